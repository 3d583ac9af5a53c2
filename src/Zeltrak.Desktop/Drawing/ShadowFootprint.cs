using System.Runtime.CompilerServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// Where, across a sun's shadow map, the pixels of a picture can lie: the outline of the part of its view that the map covers,
/// as the sun sees it. A caster outside it throws its shadow on nothing that the picture shows, however near it stands.
/// A value without references, so that a frame makes one for each map without garbage.
/// </summary>
internal struct ShadowFootprint
{
    private const int Corners = 8;

    private Outline outline;
    private int count;

    /// <summary>
    /// The outline of the picture's view from its near plane to <paramref name="farthest"/>, in the x and y of the map's clip
    /// space (<paramref name="toMap"/>, a flat view along the sun).
    /// </summary>
    public static ShadowFootprint Of(in Viewpoint picture, float farthest, in Matrix4x4 toMap)
    {
        Span<Vector2> corners = stackalloc Vector2[Corners];
        var near = picture.Near;
        farthest = Math.Max(near, farthest);
        for (var i = 0; i < Corners; i++)
        {
            var depth = i < 4 ? near : farthest;
            var half = picture.HalfSizeAt(depth);
            var place =
                picture.Position
                + picture.Forward * depth
                + picture.Right * (half.X * ((i & 1) * 2 - 1))
                + picture.Up * (half.Y * ((i & 2) - 1));
            var seen = Vector4.Transform(new Vector4(place, 1f), toMap);
            corners[i] = new Vector2(seen.X, seen.Y);
        }
        var footprint = new ShadowFootprint();
        footprint.Enclose(corners);
        return footprint;
    }

    /// <summary>Whether a box, widened across the map by <paramref name="margin"/>, reaches into the outline.</summary>
    public readonly bool Reaches(in Bounds box, in Matrix4x4 toMap, float margin)
    {
        var (center, half) = Across(box, toMap);
        half += new Vector2(margin);
        var (low, high) = (center - half, center + half);
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < count; i++)
            (least, most) = (Vector2.Min(least, outline[i]), Vector2.Max(most, outline[i]));
        if (low.X > most.X || low.Y > most.Y || high.X < least.X || high.Y < least.Y)
            return false;
        // The outline runs counter-clockwise, so each edge has the outline on its left: a box wholly right of one misses it.
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % count]);
            var outward = new Vector2(to.Y - from.Y, from.X - to.X);
            var nearest = Vector2.Dot(outward, center) - Vector2.Dot(Vector2.Abs(outward), half);
            if (nearest > Vector2.Dot(outward, from))
                return false;
        }
        return count > 0;
    }

    /// <summary>The middle and half the width and height of the rectangle that a box covers across a flat view.</summary>
    public static (Vector2 Center, Vector2 Half) Across(in Bounds box, in Matrix4x4 toMap)
    {
        var center = Vector4.Transform(new Vector4(box.Center, 1f), toMap);
        var extents = box.Extents;
        var half = new Vector2(
            Math.Abs(toMap.M11) * extents.X + Math.Abs(toMap.M21) * extents.Y + Math.Abs(toMap.M31) * extents.Z,
            Math.Abs(toMap.M12) * extents.X + Math.Abs(toMap.M22) * extents.Y + Math.Abs(toMap.M32) * extents.Z
        );
        return (new Vector2(center.X, center.Y), half);
    }

    /// <summary>Whether all of another outline lies within this one.</summary>
    public readonly bool Holds(in ShadowFootprint other)
    {
        for (var j = 0; j < other.count; j++)
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % count]);
            var outward = new Vector2(to.Y - from.Y, from.X - to.X);
            if (Vector2.Dot(outward, other.outline[j] - from) > 0f)
                return false;
        }
        return count > 0;
    }

    /// <summary>The convex outline of the points, counter-clockwise (the monotone chain).</summary>
    private void Enclose(Span<Vector2> points)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        Span<Vector2> hull = stackalloc Vector2[2 * Corners];
        var made = 0;
        for (var i = 0; i < points.Length; i++)
        {
            while (made >= 2 && Turn(hull[made - 2], hull[made - 1], points[i]) <= 0f)
                made--;
            hull[made++] = points[i];
        }
        for (int i = points.Length - 2, lower = made + 1; i >= 0; i--)
        {
            while (made >= lower && Turn(hull[made - 2], hull[made - 1], points[i]) <= 0f)
                made--;
            hull[made++] = points[i];
        }
        // The last point is the first again.
        count = Math.Max(1, made - 1);
        for (var i = 0; i < count; i++)
            outline[i] = hull[i];

        static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
    }

    [InlineArray(Corners)]
    private struct Outline
    {
        private Vector2 first;
    }
}
