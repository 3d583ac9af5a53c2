namespace Zeltrak.Engine.Physics;

/// <summary>The first touch of two solid colliders.</summary>
/// <param name="Own">The listener's collider.</param>
/// <param name="Other">What it touched.</param>
/// <param name="Point">Where, in the world.</param>
/// <param name="Normal">Points from the other collider towards the listener's.</param>
/// <param name="RelativeVelocity">The other's velocity less the listener's, before the touch.</param>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
