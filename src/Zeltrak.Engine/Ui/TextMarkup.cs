/*
 * Turns a label's text into the letters that TextBlock breaks into lines. Read walks the text
 * once: ApplyTag takes a known tag and changes the current style, and Styled gives each remaining
 * character the style then in force. That style lives in static fields which Read resets first, so
 * two calls must not overlap, and a tag left open ends with its text.
 */
using System.Globalization;
using System.Text;

namespace Zeltrak.Engine.Ui;

/// <summary>Reads a label's text into letters. Knows the tags b, i, color and size; anything else is shown as it stands.</summary>
internal static class TextMarkup
{
    /// <summary>Stands for a '&lt;' that opens no tag, in a text that came from a player or from outside the game.</summary>
    public const char LiteralOpen = '\uE03C';

    private static readonly Stack<Color> Colors = [];
    private static readonly Stack<float> Scales = [];
    private static int boldDepth;

    public static void Read(Label label, List<Letter> letters)
    {
        letters.Clear();
        Colors.Clear();
        Scales.Clear();
        boldDepth = 0;
        var rest = label.Text.AsSpan();
        while (!rest.IsEmpty)
        {
            // A '<' with no '>' after it gives -1 and is read as a plain character.
            var tagEnd = label.ReadsTags && rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (tagEnd > 0 && ApplyTag(rest[1..tagEnd], label.FontSize))
            {
                rest = rest[(tagEnd + 1)..];
                continue;
            }
            // An unpaired surrogate decodes to the replacement character with length 1, so the
            // loop still advances.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            if (rune.Value != '\r')
                letters.Add(Styled(rune.Value == LiteralOpen ? '<' : rune.Value, label));
        }
    }

    private static Letter Styled(int character, Label label)
    {
        var lettering = boldDepth > 0 && label.Lettering == Lettering.Regular ? Lettering.Bold : label.Lettering;
        var shown = label.Capitals ? Fonts.Capital(character) : character;
        // Character stays uncapitalised and keeps a line feed, by which TextBlock ends a line;
        // only the glyph changes.
        return new Letter
        {
            Character = character,
            Glyph = Fonts.GlyphOf(lettering, shown < ' ' ? ' ' : shown),
            Scale = Scales.TryPeek(out var scale) ? scale : 1f,
            Color = Colors.TryPeek(out var color) ? color : null,
        };
    }

    /// <summary>
    /// False leaves the tag in the text. A closing tag with nothing open is taken without effect,
    /// as are the i tags. A size becomes a share of the label's: size=30 at 20 gives 1.5, replacing
    /// an outer size, not multiplying it.
    /// </summary>
    private static bool ApplyTag(ReadOnlySpan<char> tag, float fontSize)
    {
        if (tag is "b")
            boldDepth++;
        else if (tag is "/b")
            boldDepth = Math.Max(0, boldDepth - 1);
        else if (tag is "/color")
            Colors.TryPop(out _);
        else if (tag is "/size")
            Scales.TryPop(out _);
        else if (tag.StartsWith("color=") && ColorOf(ValueOf(tag)) is { } color)
            Colors.Push(color);
        else if (tag.StartsWith("size=") && float.TryParse(ValueOf(tag), CultureInfo.InvariantCulture, out var size))
            Scales.Push(Math.Max(size, 1f) / fontSize);
        else
            return tag is "i" or "/i";
        return true;
    }

    private static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag) => tag[(tag.IndexOf('=') + 1)..].Trim("\"'");

    /// <summary>
    /// Null for an unreadable value, so that ApplyTag refuses the tag.
    /// </summary>
    private static Color? ColorOf(ReadOnlySpan<char> value) =>
        value switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "grey" => Color.Grey,
            "red" => Color.Red,
            "orange" => Color.Hex(0xFFA500),
            "yellow" => Color.Yellow,
            "green" or "lime" => Color.Green,
            "cyan" => Color.Cyan,
            "blue" => Color.Blue,
            _ => Color.TryParse(value, out var color) ? color : null,
        };
}
