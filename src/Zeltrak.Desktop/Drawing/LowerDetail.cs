using System.Runtime.CompilerServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// A figure or a prop is drawn from the copy of its mesh whose detail its size on the screen can show: each copy gathers the
/// corners into cubes twice as large as the one before, and the copy drawn is the coarsest whose cubes are no wider than
/// <see cref="CubePixels"/> where the mesh is. Every one of a far figure's triangles costs the drawing thread as much as a
/// near one's, while its small parts cover no pixel. On low graphics, where the world is drawn at half size, a cube may be
/// two pixels, and the far detail that goes is what a player expects of it; on medium and high a cube stays within half a
/// pixel, so that no corner moves by more than a quarter of one and the switch is not seen. What a scope magnifies
/// covers many pixels, so it is measured in pixels, not metres. Large meshes (merged scenery) are left whole on medium and
/// high; on low, in perspective, they and the still batches are drawn from the copy that their nearest part asks for, and
/// a mesh cut into pieces from each piece's own (see <see cref="MeshPieces.FarCopies"/>). A flat view whose texels are
/// wide (the sun's shadow map of a small picture) likewise draws its casters from the copy whose cubes span no more than
/// a texel and a half: its shadows are softened over more than that, so they keep their shape. On low, the copies of a
/// mesh of many triangles in a view in perspective are folded rather than gathered (see <see cref="Coarse"/>): as close
/// to the mesh, with far fewer triangles. There a gathered copy paints each cube with what covers it most
/// (see <see cref="MeshDetail.Coarsened"/>), since its cubes are a pixel or two: a rigid mesh keeps its thin layers in
/// their order, so a poster stays on its cabinet, a lamp on the poster; a figure counts only what of each layer is seen
/// from outside, so a helmet stays dark under its red visor and a hood over the head. A figure's far copies are not
/// folded, as a halo's floating spikes would go.
/// </summary>
internal static class LowerDetail
{
    /// <summary>
    /// Nearer than this, in a picture as tall as the screen, the copy asked for falls by <see cref="NearFall"/> copies for
    /// each halving of the distance, so that what is close to the player (the hero, the squad on a menu's stage) keeps its
    /// detail. It falls steeply, not at once, so that a figure that stands there keeps one copy as at any other threshold.
    /// A smaller picture (an inset, a monitor's feed, a portrait) shows what is near its eye smaller by its share of the
    /// screen's height, and the distance shrinks with it. On low the world is drawn into a picture of half its place's
    /// height, and what is near is judged by that picture's own pixels: it falls off only where a metre spans more than
    /// <see cref="NearPixels"/> of them, so that a soldier 8 m away draws from the copy that its size in the picture asks
    /// for, while what a narrow lens fills the picture with (a menu's squad) keeps its detail as before.
    /// </summary>
    private const float Nearest = 12f;

    /// <summary>Pixels of the picture that a metre spans where, on low, the copy asked for begins to fall off.</summary>
    private const float NearPixels = 48f;

    private const float NearFall = 2f;

    /// <summary>The side of the cubes into which the first copy gathers corners.</summary>
    private const float Cube = 0.0125f;

    /// <summary>The copies, from cubes of 1.25 cm to 40 cm.</summary>
    public const int Copies = 6;

    private const float LargestMesh = 8f;
    private const int FewestTriangles = 200;

    /// <summary>
    /// On low, a mesh of fewer triangles than <see cref="FewestTriangles"/> but at least these that no still batch takes (the
    /// pieces of a broken crate, a rocket in flight) also draws from a copy once it is no wider than <see cref="SmallPixels"/>
    /// pixels of the picture: each of its triangles costs as much as a figure's, and the picture shows it in a few pixels. A
    /// copy whose cubes have swallowed it whole sends nothing.
    /// </summary>
    private const int FewestOnLow = 32;

    private const float SmallPixels = 16f;

    /// <summary>How many texels of a flat view wide a cube of the copy in use may be, at most.</summary>
    private const float CubeTexels = 1.5f;

    /// <summary>The side of the smallest cubes of a copy that a flat view draws.</summary>
    private const float FlatCube = 0.05f;

    /// <summary>
    /// On low, the copies up to cubes of 5 cm are folded from the mesh (see <see cref="Coarse"/>); the coarser ones are
    /// gathered first, since a far figure folded that coarsely loses the bulk of its limbs and gear, while gathered it keeps
    /// them as blocks, and then folded within <see cref="FarFold"/> of their cubes' side.
    /// </summary>
    private const int FoldedCopies = 3;

    /// <summary>
    /// How far, as a share of its cubes' side, a rigid mesh's gathered copy on low is folded: some of its blocks' flat sides
    /// and steps go, while its paint stays.
    /// </summary>
    private const float FarFold = 0.5f;

    /// <summary>A copy is only used when it saves at least this share of the triangles of the one before it.</summary>
    private const float LeastSaving = 0.1f;

    /// <summary>
    /// How far past its bounds, in doublings of the distance, a mesh keeps the copy that it was drawn with: a figure that
    /// stands at a copy's threshold, or sways across it, keeps one copy rather than flickering between two.
    /// </summary>
    public const float Margin = 0.3f;

    /// <summary>How many views' choices a renderer keeps: the view, an inset, a feed and a scope or kill camera.</summary>
    private const int Views = 4;

    private static readonly ConditionalWeakTable<Mesh, Coarse> Made = [];

    /// <summary>The copies chosen for each renderer, and for each still batch.</summary>
    private static readonly ConditionalWeakTable<object, Choices> Chosen = [];

    /// <summary>
    /// The width in metres of a texel of the flat view being drawn, as a shadow map sets it while it draws its casters; 0 while
    /// no such view is drawn, which keeps the meshes of every other flat view whole.
    /// </summary>
    public static float FlatTexel { get; set; }

    /// <summary>
    /// The camera whose view is being drawn, which keeps its own choice of copy for each mesh; without one, views are told
    /// apart by the spread of their pixels. Held weakly, as the choices hold it, so that a scene left is not kept by them.
    /// </summary>
    public static object? View
    {
        get => view.TryGetTarget(out var camera) ? camera : null;
        set
        {
            view.SetTarget(value!);
            shareOfScreen = ShareOfScreen(value as Camera);
            nearestFor = 0f;
        }
    }

    private static readonly WeakReference<object> view = new(null!);

    /// <summary>How tall the view being drawn is against the screen, at most 1 (see <see cref="ShareOfScreen"/>).</summary>
    private static float shareOfScreen = 1f;

    /// <summary>Within how many metres of the eye the copy asked for falls off, in the view being drawn.</summary>
    private static float nearest;

    /// <summary>The spread of the pixels for which <see cref="nearest"/> was worked out; 0 before the first mesh of a view.</summary>
    private static float nearestFor;

    /// <summary>How many pixels wide a cube of the copy in use may be, at most, on the level in use.</summary>
    private static int making;

    /// <summary>How many meshes' copies are being made on worker threads now; plainer copies stand in for them meanwhile.</summary>
    public static int CopiesBeingMade => Volatile.Read(ref making);

    private static long begun;

    /// <summary>How many meshes' copies have been begun on worker threads so far.</summary>
    public static long CopiesBegun => Interlocked.Read(ref begun);

    /// <summary>While on, copies asked for are made only once it is off again: a test's way to see what stands in for them.</summary>
    public static bool Holds
    {
        get => holding;
        set
        {
            lock (Held)
            {
                holding = value;
                if (value)
                    return;
                foreach (var task in Held)
                    task.Start(TaskScheduler.Default);
                Held.Clear();
            }
        }
    }

    private static bool holding;
    private static readonly List<Task> Held = [];

    public static float CubePixels => Graphics.Quality == GraphicsQuality.Low ? 2f : 0.5f;

    /// <param name="spread">The width of a pixel, in metres, a metre from the eye; 0 for a flat view.</param>
    public static Mesh For(MeshRenderer renderer, Vector3 eye, float spread)
    {
        var mesh = renderer.Mesh!;
        var few = mesh.TriangleCount < FewestTriangles;
        if ((few && !MayCopySmall(mesh, spread)) || (spread <= 0f && FlatTexel <= 0f))
            return mesh;
        var bounds = renderer.Bounds;
        var large = bounds.Size.Length() > LargestMesh;
        if ((large && !CopiesLarge(mesh, spread)) || (few && !CopiesSmall(renderer, bounds, eye, spread)))
            return mesh;
        var scale = Scale(renderer);
        // The copies are made for the size of the renderer that first drew the mesh: one that draws it larger or smaller takes
        // the copy whose cubes are as wide in the world as its own place on the screen asks, never a coarser one.
        var made = Made.TryGetValue(mesh, out var known) && known.Version == mesh.Version ? known : null;
        var grown = made is null ? 0f : MathF.Log2(made.Side / (Cube * scale));
        var copy =
            spread > 0f
                ? Chosen
                    .GetValue(renderer, static _ => new Choices())
                    .Choose(
                        View,
                        spread,
                        Wanted(Vector3.Distance(bounds.ClosestPoint(eye), eye), spread, NearestFor(spread)) - grown
                    )
                : FlatCopy(grown);
        if (copy < 0)
            return mesh;
        var coarse = made ?? Made.GetValue(mesh, static _ => new Coarse());
        if (coarse.Version != mesh.Version)
            coarse.Reset(mesh, Cube * scale);
        var lowInView = spread > 0f && Graphics.Quality == GraphicsQuality.Low;
        var drawn = coarse.Get(Math.Min(Copies - 1, copy), folds: lowInView && !few, inPaint: lowInView, waits: large);
        if (drawn != mesh)
            DrawingCounts.CoarseCopiesDrawn++;
        return drawn;
    }

    /// <summary>
    /// On low graphics, starts making the copies of a still batch's mesh (see <see cref="ForStill"/>) on a worker thread, as
    /// the batch is made: its arrays are still at hand then, before the card holds the mesh and they go.
    /// </summary>
    public static void CopyAhead(Mesh batch)
    {
        if (Graphics.Quality == GraphicsQuality.Low)
            Made.GetValue(batch, static _ => new Coarse()).SortAhead(batch, Cube);
    }

    /// <summary>
    /// The copy of a still batch's mesh to draw in a view in perspective on low graphics, sorted by the way its triangles
    /// face as the batch's own are; none while the batch is to be drawn itself. A batch joins the small props and scenery of
    /// a cube of 16 m, and its copy is asked for by its nearest part, as a mesh's is, and kept within <see cref="Margin"/>;
    /// its copies are scenery's (see <see cref="CopiesNow"/>), so a far yard of crates, rails and lamps keeps its shape
    /// with a third fewer triangles. Until they are made, and for a batch made on another level, the batch itself is drawn.
    /// </summary>
    public static MeshPieces.Piece? ForStill(object batch, Mesh mesh, Vector3 eye, float spread)
    {
        if (!Made.TryGetValue(mesh, out var coarse) || CopyFor(batch, mesh.Bounds, eye, spread) is not (>= 0 and var copy))
            return null;
        if (coarse.SortedCopy(copy) is not { } drawn)
            return null;
        DrawingCounts.CoarseCopiesDrawn++;
        return drawn;
    }

    /// <summary>
    /// Which of the copies (see <see cref="CopiesNow"/>) a part of the still world whose box in the world is this
    /// is drawn from in a view in perspective on low graphics, as a mesh's copy is chosen: by the box's nearest point, kept
    /// within <see cref="Margin"/>; below 0, the part itself.
    /// </summary>
    /// <param name="part">What keeps the choice: a still batch, a piece of merged scenery.</param>
    public static int CopyFor(object part, in Bounds box, Vector3 eye, float spread)
    {
        if (spread <= 0f || Graphics.Quality != GraphicsQuality.Low)
            return -1;
        var wanted = Wanted(Vector3.Distance(box.ClosestPoint(eye), eye), spread, NearestFor(spread));
        return Math.Min(Copies - 1, Chosen.GetValue(part, static _ => new Choices()).Choose(View, spread, wanted));
    }

    /// <summary>
    /// Whether a mesh wider than <see cref="LargestMesh"/> (a stretch of merged scenery too small to be cut into pieces,
    /// see <see cref="MeshPieces"/>) may be drawn from a copy: only a rigid one, on low, in a view in perspective, where
    /// its copy is chosen by its nearest part, so that what lies farther keeps more detail than it needs, never less.
    /// </summary>
    private static bool CopiesLarge(Mesh mesh, float spread) =>
        spread > 0f && Graphics.Quality == GraphicsQuality.Low && mesh.Counts.Weights == 0 && MeshPieces.Of(mesh) is null;

    /// <summary>
    /// Whether a mesh of fewer triangles than <see cref="FewestTriangles"/> may be drawn from a copy in a view in perspective:
    /// only on low, and with at least <see cref="FewestOnLow"/>.
    /// </summary>
    private static bool MayCopySmall(Mesh mesh, float spread) =>
        spread > 0f && Graphics.Quality == GraphicsQuality.Low && mesh.TriangleCount >= FewestOnLow;

    /// <summary>
    /// Whether such a mesh is drawn from a copy here: when it is small in the picture and no still batch takes it, since
    /// those join their members whole (and are drawn from copies of the whole batch, see <see cref="ForStill"/>).
    /// </summary>
    private static bool CopiesSmall(MeshRenderer renderer, in Bounds bounds, Vector3 eye, float spread) =>
        bounds.Size.Length() <= SmallPixels * spread * Vector3.Distance(bounds.Center, eye) && !StillBatches.Joins(renderer);

    /// <summary>
    /// Whether a renderer's mesh is drawn whole in a view in perspective however far it is, as the still batches need of what
    /// they join: on medium and high all are, since there their copies differ from them by less than a pixel; on low all but
    /// small ones of many triangles.
    /// </summary>
    public static bool KeepsWhole(MeshRenderer renderer) =>
        Graphics.Quality != GraphicsQuality.Low
        || renderer.Mesh!.TriangleCount < FewestTriangles
        || renderer.Bounds.Size.Length() > LargestMesh;

    /// <summary>
    /// Which copy this distance asks for, as a fraction: its whole part is the copy whose cubes cover at most
    /// <see cref="CubePixels"/>; below 0, the mesh itself.
    /// </summary>
    private static float Wanted(float distance, float spread, float fallsWithin)
    {
        distance = MathF.Max(distance, 1e-3f);
        return MathF.Log2(distance * spread * CubePixels / Cube) + NearFall * MathF.Min(0f, MathF.Log2(distance / fallsWithin));
    }

    /// <summary>
    /// Within how many metres of the eye the copy asked for falls off, for pixels of this spread in the view being drawn: by
    /// the view's share of the screen, and on low no farther than where a metre spans <see cref="NearPixels"/> pixels of the
    /// picture (see <see cref="Nearest"/>). On medium and high the copies differ from the mesh by less than a pixel, and the
    /// share alone counts.
    /// </summary>
    private static float NearestFor(float spread)
    {
        if (spread == nearestFor)
            return nearest;
        var share = Nearest * shareOfScreen;
        nearest = Graphics.Quality == GraphicsQuality.Low ? MathF.Min(share, 1f / (NearPixels * spread)) : share;
        nearestFor = spread;
        return nearest;
    }

    /// <summary>
    /// How tall a camera's picture is against the screen, at most 1: its share of the screen, or of its texture and the
    /// texture's height against the screen's. The level's drawing size scales both alike, so it does not count here.
    /// </summary>
    private static float ShareOfScreen(Camera? camera) =>
        camera is null ? 1f : Math.Clamp(camera.PixelRect.Height / Display.Height, 1e-3f, 1f);

    /// <summary>
    /// The copy whose cubes cover at most <see cref="CubeTexels"/> texels of the flat view; below 0, the mesh itself. Cubes
    /// under <see cref="FlatCube"/> are left to views in perspective: the screen's own map, whose texels are a few centimetres,
    /// keeps its casters whole.
    /// </summary>
    /// <param name="grown">How many doublings larger the renderer draws the mesh than the one that its copies were made for.</param>
    private static int FlatCopy(float grown)
    {
        var copy = (int)MathF.Floor(MathF.Log2(FlatTexel * CubeTexels / Cube) - grown);
        return Cube * (1 << Math.Max(copy, 0)) * float.Exp2(grown) < FlatCube ? -1 : copy;
    }

    /// <summary>How many world metres a metre of the mesh's own space covers, so that the cube is measured in the world.</summary>
    private static float Scale(MeshRenderer renderer)
    {
        var grown = renderer.Object.LocalToWorld;
        return 1f / MathF.Max(1e-4f, new Vector3(grown.M11, grown.M12, grown.M13).Length());
    }

    /// <summary>
    /// The copies of a rigid mesh for a view in perspective on low graphics, made now from a mesh that no other thread
    /// changes: up to the <see cref="FoldedCopies"/>th each folded within the side of the cubes of the gathered copy it
    /// stands for, beyond that the gathered copies painted by cubes, each folded within <see cref="FarFold"/> of its side.
    /// Scenery's are all gathered and painted by cubes, and none is folded: folded, they drew the frame no quicker, and
    /// folded after gathering they lost the small litter and tufts that gathering keeps. Where a copy saves
    /// less than <see cref="LeastSaving"/> of the triangles of the one before it, that one (or the mesh) stands in for it.
    /// </summary>
    /// <param name="cube">The side of the first copy's cubes, in the mesh's own metres.</param>
    public static Mesh[] CopiesNow(Mesh mesh, float cube = Cube, bool scenery = false)
    {
        var copies = new Mesh[Copies];
        var paint = mesh.Weights.Length == 0 ? new MeshDetail.CubePaint(mesh) : null;
        var folded = scenery && paint is not null ? 0 : FoldedCopies;
        var errors = new float[folded];
        for (var i = 0; i < errors.Length; i++)
            errors[i] = cube * (1 << i);
        mesh.Simplified(errors).CopyTo(copies, 0);
        for (var i = folded; i < Copies; i++)
        {
            var side = cube * (1 << i);
            copies[i] =
                paint is null ? copies[i - 1]
                : scenery ? paint.Coarsened(side)
                : paint.Coarsened(side).Simplified(side * FarFold)[0];
        }
        for (var i = 0; i < copies.Length; i++)
            if (copies[i].TriangleCount > (i == 0 ? mesh : copies[i - 1]).TriangleCount * (1f - LeastSaving))
                copies[i] = i == 0 ? mesh : copies[i - 1];
        return copies;
    }

    /// <summary>A mesh of the same arrays, for a worker thread to read (see <see cref="Coarse.Still"/>).</summary>
    public static Mesh Still(Mesh mesh) => Coarse.Still(mesh);

    /// <summary>Makes copies on a worker thread, counted in <see cref="CopiesBeingMade"/> until they are made.</summary>
    public static Task<T> OnWorker<T>(Func<T> make) => Coarse.OnWorker(make);

    /// <summary>The copy that a renderer was last drawn with in each of the views that drew it lately.</summary>
    private sealed class Choices
    {
        private readonly WeakReference<object>?[] views = new WeakReference<object>?[Views];
        private readonly float[] spreads = new float[Views];
        private readonly int[] copies = new int[Views];
        private int used;
        private int next;

        /// <summary>
        /// The copy last drawn in this view while the distance asks for one within <see cref="Margin"/> of it; else the one
        /// asked for.
        /// </summary>
        public int Choose(object? camera, float spread, float wanted)
        {
            var slot = SlotOf(camera, spread);
            if (
                slot >= 0
                && copies[slot] is var kept
                && wanted >= kept - Margin
                && (wanted < kept + 1 + Margin || kept == Copies - 1)
            )
                return kept;
            if (slot < 0)
            {
                slot = used < Views ? used++ : next;
                next = (slot + 1) % Views;
                if (views[slot] is { } held)
                    held.SetTarget(camera!);
                else
                    views[slot] = new(camera!);
                spreads[slot] = spread;
            }
            return copies[slot] = (int)Math.Clamp(MathF.Floor(wanted), -1f, Copies - 1);
        }

        private int SlotOf(object? camera, float spread)
        {
            for (var i = 0; i < used; i++)
                if (views[i]!.TryGetTarget(out var held) ? ReferenceEquals(held, camera) : camera is null && spreads[i] == spread)
                    return i;
            return -1;
        }
    }

    /// <summary>
    /// The copies of one mesh, from the least coarse, each made when first asked for; where a copy saves too little, the one
    /// before stands in for it. On low graphics a mesh of many triangles seen in perspective is drawn from folded copies
    /// (<see cref="MeshDetail.Simplified"/>), made together on a worker thread the first time one is asked for: up to the
    /// <see cref="FoldedCopies"/>th each folded within the side of the cubes of the gathered copy it stands for, as close to
    /// the mesh as that one with a tenth to nearly a half fewer triangles; beyond, for a rigid mesh, the gathered copies
    /// painted by cubes, each folded within <see cref="FarFold"/> of its side, and for a figure each gathered copy painted
    /// by what is seen of it, made alone when first asked for. Until they are made the gathered copies stand in, a rigid
    /// mesh's painted by cubes.
    /// </summary>
    private sealed class Coarse
    {
        private readonly Mesh?[] made = new Mesh?[Copies];
        private readonly Mesh?[] madeInPaint = new Mesh?[Copies];
        private readonly Task<Mesh>?[] seeing = new Task<Mesh>?[Copies];
        private Mesh? source;
        private float cube;

        /// <summary>The side of the first copy's cubes, in the mesh's own metres.</summary>
        public float Side => cube;

        /// <summary>
        /// The copies made on the worker thread, and those made, of each kind: a prop's or a figure's first, then scenery's
        /// (see <see cref="CopiesNow"/>). One mesh may be drawn as both, a prop's mesh placed large as scenery too, and each
        /// renderer draws the kind that it asks for, whichever kind was asked for first.
        /// </summary>
        private readonly Task<Mesh[]>?[] folding = new Task<Mesh[]>?[2];
        private readonly Mesh[]?[] folded = new Mesh[]?[2];

        /// <summary>For scenery, each copy sorted by the way it faces; none where the mesh itself stands in.</summary>
        private MeshPieces.Piece?[]? sorted;
        public int Version = -1;

        /// <summary>Forgets the copies of an earlier shape; the first of the next has cubes of this side.</summary>
        public void Reset(Mesh mesh, float side)
        {
            Array.Clear(made);
            Array.Clear(madeInPaint);
            Array.Clear(seeing);
            Array.Clear(folding);
            Array.Clear(folded);
            (source, cube, Version, sorted) = (mesh, side, mesh.Version, null);
        }

        /// <summary>Starts making a still batch's copies, and sorting them, on a worker thread.</summary>
        public void SortAhead(Mesh mesh, float side)
        {
            Reset(mesh, side);
            sorted = new MeshPieces.Piece?[Copies];
            folding[1] = Fold(mesh, side, scenery: true, sorted);
        }

        /// <summary>
        /// A still batch's sorted copy, once made; none while it is being made or where the mesh itself stands in.
        /// </summary>
        public MeshPieces.Piece? SortedCopy(int copy) =>
            sorted is not null && Folded(scenery: true) is not null ? sorted[copy] : null;

        /// <param name="folds">Whether folded copies may be drawn: on low graphics, in perspective, for a mesh of many triangles.</param>
        /// <param name="inPaint">
        /// Whether gathered copies paint each cube with what covers it most (on low graphics, in perspective), as a picture
        /// whose cubes are a pixel or two shows them; elsewhere they are under half a pixel and keep the mesh's paint. Only
        /// then are the copies beyond <see cref="FoldedCopies"/> drawn from those made on the worker thread.
        /// </param>
        /// <param name="waits">
        /// Whether the copies are scenery's (see <see cref="CopiesNow"/>), and the mesh itself stands in until they are
        /// made, rather than a gathered copy made now: a large mesh's would take the drawing thread some milliseconds.
        /// </param>
        public Mesh Get(int copy, bool folds, bool inPaint, bool waits = false)
        {
            var rigid = source!.Counts.Weights == 0;
            if (folds && (copy < FoldedCopies || (inPaint && rigid)) && Folded(scenery: waits) is { } copies)
                return copies[copy];
            if (waits)
                return source;
            return inPaint && !rigid && copy >= FoldedCopies ? Seen(copy) : Gathered(copy, inPaint && rigid);
        }

        /// <summary>
        /// A figure's copy painted by what is seen of it, made alone on a worker thread the first time it is asked for, since
        /// that takes some milliseconds more than a frame may spend; until then the gathered copy stands in.
        /// </summary>
        private Mesh Seen(int copy)
        {
            var gathered = Gathered(copy, inPaint: false);
            if (gathered == made[copy - 1])
                return gathered;
            var task = seeing[copy] ??= See(source!, cube * (1 << copy));
            return task.IsCompleted ? task.GetAwaiter().GetResult() : gathered;
        }

        private static Task<Mesh> See(Mesh mesh, float side)
        {
            var still = Still(mesh);
            return OnWorker(() => new MeshDetail.CubePaint(still).Coarsened(side));
        }

        /// <summary>The folded copies, once made; the first call starts making them.</summary>
        /// <param name="scenery">Whether the copies are scenery's, gathered alone (see <see cref="CopiesNow"/>).</param>
        private Mesh[]? Folded(bool scenery = false)
        {
            var kind = scenery ? 1 : 0;
            if (folded[kind] is { } made)
                return made;
            // Scenery's copies are sorted by the way they face on the worker thread too, not when first drawn.
            var task = folding[kind] ??= Fold(source!, cube, scenery, scenery ? sorted ??= new MeshPieces.Piece?[Copies] : null);
            if (!task.IsCompleted)
                return null;
            made = folded[kind] = task.GetAwaiter().GetResult();
            DrawingCounts.CopySetsMade++;
            if (scenery && sorted is not null)
                for (var i = 0; i < made.Length; i++)
                    if (sorted[i] is { } piece)
                        FacingSorted.Adopt(made[i], piece);
            return made;
        }

        /// <summary>
        /// Makes a mesh's copies (see <see cref="CopiesNow"/>) on a worker thread, from a mesh of the same arrays (see
        /// <see cref="Still"/>).
        /// </summary>
        /// <param name="sorted">For scenery, filled with each copy sorted by the way it faces, on the same thread.</param>
        private static Task<Mesh[]> Fold(Mesh mesh, float cube, bool scenery, MeshPieces.Piece?[]? sorted = null)
        {
            var still = Still(mesh);
            return OnWorker(() =>
            {
                var copies = CopiesNow(still, cube, scenery);
                if (sorted is not null)
                    for (var i = 0; i < copies.Length; i++)
                        sorted[i] =
                            copies[i] == still ? null
                            : i > 0 && copies[i] == copies[i - 1] ? sorted[i - 1]
                            : FacingSorted.Sorted(copies[i], new MeshPieces.Cut { Compact = true });
                // The mesh itself stands where its stand-in of the same arrays does.
                for (var i = 0; i < copies.Length; i++)
                    if (copies[i] == still)
                        copies[i] = mesh;
                return copies;
            });
        }

        /// <summary>
        /// Makes copies on a worker thread, counted in <see cref="CopiesBeingMade"/> until they are made: until the task is
        /// done, so that a frame drawn once none are counted finds every one of them made.
        /// </summary>
        public static Task<T> OnWorker<T>(Func<T> make)
        {
            Interlocked.Increment(ref making);
            Interlocked.Increment(ref begun);
            var task = new Task<T>(make, TaskCreationOptions.DenyChildAttach);
            task.ContinueWith(_ => Interlocked.Decrement(ref making), TaskContinuationOptions.ExecuteSynchronously);
            lock (Held)
                if (holding)
                    Held.Add(task);
                else
                    task.Start(TaskScheduler.Default);
            return task;
        }

        /// <summary>
        /// A mesh of the same arrays, for a worker thread to read, so that it never asks one that lets its arrays go to make
        /// them again while the drawing thread does.
        /// </summary>
        public static Mesh Still(Mesh mesh) =>
            new Mesh
            {
                AssetName = mesh.AssetName,
                Positions = mesh.Positions,
                Normals = mesh.Normals,
                Uvs = mesh.Uvs,
                Colors = mesh.Colors,
                Glow = mesh.Glow,
                Shine = mesh.Shine,
                Weights = mesh.Weights,
                Indices = mesh.Indices,
                BindPoses = mesh.BindPoses,
                Bounds = mesh.Bounds,
            };

        /// <summary>
        /// The gathered copy, made with those before it that are not made yet; those painted by cubes share what every copy
        /// of the mesh reads alike.
        /// </summary>
        private Mesh Gathered(int copy, bool inPaint)
        {
            var copies = inPaint ? madeInPaint : made;
            MeshDetail.CubePaint? paint = null;
            for (var i = 0; i <= copy; i++)
                if (copies[i] is null)
                {
                    // Named here, not for the whole method, so that the remake's closure is made only with a copy.
                    var (mesh, painted) = (source!, inPaint);
                    var (before, side) = (i == 0 ? mesh : copies[i - 1]!, cube * (1 << i));
                    var coarser = painted ? (paint ??= new(mesh)).Coarsened(side) : mesh.Coarsened(side);
                    // Only the card reads a copy; made again the same if anything else does.
                    coarser.LetGoOnceSent(() => mesh.Coarsened(side, painted));
                    copies[i] = coarser.TriangleCount <= before.TriangleCount * (1f - LeastSaving) ? coarser : before;
                }
            return copies[copy]!;
        }
    }
}
