namespace Zeltrak.Game.Combat.Explosions;

/// <summary>A blast that hurts only the player, through any cover, and shakes his view from any distance.</summary>
public sealed class ShakeExplosion : AbstractExplosion
{
    /// <summary>The effect shown at the blast.</summary>
    public Template? explosionPrefab;

    /// <summary>Strength of the camera shake.</summary>
    public float ShakeForce = 1f;

    public override ExplosionType Type => ExplosionType.SHAKE_CAMERA;

    public override void OnInit() { }

    public override void OnActive() { }

    public override void OnExplode(Vector3 position, bool explodedByPlayer)
    {
        var player = RunningMission.Player;
        BlastRipple.Large.Start(position, nearPlayer: player is not null && Hurts(player, position));
        explosionPrefab?.Make(position, Quaternion.Identity);
        player?.externalShakeEffectValue = ShakeForce;
    }

    /// <summary>For authoring: draws the blast's reach as a wire sphere.</summary>
    public void DrawRadius() => DebugLines.DrawSphere(Object.Position, ExplosionRadius, Color.White);

    private bool Hurts(PlayerControl player, Vector3 position)
    {
        var distance = Vector3.Distance(position, player.Object.Position);
        ExplosionLogic.LogDistanceToPlayer(distance);
        if (distance > ExplosionRadius)
            return false;
        var direction = ExplosionLogic.DirectionTo(player.Object.Position, position);
        player.ApplyDirectDamage(ExplosionDamage, direction, Vector3.Zero, PlayerControl.origenDamage.explosion);
        return true;
    }
}
