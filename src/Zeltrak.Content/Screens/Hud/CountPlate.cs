namespace Zeltrak.Content.Screens.Hud;

/// <summary>
/// The plate under a perk card's count, dark under a light count and light under a dark one. The rules write the count white
/// while it is stocked, red when it runs short and black while the card is in use: no one plate reads under all three, and
/// a light one under the white count showed as a blank white patch over the scope's dark.
/// </summary>
public sealed class CountPlate : Component
{
    public required Label Count;
    public required Image Plate;

    /// <summary>How much of the card shows through the plate.</summary>
    private const float Opacity = 0.9f;

    private static readonly Color Dark = Palette.Backdrop;
    private static readonly Color Light = Palette.Quiet;

    protected override void OnLateFrame()
    {
        var ink = Count.Color.WithAlpha(1f);
        Plate.Color = (ink.ContrastWith(Dark) >= ink.ContrastWith(Light) ? Dark : Light).WithAlpha(Opacity);
    }
}
