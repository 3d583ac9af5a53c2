namespace Zeltrak.Engine.Tests.Rendering;

public sealed class MeshDetailTests
{
    [GameFact]
    public void A_coarser_copy_drops_parts_smaller_than_its_cubes_and_keeps_the_rest_closed_and_in_place()
    {
        var mesh = Boxes(
            (new(0.3f, 0.4f, 0.2f), new(1f, 1.6f, 0.6f), Color.Red),
            (new(0.825f, 1.225f, 0.525f), new(0.02f), Color.Blue)
        );

        var coarse = mesh.Coarsened(0.05f);

        Assert.Equal(12, coarse.TriangleCount);
        // It holds only the vertices of the large box, each near the one it was, with that one's normal and colour.
        Assert.Equal(24, coarse.VertexCount);
        Assert.Equal(Enumerable.Range(0, 24), coarse.Indices.Distinct().Order());
        Assert.All(
            Enumerable.Range(0, coarse.VertexCount),
            vertex =>
                Assert.Contains(
                    Enumerable.Range(0, mesh.VertexCount),
                    original =>
                        mesh.Normals[original] == coarse.Normals[vertex]
                        && mesh.Colors[original] == Color.Red
                        && coarse.Colors[vertex] == Color.Red
                        && Vector3.Distance(coarse.Positions[vertex], mesh.Positions[original]) <= 0.025f * MathF.Sqrt(3f) + 1e-4f
                )
        );
        AssertClosed(coarse);
        Assert.Equal(mesh.Bounds, coarse.Bounds);
        Assert.Equal(24, mesh.TriangleCount);
    }

    [GameFact]
    public void A_copy_painted_by_cubes_keeps_thin_layers_before_a_face_in_their_order_and_one_paint_to_a_cube()
    {
        // A cabinet's face with a poster half a centimetre before it and a lamp a centimetre before the poster, all within
        // one of the copy's cubes in depth; and a helmet of fine cells with a band over its front.
        var mesh = Boxes(
            (new(0f, 0f, 0.15f), new(0.6f, 0.6f, 0.3f), Color.Grey),
            (new(0f, 0f, -0.0075f), new(0.3f, 0.3f, 0.005f), Color.Red),
            (new(0f, 0f, -0.0175f), new(0.1f, 0.1f, 0.005f), Color.Yellow)
        );

        var copy = mesh.Coarsened(0.05f, paintsCubes: true);

        // Seen from before the face, the lamp is nearest where it is, then the poster, then the face.
        var (lamp, poster, face) = (
            NearestFromFront(copy, new(0.01f, 0.01f)),
            NearestFromFront(copy, new(0.11f, 0.11f)),
            NearestFromFront(copy, new(0.26f, 0.26f))
        );
        Assert.Equal(Color.Yellow, lamp.Paint);
        Assert.Equal(Color.Red, poster.Paint);
        Assert.Equal(Color.Grey, face.Paint);
        Assert.True(
            lamp.Depth < NearestFromFront(copy, new(0.01f, 0.01f), except: Color.Yellow).Depth,
            "The lamp sank into the poster"
        );
        Assert.True(
            poster.Depth < NearestFromFront(copy, new(0.11f, 0.11f), except: Color.Red).Depth,
            "The poster sank into the face"
        );

        // Where a band and the shell under it land in the same cubes, each cube side shows one paint: the one that covers it most.
        var helmet = GridBox(cells: 12, bandRows: (5, 8)).Coarsened(0.3f, paintsCubes: true);
        var paints = Enumerable
            .Range(0, helmet.VertexCount)
            .GroupBy(vertex => (helmet.Positions[vertex], helmet.Normals[vertex]))
            .Select(corners => corners.Select(vertex => helmet.Colors[vertex]).Distinct().Count());
        Assert.All(paints, count => Assert.Equal(1, count));
        // The band, a quarter of the front, neither goes nor spreads over the whole of it.
        Assert.InRange(CornersCover(helmet, Color.Red) / CornersCover(helmet, null), 0.1f, 0.5f);
    }

    [GameFact]
    public void A_copy_painted_by_cubes_counts_a_mottled_paint_as_one()
    {
        // A band over two thirds of each cube of the front whose cells are each a little lighter or darker, as a head of
        // hair is; the plain white covers the rest.
        var helmet = GridBox(cells: 12, bandRows: (2, 10));
        for (var i = 0; i < helmet.VertexCount; i++)
            if (helmet.Colors[i] == Color.Red)
                helmet.Colors[i] = new Color(1f - 0.05f * (i % 4), 0f, 0f);

        var copy = helmet.Coarsened(0.9f, paintsCubes: true);

        var band = Enumerable
            .Range(0, copy.VertexCount)
            .Select(vertex => copy.Colors[vertex])
            .Where(paint => paint.R > 0.8f && paint.G == 0f);
        Assert.NotEmpty(band);
        var front = CornersCover(copy, null);
        var red = band.Distinct().Sum(paint => CornersCover(copy, paint));
        Assert.InRange(red / front, 0.5f, 1f);
    }

    [GameFact]
    public void A_figures_copy_painted_by_cubes_shows_each_layer_where_it_is_seen_a_visor_on_its_helmet_and_a_hood_over_the_head()
    {
        var (dark, red, skin, cloth) = (
            new Color(0.15f, 0.15f, 0.17f),
            new Color(1f, 0.1f, 0.05f),
            new Color(0.85f, 0.65f, 0.5f),
            new Color(0.2f, 0.3f, 0.15f)
        );
        // A helmet with a glowing band a centimetre and a half before its front, across a boundary of the cubes and a fifth
        // of the front's height: each corner keeping its own paint, the helmet under the band showed through where the two
        // met at one depth.
        var helmet = Figure(
            Block(new(0, 0, 0), new(0.34f, 0.34f, 0.34f), dark),
            Block(new(0, 0.1f, -0.1825f), new(0.3f, 0.07f, 0.015f), red, glows: true)
        );
        // A head with ears under a hood open at the front: the head and its ears, seen nowhere but through the opening, have
        // more area than the hood in the cubes of the hood's sides.
        var head = Figure(
            Block(new(0, 0, 0), new(0.21f, 0.21f, 0.21f), skin),
            Block(new(0.115f, 0, 0), new(0.02f, 0.08f, 0.06f), skin),
            Block(new(-0.115f, 0, 0), new(0.02f, 0.08f, 0.06f), skin),
            Block(new(0, 0, 0.02f), new(0.28f, 0.28f, 0.28f), cloth, open: -Vector3.UnitZ)
        );

        var (visor, hood) = (helmet.Coarsened(0.1f, paintsCubes: true), head.Coarsened(0.1f, paintsCubes: true));

        // The band's row shows red from the front, the helmet's other rows dark.
        Assert.Equal(red, SeenFrom(visor, new(0.02f, 0.14f, -1f), Vector3.UnitZ));
        Assert.All(
            new[] { -0.06f, 0.06f }.SelectMany(y => new[] { -0.08f, 0.02f }.Select(x => new Vector3(x, y, -1f))),
            eye => Assert.Equal(dark, SeenFrom(visor, eye, Vector3.UnitZ))
        );
        // The hood from its sides, its top and its back, the face through its opening.
        foreach (var axis in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Assert.Equal(cloth, SeenFrom(hood, new Vector3(0.02f, 0.03f, 0.04f) + axis, -axis));
        Assert.Equal(skin, SeenFrom(hood, new(0.02f, 0.03f, -1f), Vector3.UnitZ));
        Assert.True(visor.TriangleCount < helmet.Coarsened(0.1f).TriangleCount, "Repeated triangles were kept");
    }

    /// <summary>
    /// The paint seen along a ray: that of the corner nearest the point where it meets the nearest triangle facing back.
    /// </summary>
    private static Color SeenFrom(Mesh mesh, Vector3 eye, Vector3 along)
    {
        var (paint, nearest) = (default(Color?), float.MaxValue);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[t * 3], mesh.Indices[t * 3 + 1], mesh.Indices[t * 3 + 2]);
            var (p, q, r) = (mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]);
            var facing = Vector3.Cross(q - p, r - p);
            var towards = Vector3.Dot(facing, along);
            if (towards >= 0f)
                continue;
            var distance = Vector3.Dot(facing, p - eye) / towards;
            var hit = eye + along * distance;
            if (
                distance < 0f
                || distance >= nearest
                || Vector3.Dot(Vector3.Cross(q - p, hit - p), facing) < 0f
                || Vector3.Dot(Vector3.Cross(r - q, hit - q), facing) < 0f
                || Vector3.Dot(Vector3.Cross(p - r, hit - r), facing) < 0f
            )
                continue;
            var corner = new[] { a, b, c }.MinBy(corner => Vector3.Distance(mesh.Positions[corner], hit));
            (paint, nearest) = (mesh.Colors[corner], distance);
        }
        Assert.NotNull(paint);
        return paint.Value;
    }

    /// <summary>Blocks joined into one mesh, skinned as <see cref="BonesAt"/> has it, as a figure's shells are.</summary>
    private static Mesh Figure(params Mesh[] blocks)
    {
        var (indices, first) = (new List<int>(), 0);
        foreach (var block in blocks)
        {
            indices.AddRange(block.Indices.Select(index => index + first));
            first += block.VertexCount;
        }
        Vector3[] positions = [.. blocks.SelectMany(block => block.Positions)];
        return new Mesh
        {
            Positions = positions,
            Normals = [.. blocks.SelectMany(block => block.Normals)],
            Colors = [.. blocks.SelectMany(block => block.Colors)],
            Glow = [.. blocks.SelectMany(block => block.Glow)],
            Weights = [.. positions.Select(BonesAt)],
            Indices = [.. indices],
        };
    }

    /// <summary>
    /// A box whose faces are grids of cells a centimetre or so across, each face with vertices of its own; the face that
    /// looks the way given is left open.
    /// </summary>
    private static Mesh Block(Vector3 center, Vector3 size, Color color, bool glows = false, Vector3 open = default)
    {
        const float cell = 0.0125f;
        var (positions, normals, indices) = (new List<Vector3>(), new List<Vector3>(), new List<int>());
        foreach (
            var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ }
        )
        {
            if (normal == open)
                continue;
            var (side, up) =
                normal.X != 0 ? (new Vector3(0, 0, -normal.X), Vector3.UnitY)
                : normal.Y != 0 ? (Vector3.UnitX, new Vector3(0, 0, -normal.Y))
                : (new Vector3(normal.Z, 0, 0), Vector3.UnitY);
            var (across, high) = (
                Math.Max(1, (int)MathF.Round(Vector3.Dot(Vector3.Abs(side), size) / cell)),
                Math.Max(1, (int)MathF.Round(Vector3.Dot(Vector3.Abs(up), size) / cell))
            );
            var first = positions.Count;
            for (var row = 0; row <= high; row++)
            for (var column = 0; column <= across; column++)
            {
                positions.Add(center + (normal + side * (column * 2f / across - 1f) + up * (row * 2f / high - 1f)) * size / 2f);
                normals.Add(normal);
            }
            AddCells(indices, first, across, high);
        }
        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. positions.Select(_ => color)],
            Glow = [.. positions.Select(_ => glows ? 1f : 0f)],
            Indices = [.. indices],
        };
    }

    /// <summary>The area of the front (the side facing -z) that corners of this paint cover, a third of a triangle each.</summary>
    private static float CornersCover(Mesh mesh, Color? paint)
    {
        var area = 0f;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var corners = mesh.Indices.AsSpan(t * 3, 3);
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            var facing = Vector3.Cross(b - a, c - a);
            if (facing.Z >= -0.5f * facing.Length())
                continue;
            foreach (var corner in corners)
                area += paint is null || mesh.Colors[corner] == paint ? facing.Length() / 6f : 0f;
        }
        return area;
    }

    [GameFact]
    public void A_folded_copy_keeps_a_faceted_box_its_outline_its_painted_band_and_its_bones()
    {
        var mesh = GridBox(cells: 8, bandRows: (3, 5));

        var copy = mesh.Simplified(0.01f)[0];

        Assert.InRange(copy.TriangleCount, 12, mesh.TriangleCount / 4);
        // Its corners are the box's: every one on the box's faces, so the outline and the bounds are the same.
        Assert.All(copy.Positions, place => Assert.Equal(0f, DistanceToBox(place), 1e-5f));
        Assert.Equal(mesh.Bounds, Bounds.Around(copy.Positions));
        // Faces stay flat and face out: each triangle faces the way its corners' normals do.
        for (var t = 0; t < copy.TriangleCount; t++)
        {
            var (a, b, c) = (copy.Indices[t * 3], copy.Indices[t * 3 + 1], copy.Indices[t * 3 + 2]);
            var facing = Vector3.Normalize(
                Vector3.Cross(copy.Positions[b] - copy.Positions[a], copy.Positions[c] - copy.Positions[a])
            );
            Assert.All(new[] { a, b, c }, corner => Assert.True(Vector3.Dot(facing, copy.Normals[corner]) > 0.999f));
        }
        // The red band covers what it covered, and every corner is skinned as the corners of its place were.
        Assert.Equal(PaintedArea(mesh, Color.Red), PaintedArea(copy, Color.Red), 1e-4f);
        Assert.Equal(PaintedArea(mesh, Color.White), PaintedArea(copy, Color.White), 1e-4f);
        Assert.All(
            Enumerable.Range(0, copy.VertexCount),
            vertex => Assert.Equal(copy.Weights[vertex], BonesAt(copy.Positions[vertex]))
        );
        AssertClosed(copy);
    }

    [GameFact]
    public void A_folded_copy_of_a_smooth_ball_stays_within_its_error_and_keeps_it_smooth()
    {
        const float radius = 0.5f;
        var mesh = Ball(radius, rings: 24, sides: 48);

        var copies = mesh.Simplified(0.01f, 0.04f);

        Assert.True(copies[0].TriangleCount < mesh.TriangleCount * 0.7f, $"{copies[0].TriangleCount} of {mesh.TriangleCount}");
        Assert.True(copies[1].TriangleCount < copies[0].TriangleCount * 0.6f, $"{copies[1].TriangleCount}");
        foreach (var (copy, error) in copies.Zip(new[] { 0.01f, 0.04f }))
        {
            for (var t = 0; t < copy.TriangleCount; t++)
            {
                var middle =
                    (
                        copy.Positions[copy.Indices[t * 3]]
                        + copy.Positions[copy.Indices[t * 3 + 1]]
                        + copy.Positions[copy.Indices[t * 3 + 2]]
                    ) / 3f;
                Assert.InRange(middle.Length(), radius - error, radius + 1e-4f);
            }
            // A corner of a smooth surface that moves becomes the one it moves onto, normal and all.
            Assert.All(
                Enumerable.Range(0, copy.VertexCount),
                vertex => Assert.True(Vector3.Dot(copy.Normals[vertex], Vector3.Normalize(copy.Positions[vertex])) > 0.9999f)
            );
            AssertClosed(copy);
        }
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folded_copy_keeps_a_sheet_seen_from_both_sides_whole_on_each_side(bool sharedCorners)
    {
        // An awning or a sign: a flat grid of cells with its back drawn by faces of its own on the same corners.
        var mesh = TwoSidedSheet(cells: 6, sharedCorners);

        var copy = mesh.Simplified(0.05f)[0];

        Assert.True(copy.TriangleCount < mesh.TriangleCount / 4, $"{copy.TriangleCount} of {mesh.TriangleCount}");
        Assert.Equal(mesh.Bounds, Bounds.Around(copy.Positions));
        Assert.Equal(SheetHalf.X * SheetHalf.Y * 4f, FacingArea(copy, -Vector3.UnitZ), 1e-4f);
        Assert.Equal(SheetHalf.X * SheetHalf.Y * 4f, FacingArea(copy, Vector3.UnitZ), 1e-4f);
    }

    private static readonly Vector2 SheetHalf = new(0.8f, 0.4f);

    /// <summary>The area of the mesh's triangles that face this way.</summary>
    private static float FacingArea(Mesh mesh, Vector3 way)
    {
        var area = 0f;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[t * 3], mesh.Indices[t * 3 + 1], mesh.Indices[t * 3 + 2]);
            var facing = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            area += Vector3.Dot(facing, way) > 0f ? facing.Length() / 2f : 0f;
        }
        return area;
    }

    /// <summary>
    /// A flat sheet in the plane z = 0 whose front faces -z and whose back faces +z, each face of the back on the same corners
    /// as one of the front, or on corners of its own in the same places with the back's normal.
    /// </summary>
    private static Mesh TwoSidedSheet(int cells, bool sharedCorners)
    {
        var (positions, normals, indices) = (new List<Vector3>(), new List<Vector3>(), new List<int>());
        foreach (var normal in sharedCorners ? new[] { -Vector3.UnitZ } : [-Vector3.UnitZ, Vector3.UnitZ])
            for (var row = 0; row <= cells; row++)
            for (var column = 0; column <= cells; column++)
            {
                positions.Add(new((column * 2f / cells - 1f) * SheetHalf.X, (row * 2f / cells - 1f) * SheetHalf.Y, 0f));
                normals.Add(normal);
            }
        AddCells(indices, 0, cells, cells);
        var back = sharedCorners ? 0 : positions.Count / 2;
        var front = indices.Count;
        for (var i = 0; i < front; i += 3)
            indices.AddRange([indices[i] + back, indices[i + 2] + back, indices[i + 1] + back]);
        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Indices = [.. indices],
        };
    }

    /// <summary>
    /// The paint and depth of the nearest of the mesh's triangles that face -z, seen along +z at a point of the plane (x, y),
    /// leaving out those of one paint; all three corners of the one found must be painted alike.
    /// </summary>
    private static (Color Paint, float Depth) NearestFromFront(Mesh mesh, Vector2 at, Color? except = null)
    {
        var (paint, depth) = (default(Color), float.MaxValue);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[t * 3], mesh.Indices[t * 3 + 1], mesh.Indices[t * 3 + 2]);
            var (p, q, r) = (mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]);
            var facing = Vector3.Cross(q - p, r - p);
            if (facing.Z >= 0f || mesh.Colors[a] == except)
                continue;
            // The point's share of each corner, in the plane (x, y).
            var area = Cross2(q - p, r - p);
            var (u, v) = (Cross2(new Vector3(at, 0) - p, r - p) / area, Cross2(q - p, new Vector3(at, 0) - p) / area);
            if (u < 0f || v < 0f || u + v > 1f)
                continue;
            var z = p.Z + u * (q.Z - p.Z) + v * (r.Z - p.Z);
            if (z >= depth)
                continue;
            Assert.True(mesh.Colors[b] == mesh.Colors[a] && mesh.Colors[c] == mesh.Colors[a], "A triangle of mixed paint");
            (paint, depth) = (mesh.Colors[a], z);
        }
        return (paint, depth);

        static float Cross2(Vector3 one, Vector3 other) => one.X * other.Y - one.Y * other.X;
    }

    /// <summary>Every edge of the mesh, by place, borders exactly two of its triangles.</summary>
    private static void AssertClosed(Mesh mesh)
    {
        var edges = Enumerable
            .Range(0, mesh.TriangleCount)
            .SelectMany(triangle =>
                Enumerable
                    .Range(0, 3)
                    .Select(corner =>
                    {
                        var (a, b) = (
                            mesh.Positions[mesh.Indices[triangle * 3 + corner]],
                            mesh.Positions[mesh.Indices[triangle * 3 + (corner + 1) % 3]]
                        );
                        return a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
                    })
            )
            .GroupBy(edge => edge);
        Assert.All(edges, edge => Assert.Equal(2, edge.Count()));
    }

    private static readonly Vector3 BoxHalf = new(0.3f, 0.9f, 0.15f);

    private static float DistanceToBox(Vector3 place)
    {
        var inside = BoxHalf - Vector3.Abs(place);
        return MathF.Min(inside.X, MathF.Min(inside.Y, inside.Z)) is var nearest && nearest >= -1e-6f
            ? nearest
            : Vector3.Max(-inside, Vector3.Zero).Length();
    }

    /// <summary>The lower half follows bone 0, the upper bone 1, and a corner at the middle half of each.</summary>
    private static BoneWeights BonesAt(Vector3 place) =>
        place.Y < -1e-5f ? BoneWeights.One(0)
        : place.Y > 1e-5f ? BoneWeights.One(1)
        : BoneWeights.Two(0, 1, 0.5f);

    private static float PaintedArea(Mesh mesh, Color paint)
    {
        var area = 0f;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[t * 3], mesh.Indices[t * 3 + 1], mesh.Indices[t * 3 + 2]);
            if (mesh.Colors[a] == paint && mesh.Colors[b] == paint && mesh.Colors[c] == paint)
                area += Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]).Length() / 2f;
        }
        return area;
    }

    /// <summary>
    /// A box of a figure's size whose faces are grids of cells, each face with vertices of its own, as modelled figures have;
    /// the rows of its front between the two given are painted red with vertices of their own, and the rest white.
    /// </summary>
    private static Mesh GridBox(int cells, (int From, int To) bandRows)
    {
        var (positions, normals, colors, weights, indices) = (
            new List<Vector3>(),
            new List<Vector3>(),
            new List<Color>(),
            new List<BoneWeights>(),
            new List<int>()
        );
        foreach (
            var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ }
        )
        {
            var (side, up) =
                normal.X != 0 ? (new Vector3(0, 0, -normal.X), Vector3.UnitY)
                : normal.Y != 0 ? (Vector3.UnitX, new Vector3(0, 0, -normal.Y))
                : (new Vector3(normal.Z, 0, 0), Vector3.UnitY);
            var bands =
                normal == -Vector3.UnitZ ? new[] { (0, bandRows.From), bandRows, (bandRows.To, cells) } : new[] { (0, cells) };
            foreach (var (from, to) in bands)
            {
                var first = positions.Count;
                for (var row = from; row <= to; row++)
                for (var column = 0; column <= cells; column++)
                {
                    var (s, u) = (column * 2f / cells - 1f, row * 2f / cells - 1f);
                    var place = (normal + side * s + up * u) * BoxHalf;
                    positions.Add(place);
                    normals.Add(normal);
                    colors.Add(from == bandRows.From && bands.Length > 1 ? Color.Red : Color.White);
                    weights.Add(BonesAt(place));
                }
                AddCells(indices, first, cells, to - from);
            }
        }
        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Weights = [.. weights],
            Indices = [.. indices],
        };
    }

    /// <summary>The two triangles of each cell of a grid of corners laid out row by row from the first.</summary>
    private static void AddCells(List<int> indices, int first, int across, int high)
    {
        for (var row = 0; row < high; row++)
        for (var column = 0; column < across; column++)
        {
            var corner = first + row * (across + 1) + column;
            indices.AddRange([corner, corner + across + 2, corner + across + 1, corner, corner + 1, corner + across + 2]);
        }
    }

    /// <summary>A ball of shared corners whose normals point out from its middle, as a smooth round shape has.</summary>
    private static Mesh Ball(float radius, int rings, int sides)
    {
        var (positions, indices) = (new List<Vector3>(), new List<int>());
        for (var ring = 0; ring <= rings; ring++)
        for (var side = 0; side < sides; side++)
        {
            var (down, around) = (ring * MathF.PI / rings, side * MathF.Tau / sides);
            // The poles' corners share one place each.
            positions.Add(
                ring % rings == 0
                    ? new Vector3(0, ring == 0 ? radius : -radius, 0)
                    : new Vector3(MathF.Sin(down) * MathF.Cos(around), MathF.Cos(down), MathF.Sin(down) * MathF.Sin(around))
                        * radius
            );
        }
        for (var ring = 0; ring < rings; ring++)
        for (var side = 0; side < sides; side++)
        {
            var (a, b) = (ring * sides + side, ring * sides + (side + 1) % sides);
            var (c, d) = (a + sides, b + sides);
            if (ring > 0)
                indices.AddRange([a, b, c]);
            if (ring < rings - 1)
                indices.AddRange([b, d, c]);
        }
        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. positions.Select(Vector3.Normalize)],
            Indices = [.. indices],
        };
    }

    /// <summary>Boxes with a vertex of their own at each corner of each face, as modelled figures have.</summary>
    private static Mesh Boxes(params (Vector3 Center, Vector3 Size, Color Color)[] boxes)
    {
        var (positions, normals, colors, indices) = (
            new List<Vector3>(),
            new List<Vector3>(),
            new List<Color>(),
            new List<int>()
        );
        foreach (var (center, size, color) in boxes)
        foreach (
            var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ }
        )
        {
            var (side, up) =
                normal.X != 0 ? (Vector3.UnitZ, Vector3.UnitY)
                : normal.Y != 0 ? (Vector3.UnitX, Vector3.UnitZ)
                : (Vector3.UnitX, Vector3.UnitY);
            var first = positions.Count;
            foreach (var (s, u) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            {
                positions.Add(center + (normal + side * s + up * u) * size / 2f);
                normals.Add(normal);
                colors.Add(color);
            }
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Indices = [.. indices],
        };
    }
}
