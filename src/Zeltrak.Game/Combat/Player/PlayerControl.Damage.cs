namespace Zeltrak.Game.Combat.Player;

// Hits on the player, and the cover that takes them first.
public sealed partial class PlayerControl
{
    /// <summary>"Origin of the damage": what a hit came from.</summary>
    public enum origenDamage
    {
        enemigo = 0,
        torreta = 1,
        granada = 2,
        dron = 3,
        mech = 4,
        spider = 5,
        mina = 6,
        destruible = 7,
        explosion = 8,
        zombie = 9,
    }

    /// <summary>A piece of the cover and its distance from an impact.</summary>
    public readonly record struct destdistances(DestructionSimple destrucion, float distancesTo);

    private const float GraceSeconds = 2f;
    private const float FlinchSeconds = 1f;
    private const float WarningSeconds = 1f;
    private const float WarningWindowSeconds = 1.5f;
    private const float HeavyLossShare = 0.15f;
    private const float LowLifeWarningShare = 0.2f;
    private const float CoverShareWhileExposed = 0.15f;
    private const float HardModeCoverWear = 0.3f;
    private const float DebrisReach = 6f;
    private const float CoverHitVolume = 0.3f;
    private const float DecorationHitVolume = 0.1f;
    private const float ShelteredShake = 1f;
    private const float ExposedShake = 1.2f;
    private const float FrontAssaultDamageShare = 0.2f;
    private const float DuckedDamageShare = 0.5f;
    private const float SupportedDamageShare = 0.25f;
    private const float AllyOverlayPerHit = 0.75f;
    private const float GodModeLifeShare = 0.1f;

    /// <summary>He may be told to "DUCK AND COVER!".</summary>
    public bool show_message_duckandcover;

    /// <summary>Aiming exposes him.</summary>
    public bool isDamageOnAimTop = true;

    /// <summary>A lesson holds his fire button from him, and the fight's rounds spare him and his cover until it gives it back.</summary>
    public bool isSparedByLesson;

    /// <summary>He is flinching from a hit.</summary>
    public bool isHitting;

    public origenDamage lastOrigenDamage;
    public SceneObject? last_enemy_toshoot_you_obj;

    /// <summary>Life lost in the current warning window, and the real time at which that began.</summary>
    public float temp_damage_value,
        temp_damage_time;

    /// <summary>Opacity of the overlay that shows hits on the ally.</summary>
    public float temp_damageapoyo;

    private bool IsOutOfHarmsWay =>
        IsBeyondHarm
        || isSparedByLesson
        || isPlayingIntro
        || (myscenecontroller.IsAlive && myscenecontroller.isPerkActiveNow)
        || mygrenadecontroller.IsAlive
        || (isMovingBetweenSpawns && !canShootOnTransition)
        || (isQuickAction && !isQuickActionResult)
        || MissionTempData.tiempojuego <= GraceSeconds;

    /// <summary>
    /// He is dead, or the mission has reached its end: a shot or a blast that is still on its way then can no longer kill
    /// him, so that a mission that ends in a win never shows him lying dead on its results.
    /// </summary>
    private bool IsBeyondHarm => isDead || myscenecontroller.IfAlive() is { IsMissionFinished: true };

    /// <summary>A hit that his cover can take for him.</summary>
    /// <param name="objcreater">What made the shot or the blast; the damage lines point at it.</param>
    /// <param name="obj_origen">The enemy behind it.</param>
    public void ApplyDamage(
        float damage,
        Vector3 direccionDamage,
        Vector3 puntoImpactoFinal,
        Vector3 direccionHitNormal,
        SceneObject? objcreater,
        origenDamage origenDamage,
        SceneObject? obj_origen = null
    )
    {
        if (IsOutOfHarmsWay)
            return;
        if (obj_origen.IsAlive)
            last_enemy_toshoot_you_obj = obj_origen;
        var impact = new CoverImpact(puntoImpactoFinal, direccionDamage, direccionHitNormal);
        var isAiming = IsInAimPose && isDamageOnAimTop && !is_changing_toAim;
        var reaching = StrikeCover(damage, isAiming, impact);
        // The hit that takes the cover's last hit points goes on through to him.
        var isExposed = ReportCoverWear() >= 1f || isAiming;
        damage = reaching;
        if (isExposed && !isHitting)
            FlinchFromEnemyFire();
        StrikeDecoration(damage, impact);
        if (!isExposed)
        {
            isShownDamageOnCamera = false;
            StartShake(ShelteredShake);
            return;
        }
        ShowWound();
        LoseLife(damage * ShareOfDamageTaken());
        ShowDamageSource(objcreater);
        myscenecontroller.IfAlive()?.CheckObjetives();
        if (actual_life > LifeThatRearmsLastChance)
            haslastopportunity = false;
        FaceDeath(warns: true);
        MissionTempData.PlayerHealth = actual_life;
        lastOrigenDamage = origenDamage;
    }

    /// <summary>A hit from which nothing protects him.</summary>
    public void ApplyDirectDamage(float damage, Vector3 direccionDamage, Vector3 puntoImpactoFinal, origenDamage origenDamage)
    {
        if (IsBeyondHarm)
            return;
        ShowWound();
        if (!isHitting)
        {
            StartHitting();
            anim.SetTrigger("Hit2");
        }
        actual_life -= damage;
        KeepAliveInGodMode();
        myscenecontroller.IfAlive()?.CheckObjetives();
        FaceDeath(warns: false);
        lastOrigenDamage = origenDamage;
    }

    public void endHitting() => isHitting = false;

    public void forceNoDamageOnAimTop() => isDamageOnAimTop = false;

    /// <returns>
    /// The share of the cover that is gone now that this hit has landed. It is read from what its pieces have left, not
    /// foretold from the hit's damage: risen, he leaves the cover only a small share of a hit, and a sign reckoned from the
    /// whole of it read "NO COVER" over a barrier with a third of it still standing.
    /// </returns>
    private float ReportCoverWear()
    {
        var gone = myspawnplayer.WornShare();
        UpdateCoverPanel(gone);
        updateSliderCover(1f - gone);
        if (gone > SpawnPlayerValues.AlmostLostShare)
            OfferSideMoves();
        return gone;
    }

    private void UpdateCoverPanel(float gone)
    {
        if (myspawnplayer.coberturaCanvasLinked.IfAlive() is not { } panel)
            return;
        var wasDamaged = panel.isDamaged;
        panel.updateText(gone);
        if (panel.isDamaged && !wasDamaged)
            myscenecontroller
                .IfAlive()
                ?.UpdateMensajeCentral(LoadLanguage.gettext("COVER DAMAGED!"), WarningSeconds, Color.White, false);
    }

    /// <returns>The damage that may still reach him.</returns>
    private float StrikeCover(float damage, bool isExposed, CoverImpact impact)
    {
        foreach (var piece in myspawnplayer.objs_destruibles)
            piece.IfAlive()?.ApplyTeamFactors();
        if (myspawnplayer.HitPoints().Left > 0f && isExposed && LifeShare <= LowLifeWarningShare)
            AdviseToDuck();
        var pieces = myspawnplayer.objs_destruibles.FindAll(piece => piece.IsAlive);
        var debris = pieces.FindAll(piece => piece.isDamaged && piece.AfectaRigidbodyPostDamaged);
        var farthestFirst = pieces
            .Where(piece => !piece.isDamaged && !piece.isIndestructible)
            .Select(piece => new destdistances(piece, impact.DistanceTo(piece)))
            .OrderBy(entry => entry.distancesTo)
            .Reverse()
            .ToList();
        if (farthestFirst.Count > 0)
        {
            var unabsorbed = WearPieces(farthestFirst, isExposed ? damage * CoverShareWhileExposed : damage, impact);
            if (unabsorbed > 0f)
                damage = unabsorbed;
        }
        foreach (var piece in debris)
            if (impact.DistanceTo(piece) <= DebrisReach)
                impact.Strike(piece, damage, CoverHitVolume);
        return damage;
    }

    /// <returns>What the pieces' hit points leave of the pool.</returns>
    private static float WearPieces(List<destdistances> pieces, float pool, CoverImpact impact)
    {
        var wear = MissionTempData.isModeHard ? pool * HardModeCoverWear / MissionTempData.factorHard : pool;
        foreach (var (piece, _) in pieces)
        {
            var hitPoints = piece.actualDamage;
            if (pool <= 0f || hitPoints <= 0f)
                continue;
            impact.Strike(piece, wear, CoverHitVolume);
            pool -= hitPoints;
        }
        return pool;
    }

    private void StrikeDecoration(float damage, CoverImpact impact)
    {
        var standing = myspawnplayer.objs_destruibles_opcionales.FindAll(piece =>
            piece.IsAlive && !piece.isDamaged && piece.Object.Active
        );
        if (standing.Count > 0)
            impact.Strike(Dice.Pick(standing), damage, DecorationHitVolume);
    }

    private void FlinchFromEnemyFire()
    {
        StartHitting();
        if (Ally is { } ally)
            ally.anim.SetTrigger("Hit");
        else
            anim.SetTrigger(Dice.Value < 0.5f ? "Hit" : "Hit2");
    }

    private void StartHitting()
    {
        isHitting = true;
        InvokeAfter(FlinchSeconds, endHitting);
    }

    private void StartShake(float strength)
    {
        if (!isShakingCamera)
            (isShakingCamera, shakeEffectValue) = (true, strength);
    }

    private void ShowWound()
    {
        if (HasAssaultWeapon)
            ControlsUI.OnDamageFeedback();
        if (!RidesHelicopter && !hasfrancotirador)
            StartShake(ExposedShake);
        (isDamagingToPlayer, isShownDamageOnCamera, damagingEffectValue) = (true, true, 1f);
    }

    private float ShareOfDamageTaken() =>
        isFrontAssault ? FrontAssaultDamageShare
        : istercerapersona ? DuckedDamageShare
        : Ally is not null ? SupportedDamageShare
        : 1f;

    private void LoseLife(float loss)
    {
        var before = actual_life;
        actual_life -= loss;
        KeepAliveInGodMode();
        WarnOfHeavyLoss(before - actual_life);
    }

    // God mode, bought with gold, keeps him alive: a hit still shows on the bar, but never takes him below a tenth.
    private void KeepAliveInGodMode()
    {
        if (Garrovar.MODE_DIOS)
            actual_life = MathF.Max(actual_life, GodModeLifeShare * initial_life);
    }

    private void WarnOfHeavyLoss(float loss)
    {
        if (Time.RealNow - temp_damage_time < WarningWindowSeconds)
        {
            temp_damage_value += loss;
            if (temp_damage_value < HeavyLossShare * initial_life || !HasAssaultWeapon)
                return;
            AdviseToDuck();
        }
        (temp_damage_time, temp_damage_value) = (Time.RealNow, 0f);
    }

    private void AdviseToDuck()
    {
        if (show_message_duckandcover && HasAssaultWeapon)
            ShowMessage("DUCK AND COVER!", WarningSeconds, enumcolores.negro, enumcolores.naranja, isPriority: false);
    }

    private void ShowDamageSource(SceneObject? source)
    {
        if (Ally is not null)
            temp_damageapoyo = MathF.Min(1f, temp_damageapoyo + AllyOverlayPerHit);
        else if (source.IsAlive)
            DamageLines._instance.IfAlive()?.UpdateDamage(source);
    }

    private readonly record struct CoverImpact(Vector3 Point, Vector3 Direction, Vector3 Normal)
    {
        public float DistanceTo(DestructionSimple piece) => Vector3.Distance(piece.Object.Position, Point);

        public void Strike(DestructionSimple piece, float damage, float volume) =>
            piece.ApplyDamageOnRamdomPoint(damage, Point, Rig.CamaraPlayerLocal.Position, false, volume, Direction, Normal);
    }
}
