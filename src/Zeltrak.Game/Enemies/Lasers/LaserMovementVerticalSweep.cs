namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>Draws the beam up from the floor through the player, whether he is in cover or not.</summary>
public sealed class LaserMovementVerticalSweep : LaserMovementBehavior
{
    /// <summary>Where its sweep begins, in degrees from straight down.</summary>
    private const float LowestPitch = 35f;

    protected override float? CoverChangeDelay => VerticalSweepWarning;

    /// <summary>Brings the head back in line with its root.</summary>
    public IEnumerator alignwithturret(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Laser.Swing(() => Laser.TurretRoot.Rotation, PitchSeconds);
    }

    protected override void OnStart() => Laser.HitCallback = OnLaserHit;

    protected override IEnumerator TakeFirstPose() => alignwithturret(0f);

    protected override IEnumerator Sweep(SceneObject target)
    {
        yield return SweepUpwards(target, LowestPitch);
        Run(alignwithturret(0f));
    }
}
