/*
 * Converts a touch back out of a collider's frame, keeping its distance because rotating and
 * shifting preserve lengths.
 */
namespace Zeltrak.Engine.Physics;

/// <summary>Where a sweep meets a surface.</summary>
internal readonly record struct Touch(float Distance, Vector3 Point, Vector3 Normal)
{
    public Touch OutOfFrame(Vector3 center, Quaternion rotation) =>
        new(Distance, center + Vector3.Transform(Point, rotation), Vector3.Transform(Normal, rotation));
}
