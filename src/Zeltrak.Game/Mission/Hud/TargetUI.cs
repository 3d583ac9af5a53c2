namespace Zeltrak.Game.Mission.Hud;

/// <summary>A hint on a target. It shows as it was authored.</summary>
public sealed class TargetUI : Component
{
    public required Canvas HintCanvas;
    public Image? Bg;
    public Label? Hint;
    public Renderer? Target;

    public void ShowHint(Color c, string text, Vector3 offset) => HintCanvas.Object.Active = true;

    public void HideHint() => HintCanvas.Object.Active = false;
}
