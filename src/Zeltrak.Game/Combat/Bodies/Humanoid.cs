namespace Zeltrak.Game.Combat.Bodies;

/// <summary>A person on the common skeleton, whose eleven main bones become a ragdoll at death.</summary>
public abstract class Humanoid : Component
{
    public SceneObject Hips = null!;
    public SceneObject Spine2 = null!;
    public SceneObject Head = null!;
    public SceneObject LeftArm = null!;
    public SceneObject RightArm = null!;
    public SceneObject LeftForeArm = null!;
    public SceneObject RightForeArm = null!;
    public SceneObject LeftUpLeg = null!;
    public SceneObject RightUpLeg = null!;
    public SceneObject LeftLeg = null!;
    public SceneObject RightLeg = null!;

    /// <summary>Every bone but the hips, with the bone that it hangs on; parents first.</summary>
    private (SceneObject Bone, SceneObject Parent)[] Joints =>
        [
            (LeftUpLeg, Hips),
            (RightUpLeg, Hips),
            (LeftLeg, LeftUpLeg),
            (RightLeg, RightUpLeg),
            (Spine2, Hips),
            (Head, Spine2),
            (LeftArm, Spine2),
            (RightArm, Spine2),
            (LeftForeArm, LeftArm),
            (RightForeArm, RightArm),
        ];

    /// <summary>Gives a bone a body that follows the animation until the ragdoll is built.</summary>
    protected static PhysicsBody HoldBone(SceneObject bone) => BodyOf(bone, kinematic: true);

    /// <summary>Strikes a bone at a point of the world. A bone without a body takes no push.</summary>
    protected static void PushBone(SceneObject? bone, Vector3 impulse, Vector3 point)
    {
        if (bone.IfAlive()?.Get<PhysicsBody>() is not { } body)
            return;
        body.IsKinematic = false;
        body.AddForceAt(impulse, point, Push.Impulse);
    }

    /// <summary>Switches every collider off, or on as a solid one of the given layer.</summary>
    protected void SwitchColliders(bool on, int layer)
    {
        foreach (var collider in Object.GetAllInChildren<Collider>())
        {
            collider.Enabled = on;
            if (on)
                (collider.IsTrigger, collider.Object.Layer) = (false, layer);
        }
    }

    /// <summary>Lets the bones fall, each jointed to its parent. The caller makes the colliders solid and stops the animator.</summary>
    protected void BuildRagdoll()
    {
        BodyOf(Hips, kinematic: false);
        foreach (var (bone, parent) in Joints)
        {
            BodyOf(bone, kinematic: false);
            bone.Add(new RagdollJoint { Connected = parent.Get<PhysicsBody>() });
        }
    }

    /// <summary>Takes the joints away again and holds every bone but the hips.</summary>
    protected void DismantleRagdoll()
    {
        foreach (var (bone, _) in Joints)
        {
            HoldBone(bone);
            bone.Get<RagdollJoint>()?.DestroyComponent();
        }
    }

    private static PhysicsBody BodyOf(SceneObject bone, bool kinematic)
    {
        var body = bone.GetOrAdd<PhysicsBody>();
        body.IsKinematic = kinematic;
        return body;
    }
}
