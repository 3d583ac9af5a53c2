/*
 * Carries the figure from cover to cover and works his weapon. The steps only set animator
 * parameters, the speed and actualtarget; OnFrame then does the moving, turning and sliding.
 * OnStart times paso1, which sets him running and two seconds later fires through paso2. A change
 * of cover goes through SprintTo, which picks the target, and then TakeCover, which makes the
 * neighbour his cover; neighbours are looked up from the present cover, so that order matters.
 */
namespace Zeltrak.Game.Combat.Allies;

// The steps of his script.
public sealed partial class MercenarioControl
{
    private const float WalkSpeed = 1.5f;
    private const float RunSpeed = 3f;
    private const float SprintSpeed = 6f;
    private const float FlashSeconds = 0.2f;
    private const float VaultSeconds = 0.43f;

    /// <summary>The squared distances between covers above which a run to the front, or to a side, ends in a slide.</summary>
    private const float LongFrontRun = 50f;
    private const float LongSideRun = 25f;

    public void paso1()
    {
        anim.SetBool("correr", true);
        SetSpeed(RunSpeed);
        CallAfter(2f, paso2);
    }

    public void paso2() => disparar();

    public void paso3()
    {
        anim.SetTrigger("salta_obstaculo");
        CallAfter(1.5f, paso4);
    }

    public void paso4()
    {
        // Clears a trigger that no transition has used by now, which could otherwise start a late
        // vault.
        anim.ResetTrigger("salta_obstaculo");
        SetSpeed(WalkSpeed);
        // Index 2 is the third waypoint; with fewer than three he keeps his present target.
        actualtarget = waypoints.ElementAtOrDefault(2) ?? actualtarget;
    }

    /// <summary>Vaults his cover, and runs to the one in front.</summary>
    public void avanzaPosicion()
    {
        if (ActualSpawnPlayer?.nextSpawnPlayerFront.IsAlive != true)
            return;
        anim.SetTrigger("salta_obstaculo");
        CallAfter(VaultSeconds, avanzaPosicion2);
    }

    public void avanzaPosicion2()
    {
        if (SprintTo(ActualSpawnPlayer?.nextSpawnPlayerFront, LongFrontRun))
            TakeCover(ActualSpawnPlayer?.nextSpawnPlayerFront);
    }

    public void avanzaPosicionLeft()
    {
        // The cover changes only after the delay, so until then his idle pose and facing still
        // follow the old one; the front run changes it at once.
        if (SprintTo(ActualSpawnPlayer?.nextSpawnPlayerLeft, LongSideRun))
            CallAfter(1f, avanzaPosicionLeft2);
    }

    public void avanzaPosicionLeft2() => TakeCover(ActualSpawnPlayer?.nextSpawnPlayerLeft);

    public void avanzaPosicionRight()
    {
        if (SprintTo(ActualSpawnPlayer?.nextSpawnPlayerRight, LongSideRun))
            CallAfter(0.5f, avanzaPosicionRight2);
    }

    public void avanzaPosicionRight2() => TakeCover(ActualSpawnPlayer?.nextSpawnPlayerRight);

    public void OrientarAlDisparar(Vector3 point) => targetLooking.Position = point;

    public void disparar()
    {
        activa_muzzleflash();
        if (anim.GetBool("shooting_up"))
        {
            // A shot while already firing drops a pending end_disparar, so the weapon stays up.
            CancelCalls(end_disparar);
            return;
        }
        anim.SetBool("shooting_up", true);
        aimIK.Enabled = true;
        anim.SetFloat("Aim Forward", 1f);
    }

    public void end_disparar()
    {
        anim.SetBool("shooting_up", false);
        anim.SetBool("levantado", false);
        LowerWeapon();
    }

    public void activa_muzzleflash()
    {
        // A shot during a flash does not lengthen it: one at 0.1 s still goes dark at 0.2 s.
        if (muzzle_activo)
            return;
        muzzleflash.Active = muzzle_activo = true;
        CallAfter(FlashSeconds, cancel_muzzleflash);
    }

    public void cancel_muzzleflash() => muzzleflash.Active = muzzle_activo = false;

    /// <summary>Stands up.</summary>
    public void levantarse()
    {
        if (anim.GetBool("levantado"))
            return;
        anim.SetBool("levantado", true);
        aimIK.Enabled = true;
    }

    public void end_levantarse()
    {
        if (!anim.GetBool("levantado"))
            return;
        anim.SetBool("levantado", false);
        LowerWeapon();
    }

    public void accion_recarga()
    {
        anim.SetTrigger("recarga");
        LowerWeapon();
    }

    public void getWeapon(bool isPrimary) =>
        (weapon_object_primaria.Active, weapon_object_secundaria.Active) = (isPrimary, !isPrimary);

    private bool SprintTo(SpawnPlayerValues? neighbour, float slideAbove)
    {
        if (!neighbour.IsAlive || !ActualSpawnPlayer.IsAlive)
            return false;
        // Covers 8 units apart give 64, above 50, and allow a front slide; 7 give 49 and do not.
        // An earlier permission is kept until OnFrame clears it on arrival.
        admite_sliding |= Vector3.DistanceSquared(neighbour.Object.Position, ActualSpawnPlayer.Object.Position) > slideAbove;
        SetSpeed(SprintSpeed);
        actualtarget = neighbour.Object;
        return true;
    }

    private void TakeCover(SpawnPlayerValues? neighbour) => ActualSpawnPlayer = neighbour.IfAlive() ?? ActualSpawnPlayer;

    private void LowerWeapon()
    {
        aimIK.Enabled = lookAtIK.Enabled = false;
        anim.SetFloat("Aim Forward", 0f);
    }
}
