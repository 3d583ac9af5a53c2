/*
 * Runs the mech's attack through its cannon objects, with one path for both side cannons and a
 * shared last step for the central one. Attack aims the body and the cannons, sets the three burst
 * times and calls Firing, which shoots, rests or retries by the clock. Shoot picks the cannon,
 * ShootSide adds the jam and the twist of the body, and ShootFrom discharges it and rolls for the
 * hit.
 */
namespace Zeltrak.Game.Enemies.Machines;

// A burst takes four seconds: one of aiming, two of fire and one of rest.
public sealed partial class MechController
{
    /// <summary>The hit chance of every cannon but the left.</summary>
    private const float FixedHitChance = 0.5f;

    public bool isFiring;

    private bool isFiringforSound;
    private float timeNextFire;
    private float timeEndRafaga;

    /// <summary>The bullets of its cannons, made at the first shot and used again and again.</summary>
    [NotCopied]
    private SceneObjectPool? bulletsPool;
    private float timeNextRafaga;

    /// <summary>0 when it is the left cannon's turn.</summary>
    private int indiceSideFire;

    public void Firing()
    {
        // The order of the tests matters: a mech without cannons ends its burst even while paused,
        // but a paused one with cannons keeps isFiring as it is.
        if (Cannons.All(cannon => cannon.Health <= 0f))
            isFiring = false;
        else if (RunningMission.IsPaused || isDamaged)
            return;
        else if (!isActivoToShooting)
        {
            // Cancelling first leaves a single retry pending, however often Firing is called in
            // the meantime.
            CancelCalls(Firing);
            CallAfter(1f, Firing);
        }
        else if (!(isFiring = Time.Now < timeEndRafaga))
            Array.ForEach([.. canonLeft.Smokes, .. canonRight.Smokes], Smoke.Start);
        else if (Time.Now > timeNextFire)
            Shoot();
    }

    /// <summary>For animations that mark the end of a burst, which needs nothing done.</summary>
    public void EndFiring() { }

    public void hideFiring() => Array.ForEach([.. Cannons.SelectMany(cannon => cannon.Flashes)], Visibility.Hide);

    public void stopFiringforSound() => isFiringforSound = false;

    /// <summary>
    /// The test is against the left cannon only, so the central one hangs to the right as well.
    /// </summary>
    private Vector3 DroopPoint(MechCannon cannon) =>
        tr.Position + tr.Forward * 0.5f + tr.Right * (cannon == canonLeft ? -2f : 2f) - tr.Up * 2f;

    private void Attack()
    {
        enemy_insideani?.SetFloat("idleID", 0.5f);
        (isSearching, Targetspeed) = (false, 0f);
        CancelCalls(EndSearching);
        body.Rotation = Turned(body.Rotation, (PlayerPosition - tr.Position).Flat, TurnRate);
        var aim = PlayerPosition + Vector3.Up * Dice.Range(0.2f, 1.5f);
        foreach (var cannon in Cannons)
        {
            // With 0.3 of its health lost the left cannon wanders by a scale of 1.8 and the others
            // by 3.
            var spread = cannon.ShareLost * (cannon == canonLeft ? 6f : 10f);
            var point = cannon.Health > 0f ? aim + Dice.InBall * spread : DroopPoint(cannon);
            cannon.Mount.Rotation = Turned(cannon.Mount.Rotation, point - cannon.Mount.Position, TurnRate);
        }
        // A burst opened at 20 s shoots between 21 and 23, and the next can open at 24.
        if (!isFiring && Time.Now >= timeNextRafaga)
            (timeNextFire, timeEndRafaga, timeNextRafaga) = (Time.Now + 1f, Time.Now + 3f, Time.Now + 4f);
        Firing();
    }

    private void Shoot()
    {
        initialBodyPosition_offset = Dice.InBall * 0.05f;
        var intervals = 1f;
        // The left cannon fires out of turn when the right is gone; with the left gone, the right
        // fires whatever indiceSideFire says.
        if (canonLeft.Health > 0f && (canonRight.Health <= 0f || indiceSideFire == 0))
            ShootSide(canonLeft, -1f, probabilidad_damageToPlayer - 0.25f * canonLeft.ShareLost);
        else if (canonRight.Health > 0f)
            ShootSide(canonRight, 1f, FixedHitChance);
        else
        {
            ShootFrom(canonCentral, Vector3.Zero, FixedHitChance);
            intervals = 2f;
        }
        CallAfter(0.04f, hideFiring);
        CancelCalls(stopFiringforSound);
        CallAfter(0.1f, stopFiringforSound);
        // Counted from this shot and set even after a jam, so a jam costs a full interval. The
        // central cannon waits two.
        timeNextFire = Time.Now + intervals * ratioFiring;
    }

    /// <summary>A damaged side cannon sometimes jams.</summary>
    private void ShootSide(MechCannon cannon, float side, float hitChance)
    {
        // Handing over the turn before the jam test keeps a jammed cannon from holding up the
        // other.
        indiceSideFire = side < 0f ? 1 : 0;
        // The roll's upper end is 1 plus the loss, so a cannon must have lost more than a quarter
        // of its health before it can jam.
        if (Dice.Range(0f, cannon.ShareLost + 1f) > 1.25f)
            return;
        body.LocalRotation *= Quaternion.Euler(0f, side, 0.5f);
        ShootFrom(cannon, new(0.01f * side, -0.01f, -0.75f), hitChance);
    }

    private void ShootFrom(MechCannon cannon, Vector3 kick, float hitChance)
    {
        var muzzle = cannon.Discharge(kick);
        // At half health the scale of the scatter is 0.5 * 2.05 = 1.025, about twice that of a
        // whole cannon.
        var target = PlayerPosition + Dice.InBall * 0.5f * (cannon.ShareLost * 2.1f + 1f);
        BulletStream.Send(ref bulletsPool, AssetStore.Find<Template>("Prefabs/bulletline_mech"), muzzle, target);
        isFiringforSound = true;
        // This roll alone decides whether the player is hit; target only says where the bullet is
        // drawn to and what point HitPlayer is given.
        if (Dice.Value <= hitChance)
            HitPlayer(muzzle, target, PlayerControl.origenDamage.mech);
    }
}
