/*
 * Steps iterators as coroutines on the game's frames. Start runs the first step at once and lists
 * the routine if it is still going; ResumeForFrame then steps each listed routine whose wait is
 * over, and Resume those that wait for a moment inside the frame. Advance runs up to the next
 * wait, which BeginWait notes in the fields that IsDue reads. Ended routines stay listed until
 * ResumeForFrame clears them out, so both loops test IsRunning.
 */
namespace Zeltrak.Engine.Routines;

/// <summary>An iterator that the frame loop steps. It ends for good when its object is deactivated or destroyed.</summary>
[NotCopied]
public sealed class Routine
{
    /// <summary>Frame lengths are rounded, so a wait of exactly n frames could otherwise take n + 1.</summary>
    internal const double Tolerance = 1e-6;

    private static readonly List<Routine> Running = [];

    private readonly Component owner;
    private readonly int generation;

    // What its steps open is opened from the canvas that was acting when it began, as a press's own opening is.
    private readonly Canvas? openedFrom = Canvas.Acting;
    private IEnumerator steps;
    /// <summary>
    /// The iterators that wait for the one in steps to finish, the nearest on top.
    /// </summary>
    private Stack<IEnumerator>? callers;
    /// <summary>
    /// The first routine to wait for this one, which Advance resumes as soon as this one ends. Any
    /// other finds out through IsDue.
    /// </summary>
    private Routine? follower;
    private bool ended;

    private WaitKind waitingFor;
    private int waitingSince;
    private double dueAt;
    private Func<bool>? condition;
    private Routine? awaited;

    private Routine(Component owner, IEnumerator steps)
    {
        (this.owner, this.steps) = (owner, steps);
        generation = owner.RoutineGeneration;
        ended = !owner.IsAlive || !owner.Object.ActiveInTree;
    }

    /// <summary>
    /// StopAllRoutines raises the owner's number, which ends the older routines without a search
    /// for them.
    /// </summary>
    public bool IsRunning => !ended && owner.RoutineGeneration == generation;

    /// <summary>Ends the routine. If it is the caller, it runs on to its next wait; routines it started go on.</summary>
    public void Stop() => ended = true;

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsRunning)
            routine.Advance();
        if (routine.IsRunning)
            Running.Add(routine);
        return routine;
    }

    internal static void ResumeForFrame()
    {
        // A step may start routines, which join the end of the list; the count taken first leaves
        // them for a later pass.
        for (int i = 0, count = Running.Count; i < count; i++)
            if (Running[i] is { IsRunning: true } routine && routine.IsDue())
                routine.Advance();
        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Resume(WaitKind moment)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            if (Running[i] is { IsRunning: true } routine && routine.waitingFor == moment)
                routine.Advance();
    }

    /// <summary>
    /// A wait begun in this frame is not over in it, so even Seconds(0) takes a frame, and a
    /// follower that was just resumed is not stepped again when the loop reaches it. EndOfFrame and
    /// PhysicsStep fall to false because Resume handles them.
    /// </summary>
    private bool IsDue() =>
        waitingSince != Time.FrameCount
        && waitingFor switch
        {
            WaitKind.Frame => true,
            WaitKind.Seconds => Time.Scaled + Tolerance >= dueAt,
            WaitKind.RealSeconds => Time.Real + Tolerance >= dueAt,
            WaitKind.Condition => ConditionHolds(),
            WaitKind.Routine => !awaited!.IsRunning,
            _ => false,
        };

    private bool ConditionHolds()
    {
        try
        {
            return condition!();
        }
        catch (Exception error)
        {
            // A condition that throws ends the routine, and the false keeps ResumeForFrame from
            // stepping it.
            Fail(error);
            return false;
        }
    }

    private void Advance()
    {
        using var opening = Canvas.ActAs(openedFrom);
        try
        {
            StepToNextWait();
        }
        catch (Exception error)
        {
            Fail(error);
        }
        // Also reached after an error or a Stop from inside. The follower may itself have ended or
        // gone on to another wait, so it is stepped only if it still waits for this routine.
        if (ended && follower is { IsRunning: true, waitingFor: WaitKind.Routine } next && next.awaited == this)
            next.Advance();
    }

    private void StepToNextWait()
    {
        // Goes round without a pause when an iterator ends, an inner one is yielded, or a yielded
        // routine is already over. If A yields B and B yields null, one call enters B and stops at
        // its null; the next finishes B and carries on in A.
        do
        {
            if (!steps.MoveNext())
            {
                if (callers is { Count: > 0 })
                    steps = callers.Pop();
                else
                    ended = true;
            }
            else if (steps.Current is IEnumerator inner)
            {
                (callers ??= new()).Push(steps);
                steps = inner;
            }
            else if (steps.Current is not Routine { IsRunning: false })
            {
                BeginWait(steps.Current);
                return;
            }
        } while (IsRunning);
    }

    private void BeginWait(object? yielded)
    {
        waitingSince = Time.FrameCount;
        switch (yielded)
        {
            case Wait wait:
                (waitingFor, condition) = (wait.Kind, wait.Condition);
                dueAt = (wait.Kind == WaitKind.RealSeconds ? Time.Real : Time.Scaled) + wait.Duration;
                break;
            case Routine other:
                (waitingFor, awaited) = (WaitKind.Routine, other);
                other.follower ??= this;
                break;
            case IWaitCondition custom:
                (waitingFor, condition) = (WaitKind.Condition, custom.IsOver);
                break;
            case SceneLoad load:
                (waitingFor, condition) = (WaitKind.Condition, load.HasFinished);
                break;
            default:
                waitingFor = WaitKind.Frame;
                break;
        }
    }

    private void Fail(Exception error)
    {
        ended = true;
        Log.Exception(error, owner);
    }
}
