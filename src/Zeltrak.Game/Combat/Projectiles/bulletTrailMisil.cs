namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>A missile. It flies straight while its model sways, and explodes at its target when its flight time is up.</summary>
public sealed class bulletTrailMisil : ExplosiveProjectile
{
    private const float AlertTime = 2f;
    private const float SwayFadeInPerFrame = 0.1f;
    private const float SwayFollowRate = 15f;

    /// <summary>In metres per second.</summary>
    public float speed = 200f;

    /// <summary>The target, and the centre of the blast.</summary>
    public Vector3 hitpoint;

    /// <summary>The model, a child that sways. Without one the blast warns no enemies.</summary>
    public SceneObject? tr;

    /// <summary>The direction and size of the sway.</summary>
    public Vector3 Offset;

    /// <summary>Length of the flight, in seconds.</summary>
    public float tiempoLlegada;

    /// <summary>Factor on the width of the sway.</summary>
    public float heightScale = 3f;

    /// <summary>Factor on the pace of the sway.</summary>
    public float xScale = 1f;

    /// <summary>How far the sway has faded in, from 0 to 1.</summary>
    public float countertemp;

    /// <summary>An enemy's missile: it warns the player and can hurt him.</summary>
    public bool affectPlayer;

    /// <summary>A grenade that it carries. Once that is shot, an enemy's missile no longer explodes.</summary>
    public GrenadeController? grenadelinked;

    /// <summary>A screen marker follows it.</summary>
    public bool HasTargetMark;

    /// <summary>The marker is shown.</summary>
    public bool istargetting;

    /// <summary>The hit that it was aimed at; empty when it was given a bare point.</summary>
    public RayHit _target;

    /// <summary>The flight is over.</summary>
    public bool stop;

    protected override Vector3 BlastCentre => hitpoint;

    /// <summary>Launches it at a point, where it leaves no scorch marks.</summary>
    public void StartMissile(Vector3 pointobj)
    {
        (_target, leaveExplosionMark) = (default, true);
        Launch(pointobj);
    }

    public void StartMissile(RayHit target)
    {
        _target = target;
        leaveExplosionMark = target.Collider.IsAlive && ExplosionMarkLayers.Contains(target.Collider.Object.Layer);
        Launch(target.Point);
    }

    protected override void OnStart()
    {
        Offset = new Vector3(Dice.Range(-1f, 0.5f), Dice.Range(1f, 2f), 0f);
        preloadExplosion ??= AssetStore.Find<Template>(ExplosionEffects.Missile);
    }

    protected override void OnFrame()
    {
        if (!isActivo || stop)
            return;
        var step = CountFrame();
        Object.Position += Object.Forward * (step * speed);
        Sway(step);
        if (tiempoActual > tiempoLlegada)
            Arrive();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        stop = isActivo;
        FreeMarker();
    }

    protected override void HurtPlayer()
    {
        if (
            !affectPlayer
            || RunningMission.Player is not { } player
            || Vector3.Distance(hitpoint, player.Object.Position) > radioExpansion
        )
            return;
        var direction = ExplosionLogic.DirectionTo(player.Object.Position, hitpoint);
        player.ApplyDamage(
            DamageExplosion,
            direction,
            direction,
            direction,
            Object,
            PlayerControl.origenDamage.explosion,
            Object
        );
    }

    protected override void ShowExplosion(Template effect)
    {
        var explosion = effect.Make(hitpoint, Quaternion.Identity);
        if (leaveExplosionMark && _target.Collider.IsAlive)
            Scorch(explosion, _target);
    }

    protected override void WarnEnemies()
    {
        if (tr.IsAlive)
            RunningMission.WarnEnemies(tr.Position);
    }

    private void Launch(Vector3 target)
    {
        BeginFlight();
        (hitpoint, stop, countertemp) = (target, false, 0f);
        tiempoLlegada = Vector3.Distance(Object.Position, target) / speed;
        Object.LookAt(target);
        myparticles.IfAlive()?.Play();
        istargetting = HasTargetMark;
        if (HasTargetMark)
            RunningMission.ShowMarker(Object);
        if (affectPlayer)
            RunningMission.Director?.UpdateMensajeCentral(LoadLanguage.gettext("ALERT MISIL"), AlertTime, Color.Red, true);
    }

    private void Sway(float step)
    {
        if (tr.IsAlive)
        {
            // The last step overshoots, by any amount on a very short flight.
            var flown = tiempoActual < tiempoLlegada ? tiempoActual / tiempoLlegada : 1f;
            var width = (1f - flown * flown) * countertemp * heightScale * Noise.Perlin(Time.Now * xScale, 0f);
            tr.LocalPosition = Vector3.Blend(tr.LocalPosition, Offset * width, step * SwayFollowRate);
        }
        countertemp = MathF.Min(1f, countertemp + Time.PerFrame(SwayFadeInPerFrame));
    }

    private void Arrive()
    {
        stop = true;
        FreeMarker();
        if (affectPlayer && grenadelinked is { IsExploded: true })
            SwitchOff();
        else
            Run(boom());
    }

    private void FreeMarker()
    {
        if (istargetting)
            RunningMission.FreeMarker(Object);
        istargetting = false;
    }
}
