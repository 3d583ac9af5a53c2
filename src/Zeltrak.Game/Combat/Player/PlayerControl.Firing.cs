namespace Zeltrak.Game.Combat.Player;

// The trigger: arming, charging, the shot and the end of a burst.
public sealed partial class PlayerControl
{
    private const float MuzzleFlashSeconds = 0.05f;
    private const float AimButtonRestSeconds = 0.75f;
    private const float LoweredWeaponBlend = 0.1f;
    private const float ShotStartDistance = 2f;
    private const float ProjectileProbeRadius = 0.1f;
    private const float CriticalMessageSeconds = 0.5f;
    private const float MissMessageSeconds = 1f;

    /// <summary>
    /// Degrees off the line to a grenade that hangs for his shot within which a round was fired at it: a round that misses
    /// there is said to miss, by the grenade's mark, where one fired at a soldier elsewhere while it hangs is not.
    /// </summary>
    private const float AtTheGrenadeDegrees = 8f;

    /// <summary>
    /// Metres from the line of a round that struck no one, fired soon after a round that killed, within which the fallen man
    /// lies: it was fired at him already down (the scope's next shot, or the next press).
    /// </summary>
    private const float DownManReach = 1.5f;

    /// <summary>
    /// Seconds after a kill for which rounds at the fallen man are fired at him already down: the rest of a burst, or the next
    /// press that the hand had begun before the eye saw him fall, a reaction and a short burst later.
    /// </summary>
    private const float DownManSeconds = 2f;

    /// <summary>
    /// Through the scope a miss stands until the next round can go and a second on: while the kick settles the eye is on the
    /// sights, and it looks for what the round did as the next one is ready. A word of a second alone is gone by then.
    /// </summary>
    private float MissSeconds => scope_activated ? Figures.Cadency + MissMessageSeconds : MissMessageSeconds;

    private static readonly Color CriticalMessageColour = Color.Red.WithAlpha(0.75f);

    /// <summary>While he flinches, a bullet strays by two to five times this much of the unit direction.</summary>
    public float RatioDispersionWhenHit = 0.003f;

    [Shared]
    public PlayerWeapon CurrentWeapon = null!;

    /// <summary>Every weapon that this hero has held, so that each lets go of this mission's objects when he goes.</summary>
    private readonly List<PlayerWeapon> heldWeapons = [];

    /// <summary>What takes the fire commands: he himself, or the turret that he mans.</summary>
    public IWeaponControl weaponControl = null!;

    public bool shootCommandAvailable = true;
    public bool alternateCommandAvaible = true;

    /// <summary>Armed: the next frame that allows a shot fires it.</summary>
    public bool waitingTofiring;

    public bool isCharginWeapon;
    public bool isfiring;

    /// <summary>Seconds for which he has been firing.</summary>
    public float TimeHoldfiring;

    /// <summary>Real time of the last shot.</summary>
    public float time_last_fire;

    public Vector3 LastHitPoint;

    /// <summary>A single shot ends its firing at once, so this tells the next camera step of it.</summary>
    private bool hasJustFired;

    /// <summary>
    /// The rounds of the burst under way, whether any struck someone (a soldier, a machine, a grenade), whether one killed, and
    /// whether a miss was said over one of them already; a burst ends when the trigger is let go.
    /// </summary>
    private (int Rounds, bool Struck, bool Killed, bool Said) burst;

    /// <summary>
    /// The trigger is still held through a reload that cut a burst which struck or killed: the burst that goes on after the
    /// reload belongs to the same press, whose hits it keeps.
    /// </summary>
    private bool pressStruck;

    /// <summary>
    /// The soldiers whom his rounds brought down lately, with when, and where they stood as they were struck: a press that
    /// the hand had begun before the eye saw one fall goes there, over the barrier he dropped behind or the rail he fell from.
    /// </summary>
    private readonly List<(EnemyController Soldier, float At, Vector3 Stood)> downedLately = [];

    public IWeaponControl WeaponControl => weaponControl;

    /// <summary>He is firing, or has fired a single shot in this frame, which is over as soon as it has left.</summary>
    public bool HasFired => isfiring || hasJustFired;

    private bool FiresProjectiles => hasbazooka || hasballesta;
    private bool HasHeavyWeapon => hasfrancotirador || FiresProjectiles;
    private bool IsFiringOnTheRun => canShootOnTransition && activeShootOnTransition;
    private bool IsFirstFrameOfShot => TimeHoldfiring == 0f && HasFired;
    private WeaponParams Figures => CurrentWeapon.WeaponParams;

    /// <summary>When, in the frame at hand, the weapon's next round may leave: none while its cadence still holds it back.</summary>
    private float? NextRoundAt => Cadence.NextInRealTime(time_last_fire, Figures.Cadency);

    public void ChangeWeapon(PlayerWeapon weapon)
    {
        CurrentWeapon = weapon;
        if (!heldWeapons.Contains(weapon))
            heldWeapons.Add(weapon);
        ShowBullets();
        if (weapon.CalculateClipSize() < 1)
            ControlsUI.Hide_ReloadButton();
        hasballesta = Figures.BallestaWeapon;
    }

    public void ChangeWeaponControl(IWeaponControl wcontrol)
    {
        weaponControl = wcontrol;
        wcontrol.ClearState();
    }

    public bool ShootCommandAvailable() => shootCommandAvailable;

    public void EnableShootCommand(bool enabled) => shootCommandAvailable = enabled;

    public void EnableAlternateCommand(bool enabled) => alternateCommandAvaible = enabled;

    public bool SecondaryActionAvailable() => alternateCommandAvaible && HasHeavyWeapon;

    public void ClearState() => waitingTofiring = false;

    public bool IsReadyToShoot() => waitingTofiring;

    public void UpdateWeaponControl()
    {
        if (IsFiringOnTheRun && is_reloading)
            end_accion_recarga();
        (last_muzzle_pos, muzzle_pos) = (muzzle_pos, muzzle_spawn.Position);
        FollowAimBlend();
    }

    public bool CanShoot()
    {
        if (NextRoundAt is null)
            return false;
        if (isMovingBetweenSpawns && canShootOnTransition)
            return true;
        if (isAimIK < 1f || !isAiming || is_reloading)
            return false;
        return hasfrancotirador ? scope_activated : !(FiresProjectiles && istercerapersona);
    }

    /// <summary>On a run that allows no fire the trigger does nothing: it would stand him up to aim on the way.</summary>
    public bool IsRunningUnarmed => isMovingBetweenSpawns && !canShootOnTransition;

    public void SendShootCommand()
    {
        if (IsRunningUnarmed)
            return;
        if (!isfiring && !is_reloading && !isPlayingIntro && !isCharginWeapon && Hud.ControlsUICanvasGroup.Interactable)
            disparar();
    }

    public void SendStopShootCommand() => end_disparar();

    public void SendAlternateCommand() => ActionSecondary();

    public void ActionSecondary()
    {
        // Until the view has settled on a new cover the button takes no press: it would stand him up into a view still swinging
        // round. A click meanwhile waits for the settled view (CombatInput), and one that meant to lower the scope that the run
        // closed is let go.
        if (
            !ControlsUI.btn_apuntar.Interactable
            || !Hud.ControlsUICanvasGroup.Interactable
            || isMovingBetweenSpawns
            || isRotatingToSpawn
        )
            return;
        var rises = !IsInAimPose || (hasfrancotirador && !scope_activated);
        Action_AlternateLevantarse();
        ControlsUI.btn_apuntar.Interactable = false;
        InvokeAfter(AimButtonRestSeconds, activaBtnLevantarse);
        // The arrows go with the rise, and come back with the return to cover, as they do when the trigger is let go: hidden
        // on both, they would leave her in cover with no move offered until she next fired.
        if (rises)
            Hud.HideMovementHud();
        else
            Hud.ShowMovementHUD();
    }

    /// <summary>Pulls the trigger. With a heavy weapon in cover it only stands him up.</summary>
    public void disparar()
    {
        if (HasHeavyWeapon && istercerapersona)
        {
            levantarse();
            return;
        }
        if (hasfrancotirador && !scope_activated)
            return;
        if (Figures.ChargeTime <= 0f)
            (waitingTofiring, isCharginWeapon) = (true, false);
        else if (!isCharginWeapon)
            chargeWeapon();
        if (istercerapersona)
            levantarse();
        if (canShootOnTransition)
            (activeShootOnTransition, is_changing_toAim, aimIK.Weight) = (true, true, 0f);
        Hud.HideMovementHud();
    }

    public void chargeWeapon()
    {
        isCharginWeapon = true;
        myaudioSource.PlayOnce(chargeSFX);
        InvokeAfter(Figures.ChargeTime, setWaitToFire);
        weapon_helper.IfAlive()?.Charge(Figures.ChargeTime);
    }

    public void setWaitToFire() => waitingTofiring = true;

    /// <summary>Lets the trigger go.</summary>
    public void end_disparar()
    {
        // The sniper's reticle gives way to the scope's picture, and a fallen man's stays away. A reload also lets the trigger
        // go, in cover too, and nothing would bring a reticle hidden there back. Nor does it come back over the kill camera.
        if (IsInScope || isDead || lanzarbalafinal)
            AimUI.OcultarMirilla();
        else
            AimUI.DesactivarMirilla();
        CurrentWeapon.StopBurst();
        TellMissedBurst();
        InvokeAfter(MuzzleFlashSeconds, hide_muzzleFlash);
        anim.SetBool("IsShoot", false);
        StopCharging();
        waitingTofiring = isfiring = false;
        if (!LevantadoForzado && !hasbazooka && !hasfrancotirador)
            end_levantarse();
        if (myaudioSource.Loop)
            StopSound();
        Hud.ShowMovementHUD();
    }

    /// <summary>Each round as it is fired, with what lay on its line: where a player's rounds go, as the playtest counts them.</summary>
    public event Action<WeaponShootResult>? RoundFired;

    public WeaponShootResult ActionShoot()
    {
        (waitingTofiring, isfiring, hasJustFired) = (false, true, true);
        var result = ActionDispara();
        RoundFired?.Invoke(result);
        if (HasHeavyWeapon)
        {
            ControlsUI.TriggerHeavyFeedback();
            ControlsUI.ShowCadency(Figures.Cadency);
        }
        if (!canShootOnTransition)
        {
            MissionTempData.num_disparos++;
            CurrentWeapon.CurrentClip--;
        }
        if (result.isDisparoCertero)
            MissionTempData.disparos_Certeros++;
        else
            MissionTempData.disparos_Fallidos++;
        myscenecontroller.IfAlive()?.CheckObjetives();
        return result;
    }

    /// <summary>The shot itself. It leaves from the camera, so that it goes where the reticle points.</summary>
    public WeaponShootResult ActionDispara()
    {
        var eye = Rig.CamaraPlayerLocal;
        var start = PointAhead(eye, ShotStartAhead(eye));
        var direction = WithFlinch(CurrentWeapon.ApplyRecoil(CurrentWeapon.ApplyDispersion(eye.Forward)));
        time_last_fire = NextRoundAt ?? Time.RealNow;
        anim.SetBool("IsShoot", true);
        if (!Figures.BlastWeapon)
            anim.SetTrigger("Kick");
        if (FiresProjectiles)
            return FireProjectile(start, direction);
        return FlownDrone?.CameraPlayer.Object is { } drone
            ? FireBullet(drone.Position, drone.Forward)
            : FireBullet(start, direction);
    }

    /// <summary>How far ahead of the eye the shot starts: short of a soldier nearer than that, or it would start past him.</summary>
    private static float ShotStartAhead(SceneObject eye) =>
        Cast.Ray(eye.Position, eye.Forward, out var near, ShotStartDistance, LayerMask.Of(CombatLayers.Enemies))
            ? MathF.Max(0f, near.Distance - CameraRadius)
            : ShotStartDistance;

    private void UpdateWeapon()
    {
        weaponControl.UpdateWeaponControl();
        // A long frame holds every round whose time fell in it, each fired, counted and shown as in a frame of its own; a
        // round that ends the firing (a single shot, the last of the clip) leaves the rest of the frame to the next press.
        while (weaponControl.CanShoot() && weaponControl.IsReadyToShoot())
            FireRound();
    }

    private void FireRound()
    {
        var result = weaponControl.ActionShoot();
        ShowBullets();
        OfferReload();
        if (weaponControl.NeedReloading())
            weaponControl.ActionReload();
        LastHitPoint = result.AllHits[0].Point;
        ShowShotOnReticle(result.Enemies.Count > 0);
        if (result.Enemies.Count == 0 && myscenecontroller.IsAlive)
            myscenecontroller.Run(myscenecontroller.CheckWhenPlayerShoot(LastHitPoint));
    }

    private void ShowShotOnReticle(bool hitSoldier)
    {
        var onScreen = AimCamera.WorldToScreen(LastHitPoint);
        AimUI.Shoot(onScreen.X, onScreen.Y, hitSoldier);
        if (!hasfrancotirador)
            AimUI.ActivarMirilla();
        AimUI.UpdateRadius(CurrentWeapon.CurrentDispersion);
    }

    private void FollowAimBlend()
    {
        isAimIK = IsFiringOnTheRun ? 1f : anim.GetFloat("IsAimIK");
        if (IsFiringOnTheRun)
            aimIK.Enabled = true;
        if ((is_changing_toAim || is_changing_toCover || hasfrancotirador) && isAimIK > 0f)
        {
            (aimIK.Enabled, aimIK.Weight) = (true, isAimIK);
            if (isAimIK >= 1f)
                (isAiming, is_changing_toAim) = (true, false);
        }
        if (isAimIK <= LoweredWeaponBlend)
            isAiming = aimIK.Enabled = false;
        if (isPlayingIntro)
            aimIK.Weight = 0f;
    }

    private void StopCharging()
    {
        // A charge that ended in a shot must not take the shot's own sound with it.
        var wasCutShort = isCharginWeapon && !isfiring;
        isCharginWeapon = false;
        if (chargeSFX is not null && wasCutShort)
            StopSound();
        weapon_helper.IfAlive()?.StopCharge();
        cancelInvoke(setWaitToFire);
    }

    private Vector3 WithFlinch(Vector3 direction)
    {
        var stray = isHitting && !HasHeavyWeapon ? RatioDispersionWhenHit * Dice.Range(2f, 5f) : 0f;
        return (direction + new Vector3(stray, stray, 0f)).Normalized;
    }

    /// <summary>A rocket or a bolt carries its own damage, and is only launched at something.</summary>
    private WeaponShootResult FireProjectile(Vector3 start, Vector3 direction)
    {
        var result = new WeaponShootResult();
        if (Cast.Sphere(start, ProjectileProbeRadius, direction, out var target, AimRayLength, HitLayers))
        {
            result.AllHits.Add(target);
            LaunchProjectile(start, direction, muzzle_pos, target);
            FireSound(1f);
            end_disparar();
        }
        result.AddFarPoint(start, direction);
        return result;
    }

    private WeaponShootResult FireBullet(Vector3 start, Vector3 direction)
    {
        var result = CurrentWeapon.CalculateLineOfFire(start, direction);
        var director = myscenecontroller.IfAlive();
        if (result.CriticalShoot && result.Enemies.Count > 0)
            director?.UpdateMensajeCentral(
                LoadLanguage.gettext("CRITICAL HIT!"),
                CriticalMessageSeconds,
                CriticalMessageColour,
                true
            );
        var kills = result.Stats?.enemiesDied > MissionTempData.enemiesDied;
        // A round soon after a kill, at the man already down, is no miss and no part of the burst that follows.
        downedLately.RemoveAll(static downed => Time.Now - downed.At > DownManSeconds);
        var followsKill = result.StruckNoOne && IsAtTheDowned(start, direction);
        if (kills)
            foreach (var soldier in result.Enemies.Where(static soldier => !soldier.GetCurrentAccumulatedDamage().IsAlive))
                downedLately.Add((soldier, Time.Now, soldier.Hips.Position));
        var isSaid = result.IsMiss && !followsKill && IsMissWorthSaying(director, start, direction);
        if (isSaid)
            director?.UpdateMensajeCentralAfresh(LoadLanguage.gettext("MISSED!"), MissSeconds, Color.White);
        if (!followsKill)
            burst = (burst.Rounds + 1, burst.Struck || !result.StruckNoOne, burst.Killed || kills, burst.Said || isSaid);
        if (director is not null && director.IsMainObjetiveAccomplishedAfterShooting(result))
            PlayFinalCutscene(start, direction, result);
        else
            PlayOrdinaryShot(start, direction, result);
        return result;
    }

    /// <summary>Whether one whom his rounds brought down lately lies by this line, or stood by it as he was struck.</summary>
    private bool IsAtTheDowned(Vector3 start, Vector3 direction)
    {
        foreach (var (soldier, _, stood) in downedLately)
        {
            if (!soldier.IsAlive)
                continue;
            if (Passes(soldier.Hips.Position) || Passes(stood))
                return true;
        }
        return false;

        bool Passes(Vector3 point)
        {
            var from = point - start;
            return (from - direction * Vector3.Dot(from, direction)).Length() < DownManReach;
        }
    }

    /// <summary>
    /// Through the scope a miss may leave no mark that shows, in the sky or on ground far off; and a burst at a grenade that
    /// hangs for his shot passes beside it with nothing to show that it does, while its mark stands by the sights: there the
    /// miss is said where he looks. A round fired elsewhere while it hangs, at a soldier, is not said to miss it.
    /// </summary>
    private bool IsMissWorthSaying(SceneController? director, Vector3 start, Vector3 direction) =>
        scope_activated
        || director?.grenadesActivas.Exists(grenade =>
            grenade.IsAlive && grenade.WaitsForAim() && IsFiredAt(start, direction, grenade.Object.Position)
        ) == true;

    private static bool IsFiredAt(Vector3 start, Vector3 direction, Vector3 point) =>
        Vector3.Dot((point - start).Normalized, direction) >= MathF.Cos(float.DegreesToRadians(AtTheGrenadeDegrees));

    /// <summary>
    /// A press all of whose rounds struck no one is said to miss once, as he lets go: sparks on a wall far behind a soldier, or
    /// on the barrier he ducked behind, are easily taken for hits. A press that struck anyone, or shot a grenade down, or
    /// killed, says nothing, however long he held on after, through reloads too: a miss said as the kill's count or the
    /// grenade's goes up reads as a word about that very shot.
    /// </summary>
    private void TellMissedBurst()
    {
        var (rounds, struck, killed, said) = burst;
        burst = default;
        var hit = struck || killed || pressStruck;
        // A trigger let go during the reload, or a reload with no round fired, ends the press.
        pressStruck = hit && rounds > 0 && is_reloading;
        if (rounds > 0 && !said && !hit)
            myscenecontroller
                .IfAlive()
                ?.UpdateMensajeCentralAfresh(LoadLanguage.gettext("MISSED!"), MissMessageSeconds, Color.White);
    }

    private void PlayOrdinaryShot(Vector3 start, Vector3 direction, WeaponShootResult result)
    {
        show_muzzleFlash();
        FireSound(1f);
        ApplyHits(result, 0f);
        LaunchProjectile(start, direction, getMuzzlePosition(), result.AllHits[0]);
        if (!Figures.BlastWeapon)
        {
            end_disparar();
            return;
        }
        waitingTofiring = true;
        CurrentWeapon.AddShootToBurst();
        InvokeAfter(MuzzleFlashSeconds, hide_muzzleFlash);
    }

    private void LaunchProjectile(Vector3 start, Vector3 direction, Vector3 muzzle, RayHit target)
    {
        CurrentWeapon.SpawnProjectile(start, direction, muzzle, last_muzzle_pos, target, null);
        CurrentWeapon.FakeProjectile.IfAlive()?.Active = false;
    }
}
