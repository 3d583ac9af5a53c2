namespace Zeltrak.Engine.Rendering;

public enum GraphicsQuality
{
    High,

    /// <summary>Coarser shadows and fewer lamps.</summary>
    Medium,

    /// <summary>No shadow map and no smoothed edges.</summary>
    Low,
}
