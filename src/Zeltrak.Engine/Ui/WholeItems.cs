namespace Zeltrak.Engine.Ui;

/// <summary>
/// Keeps a masked view of a strip of equal items as wide as a whole number of them, centred in the room its parent gives it,
/// and tells how far the strip must move to rest with an item at its left edge: a strip at rest then shows no item cut at
/// either end. The layout check holds a text cut at either edge of such a view to be a fault.
/// </summary>
public sealed class WholeItems : UiComponent, ILayout
{
    /// <summary>Distance from one item's left edge to the next one's, in units.</summary>
    public float Pitch = 100f;

    /// <summary>The space between two items, in units: the pitch less an item's width.</summary>
    public float Gap;

    /// <summary>What the view keeps clear at each side of its parent, at the least, in units.</summary>
    public float Inset;

    /// <summary>Less than this, in pixels, is no cut.</summary>
    internal const float AtRest = 0.05f;

    /// <summary>How many whole items a view of this width shows, with gaps between them and none at the ends.</summary>
    public static int Fitting(float width, float pitch, float gap) =>
        pitch <= 0f ? 0 : Math.Max(1, (int)MathF.Floor((width + gap + AtRest) / pitch));

    /// <summary>
    /// Of the things in a view, the left edge, on screen, of the nearest one to the view's left edge that the edge cuts; null
    /// when one begins at the edge (whole there, whatever the one before it lays under it) or none is cut.
    /// </summary>
    public static float? CutAtLeft(Rect view, IEnumerable<SceneObject> things)
    {
        float? cutFrom = null;
        foreach (var thing in things)
        {
            if (!thing.Active || thing.Get<UiRect>() is not { } rect)
                continue;
            var area = rect.ScreenArea;
            if (MathF.Abs(area.X - view.X) <= AtRest)
                return null;
            if (area.X < view.X && area.Right > view.X + AtRest && (cutFrom is not { } nearest || area.X > nearest))
                cutFrom = area.X;
        }
        return cutFrom;
    }

    /// <summary>
    /// How far, in the view's units, the strip's items must move along to rest whole: the item that begins nearest the
    /// view's left edge, inside it or cut by it, is brought to begin at it.
    /// </summary>
    public float ShiftToWhole(IEnumerable<SceneObject> items)
    {
        var view = Rect.ScreenArea;
        var perUnit = view.Width / Math.Max(Rect.Area.Width, float.Epsilon);
        float? nearest = null;
        foreach (var item in items)
        {
            if (!item.Active || item.Get<UiRect>() is not { } rect)
                continue;
            var along = view.X - rect.ScreenArea.X;
            if (nearest is not { } best || MathF.Abs(along) < MathF.Abs(best))
                nearest = along;
        }
        return perUnit <= 0f || nearest is not { } shift || MathF.Abs(shift) <= AtRest ? 0f : shift / perUnit;
    }

    /// <summary>How the view lay in its parent before it was kept to whole items, which it takes again when it no longer is.</summary>
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Size, Vector2 Position)? before;

    /// <summary>Lets the view lie in its parent as it was laid, as a strip that opens a wide panel along it wants.</summary>
    protected override void OnDisable()
    {
        if (before is not { } laid)
            return;
        var rect = Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.Size, rect.AnchoredPosition) = laid;
        before = null;
    }

    void ILayout.SizeChildren()
    {
        if (Object.Parent?.Get<UiRect>() is not { } room)
            return;
        var width = Fitting(room.Width - 2f * Inset, Pitch, Gap) * Pitch - Gap;
        var rect = Rect;
        before ??= (rect.AnchorMin, rect.AnchorMax, rect.Size, rect.AnchoredPosition);
        // Stretched up and down in the parent, and of a fixed width about its middle.
        rect.AnchorMin = rect.AnchorMin with
        {
            X = 0.5f,
        };
        rect.AnchorMax = rect.AnchorMax with { X = 0.5f };
        rect.Size = rect.Size with { X = width };
        rect.AnchoredPosition = rect.AnchoredPosition with { X = (rect.Pivot.X - 0.5f) * width };
    }

    void ILayout.Arrange() { }
}
