namespace Zeltrak.Engine.Ui;

/// <summary>
/// Where a wrapped line may end. Between words at a blank or after a hyphen, but not after one that a figure follows, as
/// in a range or a mission's number (3-12); in Chinese and Japanese between any two
/// letters, except that a line never starts with a closing mark, a stop, a small kana or a length mark, and never ends
/// with an opening mark. A number stays on the line of the word before it (MISSION 5, ミッション5, 任务5), so that it
/// is not read as a label of its own, and in Chinese and Japanese with the counter after it (2倍, 6回): a line ends there
/// only where the two do not fit on one line together (see <see cref="KeepsTogether"/>). Where a Japanese line can end both inside a word and between two (two kanji of a compound, 装 / 填, count as inside one), it ends between them (see
/// <see cref="EndsPhrase"/>), and inside a katakana word it never leaves one kana alone (メディキッ / ト).
/// </summary>
public static class LineBreaking
{
    /// <summary>Letters that never start a line.</summary>
    public const string NeverStartsLine =
        "、。，．！？：；）」』】〕〗〙〛］｝〉》・ー～〜…‥ゝゞヽヾ々〻"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ"
        + "ｧｨｩｪｫｯｬｭｮｰ｡､｣"
        + "!?,.:;)]}%’”";

    /// <summary>Letters that never end a line.</summary>
    public const string NeverEndsLine = "（「『【〔〖〘〚［｛〈《｢([{‘“";

    public static bool NeverStarts(int letter) => IsAmong(NeverStartsLine, letter);

    public static bool NeverEnds(int letter) => IsAmong(NeverEndsLine, letter);

    /// <summary>A line may end between these two letters.</summary>
    public static bool MayBreak(int before, int after)
    {
        if (IsBlank(after) || NeverStarts(after) || NeverEnds(before))
            return false;
        return IsBlank(before) || (before == '-' && !IsFigure(after)) || IsIdeographic(before) || IsIdeographic(after);
    }

    /// <summary>
    /// A break that <see cref="MayBreak"/> allows here is taken only where the line holds no other: a figure stays with
    /// the word before it, unless a Chinese or Japanese sentence ended between them, and with the Chinese or Japanese
    /// letter after it.
    /// </summary>
    public static bool KeepsTogether(int before, int after) =>
        (IsFigure(after) && !EndsSentence(before)) || (IsFigure(before) && IsIdeographic(after));

    private static bool IsFigure(int letter) => letter is >= '0' and <= '9';

    /// <summary>The full stops and marks that end a Chinese or Japanese sentence, after which a line may start with a figure.</summary>
    private static bool EndsSentence(int letter) => letter is '。' or '！' or '？' or '．';

    /// <summary>The Chinese and Japanese commas, colons and stops, after which a clause ends.</summary>
    public static bool EndsClause(int letter) => letter is '、' or '，' or '：' or '；' or '。' or '！' or '？';

    /// <summary>Hiragana that stand alone after a word: the particles, between which and the next word a line ends well.</summary>
    private const string Particles = "はがをにでともへやの";

    /// <summary>
    /// Whether a break allowed between <paramref name="before"/> and <paramref name="after"/> falls between two Japanese words
    /// rather than inside one, as far as the letters tell: not within a katakana word or a run of hiragana, not between a
    /// word and its hiragana ending or particle, and not after a single hiragana between two kanji (取り戻せ) unless it is a
    /// particle, and, in a Japanese text, not between two kanji, which most often write one word together (装填, 近距離).
    /// Every other allowed break, Chinese ones between any two letters included, ends a phrase.
    /// </summary>
    public static bool EndsPhrase(int beforeThat, int before, int after, bool japanese)
    {
        if (japanese && IsKanji(before) && IsKanji(after))
            return false;
        if (IsHiragana(after))
            return !(IsKanji(before) || IsKatakana(before) || IsHiragana(before));
        if (IsKatakana(before) && IsKatakana(after))
            return false;
        if (IsHiragana(before) && (IsKanji(after) || IsKatakana(after)))
            return IsHiragana(beforeThat) || !IsKanji(beforeThat) || IsAmong(Particles, before);
        return true;
    }

    /// <summary>
    /// The lines of a text, as its own line breaks give them, that start with a letter that never starts a line or end
    /// with one that never ends a line.
    /// </summary>
    public static IEnumerable<string> BadLines(string text) =>
        text.Split('\n')
            .Select(line => line.Trim(' ', '\u3000', '\t', '\r'))
            .Where(line => line.Length > 0 && (NeverStarts(line[0]) || NeverEnds(line[^1])));

    internal static bool IsBlank(int letter) => letter is ' ' or '\n' or '\t' or '\u3000';

    private static bool IsAmong(string marks, int letter) =>
        letter <= char.MaxValue && marks.Contains((char)letter, StringComparison.Ordinal);

    private static bool IsHiragana(int letter) => letter is >= 0x3041 and <= 0x309F;

    /// <summary>Whether a letter is kana, which a Japanese text holds and a Chinese one never writes.</summary>
    public static bool IsKana(int letter) => IsHiragana(letter) || IsKatakana(letter);

    internal static bool IsKatakana(int letter) => letter is >= 0x30A1 and <= 0x30FF and not 0x30FB;

    private static bool IsKanji(int letter) => letter is (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or 0x3005;

    internal static bool IsIdeographic(int letter) => letter is (>= 0x2E80 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);
}
