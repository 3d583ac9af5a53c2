using System.Runtime.InteropServices;

namespace Zeltrak.Engine.Ui;

/// <summary>A label's letters, broken into lines and placed.</summary>
internal sealed class TextBlock
{
    /// <summary>Height of a line, and the baseline's depth in it that puts capitals in its middle, in ems.</summary>
    public const float LineHeight = 1.16f;
    private const float BaselineDepth = 0.935f;

    /// <summary>Leeway for rounding, so that a text fits a rectangle that was sized from it.</summary>
    private const float Slack = 0.05f;

    public readonly List<Letter> Letters = [];

    /// <summary>Extra space after each letter, in ems.</summary>
    public float Tracking;

    /// <summary>Distance between lines, as a share of the usual one.</summary>
    public float LineSpacing = 1f;

    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }

    /// <summary>A word was too long for its line and had to be cut.</summary>
    public bool CutsWord { get; private set; }

    /// <summary>
    /// A line ends inside a katakana word ("エピ / ソード"), as Japanese may where its line has no other place: a text that
    /// may shrink shrinks first, and only at its least size is such a word broken.
    /// </summary>
    public bool BreaksKana { get; private set; }

    public bool Fits(Vector2 room) => Size.X <= room.X + Slack && Size.Y <= room.Y + Slack;

    /// <summary>Whether the text being set is Japanese, whose kanji compounds stay whole where a line can end elsewhere.</summary>
    private bool japanese;

    public void Set(float fontSize, float lineWidth)
    {
        FontSize = fontSize;
        CutsWord = false;
        BreaksKana = false;
        var letters = CollectionsMarshal.AsSpan(Letters);
        // A text is Japanese when it holds kana; looked for letter by letter, as this runs on every pass that fits a text.
        japanese = false;
        foreach (ref readonly var letter in letters)
            if (LineBreaking.IsKana(letter.Character))
            {
                japanese = true;
                break;
            }
        var widest = 0f;
        var top = 0f;
        var bottom = 0f;
        while (!letters.IsEmpty)
        {
            var line = letters[..KeepsNoWidow(letters, LineLength(letters, lineWidth), lineWidth)];
            if (line.Length < letters.Length && InsideKatakanaWord(letters, line.Length))
                BreaksKana = true;
            var height = Place(line, top, endsText: line.Length == letters.Length);
            widest = Math.Max(widest, line[0].LineWidth);
            bottom = top + height;
            top += height * LineSpacing;
            letters = letters[line.Length..];
        }
        Size = new Vector2(widest, bottom);
    }

    public float AdvanceOf(in Letter letter) => (letter.Glyph.Advance + Tracking) * letter.Scale * FontSize;

    private int LineLength(ReadOnlySpan<Letter> letters, float lineWidth)
    {
        var width = -Tracking * FontSize;
        var (lastBreak, lastPhrase, phraseWidth, lastByFigure) = (0, 0, 0f, 0);
        var (lastClause, clauseWidth, lastInKana) = (0, 0f, 0);
        var (lastAfterMark, markWidth) = (0, 0f);
        for (var i = 0; i < letters.Length; i++)
        {
            if (letters[i].Character == '\n')
                return i + 1;
            if (i > 0 && MayBreak(letters[i - 1], letters[i]) && !LeavesKanaAlone(letters, i))
            {
                if (InsideKatakanaWord(letters, i))
                {
                    lastInKana = i;
                    if (letters[i - 1].Character == LongVowelMark)
                        (lastAfterMark, markWidth) = (i, width);
                }
                else if (LineBreaking.KeepsTogether(letters[i - 1].Character, letters[i].Character))
                    lastByFigure = i;
                else
                {
                    lastBreak = i;
                    if (
                        LineBreaking.EndsPhrase(
                            i > 1 ? letters[i - 2].Character : ' ',
                            letters[i - 1].Character,
                            letters[i].Character,
                            japanese
                        )
                    )
                        (lastPhrase, phraseWidth) = (i, width);
                    if (LineBreaking.EndsClause(letters[i - 1].Character))
                        (lastClause, clauseWidth) = (i, width);
                }
            }
            width += AdvanceOf(letters[i]);
            if (i == 0 || letters[i].IsBlank || width <= lineWidth + Slack)
                continue;
            // A Chinese or Japanese line ends after a comma or a stop while that leaves it two thirds full, so that a word
            // between two letters (金币) stays whole where the sentence gives the room.
            if (lastClause > 0 && clauseWidth >= lineWidth * 2 / 3)
                return lastClause;
            // A line ends between two words rather than inside one, while that leaves it at least a third full; beside
            // a number only where no other break is left on the line, inside a katakana word only where not even that is
            // (a break that Japanese allows, but one that splits the word), and inside any other word only where none is.
            if (lastPhrase > 0 && phraseWidth >= lineWidth / 3)
                return lastPhrase;
            if (lastBreak > 0)
                return lastBreak;
            if (lastByFigure > 0)
                return lastByFigure;
            // Inside a katakana word, after a long vowel's mark where that leaves the line half full, as "オーバー / ドライブ",
            // so that each line holds whole sounds of the word.
            if (lastAfterMark > 0 && markWidth >= lineWidth / 2)
                return lastAfterMark;
            if (lastInKana > 0)
                return lastInKana;
            CutsWord = true;
            return CutBefore(letters, i);
        }
        return letters.Length;
    }

    /// <summary>
    /// The fewest letters, besides its closing marks, that the last line of a Chinese or Japanese paragraph holds where the line
    /// before can give them: a line of one or two ("回它。") reads as a word torn off the sentence.
    /// </summary>
    private const int FewestOnLastLine = 3;

    /// <summary>
    /// A Chinese or Japanese paragraph does not end on a short line ("回它。"): the line before gives it letters from its end,
    /// where a line may end there and the last line still fits, until it holds <see cref="FewestOnLastLine"/>, at a break
    /// between two words where there is one (取り戻せ。, not り戻せ。), and keeps two letters itself.
    /// </summary>
    private int KeepsNoWidow(ReadOnlySpan<Letter> letters, int length, float lineWidth)
    {
        if (length < 3 || length >= letters.Length || letters[length - 1].Character == '\n')
            return length;
        var last = letters[length..];
        var words = 0;
        var width = -Tracking * FontSize;
        for (var i = 0; i < last.Length; i++)
        {
            if (last[i].Character == '\n')
            {
                last = last[..i];
                break;
            }
            if (last[i].IsBlank)
                return length;
            if (!LineBreaking.NeverStarts(last[i].Character))
                words++;
            width += AdvanceOf(last[i]);
        }
        if (words >= FewestOnLastLine || !LineBreaking.IsIdeographic(last[0].Character))
            return length;
        var (most, mostWords, enough) = (length, words, 0);
        for (var at = length - 1; at > 1 && length - at <= 2 * FewestOnLastLine; at--)
        {
            width += AdvanceOf(letters[at]);
            if (!LineBreaking.NeverStarts(letters[at].Character))
                words++;
            if (width > lineWidth + Slack || letters[at].IsBlank)
                break;
            if (
                !MayBreak(letters[at - 1], letters[at])
                || LeavesKanaAlone(letters, at)
                || LineBreaking.KeepsTogether(letters[at - 1].Character, letters[at].Character)
            )
                continue;
            if (words >= FewestOnLastLine)
            {
                if (
                    LineBreaking.EndsPhrase(
                        at > 1 ? letters[at - 2].Character : ' ',
                        letters[at - 1].Character,
                        letters[at].Character,
                        japanese
                    )
                )
                    return at;
                if (enough == 0)
                    enough = at;
            }
            else if (words > mostWords)
                (most, mostWords) = (at, words);
        }
        return enough > 0 ? enough : most;
    }

    /// <summary>Places one line's letters and returns its height. Blanks that end a wrapped line take no room.</summary>
    private float Place(Span<Letter> line, float top, bool endsText)
    {
        var tallest = 0f;
        foreach (ref var letter in line)
            tallest = Math.Max(tallest, letter.Scale * FontSize);

        var pen = 0f;
        var width = 0f;
        foreach (ref var letter in line)
        {
            letter.Pen = new Vector2(pen, -top - tallest * BaselineDepth);
            pen += AdvanceOf(letter);
            if (!letter.IsBlank || endsText)
                width = pen - Tracking * letter.Scale * FontSize;
        }
        foreach (ref var letter in line)
            letter.LineWidth = width;
        return tallest * LineHeight;
    }

    private static bool MayBreak(in Letter before, in Letter after) => LineBreaking.MayBreak(before.Character, after.Character);

    /// <summary>The mark that lengthens a katakana vowel (ー).</summary>
    private const char LongVowelMark = '\u30FC';

    /// <summary>A break at <paramref name="at"/> falls between two letters of one katakana word ("エピ / ソード").</summary>
    private static bool InsideKatakanaWord(ReadOnlySpan<Letter> letters, int at) =>
        LineBreaking.IsKatakana(letters[at - 1].Character) && LineBreaking.IsKatakana(letters[at].Character);

    /// <summary>
    /// A break at <paramref name="at"/> falls inside a katakana word so that one kana of it, with the small kana and length
    /// marks that go with it, would stand alone on a line (メディキッ / ト, アップグレー / ド): such a word breaks
    /// elsewhere, or, with no other place on the line, is cut as a word too long for it.
    /// </summary>
    private static bool LeavesKanaAlone(ReadOnlySpan<Letter> letters, int at)
    {
        if (!LineBreaking.IsKatakana(letters[at - 1].Character) || !LineBreaking.IsKatakana(letters[at].Character))
            return false;
        var (before, after) = (0, 0);
        for (var i = at - 1; i >= 0 && LineBreaking.IsKatakana(letters[i].Character) && before < 2; i--)
            before += LineBreaking.NeverStarts(letters[i].Character) ? 0 : 1;
        for (var i = at; i < letters.Length && LineBreaking.IsKatakana(letters[i].Character) && after < 2; i++)
            after += LineBreaking.NeverStarts(letters[i].Character) ? 0 : 1;
        return before < 2 || after < 2;
    }

    /// <summary>
    /// Where a run with no break in it is cut when it is wider than its line: at the letter that overflows, moved back
    /// so that the next line starts with no closing mark and this one ends with no opening one, while a letter is left.
    /// </summary>
    private static int CutBefore(ReadOnlySpan<Letter> letters, int overflowing)
    {
        var cut = overflowing;
        while (
            cut > 1 && (LineBreaking.NeverStarts(letters[cut].Character) || LineBreaking.NeverEnds(letters[cut - 1].Character))
        )
            cut--;
        return cut;
    }
}
