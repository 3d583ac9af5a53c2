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

    /// <summary>
    /// Whether it follows a thing that only passes across the screen, as a grenade in flight does: it is gone from any place
    /// before what stands there could make way, so nothing keeps clear of it (<see cref="Areas"/>).
    /// </summary>
    public bool Passing;

    /// <summary>
    /// How many times its own size it is drawn, grown round what it marks (as a bracket round a head seen close through the
    /// scope, which shows in its middle). What keeps clear of it keeps clear of its own size about its middle (<see
    /// cref="Areas"/>): a grown mark would drive the fight's panels out over the middle of the view, where the player aims.
    /// </summary>
    public float Growth = 1f;

    /// <summary>
    /// The signs of what it marks that stand apart from it, as a soldier's health bar raised over the bracket grown round his
    /// head through the scope, or none. While they stand, what keeps clear of the mark keeps clear of them and of the mark at
    /// its grown size (<see cref="Areas"/>): through the glass the player looks from the bracket to the bar after each shot,
    /// and a word laid between them would hide one or the other.
    /// </summary>
    public UiRect? Signs;

    /// <summary>
    /// Where on the screen what it marks stands, in pixels from the bottom left, where the mark has stepped aside from it (off
    /// a control or a panel, by no more than keeps it round what it marks); none where it stands on it.
    /// </summary>
    public Vector2? SteppedFrom;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>The marks drawn now, and where on the screen, in pixels from the bottom left.</summary>
    public static IEnumerable<(ScreenMark Mark, Rect Area)> Shown()
    {
        foreach (var mark in Running)
        {
            if (mark.Area() is { } area)
                yield return (mark, area);
        }
    }

    /// <summary>
    /// Where the marks drawn now that the fight's HUD keeps clear of stand on the screen, in pixels from the bottom left, read in
    /// a plain loop: all but those <see cref="Passing"/>, each at its own size about its middle (<see cref="Growth"/>); one
    /// with <see cref="Signs"/> standing also at its grown size, and those signs, each an area of its own.
    /// </summary>
    public static List<Rect> Areas()
    {
        List<Rect> areas = [];
        foreach (var mark in Running)
            mark.AddAreas(areas);
        return areas;
    }

    /// <summary>The same, each with the mark it belongs to and the count of its let-goes then (<see cref="LetGoes"/>).</summary>
    public static List<(Rect Area, ScreenMark Mark, int LetGoes)> AreasOfMarks()
    {
        List<(Rect, ScreenMark, int)> marked = [];
        List<Rect> areas = [];
        foreach (var mark in Running)
        {
            areas.Clear();
            mark.AddAreas(areas);
            foreach (var area in areas)
                marked.Add((area, mark, mark.LetGoes));
        }
        return marked;
    }

    private void AddAreas(List<Rect> areas)
    {
        if (Passing || LetGone || Area() is not { } area)
            return;
        var own = area.Size / float.Max(Growth, 1f);
        areas.Add(new Rect(area.Center - own / 2f, own));
        if (Signs is { IsRunning: true } signs && UiProbe.OnScreen(signs.Object) is { Width: > 0f } standing)
            areas.AddRange(standing, area);
    }

    /// <summary>
    /// How many times it has let go of what it marked for good (<see cref="LetGo"/>): a mark is used again for the next thing
    /// to mark, and where it lay for the one before tells nothing of the next.
    /// </summary>
    public int LetGoes { get; private set; }

    /// <summary>
    /// Lets go of what it marked, for good, as when a marked soldier falls: what kept clear of where it lay of late need make
    /// way for it no longer, as a kill's tag that stands where the fallen soldier's bracket was a moment before.
    /// </summary>
    public void LetGo() => (LetGoes, LetGone) = (LetGoes + 1, true);

    /// <summary>Takes hold of a thing to mark, after it let go of the one before (<see cref="LetGo"/>).</summary>
    public void Hold() => LetGone = false;

    /// <summary>
    /// Whether it has let go of what it marked and holds nothing yet: for the frame or two that it is still drawn there,
    /// nothing makes way for it.
    /// </summary>
    public bool LetGone { get; private set; }

    /// <summary>Where it stands on the screen while it is drawn there.</summary>
    private Rect? Area() => Picture.IsRunning && Drawer() is { } camera ? OnScreen(camera) : null;

    /// <summary>The camera that draws the picture on the screen itself, not into a texture.</summary>
    public Camera? Drawer()
    {
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].Target == null && cameras[i].Mask.Contains(Picture.Object.Layer))
                return cameras[i];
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
