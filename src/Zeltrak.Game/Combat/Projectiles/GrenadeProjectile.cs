namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>A launched grenade: a body that bounces about until its fuse ends. It never hurts the player.</summary>
public sealed class GrenadeProjectile : ExplosiveProjectile, IContactListener
{
    /// <summary>The share of the launch strength that becomes speed when it keeps real pace.</summary>
    private const float OwnLaunchShare = 0.9f;

    /// <summary>Strength of the launch: an impulse, or about the speed in metres per second when it keeps real pace.</summary>
    public float ForceMagnitude = 1f;

    /// <summary>Length of the fuse, in seconds.</summary>
    public float TimeBeforeExplosion = 3f;

    /// <summary>Its body. At real pace the body's drag is read as the share of speed kept per second.</summary>
    public PhysicsBody rb = null!;

    /// <summary>The velocity that it works out itself to keep real pace, in metres per real second.</summary>
    public Vector3 vel;

    /// <summary>The acceleration of the last physics step.</summary>
    public Vector3 acc;

    /// <summary>Gathered for the next physics step.</summary>
    public Vector3 forces;

    protected override Vector3 BlastCentre => Object.Position;

    private static float RealStep => Time.PhysicsStep * RunningMission.RealPace;

    public void Shoot(Vector3 direction)
    {
        BeginFlight();
        vel = rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        if (IgnoreTimeScale)
            forces += direction * (ForceMagnitude * OwnLaunchShare / RealStep);
        else
            rb.AddForce(direction * ForceMagnitude, Push.Impulse);
    }

    public void OnContact(Contact contact)
    {
        if (!IgnoreTimeScale)
            return;
        rb.AngularVelocity = Vector3.Zero;
        vel += contact.RelativeVelocity * RealStep;
    }

    protected override void OnCreate() => rb = Object.Require<PhysicsBody>();

    protected override void OnStart()
    {
        if (IgnoreTimeScale)
            rb.UseGravity = false;
        myparticles.IfAlive()?.Play();
        leaveExplosionMark = ExplosionMarkLayers != LayerMask.None;
    }

    protected override void OnPhysicsStep()
    {
        if (!IgnoreTimeScale)
            return;
        acc = PhysicsWorld.Gravity + forces;
        vel = (vel + acc * RealStep) * MathF.Pow(rb.Drag, RealStep);
        rb.Velocity = vel * RunningMission.RealPace;
        forces = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (!isActivo)
            return;
        CountFrame();
        if (tiempoActual <= TimeBeforeExplosion)
            return;
        isActivo = false;
        Run(boom());
    }

    protected override void ShowExplosion(Template effect)
    {
        var explosion = effect.Make(Object.Position, Object.Rotation);
        if (leaveExplosionMark)
            Scorch(explosion);
    }

    protected override void WarnEnemies() => RunningMission.WarnEnemies(Object.Position);
}
