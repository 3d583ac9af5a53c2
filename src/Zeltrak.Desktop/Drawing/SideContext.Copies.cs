namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// The side's copies of what it draws with. The side shares no object with the window's context: two contexts that share
/// them, each with the driver's work on a thread of its own, take turns at the driver's locks of what they share, and so
/// send no faster than one. So whatever the window's context is given that the side may draw with (meshes' buffers, baked
/// light, pictures with their settings and smaller copies) is written down as it is given, bytes and all, and the side
/// makes its own copies from that, in the same order as the window's context had them, before its next frame. What is
/// let go of is let go of beside too. What changes every frame (quads, particles, figures' corners) is not copied: the
/// side never draws it.
/// </summary>
internal sealed unsafe partial class SideContext
{
    /// <summary>Bytes on a tape of copies after which it is handed over at once, so that a scene's load keeps few at a time.</summary>
    private const int CopiesHandedAt = 8 << 20;

    /// <summary>A tape of copies that has grown past this is let go of once played, not kept for the next.</summary>
    private const int CopiesKeptUpTo = 32 << 20;

    /// <summary>The window's buffers and textures whose copies the side holds, as the drawing thread has written them down.</summary>
    private readonly HashSet<int> buffersCopied = [];

    private readonly HashSet<int> texturesCopied = [];

    /// <summary>Rises whenever a copy is let go of, so that what was found known beside is asked again.</summary>
    private int copiesGone;

    private Copies copying = new();
    private readonly System.Collections.Concurrent.ConcurrentQueue<Copies> played = new();

    // The side's own copies, by the window's names; the side's thread alone touches them.
    private readonly Dictionary<int, int> buffers = [];
    private readonly Dictionary<int, int> textures = [];

    /// <summary>Buffers and textures of which the side holds a copy.</summary>
    public static int CopiesHeld { get; private set; }

    /// <summary>What the side was found to lack for its share, by the window's names: given to it at the frame's end.</summary>
    private readonly HashSet<int> programsWanted = [];

    private readonly HashSet<int> arraysWanted = [];
    private readonly HashSet<int> texturesWanted = [];

    /// <summary>Whether the side lacked anything for its share since it was last given what it wanted.</summary>
    public bool WantsAny => programsWanted.Count + arraysWanted.Count + texturesWanted.Count > 0;

    public bool Wants(GpuProgram program) => programsWanted.Contains(program.Handle);

    public bool WantsArray(int array) => arraysWanted.Contains(array);

    public bool WantsTexture(int texture) => texturesWanted.Contains(texture);

    /// <summary>What it wanted is on its way, or else is not the drawing thread's to give (a camera's picture).</summary>
    public void HasWhatItWanted()
    {
        programsWanted.Clear();
        arraysWanted.Clear();
        texturesWanted.Clear();
    }

    /// <summary>Whether the side holds a copy of this texture of the window's (none is no texture, and known); if not, it is wanted.</summary>
    public bool KnowsTexture(int texture)
    {
        if (texture == 0 || texturesCopied.Contains(texture))
            return true;
        texturesWanted.Add(texture);
        return false;
    }

    /// <summary>Whether the side holds a copy of each buffer that this vertex array of the window's reads; if not, it is wanted.</summary>
    public bool KnowsArray(int array)
    {
        if (array == 0 || Gl.Arrays.Of(array) is not { } state)
            return true;
        if (state.KnownBeside == (state.Version, copiesGone))
            return true;
        var known = state.Elements == 0 || buffersCopied.Contains(state.Elements);
        foreach (ref readonly var attrib in state.Attribs.AsSpan())
            known &= !attrib.On || buffersCopied.Contains(attrib.Buffer);
        if (!known)
        {
            arraysWanted.Add(array);
            return false;
        }
        state.KnownBeside = (state.Version, copiesGone);
        return true;
    }

    /// <summary>The bytes just given to one of the window's buffers, for its copy beside.</summary>
    public void CopyBuffer(int buffer, ReadOnlySpan<byte> bytes)
    {
        buffersCopied.Add(buffer);
        copying.Put(Copy.Buffer, buffer, bytes.Length);
        copying.PutBytes(bytes);
        HandCopiesIfLarge();
    }

    /// <summary>
    /// Has the side keep a copy of a picture of the window's from now on, as it has been made: a level of its size with no
    /// pixels yet. What is given to it from here on, while it is bound, is copied.
    /// </summary>
    public void Adopt(int texture, int format, int width, int height, int layout, int type)
    {
        texturesCopied.Add(texture);
        copying.Put(Copy.Image, texture, 0, format, width, height, layout, type, 0, 0, Gl.DefaultAlignment, -1);
    }

    /// <summary>
    /// A level or a part of one given to the picture bound at the active unit, from the pixels given (or, where no pixels are
    /// given, none): copied if the side keeps a copy of that picture.
    /// </summary>
    public void CopyImage(
        bool whole,
        int level,
        int format,
        (int X, int Y, int Width, int Height) region,
        int layout,
        int type,
        byte* pixels,
        (int RowLength, int Alignment) unpack
    )
    {
        var texture = Gl.BoundTexture;
        if (!texturesCopied.Contains(texture))
            return;
        var bytes = pixels is null ? -1 : ImageBytes(region.Width, region.Height, layout, unpack);
        if (whole)
            copying.Put(
                Copy.Image,
                texture,
                level,
                format,
                region.Width,
                region.Height,
                layout,
                type,
                0,
                unpack.RowLength,
                unpack.Alignment,
                bytes
            );
        else
        {
            copying.Put(
                Copy.Part,
                texture,
                level,
                region.X,
                region.Y,
                region.Width,
                region.Height,
                layout,
                type,
                unpack.RowLength,
                unpack.Alignment
            );
            copying.Put1(bytes);
        }
        if (bytes > 0)
            copying.PutBytes(new ReadOnlySpan<byte>(pixels, bytes));
        HandCopiesIfLarge();
    }

    /// <summary>A setting of the picture bound at the active unit, copied if the side keeps a copy of it.</summary>
    public void CopySetting(int name, int value)
    {
        if (texturesCopied.Contains(Gl.BoundTexture))
            copying.Put(Copy.Setting, Gl.BoundTexture, name, value);
    }

    /// <summary>Smaller copies made by the GL of the picture bound at the active unit, made beside too if it keeps a copy.</summary>
    public void CopyMipmaps()
    {
        if (texturesCopied.Contains(Gl.BoundTexture))
            copying.Put(Copy.Mipmaps, Gl.BoundTexture);
    }

    /// <summary>The window's context has let go of an object: the side lets go of its copy or its like, after what came before.</summary>
    public void LetGo(delegate* unmanaged<int, int*, void> delete, int handle)
    {
        if ((nint)delete == (nint)Gl.DeleteVertexArrays)
            copying.Put(Copy.ArrayGone, handle);
        else if ((nint)delete == (nint)Gl.DeleteBuffers && buffersCopied.Remove(handle))
            copying.Put(Copy.BufferGone, handle);
        else if ((nint)delete == (nint)Gl.DeleteTextures && texturesCopied.Remove(handle))
            copying.Put(Copy.TextureGone, handle);
        else
            return;
        copiesGone++;
    }

    /// <summary>Hands what was written down since the last hand-over to the side, to be made there before what follows it.</summary>
    public void HandCopies()
    {
        if (copying.IsEmpty)
            return;
        ordered.Enqueue(copying);
        work.Release();
        copying = played.TryDequeue(out var free) ? free : new Copies();
    }

    private void HandCopiesIfLarge()
    {
        if (copying.Bytes >= CopiesHandedAt)
            HandCopies();
    }

    /// <summary>Bytes of a picture's region as the pixels are read from memory: rows start on the alignment.</summary>
    private static int ImageBytes(int width, int height, int layout, (int RowLength, int Alignment) unpack)
    {
        var pixel = layout == Gl.Red ? 1 : 4;
        var row = (unpack.RowLength > 0 ? unpack.RowLength : width) * pixel;
        row = (row + unpack.Alignment - 1) / unpack.Alignment * unpack.Alignment;
        return height <= 0 || width <= 0 ? 0 : (height - 1) * row + width * pixel;
    }

    /// <summary>Makes the copies on a tape, on the side's thread.</summary>
    private void Make(Copies tape)
    {
        var (w, at, bytes) = (tape.Words, 0, 0);
        Gl.Driver.ActiveTexture(Gl.Texture0);
        while (at < tape.Length)
        {
            var op = (Copy)w[at++];
            switch (op)
            {
                case Copy.Buffer:
                {
                    var (name, count) = (w[at], w[at + 1]);
                    at += 2;
                    if (!buffers.TryGetValue(name, out var own))
                    {
                        buffers[name] = own = Made(Gl.GenBuffers);
                        CopiesHeld++;
                    }
                    Gl.Driver.BindBuffer(Gl.CopyWriteBuffer, own);
                    fixed (byte* data = &tape.BytesAt(bytes))
                        Gl.Driver.BufferData(Gl.CopyWriteBuffer, count, data, Gl.StaticDraw);
                    Gl.Driver.BindBuffer(Gl.CopyWriteBuffer, 0);
                    bytes += count;
                    break;
                }
                case Copy.Image:
                case Copy.Part:
                {
                    var texture = OwnTexture(w[at]);
                    Gl.Driver.BindTexture(Gl.Texture2D, texture);
                    var count = w[at + 10];
                    Gl.Driver.PixelStorei(Gl.UnpackRowLength, w[at + 8]);
                    Gl.Driver.PixelStorei(Gl.UnpackAlignment, w[at + 9]);
                    fixed (byte* data = &tape.BytesAt(bytes))
                        if (op == Copy.Image)
                            Gl.Driver.TexImage2D(
                                Gl.Texture2D,
                                w[at + 1],
                                w[at + 2],
                                w[at + 3],
                                w[at + 4],
                                0,
                                w[at + 5],
                                w[at + 6],
                                count < 0 ? null : data
                            );
                        else
                            Gl.Driver.TexSubImage2D(
                                Gl.Texture2D,
                                w[at + 1],
                                w[at + 2],
                                w[at + 3],
                                w[at + 4],
                                w[at + 5],
                                w[at + 6],
                                w[at + 7],
                                data
                            );
                    Gl.Driver.PixelStorei(Gl.UnpackRowLength, 0);
                    Gl.Driver.PixelStorei(Gl.UnpackAlignment, Gl.DefaultAlignment);
                    at += 11;
                    bytes += Math.Max(count, 0);
                    break;
                }
                case Copy.Setting:
                    Gl.Driver.BindTexture(Gl.Texture2D, OwnTexture(w[at]));
                    Gl.Driver.TexParameteri(Gl.Texture2D, w[at + 1], w[at + 2]);
                    at += 3;
                    break;
                case Copy.Mipmaps:
                    Gl.Driver.BindTexture(Gl.Texture2D, OwnTexture(w[at++]));
                    Gl.Driver.GenerateMipmap(Gl.Texture2D);
                    break;
                case Copy.ArrayGone:
                    if (arrays.Remove(w[at++], out var array))
                        Gl.DeleteVertexArrays(1, &array);
                    break;
                case Copy.BufferGone:
                    if (buffers.Remove(w[at++], out var buffer))
                    {
                        Gl.DeleteBuffers(1, &buffer);
                        CopiesHeld--;
                    }
                    break;
                case Copy.TextureGone:
                    if (textures.Remove(w[at++], out var gone))
                    {
                        Gl.DeleteTextures(1, &gone);
                        CopiesHeld--;
                    }
                    break;
            }
        }
        Gl.Driver.BindTexture(Gl.Texture2D, 0);
        tape.Clear();
        if (tape.Capacity <= CopiesKeptUpTo)
            played.Enqueue(tape);
    }

    private int OwnTexture(int texture)
    {
        if (!textures.TryGetValue(texture, out var own))
        {
            textures[texture] = own = Made(Gl.GenTextures);
            CopiesHeld++;
        }
        return own;
    }

    private enum Copy
    {
        Buffer,
        Image,
        Part,
        Setting,
        Mipmaps,
        ArrayGone,
        BufferGone,
        TextureGone,
    }

    /// <summary>Copies written down on the drawing thread, and made by the side's, in turn.</summary>
    private sealed class Copies
    {
        public int[] Words = new int[1024];
        public int Length;
        private byte[] bytes = new byte[1 << 16];

        public int Bytes { get; private set; }

        public bool IsEmpty => Length == 0;

        public int Capacity => bytes.Length + Words.Length * sizeof(int);

        public ref byte BytesAt(int at) => ref bytes[Math.Min(at, bytes.Length - 1)];

        public void Clear() => (Length, Bytes) = (0, 0);

        public void Put(Copy op, params ReadOnlySpan<int> values)
        {
            if (Length + 1 + values.Length > Words.Length)
                Array.Resize(ref Words, Math.Max(Length + 1 + values.Length, 2 * Words.Length));
            Words[Length++] = (int)op;
            values.CopyTo(Words.AsSpan(Length));
            Length += values.Length;
        }

        public void Put1(int value)
        {
            if (Length + 1 > Words.Length)
                Array.Resize(ref Words, 2 * Words.Length);
            Words[Length++] = value;
        }

        public void PutBytes(ReadOnlySpan<byte> more)
        {
            if (Bytes + more.Length > bytes.Length)
                Array.Resize(ref bytes, Math.Max(Bytes + more.Length, 2 * bytes.Length));
            more.CopyTo(bytes.AsSpan(Bytes));
            Bytes += more.Length;
        }
    }
}
