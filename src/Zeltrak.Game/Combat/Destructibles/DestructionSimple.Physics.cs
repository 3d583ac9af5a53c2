namespace Zeltrak.Game.Combat.Destructibles;

public sealed partial class DestructionSimple : IContactListener
{
    private const float CollisionVolume = 0.4f;

    /// <summary>Its body, once one has been found or added.</summary>
    public PhysicsBody? mybody;

    /// <summary>Mass of that body, in kilograms.</summary>
    public float Mass = 1f;

    /// <summary>The share of its speed that the body loses per second.</summary>
    public float Drag;

    /// <summary>The share of its spin that the body loses per second.</summary>
    public float AngularDrag = 0.05f;

    /// <summary>The ways in which the body cannot move.</summary>
    public List<Freeze> rigidconstraints = [];

    /// <summary>The body is being simulated.</summary>
    public bool PhysicsEnabled;

    /// <summary>It has a body from the start.</summary>
    public bool addRigidbodyOnStart;

    /// <summary>It gets a body when it is destroyed.</summary>
    public bool addRigidbodyOnDamaged = true;

    /// <summary>The body that it has from the start is simulated from the start.</summary>
    public bool ActivarRigibodyOnStart;

    /// <summary>Pushes also reach the bodies in <see cref="PrefabDestroyed"/>.</summary>
    public bool AplicarFuerzaAlosHijos;

    /// <summary>Other things still bump into the body while it is not simulated.</summary>
    public bool detectCollisionsOnSleep;

    /// <summary>It notices what it bumps into.</summary>
    public bool checkOnCollisionEnter;

    /// <summary>Hit points that it takes from a destructible that it bumps into.</summary>
    public float ApplyDamageOnCollision;

    /// <summary>Factor on every push.</summary>
    public float multiplierForceApplied = 1f;

    /// <summary>Added to every push.</summary>
    public Vector3 AddForceOnDestroyed;

    /// <summary>Added to its forward direction, without being turned, and the sum to every push.</summary>
    public Vector3 AddRelativeForceOnDestroyed;

    /// <summary>Pushes are scattered, and make it spin.</summary>
    public bool AddForceRandom;

    private PhysicsBody? SimulatedBody => PhysicsEnabled ? mybody.IfAlive() : null;

    public void enablePhysics() => Simulate(true);

    public void disablePhysics() => Simulate(false);

    /// <summary>Sets it spinning about its own axes, in radians per second.</summary>
    public void ApplyManualTorque(Vector3 direction) => mybody.IfAlive()?.AddLocalTorque(direction, Push.VelocityChange);

    public void OnContact(Contact contact)
    {
        if (!checkOnCollisionEnter)
            return;
        var other = contact.Other.Object;
        Log.Info($"Object:{Object.Name} collision with:{other.Name}");
        if (ApplyDamageOnCollision > 0f)
            other
                .Get<DestructionSimple>()
                ?.ApplyDamage(
                    ApplyDamageOnCollision,
                    contact.Point,
                    contact.Normal,
                    Quaternion.Look(contact.Normal),
                    CollisionVolume
                );
    }

    private void TakeBody()
    {
        mybody = Object.GetOrAdd<PhysicsBody>();
        (mybody.Mass, mybody.Drag, mybody.AngularDrag) = (Mass, Drag, AngularDrag);
        foreach (var constraint in rigidconstraints)
            mybody.Freeze |= constraint;
    }

    private void Simulate(bool on)
    {
        if (!mybody.IsAlive)
            return;
        PhysicsEnabled = on;
        Debris.Simulate(mybody, on);
        mybody.DetectCollisions |= detectCollisionsOnSleep;
    }

    private void TakePush(Vector3 point, Vector3 direction, Push mode)
    {
        var push = AddForceOnDestroyed + direction + tr.Forward + AddRelativeForceOnDestroyed;
        SimulatedBody?.AddForceAt(Scaled(push), point, mode);
        if (AddForceRandom)
            SimulatedBody?.AddLocalTorque(Dice.InBall);
        if (!AplicarFuerzaAlosHijos || !PrefabDestroyed.IsAlive)
            return;
        foreach (var shard in PrefabDestroyed.GetAllInChildren<PhysicsBody>())
            shard.AddForceAt(Scaled(push), point, mode);
    }

    private Vector3 Scaled(Vector3 push) => (AddForceRandom ? push + Dice.InBall : push) * multiplierForceApplied;
}
