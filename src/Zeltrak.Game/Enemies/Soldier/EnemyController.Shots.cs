namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    /// <summary>Seconds between the stages of a shot: tracer, sound and hit.</summary>
    private const float ShotStage = 0.05f;

    private const float HeavyFlashSeconds = 0.15f;
    private const float SingleShotFlight = 0.1f;
    private const float SingleShotRecovery = 0.5f;
    private const float LaserModelLength = 122f;
    private const float SlowMissileLead = 0.25f;
    private const float LaserWobbleRate = 0.1f;

    /// <summary>A shot that lands nearer to the muzzle than this is blocked, in metres.</summary>
    private const float BlockedWithin = 2f;

    private const float TurretAtSpeed = 0.95f;
    private const float LoudWithin = 30f;

    /// <summary>Seconds between the bullets of a rifle, and between the shots of a sniper or a bazooka.</summary>
    public float MachinegunShootFrequency = 0.125f;
    public float SniperShootFrequency = 2f;

    /// <summary>The seconds between shots that he uses.</summary>
    public float frecuenciaDisparo = 0.125f;

    /// <summary>The game time before which no further bullet leaves.</summary>
    public float timenextbullet;

    /// <summary>How far the laser wanders up from the target, in metres.</summary>
    public float SniperPrecissionError = 2f;
    public float BazookaPrecissionError = 1f;

    /// <summary>A shot that lands farther from the target than this misses, in metres.</summary>
    public float ErrorDistanceThreshold = 10f;

    /// <summary>His range, in metres.</summary>
    public float DistanceMaxRaycastShoot = 200f;

    /// <summary>Scale the random height of his aim, and the scatter around it.</summary>
    public float dispersionShootY = 1f;
    public float dispersionShootCircle = 1f;

    /// <summary>The tracer of his last shot.</summary>
    public SceneObject? bulletline;

    public int lastFireAudioClipCounter;

    /// <summary>Called when a bullet of his is about to hurt the player.</summary>
    public Action? PlayerDamagedCallback;

    private bool BulletIsDue => isActivoToShooting && Time.Now >= timenextbullet;

    /// <summary>The game time of the bullet being fired: in a long frame, when it fell due within it.</summary>
    private float bulletAt;

    /// <summary>
    /// Fires the bullets that are due and would land anywhere: in a long frame, every one whose time fell in it, each aimed and
    /// rolled on its own, so that his rate of fire is the same however slowly the frames come.
    /// </summary>
    public IEnumerator bulletshooting()
    {
        while (NextBulletAt is { } at && RaycastShootLine(out var hit))
        {
            (bulletAt, timenextbullet) = (at, at + frecuenciaDisparo);
            Anim?.SetBool("isbulletfiring", true);
            if (FiresBursts)
                Run(sm_bullet_logic(hit));
        }
        yield break;
    }

    /// <summary>When, in the frame at hand, his next bullet may leave: none while firing is forbidden or none is due yet.</summary>
    private float? NextBulletAt =>
        isActivoToShooting ? Cadence.NextInGameTime(timenextbullet - frecuenciaDisparo, frecuenciaDisparo) : null;

    /// <summary>Points the laser anew.</summary>
    public bool RaycastShootLine() => CastShot(IsBazooka ? BazookaPrecissionError : SniperPrecissionError, out _);

    /// <summary>Finds where a shot lands.</summary>
    public bool RaycastShootLine(out RayHit hit) => CastShot(SniperPrecissionError, out hit);

    /// <summary>One shot of automatic fire. The tracer is only show: a roll decides the hit.</summary>
    public IEnumerator sm_bullet_logic(RayHit hit)
    {
        var direction = hit.Point - muzzle_pos;
        var blocked = StrikeObstacle(hit);
        var turret = mytorreta.IfAlive();
        if (turret is not null)
            FireTurret(turret, hit.Point);
        yield return Wait.Seconds(ShotStage);

        if (turret is null)
        {
            spawn_bulletline(hit);
            Flash(IsHeavy ? HeavyFlashSeconds : ShotStage);
            yield return Wait.Seconds(ShotStage);
            PlayBurstSound();
        }
        if (blocked || IsBazooka)
            yield break;
        yield return Wait.Seconds(ShotStage);
        LandBullet(hit, direction, turret);
    }

    public IEnumerator pistol_bullet_logic(RayHit hit)
    {
        PlayShotSound();
        spawn_bulletline(hit);
        yield return Wait.Seconds(SingleShotFlight);
        if (StrikeObstacle(hit))
            Log.Warning(
                $"El punto de impacto de disparo del enemigo esta demasiado cerca de su spawn:{Object.Name}  impacto con:{hit.Object?.Name}"
            );
        else if (RollHit(hit, myplayercontrol.Object))
            HitPlayer(hit, hit.Point - muzzle_pos);
    }

    /// <summary>An animation event.</summary>
    public void Pistol_OnShoot()
    {
        isActivoToShooting = false;
        Flash(SingleShotFlight);
        if (RaycastShootLine(out var hit))
            Run(pistol_bullet_logic(hit));
        Stop_Shooting();
        Run(waitAndCall(SingleShotRecovery, EnableShooting));
    }

    /// <summary>An animation event.</summary>
    public void Shotgun_OnShoot() => Pistol_OnShoot();

    /// <summary>Sends the tracer, or a bazooka's missile, on its way.</summary>
    public void spawn_bulletline(RayHit hit)
    {
        if (IsBazooka)
        {
            LaunchMissile(hit.Point);
            return;
        }
        bulletline = TakeTracer();
        if (bulletline?.Get<bulletTrailMove>() is not { } tracer)
            return;
        tracer.targetpoint = hit.Point;
        if (hit.Object.IsAlive)
            tracer.objimpact = hit.Object;
        tracer.StarMoving(hit.Point);
        tracer.shownFor = ShownFor(hit.Point);
        if (ObjetoPadre.IsAlive)
            bulletline.SetParent(tr.Parent);
    }

    /// <summary>
    /// How far along its way his tracer shows, in metres: all of it, or, for a round that misses and flies on past the man it
    /// was fired at, only up to him. The rest of its way, from him back past the camera behind him, would cross the screen from
    /// its near edge and read as a shot from behind; the round still lands where it lands.
    /// </summary>
    private float ShownFor(Vector3 lands)
    {
        if (!objetivoPlayer.IsAlive)
            return float.PositiveInfinity;
        var way = lands - muzzle_pos;
        var passes = Vector3.Dot(objetivoPlayer.Position - muzzle_pos, way.Normalized);
        return passes > 0f && passes < way.Length() ? passes : float.PositiveInfinity;
    }

    private bool CastShot(float laserWobble, out RayHit hit)
    {
        hit = default;
        if (!objetivoPlayer.IsAlive)
            return false;
        var aim = objetivoPlayer.Position + (HasLaser ? LaserOffset(laserWobble) : Scatter());
        var lands = Cast.Ray(muzzle_pos, aim - muzzle_pos, out hit, DistanceMaxRaycastShoot, shootingMask);
        if (!HasLaser)
            return lands;
        laser_line_obj!.LookAt(lands ? hit.Point : aim);
        if (lands)
            laser_line_obj.LocalScale = new(1f, 1f, Vector3.Distance(muzzle_pos, hit.Point) / LaserModelLength);
        return lands;
    }

    private Vector3 LaserOffset(float wobble) =>
        IsSlowMissil
            ? objetivoPlayer.Forward * SlowMissileLead
            : Vector3.Up * (wobble * Noise.Perlin(Time.Now * LaserWobbleRate, 0f));

    /// <summary>A surer soldier aims tighter.</summary>
    private Vector3 Scatter() =>
        Vector3.Up * (Dice.Range(0.25f, 1.75f) * dispersionShootY)
        + Dice.InBall * ((1f - probabilidad_damageToPlayer) * 0.5f * dispersionShootCircle);

    /// <summary>Says whether something right before the muzzle stops the shot, and damages that thing.</summary>
    private bool StrikeObstacle(RayHit hit)
    {
        if (hit.Object is null || Vector3.Distance(hit.Point, muzzle_pos) >= BlockedWithin)
            return false;
        hit.Object.IfAlive()
            ?.Get<DestructionSimple>()
            ?.ApplyDamage(potencia_damageToPlayer, hit.Point, hit.Normal, Quaternion.Identity);
        return true;
    }

    private void FireTurret(TorretaController turret, Vector3 point)
    {
        timenextbullet = bulletAt + ShotStage;
        turret.ActivarTorreta();
        turret.ShootAndSpawnBulletLine(point);
    }

    private void Flash(float seconds)
    {
        muzzle_flash.IfAlive()?.Enabled = true;
        Run(waitAndCall(seconds, hide_muzzleFlash));
    }

    private void LandBullet(RayHit hit, Vector3 direction, TorretaController? turret)
    {
        var ally = MLoadMission.missionconfigData?.IsMissionApoyo == true ? Director?.myPlayerApoyo.IfAlive() : null;
        if (!RollHit(hit, ally?.Object ?? objetivoPlayer))
            Director?.myaudiocontroller.IfAlive()?.PlayRafagaAudio();
        else if (turret is null)
            HitPlayer(hit, direction);
        else if (turret.actualSpeedRotating >= TurretAtSpeed)
            DamagePlayer(turret.Weapon.WeaponParams.Damage, hit, direction, PlayerControl.origenDamage.torreta);

        if (Anim?.GetBool("IsHiBack") == true)
            anim.SetInt("HiBacShootkSide", Dice.Range(0, 2));
        HideSniperLine();
    }

    private bool RollHit(RayHit hit, SceneObject victim) =>
        Dice.Value <= probabilidad_damageToPlayer && Vector3.Distance(victim.Position, hit.Point) <= ErrorDistanceThreshold;

    private void HitPlayer(RayHit hit, Vector3 direction)
    {
        PlayerDamagedCallback?.Invoke();
        DamagePlayer(potencia_damageToPlayer, hit, direction, PlayerControl.origenDamage.enemigo);
    }

    private void DamagePlayer(float amount, RayHit hit, Vector3 direction, PlayerControl.origenDamage origin) =>
        myplayercontrol.ApplyDamage(amount, direction, hit.Point, hit.Normal, Object, origin, Object);

    private void LaunchMissile(Vector3 point)
    {
        var template = Template.At(IsSlowMissil ? "Prefabs/bulletlineMisilEnemySlow" : "Prefabs/bulletlineMisilEnemy");
        bulletline = template.Make(muzzle_pos, Quaternion.Look(point - muzzle_pos));
        var missile = bulletline.Require<bulletTrailMisil>();
        missile.DamageExplosion = potencia_damageToPlayer;
        missile.StartMissile(point);
        HideBazookaLine();
    }

    /// <summary>A pooled tracer that is waiting or has finished its flight, or else a new one that goes when it ends.</summary>
    private SceneObject? TakeTracer()
    {
        foreach (var tracer in poolBalas)
            if (tracer.IsAlive && (tracer.Parent == poolBalasRoot || !tracer.Active))
            {
                tracer.Position = muzzle_pos;
                tracer.SetParent(null);
                tracer.Active = true;
                return tracer;
            }
        return muzzle_spawn.IsAlive ? TracerTemplate?.Make(muzzle_pos, muzzle_spawn.Rotation) : null;
    }

    private void PlayBurstSound()
    {
        if (!myaudiosource.IsAlive || fireAudioClips.Count == 0 || !myscenecontroller.IsAlive)
            return;
        if (!myaudiosource.Loop)
        {
            PlayShotSound();
            return;
        }
        lastFireAudioClipCounter = (lastFireAudioClipCounter + 1) % fireAudioClips.Count;
        if (myaudiosource.Clip != fireAudioClips[lastFireAudioClipCounter])
            myaudiosource.Clip = fireAudioClips[lastFireAudioClipCounter];
        if (myaudiosource.IsPlaying)
            return;
        myaudiosource.Volume = Dice.Range(0.05f, 0.25f);
        myaudiosource.Play();
    }

    private void PlayShotSound()
    {
        var nearness = MathF.Max(0f, 1f - DistanceTo(myplayercontrol.Object.Position) / LoudWithin);
        myaudiosource.IfAlive()?.PlayOnce(AnyOf(fireAudioClips), MathF.Min(1f, nearness * 0.9f + 0.25f));
    }
}
