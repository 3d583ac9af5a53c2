namespace Zeltrak.Game.Combat.Player;

/// <summary>The eleven bones of a person that become jointed bodies at death.</summary>
public readonly record struct HumanRagdoll(
    SceneObject Hips,
    SceneObject Spine2,
    SceneObject Head,
    SceneObject LeftArm,
    SceneObject RightArm,
    SceneObject LeftForeArm,
    SceneObject RightForeArm,
    SceneObject LeftUpLeg,
    SceneObject RightUpLeg,
    SceneObject LeftLeg,
    SceneObject RightLeg
)
{
    /// <summary>Switches every collider of a figure; those switched on become solid and move to <paramref name="layer"/>.</summary>
    public static void SwitchColliders(SceneObject figure, bool on, int layer)
    {
        foreach (var collider in figure.GetAllInChildren<Collider>())
        {
            collider.Enabled = on;
            if (on)
                (collider.IsTrigger, collider.Object.Layer) = (false, layer);
        }
    }

    /// <summary>Hands the bones to physics. The caller switches the animator off.</summary>
    public void Build()
    {
        var pelvis = Loosen(Hips);
        Hang(LeftLeg, Hang(LeftUpLeg, pelvis));
        Hang(RightLeg, Hang(RightUpLeg, pelvis));
        var chest = Hang(Spine2, pelvis);
        Hang(Head, chest);
        Hang(LeftForeArm, Hang(LeftArm, chest));
        Hang(RightForeArm, Hang(RightArm, chest));
    }

    private static PhysicsBody Loosen(SceneObject bone)
    {
        var body = bone.GetOrAdd<PhysicsBody>();
        body.IsKinematic = false;
        return body;
    }

    private static PhysicsBody Hang(SceneObject bone, PhysicsBody from)
    {
        var body = Loosen(bone);
        bone.Add(new RagdollJoint { Connected = from });
        return body;
    }
}
