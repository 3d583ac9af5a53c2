namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// One buffer on the card that the processor keeps mapped, into which what changes in every frame (the quads of canvases and
/// particles, figures' skinned corners, changed pixels of pictures) is written straight, where the GL offers such buffers. Handed to the GL to copy
/// instead, such data makes a GL that runs its work on a thread of its own wait, at each copy, until all the work queued
/// before it is done, so that the drawing thread and the GL's thread take turns rather than working side by side.
/// </summary>
/// <remarks>
/// The buffer is a ring of <see cref="Segments"/> segments. A frame writes into one; when it is shown, a fence marks the
/// segment's draws and the next segment is taken, once the fence of the draws that last read it has passed. Written a
/// frame after it was shown, a segment's draws are long done, so that wait costs nothing; and since the GL's queue has
/// just been drained for the picture, neither does the fence. A frame that fills its segment moves on to the next at once
/// (a wait for the GL there), and the next frame shown makes the ring twice as large. A scene's first frame can write ten
/// to twenty times what its later frames do (the corners of every figure in it), so after <see cref="CalmFrames"/> frames
/// in a row that each wrote at most a quarter of a segment the ring is made half as large again: the halved segments
/// still hold twice what those frames wrote, and the ring keeps no more memory than play needs. Where the GL has no such
/// buffers, or <see cref="Allowed"/> is off, <see cref="Write{T}"/> gives -1 and the caller sends its data as before.
/// </remarks>
internal static unsafe class StreamBuffer
{
    private const int Segments = 4;
    private const int FirstSegmentBytes = 1 << 20;
    private const int LargestSegmentBytes = 16 << 20;
    private const int Flags = Gl.MapWrite | Gl.MapPersistent | Gl.MapCoherent;
    private const ulong WaitNanoseconds = 1_000_000_000;

    /// <summary>Frames shown in a row, each writing at most a quarter of a segment, after which the ring is halved.</summary>
    private const int CalmFrames = 120;

    private static readonly nint[] Fences = new nint[Segments];
    private static bool? offered;
    private static int buffer;
    private static byte* mapped;
    private static int segmentBytes = FirstSegmentBytes;
    private static int used;
    private static bool filled;
    private static long frameBytes;
    private static int calm;

    /// <summary>Whether data that changes every frame may go through the kept buffer, where the GL offers one.</summary>
    public static bool Allowed { get; set; } = true;

    /// <summary>Where an offset in <see cref="Buffer"/> lies in the processor's memory.</summary>
    public static byte* At(nint offset) => mapped + offset;

    /// <summary>The buffer that <see cref="Write{T}"/>'s offsets lie in.</summary>
    public static int Buffer => buffer;

    /// <summary>Changes whenever the buffer is made anew, so that vertex arrays that read it are pointed at it again.</summary>
    public static int Generation { get; private set; }

    /// <summary>Segments taken since the buffer was made: a slice written at one count may be read only at that count.</summary>
    public static long Turns { get; private set; }

    /// <summary>
    /// Copies the values into the ring at a multiple of <paramref name="align"/> bytes and gives the offset, in
    /// <see cref="Buffer"/>, where they lie; -1 where they are to be sent as before (no kept buffer, or more than a segment).
    /// </summary>
    public static nint Write<T>(ReadOnlySpan<T> values, int align)
        where T : unmanaged => Write(values, align, mayTurn: true);

    /// <summary>
    /// As <see cref="Write{T}"/>, but only where the values fit in what is left of the frame's segment: for what comes in
    /// bursts (pictures' pixels as a scene loads), which would otherwise make the ring large for good.
    /// </summary>
    public static nint WriteIfRoom<T>(ReadOnlySpan<T> values, int align)
        where T : unmanaged => Write(values, align, mayTurn: false);

    private static nint Write<T>(ReadOnlySpan<T> values, int align, bool mayTurn)
        where T : unmanaged
    {
        var bytes = (long)values.Length * sizeof(T);
        if (!Ready())
            return -1;
        if (bytes + align > segmentBytes)
        {
            filled |= mayTurn;
            return -1;
        }
        var at = Align(Start + used, align);
        if (at + bytes > Start + segmentBytes)
        {
            if (!mayTurn)
                return -1;
            filled = true;
            Turn();
            at = Align(Start, align);
        }
        values.CopyTo(new Span<T>(mapped + at, values.Length));
        used = (int)(at + bytes - Start);
        frameBytes += bytes;
        DrawingCounts.BytesStreamed += bytes;
        return (nint)at;
    }

    /// <summary>
    /// Whether a slice written at <paramref name="turn"/> of <paramref name="generation"/> may be drawn from again. Only in the
    /// segment it was written in: a segment's fence marks the draws queued while it was being written, so a draw queued
    /// later from an older segment's slice would be covered by no fence that its reuse waits for, and a card that runs a
    /// frame or two behind would read what has been written over it since.
    /// </summary>
    public static bool Holds(int generation, long turn) => buffer != 0 && generation == Generation && turn == Turns;

    /// <summary>The frame's picture is out: its draws are fenced, and the next frame writes into the next segment.</summary>
    public static void FrameShown()
    {
        if (buffer == 0)
            return;
        var wrote = frameBytes;
        frameBytes = 0;
        if (filled && segmentBytes < LargestSegmentBytes)
        {
            Make(segmentBytes * 2);
            return;
        }
        filled = false;
        calm = wrote <= segmentBytes / 4 ? calm + 1 : 0;
        if (calm >= CalmFrames && segmentBytes > FirstSegmentBytes)
        {
            Make(segmentBytes / 2);
            return;
        }
        if (used > 0)
            Turn();
    }

    /// <summary>The size of each of the ring's segments; 0 while there is no ring.</summary>
    public static int SegmentBytes => buffer == 0 ? 0 : segmentBytes;

    /// <summary>The window and its GL are gone with everything they held.</summary>
    public static void Forget()
    {
        (offered, buffer, used, filled, frameBytes, calm) = (null, 0, 0, false, 0, 0);
        mapped = null;
        Array.Clear(Fences);
    }

    private static long Start => (Turns % Segments) * (long)segmentBytes;

    private static long Align(long at, int align) => (at + align - 1) / align * align;

    private static bool Ready()
    {
        if (buffer != 0)
            return Allowed;
        if (!Allowed)
            return false;
        offered ??= Gl.Offers(4, 4, "GL_ARB_buffer_storage");
        return offered.Value && Make(segmentBytes);
    }

    /// <summary>Fences the segment's draws, takes the next, and waits until the draws that last read it are done.</summary>
    private static void Turn()
    {
        Fences[Turns % Segments] = Gl.FenceSync(Gl.GpuCommandsComplete, 0);
        Turns++;
        used = 0;
        ref var fence = ref Fences[Turns % Segments];
        if (fence == 0)
            return;
        while (Gl.ClientWaitSync(fence, Gl.FlushCommands, WaitNanoseconds) == Gl.TimeoutExpired) { }
        Gl.DeleteSync(fence);
        fence = 0;
    }

    /// <summary>
    /// Makes the ring with segments of this size, letting the old one go: the GL keeps what queued draws still read. False,
    /// and no more tries, where the GL will not map it.
    /// </summary>
    private static bool Make(int bytes)
    {
        Let();
        var made = Gl.New(Gl.GenBuffers);
        Gl.BindBuffer(Gl.CopyWriteBuffer, made);
        Gl.BufferStorage(Gl.CopyWriteBuffer, (nint)bytes * Segments, null, Flags);
        var memory = (byte*)Gl.MapBufferRange(Gl.CopyWriteBuffer, 0, (nint)bytes * Segments, Flags);
        Gl.BindBuffer(Gl.CopyWriteBuffer, 0);
        if (memory is null)
        {
            Gl.Free(Gl.DeleteBuffers, made);
            offered = false;
            return false;
        }
        (buffer, segmentBytes, used, filled, Turns, calm) = (made, bytes, 0, false, 0, 0);
        mapped = memory;
        Generation++;
        return true;
    }

    private static void Let()
    {
        foreach (ref var fence in Fences.AsSpan())
            if (fence != 0)
            {
                Gl.DeleteSync(fence);
                fence = 0;
            }
        if (buffer != 0)
            Gl.Free(Gl.DeleteBuffers, buffer);
        buffer = 0;
        mapped = null;
    }
}
