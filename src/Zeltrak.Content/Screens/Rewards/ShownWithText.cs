namespace Zeltrak.Content.Screens.Rewards;

/// <summary>Shows a plate under a line of text for as long as the rules show the line.</summary>
public sealed class ShownWithText : Component
{
    public required Image Plate;
    public required Label Text;

    protected override void OnLateFrame()
    {
        var shown = Text.Object.ActiveInTree && Text.Text.Length > 0;
        if (Plate.Enabled != shown)
            Plate.Enabled = shown;
    }
}
