namespace Zeltrak.Content.Modelling;

/// <summary>A flat closed shape without crossings, kept with its inside to the left of travel.</summary>
internal sealed class Outline
{
    /// <summary>Keeps the inset of a sharp tip from running far into the shape.</summary>
    private const float LeastMitre = 0.35f;

    public Outline(ReadOnlySpan<(float A, float B)> corners)
    {
        Corners = new Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            Corners[i] = new(corners[i].A, corners[i].B);
        var area = 0f;
        for (var i = 2; i < Corners.Length; i++)
            area += Bend(0, i - 1, i);
        if (area < 0)
            Array.Reverse(Corners);
    }

    public Vector2[] Corners { get; }

    /// <summary>Where a corner lies when every edge is moved inwards.</summary>
    public Vector2 Inset(int corner, float distance)
    {
        var here = Corners[corner];
        var arriving = (here - Corners[(corner + Corners.Length - 1) % Corners.Length]).Normalized;
        var leaving = (Corners[(corner + 1) % Corners.Length] - here).Normalized;
        var mitre = (arriving + leaving) / MathF.Max(LeastMitre, 1 + Vector2.Dot(arriving, leaving));
        return here + new Vector2(-mitre.Y, mitre.X) * distance;
    }

    /// <summary>Cuts the shape into triangles by clipping one corner after another.</summary>
    public List<(int A, int B, int C)> Triangles()
    {
        var left = Enumerable.Range(0, Corners.Length).ToList();
        var triangles = new List<(int, int, int)>();
        for (int at = 0, refused = 0; left.Count >= 3; at %= left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            if (refused++ < left.Count && !CanClip(a, b, c, left))
            {
                at++;
                continue;
            }
            triangles.Add((a, b, c));
            left.RemoveAt(at);
            refused = 0;
        }
        return triangles;
    }

    private bool CanClip(int a, int b, int c, List<int> left)
    {
        foreach (var p in left)
            if (p != a && p != b && p != c && Bend(a, b, p) >= 0 && Bend(b, c, p) >= 0 && Bend(c, a, p) >= 0)
                return false;
        return Bend(a, b, c) > 0;
    }

    private float Bend(int a, int b, int c)
    {
        var (u, v) = (Corners[b] - Corners[a], Corners[c] - Corners[a]);
        return u.X * v.Y - u.Y * v.X;
    }
}
