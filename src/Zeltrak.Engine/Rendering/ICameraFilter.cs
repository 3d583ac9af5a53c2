namespace Zeltrak.Engine.Rendering;

/// <summary>A component beside a camera that reworks the camera's picture. Filters run in the order in which they were added.</summary>
public interface ICameraFilter
{
    /// <summary>Called once a frame after the late hooks, with or without a window. Adding no pass leaves the picture as it is.</summary>
    void OnFilter(FilterChain chain);
}
