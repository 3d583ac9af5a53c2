namespace Zeltrak.Game.Enemies.Spider;

/// <summary>A leg's chain of joints, which is solved, and the bones of its model, which copy it.</summary>
public abstract class SpiderLegChain : Component
{
    /// <summary>Targets are reflected across the x of the leg's own object.</summary>
    public bool isMirrored;

    /// <summary>The joints, each the parent of the next. The ankle is the foot.</summary>
    public required SceneObject hip;
    public required SceneObject pelvis;
    public required SceneObject knee;
    public required SceneObject ankle;

    /// <summary>The model's bones, which take the joints' local rotations.</summary>
    public required SceneObject modelHip;
    public required SceneObject modelPelvis;
    public required SceneObject modelKnee;

    public SceneObject? modelAnkle;
    public IK1SpiderAnalytic ik = new();

    /// <summary>Root, hip, knee and ankle, once it has started.</summary>
    public SceneObject[] bones = new SceneObject[4];

    private Quaternion defaultRotHip;
    private Quaternion defaultRotPelvis;
    private Quaternion defaultRotKnee;

    /// <summary>For authoring: draws the chain.</summary>
    public virtual void DrawGuides()
    {
        DebugLines.Draw(hip.Position, pelvis.Position, Color.White);
        DebugLines.Draw(pelvis.Position, knee.Position, Color.White);
        DebugLines.Draw(knee.Position, ankle.Position, Color.White);
    }

    protected void RecordRestRotations() =>
        (defaultRotHip, defaultRotPelvis, defaultRotKnee) = (hip.LocalRotation, pelvis.LocalRotation, knee.LocalRotation);

    /// <summary>Brings the foot as near to a point of the world as it reaches.</summary>
    protected void Reach(SceneObject root, Vector3 target, bool limitKnee)
    {
        (hip.LocalRotation, pelvis.LocalRotation, knee.LocalRotation) = (defaultRotHip, defaultRotPelvis, defaultRotKnee);
        if (isMirrored)
        {
            var local = Object.ToLocal(target);
            Mirror();
            target = Object.ToWorld(local);
        }
        ik.Solve(root, hip, pelvis, knee, ankle, target);
        BendKnee(limitKnee);
        (modelHip.LocalRotation, modelPelvis.LocalRotation, modelKnee.LocalRotation) = (
            hip.LocalRotation,
            pelvis.LocalRotation,
            knee.LocalRotation
        );
        if (isMirrored)
            Mirror();
    }

    private void Mirror() => Object.LocalScale *= new Vector3(-1f, 1f, 1f);

    private void BendKnee(bool limited)
    {
        var foot = knee.ToLocal(ik.finalEffectorSol);
        var limit = limited ? IK1SpiderAnalytic.LimitAngle(knee, foot.Y > 0f ? ik.KneeMinRotZ : ik.KneeMaxRotZ) : Hinge.Free;
        Hinge.Bend(knee, ankle.LocalPosition, foot, limit);
    }
}
