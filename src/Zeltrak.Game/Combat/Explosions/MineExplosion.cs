namespace Zeltrak.Game.Combat.Explosions;

/// <summary>A mine's blast: it hurts the player alone, at any distance. Shot in time, the mine falls away harmlessly instead.</summary>
public sealed class MineExplosion : Component, Explosion
{
    private const float TiltInterval = 0.1f;
    private const float WidestTilt = 10f;
    private const float KnockImpulse = 3f;
    private const float SettleTime = 3.01f;
    private const float VanishDelay = 0.05f;
    private const float SwitchOffDelay = 0.01f;

    /// <summary>The blast or the disarming has begun.</summary>
    public bool isExploded;

    /// <summary>The carrier, which has the fuse and the blinking light.</summary>
    public required GrenadeController controller;

    /// <summary>Reported as the explosion's layers; the blast does not use them.</summary>
    public LayerMask layerHit;

    /// <summary>Hit points taken from the player, before perks and squad skills.</summary>
    public float DamageExplosion = 200f;

    /// <summary>Reported as the explosion's radius, in metres; the blast does not use it.</summary>
    public float radioExpansion = 2f;

    /// <summary>The effect shown; with none, the stock grenade explosion.</summary>
    public Template? preloadExplosionPrefab;

    /// <summary>Shown while the shot mine shakes.</summary>
    public SceneObject? sparksEffect;

    /// <summary>Shown from when the mine is shot.</summary>
    public SceneObject? smokeEffect;

    /// <summary>Shown from when the mine is armed.</summary>
    public SceneObject? trailObject;

    /// <summary>The halo of the armed mine. It shows only together with its animated twin.</summary>
    public SceneObject? minehaloline;

    public SceneObject? minehaloline_animation;

    /// <summary>Not read: the tilts are always 0.1 s apart.</summary>
    public float ShakeTime = 0.1f;

    /// <summary>The shot mine tilts at least this often, and less than twice as often.</summary>
    public int NumShakes = 3;

    public LayerMask LayerHit => layerHit;
    public ExplosionType Type => ExplosionType.MINE;
    public float ExplosionRadius => radioExpansion;
    public float ExplosionDamage => DamageExplosion;
    public GrenadeController Controller => controller;

    public void OnInit() { }

    public void OnActive()
    {
        if (isExploded)
            return;
        Visibility.Show(trailObject);
        if (minehaloline.IsAlive && minehaloline_animation.IsAlive)
            minehaloline.Active = minehaloline_animation.Active = true;
        RunningMission.ShowMarker(Object);
    }

    public void OnExplode(Vector3 position, bool explodedByPlayer)
    {
        RunningMission.FreeMarker(Object);
        controller.LeaveLiveList();
        if (RunningMission.IsOver)
            return;
        isExploded = controller.isExplotada = true;
        Object.Get<ObjectAnimation>()?.Enabled = false;
        Visibility.Hide(minehaloline);
        Run(explodedByPlayer ? Disarm() : Blast(position));
    }

    /// <summary>Takes the mine out of view.</summary>
    public void disable() => controller.Object.Active = false;

    /// <summary>Tilts the mine once, by degrees about its x and z axes.</summary>
    public IEnumerator shake(float xangle, float zangle)
    {
        Object.Turn(new Vector3(xangle, 0f, zangle));
        yield return null;
    }

    // A mine can be armed in the very call that first shows it, so it cannot wait for its start.
    protected override void OnCreate()
    {
        preloadExplosionPrefab ??= AssetStore.Find<Template>(ExplosionEffects.Grenade);
        controller.SetControlledExplosion(this);
    }

    private static float TiltAgainst(float previous) => Dice.Range(0f, WidestTilt) * (previous < 0f ? 1f : -1f);

    private IEnumerator Disarm()
    {
        MissionTempData.num_granadas_enemigas_acertadas++;
        Visibility.Show(sparksEffect);
        Visibility.Show(smokeEffect);
        controller.grenadeAdd_renderer.Enabled = false;
        yield return Tilt(NumShakes + Dice.Range(0, NumShakes));
        yield return Wait.Seconds(TiltInterval);
        Visibility.Hide(sparksEffect);

        var body = Object.GetOrAdd<PhysicsBody>();
        KnockAway(body);
        yield return Wait.Seconds(SettleTime);
        body.IsKinematic = true;
    }

    private IEnumerator Tilt(int times)
    {
        var tilt = Vector3.Zero;
        for (var i = 0; i < times; i++)
        {
            Object.Turn(-tilt);
            tilt = new Vector3(TiltAgainst(tilt.X), 0f, TiltAgainst(tilt.Z));
            Object.Turn(tilt);
            yield return Wait.Seconds(TiltInterval);
        }
    }

    private void KnockAway(PhysicsBody body)
    {
        body.IsKinematic = false;
        if (RunningMission.Player is { } player)
            body.AddForce((Object.Position - player.Object.Position).Normalized * KnockImpulse, Push.Impulse);
        body.AddForce(Vector3.Up, Push.Impulse);
        body.AddTorque(Dice.InBall);
        Object.Get<flyperlin>()?.Enabled = false;
    }

    private IEnumerator Blast(Vector3 position)
    {
        if (RunningMission.Player is { } player)
            Hurt(player, position);
        BlastRipple.Mine.Start(position, nearPlayer: true);
        preloadExplosionPrefab?.Make(position, Quaternion.Identity);
        yield return Wait.Seconds(VanishDelay);
        yield return Wait.Seconds(SwitchOffDelay);
        disable();
    }

    private void Hurt(PlayerControl player, Vector3 position)
    {
        const PlayerControl.origenDamage origin = PlayerControl.origenDamage.mina;
        var place = player.Object.Position;
        ExplosionLogic.LogDistanceToPlayer(Vector3.Distance(position, place));
        var damage = DamageExplosion * PerkFactor.PerkFactorDamageFromGrenades / TeamFactor.TeamFactorMineShield;
        var direction = ExplosionLogic.DirectionTo(place, position);
        if (player.anim.GetBool("IsAimTop") || player.anim.GetBool("IsAim"))
            player.ApplyDirectDamage(damage, direction, Vector3.Zero, origin);
        else
            player.ApplyDamage(damage, direction, Vector3.Zero, Object.Position - place, Object, origin, Object);
    }
}
