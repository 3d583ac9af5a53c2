namespace Zeltrak.Game.Economy.Market;

public sealed partial class CanvasCardsMarket : IBackButtonHandler
{
    /// <summary>The gold-to-cash pop-up offered when cash is short.</summary>
    public canvasuiconvertgoldtocash? convertToGold;

    /// <summary>The events that decide whether event tickets are worth offering.</summary>
    public DataEventsList? events;

    private static bool HasTopBar => TopBarCalls.HasTopBar;

    public void PressBackButton()
    {
        if (Scene.Find<CanvasUIRecompensa>() is { } rewards && rewards.IsAlive)
            rewards.PressContinue();
        else if (Scene.Find<MarketController>() is { } shop && shop.IsAlive)
            shop.PressBackButton();
    }

    public void HidePanel()
    {
        HideScrapCounter();
        Object.Active = false;
        if (Scene.Find<MarketController>() is { } shop && shop.IsAlive)
            shop.checkIfHaveScrap();
    }

    /// <summary>The reward screen's continue brings the player back here.</summary>
    public void PostCanvasUIRecompensa()
    {
        rootmarket.Active = true;
        ShowBackButton();
    }

    /// <summary>The scene's top bar, which shows the scrap counter while the panel is open.</summary>
    public CanvasUIUpper? UIUpper;

    /// <summary>Joins the top bar: its scrap counter, and its back step, which closes the panel.</summary>
    private void AttachTopBar()
    {
        if (UIUpper is not null || CanvasUIUpper.instance is not { } bar)
            return;
        UIUpper = bar;
        bar.showScrapObj();
        bar.show_backButton(this);
    }

    private void ShowBackButton() => UIUpper?.show_backButton();

    private void HideScrapCounter() => UIUpper?.hideScrapObj();

    private static void SetTopBarInteractable(bool interactable) => TopBarCalls.SetInteractable(interactable);

    private void RestoreTopBarIcons() => UIUpper?.RestoreIcons();

    private static void OpenGoldProducts() => TopBarCalls.OpenGoldProducts();

    private void OfferCashForGold(int missing)
    {
        if (convertToGold is not { } popup)
            return;
        popup.UpdateInfo(missing);
        popup.Object.Active = true;
    }

    private static void SpendMoney(int amount) => TopBarCalls.SpendMoney(amount);

    private static void SpendGold(int amount) => TopBarCalls.SpendGold(amount);

    private static void SpendScraps(int amount) => TopBarCalls.SpendScraps(amount);

    /// <summary>A store purchase; the text answer is empty on success, and the panel then hands the item over itself.</summary>
    private void BuyInStore(RuntimeItemShop item)
    {
        if (UIUpper is not { } bar)
        {
            TakeTouches(true);
            return;
        }
        pendingItem = item;
        bar.PurchaseProduct(item.Item!, (string error) => purchase_iapcard_callback(string.IsNullOrEmpty(error)));
    }

    /// <summary>A store purchase that went through is handed over as any other sale.</summary>
    public void purchase_iapcard_callback(bool success)
    {
        if (success && pendingItem is { } item)
            sellCard(item);
        pendingItem = null;
        TakeTouches(true);
    }

    private IEnumerator requestAndSeeVideo(RuntimeItemShop item)
    {
        var ads = RewardedAdsHandler.Instance;
        if (!Garrovar.ShowVideos || ads is null)
        {
            TakeTouches(true);
            yield break;
        }
        var (ready, showing) = (ads.HasVideo(), ads.IsShowingVideo());
        Log.Info($"[CanvasCardMarket:requestAndSeeVideo] hasvideo={ready} isshowingad={showing}");
        if (!ready || showing)
        {
            TakeTouches(true);
            yield break;
        }
        var watched = false;
        yield return VideoOffers.WatchVideo(this, ads, answer => watched = answer);
        if (watched)
            sellCard(item);
        pendingItem = null;
        TakeTouches(true);
        VideoOffers.SetNativePopupInFront(false);
    }

    /// <summary>
    /// What was paid for and that no reward screen took is the player's all the same: cash and gold go onto the balance,
    /// anything else waits among the pending rewards, which the next reward screen or start hands over.
    /// </summary>
    private static void GrantWithoutRewardScreen(CardItemShop product)
    {
        var (card, quantity) = (product.Card.Card, product.Card.Quantity);
        switch (card.rareza)
        {
            case DataCard._tiposrareza.money:
                TopBarCalls.AddMoney(quantity);
                break;
            case DataCard._tiposrareza.gold:
                TopBarCalls.AddGold(quantity);
                break;
            default:
                RewardsHelper.AddPendingRewards([new KeyValuePair<int, int>(card.id, quantity)]);
                break;
        }
    }

    /// <summary>Gives the item to a new reward screen; false when none could be made or the item is cash or gold.</summary>
    private static bool GrantOnRewardScreen(CardItemShop product)
    {
        var (card, quantity) = (product.Card.Card, product.Card.Quantity);
        if (card.rareza is DataCard._tiposrareza.money or DataCard._tiposrareza.gold)
            return false;
        if (CanvasUIRecompensa.Create() is not { } screen)
            return false;
        switch (card.rareza)
        {
            case DataCard._tiposrareza.tickets:
                screen.CreateSortedCardsFromClosedListTickets(0, 0, 0, 0, quantity, 0, 0, null, null);
                break;
            case DataCard._tiposrareza.eventtickets:
                screen.CreateSortedCardsFromClosedListTickets(0, 0, 0, 0, 0, quantity, 0, null, null);
                break;
            case DataCard._tiposrareza.cups:
                screen.CreateSortedCardsFromClosedList(0, 0, 0, 0, quantity, 0, 0, 0, 0, null, null);
                break;
            case DataCard._tiposrareza.energy:
                screen.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, quantity, 0, 0, 0, null, null);
                break;
            default:
                screen.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 0, 0, 0, 0, [card], [quantity]);
                break;
        }
        return true;
    }
}
