/*
 * Stands in as the player's weapon control while he is at the cover, so that shoot, stop and
 * update commands work the turret. Arrive keeps his weapon and equips the turret's; Leave undoes
 * this and clears player, which marks the turret as unmanned. SendShootCommand spins the barrels
 * up, ActionShoot fires one round and marks a burst, and UpdateWeaponControl turns that burst into
 * heat. Past OverheatTime the burst ends, and CanShoot refuses until the Recover routine has run
 * out.
 */
namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Puts the player behind the minigun at his cover and takes his fire commands. It needs no clip, but overheats.</summary>
public sealed class PlayerTurrentSmartObject : SmartObject, IWeaponControl
{
    private const float LookDistance = 50f;
    private const float SwivelShare = 0.7f;
    private const float ShotStartDistance = 5f;
    private const float EmptyBar = 0.05f;

    public required TorretaController turret;

    /// <summary>Seconds of fire that overheat it.</summary>
    public float OverheatTime = 5f;

    /// <summary>Seconds for which it then stays hot.</summary>
    public float OverheatWait = 3f;

    /// <summary>Seconds in which a full bar of heat drains.</summary>
    public float CooldownTime = 3f;

    /// <summary>Losing the turret costs the player all his life.</summary>
    public bool KillOnDestroy;

    /// <summary>With none, that of the turret's canvas is used.</summary>
    public TurretHUD? hud;

    /// <summary>The cover's special view, which ends with the turret.</summary>
    public CameraSmartObject? TurretCam;

    /// <summary>Who mans it, and his body; none while nobody does.</summary>
    public PlayerControl? player;
    public SceneObject? playerTransform;

    /// <summary>It is overheated; a burst is under way; fire is held.</summary>
    public bool overheat,
        firing,
        readyToFire;

    /// <summary>The heat, in seconds of fire.</summary>
    public float time_firing;

    /// <summary>Real time of the last shot.</summary>
    public float time_last_fire;

    private PlayerWeapon _previousWeapon = null!;
    private bool hadAimButton;

    private static SceneObject Eye => CameraPlayerLinks._instance.CamaraPlayerLocal;

    public override void Arrive(SceneObject owner)
    {
        (this.owner, playerTransform, player) = (owner, owner, owner.Require<PlayerControl>());
        // Must be read before Equip replaces the current weapon, as Leave gives this one back.
        _previousWeapon = player.CurrentWeapon;
        Equip(player, turret.Weapon, this);
        hadAimButton = player.ControlsUI.TakeAimBtn();
        turret.CurrentSmartObject = this;
        turret.ActivarTorreta();
        ShowHeat(EmptyBar);
        hud.IfAlive()?.Show();
    }

    public override void Leave()
    {
        if (player is not { } gunner)
            return;
        // Comes first, while player is still set: EndBurst needs him to clear his firing flag and
        // his sight.
        SendStopShootCommand();
        if (turret.isDamaged)
            Wreck(gunner);
        else
            turret.DisableTurret();
        Equip(gunner, _previousWeapon, gunner);
        gunner.ControlsUI.EnableAimBtn(hadAimButton);
        (owner, playerTransform, player) = (null, null, null);
        hud.IfAlive()?.Hide();
    }

    public void UpdateWeaponControl()
    {
        if (!player.IsAlive)
            return;
        if (!player.isPlayingIntro)
            Swivel();
        var anchor = turret.AnchorPosition ?? Object;
        playerTransform?.SetPose(anchor.Position, anchor.Rotation);
        // The intro still pins his body to the anchor, but neither turns the turret nor changes
        // its heat.
        if (player.isPlayingIntro)
            return;
        if (firing)
            Heat(player);
        else if (!overheat && time_firing > 0f)
            Cool();
    }

    /// <summary>
    /// Needs a gunner, and a line of fire with at least one hit, since the projectile takes the
    /// first. The shot is dated to the moment its round was due, not to the frame, so that a late
    /// frame does not stretch the cadence; the present time serves only when no round is due.
    /// </summary>
    public WeaponShootResult ActionShoot()
    {
        var (gunner, weapon) = (player!, turret.Weapon);
        (firing, time_last_fire) = (true, NextRoundAt ?? Time.RealNow);
        var start = Eye.Position + Eye.Forward * ShotStartDistance;
        var direction = weapon.ApplyDispersion(Eye.Forward);
        var result = weapon.CalculateLineOfFire(start, direction);
        weapon.SpawnProjectile(start, direction, turret.Muzzlepos, turret.Muzzlepos, result.AllHits[0]);
        gunner.ApplyHits(result, 0f);
        turret.Shoot();
        weapon.AddShootToBurst();
        gunner.isfiring = true;
        gunner.AimUI.ActivarMirilla();
        return result;
    }

    public void ActionReload() { }

    public void ActionSecondary() { }

    public void ClearState() { }

    public bool ShootCommandAvailable() => true;

    public void EnableShootCommand(bool enabled) { }

    public void EnableAlternateCommand(bool enabled) { }

    public void SendShootCommand()
    {
        readyToFire = true;
        if (!overheat)
            turret.startRotating();
    }

    public void SendStopShootCommand()
    {
        readyToFire = false;
        EndBurst();
    }

    public void SendAlternateCommand() { }

    public bool CanShoot() => !overheat;

    /// <summary>
    /// Holding fire is not enough: the cadence must have a round due and the barrels must have spun
    /// up to RPMToFire.
    /// </summary>
    public bool IsReadyToShoot() => readyToFire && NextRoundAt is not null && turret.RPMToFire <= turret.actualSpeedRotating;

    public bool NeedReloading() => false;

    /// <summary>When, in the frame at hand, the turret's next round may leave: none while its cadence still holds it back.</summary>
    private float? NextRoundAt => Cadence.NextInRealTime(time_last_fire, turret.Weapon.WeaponParams.Cadency);

    public bool SecondaryActionAvailable() => false;

    protected override void OnCreate() => hud ??= turret.CanvasTorreta?.Get<TurretHUD>();

    private void Equip(PlayerControl gunner, PlayerWeapon weapon, IWeaponControl control)
    {
        // One method serves both directions: passing this as the control mans the turret, passing
        // the gunner restores his own weapon and arm aiming.
        var mansTurret = control == this;
        gunner.anim.SetBool("isTorreta", mansTurret);
        gunner.ChangeWeapon(weapon);
        gunner.ChangeWeaponControl(control);
        gunner.weapon_object_primaria.IfAlive()?.Active = !mansTurret;
        gunner.aimIK.Enabled = !mansTurret;
    }

    private void Wreck(PlayerControl gunner)
    {
        IsAvailable = false;
        if (KillOnDestroy)
            gunner.ApplyDirectDamage(gunner.actual_life, Vector3.Zero, Vector3.Zero, PlayerControl.origenDamage.enemigo);
        if (!TurretCam.IsAlive)
            return;
        TurretCam.Leave();
        TurretCam.IsAvailable = false;
    }

    // The barrels lie along the support's backward axis.
    private void Swivel()
    {
        var support = turret.soporte;
        // Looks from the support to a point behind the eye, because the barrels point backwards.
        // With eye and support both at the origin and a view along +Z, the vector is (0, 0, -50),
        // which leaves the barrels along +Z.
        var facing = Quaternion.Look(Eye.Position - Eye.Forward * LookDistance - support.Position);
        support.Rotation = Quaternion.Blend(support.Rotation, facing, Time.PerFrameBlend(SwivelShare));
    }

    private void Heat(PlayerControl gunner)
    {
        gunner.anim.SetBool("isTorreta", true);
        time_firing += Time.Delta;
        // The floor keeps a sliver of bar visible: with 5 seconds to overheat, it starts to grow
        // after 0.25 seconds of fire.
        ShowHeat(MathF.Max(EmptyBar, time_firing / OverheatTime));
        if (time_firing <= OverheatTime)
            return;
        turret.Overheat = overheat = true;
        EndBurst();
        hud.IfAlive()?.PlayOverheatAnimText(OverheatWait);
        Run(Recover());
    }

    private void Cool()
    {
        // Scaled so that a full bar takes CooldownTime whatever OverheatTime is. With 5 and 3, 2.5
        // seconds of heat drain in 1.5. The last step may fall just below zero, which ShowHeat
        // clamps.
        time_firing -= Time.Delta * OverheatTime / CooldownTime;
        ShowHeat(time_firing / OverheatTime);
    }

    private IEnumerator Recover()
    {
        yield return Wait.Seconds(OverheatWait);
        // Only the bar drains here; time_firing keeps its value until the end, and the overheat
        // flag keeps Cool from draining it as well. By default fire is refused for about 6
        // seconds, 3 hot and 3 draining. Leave does not stop this routine.
        for (var left = CooldownTime; left > 0f; )
        {
            left -= Time.Delta;
            ShowHeat(left / CooldownTime);
            yield return null;
        }
        (turret.Overheat, overheat, time_firing) = (false, false, 0f);
    }

    private void EndBurst()
    {
        firing = false;
        turret.endrotating();
        turret.Weapon.StopBurst();
        if (!player.IsAlive)
            return;
        player.isfiring = false;
        player.AimUI.DesactivarMirilla();
    }

    private void ShowHeat(float share) => hud.IfAlive()?.UpdateBar(float.Clamp01(share));
}
