namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>
/// Scales the interface by the width on squarish screens and by the height on long ones. It follows the window when it is
/// resized, as when it goes to full screen, since a blend chosen for one shape can push a screen past the edges of another.
/// </summary>
public sealed class CanvasScalerAspectRatio : Component
{
    private const float ByWidthUpTo = 1.5f;
    private const float ByHeightFrom = 2f;

    /// <summary>The scaler to drive; the one on this object when absent.</summary>
    public CanvasScaler? canvasscaler;

    private float fittedAspect;

    protected override void OnStart()
    {
        canvasscaler ??= Object.Get<CanvasScaler>();
        Fit();
    }

    protected override void OnFrame()
    {
        if (Display.Aspect != fittedAspect)
            Fit();
    }

    /// <summary>0, by the width, up to 3:2; 1, by the height, from 2:1; a straight blend between.</summary>
    private static float MatchFor(float aspect) => float.InverseBlend(ByWidthUpTo, ByHeightFrom, aspect);

    private void Fit()
    {
        fittedAspect = Display.Aspect;
        canvasscaler?.Match = MatchFor(fittedAspect);
    }
}
