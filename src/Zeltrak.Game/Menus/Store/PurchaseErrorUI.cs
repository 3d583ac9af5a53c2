namespace Zeltrak.Game.Menus.Store;

/// <summary>Shows why a purchase failed, with a button that tries it again.</summary>
public sealed partial class PurchaseErrorUI : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIPurchaseError";

    /// <summary>The product that failed.</summary>
    public IPurchaseableProduct? p;

    public Label? TitleText;
    public Label? ContentText;

    /// <summary>Buys the product again; a seller that buys by itself sets it, else the top bar buys.</summary>
    public Action<IPurchaseableProduct>? Retry;

    public void Show(string? error, IPurchaseableProduct product)
    {
        p = product;
        if (TitleText.IsAlive)
            TitleText.Text = LoadLanguage.gettext("PURCHASE ERROR");
        if (ContentText.IsAlive)
            ContentText.Text = error ?? "";
        Object.Active = true;
    }

    public void Close()
    {
        Object.Active = false;
        Metricas.AddUIInteraction(p?.GetId ?? "", Garrovar.CurrentScreen.ToString(), "cancel");
    }

    public void OnRetry()
    {
        // SURFACE
        Close();
        if (p is not null)
            Retry?.Invoke(p);
    }
}
