namespace Zeltrak.Game.Enemies.Common;

/// <summary>The wait before an enemy enters the fight, counted in steps that stand still while the mission is paused.</summary>
public static class ActivationDelay
{
    private const float Step = 0.1f;

    public static IEnumerator Count(float seconds)
    {
        var counter = 0f;
        while ((RunningMission.IsPaused ? counter : counter += Step) <= seconds)
            yield return Wait.Seconds(Step);
        yield return null;
    }
}
