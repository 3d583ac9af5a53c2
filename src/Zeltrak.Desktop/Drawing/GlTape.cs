namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// The GL calls of some draws, written down with copies of their values instead of being sent, to be played later by another
/// context on another thread (see <see cref="SideContext"/>), or by the window's own. It takes the calls that a draw of a
/// still, solid thing makes whose arrays, textures and programs are already on the card: programs, uniforms, textures' binds,
/// vertex arrays, the switches and the draws. Any other call while it records ends the recording: the tape so far is played
/// on the window's context there and then, and that call follows, so that nothing is lost or sent out of order.
/// </summary>
internal sealed unsafe class GlTape
{
    private enum Op
    {
        UseProgram,
        Uniform1i,
        Uniform,
        ActiveTexture,
        BindTexture,
        BindVertexArray,
        DefineArray,
        Enable,
        Disable,
        FrontFace,
        DepthMask,
        DepthFunc,
        ColorMask,
        PolygonOffset,
        BlendFuncSeparate,
        VertexAttrib4f,
        DrawElements,
        MultiDrawElements,
        Flush,
    }

    private int[] words = new int[4096];
    private int length;

    /// <summary>Whether the window's context played it, for a call that it could not take.</summary>
    public bool GivenBack { get; private set; }

    /// <summary>
    /// Whether another context lacks something that it holds (a program, a texture, a vertex array's buffers): it is then
    /// played on the window's context once it is recorded. It is recorded to its end all the same, so that all that the
    /// other context lacks is known at once and it can be given that in one go.
    /// </summary>
    public bool Lacks { get; private set; }

    /// <summary>The draws on it.</summary>
    public int Draws { get; private set; }

    /// <summary>What is to be forgotten once the window's context has played it: what it holds, as the drawing thread knew it.</summary>
    public Action? GivenBackTo { get; set; }

    /// <summary>What another context needs to play it: whether a program is ready there.</summary>
    public Func<int, bool> Knows { get; set; } = static _ => true;

    /// <summary>What another context needs to play it: whether it holds a copy of a texture.</summary>
    public Func<int, bool> KnowsTexture { get; set; } = static _ => true;

    /// <summary>What another context needs to play it: whether it holds a copy of each buffer that a vertex array reads.</summary>
    public Func<int, bool> KnowsArray { get; set; } = static _ => true;

    /// <summary>Starts writing the window's world calls onto it, empty.</summary>
    public void Record()
    {
        if (Gl.Taping is not null)
            throw new InvalidOperationException("A tape is already being recorded.");
        (length, GivenBack, Draws, Lacks) = (0, false, 0, false);
        Gl.Taping = this;
    }

    /// <summary>Stops writing calls onto it; they go to the driver again.</summary>
    public void Stop()
    {
        if (Gl.Taping == this)
            Gl.Taping = null;
    }

    /// <summary>Plays what it holds on the window's context, and stops recording: the calls after go straight to the driver.</summary>
    public void GiveBack()
    {
        Stop();
        GivenBack = true;
        DrawingCounts.TapesGivenBack++;
        // Another context never saw the arrays that this tape defined.
        Gl.Arrays.Resend();
        Play(null);
        GivenBackTo?.Invoke();
    }

    public void UseProgram(int program)
    {
        Lacks |= program != 0 && !Knows(program);
        Put(Op.UseProgram, program);
    }

    public void Uniform1i(int location, int value) => Put(Op.Uniform1i, location, value);

    /// <param name="size">Floats in each value: 1 to 4, or 16 for a matrix.</param>
    public void Uniform(int size, int location, int count, float* values)
    {
        var floats = size * count;
        Room(4 + floats);
        words[length++] = (int)Op.Uniform;
        words[length++] = size;
        words[length++] = location;
        words[length++] = count;
        new ReadOnlySpan<int>(values, floats).CopyTo(words.AsSpan(length));
        length += floats;
    }

    public void ActiveTexture(int unit) => Put(Op.ActiveTexture, unit);

    public void BindTexture(int kind, int texture)
    {
        Lacks |= !KnowsTexture(texture);
        Put(Op.BindTexture, kind, texture);
    }

    public void BindVertexArray(int array)
    {
        Lacks |= !KnowsArray(array);
        if (Gl.Arrays.TakeChanged(array) is { } state)
        {
            Room(3 + VertexArrays.Inputs * VertexArrays.Attrib.Words);
            words[length++] = (int)Op.DefineArray;
            words[length++] = array;
            words[length++] = state.Elements;
            foreach (ref readonly var attrib in state.Attribs.AsSpan())
                length += attrib.WriteTo(words.AsSpan(length));
        }
        Put(Op.BindVertexArray, array);
    }

    public void Enable(int feature) => Put(Op.Enable, feature);

    public void Disable(int feature) => Put(Op.Disable, feature);

    public void FrontFace(int winding) => Put(Op.FrontFace, winding);

    public void DepthMask(byte writes) => Put(Op.DepthMask, writes);

    public void DepthFunc(int test) => Put(Op.DepthFunc, test);

    public void ColorMask(byte red, byte green, byte blue, byte alpha) => Put(Op.ColorMask, red, green, blue, alpha);

    public void PolygonOffset(float factor, float units) => Put(Op.PolygonOffset, Bits(factor), Bits(units));

    public void BlendFuncSeparate(int source, int target, int sourceAlpha, int targetAlpha) =>
        Put(Op.BlendFuncSeparate, source, target, sourceAlpha, targetAlpha);

    public void VertexAttrib4f(int input, float x, float y, float z, float w)
    {
        Put(Op.VertexAttrib4f, input, Bits(x), Bits(y));
        Put2(Bits(z), Bits(w));
    }

    public void Flush()
    {
        Room(1);
        words[length++] = (int)Op.Flush;
    }

    public void DrawElements(int mode, int count, int type, nint offset, int first)
    {
        Draws++;
        Put(Op.DrawElements, mode, count, type);
        Put2((int)offset, (int)((long)offset >> 32));
        Put1(first);
    }

    public void MultiDrawElements(int mode, int* counts, int type, nint* offsets, int runs)
    {
        Draws++;
        Room(4 + runs * 3);
        words[length++] = (int)Op.MultiDrawElements;
        words[length++] = mode;
        words[length++] = type;
        words[length++] = runs;
        new ReadOnlySpan<int>(counts, runs).CopyTo(words.AsSpan(length));
        length += runs;
        new ReadOnlySpan<int>(offsets, runs * (sizeof(nint) / sizeof(int))).CopyTo(words.AsSpan(length));
        length += runs * (sizeof(nint) / sizeof(int));
    }

    /// <summary>How another context finds its own program, uniforms and vertex arrays for the window's.</summary>
    public interface IMap
    {
        int Program(int program);
        int Location(int location);
        int Array(int array);
        int Texture(int texture);
        void Define(int array, int elements, ReadOnlySpan<int> attribs);
    }

    /// <summary>Sends what it holds to the context current on this thread: the window's own when no map is given.</summary>
    public void Play(IMap? map)
    {
        var w = words;
        for (var at = 0; at < length; )
        {
            switch ((Op)w[at++])
            {
                case Op.UseProgram:
                    Gl.Driver.UseProgram(map?.Program(w[at]) ?? w[at]);
                    at++;
                    break;
                case Op.Uniform1i:
                    Gl.Driver.Uniform1i(map?.Location(w[at]) ?? w[at], w[at + 1]);
                    at += 2;
                    break;
                case Op.Uniform:
                {
                    var (size, location, count) = (w[at], map?.Location(w[at + 1]) ?? w[at + 1], w[at + 2]);
                    at += 3;
                    fixed (int* values = &w[at])
                        switch (size)
                        {
                            case 1:
                                Gl.Driver.Uniform1fv(location, count, values);
                                break;
                            case 2:
                                Gl.Driver.Uniform2fv(location, count, values);
                                break;
                            case 3:
                                Gl.Driver.Uniform3fv(location, count, values);
                                break;
                            case 4:
                                Gl.Driver.Uniform4fv(location, count, values);
                                break;
                            default:
                                Gl.Driver.UniformMatrix4fv(location, count, 0, values);
                                break;
                        }
                    at += size * count;
                    break;
                }
                // Played on the window's context, what it binds is followed as if it had been bound there at once.
                case Op.ActiveTexture when map is null:
                    Gl.ActiveTexture(w[at++]);
                    break;
                case Op.ActiveTexture:
                    Gl.Driver.ActiveTexture(w[at++]);
                    break;
                case Op.BindTexture when map is null:
                    Gl.BindTexture(w[at], w[at + 1]);
                    at += 2;
                    break;
                case Op.BindTexture:
                    Gl.Driver.BindTexture(w[at], map.Texture(w[at + 1]));
                    at += 2;
                    break;
                case Op.DefineArray:
                {
                    var span = VertexArrays.Inputs * VertexArrays.Attrib.Words;
                    map?.Define(w[at], w[at + 1], w.AsSpan(at + 2, span));
                    at += 2 + span;
                    break;
                }
                case Op.BindVertexArray when map is null:
                    Gl.BindVertexArray(w[at++]);
                    break;
                case Op.BindVertexArray:
                    Gl.Driver.BindVertexArray(map.Array(w[at++]));
                    break;
                case Op.Enable:
                    Gl.Driver.Enable(w[at++]);
                    break;
                case Op.Disable:
                    Gl.Driver.Disable(w[at++]);
                    break;
                case Op.FrontFace:
                    Gl.Driver.FrontFace(w[at++]);
                    break;
                case Op.DepthMask:
                    Gl.Driver.DepthMask((byte)w[at++]);
                    break;
                case Op.DepthFunc:
                    Gl.Driver.DepthFunc(w[at++]);
                    break;
                case Op.ColorMask:
                    Gl.Driver.ColorMask((byte)w[at], (byte)w[at + 1], (byte)w[at + 2], (byte)w[at + 3]);
                    at += 4;
                    break;
                case Op.PolygonOffset:
                    Gl.Driver.PolygonOffset(Float(w[at]), Float(w[at + 1]));
                    at += 2;
                    break;
                case Op.BlendFuncSeparate:
                    Gl.Driver.BlendFuncSeparate(w[at], w[at + 1], w[at + 2], w[at + 3]);
                    at += 4;
                    break;
                case Op.VertexAttrib4f:
                    Gl.Driver.VertexAttrib4f(w[at], Float(w[at + 1]), Float(w[at + 2]), Float(w[at + 3]), Float(w[at + 4]));
                    at += 5;
                    break;
                case Op.DrawElements:
                {
                    var offset = (nint)((long)(uint)w[at + 3] | ((long)w[at + 4] << 32));
                    Gl.DrawDriven(w[at], w[at + 1], w[at + 2], offset, w[at + 5]);
                    at += 6;
                    break;
                }
                case Op.MultiDrawElements:
                {
                    var (mode, type, runs) = (w[at], w[at + 1], w[at + 2]);
                    at += 3;
                    fixed (int* counts = &w[at])
                        Gl.MultiDrawDriven(mode, counts, type, (nint*)(counts + runs), runs);
                    at += runs * (1 + sizeof(nint) / sizeof(int));
                    break;
                }
                case Op.Flush:
                    Gl.Driver.Flush();
                    break;
            }
        }
        if (map is null)
            Gl.ForgetSent();
    }

    private void Put(Op op, int a)
    {
        Room(2);
        (words[length], words[length + 1]) = ((int)op, a);
        length += 2;
    }

    private void Put(Op op, int a, int b)
    {
        Room(3);
        (words[length], words[length + 1], words[length + 2]) = ((int)op, a, b);
        length += 3;
    }

    private void Put(Op op, int a, int b, int c)
    {
        Room(4 + 3);
        (words[length], words[length + 1], words[length + 2], words[length + 3]) = ((int)op, a, b, c);
        length += 4;
    }

    private void Put(Op op, int a, int b, int c, int d)
    {
        Room(5);
        (words[length], words[length + 1], words[length + 2], words[length + 3], words[length + 4]) = ((int)op, a, b, c, d);
        length += 5;
    }

    /// <summary>Two more words of the call just put, whose room <see cref="Put(Op, int, int, int)"/> made.</summary>
    private void Put2(int a, int b)
    {
        (words[length], words[length + 1]) = (a, b);
        length += 2;
    }

    private void Put1(int a) => words[length++] = a;

    private void Room(int more)
    {
        if (length + more > words.Length)
            Array.Resize(ref words, Math.Max(length + more, 2 * words.Length));
    }

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    private static float Float(int bits) => BitConverter.Int32BitsToSingle(bits);
}

/// <summary>
/// What the window's context has set on each of its vertex arrays (the buffer and layout of each input, and the index
/// buffer), followed on the drawing thread as it is set, so that another context can make arrays of its own alike: a vertex
/// array belongs to the context that made it.
/// </summary>
internal sealed class VertexArrays
{
    public const int Inputs = 16;

    private readonly Dictionary<int, State> states = [];
    private int bound;
    private int arrayBuffer;

    /// <summary>One input of a vertex array.</summary>
    public struct Attrib
    {
        public const int Words = 8;
        public bool On;
        public int Buffer;
        public int Size;
        public int Type;
        public byte Normalized;
        public int Stride;
        public nint Offset;

        public readonly int WriteTo(Span<int> into)
        {
            (into[0], into[1], into[2], into[3]) = (On ? 1 : 0, Buffer, Size, Type);
            (into[4], into[5], into[6], into[7]) = (Normalized, Stride, (int)Offset, (int)((long)Offset >> 32));
            return Words;
        }
    }

    public sealed class State
    {
        public readonly Attrib[] Attribs = new Attrib[Inputs];
        public int Elements;
        public int Version;
        public int Sent = -1;

        /// <summary>The version and the side's count of copies let go of when all that it reads was last found copied beside.</summary>
        public (int Version, int Gone) KnownBeside = (-1, -1);
    }

    public void Bind(int array) => bound = array;

    public void BindBuffer(int kind, int buffer)
    {
        if (kind == Gl.VertexBuffer)
            arrayBuffer = buffer;
        else if (kind == Gl.IndexBuffer && Of(bound) is { } state)
            (state.Elements, state.Version) = (buffer, state.Version + 1);
    }

    public void Point(int input, int size, int type, byte normalized, int stride, nint offset)
    {
        if ((uint)input >= Inputs || Of(bound) is not { } state)
            return;
        ref var attrib = ref state.Attribs[input];
        (attrib.Buffer, attrib.Size, attrib.Type, attrib.Normalized, attrib.Stride, attrib.Offset) = (
            arrayBuffer,
            size,
            type,
            normalized,
            stride,
            offset
        );
        state.Version++;
    }

    public void Feed(int input, bool on)
    {
        if ((uint)input >= Inputs || Of(bound) is not { } state)
            return;
        state.Attribs[input].On = on;
        state.Version++;
    }

    public void Forget(int array)
    {
        states.Remove(array);
        if (bound == array)
            bound = 0;
    }

    /// <summary>The array's state if another context has not had it as it is now; from now on it has.</summary>
    public State? TakeChanged(int array)
    {
        if (Of(array) is not { } state || state.Sent == state.Version)
            return null;
        state.Sent = state.Version;
        return state;
    }

    /// <summary>Has every array sent again at its next use.</summary>
    public void Resend()
    {
        foreach (var state in states.Values)
            state.Sent = -1;
    }

    /// <summary>What the window's context has set on an array, as followed here; none for no array.</summary>
    public State? Of(int array)
    {
        if (array == 0)
            return null;
        if (!states.TryGetValue(array, out var state))
            states[array] = state = new State();
        return state;
    }
}
