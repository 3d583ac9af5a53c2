using System.Buffers;
using Rectangle = System.Drawing.Rectangle;

namespace Zeltrak.Desktop.Drawing;

/// <summary>A texture on the graphics card.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>Below this many pixels a smaller copy is not worth sharing out among threads.</summary>
    private const int HalvedAlone = 128 * 128;

    private (bool Smooth, bool Repeats, bool Mipmaps, bool OneLevel) sampling;
    private bool uploaded;
    private bool mipmapsStale = true;

    /// <summary>Whether the context beside the window's keeps a copy of it, since it was found to draw with it.</summary>
    private bool copiedBeside;

    public GpuTexture(int width, int height, int format = Gl.Rgba8)
    {
        (Width, Height, Format) = (width, height, format);
        Gl.BindTexture(Gl.Texture2D, Handle);
        var (layout, type) = format switch
        {
            Gl.Rgba8 => (Gl.Rgba, Gl.UnsignedByte),
            Gl.R8 => (Gl.Red, Gl.UnsignedByte),
            _ => (Gl.Depth, Gl.Float),
        };
        Gl.TexImage2D(Gl.Texture2D, 0, format, width, height, 0, layout, type, null);
        SetChannels();
        SetSampling(smooth: format != Gl.Depth24, repeats: false, mipmaps: false);
    }

    /// <summary>One channel stands for all four in a white picture: white, premultiplied by its coverage.</summary>
    private void SetChannels()
    {
        if (Format == Gl.R8)
            foreach (var channel in (ReadOnlySpan<int>)[Gl.SwizzleR, Gl.SwizzleG, Gl.SwizzleB, Gl.SwizzleA])
                Gl.TexParameteri(Gl.Texture2D, channel, Gl.Red);
    }

    /// <summary>Sends an asset's picture again, at the active unit, with a copy beside, and so from now on (see <see cref="SideContext"/>).</summary>
    public void CopyBeside(Texture source)
    {
        (copiedBeside, uploaded) = (true, false);
        Bind(source);
    }

    /// <summary>
    /// Has the context beside the window's keep a copy of an asset's picture, made as this one was, with its settings: from
    /// here on what it is given is copied there too.
    /// </summary>
    private void AdoptBeside()
    {
        if (!copiedBeside || SideContext.Current is not { } side)
            return;
        side.Adopt(Handle, Format, Width, Height, Layout, Gl.UnsignedByte);
        SetChannels();
        SetSampling(sampling.Smooth, sampling.Repeats, sampling.Mipmaps);
    }

    public int Handle { get; } = Gl.New(Gl.GenTextures);
    public int Width { get; }
    public int Height { get; }

    /// <summary>How the card stores it: four bytes a pixel, one (a white picture's coverage), or a depth.</summary>
    public int Format { get; }

    /// <summary>The format for an asset's picture.</summary>
    public static int FormatOf(Texture texture) => texture.IsWhite ? Gl.R8 : Gl.Rgba8;

    /// <summary>Binds it to the active unit, and brings it up to date with its asset.</summary>
    public void Bind(Texture source)
    {
        Gl.BindTexture(Gl.Texture2D, Handle);
        if (sampling != (source.Smooth, source.Repeats, source.Mipmaps, ReadsOneLevel))
            SetSampling(source.Smooth, source.Repeats, source.Mipmaps);
        if (source is not RenderTexture)
            UploadChanges(source);
        // Only for what was drawn into here, or a picture that asked for smaller copies after it was sent.
        if (source.Mipmaps && mipmapsStale)
        {
            Gl.GenerateMipmap(Gl.Texture2D);
            mipmapsStale = false;
        }
    }

    /// <summary>Reads each pixel as it is, for a picture that is only ever laid pixel for pixel.</summary>
    public void SampleNearest()
    {
        Gl.BindTexture(Gl.Texture2D, Handle);
        SetSampling(smooth: false, repeats: false, mipmaps: false);
    }

    /// <summary>Rises each time something is drawn into it, across all textures, so that what shows it can tell when it changed.</summary>
    public int DrawnAt { get; private set; }

    private static int drawings;

    public void MarkDrawnInto() => (mipmapsStale, DrawnAt) = (true, ++drawings);

    public void Dispose() => Gl.Free(Gl.DeleteTextures, Handle);

    /// <summary>Writes a whole picture of four bytes a pixel, as <see cref="Region.Read"/> gives it, over what is drawn here.</summary>
    public void Fill(ReadOnlySpan<byte> pixels)
    {
        Gl.BindTexture(Gl.Texture2D, Handle);
        Send(0, new Rectangle(0, 0, Width, Height), pixels, Width, whole: false);
        MarkDrawnInto();
    }

    /// <summary>Sends what changed, all of it the first time, and lets the texture drop its bytes once they are here.</summary>
    private void UploadChanges(Texture source)
    {
        if (uploaded && !source.HasChanges)
            return;
        // Asked for first, so that a picture that paints itself on first use has painted before its changes are taken.
        var pixels = source.Pixels;
        var region = source.TakeChanges();
        if (!uploaded)
        {
            region = new Rectangle(0, 0, Width, Height);
            AdoptBeside();
        }
        (uploaded, mipmapsStale) = (true, true);
        Send(0, region, pixels, Width, whole: false);
        if (source.Mipmaps)
            SendSmallerCopies(pixels);
        source.ReleasePixels();
    }

    /// <summary>Where a slice of pixels in the kept buffer may start, for any row alignment.</summary>
    private const int RowStart = 16;

    private int Layout => Format == Gl.R8 ? Gl.Red : Gl.Rgba;

    /// <summary>Bytes to a pixel of what is sent: the asset's own, four or (for a white picture) one.</summary>
    private int PixelSize => Format == Gl.R8 ? 1 : Texture.BytesPerPixel;

    /// <summary>
    /// Hands a region of a level's bytes to the card, from a picture <paramref name="width"/> pixels wide. A whole level is
    /// stored anew, a part of one is written over.
    /// </summary>
    private void Send(int level, Rectangle region, ReadOnlySpan<byte> pixels, int width, bool whole)
    {
        // Rows of one byte a pixel need not start on four.
        var alignment = PixelSize == 1 ? 1 : Gl.DefaultAlignment;
        Gl.PixelStorei(Gl.UnpackRowLength, width);
        Gl.PixelStorei(Gl.UnpackAlignment, alignment);
        var from = pixels[((region.Y * width + region.X) * PixelSize)..][
            ..(((region.Height - 1) * width + region.Width) * PixelSize)
        ];
        // Bytes in the kept buffer are read by the card in its own time; bytes of the processor's own memory would make a GL
        // that runs on a thread of its own wait here until all the work queued before them is done.
        var at = StreamBuffer.WriteIfRoom(from, RowStart);
        if (at >= 0)
        {
            Gl.BindBuffer(Gl.PixelUnpackBuffer, StreamBuffer.Buffer);
            SendBytes(level, region, (byte*)at, whole);
            Gl.BindBuffer(Gl.PixelUnpackBuffer, 0);
        }
        else
            fixed (byte* start = from)
                SendBytes(level, region, start, whole);
        Gl.PixelStorei(Gl.UnpackRowLength, 0);
        Gl.PixelStorei(Gl.UnpackAlignment, Gl.DefaultAlignment);
    }

    private void SendBytes(int level, Rectangle region, byte* start, bool whole)
    {
        if (whole)
            Gl.TexImage2D(Gl.Texture2D, level, Format, region.Width, region.Height, 0, Layout, Gl.UnsignedByte, start);
        else
            Gl.TexSubImage2D(
                Gl.Texture2D,
                level,
                region.X,
                region.Y,
                region.Width,
                region.Height,
                Layout,
                Gl.UnsignedByte,
                start
            );
    }

    /// <summary>
    /// Makes each smaller copy here, every pixel the mean of the four above it, and sends it: the software rasteriser's own way
    /// of making them costs many times more.
    /// </summary>
    private void SendSmallerCopies(ReadOnlySpan<byte> pixels)
    {
        var (width, height) = (Width, Height);
        var larger = ArrayPool<byte>.Shared.Rent(pixels.Length);
        pixels.CopyTo(larger);
        for (var level = 1; width > 1 || height > 1; level++)
        {
            var (smallerWidth, smallerHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var smaller = ArrayPool<byte>.Shared.Rent(smallerWidth * smallerHeight * PixelSize);
            Halve(larger, width, height, smaller, smallerWidth, smallerHeight, PixelSize);
            Send(level, new Rectangle(0, 0, smallerWidth, smallerHeight), smaller, smallerWidth, whole: true);
            ArrayPool<byte>.Shared.Return(larger);
            (larger, width, height) = (smaller, smallerWidth, smallerHeight);
        }
        ArrayPool<byte>.Shared.Return(larger);
        mipmapsStale = false;
    }

    /// <summary>Each pixel of the smaller picture is the mean of the two by two above it; an edge of one pixel is repeated.</summary>
    internal static void Halve(
        byte[] larger,
        int width,
        int height,
        byte[] smaller,
        int smallerWidth,
        int smallerHeight,
        int pixelSize
    )
    {
        void Row(int y)
        {
            var below = 2 * y * width;
            var above = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < smallerWidth; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
                var into = (y * smallerWidth + x) * pixelSize;
                for (var channel = 0; channel < pixelSize; channel++)
                    smaller[into + channel] = (byte)(
                        (
                            larger[(below + left) * pixelSize + channel]
                            + larger[(below + right) * pixelSize + channel]
                            + larger[(above + left) * pixelSize + channel]
                            + larger[(above + right) * pixelSize + channel]
                            + 2
                        ) >> 2
                    );
            }
        }
        if (smallerWidth * smallerHeight < HalvedAlone)
            for (var y = 0; y < smallerHeight; y++)
                Row(y);
        else
            Parallel.For(0, smallerHeight, Row);
    }

    /// <summary>
    /// On low graphics a texture with smaller copies reads the nearest one alone, not a blend of two: the software rasteriser
    /// pays for each level it reads, and the world is drawn at half size there.
    /// </summary>
    private static bool ReadsOneLevel => Graphics.Quality == GraphicsQuality.Low;

    private void SetSampling(bool smooth, bool repeats, bool mipmaps)
    {
        sampling = (smooth, repeats, mipmaps, ReadsOneLevel);
        var (filter, wrap) = (smooth ? Gl.Linear : Gl.Nearest, repeats ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagnifyFilter, filter);
        Gl.TexParameteri(
            Gl.Texture2D,
            Gl.MinifyFilter,
            !mipmaps ? filter
                : sampling.OneLevel ? Gl.LinearNearestMipmap
                : Gl.LinearMipmaps
        );
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapU, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapV, wrap);
    }
}
