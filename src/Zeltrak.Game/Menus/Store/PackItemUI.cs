namespace Zeltrak.Game.Menus.Store;

/// <summary>The store panel's item of one pack: bought at once, or looked at in the offer pop-up.</summary>
public sealed partial class PackItemUI : PurchaseableItemUI
{
    public Label? PrizeText;
    public Label? PackName;
    public Label? ProductTitle;

    /// <summary>A saved number that the item shows, such as the piggy bank's gold.</summary>
    public string variabletovalue = "";

    /// <summary>Language key of the words after that number.</summary>
    public string extensionvaluestring = "";

    public Label? ValueTitle;

    /// <summary>A saved timestamp from which a 24-hour countdown runs.</summary>
    public string timecountervariable = "";

    public Label? TimeLeftText;
    public SceneObject? timeobj;
    public PurchaseablePack? pack;
    public OfferPopUp? DefaultPopUp;
    public CanvasUIUpper? UIUpper;

    /// <summary>The detail pop-up is open.</summary>
    public bool moreinfo;

    /// <summary>Told once whether a direct purchase succeeded.</summary>
    public Action<bool>? purchaseCallback;

    public override void SetPurchaseableItem(IPurchaseableProduct p) => SetProduct(p as PurchaseablePack);

    public void SetProduct(PurchaseablePack? purchaseable)
    {
        pack = purchaseable;
        if (purchaseable is null)
            return;
        if (purchaseable.Metadata is { } metadata)
        {
            PriceText.Write(PrizeText, PriceText.Of(metadata));
            PriceText.Write(ProductTitle, metadata.localizedTitle);
        }
        else
        {
            PriceText.Write(PrizeText, PriceText.Of(purchaseable.defaultPrize, purchaseable.defaultCurrency));
            PriceText.Write(ProductTitle, LoadLanguage.gettext(purchaseable.packname));
            purchaseable.OnLocalize_Product += OnLocalizedProduct;
            Purchaser.Instance.LocalizeProduct(purchaseable);
        }
        if (variabletovalue != "")
            PriceText.Write(ValueTitle, $"{SavedData.LoadInt(variabletovalue, 0)} {LoadLanguage.gettext(extensionvaluestring)}");
    }

    public void OnLocalizedProduct()
    {
        if (pack?.Metadata is not { } metadata)
            return;
        PriceText.Write(PrizeText, PriceText.Of(metadata));
        PriceText.Write(ProductTitle, metadata.localizedTitle);
    }

    public override void Refresh() { }

    public override bool CanBeClosed() => !moreinfo;

    public override void Close() => DefaultPopUp.IfAlive()?.Close();

    public override void Open() { }

    public void MoreInfo_Click()
    {
        if (pack is null || !DefaultPopUp.IsAlive)
            return;
        OnPurchaseNotification();
        moreinfo = true;
        Metricas.AddUIInteraction(pack.Id, PriceText.Screen, "info");
        DefaultPopUp!.ShowPack(pack, null, pack.Info, false, false, () => moreinfo = false, false);
    }

    public void PurchaseDirectly()
    {
        if (pack?.Metadata is null)
            return;
        Metricas.AddUIInteraction(pack.Id, PriceText.Screen, "buy");
        BuyThroughTopBar(pack);
    }

    protected override void OnStart()
    {
        if (timecountervariable != "" && TimeLeftText.IsAlive && timeobj.IsAlive)
            Run(CountDown());
    }

    protected override void OnDestroy()
    {
        if (pack is not null)
            pack.OnLocalize_Product -= OnLocalizedProduct;
    }

    // The piggy bank's 24 hours, from the timestamp saved under the item's key.
    private IEnumerator CountDown()
    {
        var now = Garrovar.datetime_now();
        var start = SavedData.LoadInt(timecountervariable, now);
        long left = start + SecondsPerDay - now;
        if (left <= 0)
        {
            SavedData.SaveInt(piggybank.PiggyTimeKey, now);
            TimeLeftText!.Text = "00:00:00";
            timeobj!.Active = false;
            yield break;
        }
        while (left >= 0)
        {
            left = start - Garrovar.datetime_now() + SecondsPerDay;
            TimeLeftText!.Text = ConvertTime.convertLongToTimeString(left);
            yield return Wait.Seconds(1f);
        }
    }

    private void OnPurchased(bool success)
    {
        var told = purchaseCallback;
        purchaseCallback = null;
        told?.Invoke(success);
    }

    // The top bar grants it on success and shows a failure.
    private void BuyThroughTopBar(PurchaseablePack purchaseable) =>
        (UIUpper.IfAlive() ?? CanvasUIUpper.instance)?.PurchaseProduct(purchaseable, OnPurchased);

    private const int SecondsPerDay = 86400;
}
