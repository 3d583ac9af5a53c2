/*
 * Checks the daily tasks from their rules up to the window that lists them. DailyRewardUtils
 * compares a saved counter with a task's target and keeps the completed and claimed marks; a row
 * shows one task and pays its prize, and the panel builds the rows from its loaded list. Tests of
 * a row make it from the template, run a frame and only then populate it, with counters and
 * multipliers set beforehand. Tests of the panel load the rewards before they open it. The
 * remaining tests measure the layout on screen and the clock's text in several languages.
 */
using System.Text.RegularExpressions;
using ComparisonTypeEnum = Zeltrak.Game.Economy.Daily.ComparisonTypeEnum;

namespace Zeltrak.Game.Tests.Economy;

public sealed class DailyTaskTests : PreparedGame
{
    /// <summary>
    /// Builds a task on the kill counter with fixed prizes of 150 cash and 5 gold, which the claim
    /// test's sums rely on.
    /// </summary>
    private static DailyReward Task(ComparisonTypeEnum comparison, int target, int id = 1) =>
        new()
        {
            RewardID = id,
            VariableToCheckName = "DAILY_REWARDS_KILLS",
            Quantity = target,
            Comparison = comparison,
            MoneyPrize = 150,
            GoldPrize = 5,
        };

    /// <summary>
    /// The counter stands on the left: LT with counter 2 and target 3 asks whether 2 &lt; 3. The
    /// rows at equality separate LT from LE and GT from GE, and a value outside the enum never
    /// passes here instead of throwing.
    /// </summary>
    [GameTheory]
    [InlineData(ComparisonTypeEnum.LT, 2, 3, true)]
    [InlineData(ComparisonTypeEnum.LT, 3, 3, false)]
    [InlineData(ComparisonTypeEnum.LE, 3, 3, true)]
    [InlineData(ComparisonTypeEnum.EQ, 3, 3, true)]
    [InlineData(ComparisonTypeEnum.EQ, 4, 3, false)]
    [InlineData(ComparisonTypeEnum.GT, 3, 3, false)]
    [InlineData(ComparisonTypeEnum.GE, 3, 3, true)]
    [InlineData((ComparisonTypeEnum)9, 3, 3, false)]
    public void A_task_compares_its_counter_with_its_target(ComparisonTypeEnum comparison, int counter, int target, bool passes)
    {
        DailyRewardUtils.AddDailyValue("DAILY_REWARDS_KILLS", counter);
        Assert.Equal(passes, DailyRewardUtils.CheckCompletion(Task(comparison, target)));
    }

    [GameFact]
    public void A_completed_task_stays_completed_until_the_reset_after_local_midnight()
    {
        // With a target of 1 under LT the task already passes at a counter of 0, so it can be
        // completed first and then broken by raising the counter.
        var below = Task(ComparisonTypeEnum.LT, 1);
        DailyRewardUtils.SaveDay();
        // This check is what records the completion. Later IsCompleted reads that record: it stays
        // true at a counter of 5, where 5 < 1 fails, and is false after the reset, where 0 < 1
        // would pass.
        Assert.True(DailyRewardUtils.CheckPendingRewards([below]));
        DailyRewardUtils.AddDailyValue("DAILY_REWARDS_KILLS", 5);
        Assert.True(DailyRewardUtils.IsCompleted(below));
        Assert.False(DailyRewardUtils.CheckDayPassed());

        // The extra minute puts the clock clearly past midnight rather than on the boundary.
        WallClock.Shift(DailyRewardUtils.TimeLeft() + TimeSpan.FromMinutes(1));
        Assert.True(DailyRewardUtils.CheckDayPassed());
        DailyRewardUtils.ResetData([below]);
        Assert.Equal((0, false), (DailyRewardUtils.GetDailyValue("DAILY_REWARDS_KILLS"), DailyRewardUtils.IsCompleted(below)));
    }

    [GameFact]
    public void The_claim_button_pays_a_completed_task_once_with_the_multiplier()
    {
        var task = Task(ComparisonTypeEnum.GE, 3);
        DailyRewardUtils.AddDailyValue("DAILY_REWARDS_KILLS", 3);
        Garrovar.DRMultiplier = 1.5f;
        var (cash, gold) = (Garrovar.monedas(), Garrovar.gold());
        var row = Scene.Build(() => new Template(DailyTasksPanel.Row).Make()).Require<DailyRewardItemUI>();
        Frames.Run(1);
        row.Populate(task);

        row.ClaimBt.Press();
        // Calls the handler directly after the press, so that a second payment would show even if
        // the button had disabled itself.
        row.OnClaimed();
        Frames.RunFor(1f);

        // Cash pays 150 × 1.5 = 225. Gold gives 5 × 1.5 = 7.5 and pays 7: the fraction is dropped,
        // not rounded up.
        Assert.Equal((cash + 225, gold + 7), (Garrovar.monedas(), Garrovar.gold()));
        Assert.True(DailyRewardUtils.IsRewardClaimed(task));
    }

    /// <summary>A row's progress stops at the target of a goal to reach, and shows a goal to stay under as it stands.</summary>
    [GameTheory]
    [InlineData(ComparisonTypeEnum.GE, 2, 1, "1/1")]
    [InlineData(ComparisonTypeEnum.GE, 0, 1, "0/1")]
    [InlineData(ComparisonTypeEnum.GT, 7, 3, "3/3")]
    [InlineData(ComparisonTypeEnum.LT, 4, 3, "4/3")]
    public void A_rows_progress_reads_no_more_than_its_goal_once_reached(
        ComparisonTypeEnum comparison,
        int counter,
        int target,
        string shown
    )
    {
        // For GE and GT the counter is capped at the target, so 7 of 3 reads 3/3. For LT it is
        // shown uncapped, and 4/3 tells the player that the limit has been passed.
        DailyRewardUtils.AddDailyValue("DAILY_REWARDS_KILLS", counter);
        var row = Scene.Build(() => new Template(DailyTasksPanel.Row).Make()).Require<DailyRewardItemUI>();
        Frames.Run(1);
        row.Populate(Task(comparison, target));

        Assert.Equal(shown, row.CompletionLabel!.Text);
    }

    /// <summary>The prizes' badges tell the multiplier that the claim pays them with, and only when there is one.</summary>
    [GameTheory]
    [InlineData(1.25f, 1f, null)]
    [InlineData(1f, 2f, "x2")]
    [InlineData(1.25f, 1.5f, "x1.5")]
    public void Each_prizes_badge_tells_the_multiplier_that_its_claim_pays(float experience, float daily, string? badge)
    {
        // The task needs an experience prize too, so that each of the three slots compared below
        // has something to show.
        var task = Task(ComparisonTypeEnum.GE, 3);
        task.ExperiencePrize = 40;
        (Garrovar.XPMultiplier, Garrovar.DRMultiplier) = (experience, daily);
        var row = Scene.Build(() => new Template(DailyTasksPanel.Row).Make()).Require<DailyRewardItemUI>();
        Frames.Run(1);
        row.Populate(task);

        // An inactive badge counts as null, whatever text it still holds. All three slots follow
        // the daily multiplier alone: with experience at 1.25 and daily at 1 no badge shows, not
        // even on the experience prize.
        var shown = row.Prizes.Take(3).Select(slot => slot.Multiplier!.Active ? slot.MultiplierLbl!.Text : null);
        Assert.Equal([badge, badge, badge], shown);
    }

    [GameFact]
    public void A_task_that_is_not_completed_pays_nothing()
    {
        var task = Task(ComparisonTypeEnum.GE, 3);
        var row = Scene.Build(() => new Template(DailyTasksPanel.Row).Make()).Require<DailyRewardItemUI>();
        Frames.Run(1);
        row.Populate(task);
        var cash = Garrovar.monedas();

        // Goes past the button, so the handler itself must refuse a task whose counter is 0
        // against a target of 3.
        row.OnClaimed();

        Assert.Equal((cash, false), (Garrovar.monedas(), DailyRewardUtils.IsRewardClaimed(task)));
    }

    [GameFact]
    public void A_claim_button_that_cannot_be_pressed_yet_still_shows_a_word_that_stands_out_from_its_plate()
    {
        var row = Scene.Build(() => new Template(DailyTasksPanel.Row).Make()).Require<DailyRewardItemUI>();
        Frames.Run(1);
        row.Populate(Task(ComparisonTypeEnum.GE, 3));
        // The frames let the disabled look settle before its colours are read.
        Frames.Run(2);
        Assert.False(row.ClaimBt.Interactable);

        var plate = row.ClaimBt.Face.Plate!;
        // The plate is a gradient, so its midpoint stands for the colour behind the word.
        var under = Color.Blend(plate.From, plate.To, 0.5f);
        var ink = row.ClaimBtText!.Color;
        // The word is faded twice, by its own alpha and by the group around it. The product is the
        // opacity it really has, and blending with it gives the colour the player sees.
        var shown = ink.A * row.ClaimBt.Dress.Require<UiGroup>().Alpha;
        var word = Color.Blend(under, ink, shown);
        Assert.True(word.ContrastWith(under) >= 2f, $"contrast {word.ContrastWith(under):F2}");
    }

    [GameFact]
    public void Opening_the_panel_twice_builds_one_row_per_task()
    {
        var panel = Scene.Build(() => DailyTasksPanel.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        Frames.Run(1);
        // Fills the reward list before the first opening, so that the task count can be read from
        // it.
        panel.LoadRewards();
        var tasks = panel.Rewards!.Rewards.Count;

        panel.Open();
        Frames.Run(2);
        panel.Close();
        panel.Open();
        Frames.Run(2);

        // Without this, an empty list would satisfy the comparison below with zero rows.
        Assert.True(tasks > 0);
        // Rows that a reopening has destroyed may still be found under the content, so only the
        // living ones are counted.
        Assert.Equal(tasks, panel.DailyRewardsContent.GetAllInChildren<DailyRewardItemUI>().Count(row => !row.IsDestroyed));
    }

    /// <summary>While the tournaments are shut, the tournament's task says which mission opens them, where a timer would stand.</summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tournament_task_names_the_mission_that_opens_the_tournaments(bool open)
    {
        // The lock is saved before the panel is built, so that the rows are filled with the state
        // under test.
        SavedData.SaveInt(MenuLocks.TournamentKey, open ? 1 : 0);
        var panel = Scene.Build(() => DailyTasksPanel.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        Frames.Run(1);
        panel.LoadRewards();
        panel.Open();
        Frames.Run(2);

        var row = panel
            .DailyRewardsContent.GetAllInChildren<DailyRewardItemUI>()
            .Single(row =>
                !row.IsDestroyed && row.Data?.VariableToCheckName == DailyRewardUtils.DAILY_REWARDS_TOURNAMENT_VARIABLE
            );
        var lockText = MenuLocks.LockTextFor(MenuLocks.TournamentKey);
        // When the tournaments are open the label may be hidden or may show some other text, such
        // as a timer; only the visible lock text counts as locked.
        Assert.Equal(!open, row.TimerLabel is { Object.ActiveInTree: true, Text: var text } && text == lockText);
    }

    /// <summary>
    /// The tasks window stands under the top bar's band at every size, so that its edge cuts none of the tabs' labels, and a
    /// row holds its name, its progress and the line that says what opens it, all inside its plate.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_tasks_window_stands_under_the_bar_and_its_rows_hold_their_lines(int width, int height)
    {
        // The size is set before the scene loads, so the bar and the window are laid out for it
        // from the start.
        Display.Resize(width, height);
        SceneLoader.Load(MenuScenes.Market);
        Frames.RunUntil(() => CanvasUIUpper.instance is { IsRunning: true });
        var bar = CanvasUIUpper.instance!;
        var panel = bar.DailyRewards!;
        panel.Open();
        Frames.RunFor(1f);

        var band = bar.Object.Tree().First(owner => owner.Name == "Band").Rect.ScreenArea;
        var window = panel.Object.Tree().First(owner => owner.Name == "Window" && owner.ActiveInTree).Rect.ScreenArea;
        // Screen coordinates grow upwards: Y is an area's lower edge and Top its upper one. The
        // window may reach half a unit into the band, which absorbs rounding.
        Assert.True(window.Top <= band.Y + 0.5f, $"the window's top edge at {window.Top} over the band, which ends at {band.Y}");

        var row = panel
            .DailyRewardsContent.GetAllInChildren<DailyRewardItemUI>()
            .First(row =>
                !row.IsDestroyed && row.Data?.VariableToCheckName == DailyRewardUtils.DAILY_REWARDS_TOURNAMENT_VARIABLE
            );
        var plate = row.Object.Rect.ScreenArea;
        foreach (var label in new[] { row.TaskNameLabel!, row.CompletionLabel!, row.TimerLabel! })
        {
            var area = label.Rect.ScreenArea;
            // A line must keep 4 units clear of the plate's lower edge, while at the upper edge it
            // may touch.
            Assert.True(area.Y >= plate.Y + 4f && area.Top <= plate.Top, $"{label.Text} at {area} beyond its row {plate}");
        }
    }

    /// <summary>The progress tab lists the whole campaign, the chapters not reached yet dimmed, so that it reads as a way ahead.</summary>
    [GameFact]
    public void The_progress_tab_lists_every_chapter_and_dims_those_ahead()
    {
        var panel = Scene.Build(() => DailyTasksPanel.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        Frames.Run(1);
        panel.LoadRewards();
        panel.Open();
        // False switches the panel from the daily tasks to the campaign progress page.
        panel.ShowDailyRewards(false);
        Frames.Run(2);

        var rows = panel.Missions!.Get<CampaignProgressPage>()!.Rows.Children.Where(row => !row.IsDestroyed).ToList();
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist.Count;
        Assert.Equal(chapters, rows.Count);
        // The profile has only reached the first chapter, so one row is at full strength and the
        // others stand at 0.45. A row without a group of its own counts as undimmed.
        Assert.Equal([1f, .. Enumerable.Repeat(0.45f, chapters - 1)], rows.Select(row => row.Get<UiGroup>()?.Alpha ?? 1f));
    }

    /// <summary>
    /// The panel's clock blinks its separator by turns, as the map's countdowns do, in the player's language as it is shown:
    /// Japanese and Chinese write hours and minutes with no separator, so both of their forms read alike and the centred clock
    /// keeps its width from one second to the next.
    /// </summary>
    [GameTheory]
    [InlineData("en", @"^\d+H \d+MIN$", @"^\d+H:\d+MIN$")]
    [InlineData("tr", @"^\d+SA \d+DK$", @"^\d+SA:\d+DK$")]
    [InlineData("ja", @"^\d+時間\d+分$", @"^\d+時間\d+分$")]
    [InlineData("zh", @"^\d+小时\d+分$", @"^\d+小时\d+分$")]
    public void The_daily_clocks_blink_as_their_language_writes_them(string code, string steady, string blinking)
    {
        LoadLanguage.change_language_to(code);
        var panel = Scene.Build(() => DailyTasksPanel.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        Frames.Run(1);
        panel.LoadRewards();
        panel.Open();
        Frames.Run(2);

        List<(string Panel, float Width)> shown = [];
        // Four samples a second apart catch each form of a clock that changes every second.
        for (var second = 0; second < 4; second++)
        {
            Frames.RunFor(1f);
            // The drawn width is kept with the text, because a centred label would shift if its
            // width changed.
            shown.Add((panel.TimeLeftLabel!.Text, UiProbe.TextOnScreen(panel.TimeLeftLabel).Width));
        }
        LoadLanguage.change_language_to(LoadLanguage.English);

        foreach (var (text, _) in shown)
            Assert.True(Regex.IsMatch(text, steady) || Regex.IsMatch(text, blinking), $"'{text}' in {code}");
        // Both forms come by turns, each second.
        Assert.Contains(shown, seen => Regex.IsMatch(seen.Panel, steady));
        // In Japanese and Chinese both patterns are the same, so this check and the one before it
        // cannot tell the forms apart; the comparison below covers those languages.
        Assert.Contains(shown, seen => Regex.IsMatch(seen.Panel, blinking));
        // All four samples must then be one and the same pair of text and width.
        if (steady == blinking)
            Assert.Single(shown.Select(seen => (seen.Panel, seen.Width)).Distinct());
    }

    [GameTheory]
    [InlineData("en", "6H 14MIN", "6H:14MIN")]
    [InlineData("tr", "6SA 14DK", "6SA:14DK")]
    [InlineData("zh", "6小时14分", "6小时14分")]
    public void The_daily_clock_reads_in_the_players_language(string code, string steady, string blinking)
    {
        LoadLanguage.change_language_to(code);
        // One day, 6 hours, 14 minutes and 30 seconds: the expected text drops both the day and
        // the seconds.
        var left = new TimeSpan(1, 6, 14, 30);
        // Argument 0 selects the steady form and 1 the blinking one, so both can be checked
        // without letting time pass.
        Assert.Equal(
            (steady, blinking),
            (
                DailyRewardUtils.TimeLeftText(left, DailyRewardsUI.TimerFormat(0)),
                DailyRewardUtils.TimeLeftText(left, DailyRewardsUI.TimerFormat(1))
            )
        );
        LoadLanguage.change_language_to(LoadLanguage.English);
    }
}
