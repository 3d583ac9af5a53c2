namespace Zeltrak.Engine.Rendering;

/// <summary>Places at which an author wants the light sampled. Carried along for tools; drawing lights everything live.</summary>
public sealed class LightSamplePoints : Component
{
    /// <summary>In its object's space.</summary>
    public Vector3[] Points = [];
}
