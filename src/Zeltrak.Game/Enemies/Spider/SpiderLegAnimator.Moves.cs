namespace Zeltrak.Game.Enemies.Spider;

// The timed moves. A new one cuts off the running one without its end event.
public sealed partial class SpiderLegAnimator
{
    /// <summary>A back leg lifts its foot by this share of a front leg's lift.</summary>
    private const float BackLegLift = 0.5f;

    /// <summary>A step looks for the ground this many times as far as its rest point.</summary>
    private const float StepProbeReach = 2f;

    /// <summary>A step feels for the ground.</summary>
    public bool UseRaycast = true;

    /// <summary>The layers that count as ground.</summary>
    public LayerMask mask;

    // The lengths of the moves, in seconds.
    public float ScoopTime = 1f;
    public float NeutralTime = 1f;
    public float StepTime = 0.5f;
    public float HalfStepTime = 0.1f;

    private AnimationStates currentState;
    private AnimationStatesTransitions currentTransition;

    /// <summary>The point of the world on which the foot is planted, until its next move.</summary>
    private Vector3? plantedAt;

    public delegate void OnTransition(SpiderLegAnimator leg, AnimationStatesTransitions transition);

    public event OnTransition? OnTransitionBegin;
    public event OnTransition? OnTransitionEnd;

    public enum AnimationStates
    {
        SCOOP,
        NEUTRAL,
        STEP,
        HALFSTEP,
        HOLDON,
    }

    public enum AnimationStatesTransitions
    {
        NONE,
        SCOOPING,
        NEUTRAL,
        STEPPING,
        HALFSTEPPING,
        HOLDINGON,
    }

    /// <summary>The move that it last completed.</summary>
    public AnimationStates CurrentState => currentState;

    /// <summary>The move that is running.</summary>
    public AnimationStatesTransitions CurrentTransition => currentTransition;

    /// <summary>Lifts the foot.</summary>
    public void PlayScoopAnimation(Vector3 movementDirection) =>
        currentAnim = Play(Swing(AnimationStatesTransitions.SCOOPING, AnimationStates.SCOOP, ScoopTime, ScoopPosition.Position));

    public void PlayNeutralAnimation() =>
        Play(Swing(AnimationStatesTransitions.NEUTRAL, AnimationStates.NEUTRAL, NeutralTime, NeutralPosition.Position));

    /// <summary>The half step: raises the foot above the middle of its way to the rest point.</summary>
    public void PlayStep1Animation(Vector3 movementDirection)
    {
        var (start, rest) = (Root.ToLocal(ankle.Position), Root.ToLocal(NeutralPosition.Position));
        var lift = Vector3.Distance(start, rest) * (Vector3.Dot(movementDirection, legOrientation) < 0f ? BackLegLift : 1f);
        var apex = (start + rest) / 2f + Vector3.Up * lift;
        Play(Swing(AnimationStatesTransitions.HALFSTEPPING, AnimationStates.HALFSTEP, HalfStepTime, Root.ToWorld(apex)));
    }

    /// <summary>Puts the foot down, on the ground that lies toward its rest point.</summary>
    public void PlayStepAnimation(Vector3 movementDirection)
    {
        StopAllRoutines();
        var (foot, rest) = (ankle.Position, NeutralPosition.Position);
        PlayStepAnimationToDestination(FindsGround(foot + (rest - foot) * StepProbeReach, out var ground) ? ground.Point : rest);
    }

    /// <summary>Steps to a point of the world, beside whatever move is running.</summary>
    public void PlayStepAnimationToDestination(Vector3 dest)
    {
        Lift();
        Run(Swing(AnimationStatesTransitions.STEPPING, AnimationStates.STEP, StepTime, dest));
    }

    /// <summary>Keeps the foot planted for some seconds, or until the cosine of the body's tilt falls to the threshold.</summary>
    public void HoldOn(float time, float threshold)
    {
        // A foot that is down holds on where it was put, not where the body has since carried it.
        var anchor = plantedAt ?? ankle.Position;
        Play(Hold(time, threshold, anchor));
    }

    /// <summary>Cuts the running move off with its end event, which keeps the listeners' counts right.</summary>
    public void StopCurrentAnim()
    {
        StopAllRoutines();
        Lift();
        OnTransitionEnd?.Invoke(this, currentTransition);
        currentTransition = AnimationStatesTransitions.NONE;
    }

    /// <summary>A leg has no move of its own for a jump or a fall: it keeps its pose.</summary>
    public void PlayJumpAnim(float height) { }

    /// <inheritdoc cref="PlayJumpAnim"/>
    public void PlayFallAnim(float height) { }

    /// <summary>
    /// Keeps the foot on a point of the world until its next move. The body may move after the leg's own routine in a
    /// frame, so the foot is posed again once everything else has moved.
    /// </summary>
    internal void Plant(Vector3 point)
    {
        plantedAt = point;
        SolveIK(point);
    }

    internal void Lift() => plantedAt = null;

    /// <summary>The foot is down on a point of the world, and stays there until its next move.</summary>
    public bool IsPlanted => plantedAt.HasValue;

    protected override void OnLateFrame()
    {
        if (plantedAt is { } point)
            SolveIK(point);
    }

    private Routine Play(IEnumerator move)
    {
        StopAllRoutines();
        Lift();
        return Run(move);
    }

    /// <summary>Swings the foot on an arc about the root, with which it travels meanwhile.</summary>
    private IEnumerator Swing(AnimationStatesTransitions transition, AnimationStates result, float duration, Vector3 destination)
    {
        Begin(transition);
        var (start, end) = (Root.ToLocal(ankle.Position), Root.ToLocal(destination));
        for (var left = duration; left > 0f; )
        {
            var point = Root.ToWorld(Vector3.ArcBlend(start, end, 1f - left / duration));
            left -= Time.Delta;
            if (transition == AnimationStatesTransitions.STEPPING && FindsGround(point, out var ground))
                (point, left) = (ground.Point, 0f);
            SolveIK(point);
            yield return null;
        }
        var last = Root.ToWorld(end);
        if (transition == AnimationStatesTransitions.STEPPING)
            Plant(last);
        else
            SolveIK(last);
        End(transition, result);
    }

    private IEnumerator Hold(float time, float threshold, Vector3 anchor)
    {
        Begin(AnimationStatesTransitions.HOLDINGON);
        var up = Root.Up;
        while (time > 0f && MathF.Min(Vector3.Dot(up, Root.Up), 1f) > threshold)
        {
            time -= Time.Delta;
            Plant(anchor);
            yield return null;
        }

        // A foot whose time is up stays down until its next move; one that the body's tilt tore loose lets go.
        if (time > 0f)
            Lift();
        End(AnimationStatesTransitions.HOLDINGON, AnimationStates.HOLDON);
    }

    private bool FindsGround(Vector3 toward, out RayHit ground)
    {
        ground = default;
        return UseRaycast && Cast.Line(ankle.Position, toward, out ground, mask);
    }

    private void Begin(AnimationStatesTransitions transition)
    {
        currentTransition = transition;
        OnTransitionBegin?.Invoke(this, transition);
    }

    private void End(AnimationStatesTransitions transition, AnimationStates result)
    {
        (currentState, currentTransition) = (result, AnimationStatesTransitions.NONE);
        OnTransitionEnd?.Invoke(this, transition);
    }

    /// <summary>For a routine to yield: waits until the running move has ended, and not at all if there is none.</summary>
    internal IEnumerator UntilIdle()
    {
        while (currentTransition != AnimationStatesTransitions.NONE)
            yield return null;
    }
}
