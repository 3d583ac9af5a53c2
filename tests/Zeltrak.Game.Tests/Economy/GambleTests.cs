namespace Zeltrak.Game.Tests.Economy;

public sealed class GambleTests : PreparedGame
{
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
        // The targets stand up; CASH OUT answers from the first round on, as a run may end with nothing won.
        Frames.RunFor(2f);
        Assert.True(gamble.cashout_button!.IsUsable);
        var (yaw, pitch) = (gamble.yaw, gamble.pitch);

        // From the second target to the third, with no button held: the mouse goes about as far as the sight does on screen.
        Mouse.FeedPosition(spot + new Vector2(172f, 0f));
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

        // A press of CASH OUT would do nothing while the prizes show, and the button says so.
        Assert.False(gamble.cashout_button.IsUsable);

        // The next round opens as the targets fold: CASH OUT answers again, while the mark waits until every target stands, so
        // that it stands over no prize lying flat.
        Frames.RunFor(2.1f);
        Assert.Single(gamble.rewards);
        Assert.False(gamble.isShowingTargetPrizes);
        Assert.True(gamble.cashout_button.IsUsable);
        Assert.False(gamble.crosshair.Active);
        Frames.RunFor(2.5f);
        Assert.True(gamble.crosshair.Active);
    }

    /// <summary>
    /// The mouse on its way from the targets to CASH OUT crosses the range, and the sight swings with it; once it rests on the
    /// button the sight stands where it stood before that way began, and the way back from the button leaves it there too, so
    /// the targets are still in the sights after a look at the button or its question. The next motion, on the range, aims.
    /// </summary>
    [GameFact]
    public void A_way_of_the_mouse_to_cash_out_and_back_leaves_the_sight_where_it_stood()
    {
        var spot = new Vector2(440f, 210f);
        Mouse.FeedPosition(spot);
        Frames.Run();
        var gamble = Enter();
        Frames.RunFor(2f);
        Glide(spot + new Vector2(172f, 0f));
        Frames.RunFor(0.5f);
        // A first prize won, so that CASH OUT answers, and the next round's targets up under the sight.
        Mouse.Feed(MouseButton.Left, true);
        Frames.Run();
        Mouse.Feed(MouseButton.Left, false);
        Frames.RunFor(4.6f);
        Assert.Single(gamble.rewards);
        Assert.True(gamble.cashout_button!.IsUsable);
        var aimed = (gamble.yaw, gamble.pitch);
        var button = gamble.cashout_button.Object.Rect.ScreenCentre;

        Glide(button);
        Frames.RunFor(0.5f);
        var there = (gamble.yaw, gamble.pitch);
        Glide(spot + new Vector2(172f, 0f));
        Frames.RunFor(0.5f);
        var back = (gamble.yaw, gamble.pitch);
        Glide(spot);
        Frames.RunFor(0.5f);

        Assert.InRange(there.yaw - aimed.yaw, -1f, 1f);
        Assert.InRange(there.pitch - aimed.pitch, -1f, 1f);
        Assert.InRange(back.yaw - aimed.yaw, -1f, 1f);
        Assert.InRange(back.pitch - aimed.pitch, -1f, 1f);
        Assert.InRange(aimed.yaw - gamble.yaw, 11f, 13f);
        Glide(button);
        Mouse.Feed(MouseButton.Left, true);
        Frames.Run();
        Mouse.Feed(MouseButton.Left, false);
        Frames.Run();
        Assert.True(gamble.panel_cashout!.Active);
    }

    /// <summary>Moves the mouse there in even steps, a frame each, as a hand does.</summary>
    private static void Glide(Vector2 to)
    {
        var from = Mouse.Position;
        for (var step = 1; step <= 12; step++)
        {
            Mouse.FeedPosition(Vector2.Lerp(from, to, step / 12f));
            Frames.Run();
        }
    }

    /// <summary>From the sight's first aim every target stands whole inside the view, clear of its edges, at every shape of screen.</summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_four_targets_stand_inside_the_first_view(int width, int height)
    {
        Display.Resize(width, height);
        var gamble = Enter();
        Frames.RunFor(3f);
        var camera = gamble.cameraTransform.Get<Camera>()!;

        foreach (var target in gamble.dianas)
        {
            var board = target.dianaobj.Tree().SelectMany(owner => owner.GetAll<BoxCollider>()).Single().Bounds;
            var left = camera.WorldToViewport(new Vector3(board.Min.X, board.Center.Y, board.Min.Z)).X;
            var right = camera.WorldToViewport(new Vector3(board.Max.X, board.Center.Y, board.Min.Z)).X;
            Assert.True(left > 0.04f && right < 0.96f, $"a target from {left:0.000} to {right:0.000} of the view's width");
        }

        // Aimed at the outer edge of either end target, the sight still shows the other end whole: every prize shows once the
        // shot turns them.
        foreach (var aimed in new[] { gamble.dianas[0], gamble.dianas[^1] })
        {
            var board = Board(aimed);
            var outer = camera.WorldToViewport(board.Center).X < 0.5f ? board.Min.X : board.Max.X;
            var edge = new Vector3(outer, board.Center.Y, board.Min.Z);
            for (var step = 0; step < 8; step++)
            {
                gamble.yaw += (camera.WorldToViewport(edge).X - 0.5f) * 60f;
                Frames.Run();
            }
            foreach (var target in gamble.dianas)
            {
                var seen = Board(target);
                var left = camera.WorldToViewport(new Vector3(seen.Min.X, seen.Center.Y, seen.Min.Z)).X;
                var right = camera.WorldToViewport(new Vector3(seen.Max.X, seen.Center.Y, seen.Min.Z)).X;
                Assert.True(left > 0f && right < 1f, $"aimed at an end, a target from {left:0.000} to {right:0.000}");
            }
        }

        static Bounds Board(GamblingDiana target) =>
            target.dianaobj.Tree().SelectMany(owner => owner.GetAll<BoxCollider>()).Single().Bounds;
    }

    /// <summary>
    /// The bigger prizes' flag, shown from the sixth round on, stands over the range's sky: clear of every target and of the
    /// sight, which the screen's controls know nothing of, as the targets stand in the range and not on the screen.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_bigger_prizes_flag_stands_clear_of_the_targets_and_the_sight(int width, int height)
    {
        Display.Resize(width, height);
        var gamble = Enter();
        (gamble.level_counter, gamble.special_level_counter) = (8, 4);
        gamble.UpdateRoundInfo();
        Frames.RunFor(1f);
        var camera = gamble.cameraTransform.Get<Camera>()!;

        var flag = gamble.more_prizes_obj!;
        Assert.True(flag.ActiveInTree);
        Assert.Equal("40% BIGGER PRIZES NOW", gamble.more_prizes_txt!.Text);
        var area = flag.Rect.ScreenArea;
        Assert.True(area.Overlaps(gamble.more_prizes_txt.Rect.ScreenArea), $"the flag {area} apart from its words");
        Assert.False(area.Overlaps(gamble.crosshair!.Rect.ScreenArea), $"the flag {area} over the sight");
        foreach (var target in gamble.dianas)
        {
            var board = target.dianaobj.Tree().SelectMany(owner => owner.GetAll<BoxCollider>()).Single().Bounds;
            var corners = Enumerable
                .Range(0, 8)
                .Select(i =>
                    camera
                        .WorldToScreen(
                            new Vector3(
                                (i & 1) == 0 ? board.Min.X : board.Max.X,
                                (i & 2) == 0 ? board.Min.Y : board.Max.Y,
                                (i & 4) == 0 ? board.Min.Z : board.Max.Z
                            )
                        )
                        .XY
                )
                .ToList();
            var seen = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            Assert.False(area.Overlaps(seen), $"the flag {area} over a target {seen}");
        }
    }

    /// <summary>
    /// The bar shows seven places from the first round on, read in its window as a player sees it: rounds played (done),
    /// the current one framed, then those to come. The first rounds, with fewer played, show more to come, so the bar
    /// neither grows round by round nor shows a place with no round in it; from the fourth round the current one stands
    /// still in the middle.
    /// </summary>
    [GameFact]
    public void The_round_bar_shows_seven_rounds_from_the_first_with_the_current_one_framed()
    {
        var gamble = Enter();
        var seen = new List<(int Places, string Shown, string Current)>();
        var middles = new List<(float, float)>();
        for (var round = 1; round <= 5; round++)
        {
            Frames.Run(1);
            seen.Add((Drawn(gamble).Count, string.Join(" ", Drawn(gamble)), Current(gamble)));
            middles.Add(CurrentPlace(gamble.listUIRounds[0].Object.Parent!.Parent!));
            Hit(gamble);
        }

        Assert.Equal(
            [
                (7, "1 2 3 4 5 6 7", "1"),
                (7, "done 2 3 4 5 6 7", "2"),
                (7, "done done 3 4 5 6 7", "3"),
                (7, "done done done 4 5 6 7", "4"),
                (7, "done done done 5 6 7 8", "5"),
            ],
            seen
        );
        Assert.Equal(middles[3], middles[4]);
    }

    /// <summary>The bar takes the next round in one frame, places and numbers together, with no frame of one without the other.</summary>
    [GameFact]
    public void Every_frame_of_a_reveal_draws_the_bar_of_one_round()
    {
        var gamble = Enter();
        Frames.Run(1);
        gamble.Run(gamble.DianasSetData(gamble.dianas[0]));
        var seen = new HashSet<string>();
        for (var frame = 0; frame < 200 && (gamble.isShowingTargetPrizes || seen.Count == 0); frame++)
        {
            Frames.Run(1);
            seen.Add(string.Join(" ", Drawn(gamble)));
        }

        Assert.Equal(["1 2 3 4 5 6 7", "done 2 3 4 5 6 7"], seen.Order());
    }

    /// <summary>
    /// Over the last rounds the bar keeps its seven places: with fewer to come, it shows more played, and the current one
    /// walks from the middle to the end.
    /// </summary>
    [GameFact]
    public void The_round_bar_keeps_seven_rounds_to_the_last()
    {
        var gamble = Enter();
        gamble.level_counter = gamble.MAX_LEVEL - 4;
        var seen = new List<(int Places, string Shown, string Current)>();
        for (var round = gamble.MAX_LEVEL - 3; round <= gamble.MAX_LEVEL; round++)
        {
            gamble.CreateNewRound();
            Frames.Run(1);
            seen.Add((Drawn(gamble).Count, string.Join(" ", Drawn(gamble)), Current(gamble)));
        }

        Assert.Equal(
            [
                (7, "done done done 47 48 49 50", "47"),
                (7, "done done done done 48 49 50", "48"),
                (7, "done done done done done 49 50", "49"),
                (7, "done done done done done done 50", "50"),
            ],
            seen
        );
    }

    /// <summary>
    /// After round 50 none is played: the last rounds show done, and no frame stands over an empty place in the bar,
    /// while the bar keeps its length.
    /// </summary>
    [GameFact]
    public void Past_the_last_round_the_bar_shows_the_last_ones_done_and_frames_no_empty_place()
    {
        var gamble = Enter();
        var bar = gamble.listUIRounds[0].Object.Parent!.Parent!;
        gamble.level_counter = gamble.MAX_LEVEL - 1;
        gamble.CreateNewRound();
        Frames.Run(1);
        Assert.Equal("50", Current(gamble));
        var place = CurrentPlace(bar);

        gamble.CreateNewRound();
        Frames.Run(1);

        Assert.True(gamble.panel_EndGame!.Active);
        Assert.Empty(Numbers(gamble));
        Assert.Equal(6, Drawn(gamble).Count(shown => shown == "done"));
        Assert.DoesNotContain(bar.Tree(), shown => shown.Name == "Frame" && shown.ActiveInTree && Alpha(shown) > 0.05f);
        Assert.Equal(place, CurrentPlace(bar));
        Assert.All(gamble.listUIRounds.Where(cell => cell.mycanvas.Alpha == 0f), cell => Assert.Null(Drawn(cell.Object.Parent!)));
    }

    /// <summary>
    /// What the places drawn inside the bar's window show, from the left: a round's number or "done"; a place outside the
    /// window, or one that shows nothing, is not seen.
    /// </summary>
    private static List<string> Drawn(GamblingController gamble)
    {
        var window = gamble.listUIRounds[0].Object.Parent!.Parent!.Parent!.Rect.ScreenArea;
        return
        [
            .. gamble
                .listUIRounds.Where(cell =>
                    cell.mycanvas.Alpha > 0f
                    && Drawn(cell.Object.Parent!) is { } area
                    && area.Left >= window.X - 0.5f
                    && area.Right <= window.Right + 0.5f
                )
                .OrderBy(cell => cell.Object.Rect.ScreenArea.X)
                .Select(cell => cell.completed_ok!.Active ? "done" : cell.number.Text),
        ];
    }

    /// <summary>The number in the bar's framed place.</summary>
    private static string Current(GamblingController gamble) =>
        gamble.listUIRounds.Single(cell => cell.Object.Parent!.FindDeep("Frame") is not null).number.Text;

    private static List<string> Numbers(GamblingController gamble) =>
        [
            .. gamble
                .listUIRounds.Where(cell => cell.mycanvas.Alpha > 0f && cell.number.Text.Length > 0)
                .Select(cell => cell.number.Text),
        ];

    /// <summary>
    /// The room that the shown pictures under a part of the bar take on screen, from the left of the first to the right of
    /// the last; none when it shows no picture.
    /// </summary>
    private static (float Left, float Right)? Drawn(SceneObject part)
    {
        var areas = part.Tree()
            .SelectMany(owner => owner.GetAll<Image>())
            .Where(image => image.IsRunning && Alpha(image.Object) > 0.05f)
            .Select(image => image.Rect.ScreenArea)
            .ToList();
        return areas.Count == 0 ? null : (areas.Min(area => area.X), areas.Max(area => area.Right));
    }

    /// <summary>Where the bar's middle place, the current round's, stands on screen.</summary>
    private static (float Left, float Right) CurrentPlace(SceneObject bar) =>
        bar.FindDeep("Current")!.Rect.ScreenArea is var area ? (area.X, area.Right) : default;

    private static float Alpha(SceneObject owner)
    {
        var alpha = 1f;
        for (var at = owner; at != null; at = at.Parent)
            if (at.Get<UiGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        return alpha;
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

    /// <summary>Escape pressed while the targets turn is kept: the cash-out's question comes once the prize is won.</summary>
    [GameFact]
    public void Escape_during_a_reveal_offers_the_cash_out_once_it_ends()
    {
        var gamble = Enter();
        gamble.Run(gamble.DianasSetData(gamble.dianas[0]));
        Frames.Run(2);
        Menus.MenuScreen.PressKey(Key.Escape);
        Assert.False(gamble.panel_cashout!.Active);

        Frames.RunFor(2.5f);

        Assert.Single(gamble.rewards);
        Assert.True(gamble is { panel_cashout.Active: true, isShowingPopUp: true });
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

    /// <summary>
    /// Before the first prize the door asks before it ends the day's run, with no word of winnings that are not there, and the
    /// answer to stay goes back to aiming in the same scene; once a prize is won the question says that leaving drops it.
    /// </summary>
    [GameFact]
    public void Nothing_won_the_door_asks_before_it_ends_the_run()
    {
        var gamble = Enter();
        var door = gamble.Object.Find("Door")!.Get<Button>()!;
        Frames.Run(1);

        door.Press();
        Frames.Run(2);
        Assert.True(gamble.panel_leave is { Active: true });
        Assert.True(gamble is { IsRunning: true, isShowingPopUp: true });
        Assert.Equal(LoadLanguage.gettext(GamblingController.LeaveEmptyText), gamble.leave_text!.Text);

        gamble.Press_ContinuePlaying();
        Hit(gamble);
        Frames.Run(1);
        Assert.Equal(
            (false, false, true),
            (gamble.panel_leave!.Active, gamble.isShowingPopUp, gamble.cashout_button!.Interactable)
        );

        door.Press();
        Frames.Run(2);
        Assert.True(gamble.panel_leave.Active);
        Assert.Equal(LoadLanguage.gettext(GamblingController.LeaveWithPrizesText), gamble.leave_text.Text);
    }

    /// <summary>
    /// The prize won stands apart on the target that was hit, lit, while the three others show theirs dimmed; the next round's
    /// targets rise with neither.
    /// </summary>
    [GameFact]
    public void The_prize_won_stands_apart_on_the_target_that_was_hit()
    {
        var gamble = Enter();
        var hit = gamble.dianas[1];
        string Marks() =>
            string.Join(
                " ",
                gamble.dianas.Select(d => $"{(d.wonmark!.ActiveInTree ? "won" : "")}{(d.notwonveil!.ActiveInTree ? "dim" : "")}")
            );

        Frames.RunUntil(() => gamble.dianas.All(d => d.IsStanding));
        gamble.Run(gamble.DianasSetData(hit));
        Frames.RunFor(1.2f);
        Assert.Same(Selected(gamble), hit.myreward);
        Assert.Equal("dim won dim dim", Marks());

        Frames.RunFor(2.5f);
        Assert.Equal("   ", Marks());
    }

    /// <summary>
    /// With nothing won the cash-out says that its answer ends the run and takes nothing, and its answer says so too; once a
    /// prize is won it offers the prizes to take.
    /// </summary>
    [GameFact]
    public void The_cash_out_offers_prizes_only_once_some_are_won()
    {
        var gamble = Enter();
        string Shown() => $"{gamble.cashout_text!.Text} | {gamble.cashout_take_text!.Text}";

        gamble.Press_CashOut();
        Frames.Run(2);
        Assert.True(gamble.panel_cashout is { Active: true });
        Assert.Equal(
            $"{LoadLanguage.gettext(GamblingController.CashOutEmptyText)} | {LoadLanguage.gettext(GamblingController.EndRunText)}",
            Shown()
        );

        gamble.Press_ContinuePlaying();
        Hit(gamble);
        gamble.Press_CashOut();
        Frames.Run(2);
        Assert.Equal(
            $"{LoadLanguage.gettext(GamblingController.CashOutWithPrizesText)} | {LoadLanguage.gettext(GamblingController.TakePrizesText)}",
            Shown()
        );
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

    /// <summary>
    /// However many kinds of prize a long run wins, their strip keeps to its room between CASH OUT and the fire button, and the
    /// kind won last shows in it.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_winnings_keep_to_their_room_and_show_the_last_kind_won(int width, int height)
    {
        Display.Resize(width, height);
        var gamble = Enter();
        var kinds = new List<DataCard>();
        while (kinds.Count < 14)
        {
            gamble.GenerateCandidates();
            kinds.AddRange(gamble.candidates.Select(c => c.card).OfType<DataCard>().Except(kinds).Distinct());
        }
        foreach (var card in kinds)
        {
            gamble.rewards.Add(new() { card = card, valor = 1 });
            gamble.UpdateUI_Rewards();
            Frames.Run();
        }
        Frames.RunFor(0.5f);

        var room = gamble.Object.Find("Winnings")!.Rect.ScreenArea;
        var fire = UiProbe.Pressables().Single(control => control.Object.Name == "fire").Object.Rect.ScreenArea;
        foreach (var control in new[] { gamble.cashout_button!.Rect.ScreenArea, fire })
            Assert.False(room.Overlaps(control), $"the winnings {room} over a button {control}");
        var last = gamble.rewards_ui_list[^1].Object.Rect.ScreenArea;
        Assert.True(room.Intersect(last) == last, $"the last kind won {last} outside the winnings {room}");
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

    /// <summary>The start panel of a paid play says when the free one returns; that of a free play says nothing of it.</summary>
    [GameTheory]
    [InlineData(2, @"^Next free play in 2[12]h:\d\dm:\d\ds$")]
    [InlineData(30, null)]
    public void The_start_panel_tells_when_the_free_play_returns(int hoursSincePlay, string? line)
    {
        SavedData.SaveLong(GamblingMainMenuUI.LastPlayKey, WallClock.UtcNow.AddHours(-hoursSincePlay).ToFileTimeUtc());
        var entry = Entry();

        entry.Open_PanelChallenge();
        Frames.Run(2);

        var said = UiProbe.VisibleLabels().Where(label => label.Text.StartsWith("Next free play", StringComparison.Ordinal));
        if (line is null)
            Assert.Empty(said);
        else
            Assert.Matches(line, Assert.Single(said).Text);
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
