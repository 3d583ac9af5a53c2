using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Zeltrak.Engine.Physics;

/// <summary>Moves the falling bodies. The solver is told only of them and of what lies near them, so a scene without any is free.</summary>
internal static class Simulation
{
    /// <summary>Every step is cut into pieces of about this many seconds, so that joints are as stiff in slow motion as out of it.</summary>
    private const float Substep = 0.005f;

    /// <summary>How far around its path a body looks for obstacles, in metres.</summary>
    private const float LookAround = 0.4f;

    private static readonly List<BodyMotion> motions = [];
    private static readonly List<Obstacle> obstacles = [];
    private static readonly List<ColliderEntry> looseSolids = [];
    private static readonly List<ColliderEntry> nearby = [];

    public static List<RagdollJoint> Joints { get; } = [];

    public static List<Wheel> Wheels { get; } = [];

    private static World? world;

    public static World World =>
        world ??= new World
        {
            SolveMode = SolveMode.Deterministic,
            SolverIterations = (6, 2),
            BroadPhaseFilter = new PairFilter(),
        };

    /// <summary>
    /// Once a scene's objects are gone: empties the lists that a step fills and reads again, which otherwise keep the last
    /// step's colliders, drops the obstacles of colliders that went with the scene, and, when nothing is left to simulate,
    /// starts the next scene with a new solver, whose tree keeps no node of a removed body (the solver's own tree does, for
    /// reuse, and with it the body's colliders and their whole scene).
    /// </summary>
    public static void LetGoOfScene()
    {
        looseSolids.Clear();
        nearby.Clear();
        for (var i = obstacles.Count - 1; i >= 0; i--)
            if (!IsSolid(obstacles[i].Entry))
            {
                World.Remove(obstacles[i].Solver);
                obstacles[i].Entry.Obstacle = null;
                obstacles.RemoveAt(i);
            }
        if (motions.Count + obstacles.Count + Joints.Count + Wheels.Count == 0)
            world = null;
    }

    public static bool IsSolid(ColliderEntry entry) =>
        entry.IsListed && !entry.Collider.IsTrigger && entry.Collider.Body?.DetectCollisions != false;

    public static ColliderEntry EntryOf(RigidBodyShape shape) =>
        (shape as BodyPart)?.Entry ?? ((Obstacle)shape.RigidBody.Tag!).Entry;

    public static BodyMotion Add(PhysicsBody body)
    {
        var motion = new BodyMotion(body, World.CreateRigidBody());
        motion.Solver.BeginCollide += arbiter => Contacts.Note(motion, arbiter);
        motions.Add(motion);
        foreach (var collider in body.Object.GetAllInChildren<Collider>())
            ColliderIndex.Loosen(collider.Entry);
        return motion;
    }

    public static void Remove(BodyMotion motion)
    {
        foreach (var joint in Joints)
            joint.Release(motion);
        motions.Remove(motion);
        WakeWhatTouches(motion.Solver);
        motion.DropParts();
        World.Remove(motion.Solver);
    }

    public static void Step(float seconds)
    {
        if (motions.Count + obstacles.Count == 0)
            return;
        FollowObjects();
        foreach (var joint in Joints)
            joint.MarkBodies();
        SortOutColliders();
        foreach (var joint in Joints)
            joint.Connect();
        foreach (var wheel in Wheels)
            wheel.Roll(seconds);
        RefreshObstacles();
        foreach (var motion in motions)
        {
            motion.BeforeStep(seconds);
            SurroundWithObstacles(motion, seconds);
        }

        World.Gravity = PhysicsWorld.Gravity;
        World.SubstepCount = Math.Clamp((int)MathF.Round(seconds / Substep), 1, 8);
        World.Step(seconds, multiThread: false);
        foreach (var motion in motions)
            motion.AfterStep();
        foreach (var motion in motions)
            motion.Show(1f);
    }

    public static void Show(float share)
    {
        FollowObjects();
        foreach (var motion in motions)
            motion.Show(share);
    }

    private static void FollowObjects()
    {
        for (var i = 0; i < motions.Count; i++)
        {
            motions[i].FollowObject();
            for (var at = i; at > 0 && motions[at - 1].Depth > motions[at].Depth; at--)
                (motions[at - 1], motions[at]) = (motions[at], motions[at - 1]);
        }
    }

    /// <summary>Gives each falling body its colliders, and lists the other solid ones that are not in the tree.</summary>
    private static void SortOutColliders()
    {
        looseSolids.Clear();
        foreach (var entry in ColliderIndex.Loose)
        {
            if (entry.Collider.IsTrigger)
                continue;
            if (entry.Collider.Body?.Motion is { } motion)
                motion.Claim(entry);
            else
                looseSolids.Add(entry);
        }
        foreach (var motion in motions)
            motion.Reshape();
    }

    private static void RefreshObstacles()
    {
        for (var i = obstacles.Count - 1; i >= 0; i--)
        {
            var obstacle = obstacles[i];
            if (!obstacle.IsOutdated)
            {
                obstacle.FollowObject();
                continue;
            }
            WakeWhatTouches(obstacle.Solver);
            World.Remove(obstacle.Solver);
            obstacle.Entry.Obstacle = null;
            obstacles.RemoveAt(i);
        }
    }

    private static void SurroundWithObstacles(BodyMotion motion, float seconds)
    {
        foreach (var part in motion.Parts)
        {
            var area = part.Entry.Extent.Grown(LookAround + motion.Body.Velocity.Length() * seconds);
            var mask = PhysicsWorld.LayersMetBy(part.Entry.Object.Layer);
            nearby.Clear();
            ColliderIndex.FindSettled(area, mask, nearby);
            ColliderIndex.FindAmong(looseSolids, area, mask, nearby);
            foreach (var entry in nearby)
            {
                if (entry.Obstacle is null && IsSolid(entry))
                    obstacles.Add(entry.Obstacle = new Obstacle(entry, World));
                entry.Obstacle?.Expect(area);
                if (motion.IsAsleep && entry.Obstacle is not null && HasJustMovedInto(entry, part.Entry))
                    motion.Wake();
            }
        }
    }

    private static bool HasJustMovedInto(ColliderEntry entry, ColliderEntry sleeper) =>
        PhysicsWorld.StepCount - entry.ChangedAt <= 1 && entry.Overlaps(sleeper);

    private static void WakeWhatTouches(RigidBody body)
    {
        foreach (var arbiter in body.Contacts)
            ((arbiter.Body1 == body ? arbiter.Body2 : arbiter.Body1).Tag as BodyMotion)?.Wake();
    }

    private sealed class PairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var (first, second) = ((proxyA as BodyPart)?.Owner, (proxyB as BodyPart)?.Owner);
            if (first?.Body.DetectCollisions == false || second?.Body.DetectCollisions == false)
                return false;
            if (
                first is not null
                && second is not null
                && (first.PassesThrough.Contains(second) || second.PassesThrough.Contains(first))
            )
                return false;
            return EntryOf((RigidBodyShape)proxyA).Meets(EntryOf((RigidBodyShape)proxyB));
        }
    }
}
