using static Zeltrak.Content.Figures.Motion.HandPose;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>Legs and trunk of the basic poses, facing ahead with the arms hanging. Cover is 0.6 m ahead of the origin.</summary>
public static class Stances
{
    /// <summary>The right arm at the side.</summary>
    public static readonly HandPose Hanging = Free(0.28f, -0.54f, 0.04f);

    public static readonly BodyPose Standing = new BodyPose { Hips = new(0, 0.97f, 0), Foregrip = BodyPose.UsualForegrip }
        .Feet(new(-0.14f, 0.02f, -10), new(0.14f, -0.02f, 12))
        .Hands(Hanging);

    /// <summary>The weight on the right leg.</summary>
    public static readonly BodyPose AtEase = Standing
        .Shifted(0.04f, -0.005f, 0)
        .Tipped(0, 8, 4)
        .Bent(0, -2)
        .Feet(new(-0.17f, 0.1f, -18), new(0.12f, -0.05f, 16));

    /// <summary>Left foot forward and knees bent, to take recoil.</summary>
    public static readonly BodyPose Braced = Standing
        .Shifted(0, -0.085f, -0.04f)
        .Tipped(10, 30)
        .Bent(16)
        .Feet(new(-0.17f, 0.2f, 4), new(0.2f, -0.22f, 48));

    /// <summary>Low enough to shoot just over cover.</summary>
    public static readonly BodyPose Crouched = Braced
        .Shifted(0, -0.125f, -0.05f)
        .Tipped(10)
        .Bent(6)
        .Feet(new(-0.21f, 0.2f, -2), new(0.23f, -0.27f, 46, 15));

    /// <summary>On the right knee, with the head below 1.15 m.</summary>
    public static readonly BodyPose Kneeling = (Standing with { Hips = new(0.02f, 0.43f, -0.17f) })
        .Tipped(14, 10)
        .Bent(27)
        .Feet(new(-0.19f, 0.17f, -10), new(0.13f, -0.45f, 12, 68));

    public static readonly BodyPose Squatting = (Standing with { Hips = new(0, 0.44f, -0.14f) })
        .Tipped(24)
        .Bent(42)
        .Feet(new(-0.19f, -0.03f, -22, 24), new(0.19f, -0.08f, 22, 28));

    public static readonly BodyPose Prone = (Standing with { Hips = new(0, 0.16f, -0.25f) })
        .Tipped(86)
        .Bent(62)
        .Feet(new(-0.24f, -1.25f, 8, 100), new(0.27f, -1.24f, -8, 100));

    /// <summary>On a seat 0.45 m above the origin.</summary>
    public static readonly BodyPose Seated = (Standing with { Hips = new(0, 0.57f, -0.05f) })
        .Tipped(-14)
        .Bent(2)
        .Feet(new(-0.17f, 0.52f, -8, -18), new(0.17f, 0.56f, 8, -22));

    /// <summary>Off the ground with the knees drawn up.</summary>
    public static readonly BodyPose Tucked = Standing
        .Tipped(8)
        .Bent(20)
        .Feet(new(-0.13f, 0.25f, -5, 10, 0.36f), new(0.13f, -0.3f, 5, 65, 0.26f));
}
