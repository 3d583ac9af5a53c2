namespace Zeltrak.Engine.Rendering;

public enum GraphicsQuality
{
    High,

    /// <summary>Coarser shadows, fewer lamps, and the world drawn at three quarters of the screen's width and height.</summary>
    Medium,

    /// <summary>
    /// No shadow map, no smoothed edges, the light worked out at the corners of triangles, and the world drawn at half the
    /// screen's width and height.
    /// </summary>
    Low,
}
