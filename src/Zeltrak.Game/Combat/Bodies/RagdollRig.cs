namespace Zeltrak.Game.Combat.Bodies;

/// <summary>The bones of a figure that something else controls, such as a mutant or the pilot of a mech.</summary>
public sealed class RagdollRig : Humanoid
{
    public static RagdollRig WithBonesOf(Humanoid person) =>
        new()
        {
            Hips = person.Hips,
            Spine2 = person.Spine2,
            Head = person.Head,
            LeftArm = person.LeftArm,
            RightArm = person.RightArm,
            LeftForeArm = person.LeftForeArm,
            RightForeArm = person.RightForeArm,
            LeftUpLeg = person.LeftUpLeg,
            RightUpLeg = person.RightUpLeg,
            LeftLeg = person.LeftLeg,
            RightLeg = person.RightLeg,
        };

    /// <inheritdoc cref="Humanoid.PushBone"/>
    public static void Strike(SceneObject? bone, Vector3 impulse, Vector3 point) => PushBone(bone, impulse, point);

    /// <summary>Makes the hit boxes solid and lets the bones fall. The caller stops the animator.</summary>
    public void Collapse()
    {
        foreach (var hitBox in Hips.GetAllInChildren<Collider>())
            hitBox.IsTrigger = false;
        BuildRagdoll();
    }
}
