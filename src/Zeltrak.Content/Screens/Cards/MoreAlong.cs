namespace Zeltrak.Content.Screens.Cards;

/// <summary>
/// The arrow at the right end of a strip that scrolls along: it shows while more of the strip lies beyond the right edge, and
/// a press on it brings the next item in.
/// </summary>
public sealed class MoreAlong : Component
{
    public required ScrollView Strip;
    public required SceneObject Arrow;

    /// <summary>Distance from one item's left edge to the next one's, in units.</summary>
    public required float Pitch;

    /// <summary>How much wider the strip's content is than its view, in units.</summary>
    private float Excess =>
        Strip.Content.Area.Width * Strip.Content.Object.LocalScale.X - Strip.Content.Object.Parent!.Rect.Area.Width;

    public bool MoreBeyond => Excess > 1f && Strip.HorizontalPosition < 0.999f;

    protected override void OnFrame()
    {
        if (Arrow.Active != MoreBeyond)
            Arrow.Active = MoreBeyond;
    }

    public void Step()
    {
        if (Excess <= 1f)
            return;
        Strip.Stop();
        Strip.HorizontalPosition = Math.Min(1f, Strip.HorizontalPosition + Pitch / Excess);
    }
}
