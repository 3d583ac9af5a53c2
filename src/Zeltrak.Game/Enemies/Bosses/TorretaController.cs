namespace Zeltrak.Game.Enemies.Bosses;

/// <summary>A mounted minigun, manned by a soldier or by the player. It owns the barrels' spin, the flashes and the sound.</summary>
public sealed class TorretaController : Component
{
    private const string SoundFolder = "GarrovarPrefabs/AudioClips/Torreta/";
    private const string BulletLine = "Prefabs/bulletline_torreta";
    private const float SpinRate = 3f;
    private const float BarrelDegreesPerFrame = 40f;
    private const float FlashTime = 0.01f;
    private const float ShakeReach = 0.02f;
    private const float ShakeDegreesPerMetre = 30f;
    private const float DroopRate = 3f;

    private static readonly Quaternion Drooped = Quaternion.Euler(-60f, 0f, 0f);

    public required PlayerWeapon weapon;

    /// <summary>It is in use, and can be damaged.</summary>
    public bool isActivo;

    /// <summary>No soldier mans it.</summary>
    public bool isEmpty = true;

    /// <summary>It is destroyed.</summary>
    public bool isDamaged;

    /// <summary>The swivel, aimed by whoever mans it. The barrels lie along its backward axis.</summary>
    public required SceneObject soporte;

    /// <summary>The gun's body, which shakes while it fires.</summary>
    public required SceneObject soporteMinigun;

    // The barrels that spin.
    public SceneObject? canon;
    public SceneObject? canon2;

    /// <summary>Where a soldier stands to man it.</summary>
    public required SceneObject posenemypos;

    // The muzzles, each with its flash.
    public required SceneObject muzzleflash;
    public Renderer? muzzleflashrenderer;
    public SceneObject? muzzleflash2;
    public Renderer? muzzleflashrenderer2;

    public float radioGet = 1f;

    /// <summary>The soldier who mans it.</summary>
    public EnemyController? myenemyasociado;

    public float timenextdisparo;

    /// <summary>Smoke shown once it is destroyed.</summary>
    public required SceneObject humoDestroyed;

    // Smoke of the overheated barrels.
    public required ParticleEmitter humoCanon;
    public ParticleEmitter? humoCanon2;

    public SceneObject? AnchorPosition;
    public bool isRotatingCanon;

    /// <summary>The spin, 0 to 1, that the barrels need before a shot counts.</summary>
    public float RPMToFire = 0.95f;

    // The barrels' spin, 0 to 1, and the spin asked for.
    public float actualSpeedRotating;
    public float targetSpeedRotating;

    /// <summary>Shots since the spin was last asked for.</summary>
    public int counterbalas;

    /// <summary>Carries the heat bar.</summary>
    public SceneObject? CanvasTorreta;

    private Vector3 muzzlepos;
    private bool sobrecalentamiento;
    private Vector3 initiallocalpossoporteMinigun;
    private SoundClip? torretaFireClip;
    private SoundClip? torretaVueltas;
    private SoundSource? myaudioSource;
    private SmartObject? currentSmartObject;

    public SceneObject tr => Object;
    public PlayerWeapon Weapon => weapon;
    public Vector3 Muzzlepos => muzzlepos;
    public bool HasOwner => myenemyasociado.IsAlive || IsHeldBySmartObject;
    public bool CanShoot => actualSpeedRotating >= RPMToFire;

    public bool Overheat
    {
        get => sobrecalentamiento;
        set => sobrecalentamiento = value;
    }

    /// <summary>The smart object through which the player mans it.</summary>
    public SmartObject? CurrentSmartObject
    {
        get => currentSmartObject;
        set => currentSmartObject = value;
    }

    private bool IsHeldBySmartObject => currentSmartObject.IsAlive && currentSmartObject.Owner.IsAlive;
    private bool IsManned => currentSmartObject.IsAlive ? IsHeldBySmartObject : myenemyasociado.IsAlive;

    public void startRotating() => (targetSpeedRotating, isRotatingCanon, counterbalas) = (1f, true, 0);

    public void endrotating() => (targetSpeedRotating, isRotatingCanon) = (0f, false);

    public void ActivarTorreta() => Switch(true);

    public void DisableTurret() => Switch(false);

    /// <summary>Shows and sounds one shot of the player.</summary>
    public void Shoot()
    {
        if (CanShoot)
        {
            counterbalas++;
            ShowFlashes(true);
            CallAfter(FlashTime, endflash);
        }
        Sound();
    }

    /// <summary>One shot of a soldier.</summary>
    public void ShootAndSpawnBulletLine(Vector3 endPoint)
    {
        if (CanShoot)
        {
            Overheat = true;
            Template.At(BulletLine).Make(muzzlepos, Quaternion.Look(endPoint - muzzlepos));
        }
        Shoot();
    }

    public void endflash() => ShowFlashes(false);

    /// <summary>Its destructible calls this when it breaks.</summary>
    public void torretaDestruida()
    {
        if (isDamaged)
            return;
        Log.Info("torretaDEstruida");
        isDamaged = true;
        if (myenemyasociado.IsAlive)
            myenemyasociado.soltarTorreta();
        else if (IsHeldBySmartObject)
            currentSmartObject!.Leave();
        CanvasTorreta?.Active = false;
        humoDestroyed.Active = true;
        endrotating();
        myaudioSource?.Stop();
        MissionTempData.num_torretas_destrozadas++;
    }

    protected override void OnStart()
    {
        weapon.LoadParams();
        weapon.CreateProjectilesPool();
        muzzleflashrenderer = muzzleflash.GetInChildren<Renderer>();
        muzzleflashrenderer2 = muzzleflash2?.GetInChildren<Renderer>();
        endflash();
        initiallocalpossoporteMinigun = soporteMinigun.LocalPosition;
        StopSmoke();
        torretaFireClip = AssetStore.Find<SoundClip>(SoundFolder + "sfx_zk_gp_tower_burst_loop");
        torretaVueltas = AssetStore.Find<SoundClip>(SoundFolder + "sfx_vlm_torreta_enginestart");
        myaudioSource = Object.Get<SoundSource>();

        // A player whose first cover is this turret has manned it already.
        Switch(HasOwner && isActivo);
    }

    protected override void OnFrame()
    {
        if (!IsManned || myenemyasociado.IfAlive() is { isDead: true } || !isActivo)
            PauseSound();
        if (!isActivo)
            return;
        muzzlepos = (muzzleflash2 is not null && counterbalas % 2 == 0 ? muzzleflash2 : muzzleflash).Position;
        if (isDamaged)
            soporte.LocalRotation = Approach.To(soporte.LocalRotation, Drooped, DroopRate);
        else if (!IsManned)
            targetSpeedRotating = 0f;
        else
        {
            SpinBarrels();
            if (Overheat)
                Smoke();
            Shake();
        }
    }

    private void Switch(bool on)
    {
        isActivo = on;
        Object.Get<DestructionSimple>()?.Enabled = on;
        CanvasTorreta?.Active = on;
    }

    private void SpinBarrels()
    {
        actualSpeedRotating = Approach.To(actualSpeedRotating, targetSpeedRotating, SpinRate);
        var turn = Vector3.Forward * Time.PerFrame(BarrelDegreesPerFrame * actualSpeedRotating);
        canon?.Turn(turn);
        canon2?.Turn(turn);
    }

    private void Smoke()
    {
        if (targetSpeedRotating <= 0f && !humoCanon.IsPlaying)
        {
            humoCanon.Play();
            humoCanon2?.Play();
        }
        else if (targetSpeedRotating > 0.1f && humoCanon.IsPlaying)
            StopSmoke();
    }

    private void StopSmoke()
    {
        humoCanon.Stop();
        humoCanon2?.Stop();
    }

    private void Shake()
    {
        var jolt = 0f;
        if (actualSpeedRotating > RPMToFire)
            jolt = Time.Delta > 0f ? Dice.Range(-ShakeReach, ShakeReach) : 0f;
        else if (targetSpeedRotating <= 0f && PauseSound())
            Log.Info("Stop Minigun");
        soporteMinigun.LocalPosition = initiallocalpossoporteMinigun + new Vector3(jolt, jolt, 0f);
        soporteMinigun.LocalEuler = new Vector3(ShakeDegreesPerMetre * jolt);
    }

    private void ShowFlashes(bool shown)
    {
        muzzleflashrenderer?.Enabled = shown;
        muzzleflashrenderer2?.Enabled = shown;
    }

    private void Sound()
    {
        if (myaudioSource is not { } source)
            return;
        var clip = !CanShoot ? torretaVueltas : (HasOwner ? torretaFireClip : null) ?? source.Clip;
        if (source.Clip == clip && source.IsPlaying)
            return;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Says whether a sound was playing.</summary>
    private bool PauseSound()
    {
        if (myaudioSource is not { IsPlaying: true })
            return false;
        myaudioSource.Pause();
        return true;
    }
}
