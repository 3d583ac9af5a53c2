namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>A command queue that drives one head, and the pieces from which its kinds put their sweeps together.</summary>
public abstract class SingleHeadLaser : LaserCommandQueue
{
    /// <summary>Seconds into a sweep after which the player may change cover.</summary>
    protected const float DownSweepWarning = 2f,
        VerticalSweepWarning = 0.5f;

    /// <summary>Where a vertical sweep ends, in degrees from straight down.</summary>
    private const float HighestPitch = 120f;

    private const float PauseBeforeRising = 0.2f;

    public required LaserTurret Laser;

    /// <summary>It turns at the mission's speeds, and not at the head's own.</summary>
    protected virtual bool UsesMissionSpeeds => true;

    public virtual void OnLaserHit(Vector3 point, Vector3 normal) => BurnPlayer(Laser);

    protected override Routine TurnBy(float degrees)
    {
        UseSpeed(EnemyBridge.speed_interpoints);
        return Laser.RotateAngleC(degrees);
    }

    protected void UseSpeed(float degreesPerSecond)
    {
        if (UsesMissionSpeeds)
            Laser.RotatingSpeedAPS = degreesPerSecond;
    }

    /// <summary>Faces the target, warns, turns away and sweeps back across it.</summary>
    /// <param name="target">What the beam hits.</param>
    /// <param name="bearing">Its level direction, in the root's frame.</param>
    /// <param name="takeAim">Runs once the root faces it, and gives the warning.</param>
    /// <param name="turnAway">The least and the most degrees by which it turns away.</param>
    /// <param name="charges">The charge effect shows while the beam does.</param>
    protected IEnumerator SweepSideways(
        SceneObject target,
        Vector3 bearing,
        Func<IEnumerator> takeAim,
        (float Least, float Most) turnAway,
        bool charges = false
    )
    {
        var (seconds, sweepsLeft) = (ChooseBeamTime(), SweepsLeft(bearing));
        if (!IsFacing(bearing))
            yield return Laser.RotateToDirectionLocalC(bearing);
        yield return takeAim();
        yield return Laser.RotateAngleC(TurnAwayAngle(sweepsLeft, turnAway.Least, turnAway.Most));

        Laser.Heat();
        UseSpeed(EnemyBridge.speed_onalarm);
        var sweep = Laser.RotateForTimeAtMaxSpeedC(seconds, sweepsLeft);
        if (charges)
            Laser.ChargeLaser();
        ShowBeam(Laser, seconds, target);
        yield return sweep;
        Laser.Cooldown();
        if (charges)
            Laser.StopChargeLaser();
    }

    /// <summary>Faces the target, warns, and draws the beam up from the floor through it.</summary>
    protected IEnumerator SweepUpwards(SceneObject target, float lowestPitch)
    {
        var offset = target.Position - Laser.TurretRoot.Position;
        if (BearingAlong(offset) is var bearing && !IsFacing(bearing))
        {
            yield return Laser.RotateToDirectionLocalC(bearing);
            Laser.TurretRoot.LocalRotation = Quaternion.Look(offset.Flat);
        }
        Laser.LaserDistance = 2f * Vector3.Distance(Laser.tr.Position, target.Position);
        yield return Blink(Laser);
        Laser.Heat();
        yield return Laser.SweepVerticalC(lowestPitch);
        yield return Wait.Seconds(PauseBeforeRising);

        UseSpeed(EnemyBridge.speed_onalarm);
        var rise = Laser.SweepVerticalC(HighestPitch);
        ShowBeam(Laser, HighestPitch / Laser.RotatingSpeedAPS, target);
        yield return rise;
        Laser.Interrupt();
        Laser.StopLaserAudio();
        yield return Wait.Seconds(Laser.CooldownTime);
    }

    /// <summary>The level direction of an offset in the world, in the root's frame.</summary>
    protected Vector3 BearingAlong(Vector3 offset) => Laser.TurretRoot.DirectionToLocal(offset).Flat.Normalized;
}
