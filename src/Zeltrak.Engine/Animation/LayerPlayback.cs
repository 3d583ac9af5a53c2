/*
 * Plays one layer's states as a stack of runs, oldest first, blending them while a newer one fades
 * in. Advance eases the layer's weight, takes at most one open transition, moves the runs on in
 * time and drops those that are fully covered. Mix then reads that result and hands weighted clips
 * to the PoseMixer. Entered and left states and clip events go out through the AnimationNotices.
 */
using System.Runtime.InteropServices;

namespace Zeltrak.Engine.Animation;

/// <summary>Runs one layer's state machine for one animator.</summary>
internal sealed class LayerPlayback
{
    private static readonly List<(AnimationClip Clip, float Weight)> Playing = [];

    private readonly AnimationLayer layer;
    private readonly int index;
    private readonly ParameterValues parameters;
    private readonly AnimationNotices notices;

    // The newest state is last and fades in over all before it, so a fade can be interrupted without a jump.
    private readonly List<Run> runs = new(4);
    private float shownWeight;

    public LayerPlayback(AnimationLayer layer, int index, float weight, ParameterValues parameters, AnimationNotices notices)
    {
        (this.layer, this.index, this.parameters, this.notices) = (layer, index, parameters, notices);
        shownWeight = weight;
        if (layer.States.Count > 0)
            Enter(layer.States[0], 0, 0);
    }

    public bool IsFading => runs.Count > 1;

    public StateInfo Current => runs.Count == 0 ? default : runs[IsFading ? ^2 : ^1].Info;

    public StateInfo Next => IsFading ? runs[^1].Info : default;

    /// <summary>
    /// Run is a struct, so changing one in place needs a reference into the list's storage. The
    /// span is fetched anew each time because adding a run can move that storage.
    /// </summary>
    private Span<Run> Runs => CollectionsMarshal.AsSpan(runs);

    public void Enter(AnimationState state, float fade, float laps)
    {
        // Entering a third state reports the older of the last two as left at once, though it
        // stays in the mix until covered.
        if (IsFading)
            notices.Left(runs[^2].State);
        runs.Add(
            new Run
            {
                State = state,
                Laps = laps,
                Fade = fade,
            }
        );
        notices.Entered(state);
        DropFadedOut();
    }

    public void JumpTo(float laps)
    {
        if (runs.Count > 0)
            Runs[^1].Laps = laps;
    }

    public void Advance(float seconds, float weight, bool instantly)
    {
        if (runs.Count == 0)
            return;
        var step = layer.Easing > 0 && !instantly ? seconds / layer.Easing : 1;
        shownWeight += Math.Clamp(weight - shownWeight, -step, step);
        // Interruptions come first, and even an open one that means "stay" keeps the state's own
        // transitions from being tried.
        if ((FirstOpen(layer.Interruptions) ?? FirstOpen(runs[^1].State.Transitions)) is { } transition)
            Take(transition, instantly);
        for (var i = 0; i < runs.Count; i++)
            Play(ref Runs[i], seconds, raisesEvents: weight > 0 && i >= runs.Count - 2);
        DropFadedOut();
    }

    public void Mix(PoseMixer mixer)
    {
        if (shownWeight <= 0 || (runs.Count == 1 && runs[0].State.Motion is null))
            return;
        var left = 1f;
        for (var i = runs.Count - 1; i >= 0; i--)
        {
            var run = runs[i];
            // Each run takes its faded share of what newer ones left, and the oldest takes the
            // rest. Two runs half faded in over a third give 0.5, 0.25 and 0.25.
            var share = i == 0 ? left : left * run.FadedIn;
            left -= share;
            foreach (var (clip, weight) in ClipsOf(run.State))
                mixer.AddClip(clip, clip.PhaseAt(run.Laps), weight * share, index, layer.IsAdditive);
        }
        mixer.EndLayer(shownWeight, layer.IsAdditive);
    }

    private StateTransition? FirstOpen(List<StateTransition> transitions)
    {
        foreach (var transition in transitions)
        {
            if (transition.IsOpen(parameters, runs[^1].Laps))
                return transition;
        }
        return null;
    }

    private void Take(StateTransition transition, bool instantly)
    {
        if (transition.Target == runs[^1].State && !transition.Restarts)
            return;
        transition.UseTriggers(parameters);
        Enter(transition.Target, instantly ? 0 : transition.Fade, 0);
    }

    private void Play(ref Run run, float seconds, bool raisesEvents)
    {
        run.Age += seconds;
        var lapsPerSecond = run.State.Motion is null ? 1f : 0;
        (AnimationClip? Clip, float Weight) strongest = default;
        foreach (var playing in ClipsOf(run.State))
        {
            // Blended clips share one pace: clips of 1 and 2 seconds at half weight each give 0.5
            // + 0.25 = 0.75 laps per second.
            lapsPerSecond += playing.Weight / playing.Clip.Length;
            if (playing.Weight > strongest.Weight)
                strongest = playing;
        }
        var before = run.Laps;
        run.Laps += seconds * lapsPerSecond * (run.State.SpeedParameter < 0 ? 1 : parameters[run.State.SpeedParameter]);
        if (raisesEvents)
            strongest.Clip?.CollectEvents(before, run.Laps, notices.Events);
    }

    private void DropFadedOut()
    {
        var opaque = runs.Count - 1;
        while (opaque > 0 && runs[opaque].Age < runs[opaque].Fade)
            opaque--;
        // Reports a state only when the newest run has become opaque. Runs hidden by an older
        // opaque one were already reported by Enter.
        if (opaque > 0 && opaque == runs.Count - 1)
            notices.Left(runs[^2].State);
        runs.RemoveRange(0, opaque);
    }

    private List<(AnimationClip Clip, float Weight)> ClipsOf(AnimationState state)
    {
        // The list is shared by all instances, so a result holds only until the next call.
        Playing.Clear();
        state.Motion?.Collect(parameters, 1, Playing);
        return Playing;
    }

    private struct Run
    {
        public AnimationState State;
        public float Laps;
        public float Age;
        public float Fade;

        public readonly StateInfo Info => new(State.Path, Laps);

        public readonly float FadedIn
        {
            get
            {
                // A Fade of 0 does not reach this division: such a run is opaque at once, so it
                // becomes the oldest, and Mix gives that one the remainder.
                var share = Age / Fade;
                return share * share * (3 - 2 * share);
            }
        }
    }
}
