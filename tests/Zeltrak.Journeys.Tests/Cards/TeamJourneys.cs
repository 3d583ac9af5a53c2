/*
 * Drives the game's Characters screen by pressing labelled controls and reading what can then be
 * pressed or seen. Each test starts its own journey from a stored profile, goes through the main
 * menu and disposes the journey at the end. Checks on controls go through Name, which drops a
 * label's suffix, while the info panel is read from the visible texts by Shown.
 */
namespace Zeltrak.Journeys.Tests.Cards;

public class TeamJourneys
{
    [GameFact]
    public void An_unlocked_sniper_chosen_in_the_carousel_stays_in_the_team_after_a_restart()
    {
        using var game = Journey.Start(Profiles.SquadAfterMission6);
        Profiles.InMainMenu(game).Press("HUB_CHARACTERS").UntilScene("Characters").Wait(1f);
        Assert.DoesNotContain("SELECT", game.Pressables.Select(Name));

        // Pressing SELECT works only if WRAITH's card offers it, so this step also proves that she
        // was not yet chosen.
        game.Press("WRAITH").Wait(0.5f).Press("SELECT").Wait(0.5f);
        Assert.DoesNotContain("SELECT", game.Pressables.Select(Name));
        game.Press(Key.Escape).UntilScene("main");

        Profiles.InMainMenu(game.KillAndRestart()).Press("HUB_CHARACTERS").UntilScene("Characters").Wait(1f);
        game.Press("WRAITH").Wait(0.5f);
        // No SELECT on her card is the sign that the choice outlived the restart; had it been
        // lost, the button would be offered again as before.
        Assert.DoesNotContain("SELECT", game.Pressables.Select(Name));
        game.Press("REYES").Wait(0.5f);
        Assert.DoesNotContain("SELECT", game.Pressables.Select(Name));
        Assert.Contains("9/15", game.VisibleTexts);
    }

    [GameFact]
    public void The_squads_roster_shows_with_the_characters_and_leaves_the_weapons_skill_bars_alone()
    {
        using var game = Journey.Start(Profiles.SquadAfterMission6);
        Profiles.InMainMenu(game).Press("HUB_CHARACTERS").UntilScene("Characters").Wait(1f);
        Assert.Contains(game.Pressables.Select(Name), name => name.StartsWith("Roster ", StringComparison.Ordinal));

        game.Press("WEAPONS").Wait(1f);
        Assert.DoesNotContain(game.Pressables.Select(Name), name => name.StartsWith("Roster ", StringComparison.Ordinal));

        game.Press("CHARACTERS").Wait(1f);
        Assert.Contains(game.Pressables.Select(Name), name => name.StartsWith("Roster ", StringComparison.Ordinal));
    }

    [GameFact]
    public void The_crate_shop_reached_from_a_weapons_details_leads_back_to_that_weapon()
    {
        using var game = Journey.Start(Profiles.Find("hub-veteran"));
        Profiles.InMainMenu(game).Press("HUB_CHARACTERS").UntilScene("Characters").Wait(1f);
        game.Press("WEAPONS").Wait(1f);
        game.Press("Longbow").Wait(1f);
        var shown = Shown(game, "Longbow");
        // Shown gives an empty list when the name is not on screen, so without this count the
        // later comparison could pass on two empty lists.
        Assert.Equal(3, shown.Count);

        game.Press("DETAILS").Wait(1.5f).Press("Black market").UntilScene("market").Wait(1f);
        game.Press("Back").UntilScene("Characters").Wait(1.5f);
        Assert.Equal(shown, Shown(game, "Longbow"));
        Assert.Contains("Damage", game.VisibleTexts);
    }

    /// <summary>The name, class and story in the info panel, when the named item is the one shown.</summary>
    private static List<string> Shown(Journey game, string name) =>
        [.. game.VisibleTexts.SkipWhile(text => text != name).Take(3)];

    /// <summary>
    /// Cuts at the first " [", so "SELECT [x]" gives "SELECT"; a label without one comes back
    /// whole.
    /// </summary>
    private static string Name(string pressable) => pressable.Split(" [")[0];
}
