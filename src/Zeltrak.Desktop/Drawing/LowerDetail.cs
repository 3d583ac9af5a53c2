using System.Runtime.CompilerServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// On low graphics, a figure or a prop that covers few pixels is drawn from a coarser copy of its mesh, made once: at the world
/// drawn at half size its small parts cover no pixel there, while every one of their triangles costs as much as a large one.
/// What a scope magnifies covers many pixels, so it is measured in pixels, not metres. Large meshes (merged scenery) are left
/// whole, since their distance says nothing about that of their parts.
/// </summary>
internal static class LowerDetail
{
    /// <summary>Nearer than this a mesh is always drawn whole, so that nothing changes close to the player.</summary>
    public const float Nearest = 12f;

    /// <summary>
    /// The side of the cubes into which the first copy gathers corners. Each time a pixel grows twice as wide where the mesh
    /// is, the next copy's cubes are twice as large.
    /// </summary>
    private const float Cube = 0.05f;

    /// <summary>How many pixels wide a cube of the copy in use may be, at most.</summary>
    private const float CubePixels = 1.3f;

    private const int Copies = 3;
    private const float LargestMesh = 8f;
    private const int FewestTriangles = 200;

    /// <summary>A copy is only used when it saves at least this share of the triangles of the one before it.</summary>
    private const float LeastSaving = 0.1f;

    private static readonly ConditionalWeakTable<Mesh, Coarse> Made = [];

    /// <param name="spread">The width of a pixel, in metres, a metre from the eye; 0 for a flat view, which keeps every mesh whole.</param>
    public static Mesh For(MeshRenderer renderer, Vector3 eye, float spread)
    {
        var mesh = renderer.Mesh!;
        if (KeepsWhole(renderer) || spread <= 0f)
            return mesh;
        var bounds = renderer.Bounds;
        var distance = Vector3.Distance(bounds.ClosestPoint(eye), eye);
        var copy = (int)MathF.Floor(MathF.Log2(distance * spread * CubePixels / Cube));
        if (copy < 0 || distance < Nearest)
            return mesh;
        var coarse = Made.GetValue(mesh, static _ => new Coarse());
        if (coarse.Version != mesh.Version)
            coarse.Make(mesh, Cube * Scale(renderer));
        return coarse.Meshes[Math.Min(Copies - 1, copy)];
    }

    /// <summary>Whether a renderer's mesh is drawn whole however far it is: all are but small ones of many triangles on low.</summary>
    public static bool KeepsWhole(MeshRenderer renderer) =>
        Graphics.Quality != GraphicsQuality.Low
        || renderer.Mesh!.TriangleCount < FewestTriangles
        || renderer.Bounds.Size.Length() > LargestMesh;

    /// <summary>How many world metres a metre of the mesh's own space covers, so that the cube is measured in the world.</summary>
    private static float Scale(MeshRenderer renderer)
    {
        var grown = renderer.Object.LocalToWorld;
        return 1f / MathF.Max(1e-4f, new Vector3(grown.M11, grown.M12, grown.M13).Length());
    }

    /// <summary>The copies of one mesh, from the least coarse; where a copy saves too little, the one before stands in for it.</summary>
    private sealed class Coarse
    {
        public readonly Mesh[] Meshes = new Mesh[Copies];
        public int Version = -1;

        public void Make(Mesh mesh, float cube)
        {
            var before = mesh;
            for (var i = 0; i < Copies; i++, cube *= 2f)
            {
                var (copy, side) = (mesh.Coarsened(cube), cube);
                // Only the card reads a copy; made again the same if anything else does.
                copy.LetGoOnceSent(() => mesh.Coarsened(side));
                Meshes[i] = before = copy.TriangleCount <= before.TriangleCount * (1f - LeastSaving) ? copy : before;
            }
            Version = mesh.Version;
        }
    }
}
