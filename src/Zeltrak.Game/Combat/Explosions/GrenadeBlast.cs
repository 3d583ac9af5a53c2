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
        wave.Start(Position, nearPlayer: HitsPlayerInTheOpen());
        yield return Wait.Seconds(StageInterval);
        var hits = ExplosionLogic.CalculateExplosionDamage(Position, Radius, Damage, Layers);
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
