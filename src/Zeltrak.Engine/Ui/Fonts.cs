using System.Globalization;
using SkiaSharp;

namespace Zeltrak.Engine.Ui;

/// <summary>Picks the system's fonts for each lettering, and another font for any character that they lack.</summary>
public static class Fonts
{
    private const string WidthSample = "HAMBURGEFONS";

    /// <summary>Mean capital widths that the screens are laid out for, in ems. Wider faces are squeezed to them.</summary>
    private const float RegularWidth = 0.68f;
    private const float CondensedWidth = 0.58f;

    private static readonly string[] RegularFamilies =
    [
        "Roboto",
        "Segoe UI",
        "Helvetica Neue",
        "Noto Sans",
        "Open Sans",
        "Liberation Sans",
        "Arial",
        "DejaVu Sans",
    ];

    private static readonly string[] CondensedFamilies = ["Roboto Condensed", "Avenir Next Condensed", .. RegularFamilies];
    private static readonly Dictionary<Lettering, Typeface> MainFaces = [];
    private static readonly Dictionary<(string Family, bool Bold), Typeface> FallbackFaces = [];
    private static readonly Dictionary<(Lettering, int), Glyph> Glyphs = [];

    /// <summary>
    /// The two-letter code of the language on screen. It chooses between the Japanese and Chinese forms of a character,
    /// and how letters become capitals.
    /// </summary>
    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Glyphs.Clear();
            Version++;
        }
    } = "en";

    /// <summary>Rises whenever text that is already set must be set again.</summary>
    internal static int Version { get; private set; }

    /// <summary>One line of text as SVG path data, starting on the baseline at the origin, and its width.</summary>
    public static (string Path, float Width) PathOf(string text, Lettering lettering, float size)
    {
        var (path, pen) = ("", 0f);
        foreach (var character in text.EnumerateRunes())
        {
            var glyph = GlyphOf(lettering, character.Value);
            using var outline = glyph.Face.Outline(glyph.Id, size);
            outline?.Transform(SKMatrix.CreateTranslation(pen, 0f));
            path += outline?.ToSvgPathData();
            pen += glyph.Advance * size;
        }
        return (path, pen);
    }

    /// <summary>
    /// Whether the lettering, with the fallback that the current language chooses, can draw every character of the text.
    /// </summary>
    public static bool CanDraw(string text, Lettering lettering) =>
        text.EnumerateRunes()
            .All(character =>
                char.IsControl((char)Math.Min(character.Value, char.MaxValue)) || GlyphOf(lettering, character.Value).Id != 0
            );

    internal static Glyph GlyphOf(Lettering lettering, int character)
    {
        if (Glyphs.TryGetValue((lettering, character), out var glyph))
            return glyph;
        glyph = MainFace(lettering).GlyphOf(character);
        if (glyph.Id == 0 && FallbackFace(character, lettering != Lettering.Regular) is { } fallback)
            glyph = fallback.GlyphOf(character);
        return Glyphs[(lettering, character)] = glyph;
    }

    internal static int Capital(int character) =>
        character switch
        {
            'i' when Language == "tr" => 'İ',
            'ı' => 'I',
            <= char.MaxValue => char.ToUpper((char)character, CultureInfo.InvariantCulture),
            _ => character,
        };

    private static Typeface MainFace(Lettering lettering)
    {
        if (MainFaces.TryGetValue(lettering, out var face))
            return face;
        var condensed = lettering == Lettering.Condensed;
        var bold = lettering != Lettering.Regular;
        var found = FirstInstalled(condensed ? CondensedFamilies : RegularFamilies, StyleOf(bold));
        var unsqueezed = new Typeface(found, bold, 1f);
        var width = WidthSample.Average(letter => unsqueezed.GlyphOf(letter).Advance);
        var wanted = condensed ? CondensedWidth : RegularWidth;
        return MainFaces[lettering] = width > wanted ? new Typeface(found, bold, wanted / width) : unsqueezed;
    }

    // The font manager answers an unknown family with a substitute, so the name that comes back is compared.
    private static SKTypeface FirstInstalled(string[] families, SKFontStyle style) =>
        families
            .Select(family =>
                SKFontManager.Default.MatchFamily(family, style) is { } face && face.FamilyName == family ? face : null
            )
            .FirstOrDefault(face => face != null)
        ?? SKTypeface.FromFamilyName(null, style)
        ?? SKTypeface.Default;

    private static Typeface? FallbackFace(int character, bool bold)
    {
        string[] languages = [Language == "zh" ? "zh-CN" : Language];
        if (SKFontManager.Default.MatchCharacter("sans-serif", StyleOf(bold), languages, character) is not { } found)
            return null;
        if (!FallbackFaces.TryGetValue((found.FamilyName, bold), out var face))
            FallbackFaces[(found.FamilyName, bold)] = face = new Typeface(found, bold, 1f);
        return face;
    }

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
