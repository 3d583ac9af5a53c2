namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Removes its object after a time.</summary>
public sealed class DestroyTimed : Component
{
    /// <summary>Seconds until the removal.</summary>
    public float time = 5f;

    protected override void OnStart() => Object.Destroy(time);
}
