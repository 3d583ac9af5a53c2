namespace Zeltrak.Game.Mission.Scripting;

/// <summary>The scripts' wait in tenths of a second, of which those in a pause do not count.</summary>
internal static class UnpausedTime
{
    private const float TicksPerSecond = 10f;

    /// <summary>Acts at once when there is nothing to wait; otherwise never, without a director to tell of the pauses.</summary>
    public static IEnumerator After(float seconds, SceneController? director, Action act)
    {
        for (var ticks = 0; ticks / TicksPerSecond < seconds; )
        {
            yield return Wait.Seconds(1f / TicksPerSecond);
            if (director.IsAlive && !director.isPaused)
                ticks++;
        }
        act();
    }
}
