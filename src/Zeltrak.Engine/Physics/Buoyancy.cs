namespace Zeltrak.Engine.Physics;

/// <summary>Floats its object's body on the water, by lifting the four corners of its hull. A subclass that overrides a hook calls the base.</summary>
public class Buoyancy : Component
{
    /// <summary>The lift of a hull that is right under, as a multiple of its weight.</summary>
    private const float MostLift = 3f;

    private static readonly Vector3[] Corners =
    [
        new(-0.5f, 0f, -0.5f),
        new(0.5f, 0f, -0.5f),
        new(-0.5f, 0f, 0.5f),
        new(0.5f, 0f, 0.5f),
    ];

    /// <summary>With none, the scene's water is taken at start.</summary>
    public WaterSurface? Water;

    /// <summary>The hull's width (x) and length (y), in metres.</summary>
    public Vector2 Hull = new(2f, 5f);

    /// <summary>How far the object's origin lies under the water at rest, in metres.</summary>
    public float Draught = 0.3f;

    /// <summary>The share of its bobbing that the water takes per second.</summary>
    public float Calming = 3f;

    protected override void OnStart() => Water ??= Scene.Find<WaterSurface>();

    protected override void OnPhysicsStep()
    {
        if (!Water.IsAlive || Object.Get<PhysicsBody>() is not { Motion: { } motion } body)
            return;
        foreach (var corner in Corners)
        {
            var point = motion.Pose.ToWorld(corner * new Vector3(Hull.X, 0f, Hull.Y));
            var depth = Water.HeightAt(point.X, point.Z) - point.Y;
            if (depth <= 0f)
                continue;
            var lift = -PhysicsWorld.Gravity.Y * MathF.Min(depth / Draught, MostLift) - Calming * body.VelocityAt(point).Y;
            body.AddForceAt(Vector3.UnitY * (lift * body.Mass / Corners.Length), point);
        }
    }
}
