namespace Zeltrak.Game.Fx.Filters;

// Where the sun's glare lies, and how much of it shows.
public sealed partial class Orvil_LookupFilter
{
    private const float SunMargin = 0.2f;
    private const float SunFadeRate = 2f;
    private const float LowSunEdge = 0.3f;
    private const float HighSunEdge = 0.7f;
    private const float SunEdgeRate = 1.25f;
    private const float LeastSunEdgeFactor = 0.25f;

    /// <summary>The sun's x and y in the viewport, its visibility, and the factor that dims it near an edge.</summary>
    public Vector4 positionSun;

    /// <summary>How much is left of a sun at this coordinate of the viewport.</summary>
    private static float OffScreenFade(float at) =>
        at switch
        {
            > 1f + SunMargin => float.Clamp01(1f - SunFadeRate * (at - (1f + SunMargin))),
            < -SunMargin => float.Clamp01(1f + SunFadeRate * at),
            _ => 1f,
        };

    /// <summary>None in the middle band of the viewport.</summary>
    private static float? EdgeFactor(float at) =>
        at switch
        {
            >= HighSunEdge => float.Limit(1f - SunEdgeRate * (at - HighSunEdge), LeastSunEdgeFactor, 1f),
            < LowSunEdge => float.Limit(1f + SunEdgeRate * (at - LowSunEdge), LeastSunEdgeFactor, 1f),
            _ => null,
        };

    private Vector4 FindSun()
    {
        if (!positionRefSun.IsAlive)
            return Vector4.UnitW;
        var sun = positionRefSun.Position;
        var seen = OwnCamera.IsRunning ? OwnCamera.WorldToViewport(sun) : Vector3.Back;
        var isHidden = seen.Z < 0f || Cast.Line(OwnCamera.Object.Position, sun, out _, sunMask);
        var visibility = isHidden ? 0f : MathF.Min(OffScreenFade(seen.X), OffScreenFade(seen.Y));
        return new Vector4(seen.XY, visibility, EdgeFactor(seen.Y) ?? EdgeFactor(seen.X) ?? 1f);
    }
}
