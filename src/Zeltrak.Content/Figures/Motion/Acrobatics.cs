/*
 * Builds each move as a clip by bending shared stances and gait samples into a few key poses, then
 * handing them to Keyed with rising times. Jump, Vault, Slide and LeapToHang open on a running
 * gait pose, and Jump and Vault also close on one, so they fit between strides. LeapToHang ends in
 * the pose that Hanging gives at phase 0, while Climb ends in whatever pose its caller passes.
 */
using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;
using static Zeltrak.Content.Figures.Motion.Stances;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>Ways over, under and down things, for any figure that carries a weapon. The rules move it forwards.</summary>
internal static class Acrobatics
{
    /// <summary>
    /// The right hand's hold while the left is off the weapon. Vault, Slide, Hanging and Climb
    /// derive theirs from it, so a change here shifts them all.
    /// </summary>
    private static readonly HandPose OneHanded = Gripping(0.3f, -0.22f, 0.24f, -35, 5, elbow: 10);

    public static AnimationClip Jump(Carry carry)
    {
        var push = Gait.Run.Armed(0.1f, carry);
        // The height peaks here: 0.5 less 0.16 gives 0.34 at the second key, then 0.5, then 0.5
        // less 0.3 gives 0.2 as the feet reach down.
        var air = Tucked.Holding(carry).Moved(0, 0.5f, 0);
        var reaching = air.Moved(0, -0.3f, 0).Bent(-6).Feet(new(-0.12f, 0.3f, -4, -10, 0.2f), new(0.12f, -0.25f, 4, 50, 0.42f));
        var landed = Gait.CrouchRun.Armed(0, carry);
        return Keyed(
            "jump",
            (0, push),
            (0.16f, air.Moved(0, -0.16f, 0)),
            (0.34f, air),
            (0.54f, reaching),
            (0.68f, landed),
            (0.85f, Gait.Run.Armed(0.25f, carry))
        );
    }

    /// <summary>Over a low wall, on the left hand.</summary>
    public static AnimationClip Vault(Carry carry)
    {
        // At rather than Armed, because both hands are set here; the carry shapes only the first
        // and the last two keys.
        var plant = Gait.Run.At(0.12f).Bent(18).Hands(Free(-0.2f, -0.3f, 0.45f), OneHanded);
        var over = (Standing with { Hips = new(0.08f, 1.22f, 0) })
            .Tipped(-20, 15, 48)
            .Bent(18, 38)
            .Feet(new(0.42f, 0.52f, 35, 10, 0.98f), new(0.62f, 0.3f, 45, 25, 1.08f))
            .Hands(Free(-0.18f, -0.62f, 0.02f), OneHanded.Moved(0.05f, 0.25f, 0));
        var down = Standing
            .Shifted(0.03f, 0.12f, 0)
            .Bent(8, 12)
            .Feet(new(-0.05f, 0.35f, 0, 5, 0.2f), new(0.25f, 0.15f, 10, 25, 0.42f))
            .Hands(Free(-0.42f, -0.35f, -0.15f), OneHanded);
        return Keyed(
            "vault",
            (0, Gait.Run.Armed(0, carry)),
            (0.14f, plant),
            (0.38f, over),
            (0.6f, down),
            (0.73f, Gait.CrouchRun.Armed(0, carry)),
            (0.9f, Gait.Run.Armed(0.25f, carry))
        );
    }

    public static AnimationClip Slide(Carry carry)
    {
        var sliding = (Standing with { Hips = new(0, 0.24f, 0) })
            .Tipped(-42, 0, 10)
            .Bent(-24, 12)
            .Looking(6)
            .Feet(new(-0.06f, 0.18f, -62, 35), new(0.14f, 0.76f, 8, -42))
            .Hands(Free(-0.4f, -0.48f, -0.08f), OneHanded.Moved(-0.06f, 0.08f, 0.05f));
        // The last key differs slightly from the one before, so the body keeps settling; the clip
        // ends low, without standing up again.
        return Keyed(
            "slide",
            (0, Gait.CrouchRun.Armed(0.3f, carry)),
            (0.22f, sliding),
            (0.9f, sliding.Bent(10).Shifted(0, 0.02f, 0))
        );
    }

    /// <summary>From a line 2.1 m up, by the left hand.</summary>
    public static BodyPose Hanging(float phase, HandPose? weapon = null)
    {
        // The feet take the whole swing and the body half, so the legs lead while staying 0.24
        // apart.
        var swing = 0.06f * Wave(phase);
        return Standing
            .Shifted(0.03f, 0.08f, swing / 2)
            .Bent(-4, -7)
            .Feet(new(-0.06f, 0.12f + swing, -4, 30, 0.26f), new(0.14f, -0.12f + swing, 8, 50, 0.14f))
            .Hands(Free(-0.17f, 0.58f, 0.06f), weapon ?? OneHanded.Moved(0, -0.18f, -0.05f).Turned(65));
    }

    public static AnimationClip LeapToHang(Carry carry) =>
        Keyed(
            "leap to hang",
            (0, Gait.Run.Armed(0, carry)),
            (0.14f, Crouched.Holding(carry)),
            (0.4f, Hanging(0).Moved(0, 0.12f, 0)),
            (0.6f, Hanging(0))
        );

    /// <summary>Up on to the ledge that the origin stands on, from 1.7 m below.</summary>
    public static AnimationClip Climb(BodyPose end)
    {
        var dangling = Standing.Feet(new(-0.12f, 0, 0, 40, 0.1f), new(0.12f, 0.05f, 0, 30, 0.25f));
        var hanging = dangling
            .Moved(0, -1.75f, -0.5f)
            .Looking(-25)
            .Hands(Free(-0.26f, 0.35f, 0.28f), Gripping(0.28f, 0.37f, 0.3f, 0, -70));
        // The hands are placed relative to the body, so they drop as it rises to stay on the
        // ledge: the left is at -1.75 + 0.35 = -1.4 before and -1.25 - 0.14 = -1.39 here.
        var chinUp = dangling
            .Moved(0, -1.25f, -0.52f)
            .Bent(14)
            .Hands(Free(-0.28f, -0.14f, 0.22f, 45), Gripping(0.3f, -0.12f, 0.24f, 0, -70, elbow: 45));
        var pressed = dangling
            .Moved(0, -0.8f, -0.55f)
            .Tipped(25)
            .Bent(48)
            .Hands(Free(-0.27f, -0.48f, 0.06f), Gripping(0.29f, -0.47f, 0.08f, 0, -70));
        // Replaces only the left foot, after the moves, so it leaves the dangling pose while the
        // right still hangs.
        var kneeUp = pressed.Shifted(0, 0.22f, 0.08f).Bent(18) with { LeftFoot = new(-0.25f, -0.14f, -25, 15) };
        return Keyed(
            "climb",
            (0, hanging),
            (0.4f, chinUp),
            (0.75f, pressed),
            (1.05f, kneeUp),
            (1.35f, Squatting.Hands(Free(-0.25f, -0.45f, 0.2f), OneHanded.Turned(35, -50))),
            (1.8f, end)
        );
    }
}
