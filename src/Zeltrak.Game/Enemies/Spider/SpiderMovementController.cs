/*
 * Drives the spider through a small state machine: changeState leaves one state and enters the
 * next, and the waiting or walking of a state runs as a coroutine held in currentStateRoutine. A
 * walking coroutine adds actualspeed to actualDistance frame by frame, and moveAlongCurve places
 * the spider there and tells when the path has ended. That speed comes from the body's surge,
 * which begins only while isMoving is set and a leg holds on. Initialize has to come first,
 * because it starts the observer behind the surge and enters the first state.
 */
namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Walks a spider along its line paths: it idles, goes to its patrol route, and patrols until it dies.</summary>
public sealed partial class SpiderMovementController : Component
{
    public SpiderFSMState initialState;
    public SpiderFSMState currentState;

    /// <summary>What is moved; with none, its own object. Its parent must not be moved or turned.</summary>
    public SceneObject? ObjectToMove;

    /// <summary>Seconds before it walks; below 0, for ever.</summary>
    public float IdleTime;

    /// <summary>How often it walks an open patrol route, forth and back in turn. It always walks it once.</summary>
    public int PatrolLoops;

    public BezierCurveParams InitialPath = new();
    public BezierCurveParams PatrolRoute = new();

    /// <summary>Whichever of the two it is walking.</summary>
    public BezierCurveParams? currentPath;

    public float totaltime = 1f;
    public float actualtime;

    /// <summary>How far along the path it is, in the path's own units.</summary>
    public float actualDistance;

    /// <summary>1 forth, -1 back.</summary>
    public int pingpong = 1;

    public required SpiderLocomotion locomotion;
    public float PauseMovementCheckDuration = 0.1f;

    private int loops;
    /// <summary>
    /// Shared by the walking loops, which end when it is false, by StepTo, which moves the legs
    /// only while it is true, and by OnMove, which starts no surge without it.
    /// </summary>
    private bool isMoving;
    private Routine? currentStateRoutine;
    private Routine? pauseMovementRoutine;

    public delegate void PatchChangeDelegate(LinePatch p);

    /// <summary>It has entered another patch, which is the path's own object.</summary>
    public event PatchChangeDelegate? OnPatch_Change;

    public enum SpiderFSMState
    {
        Idle,
        GoingToPatrolPoint,
        Patrolling,
        Dead,
    }

    public SceneObject tr => ObjectToMove ?? Object;
    public SpiderFSMState CurrentState => currentState;

    /// <summary>The route's ends that it has reached in this patrol.</summary>
    public int Loops => loops;

    public bool IsMoving => isMoving;
    public LinePath? CurrentPath => currentPath?.Curve.IfAlive();

    public void Initialize()
    {
        // The handle onMoveRoutine must be cleared along with this, since the observer starts a
        // surge only when it is null.
        StopAllRoutines();
        (onMoveRoutine, currentPatch, loops, actualspeed) = (null, null, 0, 0f);
        ReturnToRest();
        locomotion.Initialize();
        Run(OnMoveObserver());
        // Entered directly, because changeState would ignore a state equal to the current one.
        EnterState(initialState);
        currentState = initialState;
    }

    public void changeState(SpiderFSMState newState)
    {
        if (newState == currentState)
            return;
        ExitState(currentState);
        EnterState(newState);
        currentState = newState;
    }

    public void SetIdleState() => changeState(SpiderFSMState.Idle);

    public void SetGoingToPatrolState() => changeState(SpiderFSMState.GoingToPatrolPoint);

    public void SetPatrollingState() => changeState(SpiderFSMState.Patrolling);

    public void SetDeadState() => changeState(SpiderFSMState.Dead);

    public void PauseMovement()
    {
        if (!isMoving)
            return;
        // Stopped before isMoving is cleared; otherwise the approach loop would run out and switch
        // to patrolling. Distance and direction are kept for ResumeMovement.
        currentStateRoutine?.Stop();
        isMoving = false;
        locomotion.Stop();
    }

    /// <summary>Goes on from where it stopped.</summary>
    public void ResumeMovement()
    {
        if (isMoving)
            return;
        pauseMovementRoutine?.Stop();
        (pauseMovementRoutine, actualspeed, isMoving) = (null, 0f, true);
        if (currentState == SpiderFSMState.Patrolling)
            currentStateRoutine = Run(patrollingRoutine());
        else if (currentState == SpiderFSMState.GoingToPatrolPoint)
            currentStateRoutine = Run(goingToPatrolPointStateRoutine());
    }

    /// <summary>
    /// Both conditions must hold: a walking state, and a patch that allows shooting or no patch at
    /// all.
    /// </summary>
    public bool CanShootFromHere() =>
        currentState is SpiderFSMState.GoingToPatrolPoint or SpiderFSMState.Patrolling
        && currentPatch is null or { CanShoot: true };

    public void SetPatrolRoute(LinePath? path)
    {
        patchData.LeavePatch();
        PatrolRoute.Curve = patchData.path = path;
    }

    /// <summary>Keeps asking the legs to stop, for some seconds.</summary>
    public IEnumerator pauseMovementChecker(float time) => Timed.Over(time, _ => locomotion.Stop());

    /// <summary>
    /// Taken before any surge moves the body, as later poses are measured from it.
    /// </summary>
    protected override void OnCreate() => RecordRestPose();

    protected override void OnStart() => locomotion.OnAnimationTransitionBegin += OnStep;

    private void EnterState(SpiderFSMState state)
    {
        switch (state)
        {
            case SpiderFSMState.Idle:
                (isMoving, actualspeed) = (false, 0f);
                locomotion.Stop();
                if (IdleTime >= 0f)
                    currentStateRoutine = Run(idleRoutine(IdleTime));
                break;
            case SpiderFSMState.GoingToPatrolPoint:
                Walk(InitialPath, goingToPatrolPointStateRoutine());
                break;
            case SpiderFSMState.Patrolling:
                (loops, pingpong) = (0, 1);
                Walk(PatrolRoute, patrollingRoutine());
                break;
            case SpiderFSMState.Dead:
                // This also ends the surge observer, which only Initialize starts again.
                StopAllRoutines();
                locomotion.Destroy();
                break;
        }
    }

    private void ExitState(SpiderFSMState state)
    {
        if (state == SpiderFSMState.Dead)
            return;
        currentStateRoutine?.Stop();
        currentStateRoutine = null;
    }

    /// <summary>
    /// The routine is created before this runs, but an iterator's body waits until it is advanced,
    /// so it sees the values set here.
    /// </summary>
    private void Walk(BezierCurveParams path, IEnumerator routine)
    {
        patchData.LeavePatch();
        (currentPath, totaltime, actualtime, actualDistance, isMoving) = (path, path.Time, 0f, 0f, true);
        currentStateRoutine = Run(routine);
    }

    private IEnumerator idleRoutine(float idleTime)
    {
        yield return Wait.Seconds(idleTime);
        SetGoingToPatrolState();
    }

    private IEnumerator goingToPatrolPointStateRoutine()
    {
        while (isMoving)
        {
            actualDistance += actualspeed * Time.Delta;
            // A missing or empty path also gives false, so the spider then goes on to patrol a
            // frame later.
            if (!moveAlongCurve(actualDistance))
                isMoving = false;
            yield return null;
        }
        SetPatrollingState();
    }

    private IEnumerator patrollingRoutine()
    {
        while (isMoving)
        {
            actualDistance += actualspeed * Time.Delta * pingpong;
            if (!moveAlongCurve(actualDistance))
                ReachRouteEnd();
            yield return null;
        }
        locomotion.Stop();
    }

    /// <summary>
    /// With PatrolLoops at 2, the first end makes loops 1 and turns the spider round, and the
    /// second makes it 2 and stops it. At 0 or 1 it stops at the first end; below 0 it does too,
    /// but uncounted.
    /// </summary>
    private void ReachRouteEnd()
    {
        if (!PatrolRoute.Curve.IsAlive || PatrolLoops < 0 || ++loops >= PatrolLoops)
            isMoving = false;
        else if (!PatrolRoute.Curve.Loop)
        {
            pingpong = -pingpong;
            // Drops the overshoot: on a route of 10, a spider at 10.2 stepping back 0.1 would
            // still be past the end and count it twice.
            actualDistance = pingpong < 0 ? PatrolRoute.Curve.TotalDistance : 0f;
        }
    }
}
