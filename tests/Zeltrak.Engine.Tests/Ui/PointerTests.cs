namespace Zeltrak.Engine.Tests.Ui;

public sealed class PointerTests
{
    [GameTheory]
    [InlineData("plain", 1)]
    [InlineData("paused", 1)]
    [InlineData("under a label", 1)]
    [InlineData("under a group that lets the pointer through", 1)]
    [InlineData("under a higher canvas", 0)]
    [InlineData("not interactable", 0)]
    [InlineData("in a dead group", 0)]
    [InlineData("masked", 0)]
    [InlineData("captured", 0)]
    [InlineData("released outside", 0)]
    public void A_button_is_clicked_only_when_the_player_can_get_at_it(string situation, int expected)
    {
        var cover = Bench.NewCanvas(situation == "under a higher canvas" ? 1 : -1).Widget(new UiGroup());
        var holder = Bench.NewCanvas().Child(10f, 10f);
        var clicks = 0;
        var button = holder.Widget(new Button { Clicked = () => clicks++, Interactable = situation != "not interactable" });
        holder.Add(new UiGroup { Interactable = situation != "in a dead group" });
        holder.Add(new UiMask { Enabled = situation == "masked" });
        if (situation == "under a label")
            holder.Child(200f, 100f).Add(new Label { Text = "Over" });
        if (situation == "under a group that lets the pointer through")
            (cover.BlocksPointer, cover.Object.Rect.Canvas!.SortOrder) = (false, 1);
        (Time.Scale, Mouse.Captured) = (situation == "paused" ? 0f : 1f, situation == "captured");

        var point = Bench.Middle + new Vector2(50f, 0f);
        Bench.Drag(point, situation == "released outside" ? Vector2.Zero : point);

        Assert.Equal(expected, clicks);
        Assert.NotEqual(WidgetState.Pressed, button.State);
    }

    /// <summary>
    /// A hand that moves onto a button and clicks at once brings the move and the press in one frame, with no frame of hover
    /// before it: the first press counts, whether the button comes up in the same frame or some frames later.
    /// </summary>
    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_click_that_comes_with_the_move_onto_a_button_presses_it_the_first_time(int framesHeld)
    {
        var clicks = 0;
        var button = Bench.NewCanvas().Child(200f, 60f).Widget(new Button { Clicked = () => clicks++ });
        Mouse.FeedPosition(Vector2.Zero);
        Frames.Run(3);
        Assert.Equal(WidgetState.Normal, button.State);

        Mouse.FeedPosition(Bench.Middle);
        Mouse.Feed(MouseButton.Left, down: true);
        if (framesHeld > 0)
        {
            Frames.Run(framesHeld);
            Assert.Equal(0, clicks);
        }
        Mouse.Feed(MouseButton.Left, down: false);
        Frames.Run(2);
        Assert.Equal(1, clicks);
    }

    [GameFact]
    public void A_button_under_the_captured_pointer_lights_up_only_once_the_freed_mouse_moves()
    {
        var button = Bench.NewCanvas().Child(200f, 60f).Widget(new Button());
        Mouse.Captured = true;
        Mouse.FeedPosition(Bench.Middle);
        Frames.Run();
        Mouse.Captured = false;
        Frames.Run(3);
        Assert.Equal(WidgetState.Normal, button.State);
        Mouse.FeedPosition(Bench.Middle + new Vector2(6f, 0f));
        Frames.Run();
        Assert.Equal(WidgetState.Hovered, button.State);
    }

    [GameTheory]
    [InlineData(false, "button")]
    [InlineData(true, "inner")]
    public void A_listener_inside_a_button_passes_the_presses_that_it_has_no_use_for_to_the_button(bool takes, string heard)
    {
        var pressed = new List<string>();
        var button = Bench.NewCanvas().Widget(new Button { Clicked = () => pressed.Add("button") }).Object;
        var inner = button.Child(100f, 50f).With(new Image()).Add(new SometimesListening(takes, pressed));

        Bench.Click(Bench.Middle);

        Assert.Equal([heard], pressed);
        Assert.Equal(takes ? inner.Object : button, UiProbe.Pressables().Last().Object);
    }

    [GameFact]
    public void A_button_dragged_by_its_own_drag_is_not_clicked()
    {
        var clicks = 0;
        var button = Bench.NewCanvas().Widget(new Button { Clicked = () => clicks++ });
        button.Object.Add(new DragsItself());

        Bench.Drag(Bench.Middle, Bench.Middle + new Vector2(40f, 0f));

        Assert.Equal(0, clicks);
    }

    private sealed class SometimesListening(bool takes, List<string> pressed) : Component, IPointerClick, IPassesPresses
    {
        public bool TakesPresses => takes;

        public void OnPointerClick(PointerEvent pointer) => pressed.Add("inner");
    }

    private sealed class DragsItself : Component, IPointerDrag
    {
        public void OnPointerDrag(GesturePhase phase, PointerEvent pointer) =>
            Object.Rect.AnchoredPosition += phase == GesturePhase.Updated ? pointer.Delta : Vector2.Zero;
    }

    [GameTheory]
    [InlineData("a pop-up, by the press", true, "opened")]
    [InlineData("a pop-up, by a routine that the press began", true, "opened")]
    [InlineData("a pop-up, by a press that closes the opener", true, "under")]
    [InlineData("a screen, by the press", false, "opener")]
    public void A_pop_up_opened_from_another_lies_over_it_while_that_one_is_open(string what, bool popUp, string pressedNext)
    {
        // The opener lies over a third pop-up, and the one it opens has the lowest order of the three.
        var under = Bench.NewCanvas(5);
        var opener = Bench.NewCanvas(10);
        var opened = Bench.NewCanvas(1);
        foreach (var canvas in new[] { under, opener })
            canvas.Get<Canvas>()!.IsPopUp = true;
        opened.Get<Canvas>()!.IsPopUp = popUp;
        opened.Active = false;
        var pressed = new List<string>();
        foreach (var (canvas, name) in new[] { (under, "under"), (opener, "opener"), (opened, "opened") })
            canvas.Widget(new Button { Clicked = () => pressed.Add(name) });
        var runner = opener.Add(new Probe());
        opener.GetInChildren<Button>()!.Clicked += () =>
        {
            if (what.Contains("routine"))
                runner.Run(OpenAfterAFrame(opened));
            else
                opened.Active = true;
            if (what.Contains("closes"))
                opener.Active = false;
        };

        Bench.Click(Bench.Middle);
        Frames.Run();
        Bench.Click(Bench.Middle);

        Assert.Equal(["opener", pressedNext], pressed);
        Assert.True(opened.Active);
    }

    private static IEnumerator OpenAfterAFrame(SceneObject opened)
    {
        yield return null;
        opened.Active = true;
    }

    [GameFact]
    public void Dragging_a_list_scrolls_it_without_clicking_and_it_comes_to_rest_in_range()
    {
        var view = Bench.NewCanvas().Child(200f, 200f);
        var content = view.Child(200f, 1000f, Alignment.Top)
            .With(new Image())
            .With(new Button { Clicked = () => Assert.Fail("Clicked") });
        var scroll = view.Add(new ScrollView { Content = content.Rect, Vertical = true });
        Assert.Equal(1f, scroll.VerticalPosition);

        Bench.Drag(Bench.Middle, Bench.Middle + new Vector2(0f, 80f));
        Assert.InRange(content.Rect.AnchoredPosition.Y, 80f, 130f);

        scroll.VerticalPosition = 0f;
        Assert.Equal(800f, content.Rect.AnchoredPosition.Y, 0.01f);
        Mouse.FeedWheel(1f);
        Frames.RunFor(1f);
        Assert.Equal(690f, content.Rect.AnchoredPosition.Y, 0.5f);

        scroll.Velocity = new Vector2(0f, -9000f);
        Frames.RunFor(3f);
        Assert.Equal(1f, scroll.VerticalPosition, 0.001f);
    }

    [GameTheory]
    [InlineData(0, 0f)]
    [InlineData(2, 280f)]
    [InlineData(3, 560f)]
    [InlineData(5, 1120f)]
    [InlineData(6, 1120f)]
    public void A_strip_shows_the_item_asked_for_whole_with_a_whole_item_at_its_left_edge(int item, float offset)
    {
        const float Pitch = 280f;
        var (_, content, scroll) = WholeStrip(Pitch * 7);
        content.Rect.Size = new Vector2(scroll.WholeSteps(7, Pitch), 200f);

        scroll.ShowItem(item * Pitch, Pitch);

        var shown = -content.Rect.AnchoredPosition.X;
        Assert.Equal(offset, shown, 0.01f);
        Assert.InRange(item * Pitch - shown, 0f, 1000f - Pitch);
    }

    /// <summary>
    /// Seven items 260 wide and 280 apart in a view of 1000, a strip that keeps its left edge whole. Its content ends 940
    /// along, inside the item from 840, so its end goes on to 1120, where the next item begins at the left edge and the last
    /// (1680 to 1940) still shows whole; content that runs 260 on past its last item ends there too, short of its own end.
    /// Dragged or turned by the wheel, it comes to rest with an item at its left edge: a drag that moved it more than a little
    /// goes on to the next the way it went, each notch of the wheel moves it one item however quick the notches come, and
    /// its bar meets its track's ends at the strip's ends.
    /// </summary>
    [GameTheory]
    [InlineData("dragged far past its end", 0f, 1120f)]
    [InlineData("dragged far past its end", 260f, 1120f)]
    [InlineData("dragged a little", 0f, 0f)]
    [InlineData("dragged a short way along", 0f, 280f)]
    [InlineData("dragged a short way along from the fourth item, and back", 0f, 560f)]
    [InlineData("dragged most of an item along", 0f, 280f)]
    [InlineData("one notch of the wheel along", 0f, 280f)]
    [InlineData("three quick notches of the wheel along", 0f, 840f)]
    [InlineData("one notch of the wheel back from the third item", 0f, 280f)]
    [InlineData("the wheel turned on past its end", 0f, 1120f)]
    [InlineData("the wheel turned on past its end", 260f, 1120f)]
    public void A_strip_that_keeps_its_left_edge_whole_rests_with_a_whole_item_there_and_its_end_whole(
        string how,
        float room,
        float rest
    )
    {
        const float Pitch = 280f;
        var (view, content, scroll) = WholeStrip(7 * Pitch - 20f + room);
        for (var k = 0; k < 7; k++)
            content.AddChild("Item").Rect.Place(Alignment.Left, new Vector2(k * Pitch, 0f), new Vector2(Pitch - 20f, 200f));
        var track = view.Child(1000f, 8f, Alignment.Bottom);
        scroll.Thumb = track.Child(10f, 8f).Rect;
        Mouse.FeedPosition(Bench.Middle);
        Frames.Run();

        switch (how)
        {
            case "dragged far past its end":
                scroll.HorizontalPosition = 1f;
                Bench.Drag(Bench.Middle, Bench.Middle - new Vector2(400f, 0f));
                break;
            case "dragged a little":
                DragAndHold(-60f);
                break;
            case "dragged a short way along":
                DragAndHold(-120f);
                break;
            case "dragged a short way along from the fourth item, and back":
                scroll.HorizontalPosition = 3 * Pitch / 940f;
                DragAndHold(120f);
                break;
            case "dragged most of an item along":
                DragAndHold(-230f);
                break;
            case "three quick notches of the wheel along":
                for (var notch = 0; notch < 3; notch++)
                {
                    Mouse.FeedWheel(-1f);
                    Frames.RunFor(0.05f);
                }
                break;
            case "one notch of the wheel along":
                Mouse.FeedWheel(-1f);
                break;
            case "one notch of the wheel back from the third item":
                scroll.HorizontalPosition = 2 * Pitch / 940f;
                Mouse.FeedWheel(1f);
                break;
            case "the wheel turned on past its end":
                Mouse.FeedWheel(-20f);
                break;
        }
        Frames.RunFor(3f);

        var shown = -content.Rect.AnchoredPosition.X;
        Assert.Equal(rest, shown, 0.5f);
        if (rest > 940f)
            Assert.InRange(7 * Pitch - 20f - shown, 0f, 1000f);
        var (start, end) = (scroll.Thumb.AnchorMin.X, scroll.Thumb.AnchorMax.X);
        Assert.Equal(rest == 0f ? 0f : rest / 1120f * (1f - (end - start)), start, 0.001f);
        if (rest == 1120f)
            Assert.Equal(1f, end, 0.001f);
    }

    /// <summary>
    /// A card 300 wide that opens a row of missions beside it, 100 wide and 108 apart from 368 along, under a holder marked as
    /// holding things of the strip, and the next card beyond them, in a view of 1000: a drag rests with a mission at the left
    /// edge as it does with a card, a short one too, and never with a mission cut there.
    /// </summary>
    [GameTheory]
    [InlineData(-150f, 368f)]
    [InlineData(-560f, 584f)]
    [InlineData(-640f, 692f)]
    [InlineData(-30f, 0f)]
    public void A_strip_rests_on_the_things_that_a_holder_in_it_lays_beside_its_cards(float drag, float rest)
    {
        var (_, content, scroll) = WholeStrip(2400f);
        var card = content.AddChild("Card");
        card.Rect.Place(Alignment.Left, Vector2.Zero, new Vector2(300f, 200f));
        var missions = card.AddChild("Missions").With(new StripItems());
        missions.Rect.Place(Alignment.Left, new Vector2(368f, 0f), new Vector2(1f, 1f));
        for (var k = 0; k < 10; k++)
            missions.AddChild("Mission").Rect.Place(Alignment.Left, new Vector2(k * 108f, 0f), new Vector2(100f, 100f));
        content.AddChild("Next").Rect.Place(Alignment.Left, new Vector2(1500f, 0f), new Vector2(300f, 200f));
        DragAndHold(drag, from: 400f);
        Frames.RunFor(3f);

        Assert.Equal(rest, -content.Rect.AnchoredPosition.X, 0.5f);
    }

    /// <summary>
    /// Items 260 wide and 280 apart from 8 along, as a panel's tiers inside its margin: the first notch of the wheel brings
    /// the second item to the left edge, not the first one 8 units on, and going back ends at the strip's start.
    /// </summary>
    [GameFact]
    public void A_strip_whose_items_begin_past_a_margin_takes_a_whole_item_for_each_notch()
    {
        var (_, content, scroll) = WholeStrip(7 * 280f - 4f);
        for (var k = 0; k < 7; k++)
            content.AddChild("Item").Rect.Place(Alignment.Left, new Vector2(8f + k * 280f, 0f), new Vector2(260f, 200f));
        Mouse.FeedPosition(Bench.Middle);
        Frames.Run();

        foreach (var (notches, rest) in new[] { (-1f, 288f), (-1f, 568f), (2f, 0f) })
        {
            Mouse.FeedWheel(notches);
            Frames.RunFor(2f);
            Assert.Equal(rest, -content.Rect.AnchoredPosition.X, 0.5f);
        }
    }

    [GameFact]
    public void A_strip_that_keeps_its_left_edge_whole_rests_on_no_holder_without_width()
    {
        var (_, content, _) = WholeStrip(7 * 280f - 4f);
        for (var k = 0; k < 7; k++)
            content.AddChild("Item").Rect.Place(Alignment.Left, new Vector2(8f + k * 280f, 0f), new Vector2(260f, 200f));
        // A tag's anchor, no wider than a point, at the third item's middle.
        content.AddChild("Tag").Rect.Place(Alignment.Left, new Vector2(8f + 2 * 280f + 130f, 0f), Vector2.Zero);
        Mouse.FeedPosition(Bench.Middle);
        Frames.Run();

        foreach (var rest in new[] { 288f, 568f, 848f })
        {
            Mouse.FeedWheel(-1f);
            Frames.RunFor(2f);
            Assert.Equal(rest, -content.Rect.AnchoredPosition.X, 0.5f);
        }
    }

    /// <summary>
    /// Twelve items 240 wide and 250 apart in a view of 1000, which holds four whole, and a tag 340 wide over the seventh
    /// (1500 to 1740) that reaches back over the sixth's end, from 1400, as a lesson's tag over a mission of a map, set on a
    /// holder with no width: the strip that keeps both edges whole, turned on notch by notch to its end, rests nowhere that
    /// either edge cuts the tag, which the seventh item at the left edge or the sixth at the right would.
    /// </summary>
    [GameFact]
    public void A_strip_that_keeps_its_edges_whole_rests_only_where_a_tag_over_its_items_shows_whole_or_not_at_all()
    {
        const float Pitch = 250f;
        var (_, content, scroll) = WholeStrip(12 * Pitch - 10f);
        scroll.RightEdgeWhole = true;
        for (var k = 0; k < 12; k++)
            content.AddChild("Item").Rect.Place(Alignment.Left, new Vector2(k * Pitch, 0f), new Vector2(Pitch - 10f, 200f));
        var holder = content.AddChild("Tag holder");
        holder.Rect.Place(Alignment.Left, new Vector2(1620f, 0f), Vector2.Zero);
        holder.AddChild("Tag").With(new StripOverhang()).Rect.Place(Alignment.Centre, new Vector2(-50f, 60f), new(340f, 36f));
        Mouse.FeedPosition(Bench.Middle);
        Frames.Run();

        List<float> rests = [];
        for (var notch = 0; notch < 12; notch++)
        {
            Mouse.FeedWheel(-1f);
            Frames.RunFor(1f);
            var left = -content.Rect.AnchoredPosition.X;
            if (rests.Count > 0 && left == rests[^1])
                break;
            rests.Add(left);
            foreach (var edge in new[] { left, left + 1000f })
                Assert.False(edge > 1400.5f && edge < 1739.5f, $"Resting at {left}, an edge of the view cuts the tag at {edge}");
        }
        Assert.Equal([250f, 750f, 1000f, 1250f, 1750f, 2000f], rests.Select(rest => MathF.Round(rest)));
    }

    /// <summary>
    /// Twenty items 260 wide and 280 apart, ending 4760 along, flung along or back by a quick drag let go while it moves, or
    /// dragged slowly and let go without stopping: the strip glides on past where the drag left it and comes to rest with an
    /// item at its left edge well within a second of the release, without creeping on the last of its way, and never back
    /// against the fling, also where the fling would have carried it past its end.
    /// </summary>
    [GameTheory]
    [InlineData("a fling along", 6, -80f, 0f)]
    [InlineData("a fling along on to the end", 6, -80f, 2800f)]
    [InlineData("a fling back from the middle", 6, 80f, 2800f)]
    [InlineData("a slow drag let go as it moves", 20, -12f, 0f)]
    public void A_strip_that_keeps_its_left_edge_whole_glides_to_rest_soon_after_a_fling(
        string how,
        int moves,
        float step,
        float from
    )
    {
        const float Pitch = 280f;
        var (_, content, scroll) = WholeStrip(20 * Pitch - 20f);
        for (var k = 0; k < 20; k++)
            content.AddChild("Item").Rect.Place(Alignment.Left, new Vector2(k * Pitch, 0f), new Vector2(Pitch - 20f, 200f));
        scroll.HorizontalPosition = from / (20 * Pitch - 20f - 1000f);
        Mouse.FeedPosition(Bench.Middle);
        Frames.Run();
        Mouse.Feed(MouseButton.Left, true);
        Frames.Run();
        for (var move = 1; move <= moves; move++)
        {
            Mouse.FeedPosition(Bench.Middle + new Vector2(step * move, 0f));
            Frames.Run();
        }
        var left = -content.Rect.AnchoredPosition.X;
        Mouse.Feed(MouseButton.Left, false);

        var (last, still) = (left, 0f);
        for (var frame = 1; frame <= 180; frame++)
        {
            Frames.Run();
            var shown = -content.Rect.AnchoredPosition.X;
            Assert.True((shown - last) * -step >= -0.01f, $"{how}: the strip went back from {last} to {shown}");
            if (MathF.Abs(shown - last) > 0.01f)
                still = frame * Time.ReferenceFrame;
            last = shown;
        }

        Assert.True(still <= 0.6f, $"{how}: the strip moved until {still} s after the release");
        Assert.Equal(0f, last % Pitch, 0.5f);
        // A fling carries it on by more than the drag did; a slow drag goes on to the next item.
        Assert.True(MathF.Abs(last - left) >= (moves > 10 ? 1f : Pitch), $"{how}: let go at {left}, rests at {last}");
    }

    /// <summary>
    /// A strip that keeps its left edge whole: a view 1000 wide that takes the pointer, and content of the width given from
    /// its left edge.
    /// </summary>
    private static (SceneObject View, SceneObject Content, ScrollView Scroll) WholeStrip(float width)
    {
        var view = Bench.NewCanvas().Child(1000f, 200f).With(new Image());
        var content = view.Child(width, 200f, Alignment.Left);
        var scroll = view.Add(
            new ScrollView
            {
                Content = content.Rect,
                Horizontal = true,
                LeftEdgeWhole = true,
            }
        );
        return (view, content, scroll);
    }

    /// <summary>A drag along the width that holds still a moment before it lets go, so that the strip does not glide on.</summary>
    private static void DragAndHold(float by, float from = 0f)
    {
        Mouse.FeedPosition(Bench.Middle + new Vector2(from, 0f));
        Frames.Run();
        Mouse.Feed(MouseButton.Left, true);
        Frames.Run();
        for (var step = 1; step <= 10; step++)
        {
            Mouse.FeedPosition(Bench.Middle + new Vector2(from + by * step / 10f, 0f));
            Frames.Run();
        }
        Frames.RunFor(0.5f);
        Mouse.Feed(MouseButton.Left, false);
    }

    /// <summary>Items of several widths that overlap a little, as a store's: at the end, the one cut at the left edge is moved in whole.</summary>
    [GameFact]
    public void A_strip_at_its_end_moves_back_to_the_item_cut_at_its_left_edge()
    {
        var (_, content, scroll) = WholeStrip(1900f);
        var x = 0f;
        foreach (var width in new[] { 500f, 300f, 300f, 300f, 300f })
        {
            content.AddChild("Item").Rect.Place(Alignment.Left, new Vector2(x, 0f), new Vector2(width, 200f));
            x += width - 20f;
        }

        scroll.HorizontalPosition = 1f;
        scroll.BackToWholeItem();

        // The end rests 900 along, inside the item from 760 to 1060; the one from 480 ends before it.
        Assert.Equal(760f, -content.Rect.AnchoredPosition.X, 0.5f);
        scroll.BackToWholeItem();
        Assert.Equal(760f, -content.Rect.AnchoredPosition.X, 0.5f);
    }

    /// <summary>
    /// A view kept to whole items of 146 (132 wide and 14 apart) in rooms of several widths: it is as wide as the items that
    /// fit, centred, and a strip resting 30 or 100 along, or with a gap at its left edge, moves to the nearer place where an
    /// item begins at that edge.
    /// </summary>
    [GameTheory]
    [InlineData(1000f, 30f, 862f, 30f)]
    [InlineData(1000f, 100f, 862f, -46f)]
    [InlineData(1008f, 0f, 1008f, 0f)]
    [InlineData(1008f, -10f, 1008f, -10f)]
    [InlineData(300f, 73f, 278f, 73f)]
    public void A_view_of_whole_items_is_as_wide_as_the_items_that_fit_and_rests_with_one_at_its_left_edge(
        float room,
        float along,
        float width,
        float shift
    )
    {
        var parent = Bench.NewCanvas().Child(room + 2 * 40f, 200f);
        var view = parent.Child(10f, 180f);
        view.Rect.Stretch(40f, 10f, 40f, 10f);
        var whole = view.Add(
            new WholeItems
            {
                Pitch = 146f,
                Gap = 14f,
                Inset = 40f,
            }
        );
        var strip = view.Child(0f, 180f, Alignment.Left);
        for (var i = 0; i < 10; i++)
            strip.AddChild("Item").Rect.Place(Alignment.Left, new Vector2(146f * i - along, 0f), new Vector2(132f, 180f));
        UiLayout.Refresh(parent);

        Assert.Equal(width, view.Rect.Width, 0.01f);
        Assert.Equal(parent.Rect.ScreenArea.Center.X, view.Rect.ScreenArea.Center.X, 0.01f);
        Assert.Equal(shift, whole.ShiftToWhole(strip.Children), 0.01f);
    }

    [GameFact]
    public void A_copied_set_of_toggles_keeps_one_on_apart_from_its_original()
    {
        var original = Bench.NewCanvas().Child(400f, 100f).With(new StackLayout());
        var set = original.Add(new ToggleSet());
        original.Widget(new Toggle { Set = set, IsOn = true });
        original.Widget(new Toggle { Set = set });
        var copy = original.Copy(original.Parent);
        Frames.Run();

        Bench.Click(Bench.Middle + new Vector2(100f, 0f));
        Bench.Click(Bench.Middle + new Vector2(100f, 0f));

        Assert.Equal([false, true], copy.GetAllInChildren<Toggle>().Select(toggle => toggle.IsOn));
        Assert.Equal([true, false], original.GetAllInChildren<Toggle>().Select(toggle => toggle.IsOn));
    }

    [GameFact]
    public void A_slider_follows_a_drag_and_stops_at_its_end()
    {
        List<float> heard = [];
        Bench.NewCanvas().Widget(new Slider { Max = 4f, Changed = heard.Add });

        Bench.Drag(Bench.Middle - new Vector2(50f, 0f), Bench.Middle + new Vector2(500f, 200f));

        Assert.Equal([1f, 4f], heard);
    }

    [GameFact]
    public void A_text_field_takes_typing_up_to_its_limit_and_keeps_the_escape_that_ends_it()
    {
        var canvas = Bench.NewCanvas();
        string? ended = null;
        canvas.Widget(
            new TextField
            {
                Label = canvas.Child(200f, 100f).Add(new Label()),
                MaxLength = 4,
                EditingEnded = text => ended = text,
            }
        );
        Bench.Click(Bench.Middle);

        Keyboard.FeedText("a𠮷cdef");
        Frames.Run();
        foreach (var key in new[] { Key.Left, Key.Left, Key.Backspace, Key.Escape })
        {
            Keyboard.Feed(key, true);
            Frames.Run();
            Assert.False(Keyboard.WasPressed(Key.Escape));
            Keyboard.Feed(key, false);
            Frames.Run();
        }

        Assert.Equal("acd", ended);
    }

    /// <summary>
    /// A quick hand presses keys and types between two frames: every press counts, in its turn among the letters, and what
    /// follows an Enter is not the field's. Each case is one frame's input: a letter types, "<" is a press of Backspace, "^"
    /// of Left, "|" of Enter, "*" a quick Ctrl+A, let go before the letters after it.
    /// </summary>
    [GameTheory]
    [InlineData("abc<<d", "ad")]
    [InlineData("ab<c<<", "")]
    [InlineData("abc^^<x", "xbc")]
    [InlineData("ab|c", "ab")]
    [InlineData("ab*xy", "xy")]
    public void Every_key_of_a_frame_reaches_the_field_in_the_order_that_it_came(string input, string expected)
    {
        var canvas = Bench.NewCanvas();
        string? ended = null;
        var field = canvas.Widget(
            new TextField { Label = canvas.Child(200f, 100f).Add(new Label()), EditingEnded = text => ended = text }
        );
        Bench.Click(Bench.Middle);

        foreach (var typed in input)
        {
            if (typed is '*')
            {
                Keyboard.Feed(Key.Control, true);
                Keyboard.Feed(Key.A, true);
                Keyboard.Feed(Key.A, false);
                Keyboard.Feed(Key.Control, false);
            }
            else if (typed is '<' or '^' or '|')
            {
                var key = typed switch
                {
                    '<' => Key.Backspace,
                    '^' => Key.Left,
                    _ => Key.Enter,
                };
                Keyboard.Feed(key, true);
                Keyboard.Feed(key, false);
            }
            else
                Keyboard.FeedText(typed.ToString());
        }
        Frames.Run();

        Assert.Equal(expected, field.Text);
        Assert.Equal(input.Contains('|') ? expected : null, ended);
    }

    /// <summary>
    /// Ctrl+A selects the whole text, which typing replaces and Backspace clears; a caret key only ends the selection. While
    /// typing, the count shows how much of the limit is used.
    /// </summary>
    [GameFact]
    public void Ctrl_a_selects_the_whole_text_for_the_next_key_and_the_count_shows_the_limit()
    {
        var canvas = Bench.NewCanvas();
        var count = canvas.Child(60f, 20f).Add(new Label());
        var field = canvas.Widget(
            new TextField
            {
                Label = canvas.Child(200f, 100f).Add(new Label()),
                MaxLength = 6,
                Count = count,
            }
        );
        Bench.Click(Bench.Middle);
        Keyboard.FeedText("abcdef");
        Frames.Run();
        Assert.Equal("6/6", count.Text);

        void Press(params Key[] keys)
        {
            foreach (var key in keys)
                Keyboard.Feed(key, true);
            Frames.Run();
            foreach (var key in keys.Reverse())
                Keyboard.Feed(key, false);
            Frames.Run();
        }

        Press(Key.Control, Key.A);
        Assert.True(field.AllSelected);
        Keyboard.FeedText("Jo");
        Frames.Run();
        Assert.Equal("Jo", field.Text);

        Press(Key.Control, Key.A);
        Press(Key.Backspace);
        Assert.Equal("", field.Text);

        Keyboard.FeedText("xy");
        Frames.Run();
        Press(Key.Control, Key.A);
        Press(Key.Home);
        Keyboard.FeedText("w");
        Frames.Run();
        Assert.Equal("wxy", field.Text);
        Assert.Equal("3/6", count.Text);
    }

    [GameFact]
    public void A_world_canvas_is_clicked_through_the_camera()
    {
        new SceneObject("Camera") { Tag = Camera.MainTag, Position = new Vector3(1f, 0f, -5f) }.Add(new Camera());
        var sign = new SceneObject("Sign") { LocalScale = new Vector3(0.01f), Euler = new Vector3(0f, 40f, 0f) }.With(
            new Canvas { Space = UiSpace.World }
        );
        var toggle = sign.Widget(new Toggle());

        Bench.Click(UiProbe.Pressables().Single().Point);

        Assert.True(toggle.IsOn);
    }

    [GameFact]
    public void The_mouse_stands_in_for_a_finger()
    {
        List<string> heard = [];
        new SceneObject("Hand").Add(
            new Gestures
            {
                FingerMoved = motion => heard.Add($"{motion.Phase} {motion.Delta.X:0.#}"),
                Swiped = direction => heard.Add($"{direction}"),
                Pinched = pinch => heard.Add($"Pinch {pinch.Phase}"),
            }
        );

        Bench.Drag(Bench.Middle, Bench.Middle - new Vector2(200f, 0f));
        Mouse.FeedWheel(1f);
        Frames.RunFor(0.5f);
        Mouse.Captured = true;
        Mouse.FeedMotion(new Vector2(7f, 0f));
        Frames.RunFor(0.5f);

        Assert.Equal(
            [
                "Started 0",
                "Updated -66.7",
                "Updated -66.7",
                "Updated -66.7",
                "Left",
                "Ended 0",
                "Pinch Started",
                "Pinch Ended",
                "Started 0",
                "Updated 7",
                "Ended 0",
            ],
            heard
        );
    }

    [GameFact]
    public void A_mouse_that_aims_moves_the_finger_without_a_button_but_not_over_the_ui()
    {
        List<string> heard = [];
        Mouse.FeedPosition(Bench.Middle);
        Frames.Run();
        Bench.NewCanvas().Widget(new Button()).Object.Rect.Place(Alignment.Left, Vector2.Zero, new Vector2(200f, 100f));
        new SceneObject("Hand").Add(
            new Gestures
            {
                AvoidsUi = true,
                FollowsPointer = true,
                FingerMoved = motion => heard.Add($"{motion.Phase} {motion.Delta.X:0.#}"),
            }
        );
        Frames.Run();

        Mouse.FeedPosition(Bench.Middle + new Vector2(30f, 0f));
        Frames.Run();
        Mouse.FeedPosition(Bench.Middle + new Vector2(50f, 0f));
        Frames.RunFor(0.5f);
        Mouse.FeedPosition(new Vector2(100f, 360f));
        Frames.Run();
        Mouse.FeedPosition(new Vector2(120f, 360f));
        Frames.RunFor(0.5f);

        Assert.Equal(["Started 0", "Updated 30", "Updated 20", "Ended 0"], heard);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_mouse_move_comes_in_steps_that_a_finger_could_make(bool captured)
    {
        List<Gesture> heard = [];
        new SceneObject("Hand").Add(new Gestures { FingerMoved = heard.Add });
        Mouse.FeedPosition(Bench.Middle);
        Mouse.Feed(MouseButton.Left, true);
        Mouse.Captured = captured;
        Frames.Run();

        var move = new Vector2(-250f, 100f);
        if (captured)
            Mouse.FeedMotion(move);
        else
            Mouse.FeedPosition(Bench.Middle + move);
        Frames.Run();

        var steps = heard.Where(gesture => gesture.Phase == GesturePhase.Updated).ToList();
        Assert.Equal(4, steps.Count);
        Assert.All(steps, step => Assert.True(MathF.Abs(step.Delta.X) < 90f && MathF.Abs(step.Delta.Y) < 90f));
        Assert.True(Vector2.Distance(move, steps.Aggregate(Vector2.Zero, (sum, step) => sum + step.Delta)) < 0.01f);
        Assert.Equal(Mouse.Position, steps[^1].Position);
        Assert.Equal(captured ? Bench.Middle : Bench.Middle + move / 4f, steps[0].Position);
    }

    [GameFact]
    public void The_probe_tells_covered_buttons_faded_texts_and_deaf_buttons()
    {
        var canvas = Bench.NewCanvas();
        var deaf = canvas.Widget(new Button());
        var top = canvas.Widget(new Button { Clicked = () => { } }).Object;
        top.Child(100f, 40f).Add(new Label { Text = "<b>GO</b>" });
        canvas.Child(100f, 40f).With(new UiGroup { Alpha = 0f }).Add(new Label { Text = "Faded" });

        Assert.Equal(["GO"], UiProbe.VisibleLabels().Select(label => label.PlainText));
        Assert.Equal([(false, 0), (true, 1)], UiProbe.Pressables().Select(found => (found.IsReachable, found.Texts.Count)));
        Assert.Equal([deaf], UiProbe.DeafButtons(canvas));
    }
}
