/*
 * Registers the shop's two scenes and three templates, each with the method that builds it; the
 * methods are only passed here, not called.
 */
namespace Zeltrak.Content.Screens.Shop;

internal sealed class ShopPack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register(MenuScenes.Market, 4, MarketScene.Build);
        SceneLoader.Register(GamblingController.SceneName, 32, GalleryScene.Build);
        Template.Register(CanvasCardsMarket.TemplatePath, ScrapMarketPanel.Build);
        Template.Register(DailyBonusUI.TemplatePath, LoginCalendar.Build);
        Template.Register(CanvasVideoAds.TemplatePath, PromoFilm.Build);
    }
}
