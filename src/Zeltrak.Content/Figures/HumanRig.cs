namespace Zeltrak.Content.Figures;

/// <summary>The bones of one figure, as scene objects under its root.</summary>
public sealed class HumanRig
{
    /// <summary>The animator parameter with which a clip takes the left hand off the weapon.</summary>
    public const string LeftHandFree = "LeftHandFree";

    /// <summary>The right hand on a pistol grip, in the weapon's frame.</summary>
    public static readonly Quaternion RightGrip = Quaternion.Look(Vector3.Left, new(0, 0.17f, 1));

    /// <summary>The left hand under a fore-end, in the weapon's frame.</summary>
    public static readonly Quaternion LeftGrip = Quaternion.Look(new(0.45f, 0.9f, -0.1f), new(0.7f, 0, 0.7f));

    private HumanRig(SceneObject root)
    {
        Root = root;
        Bones = [.. HumanSkeleton.Bones.Select(bone => root.FindDeep(HumanSkeleton.NameOf(bone))!)];
        WeaponSocket = this[Bone.RightHand].Find(HumanSkeleton.WeaponSocket)!;
    }

    public SceneObject Root { get; }

    /// <summary>In the order of <see cref="Bone"/>.</summary>
    public SceneObject[] Bones { get; }

    public SceneObject WeaponSocket { get; }

    public SceneObject this[Bone bone] => Bones[(int)bone];

    /// <summary>Puts a resting skeleton under an object.</summary>
    public static HumanRig Build(SceneObject root)
    {
        var bones = new SceneObject[HumanSkeleton.BoneCount];
        foreach (var bone in HumanSkeleton.Bones)
        {
            var parent = HumanSkeleton.ParentOf(bone);
            var above = parent is null ? Quaternion.Identity : HumanSkeleton.RestRotation(parent.Value).Inverted;
            var node = (parent is null ? root : bones[(int)parent]).AddChild(HumanSkeleton.NameOf(bone), OffsetOf(bone));
            node.LocalRotation = above * HumanSkeleton.RestRotation(bone);
            bones[(int)bone] = node;
        }
        bones[(int)Bone.RightHand].AddChild(HumanSkeleton.WeaponSocket, HumanSkeleton.FistInHand).LocalRotation =
            RightGrip.Inverted;
        return new HumanRig(root);
    }

    /// <summary>The skeleton that a figure already has.</summary>
    public static HumanRig Of(SceneObject figure) => new(figure);

    /// <summary>Where a bone hangs in its parent's frame.</summary>
    public static Vector3 OffsetOf(Bone bone) =>
        HumanSkeleton.ParentOf(bone) is { } parent
            ? Vector3.Transform(HumanSkeleton.RestPosition(bone), HumanSkeleton.InverseBindPose(parent))
            : HumanSkeleton.RestPosition(bone);

    /// <summary>Adds an animator, and the solver through which the left hand can hold the weapon.</summary>
    public Animator Animate(AnimationController controller)
    {
        Root.Add(
            new LimbSolver
            {
                End = this[Bone.LeftHand],
                GripRotation = LeftGrip,
                GripPosition = LeftGrip * -HumanSkeleton.FistInHand,
                ReleaseParameter = LeftHandFree,
            }
        );
        return Root.Add(new Animator { Controller = controller });
    }

    /// <summary>Keeps the left hand on whatever weapon is in the right one, for figures whose rules do not place it.</summary>
    public WeaponGrip HoldWeapon() => Root.Add(new WeaponGrip { Socket = WeaponSocket, Hand = Root.Require<LimbSolver>() });

    /// <summary>Adds a solver that points the weapon at its target.</summary>
    public AimSolver AddAim(string weightParameter = "") =>
        Root.Add(
            new AimSolver
            {
                Chain = [this[Bone.Spine], this[Bone.Spine1], this[Bone.Spine2]],
                Pointer = WeaponSocket,
                WeightParameter = weightParameter,
            }
        );

    /// <summary>Adds a solver that turns the face to its target.</summary>
    public LookSolver AddLook() =>
        Root.Add(
            new LookSolver
            {
                Chain = [this[Bone.Neck], this[Bone.Head]],
                Pointer = this[Bone.Head],
                MaxAngle = 60,
            }
        );
}
