namespace Zeltrak.Engine.Tests.Ui;

public class KeepsClearTests
{
    [GameFact]
    public void Notices_move_off_a_control_to_the_nearest_free_place_stack_and_go_back_home_once_hidden()
    {
        var screen = Bench.NewCanvas();
        var button = screen.Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.BottomRight, Vector2.Zero, new Vector2(200f, 104f));
        var first = Notice("First");
        var second = Notice("Second");
        Frames.Run(2);

        // Above the button, on the grid of 8 through home, its berth of 16 clear of it; the second 8 above the first.
        Assert.Equal(new Rect(1280f - 8f - 160f, 120f, 160f, 32f), Area(first));
        Assert.Equal(new Rect(1280f - 8f - 160f, 160f, 160f, 32f), Area(second));
        Assert.Empty(UiProbe.LayoutFaults());

        first.Children[0].Active = false;
        button.Active = false;
        Frames.Run(2);

        Assert.Equal(new Rect(1280f - 8f - 160f, 8f, 160f, 32f), Area(first));
        Assert.Equal(new Rect(1280f - 8f - 160f, 160f, 160f, 32f), Area(second));
    }

    /// <summary>
    /// A notice that stands above another keeps above it where both make way, though it looks first (it was made first) or
    /// showed first and took the nearest place, which the lower one then comes to.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_notice_set_above_another_stays_above_it_wherever_the_two_make_way_to(bool upperShowsFirst)
    {
        var screen = Bench.NewCanvas();
        var button = screen.Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.BottomRight, Vector2.Zero, new Vector2(200f, 104f));
        var upper = Notice("Cloud");
        upper.Rect.AnchoredPosition += new Vector2(0f, 40f);
        var lower = Notice("Device");
        upper.Get<KeepsClear>()!.Above = lower.Get<KeepsClear>();
        lower.Children[0].Active = !upperShowsFirst;
        Frames.Run(2);
        lower.Children[0].Active = true;
        Frames.Run(2);

        Assert.Equal(new Rect(1280f - 8f - 160f, 120f, 160f, 32f), Area(lower));
        Assert.Equal(new Rect(1280f - 8f - 160f, 160f, 160f, 32f), Area(upper));
        Assert.Empty(UiProbe.LayoutFaults());
    }

    [GameFact]
    public void Reading_what_a_busy_screen_takes_costs_little_more_than_the_answer()
    {
        // A HUD of nested panels, as the fight's is: 16 rows of 12 figures under five levels of layout each, and a button,
        // read by the floating scores and every piece that keeps clear, several times a second.
        var hud = Bench.NewCanvas();
        for (var row = 0; row < 16; row++)
        {
            var deep = hud.Child(1200f, 40f);
            for (var level = 0; level < 4; level++)
                deep = deep.Child(1200f, 40f);
            for (var figure = 0; figure < 12; figure++)
                deep.Child(90f, 30f).Add(new Label { Text = $"{row}:{figure}" });
        }
        hud.Widget(new Button { Clicked = () => { } });
        var notice = Bench.NewCanvas(1);
        Frames.Run(2);
        var canvas = notice.Require<Canvas>();
        UiProbe.Taken(canvas);

        // The least of a few readings: the runtime may now and then allocate on this thread for its own ends.
        var (texts, controls, spent) = (new List<Rect>(), new List<Rect>(), long.MaxValue);
        for (var reading = 0; reading < 3; reading++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            (texts, controls, _) = UiProbe.Taken(canvas);
            spent = Math.Min(spent, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal((192, 1), (texts.Count, controls.Count));
        // The answer's rectangles and the lists of what shows take some 10 KB; a walk that made an enumerator for each
        // thing at each level of the tree, and a list for each thing's components, took over 350 KB.
        Assert.InRange(spent, 0, 16 * 1024);
    }

    [GameFact]
    public void A_notice_keeps_off_what_a_screen_shows_as_its_content_and_the_layout_reading_fails_one_over_it()
    {
        // A notice that stays where it came to show, at rest in the bottom right corner.
        var notice = Notice("Saved");
        var keeps = notice.Get<KeepsClear>()!;
        keeps.Once = true;
        Frames.Run(2);
        // Then a hero is drawn behind a screen there: no text or control of that screen tells of him.
        var screen = Bench.NewCanvas();
        var hero = screen.Child(400f, 300f, Alignment.BottomRight).With(new ContentArea());
        Frames.Run(2);

        Assert.True(Area(notice).Overlaps(Area(hero)));
        Assert.Contains(UiProbe.LayoutFaults(), fault => fault.Contains("is over what") && fault.Contains(hero.Path));

        keeps.Once = false;
        Frames.Run(10);

        Assert.False(Area(notice).Overlaps(Area(hero)));
        Assert.Empty(UiProbe.LayoutFaults());
    }

    /// <summary>
    /// A notice that stepped off a control that came under it (a game's fire button) goes back to its corner once the control has
    /// gone, while it still shows, so that it stands by the next notice that comes to the corner rather than far beside it.
    /// </summary>
    [GameFact]
    public void A_notice_that_stepped_off_a_control_goes_back_to_its_corner_once_the_control_has_gone()
    {
        var notice = Notice("Saved");
        Frames.Run(2);
        var corner = Area(notice);

        var screen = Bench.NewCanvas();
        var button = screen.Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.BottomRight, Vector2.Zero, new Vector2(200f, 104f));
        Frames.Run(10);
        Assert.NotEqual(corner, Area(notice));
        Assert.Empty(UiProbe.LayoutFaults());

        button.Active = false;
        Frames.Run(10);
        Assert.Equal(corner, Area(notice));
    }

    [GameFact]
    public void A_notice_follows_a_screen_that_opens_under_it_and_stays_where_no_place_is_free()
    {
        var notice = Notice("Saved");
        Frames.Run(2);
        Assert.Equal(8f, Area(notice).Y);

        var screen = Bench.NewCanvas();
        screen.Child(300f, 40f, Alignment.BottomRight).Add(new Label { Text = "LOADING" });
        Frames.Run(10);

        // Just above the letters, which stand inside the label's box.
        Assert.Empty(UiProbe.LayoutFaults());
        var above = Area(notice).Y;
        Assert.InRange(above, 16f, 48f);

        screen.Widget(new Button { Clicked = () => { } }).Object.Rect.Stretch();
        Frames.Run(10);

        Assert.Equal(above, Area(notice).Y);
    }

    [GameFact]
    public void Where_panels_leave_no_room_a_notice_lies_on_a_panel_and_still_keeps_off_the_control()
    {
        var screen = Bench.NewCanvas();
        // Four panels, each a little under a quarter of the screen, with gaps between them too narrow for a notice.
        foreach (var corner in (Alignment[])[Alignment.TopLeft, Alignment.TopRight, Alignment.BottomLeft, Alignment.BottomRight])
            screen.Child(630f, 350f, corner).Add(new Image { Plate = new Plate() });
        var button = screen.Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.BottomRight, Vector2.Zero, new Vector2(200f, 104f));
        var notice = Notice("Saved");
        Frames.Run(2);

        Assert.Equal(new Rect(1280f - 8f - 160f, 120f, 160f, 32f), Area(notice));
    }

    /// <summary>
    /// Two columns of panels with a lane of 280 between them, too narrow for a notice of 360 that stands between them: one
    /// that may narrow to 200 wraps its text to more lines and stands in the lane, clear of the panels, and takes back its
    /// width once hidden; one that may not lies over the panels, and the layout reading fails it.
    /// </summary>
    [GameTheory]
    [InlineData(200f)]
    [InlineData(0f)]
    public void Where_no_room_is_clear_of_the_panels_a_notice_that_may_narrow_wraps_to_stand_between_them(float narrowest)
    {
        var screen = Bench.NewCanvas();
        List<SceneObject> panels = [];
        foreach (var corner in (Alignment[])[Alignment.TopLeft, Alignment.BottomLeft, Alignment.TopRight, Alignment.BottomRight])
            panels.Add(screen.Child(500f, 352f, corner).With(new Image { Plate = new Plate() }));
        var canvas = Bench.NewCanvas(order: 1);
        canvas.Get<Canvas>()!.TakesPointer = false;
        var slot = canvas
            .AddChild("Slot")
            .With(new KeepsClear { Narrowest = narrowest })
            .With(
                new StackLayout
                {
                    Vertical = true,
                    Stretches = true,
                    FitsHeight = true,
                }
            );
        slot.Rect.Place(Alignment.Bottom, new Vector2(0f, 200f), new Vector2(360f, 40f));
        var text = slot.Child(360f, 40f)
            .Add(new Label { Text = "You need 35 gold. The store opens after mission 4", FitsHeight = true });
        Frames.Run(3);

        var area = Area(slot);
        if (narrowest > 0f)
        {
            Assert.InRange(area.Width, narrowest, 280f - 2 * 8f);
            Assert.DoesNotContain(panels, panel => Area(panel).Overlaps(area));
            Assert.True(Area(text.Object).Height > 40f);
            Assert.Empty(UiProbe.LayoutFaults());
            text.Object.Active = false;
            Frames.Run(2);
            Assert.Equal(360f, Area(slot).Width);
        }
        else
        {
            Assert.Equal(360f, area.Width);
            Assert.Contains(UiProbe.LayoutFaults(), fault => fault.StartsWith("the notice Canvas/Slot is over the panel"));
        }
    }

    /// <summary>
    /// A lesson's banner 400 wide at the bottom right, 8 over a notice's home there: a notice placed once keeps its berth of
    /// 48 from it, above it rather than against it, whether the banner showed first or came to show beside the notice after
    /// it had found its place; the layout reading fails a notice within the berth.
    /// </summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_notice_placed_once_keeps_its_berth_from_a_lessons_hint_that_shows_before_or_after_it(bool hintFirst)
    {
        var lesson = Bench.NewCanvas();
        var hint = lesson.Child(400f, 64f, Alignment.BottomRight).With(new Image { Plate = new Plate() });
        hint.Rect.AnchoredPosition = new(-8f, 48f);
        hint.Add(new LessonHint());
        hint.Active = hintFirst;
        var notice = Notice("Saved");
        notice.Get<KeepsClear>()!.Once = true;
        Frames.Run(2);
        if (!hintFirst)
        {
            Assert.Equal(new Rect(1280f - 8f - 160f, 8f, 160f, 32f), Area(notice));
            hint.Active = true;
            Assert.Contains(
                UiProbe.LayoutFaults(),
                fault => fault.StartsWith("the notice Canvas/Slot stands against the lesson's hint")
            );
            Frames.Run(10);
        }

        // The banner's top is 112 up; the notice stands a berth above it.
        Assert.Equal(new Rect(1280f - 8f - 160f, 160f, 160f, 32f), Area(notice));
        Assert.Empty(UiProbe.LayoutFaults());
    }

    [GameFact]
    public void A_notice_takes_the_first_free_of_its_places_and_once_placed_stays_there()
    {
        var screen = Bench.NewCanvas();
        var button = screen.Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.BottomRight, Vector2.Zero, new Vector2(200f, 104f));
        // The top right is taken too, by a text; the first place is under the button, the second under the text.
        screen.Child(300f, 40f, Alignment.TopRight).Add(new Label { Text = "SCORE" });
        var notice = Notice("Saved");
        var keeps = notice.Get<KeepsClear>()!;
        keeps.Once = true;
        keeps.Places =
        [
            (Alignment.BottomRight, new Vector2(-8f, 8f)),
            (Alignment.TopRight, new Vector2(-8f, -8f)),
            (Alignment.TopLeft, new Vector2(8f, -8f)),
        ];
        Frames.Run(2);

        Assert.Equal(new Rect(8f, 720f - 8f - 32f, 160f, 32f), Area(notice));

        // Placed once, it stays while it shows, even where a screen opens under it.
        screen.Child(400f, 80f, Alignment.TopLeft).Add(new Label { Text = "LOADING" });
        Frames.Run(10);
        Assert.Equal(new Rect(8f, 720f - 8f - 32f, 160f, 32f), Area(notice));
    }

    [GameFact]
    public void A_notice_over_a_solid_screen_ignores_what_lies_behind_that_screen_but_not_what_stands_on_it()
    {
        // The scene's title at the bottom right; presses would not reach a control there through the solid screen anyway.
        Bench.NewCanvas().Child(300f, 40f, Alignment.BottomRight).Add(new Label { Text = "REWARDS" });
        // A loading screen: a solid colour from edge to edge, drawn over the scene that it leaves.
        var cover = Bench.NewCanvas(order: 1);
        cover.Child(0f, 0f).Add(new Image { Color = Color.Black }).Object.Rect.Stretch();
        var notice = Notice("Saved", order: 2);
        Frames.Run(10);

        Assert.Equal(new Rect(1280f - 8f - 160f, 8f, 160f, 32f), Area(notice));

        // What the solid screen shows itself is still kept clear of.
        cover.Child(300f, 40f, Alignment.BottomRight).Add(new Label { Text = "LOADING" });
        Frames.Run(10);
        Assert.InRange(Area(notice).Y, 16f, 48f);
    }

    /// <summary>
    /// A dialog's dim keeps presses from the counter under it, yet the player reads it through the dim: a notice makes way
    /// from it as it shows, and the layout reading fails one left over it. So too while the dim is still faint as it fades in.
    /// </summary>
    [GameTheory]
    [InlineData(0.6f)]
    [InlineData(0.1f)]
    public void A_notice_keeps_off_a_control_that_a_dialogs_dim_lies_over_and_the_layout_reading_fails_one_over_it(float dim)
    {
        var screen = Bench.NewCanvas();
        var counter = screen.Widget(new Button { Clicked = () => { } }).Object;
        counter.Rect.Place(Alignment.BottomRight, Vector2.Zero, new Vector2(200f, 60f));
        var dialog = Bench.NewCanvas(order: 1);
        dialog.Child(0f, 0f).Add(new Image { Color = Color.Black with { A = dim } }).Object.Rect.Stretch();
        var late = Notice("Late", order: 2);
        late.Get<KeepsClear>()!.Once = true;
        late.Children[0].Active = false;
        var notice = Notice("Saved", order: 3);
        Frames.Run(10);

        Assert.False(UiProbe.Pressables().Single(control => control.Object == counter).IsReachable);
        Assert.False(Area(notice).Overlaps(Area(counter)));
        Assert.Empty(UiProbe.LayoutFaults());

        // One placed once before the dim came stays over the counter, and the reading names it.
        dialog.Active = false;
        counter.Active = false;
        late.Children[0].Active = true;
        Frames.Run(2);
        (dialog.Active, counter.Active) = (true, true);
        Frames.Run(2);
        Assert.Contains(UiProbe.LayoutFaults(), fault => fault.Contains("the notice") && fault.Contains(late.Path));
    }

    /// <summary>A notice's canvas, lying over the screens and letting presses through, with its slot at the bottom right.</summary>
    [GameFact]
    public void A_notice_whose_text_runs_past_its_slot_clears_a_control_under_the_overhang()
    {
        var screen = Bench.NewCanvas();
        var button = screen.Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.BottomRight, new Vector2(-300f, 0f), new Vector2(80f, 100f));
        var notice = Notice("");
        // A longer language's text, on a panel that reaches left of the slot and over the button, which the slot misses.
        var panel = notice.Children[0];
        panel.Rect.Place(Alignment.Right, Vector2.Zero, new Vector2(400f, 32f));
        panel.Get<Label>()!.Text = "A notice far wider than its slot";
        Frames.Run(10);

        Assert.Empty(UiProbe.LayoutFaults());
    }

    [GameFact]
    public void A_message_that_stepped_aside_from_a_mark_goes_back_home_once_the_mark_has_left_home()
    {
        var (bracket, canvas) = BracketAtTopLeft();
        var spot = canvas
            .AddChild("Spot")
            .With(new KeepsClear { OfMarks = true, Places = [(Alignment.TopLeft, new Vector2(8f, -208f))] });
        spot.Rect.Place(Alignment.TopLeft, new Vector2(8f, -8f), new Vector2(300f, 60f));
        spot.Child(300f, 60f).Add(new Label { Text = "OBJECTIVES" });
        Frames.Run(20);
        Assert.Equal(720f - 208f, Area(spot).Max.Y);

        // The soldier has moved on to the middle of the street, far from both places.
        bracket.Position = new(0f, -4f, 5f);
        Frames.Run(20);

        Assert.Equal(720f - 8f, Area(spot).Max.Y);
    }

    [GameFact]
    public void A_hint_that_glides_appears_at_its_free_place_slides_aside_from_a_mark_under_it_and_back_once_he_has_gone_a_while()
    {
        var (bracket, canvas) = BracketAtTopLeft();
        var spot = GlidingSpot(canvas, backHomeAfter: 1f, 208f);
        var hint = spot.Child(300f, 60f).With(new Label { Text = "HOLD TO FIRE" });
        Frames.Run(2);
        Assert.Equal(720f - 208f, Area(spot).Max.Y);

        // Gone and back once the soldier has left: it shows at home at once, with nothing to make way for.
        hint.Active = false;
        bracket.Position = new(0f, -4f, 5f);
        Frames.Run(2);
        hint.Active = true;
        Frames.Run(2);
        Assert.Equal(720f - 8f, Area(spot).Max.Y);

        // He comes back under it: it slides down, a step each frame, and rests at its place.
        bracket.Position = new(-6.7f, 4.4f, 5f);
        List<float> tops = [];
        for (var frame = 0; frame < 40; frame++)
        {
            Frames.Run();
            tops.Add(Area(spot).Max.Y);
        }
        Assert.Equal(720f - 208f, tops[^1]);
        var steps = tops.Zip(tops.Skip(1), (before, after) => before - after).ToList();
        Assert.All(steps, step => Assert.InRange(step, 0f, 40f));
        Assert.True(steps.Count(step => step > 0f) >= 10, string.Join(", ", tops));

        // He steps out from under its home for a moment and back: it stays aside, and goes home once he has been gone a while.
        bracket.Position = new(0f, -4f, 5f);
        Frames.RunFor(0.5f);
        bracket.Position = new(-6.7f, 4.4f, 5f);
        Frames.RunFor(0.5f);
        Assert.Equal(720f - 208f, Area(spot).Max.Y);
        bracket.Position = new(0f, -4f, 5f);
        Frames.RunFor(0.8f);
        Assert.Equal(720f - 208f, Area(spot).Max.Y);
        Frames.RunFor(1f);
        Assert.Equal(720f - 8f, Area(spot).Max.Y);
    }

    /// <summary>
    /// A tag that comes as the marked soldier under its home falls, as a headshot's: the mark stays drawn a frame after it let
    /// go of him, and where it lay a moment before tells of no one. The tag stands at home; a soldier who only moved away
    /// still keeps it aside for a while.
    /// </summary>
    [GameTheory]
    [InlineData(true, 8f)]
    [InlineData(false, 208f)]
    public void A_tag_that_comes_as_the_soldier_under_its_home_falls_stands_at_home(bool falls, float restsFromTop)
    {
        var (bracket, canvas) = BracketAtTopLeft();
        var spot = GlidingSpot(canvas, backHomeAfter: 4f, 208f);
        var tag = spot.Child(300f, 60f).With(new Label { Text = "HEADSHOT" });
        tag.Active = false;
        Frames.RunFor(0.5f);

        var mark = bracket.Require<ScreenMark>();
        if (falls)
            mark.LetGo();
        tag.Active = true;
        Frames.Run(2);
        bracket.Position = new(0f, -4f, 5f);
        Frames.RunFor(1f);

        Assert.Equal(720f - restsFromTop, Area(spot).Max.Y);
        // The mark taken up again for the next soldier counts as before.
        mark.Hold();
        bracket.Position = new(-6.7f, 4.4f, 5f);
        Frames.RunFor(1f);
        Assert.Equal(720f - 208f, Area(spot).Max.Y);
    }

    /// <summary>
    /// The hero rises and ducks every second, which moves a balcony soldier's mark on the screen: under home while he is up,
    /// and away, or under the first place it made way to, while he is down. With that place its only one (as the headshot
    /// tag has), it steps aside along its line to where the mark has not lain.
    /// </summary>
    [GameTheory]
    [InlineData(-4f, new[] { 208f, 408f })]
    [InlineData(1.7f, new[] { 208f, 408f })]
    [InlineData(1.7f, new[] { 208f })]
    public void A_hint_aside_from_a_mark_that_rising_and_ducking_moves_to_and_fro_settles_and_stays_until_he_is_gone_a_while(
        float duckedY,
        float[] placesFromTop
    )
    {
        var (bracket, canvas) = BracketAtTopLeft();
        var spot = GlidingSpot(canvas, backHomeAfter: 4f, placesFromTop);
        spot.Child(300f, 60f).Add(new Label { Text = "LEFT BUTTON: RISE AND FIRE" });
        var home = Area(spot);
        List<Rect> areas = [];
        List<Rect> marks = [];
        for (var second = 0; second < 12; second++)
        {
            bracket.Position = new(-6.7f, second % 2 == 0 ? 4.4f : duckedY, 5f);
            Frames.RunFor(1f);
            areas.Add(Area(spot));
            marks.Add(ScreenMark.Shown().Single().Area);
            Assert.Empty(UiProbe.LayoutFaults());
        }
        var moves = areas.Zip(areas.Skip(1)).Count(pair => pair.First != pair.Second);
        Assert.True(moves <= 1, string.Join(", ", areas));
        Assert.NotEqual(home, areas[^1]);
        Assert.DoesNotContain(marks, mark => mark.Overlaps(areas[^1]));

        // He has fallen: once he has been gone longer than a rise and a duck, it is home.
        bracket.Position = new(0f, -4f, 5f);
        Frames.RunFor(3f);
        Assert.Equal(areas[^1], Area(spot));
        Frames.RunFor(2f);
        Assert.Equal(home, Area(spot));
    }

    [GameFact]
    public void A_hint_with_marks_lately_under_home_and_both_places_keeps_off_the_middle_of_the_view()
    {
        // A soldier that rising and ducking moves between home and the first place, another under the second, and the fight's
        // view behind, whose middle its screen shows as content.
        var (bracket, canvas) = BracketAtTopLeft();
        var other = new SceneObject("Other bracket") { Position = new(-6.7f, -1.1f, 5f) }.With(
            new SpriteRenderer { Sprite = new Sprite(new Texture(4, 4)), Size = new(1f, 1f) }
        );
        other.Add(new ScreenMark { Picture = other.Require<SpriteRenderer>() });
        var view = Bench.NewCanvas(order: -1);
        var middle = view.Child(620f, 720f).With(new ContentArea());
        var spot = GlidingSpot(canvas, backHomeAfter: 4f, 208f, 408f);
        spot.Child(300f, 60f).Add(new Label { Text = "LEFT BUTTON: RISE AND FIRE" });
        for (var second = 0; second < 12; second++)
        {
            bracket.Position = new(-6.7f, second % 2 == 0 ? 4.4f : 1.7f, 5f);
            Frames.RunFor(1f);
            Assert.False(Area(spot).Overlaps(UiProbe.OnScreen(middle)), $"{Area(spot)} at {second} s");
        }
    }

    [GameTheory]
    [InlineData(false)]
    // The message on a screen of its own over the fight, as the tutorial's reminder of the keys stands over the objectives.
    [InlineData(true)]
    public void A_notice_making_way_for_a_mark_passes_a_place_that_another_such_notice_takes(bool onAnotherScreen)
    {
        // The list's first place further down is the message's, its second is free.
        var (screen, list) = ListOnABracketInTheMiddle();
        var message = ClearOfMarks(onAnotherScreen ? Bench.NewCanvas(order: 2) : screen, "TAKE COVER", 420f);
        Frames.Run(3);

        Assert.Equal(new Rect(540f, 180f, 200f, 40f), Area(list));
        Assert.Equal(new Rect(540f, 260f, 200f, 40f), Area(message));
        Assert.Empty(UiProbe.LayoutFaults());
    }

    [GameTheory]
    // The button on a screen drawn over the notice's and on one drawn under it: either way the notice would hide it.
    [InlineData(2)]
    [InlineData(0)]
    public void A_notice_making_way_for_a_mark_passes_a_place_that_a_control_lies_under(int buttonOrder)
    {
        var (_, list) = ListOnABracketInTheMiddle();
        var button = Bench.NewCanvas(order: buttonOrder).Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.BottomLeft, new Vector2(600f, 250f), new Vector2(80f, 40f));
        Frames.Run(3);

        Assert.Equal(new Rect(540f, 180f, 200f, 40f), Area(list));
        Assert.Empty(UiProbe.LayoutFaults());

        // Where it stands over a control all the same, the layout's check tells it.
        button.Rect.Place(Alignment.BottomLeft, new Vector2(600f, 170f), new Vector2(80f, 40f));
        Frames.Run(1);
        Assert.Contains(UiProbe.LayoutFaults(), fault => fault.StartsWith("the notice Canvas/OBJECTIVES is over"));
    }

    [GameFact]
    public void A_notice_that_made_way_for_a_mark_makes_way_again_for_another_that_shows_later_at_its_own_home()
    {
        // The list takes its first place further down, while the tag that stands there is hidden.
        var (screen, list) = ListOnABracketInTheMiddle();
        var tag = ClearOfMarks(screen, "FOCUS", 420f);
        tag.Children[0].Active = false;
        Frames.Run(3);
        Assert.Equal(new Rect(540f, 260f, 200f, 40f), Area(list));

        tag.Children[0].Active = true;
        Frames.RunFor(0.3f);
        Assert.Equal(new Rect(540f, 260f, 200f, 40f), Area(tag));
        Assert.Equal(new Rect(540f, 180f, 200f, 40f), Area(list));
        Assert.Empty(UiProbe.LayoutFaults());
    }

    [GameFact]
    public void A_message_with_a_mark_under_home_and_under_its_place_steps_sideways_the_shortest_way_clear_of_marks_and_controls()
    {
        // 72 px a unit: one soldier by the left end of the message's home, another by the right end of its place further down.
        new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 5f });
        foreach (var (x, y) in new[] { (450f, 600f), (800f, 200f) })
        {
            var bracket = new SceneObject("Bracket") { Position = new((x - 640f) / 72f, (y - 360f) / 72f, 5f) }.With(
                new SpriteRenderer { Sprite = new Sprite(new Texture(4, 4)), Size = new(1f, 1f) }
            );
            bracket.Add(new ScreenMark { Picture = bracket.Require<SpriteRenderer>() });
        }
        // A button right of home, so that the short step right at home is barred and the step left on the line below wins.
        var controls = Bench.NewCanvas(order: 2);
        var button = controls.Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.BottomLeft, new Vector2(500f, 570f), new Vector2(80f, 60f));
        var canvas = Bench.NewCanvas();
        canvas.Get<Canvas>()!.TakesPointer = false;
        var message = ClearOfMarks(canvas, "CHANGE COVER!", 100f);
        message.Rect.Size = new Vector2(400f, 40f);
        message.Children[0].Rect.Size = new Vector2(400f, 40f);
        message.Get<KeepsClear>()!.Places = [(Alignment.Top, new Vector2(0f, -500f))];
        Frames.Run(3);

        var area = Area(message);
        Assert.Equal(180f, area.Y);
        Assert.InRange(area.X, 440f - 120f, 440f - 76f);
        Assert.Empty(UiProbe.LayoutFaults());

        // Once home is free again it goes back there, whole.
        button.Active = false;
        foreach (var mark in Scene.FindAll<ScreenMark>())
            mark.Object.Position = new(0f, -4f, 5f);
        Frames.Run(20);
        Assert.Equal(new Rect(440f, 580f, 400f, 40f), Area(message));
    }

    [GameFact]
    public void Stepping_a_sign_off_the_controls_and_the_words_shown_makes_no_garbage_from_frame_to_frame()
    {
        // Asked by every sign over the fight in every frame, so that it may not make a list each time.
        var canvas = Bench.NewCanvas();
        canvas.Get<Canvas>()!.TakesPointer = false;
        var word = Area(ClearOfMarks(canvas, "MISSED!", 100f));
        Frames.Run(3);
        var (room, shown) = (new Rect(0f, 0f, 1280f, 720f), new List<Rect>());
        var sign = new Rect(word.Center - new Vector2(30f), new Vector2(60f));
        Assert.NotEqual(Vector2.Zero, MarksStepOff.ShiftOff(sign, room, KeepsClear.MessagesShown(shown)));

        var spent = long.MaxValue;
        for (var reading = 0; reading < 3; reading++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 100; frame++)
                _ = MarksStepOff.ShiftOff(sign, room) + MarksStepOff.ShiftOff(sign, room, KeepsClear.MessagesShown(shown));
            spent = Math.Min(spent, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal((1, 0L), (shown.Count, spent));
    }

    /// <summary>
    /// A counter at the bottom right that keeps within a reach of home: it takes the nearest of its small steps up that clears
    /// the mark, and stays home over a mark that needs more, or where the clear step would lie over a control; never sideways.
    /// </summary>
    [GameTheory]
    // The bracket's middle, in pixels up from the bottom, and a button's bottom over the counter (0 for none): where it rests.
    [InlineData(150f, 0f, 192f)]
    [InlineData(200f, 0f, 120f)]
    [InlineData(150f, 200f, 120f)]
    public void A_counter_within_a_reach_steps_up_as_little_as_clears_a_mark_and_else_stays_home(
        float markAt,
        float buttonAt,
        float restsAt
    )
    {
        // 72 px a unit: the bracket is 72 px square, by the counter's home, which spans 120 to 172 up from the bottom.
        new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 5f });
        var bracket = new SceneObject("Bracket") { Position = new((1188f - 640f) / 72f, (markAt - 360f) / 72f, 5f) }.With(
            new SpriteRenderer { Sprite = new Sprite(new Texture(4, 4)), Size = new(1f, 1f) }
        );
        bracket.Add(new ScreenMark { Picture = bracket.Require<SpriteRenderer>() });
        if (buttonAt > 0f)
        {
            var controls = Bench.NewCanvas(order: 2);
            var button = controls.Widget(new Button { Clicked = () => { } }).Object;
            button.Rect.Place(Alignment.BottomLeft, new Vector2(1150f, buttonAt), new Vector2(80f, 40f));
        }
        var canvas = Bench.NewCanvas();
        canvas.Get<Canvas>()!.TakesPointer = false;
        var spot = canvas
            .AddChild("Spot")
            .With(
                new KeepsClear
                {
                    OfMarks = true,
                    Margin = 4f,
                    Reach = 96f,
                    Places =
                    [
                        .. Enumerable.Range(1, 24).Select(step => (Alignment.BottomRight, new Vector2(-24f, 120f + 4f * step))),
                    ],
                }
            );
        spot.Rect.Place(Alignment.BottomRight, new Vector2(-24f, 120f), new Vector2(136f, 52f));
        spot.Child(136f, 52f).Add(new Label { Text = "30" });
        Frames.Run(3);

        Assert.Equal(new Rect(1120f, restsAt, 136f, 52f), Area(spot));
    }

    /// <summary>
    /// A spot of 300 by 60 at the top left that slides aside from the marks, to places so far down from the top, and goes
    /// home once they have left it for so long.
    /// </summary>
    private static SceneObject GlidingSpot(SceneObject canvas, float backHomeAfter, params float[] placesFromTop)
    {
        var spot = canvas
            .AddChild("Spot")
            .With(
                new KeepsClear
                {
                    OfMarks = true,
                    Glide = 0.3f,
                    BackHomeAfter = backHomeAfter,
                    Places = [.. placesFromTop.Select(fromTop => (Alignment.TopLeft, new Vector2(8f, -fromTop)))],
                }
            );
        spot.Rect.Place(Alignment.TopLeft, new Vector2(8f, -8f), new Vector2(300f, 60f));
        return spot;
    }

    /// <summary>
    /// A bracket of 72 px round the middle of the screen, as a camera draws one on a soldier, and a list that stands on it at
    /// home, with two places further down to make way to.
    /// </summary>
    private static (SceneObject Screen, SceneObject List) ListOnABracketInTheMiddle()
    {
        new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 5f });
        var bracket = new SceneObject("Bracket") { Position = new(0f, 0f, 5f) }.With(
            new SpriteRenderer { Sprite = new Sprite(new Texture(4, 4)), Size = new(1f, 1f) }
        );
        bracket.Add(new ScreenMark { Picture = bracket.Require<SpriteRenderer>() });
        var screen = Bench.NewCanvas();
        var list = ClearOfMarks(screen, "OBJECTIVES", 330f);
        list.Get<KeepsClear>()!.Places = [(Alignment.Top, new Vector2(0f, -420f)), (Alignment.Top, new Vector2(0f, -500f))];
        return (screen, list);
    }

    /// <summary>A bracket at the top left of the screen, as a camera draws one on a soldier up on a roof, and a canvas over it.</summary>
    private static (SceneObject Bracket, SceneObject Canvas) BracketAtTopLeft()
    {
        new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 5f });
        var bracket = new SceneObject("Bracket") { Position = new(-6.7f, 4.4f, 5f) }.With(
            new SpriteRenderer { Sprite = new Sprite(new Texture(4, 4)), Size = new(1f, 1f) }
        );
        bracket.Add(new ScreenMark { Picture = bracket.Require<SpriteRenderer>() });
        var canvas = Bench.NewCanvas();
        canvas.Get<Canvas>()!.TakesPointer = false;
        return (bracket, canvas);
    }

    /// <summary>A text on a spot of the fight's screen that keeps clear of the marks, so far down from the top.</summary>
    private static SceneObject ClearOfMarks(SceneObject screen, string text, float fromTop)
    {
        var spot = screen.AddChild(text).With(new KeepsClear { OfMarks = true, Margin = 4f });
        spot.Rect.Place(Alignment.Top, new Vector2(0f, -fromTop), new Vector2(200f, 40f));
        spot.Child(200f, 40f).Add(new Label { Text = text });
        return spot;
    }

    /// <summary>
    /// Over a dialog whose dim lets a screen full of texts show through, a notice whose home lies on a dimmed button keeps off
    /// the dialog's title as it makes way, and stands over the dimmed texts alone.
    /// </summary>
    [GameFact]
    public void A_notice_that_a_dimmed_screen_leaves_no_room_keeps_off_the_title_of_the_dialog_in_front()
    {
        var home = Crowded();
        var play = home.Widget(new Button { Clicked = () => { } }).Object;
        play.Rect.Place(Alignment.BottomRight, Vector2.Zero, new Vector2(240f, 120f));
        var dialog = Bench.NewCanvas(order: 1);
        dialog.Child(1280f, 720f).With(new Image { Alpha = 0.6f });
        dialog.Child(400f, 60f, Alignment.Top).With(new Label { Text = "REWARDS" }).Rect.AnchoredPosition = new(0f, -80f);
        var notice = Notice("PROGRESS COPIED", order: 2);
        notice.Get<KeepsClear>()!.Places = [(Alignment.BottomRight, new(-8f, 8f)), (Alignment.Top, new(0f, -90f))];
        Frames.Run(3);

        Assert.False(Area(notice).Overlaps(new Rect(440f, 580f, 400f, 60f)), $"the notice at {Area(notice)} over the title");
        Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.StartsWith("the notice"));
    }

    /// <summary>
    /// A notice that keeps off dialogs makes way for one's window from the first frame of its fade, while its dim is faint,
    /// though a screen full of texts shows through.
    /// </summary>
    [GameTheory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void A_notice_keeps_off_a_dialogs_window_while_the_dialog_fades_in(float fade)
    {
        Crowded();
        var dialog = Bench.NewCanvas(order: 1);
        dialog.Child(1280f, 720f).With(new Image { Color = new Color(0f, 0f, 0f, 0.76f) });
        dialog.Child(400f, 300f, Alignment.BottomRight).With(new Image { Plate = new Plate() });
        dialog.Add(new UiGroup { Alpha = fade });
        var notice = Notice("SAVING", order: 2);
        notice.Get<KeepsClear>()!.OffDialogs = true;
        Frames.Run(2);

        Assert.False(Area(notice).Overlaps(new Rect(880f, 0f, 400f, 300f)), $"the notice at {Area(notice)} over the window");
    }

    /// <summary>A screen whose texts, or hollows with an icon in each, leave no room for a notice anywhere.</summary>
    private static SceneObject Crowded(bool hollows = false)
    {
        var screen = Bench.NewCanvas();
        for (var x = 0; x < 8; x++)
        for (var y = 0; y < 12; y++)
        {
            var place = screen.Child(150f, 40f, Alignment.BottomLeft);
            place.Rect.AnchoredPosition = new(x * 160f, y * 60f);
            if (hollows)
                place.With(new Image { Plate = new Plate() }).Child(36f, 36f, Alignment.Left).With(new Image());
            else
                place.With(new Label { Text = "MISSIONS" });
        }
        return screen;
    }

    /// <summary>
    /// A notice that keeps off the dialogs stands over nothing that a dialog's dim lets show through, as a balance in the top
    /// bar under an offer, its figure, its hollow with the icon and its "+": where the dimmed screen's texts or hollows leave
    /// no room, it finds no place, and says so,
    /// so that it can wait for the dialog to close. One that does not keep off the dialogs stands over the dimmed texts, and
    /// the layout reading names it there.
    /// </summary>
    [GameTheory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_notice_that_keeps_off_dialogs_stands_over_no_dimmed_balance_and_finds_no_place_where_the_dim_leaves_none(
        bool offDialogs,
        bool hollows
    )
    {
        var home = Crowded(hollows);
        // The bar's balance at the top right: its figure, and its "+" beside it.
        var balance = home.Child(140f, 36f, Alignment.TopRight);
        balance.Rect.AnchoredPosition = new(-40f, -12f);
        balance.Add(new Label { Text = "120" });
        var plus = home.Widget(new Button { Clicked = () => { } }).Object;
        plus.Rect.Place(Alignment.TopRight, new Vector2(-8f, -14f), new Vector2(28f, 28f));
        var dialog = Bench.NewCanvas(order: 1);
        dialog.Child(0f, 0f).Add(new Image { Color = Color.Black with { A = 0.6f } }).Object.Rect.Stretch();
        var notice = Notice("PROGRESS COPIED", order: 2);
        var keeps = notice.Get<KeepsClear>()!;
        keeps.OffDialogs = offDialogs;
        keeps.Places = [(Alignment.BottomRight, new(-8f, 8f)), (Alignment.TopRight, new(-8f, -8f))];
        Frames.Run(3);

        Assert.Equal(!offDialogs, keeps.ClearOfControls);
        Assert.False(Area(notice).Overlaps(Area(plus)), $"the notice at {Area(notice)} over the balance's +");
        if (offDialogs)
            return;
        Assert.Contains(UiProbe.LayoutFaults(), fault => fault.StartsWith("\"PROGRESS COPIED\""));
    }

    /// <summary>
    /// A notice that answers a press stands right by what was pressed, as near as its margin lets it, and the layout reading
    /// takes it there; one that comes by itself keeps the wider berth from the button, lest it read as the button's caption.
    /// </summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_notice_that_answers_a_press_stands_right_by_the_button_and_one_that_comes_by_itself_keeps_its_berth(
        bool answers
    )
    {
        var screen = Bench.NewCanvas();
        var pressed = screen.Widget(new Button { Clicked = () => { } }).Object;
        // Six units to the left of the notice's home, within the berth but outside its margin.
        pressed.Rect.Place(Alignment.BottomRight, new Vector2(-8f - 160f - 6f, 8f), new Vector2(100f, 32f));
        var notice = Notice("REWARD", order: 1);
        var keeps = notice.Get<KeepsClear>()!;
        (keeps.Margin, keeps.OverContent) = (4f, answers);
        Frames.Run(3);

        if (answers)
        {
            Assert.True(keeps.IsHome, $"the answer moved off to {Area(notice)}");
            Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains(notice.Path));
            return;
        }
        var berth = KeepsClear.ControlBerth - 0.5f;
        var room = new Rect(Area(pressed).Min - new Vector2(berth), Area(pressed).Size + new Vector2(2f * berth));
        Assert.False(room.Overlaps(Area(notice)), $"the notice at {Area(notice)} within the button's berth");
    }

    /// <summary>
    /// The berth that a notice keeps from the buttons is one from those that it stands over: a screen drawn over it, as the
    /// pause panel over the fight's cards, may set a button right beside it, while one of a screen behind it may not.
    /// </summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_layout_reading_fails_a_notice_against_a_button_behind_it_but_not_against_one_drawn_over_it(bool inFront)
    {
        var notice = Notice("SAVED", order: 2);
        notice.Get<KeepsClear>()!.Once = true;
        Frames.Run(3);
        var screen = Bench.NewCanvas(order: inFront ? 3 : 1);
        var button = screen.Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.BottomRight, new Vector2(-8f - 160f - 6f, 8f), new Vector2(100f, 32f));
        Frames.Run(2);

        var against = UiProbe.LayoutFaults().Where(fault => fault.Contains(notice.Path) && fault.Contains(" px from ")).ToList();
        Assert.True(inFront ? against.Count == 0 : against.Count == 1, string.Join('\n', against));
    }

    private static SceneObject Notice(string text, int order = 1)
    {
        var canvas = Bench.NewCanvas(order: order);
        canvas.Get<Canvas>()!.TakesPointer = false;
        var slot = canvas.AddChild("Slot").With(new KeepsClear());
        slot.Rect.Place(Alignment.BottomRight, new Vector2(-8f, 8f), new Vector2(160f, 32f));
        slot.Child(160f, 32f).Add(new Label { Text = text });
        return slot;
    }

    private static Rect Area(SceneObject owner)
    {
        var rect = owner.Rect;
        return Rect.Between(rect.ToScreen(rect.Area.Min), rect.ToScreen(rect.Area.Max));
    }
}
