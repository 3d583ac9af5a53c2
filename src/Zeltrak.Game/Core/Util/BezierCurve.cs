namespace Zeltrak.Game.Core.Util;

/// <summary>A single cubic curve on a scene object. Results are in world space.</summary>
public sealed class BezierCurve : Component
{
    /// <summary>The four points, in the object's space.</summary>
    public Vector3[] points = StartingPoints();

    public Vector3 GetPoint(float t) => BezierUtils.WorldPoint(Object, points, t);

    public Vector3 GetVelocity(float t) => BezierUtils.WorldVelocity(Object, points, t);

    public Vector3 GetDirection(float t) => GetVelocity(t).Normalized;

    public void Reset() => points = StartingPoints();

    internal static Vector3[] StartingPoints() => [new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f)];
}
