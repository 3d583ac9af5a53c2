/*
 * Checks the geometry that Modeller produces, mostly through one number: the signed volume of the
 * finished mesh. Each recipe in Solids is built once alone and once on both sides, and VolumeOf
 * shows whether its faces close and point outwards. The remaining tests look at normals, text and
 * the darkening of creases.
 */
namespace Zeltrak.Game.Tests.Modelling;

public sealed class ModellerTests
{
    private static readonly Paint White = 0xFFFFFF;
    private static readonly Vector3 Away = new(3, 4, 5);
    /// <summary>
    /// A 2 by 2 square without one 1 by 1 corner, so its area is 3 and a depth of 1 gives a volume
    /// of 3.
    /// </summary>
    private static readonly (float, float)[] Ell = [(0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)];

    /// <summary>
    /// Volumes follow from the sizes: the cone is π × 1² × 3 / 3 = π and the tube π × 1² × 2 = τ.
    /// Round shapes use many sides so that their facets stay within the tolerance.
    /// </summary>
    private static readonly Dictionary<string, (Action<Modeller> Build, float Volume)> Solids = new()
    {
        ["box"] = (m => m.Box(White, Away, new(1, 2, 3)), 6),
        ["bevelled box"] = (m => m.Box(White, Away, new(1, 2, 3), 0.1f), 5.885f),
        ["beam along z"] = (m => m.Beam(White, Away, Away + Vector3.UnitZ * 2, 1, 1), 2),
        ["concave front"] = (m => m.Front(White, 1, Ell, z: 2), 3),
        ["bevelled side"] = (m => m.Side(White, 1, Ell, 0.1f, x: 2), 2.923f),
        ["plan, listed backwards"] = (m => m.Plan(White, 1, [.. Ell.Reverse()], y: 2), 3),
        ["cone"] = (m => m.Rod(White, Away, Away - Vector3.UnitZ * 3, 1, 0, sides: 64), MathF.PI),
        ["lathe, listed downwards"] = (m => m.Lathe(White, Away, 64, (1, 1), (1, 0)), MathF.PI),
        ["tube"] = (m => m.Tube(White, 1, [Away, Away + Vector3.UnitX, Away + Vector3.UnitX * 2], sides: 64), MathF.Tau),
        ["ball"] = (m => m.Ball(White, Away, 1, sides: 64), 4.18f),
        ["torus"] = (m => m.Torus(White, Away, 2, 0.25f, 64, 32), 2.45f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Solids_are_closed_and_face_outwards_also_when_mirrored(string name)
    {
        var (build, volume) = Solids[name];
        var pair = Modeller.MeshOf(m =>
        {
            foreach (var _ in m.BothSides())
                build(m);
        });

        Assert.Equal(volume, VolumeOf(Modeller.MeshOf(build)), 0.02f);
        // If the mirrored copy kept its winding, its volume would be negative and cancel the first
        // instead of doubling it.
        Assert.Equal(volume * 2, VolumeOf(pair), 0.04f);
        Assert.Equal(0, pair.Bounds.Center.X, 0.001f);
    }

    [Fact]
    public void A_cylinder_is_smooth_round_its_side_and_sharp_at_its_rims()
    {
        var mesh = Modeller.MeshOf(m => m.Rod(White, Vector3.Zero, Vector3.UnitY, 1));

        // Leaves out the vertices of the flat ends, whose normals point along Y.
        var sides = Enumerable.Range(0, mesh.VertexCount).Where(i => MathF.Abs(mesh.Normals[i].Y) < 0.99f).ToList();

        Assert.Equal(16, sides.Count);
        // At radius 1, a dot product of 1 means that the normal points straight out from the axis.
        Assert.All(sides, i => Assert.Equal(1, Vector3.Dot(mesh.Normals[i], mesh.Positions[i].Flat), 0.001f));
    }

    [Fact]
    public void Text_faces_its_reader_and_reads_forwards_on_a_mirrored_side()
    {
        var plain = Modeller.MeshOf(m => m.Text(White, "EXIT 4", Vector3.Zero, 1));
        var mirrored = Modeller.MeshOf(m =>
        {
            using (m.Scaled(new Vector3(-1, 1, 1)))
                m.Text(White, "EXIT 4", Vector3.Zero, 1);
        });

        Assert.All(plain.Normals, normal => Assert.Equal(-1, normal.Z, 0.001f));
        Assert.Equal(plain.Positions, mirrored.Positions);
    }

    [Fact]
    public void Creases_darken_the_floor_beside_a_wall_and_leave_open_floor_alone()
    {
        var m = new Modeller();
        // Cells of 1 put floor vertices on whole coordinates, which the exact lookups below rely
        // on.
        m.Ground(White, Vector3.Zero, 8, 8, cell: 1);
        m.Block(White, new(0, 0, 0.7f), new(4, 2, 1));

        var mesh = m.DarkenCreases(reach: 1).ToMesh();

        Assert.InRange(mesh.Colors[Array.IndexOf(mesh.Positions, Vector3.Zero)].R, 0.4f, 0.9f);
        Assert.Equal(1, mesh.Colors[Array.IndexOf(mesh.Positions, new Vector3(0, 0, -3))].R);
    }

    /// <summary>
    /// Adds up the signed tetrahedra between the origin and each triangle. Outward faces count as
    /// positive, and for a closed mesh the sum does not depend on where it stands.
    /// </summary>
    private static float VolumeOf(Mesh mesh) =>
        mesh.Indices.Select(i => mesh.Positions[i]).Chunk(3).Sum(p => Vector3.Dot(p[0], Vector3.Cross(p[1], p[2]))) / 6;
}
