namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const float LongestEngagement = 200f;
    private const float RetryWhilePaused = 0.25f;
    private const float RetryLater = 1f;
    private const int SideChangeOdds = 5;

    /// <summary>On the move he fires only at a target within this many degrees of his heading.</summary>
    private const float WalkingFireAngle = 25f;

    /// <summary>A weapon smart object that fires his bursts for him.</summary>
    public SmartObject? smartObject;

    /// <summary>The pause between bursts lies between these, in seconds.</summary>
    public float frecuencyShootMin = 1.5f;
    public float frecuencyShootMax = 3.5f;

    /// <summary>The length of a burst lies between these, in seconds.</summary>
    public float frecuencyShootDurationMin = 1f;
    public float frecuencyShootDurationMax = 3f;

    /// <summary>Seconds for which the aiming laser warns of a burst.</summary>
    public float laser_line_delay = 4f;

    /// <summary>The animation's "IsAimIK" must be above this before he fires.</summary>
    public float AimIKThreshold = 0.5f;

    public bool canShootOnWalking;

    /// <summary>The pace from which he fires on the move, if he may.</summary>
    public float WalkingShootingThreshold = 0.6f;

    /// <summary>A burst is running.</summary>
    public bool isShooting;

    /// <summary>He may fire at all.</summary>
    public bool isActivoToShooting;

    private float laserWarnsUntil;

    private float BurstPause => Dice.Range(frecuencyShootMin, frecuencyShootMax);

    /// <summary>He engages: he aims, raises the alarm and starts his cycle of bursts.</summary>
    public void ActiveDisparar()
    {
        if (!IsFighting || isZombie)
            return;
        if (isWaitToDoAlarm)
            Run(ActivarAlerta());
        Run(setAlarmCoroutine());
        DesactiveAware();
        Anim?.SetFloat("idleID", idleID);
        isAware = isAimingPlayer = true;
        isMovingToCover = lookRandomlyOnAware = false;
        Targetspeed = 0f;
        buscaTorretaCercana();
        if (IsHeavy || DistanceTo(myplayercontrol.Object.Position) < LongestEngagement)
            CallAfter(BurstPause, Shooting);
        else
            CallAfter(RetryLater, ActiveDisparar);
    }

    /// <summary>Starts a burst, or tries again when he cannot yet.</summary>
    public void Shooting()
    {
        if (isShooting || isDead)
            return;
        if (SceneIsPaused)
            CallAfter(RetryWhilePaused, Shooting);
        else if (!isActivoToShooting)
            CallAfter(RetryLater, Shooting);
        else if (Anim is not { IsBound: true })
            Stop_Shooting();
        else if (WarnByLaser() is > 0f and var warningLeft)
            CallAfter(warningLeft, Shooting);
        else if (IsDriving)
            Stop_Shooting();
        else
            BeginBurst();
    }

    /// <summary>Ends the burst and schedules the next.</summary>
    public void Stop_Shooting()
    {
        isShooting = isAimingPlayer = false;
        Anim?.SetBool("isbulletfiring", false);
        Anim?.SetBool("IsShoot", false);
        mytorreta.IfAlive()?.endrotating();
        HideSniperLine();
        CallAfter(mytorreta.IsAlive ? Dice.Range(3.5f, 6.5f) : BurstPause, Shooting);
    }

    public void DisableShooting()
    {
        isActivoToShooting = false;
        CancelCalls(Shooting);
        CancelCalls(Stop_Shooting);
        HideSniperLine();
    }

    /// <summary>Only allows fire: his next arrival at a cover restarts the bursts.</summary>
    public void EnableShooting() => isActivoToShooting = true;

    /// <summary>Switches the laser on and gives the seconds left of its warning, which engaging again does not cut short.</summary>
    private float WarnByLaser()
    {
        if (!HasLaser)
            return 0f;
        if (!laser_line_obj!.Active)
        {
            ShowSniperLine();
            ShowBazookaLine();
            laserWarnsUntil = Time.Now + laser_line_delay;
        }
        return laserWarnsUntil - Time.Now;
    }

    private void BeginBurst()
    {
        isAimingPlayer = isShooting = true;
        anim.SetBool("IsShoot", true);
        if (mytorreta.IsAlive)
        {
            mytorreta.startRotating();
            CallAfter(Dice.Range(3f, 5f), Stop_Shooting);
        }
        else if (smartObject.IsAlive && smartObject.SOType == SmartObjectType.WEAPON)
            smartObject.Use();
        else if (FiresBursts)
            CallAfter(Dice.Range(frecuencyShootDurationMin, frecuencyShootDurationMax), Stop_Shooting);

        if (isCover && Dice.Range(0, SideChangeOdds) == 0)
            anim.SetBool("IsLoR", !anim.GetBool("IsLoR") && !isCoverUp);
    }

    private void DecideFire()
    {
        if (MayThrowGrenade)
            RollForGrenade();
        else if (anim.GetFloat("IsAimIK") > AimIKThreshold || mytorreta.IsAlive)
        {
            if (myjeep.IsAlive)
                FireFromVehicle();
            else
                PullTrigger();
        }
    }

    private void FireWhileWalking()
    {
        if (!canShootOnWalking || !BulletIsDue || IsFlinching || IsClimbing)
            return;
        var target = objetivoPlayer.Position;
        if (
            anim.GetFloat("InputSpeed") >= WalkingShootingThreshold
            && Vector3.Angle(tr.Forward, target - tr.Position) < WalkingFireAngle
            && Cast.Ray(muzzle_pos, target + Vector3.Up * 0.1f - muzzle_pos, out _, LongestEngagement, shootingMask)
        )
            PullTrigger();
    }

    private void PullTrigger()
    {
        if (BulletIsDue)
            Run(bulletshooting());
    }
}
