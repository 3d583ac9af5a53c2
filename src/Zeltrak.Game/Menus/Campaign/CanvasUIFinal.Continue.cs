namespace Zeltrak.Game.Menus.Campaign;

/// <summary>Where the results lead: the rank-up and reward screens, a retry, god mode, or other screens.</summary>
public sealed partial class CanvasUIFinal
{
    /// <summary>How long the whole count stands once a press has ended it, before the screen goes on.</summary>
    public const float CountShownBeforeLeaving = 0.5f;

    /// <summary>
    /// A press while the rewards are still being counted ends the count at once and goes on a moment later, so the player
    /// sees the number of cards that the reward screen then offers, not a count caught half-way, and one press is enough.
    /// </summary>
    public void PressContinue()
    {
        if (isLeaving)
            return;
        if (IsCountingRewards)
        {
            FinishRewardCount();
            isLeaving = true;
            CallAfter(CountShownBeforeLeaving, continue_playing);
        }
        else
            continue_playing();
    }

    /// <summary>Set between a press that ended the count and the moment the screen goes on, so a second press is not taken twice.</summary>
    private bool isLeaving;

    private bool IsCountingRewards => iscompleted && !Garrovar.MODE_DIOS && counterstars < totalstars;

    private void FinishRewardCount()
    {
        CancelCalls(ani_counter_stars);
        counterstars = totalstars - 1;
        ani_counter_stars();
    }

    public void continue_playing()
    {
        isLeaving = false;
        if (!partidaGuardada)
            GuardarDatosPartida();
        if (!iscompleted || totalstars < 1 || Garrovar.MODE_DIOS)
        {
            Garrovar.MODE_DIOS = false;
            Garrovar.Navigate(SCREENS.battleMap);
            Garrovar.LoadSceneAsync(MenuScenes.Campaign, true);
            return;
        }
        var added = SavedData.LoadInt("incremento_rankpoints", 0);
        var points = SavedData.LoadInt("rankpoints", 100);
        var table = Garrovar.getRank;
        var band = Math.Min((int)MathF.Floor(Garrovar.CalculateRangoByPoints(points)), table.Count - 1);
        // At the top band there is no next rank to reach.
        var next = band + 1 < table.Count ? table[band + 1] : int.MaxValue;
        if (added > 0 && added + points >= next && AssetStore.Find<Template>(RankTemplatePath) is { } rank)
        {
            rank.Make();
            (mycanvas.Alpha, mycanvas.Interactable) = (0f, false);
            return;
        }
        SavedData.SaveInt("incremento_rankpoints", 0);
        SavedData.SaveInt("rankpoints", added + points);
        if (next != int.MaxValue)
            ShowRankProgress((added + points - table[band]) / (float)(next - table[band]));
        OpenRewards();
        Object.Destroy();
    }

    public void tryagain()
    {
        if (has_pressed_tryagain)
            return;
        if (!HasTopBar)
        {
            MainMenu();
            return;
        }
        if (Mission.IsEventMission)
        {
            if (Garrovar.player_eventtickets < 1)
            {
                OpenFillEventTicketsPanel();
                return;
            }
            ConsumeEventTicket();
        }
        else if (!SpendEnergy(Mission.energyneeded))
        {
            Log.Error(Short);
            OpenFillEnergyPanel();
            return;
        }
        has_pressed_tryagain = true;
        ScheduleReload();
    }

    /// <summary>A paid press is taken once, until its reload has run.</summary>
    public void RetryWithoutRewards()
    {
        if (isreloading)
            return;
        if (!HasTopBar)
        {
            MainMenu();
            return;
        }
        if (!SpendEnergy(1))
        {
            Log.Error(Short);
            OpenFillEnergyPanel();
            return;
        }
        ScheduleReload();
    }

    public void VideoCallbackTryAgain(bool success, string message)
    {
        ClearNativePopup();
        if (success)
            tryagain();
    }

    public void Reloadmission()
    {
        Garrovar.mission_load = M;
        LoadCartas.forzarEmpezarSinCartas = true;
        ScreenFadeInOut.instance?.ShowScreen(true);
        MissionTempData.isModeHard = wasplayedOnHard;
        Garrovar.Navigate(Mission.IsEventMission ? SCREENS.battleEvent : SCREENS.battleCampaign);
        Garrovar.LoadSceneAsync(Mission.scene, false);
    }

    public void PressStartGodMode() => StartMissionGodMode(Garrovar.DEFAULT_GODMODE_GOLD);

    /// <summary>The first god-mode retry is free. A refusal leaves the button live, so the player can buy gold and press again.</summary>
    public void StartMissionGodMode(int price)
    {
        if (isloadinggodmode)
            return;
        var starts = SavedData.LoadInt("GMC", 0);
        var cost = Garrovar.GodModePrice(price);
        if (Garrovar.gold() < cost || !HasTopBar)
        {
            ShowGoldPanel();
            return;
        }
        isloadinggodmode = true;
        Garrovar.MODE_DIOS = true;
        SavedData.SaveInt("GMC", starts + 1);
        if (cost > 0)
            SpendGold(cost);
        DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_MISSIONS_VARIABLE, 1);
        ScheduleReload();
    }

    public void MainMenu()
    {
        Garrovar.Navigate(SCREENS.menu);
        Garrovar.LoadSceneAsync(MenuScenes.Main, true);
    }

    public void Press_GotoCharacterCards()
    {
        ScreenFadeInOut.instance?.ShowScreen(false);
        Garrovar.Navigate(SCREENS.teamCards);
        Garrovar.LoadSceneAsync(MenuScenes.Team, false);
    }

    public void Press_GotoBlackMarket()
    {
        ScreenFadeInOut.instance?.ShowScreen(false);
        Garrovar.Navigate(SCREENS.blackMarket);
        Garrovar.LoadSceneAsync(MenuScenes.Market, false);
    }

    public void Press_GotoIAPShop() => ShowGoldPanel();

    private void ScheduleReload()
    {
        if (isreloading)
            return;
        isreloading = true;
        CallAfter(ReloadDelay, Reloadmission);
    }
}
