namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Smashes what enters a vehicle's trigger volume.</summary>
public sealed class OnColliderDestructions : VehicleRam, ITriggerListener
{
    /// <summary>When not 0, the real seconds after its start for which it works.</summary>
    public float DeactivateOnTime;

    /// <summary>The real time at which it started.</summary>
    public float timeToActivate;

    public void OnTriggerEnter(Collider other)
    {
        if (!Enabled || (DeactivateOnTime != 0f && Time.RealNow >= timeToActivate + DeactivateOnTime))
            return;
        Log.Info($"{Object.Name} ran into {other.Object.Name}");
        Smash(other.Object, other.ClosestPointOnBounds(Object.Position), (other.Object.Position - Object.Position).Normalized);
    }

    protected override void OnStart() => timeToActivate = Time.RealNow;
}
