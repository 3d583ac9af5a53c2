namespace Zeltrak.Content.Modelling;

public sealed partial class Modeller
{
    /// <summary>Bevels are this much lighter than their faces, like worn edges.</summary>
    private const float EdgeWear = 1.14f;

    /// <summary>A box about its centre: 12 triangles, or 44 with a bevel.</summary>
    public Piece Box(Paint paint, Vector3 centre, Vector3 size, float bevel = 0)
    {
        var piece = Begin(centre);
        AddBox(paint, centre, Vector3.Abs(size) / 2, bevel);
        return piece.Closed();
    }

    /// <summary>A box that stands on a point.</summary>
    public Piece Block(Paint paint, Vector3 foot, Vector3 size, float bevel = 0)
    {
        var piece = Begin(foot);
        AddBox(paint, foot + new Vector3(0, size.Y / 2, 0), Vector3.Abs(size) / 2, bevel);
        return piece.Closed();
    }

    /// <summary>A box from one point to another.</summary>
    public Piece Beam(Paint paint, Vector3 from, Vector3 to, float width, float depth, float bevel = 0)
    {
        var piece = Begin(from);
        using (Along(from, to))
            Block(paint, Vector3.Zero, new(width, Vector3.Distance(from, to), depth), bevel);
        return piece.Closed();
    }

    /// <summary>A raised panel with sloping sides and no back, lying on a surface that faces +z: 10 triangles.</summary>
    public Piece Pad(Paint paint, Vector3 centre, Vector3 size, float slope = 0)
    {
        var piece = Begin(centre);
        var first = points.Count;
        for (var i = 0; i < 8; i++)
        {
            var half = i < 4 ? new Vector3(size.X / 2, size.Y / 2, 0) : new(size.X / 2 - slope, size.Y / 2 - slope, size.Z);
            AddPoint(centre + half * new Vector3(i % 4 is 1 or 2 ? 1 : -1, i % 4 >= 2 ? 1 : -1, 1));
        }
        AddFace(paint, Face.Flat, [4, 5, 6, 7], first);
        for (var i = 0; i < 4; i++)
            AddFace(paint, Face.Flat, [i, (i + 1) % 4, (i + 1) % 4 + 4, i + 4], first);
        return piece.Closed();
    }

    /// <summary>A rectangle that faces +z.</summary>
    public Piece Patch(Paint paint, Vector3 centre, float width, float height)
    {
        var piece = Begin(centre);
        var (x, y) = (new Vector3(width / 2, 0, 0), new Vector3(0, height / 2, 0));
        Polygon(paint, centre - x - y, centre + x - y, centre + x + y, centre - x + y);
        return piece.Closed();
    }

    /// <summary>One convex face, whose corners run clockwise as seen from the side that shows.</summary>
    public Piece Polygon(Paint paint, params ReadOnlySpan<Vector3> outline)
    {
        var piece = Begin(outline[0]);
        Span<int> ids = stackalloc int[outline.Length];
        for (var i = 0; i < ids.Length; i++)
            ids[i] = AddPoint(outline[i]);
        AddFace(paint, Face.Flat, ids);
        return piece.Closed();
    }

    /// <summary>Each box corner has a number whose three bits say on which side of x, y and z it lies.</summary>
    private static Vector3 CornerSigns(int corner) => new((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);

    private void AddBox(Paint paint, Vector3 centre, Vector3 half, float bevel)
    {
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.95f);
        var first = points.Count;
        var perCorner = bevel > 0 ? 3 : 1;
        for (var corner = 0; corner < 8; corner++)
        for (var axis = 0; axis < perCorner; axis++)
            AddPoint(centre + CornerSigns(corner) * (half - new Vector3(bevel).WithElement(axis, 0)));

        for (var axis = 0; axis < 3; axis++)
        for (var side = 0; side < 2; side++)
        {
            var (u, v) = (1 << ((axis + 1) % 3), 1 << ((axis + 2) % 3));
            int Id(int bits) => ((side << axis) | bits) * perCorner + axis % perCorner;
            AddFace(paint, Face.Flat, [Id(0), Id(u), Id(u | v), Id(v)], first, reversed: side == 0);
        }
        if (bevel > 0)
            AddBevels(paint * EdgeWear, first);
    }

    private void AddBevels(Paint paint, int first)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var signs = CornerSigns(corner);
            var at = corner * 3;
            AddFace(paint, Face.Flat, [at, at + 1, at + 2], first, reversed: signs.X * signs.Y * signs.Z < 0);
            for (var axis = 0; axis < 3; axis++)
            {
                if (signs[axis] > 0)
                    continue;
                var (u, v, far) = ((axis + 1) % 3, (axis + 2) % 3, at + (3 << axis));
                AddFace(paint, Face.Flat, [at + u, at + v, far + v, far + u], first, reversed: signs[u] * signs[v] < 0);
            }
        }
    }
}
