namespace Zeltrak.Game.Menus.Store;

/// <summary>
/// The store that the top bar opens: one item per product that may be sold now, in one horizontal scroll: subscriptions,
/// offers, packs, packs after gold and, last, gold.
/// </summary>
public sealed partial class GoldPanelUI : Component
{
    public const float ItemScale = 0.85f;

    /// <summary>The panel connects and builds by itself.</summary>
    public bool loadlocally = true;

    /// <summary>The pop-up that pack and offer items open.</summary>
    public OfferPopUp? OfferPopUp;

    /// <summary>The pop-up that subscription items open.</summary>
    public SubscriptionsPopUp? SPopUp;

    /// <summary>The scroll's content, parent of the items.</summary>
    public UiRect? ScrollContent;

    public ScrollView? Scroll;
    public GoldPurchasesList? goldproducts;
    public PurchaseablePacksList? packs;
    public PurchaseablePacksList? packs_after;
    public OffersPackList? offers;
    public SubscriptionsList? subs;
    public List<PurchaseableItemUI> items = [];

    /// <summary>Added to each item's width to place the next; negative items overlap.</summary>
    public float ItemsSep = -20f;

    public SceneObject? InAnim;

    /// <summary>The closing animation, shown on close and hidden on open.</summary>
    public SceneObject? OutAnim;

    public PurchaseableItemUI? currentItemSelected;

    /// <summary>The item of the promoted subscription, to scroll to.</summary>
    public SubscriptionItemUI? goldsubscription;

    /// <summary>The first gold item, to scroll to.</summary>
    public GoldItemProductUI? goldproduct;

    public bool isAutoConnect;

    /// <summary>Room at the start of the scroll for items placed with the panel.</summary>
    public float offsetInitialScroll;

    public bool connectedToStore;
    public OfferPopUp? offerPopUp;
    public Button? offerPopUp_CloseButton;
    public DateTime TimeRequest_lasttime;
    public bool TimeRequest_lastinternet;
    public bool isconnectedAndShow;
    public bool isconnectedAndShowSuccess;

    public bool IsConnectedToStore => connectedToStore;

    public void SetGoldProducts(GoldPurchasesList? goldproducts) => this.goldproducts = goldproducts;

    public void LoadIAPs(DateTime now, bool internetTime)
    {
        // SURFACE
    }

    /// <summary>Closes the panel, unless an item's pop-up was open: then only that closes.</summary>
    public bool Close()
    {
        // SURFACE
        Object.Active = false;
        return true;
    }

    public void GotoGoldProducts()
    {
        // SURFACE
    }

    public void GotoGoldSubscription()
    {
        // SURFACE
    }

    public void GotoAdvancedUserGold()
    {
        // SURFACE
    }

    public void Open()
    {
        // SURFACE
        Object.Active = true;
    }

    public void Refresh()
    {
        // SURFACE
    }

    public IEnumerator ConnectToStore(float timeout)
    {
        // SURFACE
        yield break;
    }

    public void PurchaseableItem_OnSelected(PurchaseableItemUI item)
    {
        currentItemSelected = item;
        Log.Info($"PurchaseableItem_OnSelected: {item.Object.Name}");
    }

    public void ClosePopup() => offerPopUp.IfAlive()?.Close();

    public void GotoVip() { }
}
