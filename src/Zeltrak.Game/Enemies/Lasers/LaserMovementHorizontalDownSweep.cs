namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>Pitches the head towards the player before it sweeps, so that his cover does not help him.</summary>
public sealed class LaserMovementHorizontalDownSweep : LaserMovementBehavior
{
    /// <summary>The least and the most degrees by which it turns away before a sweep.</summary>
    public float MinAngleOnSweep_Degs = 80f,
        MaxAngleOnSweep_Degs = 160f;

    protected override float? CoverChangeDelay => DownSweepWarning;

    public override void OnLaserHit(Vector3 point, Vector3 normal)
    {
        Log.Info("[LaserMovementHorizontalDownSweep] OnLaserHit ");
        base.OnLaserHit(point, normal);
    }

    public IEnumerator lookAtPlayer(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return PitchTowards(player.Object.Position);
    }

    public IEnumerator lookAtPos(float delay, Vector3 position)
    {
        yield return Wait.Seconds(delay);
        yield return PitchTowards(position);
    }

    protected override IEnumerator TakeFirstPose() => lookAtPlayer(0f);

    protected override IEnumerator Sweep(SceneObject target)
    {
        var spot = target.Position;
        var turnAway = (MinAngleOnSweep_Degs, MaxAngleOnSweep_Degs);
        return SweepSideways(target, BearingAlong(spot - Laser.tr.Position), () => TakeAim(spot), turnAway, charges: true);
    }

    /// <summary>A head without a glow warns with its charge effect, and loses no time over it.</summary>
    private IEnumerator TakeAim(Vector3 spot)
    {
        Run(lookAtPos(0f, spot));
        Laser.LaserDistance = Vector3.Distance(Laser.tr.Position, spot);
        if (Laser.HeatHint is null)
            Laser.ChargeLaser();
        else
            yield return Blink(Laser);
    }

    private IEnumerator PitchTowards(Vector3 position)
    {
        Laser.PlayLaserAudio();
        var goal = Quaternion.Look(LaserTurret.ElevationOf(position - Laser.tr.Position));
        yield return Laser.TiltSteadily(goal, Quaternion.Angle(Laser.tr.LocalRotation, goal) / PitchSeconds, PitchSeconds);
        Laser.StopLaserAudio();
    }
}
