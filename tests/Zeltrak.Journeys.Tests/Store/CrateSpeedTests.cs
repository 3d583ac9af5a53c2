/*
 * Checks when the crate speed offer shows and that its purchase takes effect, by writing saved
 * values and then building the offer repeatedly. Player must run before ShownOf, since the saved
 * values decide whether the offer can show.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Store;

public class CrateSpeedTests
{
    private static void Player(int step)
    {
        Fresh.Profile();
        SavedData.SaveInt("abtest", 2);
        SavedData.SaveString("countrycode", "US");
        SavedData.SaveInt("idbuild", 120);
        SavedData.SaveInt("mission_5_obj_0", 1);
        SavedData.SaveInt("CST", step);
    }

    // Each start of the offer draws anew whether it shows.
    private static int ShownOf(int starts)
    {
        // Counts by building, reading and destroying one offer per start, so each has its own
        // draw.
        var shown = 0;
        for (var start = 0; start < starts; start++)
        {
            var offer = Scene.Build(() => StoreScreens.CrateSpeedOffer(Ui.Screen("Crates")));
            Frames.Run(2);
            if (offer.RootOBJ!.Active)
                shown++;
            offer.Object.Destroy();
        }
        return shown;
    }

    /// <summary>
    /// At three in ten, 40 starts give about 12, so 3 to 20 leaves room for chance; step 4 must
    /// give exactly none.
    /// </summary>
    [GameTheory]
    [InlineData(5, 3, 20)]
    [InlineData(4, 0, 0)]
    public void The_offer_shows_on_about_three_starts_in_ten_once_the_crate_stack_is_far_enough(int step, int least, int most)
    {
        Player(step);

        Assert.InRange(ShownOf(40), least, most);
    }

    [GameFact]
    public void A_new_player_never_sees_it()
    {
        // Only the step is saved here, so a high step alone must not bring the offer.
        Fresh.Profile();
        SavedData.SaveInt("CST", 6);

        Assert.Equal(0, ShownOf(20));
    }

    [GameFact]
    public void A_purchase_granted_while_nobody_waited_still_gives_the_speed()
    {
        Player(5);
        var pack = AssetStore.Find<PurchaseablePack>(StoreScreens.CrateSpeedPack)!;

        // Runs before any offer is built, so no screen is there to receive the purchase.
        pack.OnPending();
        Assert.Equal(0, ShownOf(10));

        Assert.Equal(PurchaseSpeedCrates.BoughtSpeed, SavedData.LoadInt(PurchaseSpeedCrates.SpeedKey, 1));
    }
}
