namespace Zeltrak.Engine.Ui;

/// <summary>Scales the canvas on its object with the window. Without one a canvas unit is a pixel.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The size that the canvas was laid out for, in units.</summary>
    public Vector2 ReferenceSize = new(1280f, 720f);

    /// <summary>
    /// 0 scales by the window's width, 1 by its height, and values between blend the two. When unset, the whole reference size
    /// always fits and the canvas grows along the other side.
    /// </summary>
    public float? Match;

    public float ScaleFor(Vector2 pixels)
    {
        var scales = pixels / ReferenceSize;
        return Match is { } match ? MathF.Pow(scales.X, 1f - match) * MathF.Pow(scales.Y, match) : Math.Min(scales.X, scales.Y);
    }
}
