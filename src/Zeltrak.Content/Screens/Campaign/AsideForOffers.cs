namespace Zeltrak.Content.Screens.Campaign;

/// <summary>
/// Keeps the results window in the middle of the screen, and moves it aside, to the left, while an offer of the end of the
/// mission stands on the right; without one, a window off to one side left half the screen bare.
/// </summary>
public sealed class AsideForOffers : Component
{
    /// <summary>The offers' panels, each shown only while its offer is made.</summary>
    public required SceneObject[] Offers;

    /// <summary>How far left of the middle the window stands beside an offer, and how far above it in any case.</summary>
    public Vector2 Aside;

    private bool? placedAside;

    protected override void OnFrame()
    {
        var aside = Offers.Any(offer => offer.Active);
        if (placedAside == aside)
            return;
        placedAside = aside;
        Object.At(Alignment.Centre, aside ? Aside.X : 0f, Aside.Y);
    }
}
