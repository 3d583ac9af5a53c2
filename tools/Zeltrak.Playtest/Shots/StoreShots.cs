/*
 * Walks the store in one continuous visit, photographing each state, then stages a results screen
 * and a manual offer of its own. Take writes the save first, opens the menu on it and moves on by
 * presses and direct calls, and each step starts from the screen that the one before left. Shoot
 * passes over pictures not asked for, but most presses run regardless, since later steps need
 * them. Results and ManualOffer write their save entries before Studio.Stage replaces the scene.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The store panel and its pop-ups, the offers of the results screen and the crate-speed offer, for a player far into the campaign.</summary>
public sealed class StoreShots : IShotSet
{
    public string Name => "store";

    public void Take(Studio studio)
    {
        StoreProfile.Veteran();
        Driver.Open(MenuScenes.Main);
        Studio.Wait(3f);
        studio.Shoot("offer-on-arrival");
        // Closes whatever stands open on arrival, however many there are, none included. The wait
        // gives a closed pop-up time to go before the button is looked for again.
        while (Driver.CanPress("STORE_CLOSE"))
        {
            Driver.Press("STORE_CLOSE");
            Studio.Wait(1f);
        }
        studio.Shoot("offers-button");
        Driver.Press("TOPBAR_STORE");
        Studio.Wait(2.5f);
        if (studio.Wants("panel"))
            studio.Shoot("panel");
        // May be null, so each later use of the panel tests for it.
        var panel = Scene.Find<GoldPanelUI>();
        // The strip moved on to its offers, whose cards wear a tag over their top edge, and its packs.
        if (panel is not null && studio.Wants("panel-packs"))
        {
            panel.GotoPacks();
            Studio.Wait(1f);
            studio.Shoot("panel-packs");
        }
        if (panel is not null)
        {
            panel.GotoGoldProducts();
            Studio.Wait(1f);
            studio.Shoot("panel-gold");
        }
        // Without an item of this pack the whole block is skipped, its close press too, which
        // would otherwise have no pop-up of its own to close.
        if (Scene.FindAll<PackItemUI>().FirstOrDefault(item => item.pack?.packname == "PACK_ENERGY_REFILL") is { } refill)
        {
            refill.MoreInfo_Click();
            Studio.Wait(1f);
            studio.Shoot("refill-pack");
            Driver.Press("STORE_CLOSE");
            Studio.Wait(0.6f);
        }
        Scene.FindAll<OfferPackItemUI>().FirstOrDefault()?.MoreInfo_Click();
        Studio.Wait(1f);
        studio.Shoot("offer");
        Driver.Press("STORE_CLOSE");
        Studio.Wait(0.6f);
        // The starter pack's next level, which only a proven buyer meets: its pop-up wears the exclusive tag.
        if (
            studio.Wants("offer-exclusive")
            && PurchaseablePackUtils
                .LoadOffers()
                ?.offers.Select(offer => offer.NextLevelPack)
                .FirstOrDefault(next => next?.isExclusiveOffer == true)
                is { } elite
            && panel?.OfferPopUp is { } popup
        )
        {
            // Shown by a direct call, as the player's own offers need not include this pack. It is
            // the first exclusive one among the next levels of the loaded offers; offers without a
            // next level are passed over.
            popup.ShowPack(elite, elite, elite.Info, false, false, null, false);
            Studio.Wait(1f);
            studio.Shoot("offer-exclusive");
            Driver.Press("STORE_CLOSE");
            Studio.Wait(0.6f);
        }
        if (Scene.FindAll<SubscriptionItemUI>().FirstOrDefault() is { } subscription)
        {
            subscription.MoreInfo_Click();
            Studio.Wait(1f);
            studio.Shoot("subscription");
            Driver.Press("STORE_COMPARE");
            Studio.Wait(0.8f);
            studio.Shoot("compare");
            Driver.Press("STORE_CLOSE");
            Studio.Wait(0.6f);
        }
        // The pattern covers a missing panel, a missing tier and one already destroyed; the second
        // test leaves out a tier that is present but hidden.
        if (panel?.advancedusergold is { IsAlive: true } tier && tier.Object.ActiveInTree)
        {
            panel.GotoAdvancedUserGold();
            Studio.Wait(1f);
            studio.Shoot("tier");
            Driver.Press("AU_COMPARE");
            Studio.Wait(0.8f);
            studio.Shoot("tiers");
            Driver.Press("MORE INFO");
            Studio.Wait(0.8f);
            studio.Shoot("tiers-info");
            // Escape goes back one layer at a time: the first press leaves the information for the
            // tiers, the second closes the tiers.
            Driver.Press(Key.Escape);
            Studio.Wait(0.6f);
            studio.Shoot("tiers-back");
            Driver.Press(Key.Escape);
            Studio.Wait(0.6f);
            studio.Shoot("tiers-closed");
        }

        // The error pop-up, for a payment that the store declines.
        PlatformServices.Settings.Store.RefusePurchases = PurchaseFailure.PaymentDeclined;
        // The refusal is set before Buy is pressed, so that this purchase already meets it. The
        // dialog that may come up is answered first, and the error is photographed a second later.
        panel?.GotoGoldProducts();
        Studio.Wait(0.6f);
        Driver.Press("Buy");
        Studio.Wait(0.5f);
        ServiceDialog.Top?.Answer(0);
        Studio.Wait(1f);
        studio.Shoot("error");
        Driver.Press("STORE_CLOSE");

        if (studio.Wants("results"))
            Results(studio);
        if (studio.Wants("manual-offer"))
            ManualOffer(studio);
    }

    /// <summary>The manual offer pops up three seconds into a results screen; over the screen, not inside its panel.</summary>
    public static void ManualOffer(Studio studio)
    {
        // Both entries are set here, replacing the date of an hour ago from StoreProfile.Veteran
        // with one of a day ago. The mark of having been shown is removed, so that the offer can
        // come up again.
        SavedData.SaveBool("RECRUIT_OFFER_unlocked", true);
        SavedData.SaveLong("RECRUIT_OFFER_unlocked_date", WallClock.UtcNow.AddDays(-1).ToFileTimeUtc());
        if (SavedData.HasData("RECRUIT_OFFER_0_showed"))
            SavedData.RemoveData("RECRUIT_OFFER_0_showed");
        studio.Stage(() =>
        {
            var screen = Ui.Screen("Results").Backdrop().Object;
            MenuScene.TopBar();
            EndOfMissionOffers.ManualOffer(screen.Box("Offers").Sized(320f, 200f).At(Alignment.Right, 24f));
        });
        // Outlasts the three seconds before the offer by one and a half, which leaves it time to
        // settle.
        Studio.Wait(4.5f);
        studio.Shoot("manual-offer");
    }

    // The results screen's offers, the crate-speed offer and the badge of a running subscription, side by side.
    private static void Results(Studio studio)
    {
        // Take left the store declining payments; null lifts that before the offers are built.
        PlatformServices.Settings.Store.RefusePurchases = null;
        SavedData.SaveBool("STARTER_PACK_unlocked", true);
        SavedData.SaveString(SubscriptionsManager.CURRENT_SUBSCRIPTION_KEY, "premiumsubscription2");
        // Declared out here because the build assigns them inside its delegate. The calls after
        // Stage rely on that delegate having run by the time Stage returns.
        piggybank? bank = null;
        StarterPackBuyOnCanvasFinal? starter = null;
        PurchaseSpeedCrates? speed = null;
        studio.Stage(() =>
        {
            var screen = Ui.Screen("Results").Backdrop().Object;
            MenuScene.TopBar();
            var row = screen.Row(3 * Ui.Gap).Fill(24f, 120f, 24f, 200f);
            bank = EndOfMissionOffers.PiggyBank(row);
            starter = EndOfMissionOffers.StarterPack(row);
            speed = StoreScreens.CrateSpeedOffer(row);
            StoreScreens.SubscriptionBadge(screen.Box("Badge").Sized(124f, 32f).At(Alignment.Bottom, 0f, 120f), screen);
        });
        Studio.Wait(0.5f);
        // The offers are activated half a second after they are built, once the game has run some
        // frames with them in the scene.
        bank!.Activate(4);
        starter!.Activate(3);
        speed!.UpdatePack();
        Studio.Wait(3.5f);
        studio.Shoot("results");
    }
}
