namespace Zeltrak.Game.Economy.Daily;

/// <summary>One prize slot of a daily-task row.</summary>
public sealed class PrizePanel
{
    public required Image PrizeImage;
    public required Label PrizeQtyText;

    /// <summary>The multiplier badge and its text.</summary>
    public SceneObject? Multiplier;
    public Label? MultiplierLbl;
}
