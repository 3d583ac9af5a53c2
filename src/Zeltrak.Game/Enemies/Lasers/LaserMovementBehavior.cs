namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>The sweep pattern of one head of a <see cref="LaserStackedEnemy"/>, which starts and stops it and takes its hits.</summary>
public abstract class LaserMovementBehavior : SingleHeadLaser
{
    protected const float PitchSeconds = 1f;

    /// <summary>Degrees a second.</summary>
    private const float LookUpSpeed = 180f;

    /// <summary>The head's hit box, which is enabled when the pattern starts.</summary>
    public required Collider Col;

    /// <summary>Shown where the hit that destroys the head lands.</summary>
    public SceneObject? Explosion;

    /// <summary>The head's damage effects.</summary>
    public required ParticlesDamagedController Particles;

    public virtual void StartMoving()
    {
        Col.Enabled = true;
        Laser.HitCallback = OnLaserHit;
        if (player.IsAlive)
            Run(TakeFirstPose());
        StartCommands();
    }

    public virtual void StopMovement()
    {
        StopAllRoutines();
        Laser.Interrupt();
        Laser.Clear();
    }

    /// <summary>Points the head straight up.</summary>
    public void LookUp() => Run(lookup());

    public IEnumerator lookup() => Laser.TiltSteadily(Quaternion.Look(Vector3.Up, Vector3.Back), LookUpSpeed, PitchSeconds);

    protected abstract IEnumerator TakeFirstPose();
}
