/*
 * Starts from a saved squad profile, buys the hero from the main menu and waits for the two-card
 * offer to appear.
 */
namespace Zeltrak.Journeys.Tests.Cards;

public class FeaturedHeroJourneys
{
    [GameFact]
    public void Buying_the_featured_hero_deals_its_two_unlock_cards()
    {
        using var game = Journey.Start(Profiles.SquadAfterMission6);
        Profiles.InMainMenu(game);
        Assert.Contains("FEATURED HERO", game.VisibleTexts);

        game.Press("Buy hero").Wait(1f).Press("CONFIRM").UntilText("OPEN 2 CARDS");
    }
}
