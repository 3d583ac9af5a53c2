namespace Zeltrak.Game.Combat.Explosions;

/// <summary>One blast of a thrown grenade, from the player's damage to switching the grenade off.</summary>
internal sealed record GrenadeBlast(GrenadeController Grenade, Vector3 Position, float Damage, float Radius, LayerMask Layers)
{
    private const float StageInterval = 0.05f;
    private const float WarningDelay = 0.1f;
    private const float SwitchOffDelay = 0.01f;

    /// <summary>Lifts the sight line to the player off the floor, in metres.</summary>
    private const float SightHeight = 0.05f;

    public IEnumerator Play(BlastRipple wave, Template? effect)
    {
        var shelter = PlayerCover();
        var wornBefore = HitPointsOf(shelter);
        wave.Start(Position, nearPlayer: HitsPlayerInTheOpen());
        yield return Wait.Seconds(StageInterval);
        var hits = ExplosionLogic.CalculateExplosionDamage(Position, Radius, Damage, Layers);
        // A cover that took this blast for the hero has had its share of it; a second share would strip it twice as fast.
        if (HitPointsOf(shelter) < wornBefore)
            hits.RemoveAll(hit => hit.mydestructioncontrol is { } prop && shelter.Contains(prop));
        yield return Wait.Seconds(StageInterval);
        effect?.Make(Position, Quaternion.Identity);
        yield return Wait.Seconds(StageInterval);
        ExplosionLogic.SortByPriority(hits);
        yield return ExplosionLogic.ApplyExplosionDamage(hits);
        yield return Wait.Seconds(WarningDelay);
        RunningMission.WarnEnemies(Position);
        yield return Wait.Seconds(SwitchOffDelay);
        Grenade.Object.Active = false;
    }

    private static List<DestructionSimple> PlayerCover() =>
        RunningMission.Player?.myspawnplayer.IfAlive() is { } cover ? [.. cover.objs_destruibles] : [];

    private static float HitPointsOf(List<DestructionSimple> pieces) =>
        pieces.Sum(piece => piece.IsAlive ? piece.actualDamage : 0f);

    /// <summary>Hurts a player within reach. An obstacle does not protect him, his cover does; it only softens the shock wave.</summary>
    private bool HitsPlayerInTheOpen()
    {
        if (RunningMission.Player is not { } player)
            return false;
        var toPlayer = player.Object.Position - Position;
        if (toPlayer.Length() > Radius)
            return false;
        var blocked = Cast.Ray(
            Position + Vector3.Up * SightHeight,
            toPlayer.Normalized,
            out var obstacle,
            toPlayer.Length(),
            Layers
        );
        player.ApplyDamage(
            Damage * PerkFactor.PerkFactorDamageFromGrenades,
            ExplosionLogic.DirectionTo(player.Object.Position, Position),
            blocked ? obstacle.Point : Position,
            blocked ? obstacle.Normal : Vector3.Zero,
            Grenade.Object,
            PlayerControl.origenDamage.granada,
            Grenade.Object
        );
        return !blocked;
    }
}
