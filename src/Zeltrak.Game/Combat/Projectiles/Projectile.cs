namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>The visible half of a player's shot: its trail, casing and flash. The weapon has already decided what is hit.</summary>
public sealed class Projectile : Component
{
    /// <summary>How far a shot that hit nothing flies, in metres.</summary>
    private const float MissDistance = 10f;

    private const float FlashIntensity = 7.5f;

    /// <summary>How strongly a moving muzzle carries a missile's start ahead.</summary>
    private const float MuzzleLead = 10f;

    /// <summary>Says which component <see cref="Trail"/> carries.</summary>
    public ProjectileType projectileType;

    /// <summary>The pool that it goes back to. The weapon sets it before each shot.</summary>
    public SceneObjectPool? Pool;

    /// <summary>The child that flies: a tracer, sniper bullet, arrow, missile or grenade.</summary>
    public SceneObject? Trail;

    /// <summary>Delay of the trail, as a share of the weapon's time between shots.</summary>
    public float TrailDelayFactor;

    /// <summary>The child that is the casing.</summary>
    public SceneObject? Shell;

    /// <summary>Delay of the casing, as a share of the weapon's time between shots.</summary>
    public float ShellDelayFactor;

    /// <summary>How far in front of <see cref="WeaponShellsSpawn"/> the casing appears, in metres.</summary>
    public float ShellOffset;

    /// <summary>Where casings appear. The weapon sets it before each shot.</summary>
    public SceneObject? WeaponShellsSpawn;

    /// <summary>Gives the trail its first rotation. The weapon sets it before each shot.</summary>
    public SceneObject? WeaponMuzzle;

    public WeaponParams weapon = null!;
    public ProjectileParams projectile = null!;

    /// <summary>Seconds until it goes back to its pool; at 0 or less it never does.</summary>
    public float TimeToLive = 5f;

    /// <summary>Delay of the scene's shot flash, as a share of the weapon's time between shots.</summary>
    public float FlashingDelayFactor = 0.3f;

    /// <summary>Its waits and its trail keep their real pace in slow motion.</summary>
    public bool IgnoreTimeScale;

    /// <summary>Moved to each shot's aim point, for anything that follows it.</summary>
    public SceneObject? target_helper;

    private bool isDueBack;

    public enum ProjectileType
    {
        SUBMACHINEGUN,
        SNIPER,
        DEMOLITION,
        DRONE,
        ARROW,
    }

    private bool TrailHasDamageToDeal =>
        Trail.IsAlive
        && (Trail.Get<ExplosiveProjectile>() is { IsBusy: true } || Trail.Get<bulletTrailArrow>() is { IsBusy: true });

    public void Shoot(
        Vector3 _from,
        Vector3 direction,
        Vector3 muzzlePosition,
        Vector3 lastmuzzlePosition,
        RayHit target,
        WeaponParams wparams,
        ProjectileParams pparams
    )
    {
        (weapon, projectile) = (wparams, pparams);
        Object.SetPose(muzzlePosition, Quaternion.Look(direction));
        Object.Active = true;
        if (target_helper.IsAlive)
            target_helper.Position = AimPoint(_from, direction, target);
        if (Trail.IsAlive)
            Run(
                activateTrail(
                    TrailDelayFactor * weapon.Cadency,
                    Trail,
                    muzzlePosition,
                    lastmuzzlePosition,
                    _from,
                    direction,
                    target
                )
            );
        if (Shell.IsAlive)
            Run(activateShell(ShellDelayFactor * weapon.Cadency, Shell, WeaponShellsSpawn.IfAlive() ?? Object));
        if (TimeToLive > 0f)
            Run(waitAndDestroy(TimeToLive));
        Run(flashing(FlashingDelayFactor * weapon.Cadency));
    }

    // Hiding a parent ends the routine that would have given it back.
    protected override void OnDisable() => GoBack();

    private static Vector3 AimPoint(Vector3 from, Vector3 direction, RayHit target) =>
        target.Object.IsAlive ? target.Point : from + direction * MissDistance;

    private IEnumerator scaledWaitForSeconds(float time)
    {
        while (time > 0f)
        {
            time -= RunningMission.TimeStep(IgnoreTimeScale);
            yield return null;
        }
    }

    private IEnumerator activateTrail(
        float delay,
        SceneObject trail,
        Vector3 muzzlePosition,
        Vector3 lastmuzzlePosition,
        Vector3 _from,
        Vector3 direction,
        RayHit target
    )
    {
        var aim = AimPoint(_from, direction, target);
        var aimOnTarget = target.Object.IfAlive()?.ToLocal(aim) ?? default;
        yield return scaledWaitForSeconds(delay);
        trail.SetPose(muzzlePosition, (WeaponMuzzle.IfAlive() ?? Object).Rotation);
        trail.Active = true;
        aim = target.Object.IfAlive()?.ToWorld(aimOnTarget) ?? aim;

        if (projectileType == ProjectileType.SNIPER)
            SendSniperBullet(trail.Get<bulletTrailFrancotirador>(), aim);
        else if (projectileType == ProjectileType.DEMOLITION)
            SendExplosive(trail, muzzlePosition - lastmuzzlePosition, direction, target);
        else
            SendStraight(
                projectileType == ProjectileType.ARROW ? trail.Get<bulletTrailArrow>() : trail.Get<bulletTrailMove>(),
                aim,
                target
            );
    }

    private void SendSniperBullet(bulletTrailFrancotirador? bullet, Vector3 aim)
    {
        bullet?.IgnoreTimeScale = IgnoreTimeScale;
        bullet?.ActivarBala(weapon.Damage, projectile.PiercingDistance > 0f, projectile.IsExplosive, aim);
    }

    private void SendExplosive(SceneObject trail, Vector3 muzzleMove, Vector3 direction, RayHit target)
    {
        if (trail.Get<bulletTrailMisil>() is { } missile)
        {
            missile.IgnoreTimeScale = IgnoreTimeScale;
            trail.Position += muzzleMove * (muzzleMove.Length() * MuzzleLead);
            missile.StartMissile(target);
        }
        else if (trail.Get<GrenadeProjectile>() is { } grenade)
        {
            grenade.IgnoreTimeScale = IgnoreTimeScale;
            grenade.Shoot(direction);
        }
    }

    private void SendStraight(StraightTrail? trail, Vector3 aim, RayHit target)
    {
        if (trail is null)
            return;
        trail.IgnoreTimeScale = IgnoreTimeScale;
        if (trail.CarriesArrow)
            trail.UpdateFlechaTarget(target);
        trail.StarMoving(aim);
    }

    private IEnumerator activateShell(float delay, SceneObject shell, SceneObject spawn)
    {
        shell.SetPose(spawn.Position + spawn.Forward * ShellOffset, spawn.Rotation);
        yield return scaledWaitForSeconds(delay);
        shell.Active = true;
        shell.Get<casquillo>()?.Play();
    }

    private IEnumerator flashing(float delay)
    {
        yield return scaledWaitForSeconds(delay);
        RunningMission.Director?.specularValue = FlashIntensity;
    }

    private IEnumerator waitAndDestroy(float time)
    {
        isDueBack = true;
        yield return scaledWaitForSeconds(time);
        while (TrailHasDamageToDeal)
            yield return null;
        GoBack();
    }

    private void GoBack()
    {
        if (!isDueBack)
            return;
        isDueBack = false;

        // The next shot must not show them where this one left them.
        Visibility.Hide(Trail);
        Visibility.Hide(Shell);
        Object.Active = false;
        if (Pool.IsAlive)
            Pool.Free(Object);
        else
            Object.Destroy();
    }
}
