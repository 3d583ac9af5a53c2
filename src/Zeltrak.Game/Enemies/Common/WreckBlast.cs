/*
 * Damages the player by one ray cast from the wreck towards him, then starts a ripple that is told
 * whether the blast reached him directly.
 */
namespace Zeltrak.Game.Enemies.Common;

/// <summary>What an exploding machine does to the player. Anything in the way makes it a hit that his cover can take.</summary>
public static class WreckBlast
{
    private const float RayLift = 0.05f;
    private static readonly BlastRipple Ripple = new(1.2f, 2.5f, 0.02f);

    public static void Strike(
        SceneObject wreck,
        PlayerControl? player,
        float damage,
        float radius,
        LayerMask mask,
        PlayerControl.origenDamage origin
    )
    {
        // With no living player Hurt is skipped, yet the ripple still starts, as for a shielded
        // blast.
        var isUnshielded = player.IsAlive && Hurt(wreck, player, damage, radius, mask, origin);
        Ripple.Start(wreck.Position, isUnshielded);
    }

    private static bool Hurt(
        SceneObject wreck,
        PlayerControl player,
        float damage,
        float radius,
        LayerMask mask,
        PlayerControl.origenDamage origin
    )
    {
        var way = player.Object.Position - wreck.Position;
        Log.Info(FormattableString.Invariant($"distanceToPlayer From Drone{way.Length()}"));
        // A player exactly at the radius is still hit, and distance does not lessen the damage.
        if (way.Length() > radius)
            return false;
        var push = Vector3.Up + way.Normalized;
        // The ray stops at the player's distance, so nothing behind him counts as cover.
        var isBlocked = Cast.Ray(wreck.Position + Vector3.Up * RayLift, way, out var hit, way.Length(), mask);
        if (isBlocked)
            player.ApplyDamage(damage, push, hit.Point, hit.Normal, wreck, origin, wreck);
        else
            player.ApplyDirectDamage(damage, push, hit.Point, origin);
        // False thus means either out of range or blocked.
        return !isBlocked;
    }
}
