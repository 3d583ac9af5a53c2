namespace Zeltrak.Game.Tests.Scenery;

/// <summary>The far copies of the game's own props, as low graphics draws them.</summary>
public sealed class MeshDetailOfPropsTests
{
    /// <summary>The side of the cubes of a prop's first copy, and how many copies there are, each with cubes twice as wide.</summary>
    private const float FirstCube = 0.0125f;
    private const int Copies = 6;

    private const float Glowing = 0.1f;
    private const float GlowCovers = 1.5f;
    private const float MottleSpread = 0.25f;
    private const float LayersKept = 0.25f;

    public static TheoryData<string> PropNames => [.. Props.Keys];

    private static readonly Dictionary<string, Func<Mesh>> Props = new()
    {
        ["crate"] = () => CoverProps.Crates.Build().Pieces[1].Require<MeshRenderer>().Mesh!,
        ["server rack"] = () => Equipment.ServerRack.Mesh,
        ["riot shield"] = () => RiotShield.Build().Require<MeshRenderer>().Mesh!,
        ["specimen tank"] = () => Equipment.SpecimenTank.Mesh,
        ["parked car"] = () => ParkedVehicles.Cars[0].Mesh,
        // Corners with no normal take the side of their first triangle; a mesh listed twice repeats every triangle.
        ["rack without normals"] = () => WithoutNormals(Equipment.ServerRack.Mesh),
        ["shield listed twice"] = () => Twice(RiotShield.Build().Require<MeshRenderer>().Mesh!),
    };

    [Theory]
    [MemberData(nameof(PropNames))]
    public void A_prop_painted_by_cubes_is_the_copy_that_tables_of_places_and_paints_give_to_the_bit(string name)
    {
        var mesh = Props[name]();
        var repainted = 0;

        for (var copy = 0; copy < Copies; copy++)
        {
            var cube = FirstCube * (1 << copy);
            var made = mesh.Coarsened(cube, paintsCubes: true);

            var (expected, repeated, painted) = ByTables(mesh, cube);
            Assert.Equal(expected.Indices, made.Indices);
            Assert.Equal(expected.Positions, made.Positions);
            Assert.Equal(expected.Colors, made.Colors);
            Assert.Equal(expected.Glow, made.Glow);
            Assert.Equal(expected.Shine, made.Shine);
            Assert.Equal(expected.Normals, made.Normals);
            Assert.Equal(expected.Uvs, made.Uvs);
            repainted += painted;
            if (name.EndsWith("twice", StringComparison.Ordinal))
                Assert.InRange(repeated, made.TriangleCount, int.MaxValue);
        }
        // Each is a prop where the paint of its cubes decides what its far copies show.
        Assert.True(repainted > 0, "No cube took another paint than its corners'");
    }

    /// <summary>
    /// The copy as the rule reads, counted in tables keyed by places and paints in the order that the triangles come:
    /// each corner moved to its cube's centre, and a rigid mesh's back a quarter of the way; each corner painted with the
    /// paint that covers most of its side of its cube; triangles that repeat another's places dropped; and only the corners
    /// still used kept, in the order first used. Also how many triangles it dropped as repeats, and how many corners took
    /// another paint than their own.
    /// </summary>
    private static (Mesh Copy, int Repeated, int Repainted) ByTables(Mesh mesh, float cube)
    {
        var (positions, indices, normals) = (mesh.Positions, mesh.Indices, mesh.Normals);
        var moved = positions
            .Select(p =>
                new Vector3(MathF.Floor(p.X / cube) + 0.5f, MathF.Floor(p.Y / cube) + 0.5f, MathF.Floor(p.Z / cube) + 0.5f) * cube
            )
            .ToArray();
        var paints = Enumerable.Range(0, positions.Length).Select(vertex => PaintOf(mesh, vertex)).ToArray();
        var sideOf = Enumerable
            .Range(0, positions.Length)
            .Select(vertex => vertex < normals.Length && normals[vertex] != Vector3.Zero ? SideOf(normals[vertex]) : -1)
            .ToArray();
        var corners = new List<(Vector3 Place, int Side, (Color, float Glow, float) Paint, float Cover)>();
        for (var first = 0; first + 2 < indices.Length; first += 3)
        {
            var (a, b, c) = (positions[indices[first]], positions[indices[first + 1]], positions[indices[first + 2]]);
            var facing = Vector3.Cross(b - a, c - a);
            if (facing == Vector3.Zero)
                continue;
            var (side, share) = (SideOf(facing), facing.Length() / 6f);
            foreach (var vertex in indices[first..(first + 3)])
            {
                if (sideOf[vertex] < 0)
                    sideOf[vertex] = side;
                var paint = paints[vertex];
                corners.Add((moved[vertex], side, paint, paint.Glow >= Glowing ? share * GlowCovers : share));
            }
        }
        var most = corners
            .GroupBy(corner => (corner.Place, corner.Side, corner.Paint))
            .Select(paint =>
                (
                    paint.Key.Place,
                    paint.Key.Side,
                    paint.Key.Paint,
                    Cover: paint.Aggregate(0f, (sum, corner) => sum + corner.Cover)
                )
            )
            .GroupBy(paint => (paint.Place, paint.Side))
            .ToDictionary(side => side.Key, side => MostCovering([.. side.Select(paint => (paint.Paint, paint.Cover))]));
        var painted = Enumerable
            .Range(0, positions.Length)
            .Select(vertex => most.TryGetValue((moved[vertex], sideOf[vertex]), out var paint) ? paint : paints[vertex])
            .ToArray();
        var places =
            mesh.Weights.Length > 0
                ? moved
                : [.. moved.Select((place, vertex) => Vector3.Lerp(place, positions[vertex], LayersKept))];

        var (seen, kept, repeated) = (new HashSet<(Vector3, Vector3, Vector3)>(), new List<int>(), 0);
        for (var first = 0; first + 2 < indices.Length; first += 3)
        {
            var (a, b, c) = (moved[indices[first]], moved[indices[first + 1]], moved[indices[first + 2]]);
            if (a == b || b == c || c == a)
                continue;
            if (
                !seen.Add(
                    Before(a, b) && Before(a, c) ? (a, b, c)
                    : Before(b, c) ? (b, c, a)
                    : (c, a, b)
                )
            )
            {
                repeated++;
                continue;
            }
            kept.AddRange(indices[first..(first + 3)]);
        }
        var used = kept.Distinct().ToArray();
        var numbered = used.Select((vertex, number) => (vertex, number)).ToDictionary(pair => pair.vertex, pair => pair.number);
        var copy = new Mesh
        {
            Positions = [.. used.Select(vertex => places[vertex])],
            Normals = normals.Length == 0 ? [] : [.. used.Select(vertex => normals[vertex])],
            Uvs = mesh.Uvs.Length == 0 ? [] : [.. used.Select(vertex => mesh.Uvs[vertex])],
            Colors = mesh.Colors.Length == 0 ? [] : [.. used.Select(vertex => painted[vertex].Item1)],
            Glow = mesh.Glow.Length == 0 ? [] : [.. used.Select(vertex => painted[vertex].Glow)],
            Shine = mesh.Shine.Length == 0 ? [] : [.. used.Select(vertex => painted[vertex].Item3)],
            Indices = [.. kept.Select(vertex => numbered[vertex])],
        };
        return (copy, repeated, painted.Where((paint, vertex) => paint != paints[vertex]).Count());

        static bool Before(Vector3 one, Vector3 other) => (one.X, one.Y, one.Z).CompareTo((other.X, other.Y, other.Z)) < 0;
    }

    private static (Color, float Glow, float) PaintOf(Mesh mesh, int vertex) =>
        (
            vertex < mesh.Colors.Length ? mesh.Colors[vertex] : default,
            vertex < mesh.Glow.Length ? mesh.Glow[vertex] : 0f,
            vertex < mesh.Shine.Length ? mesh.Shine[vertex] : 0f
        );

    /// <summary>The paint that covers most of a side, counting with each the cover of those alike to it, the first on a tie.</summary>
    private static (Color, float Glow, float) MostCovering(List<((Color, float Glow, float) Paint, float Cover)> paints)
    {
        var (best, bestLike) = (paints[0], -1f);
        foreach (var one in paints)
        {
            var like = paints.Where(other => Alike(one.Paint, other.Paint)).Aggregate(0f, (sum, other) => sum + other.Cover);
            if (like > bestLike || (like == bestLike && one.Cover > best.Cover))
                (best, bestLike) = (one, like);
        }
        return best.Paint;

        static bool Alike((Color Color, float Glow, float) one, (Color Color, float Glow, float) other)
        {
            var (a, b) = (one.Color, other.Color);
            var brightest = new[] { a.R, a.G, a.B, b.R, b.G, b.B }.Max();
            var apart = new[] { MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B) }.Max();
            return one.Glow >= Glowing == other.Glow >= Glowing && apart <= MottleSpread * brightest;
        }
    }

    /// <summary>Which of a cube's six sides a direction faces most, the first axis of the greatest: +x, -x, +y, -y, +z, -z.</summary>
    private static int SideOf(Vector3 facing)
    {
        float[] along = [MathF.Abs(facing.X), MathF.Abs(facing.Y), MathF.Abs(facing.Z)];
        var axis = Array.IndexOf(along, along.Max());
        return axis * 2 + (facing[axis] < 0f ? 1 : 0);
    }

    private static Mesh WithoutNormals(Mesh mesh)
    {
        var bare = mesh.Copy();
        bare.Normals = [];
        return bare;
    }

    private static Mesh Twice(Mesh mesh)
    {
        var twice = mesh.Copy();
        twice.Indices = [.. mesh.Indices, .. mesh.Indices];
        return twice;
    }
}
