namespace Zeltrak.Content.Screens.Hud;

/// <summary>The rules hide a combat button by its face alone; this takes its icon and key along.</summary>
public sealed class ShownWithFace : Component
{
    public required Image Face;
    public required UiGroup Dress;

    protected override void OnLateFrame() => Dress.Alpha = Face.Enabled ? 1f : 0f;
}
