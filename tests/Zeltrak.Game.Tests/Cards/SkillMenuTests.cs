/*
 * Exercises the skill tiles of the team menu: upgrades paid with cash or gold, countdowns, video
 * shortcuts and locked character cards. Tests seed cards and saved values, call OpenSkills, then
 * press buttons by their text or call the tile directly. Results are read both from LoadCartas,
 * which holds levels and running upgrades, and from the tile's labels, so stored state and display
 * are checked against each other. Time moves only when a test runs frames, apart from countdowns
 * placed through saved timestamps.
 */
using Zeltrak.Game.Tests.Menus;

namespace Zeltrak.Game.Tests.Cards;

public sealed class SkillMenuTests
{
    private static DataCard Firepower => LoadCartas.FindCard(104)!;

    public SkillMenuTests()
    {
        // xUnit creates an instance per test, so this runs before each one and the cards, cash and
        // levels seeded by a test start from a new profile.
        MenuScreen.NewProfile();
        SavedData.SaveInt("mission_4_obj_0", 1);
    }

    [GameFact]
    public void Cash_starts_an_upgrade_that_counts_down_and_ends_a_level_higher()
    {
        LoadCartas.AddSpecificCard(Firepower, 2);
        // Read before the presses, because the price is taken as soon as the upgrade starts.
        var cash = Garrovar.monedas();
        var tile = OpenSkills().skill_list.Single(tile => tile.mycartadata == Firepower);

        MenuScreen.Press(Firepower.name);
        MenuScreen.Press("Upgrade");

        Assert.Equal(cash - tile.money_needed, Garrovar.monedas());
        Assert.True(tile.obj_countdown_receive!.ActiveInTree);
        Assert.Contains("00:00:0", tile.countdown_time_receive_txt!.Text);
        Frames.RunFor(3.5f);
        // Stored levels count from zero while labels count from one: LevelCard gives 1 here and
        // the tile shows 2.
        Assert.Equal(1, LoadCartas.LevelCard(Firepower));
        Assert.False(tile.obj_countdown_receive.ActiveInTree);
        Assert.Contains("2", tile.info_level_txt!.Text);
    }

    /// <summary>
    /// The cash panel takes the place of the card's name, level and copies: it says them again over the price, so the player
    /// sees what goes from which level to which before paying.
    /// </summary>
    [GameFact]
    public void The_cash_panel_names_the_card_its_level_step_and_its_copies()
    {
        LoadCartas.AddSpecificCard(Firepower, 3);
        var tile = OpenSkills().skill_list.Single(tile => tile.mycartadata == Firepower);
        MenuScreen.Press(Firepower.name);
        Assert.True(tile.obj_btn_upgrade_money!.ActiveInTree);

        // Only labels inside this tile count, since other tiles may show the same words or
        // numbers. Dead objects are dropped before the lookup.
        var shown = UiProbe
            .VisibleLabels()
            .Where(label => label.Object.IsAlive && tile.Object.GetAllInChildren<Label>().Contains(label));
        var texts = string.Join(" | ", shown.Select(label => label.Text));
        Assert.Contains(LoadLanguage.gettext(Firepower.name), texts);
        Assert.Contains($"{LoadLanguage.gettext("LEVEL")} 1", texts);
        Assert.Contains(shown, label => label.Text == "2");
        var entry = LoadCartas.GetCombinedDataCard(Firepower);
        Assert.Contains($"{entry.num_cards_actual_thislevel}/{entry.num_cards_needed_thislevel}", texts);
    }

    [GameFact]
    public void The_countdown_ends_the_upgrade_when_it_reaches_zero_and_never_stands_at_zero()
    {
        LoadCartas.AddSpecificCard(Firepower, 2);
        var tile = OpenSkills().skill_list.Single(tile => tile.mycartadata == Firepower);
        MenuScreen.Press(Firepower.name);
        MenuScreen.Press("Upgrade");

        var shown = new List<string>();
        // The limit of 240 frames makes a countdown that never ends fail at the assertion below
        // instead of hanging the run.
        for (var frame = 0; frame < 4 * 60 && tile.obj_countdown_receive!.ActiveInTree; frame++)
        {
            shown.Add(tile.countdown_time_receive_txt!.Text);
            Frames.Run();
        }

        Assert.False(tile.obj_countdown_receive!.ActiveInTree);
        Assert.Equal(1, LoadCartas.LevelCard(Firepower));
        // Distinct keeps the first appearance of each text, so many frames of the same second
        // collapse into one. The list must hold 2 then 1, which rules out a frame showing
        // 00:00:00.
        Assert.Equal(["00:00:02", "00:00:01"], shown.Distinct());
    }

    /// <summary>With copies enough for the next level too, the bar shows them full again once the upgrade is done.</summary>
    [GameFact]
    public void After_an_upgrade_the_bar_shows_the_copies_held_for_the_next_level()
    {
        // Nine copies cover the first upgrade and still leave enough for the next level, so the
        // bar should be full before and after.
        LoadCartas.AddSpecificCard(Firepower, 9);
        var tile = OpenSkills().skill_list.Single(tile => tile.mycartadata == Firepower);
        Frames.RunFor(1.5f);
        Assert.Equal(1f, tile.image_fill_cards!.FillAmount, 0.01f);

        MenuScreen.Press(Firepower.name);
        MenuScreen.Press("Upgrade");
        Frames.RunFor(5f);

        Assert.Equal(1, LoadCartas.LevelCard(Firepower));
        var entry = LoadCartas.GetCombinedDataCard(Firepower)!;
        // Copies may exceed the need, hence the comparison with at least; the tile's own text
        // becomes the failure message.
        Assert.True(entry.num_cards_actual_thislevel >= entry.num_cards_needed_thislevel, tile.info_cards_txt!.Text);
        Assert.Equal(1f, tile.image_fill_cards.FillAmount, 0.01f);
    }

    [GameFact]
    public void A_completed_upgrade_raises_the_combat_level_shown_in_the_menu()
    {
        LoadCartas.AddSpecificCard(Firepower, 2);
        var menu = OpenSkills();
        var before = LoadCartas.ActualLevelCombat;
        Assert.Equal(before.ToString(), menu.combat_ui!.levelCombattext!.Text);

        MenuScreen.Press(Firepower.name);
        MenuScreen.Press("Upgrade");
        Frames.RunFor(4f);

        Assert.True(LoadCartas.ActualLevelCombat > before);
        Assert.Equal(LoadCartas.ActualLevelCombat.ToString(), menu.combat_ui.levelCombattext.Text);
    }

    [GameFact]
    public void The_skills_menu_brings_the_menu_tutorial_while_it_runs()
    {
        // The step must be saved before the menu opens, as the tutorial is expected to be there
        // once the scene has loaded.
        SavedData.SaveInt(TutorialMenusController.StepKey, 2);
        OpenSkills();

        Assert.Single(Scene.FindAll<TutorialMenusController>(includeInactive: true));
    }

    [GameFact]
    public void A_reward_card_that_completes_the_upgrade_first_leaves_the_tile_one_level_to_give()
    {
        LoadCartas.AddSpecificCard(Firepower, 2);
        var tile = OpenSkills().skill_list.Single(tile => tile.mycartadata == Firepower);
        // Starts the upgrade without the buttons or a payment; UpdateInfo then makes the tile pick
        // up the running countdown.
        LoadCartas.SetInitialUpgrade(Firepower, 0, 0);
        tile.UpdateInfo();
        Frames.RunFor(1.2f);

        // The card widget of a reward screen completes it in the second before the tile looks again.
        LoadCartas.MejoraNivelCartaNow(Firepower, false, 0, 0);
        // Runs past the moment the tile would have ended the upgrade itself. A second completion
        // would leave level 2 instead of 1.
        Frames.RunFor(2f);

        Assert.Equal(1, LoadCartas.LevelCard(Firepower));
    }

    [GameFact]
    public void No_further_upgrade_starts_while_the_allowed_number_run_and_nothing_is_spent()
    {
        // With one upgrade allowed, the health card started below takes the only place before
        // Firepower is tried.
        SavedData.SaveInt("nctuat", 1);
        var health = LoadCartas.FindCard(110)!;
        LoadCartas.AddSpecificCard(Firepower, 2);
        LoadCartas.AddSpecificCard(health, 2);
        LoadCartas.SetInitialUpgrade(health, 0, 0);
        var cash = Garrovar.monedas();
        OpenSkills();

        MenuScreen.Press(Firepower.name);
        MenuScreen.Press("Upgrade");

        Assert.Equal(cash, Garrovar.monedas());
        Assert.Contains(LoadLanguage.gettext("THERE IS ANOTHER SKILL UPGRADING. WAIT OR COMPLETE IT NOW"), MenuScreen.Texts);
    }

    [GameFact]
    public void Too_little_cash_offers_gold_for_the_rest_and_buying_it_starts_the_upgrade()
    {
        LoadCartas.AddSpecificCard(Firepower, 2);
        // With no cash at all the shortage equals the full price, so the gold spent is
        // GoldFor(money_needed) and cash ends at zero.
        Garrovar.quitacoins(Garrovar.monedas());
        Garrovar.addgold(50);
        var tile = OpenSkills().skill_list.Single(tile => tile.mycartadata == Firepower);

        MenuScreen.Press(Firepower.name);
        MenuScreen.Press("Upgrade");
        // The return value tells whether an upgrade is running: false while the offer is only
        // shown, true once the gold is paid.
        Assert.False(LoadCartas.UpdateTimeCountdownOro(Firepower, out _));
        MenuScreen.Press("Buy");

        Assert.True(LoadCartas.UpdateTimeCountdownOro(Firepower, out _));
        Assert.Equal((0, 50 - canvasuiconvertgoldtocash.GoldFor(tile.money_needed)), (Garrovar.monedas(), Garrovar.gold()));
    }

    [GameTheory]
    [InlineData(true, 302, 151)] // half of the wait in the missions-C group
    [InlineData(false, 302, 227)] // a quarter otherwise, truncated
    [InlineData(true, 301, 0)] // 301 seconds or less: the video finishes it
    public void A_video_cuts_the_wait(bool missionsC, long left, long expected)
    {
        SavedData.SaveBool("abtest_MissionsC", missionsC);
        SavedData.SaveInt("idbuild", 234);
        LoadCartas.AddSpecificCard(Firepower, 2);
        var tile = OpenSkills().skill_list.Single(tile => tile.mycartadata == Firepower);
        // Raises the card to level 1 first, so the upgrade under test is the one whose wait is
        // LevelAt(1).Seconds. The ten further copies are added for that second step.
        LoadCartas.MejoraNivelCartaNow(Firepower, true, 0, 0);
        LoadCartas.AddSpecificCard(Firepower, 10);
        LoadCartas.SetInitialUpgrade(Firepower, 0, 0);
        var duration = Firepower.LevelAt(1).Seconds;
        // Backdates the start so that exactly the wanted seconds remain: with 302 left, it lies
        // duration minus 302 seconds ago. It replaces the start written by SetInitialUpgrade. A
        // quarter of 302 is 75.5, cut to 75, which leaves 227.
        var start = ConvertTime.convert_seconds_timenow() - (duration - left);
        SavedData.VAR_SET_LONG_CARD_UPGRADENITIALTIMESTAMP(Firepower.id, Firepower.id, start);

        tile.VideoCallback(true, null);

        LoadCartas.UpdateTimeCountdownOro(Firepower, out var after);
        // A finished wait may come back as a negative remainder, so anything below zero counts as
        // 0.
        Assert.Equal(expected, Math.Max(after, 0));
    }

    [GameTheory]
    [InlineData(true, 2)]
    [InlineData(false, 4)]
    public void A_new_day_gives_the_day_s_video_allowance_and_only_a_finished_video_uses_one(bool missionsC, int allowance)
    {
        SavedData.SaveBool("abtest_MissionsC", missionsC);
        SavedData.SaveInt("idbuild", 234);
        var tile = OpenSkills().skill_list.Single(tile => tile.mycartadata == Firepower);
        // Yesterday's date with no videos left means that the allowance read below can only come
        // from the change of day.
        SavedData.SaveLong(SkillUI.VideosDayKey, WallClock.Now.AddDays(-1).ToFileTime());
        SavedData.SaveInt(SkillUI.VideosLeftKey, 0);

        tile.checkVideos();
        Assert.Equal(allowance, SavedData.LoadInt(SkillUI.VideosLeftKey, -1));

        // The first argument says whether the video was finished: false leaves the count alone,
        // true takes one, as from 4 to 3.
        tile.VideoCallback(false, null);
        Assert.Equal(allowance, SavedData.LoadInt(SkillUI.VideosLeftKey, -1));
        tile.VideoCallback(true, null);
        Assert.Equal(allowance - 1, SavedData.LoadInt(SkillUI.VideosLeftKey, -1));
        // The daily task that counts videos counts the finished one alone.
        Assert.Equal(1, DailyRewardUtils.GetDailyValue(DailyRewardUtils.DAILY_REWARDS_VIDEOADS));
        Assert.False(AppExitManager.IsNativePopupOnForeground);

        // The same day does not refill it.
        tile.checkVideos();
        Assert.Equal(allowance - 1, SavedData.LoadInt(SkillUI.VideosLeftKey, -1));
    }

    [GameFact]
    public void A_character_card_that_waits_for_the_card_before_it_shows_its_lock_and_opens_when_that_card_is_upgraded()
    {
        var wraith = AssetStore.Load<DataCard>("Data/cards/wraith");
        // The two arrays run in parallel: Firepower needs level 0 of the card before it, wraith
        // needs stored level 3, which the lock shows as LEVEL 4.
        var squad = LoadCartas.myequipo;
        (squad.habilidades_ataque_cards, squad.habilidades_ataque_levelpreviouscard_unlock) = ([Firepower, wraith], [0, 3]);
        LoadCartas.AddSpecificCard(Firepower, 1);
        LoadCartas.AddSpecificCard(wraith, 1);
        var tile = OpenSkills().skill_list.Single(tile => tile.mycartadata == wraith);

        Assert.True(tile.card_lock!.Object.ActiveInTree);
        Assert.Equal("LEVEL 4", tile.card_lock.level_required_text!.Text);
        Assert.False(tile.card_widget!.Object.ActiveInTree);
        Assert.False(tile.obj_animation_uncloked!.Active);
        // The profile already holds a copy of wraith, so it is the lock alone that keeps the card
        // from being pressed.
        Assert.DoesNotContain(
            UiProbe.Pressables(),
            pressable => pressable.Object.IsInside(tile.Object) && pressable.Texts.Contains(wraith.name)
        );
        Assert.False(
            Scene.Find<SkillMenuController>()!.skill_list.Single(tile => tile.mycartadata == Firepower).card_lock!.Object.Active
        );

        // Writes the level straight into the stored entry, bypassing any upgrade, so the tile has
        // to be told to look again through UpdateInfo.
        LoadCartas.GetCombinedDataCard(Firepower).level = 3;
        tile.UpdateInfo();
        Frames.Run();

        Assert.False(tile.card_lock.Object.Active);
        Assert.True(tile.card_widget.Object.ActiveInTree && tile.card_lock.unlockOneTime);
        Assert.True(tile.obj_animation_uncloked.Active);
    }

    /// <summary>
    /// Loads the team scene and runs one second of frames before looking up the controller. Cards
    /// and saved values that the menu should show on opening must be set before this call.
    /// </summary>
    private static SkillMenuController OpenSkills()
    {
        SceneLoader.Load(MenuScenes.Team);
        Frames.RunFor(1f);
        return Scene.Find<SkillMenuController>()!;
    }
}
