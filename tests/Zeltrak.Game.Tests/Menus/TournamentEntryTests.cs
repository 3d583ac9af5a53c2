/*
 * Exercises the main menu's tournament entry through the running menu: its countdown label, the id
 * it publishes in Garrovar.CurrentTournamentID, the news item it raises and the press that leads
 * to the tournament screen. A test first writes the saved keys it needs, then opens the menu or
 * loads the scene, runs frames so that the work in progress can finish, and only then reads the
 * controller's fields. Static state such as SavedData, Garrovar and the active scene is shared
 * between these steps, so their order matters.
 */
using System.Text.RegularExpressions;

namespace Zeltrak.Game.Tests.Menus;

public sealed class TournamentEntryTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this runs ahead of every test
    /// body. Saved keys therefore have to be written in the body, after the profile is made.
    /// </summary>
    public TournamentEntryTests() => MenuScreen.NewProfile();

    [GameFact]
    public void The_entry_counts_down_to_the_end_or_the_next_start_by_internet_time()
    {
        var hub = MenuScreen.OpenMainMenu();

        Assert.True(hub.tournamentActived);
        var label = hub.tournament_time_text!.Text;
        // The expected prefix follows the hub's own flag, so the test holds whether a window is
        // running or still to come on the test's date.
        var lead = LoadLanguage.gettext(hub.tournamentAvailable ? "CLOSE IN" : "OPEN IN") + " ";
        // The prefix is escaped because a translation may hold characters with a meaning in a
        // pattern; ".+" only asks that some time follows the space.
        Assert.Matches("^" + Regex.Escape(lead) + ".+", label);
        Assert.True(hub.currentTournamentEndDate > hub.last_requested_time);
        Assert.Equal(
            hub.tournamentAvailable ? hub.alltournaments!.list_tournaments[hub.currentTournamentIdx].id : -1,
            Garrovar.CurrentTournamentID
        );
    }

    [GameFact]
    public void With_nothing_running_or_coming_the_first_tournament_of_the_list_stands_in()
    {
        var hub = MenuScreen.OpenMainMenu();
        var over = new DataTournament
        {
            id = 7,
            Periodicity = (TournamentPeriodicity)9,
            DateTimeStringStart = "01/01/2020 00:00:00",
            DateTimeStringEnd = "02/01/2020 00:00:00",
            Difficulty = new TournamentOpponentDifficultyLevel(),
        };
        // The list is swapped after the menu has opened, so updateTournaments has to be run again,
        // with frames for the routine to advance.
        hub.alltournaments = new DataTournaments { list_tournaments = [over] };

        hub.Run(hub.updateTournaments());
        Frames.RunFor(0.6f);

        Assert.False(hub.tournamentAvailable);
        Assert.Equal(-1, Garrovar.CurrentTournamentID);
        Assert.Equal(0, hub.currentTournamentIdx);
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), hub.currentTournamentEndDate);
    }

    [GameFact]
    public void A_player_who_never_played_is_told_of_a_running_tournament_in_the_news()
    {
        // The campaign has opened the tournaments to him, though he has played none.
        SavedData.SaveInt(MenuLocks.TournamentKey, 1);
        var hub = MenuScreen.OpenMainMenu();
        Frames.RunFor(1f);

        // The first day of a test is a Tuesday, inside the Monday-to-Tuesday cup.
        Assert.True(hub.tournamentAvailable);
        Assert.True(hub.TournamentNotification!.Active);
        Assert.Equal("tournament", hub.NewsPanel!.News[hub.newsIdx].sceneToLoad);
        Assert.Equal(LoadLanguage.gettext("NEW_SKIRMISH"), hub.NewsPanel.News[hub.newsIdx].text);
    }

    [GameFact]
    public void The_open_entry_takes_the_player_to_the_tournament_screen()
    {
        SavedData.SaveInt(MainMenuController.TournamentKey, 1);
        SavedData.SaveBool("mf_t", true);
        var hub = MenuScreen.OpenMainMenu();
        Assert.True(hub.tournamentAvailable);

        MenuScreen.Press("HUB_TOURNAMENT");
        Frames.RunUntil(() => SceneLoader.Active.Name == MenuScenes.Tournament);

        Assert.NotNull(Scene.Find<UITournamentController>());
        Assert.DoesNotContain(LoadLanguage.gettext(CanvasUIUpper.NotAvailableText), MenuScreen.Texts);
    }

    [GameFact]
    public void When_the_running_tournament_ends_the_next_one_runs_in_the_same_frame()
    {
        var hub = MenuScreen.OpenMainMenu();
        Assert.True(hub.tournamentAvailable);
        // Both values are copied first, because the countdown call below overwrites them when it
        // moves to the next window.
        var (end, ended) = (hub.currentTournamentEndDate, Garrovar.CurrentTournamentID);

        // The time is passed in, so a moment one second past the end is reached without moving any
        // clock.
        hub.updateTournamentCountdown(end.AddSeconds(1));

        // The calendar has no gaps: the window that follows starts as this one ends.
        Assert.True(hub.tournamentAvailable);
        Assert.NotEqual(ended, Garrovar.CurrentTournamentID);
        Assert.NotEqual(-1, Garrovar.CurrentTournamentID);
        Assert.True(hub.currentTournamentEndDate > end);
        hub.updateTournamentCountdown(end.AddSeconds(2));
        Assert.StartsWith(LoadLanguage.gettext("CLOSE IN") + " ", hub.tournament_time_text!.Text);
    }

    /// <summary>
    /// The ranked rewards read with their units, points for a tier and cards for a card prize, and the window's cross closes
    /// it back to the tournament as the bar's back arrow does.
    /// </summary>
    [GameFact]
    public void The_ranked_rewards_name_their_units_and_close_by_their_cross()
    {
        SavedData.SaveInt(MainMenuController.TournamentKey, 1);
        SavedData.SaveBool("mf_t", true);
        SceneLoader.Load(MenuScenes.Tournament);
        Frames.RunFor(1.5f);
        var tournament = Scene.Find<UITournamentController>()!;
        tournament.EnterTournament();
        Frames.RunFor(1f);
        MenuScreen.Press("TOURNAMENT_RANKED_REWARDS");
        Frames.RunFor(1f);

        Assert.NotEmpty(tournament.rewardsUI);
        Assert.All(tournament.rewardsUI, tier => Assert.Matches("^AT LEAST (1 POINT|[0-9]+ POINTS)$", tier.description!.Text));
        // Keeps the visible slots whose quantity holds something besides digits: "500" is dropped,
        // "3 CARDS" stays. An empty text is dropped as well, since All is true for no characters.
        var cardRows = tournament
            .rewardsUI.SelectMany(tier => tier.RewardsUI)
            .Where(slot => slot.Root is { ActiveInTree: true } && slot.qty is { } qty && !qty.Text.All(char.IsAsciiDigit))
            .Select(slot => slot.qty!.Text)
            .ToList();
        // Assert.All passes on an empty list, so this guards the check that follows.
        Assert.NotEmpty(cardRows);
        Assert.All(cardRows, row => Assert.Matches("^[0-9]+ CARDS?( [A-Z0-9 ]+)?$", row));
        // Skill cards are taken from the tournament's data, not from the slots, and their text
        // must stop at the unit: "2 CARDS" with no further word.
        var skillCards = tournament
            .myactualtournament!.Rewards.Rewards.SelectMany(tier => tier.prizes)
            .Where(prize => prize.reward.cards.FirstOrDefault() is { categoria: DataCard._categoria.carta_habilidad })
            .Select(CanvasFichaRewardRank.QuantityText);
        Assert.All(skillCards, row => Assert.Matches("^[0-9]+ CARDS?$", row));

        MenuScreen.Press("Close");
        Frames.RunFor(0.5f);
        Assert.False(tournament.RankedRewardsInfo!.ActiveInTree, "the cross left the ranked rewards open");
        Assert.True(tournament.TournamentInfo!.ActiveInTree);
    }
}
