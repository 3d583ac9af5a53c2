namespace Zeltrak.Engine.Rendering;

/// <summary>Joins meshes, so that many things are one draw.</summary>
public static class MeshMerger
{
    /// <summary>Side of the squares in which scenery is merged, in metres: small enough that culling still has work to do.</summary>
    private const float CellSize = 32f;

    /// <summary>One rigid mesh out of several, each carried by its matrix.</summary>
    public static Mesh Merge(IReadOnlyList<(Mesh Mesh, Matrix4x4 Pose)> pieces)
    {
        var merged = new Mesh
        {
            Positions = Join(pieces, mesh => mesh.Positions, default),
            Normals = Join(pieces, mesh => mesh.Normals, Vector3.UnitY),
            Uvs = Join(pieces, mesh => mesh.Uvs, default),
            Colors = Join(pieces, mesh => mesh.Colors, Color.White),
            Glow = Join(pieces, mesh => mesh.Glow, 0f),
            Shine = Join(pieces, mesh => mesh.Shine, 0f),
            Indices = new int[pieces.Sum(piece => piece.Mesh.Indices.Length)],
        };
        var (firstVertex, firstIndex) = (0, 0);
        foreach (var (mesh, pose) in pieces)
        {
            Place(merged, firstVertex, mesh.VertexCount, pose);
            CopyTriangles(mesh.Indices, merged.Indices.AsSpan(firstIndex), firstVertex, mirrored: pose.GetDeterminant() < 0f);
            firstVertex += mesh.VertexCount;
            firstIndex += mesh.Indices.Length;
        }
        return merged;
    }

    /// <summary>
    /// Draws the rigid, opaque meshes of a tree as a few merged ones, on new children of its root, and disables their own
    /// renderers. They must not move or hide on their own afterwards; their colliders stay. The tree may be dormant.
    /// </summary>
    public static void MergeStatic(SceneObject root, Func<MeshRenderer, bool>? only = null)
    {
        var toRoot = root.WorldToLocal;
        var groups = root.GetAllInChildren<MeshRenderer>()
            .Where(piece =>
                piece is not SkinnedMeshRenderer && piece is { Enabled: true, Mesh: not null, Material.Blending: Blending.Opaque }
            )
            .Where(piece => only?.Invoke(piece) ?? true)
            .GroupBy(piece => (piece.Material, piece.Object.Layer, piece.CastsShadows, piece.ReceivesShadows, CellOf(piece)))
            .Where(group => group.Count() > 1)
            .ToList();
        foreach (var group in groups)
        {
            var holder = root.AddChild("Merged");
            holder.Layer = group.Key.Layer;
            holder.Add(
                new MeshRenderer
                {
                    Mesh = Merge([.. group.Select(piece => (piece.Mesh!, piece.Object.LocalToWorld * toRoot))]),
                    Material = group.Key.Material,
                    CastsShadows = group.Key.CastsShadows,
                    ReceivesShadows = group.Key.ReceivesShadows,
                }
            );
            foreach (var piece in group)
                piece.Enabled = false;
        }
    }

    private static (float, float) CellOf(Renderer piece) =>
        (MathF.Floor(piece.Bounds.Center.X / CellSize), MathF.Floor(piece.Bounds.Center.Z / CellSize));

    private static T[] Join<T>(IReadOnlyList<(Mesh Mesh, Matrix4x4 Pose)> pieces, Func<Mesh, T[]> valuesOf, T missing)
    {
        if (pieces.All(piece => valuesOf(piece.Mesh).Length == 0))
            return [];
        var joined = new T[pieces.Sum(piece => piece.Mesh.VertexCount)];
        Array.Fill(joined, missing);
        var first = 0;
        foreach (var (mesh, _) in pieces)
        {
            valuesOf(mesh).CopyTo(joined.AsSpan(first, mesh.VertexCount));
            first += mesh.VertexCount;
        }
        return joined;
    }

    private static void Place(Mesh merged, int first, int count, Matrix4x4 pose)
    {
        foreach (ref var position in merged.Positions.AsSpan(first, count))
            position = Vector3.Transform(position, pose);
        if (merged.Normals.Length == 0 || !Matrix4x4.Invert(pose, out var inverse))
            return;
        var turn = Matrix4x4.Transpose(inverse);
        foreach (ref var normal in merged.Normals.AsSpan(first, count))
            normal = Vector3.TransformNormal(normal, turn).Normalized;
    }

    private static void CopyTriangles(int[] from, Span<int> to, int firstVertex, bool mirrored)
    {
        for (var i = 0; i < from.Length; i++)
            to[i] = firstVertex + from[mirrored ? i + 2 - 2 * (i % 3) : i];
    }
}
