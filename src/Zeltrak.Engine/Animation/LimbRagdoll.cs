namespace Zeltrak.Engine.Animation;

/// <summary>Turns the parts of a figure that a <see cref="LimbCutter"/> has cut into ragdolls of their own.</summary>
public sealed class LimbRagdoll : Component
{
    /// <summary>Radius of the ball on which a bone without a collider lands, in metres.</summary>
    private const float BareBoneRadius = 0.08f;

    /// <summary>The bones that become bodies. The first bone of each severed limb joins them.</summary>
    public List<SceneObject> Bones = [];

    public void Release(SceneObject limb)
    {
        Object.GetInChildren<Animator>()?.Enabled = false;
        if (!Bones.Contains(limb))
            Bones.Add(limb);
        Bones.ForEach(Loosen);
        Bones.ForEach(Hang);
    }

    private static void Loosen(SceneObject bone)
    {
        if (bone.Get<Collider>() is null)
            bone.Add(new SphereCollider { Radius = BareBoneRadius });
        foreach (var collider in bone.GetAll<Collider>())
            (collider.Enabled, collider.IsTrigger) = (true, false);
        bone.GetOrAdd<PhysicsBody>().IsKinematic = false;
    }

    /// <summary>Joints a bone to the nearest body above it in its own part, and to nothing across a cut.</summary>
    private void Hang(SceneObject bone)
    {
        var above = bone.Parent;
        while (above is not null && !Bones.Contains(above))
            above = above.Parent;
        var (body, joint) = (above?.Get<PhysicsBody>(), bone.Get<RagdollJoint>());
        if (joint is not null && joint.Connected == body)
            return;
        joint?.DestroyComponentNow();
        if (body is not null)
            bone.Add(new RagdollJoint { Connected = body });
    }
}
