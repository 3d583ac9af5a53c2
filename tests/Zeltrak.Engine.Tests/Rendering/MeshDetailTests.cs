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
        // Closed: every edge of the copy, by place, borders exactly two of its triangles.
        var edges = Enumerable
            .Range(0, coarse.TriangleCount)
            .SelectMany(triangle =>
                Enumerable
                    .Range(0, 3)
                    .Select(corner =>
                    {
                        var (a, b) = (
                            coarse.Positions[coarse.Indices[triangle * 3 + corner]],
                            coarse.Positions[coarse.Indices[triangle * 3 + (corner + 1) % 3]]
                        );
                        return a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
                    })
            )
            .GroupBy(edge => edge);
        Assert.All(edges, edge => Assert.Equal(2, edge.Count()));
        Assert.Equal(mesh.Bounds, coarse.Bounds);
        Assert.Equal(24, mesh.TriangleCount);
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
