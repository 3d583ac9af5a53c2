/*
 * Builds round shapes and grids from rows of points. Loft is the core: Lathe, Torus and Globe
 * compute rings for it, and Rod reaches it through Lathe, while Tube, Shell, Sheet and Disc lay
 * out their own points. AddBand joins neighbouring rows and AddCap closes an end, both relying on
 * points being added row after row without gaps. Shapes that call others begin their own piece
 * first, so that it covers all the points and keeps their own pivot.
 */
namespace Zeltrak.Content.Modelling;

public sealed partial class Modeller
{
    /// <summary>A closed skin over level rings. Squareness runs from 0, ellipses, to 1, rectangles.</summary>
    public Piece Loft(Paint paint, int sides, ReadOnlySpan<Ring> rings, float squareness = 0, bool caps = true)
    {
        var piece = Begin(new(rings[0].X, rings[0].Y, rings[0].Z));
        var first = points.Count;
        // The half step puts the middle of a side, not a corner, at the front.
        foreach (var ring in rings)
            for (var side = 0; side < sides; side++)
                AddPoint(ring.PointAt((side + 0.5f) * 360 / sides, squareness));

        var falls = Falls(rings);
        // A band takes the paint of the ring it starts from, so the last ring's paint shows on its
        // cap alone.
        for (var row = 0; row < rings.Length - 1; row++)
            AddBand(rings[row].Paint ?? paint, first + row * sides, sides, closed: true, falls);
        // A ring without width is a tip that the band has already closed. The first cap must look
        // the opposite way from the last, hence the negated direction.
        if (caps && rings[0].Width > 0)
            AddCap(rings[0].Paint ?? paint, first, sides, !falls);
        if (caps && rings[^1].Width > 0)
            AddCap(rings[^1].Paint ?? paint, points.Count - sides, sides, falls);
        return piece.Closed();
    }

    /// <summary>The part of a loft's skin between two angles, measured in degrees from the front towards +x.</summary>
    public Piece Shell(Paint paint, int sides, float from, float to, ReadOnlySpan<Ring> rings, float squareness = 0)
    {
        var piece = Begin(new(rings[0].X, rings[0].Y, rings[0].Z));
        var first = points.Count;
        // An open row needs one point more than it has sides, to include both angles. With from
        // greater than to, the skin would face inwards.
        foreach (var ring in rings)
            for (var side = 0; side <= sides; side++)
                AddPoint(ring.PointAt(float.Lerp(from, to, (float)side / sides), squareness));
        var falls = Falls(rings);
        for (var row = 0; row < rings.Length - 1; row++)
            AddBand(rings[row].Paint ?? paint, first + row * (sides + 1), sides + 1, closed: false, falls);
        return piece.Closed();
    }

    /// <summary>Spins a profile of (radius, height) pairs about the upright through a point.</summary>
    public Piece Lathe(Paint paint, Vector3 foot, int sides, params ReadOnlySpan<(float Radius, float Y)> profile)
    {
        var piece = Begin(foot);
        var rings = new Ring[profile.Length];
        for (var i = 0; i < rings.Length; i++)
            rings[i] = new(foot.Y + profile[i].Y, profile[i].Radius, profile[i].Radius, foot.Z, foot.X);
        Loft(paint, sides, rings);
        return piece.Closed();
    }

    /// <summary>A cylinder from one point to another, or a cone when it has an end radius.</summary>
    public Piece Rod(Paint paint, Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 8)
    {
        // Begun before Along, so later changes work in the caller's frame and not in the rod's
        // own.
        var piece = Begin(from);
        using (Along(from, to))
            Lathe(paint, Vector3.Zero, sides, (radius, 0), (endRadius ?? radius, Vector3.Distance(from, to)));
        return piece.Closed();
    }

    /// <summary>A pipe, cable or branch through points.</summary>
    public Piece Tube(Paint paint, float radius, ReadOnlySpan<Vector3> path, float? endRadius = null, int sides = 6)
    {
        var piece = Begin(path[0]);
        var (first, last) = (points.Count, path.Length - 1);
        // Any direction square to the first segment will do to start from. The path needs at least
        // two points.
        var across = Aiming(Vector3.Zero, path[1] - path[0]).X.AsVector3();
        for (var i = 0; i <= last; i++)
        {
            // The mean of the directions in and out, so a ring at a bend lies in the plane that
            // halves it.
            var heading = (
                (path[Math.Min(i + 1, last)] - path[i]).Normalized + (path[i] - path[Math.Max(i - 1, 0)]).Normalized
            ).Normalized;
            // Carries the previous ring's direction on, less its part along the new heading, so
            // the rings do not twist against each other.
            across = (across - heading * Vector3.Dot(across, heading)).Normalized;
            // Tapers by point number, not by length: the middle one of three points gets the mean
            // radius wherever it lies.
            var size = float.Lerp(radius, endRadius ?? radius, (float)i / last);
            for (var side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos((side + 0.5f) * MathF.Tau / sides);
                AddPoint(path[i] + (across * sin + Vector3.Cross(across, heading) * cos) * size);
            }
            // AddBand compares positions in both rows, so it has to wait until the second row
            // exists.
            if (i > 0)
                AddBand(paint, first + (i - 1) * sides, sides, closed: true, reversed: false);
        }
        AddCap(paint, first, sides, reversed: true);
        AddCap(paint, first + last * sides, sides, reversed: false);
        return piece.Closed();
    }

    public Piece Ball(Paint paint, Vector3 centre, float radius, int sides = 8) =>
        Ball(paint, centre, new Vector3(radius), sides);

    /// <summary>
    /// Runs from pole to pole. Eight sides give 5 rows, with rings at -90, -54, -18, 18, 54 and 90
    /// degrees.
    /// </summary>
    public Piece Ball(Paint paint, Vector3 centre, Vector3 radii, int sides = 8) =>
        Globe(paint, centre, radii, sides, -90, Math.Max(3, sides * 5 / 8));

    /// <summary>The upper half of a ball.</summary>
    public Piece Dome(Paint paint, Vector3 foot, Vector3 radii, int sides = 8) =>
        Globe(paint, foot, radii, sides, 0, Math.Max(2, sides / 3));

    /// <summary>A faceted lump, different for each seed: a stone, rubble or a tree's crown.</summary>
    public Piece Rock(Paint paint, Vector3 centre, Vector3 radii, int seed = 0, int sides = 7) =>
        Ball(paint, centre, radii, sides)
            .Bend(point => point + Scatter.Offset(point, seed) * radii * (1.3f / sides))
            .Flat()
            .Mottle(seed: seed);

    /// <summary>A level ring with a round cross-section: a tyre, a handwheel.</summary>
    public Piece Torus(Paint paint, Vector3 centre, float radius, float thickness, int sides = 12, int rounds = 6)
    {
        var piece = Begin(centre);
        var rings = new Ring[rounds + 1];
        for (var i = 0; i <= rounds; i++)
        {
            // Starts half way round, at radius minus thickness for an even count, so the seam lies
            // towards the hole. Thickness is the radius of the cross-section, not its full width.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + rounds / 2) / rounds);
            rings[i] = new(centre.Y + sin * thickness, radius + cos * thickness, radius + cos * thickness, centre.Z, centre.X);
        }
        // The last ring falls on the first, so caps would only block the hole.
        Loft(paint, sides, rings, caps: false);
        return piece.Closed();
    }

    /// <summary>A flat round face that looks up.</summary>
    public Piece Disc(Paint paint, Vector3 centre, float radius, int sides = 10)
    {
        var piece = Begin(centre);
        for (var side = 0; side < sides; side++)
            AddPoint(centre + new Ring(0, radius, radius).PointAt((side + 0.5f) * 360 / sides));
        AddCap(paint, points.Count - sides, sides, reversed: false);
        return piece.Closed();
    }

    /// <summary>A grid through the points given for u and v from 0 to 1. With u along +x and v along +y it faces +z.</summary>
    public Piece Sheet(Paint paint, int columns, int rows, Func<float, float, Vector3> pointAt)
    {
        // The function is called once more here, for the pivot. Both counts must be at least 1, or
        // the divisions below give NaN.
        var piece = Begin(pointAt(0.5f, 0.5f));
        var first = points.Count;
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
            AddPoint(pointAt((float)column / columns, (float)row / rows));
        for (var row = 0; row < rows; row++)
            AddBand(paint, first + row * (columns + 1), columns + 1, closed: false, reversed: false);
        return piece.Closed();
    }

    /// <summary>Ground in square cells, raised by a function of x and z.</summary>
    public Piece Ground(
        Paint paint,
        Vector3 centre,
        float width,
        float depth,
        float cell,
        Func<float, float, float>? height = null
    ) =>
        Sheet(
            paint,
            (int)MathF.Ceiling(width / cell),
            (int)MathF.Ceiling(depth / cell),
            (u, v) =>
            {
                // Since z falls as v grows, the sheet faces up. Cells shrink to fit: a width of 10
                // with cells of 3 gives 4 columns of 2.5.
                var (x, z) = (centre.X + (u - 0.5f) * width, centre.Z + (0.5f - v) * depth);
                return new(x, centre.Y + (height?.Invoke(x, z) ?? 0), z);
            }
        );

    /// <summary>Whether rings are listed from the top down, judged by the volume that they sweep.</summary>
    private static bool Falls(ReadOnlySpan<Ring> rings)
    {
        // Comparing the end heights would not do for a hollow profile. Radii and heights (1, 0),
        // (1, 2), (0.8, 2), (0.8, 0) start and end level, yet give 4 - 3.2 = 0.8, so the rings
        // count as rising. Zero counts as rising too.
        var volume = 0f;
        for (var i = 1; i < rings.Length; i++)
            volume += (rings[i].Y - rings[i - 1].Y) * (rings[i].Width + rings[i - 1].Width);
        return volume < 0;
    }

    /// <summary>
    /// A ball's end rings have no width and get no caps, but a dome starts at latitude 0, where
    /// Loft closes it with a flat base.
    /// </summary>
    private Piece Globe(Paint paint, Vector3 centre, Vector3 radii, int sides, float lowestLatitude, int rows)
    {
        var piece = Begin(centre);
        var rings = new Ring[rows + 1];
        for (var i = 0; i <= rows; i++)
        {
            // SinCosPi gives a cosine of exactly 0 at the poles. Loft's width test and AddBand's
            // comparison of positions depend on that.
            var (sin, cos) = float.SinCosPi(float.Lerp(lowestLatitude, 90, (float)i / rows) / 180);
            rings[i] = new(centre.Y + sin * radii.Y, cos * radii.X, cos * radii.Z, centre.Z, centre.X);
        }
        Loft(paint, sides, rings);
        return piece.Closed();
    }

    /// <summary>Joins a row of points to the row that follows it.</summary>
    private void AddBand(Paint paint, int first, int count, bool closed, bool reversed)
    {
        var crease = CreaseOf(RoundCrease);
        for (var i = 0; i < (closed ? count : count - 1); i++)
        {
            // Wraps round in a closed band; an open one stops before its last point.
            var next = (i + 1) % count;
            // Where an edge has shrunk to a point, a triangle replaces the quad. It uses the first
            // point of the shrunken row, so the triangles share one tip and DarkenCreases can sum
            // their normals there. This assumes that the whole row lies in one place.
            if (points[first + i].Position == points[first + next].Position)
                AddFace(paint, crease, [0, count + next, count + i], first, reversed);
            else if (points[first + count + i].Position == points[first + count + next].Position)
                AddFace(paint, crease, [i, next, count], first, reversed);
            else
                AddFace(paint, crease, [i, next, count + next, count + i], first, reversed);
        }
    }

    /// <summary>
    /// Makes one polygon of the whole ring, so the ring must be convex. Unreversed, it looks up, or
    /// along the heading of a tube.
    /// </summary>
    private void AddCap(Paint paint, int first, int count, bool reversed)
    {
        Span<int> ids = stackalloc int[count];
        for (var i = 0; i < count; i++)
            ids[i] = i;
        AddFace(paint, Face.Flat, ids, first, reversed);
    }
}
