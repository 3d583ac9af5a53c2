namespace Zeltrak.Content.Modelling;

/// <summary>One level cross-section of a loft.</summary>
/// <param name="Y">Its height.</param>
/// <param name="Width">Its half-size along x.</param>
/// <param name="Depth">Its half-size along z.</param>
/// <param name="Z">How far its centre lies forward.</param>
/// <param name="X">How far its centre lies to the right.</param>
/// <param name="Paint">The paint from this ring to the next; the loft's own when absent.</param>
/// <param name="Tilt">How much higher its front is than its centre; its back is as much lower.</param>
public readonly record struct Ring(
    float Y,
    float Width,
    float Depth,
    float Z = 0,
    float X = 0,
    Paint? Paint = null,
    float Tilt = 0
)
{
    /// <summary>The point at an angle from the front towards +x. Squareness runs from 0, an ellipse, to 1, a rectangle.</summary>
    public Vector3 PointAt(float degrees, float squareness = 0)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var stretch = float.Lerp(1, 1 / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)), squareness);
        return new(X + sin * stretch * Width, Y + cos * Tilt, Z + cos * stretch * Depth);
    }

    /// <summary>The same ring, wider all round.</summary>
    public Ring Grown(float by) => this with { Width = Width + by, Depth = Depth + by };

    /// <summary>The cross-section at a height of a loft whose rings rise.</summary>
    public static Ring At(ReadOnlySpan<Ring> rings, float y)
    {
        var upper = 1;
        while (upper < rings.Length - 1 && rings[upper].Y < y)
            upper++;
        var (a, b) = (rings[upper - 1], rings[upper]);
        var t = Math.Clamp((y - a.Y) / (b.Y - a.Y), 0, 1);
        return new(
            y,
            float.Lerp(a.Width, b.Width, t),
            float.Lerp(a.Depth, b.Depth, t),
            float.Lerp(a.Z, b.Z, t),
            float.Lerp(a.X, b.X, t)
        );
    }
}
