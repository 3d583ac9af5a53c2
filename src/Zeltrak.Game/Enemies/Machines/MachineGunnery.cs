namespace Zeltrak.Game.Enemies.Machines;

/// <summary>What the cannons of mechs and drones do alike.</summary>
public static class MachineGunnery
{
    public const string Tracer = "Prefabs/bulletline_mech";

    /// <summary>Seconds after which a cannon that may not shoot yet asks again.</summary>
    public const float RetrySeconds = 1f;

    public static void Shoot(Template? bullet, Vector3 muzzle, Vector3 target) =>
        bullet?.Make(muzzle, Quaternion.Identity).LookAt(target);

    /// <param name="fromPlayer">The way from the player to the muzzle.</param>
    public static void Wound(
        PlayerControl? player,
        PathEnemy shooter,
        Vector3 fromPlayer,
        Vector3 impact,
        PlayerControl.origenDamage origin
    ) =>
        player
            .IfAlive()
            ?.ApplyDamage(shooter.damageToApply, fromPlayer, impact, fromPlayer, shooter.Object, origin, shooter.Object);

    public static void StartSmoke(ParticleEmitter? smoke)
    {
        if (smoke.IfAlive() is { IsPlaying: false })
            smoke!.Play();
    }

    public static void StopSmoke(ParticleEmitter? smoke) => smoke.IfAlive()?.Stop();
}
