namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Freezes a piece of debris after a time, and takes its collider away.</summary>
public sealed class DisablePhysics : Component
{
    /// <summary>Seconds until then.</summary>
    public float TimeToDisable = 3f;

    protected override void OnStart() => CallAfter(TimeToDisable, LayToRest);

    private void LayToRest()
    {
        if (Object.Get<PhysicsBody>() is { } body)
            Debris.Simulate(body, on: false);
        Object.Get<Collider>()?.Enabled = false;
    }
}
