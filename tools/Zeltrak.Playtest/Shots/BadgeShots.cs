namespace Zeltrak.Playtest.Shots;

/// <summary>
/// Every screen under the top bar for a player with a support tier and a premium subscription running, whose badges the bar
/// shows on each: home with the tier's rewards over it and without, the map, the team, the characters, the perk cards, the
/// crates, the tournament, the events, the store and the daily tasks; and the team again with the longest names the badges
/// take side by side.
/// </summary>
public sealed class BadgeShots : IShotSet
{
    private const float Settling = 1.5f;

    private static readonly (string Name, string Scene)[] Scenes =
    [
        ("map", MenuScenes.Campaign),
        ("team", MenuScenes.Team),
        ("characters", MenuScenes.Characters),
        ("perk-cards", MenuScenes.Perks),
        ("crates", MenuScenes.Market),
        ("tournament", MenuScenes.Tournament),
        ("events", MenuScenes.Events),
    ];

    public string Name => "badges";

    public void Take(Studio studio)
    {
        StoreProfile.Veteran();
        SavedData.SaveString(SubscriptionsManager.CURRENT_SUBSCRIPTION_KEY, "premiumsubscription2");
        AdvancedUserUtils.ActivateAU(AdvancedUserUtils.GetAU(1), showrewardscanvas: false);
        Driver.Open(MenuScenes.Main);
        Studio.Wait(3f);
        CloseOffers();
        studio.Shoot("home-rewards");
        RewardsHelper.ConsumePendingRewards();
        Driver.Open(MenuScenes.Main);
        Studio.Wait(Settling);
        CloseOffers();
        studio.Shoot("home");
        Driver.Press("TOPBAR_TASKS");
        Studio.Wait(1f);
        studio.Shoot("tasks");
        Driver.Press(Key.Escape);
        Studio.Wait(0.8f);
        Driver.Press("TOPBAR_STORE");
        Studio.Wait(2.5f);
        studio.Shoot("store");
        foreach (var (name, scene) in Scenes)
        {
            Driver.Open(scene);
            Studio.Wait(Settling);
            CloseOffers();
            studio.Shoot(name);
        }

        // The longest names that the two badges take side by side: the second tier with its mark, and the pass.
        SavedData.SaveString(SubscriptionsManager.CURRENT_SUBSCRIPTION_KEY, "");
        SavedData.SaveString(SubscriptionsManager.CUSTOM_CURRENT_SUBSCRIPTION_KEY, "vippass7");
        AdvancedUserUtils.ActivateAU(AdvancedUserUtils.GetAU(2), showrewardscanvas: false);
        RewardsHelper.ConsumePendingRewards();
        Driver.Open(MenuScenes.Team);
        Studio.Wait(Settling);
        CloseOffers();
        studio.Shoot("team-second-tier-and-pass");
    }

    /// <summary>Closes the offers that greet a player on arrival, which stand over the screen and its bar alike.</summary>
    private static void CloseOffers()
    {
        while (Driver.CanPress("STORE_CLOSE"))
        {
            Driver.Press("STORE_CLOSE");
            Studio.Wait(1f);
        }
    }
}
