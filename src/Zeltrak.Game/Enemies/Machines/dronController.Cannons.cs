namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class dronController
{
    /// <summary>Degrees a frame.</summary>
    private const float CannonSpin = 40f;

    private const float BulletFlashSeconds = 0.08f;
    private const float BeamFlashSeconds = 0.15f;
    private const float ShotSpread = 0.2f;

    /// <summary>What full health takes off its chance to hit: it gets more dangerous as it is damaged.</summary>
    private const float HitChanceLostToHealth = 0.25f;

    /// <summary>They spin about their forward axes while it attacks.</summary>
    public SceneObject? canonLeft,
        canonRight;

    /// <summary>The muzzle flashes, where the shots start.</summary>
    public SceneObject? spawnFire_canonLeft1,
        spawnFire_canonRight1;

    /// <summary>The smoke of each barrel.</summary>
    public ParticleEmitter? humo_canonLeft1,
        humo_canonRight1;

    /// <summary>Both cannons fire at once.</summary>
    public bool isDoubleSpawnAtSameTime;

    /// <summary>It fires even while it relocates.</summary>
    public bool AlwaysShooting;

    /// <summary>It is inside a burst.</summary>
    public bool isFiring;

    /// <summary>The visible bullet; with none, the mech's tracer.</summary>
    public Template? BulletPrefab;

    /// <summary>It fires <see cref="electricbeam"/> in place of bullets.</summary>
    public bool nobullet;
    public ElectricBeam? electricbeam;

    /// <summary>The game times of the next shot, the next burst and the end of this burst.</summary>
    public float timeNextFire,
        timeNextRafaga,
        timeEndRafaga;

    /// <summary>Seconds from planning a burst to its first shot, to the next burst and to its end.</summary>
    public float timeNextFire_offset = 1f,
        timeNextRafaga_offset = 4f,
        timeEndRafaga_offset = 3f;

    /// <summary>Seconds by which a burst may come early or late.</summary>
    public float timeNextRafaga_RandomRange;

    /// <summary>The side that fires next: 0 left, 1 right.</summary>
    public int indiceSideFire;

    /// <summary>One step of a burst.</summary>
    public void Firing()
    {
        if (RunningMission.IsPaused || isDamaged)
            return;
        if (!isActivoToShooting)
        {
            CancelCalls(Firing);
            CallAfter(MachineGunnery.RetrySeconds, Firing);
        }
        else if (Time.Now >= timeEndRafaga)
        {
            isFiring = false;
            MachineGunnery.StartSmoke(humo_canonLeft1);
            MachineGunnery.StartSmoke(humo_canonRight1);
        }
        else if (Time.Now > timeNextFire)
        {
            if (damage_global > 0f)
                FireNextCannon();
            CallAfter(nobullet ? BeamFlashSeconds : BulletFlashSeconds, hideFiring);
            timeNextFire = Time.Now + ratioFiring;
        }
    }

    public void hideFiring()
    {
        Visibility.Hide(spawnFire_canonLeft1);
        Visibility.Hide(spawnFire_canonRight1);
    }

    private void Engage()
    {
        var attacks = (!isMovingToAnotherPosition || AlwaysShooting) && !isPlayerDetectedOnActivate;
        if (attacks)
        {
            if (!isFiring && Time.Now >= timeNextRafaga)
                PlanBurst();
            Firing();
            var spin = Vector3.Forward * MachineGunnery.PerFrame(CannonSpin);
            canonLeft?.Turn(spin);
            canonRight?.Turn(spin);
        }
        if (attacks || AlwaysLookToPlayer)
            FacePlayer();
    }

    private void PlanBurst()
    {
        var start = Time.Now + Dice.Range(-timeNextRafaga_RandomRange, timeNextRafaga_RandomRange);
        timeNextFire = start + timeNextFire_offset;
        timeEndRafaga = start + timeEndRafaga_offset;
        timeNextRafaga = start + timeNextRafaga_offset;
    }

    private void FireNextCannon()
    {
        var isLeft = (canonLeft is not null && indiceSideFire == 0) || canonRight is null;
        var (flash, otherFlash) = isLeft
            ? (spawnFire_canonLeft1, spawnFire_canonRight1)
            : (spawnFire_canonRight1, spawnFire_canonLeft1);
        MachineGunnery.StopSmoke(isLeft ? humo_canonLeft1 : humo_canonRight1);
        (isFiring, indiceSideFire) = (true, isLeft ? 1 : 0);

        var target = PlayerPosition + Vector3.Up * Dice.Range(0.75f, 0.85f) + Dice.InBall * ShotSpread;
        var muzzle = (flash ?? tr).Position;
        ShowShot(flash, muzzle, target);
        if (isDoubleSpawnAtSameTime && otherFlash is not null)
            ShowShot(otherFlash, otherFlash.Position, target);
        if (nobullet)
        {
            spawnFire_canonLeft1?.LookAt(target);
            electricbeam?.Target = objetivoPlayer;
        }
        if (Dice.Value <= probabilidad_damageToPlayer - HitChanceLostToHealth * HealthShare)
            MachineGunnery.Wound(myplayercontroller, this, muzzle - PlayerPosition, target, PlayerControl.origenDamage.dron);
    }

    private void ShowShot(SceneObject? flash, Vector3 muzzle, Vector3 target)
    {
        Visibility.Show(flash);
        if (!nobullet)
            MachineGunnery.Shoot(BulletPrefab, muzzle, target);
    }
}
