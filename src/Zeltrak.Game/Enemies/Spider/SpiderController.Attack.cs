namespace Zeltrak.Game.Enemies.Spider;

// The bursts of the cannons, and the rail gun.
public sealed partial class SpiderController
{
    /// <summary>What full health takes off the chance to hit: a damaged spider shoots better.</summary>
    private const float FullHealthPenalty = 0.25f;

    // Where bullets fly, in metres: a height above the target's feet, and a scatter around that.
    private const float LowestAim = 0.75f;
    private const float HighestAim = 0.85f;
    private const float AimScatter = 0.2f;

    private const float MuzzleFireTime = 0.04f;
    private const float RailgunSmokeTime = 1f;

    /// <summary>Enough for a burst at the fastest cadence while the last ones still fade.</summary>
    private const int PooledBullets = 64;

    /// <summary>The damage of one bullet on the player.</summary>
    public float damageToApply = 30f;

    /// <summary>The base chance that a bullet hits. At full health only what is above 0.25 counts.</summary>
    public float probabilidad_damageToPlayer;

    /// <summary>The visible bullet, which must fly by itself.</summary>
    public Template? BulletPrefab;

    /// <summary>Copies of <see cref="BulletPrefab"/> that fly again once they are over; made at set-up.</summary>
    public SceneObjectPool? BulletsPool;

    /// <summary>Seconds of warm-up and burst together.</summary>
    public float FiringTime = 3f;

    /// <summary>Seconds of burst, at full health.</summary>
    public float BurstTime = 2f;

    /// <summary>The shortest pause after a burst, in seconds.</summary>
    public float WaitBetweenFiring = 1f;

    /// <summary>Seconds between bullets, at full health.</summary>
    public float Cadency = 0.05f;

    /// <summary>The rail gun's shell.</summary>
    public Template? RailGunPrefab;

    /// <summary>The damage of that shell's explosion.</summary>
    public float RailgunDamage = 200f;

    /// <summary>Turned to the player when the rail gun starts to charge.</summary>
    public SceneObject? laserline;

    /// <summary>A burst or a rail-gun shot is under way.</summary>
    public bool isFiring;

    private Routine? attackRoutine;
    private Routine? railgunRoutine;

    /// <summary>The ally draws the fire, although it is still the player who is hurt.</summary>
    private SceneObject? BurstTarget =>
        myscenecontroller.IfAlive()?.myPlayerApoyo.IfAlive()?.Object ?? myplayercontroller.IfAlive()?.Object;

    public void StopAttack()
    {
        attackRoutine?.Stop();
        attackRoutine = null;
    }

    /// <summary>Stops, charges and fires one shell, always at the player, then rests for some seconds.</summary>
    public void ShootRailGun(SceneObject? target, float recoverTime) => railgunRoutine = Run(shootRailGunAnim(recoverTime));

    /// <summary>Breaks a shot off. The spider is left standing, for the caller to take over.</summary>
    public void CancelRailGun()
    {
        if (railgunRoutine is null)
            return;
        railgunRoutine.Stop();
        Visibility.Hide(Aim.RailgunSpawn);
        railgunRoutine = null;
    }

    private IEnumerator attack()
    {
        while (isPlayerDetected && Movement.CanShootFromHere() && !isDamaged && BurstTarget is { } target)
        {
            isFiring = true;
            Aim.AimTo(target);
            Aim.StartRotatingCanons();
            Aim.EnableLeds(true);
            var warmUp = FiringTime - BurstTime;
            yield return Wait.Seconds(warmUp);
            for (var left = FiringTime - warmUp; left > 0f && Movement.CanShootFromHere(); left -= Cadency)
            {
                if (damage_global <= 0f)
                    yield break;
                FireBullet(target.Position);
                yield return Wait.Seconds(HealthShare * Cadency);
            }
            Aim.StopRotatingCanons();
            Aim.StopFire();
            yield return Wait.Seconds(WaitBetweenFiring + Dice.Range(0f, HealthShare));
        }
        Aim.StopAim(false);
        Aim.EnableLeds(false);
        yield return Wait.Seconds(SenseInterval);
        (isFiring, attackRoutine) = (false, null);
        Sense();
    }

    private void FireBullet(Vector3 target)
    {
        var muzzle = (Aim.CurrentSpawn ?? Aim.AimTransform).Position;
        Visibility.Show(Aim.CurrentSpawn);
        Aim.CurrentSmoke?.Stop();
        Aim.UpdateShootingCanon();
        var aimPoint = target + Vector3.Up * Dice.Range(LowestAim, HighestAim) + Dice.InBall * AimScatter;
        BulletStream.Send(ref BulletsPool, BulletPrefab, muzzle, aimPoint, PooledBullets);
        if (Dice.Value <= probabilidad_damageToPlayer - FullHealthPenalty * HealthShare && myplayercontroller.IsAlive)
        {
            var toMuzzle = muzzle - target;
            myplayercontroller.ApplyDamage(
                damageToApply,
                toMuzzle,
                aimPoint,
                toMuzzle,
                tr,
                PlayerControl.origenDamage.spider,
                tr
            );
        }
        Run(hideFiring(MuzzleFireTime));
    }

    private IEnumerator shootRailGunAnim(float recoverTime)
    {
        if (myplayercontroller.IfAlive()?.Object is not { } player)
            yield break;
        isFiring = true;
        Movement.PauseMovement();
        Aim.AimTo(player);
        while (!Aim.IsInLOF(player.Position))
        {
            Aim.AimTo(player);
            yield return null;
        }
        var lockedPoint = player.Position;
        ChargeRailGun(lockedPoint);
        yield return Wait.Seconds(Aim.RailGunAnimTime);
        FireRailGun(lockedPoint);
        yield return Wait.Seconds(recoverTime);
        Run(hideRailgunSmoke(RailgunSmokeTime));
        isFiring = false;
        Movement.ResumeMovement();
    }

    private void ChargeRailGun(Vector3 point)
    {
        Run(waitAndStopAim(0f, false));
        Aim.RailGunSmoke?.Stop();
        Visibility.Show(Aim.RailgunSpawn);
        laserline?.LookAt(point);
        AudioStartCargaLaser();
    }

    private void FireRailGun(Vector3 point)
    {
        var muzzle = (Aim.RailgunSpawn ?? Aim.AimTransform).Position;
        if (RailGunPrefab?.Make(muzzle, Quaternion.Look(point - muzzle)).Get<bulletTrailMove>() is { } shell)
        {
            shell.Explosion?.ExplosionDamage = RailgunDamage;
            shell.StarMoving(point);
        }
        AudioStartDisparoLaser();
        Aim.RailGunSmoke?.Play();
        Visibility.Hide(Aim.RailgunSpawn);
    }

    private IEnumerator hideFiring(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        Aim.HideFiringEffects();
    }

    private IEnumerator hideRailgunSmoke(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        Aim.RailGunSmoke?.Stop();
    }

    private IEnumerator waitAndStopAim(float waitTime, bool backToNeutral)
    {
        yield return Wait.Seconds(waitTime);
        Aim.StopAim(backToNeutral);
    }
}
