/*
 * Fires the drone's cannons in timed bursts. Attack turns it to the player, plans a burst when
 * none is running, and calls Firing, which compares the clock with the planned times and either
 * waits, shoots or ends the burst. Shoot picks the cannon, shows the shot and rolls for the hit.
 * The three planned times and isFiring carry the state of a burst from one call to the next.
 */
namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class dronController
{
    public SceneObject? canonLeft;
    public SceneObject? canonRight;

    /// <summary>The muzzle flashes, where the shots start.</summary>
    public SceneObject? spawnFire_canonLeft1;
    public SceneObject? spawnFire_canonRight1;

    /// <summary>The smoke of each barrel.</summary>
    public ParticleEmitter? humo_canonLeft1;
    public ParticleEmitter? humo_canonRight1;
    public bool isDoubleSpawnAtSameTime;

    /// <summary>It also fires on the move.</summary>
    public bool AlwaysShooting;
    /// <summary>
    /// True from the first shot until Firing sees that the burst's end has passed; meanwhile no new
    /// burst is planned.
    /// </summary>
    public bool isFiring;
    public Template? BulletPrefab;

    /// <summary>Its bullets, made at its first shot and used again and again.</summary>
    [NotCopied]
    public SceneObjectPool? BulletsPool;

    /// <summary>It fires <see cref="electricbeam"/> in place of bullets.</summary>
    public bool nobullet;
    public ElectricBeam? electricbeam;

    /// <summary>Seconds from the planning of a burst to its first shot, to its end and to the next planning.</summary>
    public float timeNextFire_offset = 1f;
    public float timeEndRafaga_offset = 3f;
    public float timeNextRafaga_offset = 4f;
    public float timeNextRafaga_RandomRange;

    /// <summary>
    /// These three are game times, always set together from one start.
    /// </summary>
    private float timeNextFire;
    private float timeEndRafaga;
    private float timeNextRafaga;

    /// <summary>0 when it is the left cannon's turn.</summary>
    private int indiceSideFire;

    public void Firing()
    {
        if (RunningMission.IsPaused || isDamaged)
            return;
        if (!isActivoToShooting)
        {
            // Drops the retry already waiting, so repeated calls leave just one pending.
            CancelCalls(Firing);
            CallAfter(1f, Firing);
        }
        else if (Time.Now >= timeEndRafaga)
        {
            isFiring = false;
            Smoke.Start(humo_canonLeft1);
            Smoke.Start(humo_canonRight1);
        }
        else if (Time.Now > timeNextFire)
        {
            Shoot();
            CallAfter(nobullet ? 0.15f : 0.08f, hideFiring);
            // Counted from now, so a late call fires one shot and does not make up for missed
            // ones.
            timeNextFire = Time.Now + ratioFiring;
        }
    }

    public void hideFiring()
    {
        Visibility.Hide(spawnFire_canonLeft1);
        Visibility.Hide(spawnFire_canonRight1);
    }

    private void Attack()
    {
        // A drone that is relocating holds its fire unless AlwaysShooting is set;
        // isPlayerDetectedOnActivate holds it in either case.
        var mayFire = (!isMovingToAnotherPosition || AlwaysShooting) && !isPlayerDetectedOnActivate;
        if (mayFire || AlwaysLookToPlayer)
            Face(PlayerPosition);
        if (!mayFire)
            return;
        if (!isFiring && Time.Now >= timeNextRafaga)
        {
            // The random shift moves all three times alike, so the burst keeps its length. With
            // the default offsets, a start at 10 gives shots after 11, an end at 13 and the next
            // planning from 14.
            var start = Time.Now + Dice.Range(-timeNextRafaga_RandomRange, timeNextRafaga_RandomRange);
            timeNextFire = start + timeNextFire_offset;
            timeEndRafaga = start + timeEndRafaga_offset;
            timeNextRafaga = start + timeNextRafaga_offset;
        }
        Firing();
        var spin = Quaternion.Around(Vector3.Forward, Time.PerRunningFrame(40f));
        canonLeft?.LocalRotation *= spin;
        canonRight?.LocalRotation *= spin;
    }

    private void Shoot()
    {
        // With both cannons, the index makes them take turns. With one missing, the other fires
        // each time, whatever the index says.
        var isLeft = canonRight is null || (canonLeft is not null && indiceSideFire == 0);
        var (flash, other) = isLeft
            ? (spawnFire_canonLeft1, spawnFire_canonRight1)
            : (spawnFire_canonRight1, spawnFire_canonLeft1);
        (isLeft ? humo_canonLeft1 : humo_canonRight1)?.Stop();
        (isFiring, indiceSideFire) = (true, isLeft ? 1 : 0);

        var target = PlayerPosition + Vector3.Up * Dice.Range(0.75f, 0.85f) + Dice.InBall * 0.2f;
        FireFrom(flash, target);
        // The second muzzle adds a visible shot at the same point, but no second roll for a hit.
        if (isDoubleSpawnAtSameTime)
            FireFrom(other, target);
        if (nobullet)
        {
            spawnFire_canonLeft1?.LookAt(target);
            electricbeam?.Target = objetivoPlayer;
        }
        // The roll decides the hit, not the bullet's flight. Lost health raises the chance: from a
        // probability of 0.5, it is 0.25 at full health and 0.375 at half.
        if (Dice.Value <= probabilidad_damageToPlayer - 0.25f * HealthShare)
            HitPlayer((flash ?? tr).Position, target, PlayerControl.origenDamage.dron);
    }

    private void FireFrom(SceneObject? flash, Vector3 target)
    {
        Visibility.Show(flash);
        // Without a muzzle object, the shot starts from the drone's own position.
        if (!nobullet)
            BulletStream.Send(ref BulletsPool, BulletPrefab, (flash ?? tr).Position, target);
    }
}
