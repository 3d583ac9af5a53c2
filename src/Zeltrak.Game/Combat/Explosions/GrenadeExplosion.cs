namespace Zeltrak.Game.Combat.Explosions;

/// <summary>Takes over a grenade's blast with its own damage, reach and a larger shock wave.</summary>
public sealed class GrenadeExplosion : Component, Explosion
{
    public required GrenadeController controller;

    /// <summary>The layers of the blast's targets, which also block its sight line to the player.</summary>
    public LayerMask layerHit;

    /// <summary>Hit points taken at the centre.</summary>
    public float DamageExplosion = 200f;

    /// <summary>Reach of the blast, in metres.</summary>
    public float radioExpansion = 2f;

    /// <summary>The effect shown; with none, the stock grenade explosion.</summary>
    public Template? preloadExplosionPrefab;

    public LayerMask LayerHit => layerHit;
    public ExplosionType Type => ExplosionType.GRENADE;
    public float ExplosionRadius => radioExpansion;
    public float ExplosionDamage => DamageExplosion;
    public GrenadeController Controller => controller;

    public void OnInit() { }

    public void OnActive() { }

    public void OnExplode(Vector3 position, bool explodedByPlayer)
    {
        controller.ReportBlast(explodedByPlayer);
        if (RunningMission.IsOver)
            return;
        if (RunningMission.Player is { } player)
            ExplosionLogic.LogDistanceToPlayer(Vector3.Distance(position, player.Object.Position));
        Run(
            new GrenadeBlast(controller, position, DamageExplosion, radioExpansion, layerHit).Play(
                BlastRipple.Large,
                preloadExplosionPrefab
            )
        );
    }

    protected override void OnStart()
    {
        preloadExplosionPrefab ??= AssetStore.Find<Template>(ExplosionEffects.Grenade);
        controller.SetControlledExplosion(this);
    }
}
