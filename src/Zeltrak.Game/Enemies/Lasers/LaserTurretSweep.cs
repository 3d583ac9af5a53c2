namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>A laser turret that draws its beam up from the floor through the player, whether he is in cover or not.</summary>
public sealed class LaserTurretSweep : LaserTurretEnemy
{
    /// <summary>Where its sweep begins, in degrees from straight down.</summary>
    private const float LowestPitch = 30f;

    protected override bool UsesMissionSpeeds => true;

    protected override float? CoverChangeDelay => VerticalSweepWarning;

    protected override IEnumerator Sweep(SceneObject target) => SweepUpwards(target, LowestPitch);
}
