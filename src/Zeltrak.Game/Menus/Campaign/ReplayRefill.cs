namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The refill of a mission's replays: free the first time, then a fixed price in gold.</summary>
public static class ReplayRefill
{
    private const byte SpentAlpha = 90;

    public static int Price => SavedData.LoadBool("firstrefill", false) ? Garrovar.COSTE_REFILL_MISSION : 0;

    /// <summary>Seconds until a mission's next replay comes back by itself.</summary>
    public static int SecondsToReplay(string mission)
    {
        var now = Garrovar.datetime_now();
        return Garrovar.seconds_newreload + SavedData.LoadInt(mission + "_replaylasttime", now) - now;
    }

    public static string WaitText(int secondsLeft) =>
        $"{LoadLanguage.gettext("WAIT")} {ConvertTime.convertLongToTimeString(secondsLeft)} {LoadLanguage.gettext("TO REPLAY THIS MISSION")}";

    /// <summary>Lit icons for the replays left, faint ones for those spent, none at all when they are not shown.</summary>
    public static void ColourIcons(List<Image> icons, int left, bool shown)
    {
        for (var i = 0; i < icons.Count; i++)
            icons[i].Color =
                !shown ? Garrovar._color(enumcolores.gris, 0)
                : i < left ? Garrovar._color(enumcolores.azul)
                : Garrovar._color(enumcolores.gris, SpentAlpha);
    }

    /// <summary>Gives the mission all its replays when the player can pay; else asks for the missing gold.</summary>
    /// <returns>Whether the refill was made.</returns>
    public static bool TryBuy(string mission, Action<int> spendGold, Action<int> notEnoughGold)
    {
        var price = Price;
        if (Garrovar.gold() < price)
        {
            notEnoughGold(price - Garrovar.gold());
            return false;
        }
        if (price == Garrovar.COSTE_REFILL_MISSION)
        {
            spendGold(price);
            FirebaseMetrics.spend_virtual_currency("refill_intentos", "Gold", Garrovar.COSTE_REFILL_MISSION);
        }
        var record = new MyTransaction
        {
            paid = new TradeCurrency
            {
                name = "Gold",
                type = "PREMIUM",
                quantity = price,
            },
        };
        record.currencies.Add(
            new TradeCurrency
            {
                name = "Replays",
                type = "GRIND",
                quantity = Garrovar.player_CurrentMaxReplays,
            }
        );
        Metricas.AddTransaction("refill_retry", "mission", "PURCHASE", record);
        SavedData.SaveInt(mission + "_numreplaysdisponibles", Garrovar.player_MAXreplays);
        SavedData.SaveBool("firstrefill", true);
        return true;
    }
}
