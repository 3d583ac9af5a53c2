namespace Zeltrak.Game.Combat.Weapons;

// The weapon's figures with the squad's skills and the perks, its spread, and its projectiles.
public sealed partial class PlayerWeapon
{
    /// <summary>Shots that a weapon's own pool holds beyond those that its cadence keeps in flight.</summary>
    private const int SpareShots = 2;

    private int shootInBurst;
    private float currentDispersion;

    /// <summary>The widest spread of the current burst.</summary>
    public float CurrentDispersion => currentDispersion;

    public float CalculateDamage() => _params.Damage * PerkFactor.PerkFactorDamage * TeamFactor.TeamFactorDamage;

    public float CalculateReloadTime() => _params.ReloadTime / TeamFactor.TeamFactorFastReload * PerkFactor.PerkFactorFastReload;

    public int CalculateClipSize() =>
        float.FloorToInt(_params.ClipSize * TeamFactor.TeamFactorextraclipbullets) + PerkFactor.PerkFactorextraclipbullets;

    public float CalculatePiercingDistance() => _projectilesParams.PiercingDistance * TeamFactor.TeamFactorPerforationLength;

    public float CalculateCriticalRate() => _params.CriticalRate + TeamFactor.TeamCriticalHit;

    /// <summary>Rolls the damage of one shot.</summary>
    public float GetDamage(out bool critical)
    {
        critical = Dice.Value < CalculateCriticalRate();
        return CalculateDamage() * (critical ? _params.CriticalMultiplier : 1f);
    }

    /// <summary>Adds the spread of an automatic weapon, which grows with each shot of a burst. The result is not normalised.</summary>
    public Vector3 ApplyDispersion(Vector3 direction)
    {
        if (!_params.BlastWeapon)
            return direction;
        var spread = Dice.Range(_params.DispersionRatioMin, _params.DispersionRatioMax) * shootInBurst;
        var sideways = Deviation(spread * Dice.Range(-1f, 1f));
        var upwards = Deviation(spread * Dice.Range(-0.5f, 0.5f));
        currentDispersion = MathF.Max(currentDispersion, MathF.Max(MathF.Abs(sideways), MathF.Abs(upwards)));
        return direction + new Vector3(sideways, upwards, 0f);
    }

    /// <summary>Recoil shakes the camera, and leaves the bullet's direction alone.</summary>
    public Vector3 ApplyRecoil(Vector3 direction) => direction;

    public void AddShootToBurst() => shootInBurst++;

    public void StopBurst() => (shootInBurst, currentDispersion) = (0, 0f);

    public void Reload()
    {
        CurrentClip = CalculateClipSize();
        StopBurst();
    }

    /// <summary>Readies the projectile's template.</summary>
    public void LoadParams()
    {
        var projectile = _projectilesParams;
        if (_pool.IsAlive)
        {
            if (projectile.Prefab is not null)
                _pool.Prefab = projectile.Prefab;
            else
                _pool.PrefabName = projectile.PrefabName;
        }
        else if (projectile is { Prefab: null, PrefabName: not "" })
        {
            projectile.Prefab = AssetStore.Find<Template>(projectile.PrefabName);
            if (projectile.Prefab is null)
                Log.Error("Wrong prefab name for the projectile", projectile.PrefabName);
        }
    }

    public void CreateProjectilesPool() => _pool.IfAlive()?.CreateObjects();

    /// <summary>
    /// Gives a weapon that has no pool in this scene one of its own, as large as the shots that its cadence keeps in flight at
    /// once, so that steady fire makes no new ones. Call it after <see cref="LoadParams"/>, which finds the template.
    /// </summary>
    public void ProvideProjectilesPool()
    {
        if (_pool.IsAlive || _projectilesParams.Prefab is not { } prefab)
            return;
        var life = prefab.Root.Get<Projectile>() is { TimeToLive: > 0f } shot ? shot.TimeToLive : 0f;
        _pool = new SceneObject("ProjectilesPool").Add(
            new SceneObjectPool { Prefab = prefab, PoolSize = ShotsInFlight(life, _params.Cadency) }
        );
    }

    /// <summary>Shots of a weapon that can be in the air together, and a spare for a frame that fires early.</summary>
    internal static int ShotsInFlight(float lifeSeconds, float cadency) =>
        lifeSeconds <= 0f ? 1 : (int)MathF.Ceiling(lifeSeconds / MathF.Max(cadency, Time.ReferenceFrame)) + SpareShots;

    public void SpawnProjectile(
        Vector3 shootPoint,
        Vector3 shootDirection,
        Vector3 muzzlePosition,
        Vector3 lastmuzzlePosition,
        RayHit target,
        SceneObject? parent = null
    )
    {
        if (Garrovar.MODE_TRAILER || TakeProjectileObject(parent, out var pooled) is not { } made)
            return;
        if (made.Get<Projectile>() is not { } projectile)
        {
            Log.Error("No projectile object for the projectil. WTF?", made);
            return;
        }
        // A shot that its pool had no room for goes once its flight is over.
        (projectile.IgnoreTimeScale, projectile.Pool) = (true, pooled ? _pool : null);
        (projectile.WeaponShellsSpawn, projectile.WeaponMuzzle) = (Weapon, Muzzle);
        projectile.Shoot(shootPoint, shootDirection, muzzlePosition, lastmuzzlePosition, target, _params, _projectilesParams);
    }

    private static float Deviation(float offset) => float.Limit(offset, -WeaponParams.MAX_DEVIATION, WeaponParams.MAX_DEVIATION);

    /// <summary>A free copy of the pool or, when every one of them is in flight, a new one, so that no shot goes unseen.</summary>
    private SceneObject? TakeProjectileObject(SceneObject? parent, out bool pooled)
    {
        pooled = _pool.IsAlive && _pool.HasFree;
        return pooled ? _pool!.Request() : (_projectilesParams.Prefab ?? _pool.IfAlive()?.Prefab)?.Make(parent);
    }
}
