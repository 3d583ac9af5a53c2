/*
 * Aims the mech's three cannons at the player and fires them in timed bursts. Attack turns the
 * body and the cannons, opens a new burst once the last one and its rest are over, and hands over
 * to Firing, which uses the game clock to choose between waiting, shooting and letting the barrels
 * smoke. A shot goes through FireNextCannon, which picks the cannon, to FireFrom, which shows the
 * flash, sends the tracer and rolls for a hit. Lost health worsens aim, spread and the side
 * cannons' reliability. Shots push recoil offsets away from zero, and RecoverFromRecoil has to run
 * repeatedly to ease them back.
 */
namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class MechController
{
    private const float Leftward = -1f;
    private const float Rightward = 1f;
    /// <summary>
    /// The aiming, end and cycle times all count from the opening of the burst: one opened at 10 s
    /// fires after 11, stops at 13 and can be followed by another at 14.
    /// </summary>
    private const float AimSeconds = 1f;
    private const float BurstEndSeconds = 3f;
    private const float BurstCycleSeconds = 4f;
    private const float FlashSeconds = 0.04f;
    private const float FiringSoundSeconds = 0.1f;
    private const float CannonRecoveryRate = 2f;
    private const float BodyRecoveryRate = 50f;
    private const float BodyRecoil = 0.05f;

    /// <summary>Metres by which a cannon that is all but destroyed points off its target.</summary>
    private const float LeftWobble = 6f,
        OtherWobble = 10f;

    /// <summary>Only the left cannon uses the mission's chance to hit; the others have this one.</summary>
    private const float FixedHitChance = 0.5f;

    /// <summary>
    /// Scaled by the share of health lost: a mission chance of 0.6 with half the left cannon gone
    /// becomes 0.475.
    /// </summary>
    private const float HitChanceLostToDamage = 0.25f;

    /// <summary>A side cannon misfires when a roll up to one more than its share of health lost comes out above this.</summary>
    private const float MisfireAbove = 1.25f;

    /// <summary>
    /// The tracer's end strays on a scale of 0.5 for a whole cannon, rising to 0.5 * (2.1 + 1) =
    /// 1.55 as the last health goes.
    /// </summary>
    private const float TracerSpread = 0.5f;
    private const float SpreadGainedByDamage = 2.1f;

    /// <summary>The muzzle flashes: two barrels on each side and one in the middle.</summary>
    public required SceneObject spawnFire_canonLeft1,
        spawnFire_canonLeft2,
        spawnFire_canonRight1,
        spawnFire_canonRight2,
        spawnFire_canonCentral;

    /// <summary>The smoke of each side barrel.</summary>
    public ParticleEmitter? humo_canonLeft1,
        humo_canonLeft2,
        humo_canonRight1,
        humo_canonRight2;

    /// <summary>How far recoil has pushed the body and the side cannons from rest.</summary>
    public Vector3 initialBodyPosition_offset,
        canonLeftlocalPosition_offset,
        canonRightlocalPosition_offset;

    /// <summary>It is inside a burst.</summary>
    public bool isFiring;

    /// <summary>It has just fired a shot.</summary>
    public bool isFiringforSound;

    /// <summary>The game times of the next shot, the next burst and the end of this burst.</summary>
    public float timeNextFire,
        timeNextRafaga,
        timeEndRafaga;

    /// <summary>The side that fires next: 0 left, 1 right.</summary>
    public int indiceSideFire;

    /// <summary>
    /// The losses are worked out at each read, so aim, spread and misfires follow the current
    /// health.
    /// </summary>
    private float LeftLoss => HealthBars.ShareLost(damage_canonLeft, initial_damage_canonLeft);
    private float RightLoss => HealthBars.ShareLost(damage_canonRight, initial_damage_canonRight);
    private float CentralLoss => HealthBars.ShareLost(damage_canonCentral, initial_damage_canonCentral);

    /// <summary>One step of a burst.</summary>
    public void Firing()
    {
        // With no cannon left the burst must be closed here, because the clock test further down
        // is no longer reached.
        if (damage_canonLeft <= 0f && damage_canonRight <= 0f && damage_canonCentral <= 0f)
        {
            isFiring = false;
            return;
        }
        // A pause or a destroyed mech leaves isFiring and the burst times as they were.
        if (RunningMission.IsPaused || isDamaged)
            return;
        if (!isActivoToShooting)
        {
            // Firing can be called again before the retry is due, so the waiting call is dropped
            // first and just one stays pending.
            CancelCalls(Firing);
            CallAfter(MachineGunnery.RetrySeconds, Firing);
            return;
        }
        // This is already true during the second of aiming; timeNextFire is what holds back the
        // first shot.
        isFiring = Time.Now < timeEndRafaga;
        if (!isFiring)
            LetBarrelsSmoke();
        else if (Time.Now > timeNextFire)
            FireNextCannon();
    }

    /// <summary>For animations that mark the end of a burst, which needs nothing done.</summary>
    public void EndFiring() { }

    /// <summary>
    /// Switches off all five flashes, so no record is needed of which barrel fired.
    /// </summary>
    public void hideFiring() =>
        spawnFire_canonLeft1.Active =
            spawnFire_canonLeft2.Active =
            spawnFire_canonRight1.Active =
            spawnFire_canonRight2.Active =
            spawnFire_canonCentral.Active =
                false;

    public void stopFiringforSound() => isFiringforSound = false;

    private void Attack()
    {
        enemy_insideani?.SetFloat("idleID", 0.5f);
        if (isSearching)
            CancelCalls(EndSearching);
        (isSearching, Targetspeed) = (false, 0f);
        body.Rotation = TurnedTowards(body.Rotation, (PlayerPosition - tr.Position).Flat);

        // One height is drawn per call and shared, so the cannons converge on the same point
        // before their own wobble is added.
        var aim = PlayerPosition + Vector3.Up * Dice.Range(0.2f, 1.5f);
        // The wobble grows with the loss: at half health the left cannon's is scaled by 3 and the
        // others' by 5, while a whole cannon points straight at the aim.
        Point(canonLeft, damage_canonLeft > 0f ? aim + Dice.InBall * LeftLoss * LeftWobble : DroopPoint(Leftward));
        Point(canonRight, damage_canonRight > 0f ? aim + Dice.InBall * RightLoss * OtherWobble : DroopPoint(Rightward));
        // The central cannon has no side of its own, so once destroyed it droops towards the same
        // point as the right one.
        Point(canonCentral, damage_canonCentral > 0f ? aim + Dice.InBall * CentralLoss * OtherWobble : DroopPoint(Rightward));

        var now = Time.Now;
        // Both tests must hold, so a running burst keeps its times. Firing follows, so it works
        // with the new times in the same call.
        if (!isFiring && now >= timeNextRafaga)
            (timeNextFire, timeEndRafaga, timeNextRafaga) = (now + AimSeconds, now + BurstEndSeconds, now + BurstCycleSeconds);
        Firing();

        static void Point(SceneObject cannon, Vector3 at) =>
            cannon.Rotation = TurnedTowards(cannon.Rotation, at - cannon.Position);
    }

    /// <summary>Where a destroyed cannon hangs towards.</summary>
    private Vector3 DroopPoint(float side) => tr.Position + tr.DirectionToWorld(new(2f * side, -2f, 0.5f));

    private void LetBarrelsSmoke()
    {
        MachineGunnery.StartSmoke(humo_canonLeft1);
        MachineGunnery.StartSmoke(humo_canonLeft2);
        MachineGunnery.StartSmoke(humo_canonRight1);
        MachineGunnery.StartSmoke(humo_canonRight2);
    }

    /// <summary>
    /// Fires one round and sets the time of the next. The side cannons take turns while both stand,
    /// a lone survivor takes every turn, and the central cannon fires only when both are gone, at
    /// half the pace.
    /// </summary>
    private void FireNextCannon()
    {
        initialBodyPosition_offset = Dice.InBall * BodyRecoil;
        var interval = ratioFiring;
        if (damage_canonLeft > 0f && (indiceSideFire == 0 || damage_canonRight <= 0f))
            FireLeft();
        else if (damage_canonRight > 0f)
            FireRight();
        else
        {
            FireFrom(spawnFire_canonCentral, CentralLoss, FixedHitChance);
            interval *= 2f;
        }
        CallAfter(FlashSeconds, hideFiring);
        // Restarting the countdown keeps the sound flag up for the full time after the latest
        // shot, even if shots come closer together than that.
        CancelCalls(stopFiringforSound);
        CallAfter(FiringSoundSeconds, stopFiringforSound);
        timeNextFire = Time.Now + interval;
    }

    private void FireLeft()
    {
        // The turn passes before the misfire test, so a jam costs this cannon its turn and the
        // whole interval. FireRight does the same.
        indiceSideFire = 1;
        if (Misfires(LeftLoss))
            return;
        var flash = ChooseBarrel((spawnFire_canonLeft1, humo_canonLeft1), (spawnFire_canonLeft2, humo_canonLeft2));
        Kick(ref canonLeftlocalPosition_offset, Leftward);
        FireFrom(flash, LeftLoss, probabilidad_damageToPlayer - HitChanceLostToDamage * LeftLoss);
    }

    private void FireRight()
    {
        indiceSideFire = 0;
        if (Misfires(RightLoss))
            return;
        var flash = ChooseBarrel((spawnFire_canonRight1, humo_canonRight1), (spawnFire_canonRight2, humo_canonRight2));
        Kick(ref canonRightlocalPosition_offset, Rightward);
        FireFrom(flash, RightLoss, FixedHitChance);
    }

    /// <summary>
    /// With a quarter of the health lost or less, the roll cannot pass 1.25 and the cannon never
    /// jams. At half lost the roll runs to 1.5, so only its top sixth is a misfire.
    /// </summary>
    private static bool Misfires(float loss) => Dice.Range(0f, loss + 1f) > MisfireAbove;

    /// <summary>Gives the flash of the barrel that fires, and lets the other smoke.</summary>
    private static SceneObject ChooseBarrel(
        (SceneObject Flash, ParticleEmitter? Smoke) first,
        (SceneObject Flash, ParticleEmitter? Smoke) second
    )
    {
        // A misfire returns before this point, so it leaves the smoke of both barrels unchanged.
        var (firing, resting) = Dice.Range(0, 2) == 0 ? (first, second) : (second, first);
        MachineGunnery.StopSmoke(firing.Smoke);
        MachineGunnery.StartSmoke(resting.Smoke);
        return firing.Flash;
    }

    private void Kick(ref Vector3 recoil, float side)
    {
        // The offset is replaced, not added to, so quick shots cannot drive the cannon ever
        // further back. The twist of the body does add up, until Attack turns it towards the
        // player again.
        recoil = new(0.01f * side, -0.01f, -0.75f);
        body.Turn(new(0f, side, 0.5f));
    }

    private void FireFrom(SceneObject flash, float loss, float hitChance)
    {
        flash.Active = true;
        var target = PlayerPosition + Dice.InBall * TracerSpread * (loss * SpreadGainedByDamage + 1f);
        MachineGunnery.Shoot(Template.At(MachineGunnery.Tracer), flash.Position, target);
        isFiringforSound = true;
        // The hit is rolled apart from where the tracer ends, so a stray tracer can still wound
        // and a close one can miss.
        if (Dice.Value <= hitChance)
            MachineGunnery.Wound(
                myplayercontroller,
                this,
                flash.Position - PlayerPosition,
                target,
                PlayerControl.origenDamage.mech
            );
    }

    /// <summary>
    /// Shrinks each offset and rebuilds the position from the rest position, so small errors cannot
    /// pile up. A destroyed side cannon is skipped and stays where it last was.
    /// </summary>
    private void RecoverFromRecoil()
    {
        if (damage_canonLeft > 0f)
            Recover(canonLeft, canonLeftlocalPosition, ref canonLeftlocalPosition_offset, CannonRecoveryRate);
        if (damage_canonRight > 0f)
            Recover(canonRight, canonRightlocalPosition, ref canonRightlocalPosition_offset, CannonRecoveryRate);
        Recover(body, initialBodyPosition, ref initialBodyPosition_offset, BodyRecoveryRate);

        static void Recover(SceneObject joint, Vector3 rest, ref Vector3 offset, float rate)
        {
            offset = Approach.To(offset, Vector3.Zero, rate);
            joint.LocalPosition = rest + offset;
        }
    }
}
