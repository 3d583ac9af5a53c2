/*
 * Starts the mission and drives it frame by frame. Start_Mission sets the play flags and clocks,
 * shows a due tutorial, offers perks, releases the enemies and schedules CheckObjetives. From then
 * on OnFrame advances MissionTempData.tiempojuego and, from the same flags, runs the time
 * objective, the active perk and the match clock. Setting isPaused stops all of these but leaves
 * the message clock running. OnLateFrame blanks the interface when
 * Garrovar.HIDE_INTERFACE_GAMEPLAY asks for it.
 */
namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    private const int FirstTutorial = 0;
    private const int LastTutorial = 7;

    /// <summary>The perk cards appear by themselves once the player is past this tutorial.</summary>
    private const int PerkTutorial = 5;

    /// <summary>
    /// Multiplied by the frame's time to give the blend weight: a frame of 0.02 s gives 5 × 0.02 =
    /// 0.1.
    /// </summary>
    private const float SpecularFadeRate = 5f;

    /// <summary>Materials that flash with shots and fade again.</summary>
    public List<Material> replaceMaterialsSpecular = [];

    public float specularValue;

    /// <summary>The tutorial step that the player had reached when play began.</summary>
    public int tutID;

    /// <summary>
    /// The second last written to the time panel. Real values are never below 0, so -1 makes the
    /// first one count as a change.
    /// </summary>
    private int shownSecondsLeft = -1;

    /// <summary>
    /// The map's pin stands on the campaign mission last begun, however it was begun: from its briefing on the map, by the
    /// chapter's continue, or from the rewards of the mission before, as the player last played it.
    /// </summary>
    private void RememberAsLastPlayed()
    {
        // Only campaign missions move the pin; hard mode keeps a pin of its own under a separate
        // key.
        if (Definition.IsEventMission || Definition.IsSecondaryMission || Definition.IsMissionTournament || IsNewMatch)
            return;
        SavedData.SaveString(
            MissionTempData.isModeHard ? "last_mission_selected_pro" : "last_mission_selected",
            Definition.missionstring
        );
    }

    public void Start_Mission()
    {
        Log.Info("Start_Mission");
        MissionFare.Settle();
        if (MissionTempData.isModeHard)
            Hud.HardModeObj.Active = true;
        (isShowCanvas, isPaused, isplayingmision) = (false, false, true);
        (MissionTempData.initialtiempojuego, MissionTempData.tiempojuego) = (Time.Now, 0);
        StartRecording();
        ShowMejorasUI();
        // Has to come before OfferPerks, which decides by the tutID loaded here.
        StartTutorialIfDue();
        updateDailyRewardsStatistics();
        myplayercontrol.StartMission();
        RememberAsLastPlayed();

        // Wins are counted apart for normal and hard mode. The number goes into the start report
        // and decides below whether this start costs a replay.
        var wins = SavedData.LoadInt(MissionKey(MissionTempData.isModeHard ? "_nplayed_pro_OK" : "_nplayed_OK"), 0);
        ReportStart(wins);
        OfferPerks();
        HideBriefing();
        ReleaseEnemies();
        helicopterController.IfAlive()?.ActivarHelicoptero();
        _dronePlayerController.IfAlive()?.ActivarCamaraDrone();
        if (wins > 0)
            SpendReplay();

        // The first check comes after 1 second in either case; later ones follow every 0.26 s in a
        // new match and every second otherwise.
        CallEvery(IsNewMatch ? 0.26f : 1f, CheckObjetives, firstAfter: 1f);
        Garrovar.StartMissionTS = WallClock.UtcNow;
        CountStart();
    }

    public void updateDailyRewardsStatistics()
    {
        // Modes other than these three give null and add nothing to the daily tasks.
        var task = Definition.mode_player switch
        {
            MissionConfigData.list_modes_player.sniper => "DAILY_REWARDS_SNIPER",
            MissionConfigData.list_modes_player.bazooka => "DAILY_REWARDS_DEMOLITION",
            MissionConfigData.list_modes_player.submachinegun => "DAILY_REWARDS_ASSAULT",
            _ => null,
        };
        if (task is not null)
            DailyRewardUtils.AddDailyValue(task, 1);
    }

    /// <summary>
    /// An iterator: calling it only builds the enumerator, and f runs only if something such as Run
    /// drives it past the wait.
    /// </summary>
    public IEnumerator waitAndCall(float time, Action f)
    {
        yield return Wait.Seconds(time);
        f();
    }

    protected override void OnFrame()
    {
        RunMessageClock();
        // The grenades' clock stands still in the pause's panel only: a lesson that holds play runs its own grenade.
        if (!PauseMenu.AnyShown)
            GrenadeClock += Time.UnscaledDelta;
        // What stands above this line goes on during a pause; the fade, mission time, perk and
        // match clock below do not.
        if (isPaused)
            return;
        foreach (var material in replaceMaterialsSpecular)
        {
            specularValue = float.Blend(specularValue, 0f, SpecularFadeRate * Time.Delta);
            material.SetFloat("_SpecRange", specularValue);
        }
        // Mission time stops counting once the ending begins. It is advanced before
        // ShowTimeObjective, which therefore shows this frame's time.
        if (isplayingmision && !IsEnding)
            MissionTempData.tiempojuego += Time.Delta;
        ShowTimeObjective();

        if (isplayingmision && isPerkTimeActive)
            CheckPerkApplied();
        if (isplayingmision && TimeAttack_time > 0 && Hud.TimeAttackObj.Active)
            RunMatchClock();
    }

    /// <summary>
    /// Repeated every frame because other code keeps setting these values: ShowTimeObjective, for
    /// one, sets its panel's alpha back to 1 while a time objective runs.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!Garrovar.HIDE_INTERFACE_GAMEPLAY)
            return;
        ReadOnlySpan<UiGroup> panels =
        [
            Hud.ObjetivesPanelCanvasGroup,
            Hud.PerkCardsCanvasGroup,
            Hud.ProgresoPanelCanvasGroup,
            Hud.bulletsCounterCanvasGroup,
            Hud.PanelPerksCanvasGroup,
            Hud.PanelSkillsCanvasGroup,
            Hud.PanelTiempoCanvasGroup,
            Hud.PanelLifeCanvasGroup,
            Hud.PanelbtnpauseCanvasGroup,
            Hud.PanelArrowMasterCanvasGroup,
        ];
        foreach (var panel in panels)
            panel.Alpha = 0;
        Hud.txt_bulletsRemain.Text = Hud.txt_bulletsRemainT.Text = "";
        gameControls.btn_reload_image.Color =
            gameControls.btn_apuntar_image.Color =
            gameControls.btn_disparar_image.Color =
                Color.Clear;
        gameControls.panelperks.Active = false;
    }

    private void ShowTimeObjective()
    {
        var counts = MissionTempData.objetive_isCounterTimeActivo && isplayingmision;
        var left = MissionTempData.tiempoObjetivo - MissionTempData.tiempojuego;
        Hud.PanelTiempoCanvasGroup.Alpha = counts && left > 0 ? 1 : 0;
        // Fractions are cut off and negatives held at 0: 59.9 shows as 59, and the last part
        // second shows as 0 with the panel still visible.
        var seconds = Math.Max(0, (int)left);
        // The text is formatted only when the whole second changes; the assignment inside the call
        // remembers the second shown.
        if (counts && seconds != shownSecondsLeft)
            Hud.TimeText.Text = formatTime(shownSecondsLeft = seconds);
    }

    private void StartRecording()
    {
        // Hidden first, so that both early returns leave the badge off.
        Hud.RecordObj.Active = false;
        if (!SharePlay.IsAlive)
            return;
        // An earlier recording is dropped even if this mission is not to be recorded.
        SharePlay.DiscardRecording();
        if (!MissionTempData.RecordGame)
            return;
        Hud.RecordObj.Active = true;
        SharePlay.StartRecording();
    }

    private void StartTutorialIfDue()
    {
        tutID = SavedData.LoadInt("tutorialActivated", -1);
        var tutorial = Definition.idtutorial;
        // -1 means the mission has no tutorial. An equal step is shown again: with step 3 saved, a
        // mission of tutorial 3 shows it and one of tutorial 2 does not.
        if (tutorial == -1 || tutorial < tutID || Definition.IsMissionTournament)
            return;
        // tutID keeps the earlier step on purpose of its use in OfferPerks: with 5 saved and a
        // mission of tutorial 6, 6 is stored but tutID stays 5, so the cards do not appear by
        // themselves in this mission.
        SavedData.SaveInt("tutorialActivated", tutorial);
        ShowTutorial();
        if (tutorial == FirstTutorial)
            FirebaseMetrics.TutorialBegin();
        else if (tutorial == LastTutorial)
            FirebaseMetrics.TutorialCompleted();
    }

    private static void ReportStart(int wins)
    {
        // A tournament mission sends neither of these two events, but the mission_Start event
        // below goes out for every kind of mission.
        if (Definition.IsEventMission && !Definition.IsMissionTournament)
            FirebaseMetrics.MissionStarted("event", true, EventMissionTempData.EventName);
        else if (!Definition.IsMissionTournament)
            FirebaseMetrics.MissionStarted("campaign", true, $"{MissionTempData.EpisodioId}_{MissionTempData.MissionNumberId}");

        var plays = SavedData.LoadInt(MissionKey("_nplayed"), 0);
        PlatformServices.Analytics.LogEvent(
            "mission_Start",
            ("mission", Definition.missionstring),
            ("played_before", plays),
            ("played_before_win", wins)
        );
    }

    private static void CountStart()
    {
        // The tournament is tested first, so a mission that is also an event counts only as a
        // tournament start. A secondary mission that is neither counts nothing.
        if (Definition.IsMissionTournament)
        {
            PlayerDataHelper.AddTry();
            Metricas.Add_StartTournamentMission(Definition.missionstring);
        }
        else if (Definition.IsEventMission)
            Metricas.Add_StartEventMission(EventMissionTempData.EventName);
        else if (!Definition.IsSecondaryMission)
            Metricas.Add_StartCampaignMission(Definition.missionstring);
    }

    private void OfferPerks()
    {
        if (IsNewMatch)
        {
            gameControls.panelperks.Active = false;
            Hud.PerkCardsCanvasGroup.Alpha = 0;
            return;
        }
        // The list is filled whatever the tutorial step; only the cards' own appearance depends on
        // it.
        fillPerkCards();
        if (tutID > PerkTutorial)
            Run(waitAndCall(1f, ShowPerkCards));
    }

    /// <summary>
    /// Soldiers, drones and spawners are taken from the whole map, but mechs, mutants, civilians
    /// and spiders only from the current wave's lists.
    /// </summary>
    private void ReleaseEnemies()
    {
        map_enemies.ForEach(soldier => soldier.isActivoToShooting = true);
        map_drones.ForEach(drone => drone.isActivoToShooting = true);
        map_mechs_OleadaActual.ForEach(mech => mech.isActivoToShooting = true);
        map_mutants_OleadaActual.ForEach(mutant => mutant.isActivoToShooting = true);
        map_civilians_OleadaActual.ForEach(civilian => civilian.isToStartMission = true);
        map_spiders_OleadaActual.ForEach(spider => spider.Sense());
        map_spawners.ForEach(spawner => spawner.CanSpawn = true);
    }

    /// <summary>A mission that has been won can be replayed a few times; the last replay starts the wait for more.</summary>
    private static void SpendReplay()
    {
        var key = MissionKey("_numreplaysdisponibles");
        // With nothing saved, the default is one above the maximum, so the first replay leaves the
        // full number: for a maximum of 3, 4 - 1 = 3. The wait's start time is saved when the
        // count reaches 0.
        var left = SavedData.LoadInt(key, Garrovar.player_MAXreplays + 1) - 1;
        SavedData.SaveInt(key, left);
        if (left <= 0)
            SavedData.SaveInt(MissionKey("_replaylasttime"), Garrovar.datetime_now());
    }
}
