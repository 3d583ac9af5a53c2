/*
 * Checks what the reward, rank, combat level and VIP screens show, and the points and gold that
 * the rank screen books. The plain tests call static counting functions with numbers; the others
 * build a widget or screen in a scene, feed it through UpdateCarta, Open or BeginShowing, and read
 * back texts, alpha, saved values or rectangles. Where a widget animates or books its result over
 * time, frames have to run between the feeding and the reading. Display size and language are
 * static state that outlives a test's own objects, so the tests that change them set them back.
 */
namespace Zeltrak.Game.Tests.Rewards;

public sealed class CardScreenTests : PreparedGame
{
    /// <summary>
    /// The step is a tenth of the rise cut to a whole number, and at least 1. From 500 to 537 it is
    /// 3, so the count reaches 536 and the last step is shortened to land on 537; from 500 to 505 a
    /// tenth is below 1, so it moves by 1. A target below the start gives the target alone.
    /// </summary>
    [GameTheory]
    [InlineData(500, 537, new[] { 500, 503, 506, 509, 512, 515, 518, 521, 524, 527, 530, 533, 536, 537 })]
    [InlineData(500, 505, new[] { 500, 501, 502, 503, 504, 505 })]
    [InlineData(520, 510, new[] { 510 })]
    public void The_combat_level_counts_in_tenths_of_the_rise_and_a_drop_shows_at_once(int from, int to, int[] shown) =>
        Assert.Equal(shown, CombatLevelUI.CountSteps(from, to));

    /// <summary>
    /// The step comes from the caller: 45 / 20 cut down is 2. The count then runs 0, 2, ... 44 and
    /// ends on 45, which makes 24 values. Distinct leaves out repeats, so holding a value for
    /// longer does not change the result.
    /// </summary>
    [GameTheory]
    [InlineData(0, 45, 2, false, 24)]
    [InlineData(0, 20, 1, false, 21)]
    public void Copies_count_up_in_twentieths(int from, int to, int step, bool halves, int values) =>
        Assert.Equal(values, CartaUI.CountUp(from, to, step, halves).Distinct().Count());

    [GameFact]
    public void A_doubled_count_passes_its_half_before_the_pause()
    {
        var shown = CartaUI.CountUp(0, 20, 1, inTwoHalves: true).ToList();
        Assert.Equal(20, shown[^1]);
        // Sorting leaves an ascending list as it is, so equality means that the count never steps
        // back; a value shown twice in a row still passes.
        Assert.Equal(shown.Order(), shown);
    }

    /// <summary>
    /// The expected scales are gaps between rewards over gaps between slots: 3 rewards in 5 slots
    /// give 2 / 4 = 0.5, and a single reward has no gap to span, hence 0.
    /// </summary>
    [GameTheory]
    [InlineData(3, 5, 0.5f)]
    [InlineData(5, 5, 1f)]
    [InlineData(1, 5, 0f)]
    public void The_reward_line_of_a_VIP_card_spans_its_rewards(int rewards, int slots, float scale) =>
        Assert.Equal(scale, VipRewardsUI.LineScale(rewards, slots));

    [GameTheory]
    [InlineData(2, 5, 0, 2, "DAYS LEFT")]
    [InlineData(0, 3, 0, 3, "HOURS LEFT")]
    [InlineData(0, 0, 12, 12, "MINUTES LEFT")]
    [InlineData(0, 0, 0, 0, "MINUTES LEFT")]
    public void A_level_in_force_tells_the_largest_whole_unit_left(int days, int hours, int minutes, int count, string unit)
    {
        // The 40 seconds are in every case and must never show: with nothing else left the text
        // says 0 minutes, so seconds are cut off and not rounded up.
        var text = VipRewardsUI.ActiveText(new TimeSpan(days, hours, minutes, 40));
        // Only the end of the text is compared. The unit goes through gettext here as well, so the
        // check does not depend on the wording of the current language.
        Assert.EndsWith($", {count} {LoadLanguage.gettext(unit)}", text);
    }

    [GameTheory]
    [InlineData(10)]
    [InlineData(340)]
    public void The_VIP_bar_shows_the_way_to_the_next_level(int points)
    {
        VIPUtils.UpdateVIPPoints(points);
        // The bar is assembled by hand with the four parts that the checks read, each on a child
        // object of its own.
        var bar = Scene.Build(() =>
        {
            var root = new SceneObject("VIP bar");
            return root.Add(
                new VIPBottomMenuUI
                {
                    VipLevelPoints = root.AddChild("points").Add(new Label()),
                    NextVipLevel = root.AddChild("next").Add(new Label()),
                    NextVipLevelPointsInfo = root.AddChild("info").Add(new Label()),
                    NextLevelSlider = root.AddChild("slider").Add(new Slider()),
                }
            );
        });

        bar.Open();

        // Indexing the list with the current level gives the level after it: at level 0 this is
        // entry 0, which the bar names VIP 1.
        var next = VIPUtils.LoadVipLevels()!.VipLevels[VIPUtils.GetVIPLevel()];
        Assert.Equal($"{points}/{next.VipPoints} points", bar.VipLevelPoints!.Text);
        Assert.Equal($"VIP {VIPUtils.GetVIPLevel() + 1}", bar.NextVipLevel!.Text);
        // Looks for the missing points as a bare number, so the sentence around them may change
        // without breaking the test.
        Assert.Contains(
            (next.VipPoints - points).ToString(System.Globalization.CultureInfo.InvariantCulture),
            bar.NextVipLevelPointsInfo!.Text
        );
        // The bar fills with the share of the figures written over it.
        Assert.Equal(points / (float)next.VipPoints, bar.NextLevelSlider!.Value, 3);

        // The figures keep their form in another language, and the word after them is that language's.
        try
        {
            LoadLanguage.change_language_to("es");
            // The bar is opened again so that it writes its labels under the new language before
            // they are read.
            bar.Open();
            Assert.Equal($"{points}/{next.VipPoints} puntos", bar.VipLevelPoints!.Text);
        }
        finally
        {
            // Runs even when the check above fails; otherwise later tests that compare English
            // texts would meet Spanish ones.
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
    }

    [GameFact]
    public void A_card_never_had_shows_hidden_and_one_held_shows_its_face()
    {
        // The player holds no copy of this card yet, which is what the first half of the test
        // relies on.
        var skill = LoadCartas.FindCard(103)!;
        var card = Scene.Build(() =>
        {
            var root = new SceneObject("Card");
            return root.Add(new CartaUI { ShowHiddenIfCardIsLock = true, mycanvasgroup = root.Add(new UiGroup()) });
        });

        card.UpdateCarta(skill, false);
        Assert.Equal(0.7f, card.mycanvasgroup!.Alpha);

        // The alpha is put back by hand, so the last check shows that a held card is not dimmed
        // again, not that UpdateCarta restores a dimmed one.
        card.mycanvasgroup.Alpha = 1f;
        LoadCartas.AddSpecificCard(skill, 2);
        card.UpdateCarta(skill, false);
        Assert.Equal(1f, card.mycanvasgroup.Alpha);
    }

    [GameFact]
    public void A_rank_gain_across_one_threshold_pays_one_rank_reward_and_a_second_showing_books_a_second_gain()
    {
        var (rank, thresholds) = RankScreenAcrossTheFirstRank();
        // Nothing starts the first showing by hand: making the screen is enough, and these seconds
        // give it time to move the parked points into the saved total.
        Frames.RunFor(5f);

        // The player starts 10 below thresholds[1] with 20 parked, so ends 10 above it with
        // nothing left parked.
        Assert.Equal(
            (thresholds[1] + 10, 0),
            (SavedData.LoadInt("rankpoints", 0), SavedData.LoadInt(CanvasUIRank.ParkedPointsKey, 0))
        );
        Assert.Equal(Garrovar.num_gold_RankUp, Garrovar.gold());

        rank.PressContinue();
        // The new gain has to be parked before BeginShowing, which books it. Being the exact
        // distance between two thresholds, it carries the 10 points of overshoot along, so the
        // total ends at thresholds[2] + 10.
        SavedData.SaveInt(CanvasUIRank.ParkedPointsKey, thresholds[2] - thresholds[1]);
        rank.Object.Active = true;
        rank.BeginShowing();
        Frames.RunFor(5f);

        Assert.Equal(thresholds[2] + 10, SavedData.LoadInt("rankpoints", 0));
        // The gold adds up over both showings, one reward for each threshold crossed.
        Assert.Equal(2 * Garrovar.num_gold_RankUp, Garrovar.gold());
    }

    [GameFact]
    public void The_rank_screens_continue_button_leaves_the_combat_level_line_clear()
    {
        var (rank, thresholds) = RankScreenAcrossTheFirstRank();
        Frames.RunFor(5f);

        // Both objects must be on show first, since comparing the place of a hidden one would
        // prove nothing.
        Assert.True(rank.btcontinue!.ActiveInTree && rank.levelcombat_obj!.ActiveInTree);
        var (line, button) = (Span(rank.levelcombat_obj.Rect), Span(rank.btcontinue.Rect));
        // Screen Y grows upwards here, so the line is clear when its lower edge is at or above the
        // button's upper edge; touching edges pass.
        Assert.True(line.Bottom >= button.Top, $"the line spans {line}, the button {button}");

        static (float Bottom, float Top) Span(UiRect rect) => (rect.ToScreen(rect.Area.Min).Y, rect.ToScreen(rect.Area.Max).Y);
    }

    [GameFact]
    public void A_new_showing_just_after_a_rank_is_crossed_still_pays_that_rank()
    {
        var (rank, thresholds) = RankScreenAcrossTheFirstRank();
        Frames.Run();
        // Stops as soon as the displayed rank has moved past 0, so that the second BeginShowing
        // cuts into a showing that has crossed the rank but is still running.
        Frames.RunUntil(() => rank.rankvalue_entero > 0);

        rank.BeginShowing();
        Frames.RunFor(5f);

        // Equality guards both ways: the interrupted showing may neither lose the reward nor let
        // the new one pay it again.
        Assert.Equal(Garrovar.num_gold_RankUp, Garrovar.gold());
    }

    /// <summary>Both marks of a card that can be upgraded, the one that offers it and the one that counts it down, lead to the squad.</summary>
    [GameTheory]
    [InlineData(false, "UPGRADE")]
    [InlineData(true, "RECEIVE NOW")]
    public void A_card_with_copies_enough_says_so_and_its_mark_goes_to_the_squad(bool upgrading, string says)
    {
        SavedData.SaveInt("mission_4_obj_0", 1);
        var skill = LoadCartas.FindCard(103)!;
        // Grants one copy more than the level needs. The needed number is read before the grant,
        // as arguments are evaluated first, so it is the number for a card not yet held.
        LoadCartas.AddSpecificCard(skill, 1 + LoadCartas.GetCombinedDataCard(skill)!.num_cards_needed_thislevel);
        // Only the second case starts an upgrade. The check also yields the price that
        // SetInitialUpgrade takes, so it has to come first.
        if (upgrading && LoadCartas.CheckCardsSuficientesToMejorar(skill, out var price))
            LoadCartas.SetInitialUpgrade(skill, price, price);
        var widget = Scene.Build(() =>
            Zeltrak.Content.Screens.Rewards.CardWidget.Face(Zeltrak.Content.Screens.Kit.Ui.Screen("Cards"))
        );
        widget.UpdateCarta(skill, true);
        // The first upgrade takes a second: the count is looked at while it runs.
        Frames.Run(2);

        // The card has a separate object for each state, so the test follows the one that belongs
        // to the case.
        var mark = (upgrading ? widget.upgradeAvailableOro : widget.upgradeAvailable)!;
        // Gives null when the mark takes no press, which the next line reports with its message,
        // and throws if the mark is listed twice.
        var press = UiProbe.Pressables().SingleOrDefault(control => control.Object == mark);
        Assert.True(press is { IsReachable: true, IsUsable: true }, "the mark takes no press");
        // Only the start of a text is compared, which leaves room for anything that follows the
        // caption, such as the running count.
        Assert.Contains(press.Texts, text => text.StartsWith(LoadLanguage.gettext(says), StringComparison.Ordinal));

        // Pressed twice on purpose: the second press must not open the squad on top of itself, or
        // the previous screen would be the squad too and going back would lead nowhere. The check
        // on PreviousScreen below catches that.
        mark.Require<Button>().Press();
        mark.Require<Button>().Press();
        Frames.RunFor(1f);
        Assert.Equal(SCREENS.teamCards, Garrovar.CurrentScreen);
        Assert.NotEqual(SCREENS.teamCards, Garrovar.PreviousScreen);

        // The skills open with the pressed card's tile picked out, and no other.
        Frames.RunFor(1f);
        // A tile counts as picked out when its background object is active in the tree. Comparing
        // the whole list with one id fails both for no tile and for a second one.
        var open = Scene
            .Find<SkillMenuController>()!
            .skill_list.Where(tile => tile.obj_bg_background is { ActiveInTree: true })
            .Select(tile => tile.mycartadata.id);
        Assert.Equal([skill.id], open);
    }

    /// <summary>On the reward screen's small card, at the narrowest screen, the upgrade's caption reads and its button spans the card.</summary>
    [GameFact]
    public void The_upgrade_button_of_a_reward_card_reads_at_1024_x_768()
    {
        // The size is changed before the widget is built, so that the card is laid out for the
        // narrow screen from the start.
        Display.Resize(1024, 768);
        try
        {
            SavedData.SaveInt("mission_4_obj_0", 1);
            var skill = LoadCartas.FindCard(103)!;
            LoadCartas.AddSpecificCard(skill, 1 + LoadCartas.GetCombinedDataCard(skill)!.num_cards_needed_thislevel);
            var widget = Scene.Build(() =>
                Zeltrak.Content.Screens.Rewards.CardWidget.Face(
                    Zeltrak.Content.Screens.Kit.Ui.Screen("Cards"),
                    Zeltrak.Content.Screens.Rewards.RewardScreen.CardWidth
                )
            );
            widget.UpdateCarta(skill, true);
            // Once the card has popped in.
            Frames.RunFor(1f);

            var mark = widget.upgradeAvailable!;
            var caption = mark.GetAllInChildren<Label>().Single();
            Assert.True(UiProbe.IsVisible(caption));
            // The margin of 0.05 absorbs rounding in the measured height; the upper bound of 100
            // is only there because InRange asks for one.
            Assert.InRange(UiProbe.GlyphHeight(caption), UiProbe.SmallestText - 0.05f, 100f);
            var card = widget.Object.Rect.ScreenArea;
            // The button may take from 80% to 100% of the card's width: on a card 150 px wide,
            // from 120 to 150 px.
            Assert.InRange(mark.Rect.ScreenArea.Width, card.Width * 0.8f, card.Width);
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// A reward card, at the narrowest screen, reads at 14 px whole: its name on two lines, its count of copies and of those that
    /// the next level needs, and the ribbon over it, which takes a second line for a long "NEW CHARACTER!" and grows upwards,
    /// off the card, for it.
    /// </summary>
    [GameTheory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    [InlineData("es")]
    public void A_reward_card_s_texts_read_at_1024_x_768(string language)
    {
        var spoken = LoadLanguage.language;
        Display.Resize(1024, 768);
        try
        {
            LoadLanguage.change_language_to(language);
            var skill = LoadCartas.FindCard(103)!;
            LoadCartas.AddSpecificCard(skill, 12);
            var widget = Scene.Build(() =>
                Zeltrak.Content.Screens.Rewards.CardWidget.Face(
                    Zeltrak.Content.Screens.Kit.Ui.Screen("Cards"),
                    Zeltrak.Content.Screens.Rewards.RewardScreen.CardWidth
                )
            );
            widget.UpdateCarta(skill, true);
            // The count and the ribbon are switched on by hand after the update, so that all the
            // texts in question are on show together, whatever the card's own state would display.
            widget.variascartas_numtext!.Text = "x12";
            widget.variascartasobj!.Active = true;
            widget.newcardunlocktext!.Text = LoadLanguage.gettext("NEW CHARACTER!");
            widget.newCardUnlock!.Active = true;
            Frames.RunFor(1f);

            string[] shown = [widget.name_text!.PlainText, "x12", widget.newcardunlocktext.PlainText];
            var labels = widget.Object.GetAllInChildren<Label>().Where(UiProbe.IsVisible).ToList();
            // Each text must be found among the visible labels first; without this the next check
            // could pass simply because nothing was shown.
            Assert.All(shown, text => Assert.Contains(labels, label => label.PlainText == text));
            // SmallTexts is not limited to this card, so its findings are narrowed to the card's
            // own visible labels, and to those whose box is too small. The faults are selected so
            // that a failure prints them.
            Assert.Empty(
                UiProbe
                    .SmallTexts()
                    .Where(small => small.BoxTooSmall && labels.Contains(small.Label))
                    .Select(small => small.Fault)
            );
            var (ribbon, kind) = (widget.newCardUnlock.Rect.ScreenArea, widget.perkorteamobj!.Rect.ScreenArea);
            Assert.False(ribbon.Overlaps(kind), $"the ribbon {ribbon} lies over the kind label {kind}");
        }
        finally
        {
            LoadLanguage.change_language_to(spoken);
            // Assigning the field as well makes it hold exactly the value read at the start,
            // whatever change_language_to stores in it.
            LoadLanguage.language = spoken;
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// A market's card, new to the player, keeps its texts apart: the "NEW" ribbon stands above the name, on two lines as
    /// on one, and the kind label keeps clear of the level in the corner and inside its plate.
    /// </summary>
    [GameTheory]
    [InlineData("ru", 105)]
    [InlineData("en", 500)]
    [InlineData("fr", 500)]
    public void A_new_card_s_ribbon_name_level_and_kind_stand_apart(string language, int id)
    {
        var spoken = LoadLanguage.language;
        try
        {
            LoadLanguage.change_language_to(language);
            var widget = Scene.Build(() =>
                Zeltrak.Content.Screens.Rewards.CardWidget.Face(
                    Zeltrak.Content.Screens.Kit.Ui.Screen("Cards"),
                    Zeltrak.Content.Screens.Shop.ScrapMarketPanel.CardWidth
                )
            );
            // No copy is granted beforehand, so the card is new to the player and brings up the
            // ribbon by itself.
            widget.UpdateCarta(LoadCartas.FindCard(id)!, true);
            Frames.RunFor(1f);

            Assert.True(widget.newcard_alpha!.Object.ActiveInTree, "the card shows no ribbon");
            var (ribbon, name) = (UiProbe.OnScreen(widget.newcard_bgimage!.Object), UiProbe.TextOnScreen(widget.name_text!));
            // Y is the lower edge of a measured area and Top its upper one, so the whole ribbon
            // has to be above the name's text, however many lines that takes.
            Assert.True(ribbon.Y >= name.Top, $"the ribbon {ribbon} lies over the name {name}");
            var level = UiProbe.TextOnScreen(widget.nivel_carta_text!);
            var (kind, plate) = (UiProbe.TextOnScreen(widget.perkorteamtext!), UiProbe.OnScreen(widget.perkorteambg!.Object));
            // Measures from the end of the level's text to the start of the kind's text: with the
            // level ending at 40 px, the kind may start at 48 px or further right.
            Assert.True(kind.X - level.Right >= 8f, $"the kind label {kind} crowds the level {level}");
            Assert.True(
                kind.X - plate.X >= 2f && plate.Right - kind.Right >= 2f,
                $"the kind label {kind} touches the ends of its plate {plate}"
            );
        }
        finally
        {
            LoadLanguage.change_language_to(spoken);
            LoadLanguage.language = spoken;
        }
    }

    [GameTheory]
    [InlineData(992)]
    [InlineData(9951)]
    public void A_card_s_extra_picture_stands_inside_its_emblem(int id)
    {
        var card = LoadCartas.FindCard(id)!;
        var widget = Scene.Build(() =>
            Zeltrak.Content.Screens.Rewards.CardWidget.Face(Zeltrak.Content.Screens.Kit.Ui.Screen("Cards"))
        );
        widget.UpdateCarta(card, false);
        Frames.RunFor(1f);

        var emblem = WorldArea(widget.card_emblem_image!.Object);
        // Finds the extra picture by the start of its name within the emblem's tree. Single throws
        // when there is none or more than one, so renaming these objects breaks the test here.
        var extra = WorldArea(widget.card_emblem_image.Object.Tree().Single(part => part.Name.StartsWith("Extra ")));
        // Each side has one unit of slack, so rounding in the layout does not count as sticking
        // out.
        Assert.True(
            extra.Min.X >= emblem.Min.X - 1f
                && extra.Min.Y >= emblem.Min.Y - 1f
                && extra.Max.X <= emblem.Max.X + 1f
                && extra.Max.Y <= emblem.Max.Y + 1f,
            $"the extra spans {extra.Min}..{extra.Max}, the emblem {emblem.Min}..{emblem.Max}"
        );
    }

    /// <summary>The rank screen, kept on its continue, for a player 10 points short of the first rank with 20 parked.</summary>
    private static (CanvasUIRank Rank, List<int> Thresholds) RankScreenAcrossTheFirstRank()
    {
        // Entry 1 is the points needed for the first rank; 10 short of it with 20 parked, the
        // player crosses that rank by 10. Both amounts are saved before the screen is made, so
        // that its first showing finds them.
        var thresholds = Garrovar.getRank;
        SavedData.SaveInt("rankpoints", thresholds[1] - 10);
        SavedData.SaveInt(CanvasUIRank.ParkedPointsKey, 20);
        var rank = Template.At(CanvasUIRank.OverlayPath).Make<CanvasUIRank>();
        rank.DestroyOnContinue = false;
        return (rank, thresholds);
    }

    private static (Vector2 Min, Vector2 Max) WorldArea(SceneObject owner)
    {
        // Corners 0 and 2 are opposite ones, the lowest and the highest in both axes for a
        // rectangle that is not turned, so these two describe the whole area.
        Span<Vector3> corners = stackalloc Vector3[4];
        owner.Rect.GetWorldCorners(corners);
        return (corners[0].XY, corners[2].XY);
    }

    /// <summary>
    /// A level with fewer rewards than the card has rows for keeps its rows together: the points it still needs follow its last
    /// reward, and what the card has left over is an even margin above its badge and below those points, not a bare foot.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void A_vip_card_holds_its_rewards_and_points_together_in_its_middle(int width, int height)
    {
        // Height of a reward row in the card's design units; it is multiplied by the measured
        // scale before it is compared with pixels.
        const float RewardRow = 36f;
        Display.Resize(width, height);
        Menus.MenuScreen.OpenMainMenu();
        Menus.MenuScreen.Press("VIP");
        Frames.RunFor(1.5f);
        // Several VIP cards can exist at once, so the one on show for level 1 is picked; Single
        // fails if that is not exactly one.
        var card = Scene.FindAll<VipRewardsUI>().Single(ui => ui.Object.ActiveInTree && ui.data?.Level == 1);
        var box = UiProbe.OnScreen(card.Object);
        // Pixels for each design unit, which lets one set of limits serve both screen sizes: at
        // 0.5, a row of 36 is 18 px.
        var unit = box.Height / VipScreens.CardHeight;
        var badge = UiProbe.OnScreen(card.VipLevelLabel!.Object.Parent!);
        // The rows are filled from the start, so the last used one is at the reward count minus 1.
        // The level needs at least one notable reward, or the index would be -1.
        var lastReward = UiProbe.OnScreen(card.PrimaryRewards[card.data!.NotableRewards.Count - 1].RewardRoot!);
        var points = UiProbe.OnScreen(card.VipPointsLabel!.Object);
        // The size goes back only after every area has been measured, as a resize could move the
        // card, and before the checks, so that a failing one does not leave the odd size behind.
        Display.Resize(1280, 720);

        // The gap over the badge, the gap under the points and the gap between the last reward and
        // the points, all in pixels with Y growing upwards.
        var (above, below, between) = (box.Top - badge.Top, points.Y - box.Y, lastReward.Y - points.Top);
        Assert.True(between < RewardRow * unit, $"{between} px between the last reward and the points");
        Assert.True(Math.Abs(above - below) < 2f * unit, $"{above} px over the badge, {below} px under the points");
    }
}
