/*
 * Turns the prizes won in a run into what the player sees, is paid and what gets reported.
 * UpdateUI_Rewards merges rewards by card into rewards_ui_list, and those widgets then serve as
 * the record of the winnings: UpdateUI_LoseRewards copies them to the lose panel and
 * RecibirPremios pays from them. A prize added to rewards therefore counts for payment only after
 * UpdateUI_Rewards has run. SendFirebase adds up rewards itself.
 */
namespace Zeltrak.Game.Economy.Gamble;

public sealed partial class GamblingController
{
    /// <summary>The winnings strip: one widget per distinct card, in the order first won, with the running total.</summary>
    public void UpdateUI_Rewards()
    {
        if (reward_ui_template is not { } template)
            return;
        foreach (var (card, sum) in MergedWinnings())
        {
            if (rewards_ui_list.FirstOrDefault(w => w.datacard == card) is { } shown)
            {
                shown.UpdateData(card, sum);
                continue;
            }
            var widget = MakeWidget(template);
            widget.SetData(card, sum);
            rewards_ui_list.Add(widget);
            ShowNewest(template);
        }
        // The template is only a pattern to copy, so it stays hidden; this is why MakeWidget has
        // to switch each copy on.
        template.Object.Active = false;
    }

    /// <summary>Where the strip scrolls, brings the prize just won into view: it comes last, past any the room holds.</summary>
    private static void ShowNewest(GamblingUIReward template) =>
        template.Object.GetInParents<ScrollView>()?.HorizontalPosition = 1f;

    /// <summary>
    /// The old widgets go first, since a player who continues can die again and would otherwise see
    /// the earlier prizes twice.
    /// </summary>
    public void UpdateUI_LoseRewards()
    {
        foreach (var widget in rewardslose_ui_list)
            widget.Object.Destroy();
        rewardslose_ui_list.Clear();
        if (rewardlose_ui_template is not { } template)
            return;
        foreach (var won in rewards_ui_list)
        {
            var widget = MakeWidget(template);
            widget.SetData(won.datacard, won.cantidad);
            rewardslose_ui_list.Add(widget);
        }
        template.Object.Active = false;
    }

    /// <summary>Hands the winnings over, once a run.</summary>
    public void RecibirPremios()
    {
        if (hasprizesReceived)
            return;
        // Set before anything is granted, so a second call returns above without paying again.
        hasprizesReceived = true;
        ShowTopBar(true);
        if (rewards_ui_list.Count == 0)
            OpenHome();
        else
            GrantWinnings(rewards_ui_list.Where(w => w.datacard is not null).Select(w => (w.datacard!.id, w.cantidad)).ToList());
        panel_exit?.Active = true;
    }

    /// <summary>Counts cash-outs without a continue, and reports the round.</summary>
    public void SendFirebase(bool isshowdead, bool getprizes)
    {
        var won = rewards.Where(r => r.card is not null).ToList();
        var equivalent = won.Sum(r => r.card!.gold_equivalent * r.valor);
        var gold = won.Where(r => r.card!.rareza == DataCard._tiposrareza.gold).Sum(r => r.valor);
        // A purchase count above is_initial_purchaser puts the saved cash-out count back to 0,
        // even when this same round would have raised it.
        var newPurchaser = PurchasesSoFar() > is_initial_purchaser;
        if (newPurchaser)
        {
            gamblisto = 0;
            SavedData.SaveInt(CashOutsKey, 0);
        }
        else if (getprizes && !isshowdead && num_pagos == 0)
        {
            gamblisto++;
            SavedData.SaveInt(CashOutsKey, gamblisto);
        }
        FirebaseMetrics.GamblingRound(
            num_veces_jugadas,
            level_counter,
            (int)MathF.Round(equivalent, MidpointRounding.ToEven),
            gold,
            Garrovar.gold(),
            num_pagos,
            isshowdead,
            getprizes,
            newPurchaser
        );
    }

    /// <summary>
    /// Cards keep the order of their first win: 100 cash, 5 gold, then 50 cash gives cash 150 and
    /// gold 5. Entries without a card are skipped.
    /// </summary>
    private List<(DataCard Card, int Sum)> MergedWinnings()
    {
        var merged = new List<(DataCard Card, int Sum)>();
        foreach (var won in rewards.Where(r => r.card is not null))
        {
            var at = merged.FindIndex(m => m.Card == won.card);
            if (at < 0)
                merged.Add((won.card!, won.valor));
            else
                merged[at] = (won.card!, merged[at].Sum + won.valor);
        }
        return merged;
    }

    private static GamblingUIReward MakeWidget(GamblingUIReward template)
    {
        var copy = template.Object.Copy(template.Object.Parent);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        copy.SiblingIndex = int.MaxValue;
        copy.Active = true;
        return copy.Require<GamblingUIReward>();
    }
}
