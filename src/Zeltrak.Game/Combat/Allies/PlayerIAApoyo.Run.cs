/*
 * Takes the ally from one cover to the next along a smoothed curve. ChangeCover lays the curve and
 * resets the run's state; Move then asks AdvanceRun each frame for a point on it, until Arrive
 * empties waypoints and Move falls back to Stand. The run's clock places him on the curve, while
 * actualspeed feeds the animation, the clock's pace and the turn rate, and holds back bursts.
 * myspawnplayer stays the cover he is leaving until Arrive, since the run's settings are read from
 * it.
 */
namespace Zeltrak.Game.Combat.Allies;

// His run to the next cover, by the settings of the cover that he leaves.
public sealed partial class PlayerIAApoyo
{
    private const float AccelerationRate = 5f;
    private const float FullPaceSpeed = 2f;
    private const float LookAheadShare = 0.01f;
    private const float LatestSlideShare = 0.65f;
    private const float TopSpeed = 9.3f;
    private const float RunningTurnRate = 10.5f;
    private const float WalkingTurnRate = 1.5f;
    private const float CoverTurnRate = 12.5f;
    private const float LeastSquaredHeading = 1e-6f;

    /// <summary>The cover that he runs to.</summary>
    public SpawnPlayerValues nextSpawn = null!;

    /// <summary>The run's path; empty in cover.</summary>
    public List<Vector3> waypoints = [];

    public float TargetSpeed,
        actualspeed;

    /// <summary>Seconds into the run.</summary>
    public float runningTimeMercenario;

    /// <summary>He has begun to stop.</summary>
    public bool parandoMercenario;

    /// <summary>He faces along the path, not as the cover does.</summary>
    public bool updateRotationToPath;

    public void ChangeCover()
    {
        // A dead ally, or a cover with no living successor, leaves everything as it was.
        if (isDead || myspawnplayer.IfAlive() is not { } from || from.nextSpawnPlayerFront.IfAlive() is not { } to)
            return;
        nextSpawn = to;
        SmartObject.LeaveAll(from.SmartObjects, Object);
        RaiseMarker(HighMarker);
        (updateRotationToPath, parandoMercenario, runningTimeMercenario) = (true, false, 0f);
        // The curve starts where he stands now, so a call in the middle of a run does not make him
        // jump back.
        waypoints = Curver.MakeSmoothCurve(
            Object.Position,
            from.nextSpawnPlayerFront_interpoints,
            to.Object.Position,
            Garrovar.curver_smooth_factor
        );
        anim.SetTrigger("RunOutTrigger");
        anim.SetBool("IsStopRU", false);
        anim.SetBool("IsStopLU", false);
        ResetCoverBooleans();
        // Comes while myspawnplayer is still the old cover, so AimPose names the pose that the
        // burst had set. It also books the next try, which is put off again if he is still moving.
        end_shooting();
    }

    public void ResetCoverBooleans()
    {
        foreach (var pose in (ReadOnlySpan<string>)["IsLoR", "IsLoL", "IsHiR", "IsHiL", "IsAimTop", "IsAim"])
            anim.SetBool(pose, false);
    }

    private void Move()
    {
        var (goal, ahead) = waypoints.Count > 0 && myspawnplayer.IsAlive ? AdvanceRun(myspawnplayer) : Stand();
        if (isDead || !myscenecontroller.IsAlive || myscenecontroller.isPaused)
            return;
        // Caps his step when the curve runs ahead of him: a 0.02 s frame allows at most 0.186
        // units.
        tr.Position = Vector3.MoveTowards(tr.Position, goal, Time.Delta * TopSpeed);
        var heading = ahead - tr.Position;
        // A heading shorter than 0.001 units gives no usable direction, so he keeps his rotation.
        if (updateRotationToPath && heading.LengthSquared() > LeastSquaredHeading)
            tr.Rotation = Approach.To(
                tr.Rotation,
                Quaternion.Look(heading),
                actualspeed >= 1f ? RunningTurnRate : WalkingTurnRate
            );
        else if (!updateRotationToPath && myspawnplayer.IsAlive)
            tr.Rotation = Approach.To(tr.Rotation, myspawnplayer.Object.Rotation, CoverTurnRate);
    }

    private (Vector3 Goal, Vector3 Ahead) Stand()
    {
        TargetSpeed = actualspeed = 0f;
        anim.SetFloat("Vertical", 0f);
        anim.SetFloat("Horizontal", 0f);
        return (tr.Position, tr.Position);
    }

    private (Vector3 Goal, Vector3 Ahead) AdvanceRun(SpawnPlayerValues from)
    {
        TargetSpeed = from.TargetSpeedMercenario;
        actualspeed = Approach.To(actualspeed, TargetSpeed, AccelerationRate);
        // The clock runs slower while he gathers pace: half rate at speed 1, full rate from 2 up.
        // At speed 0 it runs at full rate, so a run without speed still ends.
        runningTimeMercenario += Time.Delta * (actualspeed > 0f ? MathF.Min(1f, actualspeed / FullPaceSpeed) : 1f);
        // A run time of 0 counts as finished, so he arrives on the first frame.
        var elapsed = from.timeRunningMercenario > 0f ? runningTimeMercenario / from.timeRunningMercenario : 1f;
        var along = from.PlayerMovingCurve.IsDrawn ? from.PlayerMovingCurve.Evaluate(elapsed) : elapsed;
        // Must be read before Arrive, which empties waypoints.
        var points = (Curver.GetPointAt(waypoints, along), Curver.GetPointAt(waypoints, MathF.Min(1f, along + LookAheadShare)));
        if (elapsed < 1f)
            AnimateRun(from, elapsed);
        else
            Arrive();
        return points;
    }

    private void AnimateRun(SpawnPlayerValues from, float elapsed)
    {
        anim.SetFloat("InputMagnitude", 1f);
        anim.SetFloat("Vertical", actualspeed);
        anim.SetFloat("Horizontal", nextSpawn.WalkAgachado ? 1f : 0f);
        // A stop share of 0.8 becomes 0.65 with EntradaConRacheo, and stays 0.8 without it.
        // parandoMercenario lets the stop below happen once in a run.
        var stopShare = MathF.Min(from.PorcentajePararMercenario, from.EntradaConRacheo ? LatestSlideShare : 1f);
        if (parandoMercenario || elapsed < stopShare)
            return;
        (parandoMercenario, updateRotationToPath) = (true, false);
        anim.ResetTrigger("RunOutTrigger");
        anim.SetBool(nextSpawn.isCoverRight ? "IsStopRU" : "IsStopLU", true);
        anim.SetBool(PlayerControl.CoverPoseOf(nextSpawn), true);
        if (!nextSpawn.isCoverUp && from.EntradaConRacheo)
            anim.SetBool("sliding", true);
    }

    private void Arrive()
    {
        updateRotationToPath = parandoMercenario = false;
        waypoints.Clear();
        anim.ResetTrigger("RunOutTrigger");
        anim.SetFloat("InputMagnitude", 0f);
        anim.SetBool("sliding", false);
        // Must come before updateVisualHint, which takes the marker's height from the cover he
        // holds.
        myspawnplayer = nextSpawn;
        SmartObject.ArriveAll(nextSpawn.SmartObjects, OwnerType.SUPPORT, Object);
        updateVisualHint();
    }
}
