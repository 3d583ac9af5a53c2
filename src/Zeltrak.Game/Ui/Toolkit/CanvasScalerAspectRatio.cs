namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Scales the interface by the width on squarish screens and by the height on long ones.</summary>
public sealed class CanvasScalerAspectRatio : Component
{
    private const float ByWidthUpTo = 1.5f;
    private const float ByHeightFrom = 2f;

    /// <summary>The scaler to drive; the one on this object when absent.</summary>
    public CanvasScaler? canvasscaler;

    protected override void OnStart()
    {
        canvasscaler ??= Object.Get<CanvasScaler>();
        canvasscaler?.Match = float.InverseBlend(ByWidthUpTo, ByHeightFrom, Display.Aspect);
    }
}
