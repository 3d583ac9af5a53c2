namespace Zeltrak.Engine.Ui;

/// <summary>Shows text in its rectangle. The text may hold the tags b, color and size.</summary>
public sealed partial class Label : UiVisual, ILayout
{
    /// <summary>Height of the type, in units. A text that does not fit is set smaller, down to <see cref="MinFontSize"/>.</summary>
    public float FontSize = 20f;

    /// <summary>The smallest size that a text shrinks to; 0 never shrinks it.</summary>
    public float MinFontSize;

    public Lettering Lettering;
    public Alignment Alignment = Alignment.Centre;

    /// <summary>Whether lines break at the rectangle's width.</summary>
    public bool Wraps = true;

    /// <summary>Shows the text in capitals; <see cref="Text"/> stays as it was given.</summary>
    public bool Capitals;

    /// <summary>False shows tags as they stand, for text that a player typed.</summary>
    public bool ReadsTags = true;

    /// <summary>Extra space between letters, in ems.</summary>
    public float Tracking;

    /// <summary>Distance between lines, as a share of the usual one.</summary>
    public float LineSpacing = 1f;

    /// <summary>Makes the rectangle as wide as the text on one line.</summary>
    public bool FitsWidth;

    /// <summary>The most that <see cref="FitsWidth"/> widens the rectangle to, in units.</summary>
    public float MaxWidth = float.MaxValue;

    /// <summary>Makes the rectangle as high as the wrapped text.</summary>
    public bool FitsHeight;

    /// <summary>Shows the text at the size that its neighbours under an <see cref="EvenLettering"/> share.</summary>
    public bool SizedWithNeighbours;

    [NotCopied]
    private TextBlock? block;

    [NotCopied]
    private Setting setting;

    [NotCopied]
    private TextBlock? alone;

    [NotCopied]
    private Setting aloneSetting;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>
    /// Shows a text that a player typed, or that came from outside the game, letter for letter: a tag in it is not read, so a name
    /// cannot change the look of the label.
    /// </summary>
    public void ShowTyped(string? typed)
    {
        ReadsTags = false;
        Text = typed;
    }

    /// <summary>
    /// A text that a player typed, or that came from outside the game, made ready to go inside a text with tags: its own tags
    /// show as they were typed.
    /// </summary>
    public static string Typed(string? text) => (text ?? "").Replace('<', TextMarkup.LiteralOpen);

    /// <summary>The text without its tags.</summary>
    public string PlainText => string.Concat(Block.Letters.Select(letter => char.ConvertFromUtf32(letter.Character)));

    /// <summary>The letters as the player reads them: <see cref="PlainText"/>, in capitals where the label sets it so.</summary>
    public string ShownText =>
        string.Concat(
            Block.Letters.Select(letter => char.ConvertFromUtf32(Capitals ? Fonts.Capital(letter.Character) : letter.Character))
        );

    /// <summary>The room that the text takes as it is set now, in units.</summary>
    public Vector2 TextSize => Block.Size;

    /// <summary>The size that the text is shown at, after shrinking.</summary>
    public float ShownFontSize => Block.FontSize;

    /// <summary>Whether the text is larger than its rectangle even at its smallest.</summary>
    public bool Spills => !Block.Fits(Room);

    /// <summary>Whether a word is broken across two lines even at the smallest size, since it is wider than the label.</summary>
    public bool CutsWord => Block.CutsWord;

    /// <summary>Whether a line ends inside a katakana word, which it does only where the smallest size cannot keep it whole.</summary>
    public bool BreaksKana => Block.BreaksKana;

    /// <summary>Whether the text, set at its smallest, stands on one line of its box.</summary>
    public bool FitsOneLineAtSmallest
    {
        get
        {
            var text = new TextBlock { Tracking = Tracking, LineSpacing = LineSpacing };
            TextMarkup.Read(this, text.Letters);
            text.Set(MinFontSize > 0f ? Math.Min(MinFontSize, FontSize) : FontSize, float.MaxValue);
            return text.Fits(Room);
        }
    }

    private Vector2 Room => new(FitsWidth ? MaxWidth : Rect.Width, FitsHeight ? float.MaxValue : Rect.Height);

    private TextBlock Block
    {
        get
        {
            var size = SizedWithNeighbours && EvenLettering.Above(Object) is { } even ? even.SizeFor(this) : FontSize;
            var wanted = SettingAt(size);
            if (block != null && wanted == setting)
                return block;
            setting = wanted;
            SetText(block ??= new TextBlock(), size);
            stampedAt = default;
            return block;
        }
    }

    /// <summary>The size that the text is shown at when it is set by itself, shrunk only as far as its own box asks.</summary>
    internal float SizeAlone
    {
        get
        {
            var wanted = SettingAt(FontSize);
            if (alone == null || wanted != aloneSetting)
            {
                aloneSetting = wanted;
                SetText(alone ??= new TextBlock(), FontSize);
            }
            return alone.FontSize;
        }
    }

    private Setting SettingAt(float size) =>
        new(Text, Room, size, MinFontSize, Lettering, Wraps, Capitals, ReadsTags, Tracking, LineSpacing, Fonts.Version);

    /// <summary>The text's lines as they are shown, each without the blanks that end it.</summary>
    internal IEnumerable<string> ShownLines => ShownLinesWithEnds.Select(line => line.TrimEnd(' ', '\n', '\u3000'));

    private IEnumerable<string> ShownLinesWithEnds =>
        Block
            .Letters.GroupBy(letter => letter.Pen.Y)
            .Select(line => string.Concat(line.Select(letter => char.ConvertFromUtf32(letter.Character))));

    /// <summary>
    /// A line that the wrapping began (not a line break of the text) holds a number and nothing else, as "5" under
    /// "UNLOCK AFTER MISSION": it reads as a label of its own.
    /// </summary>
    public bool StrandsNumber =>
        ShownLinesWithEnds
            .Zip(ShownLinesWithEnds.Skip(1))
            .Any(pair => !pair.First.EndsWith('\n') && IsNumber(pair.Second.Trim(' ', '\n', '\u3000')));

    /// <summary>Whether the wrapping broke the text onto another line, as a line break of the text does not.</summary>
    public bool Wrapped => ShownLinesWithEnds.SkipLast(1).Any(line => !line.EndsWith('\n'));

    private static bool IsNumber(string text) =>
        text.Any(char.IsAsciiDigit) && text.All(letter => char.IsAsciiDigit(letter) || ".,:/%+-".Contains(letter));

    /// <summary>The middle of the gap before a letter, or after the last one, in the object's space.</summary>
    internal Vector2 GapBefore(int index)
    {
        const float MiddleAboveBaseline = 0.36f;
        var letters = Block.Letters;
        if (letters.Count == 0)
            return Rect.Area.Min + new Vector2(Rect.Width * Alignment.Point.X, Rect.Height / 2f);
        var letter = letters[Math.Min(index, letters.Count - 1)];
        var along = index < letters.Count ? 0f : Block.AdvanceOf(letter);
        return TextOrigin + PenOf(letter) + new Vector2(along, ShownFontSize * MiddleAboveBaseline);
    }

    void ILayout.SizeChildren() { }

    void ILayout.Arrange()
    {
        if (FitsWidth)
            Rect.Width = TextSize.X;
        if (FitsHeight)
            Rect.Height = TextSize.Y;
    }

    /// <summary>Where the letters stand in the object's space: the text's size, placed in the rectangle as it is aligned.</summary>
    public Rect TextArea => new(Rect.Area.Min + (Rect.Area.Size - TextSize) * Alignment.Point, TextSize);

    /// <summary>The top of the text, at the side or the middle that its lines are aligned to.</summary>
    private Vector2 TextOrigin =>
        Rect.Area.Min + Rect.Area.Size * Alignment.Point + new Vector2(0f, TextSize.Y * (1f - Alignment.Point.Y));

    private Vector2 PenOf(in Letter letter) => letter.Pen - new Vector2(letter.LineWidth * Alignment.Point.X, 0f);

    /// <summary>
    /// Whether the text, set at that size, fits its box with each word whole, the lines as wide as the box or as its
    /// longest word: what shrinks it below that size is then a word too long for a line alone, not a box too small for
    /// the text. A text that does not wrap is one line, which must fit.
    /// </summary>
    public bool FitsWithLongWordsAt(float size)
    {
        var text = new TextBlock { Tracking = Tracking, LineSpacing = LineSpacing };
        TextMarkup.Read(this, text.Letters);
        if (!Wraps)
        {
            text.Set(size, float.MaxValue);
            return text.Fits(Room);
        }
        text.Set(size, float.MaxValue);
        var (widest, word) = (0f, 0f);
        foreach (var letter in text.Letters)
        {
            word = letter.IsBlank ? 0f : word + text.AdvanceOf(letter);
            widest = Math.Max(widest, word);
        }
        text.Set(size, Math.Max(Room.X, widest));
        return text.Fits(new Vector2(Math.Max(Room.X, widest), Room.Y));
    }

    /// <summary>
    /// How wide the text stands at its own size when its lines may run as wide as given (as one line when it does not
    /// wrap): its widest line. It reads the text alone, so a box can be sized to it before the box is laid out.
    /// </summary>
    public float WidthWithin(float width)
    {
        var text = new TextBlock { Tracking = Tracking, LineSpacing = LineSpacing };
        TextMarkup.Read(this, text.Letters);
        text.Set(FontSize, Wraps ? width : float.MaxValue);
        return text.Size.X;
    }

    private void SetText(TextBlock text, float size)
    {
        (text.Tracking, text.LineSpacing) = (Tracking, LineSpacing);
        TextMarkup.Read(this, text.Letters);
        var smallest = MinFontSize > 0f ? Math.Min(MinFontSize, size) : size;
        var lineWidth = Wraps ? Room.X : float.MaxValue;
        text.Set(size, lineWidth);
        // A katakana word shrinks rather than break; one that breaks even at the smallest size breaks where Japanese allows,
        // at the size its box asks for then, so that it is not shrunk for nothing.
        while (text.FontSize > smallest && (text.CutsWord || text.BreaksKana || !text.Fits(Room)))
            text.Set(Math.Max(smallest, text.FontSize - 1f), lineWidth);
        if (!text.BreaksKana || text.FontSize >= size)
            return;
        text.Set(size, lineWidth);
        while (text.FontSize > smallest && (text.CutsWord || !text.Fits(Room)))
            text.Set(Math.Max(smallest, text.FontSize - 1f), lineWidth);
    }

    /// <summary>Everything that the placing of the letters depends on.</summary>
    private readonly record struct Setting(
        string Text,
        Vector2 Room,
        float FontSize,
        float MinFontSize,
        Lettering Lettering,
        bool Wraps,
        bool Capitals,
        bool ReadsTags,
        float Tracking,
        float LineSpacing,
        int FontsVersion
    );
}
