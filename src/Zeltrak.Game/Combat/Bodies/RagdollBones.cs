/*
 * Lets code outside the Humanoid family drop a figure as a ragdoll and push its bones.
 */
namespace Zeltrak.Game.Combat.Bodies;

/// <summary>The bones of a figure whose mind lies elsewhere, as a mech's pilot's or a mutant's.</summary>
public sealed class RagdollBones : Humanoid
{
    /// <summary>
    /// Shares the figure's own bone objects. The result is not attached here, and must be added to
    /// a scene object before Collapse, which searches Object.
    /// </summary>
    public static RagdollBones Of(Humanoid figure) =>
        new()
        {
            Hips = figure.Hips,
            Spine2 = figure.Spine2,
            Head = figure.Head,
            LeftArm = figure.LeftArm,
            RightArm = figure.RightArm,
            LeftForeArm = figure.LeftForeArm,
            RightForeArm = figure.RightForeArm,
            LeftUpLeg = figure.LeftUpLeg,
            RightUpLeg = figure.RightUpLeg,
            LeftLeg = figure.LeftLeg,
            RightLeg = figure.RightLeg,
        };

    public void Collapse()
    {
        SwitchColliders(true, CombatLayers.DeadBodies);
        BuildRagdoll();
        // A running animator would go on posing the bones against the physics.
        Object.Get<Animator>()?.Enabled = false;
    }

    public static void Strike(SceneObject? bone, Vector3 impulse, Vector3 point) => PushBone(bone, impulse, point);
}
