namespace Zeltrak.Engine.Physics;

/// <summary>What a cast struck. The default value struck nothing.</summary>
public struct RayHit
{
    public Collider? Collider;

    /// <summary>The struck point of the collider's surface.</summary>
    public Vector3 Point;

    /// <summary>Points out of the surface there.</summary>
    public Vector3 Normal;

    /// <summary>How far the ray, or the middle of the sphere, had travelled, in metres.</summary>
    public float Distance;

    /// <summary>The struck collider's own object.</summary>
    public readonly SceneObject? Object => Collider?.Object;

    /// <summary>The body that carries the struck collider.</summary>
    public readonly PhysicsBody? Body => Collider?.Body;
}
