using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;
using static Zeltrak.Content.Figures.Motion.Stances;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>The poses and clips that heroes and soldiers share, for one way of holding a weapon.</summary>
internal sealed class ArmedClips(WeaponHold hold)
{
    /// <summary>Driven to 1 while the weapon is up and may fire.</summary>
    public const string AimWeight = "IsAimIK";

    /// <summary>Driven to how far the rules should move the figure sideways, out of high cover.</summary>
    public const string Lateral = "OffsetLateral";

    /// <summary>How far a figure steps out of high cover, in metres.</summary>
    public const float StepOutDistance = 0.75f;

    private const float AimBreath = 0.35f;

    public WeaponHold Hold => hold;

    public BodyPose Ready => Braced.Shifted(0, 0.04f, 0.02f).Bent(-7).Holding(hold.Ready);

    public BodyPose Aiming => Braced.Holding(hold.Aimed);

    public static AnimationClip Driving =>
        field ??= Loop(
            "drive",
            3,
            phase =>
                Breathing(Seated, phase)
                    .Bent(0, -2 * Wave(phase))
                    .Hands(
                        Gripping(-0.17f, -0.16f + 0.04f * Wave(phase), 0.48f, 15, 0, -20),
                        Gripping(0.17f, -0.16f - 0.04f * Wave(phase), 0.48f, 15, 0, 20)
                    )
        );

    /// <summary>Behind a mounted gun whose handles are 1.2 m up and 0.5 m ahead.</summary>
    public static AnimationClip Turret =>
        field ??= Aim(
            "turret",
            Braced.Shifted(0, -0.03f, 0).Tipped(4, -18).Bent(8).Hands(Gripping(0.13f, -0.13f, 0.4f, elbow: 25))
        );

    public static string SideName(int side) => side > 0 ? "right" : "left";

    public static AnimationClip Aim(string name, BodyPose pose) => Idle(name, pose, AimBreath).Drive(AimWeight, 1);

    /// <summary>On the same knee on either side, so that the feet hardly move when he rises to aim.</summary>
    /// <param name="side">1 for the right of the cover, -1 for its left.</param>
    public BodyPose LowCover(int side) =>
        Kneeling
            .Turned(side > 0 ? 14 : -14)
            .Swung(0, side > 0 ? 28 : -4)
            .Holding(side > 0 ? hold.Close : hold.Close with { Grip = hold.Close.Grip.Moved(0.06f, 0, -0.03f).Turned(0, 24) })
            .Looking(4, side > 0 ? -24 : -10);

    public BodyPose HighCover(int side) =>
        Sided(
                Standing
                    .Shifted(0, -0.07f, -0.02f)
                    .Tipped(5)
                    .Bent(8, 3)
                    .Feet(new(-0.17f, 0.13f, -14), new(0.17f, -0.16f, 22))
                    .Turned(52),
                side
            )
            .Holding(hold.Close)
            .Looking(0, -30 * side);

    public BodyPose BackToWall(int side) =>
        Sided(
                Standing.Shifted(0, -0.06f, -0.06f).Bent(2, 4).Feet(new(-0.22f, 0.03f, -28), new(0.2f, 0.08f, 12)).Turned(155),
                side
            )
            .Holding(hold.Close)
            .Looking(0, -62 * side);

    /// <summary>Aiming round the edge of high cover.</summary>
    public BodyPose Leaning(int side) =>
        Aiming.Shifted(0.04f * side, -0.03f, 0).Bent(2, -8 * side).Feet(new(-0.24f, 0.17f, -4), new(0.26f, -0.18f, 44));

    public AnimationClip Moving(string name, Gait gait, Carry carry) =>
        Loop(name, gait.Seconds, phase => gait.Armed(phase, carry));

    public AnimationClip MovingAimed(string name, Gait gait) =>
        Loop(name, gait.Seconds, phase => gait.Armed(phase, hold.Aimed, sway: 0).Tipped(0, 12));

    /// <summary>Two quick steps between a pose in high cover and one beside it, while the rules move the figure over.</summary>
    /// <param name="lateral">The value of <see cref="Lateral"/> beside the cover; its sign is the side.</param>
    public static AnimationClip Sidestep(
        string name,
        float seconds,
        BodyPose inside,
        BodyPose outside,
        float lateral,
        bool outwards
    )
    {
        var (from, to) = outwards ? (inside, outside) : (outside, inside);
        var distance = MathF.Sign(lateral) * StepOutDistance * (outwards ? 1 : -1);
        var (start, end) = outwards ? (0f, 1f) : (1f, 0f);
        return Once(name, seconds, phase => Sidestepping(from, to.Moved(distance, 0, 0), distance, phase))
            .Drive(Lateral, (0, start * lateral), (seconds, end * lateral))
            .Drive(AimWeight, (0, start), (seconds * 0.8f, end));
    }

    /// <summary>The kick of one shot, for an additive layer.</summary>
    public AnimationClip Kick(string name, float seconds, float strength, bool loops = false) =>
        Jolt(name, seconds, Aiming, Kicked(Aiming, strength), loops);

    /// <summary>A flinch of the upper body, for an additive layer.</summary>
    public AnimationClip Flinch(int side, float strength = 1) =>
        Jolt(
            $"flinch {SideName(side)}",
            0.4f,
            Ready,
            BodyPose.Mix(Ready, Ready.Swung(-8, 10 * side, -4 * side).Looking(10, 8 * side), strength)
        );

    private static BodyPose Kicked(BodyPose pose, float strength) =>
        pose.Bent(-2 * strength, 0, 1.5f * strength)
            .Right(pose.RightHand.Moved(0, 0.004f * strength, -0.028f * strength).Turned(-2.2f * strength));

    private static BodyPose Sided(BodyPose pose, int side) => side > 0 ? pose : pose.OtherSide;

    private static BodyPose Sidestepping(BodyPose from, BodyPose to, float distance, float phase)
    {
        var body = BodyPose.Mix(from, to, Ramp(0, 1, phase));
        var (leading, trailing) = (Stepping(0, 0.65f), Stepping(0.3f, 1));
        var (left, right) = distance > 0 ? (trailing, leading) : (leading, trailing);
        return body.Feet(left.LeftFoot, right.RightFoot).Moved(-distance * Ramp(0, 1, phase), 0, 0);

        BodyPose Stepping(float start, float end) =>
            BodyPose.Mix(from, to, Ramp(start, end, phase)).Moved(0, 0.09f * Hump(start, end, phase), 0);
    }
}
