/*
 * Plays out what follows a shot: flash, sound, casing, and the hits landing over time. ApplyHits
 * starts a routine that passes each record to LandHit, which applies it, refills the clip for a
 * headshot and has bullethole leave the mark. Once the last record has landed, CheckResultShoot
 * counts the newly dead. The flash, sound and muzzle methods are called from the firing code and
 * act at once, while temp_enemiesdied carries over from shot to shot so that no soldier is counted
 * twice.
 */
namespace Zeltrak.Game.Combat.Player;

// What is seen and heard of a shot, and its hits as they land one after another.
public sealed partial class PlayerControl
{
    private const float ScopeMuzzleSetback = 10f;
    private const float CasingOffset = 0.2f;
    private const float PanelHoleLift = 0.01f;

    /// <summary>The casing that a shot ejects.</summary>
    public Template shell = null!;

    /// <summary>The soldiers that have been counted for a shot.</summary>
    public List<EnemyController> temp_enemiesdied = [];

    public int lastFireAudioClipCounter;

    /// <summary>
    /// Starts the routine and returns without waiting for delayed hits, so the caller goes on while
    /// they are still to land.
    /// </summary>
    public void ApplyHits(WeaponShootResult result, float delayStart) => Run(applyHits(result, delayStart));

    /// <summary>Each record waits its own delay after the one before it.</summary>
    public IEnumerator applyHits(WeaponShootResult result, float delayStart)
    {
        yield return waitForSeconds(delayStart);
        // The delays add up: records with 0.1, 0.1 and 0.2 land 0.1, 0.2 and 0.4 seconds after the
        // start delay.
        foreach (var record in result.Hits)
        {
            yield return waitForSeconds(record.delayToApply);
            LandHit(record);
        }
        // Comes after the loop because it reads isDead, which is settled only when the hits have
        // landed.
        CheckResultShoot(result);
    }

    public void CheckResultShoot(WeaponShootResult result)
    {
        // Kills are the growth of the list: with 5 counted before and 7 after, this shot made 2. A
        // soldier already in it adds nothing, even if a later round strikes his body.
        var countedBefore = temp_enemiesdied.Count;
        foreach (var soldier in result.Enemies)
            if (soldier.isDead && !temp_enemiesdied.Contains(soldier))
                temp_enemiesdied.Add(soldier);
        var kills = temp_enemiesdied.Count - countedBefore;
        if (isFrontAssault)
            MissionTempData.num_muertos_duranteFrontAssault += kills;
        ShotTally.CountKills(0, kills);
        // Three kills pass both this test and the next, so the double is reported first and then
        // the triple; two report the double alone.
        if (kills > 1)
            myscenecontroller.IfAlive()?.UpdateKillStreak(headshot: false, triplekill: false, doublekill: true);
        if (kills > 2)
            myscenecontroller.IfAlive()?.UpdateKillStreak(headshot: false, triplekill: true, doublekill: false);
    }

    /// <summary>Leaves the effect of an impact on an object of layer <paramref name="tipo"/>.</summary>
    /// <param name="hasparentChild">The struck thing moves, so blood has to move with it.</param>
    public void bullethole(
        SceneObject? obj,
        Vector3 objpositionOnImpact,
        Vector3 point,
        Quaternion rot,
        int tipo,
        bool hasparentChild
    )
    {
        // Returning here also skips the concrete sound and the glass alarm below, not just the
        // mark.
        if (tipo == CombatLayers.NoImpactEffect || BulletHoles.GetSplat(tipo, obj?.Tag ?? "") is not { } splat)
            return;
        var (struck, vehicle) = (obj.IfAlive(), ObjetoPadre.IfAlive());
        switch (tipo)
        {
            case CombatLayers.Default or CombatLayers.PlayerRagdoll or CombatLayers.Props:
                BulletHoles.Leave(splat, point, rot, struck);
                ImpactSound.Play(ImpactSound.Concrete);
                break;
            // Stands ahead of the plain Enemies case, which is reached only with blood switched on
            // and trailer mode off.
            case CombatLayers.Enemies when !Garrovar.show_bloodfx || Garrovar.MODE_TRAILER:
                break;
            case CombatLayers.Enemies:
                // On a vehicle the mark shifts by as much as the struck object has moved since the
                // position handed in: from 10 to 12 along an axis moves it by 2. A caller that
                // passes the present position, as LandHit does, gets no shift.
                var drift = vehicle is not null && struck is not null ? struck.Position - objpositionOnImpact : Vector3.Zero;
                // The vehicle is preferred as parent, then the struck object if it moves, else
                // none; the mark takes the player's rotation instead of the impact's.
                BulletHoles.Leave(splat, point + drift, tr.Rotation, vehicle ?? (hasparentChild ? struck : null));
                break;
            case CombatLayers.Glass or CombatLayers.SeeThrough:
                BulletHoles.Leave(splat, point, rot);
                // Notified from the root of the struck object, so the alarm need not sit on the
                // pane itself.
                struck?.Root.Notify<IShotAlarm>(static alarm => alarm.activa_alarma());
                break;
            case CombatLayers.Metal:
                BulletHoles.Leave(splat, point, rot, vehicle ?? struck);
                break;
            case CombatLayers.Panels:
                BulletHoles.Leave(splat, point, rot, struck).MoveLocally(Vector3.Forward * PanelHoleLift);
                break;
            default:
                BulletHoles.Leave(splat, point, rot);
                break;
        }
    }

    public void show_muzzleFlash()
    {
        if (!Garrovar.MODE_TRAILER)
            (scope_activated ? Rig.muzzle_flash_scope : current_muzzle_flash).IfAlive()?.Enabled = true;
    }

    /// <summary>
    /// Turns both flashes off whatever the scope's state, since this runs a moment after the shot
    /// and the scope may have been raised or lowered in between. The rig is checked because it may
    /// be gone by then.
    /// </summary>
    public void hide_muzzleFlash()
    {
        Rig.IfAlive()?.muzzle_flash_scope.IfAlive()?.Enabled = false;
        current_muzzle_flash.IfAlive()?.Enabled = false;
    }

    /// <summary>
    /// A sniper rifle takes a point 10 units behind the scope's flash, a flown drone its own point
    /// of fire, and anything else the muzzle position that UpdateWeaponControl last stored.
    /// </summary>
    public Vector3 getMuzzlePosition() =>
        hasfrancotirador && Rig.muzzle_flash_scope.IsAlive
            ? Rig.muzzle_flash_scope.Object.Position - Rig.CamaraPlayerLocal.Forward * ScopeMuzzleSetback
            : FlownDrone?.pointOfFire() ?? muzzle_pos;

    public void FireSound(float volumesound)
    {
        if (fireAudioClips.Count == 0 || !myscenecontroller.IsAlive)
            return;
        lastFireAudioClipCounter = Dice.Range(0, fireAudioClips.Count);
        // A looping sound already under way is left to run, so the rounds of a burst do not stack
        // copies of it. When a looping source is silent the clip starts at full volume, and
        // volumesound counts only for a source that does not loop.
        if (!myaudioSource.Loop || !myaudioSource.IsPlaying)
            myaudioSource.PlayOnce(fireAudioClips[lastFireAudioClipCounter], myaudioSource.Loop ? 1f : volumesound);
    }

    public void StopSound() => myaudioSource.Stop();

    /// <summary>Animation event: ejects a casing.</summary>
    public void Casquillo()
    {
        if (!isLow && !FiresProjectiles)
            MakeEffect(shell, PointAhead(weapon_spawn, CasingOffset), weapon_spawn.Rotation, ObjetoPadre.IfAlive());
    }

    /// <summary>Animation event: shows the next rocket or bolt after some seconds.</summary>
    public void wait_and_show_projectile(float time) => InvokeAfter(time, ShowLoadedProjectile);

    /// <summary>
    /// The counterpart of LaunchProjectile, which hides the loaded projectile as the real one
    /// leaves.
    /// </summary>
    private void ShowLoadedProjectile() => CurrentWeapon.FakeProjectile.IfAlive()?.Active = true;

    /// <summary>Made at the root first, so that it keeps its size under a scaled parent.</summary>
    private static SceneObject MakeEffect(Template template, Vector3 point, Quaternion rotation, SceneObject? parent)
    {
        var effect = template.Make(point, rotation);
        effect.SetParent(parent);
        return effect;
    }

    private void LandHit(HitData record)
    {
        var node = BulletImpact.NodeOf(record.hit);
        // A hit without a node gets the layer for which bullethole leaves nothing.
        var layer = node?.Layer ?? CombatLayers.NoImpactEffect;
        var isSoldier = record.Type == HitData.HitType.ENEMY;
        // While the drone lives, a soldier's hit takes its direction from the drone's camera;
        // other targets take it from the player's.
        var eye = isSoldier && dronplayercontrol.IsAlive ? dronplayercontrol.CameraPlayer.Object : Rig.CamaraPlayerLocal;
        // Apply has to stay the first operand: it must run for every record, and behind isSoldier
        // it would be skipped for machines and destructibles.
        if (BulletImpact.Apply(record, eye.Forward) && isSoldier && BulletImpact.IsHeadshot(record))
            RefillForHeadshot();
        var facing = BulletImpact.FacingOf(record.hit);
        bullethole(node, node?.Position ?? Vector3.Zero, record.hit.Point, facing, layer, IsTargetCarried(record));
    }

    /// <summary>
    /// Decides whether blood is tied to what was struck: a soldier counts only while he has a
    /// living ObjetoPadre, a mech whenever it is alive, a destructible only if it has a parent.
    /// </summary>
    private static bool IsTargetCarried(HitData record) =>
        record.Type switch
        {
            HitData.HitType.ENEMY => record.myenemycontrol.IsAlive && record.myenemycontrol.ObjetoPadre.IsAlive,
            HitData.HitType.MECH => record.mymechcontrol.IsAlive,
            HitData.HitType.DESTRUCTIBLE => record.mydestructioncontrol.IfAlive()?.Object.Parent is not null,
            _ => false,
        };

    private void RefillForHeadshot()
    {
        // Caps the reward at the room left in the clip: with 28 of 30 rounds, a reward of 5 would
        // add 2, and a full clip gains none.
        var missing = CurrentWeapon.CalculateClipSize() - CurrentWeapon.CurrentClip;
        CurrentWeapon.CurrentClip += Math.Min(PerkFactor.PerkFactorBulletsHeadshot, missing);
        ShowBullets();
    }
}
