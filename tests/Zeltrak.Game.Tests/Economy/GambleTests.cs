namespace Zeltrak.Game.Tests.Economy;

public sealed class GambleTests
{
    public GambleTests() => GameBoot.Prepare(Scratch.Folder);

    private static GamblingController Enter(int gold = 0, bool firstEver = false)
    {
        SavedData.SaveInt("gold", gold);
        if (!firstEver)
            SavedData.SaveInt(GamblingController.GamblingsKey, 3);
        SceneLoader.Load(GamblingController.SceneName);
        Frames.RunUntil(() => Scene.Find<GamblingController>() is { IsRunning: true });
        var gamble = Scene.Find<GamblingController>()!;
        gamble.Press_Start();
        Frames.Run(2);
        return gamble;
    }

    /// <summary>Hits a target as the gun does, and waits for the reveal to end.</summary>
    private static void Hit(GamblingController gamble, int target = 0)
    {
        gamble.Run(gamble.DianasSetData(gamble.dianas[target]));
        Frames.RunFor(2.5f);
    }

    private static GamblingController.GamblingRewardsData Selected(GamblingController gamble) =>
        gamble.candidates[gamble.id_candidate_selected];

    [GameFact]
    public void The_first_gamble_gives_its_fixed_prizes_and_its_first_skull_in_round_12()
    {
        var gamble = Enter(firstEver: true);
        var slots = new List<int>();
        for (var round = 1; round <= 12; round++)
        {
            slots.Add(Selected(gamble).id);
            if (round < 12)
                Hit(gamble, round % 4);
        }

        Assert.Equal([0, 2, 1, 0, 3, 0, 0, 2, 0, 3, 1, 3], slots);
        Assert.True(Selected(gamble).isdead);
    }

    [GameTheory]
    [InlineData(0, 25)]
    [InlineData(7, 250)]
    [InlineData(15, 750)]
    [InlineData(40, 750)]
    public void Each_continue_costs_more_up_to_750(int paid, int price)
    {
        var gamble = Enter();
        gamble.num_pagos = paid;
        Assert.Equal(price, gamble.NextContinuePrice);
    }

    [GameFact]
    public void The_skull_weighs_by_the_stake_and_the_round()
    {
        var gamble = Enter();
        Assert.Equal(0f, gamble.SkullWeight());
        gamble.level_counter = 4;
        gamble.rewards.Add(
            new()
            {
                card = new DataCard { gold_equivalent = 1f },
                valor = 49,
            }
        );
        gamble.gamblisto = 0;
        Assert.Equal(32f, gamble.SkullWeight());
        gamble.gamblisto = 30;
        Assert.Equal(120f, gamble.SkullWeight());
    }

    [GameFact]
    public void The_mouse_aims_as_it_moves_a_click_on_the_range_fires_and_the_mark_steps_aside_for_the_prizes()
    {
        var spot = new Vector2(440f, 210f);
        Mouse.FeedPosition(spot);
        Frames.Run();
        var gamble = Enter();
        // The targets stand up.
        Frames.RunFor(2f);
        var (yaw, pitch) = (gamble.yaw, gamble.pitch);

        // From the second target to the third, with no button held.
        Mouse.FeedPosition(spot + new Vector2(86f, 0f));
        Frames.Run();
        Assert.InRange(gamble.yaw - yaw, 11f, 13f);
        Assert.InRange(gamble.pitch - pitch, -0.5f, 0.5f);
        Assert.True(gamble.crosshair!.Active);
        Assert.True(Mouse.Hidden);

        Mouse.Feed(MouseButton.Left, true);
        Frames.Run();
        Mouse.Feed(MouseButton.Left, false);
        Frames.Run();
        Assert.True(gamble.isShowingTargetPrizes);
        Assert.False(gamble.crosshair.Active);
        Assert.False(Mouse.Hidden);
        Assert.NotNull(gamble.dianas[2].myreward);

        Frames.RunFor(2.5f);
        Assert.Single(gamble.rewards);
        Assert.True(gamble.crosshair.Active);
    }

    [GameFact]
    public void A_continue_pressed_twice_is_paid_once_and_plays_the_next_round()
    {
        var gamble = Enter(gold: 100);
        var round = gamble.level_counter;
        gamble.Action_PlayerDead();

        gamble.Press_PayContinue();
        gamble.Press_PayContinue();
        Frames.RunFor(1.5f);

        Assert.Equal((75, round + 1, false), (Garrovar.gold(), gamble.level_counter, gamble.PlayerDead));
    }

    [GameFact]
    public void No_cash_out_while_the_skull_waits_and_no_shot_after_the_last_round()
    {
        var gamble = Enter();
        gamble.Action_PlayerDead();
        gamble.Press_CashOut();
        Assert.False(gamble.panel_cashout!.Active);

        gamble.PlayerDead = false;
        gamble.isShowingPopUp = false;
        gamble.canvasui_playerdead!.Active = false;
        gamble.level_counter = gamble.MAX_LEVEL;
        gamble.CreateNewRound();
        Assert.True(gamble.panel_EndGame!.Active);
        gamble.isShowingPopUp = false;
        gamble.PressShoot();
        Frames.RunFor(2f);
        Assert.Empty(gamble.rewards);
    }

    [GameFact]
    public void Cashing_out_hands_one_pair_per_card_with_the_sums_once()
    {
        var gamble = Enter();
        var cash = CanvasUIRecompensa.CurrencyCard(DataCard._tiposrareza.money)!;
        gamble.rewards.AddRange([new() { card = cash, valor = 500 }, new() { card = cash, valor = 700 }]);
        gamble.UpdateUI_Rewards();

        gamble.Press_CashOut();
        gamble.Press_RecibirPremios();
        gamble.Press_RecibirPremios();
        Frames.Run(2);

        Assert.Equal([new KeyValuePair<int, int>(cash.id, 1200)], RewardsHelper.PendingRewards.pendingcards);
        Assert.Equal(1, SavedData.LoadInt(GamblingController.CashOutsKey, 0));
    }

    [GameFact]
    public void Every_prize_of_a_round_can_be_handed_over()
    {
        var gamble = Enter();
        for (var round = 0; round < 30; round++)
        {
            gamble.GenerateCandidates();
            Assert.All(gamble.candidates, prize => Assert.True(prize.isdead || prize.card is not null));
        }
    }
}

public sealed class GambleEntryTests
{
    public GambleEntryTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        SavedData.SaveInt("mission_8_obj_0", 1);
        SavedData.SaveBool("abtest_Gambling01", true);
        SavedData.SaveInt("idbuild", Garrovar.CONTROL_VERSION);
    }

    private static GamblingMainMenuUI Entry()
    {
        var entry = Scene.Build(() => GambleEntry.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        Frames.RunUntil(() => entry.NowUTC != default, 10f);
        Frames.Run(1);
        return entry;
    }

    [GameFact]
    public void A_first_visit_finds_a_free_play()
    {
        var entry = Entry();

        Assert.True(entry.btn_free!.Active);
        Assert.False(entry.btn_payGold!.Active);
        var last = DateTime.FromFileTimeUtc(SavedData.LoadLong(GamblingMainMenuUI.LastPlayKey, 0));
        Assert.Equal(24, Math.Round((entry.NowUTC - last).TotalHours));
    }

    [GameFact]
    public void A_second_play_within_a_day_costs_50_gold_once()
    {
        SavedData.SaveLong(GamblingMainMenuUI.LastPlayKey, WallClock.UtcNow.AddHours(-2).ToFileTimeUtc());
        SavedData.SaveInt("gold", 120);
        var entry = Entry();
        Assert.True(entry.btn_payGold!.Active);

        entry.PayForPlay();
        entry.PayForPlay();
        Frames.RunFor(1.5f);

        Assert.Equal((70, true), (Garrovar.gold(), Garrovar.hasSpendGoldToPlayGambling));
        Assert.True(entry.ispresstoscene);
    }

    /// <summary>On the hub, at each size, the countdown to the next free play reads on its own tile and over no other control.</summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_hubs_countdown_to_the_next_free_play_stands_on_its_tile(int width, int height)
    {
        SavedData.SaveLong(GamblingMainMenuUI.LastPlayKey, WallClock.UtcNow.AddHours(-2).ToFileTimeUtc());
        Display.Resize(width, height);
        SceneLoader.Load(MenuScenes.Main);
        Frames.RunFor(3f);

        var entry = Scene.Find<GamblingMainMenuUI>()!;
        Assert.Matches(@"^21h:59m:\d\ds$", entry.timertext!.Text);
        var countdown = entry.timertext.Rect.ScreenArea;
        var tile = UiProbe.Pressables().Single(control => control.Object.Name == "DAILY SHOOTING").Object;
        Assert.True(
            tile.Rect.ScreenArea.Intersect(countdown) == countdown,
            $"{countdown} beyond its tile {tile.Rect.ScreenArea}"
        );
        Assert.Empty(
            UiProbe
                .Pressables()
                .Where(control =>
                    control.IsReachable && control.Object != tile && control.Object.Rect.ScreenArea.Overlaps(countdown)
                )
                .Select(control => control.Object.Path)
        );
    }
}
