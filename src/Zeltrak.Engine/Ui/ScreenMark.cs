namespace Zeltrak.Engine.Ui;

/// <summary>
/// A picture that a camera draws over the fight to pick something out in it, as a bracket round a soldier. It is no part of
/// any canvas, so the layout reading learns from this where it stands on the screen: a mark cut by the screen's edge, or
/// hidden under a screen's text, tells the player nothing.
/// </summary>
public sealed class ScreenMark : Component
{
    private static readonly List<ScreenMark> Running = [];

    public required SpriteRenderer Picture;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>The marks drawn now, and where on the screen, in pixels from the bottom left.</summary>
    public static IEnumerable<(ScreenMark Mark, Rect Area)> Shown()
    {
        foreach (var mark in Running)
        {
            if (mark.Picture.IsRunning && mark.Drawer() is { } camera && mark.OnScreen(camera) is { } area)
                yield return (mark, area);
        }
    }

    /// <summary>The camera that draws the picture on the screen itself, not into a texture.</summary>
    public Camera? Drawer()
    {
        foreach (var camera in Camera.All)
        {
            if (camera.Target == null && camera.Mask.Contains(Picture.Object.Layer))
                return camera;
        }
        return null;
    }

    /// <summary>Where the picture stands on the screen, in pixels, or nothing while any of it is behind the camera.</summary>
    public Rect? OnScreen(Camera camera)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Span<Vector3> corners = stackalloc Vector3[4];
        Picture.Corners(camera.View, corners);
        foreach (var corner in corners)
        {
            var seen = camera.WorldToScreen(corner);
            if (seen.Z < 0f)
                return null;
            (low, high) = (Vector2.Min(low, seen.XY), Vector2.Max(high, seen.XY));
        }
        return Rect.Between(low, high);
    }
}
