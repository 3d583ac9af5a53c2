using static Zeltrak.Content.Figures.Motion.Clips;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>A cycle of two steps on the spot. A planted foot moves back at exactly the ground speed, so it never skates.</summary>
/// <param name="Speed">Ground speed, in metres a second.</param>
/// <param name="Seconds">Of one cycle. At its start the left foot is in the middle of its stance.</param>
/// <param name="Stance">The share of the cycle that each foot is planted; under a half it is a run.</param>
/// <param name="Lift">How high a swinging foot rises, in metres.</param>
/// <param name="Height">Of the hips, in metres.</param>
/// <param name="Bounce">How far the hips rise over the planted foot, in metres; a runner's sink.</param>
/// <param name="Lean">Of the chest, in degrees.</param>
public sealed record Gait(float Speed, float Seconds, float Stance, float Lift, float Height, float Bounce, float Lean)
{
    public static readonly Gait Stroll = new(1.2f, 1f, 0.6f, 0.05f, 0.958f, 0.016f, 2);
    public static readonly Gait Walk = new(1.43f, 0.92f, 0.58f, 0.06f, 0.952f, 0.02f, 4);
    public static readonly Gait Prowl = new(1.7f, 0.8f, 0.56f, 0.09f, 0.85f, 0.01f, 22);
    public static readonly Gait Jog = new(2.86f, 0.7f, 0.38f, 0.2f, 0.92f, -0.028f, 16);
    public static readonly Gait Run = new(4.5f, 0.62f, 0.3f, 0.34f, 0.91f, -0.036f, 27);
    public static readonly Gait CrouchWalk = new(1.6f, 0.78f, 0.56f, 0.09f, 0.72f, 0.01f, 36);
    public static readonly Gait CrouchRun = new(3.4f, 0.6f, 0.4f, 0.16f, 0.76f, -0.018f, 40);

    /// <summary>The share of a step that lies ahead of the hips.</summary>
    private const float Ahead = 0.43f;

    private const float FootSpacing = 0.1f;
    private const float HeelStrike = -14;
    private const float PushOff = 42;

    private float Step => Speed * Seconds * Stance;

    /// <summary>1 when the left leg is farthest forward, -1 when the right one is.</summary>
    public static float Swing(float phase) => -Wave(phase + 0.02f);

    /// <summary>The legs and trunk, with the arms hanging.</summary>
    public BodyPose At(float phase)
    {
        var overLeft = Wave(phase + 0.25f);
        var hips = new Vector3(-0.016f * overLeft, Height + Bounce * Wave(2 * phase + 0.25f), -0.002f * Lean);
        return (Stances.Standing with { Hips = hips })
            .Feet(Foot(phase).Mirrored, Foot(phase + 0.5f))
            .Tipped(Lean * 0.55f, 8 * Swing(phase), -2.5f * overLeft)
            .Bent(Lean + 1.2f * Wave(2 * phase + 0.15f), 1.2f * overLeft, -5 * Swing(phase))
            .Looking(Lean * 0.2f);
    }

    /// <summary>Carrying a weapon, which sways with the steps.</summary>
    public BodyPose Armed(float phase, Carry carry, float sway = 1)
    {
        var swing = Swing(phase) * sway * MathF.Sqrt(Speed / Run.Speed);
        var grip = carry.Grip.Moved(-0.04f * swing, 0.012f * sway * Wave(2 * phase - 0.1f), 0.02f * swing);
        return At(phase).Holding(carry with { Grip = grip.Turned(0, -7 * swing) }).Bent(0, 0, -4 * swing);
    }

    /// <summary>With empty arms, which swing when walking and pump when running.</summary>
    public BodyPose Unarmed(float phase)
    {
        var pace = float.InverseBlend(Walk.Speed, Jog.Speed, Speed);
        return At(phase).Hands(Arm(-Swing(phase), pace).Mirrored, Arm(Swing(phase), pace));
    }

    private static HandPose Arm(float swing, float pace)
    {
        var walking = new Vector3(0.27f - 0.02f * swing, -0.53f + 0.04f * swing * swing + 0.015f * swing, 0.05f + 0.19f * swing);
        var running = new Vector3(0.24f - 0.07f * swing, -0.32f + 0.08f * swing + 0.07f * swing * swing, 0.1f + 0.24f * swing);
        return Stances.Hanging with { Place = Vector3.Blend(walking, running, pace) };
    }

    /// <summary>The right foot, whose stance is centred on phase 0.</summary>
    private FootPose Foot(float phase)
    {
        var sinceStrike = float.Wrap(phase + Stance / 2, 1);
        if (sinceStrike < Stance)
        {
            var planted = sinceStrike / Stance;
            var roll = HeelStrike * (1 - Ramp(0, 0.25f, planted)) + PushOff * MathF.Pow(float.InverseBlend(0.5f, 1, planted), 2);
            return new(FootSpacing, Step * (Ahead - planted), 4, roll);
        }
        var t = (sinceStrike - Stance) / (1 - Stance);

        // The foot leaves and meets the ground still moving backwards.
        var carried = -MathF.Min(Speed * Seconds * (1 - Stance), 1.2f) * t * (1 - t) * (1 - 2 * t);
        var z = Step * (Ahead - 1 + Ramp(0, 1, t)) + carried;
        var lift = Lift * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)) * MathF.Min(1, t * 6);
        return new(
            FootSpacing,
            z,
            4,
            float.Lerp(PushOff, HeelStrike, Ramp(0.15f, 0.95f, t)) + 150 * Lift * Hump(0, 0.65f, t),
            lift
        );
    }
}
