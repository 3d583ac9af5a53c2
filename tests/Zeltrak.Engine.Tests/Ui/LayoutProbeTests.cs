namespace Zeltrak.Engine.Tests.Ui;

public class LayoutProbeTests
{
    // On a 1024 x 768 screen a unit of a canvas laid out for 1280 x 720 is 0.8 px; a row drawn at 0.6 scales its words again,
    // and a text shrunk to fit its box is measured at the size it is drawn at. A window smaller than the layout's at 0.8, as
    // 960 x 720, draws everything smaller and holds its texts to as much less; a wide one is held to 14 px.
    [GameTheory]
    [InlineData(1024, 768, 16f, 1f, 200f, true)]
    [InlineData(1024, 768, 18f, 1f, 200f, false)]
    [InlineData(1280, 720, 16f, 1f, 200f, false)]
    [InlineData(1024, 768, 22f, 0.6f, 200f, true)]
    [InlineData(1024, 768, 30f, 0.6f, 200f, false)]
    [InlineData(1024, 768, 30f, 1f, 40f, true)]
    [InlineData(960, 720, 18f, 1f, 200f, false)]
    [InlineData(960, 720, 17f, 1f, 200f, true)]
    [InlineData(1680, 720, 13f, 1f, 200f, true)]
    public void A_text_under_14_px_on_the_screen_is_told_with_its_size(
        int width,
        int height,
        float size,
        float rowScale,
        float boxWidth,
        bool told
    )
    {
        Display.Resize(width, height);
        var row = Bench.NewCanvas().Child(400f, 100f);
        row.LocalScale = new(rowScale, rowScale, 1f);
        row.Child(boxWidth, 60f)
            .Add(
                new Label
                {
                    Text = "FIREPOWER",
                    FontSize = size,
                    MinFontSize = 10f,
                    Wraps = false,
                }
            );
        Frames.Run();

        var small = UiProbe.SmallTexts().ToList();

        Assert.Equal(told, small.Count == 1);
        if (told)
            Assert.Matches(@"^""FIREPOWER"" shows \d+\.\d px high, under 1[34](\.\d)? px", small[0].Fault);
    }

    // A box with room for the text at 14 px is laid out well even where one word too long for a line shrinks it; one
    // too low for it is not.
    [GameTheory]
    [InlineData(60f, false)]
    [InlineData(16f, true)]
    public void A_word_too_long_for_its_line_alone_is_no_fault_of_its_box(float boxHeight, bool boxTooSmall)
    {
        Display.Resize(1024, 768);
        Bench
            .NewCanvas()
            .Child(80f, boxHeight)
            .Add(
                new Label
                {
                    Text = "GRANATENSINN",
                    FontSize = 20f,
                    MinFontSize = 8f,
                }
            );
        Frames.Run();

        var small = Assert.Single(UiProbe.SmallTexts());

        Assert.Equal(boxTooSmall, small.BoxTooSmall);
    }

    // A box too narrow for "MISSION 5" leaves the number alone under it; a line break of the text's own, a number on a
    // line with its word, and a Japanese number ending a line of its own are no fault.
    [GameTheory]
    [InlineData("FREI NACH MISSION 5", 95f, true)]
    [InlineData("DER SHOP ÖFFNET NACH MISSION 12-14", 110f, true)]
    [InlineData("FREI NACH MISSION 5", 110f, false)]
    [InlineData("BESTE ZEIT\n12:30", 200f, false)]
    [InlineData("BESTE ZEIT 12:30", 200f, false)]
    [InlineData("ストアはミッション5の後に開きます", 60f, false)]
    public void A_number_that_the_wrapping_leaves_alone_on_a_line_is_told(string text, float width, bool told)
    {
        Bench.NewCanvas().Child(width, 300f).Add(new Label { Text = text, FontSize = 20f });
        Frames.Run();

        Assert.Equal(told, UiProbe.LayoutFaults().Any(fault => fault.Contains("wraps its number onto a line of its own")));
    }

    // A tip wider than the lane that shows it is read as it passes: broken onto two lines there, it is told; on one line, or
    // wrapped in a box that the view shows whole, it is not.
    [GameTheory]
    [InlineData(600f, "Most missions cost energy, as their START button shows. A point comes back every few minutes.", true)]
    [InlineData(600f, "Most missions cost energy.", false)]
    [InlineData(300f, "Most missions cost energy, as their START button shows. A point comes back every few minutes.", false)]
    public void A_text_broken_onto_lines_in_a_lane_narrower_than_its_box_is_told(float box, string text, bool told)
    {
        var lane = Bench.NewCanvas().Child(400f, 60f).With(new UiMask());
        lane.Child(box, 56f, Alignment.Left)
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = 18f,
                    MinFontSize = 12f,
                }
            );
        Frames.Run();

        Assert.Equal(told, UiProbe.LayoutFaults().Any(fault => fault.Contains("wraps in a lane narrower than its box")));
    }

    /// <summary>
    /// A tag laid over a card's top edge, on the card's widget beside its panel, may hang past that edge, and past both its
    /// sides as a ribbon does, but not into the card beside it, 20 units away; one in a tile's corner, over the art beside it
    /// and wider than that art, hangs from nothing.
    /// </summary>
    [GameTheory]
    [InlineData(160f, 0f, false)]
    [InlineData(230f, 0f, false)]
    [InlineData(260f, 0f, true)]
    [InlineData(160f, 50f, true)]
    public void The_probe_tells_a_tag_that_reaches_from_its_card_into_the_card_beside(float width, float shift, bool told)
    {
        var canvas = Bench.NewCanvas();
        var card = canvas.Child(200f, 300f);
        card.Child(200f, 300f).With(new Image { Plate = new Plate() });
        var next = canvas.Child(200f, 300f).With(new Image { Plate = new Plate() });
        next.Rect.Place(Alignment.Centre, new Vector2(220f, 0f), new Vector2(200f, 300f));
        var tag = card.Child(width, 24f, Alignment.Top).With(new Image { Plate = new Plate() });
        tag.Rect.Place(Alignment.Top, new Vector2(shift, 12f), new Vector2(width, 24f));
        tag.Child(width - 20f, 20f).Add(new Label { Text = "OFFER", FontSize = 16f });
        Frames.Run();

        Assert.Equal(told, UiProbe.LayoutFaults().Any(fault => fault.Contains("beside it")));
    }

    [GameFact]
    public void The_probe_lets_a_tag_in_a_tiles_corner_lie_over_the_art_beside_it()
    {
        var canvas = Bench.NewCanvas();
        var tile = canvas.Child(224f, 248f).With(new Image { Plate = new Plate() });
        tile.Child(104f, 104f, Alignment.Top).With(new Image { Plate = new Plate() });
        var tag = tile.Child(170f, 24f, Alignment.TopLeft).With(new Image { Plate = new Plate() });
        tag.Rect.Place(Alignment.TopLeft, new Vector2(6f, -8f), new Vector2(170f, 24f));
        tag.Child(160f, 20f).Add(new Label { Text = "UPGRADING", FontSize = 16f });
        var next = canvas.Child(224f, 248f).With(new Image { Plate = new Plate() });
        next.Rect.Place(Alignment.Centre, new Vector2(-240f, 0f), new Vector2(224f, 248f));
        Frames.Run();

        Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains("beside it"));
    }

    [GameFact]
    public void The_probe_tells_a_control_off_screen_a_text_out_of_its_panel_and_a_notice_over_a_control()
    {
        var canvas = Bench.NewCanvas();
        var button = canvas.Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.Left, new Vector2(-100f, 0f), new Vector2(200f, 100f));
        var panel = canvas.Child(120f, 40f, Alignment.Top).With(new Image { Plate = new Plate() });
        panel
            .Child(120f, 40f)
            .Add(
                new Label
                {
                    Text = "A line far wider than its panel",
                    FitsWidth = true,
                    Wraps = false,
                }
            );
        var notice = Bench.NewCanvas(order: 1);
        notice.Get<Canvas>()!.TakesPointer = false;
        notice.Child(160f, 30f, Alignment.Left).Add(new Label { Text = "Saved" });
        Frames.Run();

        var faults = UiProbe.LayoutFaults();

        Assert.Contains(faults, fault => fault.Contains("Canvas/Child reaches past the screen's edge"));
        Assert.Contains(faults, fault => fault.StartsWith("\"A line far wider than its panel\" runs out of its panel"));
        Assert.Contains(faults, fault => fault.StartsWith("\"Saved\"") && fault.Contains(" is over Canvas/Child"));
        Assert.Equal(3, faults.Count);
    }

    // A column holds a tile above a play button, and a lesson's pointer to its left points right at the button. Laid out
    // for another screen, the button stands higher and the tile where the button stood: a pointer left at its place points
    // at the tile, and says so; one kept against the button stands level with it wherever it is, and one whose button is
    // gone says that too.
    [GameTheory]
    [InlineData(false, false, true, null)]
    [InlineData(false, true, true, "points at Canvas/Column/Tile")]
    [InlineData(true, true, true, null)]
    [InlineData(true, false, false, "which does not show")]
    public void A_lessons_pointer_that_points_past_its_control_is_told(bool keeps, bool moved, bool shown, string? told)
    {
        var column = Bench.NewCanvas().Child(300f, 400f, Alignment.Right);
        column.Name = "Column";
        var tile = column.Child(300f, 100f, Alignment.Top).With(new Image()).With(new Button { Clicked = () => { } });
        tile.Name = "Tile";
        var play = column.Child(300f, 80f, Alignment.Bottom).With(new Image()).With(new Button { Clicked = () => { } });
        play.Name = "PLAY";
        play.Active = shown;
        var pointer = column.Child(200f, 40f).With(new Image()).With(new LessonPointer { TargetName = "PLAY", Keeps = keeps });
        pointer.Rect.AnchoredPosition = new(-300f, -160f);
        if (moved)
            (play.Rect.AnchoredPosition, tile.Rect.AnchoredPosition) = (
                play.Rect.AnchoredPosition + new Vector2(0f, 200f),
                tile.Rect.AnchoredPosition - new Vector2(0f, 300f)
            );
        Frames.Run();

        var faults = UiProbe.LayoutFaults().Where(fault => fault.StartsWith("The pointer")).ToList();

        if (told is null)
            Assert.Empty(faults);
        else
            Assert.Contains(told, Assert.Single(faults));
        if (keeps && shown)
            Assert.Equal(play.Rect.ScreenArea.Center.Y, pointer.Rect.ScreenArea.Center.Y, 0.5f);
    }

    // A button's caption grows in another language until its last letters run under the price's icon at the button's end;
    // an icon beside a caption that fits, and a picture that is the button's face under its words, are meant.
    [GameTheory]
    [InlineData("START", 24f, null)]
    [InlineData(
        "COMMENCER MAINTENANT",
        24f,
        "The icon Canvas/Child/Price lies over \"COMMENCER MAINTENANT\" of its own Canvas/Child"
    )]
    [InlineData("COMMENCER MAINTENANT", 240f, null)]
    public void An_icon_of_a_button_over_its_own_caption_is_told(string caption, float iconWidth, string? told)
    {
        var button = Bench.NewCanvas().Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Size = new(260f, 56f);
        button
            .Child(260f, 56f)
            .Add(
                new Label
                {
                    Text = caption,
                    FontSize = 24f,
                    Wraps = false,
                    FitsWidth = true,
                }
            );
        var icon = button.Child(iconWidth, 24f, Alignment.Right).Add(new Image { Sprite = new Sprite(new Texture(4, 4)) });
        icon.Object.Name = "Price";
        icon.Rect.AnchoredPosition -= new Vector2(iconWidth == 24f ? 20f : 10f, 0f);
        Frames.Run();

        var faults = UiProbe.LayoutFaults().Where(fault => fault.StartsWith("The icon")).ToList();

        if (told is null)
            Assert.Empty(faults);
        else
            Assert.StartsWith(told, Assert.Single(faults));
    }

    [GameFact]
    public void A_label_on_its_button_a_button_in_a_tiles_corner_and_a_screen_behind_a_modal_dialog_are_meant()
    {
        var canvas = Bench.NewCanvas();
        var tile = canvas.Child(360f, 260f, Alignment.Left);
        var face = tile.Child(300f, 200f).With(new Image()).With(new Button { Clicked = () => { } });
        face.Child(200f, 40f).Add(new Label { Text = "PLAY" });
        // A corner button and a count beside the face in the tile, each standing wholly on the face.
        var corner = tile.Child(24f, 24f).With(new Image()).With(new Button { Clicked = () => { } });
        corner.Rect.AnchoredPosition = new(130f, 80f);
        corner.Child(24f, 24f).Add(new Label { Text = "+" });
        tile.Child(100f, 30f).Add(new Label { Text = "x2" }).Rect.AnchoredPosition = new(0f, -80f);
        var behind = canvas.Widget(new Button { Clicked = () => { } }).Object;
        behind.Rect.Place(Alignment.Right, new Vector2(-100f, 0f), new Vector2(200f, 100f));
        var dialog = Bench.NewCanvas(order: 1);
        var window = dialog.Child(500f, 720f, Alignment.Right).With(new Image { Alpha = 0.5f });
        window.Child(200f, 40f).Add(new Label { Text = "Are you sure?" });
        Frames.Run();

        Assert.Empty(UiProbe.LayoutFaults());
    }

    // A layer that takes the screen, as a HUD's, holds its buttons and a floating arrow with its key: the key that comes to
    // stand wholly on a button hides it, as one in a tile's corner would not.
    [GameFact]
    public void A_key_of_a_floating_arrow_wholly_on_a_button_of_the_same_screen_wide_layer_hides_it()
    {
        Display.Resize(1280, 720);
        var layer = Bench.NewCanvas().Child(1280f, 720f);
        var aim = layer.Child(56f, 56f, Alignment.BottomLeft).With(new Image()).With(new Button { Clicked = () => { } });
        aim.Rect.AnchoredPosition = new(168f, 160f);
        var arrow = layer.Child(40f, 40f, Alignment.BottomLeft);
        arrow.Rect.AnchoredPosition = new(176f, 168f);
        arrow.Child(24f, 24f).Add(new Label { Text = "A" });
        Frames.Run();

        Assert.Contains(UiProbe.LayoutFaults(), fault => fault.StartsWith("\"A\" (Canvas/Child/Child/Child) is over"));
    }

    [Theory]
    [InlineData(0.76f, true)]
    [InlineData(1f, false)]
    public void A_heading_standing_bare_on_a_see_through_scrim_over_a_text_it_dims_is_told(float scrimAlpha, bool told)
    {
        var fight = Bench.NewCanvas();
        fight.Child(300f, 40f, Alignment.TopLeft).Add(new Label { Text = "Score points" });
        // A lesson over the fight: a scrim that takes the presses, and a heading on it with no panel of its own.
        var lesson = Bench.NewCanvas(order: 1);
        var scrim = lesson.Child(1280f, 720f).With(new Image { Alpha = scrimAlpha });
        scrim.Child(300f, 40f, Alignment.TopLeft).Add(new Label { Text = "THESE PERKS ARE AVAILABLE" });
        Frames.Run();

        Assert.Equal(
            told,
            UiProbe.LayoutFaults().Any(fault => fault.StartsWith("\"THESE PERKS") && fault.Contains("over \"Score points\""))
        );
    }

    [GameFact]
    public void A_screen_and_the_panel_over_it_both_behind_a_modal_dialog_are_not_compared()
    {
        var menu = Bench.NewCanvas();
        menu.Child(300f, 40f, Alignment.Left).Add(new Label { Text = "MISSIONS WON" });
        // A screen laid over the menu whose texts let presses through, as a store's list over the menu it opened from.
        var store = Bench.NewCanvas(order: 1);
        store.Child(300f, 40f, Alignment.Left).Add(new Label { Text = "GOLD RESERVE" });
        var dialog = Bench.NewCanvas(order: 2);
        var scrim = dialog.Child(1280f, 720f).With(new Image { Alpha = 0.5f });
        Frames.Run();
        Assert.Empty(UiProbe.LayoutFaults());

        scrim.Active = false;
        Frames.Run();
        Assert.Contains(
            UiProbe.LayoutFaults(),
            fault => fault.StartsWith("\"GOLD RESERVE\"") && fault.Contains("over \"MISSIONS WON\"")
        );
    }

    [GameFact]
    public void A_text_whose_letters_a_list_has_scrolled_out_of_its_mask_at_the_screens_edge_is_no_fault()
    {
        var canvas = Bench.NewCanvas();
        var view = canvas.Child(200f, 100f, Alignment.Right).With(new UiMask());
        // Its box begins in the view and ends past the screen's right edge; its letters stand wholly past the view.
        view.Child(400f, 40f)
            .Add(
                new Label
                {
                    Text = "Chapter 2",
                    Alignment = Alignment.Right,
                    Wraps = false,
                }
            )
            .Rect.AnchoredPosition = new(100f, 0f);
        Frames.Run();

        Assert.Single(UiProbe.VisibleLabels());
        Assert.Empty(UiProbe.LayoutFaults());
    }

    [GameFact]
    public void A_tag_on_a_canvas_of_its_own_set_into_a_strip_is_cut_by_the_strips_view_as_drawn_read_and_pressed()
    {
        var canvas = Bench.NewCanvas();
        var view = canvas.Child(200f, 100f, Alignment.Right).With(new UiMask());
        view.Rect.AnchoredPosition = new(-100f, 0f);
        // A tag that draws above the strip, on a mission scrolled out past the view's right edge and the screen's.
        var clicks = 0;
        var tag = view.Child(200f, 40f).With(new Canvas { SortOrder = 5 }).With(new Image());
        tag.Add(new Button { Clicked = () => clicks++ });
        tag.Rect.AnchoredPosition = new(200f, 0f);
        tag.Child(200f, 40f).Add(new Label { Text = "NEW HERO", Wraps = false });
        Frames.Run();

        Assert.Equal(0f, Bench.PaintedArea(tag), 1f);
        Assert.DoesNotContain(UiProbe.VisibleLabels(), label => label.PlainText == "NEW HERO");
        Assert.Empty(UiProbe.LayoutFaults());
        Bench.Click(new Vector2(1230f, 360f));
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// A map's strip, a view 1000 wide from 140 to 1140 that keeps its edges whole, and in it a card's panel of missions (a
    /// mask of its own, from 0 along) that runs on past both edges, with a tag over a mission whose text stands whole: the
    /// tag's panel reaching 2 px past the right edge, or cut at the left, is told, unless the strip lets its right edge cut;
    /// the panel of missions, cut at the left under its text, is not.
    /// </summary>
    [GameTheory]
    [InlineData(700f, true, null)]
    [InlineData(802f, true, "The panel of \"FINAL BOSS\" is cut by the right edge of its strip")]
    [InlineData(802f, false, null)]
    [InlineData(-10f, true, "The panel of \"FINAL BOSS\" is cut by the left edge of its strip")]
    public void A_tags_panel_cut_by_an_edge_of_a_strip_that_keeps_them_whole_is_told(float tagAt, bool right, string? told)
    {
        var canvas = Bench.NewCanvas();
        var area = canvas.Child(1000f, 400f);
        var view = area.Child(1000f, 400f).With(new UiMask());
        var content = view.Child(3000f, 400f, Alignment.Left);
        area.Add(
            new ScrollView
            {
                Content = content.Rect,
                Horizontal = true,
                LeftEdgeWhole = true,
                RightEdgeWhole = right,
            }
        );
        content.Rect.AnchoredPosition = new(-400f, 0f);
        var missions = content.Child(2000f, 360f, Alignment.Left).With(new UiMask()).With(new Image { Plate = new Plate() });
        missions.Child(400f, 40f, Alignment.TopLeft).Rect.AnchoredPosition = new(300f, -8f);
        missions
            .Children[0]
            .Add(
                new Label
                {
                    Text = "EPISODE 1",
                    Wraps = false,
                    Alignment = Alignment.Right,
                }
            );
        var holder = missions.AddChild("Missions").With(new StripItems());
        holder.Rect.Place(Alignment.Left, Vector2.Zero, Vector2.One);
        var tag = holder.Child(200f, 36f, Alignment.Left).With(new Image { Plate = new Plate() });
        tag.Rect.AnchoredPosition = new(400f + tagAt, 0f);
        tag.Child(160f, 30f).Add(new Label { Text = "FINAL BOSS", Wraps = false });
        Frames.Run();

        var faults = UiProbe.LayoutFaults();

        if (told is null)
            Assert.Empty(faults);
        else
            Assert.StartsWith(told, Assert.Single(faults));
    }

    [GameTheory]
    [InlineData(0f, true)]
    [InlineData(3f, false)]
    public void A_sign_in_the_world_under_a_control_of_a_screen_is_told(float signRight, bool under)
    {
        new SceneObject("Camera") { Tag = Camera.MainTag, Position = new Vector3(0f, 0f, -5f) }.Add(new Camera());
        var sign = new SceneObject("Sign") { Position = new Vector3(signRight, 0f, 0f), LocalScale = new Vector3(0.01f) }.With(
            new Canvas { Space = UiSpace.World }
        );
        sign.Child(100f, 40f).Add(new Label { Text = "80%" });
        var canvas = Bench.NewCanvas();
        canvas.Widget(new Button { Clicked = () => { } });
        Frames.Run();

        var faults = UiProbe.LayoutFaults();

        Assert.Equal(under, faults.Any(fault => fault.StartsWith("\"80%\" (Sign/Child) stands in the world under Canvas/Child")));
        Assert.Equal(under ? 1 : 0, faults.Count);
    }

    [GameTheory]
    [InlineData(0f, true)]
    [InlineData(200f, false)]
    public void A_text_over_a_view_that_a_camera_draws_on_a_screen_behind_is_told(float badgeBelow, bool over)
    {
        var insets = Bench.NewCanvas();
        insets.Child(300f, 170f).Add(new Image { Texture = new RenderTexture(64, 36) });
        var hud = Bench.NewCanvas(order: 1);
        hud.Get<Canvas>()!.TakesPointer = false;
        hud.AddChild("Badge")
            .Rect.Place(Alignment.Centre, new Vector2(0f, -badgeBelow), new Vector2(200f, 40f))
            .Object.Add(new Label { Text = "HEADSHOT" });
        Frames.Run();

        var faults = UiProbe.LayoutFaults();

        Assert.Equal(over, faults.Any(fault => fault.StartsWith("\"HEADSHOT\" (Canvas/Badge) is over the view Canvas/Child")));
        Assert.Equal(over ? 1 : 0, faults.Count);
    }

    [GameFact]
    public void A_text_on_a_window_that_hides_the_view_behind_is_no_fault()
    {
        var screen = Bench.NewCanvas();
        screen.Child(300f, 170f).Add(new Image { Texture = new RenderTexture(64, 36) });
        // A dialog opened over the screen: its window takes presses and hides the view under it.
        var window = Bench.NewCanvas(order: 1).Child(600f, 400f).With(new Image { Plate = new Plate() });
        window.Child(200f, 40f).Add(new Label { Text = "SCRAP MARKET" });
        Frames.Run();

        Assert.Empty(UiProbe.LayoutFaults());
    }

    [GameTheory]
    [InlineData(0f, Alignment.Bottom, "")]
    [InlineData(4.9f, Alignment.Bottom, "is cut by the screen's edge")]
    [InlineData(0f, Alignment.Centre, "is over the mark")]
    public void A_mark_over_the_fight_cut_by_the_edge_or_under_a_text_is_told(float markAbove, Alignment notice, string fault)
    {
        new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 5f });
        var bracket = new SceneObject("Bracket") { Position = new(0f, markAbove, 5f) }.With(
            new SpriteRenderer { Sprite = new Sprite(new Texture(4, 4)), Size = new(1f, 1f) }
        );
        bracket.Add(new ScreenMark { Picture = bracket.Require<SpriteRenderer>() });
        var canvas = Bench.NewCanvas();
        canvas
            .AddChild("Notice")
            .Rect.Place(notice, Vector2.Zero, new Vector2(300f, 60f))
            .Object.Add(new Label { Text = "DETECTED" });
        Frames.Run();

        var faults = UiProbe.LayoutFaults();

        Assert.Equal(fault == "" ? 0 : 1, faults.Count);
        Assert.All(faults, found => Assert.Contains(fault, found));
    }

    [GameTheory]
    [InlineData(110f, 60f, true, 1)]
    [InlineData(150f, 60f, false, 0)]
    [InlineData(150f, -120f, true, 2)]
    public void A_count_that_hangs_past_its_cards_edge_onto_the_card_beside_is_told(
        float apart,
        float badge,
        bool hidden,
        int faultCount
    )
    {
        var canvas = Bench.NewCanvas();
        var row = canvas.Child(400f, 200f);
        foreach (var place in new[] { 0f, apart })
        {
            var card = row.Child(100f, 140f).With(new Image()).With(new Button { Clicked = () => { } });
            card.Rect.AnchoredPosition = new(place, 0f);
            // The badge stands on a top corner of the card, its letters reaching some 20 past its side, where the card beside
            // is drawn over it; or, past the left, it is drawn wholly on the card before, and the first card's hangs over
            // nothing, wholly apart from its card.
            card.Child(40f, 30f).Add(new Label { Text = "x2" }).Rect.AnchoredPosition = new(badge, 55f);
        }
        Frames.Run();

        var faults = UiProbe.LayoutFaults();

        Assert.Equal(hidden ? 1 : 0, faults.Count(fault => fault.Contains("\"x2\"") && fault.Contains(" is over ")));
        Assert.Equal(faultCount, faults.Count);
    }

    [GameTheory]
    [InlineData(false, 4f, false)]
    [InlineData(false, 80f, true)]
    [InlineData(true, 4f, false)]
    [InlineData(true, 80f, true)]
    public void A_name_set_wholly_apart_from_its_card_is_told_and_a_caption_against_its_side_is_not(
        bool button,
        float gap,
        bool apart
    )
    {
        var canvas = Bench.NewCanvas();
        // A card that is a button, or a panel; its name hangs under it, the gap below its bottom edge, over nothing.
        var card = canvas.Child(100f, 140f, Alignment.Left).With(button ? new Image() : new Image { Plate = new Plate() });
        if (button)
            card.Add(new Button { Clicked = () => { } });
        var name = card.Child(100f, 20f).Add(new Label { Text = "RANGER", FontSize = 16f });
        Frames.Run();
        name.Rect.AnchoredPosition = new(0f, -70f - gap - name.TextArea.Height / 2f);
        Frames.Run();

        var faults = UiProbe.LayoutFaults();

        Assert.Equal(
            apart ? 1 : 0,
            faults.Count(fault => fault.StartsWith("\"RANGER\" stands apart from its card Canvas/Child"))
        );
        Assert.Equal(apart ? 1 : 0, faults.Count);
    }

    /// <summary>A counter's well laid over the end of a row of tabs on one bar, and one set clear beside it or holding its button.</summary>
    [GameTheory]
    [InlineData(-8f, true)]
    [InlineData(8f, false)]
    public void A_box_on_a_bar_that_reaches_into_a_control_beside_it_is_told(float gap, bool told)
    {
        var canvas = Bench.NewCanvas();
        var bar = canvas.Child(1280f, 80f, Alignment.Top);
        bar.Child(1280f, 80f).With(new Image { Plate = new Plate() });
        var tab = bar.Child(72f, 64f, Alignment.Left).With(new Image()).With(new Button { Clicked = () => { } });
        tab.Rect.AnchoredPosition = new(400f, 0f);
        var well = bar.Child(124f, 56f, Alignment.Left).With(new Image { Plate = new Plate() });
        well.Rect.AnchoredPosition = new(472f + gap, 0f);
        well.Child(60f, 30f).Add(new Label { Text = "120" });
        well.Child(28f, 28f, Alignment.Right).With(new Image()).With(new Button { Clicked = () => { } });
        // A glow behind the tab, with nothing to read, is a ground.
        var glow = bar.Child(120f, 80f, Alignment.Left).With(new Image { Plate = new Plate(), BlocksPointer = false });
        glow.Rect.AnchoredPosition = new(380f, 0f);
        Frames.Run();

        var faults = UiProbe.LayoutFaults();

        Assert.True(
            (told ? 1 : 0) == faults.Count(fault => fault.EndsWith("are laid over each other")),
            string.Join("\n", faults)
        );
        Assert.Equal(told ? 1 : 0, faults.Count);
    }

    /// <summary>
    /// A bar's tag that hangs bare below the bar, over the top edge of a card of the screen behind, is told; one that ends
    /// above the card is not, and neither is one that stands on a panel of its own screen.
    /// </summary>
    [GameTheory]
    [InlineData(8f, false, true)]
    [InlineData(-4f, false, false)]
    [InlineData(8f, true, false)]
    public void A_tag_hanging_from_a_bar_over_a_card_of_the_screen_behind_is_told(float over, bool onPanel, bool told)
    {
        var screen = Bench.NewCanvas();
        var card = screen.Child(300f, 400f, Alignment.TopLeft).With(new Image { Plate = new Plate() });
        card.Rect.AnchoredPosition = new(400f, -100f);
        var bar = Bench.NewCanvas(order: 1);
        var holder = bar.Child(400f, 24f, Alignment.TopLeft);
        if (onPanel)
            holder.With(new Image { Plate = new Plate() });
        holder.Rect.AnchoredPosition = new(420f, -(100f - 24f + over));
        holder.Child(400f, 24f).With(new Image { Plate = new Plate() }).With(new Button { Clicked = () => { } });
        Frames.Run();

        var faults = UiProbe.LayoutFaults();

        Assert.True((told ? 1 : 0) == faults.Count(fault => fault.Contains("hangs over")), string.Join("\n", faults));
    }

    /// <summary>A notice at rest whose slot cuts it, or that hangs past the screen's edge, is told; one risen whole is not.</summary>
    [GameTheory]
    [InlineData(0f, 0f, null)]
    [InlineData(-12f, 0f, "is cut to")]
    [InlineData(0f, -30f, "reaches past the screen's edge")]
    public void A_notice_cut_by_its_slot_or_by_the_screens_edge_is_told(float sunk, float fromEdge, string? told)
    {
        var canvas = Bench.NewCanvas(order: 1);
        canvas.Get<Canvas>()!.TakesPointer = false;
        var slot = canvas.Child(300f, 40f, Alignment.BottomRight).With(new UiMask()).With(new KeepsClear());
        slot.Rect.AnchoredPosition = new(-16f, 16f + fromEdge);
        var panel = slot.Child(300f, 40f).With(new Image { Plate = new Plate() });
        panel.Rect.AnchoredPosition = new(0f, sunk);
        panel.Child(260f, 30f).Add(new Label { Text = "GAME SAVED" });
        Frames.Run(2);

        var faults = UiProbe.LayoutFaults().Where(fault => fault.StartsWith("the notice")).ToList();

        if (told is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, fault => fault.Contains(told));
    }

    /// <summary>
    /// A notice over a text of the screen that it stands on, as its title, is told; not over one that a dialog's dim in front
    /// lets show through, nor over a control's label, which is told with the control.
    /// </summary>
    [GameTheory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_notice_over_a_text_of_the_screen_it_stands_on_is_told(bool dimmedBehind, bool ofControl, bool told)
    {
        var screen = Bench.NewCanvas();
        var title = screen.Child(400f, 60f, Alignment.Top);
        if (ofControl)
            title.With(new Image { Plate = new Plate() }).With(new Button { Clicked = () => { } });
        title.Child(400f, 60f).Add(new Label { Text = "REWARDS" });
        if (dimmedBehind)
            Bench.NewCanvas(order: 1).Child(1280f, 720f).With(new Image { Alpha = 0.6f });
        var canvas = Bench.NewCanvas(order: 2);
        canvas.Get<Canvas>()!.TakesPointer = false;
        // With no place of its own to make way to, it stays where it was set.
        var slot = canvas.Child(300f, 40f, Alignment.Top).With(new KeepsClear { OwnPlacesOnly = true });
        slot.Rect.AnchoredPosition = new(0f, -10f);
        slot.Child(300f, 40f).With(new Image { Plate = new Plate() }).Child(260f, 30f).Add(new Label { Text = "SAVED" });
        Frames.Run(2);

        var faults = UiProbe.LayoutFaults().Where(fault => fault.Contains("of the screen it stands on")).ToList();

        Assert.True(told == (faults.Count == 1), string.Join("\n", faults));
    }
}

public class KeyCapProbeTests
{
    // A button 28 units over the screen's bottom with its key's cap hung under it: a letter's cap of 22 and a mouse's of 28,
    // each standing 6 units on the button, read as one control; the mouse dropped as far as the letter stands 12 on it,
    // and a button lower down hangs its cap past the screen's edge.
    [GameTheory]
    [InlineData(28f, 22f, 16f, null)]
    [InlineData(28f, 28f, 22f, null)]
    [InlineData(28f, 28f, 16f, "stands 12 px on Canvas/Child")]
    [InlineData(8f, 28f, 22f, "is cut by the screen's edge")]
    public void A_keys_cap_that_stands_on_its_button_or_past_the_screens_edge_is_told(
        float fromBottom,
        float capHeight,
        float drop,
        string? told
    )
    {
        Display.Resize(1280, 720);
        var button = Bench.NewCanvas().Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.Bottom, new Vector2(0f, fromBottom), new Vector2(48f, 48f));
        button.Add(new Image { Plate = new Plate() });
        var cap = button.Child(24f, capHeight, Alignment.Bottom).With(new Image { Plate = new Plate() }).With(new KeyCap());
        cap.Rect.Place(Alignment.Bottom, new Vector2(0f, -drop), new Vector2(24f, capHeight));
        Frames.Run();

        var faults = UiProbe.LayoutFaults().Where(fault => fault.StartsWith("The key ")).ToList();

        if (told is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, fault => fault.Contains(told));
    }
}
