/*
 * Checks the rival league place on the main menu's hub for a player with and without tournament
 * points. The constructor makes a profile in a set test group whose first day is now, and OpenWith
 * saves the points before it opens the menu, since the hub shows its place from them.
 */
namespace Zeltrak.Game.Tests.Menus;

public sealed class HubRivalPlaceTests
{
    public HubRivalPlaceTests()
    {
        MenuScreen.NewProfile();
        SavedData.SaveInt("abtest", Garrovar.TestGroupB);
        SavedData.SaveInt("idbuild", 189);
        // The first day of a test falls in the first tournament's window.
        PlayerDataHelper.SetPlayerEntry(1, WallClock.UtcNow);
    }

    private static MainMenuController OpenWith(int points)
    {
        SavedData.SaveInt("TournamentPoints", points);
        SavedData.SaveInt("PlayerTournamentPoints", points);
        return MenuScreen.OpenMainMenu();
    }

    [GameFact]
    public void Without_points_the_hub_shows_no_place_in_the_rival_league()
    {
        var hub = OpenWith(0);

        Assert.True(hub.rivalRankObj!.Active);
        Assert.Equal("-", hub.rivalrankPosition!.Text);
    }

    [GameFact]
    public void With_points_the_hub_brings_the_league_up_to_now_and_shows_the_player_s_place()
    {
        var hub = OpenWith(7);

        Assert.Equal(9, RivalRankUtils.list_ranking.Count);
        // Rivals level with the player count as ahead: with two rivals at 7 or more, the player is
        // third.
        var place = 1 + RivalRankUtils.list_ranking.Count(rival => rival.points >= 7);
        Assert.Equal(
            $"{place}<size=50>{LoadLanguage.gettext(RivalRankUtils.GetOrdinal(place))}</size>",
            hub.rivalrankPosition!.Text
        );
    }
}
