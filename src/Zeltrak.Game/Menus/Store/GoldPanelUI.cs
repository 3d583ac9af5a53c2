namespace Zeltrak.Game.Menus.Store;

/// <summary>
/// The store that the top bar opens: one item per product that may be sold now, in one horizontal scroll: subscriptions,
/// offers, packs, packs after gold and, last, gold.
/// </summary>
public sealed partial class GoldPanelUI : Component
{
    public const float ItemScale = 0.85f;

    /// <summary>The top bar; the scene's when none is set.</summary>
    public CanvasUIUpper? UpperUI;

    /// <summary>The VIP bar along the panel's bottom.</summary>
    public VIPBottomMenuUI? BottomMenu;

    /// <summary>Loads the product lists that the panel does not hold yet.</summary>
    public bool loadlocally = true;

    /// <summary>The pop-up that pack and offer items open.</summary>
    public OfferPopUp? OfferPopUp;

    /// <summary>The advanced-user pop-up; the panel itself does not open it.</summary>
    public AUInfoPopUp? AUPopUp;

    /// <summary>The pop-up that subscription items open.</summary>
    public SubscriptionsPopUp? SPopUp;

    /// <summary>
    /// The store's heading: the store's name, or, where the special packs' way led in, that of the packs while they fill most
    /// of the strip's view.
    /// </summary>
    public Label? Title;

    public const string TitleKey = "STORE_TITLE";
    public const string PacksTitleKey = "SPECIAL PACKS";

    /// <summary>The scroll's content, parent of the items.</summary>
    public UiRect? ScrollContent;

    public ScrollView? Scroll;
    public GoldPurchasesList? goldproducts;
    public PurchaseablePacksList? packs;
    public PurchaseablePacksList? packs_after;
    public OffersPackList? offers;
    public AUList? aus;
    public SubscriptionsList? subs;
    public List<PurchaseableItemUI> items = [];

    /// <summary>Added to each item's width to place the next; negative items overlap.</summary>
    public float ItemsSep = -20f;

    public SceneObject? InAnim;

    /// <summary>The closing animation, shown on close and hidden on open.</summary>
    public SceneObject? OutAnim;

    public PurchaseableItemUI? currentItemSelected;

    /// <summary>The advanced-user item placed with the panel, to scroll to.</summary>
    public AdvancedUserItemUI? advancedusergold;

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

    /// <summary>Loads the lists that the panel does not hold yet, then lays out what may be sold at that time.</summary>
    public void LoadIAPs(DateTime now, bool internetTime)
    {
        if (loadlocally)
        {
            goldproducts ??= GoldPurchasesUtils.LoadProducts();
            packs ??= PurchaseablePackUtils.LoadPacks();
            packs_after ??= PurchaseablePackUtils.LoadPacksAfterGold();
            offers ??= PurchaseablePackUtils.LoadOffers();
            subs ??= SubscriptionsManager.Instance?.GetSubscriptions();
            LoadAdvancedUsers();
        }
        loadproducts(now, internetTime);
    }

    /// <summary>Closes the panel, unless an item's pop-up was open: then only that closes.</summary>
    public bool Close()
    {
        if (currentItemSelected.IsAlive && !currentItemSelected!.CanBeClosed())
        {
            currentItemSelected.Close();
            return false;
        }
        currentItemSelected = null;
        Metricas.AddUIInteraction("productsinfo", Garrovar.CurrentScreen.ToString(), "cancel");
        if (OutAnim.IsAlive)
            OutAnim!.Active = true;
        return true;
    }

    public void GotoGoldProducts() => Run(ScrollToEnd());

    /// <summary>
    /// Moves the strip along to its offers and packs, the first of them at the view's left edge as far as the strip goes.
    /// </summary>
    public void GotoPacks()
    {
        headedByPacks = true;
        Title?.Text = LoadLanguage.gettext(PacksTitleKey);
        Run(ScrollToPacks());
    }

    /// <summary>Set while the special packs' way in heads the store, until the store opens again by another way.</summary>
    private bool headedByPacks;

    // The packs' name heads only the packs, as a list's heading heads its part: once the strip is moved on so that the gold
    // leads its view, the store's own name heads it again.
    protected override void OnFrame()
    {
        if (headedByPacks)
            Title?.Text = LoadLanguage.gettext(PacksLeadTheView() ? PacksTitleKey : TitleKey);
    }

    /// <summary>Whether the first item that the strip's view shows at least half of is an offer or a pack.</summary>
    private bool PacksLeadTheView()
    {
        if (!Scroll.IsAlive || Scroll!.Content.Object.Parent is not { } view)
            return true;
        var seen = view.Rect.ScreenArea;
        PurchaseableItemUI? first = null;
        foreach (var item in items)
        {
            if (!item.IsAlive || !item.Object.ActiveInTree)
                continue;
            var area = item.Object.Rect.ScreenArea;
            if (area.Intersect(seen).Width >= area.Width / 2f && (first is null || area.X < first.Object.Rect.ScreenArea.X))
                first = item;
        }
        return first is null or PackItemUI or OfferPackItemUI;
    }

    private IEnumerator ScrollToPacks()
    {
        yield return Wait.Seconds(0.1f);
        if (!Scroll.IsAlive || !ScrollContent.IsAlive)
            yield break;
        UiLayout.Refresh(ScrollContent!.Object);
        var first = items
            .Where(item => item is PackItemUI or OfferPackItemUI && item.Object.ActiveInTree)
            .MinBy(item => item.Object.Rect.ScreenArea.X);
        if (first is null)
            yield break;
        var (content, view) = (ScrollContent.ScreenArea, Scroll!.Content.Object.Parent!.Rect.ScreenArea);
        var excess = content.Width - view.Width;
        if (excess <= 0f)
            yield break;
        Scroll.HorizontalPosition = Math.Clamp((first.Object.Rect.ScreenArea.X - content.X) / excess, 0f, 1f);
        Scroll.BackToWholeItem();
    }

    public void GotoGoldSubscription()
    {
        if (!goldsubscription.IsAlive)
            return;
        ScrollTo(goldsubscription!.Object.LocalPosition.X);
        goldsubscription.MoreInfo_Click();
    }

    public void GotoAdvancedUserGold()
    {
        if (!advancedusergold.IsAlive)
            return;
        ScrollTo(advancedusergold!.Object.LocalPosition.X - AdvancedUserScrollLead);
        advancedusergold.MoreInfo_Click();
    }

    public void Open()
    {
        if (OutAnim.IsAlive)
            OutAnim!.Active = false;
        Object.Active = true;
        headedByPacks = false;
        Title?.Text = LoadLanguage.gettext(TitleKey);
        Refresh();
        Metricas.AddUIInteraction("productsinfo", Garrovar.CurrentScreen.ToString(), "show");
    }

    public void Refresh()
    {
        foreach (var item in items)
            item.Refresh();
        RefreshVipBar();
    }

    public IEnumerator ConnectToStore(float timeout)
    {
        var purchaser = Purchaser.Instance;
        purchaser.InitializePurchasing();
        yield return Wait.Seconds(1f);
        var left = timeout;
        while (left > 0f && purchaser.IsConnecting)
        {
            left -= Time.Delta;
            yield return null;
        }
        connectedToStore = !purchaser.IsConnecting && string.IsNullOrEmpty(purchaser.GetLastError());
    }

    public void PurchaseableItem_OnSelected(PurchaseableItemUI item)
    {
        currentItemSelected = item;
        Log.Info($"PurchaseableItem_OnSelected: {item.Object.Name}");
    }

    public void ClosePopup() => offerPopUp.IfAlive()?.Close();

    public void GotoVip() { }

    protected override void OnStart()
    {
        if (offerPopUp_CloseButton.IsAlive)
            offerPopUp_CloseButton!.Clicked += ClosePopup;
        Purchaser.OnPurchaseAnswered += Purchaser_OnPurchaseAnswered;
        if (isAutoConnect && Garrovar.isUserWithABTest_MissionsC)
            Run(connectAndShowGoldPanel());
    }

    protected override void OnDestroy() => Purchaser.OnPurchaseAnswered -= Purchaser_OnPurchaseAnswered;

    private IEnumerator connectAndShowGoldPanel()
    {
        (isconnectedAndShow, isconnectedAndShowSuccess) = (false, false);
        yield return ConnectToStore(StoreTimeout);
        if (connectedToStore)
        {
            var asking = StoreTime.Request(this);
            yield return asking.coroutine;
            var (time, internet) = StoreTime.Read(asking.Result);
            goldproducts = GoldPurchasesUtils.LoadProducts();
            (TimeRequest_lasttime, TimeRequest_lastinternet) = (time, internet);
            LoadIAPs(time, internet);
            isconnectedAndShowSuccess = true;
        }
        isconnectedAndShow = true;
    }

    // Once a purchase has been answered and granted: a panel of its own lays out again, so that a bought pack leaves it;
    // one that the top bar drives refreshes its items' texts, such as a first purchase's bonus.
    private void Purchaser_OnPurchaseAnswered()
    {
        Log.Info("UpperUI_OnPurchaseResult");
        if (isAutoConnect && items.Count > 0)
            Run(ReloadIAPs());
        else if (Object.ActiveInTree)
            Refresh();
    }

    private IEnumerator ReloadIAPs()
    {
        yield return Wait.EndOfFrame;
        Log.Info("ReloadIAPs");
        cleanitems();
        yield return Wait.Seconds(1f);
        LoadIAPs(TimeRequest_lasttime, TimeRequest_lastinternet);
    }

    private void cleanitems()
    {
        foreach (var item in items)
        {
            item.OnPurchase -= PurchaseableItem_OnSelected;
            item.Object.Destroy();
        }
        items = [];
    }

    private void loadproducts(DateTime now_utc, bool internetTime)
    {
        cleanitems();
        var x = isAutoConnect && offsetInitialScroll > 0f ? offsetInitialScroll : 0f;
        AddAdvancedUser(ref x);
        AddSubscriptions(internetTime, ref x);
        AddOffers(now_utc, internetTime, ref x);
        AddPacks(ref x);
        AddPacksAfterGold(ref x);
        AddGold(ref x);
        if (ScrollContent.IsAlive)
        {
            UiLayout.Refresh(ScrollContent!.Object);
            ScrollContent.Size = new(x * ContentSlack, 0f);
        }
    }

    private static bool InStore(IPurchaseableProduct product) => Purchaser.Instance.ExistsProduct(product.GetId);

    // The advanced-user item stands with the panel, first in the strip: the player's running tier, else the list's
    // chosen one, else the first.
    private void AddAdvancedUser(ref float x)
    {
        if (!advancedusergold.IsAlive)
            return;
        var levels = aus?.levels ?? [];
        var tier =
            levels.Find(level => level.IsAvailable())
            ?? (
                aus is { DefaultElementToShow: >= 0 } list && list.DefaultElementToShow < levels.Count
                    ? levels[list.DefaultElementToShow]
                    : levels.FirstOrDefault()
            );
        if (tier is not null && !InStore(tier))
            tier = null;
        advancedusergold!.Object.Active = tier is not null;
        if (tier is null)
            return;
        if (ScrollContent.IsAlive && advancedusergold.Object.Parent != ScrollContent!.Object)
            advancedusergold.Object.SetParent(ScrollContent.Object, keepWorldPose: false);
        advancedusergold.Object.LocalScale = new Vector3(ItemScale);
        var rect = advancedusergold.Object.Rect;
        rect.Anchor(new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f), new(x, 0f), rect.Size);
        advancedusergold.SetPurchaseableItem(tier);
        x += rect.Width + ItemsSep;
    }

    private void AddSubscriptions(bool internetTime, ref float x)
    {
        goldsubscription = null;
        var offered =
            !(Garrovar.isUserWithABTest_BigBalance02 && !Garrovar.isUserWithABTest_BigBalance03)
            && SavedData.LoadInt("mission_8_obj_0", 0) == 1
            && subs is not null
            && internetTime
            && Garrovar.isUserWithbuild156_Subscriptions
            && !Garrovar.IsPremiumSubscriptionActive();
        if (!offered)
            return;
        foreach (var subscription in subs!.subscriptions)
        {
            if (!InStore(subscription) || !subscription.visibleOnShop)
                continue;
            if (Place(subscription.ItemUI, subscription, ref x) is SubscriptionItemUI item)
            {
                item.DefaultPopUp = SPopUp;
                if (subscription.Id == PromotedSubscription)
                    goldsubscription = item;
            }
        }
    }

    private void AddOffers(DateTime now_utc, bool internetTime, ref float x)
    {
        if (offers is null)
            return;
        PurchaseablePackUtils.UnlockAvailableOffers(offers.offers, now_utc, internetTime);
        foreach (var listed in offers.offers)
        {
            if (!InStore(listed) || !PurchaseablePackUtils.IsPackUnlocked(listed) || listed.IsNextPackAvailable())
                continue;
            var shown = listed.ObtainPack(now_utc, internetTime);
            if (PurchaseablePackUtils.IsHidden(shown.VariableConditionIncompatible))
                continue;
            if (PurchaseablePackUtils.IsOfferAvailable(shown, now_utc, internetTime) && shown.PrefabUIItem is not null)
            {
                if (Place(shown.PrefabUIItem, shown, ref x) is OfferPackItemUI item)
                    item.DefaultPopUp = OfferPopUp;
            }
        }
    }

    private void AddPacks(ref float x)
    {
        if (packs is null)
            return;
        PurchaseablePackUtils.UnlockAvailablePacks(packs.packs);
        foreach (var pack in packs.packs)
        {
            if (!InStore(pack) || !PurchaseablePackUtils.IsPackUnlocked(pack) || SoldOut(pack) || pack.PrefabUIItem is null)
                continue;
            if (Place(pack.PrefabUIItem, pack, ref x) is PackItemUI item)
                item.DefaultPopUp = OfferPopUp;
        }
    }

    private void AddPacksAfterGold(ref float x)
    {
        if (packs_after is null)
            return;
        PurchaseablePackUtils.UnlockAvailablePacks(packs_after.packs);
        foreach (var pack in packs_after.packs)
        {
            if (
                !InStore(pack)
                || PurchaseablePackUtils.IsHidden(pack.VariableConditionIncompatible)
                || !PurchaseablePackUtils.IsPackUnlocked(pack)
                || SoldOut(pack)
                || pack.PrefabUIItem is null
            )
                continue;
            var made = Make(pack.PrefabUIItem);
            if (made is PackItemUI { variabletovalue: not "" } empty && SavedData.LoadInt(empty.variabletovalue, 0) < 1)
            {
                made.Object.Destroy();
                continue;
            }
            if (made is PackItemUI item)
                item.DefaultPopUp = OfferPopUp;
            Lay(made, pack, ref x);
        }
    }

    private void AddGold(ref float x)
    {
        goldproduct = null;
        if (goldproducts is null)
            return;
        foreach (var gold in goldproducts.Purchases)
        {
            if (!InStore(gold) || gold.PrefabUI is null)
                continue;
            if (Place(gold.PrefabUI, gold, ref x) is GoldItemProductUI item)
                goldproduct ??= item;
        }
    }

    private static bool SoldOut(PurchaseablePack pack) => pack.OnlyOnePurchase && PurchaseablePackUtils.IsPackPurchased(pack);

    private PurchaseableItemUI? Place(Template? template, IPurchaseableProduct product, ref float x)
    {
        if (template is null || Make(template) is not { } item)
            return null;
        Lay(item, product, ref x);
        return item;
    }

    private PurchaseableItemUI? Make(Template template)
    {
        if (!ScrollContent.IsAlive)
            return null;
        var made = template.Make(ScrollContent!.Object);
        var item = made.Get<PurchaseableItemUI>();
        if (item is null)
            made.Destroy();
        return item;
    }

    // Items hang from the content's left edge, each after the one before.
    private void Lay(PurchaseableItemUI? item, IPurchaseableProduct product, ref float x)
    {
        if (item is null)
            return;
        item.Object.LocalScale = new Vector3(ItemScale);
        var rect = item.Object.Rect;
        rect.Anchor(new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f), new(x, 0f), rect.Size);
        item.SetPurchaseableItem(product);
        if (item is not GoldItemProductUI)
            item.OnPurchase += PurchaseableItem_OnSelected;
        items.Add(item);
        x += rect.Width + ItemsSep;
    }

    private IEnumerator ScrollToEnd()
    {
        yield return Wait.Seconds(0.1f);
        if (Scroll.IsAlive)
            Scroll!.HorizontalPosition = 1f;
        if (ScrollContent.IsAlive)
            UiLayout.Refresh(ScrollContent!.Object);
        // The end of the strip can cut the item before the last ones at its left edge; it rests with that item whole.
        Scroll.IfAlive()?.BackToWholeItem();
    }

    // The strip then rests with the item that its edge would cut whole, as it does where a player lets go of it.
    private void ScrollTo(float localX)
    {
        if (!Scroll.IsAlive || !ScrollContent.IsAlive || ScrollContent!.Width <= 0f)
            return;
        Scroll!.HorizontalPosition = localX / ScrollContent.Width;
        Scroll.BackToWholeItem();
    }

    private void LoadAdvancedUsers() => aus ??= AdvancedUserUtils.LoadAdvancedUsers();

    private void RefreshVipBar()
    {
        if (!BottomMenu.IsAlive)
            return;
        if (!BottomMenu!.Object.Active)
            BottomMenu.Open();
        BottomMenu.ShowVIPButton();
    }

    private const float AdvancedUserScrollLead = 120f;

    public const string PromotedSubscription = "premiumsubscription2";
    private const float StoreTimeout = 5f;
    private const float ContentSlack = 1.05f;
}
