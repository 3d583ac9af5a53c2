using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests.Store;

/// <summary>The store's tiers and plans side by side: the pop-ups that open them, buying from them, and the way back out.</summary>
public class ComparisonScreenTests
{
    // Opens the store of a veteran, after the offers that pop up on arrival; answers what those offers showed.
    private static (GoldPanelUI Panel, List<string> Arrival) OpenStore()
    {
        GameBoot.Prepare(Scratch.Folder);
        StoreProfile.Veteran();
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        Driver.Wait(3f);
        var arrival = new List<string>();
        while (Driver.VisibleTexts.Contains("CLOSE"))
        {
            arrival.AddRange(Driver.VisibleTexts);
            Driver.Press("STORE_CLOSE");
            Driver.Wait(1f);
        }
        Driver.Press("TOPBAR_STORE");
        Driver.Until(
            () => Scene.Find<GoldPanelUI>() is { advancedusergold.product: not null },
            () => "the store laid out no tier"
        );
        return (Scene.Find<GoldPanelUI>()!, arrival);
    }

    private static void Escape()
    {
        Driver.Press(Key.Escape);
        Driver.Wait(0.7f);
    }

    // The pop-up's VIP line, background colour and hours line, by the tier that it shows.
    private static (string Points, Color Background, bool LongHours) Shown(AUInfoPopUp popup) =>
        (popup.VipPointsText!.Text[..4], popup.images_bgs[0].Color, popup.obj_hours[1].Active && !popup.obj_hours[0].Active);

    /// <summary>
    /// The first tier's pop-up says, before it is bought, what it grants at once (its gold and VIP points) and its length once,
    /// and stands under the bar's tabs at each size; the question that follows names the gold and the points too.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_tier_pop_up_tells_all_that_the_tier_grants_and_stands_under_the_tabs(int width, int height)
    {
        Display.Resize(width, height);
        var (panel, _) = OpenStore();
        var tier = panel.advancedusergold!;
        panel.GotoAdvancedUserGold();
        Driver.Wait(1f);
        var own = tier.PopUp!.Object.GetAllInChildren<Label>();
        var shown = UiProbe.VisibleLabels().Where(own.Contains).Select(label => label.Text).ToList();
        Assert.Contains("+40 GOLD", shown);
        Assert.Contains("+25 VIP POINTS", shown);
        Assert.Single(shown, text => text.Contains("24 HOURS"));
        var dialog = UiProbe.OnScreen(tier.PopUp.images_bgs[0].Object);
        var tabs = UiProbe.OnScreen(CanvasUIUpper.instance!.btn_home!);
        Assert.True(dialog.Top <= tabs.Y, $"the pop-up {dialog} reaches over the tabs {tabs}");

        Driver.Press(tier.PopUp.PrizeBtText!.Text);
        Driver.Wait(0.8f);
        var question = string.Join("\n", Driver.VisibleTexts);
        Assert.Contains("+40 GOLD", question);
        Assert.Contains("+25 VIP POINTS", question);
    }

    [GameFact]
    public void The_tier_pop_up_opens_the_tiers_side_by_side_and_escape_closes_one_screen_at_a_time()
    {
        var (panel, _) = OpenStore();
        var tier = panel.advancedusergold!;
        panel.GotoAdvancedUserGold();
        Driver.Wait(1f);
        Assert.True(tier.moreinfo);
        Assert.Equal(("+25 ", tier.PopUp!.colorsgblist[0], false), Shown(tier.PopUp));

        Driver.Press("AU_COMPARE");
        Driver.Wait(0.8f);
        var comparer = Scene.Find<AdvancedUserInfoComparer>()!;
        Assert.True(comparer.Object.ActiveInTree);
        Assert.False(tier.moreinfo);
        Assert.Equal(
            [("advanced_user_tier1", false), ("advanced_user_tier2", true), ("advanced_user_tier3", false)],
            comparer.items.Select(item => (item.product!.Id, item.PreferableSign!.Active))
        );

        // The doubled tier's pop-up lies over the whole screen, so its buy button can be reached.
        var doubled = comparer.items[1];
        doubled.MoreInfo_Click();
        Driver.Wait(0.8f);
        Assert.Equal(("+50 ", doubled.PopUp!.colorsgblist[1], true), Shown(doubled.PopUp));
        Driver.UntilText("4.99$");

        Escape();
        Assert.False(doubled.PopUp.Object.ActiveInTree);
        Assert.False(doubled.moreinfo);
        Assert.True(comparer.Object.ActiveInTree);
        Assert.True(panel.Object.ActiveInTree);

        Escape();
        Assert.False(comparer.Object.ActiveInTree);
        Assert.True(panel.Object.ActiveInTree);
    }

    [GameFact]
    public void A_tier_bought_from_the_comparison_runs_and_the_store_opens_again_on_its_strip()
    {
        var (panel, _) = OpenStore();
        panel.GotoAdvancedUserGold();
        Driver.Wait(1f);
        Driver.Press("AU_COMPARE");
        Driver.Wait(0.8f);
        var comparer = Scene.Find<AdvancedUserInfoComparer>()!;

        Driver.Press("4.99$");
        Driver.UntilText("No real money is used");
        Driver.Press("Confirm");
        Driver.Wait(2f);

        Assert.Equal(2, AdvancedUserUtils.GetAULevel());
        Assert.False(panel.Object.ActiveInTree);
        Assert.False(comparer.Object.Active);
        Assert.All(comparer.items, item => Assert.False(item.moreinfo));
    }

    [GameFact]
    public void The_plans_compared_close_one_screen_per_escape_and_with_the_store_after_a_purchase()
    {
        var (panel, _) = OpenStore();
        panel.GotoGoldSubscription();
        Driver.Wait(1f);
        Driver.Press("STORE_COMPARE");
        Driver.Wait(0.8f);
        var comparer = Scene.Find<SubscriptionComparer>()!;
        var month = comparer.items[1];
        month.MoreInfo_Click();
        Driver.Wait(0.8f);
        Assert.True(month.moreinfo);

        Escape();
        Assert.False(month.moreinfo);
        Assert.True(comparer.Object.ActiveInTree);
        Assert.True(panel.Object.ActiveInTree);

        Driver.Press("7.99$");
        Driver.UntilText("No real money is used");
        Driver.Press("Confirm");
        Driver.Wait(2f);
        Assert.True(Garrovar.IsPremiumSubscriptionActive());
        Assert.False(panel.Object.ActiveInTree);
        Assert.False(comparer.Object.Active);
    }

    [GameFact]
    public void The_starter_pack_pop_up_shows_its_discount_line()
    {
        var (_, arrival) = OpenStore();
        Assert.Contains("STARTER PACK", arrival);
        Assert.Contains("SAVE 67% OF THE ORIGINAL PRICE", arrival);
    }

    /// <summary>
    /// A pack's card and its details tell of the same thing, a pack, and its details say what the price saves of the old one
    /// struck out beside it, as the offers' do.
    /// </summary>
    [GameFact]
    public void A_packs_details_say_what_it_saves_and_its_card_calls_it_a_pack()
    {
        OpenStore();
        var supply = Scene.FindAll<PackItemUI>().Single(item => item.pack?.Id == "pack_squad_supply");
        var card = supply.Object.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("Gold, cash and cards in one pack", card);

        supply.MoreInfo_Click();
        Driver.Wait(1f);
        Assert.Contains("SQUAD SUPPLY", Driver.VisibleTexts);
        Assert.Contains("SAVE 67% OF THE ORIGINAL PRICE", Driver.VisibleTexts);
    }

    /// <summary>
    /// The tiers side by side can be weighed: each card says how long its tier lasts, and their buttons stand level whatever
    /// the number of boosts; the one marked the better buy lasts longest.
    /// </summary>
    [GameFact]
    public void The_tiers_side_by_side_show_their_lengths_on_level_buttons_and_mark_the_better_buy()
    {
        var (panel, _) = OpenStore();
        panel.GotoAdvancedUserGold();
        Driver.Wait(1f);
        Driver.Press("AU_COMPARE");
        Driver.Wait(0.8f);
        var items = Scene.Find<AdvancedUserInfoComparer>()!.items;

        Assert.Equal(["24 HOURS", "48 HOURS", "24 HOURS"], items.Select(item => item.Length!.Text));
        Assert.All(items, item => Assert.Contains(item.Length!.Text, Driver.VisibleTexts));
        var buttons = items.Select(item => item.PrizeText!.Rect.ScreenArea.Y).ToList();
        Assert.InRange(buttons.Max() - buttons.Min(), 0f, 1f);
        var best = items.Single(item => item.PreferableSign!.Active).product!;
        Assert.Equal(items.Max(item => item.product!.Hours), best.Hours);
    }
}
