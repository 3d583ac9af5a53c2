namespace Zeltrak.Content.Squad;

/// <summary>Shows an overlay only while its camera has the picture.</summary>
public sealed class SeenThrough : Component
{
    public required Camera Camera;
    public required UiGroup Picture;

    protected override void OnLateFrame() => Picture.Alpha = Camera.Enabled ? 1f : 0f;
}
