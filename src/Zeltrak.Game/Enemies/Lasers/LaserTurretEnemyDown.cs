namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>A laser turret that points its head at the player before it sweeps, so that his cover does not help him.</summary>
public sealed class LaserTurretEnemyDown : LaserTurretEnemy
{
    /// <summary>The least and the most degrees by which it turns away before a sweep.</summary>
    public float MinAngleOnSweep_Degs = 80f,
        MaxAngleOnSweep_Degs = 160f;

    protected override bool UsesMissionSpeeds => true;

    protected override float? CoverChangeDelay => DownSweepWarning;

    public override void OnLaserHit(Vector3 point, Vector3 normal)
    {
        Log.Info("[LaserTurretEnemyDown] OnLaserHit ");
        base.OnLaserHit(point, normal);
    }

    protected override IEnumerator Sweep(SceneObject target)
    {
        var spot = target.Position;
        var bearing = BearingAlong(spot - Laser.tr.Position);
        return SweepSideways(target, bearing, () => TakeAim(spot), (MinAngleOnSweep_Degs, MaxAngleOnSweep_Degs));
    }

    private IEnumerator TakeAim(Vector3 spot)
    {
        Laser.tr.LookAt(spot);
        Laser.LaserDistance = Vector3.Distance(Laser.tr.Position, spot);
        return Blink(Laser);
    }
}
