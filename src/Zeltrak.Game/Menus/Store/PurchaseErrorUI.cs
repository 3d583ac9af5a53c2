namespace Zeltrak.Game.Menus.Store;

/// <summary>Shows why a purchase failed, with a button that tries it again.</summary>
public sealed partial class PurchaseErrorUI : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIPurchaseError";

    /// <summary>The product that failed.</summary>
    public IPurchaseableProduct? p;

    /// <summary>The top bar, which buys again; the scene's when none is set.</summary>
    public CanvasUIUpper? UpperUI;

    public Label? TitleText;
    public Label? ContentText;

    /// <summary>How the retry buys when the seller gave no way of its own; the top bar when none is set. Closing forgets it.</summary>
    public Action<IPurchaseableProduct>? Retry;

    // A seller that buys by itself retries through its own purchase, so that its own grant follows; else the top bar buys.
    private Action<IPurchaseableProduct>? retry;

    public void Show(string? error, IPurchaseableProduct product) => Show(error, product, null);

    /// <summary>Shows the failure; the retry button buys again through <paramref name="retry"/>, or the top bar.</summary>
    public void Show(string? error, IPurchaseableProduct product, Action<IPurchaseableProduct>? retry)
    {
        (p, this.retry) = (product, retry);
        if (TitleText.IsAlive)
            TitleText.Text = LoadLanguage.gettext("PURCHASE ERROR");
        if (ContentText.IsAlive)
            ContentText.Text = error ?? "";
        Object.Active = true;
    }

    public void Close()
    {
        (retry, Retry) = (null, null);
        Object.Active = false;
        Metricas.AddUIInteraction(p?.GetId ?? "", Garrovar.CurrentScreen.ToString(), "cancel");
    }

    public void OnRetry()
    {
        var (product, buy) = (p, retry ?? Retry);
        Close();
        if (product is null)
            return;
        if (buy is not null)
            buy(product);
        else
            (UpperUI.IfAlive() ?? CanvasUIUpper.instance)?.PurchaseProduct(product);
    }
}
