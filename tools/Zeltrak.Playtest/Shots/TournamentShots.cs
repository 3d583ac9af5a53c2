/*
 * Drives the tournament scene through its panels by writing save entries and reopening it.
 * MatchScreens runs first, over the main menu, and zeroes the crowns, pending crate and points
 * that it or the profile may have left, so that Take can then set its own. The scene is reopened
 * through Open after a change of the save that it should show, and each opening gives a new
 * controller, which replaces the one held before.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>
/// Every panel of the tournament scene, and the two screens that close a match: the tournaments menu, the tournament view with
/// a crate waiting, the ranked rewards, both opponent screens through their search and count, the cups market, the avatar
/// choice, the nickname error and the results of an ended tournament.
/// </summary>
public sealed class TournamentShots : IShotSet
{
    public string Name => "tournament";

    public void Take(Studio studio)
    {
        Missions.NewProfile();
        MatchScreens(studio);
        SavedData.SaveInt("mission_desert_12_obj_0", 1);
        SavedData.SaveString("nickname", "Commander");
        SavedData.SaveBool("newOnlineMatch", true);
        SavedData.SaveInt("crowns", 7);
        // The pending crate must be saved before Open, as both the first picture and ClaimCrate
        // below depend on it.
        SavedData.SaveInt("tpendingc", 1);
        var screen = Open();
        studio.Shoot("view-crate-waiting");

        screen.ClaimCrate();
        Studio.Wait(2f);
        studio.Shoot("tournament-crate");
        // Clears away the reward screens that claiming the crate brought up, so that they do not
        // cover the pictures that follow.
        foreach (var reward in Scene.FindAll<CanvasUIRecompensa>())
            reward.Object.Destroy();
        Studio.Wait(1.5f);

        var ladder = screen.CurrentTournament!.Rewards.Rewards;
        // Takes the score of the third rung, or of the last on a shorter ladder: five rungs give
        // index 2, two give index 1. The ladder needs at least one rung.
        SavedData.SaveInt("TournamentPoints", ladder[Math.Min(2, ladder.Count - 1)].score);
        screen = Open();
        Studio.Wait(3f);
        studio.Shoot("view-ranked");
        studio.ShootAspects("view");
        Driver.Press("TOURNAMENT_RANKED_REWARDS");
        Studio.Wait(1f);
        studio.Shoot("ranked-rewards");
        Driver.Press(Key.Escape);
        Studio.Wait(0.5f);

        // Calls the handler directly with an empty name to raise the error; the longer wait after
        // the picture lets it pass before the next press.
        screen.NickName_OnChange("");
        Studio.Wait(0.3f);
        studio.Shoot("nickname-empty");
        Studio.Wait(2f);

        Driver.Press("Avatar");
        Studio.Wait(1.5f);
        studio.Shoot("avatar-choice");
        Driver.Press("AvatarCell");
        Studio.Wait(0.5f);

        Driver.Press("Play");
        Studio.Wait(1f);
        studio.Shoot("match-making-ready");
        Driver.Press("StartMatch");
        Studio.Wait(1f);
        studio.Shoot("match-making-searching");
        // Waits for the count's own text, in the current language, instead of a fixed time, so the
        // picture falls on the three however long the search takes.
        Driver.UntilText(LoadLanguage.gettext("Start in") + "...3");
        studio.Shoot("match-making-found");
        // Leaves for the main menu while the count still runs, so that the match does not begin.
        Driver.Open(MenuScenes.Main);

        screen = Open();
        screen.EnterStore();
        Studio.Wait(1.5f);
        studio.Shoot("cups-market");
        Driver.Press("TOURNAMENT_NEW_OFFERS");
        Studio.Wait(0.6f);
        studio.Shoot("cups-market-refresh");
        Driver.Press("CANCEL");
        Driver.Press(Key.Escape);
        Studio.Wait(0.5f);
        studio.Shoot("tournaments-menu");

        // With this flag off, the same Play button leads to the screen of three opponents; it is
        // turned on again for the results below.
        SavedData.SaveBool("newOnlineMatch", false);
        screen = Open();
        Driver.Press("Play");
        Studio.Wait(1f);
        studio.Shoot("three-opponents");

        SavedData.SaveBool("newOnlineMatch", true);
        PlayerDataHelper.SetPendingRewards(true);
        SavedData.SaveInt("PlayerTournamentPoints", ladder[0].score);
        Open();
        Studio.Wait(1f);
        studio.Shoot("results");
    }

    /// <summary>
    /// Loads the scene anew, so that it starts from the save as it now stands, and gives it three
    /// seconds to settle.
    /// </summary>
    private static UITournamentController Open()
    {
        InternetReachability.last_check = false;
        Driver.Open(UITournamentController.SceneName);
        Studio.Wait(3f);
        return Scene.Find<UITournamentController>()!;
    }

    /// <summary>The two result screens over a finished match, made as the mission director makes them.</summary>
    private static void MatchScreens(Studio studio)
    {
        Driver.Open(MenuScenes.Main);
        foreach (var reward in Scene.FindAll<CanvasUIUpper>())
            reward.Object.Active = true;

        // The result screens take their match from these shared values, so they are filled in
        // before the template is made.
        TournamentMissionTempData.ClearValues();
        TournamentMissionTempData.isactive = true;
        TournamentMissionTempData.isWIN = true;
        TournamentMissionTempData.your_matchpoints = 21;
        TournamentMissionTempData.opponent_matchpoints = 14;
        TournamentMissionTempData.opponentData = new() { name = "Kestrel Vane", countrycode = "ES" };
        var matchMaking = Template.At(canvasuirecompensaMatchMaking.TemplatePath).Make();
        Studio.Wait(0.3f);
        studio.Shoot("match-result-revealing");
        Studio.Wait(2f);
        studio.Shoot("match-result");
        matchMaking.Destroy();
        Studio.Wait(0.2f);

        SavedData.SaveBool("newOnlineMatch", false);
        SavedData.SaveInt("crowns", 9);
        // Cleared again, so that the points and the opponent of the first match do not carry over
        // into this one.
        TournamentMissionTempData.ClearValues();
        TournamentMissionTempData.isactive = true;
        TournamentMissionTempData.isWIN = true;
        TournamentMissionTempData.completion = 0.37f;
        TournamentMissionTempData.Crowns = 3;
        TournamentMissionTempData.OpponentType = 2;
        var older = Template.At(CanvasUIRecompensaTournament.TemplatePath).Make();
        Studio.Wait(3f);
        studio.Shoot("three-opponent-result");
        older.Destroy();
        TournamentMissionTempData.ClearValues();
        SavedData.SaveInt("crowns", 0);
        SavedData.SaveInt("tpendingc", 0);
        SavedData.SaveInt("TournamentPoints", 0);
    }
}
