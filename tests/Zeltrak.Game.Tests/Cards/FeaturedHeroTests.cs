/*
 * Drives the featured hero panel through saved data, simulated frames and dialog answers. The
 * constructor prepares a profile, then OpenPanel builds a panel whose drawn hero, weapon and end
 * time are read from its fields or from SavedData. Since those values persist, a test can seed
 * them before opening, or open again to see what survived.
 */
using Zeltrak.Game.Tests.Menus;

namespace Zeltrak.Game.Tests.Cards;

public sealed class FeaturedHeroTests
{
    private static long Now => ConvertTime.convert_seconds_timenow();

    public FeaturedHeroTests()
    {
        MenuScreen.NewProfile();
        SavedData.SaveInt("mission_5_obj_0", 1);
        SavedData.SaveInt("abtest", 2);
        SavedData.SaveString("countrycode", "US");
    }

    [GameFact]
    public void A_first_visit_draws_a_pair_of_one_class_for_three_hours_and_a_later_one_keeps_it()
    {
        var panel = OpenPanel();

        var (hero, weapon) = (panel.FeaturedCharacter!, panel.FeaturedWeapon!);
        Assert.True(hero.availableOnFeatured);
        Assert.Equal(hero.tipoPlayer, weapon.modeplayer);
        // The end is stored as an absolute time in seconds, and three hours is 10800. The
        // two-second slack covers time passing between the draw and this read.
        Assert.InRange(SavedData.LoadLong(canvasuimenupersonaje.EndKey, 0) - Now, 10800 - 2, 10800);
        Assert.Matches("(03:00:00|02:59:5.)$", panel.description!.Text);
        Assert.True(panel.anim_character!.Object.ActiveInTree);

        Assert.Equal((panel.idhero, panel.idweapon), (OpenPanel().idhero, OpenPanel().idweapon));
    }

    [GameFact]
    public void A_visit_after_the_pair_ran_out_draws_another_at_once()
    {
        // Zero ids with an end five seconds in the past leave nothing to keep, so a non-zero hero
        // below can only come from a new draw.
        SavedData.SaveInt(canvasuimenupersonaje.HeroKey, 0);
        SavedData.SaveInt(canvasuimenupersonaje.WeaponKey, 0);
        SavedData.SaveLong(canvasuimenupersonaje.EndKey, Now - 5);

        var panel = OpenPanel();

        Assert.NotEqual(0, panel.idhero);
        Assert.True(SavedData.LoadLong(canvasuimenupersonaje.EndKey, 0) > Now);
    }

    [GameFact]
    public void A_retry_after_a_cancelled_purchase_buys_through_the_panel_and_deals_the_pair()
    {
        var panel = OpenPanel();
        Frames.RunUntil(Purchaser.Instance.IsInitialized);

        panel.Purchase_Click();
        Frames.RunUntil(() => ServiceDialog.Top is not null, limit: 2f);
        // Answer 1 leads to the error panel without a reward; answer 0, after the retry, brings
        // the reward screen.
        ServiceDialog.Top!.Answer(1);
        Frames.RunUntil(
            () => Scene.FindAll<PurchaseErrorUI>(includeInactive: true).Any(error => error.Object.ActiveInTree),
            limit: 2f
        );
        Assert.Null(Scene.Find<CanvasUIRecompensa>());

        Scene.FindAll<PurchaseErrorUI>(includeInactive: true).First(error => error.Object.ActiveInTree).OnRetry();
        Frames.RunUntil(() => ServiceDialog.Top is not null, limit: 2f);
        ServiceDialog.Top!.Answer(0);
        Frames.RunUntil(() => Scene.Find<CanvasUIRecompensa>() is not null, limit: 2f);

        Assert.NotNull(Scene.Find<CanvasUIRecompensa>());
    }

    private static canvasuimenupersonaje OpenPanel()
    {
        canvasuimenupersonaje? panel = null;
        Scene.Build(() => panel = FeaturedHero.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Main menu")));
        Frames.RunFor(1.5f);
        return panel!;
    }
}
