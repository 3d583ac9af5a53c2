namespace Zeltrak.Game.Menus.TopBar;

public sealed partial class CanvasUIUpper
{
    private const int CombatLevelPerUpgrade = 5;

    private bool IsOnSkillsMenu => SkillController.IsAlive;

    private bool IsOnMarket => MarketControl.IsAlive;

    /// <summary>The tournament scene's screen, found at start like the other screens that change what the bar shows.</summary>
    public UITournamentController? UITournament;

    private bool IsOnTournamentScreen => UITournament.IsAlive;

    /// <summary>Shows the cups in the place of the cash, as the cups market wants.</summary>
    public void ShowCups()
    {
        Show(obj_money, false);
        Show(obj_cups, true);
        SetText(cups_text, Plain(Garrovar.cups()));
    }

    private bool IsOnEventsScreen => EventMenuControl.IsAlive;

    private bool IsVipPanelShown => VipPanel.IsAlive && VipPanel!.Object.Active;

    private bool IsVipPanelActiveInScene => VipPanel.IsAlive && VipPanel!.Object.ActiveInTree;

    private bool IsGoldPanelShown => GoldPanel.IsAlive && GoldPanel!.Object.Active;

    /// <summary>Whether the store, or the VIP levels that it opened, holds the bar: no tab is then the current one.</summary>
    public bool StoreHoldsBar => IsGoldPanelShown || (storeHoldsBar && IsVipPanelShown);

    private bool IsDailyPanelShown => DailyRewards.IsAlive && DailyRewards!.IsOpen;

    private void CloseVipPanelItself() => VipPanel.IfAlive()?.Close();

    /// <returns>False when only the item chosen inside the panel closed.</returns>
    private bool CloseGoldPanelItself() => !GoldPanel.IsAlive || GoldPanel!.Close();

    private void CloseVipBottom() => VipBottomUI.IfAlive()?.Close();

    private void OpenDailyPanel()
    {
        if (!DailyRewards.IsAlive)
            return;
        DailyRewards!.Open();
        Show(btn_logros_selected, true);
        show_backButton(DailyRewards, true);
    }

    /// <summary>The tasks panel has closed: its tab no longer says "here", unless the bar is held, which marks every tab.</summary>
    public void DailyPanelClosed()
    {
        if (!istemporaldisabled && IsMissionDone(6))
            Show(btn_logros_selected, false);
    }

    private void CheckDailyBadge()
    {
        if (DailyRewards.IsAlive)
            Show(AchievementsNotification, DailyRewardUtils.CheckPendingRewards(DailyRewards!.Rewards?.Rewards ?? []));
    }

    /// <summary>The size of the crate waiting in the timed crate stack, or none.</summary>
    private static int? PendingCrate() => CratesStack.NewCrateAvailable() ? CratesStack.PendingCrate : null;

    /// <summary>The id of the offer that the store tab would announce now, or none.</summary>
    private string? NewOffer(DateTime time, bool internet)
    {
        if (offers is null)
            return null;
        foreach (var offer in offers.offers)
        {
            if (!PurchaseablePackUtils.IsPackUnlocked(offer) || offer.IsNextPackAvailable())
                continue;
            var candidate = offer.ObtainPack(time, internet);
            if (PurchaseablePackUtils.IsOfferAvailable(candidate, time, internet))
                return candidate.Id;
        }
        return null;
    }

    /// <summary>Internet time, or the device's when there is none.</summary>
    private static IEnumerator CurrentTime(Action<(DateTime Time, bool Internet)> answer)
    {
        var request = new CoroutineWrapper<TimeRequestResponse>(InternetReachability.GetUTCTimeCoroutine());
        yield return request;
        answer(request.Result is { } time ? (time.time, time.internet) : (WallClock.UtcNow, false));
    }

    private void DeselectMapMission() => (MissionsUI.IsAlive ? MissionsUI : Scene.Find<CanvasUIMissions>())?.DeSelectMission();

    /// <summary>Completes the timed card upgrades whose time has run out.</summary>
    public void CheckUpgradedCards()
    {
        const string prefix = "[CanvasUIUpper] ";
        var due = CardUpgrades.Due(prefix);
        if (due.Count > 0)
        {
            Run(counterCombatLevel(CombatLevelPerUpgrade * due.Count));
            if (subidaCard_fx.IsAlive)
                subidaCard_fx!.Active = true;
        }
        CardUpgrades.Complete(due, prefix);
    }

    /// <summary>Counts the combat level label up by the given amount.</summary>
    public IEnumerator counterCombatLevel(int diference)
    {
        var from = LoadCartas.ActualLevelCombat;
        var to = from + diference;
        while (from < to)
        {
            SetText(levelcombat_text, Plain(from));
            yield return Wait.Seconds(CountStep);
            from += Math.Max(1, diference / 10);
        }
        SetText(levelcombat_text, Plain(to));
    }
}
