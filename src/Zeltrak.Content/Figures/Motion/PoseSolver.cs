/*
 * Turns a pose, which names only hips, feet, hands, chest and gaze, into a rotation for each bone
 * it solves. The constructor does all the work, from the hips outwards: legs, trunk, then arms.
 * Set places a joint from its parent's position and rotation, so a parent has to be solved before
 * its children. Rotations are kept in the space of the whole figure, and LocalRotation turns them
 * into the parent's frame on request.
 */
namespace Zeltrak.Content.Figures.Motion;

/// <summary>Works out the joints of the human skeleton for a <see cref="BodyPose"/>.</summary>
internal sealed class PoseSolver
{
    private const float LegBoneLength = 0.42f;
    /// <summary>
    /// Slightly under two bone lengths, 0.84, so a planted leg keeps a little bend at the knee.
    /// </summary>
    private const float LongestLeg = 0.835f;
    private const float ShrugPerMetre = 38;

    private static readonly Vector3[] Offsets = [.. HumanSkeleton.Bones.Select(HumanRig.OffsetOf)];
    /// <summary>
    /// The root has no parent and gets -1, so JointOf must not be called for the hips.
    /// </summary>
    private static readonly int[] Parents = [.. HumanSkeleton.Bones.Select(bone => (int?)HumanSkeleton.ParentOf(bone) ?? -1)];
    private static readonly float AnkleHeight = HumanSkeleton.RestPosition(Bone.RightFoot).Y;
    private static readonly Vector3 Ball = Offsets[(int)Bone.RightToe];
    private static readonly Vector3 Heel = new(0, -AnkleHeight, -0.06f);

    // A comfortable right arm: where it points and where its elbow sticks out. Every other arm is swung from this one.
    private static readonly Vector3 EasyReach = new(0.25f, -0.45f, 0.86f);
    private static readonly Vector3 EasyElbow = new(0.3f, -0.85f, -0.53f);

    private readonly Quaternion[] rotations = new Quaternion[HumanSkeleton.BoneCount];
    private readonly Vector3[] positions = new Vector3[HumanSkeleton.BoneCount];

    public PoseSolver(in BodyPose pose)
    {
        var facing = Quaternion.Euler(pose.Facing);
        SolveHips(pose);
        SolveLeg(Bone.LeftUpLeg, pose.LeftFoot);
        SolveLeg(Bone.RightUpLeg, pose.RightFoot);
        SolveTrunk(pose, facing);
        SolveArms(pose, facing);
    }

    public Vector3 Hips => positions[0];

    /// <summary>
    /// Undoes the parent's rotation. The hips have no parent, so theirs is returned as it is.
    /// </summary>
    public Quaternion LocalRotation(Bone bone) =>
        bone == Bone.Hips ? rotations[0] : rotations[Parents[(int)bone]].Inverted * rotations[(int)bone];

    private Vector3 JointOf(Bone bone) => positions[Parents[(int)bone]] + rotations[Parents[(int)bone]] * Offsets[(int)bone];

    private void Set(Bone bone, Quaternion rotation) => (positions[(int)bone], rotations[(int)bone]) = (JointOf(bone), rotation);

    private void SolveHips(in BodyPose pose)
    {
        (positions[0], rotations[0]) = (pose.Hips, Quaternion.Euler(pose.Pelvis));
        // The second call sees hips already lowered by the first, so the sinks add up only as far
        // as the right leg still needs it.
        SinkToReach(Bone.LeftUpLeg, pose.LeftFoot);
        SinkToReach(Bone.RightUpLeg, pose.RightFoot);
    }

    private void SinkToReach(Bone thigh, FootPose foot)
    {
        const float DeepestSink = 0.08f;
        var leg = JointOf(thigh) - AnkleOf(foot);
        // Greatest hip height above the ankle at this stride. With the foot 0.3 away level, it is
        // √(0.835² − 0.3²) ≈ 0.779, so a hip at 0.8 sinks by about 0.021. Max keeps the root real
        // when the stride exceeds the leg.
        var highest = MathF.Sqrt(MathF.Max(0, LongestLeg * LongestLeg - leg.Flat.LengthSquared()));
        // A planted foot pulls the hips down, a raised one does not: full effect at a lift of
        // 0.02, half at 0.06, none at 0.1.
        positions[0].Y -= Math.Clamp(leg.Y - highest, 0, DeepestSink) * float.InverseBlend(0.1f, 0.02f, foot.Lift);
    }

    private static Vector3 AnkleOf(FootPose foot)
    {
        // The foot rolls over the ball when the heel rises and over the heel otherwise. The shift
        // below keeps that pivot in place on the ground.
        var pivot = foot.Roll > 0 ? Ball : Heel;
        var rolled = pivot - Quaternion.Euler(foot.Roll, 0, 0) * pivot;
        return new Vector3(foot.X, AnkleHeight + foot.Lift, foot.Z) + Quaternion.Euler(0, foot.Yaw, 0) * rolled;
    }

    /// <summary>
    /// Relies on thigh, shin, foot and toe being consecutive values of Bone.
    /// </summary>
    private void SolveLeg(Bone thigh, FootPose foot)
    {
        var (hip, ankle) = (JointOf(thigh), AnkleOf(foot));
        // For a leg that hangs straight down with no yaw this points forward, so the knee bends to
        // the front and follows the yaw of the foot.
        var kneeward = Vector3.Cross(ankle - hip, Quaternion.Euler(0, foot.Yaw, 0) * Vector3.Right);
        var (knee, end) = TwoBones.Reach(hip, ankle, LegBoneLength, LegBoneLength, kneeward);
        // One axis for both bones, so thigh and shin turn in the same plane.
        var hinge = Vector3.Cross(kneeward, ankle - hip);
        Set(thigh, Quaternion.Look(Vector3.Cross(hinge, hip - knee), hip - knee));
        Set(thigh + 1, Quaternion.Look(Vector3.Cross(hinge, knee - end), knee - end));
        Set(thigh + 2, Quaternion.Euler(foot.Roll, foot.Yaw, 0));
        // Keeps the toes flat while the heel rises: a roll of 30 on the ground is fully undone,
        // one of 80 leaves 10. At a lift of 0.08 the toes just follow the foot.
        var toeBend = Math.Clamp(foot.Roll, 0, 70) * float.InverseBlend(0.08f, 0, foot.Lift);
        Set(thigh + 3, Quaternion.Euler(foot.Roll - toeBend, foot.Yaw, 0));
    }

    private void SolveTrunk(in BodyPose pose, Quaternion facing)
    {
        var chest = facing * Quaternion.Euler(pose.Lean, 0, pose.Tilt) * Quaternion.Euler(0, pose.Twist, 0);
        // Built from the facing and not from the chest, so the gaze holds when the trunk leans.
        var head = facing * Quaternion.Euler(pose.Gaze);
        // The bend from pelvis to chest is spread over the spine, at 0.35, 0.7 and then all of it.
        Set(Bone.Spine, Quaternion.Blend(rotations[0], chest, 0.35f));
        Set(Bone.Spine1, Quaternion.Blend(rotations[0], chest, 0.7f));
        Set(Bone.Spine2, chest);
        Set(Bone.Neck, Quaternion.Blend(chest, head, 0.5f));
        Set(Bone.Head, head);
    }

    private void SolveArms(in BodyPose pose, Quaternion facing)
    {
        // Hand places count from the midpoint between the collar joints, which needs the solved
        // chest. They turn with the facing but not with the lean.
        var centre = (JointOf(Bone.LeftShoulder) + JointOf(Bone.RightShoulder)) / 2;
        var (right, left) = (pose.RightHand, pose.LeftHand);
        var weapon = facing * Quaternion.Euler(right.Angles);
        var grip = centre + facing * right.Place;
        SolveArm(Bone.RightShoulder, 1, grip, weapon * HumanRig.RightGrip, right.Grip, right.Elbow);

        // On its own the left hand grips as the right one does, seen in a mirror.
        var own = facing * Quaternion.Euler(left.Angles) * Quaternion.Look(Vector3.Right, Vector3.Forward);
        // Support moves the left hand from its own place at 0 to the foregrip at 1. The rotation
        // weight also counts the hand's own grip: a loose hand takes the weapon's angle at any
        // support, a closed one in proportion. The small floor prevents 0 / 0 when both are 0.
        SolveArm(
            Bone.LeftShoulder,
            -1,
            Vector3.Blend(centre + facing * left.Place, grip + weapon * pose.Foregrip, pose.Support),
            Quaternion.Blend(
                own,
                weapon * HumanRig.LeftGrip,
                pose.Support / MathF.Max(1e-3f, pose.Support + left.Grip * (1 - pose.Support))
            ),
            float.Blend(left.Grip, 1, pose.Support),
            left.Elbow
        );
    }

    private void SolveArm(Bone collar, float side, Vector3 place, Quaternion gripping, float grip, float elbowOut)
    {
        var chest = rotations[(int)Bone.Spine2];
        // With grip 1 the place is the centre of the fist, so the wrist is set back from it; with
        // grip 0 it is the wrist itself.
        var wrist = place - gripping * HumanSkeleton.FistInHand * grip;
        var reach = chest.Inverted * (wrist - JointOf(collar));
        // The collar helps with far or high reaches. A reach of 0.5 forward exceeds 0.3 by 0.2 and
        // turns it 7.6 degrees. It is set before the shoulder, whose position depends on it.
        Set(
            collar,
            chest
                * Quaternion.Euler(
                    0,
                    -side * MathF.Max(0, reach.Z - 0.3f) * ShrugPerMetre,
                    side * MathF.Max(0, reach.Y) * ShrugPerMetre
                )
        );

        var shoulder = JointOf(collar + 1);
        var along = (wrist - shoulder).Normalized;
        var mirror = new Vector3(side, 1, 1);
        // Swings the comfortable arm onto the real direction and takes its elbow along. The mirror
        // flips x for the left arm.
        var easy = Quaternion.FromTo(chest * (EasyReach * mirror), along) * chest * (EasyElbow * mirror);
        // The side flips the sign, so a positive elbow angle has the mirrored effect on both arms.
        var bulge = Quaternion.Around(along, side * elbowOut) * easy;
        var (elbow, end) = TwoBones.Reach(shoulder, wrist, HumanSkeleton.UpperArmLength, HumanSkeleton.ForeArmLength, bulge);
        var palm = side * Vector3.Cross(bulge, along);
        Set(collar + 1, Quaternion.Look(palm, elbow - shoulder));
        Set(collar + 2, Quaternion.Look(palm, end - elbow));
        // An open hand continues the line of the forearm, and a full grip takes the angle of what
        // it holds.
        Set(collar + 3, Quaternion.Blend(rotations[(int)collar + 2], gripping, grip));
    }
}
