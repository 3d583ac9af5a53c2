namespace Zeltrak.Game.Enemies.Common;

public static class UnpausedWait
{
    private const float Step = 0.1f;

    /// <summary>Counts some seconds in tenths, none of which passes while the mission is paused.</summary>
    public static IEnumerator For(float seconds)
    {
        var counter = 0f;
        while ((counter += RunningMission.IsPaused ? 0f : Step) <= seconds)
            yield return Wait.Seconds(Step);
        yield return null;
    }
}
