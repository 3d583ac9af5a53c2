/*
 * Plays the reward screen as a player would and checks what it shows and what it pays. A test
 * makes a CanvasUIRecompensa, hands it amounts or cards to lay out, lets game time pass with
 * Frames, picks cards, and then reads the screen, the wallet in Garrovar or the saved data. Game
 * state is shared and static, so the constructor prepares it first and a test overrides a saved
 * value before making its screen. Waits between steps matter: cards, counters and offers change
 * over time, and an assertion made too early reads a half-played animation.
 */
using Zeltrak.Game.Tests.Menus;

namespace Zeltrak.Game.Tests.Rewards;

public sealed class RewardScreenTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this setup runs again before every one,
    /// theory rows included.
    /// </summary>
    public RewardScreenTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        // With 5 saved, a card left after the picks carries a gold offer; the test of the training
        // saves 0 instead and finds a lock there.
        SavedData.SaveInt("tutorialActivated", 5);
        SavedData.SaveInt("tutorialMenuActivated", 999);
    }

    /// <summary>
    /// Three amounts make three cards: 300 cash, 2 gold and 1 energy, paid in that order as cards
    /// open. One star allows one pick, so two cards are left over for the tests of offers and
    /// locks. The screen comes back after 1.5 seconds of play, ready for SelectCard.
    /// </summary>
    private static CanvasUIRecompensa ThreeCardsOnePick()
    {
        var screen = CanvasUIRecompensa.Create()!;
        screen.CreateSortedCardsFromClosedList(300, 2, 0, 0, 0, 1, 0, 0, 0, null, null);
        screen.totalstars = 1;
        Frames.RunFor(1.5f);
        return screen;
    }

    [GameFact]
    public void The_pick_text_counts_down_and_each_card_pays_the_next_entry_whichever_is_tapped()
    {
        // The pick count is left unset here, unlike in ThreeCardsOnePick, and the text asks to
        // open both cards.
        var screen = CanvasUIRecompensa.Create()!;
        screen.CreateSortedCardsFromClosedList(300, 2, 0, 0, 0, 0, 0, 0, 0, null, null);
        Frames.RunFor(1.5f);
        // Both cards are the player's: nothing to choose, only to open.
        Assert.Equal("OPEN 2 CARDS", screen.eligecartastext!.Text);

        // The second card is tapped first on purpose: it must still pay the first entry, 300 cash,
        // and leave the gold at 0.
        screen.SelectCard(screen.CartasSinMostrar[1]);
        Frames.RunFor(0.2f);

        Assert.EndsWith("(1 LEFT)", screen.eligecartastext.Text);
        Assert.Equal((300, 0), (Garrovar.monedas(), Garrovar.gold()));
        // The repeated tap falls on a card already open and must neither pay nor use up a pick.
        // The other card then brings the second entry, so the wallet ends at 300 and 2.
        screen.SelectCard(screen.CartasSinMostrar[1]);
        screen.SelectCard(screen.CartasSinMostrar[0]);
        Frames.RunFor(1f);
        Assert.Equal((300, 2, false), (Garrovar.monedas(), Garrovar.gold(), screen.eligecartastext.Object.Active));
        Assert.True(screen.buttoncontinue!.Active);
    }

    /// <summary>A card takes a press while a press would pick it; an open card, and one that no pick is left for, do not.</summary>
    [GameFact]
    public void Only_a_card_that_a_press_would_pick_takes_presses()
    {
        var screen = ThreeCardsOnePick();
        // Gives one word per card in screen order, "pick" when the card's own object is a
        // reachable pressable. Buttons lying on a card are other objects, so an offer on a
        // leftover card does not count.
        string Pressed() =>
            string.Join(
                ' ',
                screen.CartasSinMostrar.Select(card =>
                    UiProbe.Pressables().Any(widget => widget.Object == card.Object && widget.IsReachable) ? "pick" : "-"
                )
            );
        // Read before the pick, since Pressed looks at the live screen at the moment it is called.
        var before = Pressed();

        screen.SelectCard(screen.CartasSinMostrar[0]);
        Frames.RunFor(3f);

        Assert.Equal(("pick pick pick", "- - -"), (before, Pressed()));
    }

    /// <summary>
    /// The reward screen holds the bar, so that no tab leads away from cards still shut; a tab that the campaign keeps shut
    /// leads nowhere, and answers there as on every screen, with the mission that opens it.
    /// </summary>
    [GameTheory]
    [InlineData("TOPBAR_TEAM", "UNLOCK AFTER MISSION 4")]
    [InlineData("TOPBAR_CRATES", "UNLOCK AFTER MISSION 5")]
    [InlineData("TOPBAR_TASKS", "UNLOCK AFTER MISSION 6")]
    [InlineData("TOPBAR_STORE", "UNLOCK AFTER MISSION 4")]
    public void Over_the_rewards_a_shut_tab_names_the_mission_that_opens_it(string tab, string told)
    {
        SavedData.SaveInt("mission_1_obj_0", 1);
        // The campaign scene is loaded before the rewards are made, so that its top bar is there
        // for the screen to hold.
        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(2f);
        ThreeCardsOnePick();
        // The text must be missing before the press, or finding it afterwards would not show that
        // the press brought it.
        Assert.DoesNotContain(told, MenuScreen.Texts);
        MenuScreen.Press(tab);
        Frames.RunFor(0.5f);

        Assert.Contains(told, MenuScreen.Texts);
        // Home and map are not shut by the campaign in these rows, yet they must be unusable while
        // cards wait.
        Assert.Equal((false, false), (Usable("TOPBAR_HOME"), Usable("TOPBAR_MAP")));
    }

    /// <summary>
    /// Also false when no widget of that name is found, so a false result alone does not prove that
    /// the tab is on screen.
    /// </summary>
    private static bool Usable(string name) =>
        UiProbe.Pressables().Any(widget => widget.Object.Name == name && widget is { IsReachable: true, IsUsable: true });

    [GameFact]
    public void Each_picked_amount_arrives_whole_energy_above_a_full_bar_included()
    {
        // Starts from a full bar, so a reward clamped to the maximum would add nothing and fail
        // the last check, which wants one above it.
        Garrovar.player_energy = Garrovar.player_CurrentMAXenergy;
        // The expected values are counted from these readings, so the test does not depend on what
        // the wallet starts with.
        var (cash, gold, energy) = (Garrovar.monedas(), Garrovar.gold(), Garrovar.player_energy);
        var screen = CanvasUIRecompensa.Create()!;
        screen.CreateSortedCardsFromClosedList(450, 2, 0, 0, 0, 1, 0, 0, 0, null, null);
        Frames.RunFor(1.5f);

        // Loops over a copy, because a list changed during its own enumeration throws, and
        // SelectCard works on the screen that owns this one.
        foreach (var card in screen.CartasSinMostrar.ToList())
            screen.SelectCard(card);
        Frames.RunFor(3f);

        Assert.Equal((cash + 450, gold + 2, energy + 1), (Garrovar.monedas(), Garrovar.gold(), Garrovar.player_energy));
    }

    /// <summary>
    /// The pick line stands in the crate's light, over the glare of the opened lid and the rays: a dark plate under it keeps it
    /// readable, and goes when the line does.
    /// </summary>
    [GameFact]
    public void The_pick_text_stands_on_a_dark_plate_of_its_own_while_it_shows()
    {
        var screen = CanvasUIRecompensa.Create()!;
        screen.CreateSortedCardsFromClosedList(300, 1, 0, 0, 0, 0, 0, 0, 0, null, null);
        Frames.RunFor(1.5f);
        var line = screen.eligecartastext!;
        // Searches the siblings listed ahead of the line and takes the nearest that qualifies. It
        // must be running, at least 0.6 opaque, cover the middle of the text and be no narrower
        // than it. The height limit of twice the line rules out a backdrop that darkens the whole
        // screen. Each call searches afresh, so the same function serves before and after the
        // picks.
        Image? Plate() =>
            line
                .Object.Parent!.Children.TakeWhile(sibling => sibling != line.Object)
                .Select(sibling => sibling.Get<Image>())
                .LastOrDefault(image =>
                    image is { Plate: not null, IsRunning: true }
                    && image.Color.A >= 0.6f
                    && image.Object.Rect.ScreenArea.Contains(UiProbe.TextOnScreen(line).Center)
                    && image.Object.Rect.ScreenArea.Width >= UiProbe.TextOnScreen(line).Width
                    && image.Object.Rect.ScreenArea.Height < 2f * line.Object.Rect.ScreenArea.Height
                );
        Assert.NotNull(Plate());

        // Two cards and two picks: after these no pick is left, which is what takes the line away.
        screen.SelectCard(screen.CartasSinMostrar[0]);
        screen.SelectCard(screen.CartasSinMostrar[1]);
        Frames.RunFor(1f);

        // The line and its plate are checked apart, since hiding the text alone would leave an
        // empty dark strip.
        Assert.False(line.Object.Active);
        Assert.Null(Plate());
    }

    [GameTheory]
    [InlineData("ja", "カードを2枚開け", "カードを2枚開け (残り1枚)")]
    [InlineData("ru", "ОТКРОЙ 2 КАРТЫ", "ОТКРОЙ 2 КАРТЫ (ОСТАЛОСЬ 1)")]
    [InlineData("tr", "2 KART AÇ", "2 KART AÇ (1 KALDI)")]
    public void The_pick_text_is_a_sentence_of_the_language_with_its_numbers_in_place(string code, string before, string after)
    {
        // The language is switched before the screen is made, so that its texts are built in it
        // from the start.
        LoadLanguage.change_language_to(code);
        var screen = CanvasUIRecompensa.Create()!;
        screen.CreateSortedCardsFromClosedList(300, 2, 0, 0, 0, 0, 0, 0, 0, null, null);
        Frames.RunFor(1.5f);
        Assert.Equal(before, screen.eligecartastext!.Text);

        // One of two picks is used, so the remaining count in the expected text is 1 while the
        // total stays 2.
        screen.SelectCard(screen.CartasSinMostrar[1]);
        Frames.RunFor(0.2f);

        Assert.Equal(after, screen.eligecartastext.Text);
    }

    /// <summary>
    /// Russian is tried with 5, which takes "наград"; the form used after 2 to 4, "награды", would
    /// fail that row.
    /// </summary>
    [GameTheory]
    [InlineData("en", 4, "Congratulations! Choose 4 rewards!")]
    [InlineData("ru", 5, "Поздравляем! Выберите 5 наград!")]
    [InlineData("ja", 4, "おめでとう！報酬を4個選ぼう！")]
    public void The_menu_tutorial_over_the_rewards_says_how_many_to_choose_in_a_sentence_of_the_language(
        string code,
        int picks,
        string text
    )
    {
        LoadLanguage.change_language_to(code);
        var screen = CanvasUIRecompensa.Create()!;
        // The number in the sentence comes from the screen's totalstars, so no cards need to be
        // laid out. The screen must be linked to the tutorial before tut0 runs.
        screen.totalstars = picks;
        var tutorial = TutorialMenusController.Create();
        tutorial._canvasrecompensa = screen;

        tutorial.tut0();

        Assert.Equal(text, tutorial.textoelige!.Text);
    }

    [GameFact]
    public void After_the_picks_a_card_left_opens_once_for_its_gold_and_not_within_a_second_of_the_offer()
    {
        var screen = ThreeCardsOnePick();
        Assert.Equal("CHOOSE 1 CARD", screen.eligecartastext!.Text);
        // This pick takes the first entry, 300 cash, so the gold is still 0 when 10 is added
        // below.
        screen.SelectCard(screen.CartasSinMostrar[0]);
        Frames.RunFor(0.5f);
        var left = screen.CartasSinMostrar[2];
        Assert.True(left.openbygold_obj!.Active);
        Garrovar.addgold(10);

        // Only half a second has passed since the pick, so this press must be ignored and cost
        // nothing.
        left.OpenByGold();
        Assert.Equal(10, Garrovar.gold());
        Frames.RunFor(1f);
        // Pressed twice in a row once the wait is over: the second press must not charge or open
        // again.
        left.OpenByGold();
        left.OpenByGold();
        Frames.RunFor(1f);

        // 10 gold less a price of 1 leaves 9, and the opened card pays the next entry, 2 gold,
        // which makes 11. A double charge or a double reward would give another sum.
        Assert.Equal(9 + 2, Garrovar.gold());
        Assert.Equal(2, screen.CartasElegidas.Count);
        Assert.Equal(1, SavedData.LoadInt("num_veces_openbygold", 0));
    }

    /// <summary>
    /// A card left shut by the training says, right under its lock where the player looks, that more cards open later, and
    /// stays shut.
    /// </summary>
    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void A_card_left_shut_by_the_training_says_under_it_when_pressed_and_stays_shut(int width, int height)
    {
        // Units between the lock and the notice, at most: a few steps of the layout, not the far side of the screen.
        const float NearUnits = 32f;
        Display.Resize(width, height);
        // Replaces the constructor's 5 before the screen exists, so the leftover card gets a lock
        // and not a gold offer.
        SavedData.SaveInt("tutorialActivated", 0);
        var screen = ThreeCardsOnePick();
        screen.SelectCard(screen.CartasSinMostrar[0]);
        Frames.RunFor(0.5f);
        var left = screen.CartasSinMostrar[2];
        Assert.True(left.blocked_obj!.Active);

        // Calls the card's own click handler, the way a pointer press reaches it, since SelectCard
        // would stand for a pick.
        left.OnPointerClick(default);
        Frames.RunFor(0.5f);

        var notice = Scene.Find<CanvasUISMS>()!;
        // Checked by key and by wording: the first ties the notice to the card's text, the second
        // catches a key with no translation or a changed sentence.
        Assert.Equal(LoadLanguage.gettext(CartaUI.LockedCardTextKey), notice.smstext.Text);
        Assert.Equal("MORE CARDS OPEN IN LATER MISSIONS", notice.smstext.Text);
        var (plate, lockArea) = (notice.plate!.ScreenArea, left.blocked_obj.Rect.ScreenArea);
        // Distance in pixels from the lock's lower edge down to the notice's upper edge: 0 means
        // they touch, and a negative value means that they overlap.
        var gap = lockArea.Y - plate.Top;
        // The limit is in layout units and the gap in pixels, hence the factor: at 2 pixels per
        // unit, 32 units allow 64 pixels.
        Assert.True(gap >= 0f && gap <= NearUnits * notice.plate.PixelsPerUnit, $"the notice {plate} under the lock {lockArea}");
        // The notice must span the lock's middle across the screen, as a small vertical gap alone
        // would also fit a notice far to one side.
        Assert.True(
            plate.X <= lockArea.Center.X && plate.Right >= lockArea.Center.X,
            $"the notice {plate} beside the lock {lockArea}"
        );
        Assert.Single(screen.CartasElegidas);
        Display.Resize(1280, 720);
    }

    [GameFact]
    public void A_card_already_opened_takes_no_gold_for_its_offer()
    {
        var screen = ThreeCardsOnePick();
        screen.SelectCard(screen.CartasSinMostrar[0]);
        Frames.RunFor(0.5f);
        var left = screen.CartasSinMostrar[2];
        // Opens the card as a finished video would, without playing one.
        screen.OpenByVideo(left);
        // Waits past the first second, in which a gold press is refused anyway, so that only the
        // card being open can explain the refusal below.
        Frames.RunFor(1.2f);
        // The expected total is read after the video's reward has been paid, and the 10 gold added
        // next makes sure that the offer could be afforded.
        var gold = Garrovar.gold() + 10;
        Garrovar.addgold(10);

        left.OpenByGold();
        Frames.RunFor(0.5f);

        Assert.Equal((gold, 2), (Garrovar.gold(), screen.CartasElegidas.Count));
    }

    [GameFact]
    public void A_card_left_opens_for_a_watched_video_which_spends_one_of_the_days_card_videos()
    {
        // The video needs time to become ready, and the card is asked for its video button only
        // after that.
        Frames.RunUntil(() => RewardedAdsHandler.Instance!.IsReady());
        var screen = ThreeCardsOnePick();
        screen.SelectCard(screen.CartasSinMostrar[0]);
        Frames.RunFor(0.5f);
        var left = screen.CartasSinMostrar[1];
        Assert.True(left.buttonvideo!.Active);

        left.RequestVideo();
        // The flag must be up as soon as the video is requested, with no frame in between, and
        // down again once the video has ended.
        Assert.True(AppExitManager.IsNativePopupOnForeground);
        Frames.RunFor(7f);

        // The count is read with a default of 0, so finding 4 also proves that it was saved.
        Assert.Equal(
            (2, 4, false),
            (
                screen.CartasElegidas.Count,
                SavedData.LoadInt(CartaUI.CardVideosLeftKey, 0),
                AppExitManager.IsNativePopupOnForeground
            )
        );
        // The first pick took the 300 cash, so the card opened by the video pays the second entry,
        // 2 gold.
        Assert.Equal(2, Garrovar.gold());
    }

    [GameFact]
    public void Continue_in_a_menu_scene_with_no_player_camera_closes_the_screen()
    {
        var screen = ThreeCardsOnePick();
        screen.SelectCard(screen.CartasSinMostrar[0]);
        Frames.RunFor(1f);

        // The only pick is already made, so the screen is waiting on its continue button. No scene
        // is loaded by this test.
        screen.PressContinue();
        Frames.Run(2);

        Assert.False(screen.IsAlive);
    }

    [GameFact]
    public void A_refused_retry_can_be_pressed_again_and_an_accepted_one_spends_its_energy_once()
    {
        MLoadMission.missionconfigData = new MissionConfigData { missionstring = "sm_1_1", energyneeded = 3 };
        var screen = ThreeCardsOnePick();
        Garrovar.player_energy = 1;
        // Announced before the call, because the refused retry logs this error.
        Errors.Expect("no tienes sufiente energia!");

        screen.RetryMission();
        // A refusal must leave no trace: energy still 1, the button live and no reload begun.
        Assert.Equal((1, true, false), (Garrovar.player_energy, screen.retrybutton!.Interactable, screen.isreloading));

        Garrovar.player_energy = 7;
        screen.RetryMission();
        // The button is switched on again by force, so that the second call is not held back by
        // its state alone. Energy goes from 7 to 4; a second charge would leave 1.
        screen.retrybutton.Interactable = true;
        screen.RetryMission();
        Assert.Equal((4, true), (Garrovar.player_energy, screen.isreloading));
    }

    /// <summary>RETRY's energy price stands inside the button at its right end, clear of the caption.</summary>
    [GameFact]
    public void The_retry_price_stands_clear_of_its_caption()
    {
        MLoadMission.missionconfigData = new MissionConfigData { missionstring = "sm_1_1", energyneeded = 1 };
        var screen = ThreeCardsOnePick();
        // Set before showBtContinue, which brings up the buttons, so that RETRY appears among
        // them.
        screen.showretry_onrecompensa = true;
        screen.showBtContinue();
        Frames.RunFor(0.5f);

        // These areas are all measured on screen, so they can be compared although the objects
        // have different parents.
        var button = UiProbe.OnScreen(screen.retrybutton!.Object);
        var caption = UiProbe.TextOnScreen(screen.retrybutton.Caption);
        var figure = UiProbe.TextOnScreen(screen.retryenergytext!);
        var icon = UiProbe.OnScreen(screen.retryenergytext!.Holder.FindDeep("Icon")!);

        Assert.Equal("1", screen.retryenergytext!.Text);
        Assert.All(
            [icon, figure],
            price =>
                Assert.True(price.X >= button.X && price.Right <= button.Right && !price.Overlaps(caption), $"{price} {caption}")
        );
        // Staying clear of the caption would also hold for a price to its left; this settles that
        // it stands to the right.
        Assert.True(icon.X > caption.Right, $"the energy icon at {icon.X} starts before the caption ends at {caption.Right}");
    }

    [GameFact]
    public void Escape_leaves_only_once_the_picks_are_made_and_closes_a_currency_pop_up_first()
    {
        var screen = ThreeCardsOnePick();
        var popup = Template.At(canvasuinogold.TemplatePath).Make<canvasuinogold>();
        Frames.Run();
        // The first press must go to the pop-up alone: the screen under it stays.
        Press(Key.Escape);
        Assert.Equal((false, true), (popup.IsAlive, screen.IsAlive));

        // No pop-up is left, but the pick is still owed, so this press does nothing.
        Press(Key.Escape);
        Assert.True(screen.IsAlive);
        screen.SelectCard(screen.CartasSinMostrar[0]);
        Frames.RunFor(1f);
        Press(Key.Escape);
        Assert.False(screen.IsAlive);
    }

    /// <summary>
    /// Holds the key for one frame and then releases it, so that a later call counts as a new
    /// press. The two frames after the release let a closed screen go before the caller looks.
    /// </summary>
    private static void Press(Key key)
    {
        Keyboard.Feed(key, down: true);
        Frames.Run();
        Keyboard.Feed(key, down: false);
        Frames.Run(2);
    }

    [GameFact]
    public void A_newer_screen_closes_an_older_one_that_waits_on_its_continue_but_not_a_missions()
    {
        var older = CanvasUIRecompensa.Create()!;
        older.CreateSortedCardsFromClosedList(300, 0, 0, 0, 0, 0, 0, 0, 0, null, null);
        var mission = CanvasUIRecompensa.Create()!;
        // Marks the screen as a mission's before its cards are laid out; this mark is what should
        // spare it.
        mission.MissionRewards = true;
        mission.CreateSortedCardsFromClosedList(0, 4, 0, 0, 0, 0, 0, 0, 0, null, null);
        Frames.RunFor(1f);

        // The third screen is the newer one; laying out its cards is the step that should close
        // the first.
        CanvasUIRecompensa.Create()!.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 1, 0, 0, 0, null, null);
        Frames.Run(2);

        Assert.Equal((false, true), (older.IsAlive, mission.IsAlive));
    }

    /// <summary>A perk won from a crate on home refreshes no strip: the strip belongs to the briefing, and would stay over every screen.</summary>
    [GameFact]
    public void A_perk_won_on_home_leaves_the_perk_strip_hidden()
    {
        SavedData.SaveInt("mission_6_obj_0", 1);
        Menus.MenuScreen.OpenMainMenu();
        LoadCartas.LoadAllCards();
        // Chosen by what it is and not by a number, so the test holds when the card list changes.
        var perk = LoadCartas.allcards!.cards.First(card =>
            card.categoria == DataCard._categoria.carta_temporal && card.perkability is not null
        );
        var screen = CanvasUIRecompensa.Create()!;
        // The amounts are all 0, so the perk is the only card; the last two lists pair cards with
        // their copies.
        screen.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 0, 0, 0, 0, [perk], [1]);
        Frames.RunFor(1.5f);

        screen.SelectCard(screen.CartasSinMostrar[0]);
        Frames.RunFor(1f);

        Assert.False(CanvasUIUpper.instance!.PerksUI!.ActiveInTree);
    }

    /// <summary>
    /// A weapon's card counts its copies up from what he held to what he holds with the reward, as a skill's does: a first
    /// Hornet reads "0/10" while the card turns, and "1/10", as the weapons screen then shows, once it has counted.
    /// </summary>
    [GameFact]
    public void A_weapon_card_counts_up_to_the_copies_held_with_the_reward()
    {
        LoadCartas.LoadAllCards();
        var hornet = LoadCartas.allcards!.cards.First(card => card.weapon_owned is { weapon_name: "Hornet" });
        var screen = CanvasUIRecompensa.Create()!;
        screen.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 0, 0, 0, 0, [hornet], [1]);
        Frames.RunFor(1.5f);

        var card = screen.CartasSinMostrar[0];
        screen.SelectCard(card);
        // Half a second falls before the count starts, so the old number must still show; the 3
        // seconds below let it finish.
        Frames.RunFor(0.5f);
        Assert.Equal("0/10", card.num_cartas_text!.PlainText);
        Frames.RunFor(3f);
        Assert.Equal("1/10", card.num_cartas_text.PlainText);
    }

    /// <summary>A skill's count past its goal, as "3/2", stands on a full copies bar, which reads as enough for the next level.</summary>
    [GameFact]
    public void A_count_past_its_goal_stands_on_a_full_copies_bar()
    {
        LoadCartas.LoadAllCards();
        var perk = LoadCartas.FindCard(9955)!;
        var skill = LoadCartas.FindCard(104)!;
        // One copy is held beforehand and the reward brings 2, which gives the 3 of "3/2".
        LoadCartas.AddSpecificCard(skill, 1);
        var screen = CanvasUIRecompensa.Create()!;
        screen.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 1, 0, 0, 0, [perk, skill], [2, 2]);
        Frames.RunFor(1.5f);

        foreach (var card in screen.CartasSinMostrar.ToList())
        {
            screen.SelectCard(card);
            Frames.RunFor(0.2f);
        }
        Frames.RunFor(5f);

        var shown = screen.CartasSinMostrar.Where(card => card.mycartadata is not null).ToList();
        // The energy card has card data too, so three cards are expected; a lower count would mean
        // that one did not open.
        Assert.Equal(3, shown.Count);
        var skillCard = shown.Single(card => card.mycartadata == skill);
        Assert.Equal("3/2", skillCard.num_cartas_text!.Text);
        // 3 of 2 would be a fill of 1.5, and the bar must stop at 1.
        Assert.Equal(1f, skillCard.num_cartas_fill!.FillAmount);

        // The light figures stand on the bar's green, and must read on it.
        var (figures, bar) = (skillCard.num_cartas_text, skillCard.num_cartas_fill);
        // A bar with a gradient plate is judged by the middle of its two colours, tinted by the
        // bar; one without is judged by its plain colour.
        var green = bar.Plate is { } plate ? Color.Blend(plate.From, plate.To, 0.5f) * bar.Color : bar.Color;
        Assert.True(figures.Color.ContrastWith(green) >= 4.5f, $"contrast {figures.Color.ContrastWith(green):F2}");
    }
}
