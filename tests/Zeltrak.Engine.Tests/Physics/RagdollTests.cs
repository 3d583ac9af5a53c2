/*
 * Builds jointed figures, shoots them and checks that they hold together, come to rest and can be
 * cleared away. A Doll starts as a tree of kinematic bodies with trigger hit boxes; Die turns them
 * solid, links each to its parent with a joint and deals the blows. Frames then run while
 * WidestGap tells how far a bone has strayed from its socket. To die a second time, a doll must
 * first be made kinematic and lose its old joints.
 */
using static Zeltrak.Engine.Tests.Yard;

namespace Zeltrak.Engine.Tests;

public sealed class RagdollTests
{
    [GameTheory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void Shot_figures_fall_hold_together_and_come_to_rest(bool hinged, bool slowMotion, bool meshGround)
    {
        Ground(meshGround);
        var dolls = Enumerable.Range(0, 8).Select(i => new Doll(new(4f * i - 14f, 0f, 0f), hinged)).ToList();
        Frames.RunFor(0.1f);
        // A doll has 11 bones, and i * 3 % 11 hits 0, 3, 6, 9, 1, 4, 7 and 10, a different one for
        // each doll.
        for (var i = 0; i < dolls.Count; i++)
            dolls[i].Die(hitBone: i * 3 % 11, new Vector3(0.1f, 0.05f * i, 1f).Normalized);

        for (var frame = 0; frame < 360; frame++)
        {
            // Slow motion switches the step length every 24 frames, so the joints must hold across
            // changes of step as well as at either length.
            Time.PhysicsStep = slowMotion && frame / 24 % 2 == 1 ? 0.005f : 0.02f;
            Frames.Run();
            // The blows may pull the joints further apart in the first 20 frames.
            Assert.All(dolls, doll => Assert.InRange(doll.WidestGap, 0f, frame < 20 ? 0.15f : 0.04f));
        }

        var bodies = dolls.SelectMany(doll => doll.Bodies).ToList();
        Assert.All(bodies, body => Assert.InRange(body.Object.Position.Y, -0.02f, 0.6f));
        Assert.All(bodies, body => Assert.True(body.IsAsleep, $"{body} moves at {body.Velocity.Length()}"));
        if (hinged)
            Assert.All(dolls, doll => Assert.InRange(doll.KneeBend, -5f, 135f));
    }

    [GameFact]
    public void A_corpse_is_taken_apart_and_can_die_again()
    {
        Ground();
        var doll = new Doll(default, hinged: true);
        doll.Die(0, Vector3.Forward);
        Frames.RunFor(0.3f);
        // The figure is taken apart while inactive. Die adds a joint to each bone below the hips,
        // so any old one left in place would be doubled; the hips have none, hence the null check.
        doll.Bodies[0].Object.Root.Active = false;
        doll.Bodies.ForEach(body => body.IsKinematic = true);
        doll.Bodies.ForEach(body => body.Object.Get<RagdollJoint>()?.DestroyComponent());
        Frames.RunFor(0.1f);
        doll.Bodies[0].Object.Root.Active = true;
        doll.Die(0, Vector3.Back);
        Frames.RunFor(1f);
        Assert.InRange(doll.WidestGap, 0f, 0.04f);

        doll.Bodies[0].Object.Root.Destroy();
        Frames.RunFor(2f);
        Assert.Empty(Simulation.Joints);
    }

    [GameFact]
    public void A_joint_to_a_kinematic_body_goes_with_it()
    {
        var crane = Put(new PhysicsBody { IsKinematic = true });
        // The load is no child of the crane, so only the joint can bring it along.
        var load = Put(new BoxCollider { Center = Vector3.Down }, Vector3.Down).Object;
        load.With(new PhysicsBody()).With(new RagdollJoint { Connected = crane });
        Frames.RunFor(0.1f);
        crane.Object.Position = Vector3.Right;
        Frames.RunFor(2f);
        Near(new(1f, -1f, 0f), load.Position, 0.02f);
    }

    private sealed class Doll
    {
        /// <summary>
        /// Each bone with the local position it was built at, in the same order as Bodies.
        /// </summary>
        private readonly List<(SceneObject Bone, Vector3 Socket)> sockets = [];
        private readonly SceneObject shin;

        public Doll(Vector3 position, bool hinged)
        {
            var root = new SceneObject("Doll") { Position = position };
            var hips = Bone(root, new(0f, 0.98f, 0f), new BoxCollider { Size = new(0.32f, 0.24f, 0.2f) });
            var chest = Bone(
                hips,
                new(0f, 0.2f, 0f),
                new BoxCollider { Size = new(0.38f, 0.36f, 0.24f), Center = new(0f, 0.14f, 0f) }
            );
            Bone(chest, new(0f, 0.38f, 0f), new SphereCollider { Radius = 0.12f, Center = new(0f, 0.1f, 0f) });
            shin = hips;
            foreach (var side in new[] { -1f, 1f })
            {
                // The inner call makes the thigh first, so a parent always comes before its child
                // in Bodies. The knee sits at -0.44, the thigh's length. The field ends up with
                // the shin of the last side, the only one that KneeBend reads.
                shin = Bone(
                    Bone(hips, new(0.1f * side, -0.06f, 0f), Limb(0.44f, 0.08f)),
                    new(0f, -0.44f, 0f),
                    Limb(0.47f, 0.06f)
                );
                var forearm = Bone(
                    Bone(chest, new(0.22f * side, 0.28f, 0f), Limb(0.29f, 0.05f)),
                    new(0f, -0.29f, 0f),
                    Limb(0.36f, 0.045f)
                );
                // The arm starts bent by 70 degrees, while the limits take the straight arm as
                // rest. Its hinge axis is opposite to the knee's, so this bend counts as positive.
                forearm.LocalEuler = new(-70f, 0f, 0f);
                if (!hinged)
                    continue;
                shin.Add(new JointLimits { HingeAxis = Vector3.Right, Rest = Quaternion.Identity });
                forearm.Add(new JointLimits { HingeAxis = Vector3.Left, Rest = Quaternion.Identity });
            }
        }

        public List<PhysicsBody> Bodies { get; } = [];

        /// <summary>
        /// The hips are skipped: no joint holds them, and their local position changes freely as
        /// the figure falls.
        /// </summary>
        public float WidestGap => sockets.Skip(1).Max(joint => Vector3.Distance(joint.Bone.LocalPosition, joint.Socket));

        /// <summary>
        /// The turn about X alone, from the quaternion's half angle: at 90 degrees X and W are
        /// equal, the arctangent is 45, and doubled it is 90.
        /// </summary>
        public float KneeBend => float.RadiansToDegrees(2f * MathF.Atan(shin.LocalRotation.X / shin.LocalRotation.W));

        /// <summary>With the blows that the game deals a soldier.</summary>
        public void Die(int hitBone, Vector3 shot)
        {
            foreach (var body in Bodies)
            {
                body.Object.Require<Collider>().IsTrigger = body.IsKinematic = false;
                // The root object has no body, so the hips get no joint.
                if (body.Object.Parent!.Get<PhysicsBody>() is { } parent)
                    body.Object.Add(new RagdollJoint { Connected = parent });
            }
            // The blows come after the loop, when the whole figure is already dynamic and linked.
            Bodies[hitBone].AddForceAt(shot * 35f, Bodies[hitBone].Object.Position, Push.Impulse);
            Bodies[0].AddForce(Vector3.Up * 20f, Push.Impulse);
            Bodies[0].AddLocalTorque(Vector3.Forward * 50f, Push.Impulse);
        }

        /// <summary>
        /// Centred half its length down, so the bone's origin is the limb's upper end, where the
        /// joint sits.
        /// </summary>
        private static CapsuleCollider Limb(float length, float radius) =>
            new()
            {
                Height = length,
                Radius = radius,
                Center = Vector3.Down * length / 2f,
            };

        private SceneObject Bone(SceneObject parent, Vector3 socket, Collider hitBox)
        {
            hitBox.IsTrigger = true;
            var bone = Put(hitBox, socket, parent).Object;
            Bodies.Add(bone.Add(new PhysicsBody { IsKinematic = true }));
            sockets.Add((bone, socket));
            return bone;
        }
    }
}
