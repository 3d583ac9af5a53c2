using System.Runtime.InteropServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// Draws a shot: shadows, the depth of solid things, solid things from near to far, the sky, then see-through things from far
/// to near.
/// </summary>
internal sealed unsafe class SceneDrawer
{
    private static readonly Material Sky = new(Shader.Find("engine/sky")!);
    private static readonly Material DepthOnly = new(Shader.Find("engine/depth")!);
    private static readonly Material Outline = new(Shader.Find("engine/outline")!) { Blending = Blending.Alpha };

    /// <summary>How far a body has broken up into static, from 0 to 1, in the lit shader.</summary>
    private const string ShimmerName = "_NoiseScale";

    private readonly Gpu gpu;
    private readonly MeshDrawer meshes;
    private readonly ShadowMap shadows;
    private readonly LampPicker lamps = new();
    private readonly StillPictures stills = new();
    private readonly StillBatches batches = new();
    private readonly List<Renderer> still = [];
    private readonly QuadList quads = new();
    private List<Item> items = [];

    /// <summary>The list of a shot made ahead of its drawing (see <see cref="ListAhead"/>), and that shot.</summary>
    private List<Item> listed = [];
    private Shot? listedFor;

    /// <summary>What each listed thing may cost the rasteriser, in the order of the list, for the world on low.</summary>
    private readonly List<float> work = [];
    private Features sunShadows;

    public SceneDrawer(Gpu gpu)
    {
        this.gpu = gpu;
        meshes = new MeshDrawer(gpu);
        shadows = new ShadowMap(gpu, meshes);
    }

    private enum Stage
    {
        Solid,
        Sky,
        Decals,
        Outlines,
        SeeThrough,
        Late,
        OnTop,
    }

    public void Draw(Shot shot, Region into)
    {
        LowerDetail.View = shot.Camera;
        // Once a frame, whether or not a picture of this frame keeps its still things.
        stills.ForgetUnused();
        var scene = new SceneBlock(shot.View, shot.Lighting, new Vector2(into.Width, into.Height));
        sunShadows = shot.Replacement is null && shadows.Draw(shot, ref scene) ? Features.Shadowed : Features.None;
        gpu.SetScene(scene);
        into.Clear(shot.Background ?? Color.Black);
        if (ViewMargin.Of(into).Scale != ViewMargin.None)
            DrawingCounts.WorldsThroughMargin++;
        lamps.Rank(shot);
        var keepsStills = shot is { Camera: { } camera } && (shot.Replacement is not null || KeepsStill(camera));
        if (listedFor == shot)
        {
            (items, listed) = (listed, items);
            Drop();
            DrawingCounts.ListsMadeAhead++;
        }
        else
        {
            List(shot, batched: !keepsStills && shot is { Replacement: null, Camera: not null }, new(into.Width, into.Height));
            PoseAhead(shot, gpu.Eye, gpu.PixelSpread);
        }
        if (keepsStills)
            CopyStills(shot, into, shot.Replacement is null ? LightOf(shot, scene) : 0);
        else if (shot.Replacement is null && PaysForDepth(into))
            LayDepth(shot.View, into);
        var handsOver = HandsOver(shot, into);
        var side = handsOver && SideContext.Enabled && !Rehearsal.Records ? Gpu.Beside() : null;
        // The side's share is laid where the solid things end, over whatever lies as deep as nothing there: the sky then
        // comes after it, as ever.
        skyAmongSolids =
            SkyAmongSolids && handsOver && side is null && !keepsStills && shot.Camera is not null && PutSkyAmongSolids();
        if (skyAmongSolids)
            DrawingCounts.SkiesAmongSolids++;
        var total = handsOver ? Weigh(shot.View, into) : 0f;
        if (Gpu.Beside() is null)
            LetGoOfBesidePicture();
        var besideDrawn = side is not null && DrawBeside(side, shot, scene, into);
        var laid = !besideDrawn;
        var share = besideDrawn ? total - besideWork : total;
        var (handedOver, done) = handsOver ? (0, 0f) : (HandOverAt.Length, 0f);
        for (var i = 0; i < items.Count; i++)
        {
            if (!laid && PastSolids(i))
                laid = LayBeside(side!, into);
            if (besideDrawn && i < beside.Count && beside[i])
                continue;
            // The window's hand-overs wait until the side's share is with the rasteriser, so that its picture is shaded first.
            // What follows the solid things is handed over with the finish: the draws of the solids left are handed over
            // once, where they end.
            HandOver(ref handedOver, done, share, held: besideDrawn && !side!.Queued, last: PastSolids(i));
            Draw(items[i], shot);
            if (handsOver)
                done += work[i];
        }
        if (!laid)
            LayBeside(side!, into);
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    /// <summary>
    /// Lists a camera's lit shot at this size ahead of its drawing, and starts posing its figures, as <see cref="Draw"/> would:
    /// the window lists the world of the next frame before it shows the frame before, so that the GL's work on that frame
    /// hides the listing. The shot's draw then takes the list as made; the draws of other shots meanwhile list their own beside it, and another listing ahead drops it. A camera
    /// that keeps its still things is listed at its draw, since what it keeps depends on the shadows drawn first.
    /// </summary>
    public void ListAhead(Shot shot, Vector2 size)
    {
        Drop();
        if (shot is not { Replacement: null, Camera: { KeepsStill: false } camera })
            return;
        LowerDetail.View = camera;
        lamps.Rank(shot);
        (items, listed) = (listed, items);
        List(shot, batched: true, size);
        var (eye, spread) = Gpu.ViewOf(new SceneBlock(shot.View, shot.Lighting, size));
        PoseAhead(shot, eye, spread);
        (items, listed) = (listed, items);
        listedFor = shot;
    }

    /// <summary>Drops the list made ahead, if one is kept: it would hold the scene's things after they are gone.</summary>
    public void Drop()
    {
        listed.Clear();
        listedFor = null;
    }

    /// <summary>The figures are posed on the helper threads while what comes before them is drawn.</summary>
    private void PoseAhead(Shot shot, Vector3 eye, float spread)
    {
        foreach (var item in items)
            if (item is { Stage: not Stage.Outlines, Thing: SkinnedMeshRenderer figure })
                meshes.PoseAhead(figure, lamps, shot, eye, spread);
    }

    /// <summary>Hands the draws so far to the rasteriser's threads at each place of <see cref="HandOverAt"/> that the work has passed.</summary>
    /// <param name="held">Whether the draws so far wait for a later place: those past are then handed over at once there.</param>
    /// <param name="last">Whether this is the last place of the list: the draws since the last place are handed over, if any, and no more after them.</param>
    private static void HandOver(ref int handedOver, float done, float total, bool held = false, bool last = false)
    {
        if (held || handedOver >= HandOverAt.Length || (last ? done <= 0f : done < HandOverAt[handedOver] * total))
            return;
        Gl.Flush();
        DrawingCounts.PicturesHandedOver++;
        // A dear draw may carry the work past several places: the draws after it are handed over at the next.
        while (handedOver < HandOverAt.Length && (last || done >= HandOverAt[handedOver] * total))
            handedOver++;
    }

    /// <summary>Which listed things the context beside draws, in this shot.</summary>
    private readonly List<bool> beside = [];

    /// <summary>
    /// The figures in the shot, by the root of each: what they carry or wear stays with them, in the window's context, where
    /// the parts that lie on one another at the same depth are drawn in the same order as ever.
    /// </summary>
    private readonly HashSet<SceneObject> figures = new(ReferenceEqualityComparer.Instance);

    /// <summary>The rasteriser's work of the things drawn beside (see <see cref="Weigh"/>).</summary>
    private float besideWork;

    /// <summary>
    /// The share of the driver's work of the world's solid things that the context beside takes: the window's context draws
    /// the rest of them, and then all that the world has besides (the sky, see-through things, particles, canvases).
    /// </summary>
    public static float BesideShare { get; set; } = 0.45f;

    /// <summary>What a draw costs the driver's thread however few triangles it sends, as so many triangles.</summary>
    private const int TrianglesForDraw = 30;

    /// <summary>
    /// Records the draws of a share of the world's solid things onto the side's tape and hands it over, to be drawn into a
    /// picture of the side's own while the window's context draws the rest. Only still things go: meshes that are neither
    /// figures nor pictures of cameras, and still batches; each is given to the side while the side's share of the driver's
    /// work so far (triangles and draws) is short of <see cref="BesideShare"/>, so both keep the near-to-far order; what a
    /// figure carries stays with it (see <see cref="figures"/>). False
    /// when nothing was handed over: a call that the tape cannot take (an upload, a program that the side has not linked
    /// yet) had the window's context draw the share after all.
    /// </summary>
    private bool DrawBeside(SideContext side, Shot shot, in SceneBlock scene, Region into)
    {
        beside.Clear();
        besideWork = 0f;
        figures.Clear();
        foreach (var item in items)
            if (item.Thing is SkinnedMeshRenderer figure)
                figures.Add(figure.Object.Root);
        var (all, taken) = (0f, 0f);
        var any = false;
        for (var i = 0; i < items.Count; i++)
        {
            var (goes, triangles) = items[i] switch
            {
                { Stage: Stage.Solid, Thing: MeshRenderer mesh and not SkinnedMeshRenderer } => (
                    mesh.Material.Texture is not (RenderTexture or Snapshot) && !figures.Contains(mesh.Object.Root),
                    mesh.Mesh?.TriangleCount ?? 0
                ),
                { Stage: Stage.Solid, Thing: StillBatches.Batch batch } => (true, batch.Mesh.TriangleCount / 2),
                { Thing: SkinnedMeshRenderer figure } => (false, figure.Mesh?.TriangleCount ?? 0),
                _ => (false, 0),
            };
            var cost = TrianglesForDraw + triangles;
            all += cost;
            goes &= taken < BesideShare * all;
            if (goes)
            {
                taken += cost;
                besideWork += work[i];
            }
            beside.Add(goes);
            any |= goes;
        }
        // Kept, it would hold the figures of a scene after it has gone.
        figures.Clear();
        if (!any)
            return false;
        var frame = side.Next;
        frame.Scene = scene;
        var clear = shot.Background ?? Color.Black;
        frame.Clear = (clear.R * clear.A, clear.G * clear.A, clear.B * clear.A, clear.A);
        frame.Viewport = (into.X, into.Y, into.Width, into.Height);
        frame.Margin = ViewMargin.Of(into);
        frame.Scissor = into.Reach;
        frame.Size = (into.X + into.Width, into.Y + into.Height);
        // What is bound at each unit goes too, where the side holds a copy; the scratch unit is for making and filling alone.
        for (var unit = 0; unit < frame.Textures.Length; unit++)
            frame.Textures[unit] =
                unit != (int)TextureUnit.Scratch && side.KnowsTexture(Gl.BoundTextures[unit]) ? Gl.BoundTextures[unit] : 0;
        // The window's context now holds the values that the drawing thread took for the side's.
        frame.Tape.GivenBackTo ??= gpu.ForgetHeld;
        frame.Tape.Record();
        GpuMesh.SetDefaults();
        var (handedOver, done) = (0, 0f);
        // A picture that a draw shows may have its camera drawn first, which lists that camera's things in the list.
        for (var i = 0; i < items.Count && i < beside.Count; i++)
        {
            if (!beside[i])
                continue;
            HandOver(ref handedOver, done, besideWork);
            Draw(items[i], shot);
            done += work[i];
        }
        frame.Tape.Stop();
        if (frame.Tape.Lacks && !frame.Tape.GivenBack)
            frame.Tape.GiveBack();
        if (frame.Tape.GivenBack)
            return false;
        DrawingCounts.DrawsBeside += frame.Tape.Draws;
        side.Hand();
        return true;
    }

    /// <summary>The side's picture, colour and depth, at least as large as the world's.</summary>
    private (GpuTexture Color, GpuTexture Depth) BesidePicture(int width, int height)
    {
        if (besidePicture is { } held && held.Color.Width == width && held.Color.Height == height)
            return held;
        LetGoOfBesidePicture();
        besidePicture = (new GpuTexture(width, height), new GpuTexture(width, height, Gl.Depth24));
        DrawingCounts.PicturesHeldForBeside++;
        return besidePicture.Value;
    }

    /// <summary>Lets go of the side's picture, once no context beside is open to draw it.</summary>
    private void LetGoOfBesidePicture()
    {
        if (besidePicture is not var (color, depth))
            return;
        color.Dispose();
        depth.Dispose();
        besidePicture = null;
        DrawingCounts.PicturesHeldForBeside--;
    }

    private (GpuTexture Color, GpuTexture Depth)? besidePicture;

    private static readonly Shader Nearer = Shader.Find("engine/nearer")!;

    /// <summary>The sampler of the side's depth in <see cref="Nearer"/>; its colour is the main texture's.</summary>
    private const string BesideDepthName = "_Depth";

    /// <summary>
    /// Lays the side's picture into the world's once the side has drawn it, in one pass over the world that keeps, pixel by
    /// pixel, the nearer of the two, its depth too. True, for the caller's note that it is laid.
    /// </summary>
    private bool LayBeside(SideContext side, Region into)
    {
        side.WaitDrawn();
        var (color, depth) = BesidePicture(into.X + into.Width, into.Y + into.Height);
        side.Bring(color, depth);
        into.DrawInto();
        var program = gpu.ProgramFor(Nearer, Features.None);
        Gl.UseProgram(program.Works ? program.Handle : 0);
        foreach (var (name, unit) in program.Units)
            if (name == Material.TextureName || name == BesideDepthName)
                Gpu.Bind(unit, name == Material.TextureName ? color : depth);
        Gpu.SetBlending(Blending.Opaque);
        Gpu.SetDepth(tests: true, writes: true);
        Gl.Disable(Gl.PolygonOffsetFill);
        gpu.DrawEverywhere();
        DrawingCounts.PicturesLaidFromBeside++;
        return true;
    }

    /// <summary>
    /// Weighs what each listed thing may cost the rasteriser's threads, in pixels: as many as its ball may cover in the
    /// picture, and <see cref="PixelsForDraw"/> for the setup of its draw. Gives the sum.
    /// </summary>
    private float Weigh(in Viewpoint view, Region into)
    {
        work.Clear();
        var total = 0f;
        foreach (var item in items)
        {
            var weight =
                PixelsForDraw
                + item.Thing switch
                {
                    Renderer renderer => CoveredPixels(renderer.Bounds, view, into),
                    StillBatches.Batch batch => CoveredPixels(batch.Mesh.Bounds, view, into),
                    // The sky lights only where nothing stands, and a canvas in the world is a few small quads.
                    // Drawn halfway through them, where the near half of them (which hold most of their pixels) stands.
                    Material when skyAmongSolids => 0.5f * into.Width * into.Height,
                    _ => 0f,
                };
            work.Add(weight);
            total += weight;
        }
        return total;
    }

    /// <summary>What a draw costs the rasteriser's threads however few pixels it lights, as so many pixels lit.</summary>
    private const float PixelsForDraw = 64f;

    /// <summary>
    /// The places in the world's list on low graphics, as shares of the work that its draws give the software rasteriser's
    /// threads (see <see cref="Weigh"/>), where the draws so far are handed to them. It shades a picture only once its draws
    /// are handed over, which a change of target does, and a pass that reads the picture (its finish) waits until every pixel
    /// is shaded: handed over only at its end, the whole world would be shaded while the drawing thread waits. Handed over on
    /// its way, the first draws' pixels are shaded while the rest are sent, and fewer are left when the finish reads it. Each
    /// handing over costs the drawing a little (the rasteriser starts a new set of bins), but the driver's own thread now sends
    /// while the drawing thread goes on. The near things that the list starts with cover most of the picture: placed by the
    /// share of the list, the places kept the rasteriser waiting until a fifth of the list was sent, and the last of them fell
    /// among specks and canvases that light few pixels; placed by the work, the near walls are handed over as soon as they
    /// are sent. On high, whose world fills the screen with dearer pixels, the drawing thread came out busier with them
    /// and the frame no quicker, so there the world is handed over at its end. Only the solid things are handed over on their
    /// way: with the driver's work on a thread of its own, a handing over keeps the drawing thread until the driver's queue is
    /// drained, and the driver's thread then waits for the next calls. Among the solids, which the drawing thread is slow to
    /// send, the queue holds little; the decals and see-through things after them are quick to send and dear to the driver, so
    /// the places among them kept the drawing thread 1.3-2 ms a frame. So the places past the solid things give way to one
    /// where they end, and what follows is shaded with the finish.
    /// </summary>
    private static readonly float[] HandOverAt = [0.05f, 0.1f, 0.2f, 0.35f, 0.5f, 0.65f, 0.8f, 0.9f];

    /// <summary>A list shorter than this is handed over when it ends: its draws are too few to hide any shading behind.</summary>
    private const int FewestHandedOver = 16;

    /// <summary>
    /// Whether a shot's list is handed over on its way: on low graphics, a lit picture of at least an eighth of the screen's
    /// pixels (the world's) on the software rasteriser; a light's depth, an inset or a monitor's feed are smaller.
    /// </summary>
    private bool HandsOver(Shot shot, Region into) =>
        Gl.IsSoftware
        && Graphics.Quality == GraphicsQuality.Low
        && shot.Replacement is null
        && items.Count >= FewestHandedOver
        && 8L * into.Width * into.Height >= (long)Display.Width * Display.Height;

    /// <summary>
    /// Whether a camera that draws with a replacement shader into a texture would draw again just what the texture holds, so
    /// that it can leave it alone: as a light's depth, which only changes when something in its view moves. The sky and world
    /// canvases, which follow the clock, filters, and canvases drawn over the camera's picture, take it out of this.
    /// </summary>
    public bool IsUnchanged(Shot shot, Region into)
    {
        if (shot is not { Replacement: not null, Camera: { Target: not null } camera, Background: not null, Canvases.Count: 0 })
            return false;
        if (camera.Filters.Passes.Count > 0)
            return false;
        foreach (var canvas in UiLayers.All)
            if (canvas.Space == UiSpace.Camera && canvas.Camera == camera)
                return false;
        if (!stills.IsUnchanged(shot, into))
            return false;
        DrawingCounts.PicturesKept++;
        return true;
    }

    /// <summary>A lit camera keeps what stands still only while no shadow can fall on it from what moves.</summary>
    private bool KeepsStill(Camera camera) => camera.KeepsStill && sunShadows == Features.None;

    /// <summary>
    /// What the still things of a lit shot are lit by: the sun, sky, fog and grade as the shaders see them (the clock aside),
    /// the lamps and the level.
    /// </summary>
    private static int LightOf(Shot shot, SceneBlock scene)
    {
        scene.Clock = default;
        var light = new HashCode();
        light.AddBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<SceneBlock>(in scene)));
        light.Add(Graphics.Quality);
        foreach (var lamp in shot.Lamps)
            light.Add(
                HashCode.Combine(
                    lamp.Object.Position,
                    lamp.Object.Forward,
                    lamp.Color,
                    lamp.Brightness,
                    lamp.Range,
                    lamp.ConeAngle
                )
            );
        return light.ToHashCode();
    }

    /// <summary>Takes what stands still out of the list, and starts the picture with them as they were drawn before.</summary>
    private void CopyStills(Shot shot, Region into, int light)
    {
        still.Clear();
        foreach (var item in items)
            if (IsStill(item))
                still.Add((Renderer)item.Thing);
        items.RemoveAll(IsStill);
        stills.CopyInto(
            into,
            shot,
            shot.Background ?? Color.Black,
            light,
            still,
            renderer => Draw(new Item(Stage.Solid, 0, 0f, 0, renderer), shot)
        );
        // Kept, it would hold the last scene that kept a still picture after that scene has gone.
        still.Clear();

        static bool IsStill(Item item) =>
            item is { Stage: Stage.Solid, Thing: Renderer renderer } && StillPictures.IsStill(renderer);
    }

    /// <summary>
    /// Whether laying the depth first saves more than it costs: in a picture with an eighth of the pixels of a screen drawn at
    /// this level or fewer, such as an inset or a panel's view, each triangle covers so few pixels that sending it twice costs
    /// more than lighting some pixels twice. On low graphics, whose light is worked out at the corners, a pixel lit twice
    /// costs little, so it never pays.
    /// </summary>
    public static bool PaysForDepth(Region into)
    {
        if (Graphics.Quality == GraphicsQuality.Low)
            return false;
        var scale = CameraDrawer.RenderScale(Graphics.Quality);
        return 8f * into.Width * into.Height > Display.Width * Display.Height * scale * scale;
    }

    /// <summary>
    /// Lays the depth of the plainly solid meshes first, so that each pixel is then lit once, by the nearest of them, however
    /// the near-to-far order of whole meshes errs. It sits a hair behind, so that the lit pass, which makes the same depths, is
    /// never turned away by its own. Skinned figures are left out: moving their corners costs as much again as the pixels
    /// that they cover, which are few and mostly drawn before what lies behind them. So is every mesh whose triangles are
    /// small in the picture (see <see cref="DepthPays"/>).
    /// </summary>
    private void LayDepth(in Viewpoint view, Region into)
    {
        Gpu.SetDepth(tests: true, writes: true);
        Gl.ColorMask(0, 0, 0, 0);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1f, 1f);
        foreach (var item in items)
            if (
                item is { Stage: Stage.Solid, Thing: MeshRenderer mesh and not SkinnedMeshRenderer }
                && LaysDepth(mesh.Material)
                && DepthPays(mesh.Bounds, mesh.Mesh!.TriangleCount, view, into)
            )
            {
                meshes.Draw(gpu.Use(DepthOnly, Features.None), mesh, mesh.Material.TwoSided);
                DrawingCounts.DepthsLaid++;
            }
            else if (
                item is { Stage: Stage.Solid, Thing: StillBatches.Batch batch }
                && LaysDepth(batch.Material)
                && DepthPays(batch.Mesh.Bounds, batch.Mesh.TriangleCount, view, into)
            )
            {
                DrawBatch(gpu.Use(DepthOnly, Features.None), batch);
                DrawingCounts.DepthsLaid++;
            }
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.ColorMask(1, 1, 1, 1);
    }

    /// <summary>
    /// Whether laying a mesh's depth first spares more than it costs: its bounding sphere may cover at least
    /// <see cref="PixelsForLaidTriangle"/> pixels of the picture for each of its triangles, or holds the eye. Sending a
    /// triangle twice costs the drawing thread about as much as lighting that many pixels costs the rasteriser's threads
    /// together, and only the pixels that the near-to-far order gets wrong are spared. So the ground, walls and buildings
    /// near the eye pay, and a yard of small crates or a rifle, whose triangles cover a few pixels each, does not. The
    /// sphere's share of the picture errs large, and then the depth is laid as before.
    /// </summary>
    private static bool DepthPays(in Bounds box, int triangles, in Viewpoint view, Region into) =>
        view.DepthOf(box.Center) <= box.Extents.Length()
        || CoveredPixels(box, view, into) >= PixelsForLaidTriangle * Math.Max(1, triangles);

    /// <summary>
    /// The pixels of the picture that a box's ball may cover, at most all of them (so also when it holds the eye). It errs large.
    /// </summary>
    private static float CoveredPixels(in Bounds box, in Viewpoint view, Region into)
    {
        var (radius, depth, whole) = (box.Extents.Length(), view.DepthOf(box.Center), (float)into.Width * into.Height);
        if (depth <= radius)
            return whole;
        var pixel = 2f * view.HalfSizeAt(depth).Y / into.Height;
        return Math.Min(MathF.PI * radius * radius / (pixel * pixel), whole);
    }

    /// <summary>Pixels of the picture that a mesh must be able to cover for each triangle, for its depth to be laid first.</summary>
    private const float PixelsForLaidTriangle = 64f;

    /// <summary>Whether a material's depth is that of its mesh: none that moves vertices in its shader or cuts holes.</summary>
    private static bool LaysDepth(Material material) =>
        (material.Shader == Shader.Lit || material.Shader == Shader.Unlit) && !material.HasKeyword("CUTOUT");

    /// <param name="batched">Draws the still things that have joined a batch with their batch.</param>
    /// <param name="size">The picture's size in pixels.</param>
    private void List(Shot shot, bool batched, Vector2 size)
    {
        items.Clear();
        if (batched)
            batches.StartShot();
        if (shot.Background is null)
            items.Add(new Item(Stage.Sky, 0, 0f, 0, Sky));
        foreach (var renderer in shot.Visible)
            if (!batched || !ListBatchOf(renderer, shot))
                List(renderer, shot);
        foreach (var canvas in shot.Canvases)
            items.Add(new Item(Stage.SeeThrough, canvas.Order, -shot.View.DepthOf(canvas.Object.Position), items.Count, canvas));
        items.Sort(static (a, b) => (a.Stage - b.Stage, a.Order, a.Distance, a.Turn).CompareTo((0, b.Order, b.Distance, b.Turn)));
        if (batched && GroupsByState && Graphics.Quality == GraphicsQuality.Low)
            GroupByState(shot, size);
    }

    /// <summary>Moves the sky of the list halfway through its solid things, if it has both. False if it has not.</summary>
    private bool PutSkyAmongSolids()
    {
        var sky = items.FindIndex(static item => item.Stage == Stage.Sky);
        if (sky <= 0)
            return false;
        var item = items[sky];
        items.RemoveAt(sky);
        skyAt = sky / 2;
        items.Insert(skyAt, item);
        return true;
    }

    /// <summary>
    /// Whether a lit view's sky is drawn halfway through its solid things where the picture is handed to the software
    /// rasteriser's threads on its way (see <see cref="HandOverAt"/>), rather than after them. It does not lay its depth, so it
    /// lights every pixel where none of the near half stands, and the farther half draws over it whole: the picture is the
    /// same. But its pixels are shaded with the draws handed over on the way, while the rasteriser's threads have little to
    /// do, rather than with the last, which the finish and the swap wait for.
    /// </summary>
    public static bool SkyAmongSolids { get; set; } = true;

    /// <summary>Whether the shot being drawn has its sky among its solid things.</summary>
    private bool skyAmongSolids;

    /// <summary>Whether the listed thing at this place comes after the solid things (a sky among them does not).</summary>
    private bool PastSolids(int i) => items[i].Stage != Stage.Solid && !(skyAmongSolids && i == skyAt);

    /// <summary>Where the sky of the shot being drawn lies among its solid things, if it does.</summary>
    private int skyAt;

    /// <summary>
    /// Whether the solid things of a lit view on low graphics are drawn in runs that share a program and a picture, where
    /// the near-to-far order may be left without changing a pixel (see <see cref="GroupByState"/>).
    /// </summary>
    public static bool GroupsByState { get; set; } = true;

    /// <summary>How far down the near-to-far list a solid thing is looked for that draws as the one before it.</summary>
    private const int GroupingReach = 24;

    /// <summary>
    /// Room around a box within which another may hold a surface that a pixel's depth cannot tell from one in it, besides
    /// what a copy of fewer corners may stray by: two things whose boxes are so far apart are never both the nearest at a
    /// pixel at the same depth.
    /// </summary>
    private const float GroupingMargin = 0.05f;

    private readonly List<(ProgramState State, Bounds Box, Vector4 Area, Item Item)> solids = [];

    /// <summary>
    /// Draws the solid things in runs that share a program and a picture: each next thing is the nearest one left, unless one
    /// a little farther draws as the thing before it and its box keeps clear of every box that it would go before. What the
    /// driver's thread sends for a draw is the state that changed since the draw before, and a program or picture changed
    /// costs it far more than the few calls that make the change. Opaque things whose boxes keep apart cannot both be the
    /// nearest at a pixel, so whichever is drawn first the picture is the same; only the depth test's work changes, which
    /// the near-to-far order keeps low.
    /// </summary>
    private void GroupByState(Shot shot, Vector2 size)
    {
        areaMargin = MathF.Max(AreaMargin, 2f * StrayPixels / MathF.Max(1f, MathF.Min(size.X, size.Y)));
        solids.Clear();
        foreach (var item in items)
            if (item.Stage != Stage.Solid)
                break;
            else
                solids.Add(StateOf(item, shot));
        var current = new ProgramState(null, Features.None, Unlike: true);
        for (var next = 0; next < solids.Count; next++)
        {
            var chosen = next;
            if (!current.Unlike && solids[next].State != current)
                for (var later = next + 1; later < Math.Min(solids.Count, next + GroupingReach); later++)
                    if (solids[later].State == current && KeepsClear(later, next))
                    {
                        chosen = later;
                        break;
                    }
            var taken = solids[chosen];
            solids.RemoveAt(chosen);
            solids.Insert(next, taken);
            items[next] = taken.Item;
            current = taken.State;
        }
    }

    /// <summary>
    /// Whether a thing keeps clear of the things from one place up to its own: their boxes keep apart, or so do the
    /// rectangles of the picture that they may cover.
    /// </summary>
    private bool KeepsClear(int thing, int from)
    {
        var (box, area) = (solids[thing].Box, solids[thing].Area);
        for (var other = from; other < thing; other++)
            if (box.Overlaps(solids[other].Box) && Meet(area, solids[other].Area))
                return false;
        return true;
    }

    /// <summary>Whether two rectangles of the picture, each a margin larger, share any of it.</summary>
    private bool Meet(Vector4 one, Vector4 other) =>
        one.X <= other.Z + areaMargin
        && other.X <= one.Z + areaMargin
        && one.Y <= other.W + areaMargin
        && other.Y <= one.W + areaMargin;

    /// <summary>
    /// A margin around the rectangle that a box may cover, wider than the two pixels that a copy of fewer corners may stray by
    /// in a picture of the world on low.
    /// </summary>
    private const float AreaMargin = 0.02f;

    /// <summary>
    /// The pixels of the picture that the margin spans at least: in a small picture (an inset, a camera's picture in the
    /// world), whose copies are chosen by its own pixels, <see cref="AreaMargin"/> alone is narrower than what they stray by.
    /// </summary>
    private const float StrayPixels = 3f;

    /// <summary>The margin of the picture being listed, from -1 to 1 across it: <see cref="AreaMargin"/> or <see cref="StrayPixels"/>, the wider.</summary>
    private float areaMargin = AreaMargin;

    /// <summary>
    /// The rectangle of the picture that a box may cover, from the least to the most of its two coordinates from -1 to 1; the
    /// whole of it, and more, when the box reaches behind the eye.
    /// </summary>
    private static Vector4 AreaOf(in Bounds box, in Viewpoint view)
    {
        var (min, max, clip) = (box.Min, box.Max, view.WorldToClip);
        var area = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var at = Vector4.Transform(
                new Vector3(
                    (corner & 1) == 0 ? min.X : max.X,
                    (corner & 2) == 0 ? min.Y : max.Y,
                    (corner & 4) == 0 ? min.Z : max.Z
                ),
                clip
            );
            if (at.W < view.Near)
                return new Vector4(-2f, -2f, 2f, 2f);
            var (x, y) = (at.X / at.W, at.Y / at.W);
            area = new(MathF.Min(area.X, x), MathF.Min(area.Y, y), MathF.Max(area.Z, x), MathF.Max(area.W, y));
        }
        return area;
    }

    /// <summary>What sets a solid thing's program and picture, its box in the world and the rectangle that it may cover.</summary>
    private (ProgramState, Bounds, Vector4, Item) StateOf(in Item item, Shot shot)
    {
        var (state, box) = item.Thing switch
        {
            StillBatches.Batch batch => (
                new ProgramState(
                    batch.Material,
                    LitFeatures(batch.Material, batch.ReceivesShadows, lamps.PickFor(batch, batches))
                ),
                batch.Mesh.Bounds
            ),
            MeshRenderer mesh => (
                new(
                    mesh.Material,
                    LitFeatures(mesh.Material, mesh.ReceivesShadows, MeshDrawer.FeaturesOf(mesh) | lamps.PickFor(mesh, shot))
                ),
                mesh.Bounds
            ),
            Renderer renderer => (new(renderer.Material, Features.None, Unlike: true), renderer.Bounds),
            _ => (new(null, Features.None, Unlike: true), new Bounds(shot.View.Position, new Vector3(2f * shot.View.Far))),
        };
        // A copy of fewer corners drawn in its place strays from its box by up to a pixel or two of the picture.
        var depth = MathF.Max(0f, shot.View.DepthOf(box.Center) + box.Extents.Length());
        return (state, box.Grown(GroupingMargin + areaMargin * shot.View.HalfSizeAt(depth).Y), AreaOf(box, shot.View), item);
    }

    /// <summary>
    /// What chooses the program and picture of a solid thing's draw: its shader, keywords and picture, and the features of
    /// its program. One that is <paramref name="Unlike"/> is drawn as no other, nor is one moved to follow it.
    /// </summary>
    private readonly record struct ProgramState(Shader? Shader, string Keywords, Texture? Picture, Features Features, bool Unlike)
    {
        public ProgramState(Material? material, Features features, bool Unlike = false)
            : this(material?.Shader, material?.Keywords ?? "", material?.Texture, features, Unlike) { }
    }

    /// <summary>
    /// How far from the eye a mark blended over a surface is drawn on low graphics, in metres, and how long a stretch before
    /// that it fades out over (see <see cref="Features.FadesAway"/>). The stains, paint and contact shades merged into the
    /// scenery lie in cells some tens of metres wide, and a cell whose every mark lies beyond that reach costs the driver by
    /// its triangles as much as a near one, for marks a few pixels wide.
    /// </summary>
    public static readonly (float Reach, float Fading) MarksReach = (40f, 10f);

    /// <summary>Whether a mesh of marks with this material fades out with its distance and is left out beyond <see cref="MarksReach"/>.</summary>
    private static bool FadesAway(Material material, Shot shot) =>
        material is { IsDecal: true, Blending: Blending.Alpha }
        && Graphics.Quality == GraphicsQuality.Low
        && !shot.View.IsOrthographic
        && shot.Replacement is null;

    private void List(Renderer renderer, Shot shot)
    {
        var (stage, bounds, eye) = (StageOf(renderer.Material), renderer.Bounds, shot.View.Position);
        if (
            stage == Stage.Decals
            && renderer is MeshRenderer
            && FadesAway(renderer.Material, shot)
            && Vector3.DistanceSquared(bounds.ClosestPoint(eye), eye) >= MarksReach.Reach * MarksReach.Reach
        )
            return;
        if (stage == Stage.Solid)
            items.Add(new Item(stage, 0, Vector3.Distance(bounds.Center, eye), items.Count, renderer));
        else if (shot.Replacement is null)
            items.Add(new Item(stage, renderer.SortingOrder, -shot.View.DepthOf(bounds.Center), items.Count, renderer));

        if (shot.Replacement is null && renderer is MeshRenderer && renderer.Material.GetColor(Material.OutlineColorName).A > 0f)
            items.Add(new Item(Stage.Outlines, 0, 0f, items.Count, renderer));
    }

    /// <summary>
    /// Lists the batch that draws a renderer, once, at the distance of its nearest renderer in view, so that a batch is
    /// drawn whenever one of its renderers is seen. False when the renderer is drawn alone.
    /// </summary>
    private bool ListBatchOf(Renderer renderer, Shot shot)
    {
        if (renderer is not MeshRenderer mesh || batches.Of(mesh, shot.Camera!, shot.View) is not { } batch)
            return false;
        var distance = Vector3.Distance(renderer.Bounds.Center, shot.View.Position);
        if (batch.Listed.Shot != batches.Shot)
        {
            batch.Listed = (batches.Shot, items.Count);
            items.Add(new Item(Stage.Solid, 0, distance, items.Count, batch));
        }
        else if (items[batch.Listed.Item] is var listed && distance < listed.Distance)
            items[batch.Listed.Item] = listed with { Distance = distance };
        return true;
    }

    private static Stage StageOf(Material material) =>
        material switch
        {
            { OnTop: true } => Stage.OnTop,
            { DrawsLate: true } => Stage.Late,
            { IsDecal: true } => Stage.Decals,
            { Blending: Blending.Opaque } => Stage.Solid,
            _ => Stage.SeeThrough,
        };

    private void Draw(in Item item, Shot shot)
    {
        Gpu.SetDepth(tests: item.Stage != Stage.OnTop, writes: item.Stage is Stage.Solid or Stage.Outlines);
        Gl.Switch(Gl.PolygonOffsetFill, item.Stage == Stage.Decals);
        Gl.PolygonOffset(-1f, -2f);
        switch (item.Thing)
        {
            case MeshRenderer mesh when item.Stage == Stage.Outlines:
                Outline.Color = mesh.Material.GetColor(Material.OutlineColorName);
                meshes.Draw(gpu.Use(Outline, MeshDrawer.FeaturesOf(mesh)), mesh, twoSided: false, insideOut: true);
                break;
            case MeshRenderer mesh when item.Stage == Stage.Decals && FadesAway(mesh.Material, shot):
                var fading = UseLit(mesh, MeshDrawer.FeaturesOf(mesh) | Features.FadesAway, shot);
                fading.Set("MarksReach", new Vector4(MarksReach.Reach, MarksReach.Fading, 0f, 0f));
                meshes.Draw(fading, mesh, mesh.Material.TwoSided, lamps: lamps);
                break;
            case MeshRenderer mesh:
                meshes.Draw(UseLit(mesh, MeshDrawer.FeaturesOf(mesh), shot), mesh, mesh.Material.TwoSided, lamps: lamps);
                break;
            case StillBatches.Batch batch:
                DrawBatch(UseLit(batch.Material, batch.ReceivesShadows, lamps.PickFor(batch, batches), shot), batch);
                break;
            case ParticleEmitter { Mesh: { } piece } emitter:
                DrawPieces(emitter, piece, shot);
                break;
            case QuadRenderer renderer:
                quads.Clear();
                // On low, particles narrower than a pixel of the picture are thinned out, as many pixels lit, and so are blended
                // ones where they pile up deep, as much light let through.
                if (renderer is ParticleEmitter particles && Graphics.Quality == GraphicsQuality.Low)
                    particles.Fill(quads, shot.View, gpu.PixelSpread);
                else
                    renderer.Fill(quads, shot.View);
                DrawQuads(renderer.Material, Matrix4x4.Identity, overWorld: false);
                break;
            case IUiLayer canvas:
                quads.Clear();
                canvas.Fill(quads);
                DrawQuads(CanvasDrawer.Plain, canvas.QuadsToSpace, canvas.OverWorld);
                break;
            default:
                gpu.Use(Sky, Features.None);
                gpu.DrawEverywhere();
                break;
        }
    }

    /// <summary>
    /// Draws the part of a still batch that is in view and faces the eye: on low graphics, from the copy that its distance
    /// asks for (see <see cref="LowerDetail.ForStill"/>).
    /// </summary>
    private void DrawBatch(GpuProgram program, StillBatches.Batch batch)
    {
        var twoSided = batch.Material.TwoSided;
        var (mesh, groups) = LowerDetail.ForStill(batch, batch.Mesh, gpu.Eye, gpu.PixelSpread) is { } copy
            ? (copy.Mesh, copy.Groups)
            : (batch.Mesh, batch.Groups);
        var runs = groups?.RunsFor(gpu.WorldToClip, culled: !twoSided);
        if (runs is not { Count: 0 })
            meshes.Draw(program, mesh, Matrix4x4.Identity, twoSided, ranges: runs);
    }

    private GpuProgram UseLit(Renderer renderer, Features features, Shot shot)
    {
        features |= lamps.PickFor(renderer, shot);
        if (renderer is MeshRenderer mesh)
            features = meshes.LampsOfPieces(mesh, features, lamps);
        return UseLit(renderer.Material, renderer.ReceivesShadows, features, shot);
    }

    /// <param name="features">With the lamps already picked.</param>
    private GpuProgram UseLit(Material material, bool receivesShadows, Features features, Shot shot)
    {
        var program = gpu.Use(material, LitFeatures(material, receivesShadows, features), shader: shot.Replacement);
        lamps.Send(program);
        program.Set("Tint", Vector4.One);
        return program;
    }

    /// <summary>The features of a lit program for a material, with the lamps already picked.</summary>
    private Features LitFeatures(Material material, bool receivesShadows, Features features) =>
        features
        | (receivesShadows ? sunShadows : 0)
        | (material.TwoSided ? Features.Backfaces : 0)
        | (material.GetFloat(ShimmerName) > 0f ? Features.Shimmer : 0);

    private void DrawPieces(ParticleEmitter emitter, Mesh piece, Shot shot)
    {
        var program = UseLit(emitter, Features.None, shot);
        for (var i = 0; i < emitter.ParticleCount; i++)
        {
            var (pose, color) = emitter.MeshParticle(i, shot.View);
            program.Set("Tint", color.ToVector());
            meshes.Draw(program, piece, pose, emitter.Material.TwoSided);
        }
    }

    private void DrawQuads(Material material, in Matrix4x4 pose, bool overWorld)
    {
        if (quads.QuadCount == 0)
            return;
        gpu.Quads.Upload(quads);
        foreach (ref readonly var batch in quads.Batches)
        {
            Gl.Switch(Gl.DepthTest, !overWorld && !(batch.Material ?? material).OnTop);
            gpu.Draw(batch, material, pose);
        }
    }

    /// <param name="Turn">Its place in the list, which settles ties the same way in every frame.</param>
    private readonly record struct Item(Stage Stage, int Order, float Distance, int Turn, object Thing);
}
