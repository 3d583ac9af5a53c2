/*
 * Checks rays, sphere sweeps and overlaps against each collider shape and against the index that
 * finds colliders. The queries are often made straight after a change, with no frame in between,
 * because the index has to answer for the present state of the scene. Colliders that are new or
 * moving are looked for in ColliderIndex.Loose, while those left alone for a while drop out of it,
 * and both kinds must be found.
 */
using static Zeltrak.Engine.Tests.Yard;

namespace Zeltrak.Engine.Tests;

public sealed class CastTests
{
    [GameFact]
    public void Every_shape_is_hit_at_its_scaled_and_turned_surface_but_not_by_a_ray_from_inside()
    {
        (Collider Collider, Vector3 Scale, Vector3 Euler, float Top)[] cases =
        [
            (new BoxCollider(), new(1f, -4f, 1f), default, 2f),
            (new BoxCollider { Size = new(6f, 1f, 1f), IsTrigger = true }, Vector3.One, new(0f, 0f, 90f), 3f),
            (new SphereCollider { Center = new(0f, 0.25f, 0f) }, new(3f, 2f, 1f), default, 2f),
            (new CapsuleCollider(), new(1f, 2f, 1f), default, 2f),
            (new CapsuleCollider { Axis = CapsuleAxis.Z }, new(2f, 1f, 1f), default, 1f),
            (new MeshCollider { Mesh = Grid(4) }, new(-2f, 1f, 2f), new(0f, 30f, 0f), 0f),
        ];
        // The tops follow from size and scale. A box scaled by -4 reaches 4 / 2 = 2; the sphere
        // takes its largest scale for the radius, 0.5 * 3, and its centre goes up by 0.25 * 2,
        // again 2.
        foreach (var (collider, scale, euler, top) in cases)
        {
            var item = Put(collider).Object;
            (item.LocalScale, item.Euler) = (scale, euler);

            Assert.True(Cast.Ray(Vector3.Up * 10f, Vector3.Down * 3f, out var ray));
            Assert.True(Cast.Sphere(Vector3.Up * 10f, 0.5f, Vector3.Down, out var sphere));
            Assert.Same(collider, ray.Collider);
            Near(Vector3.Up * top, ray.Point);
            Near(Vector3.Up, ray.Normal);
            Near(Vector3.Up * top, sphere.Point);
            Near(Vector3.Up * top, collider.ClosestPoint(Vector3.Up * 10f));
            // The sphere stops when its underside touches: 10 - 0.5 - top.
            Assert.Equal(9.5f - top, sphere.Distance, 0.002f);
            // The surface is 10 - top away, so this reach ends 0.1 short.
            Assert.False(Cast.Ray(Vector3.Up * 10f, Vector3.Down, out _, 9.9f - top));
            // Starts just under the surface going out: a ray reports nothing there, while the
            // sphere below, overlapping from the start, is reported at distance 0.
            Assert.False(Cast.Ray(Vector3.Up * (top - 0.1f), Vector3.Up, out _));
            Assert.Equal(0f, Assert.Single(Cast.SphereAll(Vector3.Up * (top - 0.1f), 0.2f, Vector3.Up, 0f)).Distance);
            var blast = Assert.Single(Cast.SphereAll(Vector3.Up * (top + 0.5f), 1f, Vector3.Up, 0f));
            Assert.Equal(0f, blast.Distance);
            Near(Vector3.Up * top, blast.Point);
            // Removed at once, or the next shape would share the spot and the single hits would
            // become two.
            item.DestroyNow();
        }
    }

    [GameFact]
    public void A_thin_sphere_tells_a_graze_from_a_miss_at_sniping_range()
    {
        Put(new SphereCollider { Radius = 0.12f }, new(0f, 0f, 400f));

        // The radii add up to 0.12 + 0.05 = 0.17, so 0.165 grazes and 0.175 misses. At 400 the
        // squared distance is 160000, where neighbouring floats are about 0.016 apart, coarser
        // than the difference that decides here.
        Assert.True(Cast.Sphere(new(0.165f, 0f, 0f), 0.05f, Vector3.Forward, out _, 1000f));
        Assert.False(Cast.Sphere(new(0.175f, 0f, 0f), 0.05f, Vector3.Forward, out _, 1000f));
    }

    [GameFact]
    public void Settled_scenery_is_found_in_order_and_seen_at_once_when_it_changes()
    {
        var street = new SceneObject("Street");
        var walls = Enumerable.Range(1, 100).Select(i => Put(new BoxCollider(), new(0f, 0f, 2f * i), street)).ToList();
        // The walls have to lie still for a while before they leave the loose list.
        Frames.RunFor(2f);
        Assert.Empty(ColliderIndex.Loose);
        Assert.Equal(walls, Cast.RayAll(Vector3.Zero, Vector3.Forward).Select(hit => hit.Collider));

        // Four ways to get out of the ray's path, one for each wall: switched off, on a layer
        // outside the mask, raised, and shifted within its object. The fifth is then the first
        // hit.
        walls[0].Enabled = false;
        walls[1].Object.Layer = 8;
        walls[2].Object.Position += Vector3.Up * 5f;
        walls[3].Center = Vector3.Right * 5f;
        Assert.True(Cast.Ray(Vector3.Zero, Vector3.Forward, out var hit, mask: LayerMask.Of(0)));
        Assert.Same(walls[4], hit.Collider);

        // The street takes its walls down by 5, which brings the raised one back to height 0 and
        // into the ray alone.
        street.Position = Vector3.Down * 5f;
        Assert.Equal([walls[2]], Cast.RayAll(Vector3.Zero, Vector3.Forward).Select(found => found.Collider));
        walls[2].Object.Copy(street);
        Assert.Equal(2, Cast.Overlap(walls[2].Object.Position, 0.1f).Count);
    }

    [GameFact]
    public void A_moving_collider_is_found_on_the_layer_that_its_object_takes_and_no_longer_on_the_old_one()
    {
        var target = Put(new SphereCollider(), Vector3.Forward * 5f);
        Assert.Contains(target.Entry, ColliderIndex.Loose);
        // Goes to layer 8 and back to 0, so both directions of the move are tested while the
        // collider is loose.
        foreach (var (layer, other) in new[] { (8, 0), (0, 8) })
        {
            target.Object.Layer = layer;
            Assert.True(Cast.Ray(Vector3.Zero, Vector3.Forward, out var hit, mask: LayerMask.Of(layer)));
            Assert.Same(target, hit.Collider);
            Assert.False(Cast.Ray(Vector3.Zero, Vector3.Forward, out _, mask: LayerMask.Of(other)));
            Assert.Equal([target], Cast.Overlap(target.Object.Position, 0.1f, LayerMask.Of(layer)));
            Assert.Empty(Cast.Overlap(target.Object.Position, 0.1f, LayerMask.Of(other)));
        }
    }

    [GameFact]
    public void Rays_among_moving_hit_boxes_allocate_nothing()
    {
        Ground(mesh: true);
        var figure = new SceneObject("Figure");
        var head = Put(new CapsuleCollider { IsTrigger = true }, Vector3.Up * 2f, figure);
        void Shoot()
        {
            figure.Position += Vector3.Right;
            Cast.Ray(figure.Position + Vector3.Up * 9f, Vector3.Down, out var hit);
            // A plain comparison keeps assertion code, which might allocate, out of the measured
            // shots.
            if (hit.Collider != head)
                Assert.Fail("The ray missed the hit box");
        }
        // One shot before measuring, so that first-use costs such as compiling and growing lists
        // are not counted.
        Shoot();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var shot = 0; shot < 100; shot++)
            Shoot();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
