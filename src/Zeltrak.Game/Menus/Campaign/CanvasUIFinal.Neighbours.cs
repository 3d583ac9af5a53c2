/*
 * Joins the results screen to its neighbours, chiefly the top bar, which is reached through TopBar
 * and may be absent; the wrappers then do nothing, report failure or, for gold, fall back on
 * Garrovar. UpdateValues calls FindTopBar first, then ShowCanvas sets the show time and starts the
 * recording and offer checks. A finished video leads to continue_playing, which ends in
 * OpenRewards when no rank-up screen steps in. The parts share totalstars, wasplayedOnHard and the
 * show and close flags.
 */
namespace Zeltrak.Game.Menus.Campaign;

/// <summary>What the results ask of the top bar, the offers, the videos and the reward screen.</summary>
public sealed partial class CanvasUIFinal
{
    private const string VideoZone = "rewardedVideo";

    /// <summary>The top bar: the linked one, else the scene's, else one made from its template.</summary>
    public CanvasUIUpper? UpperUI;

    public piggybank? mypiggybank;
    public StarterPackBuyOnCanvasFinal? mystarterpack;
    public ShowManualIAPOffer? mymanualoffer;

    private bool HasTopBar => TopBar is not null;

    /// <summary>
    /// Reading this can change UpperUI: a missing or dead link is replaced by the current instance
    /// and kept, so a bar that appears later is picked up on the next read.
    /// </summary>
    private CanvasUIUpper? TopBar => UpperUI.IsAlive ? UpperUI : UpperUI = CanvasUIUpper.instance;

    /// <summary>
    /// Finds or makes the top bar, which comes in with this screen: until the screen begins to show, the fight's last
    /// moments (the hero falling) play with no menu over them.
    /// </summary>
    private void FindTopBar()
    {
        if (TopBar is null && AssetStore.Find<Template>(CanvasUIUpper.TemplatePath) is { } template)
            UpperUI = template.Make<CanvasUIUpper>();
        ShowTopBarWithScreen();
    }

    private void ShowTopBarWithScreen()
    {
        // Compares real time with the moment that ShowCanvas set: a delay of 2 asked for at 100
        // keeps the bar off until 102. OnFrame calls again after that moment while the bar is
        // inactive. Once the screen is closing, the bar is left as it is.
        if (UpperUI.IsAlive && !HasDestroy)
            UpperUI!.Object.Active = isActivo && Time.RealNow >= timetoshow;
    }

    private void HideTopBarPerks() => TopBar?.HideTwoPerks();

    private void HideTopBarBack() => TopBar?.hide_backButton();

    private void LockTopBarMenus(bool locked) => TopBar?.temporalDisabled(locked);

    private void ShowSkillsBadge()
    {
        // Copies the state of the bar's own equipment badge, so ShowLost must set btn_skill before
        // calling this. Without a bar or a visible skill button, both badges go off.
        if (TopBar is { } bar && btn_skill is { Active: true })
            notif_skills.IfAlive()?.Active = bar.bnt_equipo_notifs is { Active: true };
        else
        {
            notif_cofres.IfAlive()?.Active = false;
            notif_skills.IfAlive()?.Active = false;
        }
    }

    /// <summary>
    /// The fill is the share of the current rank band: 150 points in a band from 100 to 300 give
    /// 0.25. The caller skips this at the top band, which has no upper end to divide by.
    /// </summary>
    private void ShowRankProgress(float fill)
    {
        if (TopBar is not { } bar)
            return;
        bar.rank_fillimage.IfAlive()?.FillAmount = fill;
        bar.incrementorank_fx.IfAlive()?.Active = true;
    }

    /// <summary>
    /// Without a bar nothing is spent and the answer is false, so a retry must not go ahead on
    /// false.
    /// </summary>
    private bool SpendEnergy(int amount) => TopBar?.QuitaEnergy(amount) ?? false;

    private void ConsumeEventTicket() => TopBar?.ConsumeEventTickets(1);

    private void SpendGold(int amount)
    {
        if (TopBar is { } bar)
            bar.QuitaGold(amount);
        else
            Garrovar.quitagold(amount);
    }

    private void OpenFillEnergyPanel() => TopBar?.OpenFillEnergyPanel();

    private void OpenFillEventTicketsPanel() => TopBar?.OpenFillEventsTicketsPanel();

    private void ShowGoldPanel() => TopBar?.ShowGoldPanel();

    private static void OpenNotEnoughGold(int missing)
    {
        if (AssetStore.Find<Template>(canvasuinogold.TemplatePath) is { } template)
            template.Make<canvasuinogold>().UpdateInfo(missing);
    }

    private static void MarkNativePopup() => AppExitManager.IsNativePopupOnForeground = true;

    private static void ClearNativePopup() => AppExitManager.IsNativePopupOnForeground = false;

    private void ShowRecording()
    {
        if (MissionTempData.RecordGame && SharePlay.IsAlive)
        {
            Run(WaitForRecording());
            // Cleared once the wait has started, so one request to record leads to one wait.
            MissionTempData.RecordGame = false;
            return;
        }
        Log.Info("No recorded game");
        ShareBt.IfAlive()?.Active = false;
    }

    private IEnumerator WaitForRecording()
    {
        ShareBt.IfAlive()?.Active = false;
        // StopKillCamera or stopRecording normally ends this wait. It also ends if the recorder
        // goes away, so both objects are tested again before use.
        yield return Wait.Until(() => !SharePlay.IsAlive || !SharePlay!.IsRecording);
        if (!SharePlay.IsAlive || !ShareBt.IsAlive)
            yield break;
        ShareBt!.Active = true;
        RecordOk.IfAlive()?.Active = SharePlay!.RecordedGame;
        RecordFail.IfAlive()?.Active = !SharePlay.RecordedGame;
        if (ShareBt.Get<Button>() is { } share)
            share.Interactable = SharePlay.RecordedGame;
    }

    private void ActivateOffers()
    {
        // A first objective stored as 1 is how UpdateValues recognises a mission won before; a
        // missing key reads as 0 and leaves the offer alone.
        if (SavedData.LoadInt("mission_9_obj_0", 0) == 1)
            mypiggybank.IfAlive()?.Activate(totalstars);
        if (SavedData.LoadInt("mission_5_obj_0", 0) == 1)
            mystarterpack.IfAlive()?.Activate(totalstars);
    }

    public void Press_OpenRevengePack()
    {
        if (mymanualoffer.IsAlive)
            mymanualoffer!.ReOpenOffer();
        else
            ShowGoldPanel();
    }

    /// <summary>Plays a rewarded video; a finished one goes on as continue does.</summary>
    public IEnumerator ShowRewardedVideo(RewardedAdsHandler handler)
    {
        // The mark must cover the whole video and be cleared before the screen goes on. Any result
        // but Finished leaves the player on the results.
        MarkNativePopup();
        var showing = new CoroutineWrapper<int>(handler.ShowAdCoroutine(VideoZone), this);
        yield return showing.coroutine;
        ClearNativePopup();
        if (showing.Result == RewardedAdsHandler.Finished)
            continue_playing();
    }

    /// <summary>
    /// Reached only for a won play outside god mode with at least one star. By then ShowRewardLine
    /// may have turned totalstars from stars into cards, for example 3 into 4 or 5.
    /// </summary>
    private void OpenRewards()
    {
        if (CanvasUIRecompensa.Create() is not { } rewards)
        {
            Scene.Find<SceneController>()?.LoadNextMission();
            return;
        }
        (rewards.InvokerScene, rewards.showretry_onrecompensa, rewards.hardmode) = (
            Mission.IsEventMission ? "EVENT" : "CAMPAIGN",
            showretry_onrecompensa,
            wasplayedOnHard
        );
        if (Mission.IsSecondaryMission)
            rewards.CreateSortedCardsFromSecondaryMission(totalstars, iscompleted, Mission.capitulo_id);
        else
            rewards.CreateSorterCardsFromMission(
                totalstars,
                iscompleted,
                Mission.capitulo_id,
                Mission.isFinalBossMission && Garrovar.isUserWithABTest_BigBalance01
            );
        // The cards must be created above before this record is filled, because it is built from
        // RandomSortedCards.
        var record = new MyTransaction();
        Metricas.FillTransaction(rewards.RandomSortedCards, totalstars, record);
        if (Mission.IsEventMission)
            Metricas.AddReward(
                "mission_event",
                $"{EventMissionTempData.EventName}_{Mission.capitulo_id}_{Mission.mission_id}",
                record
            );
        else
            Metricas.AddMissionReward("mission", M, MissionTempData.PreviousObjetivesCompleted, record);
    }
}
