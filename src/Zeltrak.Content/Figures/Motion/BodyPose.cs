using System.Runtime.InteropServices;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>
/// A pose as an animator would describe it: where the hips, feet and hands are and which way the body faces.
/// <see cref="PoseSolver"/> works out the joints. Angles are in degrees. It holds only floats, so poses mix number by number.
/// </summary>
public record struct BodyPose
{
    /// <summary>Where the left hand usually holds a weapon, in the weapon's frame.</summary>
    public static readonly Vector3 UsualForegrip = new(0, 0.02f, 0.26f);

    /// <summary>In the figure's space. They sink by themselves when a foot could not reach the ground.</summary>
    public Vector3 Hips;

    /// <summary>Euler angles of the pelvis.</summary>
    public Vector3 Pelvis;

    /// <summary>Euler angles of the frame that the chest, head and hands are given in.</summary>
    public Vector3 Facing;

    /// <summary>The chest's lean forwards, its tilt to the left, and its turn to the right.</summary>
    public float Lean;
    public float Tilt;
    public float Twist;

    /// <summary>Euler angles of the head.</summary>
    public Vector3 Gaze;

    public FootPose LeftFoot;
    public FootPose RightFoot;
    public HandPose LeftHand;
    public HandPose RightHand;

    /// <summary>1 puts the left hand on the weapon, at <see cref="Foregrip"/>, in place of <see cref="LeftHand"/>.</summary>
    public float Support;
    public Vector3 Foregrip;

    /// <summary>The other side's version of the legs and trunk. The weapon stays in the right hand.</summary>
    public readonly BodyPose OtherSide =>
        this with
        {
            Hips = Hips * new Vector3(-1, 1, 1),
            Pelvis = Pelvis * new Vector3(1, -1, -1),
            Facing = Facing * new Vector3(1, -1, -1),
            Tilt = -Tilt,
            LeftFoot = RightFoot.Mirrored,
            RightFoot = LeftFoot.Mirrored,
        };

    /// <summary>The whole of an unarmed pose in a mirror.</summary>
    public readonly BodyPose Mirrored =>
        OtherSide with
        {
            Twist = -Twist,
            Gaze = Gaze * new Vector3(1, -1, -1),
            LeftHand = RightHand.Mirrored,
            RightHand = LeftHand.Mirrored,
        };

    public static BodyPose Mix(BodyPose from, BodyPose to, float share)
    {
        var mixed = Numbers(ref from);
        var target = Numbers(ref to);
        for (var i = 0; i < mixed.Length; i++)
            mixed[i] += (target[i] - mixed[i]) * share;
        return from;
    }

    /// <summary>With a weapon in hand.</summary>
    public readonly BodyPose Holding(Carry carry) =>
        this with
        {
            Twist = Twist + carry.Twist,
            Gaze = Gaze + carry.Gaze,
            RightHand = carry.Grip,
            LeftHand = carry.OffHand ?? HandPose.Free(-0.05f, -0.25f, 0.35f),
            Support = carry.OffHand is null ? 1 : 0,
            Foregrip = UsualForegrip,
        };

    public readonly BodyPose Hands(HandPose left, HandPose right) => Left(left).Right(right);

    /// <summary>With the right hand as given and the left one opposite.</summary>
    public readonly BodyPose Hands(HandPose right) => Hands(right.Mirrored, right);

    public readonly BodyPose Left(HandPose hand) => this with { LeftHand = hand, Support = 0 };

    public readonly BodyPose Right(HandPose hand) => this with { RightHand = hand };

    public readonly BodyPose Feet(FootPose left, FootPose right) => this with { LeftFoot = left, RightFoot = right };

    /// <summary>With the hips moved and the feet left where they are.</summary>
    public readonly BodyPose Shifted(float x, float y, float z) => this with { Hips = Hips + new Vector3(x, y, z) };

    /// <summary>Moved as a whole.</summary>
    public readonly BodyPose Moved(float x, float y, float z) =>
        Shifted(x, y, z).Feet(LeftFoot.Moved(new(x, y, z)), RightFoot.Moved(new(x, y, z)));

    /// <summary>With the chest leant, tilted and twisted further; the hands keep their directions.</summary>
    public readonly BodyPose Bent(float lean, float tilt = 0, float twist = 0) =>
        this with
        {
            Lean = Lean + lean,
            Tilt = Tilt + tilt,
            Twist = Twist + twist,
        };

    /// <summary>With the whole upper body, hands and head included, turned further.</summary>
    public readonly BodyPose Swung(float pitch, float yaw = 0, float roll = 0) =>
        this with
        {
            Facing = Facing + new Vector3(pitch, yaw, roll),
        };

    public readonly BodyPose Tipped(float pitch, float yaw = 0, float roll = 0) =>
        this with
        {
            Pelvis = Pelvis + new Vector3(pitch, yaw, roll),
        };

    public readonly BodyPose Looking(float pitch, float yaw = 0, float roll = 0) =>
        this with
        {
            Gaze = Gaze + new Vector3(pitch, yaw, roll),
        };

    /// <summary>Turned as a whole about the figure's origin.</summary>
    public readonly BodyPose Turned(float degrees) =>
        Swung(0, degrees).Tipped(0, degrees).Feet(LeftFoot.Turned(degrees), RightFoot.Turned(degrees)) with
        {
            Hips = Quaternion.Euler(0, degrees, 0) * Hips,
        };

    internal static Span<float> Numbers(ref BodyPose pose) => MemoryMarshal.Cast<BodyPose, float>(new Span<BodyPose>(ref pose));
}
