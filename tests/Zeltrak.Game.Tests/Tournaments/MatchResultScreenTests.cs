/*
 * Checks what the two result screens book into saved data and what they show. A test first sets
 * the match outcome in TournamentMissionTempData and the stored counters, then makes the screen
 * from its template and runs frames, because booking happens early and the display follows over
 * seconds. Both stores are shared by the tests, so the constructor prepares the game and clears
 * the match data before each case.
 */
namespace Zeltrak.Game.Tests.Tournaments;

/// <summary>The two screens that close a tournament match, made as the mission director makes them.</summary>
public sealed class MatchResultScreenTests
{
    public MatchResultScreenTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        SceneLoader.Load(MenuScenes.Main);
        Frames.Run(3);
        // Clearing comes first so that the flag set next is not lost to it.
        TournamentMissionTempData.ClearValues();
        TournamentMissionTempData.isactive = true;
    }

    /// <summary>
    /// With ten crowns to a crate, 7 + 2 = 9 fills 0.9 and leaves 1 to go. 9 + 3 = 12 earns a
    /// crate, fills 0.2 and leaves 8; the stored count stays 12 and is not reduced by the crate.
    /// </summary>
    [GameTheory]
    [InlineData(7, 2, 9, 0, 0.9f, ": 1")]
    [InlineData(9, 3, 12, 1, 0.2f, ": 8")]
    [InlineData(0, 0, 0, 0, 0f, ": 10")]
    public void The_crate_bar_of_the_older_flow_books_the_crowns_and_moves_to_where_they_reach(
        int before,
        int won,
        int after,
        int crates,
        float fill,
        string next
    )
    {
        SavedData.SaveInt("crowns", before);
        TournamentMissionTempData.Crowns = won;
        // The fills and remainders in the cases hold only for ten crowns a crate, so a changed
        // constant fails here first.
        Assert.Equal(10, Garrovar.CrownsPerChest);

        var screen = Template.At(CanvasUIRecompensaTournament.TemplatePath).Make<CanvasUIRecompensaTournament>();
        // One frame is enough for the booking; the four seconds further down give the bar time to
        // reach its end.
        Frames.Run(1);
        Assert.Equal(after, SavedData.LoadInt("crowns", 0));
        Assert.Equal(crates, SavedData.LoadInt("tpendingc", 0));
        Assert.Equal(won, SavedData.LoadInt("TournamentPoints", 0));
        Frames.RunFor(4f);

        Assert.Equal(fill, screen.barrafill!.FillAmount, 3);
        Assert.EndsWith(next, screen.NextChest!.Text);
        Assert.Equal(crates > 0, screen.showObjectOnUpgrade[0].Active);
    }

    /// <summary>
    /// A match that was neither won nor timed out counts as lost.
    /// </summary>
    [GameTheory]
    [InlineData(true, false, "youwin_obj")]
    [InlineData(false, true, "timeout_obj")]
    [InlineData(false, false, "youlose_obj")]
    public void One_banner_tells_how_the_match_ended(bool won, bool timedOut, string shown)
    {
        (TournamentMissionTempData.isWIN, TournamentMissionTempData.isTimeOut) = (won, timedOut);

        var screen = Template.At(CanvasUIRecompensaTournament.TemplatePath).Make<CanvasUIRecompensaTournament>();
        Frames.Run(2);

        var banners = new Dictionary<string, SceneObject?>
        {
            ["youwin_obj"] = screen.youwin_obj,
            ["youlose_obj"] = screen.youlose_obj,
            ["timeout_obj"] = screen.timeout_obj,
        };
        // Comparing the whole list of active banners also catches a second one left on.
        Assert.Equal([shown], banners.Where(banner => banner.Value!.Active).Select(banner => banner.Key));
    }

    [GameFact]
    public void A_recorded_opponent_match_reveals_both_scores_and_a_draw_brings_a_crown()
    {
        SavedData.SaveBool("newOnlineMatch", true);
        SavedData.SaveInt("crowns", 4);
        // The win flag is set although the points are level at 12, and the winner's mark is
        // expected. The screen itself sets the match's Crowns to 1, taking the stored 4 to 5 and
        // leaving one crate pending.
        TournamentMissionTempData.isWIN = true;
        (TournamentMissionTempData.your_matchpoints, TournamentMissionTempData.opponent_matchpoints) = (12, 12);

        var screen = Template.At(canvasuirecompensaMatchMaking.TemplatePath).Make<canvasuirecompensaMatchMaking>();
        Frames.Run(1);
        Assert.True(screen.waitYou!.Active && screen.waitEnemy!.Active);
        Assert.False(screen.button_contniue!.Active);
        // Before this the waiting signs are on and the button is hidden; by 2.2 seconds the
        // results and the button have replaced them.
        Frames.RunFor(2.2f);

        Assert.True(screen.resultYou!.Active && screen.resultEnemy!.Active);
        Assert.True(screen.YouWin!.Active);
        Assert.True(screen.button_contniue.Active);
        Assert.Equal(
            (5, 1, 1),
            (SavedData.LoadInt("crowns", 0), SavedData.LoadInt("tpendingc", 0), TournamentMissionTempData.Crowns)
        );
    }

    /// <summary>
    /// Covers a complete tag, tags that are never closed and a bare less-than sign.
    /// </summary>
    [GameTheory]
    [InlineData("<color=#FF0000FF>Ana</color>", "<b>Rival")]
    [InlineData("a<size=60>b", "<i>x</i> < y")]
    public void Names_with_markup_characters_show_as_typed(string nickname, string opponent)
    {
        SavedData.SaveString("nickname", nickname);
        TournamentMissionTempData.opponentData = new() { name = opponent };

        var screen = Template.At(canvasuirecompensaMatchMaking.TemplatePath).Make<canvasuirecompensaMatchMaking>();
        Frames.Run(1);

        Assert.Equal((nickname, opponent), (screen.YourName!.PlainText, screen.EnemyName!.PlainText));
    }

    /// <summary>
    /// The higher of the two stored values is kept: 12 over 10, and 15 over 12.
    /// </summary>
    [GameTheory]
    [InlineData(10, 12)]
    [InlineData(15, 15)]
    public void Continuing_after_the_tournament_ended_keeps_the_last_points_and_goes_to_the_main_menu(int score, int kept)
    {
        SavedData.SaveInt("TournamentID", 9999);
        // A window that closed in the year 2000 makes the chosen tournament a finished one, which
        // is what sends the player to the main menu.
        TournamentUtils.SaveTournamentDates(
            9999,
            new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc),
            new DateTime(2000, 1, 3, 0, 0, 0, DateTimeKind.Utc)
        );
        SavedData.SaveInt("TournamentPoints", 12);
        SavedData.SaveInt("PlayerTournamentPoints", score);
        var screen = Template.At(canvasuirecompensaMatchMaking.TemplatePath).Make<canvasuirecompensaMatchMaking>();
        Frames.RunFor(2.5f);
        // The screen has booked this match's crowns (none for a loss) before the press.
        SavedData.SaveInt("TournamentPoints", 12);

        screen.CloseRecompensaUI();
        // The second press stands for a double tap and must change neither the points nor the
        // screen.
        screen.CloseRecompensaUI();
        Frames.RunFor(1f);

        Assert.Equal(kept, SavedData.LoadInt("PlayerTournamentPoints", 0));
        Assert.Equal(SCREENS.menu, Garrovar.CurrentScreen);
    }
}
