namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Lets broken pieces fall, and lays them to rest.</summary>
public static class Debris
{
    /// <summary>A body that is not simulated stays where it is, and nothing bumps into it.</summary>
    public static void Simulate(PhysicsBody body, bool on) =>
        (body.DetectCollisions, body.UseGravity, body.IsKinematic) = (on, on, !on);
}
