/*
 * Runs bodies, triggers, wheels and floating hulls through the live simulation and checks where
 * they end up and who was told. A test builds its objects with the shared yard helpers, lets
 * frames pass so that the physics takes them in, changes something, lets frames pass again and
 * then compares. The two recorders at the end gather callbacks during those frames, so they have
 * to be attached before the frames run. Many tolerances and counts rest on a physics step of 0.02
 * seconds.
 */
using static Zeltrak.Engine.Tests.Yard;

namespace Zeltrak.Engine.Tests;

public sealed class BodyTests
{
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crate_lands_sleeps_and_falls_on_when_the_ground_goes(bool mesh)
    {
        var ground = Ground(mesh);
        var crate = Crate(Vector3.Up * 3f);
        Frames.RunFor(4f);
        // A crate of side 1 rests with its centre half a unit above the ground.
        Near(Vector3.Up * 0.5f, crate.Object.Position, 0.05f);
        Assert.True(crate.IsAsleep);

        // The sleeping crate has to be woken by the loss of its support. A second of free fall
        // covers about 4.9, from 0.5 to well under -3.
        ground.Enabled = false;
        Frames.RunFor(1f);
        Assert.True(crate.Object.Position.Y < -3f);
    }

    [GameFact]
    public void A_scene_whose_crates_fell_and_tripped_a_trigger_is_all_let_go_by_the_collection_between_scenes()
    {
        SceneLoader.Register("next", 7, () => Crate(Vector3.Up * 2f));
        // Only a weak reference comes back. The strong ones live in the frame of Dropped, which is
        // kept from being inlined so that no local of this method can hold the old scene alive.
        var old = Dropped();
        Frames.RunFor(2f);

        SceneLoader.Load("next");
        Frames.Run();

        // Only the engine's own collection has run: nothing of physics (solver, triggers, scratch lists) kept the old scene.
        Assert.False(old.IsAlive);
    }

    /// <summary>A crate that lands on the ground next to a trigger that it falls through.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Dropped()
    {
        var ground = Ground();
        // Crate and trigger are children of the ground's object, so one weak reference answers for
        // the whole tree: a child that is held would hold its parent too.
        Crate(Vector3.Up * 3f, ground.Object);
        Put(new BoxCollider { IsTrigger = true, Size = new(2f, 6f, 2f) }, Vector3.Up * 2f, ground.Object).Object.Add<Sensor>();
        return new WeakReference(ground.Object);
    }

    /// <summary>
    /// Relies on the interface's default handlers; it only gives the trigger a listener to report
    /// to.
    /// </summary>
    private sealed class Sensor : Component, ITriggerListener;

    [GameFact]
    public void A_body_takes_its_childrens_colliders_as_they_come_and_grow()
    {
        Ground();
        var table = Put(new PhysicsBody(), Vector3.Up * 3f);
        // The collider arrives on a child after the body exists, and still has to count as the
        // body's own.
        var foot = Put(new BoxCollider { Size = new(3f, 1f, 3f) }, Vector3.Down, table.Object);
        Put(new BoxCollider { IsTrigger = true }, Vector3.Down * 2f, table.Object);
        Frames.RunFor(3f);
        Assert.Same(table, foot.Body);
        // The foot's underside is 1 + 0.5 below the table. The trigger reaches down to 2.5 but
        // carries no weight, or the table would stand higher.
        Assert.Equal(1.5f, table.Object.Position.Y, 0.03f);

        // Halving the parent's scale shrinks both the foot and its offset, so the rest height
        // halves to 0.75.
        table.Object.LocalScale = new Vector3(0.5f);
        Frames.RunFor(3f);
        Assert.Equal(0.75f, table.Object.Position.Y, 0.03f);
    }

    /// <summary>
    /// With a mass of 4 a push of 8 gives 8 / 4 * 0.02 = 0.04 as a force over one step, 8 / 4 = 2
    /// as an impulse, and 8 as a velocity change, which leaves mass out.
    /// </summary>
    [GameTheory]
    [InlineData(Push.Force, 0.04f)]
    [InlineData(Push.Impulse, 2f)]
    [InlineData(Push.VelocityChange, 8f)]
    public void Pushes_respect_mass_and_frozen_axes(Push kind, float speed)
    {
        var crate = Crate(default);
        (crate.Mass, crate.UseGravity, crate.Freeze) = (4f, false, Freeze.PositionZ | Freeze.RotationY);
        // The push is off centre, so it also spins the crate: (0.5, 0.5, 0) × (8, 0, 8) = (4, -4,
        // -4). The frozen Y part drops out, which leaves X positive and Z negative.
        crate.AddForceAt(new(8f, 0f, 8f), new(0.5f, 0.5f, 0f), kind);
        Frames.RunFor(0.1f);

        Near(Vector3.Right * speed, crate.Velocity);
        Assert.Equal(0f, crate.AngularVelocity.Y);
        Assert.True(crate.AngularVelocity is { Z: < 0f, X: > 0f } spin && spin.Length() <= crate.MaxSpin);
    }

    [GameFact]
    public void Layers_ignored_pairs_and_switches_decide_what_falls_through()
    {
        var ground = Ground();
        // One crate for each rule, far enough apart not to touch: layer pair, ignored collider,
        // detection off, kinematic, and a plain one for comparison.
        var crates = Enumerable.Range(0, 5).Select(i => Crate(new(3f * i, 1f, 0f))).ToList();
        PhysicsWorld.SetLayersCollide(0, crates[0].Object.Layer = 28, false);
        ground.Ignore(crates[1].Object.Require<Collider>());
        crates[2].DetectCollisions = false;
        crates[3].IsKinematic = true;
        Frames.RunFor(1f);

        // The first three fall through, the kinematic one hangs where it was put and the plain one
        // rests on the ground.
        Assert.Equal([true, true, true, false, false], crates.Select(crate => crate.Object.Position.Y < 0f));
        Assert.Equal(1f, crates[3].Object.Position.Y);
    }

    [GameFact]
    public void A_body_moves_evenly_from_frame_to_frame_and_goes_where_it_is_put_or_carried()
    {
        var train = new SceneObject("Train");
        var crate = Crate(default, train);
        (crate.UseGravity, crate.Velocity) = (false, Vector3.Right * 6f);
        Frames.RunFor(0.1f);
        for (var frame = 0; frame < 20; frame++)
        {
            // At 6 units a second a frame of 1/60 second is worth 0.1. Physics steps of 0.02 do
            // not line up with frames, so raw step positions would show jumps of 0.12 and 0; the
            // shown position has to be evened out.
            var before = crate.Object.Position;
            // Moving the parent must carry the body along at once, on top of its own velocity.
            train.Position += Vector3.Forward;
            Frames.Run();
            Near(new(0.1f, 0f, 1f), crate.Object.Position - before);
        }

        (crate.Object.Position, crate.Velocity) = (Vector3.Up * 7f, Vector3.Zero);
        Frames.RunFor(0.1f);
        // A position set from outside must win over the one that the simulation held, with no
        // gliding there from the old place.
        Near(Vector3.Up * 7f, crate.Object.Position);
    }

    [GameFact]
    public void A_moving_collider_shoves_a_sleeping_body()
    {
        Ground();
        var crate = Crate(Vector3.Up * 0.5f);
        // The truck has no body; it moves only because its object's position is written each
        // frame.
        var truck = Put(new BoxCollider(), new(-3f, 0.5f, 0f));
        Frames.RunFor(2f);
        for (var frame = 0; frame < 100; frame++)
        {
            truck.Object.Position += Vector3.Right * 0.05f;
            Frames.Run();
        }
        // The truck travels 100 * 0.05 = 5 and ends at 2 with its front face at 2.5, so a crate
        // that was shoved has its centre beyond that.
        Assert.True(crate.Object.Position.X > 2.5f, $"{crate.Object.Position}");
    }

    [GameTheory]
    [InlineData(5f)]
    [InlineData(60f)]
    public void A_grenade_bounces_off_a_thin_wall_and_both_hear_of_it(float speed)
    {
        // The wall is 0.1 thick. At a speed of 60 the ball covers 1.2 in a step, so it would pass
        // over the wall if only its end positions were tested.
        var wall = Put(new BoxCollider { Size = new(9f, 9f, 0.1f) }, Vector3.Forward * 2f);
        var ball = Put(new SphereCollider { Radius = 0.1f });
        var body = ball.Object.Add(
            new PhysicsBody
            {
                UseGravity = false,
                Bounce = 0.5f,
                Velocity = Vector3.Forward * speed,
            }
        );
        var (ballHeard, wallHeard) = (ball.Object.Add<Recorder>(), wall.Object.Add<Recorder>());
        Frames.RunFor(1f);

        var contact = Assert.Single(ballHeard.Contacts);
        Assert.Equal((ball, wall), (contact.Own, contact.Other));
        // The normal points from the other collider towards the listener's own, and the relative
        // velocity is the other's less its own, as it was before the bounce.
        Near(Vector3.Back, contact.Normal, 0.02f);
        Near(Vector3.Back * speed, contact.RelativeVelocity);
        // The near face lies at 2 - 0.05 = 1.95; the tolerance leaves room for the ball's radius.
        Near(Vector3.Forward * 1.95f, contact.Point, 0.11f);
        Assert.Same(ball, Assert.Single(wallHeard.Contacts).Other);
        Near(Vector3.Back * speed / 2f, body.Velocity, speed / 10f);
    }

    [GameFact]
    public void A_trigger_hears_a_visitor_enter_stay_and_leave_but_not_the_scenery()
    {
        Ground();
        var door = Put(new BoxCollider { Size = new(4f), IsTrigger = true }).Object.Add<Recorder>();
        var visitor = Put(new CapsuleCollider { IsTrigger = true }, Vector3.Right * 9f);
        Frames.RunFor(0.1f);
        // The door reaches to 2 and the capsule's radius is 0.5, so at 2.4 they overlap.
        visitor.Object.Position = Vector3.Right * 2.4f;
        Frames.RunFor(0.1f);
        // Off the corner the gap is 0.4 * √2 ≈ 0.57, more than the radius: the visitor is out,
        // though the bounding boxes still overlap.
        visitor.Object.Position = new Vector3(2.4f, 0f, 2.4f);
        Frames.RunFor(0.1f);
        visitor.Object.Position = Vector3.Zero;
        Frames.RunFor(0.1f);
        // A visitor that is destroyed inside must still be reported as leaving.
        visitor.Object.Destroy();
        Frames.RunFor(0.1f);

        // Two full visits of about five steps each. The ground also lies within the door, and a
        // report of it would break the pattern.
        Assert.Matches("^(<-{3,5}>){2}$", door.Visits);
    }

    [GameFact]
    public void A_trigger_that_names_a_tag_hears_only_visitors_of_that_tag()
    {
        Ground();
        var sensor = Put(new SphereCollider { Radius = 3f, IsTrigger = true }).Object.Add<TagRecorder>();
        var (marked, plain) = (
            Put(new SphereCollider { IsTrigger = true }, Vector3.Right * 9f),
            Put(new SphereCollider { IsTrigger = true }, Vector3.Left * 9f)
        );
        marked.Object.Tag = TagRecorder.Wanted;
        Frames.RunFor(0.1f);
        (marked.Object.Position, plain.Object.Position) = (Vector3.Right, Vector3.Left);
        Frames.RunFor(0.1f);

        // Needed because the check of all items below passes on an empty list.
        Assert.NotEmpty(sensor.Heard);
        Assert.All(sensor.Heard, other => Assert.Same(marked, other));
    }

    [GameFact]
    public void A_jeep_stands_on_its_springs_drives_and_steers()
    {
        Ground();
        var jeep = Put(new BoxCollider { Size = new(2f, 0.6f, 4f) }, Vector3.Up).Object.Add(new PhysicsBody { Mass = 1200f });
        jeep.CenterOfMass = Vector3.Down * 1.5f;
        // The remainder picks left or right and the whole-number division front or rear: wheels 0
        // and 1 are at the front, 2 and 3 at the rear.
        var wheels = Enumerable
            .Range(0, 4)
            .Select(i => Put(new Wheel(), new(i % 2 * 2f - 1f, 0f, 1.5f - i / 2 * 3f), jeep.Object))
            .ToList();
        Frames.RunFor(3f);
        Near(Vector3.Up * 0.6f, jeep.Object.Position, 0.03f);

        wheels[0].MotorTorque = wheels[1].MotorTorque = 600f;
        Frames.RunFor(3f);
        Assert.InRange(jeep.Velocity.Z, 6f, 7f);
        // Wheel 2 has no torque of its own, so its turning comes from rolling over the ground.
        Assert.InRange(wheels[2].Rpm, 125f, 150f);

        wheels[0].SteerAngle = wheels[1].SteerAngle = 20f;
        Frames.RunFor(1.5f);
        Assert.InRange(jeep.Object.Euler.Y, 30f, 120f);
        Assert.True(jeep.Object.Up.Y > 0.95f && wheels[0].Ground.SidewaysSlip < 0f);
    }

    [GameFact]
    public void A_boat_rights_itself_and_rides_the_waves()
    {
        var water = Put(new WaterSurface(), Vector3.Up * 5f);
        var boat = Put(new BoxCollider { Size = new(2f, 1f, 5f) }, Vector3.Up * 7f).Object;
        boat.With(
                new PhysicsBody
                {
                    Mass = 300f,
                    Drag = 1f,
                    AngularDrag = 1f,
                }
            )
            .With(new Buoyancy())
            .Euler = new(0f, 0f, 30f);
        // Time enough for the drag to damp the drop and the roll of 30 degrees.
        Frames.RunFor(8f);

        // The height is sampled at the boat's own X and Z, since waves make it differ from place
        // to place.
        Assert.Equal(water.HeightAt(boat.Position.X, boat.Position.Z) - 0.3f, boat.Position.Y, 0.25f);
        Assert.True(boat.Up.Y > 0.95f);
    }

    private sealed class TagRecorder : Component, ITriggerListener
    {
        public const string Wanted = "wanted";

        public List<Collider> Heard { get; } = [];

        public string TriggerTag => Wanted;

        public void OnTriggerStay(Collider other) => Heard.Add(other);
    }

    private sealed class Recorder : Component, IContactListener, ITriggerListener
    {
        public List<Contact> Contacts { get; } = [];
        /// <summary>
        /// Writes a visit as text, such as "&lt;----&gt;", so that one pattern checks both the
        /// order and the number of calls.
        /// </summary>
        public string Visits { get; private set; } = "";

        public void OnContact(Contact contact) => Contacts.Add(contact);

        public void OnTriggerEnter(Collider other) => Visits += "<";

        public void OnTriggerStay(Collider other) => Visits += "-";

        public void OnTriggerLeave(Collider other) => Visits += ">";
    }
}
