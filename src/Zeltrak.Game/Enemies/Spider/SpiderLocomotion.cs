namespace Zeltrak.Game.Enemies.Spider;

/// <summary>A spider's gait: it lets the legs step in turn, and counts those on the ground and those that pull.</summary>
public sealed partial class SpiderLocomotion : Component
{
    /// <summary>A leg lifts only while more than this many are on the ground.</summary>
    public int MinimumLegsOnGround = 2;

    /// <summary>The legs that walk, and a record for each.</summary>
    public SpiderLegAnimator[] MotorLegs = [];
    public SpiderLegAnimState[] MotorLegsParams = [];

    /// <summary>Legs that the gait does not drive, and a record for each.</summary>
    public SpiderLegAnimator[] NonMotorLegs = [];
    public SpiderLegAnimState[] NonMotorLegsParams = [];

    /// <summary>Seconds of walking after which the legs are brought together again.</summary>
    public float SynchronizationTime = 1f;

    /// <summary>Its forward axis is the direction of the walk; with none, that of the gait's own object.</summary>
    public SceneObject? Pivot;

    public Vector3 currentDestination;
    public SoundClip? stepAudioClip;

    /// <summary>The legs step in a new order in each cycle.</summary>
    public bool shuffleOrder;

    /// <summary>Routines for legs that carry no weight; none is ever started, but an end of the gait clears them.</summary>
    public Routine?[] nonMotorLegRoutines = [];

    private bool isMoving;
    private bool stopRequested;
    private Routine?[] motorLegRoutines = [];
    private Routine? stopMovementRoutine;
    private Routine? syncMovementRoutine;
    private int[] motorLegsOrder = [];

    /// <summary>The legs that are holding on.</summary>
    private int steppingCounts;

    private int legsOnGround;

    /// <summary>Passes on the events of every motor leg.</summary>
    public event SpiderLegAnimator.OnTransition? OnAnimationTransitionBegin;
    public event SpiderLegAnimator.OnTransition? OnAnimationTransitionEnd;

    /// <summary>It has been told to stop, and some leg is still finishing its step.</summary>
    public bool IsStopping => stopRequested;

    /// <summary>A planted leg is pulling the body.</summary>
    public bool CanMove => steppingCounts > 0;

    public int SteppingLegs => steppingCounts;

    private Vector3 Heading => (Pivot ?? Object).Forward;

    public void Initialize()
    {
        foreach (var leg in MotorLegs)
            leg.Initialize();
        ResetCounters();
    }

    /// <summary>Starts a cycle of steps, unless one is running.</summary>
    public void Move(Vector3 destination)
    {
        if (!isMoving)
            StartCycle();
        currentDestination = destination;
    }

    /// <summary>Lets every leg finish its step, and then stand.</summary>
    public void Stop()
    {
        if (!isMoving)
            return;
        (isMoving, stopRequested) = (false, true);
        syncMovementRoutine?.Stop();
        stopMovementRoutine = Run(FinishStop());
    }

    /// <summary>Plants every foot, unless the spider is walking.</summary>
    public void HoldOnPosition(float time, float upThreshold)
    {
        if (isMoving)
            return;
        foreach (var leg in MotorLegs)
            leg.HoldOn(time, upThreshold);
    }

    public void PlayMotorLegsScoopAnim() => Interrupt(leg => leg.PlayScoopAnimation(Heading));

    public void PlayMotorLegsNeutralAnim() => Interrupt(static leg => leg.PlayNeutralAnimation());

    public void StopAllLegs()
    {
        for (var i = 0; i < MotorLegs.Length; i++)
            Halt(i);
    }

    public void StopLeg(int index)
    {
        Halt(index);
        motorLegRoutines[index] = null;
    }

    public void UpdateLegsOnGroundCounter() =>
        legsOnGround = MotorLegs.Count(static leg =>
            leg is { IsDamaged: false, CurrentState: SpiderLegAnimator.AnimationStates.HOLDON }
        );

    /// <summary>Ends the gait at once, with every leg at rest.</summary>
    public void Destroy()
    {
        StopAllRoutines();
        foreach (var leg in MotorLegs.Concat(NonMotorLegs))
        {
            leg.StopAllRoutines();
            leg.SetNeutral();
        }
        Array.Clear(motorLegRoutines);
        Array.Clear(nonMotorLegRoutines);
        Array.ForEach(MotorLegsParams, static state => state.moving = false);
        (isMoving, stopRequested) = (false, false);
        ResetCounters();
    }

    public int CountMotorLegsOnState(SpiderLegAnimator.AnimationStates state) =>
        MotorLegs.Count(leg => leg.CurrentState == state);

    public int CountNonMotorLegsOnState(SpiderLegAnimator.AnimationStates state) =>
        NonMotorLegs.Count(leg => leg.CurrentState == state);

    public void notifyTransitionBegin(SpiderLegAnimator leg, SpiderLegAnimator.AnimationStatesTransitions transition) =>
        OnAnimationTransitionBegin?.Invoke(leg, transition);

    public void notifyTransitionEnd(SpiderLegAnimator leg, SpiderLegAnimator.AnimationStatesTransitions transition) =>
        OnAnimationTransitionEnd?.Invoke(leg, transition);

    protected override void OnCreate()
    {
        motorLegRoutines = new Routine?[MotorLegs.Length];
        motorLegsOrder = Array.ConvertAll(MotorLegsParams, static state => state.index);
        foreach (var leg in MotorLegs)
        {
            leg.OnTransitionBegin += OnTransitionBegin;
            leg.OnTransitionEnd += OnTransitionEnd;
        }
        ResetCounters();
    }

    protected override void OnDestroy()
    {
        foreach (var leg in MotorLegs)
        {
            leg.OnTransitionBegin -= OnTransitionBegin;
            leg.OnTransitionEnd -= OnTransitionEnd;
        }
    }

    private void OnTransitionBegin(SpiderLegAnimator leg, SpiderLegAnimator.AnimationStatesTransitions transition)
    {
        if (transition == SpiderLegAnimator.AnimationStatesTransitions.HOLDINGON)
            Count(leg, ref steppingCounts, 1);
        else if (transition == SpiderLegAnimator.AnimationStatesTransitions.SCOOPING)
            Count(leg, ref legsOnGround, -1);
        notifyTransitionBegin(leg, transition);
    }

    private void OnTransitionEnd(SpiderLegAnimator leg, SpiderLegAnimator.AnimationStatesTransitions transition)
    {
        if (transition == SpiderLegAnimator.AnimationStatesTransitions.HOLDINGON)
            Count(leg, ref steppingCounts, -1);
        else if (transition == SpiderLegAnimator.AnimationStatesTransitions.STEPPING)
            Count(leg, ref legsOnGround, 1);
        notifyTransitionEnd(leg, transition);
    }

    private void Count(SpiderLegAnimator leg, ref int counter, int change)
    {
        if (!leg.IsDamaged)
            counter = Math.Clamp(counter + change, 0, MotorLegs.Length);
    }

    private void ResetCounters() => (steppingCounts, legsOnGround) = (0, MotorLegs.Length);

    private void Interrupt(Action<SpiderLegAnimator> play)
    {
        for (var i = 0; i < MotorLegs.Length; i++)
        {
            StopLeg(i);
            play(MotorLegs[i]);
        }
    }

    private void Halt(int index)
    {
        motorLegRoutines[index]?.Stop();
        MotorLegs[index].StopCurrentAnim();
        MotorLegsParams[index].moving = false;
    }
}
