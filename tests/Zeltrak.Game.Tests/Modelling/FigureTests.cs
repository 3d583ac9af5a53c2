/*
 * Checks that modelled people and weapons fit together: feet on the ground, skin near its bones,
 * muzzles at the tips and grips where hands can hold them. Positions are compared within
 * tolerances, against the skeleton's rest pose or a posed statue.
 */
namespace Zeltrak.Game.Tests.Modelling;

public sealed class FigureTests
{
    [GameFact]
    public void Everybody_stands_on_the_ground_and_every_part_is_bound_to_a_bone_near_it()
    {
        const float furthestGear = 0.9f;
        Assert.All(
            Enum.GetValues<Person>(),
            person =>
            {
                var skin = People.SkinOf(person);
                Assert.Equal(0, skin.Bounds.Min.Y, 0.005f);
                Assert.All(skin.Normals, normal => Assert.Equal(1, normal.Length(), 0.001f));
                foreach (var (position, weights) in skin.Positions.Zip(skin.Weights))
                {
                    // Takes the bone with the larger share: a first share of 0.3 picks the second
                    // bone.
                    var bone = (Bone)weights.BoneAt(weights.Shares.X >= 0.5f ? 0 : 1);
                    var reach = bone == Bone.Hips ? 0.35f : furthestGear;
                    Assert.True(
                        Vector3.Distance(position, HumanSkeleton.RestPosition(bone)) < reach,
                        $"{position} follows {bone}"
                    );
                }
            }
        );
    }

    [GameFact]
    public void Guns_fire_from_their_tips_and_have_their_grips_within_reach()
    {
        Assert.All(
            Enum.GetValues<Weapon>().Where(weapon => !Armoury.IsConsole(weapon)),
            weapon =>
            {
                var model = Armoury.Build(weapon);
                var tip = model.Require<MeshRenderer>().Mesh!.Bounds.Max.Z;
                // The muzzle node may sit up to 0.1 behind the foremost point of the mesh, or 0.02
                // ahead of it.
                Assert.InRange(model.Find(Armoury.MuzzleNode)!.LocalPosition.Z, tip - 0.1f, tip + 0.02f);
                if (weapon != Weapon.EnemyPistol)
                    Assert.InRange(model.Find(Armoury.LeftHandNode)!.LocalPosition.Z, 0.15f, 0.32f);
            }
        );
    }

    [GameFact]
    public void A_console_placed_as_missions_place_it_has_its_handle_in_the_left_fist()
    {
        var rig = Statue.Build(Person.Pixel, Stances.Standing);
        var model = Armoury.BuildForMission(Weapon.Gnat);
        model.SetParent(rig[Bone.LeftHand]);
        (model.LocalPosition, model.LocalEuler) = (new(0.016f, 0.146f, 0.138f), new(82.4f, 328.19f, 260.29f));

        // The grip's local position comes from a separate plain build, and the mission model's
        // Console node carries it into the world, where it must meet the fist.
        var handle = model.Find("Console")!.ToWorld(Armoury.Build(Weapon.Gnat).Find(Armoury.LeftHandNode)!.LocalPosition);

        Assert.InRange(Vector3.Distance(handle, rig[Bone.LeftHand].ToWorld(HumanSkeleton.FistInHand)), 0, 0.01f);
    }
}
