using System.Runtime.CompilerServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// On low graphics, a figure or a prop that covers few pixels is drawn from a coarser copy of its mesh, made once: at the world
/// drawn at half size its small parts cover no pixel there, while every one of their triangles costs as much as a large one.
/// What a scope magnifies covers many pixels, so it is measured in pixels, not metres. Large meshes (merged scenery) are left
/// whole, since their distance says nothing about that of their parts. On every level, a flat view whose texels are wide (the
/// sun's shadow map of a small picture) likewise draws its casters from the copy whose cubes span no more than a texel and a
/// half: its shadows are softened over more than that, so they keep their shape.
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

    /// <summary>How many texels of a flat view wide a cube of the copy in use may be, at most.</summary>
    private const float CubeTexels = 1.5f;

    /// <summary>A copy is only used when it saves at least this share of the triangles of the one before it.</summary>
    private const float LeastSaving = 0.1f;

    private static readonly ConditionalWeakTable<Mesh, Coarse> Made = [];

    /// <summary>
    /// The width in metres of a texel of the flat view being drawn, as a shadow map sets it while it draws its casters; 0 while
    /// no such view is drawn, which keeps the meshes of every other flat view whole.
    /// </summary>
    public static float FlatTexel { get; set; }

    /// <param name="spread">The width of a pixel, in metres, a metre from the eye; 0 for a flat view.</param>
    public static Mesh For(MeshRenderer renderer, Vector3 eye, float spread)
    {
        var mesh = renderer.Mesh!;
        if (mesh.TriangleCount < FewestTriangles || (spread > 0f ? Graphics.Quality != GraphicsQuality.Low : FlatTexel <= 0f))
            return mesh;
        var bounds = renderer.Bounds;
        if (bounds.Size.Length() > LargestMesh)
            return mesh;
        var copy = spread > 0f ? Copy(Vector3.Distance(bounds.ClosestPoint(eye), eye), spread) : Copy(FlatTexel);
        if (copy < 0)
            return mesh;
        var coarse = Made.GetValue(mesh, static _ => new Coarse());
        if (coarse.Version != mesh.Version)
            coarse.Reset(mesh, Cube * Scale(renderer));
        var drawn = coarse.Get(Math.Min(Copies - 1, copy));
        if (drawn != mesh)
            DrawingCounts.CoarseCopiesDrawn++;
        return drawn;
    }

    /// <summary>
    /// Whether a renderer's mesh is drawn whole in a view in perspective however far it is: all are, but small ones of many
    /// triangles on low graphics.
    /// </summary>
    public static bool KeepsWhole(MeshRenderer renderer) =>
        Graphics.Quality != GraphicsQuality.Low
        || renderer.Mesh!.TriangleCount < FewestTriangles
        || renderer.Bounds.Size.Length() > LargestMesh;

    /// <summary>The copy whose cubes cover at most <see cref="CubePixels"/> at this distance; below 0, the mesh itself.</summary>
    private static int Copy(float distance, float spread) =>
        distance < Nearest ? -1 : (int)MathF.Floor(MathF.Log2(distance * spread * CubePixels / Cube));

    /// <summary>The copy whose cubes cover at most <see cref="CubeTexels"/> texels of this width; below 0, the mesh itself.</summary>
    private static int Copy(float texel) => (int)MathF.Floor(MathF.Log2(texel * CubeTexels / Cube));

    /// <summary>How many world metres a metre of the mesh's own space covers, so that the cube is measured in the world.</summary>
    private static float Scale(MeshRenderer renderer)
    {
        var grown = renderer.Object.LocalToWorld;
        return 1f / MathF.Max(1e-4f, new Vector3(grown.M11, grown.M12, grown.M13).Length());
    }

    /// <summary>
    /// The copies of one mesh, from the least coarse, each made when first asked for; where a copy saves too little, the one
    /// before stands in for it.
    /// </summary>
    private sealed class Coarse
    {
        private readonly Mesh?[] made = new Mesh?[Copies];
        private Mesh? source;
        private float cube;
        public int Version = -1;

        /// <summary>Forgets the copies of an earlier shape; the first of the next has cubes of this side.</summary>
        public void Reset(Mesh mesh, float side)
        {
            Array.Clear(made);
            (source, cube, Version) = (mesh, side, mesh.Version);
        }

        public Mesh Get(int copy)
        {
            for (var i = 0; i <= copy; i++)
                if (made[i] is null)
                {
                    // Named here, not for the whole method, so that the remake's closure is made only with a copy.
                    var mesh = source!;
                    var (before, side) = (i == 0 ? mesh : made[i - 1]!, cube * (1 << i));
                    var coarser = mesh.Coarsened(side);
                    // Only the card reads a copy; made again the same if anything else does.
                    coarser.LetGoOnceSent(() => mesh.Coarsened(side));
                    made[i] = coarser.TriangleCount <= before.TriangleCount * (1f - LeastSaving) ? coarser : before;
                }
            return made[copy]!;
        }
    }
}
