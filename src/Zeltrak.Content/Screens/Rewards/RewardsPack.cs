/*
 * Registers the crates and card extras, then pairs each screen's template path with the method
 * that builds it, passing the builder itself and not a finished screen; the rank screen has two
 * paths.
 */
namespace Zeltrak.Content.Screens.Rewards;

internal sealed class RewardsPack : IContentPack
{
    public void Register()
    {
        Crates.Register();
        CardExtras.Register();
        Template.Register(CanvasUIRecompensa.TemplatePath, RewardScreen.Build);
        Template.Register(CanvasUIRank.TemplatePath, RankScreen.Build);
        Template.Register(CanvasUIRank.OverlayPath, RankScreen.Overlay);
        Template.Register(canvasuiconvertgoldtocash.TemplatePath, CurrencyPopups.GoldToCash);
        Template.Register(canvasuinogold.TemplatePath, CurrencyPopups.NoGold);
        Template.Register(AdvancedUserScreens.ItemPath, () => AdvancedUserScreens.Item());
    }
}
