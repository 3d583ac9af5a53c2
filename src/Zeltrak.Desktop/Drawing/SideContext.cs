using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// A second GL context beside the window's, current on a thread of its own, that draws a share of the world's solid things
/// into a picture of its own while the window's context draws the rest; the picture is read back and laid into the world's.
/// On the software rasteriser each context does the driver's work of its draws (vertex work, clipping, set-up and binning)
/// on a thread of its own, so two contexts send a world in about half the time of one, as long as they share nothing (see
/// the copies). It plays tapes of the drawing thread's own calls (see <see cref="GlTape"/>), so that only the drawing thread
/// ever works out a draw; everything it draws with is its own: programs, linked again from the same texts, with their own
/// uniforms; vertex arrays, made alike; copies of buffers and pictures; the framebuffer and the scene's uniform buffer.
/// </summary>
internal sealed unsafe partial class SideContext : GlTape.IMap, IDisposable
{
    /// <summary>The context beside the window's, once one is open.</summary>
    public static SideContext? Current { get; private set; }

    /// <summary>Whether the world is drawn by two contexts where one is open: off, the window's draws it all, as without.</summary>
    public static bool Enabled { get; set; }

    private readonly nint display;
    private readonly nint context;
    private readonly nint drawable;
    private readonly Thread thread;

    private readonly SemaphoreSlim work = new(0);
    private readonly SemaphoreSlim done = new(0);

    /// <summary>Copies and frames, in the order that the drawing thread handed them over.</summary>
    private readonly ConcurrentQueue<object> ordered = new();
    private readonly ConcurrentQueue<Link> links = new();
    private readonly ConcurrentDictionary<int, int> linked = new();
    private readonly Dictionary<int, int> generations = [];
    private volatile bool ending;

    /// <summary>The side's connection to the display broke: its thread waits inside the failed call for the process to end.</summary>
    private volatile bool lost;

    // What the side's own thread alone touches.
    private readonly Dictionary<int, (int Handle, int[] Locations)> programs = [];
    private readonly Dictionary<int, int> arrays = [];
    private int[] locations = [];
    private int framebuffer;
    private (int Color, int Depth, int Width, int Height) picture;
    private int sceneBuffer;
    private int marginBuffer;

    /// <summary>The frame handed over: set by the drawing thread before it is queued, read after.</summary>
    private readonly Frame frame = new();

    private readonly Readback readback = new();

    private SideContext(nint display, nint context, nint drawable)
    {
        (this.display, this.context, this.drawable) = (display, context, drawable);
        thread = new Thread(Run) { IsBackground = true, Name = "Drawing beside" };
        frame.Tape.Knows = Knows;
        frame.Tape.KnowsTexture = KnowsTexture;
        frame.Tape.KnowsArray = KnowsArray;
    }

    /// <summary>What a frame's share needs besides its tape.</summary>
    public sealed class Frame
    {
        public readonly GlTape Tape = new();
        public SceneBlock Scene;
        public (float R, float G, float B, float A) Clear;
        public (int X, int Y, int Width, int Height) Viewport;

        /// <summary>The viewport drawn through, the region's own or one grown past it, and what clip space is multiplied by to match.</summary>
        public ((int X, int Y, int Width, int Height) Through, Vector4 Scale) Margin;
        public (int X, int Y, int Width, int Height)? Scissor;

        /// <summary>The size of the picture drawn into, at least the viewport's corner beyond the origin.</summary>
        public (int Width, int Height) Size;

        public readonly int[] Textures = new int[Gl.BoundTextures.Length];

        /// <summary>Where the side puts the viewport's pixels once drawn: their colours, then their depths.</summary>
        public byte* Into;

        /// <summary>How long the side took to play the tape and have its driver thread send it, in ticks of the stopwatch.</summary>
        public long Played;

        /// <summary>How long the side then took to read its pixels back, which waits for every one of them.</summary>
        public long Read;
    }

    /// <summary>A program to link beside, or (without a text) one to forget.</summary>
    private sealed record Link(
        int Handle,
        int Generation,
        string? Source,
        (string Name, int Location)[] Names,
        (string, int)[] Units
    );

    /// <summary>
    /// Opens the context beside the window's, on the drawing thread with the window's context current, on a connection to
    /// the window's display of its own, and makes it current on its own thread while this one waits; from then on only that
    /// thread uses the connection. The rasteriser keeps one pool of threads for each connection, so the side's pixels are
    /// shaded by threads of their own, beside the window's. The side's context runs the driver's work on its own thread,
    /// which has nothing else to do, and not on one more beside it. Does nothing where none can be made: on a graphics card,
    /// off the software rasteriser, or where the window system's GL will not make one. It holds copies only of what the
    /// window's context is given from then on.
    /// </summary>
    public static SideContext? Open()
    {
        if (Current is not null || tried)
            return Current;
        tried = true;
        if (!OperatingSystem.IsLinux() || !Gl.IsSoftware)
            return null;
        // The GL reads the option once for each connection, as it is opened and its first context made current.
        var side = GameWindow.WithDriverThreads(
            false,
            () =>
            {
                if (WindowGl.Make() is not var (display, context, drawable))
                    return null;
                var made = new SideContext(display, context, drawable);
                made.thread.Start();
                made.done.Wait();
                return made.ending ? null : made;
            }
        );
        if (side is null)
            return null;
        WindowWatch.Beside(side.display, side.OnLost);
        Current = side;
        return side;
    }

    /// <summary>
    /// The side's connection broke, found on its own thread, which goes no further: the drawing thread is let go of any wait
    /// for the side, and the watch has the game end as for a lost window.
    /// </summary>
    private void OnLost()
    {
        lost = true;
        queued = true;
        done.Release();
    }

    /// <summary>Whether a context beside was asked for since the window opened: one that cannot be made is not asked for again.</summary>
    private static bool tried;

    /// <summary>Closes the context beside the window's, if one is open, before the window closes.</summary>
    public static void Close()
    {
        Current?.Dispose();
        tried = false;
    }

    /// <summary>Has a program linked beside, when the side's thread is idle.</summary>
    public void Learn(GpuProgram program)
    {
        if (!program.Works || !asked.Add(program.Handle))
            return;
        var generation = generations[program.Handle] = generations.GetValueOrDefault(program.Handle) + 1;
        links.Enqueue(
            new Link(
                program.Handle,
                generation,
                program.Source,
                [.. program.Locations.Select(pair => (pair.Key, pair.Value))],
                [.. program.Units]
            )
        );
        work.Release();
    }

    /// <summary>Forgets a program that the window's context has let go of.</summary>
    public void Forget(int program)
    {
        asked.Remove(program);
        generations[program] = generations.GetValueOrDefault(program) + 1;
        linked.TryRemove(program, out _);
        links.Enqueue(new Link(program, 0, null, [], []));
        work.Release();
    }

    /// <summary>Programs that the side has been asked to link, and not to forget since.</summary>
    private readonly HashSet<int> asked = [];

    /// <summary>Whether the side has linked this program as the window's context has it now; if not, it is wanted.</summary>
    public bool Knows(int program)
    {
        if (linked.TryGetValue(program, out var generation) && generation == generations.GetValueOrDefault(program))
            return true;
        if (!asked.Contains(program))
            programsWanted.Add(program);
        return false;
    }

    /// <summary>The frame to fill for the next hand-over; its tape is recorded by the drawing thread.</summary>
    public Frame Next => frame;

    /// <summary>
    /// Hands the frame's tape over, after the copies written down before it, to be drawn at once: the side's own copies are
    /// made in the same order as the window's context had them, so it waits for nothing of the window's.
    /// </summary>
    public void Hand()
    {
        HandCopies();
        frame.Into = readback.Take(frame.Viewport.Width, frame.Viewport.Height);
        queued = false;
        ordered.Enqueue(frame);
        work.Release();
    }

    /// <summary>
    /// Whether the side's driver has sent all of the frame handed over to the rasteriser's threads, which are one pool for
    /// both contexts and shade what they are handed in turn.
    /// </summary>
    public bool Queued => queued;

    private volatile bool queued;

    /// <summary>Waits until the side has drawn the frame handed over and read its pixels back.</summary>
    public void WaitDrawn()
    {
        var waited = System.Diagnostics.Stopwatch.GetTimestamp();
        done.Wait();
        DrawingCounts.BesideWaited += System.Diagnostics.Stopwatch.GetTimestamp() - waited;
        DrawingCounts.BesidePlayed += frame.Played;
        DrawingCounts.BesideRead += frame.Read;
    }

    /// <summary>
    /// Hands the pixels that the side read back to the window's context, into a colour and a depth picture at the viewport's
    /// place: queued from the kept buffer, so that the drawing thread does not wait for the copy.
    /// </summary>
    public void Bring(GpuTexture color, GpuTexture depth) => readback.Bring(frame.Viewport, color, depth);

    /// <summary>The frame is shown: the copies of the side's pixels brought in it are fenced now, when that costs no wait.</summary>
    public void Shown() => readback.Fence();

    public void Dispose()
    {
        if (Current == this)
            Current = null;
        ending = true;
        work.Release();
        // The side's thread lets go of its context and connection as it ends, and says so; one that found its connection
        // broken says so from where it waits.
        if (!lost)
            done.Wait();
        WindowWatch.Beside(0, null);
        if (!WindowWatch.IsLost)
            readback.Dispose();
        CopiesHeld = 0;
    }

    private void Run()
    {
        if (!WindowGl.MakeCurrent(display, drawable, context))
        {
            ending = true;
            WindowGl.Free(display, context, drawable);
            done.Release();
            return;
        }
        done.Release();
        Gl.Driver.Disable(Gl.Dither);
        Gl.Driver.DepthFunc(Gl.LessOrEqual);
        sceneBuffer = Made(Gl.GenBuffers);
        marginBuffer = Made(Gl.GenBuffers);
        while (true)
        {
            work.Wait();
            if (ending)
                break;
            if (ordered.TryDequeue(out var next))
            {
                if (next is Copies copies)
                    Make(copies);
                else
                {
                    Draw(frame);
                    done.Release();
                }
            }
            // Programs are linked while the drawing thread has nothing for this one.
            else if (links.TryDequeue(out var link))
                LinkOrForget(link);
        }
        // What the context holds is its own alone, and goes with it; a display that is gone is asked nothing more (see
        // WindowWatch).
        if (!WindowWatch.IsLost)
        {
            WindowGl.MakeCurrent(display, 0, 0);
            WindowGl.Free(display, context, drawable);
        }
        done.Release();
    }

    private void Draw(Frame frame)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Attach(frame.Size);
        var ((throughX, throughY, throughWidth, throughHeight), scale) = frame.Margin;
        Gl.Driver.Viewport(throughX, throughY, throughWidth, throughHeight);
        var (x, y, width, height) = frame.Viewport;
        if (frame.Scissor is var (sx, sy, sw, sh))
        {
            Gl.Driver.Enable(Gl.ScissorTest);
            Gl.Driver.Scissor(sx, sy, sw, sh);
        }
        else
            Gl.Driver.Disable(Gl.ScissorTest);
        Gl.Driver.DepthMask(1);
        Gl.Driver.ColorMask(1, 1, 1, 1);
        Gl.Driver.ClearColor(frame.Clear.R, frame.Clear.G, frame.Clear.B, frame.Clear.A);
        Gl.Driver.Clear(Gl.ColorBit | Gl.DepthBit);
        Gl.Driver.BindBuffer(Gl.UniformBuffer, sceneBuffer);
        fixed (SceneBlock* scene = &frame.Scene)
            Gl.Driver.BufferData(Gl.UniformBuffer, sizeof(SceneBlock), scene, Gl.StreamDraw);
        Gl.Driver.BindBufferBase(Gl.UniformBuffer, SceneBlock.Binding, sceneBuffer);
        Gl.Driver.BindBuffer(Gl.UniformBuffer, marginBuffer);
        Gl.Driver.BufferData(Gl.UniformBuffer, sizeof(Vector4), &scale, Gl.StreamDraw);
        Gl.Driver.BindBufferBase(Gl.UniformBuffer, ViewMargin.Binding, marginBuffer);
        for (var unit = 0; unit < frame.Textures.Length; unit++)
        {
            Gl.Driver.ActiveTexture(Gl.Texture0 + unit);
            Gl.Driver.BindTexture(Gl.Texture2D, textures.GetValueOrDefault(frame.Textures[unit]));
        }
        Gl.Driver.ActiveTexture(Gl.Texture0);
        frame.Tape.Play(this);
        // Asking for the driver's errors waits for the side's own driver thread alone, which then has sent every draw.
        Gl.Driver.Flush();
        Gl.GetError();
        queued = true;
        var played = System.Diagnostics.Stopwatch.GetTimestamp();
        // Reading waits until every pixel is in.
        Gl.Driver.Disable(Gl.ScissorTest);
        Gl.Driver.ReadPixels(x, y, width, height, Gl.Rgba, Gl.UnsignedByte, frame.Into);
        Gl.Driver.ReadPixels(x, y, width, height, Gl.Depth, Gl.UnsignedInt, frame.Into + Readback.ColorBytes(width, height));
        frame.Played = played - started;
        frame.Read = System.Diagnostics.Stopwatch.GetTimestamp() - played;
    }

    /// <summary>Draws into a picture of the side's own of this size, made anew when the size has changed.</summary>
    private void Attach((int Width, int Height) size)
    {
        if ((picture.Width, picture.Height) == size && framebuffer != 0)
        {
            Gl.Driver.BindFramebuffer(Gl.Framebuffer, framebuffer);
            return;
        }
        if (framebuffer != 0)
        {
            var (old, color, depth) = (framebuffer, picture.Color, picture.Depth);
            Gl.DeleteFramebuffers(1, &old);
            Gl.DeleteTextures(1, &color);
            Gl.DeleteTextures(1, &depth);
        }
        picture = (Made(Gl.GenTextures), Made(Gl.GenTextures), size.Width, size.Height);
        Gl.Driver.ActiveTexture(Gl.Texture0);
        foreach (
            var (texture, format, layout, type) in (ReadOnlySpan<(int, int, int, int)>)
                [(picture.Color, Gl.Rgba8, Gl.Rgba, Gl.UnsignedByte), (picture.Depth, Gl.Depth24, Gl.Depth, Gl.UnsignedInt)]
        )
        {
            Gl.Driver.BindTexture(Gl.Texture2D, texture);
            Gl.Driver.TexImage2D(Gl.Texture2D, 0, format, size.Width, size.Height, 0, layout, type, null);
            Gl.Driver.TexParameteri(Gl.Texture2D, Gl.MinifyFilter, Gl.Nearest);
            Gl.Driver.TexParameteri(Gl.Texture2D, Gl.MagnifyFilter, Gl.Nearest);
        }
        Gl.Driver.BindTexture(Gl.Texture2D, 0);
        framebuffer = Made(Gl.GenFramebuffers);
        Gl.Driver.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, picture.Color, 0);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, picture.Depth, 0);
    }

    private void LinkOrForget(Link link)
    {
        if (programs.Remove(link.Handle, out var old))
            Gl.DeleteProgram(old.Handle);
        if (link.Source is null)
            return;
        var handle = Gl.Driver.CreateProgram();
        GpuProgram.Attach(handle, Gl.VertexShader, "VERTEX", link.Source);
        GpuProgram.Attach(handle, Gl.FragmentShader, "FRAGMENT", link.Source);
        Gl.LinkProgram(handle);
        int status;
        Gl.GetProgramiv(handle, Gl.LinkStatus, &status);
        if (status == 0)
        {
            Gl.DeleteProgram(handle);
            return;
        }
        Gl.Driver.UseProgram(handle);
        fixed (byte* block = Gl.Text(SceneBlock.Name))
            if (Gl.GetUniformBlockIndex(handle, block) is >= 0 and var index)
                Gl.UniformBlockBinding(handle, index, SceneBlock.Binding);
        fixed (byte* block = Gl.Text(ViewMargin.Name))
            if (Gl.GetUniformBlockIndex(handle, block) is >= 0 and var index)
                Gl.UniformBlockBinding(handle, index, ViewMargin.Binding);
        var map = new int[link.Names.Length == 0 ? 0 : link.Names.Max(name => name.Location) + 1];
        Array.Fill(map, -1);
        foreach (var (name, location) in link.Names)
            fixed (byte* text = Gl.Text(name))
                map[location] = Gl.GetUniformLocation(handle, text);
        foreach (var (name, unit) in link.Units)
            if (link.Names.FirstOrDefault(named => named.Name == name) is { Name: not null } named && map[named.Location] >= 0)
                Gl.Driver.Uniform1i(map[named.Location], unit);
        Gl.Driver.UseProgram(0);
        programs[link.Handle] = (handle, map);
        linked[link.Handle] = link.Generation;
    }

    /// <summary>A new object of the side's own; not <see cref="Gl.New"/>, which belongs to the drawing thread.</summary>
    private static int Made(delegate* unmanaged<int, int*, void> generate)
    {
        int handle;
        generate(1, &handle);
        return handle;
    }

    int GlTape.IMap.Program(int program)
    {
        if (program != 0 && programs.TryGetValue(program, out var made))
        {
            locations = made.Locations;
            return made.Handle;
        }
        locations = [];
        return 0;
    }

    int GlTape.IMap.Location(int location) => (uint)location < (uint)locations.Length ? locations[location] : -1;

    int GlTape.IMap.Array(int array) => arrays.GetValueOrDefault(array);

    int GlTape.IMap.Texture(int texture) => textures.GetValueOrDefault(texture);

    void GlTape.IMap.Define(int array, int elements, ReadOnlySpan<int> attribs)
    {
        if (!arrays.TryGetValue(array, out var own))
            arrays[array] = own = Made(Gl.GenVertexArrays);
        Gl.Driver.BindVertexArray(own);
        for (var input = 0; input < VertexArrays.Inputs; input++)
        {
            var at = attribs.Slice(input * VertexArrays.Attrib.Words, VertexArrays.Attrib.Words);
            if (at[0] == 0)
            {
                Gl.Driver.DisableVertexAttribArray(input);
                continue;
            }
            Gl.Driver.BindBuffer(Gl.VertexBuffer, buffers.GetValueOrDefault(at[1]));
            var offset = (nint)((long)(uint)at[6] | ((long)at[7] << 32));
            Gl.Driver.VertexAttribPointer(input, at[2], at[3], (byte)at[4], at[5], offset);
            Gl.Driver.EnableVertexAttribArray(input);
        }
        Gl.Driver.BindBuffer(Gl.IndexBuffer, buffers.GetValueOrDefault(elements));
    }

    /// <summary>The few calls of the window system's GL that a context of our own beside the window's needs.</summary>
    private static class WindowGl
    {
        private const string Library = "libGL.so.1";
        private const int FbConfigId = 0x8013;
        private const int ScreenNumber = 0x800C;
        private const int DrawableType = 0x8010;
        private const int PbufferBit = 0x4;
        private const int RenderType = 0x8011;
        private const int RgbaBit = 0x1;
        private const int PbufferWidth = 0x8041;
        private const int PbufferHeight = 0x8040;
        private const int MajorVersion = 0x2091;
        private const int MinorVersion = 0x2092;
        private const int ProfileMask = 0x9126;
        private const int CoreProfile = 0x1;

        private static int errors;

        /// <summary>
        /// A connection of its own to the current context's display, a context on the same screen that shares nothing, and a
        /// drawable of one pixel for it; none if any fails.
        /// </summary>
        public static (nint Display, nint Context, nint Drawable)? Make()
        {
            var (windows, current) = (glXGetCurrentDisplay(), glXGetCurrentContext());
            if (windows == 0 || current == 0)
                return null;
            int screen,
                count;
            glXQueryContext(windows, current, ScreenNumber, &screen);
            var display = XOpenDisplay(XDisplayString(windows));
            if (display == 0)
                return null;
            var wanted = stackalloc int[] { DrawableType, PbufferBit, RenderType, RgbaBit, 0 };
            var configs = glXChooseFBConfig(display, screen, wanted, &count);
            if (configs == null || count == 0)
            {
                Free(display, 0, 0);
                return null;
            }
            var config = configs[0];
            XFree(configs);
            nint create;
            fixed (byte* name = Gl.Text("glXCreateContextAttribsARB"))
                create = glXGetProcAddress(name);
            if (create == 0)
            {
                Free(display, 0, 0);
                return null;
            }
            var asked = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, 0 };
            var size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, 0 };
            var before = XSetErrorHandler(&OnError);
            errors = 0;
            // Shares nothing with the window's context (see the copies).
            var context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)create)(display, config, 0, 1, asked);
            var drawable = context == 0 ? 0 : glXCreatePbuffer(display, config, size);
            XSync(display, 0);
            XSetErrorHandler((delegate* unmanaged<nint, nint, int>)before);
            if (context != 0 && drawable != 0 && errors == 0)
                return (display, context, drawable);
            Free(display, context, drawable);
            return null;
        }

        public static bool MakeCurrent(nint display, nint drawable, nint context) =>
            glXMakeContextCurrent(display, drawable, drawable, context) != 0;

        /// <summary>Lets go of the drawable and the context, and closes the connection that they were made on.</summary>
        public static void Free(nint display, nint context, nint drawable)
        {
            if (drawable != 0)
                glXDestroyPbuffer(display, drawable);
            if (context != 0)
                glXDestroyContext(display, context);
            XCloseDisplay(display);
        }

        [UnmanagedCallersOnly]
        private static int OnError(nint display, nint error)
        {
            errors++;
            return 0;
        }

        [DllImport(Library)]
        private static extern nint glXGetCurrentDisplay();

        [DllImport(Library)]
        private static extern nint glXGetCurrentContext();

        [DllImport(Library)]
        private static extern int glXQueryContext(nint display, nint context, int attribute, int* value);

        [DllImport(Library)]
        private static extern nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

        [DllImport(Library)]
        private static extern nint glXGetProcAddress(byte* name);

        [DllImport(Library)]
        private static extern nint glXCreatePbuffer(nint display, nint config, int* attributes);

        [DllImport(Library)]
        private static extern void glXDestroyPbuffer(nint display, nint drawable);

        [DllImport(Library)]
        private static extern void glXDestroyContext(nint display, nint context);

        [DllImport(Library)]
        private static extern int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

        [DllImport("libX11.so.6")]
        private static extern int XFree(void* data);

        [DllImport("libX11.so.6")]
        private static extern nint XOpenDisplay(nint name);

        [DllImport("libX11.so.6")]
        private static extern nint XDisplayString(nint display);

        [DllImport("libX11.so.6")]
        private static extern int XCloseDisplay(nint display);

        [DllImport("libX11.so.6")]
        private static extern int XSync(nint display, int discard);

        [DllImport("libX11.so.6")]
        private static extern nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
    }
}
