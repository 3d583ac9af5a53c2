namespace Zeltrak.Game.Enemies.Spider;

// A cycle of the gait: each leg steps in its turn until all are brought together again.
public sealed partial class SpiderLocomotion
{
    /// <summary>A planted foot lets go when the cosine of the body's tilt falls to this.</summary>
    private const float HoldTilt = 0.6f;

    private static float ReachOf(SpiderLegAnimator leg) => Vector3.Distance(leg.NeutralPosition.Position, leg.hip.Position);

    /// <summary>Sets the foot on the ground at which the shin points.</summary>
    private static void KeepOnGround(SpiderLegAnimator leg, float reach)
    {
        if (FindGround(leg, reach) is { } ground)
            leg.SolveIK(ground);
    }

    private static Vector3? FindGround(SpiderLegAnimator leg, float reach) =>
        Cast.Ray(leg.knee.Position, (leg.ankle.Position - leg.knee.Position).Normalized, out var ground, reach, leg.mask)
            ? ground.Point
            : null;

    private static IEnumerator Drag(SpiderLegAnimator leg, SpiderLegAnimState state)
    {
        // A broken foot is dragged along, never held in place.
        leg.Lift();
        var reach = ReachOf(leg);
        while (true)
        {
            while (!state.CorrectPosition)
                yield return Wait.Seconds(state.NeutralWait);
            KeepOnGround(leg, reach);
            yield return null;
        }
    }

    private void StartCycle()
    {
        stopMovementRoutine?.Stop();
        (isMoving, stopRequested, stopMovementRoutine) = (true, false, null);
        if (shuffleOrder)
            MiscUtils.Shuffle(motorLegsOrder);
        Queue<int> requests = [];
        for (var i = 0; i < MotorLegs.Length; i++)
        {
            var (leg, state) = (MotorLegs[i], MotorLegsParams[i]);
            (state.SharedRequestOrder, state.index) = (requests, motorLegsOrder[i]);
            state.Reset();
            if (motorLegRoutines[i] is not { } earlier)
                motorLegRoutines[i] = Run(state.IsDamaged ? Drag(leg, state) : Walk(leg, state));
            else if (state.IsDamaged)
                earlier.Stop();
        }
        syncMovementRoutine = Run(Synchronize());
    }

    private bool MustStop(SpiderLegAnimState state) => state.StopRequested || stopRequested;

    private IEnumerator Walk(SpiderLegAnimator leg, SpiderLegAnimState state)
    {
        state.moving = true;
        var reach = ReachOf(leg);
        if (state.delay > 0f)
            yield return Wait.Seconds(state.delay * state.index);
        do
        {
            yield return AwaitTurn(leg, state, reach);
            if (MustStop(state))
                break;
            yield return Step(leg, state);
        } while (!MustStop(state));
        state.moving = false;
    }

    /// <summary>Queues the leg, and ends when it has left the queue or is told to stop.</summary>
    private IEnumerator AwaitTurn(SpiderLegAnimator leg, SpiderLegAnimState state, float reach)
    {
        state.SharedRequestOrder.Enqueue(state.index);
        var isMyTurn = state.SharedRequestOrder.Peek() == state.index;

        // A waiting foot stays on its spot rather than gliding along with the body. One that a step or a hold has put down
        // is there already; any other finds the ground once, or is already down where it is when a long shin misses it.
        while (!isMyTurn || legsOnGround <= MinimumLegsOnGround)
        {
            if (state.CorrectPosition && !leg.IsPlanted)
                leg.Plant(FindGround(leg, reach) ?? leg.ankle.Position);
            if (MustStop(state))
                yield break;
            yield return null;
            if (state.SharedRequestOrder.TryPeek(out var first))
                isMyTurn = first == state.index;
            else
                state.SharedRequestOrder.Enqueue(state.index);
        }
        state.SharedRequestOrder.Dequeue();
    }

    private IEnumerator Step(SpiderLegAnimator leg, SpiderLegAnimState state)
    {
        leg.PlayScoopAnimation(Heading);
        yield return leg.UntilIdle();
        yield return Wait.Seconds(state.ScoopWait);
        leg.PlayStep1Animation(Heading);
        yield return leg.UntilIdle();
        yield return Wait.Seconds(state.HalfStepWait);
        leg.PlayStepAnimation(Heading);
        yield return leg.UntilIdle();
        leg.HoldOn(state.StepWait, HoldTilt);
        yield return Wait.Seconds(state.StepWait);
    }

    private IEnumerator Synchronize()
    {
        yield return Wait.Seconds(SynchronizationTime);
        yield return BringLegsTogether();
        isMoving = false;
    }

    private IEnumerator FinishStop()
    {
        yield return BringLegsTogether();
        ResetCounters();
        stopRequested = false;
    }

    private IEnumerator BringLegsTogether()
    {
        for (var grounded = 0; grounded < MotorLegs.Length; )
        {
            grounded = 0;
            for (var i = 0; i < MotorLegs.Length; i++)
                if (Retires(i))
                    grounded++;
            yield return null;
        }
    }

    /// <summary>Takes an idle leg out of the cycle; a stepping one is only asked to stop.</summary>
    private bool Retires(int index)
    {
        var state = MotorLegsParams[index];
        if (state.moving)
        {
            state.RequestStop();
            return false;
        }
        if (motorLegRoutines[index] is { } routine)
        {
            routine.Stop();
            motorLegRoutines[index] = null;
            state.Reset();
        }
        return true;
    }
}
