namespace Zeltrak.Content.Screens.Campaign;

/// <summary>
/// Keeps the results window in the middle of the screen, and, while an offer of the end of the mission shows, stands the
/// window and the offers side by side as one group in the middle, the offers just right of the window with their tops level,
/// so that an offer reads as a part of the results and not as a pop-up astray at the screen's edge.
/// </summary>
public sealed class AsideForOffers : Component
{
    /// <summary>The offers' panels, each shown only while its offer is made.</summary>
    public required SceneObject[] Offers;

    /// <summary>The column that holds the offers, its panels stacked from its top.</summary>
    public required SceneObject Column;

    /// <summary>How far above the middle the window stands, in units.</summary>
    public float Raise;

    /// <summary>The room between the window and the offers, in units.</summary>
    public float Gap = 24f;

    private (bool Aside, Vector2 Window)? placed;

    protected override void OnFrame()
    {
        var aside = Offers.Any(offer => offer.Active);
        var window = Object.Rect.Size;
        if (placed == (aside, window))
            return;
        placed = (aside, window);
        // The column is as tall as the window, beside it; the pair is centred as a whole, so the window moves left by half of
        // what the offers and the gap take.
        var width = Column.Rect.Size.X;
        Column.Rect.Size = new Vector2(width, window.Y);
        var windowX = aside ? -(Gap + width) / 2f : 0f;
        Object.At(Alignment.Centre, windowX, Raise);
        Column.At(Alignment.Centre, windowX + (window.X + width) / 2f + Gap, Raise);
    }
}
