namespace Zeltrak.Game.Combat.Destructibles;

public sealed partial class DestructionSimple
{
    private const float SoldierMultiplier = 3f;
    private const float OutwardPush = 0.25f;

    /// <summary>Breaking it kills the soldiers around it.</summary>
    public bool afectaEnemigosOnDestroyed;

    /// <summary>The layers on which they are looked for.</summary>
    public LayerMask LayerEnemies;

    /// <summary>How far away they die, in metres.</summary>
    public float radioExpansion = 2f;

    /// <summary>How hard they are thrown upward.</summary>
    public float FuerzaExplosion = 5f;

    /// <summary>Breaking it hurts a player who is near.</summary>
    public bool afectaPlayerOnDestroyed;

    /// <summary>How far away he is hurt, in metres.</summary>
    public float radioExpansionPlayer = 2f;

    /// <summary>Hit points that he loses.</summary>
    public float DamageToPlayer = 5f;

    /// <summary>It shows an explosion when it breaks.</summary>
    public bool ExplosionOnDestroyed;

    /// <summary>The look of that explosion.</summary>
    public TipoExplosion _tipoExplosion;

    public enum TipoExplosion
    {
        estandar,
        grenade,
        helium,
        misil,

        /// <summary>A bursting screen.</summary>
        pantalla,
    }

    private void KillSoldiersAround()
    {
        if (!afectaEnemigosOnDestroyed)
            return;
        var kills = 0;
        foreach (var hit in Cast.SphereAll(tr.Position, radioExpansion, Vector3.Up, 0f, LayerEnemies))
            if (Vector3.Distance(tr.Position, hit.Object!.Position) <= radioExpansion && KillsSoldier(hit.Object, hit.Point))
                kills++;
        ExplosionLogic.CountMultipleKills(kills);
        MissionTempData.num_maxmuertosExplosion = Math.Max(MissionTempData.num_maxmuertosExplosion, kills);
        MissionTempData.num_totalmuertosExplosion += kills;
    }

    private bool KillsSoldier(SceneObject struck, Vector3 point)
    {
        if (struck.GetInParents<EnemyController>() is not { isDead: false } soldier)
            return false;
        var push = Vector3.Up * FuerzaExplosion + (soldier.Object.Position - tr.Position).Normalized * OutwardPush;
        soldier.Object.SetParent(null);
        soldier.ApplyDamage(
            soldier.damage_objetive,
            SoldierMultiplier,
            push,
            soldier.Hips,
            point,
            EnemyBodyParameter.partesCuerpo.pecho,
            false
        );
        return soldier.isDead;
    }

    private void HurtPlayerNearby()
    {
        if (!afectaPlayerOnDestroyed || RunningMission.Player is not { } player)
            return;
        var fromPlayer = tr.Position - player.Object.Position;
        if (fromPlayer.Length() <= radioExpansionPlayer)
            player.ApplyDirectDamage(DamageToPlayer, fromPlayer, tr.Position, PlayerControl.origenDamage.destruible);
    }

    private void Explode()
    {
        if (!ExplosionOnDestroyed)
            return;
        var effect = _tipoExplosion switch
        {
            TipoExplosion.grenade => ExplosionEffects.Grenade,
            TipoExplosion.helium => ExplosionEffects.Helium,
            TipoExplosion.misil => ExplosionEffects.Missile,
            TipoExplosion.pantalla => ExplosionEffects.Screen,
            _ => ExplosionEffects.Standard,
        };
        ExplosionEffects.Show(effect, tr.Position);
        BlastRipple.Large.Start(tr.Position);
    }
}
