/*
 * Tests what can be seen of a shot: a soldier's muzzle flash, sampled frame by frame in a running
 * skirmish, and the scorch mark laid on a box, checked by calling the static geometry methods
 * directly. The mark's test needs no fight, only a box collider built on the spot.
 */
using Zeltrak.Journeys.Tests.Director;
using static Zeltrak.Journeys.Tests.Director.Skirmish;

namespace Zeltrak.Journeys.Tests.Ordnance;

public class ShotEffectTests
{
    [GameFact]
    public void A_soldiers_muzzle_flash_turns_about_the_barrel_each_time_it_shows()
    {
        new Skirmish(Soldier()).Play();
        var flash = Running.map_enemies[0].Object.GetInChildren<EnemyWeapon>(includeInactive: true)!.MuzzleFlash!;
        var rolls = new HashSet<float>();
        // The set holds distinct angles, so several frames of one flash at the same roll count
        // once. The loop ends at three rolls or after 900 frames.
        for (var frame = 0; frame < 900 && rolls.Count < 3; frame++)
        {
            Driver.Wait(Time.ReferenceFrame);
            if (flash.Enabled)
                rolls.Add(flash.Object.LocalEuler.Z);
        }
        Assert.True(rolls.Count >= 3, $"{rolls.Count} rolls");
        Assert.All(rolls, roll => Assert.InRange(roll, 0f, 90f));
    }

    [GameFact]
    public void A_scorch_mark_lies_on_the_face_that_its_normal_points_out_of_and_is_cut_to_it()
    {
        var box = new SceneObject("Crate").Add(new BoxCollider { Center = Vector3.Zero, Size = new(2, 2, 2) });

        // A mark of 1 m on the lid, hanging a quarter of a metre over the edge at +x.
        var face = ExplosiveProjectile.CreateDecalPlane(
            new(0.75f, 1f, 0f),
            Vector3.Up,
            Vector3.One,
            box,
            0.01f,
            out var verts,
            out _,
            out var uvs
        );
        Assert.Equal(4, face);
        // The box is 2 high about its centre, so its lid is at 1, and the 0.01 offset lifts the
        // mark to 1.01.
        Assert.All(verts, corner => Assert.Equal(1.01f, corner.Y, 4));
        // Centred on 0.75 and 1 wide, the mark would span 0.25 to 1.25, but the lid ends at 1.
        Assert.Equal((0.25f, 1f), (verts.Min(corner => corner.X), verts.Max(corner => corner.X)));
        // The texture is cut where the lid ends, not squeezed onto what is left.
        Assert.Equal((0.25f, 1f), (uvs.Min(uv => uv.X), uvs.Max(uv => uv.X)));

        (Vector3 Normal, int Face)[] cases =
        [
            (Vector3.Zero, 0),
            (new(1, 0, 1), 0),
            (new(1, 1, 0), 2),
            (Vector3.Back, 1),
            (Vector3.Left, 3),
            (Vector3.Down, 5),
        ];
        // The normal stands in both tuples so that a failed comparison shows which case it was.
        foreach (var (normal, expected) in cases)
            Assert.Equal(
                (normal, expected),
                (normal, ExplosiveProjectile.CreateDecalPlane(Vector3.Zero, normal, Vector3.One, box, 0f, out _, out _, out _))
            );

        Assert.Equal(0, ExplosiveProjectile.closestNormalInBoundingBox(new(2, 0, 2), box));
        Assert.Equal(5, ExplosiveProjectile.closestNormalInBoundingBox(new(0.2f, -3, 0.1f), box));
        Assert.Throws<ArgumentException>(() =>
            ExplosiveProjectile.CreateDecalPlane(Vector3.Zero, 6, Vector3.One, box, 0f, out _, out _, out _)
        );
    }
}
