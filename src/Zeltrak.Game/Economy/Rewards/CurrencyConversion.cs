namespace Zeltrak.Game.Economy.Rewards;

/// <summary>Turns a currency that the player holds into a prize (scrap in the black market, cups in the tournaments).</summary>
public sealed class CurrencyConversion : Component
{
    public Label? CupsQty,
        MoneyQty,
        Content;

    /// <summary>The catalogue card of the prize.</summary>
    public int CardId = 991;

    /// <summary>Prize units for each unit of the currency.</summary>
    public float FactorConversion = 1f;

    public int MAX_PRIZE_QTY = 50000;
    public int prizeQty;

    /// <summary>The saved integer of the currency being converted.</summary>
    public string currency2ConvertName = "";

    public static int PrizeFor(int quantity, float factor, int most) => (int)Math.Clamp(quantity * factor, 0f, most);

    public void Show(string currencyName, int currencyQty)
    {
        currency2ConvertName = currencyName;
        prizeQty = PrizeFor(currencyQty, FactorConversion, MAX_PRIZE_QTY);
        CupsQty?.Text = currencyQty.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MoneyQty?.Text = prizeQty.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Content?.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            LoadLanguage.gettext("CURRENCY_CONVERSION_1"),
            currencyQty
        );
        Object.Active = true;
    }

    /// <summary>Takes the prize: the currency goes to 0 and the prize comes through the reward screen.</summary>
    public void GetRewardsConversion()
    {
        if (CanvasUIRecompensa.Create() is { } screen)
        {
            // The currency goes only when its prize has a screen to come through.
            SavedData.SaveInt(SavedKey(currency2ConvertName), 0);
            screen.CreateSortedCardsFromClosedList([new KeyValuePair<int, int>(CardId, prizeQty)]);
            var record = new MyTransaction();
            Metricas.FillTransaction(screen.RandomSortedCards, screen.RandomSortedCards.Count, record);
            Metricas.AddReward("SCRAPS_CONVERSION", "scrap_conversion", record);
        }
        Object.Active = false;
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

    public void Close() => Object.Active = false;

    /// <summary>The market calls its currency "scraps"; the saved balance is "scrap".</summary>
    private static string SavedKey(string currency) => currency == "scraps" ? "scrap" : currency;
}
