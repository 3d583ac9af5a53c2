/*
 * Splits a skinned mesh in two along whole triangles, without moving any vertex. The constructor
 * assigns each triangle a side; Parted rebuilds the mesh so that the sides share no vertices, and
 * Caps makes the faces that cover the opening. Both read the source mesh, so neither depends on
 * the other having run. Both also take their weights from WeightsOf, which keeps the caps on the
 * edges of the skin as the bones move.
 */
namespace Zeltrak.Engine.Animation;

/// <summary>Divides a skin between the bones of a limb and the rest. Each triangle goes whole to the side that moves it most.</summary>
internal sealed class SkinCut
{
    private readonly Mesh mesh;
    private readonly bool[] boneInLimb;
    private readonly bool[] triangleInLimb;

    public SkinCut(Mesh mesh, bool[] boneInLimb)
    {
        (this.mesh, this.boneInLimb) = (mesh, boneInLimb);
        // Corners with limb shares of 1, 0.6 and 0.2 average 0.6 and go to the limb; an average of
        // exactly 0.5 stays with the rest.
        triangleInLimb = [.. mesh.Indices.Chunk(3).Select(corners => corners.Average(LimbShareOf) > 0.5f)];
    }

    /// <summary>The same skin, in which no triangle is pulled by both sides.</summary>
    public Mesh Parted()
    {
        var corners = mesh.Indices.Select((vertex, at) => (Vertex: vertex, InLimb: triangleInLimb[at / 3])).ToArray();
        // A vertex used by both sides appears here twice, once per side, and one that no triangle
        // uses drops out.
        var vertices = corners.Distinct().ToArray();
        var numbers = vertices.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        return new Mesh
        {
            Positions = Pick(mesh.Positions),
            Normals = Pick(mesh.Normals),
            Uvs = Pick(mesh.Uvs),
            Colors = Pick(mesh.Colors),
            Glow = Pick(mesh.Glow),
            Shine = Pick(mesh.Shine),
            Weights = Array.ConvertAll(vertices, vertex => WeightsOf(vertex.Vertex, vertex.InLimb)),
            Indices = Array.ConvertAll(corners, corner => numbers[corner]),
            BindPoses = mesh.BindPoses,
        };

        T[] Pick<T>(T[] values) => values.Length == 0 ? [] : Array.ConvertAll(vertices, vertex => values[vertex.Vertex]);
    }

    /// <summary>The faces that close the limb and the stump; none when the cut opens nothing.</summary>
    public Mesh? Caps()
    {
        // Neighbouring triangles run along their common edge in opposite directions, so stump
        // edges are stored reversed to match. Positions are compared instead of indices because a
        // seam can have several vertices in one place.
        var stumpEdges = Edges(inLimb: false).Select(edge => (mesh.Positions[edge.To], mesh.Positions[edge.From])).ToHashSet();
        var rim = Edges(inLimb: true)
            .Where(edge => stumpEdges.Contains((mesh.Positions[edge.From], mesh.Positions[edge.To])))
            .ToList();
        if (rim.Count == 0)
            return null;

        var middle = rim.Aggregate(Vector3.Zero, (sum, edge) => sum + mesh.Positions[edge.From]) / rim.Count;
        List<Vector3> positions = [];
        List<BoneWeights> weights = [];
        foreach (var (from, to) in rim)
        {
            // Each cap runs against its own side's edge, which keeps the winding consistent with
            // the skin around it.
            AddFace(to, from, inLimb: true);
            AddFace(from, to, inLimb: false);
        }
        var caps = new Mesh
        {
            Positions = [.. positions],
            Weights = [.. weights],
            Indices = [.. Enumerable.Range(0, positions.Count)],
            BindPoses = mesh.BindPoses,
        };
        caps.ComputeNormals();
        return caps;

        void AddFace(int first, int second, bool inLimb)
        {
            positions.AddRange(mesh.Positions[first], mesh.Positions[second], middle);
            // The middle borrows the weights of one fixed rim vertex, so it moves alike in all
            // faces of a side and the fan stays closed.
            weights.AddRange(WeightsOf(first, inLimb), WeightsOf(second, inLimb), WeightsOf(rim[0].From, inLimb));
        }
    }

    private IEnumerable<(int From, int To)> Edges(bool inLimb) =>
        Enumerable
            .Range(0, mesh.Indices.Length)
            .Where(at => triangleInLimb[at / 3] == inLimb)
            .Select(at => (mesh.Indices[at], mesh.Indices[at % 3 == 2 ? at - 2 : at + 1]));

    private float LimbShareOf(int vertex) => Vector4.Sum(SharesOf(vertex, inLimb: true));

    private Vector4 SharesOf(int vertex, bool inLimb)
    {
        var (weights, shares) = (mesh.Weights[vertex], Vector4.Zero);
        for (var slot = 0; slot < 4; slot++)
            shares[slot] = boneInLimb[weights.BoneAt(slot)] == inLimb ? weights.Shares[slot] : 0f;
        return shares;
    }

    /// <summary>A vertex that no bone of this side moves follows the nearest one that is moved.</summary>
    private BoneWeights WeightsOf(int vertex, bool inLimb)
    {
        if (SharesOf(vertex, inLimb) == Vector4.Zero)
            vertex = NearestMovedBy(inLimb, mesh.Positions[vertex]);
        var shares = SharesOf(vertex, inLimb);
        // Scales the remaining shares to add up to 1: if 0.3 and 0.1 are left, they become 0.75
        // and 0.25. The replacement above rules out a division by zero.
        return mesh.Weights[vertex] with { Shares = shares / Vector4.Sum(shares) };
    }

    private int NearestMovedBy(bool limb, Vector3 point) =>
        Enumerable
            .Range(0, mesh.VertexCount)
            .Where(vertex => SharesOf(vertex, limb) != Vector4.Zero)
            .MinBy(vertex => Vector3.DistanceSquared(mesh.Positions[vertex], point));
}
