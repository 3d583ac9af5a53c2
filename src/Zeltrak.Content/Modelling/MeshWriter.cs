/*
 * Converts a modeller's polygons into the arrays of a mesh. The constructor does the geometry:
 * LinkFaces computes the face normals and chains together the faces that meet at each point, then
 * Triangulate walks the faces, choosing or creating vertices and filling the indices. Write
 * afterwards only copies the finished vertices out. The chains must be complete before the first
 * vertex is chosen, because its normal depends on all the faces around the point.
 */
using System.Runtime.CompilerServices;

namespace Zeltrak.Content.Modelling;

/// <summary>Turns a modeller's faces into vertices and triangles. Faces share a vertex where they agree on its normal and paint.</summary>
internal sealed class MeshWriter
{
    /// <summary>
    /// A cosine: normals less than about 0.8 degrees apart count as one.
    /// </summary>
    private const float SameDirection = 0.9999f;

    private readonly Modeller model;
    private readonly Vector3[] faceNormals;

    /// <summary>For each point the latest use of it by a face, and for each use the one before; 0 ends a chain.</summary>
    private readonly int[] latestUse;
    private readonly Use[] uses;
    private readonly List<Vertex> vertices = [];
    private readonly int[] indices;

    public MeshWriter(Modeller model)
    {
        this.model = model;
        faceNormals = new Vector3[model.Faces.Length];
        latestUse = new int[model.Points.Length];
        // A face of n corners makes n - 2 triangles, so triangles plus twice the faces is the
        // number of corners; a quad gives 2 + 2. The extra slot is number 0, kept unused because 0
        // ends a chain.
        uses = new Use[model.TriangleCount + 2 * model.Faces.Length + 1];
        indices = new int[model.TriangleCount * 3];
        LinkFaces();
        Triangulate();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Mesh Write(bool skinned)
    {
        var count = vertices.Count;
        var mesh = new Mesh
        {
            Positions = new Vector3[count],
            Normals = new Vector3[count],
            Uvs = new Vector2[count],
            Colors = new Color[count],
            Glow = new float[count],
            Shine = new float[count],
            Weights = new BoneWeights[skinned ? count : 0],
            Indices = indices,
        };
        for (var i = 0; i < count; i++)
        {
            var (point, face) = (model.Points[vertices[i].Point], vertices[i].Face);
            var paint = model.Faces[face].Paint;
            // Glow weakens the point's tint: a tint of 0.5 becomes 0.8 at a glow of 0.6, and
            // vanishes from a glow of 1 upwards.
            var tint = Vector3.Lerp(point.Tint, Vector3.One, MathF.Min(1, paint.Glow));
            var color = paint.Color.ToVector() * new Vector4(tint, 1);
            (mesh.Positions[i], mesh.Normals[i]) = (point.Position, vertices[i].Normal);
            (mesh.Colors[i], mesh.Glow[i], mesh.Shine[i]) = (
                Color.FromVector(Vector4.Min(color, Vector4.One)),
                paint.Glow,
                paint.Shine
            );
            // A shared vertex is projected by the normal of the face that created it.
            mesh.Uvs[i] = Projected(point.Position, faceNormals[face]) / model.TextureSize;
            if (skinned)
                mesh.Weights[i] = BoneWeights.Two(point.Weight.Bone, point.Weight.Other, point.Weight.Share);
        }
        return mesh;
    }

    /// <summary>
    /// Drops the axis that the face looks along most. Y wins ties, and between equal X and Z the
    /// face is treated as facing Z.
    /// </summary>
    private static Vector2 Projected(Vector3 position, Vector3 normal)
    {
        var facing = Vector3.Abs(normal);
        if (facing.Y >= facing.X && facing.Y >= facing.Z)
            return new(position.X, position.Z);
        return new(facing.X > facing.Z ? position.Z : position.X, position.Y);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LinkFaces()
    {
        for (var face = 0; face < faceNormals.Length; face++)
        {
            faceNormals[face] = Modeller.DirectionOf(model.AreaOf(model.Faces[face]));
            var use = model.Faces[face].First;
            foreach (var point in model.CornersOf(model.Faces[face]))
            {
                // The -1 marks a corner that has no vertex yet, which VertexAt skips.
                uses[++use] = new(face, latestUse[point], -1);
                latestUse[point] = use;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Triangulate()
    {
        var written = 0;
        for (var face = 0; face < faceNormals.Length; face++)
        {
            var points = model.CornersOf(model.Faces[face]);
            var firstUse = model.Faces[face].First + 1;
            for (var i = 0; i < points.Length; i++)
            {
                uses[firstUse + i].Vertex = VertexAt(points[i], face);
                if (i < 2)
                    continue;
                // A fan from the first corner: a quad gives 0, 1, 2 and 0, 2, 3. This relies on
                // convex faces.
                indices[written++] = uses[firstUse].Vertex;
                indices[written++] = uses[firstUse + i - 1].Vertex;
                indices[written++] = uses[firstUse + i].Vertex;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int VertexAt(int point, int face)
    {
        var normal = NormalAt(point, face);
        // Searches only the vertices already given to this point, so faces merge only where they
        // use the same point number.
        for (var use = latestUse[point]; use != 0; use = uses[use].Earlier)
        {
            var known = uses[use].Vertex;
            if (
                known >= 0
                && Vector3.Dot(vertices[known].Normal, normal) > SameDirection
                && model.Faces[vertices[known].Face].Paint == model.Faces[face].Paint
            )
                return known;
        }
        vertices.Add(new(point, face, normal));
        return vertices.Count - 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 NormalAt(int point, int face)
    {
        // The crease is the least cosine between two faces that are smoothed together: 0.5 admits
        // faces up to 60 degrees apart. Flat faces keep their own normal and add nothing to their
        // neighbours'.
        var (own, crease) = (faceNormals[face], model.Faces[face].Crease);
        if (crease == Modeller.Face.Flat)
            return own;
        var sum = Vector3.Zero;
        for (var use = latestUse[point]; use != 0; use = uses[use].Earlier)
        {
            var other = uses[use].Face;
            if (
                other == face
                || (model.Faces[other].Crease != Modeller.Face.Flat && Vector3.Dot(own, faceNormals[other]) >= crease)
            )
                sum += faceNormals[other];
        }
        return Modeller.DirectionOf(sum);
    }

    private record struct Use(int Face, int Earlier, int Vertex);

    private readonly record struct Vertex(int Point, int Face, Vector3 Normal);
}
