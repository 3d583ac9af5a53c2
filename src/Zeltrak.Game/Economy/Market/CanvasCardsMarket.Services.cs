namespace Zeltrak.Game.Economy.Market;

public sealed partial class CanvasCardsMarket
{
    /// <summary>The scene's top bar, shown with its scrap counter while the panel is open.</summary>
    public Component? UIUpper;

    /// <summary>The gold-to-cash pop-up offered when cash is short.</summary>
    public Component? convertToGold;

    /// <summary>The events that decide whether event tickets are worth offering.</summary>
    public DataEventsList? events;

    public void PressBackButton()
    {
        // SURFACE
        HidePanel();
    }

    public void HidePanel()
    {
        // SURFACE
        Object.Active = false;
        Scene.Find<MarketController>()?.checkIfHaveScrap();
    }

    public void PostCanvasUIRecompensa()
    {
        // SURFACE
        rootmarket.Active = true;
    }

    private void AttachTopBar()
    {
        // SURFACE
    }

    private void SetTopBarInteractable(bool interactable)
    {
        // SURFACE
    }

    private void RestoreTopBarIcons()
    {
        // SURFACE
    }

    private void OpenGoldProducts()
    {
        // SURFACE
    }

    private void OfferCashForGold(int missing)
    {
        // SURFACE
    }

    private void SpendMoney(int amount) => Garrovar.quitacoins(amount);

    private void SpendGold(int amount) => Garrovar.quitagold(amount);

    private void SpendScraps(int amount) => Garrovar.quitascraps(amount);

    private void BuyInStore(RuntimeItemShop item)
    {
        // SURFACE
        TakeTouches(true);
    }

    private IEnumerator requestAndSeeVideo(RuntimeItemShop item)
    {
        // SURFACE
        TakeTouches(true);
        yield break;
    }

    private void GrantOnRewardScreen(CardItemShop product)
    {
        // SURFACE
    }

    public void purchase_iapcard_callback(bool success)
    {
        // SURFACE
        TakeTouches(true);
    }
}
