namespace Zeltrak.Game.Enemies.Spider;

/// <summary>
/// Solves a spider's leg by the law of cosines, with the knee on the upper side. At rest each bone runs along its own -x;
/// the hip yaws about y, and the pelvis and the knee bend about z. The knee itself is turned by the leg's owner.
/// </summary>
public sealed class IK1SpiderAnalytic : IKSolver
{
    private const float WidestKneeConstraint = 2.8274333f;

    // The reach is kept just inside its bounds, so that the triangle can always be solved.
    private const float LongestReach = 0.999f;
    private const float ShortestReach = 1.001f;

    /// <summary>In radians.</summary>
    public float KneeMinAngleConstraint;
    public float HipMaxRotationSpineUpAngleConstraint;
    public float HipMaxRotationSpineDownAngleConstraint = MathF.PI;

    public float offset = 30f;

    /// <summary>Where the last solve puts the foot, in the world: on the target, or as near as it reaches.</summary>
    public Vector3 finalEffectorSol;

    // The limits, as directions in the world. "Min" is on the positive side of the bone's own z or y, "Max" on the negative.
    public Vector3 HipMaxRotY;
    public Vector3 HipMinRotY;
    public Vector3 PelvisMaxRotZ;
    public Vector3 PelvisMinRotZ;
    public Vector3 KneeMaxRotZ;
    public Vector3 KneeMinRotZ;

    /// <summary>The hip and the pelvis keep within their limits.</summary>
    public bool ApplyConstraints;

    private readonly SceneObject[] _bonesCache = new SceneObject[3];

    internal static Vector3 BoneAxis => Vector3.Left;

    /// <summary>Turns the hip and the pelvis, which must be at rest, for a foot target in the world.</summary>
    public void Solve(SceneObject root, SceneObject hip, SceneObject pelvis, SceneObject knee, SceneObject ankle, Vector3 target)
    {
        var pAnkle = root.ToLocal(ApplyConstraints ? WithinHipYaw(hip, target) : target);
        var (pHip, pPelvis) = (root.ToLocal(hip.Position), root.ToLocal(pelvis.Position));
        var (thigh, shin) = (knee.LocalPosition.Length(), ankle.LocalPosition.Length());
        var kneePoint = root.ToWorld(
            findKnee(pHip, pPelvis, pAnkle, thigh, shin, KneeDirection(pAnkle - pHip), Vector3.Zero, out var foot)
        );
        finalEffectorSol = root.ToWorld(foot);

        var fromHip = hip.ToLocal(kneePoint);
        Hinge.Yaw(hip, BoneAxis, fromHip, ApplyConstraints ? LimitAngle(hip, HipLimit(fromHip)) : Hinge.Free);
        var fromPelvis = pelvis.ToLocal(kneePoint);
        var pelvisLimit = fromPelvis.Y > 0f ? PelvisMinRotZ : PelvisMaxRotZ;
        Hinge.Bend(pelvis, BoneAxis, fromPelvis, ApplyConstraints ? LimitAngle(pelvis, pelvisLimit) : Hinge.Free);
    }

    /// <summary>Turns only the hip, without limits. The bones are hip, knee and ankle, perhaps after a spine.</summary>
    public override void Solve(SceneObject[] bones, Vector3 target, bool firstIsSpine)
    {
        if (firstIsSpine)
        {
            Array.Copy(bones, 1, _bonesCache, 0, _bonesCache.Length);
            SolveLocal(bones[0], _bonesCache, bones[0].ToLocal(target));
            return;
        }
        var (hip, pHip, pKnee) = (bones[0], bones[0].Position, bones[1].Position);
        var (thigh, shin) = (Vector3.Distance(pHip, pKnee), Vector3.Distance(pKnee, bones[2].Position));
        var kneePoint = findKnee(pHip, target, thigh, shin, KneeDirection(target - pHip), Vector3.Zero, out finalEffectorSol);
        Hinge.Yaw(hip, BoneAxis, hip.ToLocal(kneePoint));
        Hinge.Bend(hip, BoneAxis, hip.ToLocal(kneePoint));
    }

    /// <summary>The same for hip, knee and ankle, with a target in the root's own space.</summary>
    public void SolveLocal(SceneObject root, SceneObject[] bones, Vector3 localTarget)
    {
        var (hip, pHip) = (bones[0], root.ToLocal(bones[0].Position));
        var (thigh, shin) = (bones[1].LocalPosition.Length(), bones[2].LocalPosition.Length());
        var knee = findKnee(pHip, localTarget, thigh, shin, KneeDirection(localTarget - pHip), Vector3.Zero, out var foot);
        finalEffectorSol = root.ToWorld(foot);
        var fromHip = hip.ToLocal(root.ToWorld(knee));
        Hinge.Yaw(hip, BoneAxis, fromHip);
        Hinge.Bend(hip, BoneAxis, fromHip);
    }

    /// <summary>The knee of a leg of two bones; <paramref name="ankle"/> is where its foot can be.</summary>
    public Vector3 findKnee(
        Vector3 pHip,
        Vector3 pAnkle,
        float fThigh,
        float fShin,
        Vector3 vKneeDir,
        Vector3 vKneeRotationAxis,
        out Vector3 ankle
    )
    {
        KneeMinAngleConstraint = float.Limit(KneeMinAngleConstraint, 0f, WidestKneeConstraint);
        return findKnee(pHip, pHip, pAnkle, fThigh, fShin, vKneeDir, vKneeRotationAxis, out ankle);
    }

    /// <summary>The same with a pelvis, whose offset counts as a straight start of the way from the hip to the foot.</summary>
    public Vector3 findKnee(
        Vector3 pHip,
        Vector3 pPelvis,
        Vector3 pAnkle,
        float fThigh,
        float fShin,
        Vector3 vKneeDir,
        Vector3 vKneeRotationAxis,
        out Vector3 ankle
    )
    {
        var pelvisOffset = Vector3.Distance(pHip, pPelvis);
        var along = (pAnkle - pHip).Normalized;
        var wanted = Vector3.Distance(pHip, pAnkle) - pelvisOffset;
        var span = MathF.Max(MathF.Min(wanted, (fThigh + fShin) * LongestReach), MathF.Abs(fThigh - fShin) * ShortestReach);
        ankle = span == wanted ? pAnkle : pHip + along * (span + pelvisOffset);

        var cosine = fThigh * span > 0f ? (fThigh * fThigh + span * span - fShin * fShin) / (2f * fThigh * span) : 0f;
        var sine = MathF.Sqrt(MathF.Max(1f - cosine * cosine, 0f));
        var across = Vector3.Cross(along, Vector3.Cross(vKneeDir, along)).Normalized;
        return pHip + along * (pelvisOffset + cosine * fThigh) + across * (sine * fThigh);
    }

    /// <summary>The degrees from a bone to a limit direction.</summary>
    internal static float LimitAngle(SceneObject bone, Vector3 limit) => Vector3.Angle(BoneAxis, bone.DirectionToLocal(limit));

    /// <summary>Square to the way to the foot, on its upper side.</summary>
    private static Vector3 KneeDirection(Vector3 toFoot) =>
        Vector3.Cross(toFoot, new Vector3(toFoot.Z, 0f, -toFoot.X).Normalized).Normalized;

    private Vector3 HipLimit(Vector3 fromHip) => fromHip.Z > 0f ? HipMinRotY : HipMaxRotY;

    private Vector3 WithinHipYaw(SceneObject hip, Vector3 target)
    {
        var level = hip.ToLocal(target).Flat;
        var limit = hip.DirectionToLocal(HipLimit(level));
        return Vector3.Dot(BoneAxis, limit) > Vector3.Dot(BoneAxis, level.Normalized)
            ? hip.ToWorld(limit * level.Length()) with
            {
                Y = target.Y,
            }
            : target;
    }
}
