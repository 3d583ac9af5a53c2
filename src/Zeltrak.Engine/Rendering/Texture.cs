using System.Diagnostics.CodeAnalysis;
using SkiaSharp;
using Rectangle = System.Drawing.Rectangle;

namespace Zeltrak.Engine.Rendering;

/// <summary>
/// A picture of RGBA bytes, with the colours already multiplied by alpha. Row 0 is the bottom row, as is v = 0. A white
/// picture keeps one byte a pixel, its coverage, since its four channels are all that one.
/// </summary>
public class Texture : Asset
{
    public const int BytesPerPixel = 4;

    /// <summary>Below this many pixels a painting is not worth sharing out among threads.</summary>
    private const int PaintedAlone = 64 * 64;

    private byte[]? pixels;
    private Rectangle changed;

    /// <summary>What a painted texture was painted with, so that it can paint itself again after letting its bytes go.</summary>
    private Func<float, float, Color>? painter;

    /// <summary>Pixels were written by hand, so these bytes are the only copy of the picture.</summary>
    private bool written;
    private bool repainting;
    private bool released;

    public Texture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public static Texture White { get; } = Paint(1, 1, (_, _) => Color.White);

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Blends neighbouring pixels; off gives hard squares.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Tiles outside 0..1; off stretches the edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>Keeps smaller copies, so that the picture does not shimmer when shown small.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>
    /// Keeps the bytes in memory after the graphics card has taken them, for a texture that is written again and again. A texture
    /// that is painted, or that paints itself, otherwise lets them go then and paints them again if they are asked for.
    /// </summary>
    public bool KeepsPixels { get; set; }

    /// <summary>
    /// Every pixel is white, premultiplied by its alpha, as glyphs and masks are: its bytes are one a pixel, the alpha, and
    /// the device keeps that one channel too. A colour written into it keeps only its alpha.
    /// </summary>
    public bool IsWhite { get; init; }

    /// <summary>How many bytes of <see cref="Pixels"/> make one pixel: four (RGBA), or one for a white picture.</summary>
    public int PixelSize => IsWhite ? 1 : BytesPerPixel;

    /// <summary>Whether the bytes are in memory now.</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>
    /// The bytes themselves, <see cref="PixelSize"/> to a pixel. Call <see cref="MarkChanged()"/> after writing to a texture
    /// that has been shown.
    /// </summary>
    public Span<byte> Pixels
    {
        get
        {
            if (pixels is null)
                PaintAgain();
            return pixels;
        }
    }

    /// <summary>
    /// For the device, once it holds the whole picture: lets the bytes go, unless they are kept, written by hand or not yet sent,
    /// since the picture can be painted again exactly as it was.
    /// </summary>
    public void ReleasePixels()
    {
        if (KeepsPixels || written || !changed.IsEmpty || painter is null && !PaintsItself)
            return;
        pixels = null;
        released = true;
    }

    /// <summary>
    /// Makes a texture from a function of (u, v), asked at the centre of each pixel. The rows of a large texture are painted on
    /// several threads at once, so the function must depend on (u, v) alone.
    /// </summary>
    public static Texture Paint(int width, int height, Func<float, float, Color> colorAt)
    {
        var texture = new Texture(width, height) { painter = colorAt };
        texture.pixels = PaintPixels(width, height, BytesPerPixel, colorAt);
        texture.changed = new Rectangle(0, 0, width, height);
        return texture;
    }

    private static byte[] PaintPixels(int width, int height, int pixelSize, Func<float, float, Color> colorAt)
    {
        var pixels = new byte[width * height * pixelSize];
        void PaintRow(int y)
        {
            var row = pixels.AsSpan(y * width * pixelSize, width * pixelSize);
            for (var x = 0; x < width; x++)
                Write(row[(x * pixelSize)..], pixelSize, colorAt((x + 0.5f) / width, (y + 0.5f) / height));
        }
        if (width * height < PaintedAlone)
            for (var y = 0; y < height; y++)
                PaintRow(y);
        else
            Parallel.For(0, height, PaintRow);
        return pixels;
    }

    /// <summary>Makes the bytes, the first time or again after they were let go.</summary>
    [MemberNotNull(nameof(pixels))]
    private void PaintAgain()
    {
        var unsent = changed;
        if (painter is not null)
            pixels = PaintPixels(Width, Height, PixelSize, painter);
        else
        {
            pixels = new byte[Width * Height * PixelSize];
            repainting = true;
            try
            {
                PaintFirstPixels();
            }
            finally
            {
                repainting = false;
            }
        }
        // The device already holds this very picture.
        if (released)
            changed = unsent;
    }

    public static Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        texture.SetPixels(0, 0, bitmap);
        return texture;
    }

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are not a picture.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec);
        return bitmap is null ? null : FromBitmap(bitmap);
    }

    public Color GetPixel(int x, int y)
    {
        var bytes = Pixels.Slice((y * Width + x) * PixelSize, PixelSize);
        if (IsWhite)
            return bytes[0] == 0 ? Color.Clear : Color.White.WithAlpha(bytes[0] / 255f);
        float alpha = bytes[3];
        return alpha == 0 ? Color.Clear : new Color(bytes[0] / alpha, bytes[1] / alpha, bytes[2] / alpha, alpha / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        Write(Pixels[((y * Width + x) * PixelSize)..], PixelSize, color);
        MarkChanged(x, y, 1, 1);
    }

    /// <summary>Writes one pixel, premultiplied: all four bytes, or for a white picture its alpha alone.</summary>
    private static void Write(Span<byte> into, int pixelSize, Color color)
    {
        var packed = color.Shaded(float.Clamp01(color.A)).Pack();
        if (pixelSize == 1)
            into[0] = (byte)(packed >> 24);
        else
            BitConverter.TryWriteBytes(into, packed);
    }

    /// <summary>Copies a bitmap in, upright, with its bottom left corner at (x, y).</summary>
    public unsafe void SetPixels(int x, int y, SKBitmap bitmap)
    {
        if (x < 0 || y < 0 || x + bitmap.Width > Width || y + bitmap.Height > Height)
            throw new ArgumentOutOfRangeException(nameof(bitmap), "The bitmap does not fit inside the texture there");
        // Each row is read straight into its place, turned upright, so that no copy of the whole picture is made on the way.
        var row = IsWhite ? CoverageInfo(bitmap.Width, 1) : BitmapInfo(bitmap.Width, 1);
        using var source = bitmap.PeekPixels();
        for (var from = 0; from < bitmap.Height; from++)
            fixed (byte* into = Row(y + bitmap.Height - 1 - from)[(x * PixelSize)..])
                source.ReadPixels(row, (nint)into, row.RowBytes, 0, from);
        MarkChanged(x, y, bitmap.Width, bitmap.Height);
    }

    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(BitmapInfo(Width, Height));
        var rows = bitmap.GetPixelSpan();
        for (var row = 0; row < Height; row++)
        {
            var from = Row(Height - 1 - row);
            var into = rows[(row * bitmap.RowBytes)..];
            if (IsWhite)
                for (var x = 0; x < Width; x++)
                    into.Slice(x * BytesPerPixel, BytesPerPixel).Fill(from[x]);
            else
                from.CopyTo(into);
        }
        return bitmap;
    }

    public byte[] ToPng()
    {
        using var bitmap = ToBitmap();
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ToPng());
    }

    public void MarkChanged() => MarkChanged(0, 0, Width, Height);

    public void MarkChanged(int x, int y, int width, int height)
    {
        if (!OnlyGrows)
            Version++;
        // What is written from outside can only be read back from these bytes.
        written |= !repainting;
        var region = new Rectangle(x, y, width, height);
        changed = changed.IsEmpty ? region : Rectangle.Union(changed, region);
    }

    /// <summary>
    /// Rises whenever pixels are written, so that a picture drawn from this one can tell that it is out of date; for a texture
    /// that <see cref="OnlyGrows"/>, only when it starts afresh.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>
    /// Whether pixels are only ever written where nothing was drawn from yet, as an atlas adds cells, so that what was drawn
    /// from it stays true until it <see cref="StartsAfresh"/>.
    /// </summary>
    public bool OnlyGrows { get; init; }

    /// <summary>For a texture that only grows: its old pixels are to be written over.</summary>
    public void StartsAfresh() => Version++;

    /// <summary>For the device: whether pixels were written since it last asked.</summary>
    public bool HasChanges => !changed.IsEmpty;

    /// <summary>For the device: the pixels written since it last asked.</summary>
    public Rectangle TakeChanges()
    {
        var region = changed;
        changed = Rectangle.Empty;
        return region;
    }

    /// <summary>Lets a texture put off making its picture until the pixels are first asked for.</summary>
    protected virtual void PaintFirstPixels() { }

    /// <summary>Whether <see cref="PaintFirstPixels"/> makes the whole picture, so that it can be asked to make it again.</summary>
    protected virtual bool PaintsItself => false;

    private Span<byte> Row(int y) => Pixels.Slice(y * Width * PixelSize, Width * PixelSize);

    private static SKImageInfo BitmapInfo(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKImageInfo CoverageInfo(int width, int height) => new(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
}
