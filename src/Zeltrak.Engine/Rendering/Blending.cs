namespace Zeltrak.Engine.Rendering;

/// <summary>How a surface mixes with what is behind it.</summary>
public enum Blending
{
    Opaque,

    /// <summary>Covers by its alpha: glass, smoke, marks.</summary>
    Alpha,

    /// <summary>Adds its light: fire, sparks, beams.</summary>
    Additive,
}
