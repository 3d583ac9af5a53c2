namespace Zeltrak.Engine.Maths;

/// <summary>A half-line. Its direction has length 1, or is zero.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets the plane through a point, and how far along.</summary>
    public bool MeetsPlane(Vector3 point, Vector3 normal, out float distance)
    {
        var approach = Vector3.Dot(Direction, normal);
        distance = MathF.Abs(approach) < 1e-7f ? -1f : Vector3.Dot(point - Origin, normal) / approach;
        return distance >= 0f;
    }
}
