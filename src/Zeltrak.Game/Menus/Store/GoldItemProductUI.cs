/*
 * Fills one gold product's row with price, titles and bonuses, and passes a press on to the top
 * bar. SetProduct writes the store's price if it is known; if not, it writes the default price,
 * subscribes to the product's localization event and requests the data. OnLocalizedProduct then
 * rewrites the row from the product held at that moment. A null product makes Refresh and
 * Purchase_Click do nothing.
 */
namespace Zeltrak.Game.Menus.Store;

/// <summary>The store panel's item of one gold product, bought at once.</summary>
public sealed partial class GoldItemProductUI : PurchaseableItemUI
{
    public GoldPurchase? product;
    public Label? PrizeText;
    public Label? VipPointsText;
    public Label? VipExtraGoldText;
    public SceneObject? VipExtraGoldRoot;
    public Label? FirstTimeGoldText;
    public Label? ProductTitle;
    public Label? GoldCantidadTitle;
    public SceneObject? FirstTimeGoldRoot;

    /// <summary>The top bar, which buys; the scene's when none is set.</summary>
    public CanvasUIUpper? UIUpper;

    /// <summary>
    /// A product of another type becomes null in the cast, which clears the held product but leaves
    /// the labels as they were.
    /// </summary>
    public override void SetPurchaseableItem(IPurchaseableProduct p) => SetProduct(p as GoldPurchase);

    public void SetProduct(GoldPurchase? purchase)
    {
        product = purchase;
        if (purchase is null)
            return;
        if (purchase.Metadata is { } metadata)
        {
            Log.Info(
                $"[GoldItemProductUI:SetProduct] Metadata found: {metadata.localizedPrice} currency: {metadata.isoCurrencyCode}"
            );
            PriceText.Write(PrizeText, PriceText.Of(metadata));
        }
        else
        {
            Log.Info(
                $"[GoldItemProductUI:SetProduct] Default data: {purchase.DefaultPrize} currency: {purchase.DefaultCurrency}"
            );
            PriceText.Write(PrizeText, PriceText.Of(purchase.DefaultPrize, purchase.DefaultCurrency));
            // Subscribed before the request, so an answer raised during the call itself still
            // reaches the handler.
            purchase.OnLocalize_Product += OnLocalizedProduct;
            Purchaser.Instance.LocalizeProduct(purchase);
        }
        WriteTitles(purchase);
        Refresh();
    }

    public void OnLocalizedProduct()
    {
        if (product?.Metadata is not { } metadata)
            return;
        Log.Info($"[GoldItemProductUI:OnLocalizedProduct] Metadata found: {metadata.localizedPrice} {metadata.isoCurrencyCode}");
        PriceText.Write(PrizeText, PriceText.Of(metadata));
        WriteTitles(product);
        Refresh();
    }

    public override void Refresh()
    {
        if (product is null)
            return;
        PriceText.Write(VipPointsText, $"+{product.VIPPoints} {LoadLanguage.gettext("VIP POINTS")}");
        var first = GoldPurchasesUtils.IsFirstPurchase(product);
        PriceText.Show(FirstTimeGoldRoot, first);
        if (first)
            PriceText.Write(
                FirstTimeGoldText,
                $"+{GoldPurchasesUtils.FirstPurchaseBonus(product)} {LoadLanguage.gettext("GOLD")}"
            );
        var extra = GoldPurchasesUtils.ExtraGold(product);
        // Both conditions must hold: with 50 extra gold, VIP level 0 hides the row, while level 1
        // shows it with "+50" before the translated word.
        var vip = Garrovar.player_VIPLevel > 0 && extra > 0;
        PriceText.Show(VipExtraGoldRoot, vip);
        if (vip)
            PriceText.Write(VipExtraGoldText, $"+{extra} {LoadLanguage.gettext("GOLD")}");
    }

    public override bool CanBeClosed() => true;

    public override void Close() { }

    public override void Open() { }

    public void Purchase_Click()
    {
        if (product is null)
            return;
        // Recorded before the purchase begins, so it counts presses and not completed purchases.
        Metricas.AddUIInteraction(product.Id, PriceText.Screen, "buy");
        BuyThroughTopBar(product);
    }

    protected override void OnDestroy()
    {
        // The event would otherwise keep a reference to this destroyed item and call it. Removing
        // a handler that was never added is harmless, so a product that already had its metadata
        // needs no separate case.
        if (product is not null)
            product.OnLocalize_Product -= OnLocalizedProduct;
    }

    private void WriteTitles(GoldPurchase purchase)
    {
        PriceText.Write(ProductTitle, LoadLanguage.gettext(purchase.DefaultName));
        PriceText.Write(GoldCantidadTitle, $"{purchase.Quantity} {LoadLanguage.gettext("GOLD")}");
    }

    // The top bar grants it on success and shows a failure.
    private void BuyThroughTopBar(GoldPurchase purchase) =>
        (UIUpper.IfAlive() ?? CanvasUIUpper.instance)?.PurchaseProduct(purchase);
}
