/*
 * Runs two independent endless loops on one turret, a seven-second aim and return beside a
 * three-second spin and rest, so their phases shift against each other.
 */
namespace Zeltrak.Game.Enemies.Spider;

/// <summary>For authoring: lets a turret aim, return and spin over and over.</summary>
public sealed class SpiderAimTest : Component
{
    private const float AimTime = 5f;
    /// <summary>
    /// Matches the turret's two-second settling; a shorter wait would let the next aim stop the
    /// body's return midway.
    /// </summary>
    private const float ReturnTime = 2f;
    private const float SpinTime = 2f;
    private const float RestTime = 1f;

    public float AimFrequency = 1f;
    public required SceneObject target;
    public required SpiderAim Aim;

    protected override void OnStart()
    {
        Run(AimAndReturn());
        Run(SpinAndRest());
    }

    private IEnumerator AimAndReturn()
    {
        while (true)
        {
            // Also clears the finished return, without which the next StopAim would do nothing.
            Aim.AimTo(target);
            yield return Wait.Seconds(AimTime);
            Aim.StopAim(true);
            yield return Wait.Seconds(ReturnTime);
        }
    }

    private IEnumerator SpinAndRest()
    {
        while (true)
        {
            Aim.StartRotatingCanons();
            yield return Wait.Seconds(SpinTime);
            Aim.StopRotatingCanons();
            yield return Wait.Seconds(RestTime);
        }
    }
}
