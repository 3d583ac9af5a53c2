using System.Runtime.InteropServices;

namespace Zeltrak.Engine.Ui;

public sealed partial class Label
{
    /// <summary>Size at which the letters of a world canvas are rasterised, in pixels.</summary>
    private const float WorldPixels = 40f;

    /// <summary>While a label grows or shrinks it is rasterised at this many sizes for each doubling, not at every one.</summary>
    private const float SizesPerDoubling = 2f;
    private const float ShadowDrop = 0.07f;

    /// <summary>Colour of a line around the letters, which keeps them readable over the scene.</summary>
    public Color Outline;

    /// <summary>Colour of a copy of the letters just below them.</summary>
    public Color Shadow;

    [NotCopied]
    private List<Stamp>? stamps;

    [NotCopied]
    private (float Scale, int Atlas, Alignment Alignment, bool Outlined) stampedAt;

    [NotCopied]
    private float lastScale;

    internal override void Paint(UiPainter painter)
    {
        var text = Block;
        if (text.Letters.Count == 0 || text.FontSize <= 0f)
            return;
        var wanted = (Scale: RasterScale(painter), GlyphAtlas.Generation, Alignment, Outline.A > 0f);
        if (stamps == null || stampedAt != wanted)
        {
            stampedAt = wanted;
            Rasterise(text, wanted.Scale, stamps ??= []);
        }

        painter.Use(GlyphAtlas.Texture);
        var origin = painter.Snap(TextOrigin);
        if (Shadow.A > 0f)
            PaintBacking(painter, painter.Snap(origin - new Vector2(0f, text.FontSize * ShadowDrop)), Shadow);
        if (Outline.A > 0f)
            PaintBacking(painter, origin, Outline);
        foreach (ref var stamp in CollectionsMarshal.AsSpan(stamps))
        {
            painter.Tint = Shade * (stamp.Color is { } tagged ? tagged with { A = tagged.A * Color.A } : Color);
            painter.Quad(stamp.Letter.At(origin), stamp.Letter.Uv);
        }
    }

    private void PaintBacking(UiPainter painter, Vector2 origin, Color color)
    {
        painter.Tint = color with { A = color.A * Color.A };
        foreach (ref var stamp in CollectionsMarshal.AsSpan(stamps))
            painter.Quad(stamp.Backing.At(origin), stamp.Backing.Uv);
    }

    /// <summary>Pixels to a unit at which the letters are rasterised: the true figure as soon as it holds still.</summary>
    private float RasterScale(UiPainter painter)
    {
        const float Steady = 0.001f;
        if (painter.InWorld)
            return WorldPixels / ShownFontSize;
        var scale = 1f / painter.PixelSize;
        var moving = lastScale > 0f && Math.Abs(scale - lastScale) > Steady * scale;
        if (moving || lastScale == 0f)
            lastScale = scale;
        return moving ? MathF.Pow(2f, MathF.Ceiling(MathF.Log2(scale) * SizesPerDoubling) / SizesPerDoubling) : lastScale;
    }

    private void Rasterise(TextBlock text, float scale, List<Stamp> into)
    {
        into.Clear();
        foreach (ref var letter in CollectionsMarshal.AsSpan(text.Letters))
        {
            if (letter.IsBlank)
                continue;
            var size = letter.Scale * text.FontSize;
            var plain = GlyphAtlas.Place(letter.Glyph, PenOf(letter), size, scale, outlined: false);
            var backing = Outline.A > 0f ? GlyphAtlas.Place(letter.Glyph, PenOf(letter), size, scale, outlined: true) : plain;
            into.Add(new Stamp(plain, backing, letter.Color));
        }
    }

    private readonly record struct Stamp(GlyphQuad Letter, GlyphQuad Backing, Color? Color);
}
