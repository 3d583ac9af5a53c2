using System.Buffers;
using Rectangle = System.Drawing.Rectangle;

namespace Zeltrak.Desktop.Drawing;

/// <summary>A texture on the graphics card.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>Below this many pixels a smaller copy is not worth sharing out among threads.</summary>
    private const int HalvedAlone = 128 * 128;

    private (bool Smooth, bool Repeats, bool Mipmaps) sampling;
    private bool uploaded;
    private bool mipmapsStale = true;

    public GpuTexture(int width, int height, int format = Gl.Rgba8)
    {
        (Width, Height) = (width, height);
        Gl.BindTexture(Gl.Texture2D, Handle);
        var (layout, type) = format == Gl.Rgba8 ? (Gl.Rgba, Gl.UnsignedByte) : (Gl.Depth, Gl.Float);
        Gl.TexImage2D(Gl.Texture2D, 0, format, width, height, 0, layout, type, null);
        SetSampling(smooth: format != Gl.Depth24, repeats: false, mipmaps: false);
    }

    public int Handle { get; } = Gl.New(Gl.GenTextures);
    public int Width { get; }
    public int Height { get; }

    /// <summary>Binds it to the active unit, and brings it up to date with its asset.</summary>
    public void Bind(Texture source)
    {
        Gl.BindTexture(Gl.Texture2D, Handle);
        if (sampling != (source.Smooth, source.Repeats, source.Mipmaps))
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

    public void MarkDrawnInto() => mipmapsStale = true;

    public void Dispose() => Gl.Free(Gl.DeleteTextures, Handle);

    /// <summary>Sends what changed, all of it the first time, and lets the texture drop its bytes once they are here.</summary>
    private void UploadChanges(Texture source)
    {
        if (uploaded && !source.HasChanges)
            return;
        // Asked for first, so that a picture that paints itself on first use has painted before its changes are taken.
        var pixels = source.Pixels;
        var region = source.TakeChanges();
        if (!uploaded)
            region = new Rectangle(0, 0, Width, Height);
        (uploaded, mipmapsStale) = (true, true);
        Gl.PixelStorei(Gl.UnpackRowLength, Width);
        fixed (byte* start = pixels[((region.Y * Width + region.X) * Texture.BytesPerPixel)..])
            Gl.TexSubImage2D(Gl.Texture2D, 0, region.X, region.Y, region.Width, region.Height, Gl.Rgba, Gl.UnsignedByte, start);
        Gl.PixelStorei(Gl.UnpackRowLength, 0);
        if (source.Mipmaps)
            SendSmallerCopies(pixels);
        source.ReleasePixels();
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
            var smaller = ArrayPool<byte>.Shared.Rent(smallerWidth * smallerHeight * Texture.BytesPerPixel);
            Halve(larger, width, height, smaller, smallerWidth, smallerHeight);
            fixed (byte* start = smaller)
                Gl.TexImage2D(Gl.Texture2D, level, Gl.Rgba8, smallerWidth, smallerHeight, 0, Gl.Rgba, Gl.UnsignedByte, start);
            ArrayPool<byte>.Shared.Return(larger);
            (larger, width, height) = (smaller, smallerWidth, smallerHeight);
        }
        ArrayPool<byte>.Shared.Return(larger);
        mipmapsStale = false;
    }

    /// <summary>Each pixel of the smaller picture is the mean of the two by two above it; an edge of one pixel is repeated.</summary>
    internal static void Halve(byte[] larger, int width, int height, byte[] smaller, int smallerWidth, int smallerHeight)
    {
        void Row(int y)
        {
            var below = 2 * y * width;
            var above = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < smallerWidth; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
                var into = (y * smallerWidth + x) * Texture.BytesPerPixel;
                for (var channel = 0; channel < Texture.BytesPerPixel; channel++)
                    smaller[into + channel] = (byte)(
                        (
                            larger[(below + left) * Texture.BytesPerPixel + channel]
                            + larger[(below + right) * Texture.BytesPerPixel + channel]
                            + larger[(above + left) * Texture.BytesPerPixel + channel]
                            + larger[(above + right) * Texture.BytesPerPixel + channel]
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

    private void SetSampling(bool smooth, bool repeats, bool mipmaps)
    {
        sampling = (smooth, repeats, mipmaps);
        var (filter, wrap) = (smooth ? Gl.Linear : Gl.Nearest, repeats ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagnifyFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinifyFilter, mipmaps ? Gl.LinearMipmaps : filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapU, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapV, wrap);
    }
}
