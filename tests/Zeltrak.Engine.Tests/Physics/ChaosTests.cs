/*
 * Puts a heap of random bodies through random changes and checks that the physics neither blows up
 * nor depends on anything but the seed. Stir is the whole run: each step it tops up the heap with
 * Drop, lets Meddle do one deed, sweeps a sphere and steps the physics directly, without frames.
 * All chance comes from Dice, so an added or reordered draw changes every later step of the run.
 */
using static Zeltrak.Engine.Tests.Yard;

namespace Zeltrak.Engine.Tests;

public sealed class ChaosTests
{
    /// <summary>
    /// A tetrahedron, each triangle wound so that the cross product of its edges points outwards.
    /// </summary>
    private static readonly CollisionMesh Wedge = new(
        [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f)],
        [0, 2, 1, 0, 1, 3, 0, 3, 2, 1, 2, 3]
    );

    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Whatever_the_game_does_to_a_heap_it_stays_sane_and_ends_the_same_each_time(int seed)
    {
        var first = Stir(seed);
        // NaN fails this too, as it compares below every number.
        Assert.All(first, position => Assert.InRange(position.Length(), 0f, 5000f));
        Assert.Equal(first, Stir(seed));
    }

    private static List<Vector3> Stir(int seed)
    {
        Dice.Seed(seed);
        var ground = Ground(mesh: seed % 2 == 0);
        List<SceneObject> heap = [];
        for (var step = 0; step < 1000; step++)
        {
            // Destroying an item can take others down with it when they are its children, so the
            // list is cleaned before anything is picked from it.
            heap.RemoveAll(item => item.IsDestroyed);
            if (heap.Count < 25)
                heap.Add(Drop());
            // Both picks may be the same item, so each deed has to bear that.
            Meddle(Dice.Pick(heap), Dice.Pick(heap));
            Cast.SphereAll(Dice.InBall * 5f, Dice.Value, Dice.InBall);
            PhysicsWorld.Step(0.02f);
        }
        var positions = heap.ConvertAll(item => item.Position);
        heap.ForEach(item => item.DestroyNow());
        ground.Object.DestroyNow();
        // A last step after the teardown lets the physics see the removals before the next run
        // starts.
        PhysicsWorld.Step(0.02f);
        return positions;
    }

    private static SceneObject Drop()
    {
        var collider = Dice.Pick<Collider>([
            new BoxCollider(),
            new SphereCollider(),
            new CapsuleCollider(),
            new MeshCollider { Mesh = Wedge },
        ]);
        return Put(collider, Dice.InBall * 3f + Vector3.Up * 4f).Object.With(new PhysicsBody());
    }

    private static void Meddle(SceneObject item, SceneObject other)
    {
        var (body, collider) = (item.Require<PhysicsBody>(), item.Require<Collider>());
        // Only the picked deed runs and draws its dice. An item never goes under its own
        // descendant, nor under a parent whose scale has a length below 1.7; unit scale has √3 ≈
        // 1.73.
        Action[] deeds =
        [
            () => item.Active = Dice.Value < 0.8f,
            () => item.LocalScale = Dice.Pick([Vector3.Zero, Vector3.One, new(-1f, 0.5f, 1f), new(1f, 0f, 1f), new(0.001f)]),
            () => item.SetParent(other.IsInside(item) || other.WorldScale.Length() < 1.7f ? null : other),
            () => item.Position = other.Position,
            () => body.IsKinematic = Dice.Value < 0.3f,
            () => body.Freeze = Dice.Pick([Freeze.None, Freeze.Rotation, Freeze.All]),
            () => body.AddForceAt(Dice.InBall * 10f, other.Position, Push.Impulse),
            () => collider.Enabled = Dice.Value < 0.8f,
            () => collider.IsTrigger = Dice.Value < 0.2f,
            () => item.AddChild("Limb", Vector3.Up).With(new PhysicsBody()).With(new RagdollJoint { Connected = body }),
            item.DestroyNow,
        ];
        Dice.Pick(deeds)();
    }
}
