using System.Collections.Concurrent;
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Zeltrak.Engine.Ui;

/// <summary>
/// A vector picture. It is rasterised when first shown, and an image shows a copy made for its size on screen. Each document is
/// read once, and a copy made for the screen starts painting on a worker thread as soon as it is asked for.
/// </summary>
public sealed class SvgTexture : Texture
{
    /// <summary>Each document read so far, by its markup; none when it cannot be read.</summary>
    private static readonly ConcurrentDictionary<string, Lazy<SKPicture?>> Read = new(StringComparer.Ordinal);

    /// <summary>Pixels to a unit of the picture when it is used as a plain texture.</summary>
    private const float UsualScale = 2f;
    private const float LongestSide = 4096f;
    private const float LongestExact = 256f;
    private const float SizesPerDoubling = 4f;

    /// <summary>A copy for the screen that no image of this many scene loads has asked for is let go.</summary>
    private const int UnusedScenes = 3;

    /// <summary>The pictures that hold copies for the screen.</summary>
    private static readonly List<WeakReference<SvgTexture>> WithCopies = [];

    private readonly string markup;
    private readonly Dictionary<int, SvgTexture> copies = [];
    private Task<SKBitmap?>? paintingAhead;

    /// <summary>For a copy: the scene build in which an image last asked for it.</summary>
    private int askedIn;

    private SvgTexture(string markup, Vector2 pixels)
        : base(float.CeilingToInt(pixels.X), float.CeilingToInt(pixels.Y))
    {
        this.markup = markup;
        Mipmaps = true;
    }

    /// <summary>A sprite of an SVG document, as large in units as its view box.</summary>
    public static Sprite SpriteOf(string markup) => new(Of(markup)) { PixelsPerUnit = UsualScale };

    /// <summary>A texture of an SVG document, twice as large as its view box.</summary>
    public static SvgTexture Of(string markup)
    {
        var viewBox =
            XDocument.Parse(markup).Root?.Attribute("viewBox")?.Value ?? throw new FormatException("The SVG has no viewBox");
        var numbers = viewBox
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
        return new SvgTexture(markup, new Vector2(numbers[2], numbers[3]) * UsualScale);
    }

    /// <summary>The same picture at a multiple of this one's size: to the pixel when small, else in steps, rounded up.</summary>
    internal Texture Scaled(float scale) => Scaled(scale, mipmaps: false);

    /// <summary>The same, with smaller copies of its own when <paramref name="mipmaps"/> is set, for a picture seen at many sizes.</summary>
    internal Texture Scaled(float scale, bool mipmaps)
    {
        var longest = Math.Max(Width, Height);
        var wanted = Math.Clamp(longest * scale, 1f, LongestSide);
        if (wanted > LongestExact)
            wanted = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(wanted) * SizesPerDoubling) / SizesPerDoubling);
        var side = float.RoundToInt(wanted);
        // A copy with smaller ones of its own is kept apart from one without, under the negative of its side.
        var key = mipmaps ? -side : side;
        if (!copies.TryGetValue(key, out var copy) || copy.IsDestroyed)
        {
            if (copies.Count == 0)
                WithCopies.Add(new(this));
            // Made for the size it is shown at, so on the screen it needs no smaller copies of its own; in the world it may.
            copies[key] = copy = new SvgTexture(markup, Vector2.Round(Size * side / longest))
            {
                AssetName = AssetName,
                Mipmaps = mipmaps,
            };
            // Only a screen shows it; without one its pixels may never be asked for.
            if (Graphics.Device is not null)
                copy.PaintAhead();
        }
        copy.askedIn = SceneLoader.Builds;
        return copy;
    }

    /// <summary>
    /// Starts painting on a worker. Its own method, since a lambda that captured the copy inside <see cref="Scaled(float, bool)"/>
    /// would make that method allocate its closure on every call, found or not, and images ask for their copy in every frame.
    /// </summary>
    private void PaintAhead() => paintingAhead = Task.Run(() => Rasterise(markup, Width, Height));

    /// <summary>
    /// Between two scenes: lets go of the copies for the screen that no image of the last few scenes asked for, such as the
    /// backdrops of menus left for a mission. One is painted again, the same, when an image asks for it again.
    /// </summary>
    internal static void ForgetUnusedCopies()
    {
        for (var i = WithCopies.Count - 1; i >= 0; i--)
        {
            if (WithCopies[i].TryGetTarget(out var picture) && !picture.IsDestroyed)
                picture.ForgetCopiesUnusedSince(SceneLoader.Builds - UnusedScenes);
            if (picture is not { IsDestroyed: false, copies.Count: > 0 })
            {
                WithCopies[i] = WithCopies[^1];
                WithCopies.RemoveAt(WithCopies.Count - 1);
            }
        }
    }

    private void ForgetCopiesUnusedSince(int build)
    {
        foreach (var (side, copy) in copies)
            if (copy.askedIn <= build)
            {
                copies.Remove(side);
                copy.Destroy();
            }
    }

    protected override bool PaintsItself => true;

    protected override void PaintFirstPixels()
    {
        var ahead = paintingAhead;
        paintingAhead = null;
        ((Task?)ahead)?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        // A painting that failed on its worker is made again here, so that its fault shows where the picture is drawn.
        using var bitmap = ahead is { IsCompletedSuccessfully: true } ? ahead.Result : Rasterise(markup, Width, Height);
        if (bitmap is not null)
            SetPixels(0, 0, bitmap);
    }

    /// <summary>The picture at this size, or none when its document cannot be read. Safe on any thread.</summary>
    private static SKBitmap? Rasterise(string markup, int width, int height)
    {
        if (Read.GetOrAdd(markup, text => new Lazy<SKPicture?>(() => Parse(text))).Value is not { } picture)
            return null;
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>Reads a document into a picture of its own, which outlives the reader.</summary>
    private static SKPicture? Parse(string markup)
    {
        using var svg = new SKSvg();
        if (svg.FromSvg(markup) is not { } read)
            return null;
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(read.CullRect).DrawPicture(read);
        return recorder.EndRecording();
    }

    protected override void OnDestroy()
    {
        foreach (var copy in copies.Values)
            copy.Destroy();
        copies.Clear();
        base.OnDestroy();
    }
}
