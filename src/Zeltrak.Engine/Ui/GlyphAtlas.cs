using SkiaSharp;

namespace Zeltrak.Engine.Ui;

/// <summary>The texture that holds every glyph at the sizes it is shown in, and a white spot for plain shapes.</summary>
internal static class GlyphAtlas
{
    private const int Side = 2048;
    private const int SolidSide = 4;
    private const float LargestPixels = 256f;

    /// <summary>Sizes are rounded to this share of a pixel.</summary>
    private const float SizeStep = 0.25f;

    /// <summary>Small glyphs are kept at this many offsets within a pixel, so that they are spaced evenly and stay sharp.</summary>
    private const int Phases = 3;
    private const float LargestPhased = 32f;

    /// <summary>Width of the outline's stroke, in ems.</summary>
    private const float OutlineWidth = 0.17f;

    /// <summary>Past this share of its height the atlas starts afresh between frames, before it can fill up within one.</summary>
    private const float NearlyFull = 0.8f;

    private static readonly Dictionary<Key, Cell> Cells = [];
    private static int shelfX = SolidSide;
    private static int shelfY;
    private static int shelfHeight = SolidSide;

    public static Texture Texture => field ??= NewTexture();
    public static Vector2 SolidSpot => new(SolidSide / 2f / Side);

    /// <summary>Rises when the atlas is emptied, which voids every quad taken from it.</summary>
    public static int Generation { get; private set; }

    /// <summary>The quad of a glyph whose size and pen are in units, rasterised at so many pixels to a unit.</summary>
    public static GlyphQuad Place(Glyph glyph, Vector2 pen, float size, float scale, bool outlined)
    {
        scale = Math.Min(scale, LargestPixels / size);
        var pixels = Math.Max(SizeStep, MathF.Round(size * scale / SizeStep) * SizeStep);
        var phases = pixels <= LargestPhased ? Phases : 1;
        var exactX = MathF.Round(pen.X * scale * phases) / phases;
        var wholePen = new Vector2(MathF.Floor(exactX), MathF.Round(pen.Y * scale));

        var key = new Key(glyph.Face, glyph.Id, pixels, float.RoundToInt((exactX - wholePen.X) * Phases), outlined);
        if (!Cells.TryGetValue(key, out var cell))
            Cells[key] = cell = Rasterise(key);
        return new GlyphQuad(
            new Rect((wholePen + cell.Bearing) / scale, cell.Pixels.Size / scale),
            new Rect(cell.Pixels.Min / Side, cell.Pixels.Size / Side)
        );
    }

    public static void EmptyIfNearlyFull()
    {
        if (shelfY < Side * NearlyFull)
            return;
        Cells.Clear();
        (shelfX, shelfY, shelfHeight) = (SolidSide, 0, SolidSide);
        Generation++;
        Texture.StartsAfresh();
    }

    private static Texture NewTexture()
    {
        var texture = new Texture(Side, Side)
        {
            AssetName = "Glyphs",
            IsWhite = true,
            OnlyGrows = true,
        };
        for (var i = 0; i < SolidSide * SolidSide; i++)
            texture.SetPixel(i % SolidSide, i / SolidSide, Color.White);
        return texture;
    }

    private static Cell Rasterise(Key key)
    {
        using var shape = key.Face.Outline(key.Glyph, key.Pixels);
        if (shape == null || shape.IsEmpty)
            return default;
        var stroke = key.Outlined ? Math.Max(2f, key.Pixels * OutlineWidth) : 0f;
        var shift = key.Phase / (float)Phases;
        var bounds = shape.TightBounds;
        bounds.Offset(shift, 0f);
        bounds.Inflate(stroke / 2f + 1f, stroke / 2f + 1f);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        if (!TryTakeRoom(box.Width, box.Height, out var x, out var y))
            return default;

        using var bitmap = new SKBitmap(box.Width, box.Height);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = key.Outlined ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = stroke,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(shift - box.Left, -box.Top);
        canvas.DrawPath(shape, paint);
        Texture.SetPixels(x, y, bitmap);
        return new Cell(new Rect(x, y, box.Width, box.Height), new Vector2(box.Left, -box.Bottom));
    }

    private static bool TryTakeRoom(int width, int height, out int x, out int y)
    {
        if (shelfX + width > Side)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        (x, y) = (shelfX, shelfY);
        if (y + height > Side)
            return false;
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    private readonly record struct Key(Typeface Face, ushort Glyph, float Pixels, int Phase, bool Outlined);

    /// <summary>A glyph's pixels in the atlas, and their bottom left corner as seen from the pen.</summary>
    private readonly record struct Cell(Rect Pixels, Vector2 Bearing);
}
