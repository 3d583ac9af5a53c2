using System.Runtime.CompilerServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>The graphics card as the drawers share it: what it holds for our assets, and how a material is set on it.</summary>
internal sealed unsafe class Gpu
{
    private const int FramesBetweenSweeps = 120;

    /// <summary>How many of the questions last asked of <see cref="ProgramFor(Shader, Features, int, string, FoldedPass?, FoldedPass?)"/> are remembered.</summary>
    private const int AnswersKept = 256;

    private readonly Dictionary<ProgramKey, GpuProgram> programs = [];

    /// <summary>
    /// The program last given for a question, in the slot of its hash: most draws of a frame ask what a draw before them
    /// asked, and working the key out again (the level, the lit shaders, the global keywords that a shader reads) and
    /// finding it costs more than the draw's own set-up.
    /// </summary>
    private readonly (Question Question, GpuProgram? Program)[] answers = new (Question, GpuProgram?)[AnswersKept];
    private readonly List<ProgramKey> left = [];
    private GraphicsQuality programsLevel = Graphics.Quality;
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(_ => new GpuMesh());
    private readonly GpuCache<SkinnedMeshRenderer, GpuPose.Kept> poses = new(_ => new GpuPose.Kept());
    private readonly GpuCache<Texture, GpuTexture> textures = new(texture => new GpuTexture(
        texture.Width,
        texture.Height,
        GpuTexture.FormatOf(texture)
    ));
    private readonly GpuCache<RenderTexture, Surface> targets = new(target => new Surface(
        new GpuTexture(target.Width, target.Height)
    ));
    private readonly int sceneBuffer = Gl.New(Gl.GenBuffers);
    private readonly int noVertices = Gl.New(Gl.GenVertexArrays);
    private int frames;

    public Gpu()
    {
        FreedMemory.HoldUntilGivenBack();
        Gl.Disable(Gl.Dither);
        Gl.DepthFunc(Gl.LessOrEqual);
        GpuMesh.SetDefaults();
        Bind((int)TextureUnit.SoftNoise, SoftNoise.Picture);
    }

    /// <summary>Raised when a snapshot is about to be shown, whether or not it has been drawn yet.</summary>
    public event Action<Snapshot>? SnapshotShown;

    /// <summary>Raised when a camera's target is about to be shown.</summary>
    public event Action<RenderTexture>? TargetShown;

    public GpuQuads Quads { get; } = new();
    public SurfacePool Pool { get; } = new();

    public Surface SurfaceOf(RenderTexture target) => targets.For(target);

    /// <summary>What the card holds for a camera's target, at the given size, made anew when the size has changed.</summary>
    public Surface SurfaceOf(RenderTexture target, (int Width, int Height) held)
    {
        var surface = targets.For(target);
        if ((surface.Whole.Width, surface.Whole.Height) == held)
            return surface;
        targets.Replace(target, surface = new Surface(new GpuTexture(held.Width, held.Height)));
        return surface;
    }

    /// <summary>Where the eye of the scene being drawn is.</summary>
    public Vector3 Eye { get; private set; }

    /// <summary>From the world to the clip space of the scene being drawn.</summary>
    public Matrix4x4 WorldToClip { get; private set; }

    /// <summary>The width in metres of one of its pixels a metre ahead of the eye; 0 for a flat view.</summary>
    public float PixelSpread { get; private set; }

    public void SetScene(in SceneBlock scene)
    {
        ((Eye, PixelSpread), WorldToClip) = (ViewOf(scene), scene.WorldToClip);
        Gl.Upload(Gl.UniformBuffer, sceneBuffer, new ReadOnlySpan<SceneBlock>(in scene), Gl.StreamDraw);
        Gl.BindBufferBase(Gl.UniformBuffer, SceneBlock.Binding, sceneBuffer);
    }

    /// <summary>The eye of a scene, and the width in metres of one of its pixels a metre ahead of the eye (0 for a flat view).</summary>
    public static (Vector3 Eye, float PixelSpread) ViewOf(in SceneBlock scene) =>
        (
            new Vector3(scene.Eye.X, scene.Eye.Y, scene.Eye.Z),
            scene.Lens.Y > 0f ? 2f * new Vector3(scene.ViewUp.X, scene.ViewUp.Y, scene.ViewUp.Z).Length() / scene.Lens.Y : 0f
        );

    public GpuProgram ProgramFor(
        Shader shader,
        Features features,
        int pass = 0,
        string keywords = "",
        FoldedPass? then = null,
        FoldedPass? last = null
    )
    {
        var question = new Question(shader, features, pass, keywords, Shader.Globals.Keywords, then, last, Graphics.Quality);
        ref var answered = ref answers[question.Slot];
        if (answered.Program is { } known && answered.Question.Is(question))
            return known;
        features |= Gl.IsSoftware ? 0 : Features.Fine;
        features |= Graphics.Quality == GraphicsQuality.Low ? OfLow(shader) : 0;
        // Only a loop of lamps at the corners has a length of its own: any other program of the same source is one.
        if (!features.HasFlag(Features.Lamps | Features.Coarse))
            features &= ~LampPicker.LoopLengths;
        var globals = ShaderText.GlobalKeywordsRead(shader, then, last, Shader.Globals.Keywords);
        var program = ProgramFor(new ProgramKey(shader, features, pass, keywords, globals, then, last));
        answered = (question, program);
        return program;
    }

    /// <summary>The program of a whole key, made the first time it is asked for.</summary>
    public GpuProgram ProgramFor(in ProgramKey key)
    {
        if (!programs.TryGetValue(key, out var program))
        {
            programs[key] = program = new GpuProgram(key);
            Rehearsal.Made(key, program);
        }
        return program;
    }

    /// <summary>
    /// Makes a material's program, values and blending current, with another main texture if one is given. A full-screen
    /// pass may have another folded into it (see <see cref="ShaderText.Folds"/>), and one more folded in last, each of which
    /// takes the values of its own material.
    /// </summary>
    public GpuProgram Use(
        Material material,
        Features features,
        Texture? picture = null,
        Shader? shader = null,
        int pass = 0,
        (Material Material, int Pass)? then = null,
        (Material Material, int Pass)? last = null
    )
    {
        picture ??= material.Texture;
        features |= picture is null ? 0 : Features.Textured;
        features |= material.Blending switch
        {
            Blending.Opaque => Features.Solid,
            Blending.Additive => Features.Additive,
            _ => Features.None,
        };
        var program = ProgramFor(shader ?? material.Shader, features, pass, material.Keywords, Folded(then), Folded(last));
        Gl.UseProgram(program.Works ? program.Handle : 0);
        SendValues(program, material, picture, then?.Material, last?.Material);
        SetBlending(material.Blending);
        return program;
    }

    public void Draw(Mesh mesh) => meshes.For(mesh).Draw(mesh);

    /// <summary>Draws some runs of a mesh's triangles.</summary>
    public void Draw(Mesh mesh, MeshRanges ranges)
    {
        meshes.For(mesh).Bind(mesh);
        GpuMesh.DrawTriangles(mesh.Counts, ranges.Firsts, ranges.Lengths);
    }

    /// <summary>
    /// Sends a subject built to be drawn later to the card, its meshes and the pictures that its materials draw with (painted
    /// first where they paint themselves), so that its drawing does neither. The pictures go through the scratch unit.
    /// </summary>
    public void SendAhead(SceneObject subject)
    {
        foreach (var renderer in subject.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is { IsDestroyed: false } mesh)
                meshes.For(mesh).Bind(mesh);
            if (renderer.Material?.Texture is { IsDestroyed: false } picture and not RenderTexture)
                textures.For(picture).Bind(picture);
        }
        Gl.BindVertexArray(0);
    }

    /// <summary>What the card holds of a mesh's own arrays.</summary>
    public GpuMesh HeldFor(Mesh mesh) => meshes.For(mesh);

    /// <summary>The corners of a figure's mesh (or of its coarser copy) as last skinned.</summary>
    public GpuPose PoseOf(SkinnedMeshRenderer figure, Mesh mesh) => poses.For(figure).For(mesh);

    /// <summary>Draws the uploaded quads of one batch with the material that it names, or else with the given one.</summary>
    public void Draw(in QuadBatch batch, Material material, in Matrix4x4 pose)
    {
        var program = Use(batch.Material ?? material, batch.Clip is null ? 0 : Features.Clipped, batch.Texture);
        program.Set("Pose", pose);
        program.Set("Tint", Vector4.One);
        if (batch.Clip is { } clip)
            program.Set("Clip", new Vector4(clip.Min, clip.Right, clip.Top));
        Gl.Disable(Gl.Culling);
        Quads.Draw(batch);
    }

    /// <summary>Draws the one triangle that covers the viewport; its corners are made in the shader.</summary>
    public void DrawEverywhere()
    {
        Gl.Disable(Gl.Culling);
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }

    public static void Bind(int unit, GpuTexture texture)
    {
        Gl.ActiveTexture(Gl.Texture0 + unit);
        Gl.BindTexture(Gl.Texture2D, texture.Handle);
        Gl.ActiveTexture(Gl.Texture0);
    }

    public void Bind(int unit, Texture texture)
    {
        if (texture is Snapshot snapshot)
            SnapshotShown?.Invoke(snapshot);
        else if (texture is RenderTexture shown)
            TargetShown?.Invoke(shown);
        var held = texture is RenderTexture target ? SurfaceOf(target).Color! : textures.For(texture);
        Gl.ActiveTexture(Gl.Texture0 + unit);
        held.Bind(texture);
        Gl.ActiveTexture(Gl.Texture0);
    }

    /// <summary>
    /// Binds a texture that is not a camera's picture through what the card holds for it, found once a frame: that stays the
    /// same until the sweep at a frame's end.
    /// </summary>
    private void Bind(int unit, Texture texture, ref GpuTexture? held)
    {
        if (held is null && texture is RenderTexture)
        {
            Bind(unit, texture);
            return;
        }
        held ??= textures.For(texture);
        Gl.ActiveTexture(Gl.Texture0 + unit);
        held.Bind(texture);
        Gl.ActiveTexture(Gl.Texture0);
    }

    public static void SetBlending(Blending blending)
    {
        Gl.Switch(Gl.Blend, blending != Blending.Opaque);
        if (blending == Blending.Additive)
            Gl.BlendFuncSeparate(Gl.One, Gl.One, Gl.Zero, Gl.One);
        else
            Gl.BlendFuncSeparate(Gl.One, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);
    }

    public static void SetDepth(bool tests, bool writes)
    {
        Gl.Switch(Gl.DepthTest, tests);
        Gl.DepthMask(writes ? (byte)1 : (byte)0);
    }

    /// <summary>The context beside the window's, once one is open (see <see cref="SideContext"/>).</summary>
    public static SideContext? Beside() => SideContext.Current;

    /// <summary>
    /// Opens the context beside the window's at a frame's end, the first time that the world would be drawn with it, and
    /// closes it above low graphics, where it draws nothing: its copies and its thread go with it.
    /// </summary>
    private static void OpenBeside()
    {
        if (SideContext.Current is not null && Graphics.Quality != GraphicsQuality.Low)
            SideContext.Close();
        else if (SideContext.Enabled && SideContext.Current is null && Graphics.Quality == GraphicsQuality.Low)
            // Opened again, it links its programs anew: its first tapes lack them, and are given back (see GlTape.GivenBackTo).
            SideContext.Open();
    }

    /// <summary>
    /// Gives the side, at a frame's end, what it lacked to draw its share: the programs, linked there while it waits, and
    /// meshes and pictures, sent again with copies beside. It holds copies only of what it was found to draw, so that what
    /// only the window's context draws (figures, canvases, text) costs no memory twice.
    /// </summary>
    private void CopyWantedBeside()
    {
        if (SideContext.Current is not { WantsAny: true } side)
            return;
        foreach (var program in programs.Values)
            if (side.Wants(program))
                side.Learn(program);
        foreach (var (mesh, held) in meshes.All())
            if (side.WantsArray(held.VertexArray))
                held.CopyBeside(mesh);
        Gl.ActiveTexture(Gl.Texture0 + (int)TextureUnit.Scratch);
        foreach (var (texture, held) in textures.All())
            if (side.WantsTexture(held.Handle))
                held.CopyBeside(texture);
        Gl.ActiveTexture(Gl.Texture0);
        side.HasWhatItWanted();
    }

    /// <summary>Has every program send all its values again at its next use, as when another context's are taped.</summary>
    public void ForgetHeld()
    {
        foreach (var program in programs.Values)
            program.ForgetHeld();
    }

    public void EndFrame()
    {
        if (Graphics.Quality != programsLevel)
            ForgetProgramsOfLevelLeft();
        Pool.EndFrame();
        foreach (var program in programs.Values)
            program.ForgetSendings();
        OpenBeside();
        CopyWantedBeside();
        SideContext.Current?.HandCopies();
        if (++frames % FramesBetweenSweeps != 0)
            return;
        meshes.Sweep();
        poses.Sweep();
        textures.Sweep();
        targets.Sweep();
        FreedMemory.AfterSweep();
    }

    /// <summary>
    /// What the programs of a shader carry on low graphics alone: a lit one works its light out at the corners, the unlit one
    /// its air.
    /// </summary>
    private static Features OfLow(Shader shader) =>
        ShaderText.IsLit(shader) ? Features.Coarse
        : shader == Shader.Unlit ? Features.AirAtCorners
        : Features.None;

    /// <summary>
    /// Lets go of the lit and unlit programs of the graphics level that was left, which draw nothing until the player goes
    /// back to it: the software rasteriser keeps about a megabyte of compiled code for each. Going back compiles them again.
    /// </summary>
    private void ForgetProgramsOfLevelLeft()
    {
        programsLevel = Graphics.Quality;
        var coarse = programsLevel == GraphicsQuality.Low;
        foreach (var (key, _) in programs)
            if (OfLow(key.Shader) is not Features.None and var low && key.Features.HasFlag(low) != coarse)
                left.Add(key);
        foreach (var key in left)
        {
            programs[key].Dispose();
            programs.Remove(key);
        }
        DrawingCounts.ProgramsLetGo += left.Count;
        left.Clear();
        Array.Clear(answers);
        FreedMemory.AfterSweep();
    }

    private static FoldedPass? Folded((Material Material, int Pass)? pass) =>
        pass is var (material, number) ? new FoldedPass(material.Shader, number, material.Keywords) : null;

    /// <summary>
    /// Each value comes from the material, else from the folded pass's material, else from the globals. The values of the pass
    /// folded in last, whose names have an ending of their own, come from its material, else from the globals. They are worked
    /// out once a frame for each set of materials as they are (a value set on any of them works them out again), and sent
    /// again only when the program's uniforms were last given another set; the textures are bound at every draw.
    /// </summary>
    private void SendValues(GpuProgram program, Material material, Texture? picture, Material? then, Material? last)
    {
        var sending = program.SendingOf(material, then, last, frames);
        if (!sending.IsFilled)
            WorkOut(program, sending, material, then, last);
        var resend = !program.Holds(sending);
        for (var i = 0; i < program.Values.Count; i++)
        {
            var value = program.Values[i];
            ref var kept = ref sending.Values[i];
            if (value.Type == Gl.SamplerType && kept.IsPicture && picture is not null)
                Bind(value.Unit, picture);
            else if (value.Type == Gl.SamplerType)
                Bind(value.Unit, kept.Texture!, ref kept.Held);
            else if (!resend)
                continue;
            else if (value.Type == Gl.MatrixType)
                value.Set(kept.Matrix);
            else
                value.Set(kept.Vector);
        }
    }

    private static void WorkOut(GpuProgram program, GpuProgram.Sending sending, Material material, Material? then, Material? last)
    {
        for (var i = 0; i < program.Values.Count; i++)
        {
            var value = program.Values[i];
            sending.Values[i] =
                last is not null && value.LaidOf is { } laid
                    ? WorkOut(value, laid, last, null)
                    : WorkOut(value, value.Name, material, then);
        }
        sending.IsFilled = true;
    }

    private static GpuProgram.Kept WorkOut(in GpuProgram.Value value, string name, Material material, Material? then)
    {
        if (value.Type == Gl.SamplerType)
        {
            var isPicture = name == Material.TextureName;
            var texture = (isPicture ? null : material.GetTexture(name) ?? then?.GetTexture(name));
            return new GpuProgram.Kept
            {
                Texture = texture ?? Shader.Globals.GetTexture(name) ?? Texture.White,
                IsPicture = isPicture,
            };
        }
        if (value.Type == Gl.MatrixType)
            return new GpuProgram.Kept
            {
                Matrix =
                    material.GetMatrix(name) ?? then?.GetMatrix(name) ?? Shader.Globals.GetMatrix(name) ?? Matrix4x4.Identity,
            };
        return new GpuProgram.Kept
        {
            Vector =
                material.TryGetVector(name, out var set)
                || (then?.TryGetVector(name, out set) ?? false)
                || Shader.Globals.TryGetVector(name, out set)
                    ? set
                    : value.Default,
        };
    }

    /// <summary>What a program is asked for by, with the global keywords and the level as they were.</summary>
    private readonly record struct Question(
        Shader Shader,
        Features Features,
        int Pass,
        string Keywords,
        string Globals,
        FoldedPass? Then,
        FoldedPass? Last,
        GraphicsQuality Quality
    )
    {
        public int Slot =>
            HashCode.Combine(
                RuntimeHelpers.GetHashCode(Shader),
                Features,
                Pass,
                RuntimeHelpers.GetHashCode(Keywords),
                RuntimeHelpers.GetHashCode(Globals),
                Then is { } then ? RuntimeHelpers.GetHashCode(then.Shader) ^ then.Pass : 0,
                Last is { } last ? RuntimeHelpers.GetHashCode(last.Shader) ^ last.Pass : 0,
                Quality
            ) & (AnswersKept - 1);

        /// <summary>The same question: the texts the same ones, not only alike, so that telling costs nothing.</summary>
        public bool Is(in Question other) =>
            Shader == other.Shader
            && Features == other.Features
            && Pass == other.Pass
            && ReferenceEquals(Keywords, other.Keywords)
            && ReferenceEquals(Globals, other.Globals)
            && Same(Then, other.Then)
            && Same(Last, other.Last)
            && Quality == other.Quality;

        private static bool Same(FoldedPass? one, FoldedPass? other) =>
            one is { } a
                ? other is { } b && a.Shader == b.Shader && a.Pass == b.Pass && ReferenceEquals(a.Keywords, b.Keywords)
                : other is null;
    }
}
