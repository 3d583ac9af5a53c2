namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>How a canvas makes room for a notch in the screen. A window has none, so nothing reads it here.</summary>
public sealed class CanvasIphoneX : Component
{
    public CanvasScaler? canvasscaler;
    public float TargetScaler = 1f;
    public UiRect? myrect;

    /// <summary>In canvas units.</summary>
    public Vector3 Offset;
}
