namespace Zeltrak.Game.Economy.Rewards;

/// <summary>Offers the cash that a purchase lacks for gold, at 500 cash a gold, and repeats the purchase that asked.</summary>
public sealed partial class canvasuiconvertgoldtocash : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIConvertMoneyGold";

    private const float GoldPerCash = 0.002f;

    public Label? title,
        priceText;

    /// <summary>Who asked; at most one is set, and the exchange repeats its purchase.</summary>
    public CanvasUICardMissionInfo? cardinfo;

    public SkillUI? skillcard;
    public MarketController? marketcontroller5;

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

    public void UpdateInfo(int monedasneeded, CanvasUICardMissionInfo cardi)
    {
        UpdateInfo(monedasneeded);
        cardinfo = cardi;
    }

    public void UpdateInfo(int monedasneeded, SkillUI cardi)
    {
        UpdateInfo(monedasneeded);
        skillcard = cardi;
    }

    /// <summary>The crate shop's request; it reports nothing, and the value is not used.</summary>
    public void UpdateInfo(int monedasneeded, MarketController mark, int value)
    {
        ForgetRequesters();
        Fill(monedasneeded);
        marketcontroller5 = mark;
    }

    /// <summary>Spends the gold for the cash, and repeats the purchase that asked for it.</summary>
    public void Purchase()
    {
        var bar = Scene.Find<CanvasUIUpper>();
        if (Garrovar.gold() < gold)
        {
            if (bar is null)
                return;
            bar.ShowGoldPanel();
            Cancel();
            return;
        }
        var record = new MyTransaction
        {
            paid = new TradeCurrency
            {
                name = "Gold",
                type = "PREMIUM",
                quantity = gold,
            },
        };
        record.currencies.Add(
            new TradeCurrency
            {
                name = "Money",
                type = "GRIND",
                quantity = monedas,
            }
        );
        Metricas.AddTransaction("refill", area, "PURCHASE", record);
        if (bar is not null)
        {
            bar.QuitaGold(gold);
            bar.AddMoney(monedas);
        }
        else
        {
            Garrovar.quitagold(gold);
            Garrovar.addcoins(monedas);
        }
        if (marketcontroller5.IsAlive)
            marketcontroller5!.Button_Buy_5();
        else if (skillcard.IsAlive)
            skillcard!.Press_Upgrade_by_Money();
        FirebaseMetrics.spend_virtual_currency("convert_money", "Gold", gold);
        Cancel();
    }

    // Before the top bar and a reward screen, so that Escape closes this pop-up and nothing under it.
    protected override int Order => -20;

    protected override void OnFrame()
    {
        if (!Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Escape);
        Cancel();
    }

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

    private void ForgetRequesters() => (cardinfo, skillcard, marketcontroller5) = (null, null, null);
}
