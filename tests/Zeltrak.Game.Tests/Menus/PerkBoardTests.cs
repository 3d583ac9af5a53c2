namespace Zeltrak.Game.Tests.Menus;

public sealed class PerkBoardTests
{
    public PerkBoardTests() => MenuScreen.NewProfile();

    /// <summary>The cards still to be found are named on the board, and none of them is called new.</summary>
    [GameFact]
    public void The_cards_to_be_found_show_their_names_and_no_new_badge()
    {
        SavedData.SaveInt("mission_8_obj_0", 1);
        SceneLoader.Load(MenuScenes.Perks);
        Frames.RunFor(2f);

        var perks = LoadCartas.allcards!.cards.Where(card => card.categoria == DataCard._categoria.carta_temporal).ToList();
        Assert.NotEmpty(perks);
        var names = Scene
            .Find<UIMenuRareCards>()!
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.Name == UIMenuRareCards.TileNameLabel && label.Object.ActiveInTree)
            .Select(label => label.Text)
            .ToList();
        Assert.All(perks, card => Assert.Contains(CartaUI.ShownName(card), names));
        Assert.DoesNotContain("NEW", MenuScreen.Texts);
        // The active cards wear off, and the line over them says so in plain English.
        Assert.Contains(MenuScreen.Texts, text => text.StartsWith("These temporary abilities", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each section's heading reads against what lies behind it: the dark room of the board, or the pale plate that the board
    /// lights under a heading written in a dark colour (the cards to be found).
    /// </summary>
    [GameFact]
    public void Each_section_s_heading_stands_out_from_what_is_behind_it()
    {
        SceneLoader.Load(MenuScenes.Perks);
        Frames.RunFor(2f);

        var room = Color.Hex(0x1B2B44);
        var headers = Scene
            .Find<UIMenuRareCards>()!
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.Name == "title" && label.Object.ActiveInTree)
            .ToList();
        Assert.Equal(2, headers.Count);
        foreach (var title in headers)
        {
            var plate = title.Object.Parent!.Find("plate");
            var behind = plate is { ActiveInTree: true } ? plate.Get<Image>()!.Plate!.From : room;
            Assert.True(Contrast(title.Color, behind) >= 3f, $"{title.Text}: {Contrast(title.Color, behind):0.0}");
        }
    }

    private static float Contrast(Color a, Color b)
    {
        static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        var (x, y) = (Luminance(a), Luminance(b));
        return (MathF.Max(x, y) + 0.05f) / (MathF.Min(x, y) + 0.05f);
    }

    /// <summary>
    /// Each found card's tile counts the charges held, as the briefing's strip does; a free slot, pressed, tells how the perk
    /// cards are used, and a slot that VIP adds leads to the VIP levels.
    /// </summary>
    [GameFact]
    public void The_board_counts_the_perks_held_and_its_slots_answer_a_press()
    {
        SavedData.SaveInt("mission_8_obj_0", 1);
        MenuScreen.HoldPerks((2, 1f));
        SceneLoader.Load(MenuScenes.Perks);
        Frames.RunFor(2f);
        var board = Scene.Find<UIMenuRareCards>()!;

        var held = board
            .generated_cards.Where(widget => widget.mycartadata?.perkability is not null)
            .Select(widget =>
                (
                    widget.mycartadata!.perkability!.id,
                    widget.Object.Parent!.FindDeep(UIMenuRareCards.TileHeldLabel)!.Get<Label>()!.Text
                )
            )
            .ToList();
        Assert.Contains((2, "x1"), held);
        Assert.All(held.Where(perk => perk.id != 2), perk => Assert.Equal("x0", perk.Text));

        MenuScreen.Press("Free slot");
        Frames.RunFor(0.3f);
        Assert.Contains(LoadLanguage.gettext(UIMenuRareCards.FreeSlotHintKey), MenuScreen.Texts);
        Frames.RunFor(3f);
        MenuScreen.Press("Extra slot");
        Frames.RunFor(1.5f);
        Assert.Contains(LoadLanguage.gettext("VIP LEVELS"), MenuScreen.Texts);
    }

    /// <summary>
    /// Scrolled to its end, the board shows its last row at the view's foot with the heading of its section still over it:
    /// the list ends where its cards do, at every size.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_board_scrolled_to_its_end_ends_at_its_last_row(int width, int height)
    {
        Display.Resize(width, height);
        SavedData.SaveInt("mission_8_obj_0", 1);
        SceneLoader.Load(MenuScenes.Perks);
        Frames.RunFor(2f);
        var board = Scene.Find<UIMenuRareCards>()!;
        board.scrollrect!.VerticalPosition = 0f;
        Frames.RunFor(1f);

        var view = board.scrollrect.Object.Rect.ScreenArea;
        var pitch = board.DistanceBetweenCardsY * view.Height / board.scrollrect.Object.Rect.Height;
        var lastRow = board.generated_cards.Min(card => card.Object.Parent!.Rect.ScreenArea.Y);
        Assert.InRange(lastRow - view.Y, 0f, pitch / 2f);
        var heading = board
            .Object.GetAllInChildren<Label>()
            .Single(label => label.Object.ActiveInTree && label.Text.StartsWith("CARDS TO BE FOUND", StringComparison.Ordinal));
        Assert.True(heading.Object.Rect.ScreenArea.Top <= view.Top, "the found cards' heading is scrolled away");
    }

    /// <summary>A card still to be found opens under the name and picture that its tile shows, not as an unknown card.</summary>
    [GameFact]
    public void A_card_of_the_board_pressed_opens_its_details_under_the_name_it_showed()
    {
        SavedData.SaveInt("mission_8_obj_0", 1);
        SceneLoader.Load(MenuScenes.Perks);
        Frames.RunFor(2f);
        // The cards to be found stand under the active section's free slots.
        Scene.Find<UIMenuRareCards>()!.scrollrect!.VerticalPosition = 0f;
        Frames.Run(2);
        var tile = UiProbe
            .Pressables()
            .First(found => found.Object.GetInChildren<CartaUI>()?.mycartadata is not null && found.IsReachable);
        var card = tile.Object.GetInChildren<CartaUI>()!.mycartadata;
        Mouse.FeedPosition(tile.Point);
        Frames.Run();
        foreach (var down in new[] { true, false })
        {
            Mouse.Feed(MouseButton.Left, down);
            Frames.Run(2);
        }

        var details = Scene.Find<CanvasUICardMissionInfo>()!;
        Assert.Same(card, details.mydatacard);
        Assert.False(SavedData.VAR_GET_BOOL_CARDUNLOCKED(card!.id, false), "the pressed card was found already");
        Assert.Equal(CartaUI.ShownName(card).ToUpperInvariant(), details.titlecard!.Text);

        // The panel closes up over what it explains: no bare stretch under its lowest text or picture.
        Frames.Run(2);
        var panel = details.window!;
        var lowest = panel
            .GetAllInChildren<UiRect>()
            .Where(part =>
                part.Object != panel
                && part.Object.ActiveInTree
                && (part.Object.Get<Label>() is { Text.Length: > 0 } || part.Object.Get<Image>() is not null)
            )
            .Min(part => part.ScreenArea.Min.Y);
        var bare = lowest - panel.Rect.ScreenArea.Min.Y;
        Assert.True(
            bare <= 0.1f * panel.Rect.ScreenArea.Height,
            $"{bare:0} px of the panel's {panel.Rect.ScreenArea.Height:0} lie bare under what it shows"
        );
    }

    /// <summary>
    /// The notice that a free slot answers with stands clear of the board's tiles and of every other control, at every shape of
    /// screen: it is read over the board, and a tile under its corner looks cut.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_free_slot_s_notice_stands_clear_of_the_board_s_tiles(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            SavedData.SaveInt("mission_8_obj_0", 1);
            MenuScreen.HoldPerks((2, 1f));
            SceneLoader.Load(MenuScenes.Perks);
            Frames.RunFor(2f);

            MenuScreen.Press("Free slot");
            Frames.RunFor(0.8f);
            var toast = Scene.Find<CanvasUISMS>()!;

            var notice = toast.plate!.ScreenArea;
            var canvas = toast.plate.Canvas!;
            var tiles = UiProbe.Taken(canvas).Controls.Concat(UiProbe.Taken(canvas).Panels).Where(notice.Overlaps).ToList();
            Assert.True(tiles.Count == 0, $"The notice at {notice} lies over {string.Join(", ", tiles)}");
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }
}
