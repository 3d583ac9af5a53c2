namespace Zeltrak.Game.Economy.Rewards;

/// <summary>Offers the cash that a purchase lacks for gold, at 500 cash a gold, and repeats the purchase that asked.</summary>
public sealed partial class canvasuiconvertgoldtocash : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIConvertMoneyGold";

    private const float GoldPerCash = 0.002f;

    public Label? title,
        priceText;

    /// <summary>The gold price and the cash that it buys.</summary>
    public int gold,
        monedas;

    /// <summary>The analytics area of the exchange.</summary>
    public string area = "";

    /// <summary>Closing destroys the pop-up; one that stays in its scene is only hidden.</summary>
    public bool DestroyOnClose = true;

    /// <summary>The gold for some missing cash, rounded up, taken in single precision as the price always was.</summary>
    public static int GoldFor(int monedasneeded) => (int)MathF.Ceiling((float)monedasneeded * GoldPerCash);

    public void UpdateInfo(int monedasneeded)
    {
        ForgetRequesters();
        Fill(monedasneeded);
        Metricas.AddUIInteraction("goldtocash", Garrovar.CurrentScreen.ToString(), "show");
    }

    // SURFACE
    public void Purchase() { }

    public void Cancel()
    {
        if (DestroyOnClose)
            Object.Destroy();
        else
            Object.Active = false;
        Metricas.AddUIInteraction("goldtocash", Garrovar.CurrentScreen.ToString(), "cancel");
    }

    private void Fill(int monedasneeded)
    {
        (monedas, gold) = (monedasneeded, GoldFor(monedasneeded));
        priceText?.Text = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        title?.Text =
            $"{LoadLanguage.gettext("You don't have enough Cash, exchange")} <color=#FAAC13FF>{gold} {LoadLanguage.gettext("Gold")}</color> {LoadLanguage.gettext("to complete this purchase?")}";
    }

    private void ForgetRequesters() { }
}
