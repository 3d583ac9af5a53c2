namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// What the window's context was last set to through <see cref="Gl"/>, so that a call that would set it to what it already
/// holds is not made: the driver's thread takes each call of the drawing thread in turn, and the draws of a frame set the same
/// depth, blending, winding, program and values again for most of their number. A tape played on that context sets it too, so
/// what a tape holds is forgotten (<see cref="Forget"/>).
/// </summary>
internal sealed unsafe class SentState
{
    /// <summary>A value that no call sets: what the context holds is not known.</summary>
    public const int Unknown = int.MinValue;

    private static readonly int[] Switched = [Gl.DepthTest, Gl.Culling, Gl.Blend, Gl.PolygonOffsetFill, Gl.ScissorTest];

    public int Unit,
        Program,
        Array,
        DepthFunc,
        DepthMask,
        ColorMask,
        Winding;
    public (int, int, int, int) Blending;
    public (float, float) Offset;

    /// <summary>The two-dimensional texture last bound at each unit.</summary>
    public readonly int[] Textures;

    /// <summary>What each program's uniforms were last given.</summary>
    public readonly SentValues Values = new();

    /// <summary>Whether each of the <see cref="Switched"/> features is on (1), off (0) or not known (-1).</summary>
    private readonly sbyte[] features = new sbyte[Switched.Length];

    public SentState(int units)
    {
        Textures = new int[units];
        Forget();
    }

    public void Forget()
    {
        (Unit, Program, Array, DepthFunc, DepthMask, ColorMask, Winding) = (
            Unknown,
            Unknown,
            Unknown,
            Unknown,
            Unknown,
            Unknown,
            Unknown
        );
        Blending = (Unknown, Unknown, Unknown, Unknown);
        Offset = (float.NaN, float.NaN);
        System.Array.Fill(Textures, Unknown);
        System.Array.Fill(features, (sbyte)-1);
        Values.Clear();
    }

    /// <summary>Notes a feature switched on or off; true when the context may not have it so already.</summary>
    public bool Switch(int feature, bool on)
    {
        var at = System.Array.IndexOf(Switched, feature);
        if (at < 0)
            return true;
        var was = features[at];
        features[at] = (sbyte)(on ? 1 : 0);
        return was != features[at];
    }

    /// <summary>Forgets a vertex array or texture that the context lets go of: a name is given again once free, and a texture let go of is unbound.</summary>
    public void Let(delegate* unmanaged<int, int*, void> delete, int handle)
    {
        if ((nint)delete == (nint)Gl.DeleteVertexArrays && Array == handle)
            Array = Unknown;
        else if ((nint)delete == (nint)Gl.DeleteTextures)
            for (var i = 0; i < Textures.Length; i++)
                if (Textures[i] == handle)
                    Textures[i] = Unknown;
    }

    /// <summary>Forgets a program that the context lets go of.</summary>
    public void LetProgram(int program)
    {
        if (Program == program)
            Program = Unknown;
        Values.Forget(program);
    }
}

/// <summary>
/// The values last given to the uniforms of each program of the window's context, word by word: a program keeps them while
/// others are used, and a draw gives most of its program's values again as they were (its tint, its pose, its lamps). A call
/// gives values to as many places as its count from its own on, so it also forgets what was held at those places, and what a
/// call from an earlier place held over its own.
/// </summary>
internal sealed unsafe class SentValues
{
    /// <summary>Places from this on are not held: no program here has so many uniforms.</summary>
    private const int Places = 1024;

    private readonly Dictionary<int, Held> programs = [];

    /// <summary>Counts what was forgotten of every program at once: a program's words held from before are not held.</summary>
    private int generation;

    private sealed class Held
    {
        /// <summary>The words of the last call at each place, kept for the next, and whether they are still held.</summary>
        public int[]?[] Words = new int[]?[16];
        public bool[] Kept = new bool[16];

        /// <summary>One more than the first place of the call that last gave each place; 0 where none did.</summary>
        public int[] From = new int[16];

        public int Generation;
    }

    /// <summary>True when the program already holds these words at this place; notes them as given otherwise.</summary>
    public bool Holds(int program, int location, int count, int words, void* values)
    {
        if (program is SentState.Unknown or 0 || location < 0 || count < 1)
            return false;
        // A call that reaches past the places held gives values to some that are: what its program held is not known.
        if (location + count > Places)
        {
            programs.Remove(program);
            return false;
        }
        if (!programs.TryGetValue(program, out var held))
            programs[program] = held = new Held { Generation = generation };
        else if (held.Generation != generation)
        {
            System.Array.Clear(held.Kept);
            System.Array.Clear(held.From);
            held.Generation = generation;
        }
        var given = new ReadOnlySpan<int>(values, words);
        if (
            location < held.Words.Length
            && held.Kept[location]
            && held.Words[location] is { } kept
            && kept.AsSpan().SequenceEqual(given)
        )
            return true;
        if (held.Words.Length < location + count)
        {
            var length = Math.Max(location + count, 2 * held.Words.Length);
            System.Array.Resize(ref held.Words, length);
            System.Array.Resize(ref held.Kept, length);
            System.Array.Resize(ref held.From, length);
        }
        if (held.From[location] is var from && from != 0 && from != location + 1)
            held.Kept[from - 1] = false;
        for (var place = location; place < location + count; place++)
        {
            if (place > location && held.From[place] == place + 1)
                held.Kept[place] = false;
            held.From[place] = location + 1;
        }
        ref var slot = ref held.Words[location];
        if (slot is null || slot.Length != given.Length)
            slot = new int[given.Length];
        given.CopyTo(slot);
        held.Kept[location] = true;
        return false;
    }

    public void Forget(int program) => programs.Remove(program);

    /// <summary>Forgets what every program holds, keeping the room for it.</summary>
    public void Clear() => generation++;
}
