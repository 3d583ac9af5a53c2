using System.Diagnostics;
using System.Globalization;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// A software rasteriser turns a program into code for the processor only when it is first drawn with, once for each way it is
/// drawn (the target's formats, the blending and depth, each texture's format and sampling, the layout of the vertices), which
/// can cost tens of milliseconds each. The game's walk through its scenes records every such way once, with the level and the
/// program's whole key, in <see cref="FilePath"/>; while a scene waits (<see cref="DrawingAhead"/>), each is drawn again, a
/// few a frame, with objects of the same formats and with nothing let through to the pixels, so that the real scenes find
/// their programs made, in the dictionary of <see cref="Gpu"/>, and made for those ways.
/// </summary>
public static unsafe class Rehearsal
{
    /// <summary>Under content/, what the walk recorded.</summary>
    public const string FilePath = "shaders/rehearsal.txt";

    /// <summary>How long a frame may spend on them, beyond the first of the frame.</summary>
    private static readonly TimeSpan PerFrame = TimeSpan.FromMilliseconds(4);

    private const char Field = '\t';
    private const int Units = 16;
    private const int ZeroBytes = 4096;
    private const int Side = 4;

    private const int CurrentProgram = 0x8B8D;
    private const int DrawFramebufferBinding = 0x8CA6;
    private const int ReadFramebufferBinding = 0x8CAA;
    private const int AttachmentType = 0x8CD0;
    private const int AttachmentName = 0x8CD1;
    private const int TextureObject = 0x1702;
    private const int TextureBinding = 0x8069;
    private const int TextureWidth = 0x1000;
    private const int TextureHeight = 0x1001;
    private const int TextureFormat = 0x1003;
    private const int ActiveTextureUnit = 0x84E0;
    private const int BlendSourceColour = 0x80C9;
    private const int BlendTargetColour = 0x80C8;
    private const int BlendSourceAlpha = 0x80CB;
    private const int BlendTargetAlpha = 0x80CA;
    private const int ColourMask = 0x0C23;
    private const int DepthFunction = 0x0B74;
    private const int DepthWrites = 0x0B72;
    private const int FrontFaceWinding = 0x0B46;
    private const int VertexArrayBinding = 0x85B5;
    private const int VertexBufferBinding = 0x8894;
    private const int ScissorBox = 0x0C10;
    private const int AttributeEnabled = 0x8622;
    private const int AttributeSize = 0x8623;
    private const int AttributeStride = 0x8624;
    private const int AttributeType = 0x8625;
    private const int AttributeNormalised = 0x886A;
    private const int AttributePointer = 0x8645;
    private const int AttributeBuffer = 0x889F;

    private static readonly int[] SamplingProperties =
    [
        Gl.MinifyFilter,
        Gl.MagnifyFilter,
        Gl.WrapU,
        Gl.WrapV,
        Gl.CompareMode,
        Gl.SwizzleR,
        Gl.SwizzleG,
        Gl.SwizzleB,
        Gl.SwizzleA,
    ];

    // What the recording keeps: each way once, in the order first met, with the levels on which it was met.
    private static readonly Dictionary<int, ProgramKey> Keys = [];
    private static readonly Dictionary<int, int[]> SamplerUnits = [];
    private static readonly List<string> Noted = [];
    private static readonly Dictionary<string, SortedSet<string>> LevelsOf = [];

    // What the replay holds.
    private static readonly Dictionary<string, int> Textures = [];
    private static readonly Dictionary<string, int> Targets = [];
    private static readonly Dictionary<string, int> Layouts = [];
    private static readonly List<int> ZeroBuffers = [];
    private static readonly HashSet<string[]> Drawn = new(ReferenceEqualityComparer.Instance);
    private static Dictionary<GraphicsQuality, Queue<string[]>>? waiting;

    // The first frame of a scene ends its load: the player waits for that picture, so nothing is drawn ahead in it.
    private static bool sceneShown = true;

    static Rehearsal() => SceneLoader.Loaded += _ => sceneShown = false;

    /// <summary>Whether each draw is noted.</summary>
    public static bool Records { get; private set; }

    /// <summary>From now on, notes every new way of drawing.</summary>
    public static void Record() => Records = true;

    /// <summary>Keeps the key of a program that has just been made, to note the ways in which it is drawn.</summary>
    internal static void Made(in ProgramKey key, GpuProgram program)
    {
        Keys[program.Handle] = key;
        // The name may be one of a program let go, whose samplers were other.
        SamplerUnits.Remove(program.Handle);
        DrawingCounts.ProgramsMade++;
    }

    /// <summary>Everything noted so far, in the order first met, as the lines of the file: the levels, then the way.</summary>
    public static IEnumerable<string> Recorded => Noted.Select(way => $"{string.Join(',', LevelsOf[way])}{Field}{way}");

    /// <summary>How many recorded ways of the level in use are still to be drawn ahead.</summary>
    public static int Left =>
        Waiting().TryGetValue(Graphics.Quality, out var level) ? level.Count(way => !Drawn.Contains(way)) : 0;

    /// <summary>Notes the way of the draw that is about to be made, when it is new, and the level that it is met on.</summary>
    internal static void Note(bool indexed)
    {
        var program = Gl.Ask(CurrentProgram);
        if (!Keys.TryGetValue(program, out var key))
            return;
        string[] fields =
        [
            key.Shader.AssetName,
            key.Features.ToString(),
            key.Pass.ToString(CultureInfo.InvariantCulture),
            key.Keywords,
            key.GlobalKeywords,
            Written(key.Then),
            Written(key.Last),
            string.Join(',', ReadState()),
            ReadTarget(),
            ReadTextures(program),
            ReadLayout(),
            indexed ? "E" : "A",
        ];
        Note(string.Join(Field, fields));
        // How long a draw's lamp loop at the corners is depends on the lamps that reach it at the time, so a way met with one
        // length is noted with each: a lamp that comes near in the fight would otherwise make its program then.
        if (!key.Features.HasFlag(Features.Lamps | Features.Coarse))
            return;
        foreach (var length in LoopLengths)
        {
            fields[1] = ((key.Features & ~LampPicker.LoopLengths) | length).ToString();
            Note(string.Join(Field, fields));
        }
    }

    /// <summary>Each variant of a lamp loop at the corners, the one of as many lamps as a draw may have first.</summary>
    private static readonly Features[] LoopLengths = [Features.None, Features.OneLamp, Features.TwoLamps, Features.ThreeLamps];

    private static void Note(string way)
    {
        if (!LevelsOf.TryGetValue(way, out var levels))
        {
            LevelsOf[way] = levels = [];
            Noted.Add(way);
        }
        levels.Add(Graphics.Quality.ToString());
    }

    /// <summary>
    /// Draws ahead, within the frame's share of time, what the level in use still has waiting. The other levels wait until the
    /// player changes to them, since the programs of a level left are let go (see <see cref="Gpu.EndFrame"/>). It runs once the
    /// window's frame is shown.
    /// </summary>
    internal static void Run(Gpu gpu)
    {
        if (!sceneShown)
        {
            sceneShown = true;
            return;
        }
        if (!DrawingAhead.Now || Records || Next() is not { } way)
            return;
        var began = Stopwatch.GetTimestamp();
        var saved = Save();
        do
        {
            Drawn.Add(way);
            Log.Guard((gpu, way), static job => Draw(job.gpu, job.way), "drawing ahead");
        } while (Stopwatch.GetElapsedTime(began) < PerFrame && (way = Next()) is not null);
        Restore(saved);
    }

    private static string[]? Next() => Waiting().TryGetValue(Graphics.Quality, out var level) ? NextOf(level) : null;

    private static string[]? NextOf(Queue<string[]> queue)
    {
        while (queue.TryPeek(out var way) && Drawn.Contains(way))
            queue.Dequeue();
        return queue.TryPeek(out var next) ? next : null;
    }

    /// <summary>Each line of the file is its levels and a way, of which the queue of each of those levels holds the fields.</summary>
    private static Dictionary<GraphicsQuality, Queue<string[]>> Waiting()
    {
        if (waiting is not null)
            return waiting;
        waiting = [];
        foreach (var line in ListLines())
        {
            if (Read(line) is not { } way)
                continue;
            foreach (var name in way.Levels.Split(','))
                if (Enum.TryParse<GraphicsQuality>(name, out var level))
                {
                    if (!waiting.TryGetValue(level, out var queue))
                        waiting[level] = queue = [];
                    queue.Enqueue(way.Fields);
                }
        }
        return waiting;
    }

    /// <summary>
    /// The lines of the list that draw nothing ahead: those that name a shader, a pass or a feature that the game no longer has,
    /// and those it cannot read. The game passes over them; `./playtest rehearse` writes the list again without them.
    /// </summary>
    public static IEnumerable<string> Unknown =>
        ListLines().Where(line => Read(line) is not { } way || KeyOf(way.Fields) is null).ToList();

    private static IEnumerable<string> ListLines()
    {
        var file = ContentFolder.FullPath(FilePath);
        return File.Exists(file) ? File.ReadLines(file) : [];
    }

    /// <summary>A line's levels and the fields of its way, or nothing when it is not a line of the list.</summary>
    private static (string Levels, string[] Fields)? Read(string line)
    {
        var levels = line.Split(Field, 2);
        var fields = levels[^1].Split(Field);
        return levels.Length == 2 && fields.Length == 12 ? (levels[0], fields) : null;
    }

    private static string Written(FoldedPass? pass) =>
        pass is { } folded ? $"{folded.Shader.AssetName}|{folded.Pass}|{folded.Keywords}" : "";

    /// <summary>
    /// The key that a line names. A line written before a shader or a feature was renamed or taken out names none: the program
    /// that stands for it now is then made when first drawn with, as it would be without the list.
    /// </summary>
    private static ProgramKey? KeyOf(string[] fields)
    {
        if (Shader.Find(fields[0]) is not { } shader || !Enum.TryParse<Features>(fields[1], out var features))
            return null;
        if (!TryReadPass(fields[5], out var then) || !TryReadPass(fields[6], out var last))
            return null;
        features |= Gl.IsSoftware ? 0 : Features.Fine;
        return new ProgramKey(shader, features, Number(fields[2]), fields[3], fields[4], then, last);
    }

    private static bool TryReadPass(string text, out FoldedPass? pass)
    {
        pass = null;
        if (text.Length == 0)
            return true;
        var parts = text.Split('|');
        if (parts.Length != 3 || Shader.Find(parts[0]) is not { } shader)
            return false;
        pass = new FoldedPass(shader, Number(parts[1]), parts[2]);
        return true;
    }

    // The fixed state that the rasteriser's code depends on.
    private static int[] ReadState()
    {
        var mask = stackalloc int[4];
        Gl.GetIntegerv(ColourMask, mask);
        return
        [
            Gl.IsEnabled(Gl.Blend),
            Gl.Ask(BlendSourceColour),
            Gl.Ask(BlendTargetColour),
            Gl.Ask(BlendSourceAlpha),
            Gl.Ask(BlendTargetAlpha),
            mask[0],
            mask[1],
            mask[2],
            mask[3],
            Gl.IsEnabled(Gl.DepthTest),
            Gl.Ask(DepthFunction),
            Gl.Ask(DepthWrites),
            Gl.IsEnabled(Gl.Culling),
            Gl.Ask(FrontFaceWinding),
            Gl.IsEnabled(Gl.PolygonOffsetFill),
            Gl.IsEnabled(Gl.DepthClamp),
        ];
    }

    private static void SetState(int[] state)
    {
        Gl.Switch(Gl.Blend, state[0] != 0);
        Gl.BlendFuncSeparate(state[1], state[2], state[3], state[4]);
        Gl.ColorMask((byte)state[5], (byte)state[6], (byte)state[7], (byte)state[8]);
        Gl.Switch(Gl.DepthTest, state[9] != 0);
        Gl.DepthFunc(state[10]);
        Gl.DepthMask((byte)state[11]);
        Gl.Switch(Gl.Culling, state[12] != 0);
        Gl.FrontFace(state[13]);
        Gl.Switch(Gl.PolygonOffsetFill, state[14] != 0);
        Gl.Switch(Gl.DepthClamp, state[15] != 0);
    }

    /// <summary>"window", or the formats of the colour and depth textures drawn into (0 for none).</summary>
    private static string ReadTarget()
    {
        if (Gl.Ask(DrawFramebufferBinding) == 0)
            return "window";
        return $"{AttachedFormat(Gl.ColorAttachment)},{AttachedFormat(Gl.DepthAttachment)}";
    }

    private static int AttachedFormat(int attachment)
    {
        int type,
            name;
        Gl.GetFramebufferAttachmentParameteriv(Gl.Framebuffer, attachment, AttachmentType, &type);
        if (type != TextureObject)
            return 0;
        Gl.GetFramebufferAttachmentParameteriv(Gl.Framebuffer, attachment, AttachmentName, &name);
        var bound = Gl.Ask(TextureBinding);
        Gl.BindTexture(Gl.Texture2D, name);
        int format;
        Gl.GetTexLevelParameteriv(Gl.Texture2D, 0, TextureFormat, &format);
        Gl.BindTexture(Gl.Texture2D, bound);
        return format;
    }

    /// <summary>For each unit that the program samples: the format, whether each side is a power of two, whether it has smaller copies, and its sampling.</summary>
    private static string ReadTextures(int program)
    {
        if (!SamplerUnits.TryGetValue(program, out var units))
            SamplerUnits[program] = units = UnitsOf(program);
        var active = Gl.Ask(ActiveTextureUnit);
        var described = new List<string>();
        foreach (var unit in units)
        {
            Gl.ActiveTexture(Gl.Texture0 + unit);
            if (Gl.Ask(TextureBinding) == 0)
                continue;
            int format,
                width,
                height,
                smaller;
            Gl.GetTexLevelParameteriv(Gl.Texture2D, 0, TextureFormat, &format);
            Gl.GetTexLevelParameteriv(Gl.Texture2D, 0, TextureWidth, &width);
            Gl.GetTexLevelParameteriv(Gl.Texture2D, 0, TextureHeight, &height);
            Gl.GetTexLevelParameteriv(Gl.Texture2D, 1, TextureWidth, &smaller);
            var sampling = SamplingProperties.Select(property =>
            {
                int value;
                Gl.GetTexParameteriv(Gl.Texture2D, property, &value);
                return value;
            });
            described.Add(
                string.Join(':', [unit, format, IsPowerOfTwo(width), IsPowerOfTwo(height), smaller > 0 ? 1 : 0, .. sampling])
            );
        }
        Gl.ActiveTexture(active);
        return string.Join(';', described);
    }

    private static int IsPowerOfTwo(int side) => side > 0 && (side & (side - 1)) == 0 ? 1 : 0;

    private static int[] UnitsOf(int program)
    {
        var units = new List<int>();
        int count;
        Gl.GetProgramiv(program, Gl.ActiveUniforms, &count);
        var name = stackalloc byte[256];
        for (var i = 0; i < count; i++)
        {
            int length,
                size,
                type,
                unit;
            Gl.GetActiveUniform(program, i, 256, &length, &size, &type, name);
            if (type is not (Gl.SamplerType or Gl.ShadowSamplerType))
                continue;
            Gl.GetUniformiv(program, Gl.GetUniformLocation(program, name), &unit);
            units.Add(unit);
        }
        return [.. units.Distinct().Where(unit => unit is >= 0 and < Units).Order()];
    }

    /// <summary>
    /// Each array that feeds the vertices: its input, size, type, whether normalised, stride, offset, and which of the draw's
    /// buffers it is in. The offset is counted from the first of that buffer's arrays: what changes every frame is written
    /// wherever the kept buffer has room, and the rasteriser's code depends only on where each value lies within a vertex.
    /// </summary>
    private static string ReadLayout()
    {
        var inputs = new List<(int Input, int Size, int Type, int Normalised, int Stride, long Offset, int Buffer)>();
        var buffers = new List<int>();
        for (var input = 0; input < (int)VertexInput.Shares + 1; input++)
        {
            int enabled;
            Gl.GetVertexAttribiv(input, AttributeEnabled, &enabled);
            if (enabled == 0)
                continue;
            int size,
                type,
                normalised,
                stride,
                buffer;
            nint offset;
            Gl.GetVertexAttribiv(input, AttributeSize, &size);
            Gl.GetVertexAttribiv(input, AttributeType, &type);
            Gl.GetVertexAttribiv(input, AttributeNormalised, &normalised);
            Gl.GetVertexAttribiv(input, AttributeStride, &stride);
            Gl.GetVertexAttribPointerv(input, AttributePointer, &offset);
            Gl.GetVertexAttribiv(input, AttributeBuffer, &buffer);
            if (!buffers.Contains(buffer))
                buffers.Add(buffer);
            inputs.Add((input, size, type, normalised, stride, offset, buffers.IndexOf(buffer)));
        }
        return string.Join(
            ';',
            inputs.Select(read =>
                string.Join(
                    ':',
                    read.Input,
                    read.Size,
                    read.Type,
                    read.Normalised,
                    read.Stride,
                    read.Offset - inputs.Where(other => other.Buffer == read.Buffer).Min(other => other.Offset),
                    read.Buffer
                )
            )
        );
    }

    private static void Draw(Gpu gpu, string[] fields)
    {
        if (KeyOf(fields) is not { } key)
            return;
        // A way that reads its target's own pixels is met only where the GL offers that; elsewhere its program cannot compile.
        if (!Gl.OffersReadingTarget && key.Keywords.Split(' ').Contains(CameraDrawer.Fetches))
            return;
        var program = gpu.ProgramFor(key);
        if (!program.Works)
            return;
        Gl.UseProgram(program.Handle);
        Gl.BindFramebuffer(Gl.Framebuffer, fields[8] == "window" ? 0 : TargetFor(fields[8]));
        SetState([.. fields[7].Split(',').Select(Number)]);
        foreach (var texture in fields[9].Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var unit = Number(texture.Split(':')[0]);
            Gl.ActiveTexture(Gl.Texture0 + unit);
            Gl.BindTexture(Gl.Texture2D, TextureFor(texture[(texture.IndexOf(':') + 1)..]));
        }
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindVertexArray(LayoutFor(fields[10]));
        // Nothing passes the scissor, yet the rasteriser makes its code for the way the draw is set up.
        Gl.Enable(Gl.ScissorTest);
        Gl.Scissor(0, 0, 0, 0);
        if (fields[11] == "E")
            Gl.DrawElements(Gl.Triangles, 3, Gl.UnsignedInt, 0);
        else
            Gl.DrawArrays(Gl.Triangles, 0, 3);
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static int TargetFor(string formats)
    {
        if (Targets.TryGetValue(formats, out var framebuffer))
            return framebuffer;
        var (colour, depth) = (Number(formats.Split(',')[0]), Number(formats.Split(',')[1]));
        Targets[formats] = framebuffer = Gl.New(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        if (colour != 0)
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, Picture(colour, Side, Side, false), 0);
        if (depth != 0)
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, Picture(depth, Side, Side, false), 0);
        if (colour == 0)
        {
            Gl.DrawBuffer(0);
            Gl.ReadBuffer(0);
        }
        return framebuffer;
    }

    /// <summary>A texture of the format, sides and sampling described (after the unit).</summary>
    private static int TextureFor(string described)
    {
        if (Textures.TryGetValue(described, out var texture))
            return texture;
        var values = described.Split(':').Select(Number).ToArray();
        var (width, height) = (values[1] == 1 ? Side : Side - 1, values[2] == 1 ? Side : Side - 1);
        Textures[described] = texture = Picture(values[0], width, height, values[3] == 1);
        for (var i = 0; i < SamplingProperties.Length; i++)
            Gl.TexParameteri(Gl.Texture2D, SamplingProperties[i], values[4 + i]);
        return texture;
    }

    /// <summary>A texture, left bound to the active unit.</summary>
    private static int Picture(int format, int width, int height, bool smaller)
    {
        var texture = Gl.New(Gl.GenTextures);
        Gl.BindTexture(Gl.Texture2D, texture);
        var (layout, type) = format switch
        {
            Gl.R8 => (Gl.Red, Gl.UnsignedByte),
            Gl.Depth16 or Gl.Depth24 => (Gl.Depth, Gl.Float),
            _ => (Gl.Rgba, Gl.UnsignedByte),
        };
        Gl.TexImage2D(Gl.Texture2D, 0, format, width, height, 0, layout, type, null);
        if (smaller)
            Gl.GenerateMipmap(Gl.Texture2D);
        return texture;
    }

    /// <summary>
    /// Vertex arrays of the layout described, each group of them from a buffer of its own as they were drawn from: the rasteriser
    /// makes its code for the buffers as much as for the formats. A line without groups was written when every array that was
    /// packed tight had a buffer of its own, and those that shared a stride shared one.
    /// </summary>
    private static int LayoutFor(string described)
    {
        if (Layouts.TryGetValue(described, out var layout))
            return layout;
        Layouts[described] = layout = Gl.New(Gl.GenVertexArrays);
        Gl.BindVertexArray(layout);
        var groups = new List<long>();
        foreach (var input in described.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var values = input.Split(':').Select(long.Parse).ToArray();
            var group =
                values.Length > 6 ? values[6]
                : values[4] == 0 ? -1 - values[0]
                : values[4];
            if (!groups.Contains(group))
                groups.Add(group);
            Gl.BindBuffer(Gl.VertexBuffer, Zeros(groups.IndexOf(group)));
            Gl.VertexAttribPointer(
                (int)values[0],
                (int)values[1],
                (int)values[2],
                (byte)values[3],
                (int)values[4],
                (nint)values[5]
            );
            Gl.EnableVertexAttribArray((int)values[0]);
        }
        Gl.BindBuffer(Gl.IndexBuffer, Zeros(0));
        return layout;
    }

    /// <summary>The buffer of zeros of that number, made when first asked for.</summary>
    private static int Zeros(int number)
    {
        while (ZeroBuffers.Count <= number)
        {
            var buffer = Gl.New(Gl.GenBuffers);
            Gl.Upload<byte>(Gl.VertexBuffer, buffer, new byte[ZeroBytes], Gl.StaticDraw);
            ZeroBuffers.Add(buffer);
        }
        return ZeroBuffers[number];
    }

    private readonly record struct Saved(
        int Program,
        int DrawFramebuffer,
        int ReadFramebuffer,
        int VertexArray,
        int VertexBuffer,
        int ActiveUnit,
        int[] Bound,
        int[] State,
        bool Scissors,
        int[] Box
    );

    private static Saved Save()
    {
        var active = Gl.Ask(ActiveTextureUnit);
        var bound = new int[Units];
        for (var unit = 0; unit < Units; unit++)
        {
            Gl.ActiveTexture(Gl.Texture0 + unit);
            bound[unit] = Gl.Ask(TextureBinding);
        }
        Gl.ActiveTexture(active);
        var box = new int[4];
        fixed (int* start = box)
            Gl.GetIntegerv(ScissorBox, start);
        return new Saved(
            Gl.Ask(CurrentProgram),
            Gl.Ask(DrawFramebufferBinding),
            Gl.Ask(ReadFramebufferBinding),
            Gl.Ask(VertexArrayBinding),
            Gl.Ask(VertexBufferBinding),
            active,
            bound,
            ReadState(),
            Gl.IsEnabled(Gl.ScissorTest) != 0,
            box
        );
    }

    private static void Restore(in Saved saved)
    {
        Gl.UseProgram(saved.Program);
        Gl.BindFramebuffer(Gl.Framebuffer, saved.DrawFramebuffer);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, saved.ReadFramebuffer);
        Gl.BindVertexArray(saved.VertexArray);
        Gl.BindBuffer(Gl.VertexBuffer, saved.VertexBuffer);
        for (var unit = 0; unit < Units; unit++)
        {
            Gl.ActiveTexture(Gl.Texture0 + unit);
            Gl.BindTexture(Gl.Texture2D, saved.Bound[unit]);
        }
        Gl.ActiveTexture(saved.ActiveUnit);
        SetState(saved.State);
        Gl.Switch(Gl.ScissorTest, saved.Scissors);
        Gl.Scissor(saved.Box[0], saved.Box[1], saved.Box[2], saved.Box[3]);
    }
}
