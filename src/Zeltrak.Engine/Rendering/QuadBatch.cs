namespace Zeltrak.Engine.Rendering;

/// <summary>A run of quads that are drawn alike; or, with a camera, the place in the list at which that camera is drawn.</summary>
public readonly record struct QuadBatch(
    int FirstQuad,
    int QuadCount,
    Texture? Texture,
    Material? Material,
    Rect? Clip,
    Camera? Camera
);
