namespace Zeltrak.Game.Combat.Controls;

/// <summary>Colours the pressure gauge as its fill passes the marks for zooming and for firing.</summary>
public sealed class ui3dtouch : Component
{
    private const float ZoomFill = 0.35f;
    private const float FireFill = 0.82f;
    private const float GlowFrom = 0.65f;
    private const float GlowSteepness = 5f;

    private static readonly Color Passed = Garrovar._color(enumcolores.negro, 120);
    private static readonly Color Ahead = Garrovar._color(enumcolores.blanco, 120);

    public required Image fillimage,
        ZoomLine,
        FireLine;

    public required Label ZoomText1,
        FireText;

    /// <summary>A glow that grows as the shot nears.</summary>
    public Image? fxadd;

    /// <summary>The zoom mark is coloured as passed.</summary>
    public bool changedColor1 = true;

    public bool isActive => IsRunning;

    protected override void OnLateFrame()
    {
        var fill = fillimage.FillAmount;
        var (zooms, fires) = (fill > ZoomFill, fill > FireFill);
        FireText.Color = fires ? Garrovar._color(enumcolores.negro) : Ahead;
        FireLine.Color = fires ? Passed : Ahead;
        fillimage.Color = Garrovar._color(enumcolores.naranja, (byte)(fires ? 230 : 200));
        var glow = (byte)(float.Clamp01((fill - GlowFrom) * GlowSteepness) * byte.MaxValue);
        fxadd.IfAlive()?.Color = fires ? Garrovar._color(enumcolores.naranja) : Garrovar._color(enumcolores.rojo, glow);
        if (zooms || changedColor1)
            ZoomText1.Color = ZoomLine.Color = zooms ? Passed : Ahead;
        changedColor1 = zooms;
    }
}
