namespace Zeltrak.Game.Menus.TopBar;

/// <summary>Completes timed card upgrades whose time has run out, for the top bar and the main menu alike.</summary>
public static class CardUpgrades
{
    /// <summary>The waiting cards whose time is up and that hold the copies they need; the others lose their leftovers.</summary>
    public static List<DataCard> Due(string logPrefix)
    {
        var due = new List<DataCard>();
        // The top bar's lines carry its prefix; the hub's lines are bare.
        var isBar = logPrefix.Length > 0;
        foreach (var card in LoadCartas.listCards_PendingCompleteUpdate.ToList())
        {
            var isWaiting = LoadCartas.UpdateTimeCountdownOro(card, out var secondsLeft);
            Log.Info(
                logPrefix
                    + "Carta pendiente de mejora con tiempo"
                    + (isBar ? " =" : "=")
                    + card.name
                    + "  Tiempo restante="
                    + secondsLeft
            );
            if (secondsLeft > 0 || !isWaiting)
                continue;
            var entry = LoadCartas.GetCombinedDataCard(card);
            if (entry.num_cards_actual_thislevel / (float)entry.num_cards_needed_thislevel >= 1f)
            {
                Log.Info((isBar ? logPrefix + " " : "") + "CARTA MEJORADA!!:" + card.name);
                due.Add(card);
            }
            else
            {
                Log.Info($"{logPrefix}La carta no tiene porque mejorarse:" + card.name);
                LoadCartas.RemoveResidualMejoras(card);
            }
        }
        return due;
    }

    /// <summary>Completes the upgrades without gold, and reports each one.</summary>
    public static void Complete(List<DataCard> cards, string logPrefix)
    {
        foreach (var card in cards)
        {
            Log.Info($"{logPrefix}Carta mejorada con tiempo! =" + card.name);
            LoadCartas.MejoraNivelCartaNow(card, false, 0, 0);
            var transaction = new MyTransaction
            {
                items =
                [
                    new TradeItem
                    {
                        name = card.name,
                        type = "recolect",
                        quantity = 1,
                    },
                ],
            };
            Metricas.AddReward("skill", "recolect", transaction);
            DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_UPGRADES_VARIABLE, 1);
        }
    }
}
