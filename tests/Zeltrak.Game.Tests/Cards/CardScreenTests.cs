using Zeltrak.Game.Tests.Menus;

namespace Zeltrak.Game.Tests.Cards;

public sealed class CardScreenTests
{
    public CardScreenTests() => MenuScreen.NewProfile();

    [GameFact]
    public void A_detail_closed_by_its_own_button_leaves_the_back_stack()
    {
        var bar = MenuScreen.TopBarScene();
        var panel = CanvasUICardMissionInfo.Open(LoadCartas.FindCard(104)!)!;
        Frames.Run(2);
        Assert.Contains(panel, bar.scriptsToPressBack);

        MenuScreen.Press("Close");
        Frames.Run(2);

        Assert.DoesNotContain(panel, bar.scriptsToPressBack);
        bar.Back();
        Frames.Run(2);
    }

    [GameTheory]
    [InlineData(104, false)] // a skill
    [InlineData(9952, true)] // a perk: its charge
    [InlineData(991, false)] // cash
    public void A_briefing_tile_opens_the_details_of_its_card(int id, bool perk)
    {
        MenuScreen.TopBarScene();
        var card = LoadCartas.FindCard(id)!;
        var tile = new canvasuiinicio_card { mycard = card };
        new SceneObject("Card tile").Add(tile);

        tile.PressMoreInfo();
        Frames.Run(2);

        var panel = Scene.Find<CanvasUICardMissionInfo>();
        Assert.Same(card, panel?.mydatacard);
        Assert.Equal(perk, panel!.perkObj is { ActiveInTree: true });
    }

    /// <summary>
    /// Each level heads the column of its values, and the detail lies over the briefing's perk strip, whose stock it dims as
    /// all else behind it.
    /// </summary>
    [GameFact]
    public void A_details_levels_head_their_values_and_it_covers_the_perk_strip()
    {
        var bar = MenuScreen.TopBarScene();
        bar.PerksUI!.Active = true;
        var panel = CanvasUICardMissionInfo.Open(LoadCartas.FindCard(104)!)!;
        Frames.Run(2);

        foreach (
            var (level, value) in new[]
            {
                (panel.levelcard!, panel.skill_mejora_skill01_value_text!),
                (panel.levelcard2!, panel.skill_mejora_skill01_next_value_text!),
            }
        )
        {
            var (head, column) = (level.Rect.ScreenArea, value.Rect.ScreenArea);
            Assert.True(
                MathF.Abs(head.Right - column.Right) < 1f,
                $"{level.Text} ends at {head.Right}, its values at {column.Right}"
            );
        }
        var strip = bar.PerksUI.Rect.ScreenCentre;
        Assert.True(Pointer.HitAt(strip)?.IsInside(panel.Object) ?? false, $"{Pointer.HitAt(strip)?.Name} is over the detail");
    }

    /// <summary>
    /// A card whose levels change nothing, as a weapon's, shows no values and no next level; a skill card shows both.
    /// </summary>
    [GameTheory]
    [InlineData(5102, false)] // the Longbow, a starting gun
    [InlineData(5105, false)] // the Hornet, locked
    [InlineData(100, false)] // Cole, a starting hero
    [InlineData(104, true)] // a skill
    public void A_details_values_and_levels_show_only_for_a_card_that_changes_something(int id, bool values)
    {
        MenuScreen.TopBarScene();
        var panel = CanvasUICardMissionInfo.Open(LoadCartas.FindCard(id)!)!;
        Frames.Run(2);

        Assert.Equal(values, panel.skill_menu_obj!.ActiveInTree);
        Assert.Equal(values, panel.levelcard2!.Text != "");
    }

    /// <summary>
    /// A weapon's own card says what the weapon's panel says of it and no more of the panel: not its class, nor its figures.
    /// Its values being none, the band of where to find it stands beside the picture, ending with it, and the panel closes up
    /// under both, with no room left bare; the band holds its entries whole and has nothing to scroll into. The crate shop
    /// shows there under the name it bears, in each language, for a weapon held as for one still locked.
    /// </summary>
    [GameTheory]
    [InlineData(5102, "SNIPER", true, 1280, 720)] // the Longbow, a starting gun
    [InlineData(5105, "ASSAULT", false, 1024, 768)] // the Hornet, locked
    [InlineData(5102, "SNIPER", true, 2560, 1080)]
    public void A_weapons_details_describe_it_and_tell_where_to_find_it_beside_its_picture(
        int id,
        string kind,
        bool held,
        int width,
        int height
    )
    {
        List<string> wrong = [];
        Display.Resize(width, height);
        MenuScreen.TopBarScene();
        try
        {
            foreach (var code in LoadLanguage.Codes)
            {
                LoadLanguage.change_language_to(code);
                var card = LoadCartas.FindCard(id)!;
                var weapon = LoadCartas.myweapons.weaponslist.Single(weapon => weapon.CardLinkedToUnlock?.id == id);
                Assert.Equal(held, LoadCartas.CheckIfUnlockWeapon(weapon));
                var panel = CanvasUICardMissionInfo.Open(card)!;
                Frames.RunFor(1.5f);

                var texts = UiProbe
                    .VisibleLabels()
                    .Where(label => label.Object.IsInside(panel.Object))
                    .Select(label => label.Text)
                    .ToList();
                Assert.Equal(LoadLanguage.gettext(weapon.description), panel.descriptioncard!.Text);
                foreach (var told in new[] { kind, "Damage", "Clip size", "Reload time", "Rate of fire" })
                    if (texts.Any(text => LoadLanguage.ToUpper(text) == LoadLanguage.ToUpper(LoadLanguage.gettext(told))))
                        wrong.Add($"{code}: \"{LoadLanguage.gettext(told)}\" again");
                Assert.True(panel.myscrollrect!.Object.ActiveInTree, $"{code}: no band of where to find it");
                var shop = LoadLanguage.gettext("HUB_CRATES");
                var market = panel.blackmarket_detail?.Object.GetAllInChildren<Label>().Select(label => label.Text) ?? [];
                if (!market.Any(text => LoadLanguage.ToUpper(text) == shop))
                    wrong.Add($"{code}: the way to \"{shop}\" reads {string.Join(", ", market)}");
                var (window, band) = (panel.window!.Rect.ScreenArea, panel.myscrollrect.Object.Rect.ScreenArea);
                var (picture, title) = (panel.card_obj_front_image!.Rect.ScreenArea, panel.titlecard!.Rect.ScreenArea);
                // The screen's y runs up.
                if (band.X < picture.Right || MathF.Abs(band.Y - picture.Y) > 8f || band.Top < title.Y - 120f)
                    wrong.Add($"{code}: the band at {band} is not beside the picture at {picture}");
                if (MathF.Min(picture.Y, band.Y) - window.Y > 48f)
                    wrong.Add($"{code}: the panel ends at {window.Y}, what it shows at {MathF.Min(picture.Y, band.Y)}");
                var along = panel.myscrollrect.Object.Get<MoreAlong>()!;
                if (along.Arrow.ActiveInTree || panel.myscrollrect.Content.Size.X > panel.myscrollrect.Object.Rect.Area.Width)
                    wrong.Add($"{code}: the band of one entry scrolls on {panel.myscrollrect.Content.Size.X} units");
                if (BareRoomAfter(panel) is { } bare)
                    wrong.Add($"{code}: {bare}");
                if (BareRoomRightOf(panel) is { } right)
                    wrong.Add($"{code}: {right}");
                if (AnswerOutOfPlace(panel) is { } answer)
                    wrong.Add($"{code}: {answer}");
                Frames.Run(2);
                if (BareRoomAfter(panel) is { } left)
                    wrong.Add($"{code}: once the answer has gone, {left}");
                panel.Close();
                Frames.Run(2);
            }
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
        Assert.Equal<string>([], wrong);
    }

    /// <summary>
    /// A character's card reads down one column beside its picture: its name, its story, its values, its perks and then where
    /// to find more of it, in a band as wide as its entries, that has nothing to scroll into, and the panel ends under it.
    /// </summary>
    [GameTheory]
    [InlineData(500, "en")] // Reyes, still locked
    [InlineData(100, "de")] // Cole, a starting hero
    [InlineData(500, "ja")]
    public void A_characters_details_tell_where_to_find_it_under_its_perks_in_a_band_as_wide_as_its_entries(int id, string code)
    {
        MenuScreen.TopBarScene();
        List<string> wrong = [];
        try
        {
            LoadLanguage.change_language_to(code);
            var panel = CanvasUICardMissionInfo.Open(LoadCartas.FindCard(id)!)!;
            Frames.RunFor(1.5f);

            Assert.True(panel.myscrollrect!.Object.ActiveInTree);
            var (window, band) = (panel.window!.Rect.ScreenArea, panel.myscrollrect.Object.Rect.ScreenArea);
            var (picture, perks) = (panel.card_obj_front_image!.Rect.ScreenArea, panel.character_obj!.Rect.ScreenArea);
            var unit = band.Width / panel.myscrollrect.Object.Rect.Size.X;
            // The screen's y runs up.
            if (band.X < picture.Right || band.Top > perks.Y + 1f)
                wrong.Add($"band at {band}, not beside the picture at {picture} and under the perks at {perks}");
            if (BareRoomAfter(panel) is { } bare)
                wrong.Add(bare);
            if (band.Y - window.Y > 48f * unit)
                wrong.Add($"the panel ends at {window.Y}, the band at {band.Y}");
            var view = panel.myscrollrect.Content.Object.Parent!.Rect.Area.Width;
            if (panel.myscrollrect.Object.Get<MoreAlong>()!.Arrow.ActiveInTree || panel.myscrollrect.Content.Size.X > view)
                wrong.Add($"the band of one entry scrolls on {panel.myscrollrect.Content.Size.X} units over {view}");
            var heading = panel
                .myscrollrect.Object.GetAllInChildren<Label>()
                .Single(label => label.Text == LoadLanguage.gettext("WHERE TO FIND IT"));
            if (heading.Object.Rect.ScreenArea.Right > band.Right + 0.5f)
                wrong.Add("the band's heading runs out of it");
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
        Assert.Equal<string>([], wrong);
    }

    /// <summary>
    /// The panel of a card without values ends the values' room right of the farthest of what it holds, its title, its
    /// description or the band, with the room that the band takes for the answer to its shut market's entry while the
    /// market is shut, and a text does not run into that room.
    /// </summary>
    private static string? BareRoomRightOf(CanvasUICardMissionInfo panel)
    {
        var window = panel.window!.Rect;
        var scale = window.ScreenArea.Width / window.Area.Width;
        var band = panel.myscrollrect!.Object.Rect.ScreenArea;
        var answered = MenuLocks.IsOpen(MenuLocks.MarketKey)
            ? band.Right
            : band.X + (CanvasUICardMissionInfo.BandWidth(1) + CanvasUICardMissionInfo.AnswerRoom) * scale;
        var held = new[]
        {
            TextRight(panel.titlecard!, scale),
            TextRight(panel.descriptioncard!, scale),
            band.Right,
            answered,
        }.Max();
        var room = (window.ScreenArea.Right - held) / scale;
        return MathF.Abs(room - CanvasUICardMissionInfo.RightRoom) > 4f
            ? $"the panel ends {room} units right of what it holds, where its values' column keeps {CanvasUICardMissionInfo.RightRoom}"
            : null;
    }

    /// <summary>
    /// A perk card's detail fills the line of its charge as a skill's fills a value's line: its amount ends where a skill's
    /// figures end, and its bar runs on up to the amount, with no bare room between.
    /// </summary>
    [GameFact]
    public void A_perks_charge_fills_its_line_as_a_skills_values_do()
    {
        MenuScreen.TopBarScene();
        var skill = CanvasUICardMissionInfo.Open(LoadCartas.FindCard(104)!)!;
        Frames.RunFor(1.5f);
        var figuresEnd = skill.skill_mejora_skill01_next_value_text!.Rect.ScreenArea.Right;
        skill.Close();
        Frames.RunFor(1f);

        var perk = CanvasUICardMissionInfo.Open(LoadCartas.FindCard(9952)!)!;
        Frames.RunFor(1.5f);
        var window = perk.window!.Rect;
        var unit = window.ScreenArea.Width / window.Area.Width;
        var amount = perk.perkvalue!;
        var (amountEnd, amountBegins) = (amount.Rect.ScreenArea.Right, amount.Rect.ScreenArea.Right - amount.TextSize.X * unit);
        var bar = perk.perkfillbar!.Object.Parent!.Rect.ScreenArea;

        Assert.True(amount.Text.StartsWith('+') && amount.Text.EndsWith('%'), amount.Text);
        Assert.True(
            MathF.Abs(amountEnd - figuresEnd) <= 1f,
            $"the charge ends at {amountEnd}, a skill's figures at {figuresEnd}"
        );
        Assert.True(
            amountBegins - bar.Right <= 24f * unit,
            $"the bar ends at {bar.Right}, {(amountBegins - bar.Right) / unit:0} units short of the charge's {amount.Text}"
        );
    }

    /// <summary>Where a text set flush left ends on the screen.</summary>
    private static float TextRight(Label label, float scale) => label.Rect.ScreenArea.X + label.TextSize.X * scale;

    /// <summary>
    /// Room at the right of a band of where to find a card that holds only the crate shop, before any press: more than the
    /// band leaves at the left of it, shut market or not (the room for the answer comes with the answer); or none.
    /// </summary>
    private static string? BareRoomAfter(CanvasUICardMissionInfo panel)
    {
        var (band, market) = (panel.myscrollrect!.Object.Rect.ScreenArea, panel.blackmarket_detail!.Object.Rect.ScreenArea);
        var (before, after) = (market.X - band.X, band.Right - market.Right);
        return after > before + 1f ? $"the band of one entry ends {after} px after it, {before} px before it" : null;
    }

    /// <summary>
    /// The answer to a press of the shut market's entry stands inside the band, right of its entries, level with the entry,
    /// over no picture and no control: never across the panel's edge.
    /// </summary>
    private static string? AnswerOutOfPlace(CanvasUICardMissionInfo panel)
    {
        var entry = panel.blackmarket_detail!.Object;
        MenuScreen.Press(entry.GetInChildren<Button>()!.Object);
        Frames.RunFor(0.5f);
        var toast = Scene.Find<CanvasUISMS>();
        if (toast?.plate is not { } plate || toast.smstext.Text != MenuLocks.LockTextFor(MenuLocks.MarketKey))
            return "no answer to a press of the shut market";
        var (at, band, tile) = (
            UiProbe.OnScreen(plate.Object),
            panel.myscrollrect!.Object.Rect.ScreenArea,
            entry.Rect.ScreenArea
        );
        var picture = panel.card_obj_front_image!.Rect.ScreenArea;
        var covered = UiProbe
            .Pressables()
            .Where(widget => widget.IsReachable && UiProbe.OnScreen(widget.Object).Overlaps(at))
            .Select(widget => widget.Object.Name)
            .ToList();
        var inside = at.X >= band.X && at.Right <= band.Right + 0.5f && at.Y >= band.Y && at.Top <= band.Top + 0.5f;
        var level = MathF.Abs(at.Center.Y - tile.Center.Y) < 2f && at.X >= tile.Right;
        toast.Destroy();
        return !inside || !level || at.Overlaps(picture) || covered.Count > 0
            ? $"the answer at {at} stands off the band at {band} beside the entry at {tile}, over {string.Join(", ", covered)}"
            : null;
    }

    /// <summary>The stars stand for what the view shows: in the weapons' view, the weapon on show, none while it is locked.</summary>
    [GameFact]
    public void The_equipments_stars_follow_the_weapon_on_show()
    {
        SceneLoader.Load(MenuScenes.Characters);
        Frames.RunFor(1.5f);
        var scene = Scene.Find<SceneEquipmentController>()!;
        var stars = Scene.Find<uicharacterstarslevel>()!;
        scene.OpenWeapons();
        Frames.RunFor(1f);

        foreach (var (id, lit) in new[] { (2, 1), (5, 0), (1, 1) })
        {
            scene.PressWeaponScroll(LoadCartas.GetActualWeaponDatabyId(id)!);
            Frames.RunFor(0.5f);
            Assert.Equal(lit, stars.starsOK.Count(star => star.Active));
        }
    }

    [GameFact]
    public void The_mission_list_shows_the_market_then_the_played_missions_latest_first()
    {
        SavedData.SaveInt(MenuLocks.MarketKey, 1);
        var card = LoadCartas.FindCard(104)!;
        LoadCartas.GetlistCardsMissions();
        var missions = LoadCartas.GetListMissions_FromCard(card.id)!;
        foreach (var mission in missions.Take(3))
            SavedData.SaveBool(mission + "_isplayed", true);
        MenuScreen.TopBarScene();
        var panel = CanvasUICardMissionInfo.Open(card)!;

        Frames.RunFor(1.5f);

        Assert.True(panel.blackmarket_detail!.isavailable);
        Assert.Equal(missions.Take(3).Reverse(), panel.listmissions.Select(entry => entry.missionstring));
        // The rows start at the band's left edge, under its heading, however few there are.
        var band = panel.myscrollrect!.Object.Rect.ScreenArea;
        var first = panel.blackmarket_detail.Object.Rect.ScreenArea;
        Assert.InRange(first.Min.X - band.Min.X, 0f, 24f);
    }

    /// <summary>
    /// The band of missions rests on whole entries; while more lie beyond its right edge an arrow shows, whose press brings the
    /// next entry in, and at the band's end it goes. With the band holding all, there is no arrow.
    /// </summary>
    [GameTheory]
    [InlineData(2, false)]
    [InlineData(5, true)]
    public void The_mission_bands_arrow_shows_while_more_lie_beyond_and_steps_along(int played, bool more)
    {
        var card = LoadCartas.FindCard(104)!;
        LoadCartas.GetlistCardsMissions();
        var missions = LoadCartas.GetListMissions_FromCard(card.id)!;
        Assert.True(missions.Count >= 5, $"{missions.Count} missions drop the card");
        foreach (var mission in missions.Take(played))
            SavedData.SaveBool(mission + "_isplayed", true);
        MenuScreen.TopBarScene();
        var panel = CanvasUICardMissionInfo.Open(card)!;
        Frames.RunFor(1.5f);
        var along = panel.myscrollrect!.Object.Get<MoreAlong>()!;
        var view = panel.myscrollrect.Content.Object.Parent!.Rect.ScreenArea;

        Assert.Equal(more, along.Arrow.ActiveInTree);
        Assert.All(
            panel.listmissions.Select(entry => entry.Object.Rect.ScreenArea).Where(entry => entry.X < view.Right),
            entry =>
                Assert.True(entry.Right <= view.Right + 0.5f, $"an entry at {entry} is cut by the band's edge at {view.Right}")
        );
        if (!more)
            return;
        MenuScreen.Press("More");
        Frames.RunFor(0.2f);
        Assert.True(panel.listmissions[0].Object.Rect.ScreenArea.X - view.X is > -0.5f and < 24f, "the first mission leads");
        for (var i = 0; i < 4 && along.Arrow.ActiveInTree; i++)
        {
            MenuScreen.Press("More");
            Frames.RunFor(0.2f);
        }
        Assert.False(along.Arrow.ActiveInTree, "the arrow stays at the band's end");
    }

    /// <summary>
    /// The black-market row opens with the market, after the mission that opens it on every other way in. Locked, it reads
    /// clearly under its lock, and a press on it answers with that mission, as the crates' tab does; open, it leads there.
    /// </summary>
    [GameTheory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_market_row_opens_with_the_market_and_answers_with_its_lock_until_then(bool marketOpen, bool seventhWon)
    {
        SavedData.SaveInt(MenuLocks.MarketKey, marketOpen ? 1 : 0);
        SavedData.SaveInt("mission_7_obj_0", seventhWon ? 1 : 0);
        MenuScreen.TopBarScene();
        var panel = CanvasUICardMissionInfo.Open(LoadCartas.FindCard(104)!)!;
        Frames.RunFor(1.5f);
        var market = panel.blackmarket_detail!;
        Assert.Equal((marketOpen, !marketOpen), (market.isavailable, market.locked_icon!.ActiveInTree));

        if (!marketOpen)
        {
            var name = market.mission_name;
            var behind = market.bgimage!.Color;
            var shown = Color.Blend(behind, name.Color.WithAlpha(1f), name.Color.A * UiProbe.Opacity(name.Object));
            Assert.True(shown.ContrastWith(behind) >= 4.5f, $"the locked row's name stands at {shown.ContrastWith(behind):0.0}");
        }
        MenuScreen.Press(market.Object.GetInChildren<Button>()!.Object);
        Frames.RunFor(0.5f);
        if (marketOpen)
            Assert.Equal(MenuScenes.Market, SceneLoader.Active.Name);
        else
            Assert.Contains("UNLOCK AFTER MISSION 5", MenuScreen.Texts);
    }

    [GameTheory]
    [InlineData(false, 0, 0, true)] // never stored: always available
    [InlineData(true, 2, 0, true)]
    [InlineData(true, 0, 100, false)] // no attempts, within the reload period
    [InlineData(true, 0, 28800, true)] // a whole period has passed
    public void A_played_mission_is_available_while_it_has_attempts(bool stored, int attempts, int age, bool available)
    {
        if (stored)
            SavedData.SaveInt("mission_3_numreplaysdisponibles", attempts);
        SavedData.SaveInt("mission_3_replaylasttime", Garrovar.datetime_now() - age);
        Assert.Equal(available, CanvasUICardMissionInfo.IsMissionAvailable("mission_3"));
    }

    [GameFact]
    public void Dragging_the_first_of_three_active_perks_to_the_third_slot_gives_two_three_one()
    {
        foreach (var id in new[] { 9951, 9952, 9953 })
            ActiveCardList.AddPerkCard(LoadCartas.FindCard(id)!);
        SceneLoader.Load(MenuScenes.Perks);
        Frames.RunFor(1f);
        var board = UIMenuRareCards._instance!;

        board.activePerks_cards[0].SiblingIndex = 2;
        board.ReordenaActivePerkList();

        Assert.Equal([9952, 9953, 9951], ActiveCardList.activePerkDatacardlist().Select(card => card.id));
        Assert.Equal(
            "ACTIVE PERK CARDS (3/9)",
            board.category_template!.Parent!.Children.Select(Title).First(text => text.Length > 0)
        );
    }

    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_perk_boards_tiles_lie_apart_and_inside_the_board_at_every_shape_of_screen(int width, int height)
    {
        Display.Resize(width, height);
        SceneLoader.Load(MenuScenes.Perks);
        Frames.RunFor(1f);
        var board = UIMenuRareCards._instance!;

        var content = board.scrollrect!.Content.Object;
        var tiles = content
            .GetAllInChildren<UiRect>()
            .Where(rect => rect.Object.Parent == content || rect.Object.Parent == board.activePerksParent)
            .Where(rect => rect.Object.ActiveInTree && rect.Width == PerksScene.TileWidth)
            .Select(ScreenBox)
            .ToList();
        var inside = ScreenBox(board.scrollrect.Object.Rect);

        Assert.True(tiles.Count >= 9, $"{tiles.Count} tiles");
        Assert.All(tiles, tile => Assert.InRange(tile.Right, inside.Left, inside.Right + 0.5f));
        foreach (var (tile, index) in tiles.Select((tile, index) => (tile, index)))
            Assert.DoesNotContain(tiles.Skip(index + 1), other => Overlap(tile, other));
        // The nine free slots of a player with no active card stand in even rows, none left alone on the next.
        var rows = content
            .Children.Where(child => child.Name == "Free slot" && child.ActiveInTree)
            .GroupBy(slot => MathF.Round(ScreenBox(slot.Rect).Top))
            .Select(row => row.Count())
            .ToList();
        Assert.Equal(9, rows.Sum());
        Assert.Single(rows.Distinct());
    }

    [GameFact]
    public void A_locked_heros_skill_bars_lie_below_the_roster_and_inside_the_info_panel()
    {
        SceneLoader.Load(MenuScenes.Characters);
        Frames.RunFor(1.5f);
        var scene = Scene.Find<SceneEquipmentController>()!;
        var locked = LoadCartas.mycharacters.characterslist.First(hero => !LoadCartas.CheckIfUnlockCharacter(hero));

        scene.PressCharacterScroll(locked);
        Frames.RunFor(1f);

        var skills = scene.panelskill_selected!;
        var lines = skills.barrasSkillsobj.Append(skills.LevelCombatUI!.Object).Select(line => ScreenBox(line.Rect)).ToList();
        var roster = ScreenBox(scene.PerksPanel!.FindDeep("Roster")!.Rect);
        var panel = ScreenBox(scene.panelCharacters!.Rect);
        Assert.True(lines.Count >= 2, $"{lines.Count} skill lines");
        Assert.True(scene.PerksPanel.ActiveInTree);
        Assert.All(lines, line => Assert.False(Overlap(line, roster), $"a skill line at {line} covers the roster at {roster}"));
        Assert.All(lines, line => Assert.InRange(line.Bottom, panel.Bottom, panel.Top));
    }

    private static (float Left, float Bottom, float Right, float Top) ScreenBox(UiRect rect)
    {
        var (low, high) = (rect.ToScreen(rect.Area.Min), rect.ToScreen(rect.Area.Max));
        return (low.X, low.Y, high.X, high.Y);
    }

    private static bool Overlap(
        (float Left, float Bottom, float Right, float Top) a,
        (float Left, float Bottom, float Right, float Top) b
    ) => a.Left < b.Right - 0.5f && b.Left < a.Right - 0.5f && a.Bottom < b.Top - 0.5f && b.Bottom < a.Top - 0.5f;

    [GameFact]
    public void The_perk_board_is_headed_by_the_picture_of_homes_perk_cards_tile()
    {
        static HashSet<string> Pictures(SceneObject owner) =>
            [.. owner.Tree().SelectMany(node => node.GetAll<Image>()).Select(image => image.Sprite?.AssetName).OfType<string>()];
        for (var won = 1; won <= 8; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        SceneLoader.Load(MenuScenes.Main);
        Frames.RunFor(1f);
        var tile = Pictures(UiProbe.Pressables().First(widget => widget.Object.Name == "HUB_CARDS").Object);

        SceneLoader.Load(MenuScenes.Perks);
        Frames.RunFor(1f);
        var title = UiProbe.VisibleLabels().First(label => label.Text == LoadLanguage.gettext("PERK CARDS"));
        var heading = Pictures(title.Object.Parent!);

        // Energy's bolt is not the perk cards' picture: the heading wears the one that leads to this board from home.
        Assert.NotEmpty(heading);
        Assert.Subset(heading, tile);
    }

    [GameTheory]
    [InlineData("perks")]
    [InlineData("equipo")]
    [InlineData("Characters")]
    public void Escape_leaves_each_card_scene_for_the_main_menu(string scene)
    {
        SceneLoader.Load(scene);
        Frames.RunFor(1.5f);

        MenuScreen.PressKey(Key.Escape);
        Frames.RunUntil(() => SceneLoader.Active.Name == MenuScenes.Main, 10f);

        Assert.Equal(MenuScenes.Main, SceneLoader.Active.Name);
    }

    [GameFact]
    public void Skill_changes_add_up_and_the_combat_level_box_fills_from_fifty()
    {
        var skill = LoadCartas.myskills.Habilidades[0];
        Change[] changes = [new(skill, 1.10f, 30), new(skill, 0.95f, 20)];
        PanelSkillModificadas? panel = null;
        Scene.Build(() => panel = CardWidgets.SkillPanel(Zeltrak.Content.Screens.Kit.Ui.Screen("Panel"), 320f, 3));
        Frames.Run();

        panel!.CardWithhabilidadesToShow = [.. changes.Select(change => change.Card)];
        panel.CreateBars();

        var line = panel.barrasSkillsobj.Single().Get<barraUISkillModified>()!;
        Assert.Equal(("+5%", 0.05f), (line.skill_valor.Text, MathF.Round(line.skill_box_plus!.FillAmount, 3)));
        Assert.Equal(("+50", 1f), (panel.LevelCombatUI!.skill_valor.Text, panel.LevelCombatUI.skill_box_plus!.FillAmount));
    }

    private sealed record Change(DataHabilidad Skill, float Value, int CombatLevel)
    {
        public DataCard Card { get; } =
            new()
            {
                id = 190 + (int)(Value * 100),
                nivelesMejora =
                [
                    new()
                    {
                        NivelCombate = CombatLevel,
                        SkillModificadas = [new() { habilidadTomodify = Skill, ValorToModify = Value }],
                    },
                ],
            };
    }

    private static string Title(SceneObject header) => header.Find("title")?.Get<Label>()?.Text ?? "";
}

public sealed class ShutRowAnswerTests
{
    public ShutRowAnswerTests() => MenuScreen.NewProfile();

    /// <summary>
    /// While the crate shop is shut, a press on its row in a card's band of where to find it answers with the lock beside
    /// the row, a margin clear of the band's edges (outside it, or inside the room that it keeps for the answer, off its
    /// entries) and of the dialog's at every size, as it keeps from everything else that it
    /// stands off, and the layout reading finds nothing wrong with it: on a character's card, whose band stands under its perks,
    /// and on a weapon's, whose band stands beside its picture.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_shut_rows_answer_keeps_its_margin_from_the_band(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            List<string> faults = [];
            SceneLoader.Load(MenuScenes.Characters);
            Frames.RunFor(1.5f);
            var scene = Scene.Find<SceneEquipmentController>()!;
            var cards = new (string Name, Action Open)[]
            {
                ("Reyes", () => scene.ShowInfoCard(LoadCartas.mycharacters.characterslist.First(hero => hero.name == "Reyes"))),
                ("Hornet", () => scene.ShowInfoCard(LoadCartas.GetActualWeaponDatabyId(5)!)),
                // A gun whose words end short of the band's room for the answer.
                ("Ranger AR", () => scene.ShowInfoCard(LoadCartas.GetActualWeaponDatabyId(1)!)),
            };
            foreach (var (name, open) in cards)
            {
                open();
                Frames.RunFor(1.5f);
                var panel = Scene.Find<CanvasUICardMissionInfo>()!;
                var wide = panel.window!.Rect.ScreenArea.Width;
                MenuScreen.Press(panel.blackmarket_detail!.Object.GetInChildren<Button>()!.Object);
                Frames.RunFor(0.5f);
                var toast = Assert.Single(Scene.FindAll<CanvasUISMS>());
                // The window stands still as the answer comes and goes: only the band grows into the room it keeps.
                var answered = panel.window!.Rect.ScreenArea.Width;
                var (plate, band) = (toast.plate!, panel.myscrollrect!.Object.Rect.ScreenArea);
                var margin = plate.Object.Get<KeepsClear>()!.Margin * plate.PixelsPerUnit;
                var answer = plate.ScreenArea;
                var apart = MathF.Max(
                    MathF.Max(band.X - answer.Right, answer.X - band.Right),
                    MathF.Max(band.Y - answer.Top, answer.Y - band.Top)
                );
                // Or in the room that the band keeps after its entries for it, as far in from each of its edges.
                var within = MathF.Min(
                    MathF.Min(answer.X - band.X, band.Right - answer.Right),
                    MathF.Min(answer.Y - band.Y, band.Top - answer.Top)
                );
                var entries = panel
                    .myscrollrect.Content.Object.Children.Where(entry => entry.ActiveInTree)
                    .Select(entry => entry.Rect.ScreenArea);
                if (apart < margin - 0.5f && (within < margin - 0.5f || entries.Any(answer.Overlaps)))
                    faults.Add($"{name}: the answer at {answer} stands {apart:0} px from the band at {band}, within its margin");
                faults.AddRange(
                    UiProbe.LayoutFaults().Where(fault => fault.Contains("CanvasUISMS")).Select(fault => $"{name}: {fault}")
                );
                Frames.RunFor(2.5f);
                var after = panel.window!.Rect.ScreenArea.Width;
                if (MathF.Abs(answered - wide) > 0.5f || MathF.Abs(after - wide) > 0.5f)
                    faults.Add(
                        $"{name}: the window {wide:0} px wide grows to {answered:0} px for the answer and to {after:0} px after it"
                    );
                panel.Close();
                Frames.RunFor(0.5f);
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }
}
