namespace Zeltrak.Game.Menus.Cards;

/// <summary>The bar of one weapon figure.</summary>
public sealed class WeaponStatUI
{
    public Label? Name;

    /// <summary>A bar that fills smoothly, where a screen wants one.</summary>
    public Image? PositiveSlider;

    public Image? NegativeSlider;

    public Color PositiveColor,
        NegativeColor,
        NeutralControl;

    /// <summary>The bar of lit steps.</summary>
    public SteppingBar? Bar;

    /// <summary>The weapon's own figure beside its name, which the bar only places between the weakest and the strongest.</summary>
    public Label? Figure;
}
