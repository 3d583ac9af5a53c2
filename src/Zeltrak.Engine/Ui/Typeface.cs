using SkiaSharp;

namespace Zeltrak.Engine.Ui;

/// <summary>One face of a system font. Measures are unhinted, so a text breaks at the same places in any window.</summary>
internal sealed class Typeface
{
    private const float MeasuringSize = 256f;

    private readonly SKFont font;

    /// <param name="widthScale">Below 1, squeezes a wide face to stand in for a condensed one.</param>
    public Typeface(SKTypeface face, bool bold, float widthScale)
    {
        font = new SKFont(face, MeasuringSize, widthScale)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            Embolden = bold && face.FontWeight < (int)SKFontStyleWeight.Medium,
        };
    }

    /// <summary>The character's glyph; its id is 0 when this face lacks it.</summary>
    public Glyph GlyphOf(int character)
    {
        ReadOnlySpan<ushort> id = [font.GetGlyph(character)];
        font.Size = MeasuringSize;
        return new Glyph(this, id[0], font.MeasureText(id) / MeasuringSize);
    }

    /// <summary>The glyph's outline at a size in pixels, with y down from the baseline.</summary>
    public SKPath? Outline(ushort id, float pixels)
    {
        font.Size = pixels;
        return font.GetGlyphPath(id);
    }
}
