namespace Zeltrak.Game.Fx.Filters;

/// <summary>What every ring that runs across the screen has in common. Radii are in screen heights.</summary>
internal static class Ripple
{
    /// <summary>Below zero, so that the ring's front is the first thing to appear.</summary>
    public const float StartRadius = -0.2f;

    private const float LargestRadius = 100f;

    /// <summary>The amplitude one frame later: the larger the ring, the faster it dies.</summary>
    public static float Weakened(float amplitude, float radius, float maxRadius) =>
        maxRadius > 0f ? amplitude * (1f - Time.PerFrameBlend(float.Limit(radius, 0f, LargestRadius) / maxRadius)) : amplitude;
}
