namespace Zeltrak.Content.Portraits;

/// <summary>A person frozen in one pose, for pictures. It has no animator, so it shows its pose without running.</summary>
public static class Statue
{
    private static readonly Vector3 UnderRightHand = new(0, -0.07f, 0.01f);

    /// <param name="weapon">Goes in the right hand; a supporting left hand finds its grip.</param>
    public static HumanRig Build(Person person, BodyPose pose, Weapon? weapon = null, SceneObject? parent = null)
    {
        var rig = HumanRig.Build(new SceneObject(person.ToString(), parent));
        People.Dress(rig.Root, person);
        if (weapon is { } held)
            pose = pose with
            {
                Foregrip = Armoury.Build(held, rig.WeaponSocket).Find(Armoury.LeftHandNode)?.LocalPosition ?? UnderRightHand,
            };

        var solved = new PoseSolver(pose);
        rig[Bone.Hips].LocalPosition = solved.Hips;
        foreach (var bone in HumanSkeleton.Bones)
            rig[bone].LocalRotation = solved.LocalRotation(bone);
        return rig;
    }
}
