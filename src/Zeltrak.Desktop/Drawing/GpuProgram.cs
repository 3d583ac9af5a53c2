using System.Runtime.CompilerServices;
using System.Text;

namespace Zeltrak.Desktop.Drawing;

/// <summary>One compiled variant of a shader, and where its values go.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    private const int LongestText = 4096;

    /// <summary>
    /// How many sets of materials a program remembers the values of, within a frame, each in the place of its material's hash:
    /// the still scenery's program draws with many materials in turn, from near to far.
    /// </summary>
    private const int KeptSendings = 32;

    private readonly Dictionary<string, int> locations = [];
    private readonly List<Value> values = [];
    private readonly Sending[] sendings = new Sending[KeptSendings];
    private int nextUnit = (int)TextureUnit.FirstFree;

    /// <summary>The sending whose values the program's uniforms hold, if any.</summary>
    private Sending? held;

    /// <summary>The same for the program's copy in the context beside the window's, whose uniforms are its own.</summary>
    private Sending? heldBeside;

    /// <summary>What the context that the drawing goes to holds: the one beside while its tape is recorded.</summary>
    private ref Sending? Held => ref Gl.Taping is null ? ref held : ref heldBeside;

    /// <summary>Whether any sending was asked for since they were last forgotten.</summary>
    private bool sent;

    public GpuProgram(ProgramKey key)
    {
        Features = key.Features;
        var source = Source = ShaderText.Of(key);
        MovesCorners =
            source.Contains("#define MOVE_VERTEX", StringComparison.Ordinal)
            || source.Contains("#define AFTER_PLACING", StringComparison.Ordinal);
        var complaints = Attach(Gl.VertexShader, "VERTEX", source) + Attach(Gl.FragmentShader, "FRAGMENT", source);
        Gl.LinkProgram(Handle);
        Works = Ask(Gl.LinkStatus) != 0;
        if (Works)
            FindValues();
        else
            Log.Error($"Shader '{key.Shader}' does not compile: {complaints}{LogOf(Gl.GetProgramInfoLog, Handle)}");
    }

    public int Handle { get; } = Gl.CreateProgram();
    public bool Works { get; }

    /// <summary>What the draws with it need of it.</summary>
    public Features Features { get; }

    /// <summary>The text that it was compiled from, with both stages.</summary>
    public string Source { get; }

    /// <summary>Whether its vertex stage moves the corners from where the mesh and its pose put them (a shield's swell, an outline).</summary>
    public bool MovesCorners { get; }

    /// <summary>Where each uniform is, by name.</summary>
    public IReadOnlyDictionary<string, int> Locations => locations;

    /// <summary>The unit of each sampler, set once when it was made.</summary>
    public IReadOnlyList<(string Name, int Unit)> Units => units;

    private readonly List<(string Name, int Unit)> units = [];

    public void Dispose()
    {
        Gl.Free(Handle);
        SideContext.Current?.Forget(Handle);
    }

    /// <summary>Forgets which sending its uniforms hold: from now on they are sent again at the next use.</summary>
    public void ForgetHeld() => (held, heldBeside) = (null, null);

    /// <summary>The uniforms that materials fill: those whose names start with an underscore.</summary>
    public IReadOnlyList<Value> Values => values;

    public bool Uses(string name) => locations.ContainsKey(name);

    /// <summary>
    /// The values of <see cref="Values"/> as last worked out in this frame for these materials, with them and the globals as
    /// they are now; else the sending in their place, emptied for them, which the caller fills.
    /// </summary>
    public Sending SendingOf(Material material, Material? then, Material? last, int frame)
    {
        var globals = Shader.Globals.Version;
        sent = true;
        ref var taken = ref sendings[RuntimeHelpers.GetHashCode(material) & (KeptSendings - 1)];
        if (taken is not null && taken.IsOf(material, then, last, globals, frame))
            return taken;
        taken ??= new Sending(values.Count);
        if (held == taken)
            held = null;
        if (heldBeside == taken)
            heldBeside = null;
        taken.Take(material, then, last, globals, frame);
        return taken;
    }

    /// <summary>Whether the program's uniforms hold a sending's values; from now on they do.</summary>
    public bool Holds(Sending sending)
    {
        ref var current = ref Held;
        var holds = current == sending;
        current = sending;
        return holds;
    }

    /// <summary>Forgets the materials of past frames, so that no scene outlives its frames through a program.</summary>
    public void ForgetSendings()
    {
        if (!sent)
            return;
        sent = false;
        foreach (var sending in sendings)
            sending?.Forget();
        ForgetHeld();
    }

    public void Set(string name, int value) => Gl.Uniform1i(LocationOf(name), value);

    public void Set(string name, Vector4 value) => Gl.Uniform4fv(LocationOf(name), 1, &value);

    public void Set(string name, Matrix4x4 value) => Gl.UniformMatrix4fv(LocationOf(name), 1, 0, &value);

    public void Set(string name, ReadOnlySpan<Vector4> list)
    {
        fixed (Vector4* start = list)
            Gl.Uniform4fv(LocationOf(name), list.Length, start);
    }

    private int LocationOf(string name) => locations.GetValueOrDefault(name, -1);

    private string Attach(int stage, string stageName, string source) => Attach(Handle, stage, stageName, source);

    /// <summary>Compiles one stage of a program's text and attaches it, in the context current on this thread.</summary>
    public static string Attach(int program, int stage, string stageName, string source)
    {
        var shader = Gl.CreateShader(stage);
        fixed (byte* text = Gl.Text($"#version 330 core\n#define {stageName}\n{source}"))
            Gl.ShaderSource(shader, 1, &text, null);
        Gl.CompileShader(shader);
        var complaints = LogOf(Gl.GetShaderInfoLog, shader);
        Gl.AttachShader(program, shader);
        Gl.DeleteShader(shader);
        return complaints;
    }

    private void FindValues()
    {
        Gl.UseProgram(Handle);
        fixed (byte* block = Gl.Text(SceneBlock.Name))
            if (Gl.GetUniformBlockIndex(Handle, block) is >= 0 and var index)
                Gl.UniformBlockBinding(Handle, index, SceneBlock.Binding);
        fixed (byte* block = Gl.Text(ViewMargin.Name))
            if (Gl.GetUniformBlockIndex(Handle, block) is >= 0 and var index)
                Gl.UniformBlockBinding(Handle, index, ViewMargin.Binding);

        var text = stackalloc byte[LongestText];
        for (var i = 0; i < Ask(Gl.ActiveUniforms); i++)
        {
            int length,
                size,
                type;
            Gl.GetActiveUniform(Handle, i, LongestText, &length, &size, &type, text);
            if (Gl.GetUniformLocation(Handle, text) is >= 0 and var location)
                Note(Encoding.UTF8.GetString(text, length).Replace("[0]", ""), location, type);
        }
    }

    private void Note(string name, int location, int type)
    {
        locations[name] = location;
        if (Enum.TryParse<TextureUnit>(name, out var unit))
        {
            Gl.Uniform1i(location, (int)unit);
            units.Add((name, (int)unit));
        }
        if (!name.StartsWith('_'))
            return;
        if (type == Gl.SamplerType)
        {
            units.Add((name, nextUnit));
            Gl.Uniform1i(location, nextUnit++);
        }
        var written = default(Matrix4x4);
        Gl.GetUniformfv(Handle, location, &written);
        var laidOf = name.EndsWith(ShaderText.LastEnding, StringComparison.Ordinal)
            ? name[..^ShaderText.LastEnding.Length]
            : null;
        values.Add(new Value(name, location, type, nextUnit - 1, written.X, laidOf));
    }

    private int Ask(int property)
    {
        int answer;
        Gl.GetProgramiv(Handle, property, &answer);
        return answer;
    }

    private static string LogOf(delegate* unmanaged<int, int, int*, byte*, void> fetch, int handle)
    {
        var text = stackalloc byte[LongestText];
        int length;
        fetch(handle, LongestText, &length, text);
        return Encoding.UTF8.GetString(text, length);
    }

    /// <summary>What a program's values were worked out to be for one set of materials, in one frame.</summary>
    internal sealed class Sending(int count)
    {
        private (Material? Material, int Version) material;
        private (Material? Material, int Version) then;
        private (Material? Material, int Version) last;
        private int globals;
        private int frame = -1;

        public readonly Kept[] Values = new Kept[count];

        /// <summary>Whether its values have been worked out since it was taken.</summary>
        public bool IsFilled { get; set; }

        public bool IsOf(Material material, Material? then, Material? last, int globals, int frame) =>
            IsFilled
            && this.frame == frame
            && this.globals == globals
            && this.material == (material, material.Version)
            && this.then == (then, then?.Version ?? 0)
            && this.last == (last, last?.Version ?? 0);

        public void Take(Material material, Material? then, Material? last, int globals, int frame)
        {
            (this.material, this.then, this.last) = (
                (material, material.Version),
                (then, then?.Version ?? 0),
                (last, last?.Version ?? 0)
            );
            (this.globals, this.frame, IsFilled) = (globals, frame, false);
        }

        public void Forget()
        {
            if (frame < 0)
                return;
            (material, then, last, frame, IsFilled) = (default, default, default, -1, false);
            for (var i = 0; i < Values.Length; i++)
                (Values[i].Texture, Values[i].Held) = (null, null);
        }
    }

    /// <summary>A value as worked out: a texture for a sampler (unless <see cref="IsPicture"/> and a picture is given), else a vector or a matrix.</summary>
    internal struct Kept
    {
        public Vector4 Vector;
        public Matrix4x4 Matrix;
        public Texture? Texture;

        /// <summary>What the card holds for <see cref="Texture"/>, once it has been bound in the frame.</summary>
        public GpuTexture? Held;

        /// <summary>The main texture, which each draw may replace with a picture of its own.</summary>
        public bool IsPicture;
    }

    /// <param name="Unit">The texture unit, for a sampler.</param>
    /// <param name="Default">What the shader's own text gives it.</param>
    /// <param name="LaidOf">
    /// For a value of the pass folded in last, the name that its material gives it, without the ending that the program gives
    /// it (see <see cref="ShaderText.LastEnding"/>): worked out once, since the values are worked out again in every frame.
    /// </param>
    public readonly record struct Value(string Name, int Location, int Type, int Unit, Vector4 Default, string? LaidOf)
    {
        public void Set(Vector4 value)
        {
            switch (Type)
            {
                case Gl.Float:
                    Gl.Uniform1fv(Location, 1, &value);
                    break;
                case Gl.Vector2Type:
                    Gl.Uniform2fv(Location, 1, &value);
                    break;
                case Gl.Vector3Type:
                    Gl.Uniform3fv(Location, 1, &value);
                    break;
                default:
                    Gl.Uniform4fv(Location, 1, &value);
                    break;
            }
        }

        public void Set(Matrix4x4 value) => Gl.UniformMatrix4fv(Location, 1, 0, &value);
    }
}
