/*
 * Builds the civilians' animation controller on first read and keeps that one for later reads.
 * Calm movement blends clips by speed, while triggers enter fighting, fleeing and terror from any
 * state. The clips are baked from functions of a phase from 0 to 1, which must end on the pose
 * they start from or the loop jumps.
 */
using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;
using static Zeltrak.Content.Figures.Motion.Stances;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>The controller of civilians.</summary>
public static class CivilianMotion
{
    public static AnimationController Controller => field ??= Build();

    private static AnimationController Build()
    {
        // The rules never clear "fight_IN", so it is a trigger: the struggle starts once for each bite.
        var controller = new AnimationController("civilian")
            .Values("speed", "out_terrified", "fight_OUT", HumanRig.LeftHandFree)
            .Triggers("terrified", "evasion", "fight_IN");
        var layer = controller.BaseLayer;
        // Two breaths and one look to either side fill the 6 s; the weight shifts from 1.8 s to
        // 5.4 s, furthest at 3.6 s.
        var waiting = Loop(
            "wait",
            6,
            phase =>
                Breathing(
                        BodyPose.Mix(AtEase, AtEase.Shifted(-0.07f, 0, 0.03f).Tipped(0, 0, -6), Hump(0.3f, 0.9f, phase)),
                        2 * phase
                    )
                    .Looking(0, 28 * Wave(phase))
        );
        var stroll = Loop("stroll", Gait.Stroll.Seconds, Gait.Stroll.Unarmed);
        var calm = layer.State(
            "Locomotion",
            new MotionBlend(
                "speed",
                (0, waiting),
                (0.5f, stroll),
                (1.3f, Loop("jog", Gait.Jog.Seconds, Gait.Jog.Unarmed)),
                (2, Loop("run", Gait.Run.Seconds, Gait.Run.Unarmed))
            )
        );
        // Shared by two states: Flee blends it with the run below speed 1.6, and Terrified plays
        // it alone.
        var cower = Cower();
        layer.FromAny(layer.State("Fight", Struggle()).To(calm, "fight_OUT"), "fight_IN");
        layer.FromAny(layer.State("Flee", new MotionBlend("speed", (0, cower), (1.6f, Flee()))), "evasion");
        layer.FromAny(layer.State("Terrified", cower).To(calm, "!out_terrified", 0.5f), "terrified", 0.3f);
        return controller;
    }

    private static AnimationClip Cower()
    {
        var covering = Squatting.Looking(48).Hands(Free(0.16f, 0.17f, 0.2f, 10));
        // Seven tremors in 2 s need the full sampling rate. From SlowLoopSeconds up, a loop gets
        // only 8 samples a second, barely two for a tremor.
        return Loop(
            "cower",
            2,
            phase =>
                Breathing(covering, 3 * phase, 1.5f)
                    .Bent(0, 0.8f * Wave(7 * phase))
                    .Looking(-14 * Hump(0.3f, 0.8f, phase), 20 * Hump(0.3f, 0.8f, phase))
        );
    }

    /// <summary>
    /// Left comes after Unarmed and replaces that arm's swing, so only the right arm pumps.
    /// </summary>
    private static AnimationClip Flee() =>
        Loop(
            "flee",
            Gait.Run.Seconds,
            phase => Gait.Run.Unarmed(phase).Bent(10).Looking(10).Left(Free(-0.17f, 0.28f + 0.02f * Wave(2 * phase), 0.18f, 25))
        );

    /// <summary>
    /// The hands push in turn: at phase 0.25 the left is 0.52 m ahead and the right 0.32 m, with
    /// the chest twisted right behind the left.
    /// </summary>
    private static AnimationClip Struggle() =>
        Loop(
            "fend off",
            1,
            phase =>
                Braced
                    .Shifted(0, -0.03f, -0.06f)
                    .Bent(-22 + 6 * Wave(2 * phase), 5 * Wave(phase), 14 * Wave(phase))
                    .Looking(-8, 42)
                    .Hands(Free(-0.18f, 0.1f, 0.42f + 0.1f * Wave(phase), 30), Free(0.18f, 0.04f, 0.42f - 0.1f * Wave(phase), 30))
        );
}
