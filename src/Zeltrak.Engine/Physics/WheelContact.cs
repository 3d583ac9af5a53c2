namespace Zeltrak.Engine.Physics;

/// <summary>Where a wheel meets the ground. All zero while it is in the air.</summary>
/// <param name="Collider">The ground.</param>
/// <param name="Point">Where, in the world.</param>
/// <param name="Normal">Points out of the ground.</param>
/// <param name="SidewaysSlip">How fast the tyre slides to its right, in metres per second.</param>
public readonly record struct WheelContact(Collider? Collider, Vector3 Point, Vector3 Normal, float SidewaysSlip);
