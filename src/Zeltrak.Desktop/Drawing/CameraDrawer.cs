namespace Zeltrak.Desktop.Drawing;

/// <summary>Takes a shot from the bare scene to its place on the screen or in a texture: smoothing, grade and filters.</summary>
internal sealed unsafe class CameraDrawer(Gpu gpu)
{
    private const int SnapshotOversampling = 2;
    private const int BlurShrink = 4;

    /// <summary>Pixels kept around what an overlay covers, for the smoothing and the stretch of its picture.</summary>
    private const int CoverMargin = 4;

    /// <summary>The size in pixels of the place where a camera's picture is shown, for filters whose grain is the screen's.</summary>
    private const string PlaceName = "_PlacePixels";

    /// <summary>The picture that an overlay's finish is laid on.</summary>
    private const string UnderName = "_Under";

    /// <summary>The raw picture of an overlay that is finished in the pass of the camera under it.</summary>
    private const string OverName = "_Over";

    private static readonly Material Finish = new(Shader.Find("engine/finish")!);
    private static readonly Material LaidFinish = Laid(new(Shader.Find("engine/finish")!));
    private static readonly Material FinishUnder = Over(new(Shader.Find("engine/finish")!));
    private static readonly Material Copy = new(Shader.Find("engine/copy")!);

    /// <summary>
    /// Each finish with its twin for a pass as large as the picture it reads, which takes each pixel's texel whole rather than
    /// working out a blend of four that comes to the same: on low, the finish of a picture kept at the world's size, which a
    /// stretch or a filter puts in its place afterwards. Only the pass that reads no pixel but its own has a twin.
    /// </summary>
    private static readonly Dictionary<Material, Material> InPlace = new()
    {
        [Finish] = Placed(new(Shader.Find("engine/finish")!)),
        [LaidFinish] = Placed(Laid(new(Shader.Find("engine/finish")!))),
        [FinishUnder] = Placed(Over(new(Shader.Find("engine/finish")!))),
    };

    /// <summary>
    /// Each finish with its twin for a pass at the world's size that draws into the raw picture itself, reading each pixel's
    /// colour there rather than from a texture (see <see cref="FinishedAtSize"/>).
    /// </summary>
    private static readonly Dictionary<Material, Material> Fetched = new()
    {
        [Finish] = Fetching(Placed(new(Shader.Find("engine/finish")!))),
        [FinishUnder] = Fetching(Placed(Over(new(Shader.Find("engine/finish")!)))),
    };

    private static readonly Material Blur = new(Shader.Find("engine/blur")!);

    private readonly SceneDrawer scene = new(gpu);
    private readonly Shot shot = new();
    private readonly Shot overShot = new();

    /// <summary>The shot of a camera listed ahead of its drawing (see <see cref="ListAhead"/>).</summary>
    private readonly Shot listedShot = new();

    /// <summary>The camera of <see cref="listedShot"/>, and the size and level at which its world was listed.</summary>
    private (Camera Camera, int Width, int Height, GraphicsQuality Quality)? listed;

    /// <summary>
    /// The picture of the camera drawn last, at the size at which it drew its world, kept off the screen for the overlay drawn
    /// next into the same place: the overlay lays itself on it, and the whole is stretched or filtered into its place once.
    /// </summary>
    private (Surface Picture, Region Place)? held;

    /// <summary>
    /// The raw picture of the camera drawn last, not yet finished, kept for the overlays drawn next into the same place, with
    /// the raw picture of the first of them that has things to show and no filter. Whatever follows decides how the two are
    /// finished: one pass lays them in their place, or finishes them for an overlay that lays itself on the result.
    /// </summary>
    private Unfinished? unfinished;

    /// <summary>
    /// The finished picture of the camera drawn last, smaller than its place, waiting to be stretched into it: the canvases'
    /// kept pictures laid next over that place lay themselves on it in the same pass (see <see cref="TakeStretched"/>), so
    /// that the screen is written once rather than by a copy and then by the canvases. Whatever else draws there stretches it
    /// first (<see cref="Stretch"/>).
    /// </summary>
    private (Surface Picture, Region Place)? stretching;

    /// <summary>
    /// Lays what was drawn before a camera and waits to go under it (the canvases' kept pictures, and the picture that waits
    /// for them to be stretched); a camera calls it only once it knows that it draws, so that one that shows nothing leaves
    /// them to be laid with what follows.
    /// </summary>
    public Action? LayBeneath { get; set; }

    /// <summary>
    /// Draws a camera into its viewport of a whole screen or texture, within a clip region if there is one. One that
    /// <paramref name="handsOn"/> its picture keeps it for the overlay drawn next, which then lays the two in their place.
    /// </summary>
    public void Draw(Camera camera, Region whole, Region? clip = null, bool handsOn = false)
    {
        var into = whole.Part(camera.Viewport);
        if (into.IsEmpty)
            return;
        var (width, height) = camera.ReplacementShader is null ? Scaled(into, Shrunk(camera, whole)) : (into.Width, into.Height);
        var shot = Listed(camera, width, height) ?? Filled(this.shot, camera);
        if (camera.Target is not null && scene.IsUnchanged(shot, into))
            return;
        var (overlays, filtered) = (camera.Background == CameraBackground.Keep, camera.Filters.Passes.Count > 0);
        if (overlays && shot.IsEmpty && !filtered)
            return;
        // An overlay that shows nothing leaves the picture waiting for the canvases after it to be stretched under them.
        if (camera.Target is null)
            LayBeneath?.Invoke();
        Stretch();

        var beneath = overlays && clip is null && !filtered ? TakeUnfinished(into, width, height, shot) : null;
        var under = overlays && clip is null && beneath is null ? TakeHeld(into, width, height) : null;
        var raw = gpu.Pool.Take(width, height, withDepth: true);
        scene.Draw(shot, Opened(raw.Whole, camera));
        Shader.Globals.SetVector(PlaceName, new Vector4(into.Width, into.Height, 0f, 0f));
        if (beneath is { } below)
        {
            // The overlay's things wait, with the camera's world, for what comes next, or are finished with it now.
            unfinished = below with
            {
                Over = raw,
            };
            if (!handsOn)
                LetGo();
            return;
        }
        var vignette = overlays || camera.Target is not null ? 0f : shot.Lighting.Vignette;
        Finish.SetFloat("_Vignette", vignette);
        var finish = new Step(shot.Replacement is null ? Finish : Copy, FinishPass, overlays);
        var keeps = handsOn && clip is null && (under is not null || !overlays);
        if (keeps && !overlays && !filtered && shot.Replacement is null)
        {
            // Its finish waits for the overlay drawn next, which may be finished in the same pass.
            unfinished = new Unfinished(raw, null, into, shot.Lighting, vignette);
            return;
        }
        if (filtered)
            DrawFiltered(camera, raw, finish, into, clip, under, keeps);
        else if (under is not null || keeps)
        {
            var picture = under ?? gpu.Pool.Take(width, height);
            Run(finish, raw, picture.Whole);
            Lay(picture, into, keeps);
        }
        else
            Run(finish, raw, into, overlays ? Covered(into, clip) : clip);
        gpu.Pool.Return(raw);
    }

    /// <summary>
    /// Lists the world of a lit camera on the screen ahead of its drawing, at the size at which it is drawn into its share
    /// of <paramref name="whole"/>, alone or with the overlay finished in its pass: its draw in this frame takes the list.
    /// </summary>
    public void ListAhead(Camera camera, Region whole)
    {
        DropListed();
        var into = whole.Part(camera.Viewport);
        if (into.IsEmpty || camera is not { Target: null, ReplacementShader: null, Background: not CameraBackground.Keep })
            return;
        var (width, height) = Scaled(into, 1f);
        listedShot.Of(camera);
        scene.ListAhead(listedShot, new Vector2(width, height));
        listed = (camera, width, height, Graphics.Quality);
    }

    /// <summary>
    /// Drops what was listed ahead, drawn or not: whatever draws a frame otherwise lists its worlds as it goes, and a list
    /// kept would hold the scene's things after they are gone.
    /// </summary>
    public void DropListed()
    {
        listed = null;
        listedShot.Forget();
        scene.Drop();
    }

    /// <summary>The shot listed ahead for this camera at this size, which the caller draws; none when there is none.</summary>
    private Shot? Listed(Camera camera, int width, int height)
    {
        if (listed is not var (held, heldWidth, heldHeight, level))
            return null;
        if (held != camera || (heldWidth, heldHeight, level) != (width, height, Graphics.Quality))
            return null;
        listed = null;
        return listedShot;
    }

    private static Shot Filled(Shot shot, Camera camera)
    {
        shot.Of(camera);
        return shot;
    }

    /// <summary>
    /// Whether an overlay drawn next into a camera's place can be finished in the camera's own pass: both draw the world at
    /// the same size under the same light, the overlay has one filter and the camera at most one, each reading only its own
    /// pixel of the picture. The overlay's filter covers the whole place anyway, so laying it there costs no pass of its own.
    /// </summary>
    public static bool FinishesWith(Camera camera, Camera overlay) =>
        camera is { Target: null, ReplacementShader: null, Background: not CameraBackground.Keep }
        && overlay is { Target: null, ReplacementShader: null, Background: CameraBackground.Keep }
        && overlay.Viewport == camera.Viewport
        && (overlay.Lighting ?? Lighting.Current) == (camera.Lighting ?? Lighting.Current)
        && overlay.Filters.Passes is [var (laid, _)]
        && ShaderText.Folds(laid.Shader)
        && camera.Filters.Passes.Count <= 1
        && camera.Filters.Passes.All(own => ShaderText.Folds(own.Material.Shader));

    /// <summary>
    /// Draws a camera and the overlay that <see cref="FinishesWith"/> it in one pass: the overlay's things first, into a
    /// picture of their own, then the camera's world, and then one pass finishes the world, runs the camera's filter, lays
    /// the overlay's things on the result, finished as their own pass would, and runs the overlay's filter over the whole.
    /// </summary>
    public void Draw(Camera camera, Camera overlay, Region whole)
    {
        Stretch();
        var into = whole.Part(camera.Viewport);
        if (into.IsEmpty)
            return;
        var (width, height) = Scaled(into, 1f);
        var over = gpu.Pool.Take(width, height, withDepth: true);
        overShot.Of(overlay);
        scene.Draw(overShot, over.Whole);
        overShot.Forget();
        var shot = Listed(camera, width, height) ?? Filled(this.shot, camera);
        Surface? raw = gpu.Pool.Take(width, height, withDepth: true);
        scene.Draw(shot, Opened(raw.Whole, camera));
        Shader.Globals.SetVector(PlaceName, new Vector4(into.Width, into.Height, 0f, 0f));
        FinishUnder.SetFloat("_Vignette", shot.Lighting.Vignette);
        var step = new Step(
            FinishUnder,
            FinishPass,
            Then: camera.Filters.Passes is [var own] ? own : null,
            Last: overlay.Filters.Passes[0],
            Over: over
        );
        if (Graphics.Quality == GraphicsQuality.Low)
        {
            // On low the filters' pass runs at the world's size, a quarter of the screen's pixels, and is stretched once.
            var picture = FinishedAtSize(step, raw);
            Lay(picture, into, keeps: false);
            if (picture == raw)
                raw = null;
        }
        else
            Run(step, raw, into);
        if (raw is not null)
            gpu.Pool.Return(raw);
        gpu.Pool.Return(over);
        DrawingCounts.OverlaysFinishedWithCamera++;
    }

    /// <summary>
    /// The raw picture of a camera, reaching only as far as its world is seen through the overlay over it, and a few pixels
    /// beyond, for the smoothing and the stretch of its finish, which read around each pixel.
    /// </summary>
    private static Region Opened(Region raw, Camera camera)
    {
        if (camera.Opening is not { } opening)
            return raw;
        var seen = raw.Part(opening);
        var (left, bottom) = (Math.Max(0, seen.X - CoverMargin), Math.Max(0, seen.Y - CoverMargin));
        var (right, top) = (
            Math.Min(raw.Width, seen.X + seen.Width + CoverMargin),
            Math.Min(raw.Height, seen.Y + seen.Height + CoverMargin)
        );
        return raw with { Reach = (left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom)) };
    }

    /// <summary>Lays the picture that a camera kept for an overlay in its place, if no overlay took it.</summary>
    public void LetGo()
    {
        if (unfinished is { } waiting)
        {
            unfinished = null;
            FinishUnfinished(waiting, waiting.Place, keeps: false);
        }
        if (held is not { } kept)
            return;
        held = null;
        Lay(kept.Picture, kept.Place, keeps: false);
    }

    /// <summary>
    /// Keeps a finished picture for the overlay drawn next, or else has it stretched into its place, by the canvases laid
    /// next over it or before anything else is drawn there.
    /// </summary>
    private void Lay(Surface picture, Region place, bool keeps)
    {
        if (keeps)
        {
            held = (picture, place);
            return;
        }
        Stretch();
        stretching = (picture, place);
    }

    /// <summary>Stretches the picture that waits for the canvases into its place, if one waits.</summary>
    public void Stretch()
    {
        if (stretching is not { } waiting)
            return;
        stretching = null;
        waiting.Picture.Whole.StretchTo(waiting.Place);
        gpu.Pool.Return(waiting.Picture);
    }

    /// <summary>
    /// The picture that waits to be stretched into exactly <paramref name="place"/>, which the caller now owns and gives back
    /// to the pool once it has laid it there; none when no picture waits for that place.
    /// </summary>
    public Surface? TakeStretched(Region place)
    {
        if (stretching is not { } waiting || waiting.Place != place)
            return null;
        stretching = null;
        return waiting.Picture;
    }

    /// <summary>
    /// The unfinished picture of the camera under an overlay without filters drawn into <paramref name="place"/> at this size
    /// under the same light, which the overlay now owns, if no other overlay's things wait on it already.
    /// </summary>
    private Unfinished? TakeUnfinished(Region place, int width, int height, Shot overlay)
    {
        if (
            unfinished is not { Over: null } waiting
            || waiting.Place != place
            || (waiting.Raw.Whole.Width, waiting.Raw.Whole.Height) != (width, height)
            || waiting.Lighting != overlay.Lighting
            || overlay.Replacement is not null
        )
            return null;
        unfinished = null;
        return waiting;
    }

    /// <summary>
    /// Finishes the camera's picture, and the overlay's things that wait on it, in one pass at the world's size: the result
    /// is stretched into its place, or kept for an overlay that lays itself on it.
    /// </summary>
    private void FinishUnfinished(Unfinished waiting, Region place, bool keeps)
    {
        var (width, height) = (waiting.Raw.Whole.Width, waiting.Raw.Whole.Height);
        var material = waiting.Over is null ? Finish : FinishUnder;
        material.SetFloat("_Vignette", waiting.Vignette);
        var picture = FinishedAtSize(new Step(material, FinishPass, Over: waiting.Over), waiting.Raw);
        Lay(picture, place, keeps);
        if (picture != waiting.Raw)
            gpu.Pool.Return(waiting.Raw);
        if (waiting.Over is not { } over)
            return;
        gpu.Pool.Return(over);
        DrawingCounts.OverlaysLaidInCamerasFinish++;
    }

    /// <summary>The picture kept for an overlay drawn into <paramref name="place"/> at this size, which it now owns.</summary>
    private Surface? TakeHeld(Region place, int width, int height)
    {
        if (unfinished is { } waiting)
        {
            unfinished = null;
            FinishUnfinished(waiting, waiting.Place, keeps: true);
        }
        if (
            held is not { Picture: var picture, Place: var kept }
            || kept != place
            || (picture.Whole.Width, picture.Whole.Height) != (width, height)
        )
            return null;
        held = null;
        return picture;
    }

    /// <param name="subject">The snapshot's subject built already, or none to build it now.</param>
    public void Draw(Snapshot snapshot, Region into, SceneObject? subject = null)
    {
        shot.Of(snapshot, subject);
        var raw = gpu.Pool.Take(into.Width * SnapshotOversampling, into.Height * SnapshotOversampling, withDepth: true);
        var large = gpu.Pool.Take(raw.Whole.Width, raw.Whole.Height);
        scene.Draw(shot, raw.Whole);
        Finish.SetFloat("_Vignette", 0f);
        Run(new Step(Finish), raw, large.Whole);
        Run(new Step(Copy), large, into);
        gpu.Pool.Return(raw);
        gpu.Pool.Return(large);
    }

    /// <summary>
    /// The share of its place's width and height at which a camera draws the world on each level. The picture is stretched to
    /// fill its place, on the screen or in a texture, and the canvases are drawn at the screen's own size, so that text stays
    /// sharp. A camera that draws values in place of colours keeps every pixel.
    /// </summary>
    public static float RenderScale(GraphicsQuality quality) =>
        quality switch
        {
            GraphicsQuality.Low => 0.5f,
            GraphicsQuality.Medium => 0.75f,
            _ => 1f,
        };

    /// <summary>
    /// The size at which the card holds a camera's picture in a texture. On low it is at most half the screen's width and
    /// height, which is all the detail that the world drawn at half size has, so that its filters, its last pass and whatever
    /// shows it work on a quarter of the pixels. A camera that draws values in place of colours keeps every pixel.
    /// </summary>
    public static (int Width, int Height) HeldSize(Camera camera, RenderTexture target)
    {
        if (Graphics.Quality != GraphicsQuality.Low || camera.ReplacementShader is not null)
            return (target.Width, target.Height);
        var most = RenderScale(GraphicsQuality.Low);
        var share = Math.Min(1f, most * Math.Min(Display.Width / (float)target.Width, Display.Height / (float)target.Height));
        return (Math.Max(1, float.RoundToInt(target.Width * share)), Math.Max(1, float.RoundToInt(target.Height * share)));
    }

    /// <summary>How many times smaller than its texture a camera's target is held: 1 for the screen.</summary>
    private static float Shrunk(Camera camera, Region whole) =>
        camera.Target is { Width: > 0 } target && whole.Width < target.Width ? target.Width / (float)whole.Width : 1f;

    /// <summary>The world is drawn at the level's share of the place's size in its texture, but never larger than the place.</summary>
    private static (int Width, int Height) Scaled(Region into, float shrunk)
    {
        var scale = Math.Min(1f, RenderScale(Graphics.Quality) * shrunk);
        return (Math.Max(1, float.RoundToInt(into.Width * scale)), Math.Max(1, float.RoundToInt(into.Height * scale)));
    }

    /// <summary>
    /// The part of its place that an overlay's things may cover: elsewhere its picture is clear, so the pass that lays it over
    /// what is there can leave the rest alone. A thing that reaches behind the eye, or a canvas in the world, takes the whole place.
    /// </summary>
    private Region? Covered(Region into, Region? clip)
    {
        if (shot.Canvases.Count > 0)
            return clip;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in shot.Visible)
        {
            var box = renderer.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var place = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                );
                var seen = Vector4.Transform(new Vector4(place, 1f), shot.View.WorldToClip);
                if (seen.W <= 1e-4f)
                    return clip;
                var across = new Vector2(seen.X, seen.Y) / seen.W;
                (low, high) = (Vector2.Min(low, across), Vector2.Max(high, across));
            }
        }
        var (left, bottom) = Pixel(into, low, -CoverMargin);
        var (right, top) = Pixel(into, high, CoverMargin);
        var covered = new Region(into.Framebuffer, into.X + left, into.Y + bottom, right - left, top - bottom)
        {
            FramebufferSize = into.FramebufferSize,
        };
        return clip is { } only ? covered.Within(only) : covered;

        static (int X, int Y) Pixel(Region into, Vector2 across, int margin) =>
            (
                Math.Clamp(float.FloorToInt((across.X * 0.5f + 0.5f) * into.Width) + margin, 0, into.Width),
                Math.Clamp(float.FloorToInt((across.Y * 0.5f + 0.5f) * into.Height) + margin, 0, into.Height)
            );
    }

    /// <summary>
    /// The filters work at the size of the raw picture. An overlay's start from what is in its place, the picture that the
    /// camera before it kept for it or else a copy of the screen, with the overlay laid on it. A first filter that reads only
    /// its own pixel runs in the same pass as the finish. The last pass stretches the picture into its place, so that a grain
    /// or a line of the screen stays sharp, unless the picture is kept for an overlay.
    /// </summary>
    private void DrawFiltered(Camera camera, Surface raw, Step finish, Region into, Region? clip, Surface? under, bool keeps)
    {
        var (width, height) = (raw.Whole.Width, raw.Whole.Height);
        if (finish.Overlays && under is null)
        {
            under = gpu.Pool.Take(width, height);
            into.StretchTo(under.Whole);
        }
        if (camera.KeepsDepth)
            Gpu.Bind((int)TextureUnit.SceneDepth, raw.Depth!);
        else
            gpu.Bind((int)TextureUnit.SceneDepth, Texture.White);

        var passes = camera.Filters.Passes;
        var graded = finish.Material == Finish;
        var folded = graded && ShaderText.Folds(passes[0].Material.Shader) ? 1 : 0;
        finish = finish with
        {
            Material = graded && finish.Overlays ? LaidFinish : finish.Material,
            Then = folded == 1 ? passes[0] : null,
        };
        var laid = finish.Material == LaidFinish ? under : null;
        Surface? picture = null;
        for (var i = folded - 1; i < passes.Count; i++)
        {
            if (i == folded - 1 && finish.Overlays && laid is null)
            {
                // A finish that cannot read what it is laid on is blended over it.
                Run(finish, raw, under!.Whole);
                (picture, under) = (under, null);
                continue;
            }
            var inPlace = i == passes.Count - 1 && !keeps;
            var made = inPlace ? null : gpu.Pool.Take(width, height);
            var (target, only) = made is null ? (into, clip) : (made.Whole, null);
            if (i == folded - 1)
                Run(finish with { Under = laid }, raw, target, only);
            else
                RunFilter(new Step(passes[i].Material, passes[i].Pass), picture!, target, only);
            if (picture is not null)
                gpu.Pool.Return(picture);
            picture = made;
        }
        if (laid is not null)
            gpu.Pool.Return(laid);
        if (picture is not null)
            Lay(picture, into, keeps);
    }

    private void RunFilter(Step step, Surface from, Region into, Region? clip)
    {
        var program = Use(step);
        if (!program.Uses(nameof(TextureUnit.BlurredScene)))
        {
            Run(program.Works ? step : new Step(Copy), from, into, clip);
            return;
        }
        var (width, height) = (Math.Max(1, from.Whole.Width / BlurShrink), Math.Max(1, from.Whole.Height / BlurShrink));
        var (small, spare) = (gpu.Pool.Take(width, height), gpu.Pool.Take(width, height));
        Run(new Step(Blur, 0), from, small.Whole);
        Run(new Step(Blur, 1), small, spare.Whole);
        Run(new Step(Blur, 2), spare, small.Whole);
        Gpu.Bind((int)TextureUnit.BlurredScene, small.Color!);
        Run(step, from, into, clip);
        gpu.Pool.Return(small);
        gpu.Pool.Return(spare);
    }

    /// <summary>The finish of a camera that lays the raw picture of the overlay drawn next on its own.</summary>
    private static Material Over(Material finish)
    {
        finish.SetKeyword("OVER", true);
        return finish;
    }

    /// <summary>A finish for a pass as large as the picture it reads (see <see cref="InPlace"/>).</summary>
    private static Material Placed(Material finish)
    {
        finish.SetKeyword("IN_PLACE", true);
        return finish;
    }

    /// <summary>The keyword of a finish that reads each pixel of its own target, which only a GL that offers it compiles.</summary>
    public const string Fetches = "FETCHES";

    /// <summary>A finish that reads the picture it finishes where it draws it (see <see cref="Fetched"/>).</summary>
    private static Material Fetching(Material finish)
    {
        finish.SetKeyword(Fetches, true);
        return finish;
    }

    /// <summary>The finish of an overlay that reads the picture it is laid on, so that a filter can be folded in after it.</summary>
    private static Material Laid(Material finish)
    {
        finish.SetKeyword("UNDER", true);
        finish.SetFloat("_Vignette", 0f);
        return finish;
    }

    /// <summary>The finish's pass on this level: on low it neither smooths nor reads around a pixel.</summary>
    private static int FinishPass => Graphics.Quality == GraphicsQuality.Low ? 1 : 0;

    /// <summary>Whether a finish at the world's size draws into the raw picture itself where the GL can (see <see cref="FinishedAtSize"/>).</summary>
    public static bool FinishesWhereDrawn { get; set; } = true;

    /// <summary>
    /// Finishes a raw picture at its own size, to be stretched or laid afterwards, and gives the picture that holds the result,
    /// which the caller then owns. Where the GL lets a pass read its own target's pixel, the finish draws into the raw picture
    /// itself: the software rasteriser then shades it in the same set of tiles as the last of the world, each tile's finish
    /// straight after its world by the same thread, rather than starting it only once every tile of the world is done.
    /// </summary>
    private Surface FinishedAtSize(Step step, Surface raw)
    {
        if (
            step.Pass == 1
            && FinishesWhereDrawn
            && Gl.OffersReadingTarget
            && Fetched.TryGetValue(step.Material, out var fetching)
        )
        {
            fetching.SetFloat("_Vignette", step.Material.GetFloat("_Vignette"));
            DrawingCounts.FinishesInPlace++;
            DrawingCounts.FinishesWhereDrawn++;
            Run(step with { Material = fetching }, raw, raw.Whole);
            return raw;
        }
        var picture = gpu.Pool.Take(raw.Whole.Width, raw.Whole.Height);
        Run(step, raw, picture.Whole);
        return picture;
    }

    private GpuProgram Use(Step step) => gpu.Use(step.Material, Features.None, pass: step.Pass, then: step.Then, last: step.Last);

    private void Run(Step step, Surface from, Region into, Region? clip = null)
    {
        if (
            step.Pass == 1
            && (from.Whole.Width, from.Whole.Height) == (into.Width, into.Height)
            && InPlace.TryGetValue(step.Material, out var placed)
        )
        {
            placed.SetFloat("_Vignette", step.Material.GetFloat("_Vignette"));
            step = step with { Material = placed };
            DrawingCounts.FinishesInPlace++;
        }
        var program = Use(step);
        for (var i = 0; i < program.Values.Count; i++)
            if (program.Values[i].Name == Material.TextureName)
                Gpu.Bind(program.Values[i].Unit, from.Color!);
            else if (program.Values[i].Name == UnderName && step.Under is { } under)
                Gpu.Bind(program.Values[i].Unit, under.Color!);
            else if (program.Values[i].Name == OverName && step.Over is { } over)
                Gpu.Bind(program.Values[i].Unit, over.Color!);
        into.DrawInto();
        Gpu.SetDepth(tests: false, writes: false);
        Gpu.SetBlending(step.Overlays && step.Under is null ? Blending.Alpha : Blending.Opaque);
        Gl.Switch(Gl.ScissorTest, clip is not null);
        if (clip is { } only)
            Gl.Scissor(only.X, only.Y, Math.Max(0, only.Width), Math.Max(0, only.Height));
        gpu.DrawEverywhere();
        Gl.Disable(Gl.ScissorTest);
    }

    /// <summary>
    /// A camera's raw picture whose finish waits for what is drawn next into its place, with the raw picture of the overlay's
    /// things that are to be laid on it in the same pass, if there is one yet.
    /// </summary>
    private readonly record struct Unfinished(Surface Raw, Surface? Over, Region Place, Lighting Lighting, float Vignette);

    /// <summary>
    /// One full-screen pass, which replaces what is there unless it overlays it. One that lays an overlay on a picture
    /// <see cref="Under"/> reads that picture and replaces what is there; <see cref="Then"/> is a filter folded into it. One
    /// that lays the raw picture <see cref="Over"/> of an overlay on its own runs that overlay's filter <see cref="Last"/>.
    /// </summary>
    private readonly record struct Step(
        Material Material,
        int Pass = 0,
        bool Overlays = false,
        (Material Material, int Pass)? Then = null,
        Surface? Under = null,
        (Material Material, int Pass)? Last = null,
        Surface? Over = null
    );
}
