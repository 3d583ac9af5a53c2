/*
 * Builds small trees of interface objects on bench canvases and checks where they land, how their
 * text breaks and shrinks, and what they paint. Each test makes its own canvas or scene object,
 * then lets layout take hold with UiLayout.Refresh for one subtree or Frames.Run for a frame.
 * Several tests read a label's lines or the painted quads straight after a change, with no frame
 * between, which checks that those answers are current on demand. Column supplies the stacks that
 * fit their children, and LinesAtWidths feeds the line-breaking tests one label per width.
 */
namespace Zeltrak.Engine.Tests.Ui;

/// <summary>
/// Two conventions carry the numbers and chains below. Local positions run from a rectangle's
/// centre with y upwards, so a child flush with the left edge of a 400 wide row has a negative x.
/// With hands back the object for further chaining, while Add hands back the component just added.
/// </summary>
public sealed class LayoutTests
{
    [GameFact]
    public void An_anchored_rectangle_follows_the_window_from_wherever_it_was_moved_to()
    {
        var corner = Bench.NewCanvas().Child(100f, 50f, Alignment.TopRight);
        corner.LocalPosition -= new Vector3(10f, 20f, 0f);
        Assert.Equal(new Vector2(-10f, -20f), corner.Rect.AnchoredPosition);

        Display.Resize(3000, 1440);
        Frames.Run();

        // The window twice as high doubles the canvas scale, so the anchored offset of (-10, -20)
        // becomes 20 and 40 pixels from the top right corner: 3000 - 20 = 2980 and 1440 - 40 =
        // 1400.
        Assert.Equal(new Vector3(2980f, 1400f, 0f), corner.Position);
    }

    [GameFact]
    public void A_copy_keeps_its_anchored_place_and_a_moved_object_its_place_on_screen()
    {
        var canvas = Bench.NewCanvas();
        var small = canvas.Child(200f, 200f);
        var original = canvas.Child(50f, 50f, Alignment.BottomLeft);
        var filling = canvas.AddChild("Filling").Rect.Stretch(10f, 10f, 10f, 10f).Object;

        // The anchor is taken over, not the old position: the 200 by 200 parent stands in the
        // middle at (640, 360), so its bottom left corner is (640 - 100, 360 - 100).
        Assert.Equal(new Vector3(540f, 260f, 0f), original.Copy(small).Position);
        // The stretched rectangle keeps its margins rather than its width, so in the new parent it
        // measures 200 - 10 - 10.
        Assert.Equal(180f, filling.Copy(small).Rect.Width);

        // Unlike Copy, SetParent holds the place on screen. The frame after it gives layout the
        // chance to pull the object to its anchor in the new parent, which must not happen.
        original.SetParent(small);
        Frames.Run();
        Assert.Equal(Vector3.Zero, original.Position);
    }

    /// <summary>
    /// The layer is fetched once and asked again after each change, so it has to follow the tree
    /// itself. With no canvas above it, or only a plain object, the inner canvas answers Screen;
    /// once there is one above, it answers that canvas's space.
    /// </summary>
    [GameFact]
    public void A_canvas_inside_another_takes_the_outer_ones_space_and_follows_each_change_of_the_tree_at_once()
    {
        var world = new SceneObject("World").With(new Canvas { Space = UiSpace.World });
        var inner = world.AddChild("Inner").With(new Canvas { SortOrder = 3 });
        var layer = inner.Require<IUiLayer>();
        Assert.Equal(UiSpace.World, layer.Space);

        inner.SetParent(null);
        Assert.Equal(UiSpace.Screen, layer.Space);

        var holder = new SceneObject("Holder");
        inner.SetParent(holder);
        Assert.Equal(UiSpace.Screen, layer.Space);
        holder.Add(new Canvas { Space = UiSpace.Camera });
        Assert.Equal(UiSpace.Camera, layer.Space);
        // This is the one change that is given a frame before its effect is read; the moves and
        // the added canvas above are read immediately.
        holder.Require<Canvas>().DestroyComponent();
        Frames.Run();
        Assert.Equal(UiSpace.Screen, layer.Space);
    }

    /// <summary>A column 200 wide that grows to fit its children, 10 apart.</summary>
    private static SceneObject Column(bool stretches, float padding) =>
        Bench
            .NewCanvas()
            .Child(200f, 0f)
            .With(
                new StackLayout
                {
                    Vertical = true,
                    Stretches = stretches,
                    FitsHeight = true,
                    Spacing = 10f,
                    Padding = padding,
                }
            );

    [GameFact]
    public void A_column_grows_around_wrapped_text_and_skips_hidden_children()
    {
        var column = Column(stretches: true, padding: 20f);
        var text = column
            .Child(0f, 0f)
            .Add(new Label { FitsHeight = true, Text = string.Join(' ', Enumerable.Repeat("word", 20)) });
        // Tall enough that counting it, or even the gap beside it, would upset the height checked
        // below.
        column.Child(10f, 500f).Active = false;
        var last = column.Child(10f, 40f);

        UiLayout.Refresh(column);

        // The column is 200 wide with a padding of 20 on each side, and stretching overrides the
        // label's own width of 0, so it wraps at 160.
        Assert.Equal(160f, text.Rect.Width);
        // Only a range, since the exact height depends on how many lines the font makes of the
        // twenty words.
        Assert.InRange(text.Rect.Height, 100f, 200f);
        // The 90 is both paddings, one gap and the last child: 20 + 20 + 10 + 40. A second gap for
        // the hidden child would make it 100.
        Assert.Equal(text.Rect.Height + 90f, column.Rect.Height, 0.01f);
        // Measured from the bottom edge up: the padding of 20 and then half of the child's 40,
        // because the position is that of its centre.
        Assert.Equal(column.Rect.Area.Y + 40f, last.LocalPosition.Y, 0.01f);
    }

    /// <summary>A label that folds when empty takes no room in its column until it has a text, and then takes its line.</summary>
    [GameFact]
    public void An_empty_folding_label_takes_no_room_until_it_has_a_text()
    {
        var column = Column(stretches: false, padding: 0f);
        var first = column.Child(10f, 40f);
        var note = column.Child(10f, 30f).With(new Label()).With(new LayoutItem { FoldsWhenEmpty = true });
        var last = column.Child(10f, 40f);

        UiLayout.Refresh(column);
        float Apart() => first.LocalPosition.Y - last.LocalPosition.Y;
        // Both values are read before the text is set, since the second refresh moves the same
        // objects.
        var folded = (column.Rect.Height, Apart: Apart());
        note.Get<Label>()!.Text = "+2 MORE";
        UiLayout.Refresh(column);

        // Folded, the label takes its gap away with it: 40 + 10 + 40 = 90 high, and the centres
        // stand 20 + 10 + 20 = 50 apart. With its 30 back, and a second gap, both figures rise by
        // 40.
        Assert.Equal((90f, 50f), folded);
        Assert.Equal((130f, 90f), (column.Rect.Height, Apart()));
    }

    /// <summary>An item that folds on its own answer keeps its room while hidden, and gives it to the row once it answers so.</summary>
    [GameFact]
    public void An_item_hidden_keeps_its_room_until_it_answers_that_it_folds()
    {
        var row = Bench.NewCanvas().Child(400f, 50f).With(new StackLayout { Spacing = 10f });
        var group = new UiGroup();
        var folds = false;
        row.Child(100f, 50f).Add(group);
        // The delegate reads the local variable each time it is asked, so setting folds later
        // changes the answer without touching the item.
        row.Children[0].Add(new LayoutItem { FoldsWhile = () => folds });
        var grown = row.Child(0f, 50f).With(new LayoutItem { Grow = 1f });

        // Hiding through the group is not the same as setting Active to false: the hidden item
        // still counts in the row until its own delegate says otherwise.
        group.SetShown(false);
        UiLayout.Refresh(row);
        var waiting = (grown.Rect.Width, grown.LocalPosition.X);
        folds = true;
        UiLayout.Refresh(row);

        // The hidden item holds 100 and the gap 10, which leaves 290 to grow into. Its centre is
        // -200 + 110 + 145 = 55. Once folded, both item and gap are gone and the grown child fills
        // the whole 400 around 0.
        Assert.Equal((290f, 55f), waiting);
        Assert.Equal((400f, 0f), (grown.Rect.Width, grown.LocalPosition.X));
    }

    [GameFact]
    public void Rows_share_out_their_room_and_grids_wrap()
    {
        var row = Bench.NewCanvas().Child(400f, 50f).With(new StackLayout());
        row.Child(100f, 50f);
        var grown = row.Child(0f, 50f).With(new LayoutItem { Grow = 2f });
        row.Child(0f, 50f).Add(new LayoutItem { Grow = 1f });
        var grid = Bench.NewCanvas().Child(250f, 0f).With(new GridLayout { Spacing = new Vector2(10f), FitsHeight = true });
        SceneObject[] cells = [grid.Child(1f, 1f), grid.Child(1f, 1f), grid.Child(1f, 1f)];

        Frames.Run();

        // The fixed child leaves 300, shared 2 to 1 by the Grow weights, so this one gets 200. It
        // starts at -200 + 100, which puts its centre at 0.
        Assert.Equal((200f, 0f), (grown.Rect.Width, grown.LocalPosition.X));
        // Two cells of the default 100 and a gap take 210 of the 250, and a third would need 320,
        // so three cells make two rows: 100 + 10 + 100.
        Assert.Equal(210f, grid.Rect.Height);
        // The third cell wraps to directly below the first, one cell and one gap down.
        Assert.Equal(new Vector3(0f, -110f, 0f), cells[2].LocalPosition - cells[0].LocalPosition);
    }

    /// <summary>A grid that fills its height grows its rows into the room it has, and never shrinks them under their size.</summary>
    [GameTheory]
    [InlineData(330f, 160f)]
    [InlineData(150f, 100f)]
    public void A_grid_that_fills_its_height_grows_its_rows_into_it(float height, float cellHeight)
    {
        var grid = Bench
            .NewCanvas()
            .Child(210f, height)
            .With(
                new GridLayout
                {
                    CellSize = new Vector2(100f),
                    Spacing = new Vector2(10f),
                    Columns = 2,
                    FillsHeight = true,
                }
            );
        // The cells' own size of 1 by 1 must not matter, as the grid sets both their width and
        // their height.
        SceneObject[] cells = [.. Enumerable.Range(0, 4).Select(_ => grid.Child(1f, 1f))];

        Frames.Run();

        // At 330 high the two rows share 330 - 10, which is 160 each. At 150 they would get only
        // 70, so they stay at the cell size of 100 and the rows run past the grid's height.
        Assert.All(cells, cell => Assert.Equal((100f, cellHeight), (cell.Rect.Width, cell.Rect.Height)));
        Assert.Equal(new Vector3(0f, -(cellHeight + 10f), 0f), cells[2].LocalPosition - cells[0].LocalPosition);
    }

    /// <summary>
    /// The lines that a label of the text at 20 units breaks into at each width from the first to the last by the step; each
    /// label is taken away once its lines are read.
    /// </summary>
    private static IEnumerable<(float Width, List<string> Lines)> LinesAtWidths(string text, float from, float to, float step)
    {
        var canvas = Bench.NewCanvas();
        for (var width = from; width <= to; width += step)
        {
            // Runs lazily, one label for each step of the caller's loop, so a failed assertion
            // stops before the next width is built. The lines are copied to a list because the
            // label is destroyed before the caller sees them.
            var label = canvas.Child(width, 400f).Add(new Label { Text = text, FontSize = 20f });
            var lines = label.ShownLines.ToList();
            label.Object.Destroy();
            yield return (width, lines);
        }
    }

    [GameTheory]
    [InlineData("総局は一夜で街を奪った。一街区ずつ取り戻せ。")]
    [InlineData("「ショット」を押して、チームのスキルをアップグレードしよう！（まだ間に合う）")]
    [InlineData("ジャングルでは、ゆっくりと進め。敵のドローンがちょっと見ている……")]
    [InlineData("总局一夜之间夺取了城市。一条街一条街地夺回来！（不要停下）")]
    [InlineData("「ZELTRAKZELTRAKZELTRAKZELTRAK」。")]
    public void Chinese_and_japanese_lines_never_start_with_a_closing_mark_nor_end_with_an_opening_one(string text)
    {
        // From a width that holds five letters, more than the rule ever keeps together here.
        foreach (var (_, lines) in LinesAtWidths(text, 100f, 400f, 7f))
        {
            // No letter may be lost, doubled or moved by the breaking; without this the checks on
            // line edges could pass on damaged text.
            Assert.Equal(text, string.Concat(lines));
            // The first line's start and the last line's end are left out, because they are the
            // text's own edges and not places where a break was chosen. Indexing the letters also
            // relies on no line being empty.
            Assert.DoesNotContain(lines.Skip(1), line => LineBreaking.NeverStarts(line[0]));
            Assert.DoesNotContain(lines.SkipLast(1), line => LineBreaking.NeverEnds(line[^1]));
        }
    }

    /// <summary>A Chinese line that reaches a comma two thirds along ends after it, not inside the word that follows it.</summary>
    [GameFact]
    public void A_chinese_line_ends_after_its_comma_rather_than_inside_the_next_word()
    {
        const string text = "为你的小队助一臂之力：金币、现金和装填卡。";
        var canvas = Bench.NewCanvas();
        // Twelve letters to the line: the comma stands eleventh, and "金币" would take the twelfth and the thirteenth.
        var label = canvas.Child(12 * 20f + 4f, 400f).Add(new Label { Text = text, FontSize = 20f });
        // Filling the line to twelve letters would split 金币. Ending it at the mark leaves ten
        // letters for the second line, which fit its room of twelve.
        Assert.Equal(["为你的小队助一臂之力：", "金币、现金和装填卡。"], label.ShownLines.ToList());
    }

    /// <summary>
    /// A Chinese or Japanese paragraph never ends on a line of one or two letters and its stop ("回它。"), at any width that
    /// holds four letters and the stop on a line.
    /// </summary>
    [GameTheory]
    [InlineData("总局一夜之间攻占了城市。逐街夺回它。")]
    [InlineData("掷弹兵在摊位间挖好了阵地。在他们夷平广场前夺回它。")]
    [InlineData("总局一夜之间夺取了城市。一条街一条街地夺回来！（不要停下）")]
    [InlineData("総局は一夜で街を奪った。一街区ずつ取り戻せ。")]
    public void A_chinese_or_japanese_paragraph_leaves_no_letter_alone_on_its_last_line(string text)
    {
        foreach (var (width, lines) in LinesAtWidths(text, 105f, 480f, 5f))
        {
            Assert.Equal(text, string.Concat(lines));
            // Marks that may not start a line, such as the final stop, are not counted, so "回它。"
            // counts as two and fails. A text that fits on a single line is let off, since it has
            // no break to place.
            var last = lines[^1].Where(letter => !LineBreaking.NeverStarts(letter)).Count();
            Assert.True(lines.Count == 1 || last >= 3, $"a short last line at {width}: {string.Join(" / ", lines)}");
        }
    }

    [GameTheory]
    [InlineData("総局は一夜で街を奪った。一街区ずつ取り戻せ。", "取り戻せ", "奪った")]
    [InlineData("総局が街を支配している。マップを開き、一つずつ取り戻せ。", "マップ", "取り戻せ")]
    [InlineData("ひと息で撃ち尽くし、次のひと息で装填を終える。近距離向き。", "装填")]
    [InlineData("ベルト給弾で敵の頭を上げさせない。長い装填が来るまでは。", "給弾", "装填")]
    public void A_japanese_line_ends_between_words_where_it_can(string text, params string[] words)
    {
        foreach (var (width, lines) in LinesAtWidths(text, 100f, 400f, 7f))
        {
            // The running sum of line lengths gives each break as an offset into the text. The
            // last line is dropped because its end is the end of the text.
            var ends = lines.Select((line, i) => lines.Take(i + 1).Sum(shown => shown.Length)).SkipLast(1).ToList();

            Assert.Equal(text, string.Concat(lines));
            foreach (var word in words)
            {
                var at = text.IndexOf(word, StringComparison.Ordinal);
                // Only a break strictly inside the word counts. 奪った begins at offset 8 and is
                // three letters long, so a break at 9 or 10 fails, while one at 8 or 11 falls on
                // its edge and passes.
                Assert.False(
                    ends.Any(end => end > at && end < at + word.Length),
                    $"'{word}' broken at {width}: {string.Join(" / ", lines)}"
                );
            }
        }
    }

    /// <summary>
    /// A katakana word that has to break keeps at least two of its kana on each line, with their small kana and length
    /// marks, where it has the room: "メディキッ" stood over a lone "ト", "アップグレー" over "ド".
    /// </summary>
    [GameTheory]
    [InlineData("メディキットで体力を全回復。")]
    [InlineData("破片手榴弾：照準内の敵にグレネードを投げる。")]
    [InlineData("チームのスキルをアップグレードしよう！")]
    public void A_katakana_word_leaves_no_kana_alone_on_a_line(string text)
    {
        // Counts the unbroken run of katakana at the front of the letters given, leaving out those
        // that may not start a line, as they belong to the kana before them. Handing it a reversed
        // line counts the run at that line's end.
        static int Kana(IEnumerable<char> letters) =>
            letters.TakeWhile(letter => LineBreaking.IsKatakana(letter)).Count(letter => !LineBreaking.NeverStarts(letter));
        // From a width that holds five letters, where every word here has room to break with two kana on each side.
        foreach (var (width, lines) in LinesAtWidths(text, 100f, 400f, 3f))
        {
            Assert.Equal(text, string.Concat(lines));
            foreach (var (first, second) in lines.Zip(lines.Skip(1)))
            {
                // A break with katakana on one side only lies at the edge of a word, so the rule
                // has nothing to say about it.
                if (!LineBreaking.IsKatakana(first[^1]) || !LineBreaking.IsKatakana(second[0]))
                    continue;
                Assert.True(
                    Kana(first.Reverse()) >= 2 && Kana(second) >= 2,
                    $"a kana alone at {width}: {string.Join(" / ", lines)}"
                );
            }
        }
    }

    /// <summary>
    /// A katakana word breaks only where its line has no other place: a caption that may shrink ("エピソード" on a button)
    /// shrinks onto one line, one too long for its box even at its smallest ("オーバードライブ" on a perk card) breaks where
    /// Japanese allows, after a long vowel's mark rather than inside a sound ("オーバード / ライブ"), at the size it was given,
    /// and a sentence ends its line before the word.
    /// </summary>
    [GameTheory]
    [InlineData("エピソード", 84f, 12f, "エピソード", false)]
    [InlineData("オーバードライブ", 104f, 16f, "オーバー|ドライブ", true)]
    [InlineData("新しいエピソード", 104f, 0f, "新しい|エピソード", false)]
    public void A_katakana_word_breaks_only_where_its_line_has_no_other_place(
        string text,
        float width,
        float smallest,
        string lines,
        bool breaksKana
    )
    {
        var label = Bench
            .NewCanvas()
            .Child(width, 200f)
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = 20f,
                    MinFontSize = smallest,
                }
            );
        var shown = label.ShownLines.ToList();
        // Five letters at 20 need 100 of the 84 units, but at 12 only 60, so the first case
        // shrinks to one line. Eight letters at 16 still need 128 of 104, so the second breaks,
        // after its fourth letter although five would fit. The third ends its line before the
        // word, which then fits whole.
        Assert.Equal(lines.Split('|'), shown);
        Assert.False(label.CutsWord);
        // A break inside a katakana word is reported here and not through CutsWord, which stays
        // false in all three cases.
        Assert.Equal(breaksKana, label.BreaksKana);
        // Shrunk only where that keeps the word whole: a word broken all the same keeps the size it was given.
        Assert.Equal(shown.Count == 1, label.ShownFontSize < 20f);
    }

    /// <summary>
    /// A null wordEnd means that the text has no hyphen between words, so no line may be found
    /// ending at one. Otherwise such an ending has to turn up at some width, though not at each.
    /// </summary>
    [GameTheory]
    [InlineData("SE DESBLOQUEA TRAS LA MISIÓN 3-12", "3-12", null)]
    [InlineData("Rewards 450-550 cash for well-known soldiers", "450-550", "well-")]
    public void A_line_may_end_after_a_hyphen_between_words_but_not_inside_a_number(string text, string number, string? wordEnd)
    {
        var endedAfterWord = false;
        foreach (var (width, shown) in LinesAtWidths(text, 60f, 500f, 3f))
        {
            var lines = shown.Select(line => line.Trim()).ToList();

            // Spaces are taken out on both sides, because a break at a space and the trimming
            // above may drop it.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            // The last word of a line is the broken number's start if the number begins with it
            // and it ends in a hyphen: "MISIÓN 3-" leaves "3-", a prefix of "3-12". A line ending
            // in "well-" is not caught, as no number begins so.
            Assert.False(
                lines.SkipLast(1).Any(line => number.StartsWith(line.Split(' ')[^1]) && line.EndsWith('-')),
                $"'{number}' broken at {width}: {string.Join(" / ", lines)}"
            );
            endedAfterWord |= wordEnd is not null && lines.SkipLast(1).Any(line => line.EndsWith(wordEnd));
        }
        Assert.Equal(wordEnd is not null, endedAfterWord);
    }

    [GameTheory]
    [InlineData("FREI NACH MISSION 5", "MISSION 5")]
    [InlineData("DÉBLOQUÉ APRÈS LA MISSION 5", "MISSION 5")]
    [InlineData("MAĞAZA 12. GÖREVDEN SONRA AÇILIR", "MAĞAZA 12.")]
    [InlineData("VIDEO WATCHED: THE CRATE OPENS 12:30 SOONER", "OPENS 12:30")]
    [InlineData("ストアはミッション5の後に開きます", "ミッション5の")]
    [InlineData("完成任务12后解锁", "务12后")]
    [InlineData("1日間：エネルギー無限、XP2倍、即時強化、デイリー報酬2倍。", "XP2倍、")]
    public void A_number_stays_on_the_line_of_its_word_while_the_two_fit_there(string text, string together)
    {
        var canvas = Bench.NewCanvas();
        var measure = canvas.Child(1000f, 400f).Add(new Label { Text = together, FontSize = 20f });
        // The measuring label is wide enough to stay on one line. Rounding its width up gives the
        // narrowest box in which word and number surely fit together, and the sweep starts there.
        var room = (float)Math.Ceiling(measure.TextSize.X);
        foreach (var (width, lines) in LinesAtWidths(text, room, 400f, 3f))
        {
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            // Two partings fail: a line that begins with a digit, cut off from the word before it,
            // and a line that ends with a digit before a letter at or above U+2E80, where the East
            // Asian scripts begin. A Latin word may follow its number on the next line, as SOONER
            // may after 12:30.
            Assert.False(
                lines
                    .Zip(lines.Skip(1))
                    .Any(pair =>
                        char.IsAsciiDigit(pair.Second.TrimStart()[0])
                        || (char.IsAsciiDigit(pair.First[^1]) && pair.Second[0] >= '\u2E80')
                    ),
                $"a number parted from its word at {width}: {string.Join(" / ", lines)}"
            );
        }

        // Where they do not, the line ends beside the number rather than inside a word.
        var narrow = canvas.Child(room - 4f, 400f).Add(new Label { Text = together, FontSize = 20f });
        Assert.False(narrow.CutsWord, string.Join(" / ", narrow.ShownLines));
        Assert.Equal(2, narrow.ShownLines.Count());
    }

    [GameFact]
    public void Labels_sized_with_their_neighbours_share_the_size_of_the_one_that_shrank_most()
    {
        var canvas = Bench.NewCanvas();
        var row = canvas.Child(400f, 40f);
        // The row's component evens out the sizes among its children, and only those with
        // SizedWithNeighbours take part.
        row.Add(new EvenLettering());
        Label Tab(string text, bool even) =>
            row.Child(80f, 20f)
                .Add(
                    new Label
                    {
                        Text = text,
                        FontSize = 16f,
                        MinFontSize = 8f,
                        Wraps = false,
                        SizedWithNeighbours = even,
                    }
                );
        var (home, tasks, own) = (Tab("HOME", true), Tab("AUFGABENLISTE", true), Tab("MAP", false));
        Frames.Run();

        Assert.InRange(tasks.ShownFontSize, 8f, 15f);
        // HOME would fit at 16 on its own, so an equal size shows that it was brought down to its
        // longer neighbour. MAP stands in the same row but is not marked, and keeps its 16.
        Assert.Equal(tasks.ShownFontSize, home.ShownFontSize);
        Assert.Equal(16f, own.ShownFontSize);

        // A shorter name lets the row grow back to its full size.
        tasks.Text = "TASKS";
        Frames.Run();
        Assert.Equal((16f, 16f), (home.ShownFontSize, tasks.ShownFontSize));
    }

    [GameTheory]
    [InlineData("OK", 30f, 30f, false)]
    [InlineData("Unabhängigkeitserklärung", 14f, 20f, false)]
    [InlineData("作戦を開始する前に装備を確認してください", 14f, 17f, false)]
    // Two lines hold it only by breaking the word, which is no fit either.
    [InlineData("Donaudampfschifffahrtsgesellschaftskapitän", 14f, 14f, true)]
    [InlineData(
        "A text that is far too long for so small a rectangle, at any size that can still be read by anybody at all",
        14f,
        14f,
        true
    )]
    public void Text_shrinks_until_it_fits_and_says_when_it_cannot(string text, float least, float most, bool spills)
    {
        var canvas = Bench.NewCanvas();
        var label = canvas
            .Child(200f, 40f)
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = 30f,
                    MinFontSize = 14f,
                }
            );

        // The bounds leave room for the font's real widths. A short text has to stay at exactly
        // 30, and one that cannot fit stops at the smallest size of 14 rather than going below it.
        Assert.InRange(label.ShownFontSize, least, most);
        Assert.Equal(spills, UiProbe.SpillingLabels(canvas).Contains(label));
    }

    [GameFact]
    public void Tags_style_the_text_and_other_brackets_are_shown()
    {
        var canvas = Bench.NewCanvas();
        var label = canvas.Child(600f, 100f).Add(new Label { Text = "<color=#FF000080>1</color><b>2</b><size=40>3</size><x>" });

        Assert.Equal("123<x>", label.PlainText);
        // The line takes its height from the largest letter on it, the "3" at 40 units, which
        // makes 46.4.
        Assert.Equal(40f * 1.16f, label.TextSize.Y, 0.01f);
        // The alpha of 80 in hexadecimal is 128. Distinct keeps the order of first appearance, so
        // the coloured digit comes first, and white after it shows that the closing tag ended the
        // colour.
        Assert.Equal(
            [Color.FromBytes(255, 0, 0, 128), Color.White],
            Bench.Painted(canvas).Select(vertex => vertex.Color).Distinct()
        );
    }

    [GameFact]
    public void A_typed_text_shows_its_tags_as_letters_whether_alone_or_among_tags()
    {
        const string typed = "<color=#FF0000FF><size=90>Ann";
        var canvas = Bench.NewCanvas();
        // Typed protects a piece of text that is put among real tags, which still work around it.
        // ShowTyped below replaces the label's whole text, the tagged one it was made with
        // included.
        var among = canvas.Child(600f, 100f).Add(new Label { Text = $"<b>{Label.Typed(typed)}</b> wins" });
        var alone = canvas.Child(600f, 100f).Add(new Label { Text = "<b>x</b>" });
        alone.ShowTyped(typed);

        Assert.Equal((typed + " wins", typed), (among.PlainText, alone.PlainText));
        // A single white proves that the red in the typed tag was not applied in either label.
        Assert.Equal([Color.White], Bench.Painted(canvas).Select(vertex => vertex.Color).Distinct());
    }

    [GameTheory]
    [InlineData(FillMode.Rightwards, 0.25f, true, 1f, 1f)]
    [InlineData(FillMode.Downwards, 0.25f, true, 1f, 1f)]
    [InlineData(FillMode.Radial, 0.25f, true, 1f, 1f)]
    [InlineData(FillMode.Radial, 0.25f, false, -1f, 1f)]
    [InlineData(FillMode.Radial, 0.75f, true, 0f, 0f)]
    public void A_fill_shows_its_share_from_its_side(FillMode mode, float amount, bool clockwise, float x, float y)
    {
        var canvas = Bench.NewCanvas();
        canvas
            .Child(100f, 100f)
            .Add(
                new Image
                {
                    Fill = mode,
                    FillAmount = amount,
                    Clockwise = clockwise,
                }
            );
        // The expected vertex is a corner of the square, or its centre for x and y of 0. A
        // rightwards fill starts at the left edge, so its x is mirrored; the top right corner
        // would lie outside its first quarter.
        var corner = Bench.Middle + 50f * (mode == FillMode.Rightwards ? new Vector2(-x, y) : new Vector2(x, y));

        // The area alone would pass for a fill from the wrong side, and the vertex below alone for
        // a wrong amount, so both are checked.
        Assert.Equal(10000f * amount, Bench.PaintedArea(canvas), 1f);
        Assert.Contains(Bench.Painted(canvas), vertex => Vector2.Distance(vertex.Position.XY, corner) < 0.1f);
    }

    [GameFact]
    public void A_placeholder_shows_only_while_its_picture_waits_for_a_snapshot_to_be_taken()
    {
        var canvas = Bench.NewCanvas();
        var snapshot = new Snapshot(16, 16) { Subject = () => new SceneObject("Subject") };
        var picture = canvas.Child(100f, 100f).Add(new Image { Sprite = new Sprite(snapshot) });
        canvas.Child(20f, 20f).Add(new Image { PlaceholderFor = picture });

        // The picture paints its 100 by 100 even while it waits, and the placeholder adds its 20
        // by 20: 10000 + 400.
        Assert.Equal(10400f, Bench.PaintedArea(canvas), 1f);
        snapshot.MarkTaken();
        Assert.Equal(10000f, Bench.PaintedArea(canvas), 1f);
        // A plain texture has nothing to wait for, so the placeholder must not come back with the
        // new sprite.
        picture.Sprite = new Sprite(new Texture(4, 4));
        Assert.Equal(10000f, Bench.PaintedArea(canvas), 1f);
    }

    [GameFact]
    public void A_turned_mask_cuts_what_is_below_it_and_dead_sprites_draw_nothing()
    {
        var canvas = Bench.NewCanvas();
        var mask = canvas.Child(100f, 60f).With(new UiMask());
        mask.LocalEuler = new Vector3(0f, 0f, 30f);
        // Far larger than the mask on each side, so whatever is painted is the mask's own shape:
        // 100 by 60, whatever its turn. A cut along an upright box around the turned mask would
        // give more than 6000.
        mask.Child(500f, 500f).Add(new Image());
        var dead = new Sprite(new Texture(4, 4));
        canvas.Child(50f, 50f).Add(new Image { Sprite = dead });
        dead.Destroy();

        Assert.Equal(6000f, Bench.PaintedArea(canvas), 1f);
    }

    [GameFact]
    public void A_plate_painted_again_shows_each_change_of_its_look_its_size_and_its_scale_at_once()
    {
        var canvas = Bench.NewCanvas();
        // The image fills a parent by stretching, so changing the parent's size or scale below
        // reaches the plate through layout and not through the image itself.
        var image = canvas.Child(120f, 40f).AddChild("Plate").Rect.Stretch().Object.Add(new Image());
        var looks = new Plate[]
        {
            new()
            {
                Cut = Corners.All(8f),
                Edge = Color.Red,
                Glow = Color.Blue,
                GlowSize = 6f,
            },
            new()
            {
                Cut = Corners.All(8f),
                Edge = Color.Green,
                Glow = Color.Blue,
                GlowSize = 6f,
            },
            new()
            {
                Cut = Corners.All(2f),
                Edge = Color.Green,
                From = Color.Black,
                To = Color.White,
            },
        };

        foreach (var look in looks)
        {
            image.Plate = look;
            // The arguments run from left to right: the fresh image is painted and removed first,
            // and then the old one is painted for the comparison. No frame is run between setting
            // the look and this.
            Assert.Equal(PaintedAfresh(), Bench.Painted(canvas));
        }
        image.Object.Parent!.Rect.Size = new Vector2(200f, 60f);
        Frames.Run();
        Assert.Equal(PaintedAfresh(), Bench.Painted(canvas));
        image.Object.Parent!.LocalScale = new Vector3(0.5f);
        Frames.Run();
        Assert.Equal(PaintedAfresh(), Bench.Painted(canvas));

        // The same canvas with a new image in the place of the one that was painted before.
        QuadVertex[] PaintedAfresh()
        {
            // The fresh image goes on the same object, so both share one rectangle and differ only
            // in what was painted before. The old one is switched off meanwhile, or both would be
            // in the result.
            var fresh = image.Object.Add(new Image { Plate = image.Plate });
            image.Enabled = false;
            var painted = Bench.Painted(canvas);
            image.Enabled = true;
            fresh.DestroyComponent();
            // The frame lets the removal take effect, so that the fresh image is not painted again
            // beside the old one.
            Frames.Run();
            return painted;
        }
    }

    [GameFact]
    public void A_steady_frame_of_widgets_allocates_nothing()
    {
        var canvas = Bench.NewCanvas();
        var list = canvas.Child(300f, 300f).With(new UiMask()).With(new StackLayout { Vertical = true });
        for (var i = 0; i < 20; i++)
        {
            var row = list.Widget(new Button()).Object;
            row.Require<Image>().Plate = new Plate { Cut = Corners.All(8f), Edge = Color.Red };
            row.Child(100f, 40f).Add(new Label { Text = $"Row <b>{i}</b>", Outline = Color.Black });
        }
        Bench.NewCanvas(1);
        // Places the pointer over the widgets, so the measured frame includes them having a
        // pointer above them.
        Mouse.FeedPosition(Bench.Middle);
        var quads = new QuadList();
        var layer = canvas.Require<IUiLayer>();
        // The delegate and the quad list are made once, outside the measured frame, and the list
        // is cleared and filled again; making either inside it would itself count as an
        // allocation.
        Action draw = () =>
        {
            quads.Clear();
            layer.Fill(quads);
        };
        // The first frames may allocate while buffers grow and text is laid out, so they are run
        // before the count begins.
        for (var i = 0; i < 5; i++)
            GameLoop.Step(draw: draw);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only this step lies between the two readings, and they count this thread alone. Any
        // allocation in the step or the drawing, however small, fails the test.
        GameLoop.Step(draw: draw);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
