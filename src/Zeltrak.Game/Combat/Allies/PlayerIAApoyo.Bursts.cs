/*
 * Fires the ally's bursts as a cycle of delayed calls. shooting starts a burst or puts it off,
 * createbulletline repeats while the burst lasts, and end_shooting clears it and books the next
 * shooting after a rest. Beside them the aim routine moves AimTr, around which the tracers get
 * their end points. One outside call to shooting starts the cycle, which then renews itself until
 * its calls are cancelled.
 */
namespace Zeltrak.Game.Combat.Allies;

// His bursts: a flash and a tracer for each shot, and no damage.
public sealed partial class PlayerIAApoyo
{
    private const float RetrySeconds = 2f;
    private const float ShortestBurst = 2f;
    private const float LongestBurst = 5f;
    private const float ShortestRest = 3f;
    private const float LongestRest = 9f;
    private const float FirstShotDelay = 1.15f;
    private const float ShotInterval = 0.15f;
    private const float FlashSeconds = 0.1f;
    private const float LoweredWeaponBlend = 0.1f;

    public AimSolver aimIK = null!;

    /// <summary>What the aim solver points at.</summary>
    public SceneObject AimTr = null!;

    /// <summary>Where the last tracer flew.</summary>
    public Vector3 targetLooking;

    /// <summary>
    /// Read only when shooting runs, so clearing it lets a current burst finish.
    /// </summary>
    public bool CanShoot = true;

    private Routine? aiming;

    private string AimPose => IsAtHighCover ? "IsAim" : "IsAimTop";

    public void shooting()
    {
        if (myscenecontroller.estadoescena != SceneController.EstadosEscena.detectado || !CanShoot)
            CallAfter(RetrySeconds, shooting);
        else if (actualspeed > 0f)
            end_shooting();
        else
            StartBurst();
    }

    public void end_shooting()
    {
        // A cover change ends the burst early, and must not leave a second cycle of bursts running beside the first.
        CancelCalls(shooting);
        CancelCalls(end_shooting);
        CancelCalls(createbulletline);
        anim.SetBool("IsShoot", false);
        CallAfter(Dice.Range(ShortestRest, LongestRest), shooting);
        anim.SetBool(AimPose, false);
        aimIK.Enabled = false;
    }

    public void createbulletline()
    {
        muzzle_flash.IfAlive()?.Enabled = true;
        targetLooking = AimTr.Position + Dice.InBall;
        var tracer = Template.At("Prefabs/bulletline_IAPlayer").Make(muzzle_pos, (muzzle_spawn ?? Object).Rotation);
        if (tracer.Get<bulletTrailMove>() is { } mover)
        {
            mover.targetpoint = targetLooking;
            mover.StarMoving(targetLooking);
        }
        tracer.LookAt(targetLooking);
        // The flash lasts 0.1 s of the 0.15 s between shots, so it blinks. end_shooting leaves
        // this call pending, so the last flash goes out too.
        CallAfter(FlashSeconds, hide_flash);
    }

    public void hide_flash() => muzzle_flash.IfAlive()?.Enabled = false;

    /// <summary>Keeps the weapon on a soldier's head, as far as the animation has raised it.</summary>
    public IEnumerator aim(EnemyController enemy)
    {
        if (!anim.GetBool("IsShoot"))
            yield break;
        // The loop outlasts the burst, and the next StartBurst that finds a target stops it.
        while (!isDead)
        {
            var raised = anim.GetFloat("IsAimIK");
            if (raised > 0f)
                aimIK.Weight = raised;
            // At 0.05 the solver is off; at 0.5 it is on with weight 0.5.
            if (raised < 1f)
                aimIK.Enabled = raised > LoweredWeaponBlend;
            yield return null;
            if (enemy.IsAlive)
                AimTr.Position = enemy.Head.Position;
        }
    }

    private void StartBurst()
    {
        anim.SetBool(AimPose, true);
        // Must come before Run, because aim quits at once while IsShoot is false.
        anim.SetBool("IsShoot", true);
        // With no match the burst still fires, around wherever AimTr was left.
        if (myscenecontroller.map_enemies_OleadaActual.Find(IsTarget) is { } target)
        {
            AimTr.Position = target.Head.Position;
            aiming?.Stop();
            aiming = Run(aim(target));
        }
        CallAfter(Dice.Range(ShortestBurst, LongestBurst), end_shooting);
        // A 2 s burst has time for about 6 shots, at 1.15 s, 1.30 s and so on to 1.90 s.
        CallEvery(ShotInterval, createbulletline, FirstShotDelay);
    }

    private bool IsTarget(EnemyController soldier) =>
        soldier.IsAlive
        && soldier is { isActivo: true, isDead: false }
        && (myspawnplayer?.Object ?? Object).ToLocal(soldier.Object.Position).Z > 0f;
}
