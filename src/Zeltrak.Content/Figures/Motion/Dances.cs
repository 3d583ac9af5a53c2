/*
 * Turns pose functions into looping clips, all baked when the class is first used. A phase from 0
 * to 1 spans one or two seconds, so a wave of twice the phase in a one-second dance peaks once a
 * beat. Multiples of the phase must stay whole for a loop to close.
 */
using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;
using static Zeltrak.Content.Figures.Motion.Stances;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>The six victory dances, at two beats a second.</summary>
internal static class Dances
{
    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and baking the dances there
    /// already reads this pose.
    /// </summary>
    private static readonly BodyPose Loose = Standing.Shifted(0, -0.06f, 0).Feet(new(-0.22f, 0, -16), new(0.22f, 0, 16));

    public static IReadOnlyList<AnimationClip> All { get; } =
    [
        Loop("dance fist pump", 1, FistPump),
        Loop("dance twist", 1, Twist),
        Loop("dance disco", 2, Through((0, Disco(1)), (0.5f, Disco(0)), (1, Disco(1)), (1.5f, Disco(0)), (2, Disco(1)))),
        Loop("dance running man", 1, RunningMan),
        Loop("dance wave", 2, ArmsWave),
        Loop("dance squat kick", 1, SquatKick),
    ];

    /// <summary>
    /// The left fist goes from shoulder height to 0.52 m above it on each beat, while the hips sway
    /// right on one beat and left on the next.
    /// </summary>
    private static BodyPose FistPump(float phase)
    {
        var beat = Wave(2 * phase);
        return Loose
            .Shifted(0.04f * Wave(phase), 0.04f * beat - 0.01f, 0)
            .Bent(4 - 6 * beat, 0, 10 * Wave(phase))
            .Looking(-9 * beat)
            .Hands(Free(-0.3f, 0.26f + 0.26f * beat, 0.16f - 0.06f * beat, 15), Free(0.3f, -0.32f - 0.04f * beat, 0.2f));
    }

    /// <summary>
    /// Feet and pelvis turn together and the chest twists back against them; the slower wave sinks
    /// and raises the hips once a loop.
    /// </summary>
    private static BodyPose Twist(float phase)
    {
        var turn = Wave(2 * phase);
        return Loose
            .Shifted(-0.04f * turn, -0.08f + 0.06f * Wave(phase), -0.04f)
            .Tipped(10, 30 * turn)
            .Bent(14, 0, -14 * turn)
            .Feet(new(-0.18f, 0.08f, 28 * turn - 8, 18), new(0.18f, -0.08f, 28 * turn + 8, 18))
            .Hands(
                Free(-0.28f - 0.1f * turn, -0.26f, 0.24f - 0.1f * turn, 30),
                Free(0.28f - 0.1f * turn, -0.26f, 0.24f + 0.1f * turn, 30)
            );
    }

    /// <summary>
    /// Mixes from low at 0 to high at 1. Both are posed with the left hand pointing, and the mirror
    /// hands that to the right; the other hand stays on the hip.
    /// </summary>
    private static BodyPose Disco(float up)
    {
        var hip = Free(0.25f, -0.39f, 0.03f, 55);
        var high = Loose
            .Shifted(0.09f, 0.02f, 0)
            .Tipped(0, 0, 9)
            .Bent(-5, 4, -12)
            .Looking(-22, -26)
            .Hands(Free(-0.56f, 0.44f, 0.12f), hip);
        var low = Loose
            .Shifted(-0.08f, -0.06f, 0)
            .Tipped(0, 0, -8)
            .Bent(14, -6, 26)
            .Looking(22, 22)
            .Hands(Free(0.14f, -0.36f, 0.36f, 20), hip);
        return BodyPose.Mix(low, high, up).Mirrored;
    }

    private static BodyPose RunningMan(float phase)
    {
        var push = Wave(2 * phase);
        return Loose
            .Shifted(0, 0.025f * push, 0)
            .Bent(8 - 5 * push)
            .Feet(Foot(phase).Mirrored, Foot(phase + 0.5f))
            .Hands(Free(0.24f, -0.24f + 0.06f * push, 0.22f + 0.2f * push, 10));

        // Swings forward in the air for the first half and slides back on the ground for the
        // second. The remainder is needed because the right foot's phase runs up to 1.5.
        static FootPose Foot(float phase) =>
            new(0.12f, -0.24f * Wave(phase + 0.25f), 4, 25 * Hump(-0.1f, 0.4f, phase % 1), 0.34f * Hump(0, 0.5f, phase % 1));
    }

    private static BodyPose ArmsWave(float phase)
    {
        var sway = Wave(phase);
        // The hands trail the hips by 0.08 of the loop, 0.16 s.
        var hands = 0.24f * Wave(phase - 0.08f);
        return Loose
            .Shifted(0.12f * sway, 0.025f * Wave(4 * phase), 0)
            .Tipped(0, 0, 6 * sway)
            .Bent(-2, -12 * sway)
            .Looking(-10, 0, -10 * sway)
            .Hands(Free(-0.26f + hands, 0.46f, 0.12f, 20), Free(0.26f + hands, 0.46f, 0.12f, 20));
    }

    private static BodyPose SquatKick(float phase)
    {
        // The hips are highest at phases 0.25 and 0.75, just as a leg is fully out.
        return (Squatting with { Lean = 10, Pelvis = default })
            .Shifted(0, 0.1f + 0.04f * Wave(2 * phase - 0.25f), 0.08f)
            .Feet(Kick(phase).Mirrored, Kick((phase + 0.5f) % 1))
            .Hands(Free(0.05f, -0.1f, 0.28f, 70), Free(-0.05f, -0.03f, 0.3f, 70));

        static FootPose Kick(float phase)
        {
            var kick = Hump(0, 0.5f, phase);
            // At full kick the foot is 0.68 m ahead, 0.24 m up and rolled back 47 degrees on to
            // the heel.
            return new(0.13f, -0.08f + 0.76f * kick, 14, 28 - 75 * kick, 0.24f * kick);
        }
    }
}
