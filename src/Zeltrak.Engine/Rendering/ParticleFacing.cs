namespace Zeltrak.Engine.Rendering;

public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its motion, with the picture's right side leading: sparks, rain, jets.</summary>
    Motion,

    /// <summary>Flat in the emitter's xy plane: ripples, shock rings.</summary>
    Emitter,
}
