using Zeltrak.Game.Economy.Gamble;

namespace Zeltrak.Content.Screens.Shop;

/// <summary>
/// Holds the daily shooting's round row in its window: as many places to the left as the places before the current
/// round that no round fills yet, and as many to the right as the places after it past the last round, so that the window
/// always shows a full bar, and the current round stands in its middle while rounds stand on both sides of it. It moves
/// late in the frame, after the reveal has taken the next round, so that no frame draws the places of one round with the
/// numbers of the next.
/// </summary>
public sealed class RoundWindow : Component
{
    public required GamblingController Gamble;

    /// <summary>How many places before the current round the window shows.</summary>
    public required int Before;

    /// <summary>How many places after the current round the window shows.</summary>
    public required int Ahead;

    /// <summary>From one place to the next, in units.</summary>
    public required float Pitch;

    private Vector2? home;

    protected override void OnLateFrame()
    {
        var rect = Object.Rect;
        home ??= rect.AnchoredPosition;
        var unplayed = Math.Clamp(Before + 1 - Gamble.level_counter, 0, Before);
        var beyond = Math.Clamp(Gamble.level_counter + Ahead - Gamble.MAX_LEVEL, 0, Before);
        rect.AnchoredPosition = home.Value - new Vector2((unplayed - beyond) * Pitch, 0f);
    }
}
