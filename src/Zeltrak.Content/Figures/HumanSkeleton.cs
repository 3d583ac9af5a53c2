namespace Zeltrak.Content.Figures;

/// <summary>
/// The one skeleton of every person: 1.8 m tall, standing on the origin and facing +z, so its left side is at -x.
/// </summary>
/// <remarks>
/// <para>
/// Model a body around <see cref="RestPosition"/>. The arms are straight and hang 45 degrees out from the body, palms
/// towards the thighs and thumbs forward. The hands are fists, closed round a bar that runs along z through
/// <see cref="FistCentre"/>.
/// </para>
/// <para>
/// Bones rest unrotated, but for the arms, forearms and hands: the game places grenades and the tablet on those with
/// +y along the limb and +z out of the palm. So a skin binds with <see cref="InverseBindPose"/>.
/// </para>
/// <para>
/// A weapon's origin is the middle of its right-hand grip, with the barrel along +z and the sights up. The bore is
/// about 0.07 m above the origin and the butt about 0.25 m behind it. Its child "spawnweapon" is the muzzle. Its child
/// "handref", unrotated, is the middle of the left fist, at most 0.32 m ahead of the origin.
/// </para>
/// </remarks>
public static class HumanSkeleton
{
    public const int BoneCount = (int)Bone.RightToe + 1;
    public const float Height = 1.8f;
    public const float UpperArmLength = 0.3f;
    public const float ForeArmLength = 0.27f;

    /// <summary>The child of the right hand that a weapon is put under, unmoved and unrotated.</summary>
    public const string WeaponSocket = "weapon_spawn";

    private const float Diagonal = 0.70710678f;

    /// <summary>The middle of a fist, in its hand bone's own frame.</summary>
    public static readonly Vector3 FistInHand = new(0, 0.075f, 0.02f);

    private static readonly Vector3 RightArmRoot = new(0.2f, 1.45f, 0);
    private static readonly Vector3 RightArmDirection = new(Diagonal, -Diagonal, 0);

    public static IReadOnlyList<Bone> Bones { get; } = Enum.GetValues<Bone>();

    /// <summary>The name of a bone's scene object, such as "rig:LeftForeArm".</summary>
    public static string NameOf(Bone bone) => $"rig:{bone}";

    /// <summary>The bone that this one hangs on; none for the hips.</summary>
    public static Bone? ParentOf(Bone bone) =>
        bone switch
        {
            Bone.Hips => null,
            Bone.LeftShoulder or Bone.RightShoulder => Bone.Spine2,
            Bone.LeftUpLeg or Bone.RightUpLeg => Bone.Hips,
            _ => bone - 1,
        };

    public static bool IsLeft(Bone bone) =>
        bone is (>= Bone.LeftShoulder and <= Bone.LeftHand) or (>= Bone.LeftUpLeg and <= Bone.LeftToe);

    /// <summary>The same bone on the other side of the body.</summary>
    public static Bone Opposite(Bone bone) =>
        bone <= Bone.Head ? bone
        : IsLeft(bone) ? bone + 4
        : bone - 4;

    /// <summary>Where a bone's joint rests, in the figure's space.</summary>
    public static Vector3 RestPosition(Bone bone) =>
        bone switch
        {
            Bone.Hips => new(0, 0.98f, 0),
            Bone.Spine => new(0, 1.07f, 0),
            Bone.Spine1 => new(0, 1.18f, 0),
            Bone.Spine2 => new(0, 1.3f, 0),
            Bone.Neck => new(0, 1.5f, 0),
            Bone.Head => new(0, 1.58f, 0.01f),
            Bone.RightShoulder => new(0.05f, 1.45f, 0),
            Bone.RightArm => RightArmRoot,
            Bone.RightForeArm => RightArmRoot + RightArmDirection * UpperArmLength,
            Bone.RightHand => RightArmRoot + RightArmDirection * (UpperArmLength + ForeArmLength),
            Bone.RightUpLeg => new(0.1f, 0.93f, 0),
            Bone.RightLeg => new(0.1f, 0.51f, 0),
            Bone.RightFoot => new(0.1f, 0.09f, 0),
            Bone.RightToe => new(0.1f, 0.03f, 0.13f),
            _ => RestPosition(Opposite(bone)) * new Vector3(-1, 1, 1),
        };

    /// <summary>How a bone rests, in the figure's space.</summary>
    public static Quaternion RestRotation(Bone bone) =>
        bone switch
        {
            >= Bone.LeftArm and <= Bone.LeftHand => ArmFrame(-1),
            >= Bone.RightArm and <= Bone.RightHand => ArmFrame(1),
            _ => Quaternion.Identity,
        };

    /// <summary>Takes a point of the resting figure into a bone's own frame.</summary>
    public static Matrix4x4 InverseBindPose(Bone bone) =>
        Matrix4x4.CreateTranslation(-RestPosition(bone))
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(RestRotation(bone)));

    /// <summary>The middle of a resting hand's fist, in the figure's space.</summary>
    public static Vector3 FistCentre(Bone hand) => RestPosition(hand) + Vector3.Transform(FistInHand, RestRotation(hand));

    private static Quaternion ArmFrame(float side) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(-135 * side))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(90 * side));
}
