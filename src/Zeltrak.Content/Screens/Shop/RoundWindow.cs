using Zeltrak.Game.Economy.Gamble;

namespace Zeltrak.Content.Screens.Shop;

/// <summary>
/// Holds the daily shooting's round row in its window: as many places to the left as the places before the current
/// round that no round fills yet, so that the window always shows a full bar, and the current round stands in its middle
/// once the rounds before it are there.
/// </summary>
public sealed class RoundWindow : Component
{
    public required GamblingController Gamble;

    /// <summary>How many places before the current round the row holds.</summary>
    public required int Before;

    /// <summary>From one place to the next, in units.</summary>
    public required float Pitch;

    private Vector2? home;

    protected override void OnFrame()
    {
        var rect = Object.Rect;
        home ??= rect.AnchoredPosition;
        var unfilled = Math.Clamp(Before + 1 - Gamble.level_counter, 0, Before);
        rect.AnchoredPosition = home.Value - new Vector2(unfilled * Pitch, 0f);
    }
}
