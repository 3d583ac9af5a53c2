using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zeltrak.Engine.Physics;

/// <summary>A collision mesh at one scale, around its own middle. Its triangles are indexed when something first comes near.</summary>
internal sealed class ScaledMesh
{
    private const float SameStretch = 1e-4f;

    private readonly Matrix4x4 stretch;
    private readonly int[] indices;

    public ScaledMesh(Vector3[] vertices, int[] indices, Vector3 middle, Matrix4x4 stretch)
    {
        this.stretch = stretch;
        // A mirrored mesh is inside out until its corners run the other way.
        this.indices = stretch.GetDeterminant() < 0f ? [.. Enumerable.Reverse(indices)] : indices;
        Points = Array.ConvertAll(vertices, point => Vector3.TransformNormal(point - middle, stretch));
    }

    public Vector3[] Points { get; }

    public TriangleMesh Faces =>
        field ??= new TriangleMesh(MemoryMarshal.Cast<Vector3, JVector>(Points), indices, ignoreDegenerated: true);

    public int Count => Faces.Indices.Length;

    public ExtentTree Tree => field ??= new ExtentTree([.. Enumerable.Range(0, Count).Select(face => this[face].Extent)]);

    public Triangle this[int face]
    {
        get
        {
            var corners = Faces.Indices[face];
            var points = Faces.Vertices;
            return new Triangle(points[corners.IndexA], points[corners.IndexB], points[corners.IndexC]);
        }
    }

    public bool Fits(in Matrix4x4 other) =>
        (stretch.X - other.X).Length() + (stretch.Y - other.Y).Length() + (stretch.Z - other.Z).Length()
        <= SameStretch * (stretch.X.Length() + stretch.Y.Length() + stretch.Z.Length());
}
