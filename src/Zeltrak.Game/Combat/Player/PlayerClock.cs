namespace Zeltrak.Game.Combat.Player;

/// <summary>The player's own time: game time, except that the slow-motion perk does not slow it.</summary>
public static class PlayerClock
{
    /// <summary>Frame lengths are rounded, so a wait of exactly n frames could otherwise take n + 1.</summary>
    private const float Tolerance = 1e-5f;

    /// <summary>How much faster than the world the player lives.</summary>
    public static float Pace => TIMESCALING._instance.IfAlive()?.InvFactorSlowMotion ?? 1f;

    /// <summary>Ends at once when there is no time to wait.</summary>
    public static IEnumerator Wait(float seconds)
    {
        while (seconds > Tolerance)
        {
            seconds -= Time.Delta * Pace;
            yield return null;
        }
    }
}
