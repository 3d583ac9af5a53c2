namespace Zeltrak.Game.Enemies.Spider;

/// <summary>One leg of a spider: it is posed for a foot target, and plays the timed moves that make up a step.</summary>
public sealed partial class SpiderLegAnimator : SpiderLegChain
{
    public MirrorAxis MirroredAxis;

    /// <summary>The leg has been destroyed, and the gait no longer counts it.</summary>
    public bool IsDamaged;

    /// <summary>The space in which the leg is solved and its foot swings: normally the body.</summary>
    public required SceneObject Root;

    /// <summary>The foot's rest point, which moves with the body.</summary>
    public required SceneObject NeutralPosition;

    /// <summary>The point to which the foot lifts.</summary>
    public required SceneObject ScoopPosition;

    /// <summary>The joints keep within the limits below, which are fixed in the world as the leg stood when it was made.</summary>
    public bool ApplyConstraints;

    /// <summary>The hip's yaw to either side, in degrees.</summary>
    public float YRotHipMaxAngle = 180f;

    /// <summary>The pelvis's pitch downward and upward, in degrees.</summary>
    public float ZRotHipMaxAngle = 180f;
    public float ZRotHipMinAngle = 180f;

    /// <summary>The knee's bend downward and upward, in degrees.</summary>
    public float ZRotKneeMaxAngle = 180f;
    public float ZRotKneeMinAngle = 180f;

    /// <summary>Sizes of the authoring guides, in metres.</summary>
    public float JointGizmoRadius = 0.1f;
    public float JointConstraintsGizmoLength = 0.5f;

    /// <summary>Lengths of the thigh and the shin, in metres, measured at the start.</summary>
    public float thig;
    public float shin;

    /// <summary>Recorded when the leg is made, for authoring, and not read: the scoop point in the hip's frame, the rest point
    /// in the hip's frame flattened, the rest point's height in the hip's parent frame, the rest point in the root's frame.</summary>
    public Vector3 scoopLocal,
        neutralLocalXZ,
        neutralY,
        neutralLocal;

    /// <summary>Not read.</summary>
    public float scoopToNeutral;

    /// <summary>The running scoop.</summary>
    public Routine? currentAnim;

    /// <summary>The leg's outward direction in the world, when it was last set up.</summary>
    private Vector3 legOrientation;

    public enum MirrorAxis
    {
        X,
        Y,
        Z,
    }

    public void Initialize()
    {
        SetNeutral();
        (currentState, currentTransition) = (AnimationStates.NEUTRAL, AnimationStatesTransitions.NONE);
        legOrientation = -modelHip.Right;
    }

    /// <summary>Brings the foot as near to a point of the world as the leg and its limits allow.</summary>
    public void SolveIK(Vector3 target) => Reach(Root, target, ApplyConstraints);

    public void SetNeutral()
    {
        Lift();
        SolveIK(NeutralPosition.Position);
    }

    /// <summary>For authoring: draws the chain and its limits.</summary>
    public override void DrawGuides()
    {
        base.DrawGuides();
        DrawJoint(hip, ik.HipMinRotY, ik.HipMaxRotY);
        DrawJoint(pelvis, ik.PelvisMinRotZ, ik.PelvisMaxRotZ);
        DrawJoint(knee, ik.KneeMinRotZ, ik.KneeMaxRotZ);
    }

    protected override void OnCreate()
    {
        ik.HipMinRotY = LimitDirection(hip, YRotHipMaxAngle, Vector3.Forward);
        ik.HipMaxRotY = LimitDirection(hip, YRotHipMaxAngle, Vector3.Back);
        ik.PelvisMinRotZ = LimitDirection(pelvis, ZRotHipMinAngle, Vector3.Up);
        ik.PelvisMaxRotZ = LimitDirection(pelvis, ZRotHipMaxAngle, Vector3.Down);
        ik.KneeMinRotZ = LimitDirection(knee, ZRotKneeMinAngle, Vector3.Up);
        ik.KneeMaxRotZ = LimitDirection(knee, ZRotKneeMaxAngle, Vector3.Down);
        ik.ApplyConstraints = ApplyConstraints;
        RecordRestRotations();
        scoopLocal = hip.ToLocal(ScoopPosition.Position);
        neutralLocalXZ = hip.ToLocal(NeutralPosition.Position) with { Y = 0f };
        neutralY = new(0f, hip.Parent?.ToLocal(NeutralPosition.Position).Y ?? NeutralPosition.Position.Y, 0f);
        neutralLocal = Root.ToLocal(NeutralPosition.Position);
    }

    protected override void OnStart()
    {
        hip.Position = modelHip.Position;
        knee.Position = modelKnee.Position;
        (thig, shin) = (Vector3.Distance(hip.Position, knee.Position), Vector3.Distance(knee.Position, ankle.Position));
        bones = [Root, hip, knee, ankle];
        Initialize();
    }

    /// <summary>The direction in the world that lies some degrees from a bone, toward one of its own sides.</summary>
    private static Vector3 LimitDirection(SceneObject bone, float degrees, Vector3 side)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(degrees));
        return bone.DirectionToWorld(IK1SpiderAnalytic.BoneAxis * cosine + side * sine);
    }

    private void DrawJoint(SceneObject joint, Vector3 min, Vector3 max)
    {
        DebugLines.DrawSphere(joint.Position, JointGizmoRadius, Color.White);
        DebugLines.Draw(joint.Position, joint.Position + min * JointConstraintsGizmoLength, Color.Green);
        DebugLines.Draw(joint.Position, joint.Position + max * JointConstraintsGizmoLength, Color.Red);
    }
}
