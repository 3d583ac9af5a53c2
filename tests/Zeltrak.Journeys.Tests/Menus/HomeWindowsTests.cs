using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests.Menus;

/// <summary>The windows that home opens by itself as a returning player comes back to it, visit after visit.</summary>
public class HomeWindowsTests
{
    private const string Bonus = "daily bonus";
    private const string Rating = "rating";
    private const string Offer = "offer";

    /// <summary>
    /// A day's prize left with the cross comes back at each opening of home until it is taken, and the offer due that day
    /// waits behind it; the rating question comes once in a run, from the second opening on, and never again in that run.
    /// Taking the prize lets the offer follow its reward, once; after that home opens on nothing.
    /// </summary>
    [GameFact]
    public void Home_brings_back_only_the_uncollected_prize_and_asks_for_a_rating_once_a_run()
    {
        GameBoot.Prepare(Scratch.Folder);
        StoreProfile.Veteran();
        SavedData.SaveInt(PurchaseablePackUtils.PURCHASER_LEVEL_KEY, 1);
        SavedData.SaveBool(DailyBonusCollection.DB_ACTIVE, true);
        SavedData.SaveInt("mission_11_nplayed_OK", 1);
        Garrovar.firsttimetoshow_rateus = 0;

        Assert.Equal([Bonus], Arrive());
        Driver.Press("Close");
        Assert.Equal([], Open(4f));

        Leave();
        Assert.Equal([Rating, Bonus], Arrive());
        Driver.Press("Later");
        Driver.Press("Close");
        Assert.Equal([], Open(4f));

        Leave();
        Assert.Equal([Bonus], Arrive());
        Driver.Press("CLAIM");
        Driver.Until(() => Scene.Find<CanvasUIRecompensa>() is not null, () => "the prize's reward screen did not open");
        Driver.Wait(1f);
        Driver.Click(Scene.FindAll<CartaUI>().First(card => card.Object.ActiveInTree).Object.Rect.ScreenCentre);
        Driver.Wait(1.5f);
        Driver.Press("CONTINUE");
        Assert.Equal([Offer], Open(5f));
        Driver.Press("STORE_CLOSE");

        Leave();
        Assert.Equal([], Arrive());
    }

    private static void Leave()
    {
        SceneLoader.Load(MenuScenes.Campaign);
        Driver.UntilScene(MenuScenes.Campaign);
    }

    private static List<string> Arrive()
    {
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        return Open(4f);
    }

    /// <summary>The windows that open within <paramref name="seconds"/>, in the order in which they came up.</summary>
    private static List<string> Open(float seconds)
    {
        List<string> seen = [];
        for (var step = 0f; step < seconds; step += 0.1f)
        {
            Driver.Wait(0.1f);
            foreach (var window in Showing())
                if (!seen.Contains(window))
                    seen.Add(window);
        }
        return seen;
    }

    private static IEnumerable<string> Showing()
    {
        if (Scene.FindAll<DailyBonusUI>().Any(panel => panel.IsRunning && panel.Object.ActiveInTree))
            yield return Bonus;
        if (Scene.FindAll<RateUsPopUp>().Any(popup => popup.opened))
            yield return Rating;
        if (Scene.Find<OfferPopUp>() is { IsRunning: true, currentPackUI.ActiveInTree: true })
            yield return Offer;
    }
}
