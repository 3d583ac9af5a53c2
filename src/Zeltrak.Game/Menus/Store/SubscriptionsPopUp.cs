/*
 * Presents one subscription and passes its purchase to the top bar. Show stores the subscription
 * and the caller's callback, fills the texts and activates the object; without store metadata it
 * writes defaults and listens until OnLocalizedProduct can replace them. Closing reports to the
 * caller, stops listening, removes the art made here and then destroys or hides the object, as
 * DestroyOnClose says.
 */
namespace Zeltrak.Game.Menus.Store;

/// <summary>One subscription with its art, description, price and, while it runs, its expiry.</summary>
public sealed partial class SubscriptionsPopUp : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUISubscription";

    public SceneObject? PromoParent;

    /// <summary>The top bar, which buys; the scene's when none is set.</summary>
    public CanvasUIUpper? UIUpper;

    public SceneObject? currentPackUI;
    public Label? PrizeBtText;
    public Label? Name;
    public Label? Description;
    public Label? LastChanceText;
    public ErrorUI? ErrorPanel;
    public bool DestroyOnClose;
    public Label? ExpirationDateLabel;
    public SceneObject? ExpirationDateRoot;
    public Action? closeCallback;
    public bool destroyPromoUI;
    public ISubscription? subs;
    public IPurchaseableProduct? currentPurchase;

    public void Show(ISubscription s, Template? uiPrefab, Action? closeCallback)
    {
        (this.closeCallback, subs) = (closeCallback, s);
        // While destroyPromoUI is false, the art in currentPackUI was not made by Show and must
        // survive; the flag turns true once Show has built art from a template.
        if (currentPackUI.IsAlive && destroyPromoUI)
            currentPackUI!.Destroy();
        if (uiPrefab is not null && PromoParent.IsAlive)
        {
            currentPackUI = uiPrefab.Make(PromoParent);
            currentPackUI.LocalPosition = Vector3.Zero;
            currentPackUI.LocalScale = Vector3.One;
            destroyPromoUI = true;
        }
        PriceText.Write(Description, PriceText.Paragraph(s.DefaultDescription));
        if (s.Metadata is { } metadata)
        {
            PriceText.Write(Name, metadata.localizedTitle);
            PriceText.Write(PrizeBtText, StorePrice(metadata));
        }
        else
        {
            s.OnLocalize_Product += OnLocalizedProduct;
            PriceText.Write(Name, LoadLanguage.gettext(s.DefaultName));
            PriceText.Write(PrizeBtText, PriceText.Spaced(s.DefaultPrize, s.DefaultCurrency));
        }
        WriteExpiry(s);
        Object.Active = true;
    }

    public void OnLocalizedProduct()
    {
        if (subs?.Metadata is not { } metadata)
            return;
        PriceText.Write(Name, metadata.localizedTitle);
        // An empty store string leaves the price already on the button instead of blanking it.
        if (!string.IsNullOrEmpty(metadata.localizedPriceString))
            PriceText.Write(PrizeBtText, metadata.localizedPriceString);
    }

    public void Purchase_Click()
    {
        if (subs is not null)
            PurchaseProduct(subs);
    }

    public void PurchaseProduct(IPurchaseableProduct product)
    {
        Metricas.AddUIInteraction(product.GetId, PriceText.Screen, "buy");
        (UIUpper.IfAlive() ?? CanvasUIUpper.instance)?.PurchaseProduct(product, purchase_callback);
    }

    /// <summary>After a paid purchase the top bar has taken one back step; this is the second.</summary>
    public void purchase_callback(bool success)
    {
        if (success)
            (UIUpper.IfAlive() ?? CanvasUIUpper.instance)?.Press_backButton();
    }

    public void Close() => close();

    public void close()
    {
        Metricas.AddUIInteraction(subs?.GetId ?? "", PriceText.Screen, "cancel");
        // The field is cleared before the call, so a callback that closes the pop-up again is not
        // run a second time.
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
        PopUp_OnClose();
    }

    /// <summary>
    /// Stops listening before the object goes, because a pop-up that is only hidden would otherwise
    /// still be written to by its old subscription.
    /// </summary>
    public void PopUp_OnClose()
    {
        if (subs is not null)
            subs.OnLocalize_Product -= OnLocalizedProduct;
        if (currentPackUI.IsAlive && destroyPromoUI)
            currentPackUI!.Destroy();
        if (DestroyOnClose)
            Object.Destroy();
        else
            Object.Active = false;
    }

    /// <summary>
    /// Covers a pop-up destroyed without being closed; the subscription would otherwise keep
    /// calling it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (subs is not null)
            subs.OnLocalize_Product -= OnLocalizedProduct;
    }

    /// <summary>
    /// Prefers the store's ready-made price string and builds one from the metadata only when that
    /// is null or empty.
    /// </summary>
    private static string StorePrice(PurchaseableProductMetadata metadata) =>
        string.IsNullOrEmpty(metadata.localizedPriceString) ? PriceText.Of(metadata) : metadata.localizedPriceString;

    private void WriteExpiry(ISubscription s)
    {
        if (!ExpirationDateLabel.IsAlive)
            return;
        if (!s.IsSubscriptionActive())
        {
            ExpirationDateLabel!.Text = "";
            PriceText.Show(ExpirationDateRoot, false);
            return;
        }
        var end = SubscriptionsManager.ExpirationDate(s, s.ObtainPurchaseDate());
        // DateTime.MinValue is taken as no known expiry, so only a later value is shown.
        if (end > DateTime.MinValue)
        {
            // ConvertTimeFromUtc throws on a time marked as local, so the value is marked as UTC
            // first, which leaves its clock reading unchanged. The conversion can move the day:
            // 23:00 UTC falls on the next date in a zone two hours ahead.
            var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(end, DateTimeKind.Utc), WallClock.Zone);
            ExpirationDateLabel!.Text = $"{LoadLanguage.gettext("ACTIVE")}\n<size=20>{DateUtils.ShortDateFormat(local)}</size>";
            PriceText.Show(ExpirationDateRoot, true);
        }
        else
        {
            Log.Info("No expiration date");
            ExpirationDateLabel!.Text = "";
        }
    }
}
