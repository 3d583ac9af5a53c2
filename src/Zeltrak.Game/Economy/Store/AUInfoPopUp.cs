namespace Zeltrak.Game.Economy.Store;

/// <summary>The pop-up of one advanced-user tier: name, description, price, hours and VIP points, in the tier's colour.</summary>
public sealed partial class AUInfoPopUp : Component
{
    public CanvasUIUpper? UIUpper;
    public AdvancedUserIAP? au;
    public SceneObject? currentAUUI;
    public Label? PrizeBtText,
        AUName,
        AUDescription,
        VipPointsText;

    /// <summary>What the tier grants at once besides its VIP points ("+40 GOLD"), said before it is bought.</summary>
    public Label? CardsText;

    /// <summary>Entry 1 for tier 2, entry 0 for the others.</summary>
    public Color[] colorsgblist = [];

    public Image[] images_bgs = [];
    public SceneObject[] obj_hours = [];
    public ErrorUI? ErrorPanel;
    public DialogModal? RetryPanel;
    public AUInfoUI? AUInfo;
    public bool DestroyOnClose;
    public Action? closeCallback;
    public IPurchaseableProduct? currentPurchase;

    private const int DoubleTier = 2;

    public void ShowInfoUI(AdvancedUserIAP p, Action? closeCallback)
    {
        (this.closeCallback, au) = (closeCallback, p);
        AUName?.Text = LoadLanguage.gettext(p.DefaultName);
        if (p.metadata is { } data)
        {
            AUDescription?.Text = LoadLanguage.gettext(p.DefaultDescription);
            PrizeBtText?.Text = data.localizedPriceString.Length > 0 ? data.localizedPriceString : PriceText.Of(data);
        }
        else
        {
            p.OnLocalize_Product -= OnLocalizedProduct;
            p.OnLocalize_Product += OnLocalizedProduct;
            AUDescription?.Text = PriceText.Paragraph(p.DefaultDescription);
            PrizeBtText?.Text = PriceText.Spaced(p.DefaultPrize, p.DefaultCurrency);
        }
        var doubled = p.Level == DoubleTier;
        var shade = doubled ? 1 : 0;
        if (shade < colorsgblist.Length)
        {
            foreach (var image in images_bgs)
                image.Color = colorsgblist[shade];
        }
        for (var i = 0; i < obj_hours.Length && i < 2; i++)
            obj_hours[i].Active = i == shade;
        VipPointsText?.Text = (doubled ? "+50 " : "+25 ") + LoadLanguage.gettext("VIP POINTS");
        CardsText?.Text = string.Join("   ", p.CardLines());
        AUInfo?.Show(au);
        Object.Active = true;
    }

    public void OnLocalizedProduct()
    {
        if (au?.metadata is not { } data)
            return;
        AUName?.Text = data.localizedTitle;
        // The store's description adds the tier's cards and VIP points, which this pop-up tells on lines of their own.
        AUDescription?.Text = PriceText.Paragraph(au.DefaultDescription);
        if (data.localizedPriceString.Length > 0)
            PrizeBtText?.Text = data.localizedPriceString;
    }

    public void Purchase_Click()
    {
        if (au is not null)
            PurchaseProduct(au);
    }

    // Before the top bar and a reward screen, so that Escape closes this pop-up and nothing under it.
    protected override int Order => -20;

    protected override void OnFrame()
    {
        if (!Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Escape);
        Close();
    }

    public void Close()
    {
        if (au is not null)
            au.OnLocalize_Product -= OnLocalizedProduct;
        Report("cancel");
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
        if (DestroyOnClose)
            Object.Destroy();
        else
            Object.Active = false;
    }

    private void PurchaseProduct(AdvancedUserIAP product)
    {
        Report("buy");
        currentPurchase = product;
        BuyThroughTopBar(product);
    }

    private void Report(string interaction) =>
        Metricas.AddUIInteraction(au?.Id ?? "", Garrovar.CurrentScreen.ToString(), interaction);

    private void BuyThroughTopBar(AdvancedUserIAP product) =>
        (UIUpper ??= Scene.Find<CanvasUIUpper>()).IfAlive()?.PurchaseProduct(product, purchase_callback);

    private void purchase_callback(bool success)
    {
        if (success)
            UIUpper.IfAlive()?.Press_backButton();
    }
}
