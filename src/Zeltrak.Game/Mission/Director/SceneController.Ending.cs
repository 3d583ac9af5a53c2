namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    private const float CheckDelay = 0.2f;
    private const float CheckInterval = 0.25f;
    private const float LeavingDelay = 0.25f;

    // Seconds from the end to the results.
    private const float UsualEndWait = 0.75f;
    private const float LongestEndWait = 2.25f;
    private const float MatchEndWait = 0.25f;

    private bool endRoutineStarted;

    /// <summary>Until this game time, no other objective check is scheduled.</summary>
    public float lastCheckObjetivesTime;

    /// <summary>A request came while no check could be scheduled: one is, as soon as one can be.</summary>
    private bool isCheckOwed;

    /// <summary>The results have been opened.</summary>
    public bool fix_onlyone_finalmision_step2;

    // The camera's pose when the player went straight on to the next mission.
    public bool previousMissionCamera_bool;
    public Vector3 previousMissionCamera_pos;
    public Quaternion previousMissionCamera_rot;

    private bool HasEarnedEndMovie =>
        !string.IsNullOrEmpty(Definition.movie_finish) && IsMainObjetiveAccomplished() && !Definition.IsMissionTournament;

    private static bool WasWonBefore => SavedData.LoadInt(MissionKey("_obj_0"), 0) == 1;

    /// <summary>
    /// Asks for an objective check, which runs a moment later; at most four run in a second. A request while the last one
    /// scheduled still holds the next off is kept for the moment it no longer does: the check already on its way may run
    /// before what asked (a kill just after a shot's check), which would otherwise show only at the clock's next check.
    /// </summary>
    public void CheckObjetives()
    {
        if (lastCheckObjetivesTime > Time.Now)
        {
            if (!isCheckOwed)
                CallAfter(lastCheckObjetivesTime - Time.Now, PayOwedCheck);
            isCheckOwed = true;
            return;
        }
        lastCheckObjetivesTime = Time.Now + CheckInterval;
        CallAfter(CheckDelay, ReallyCheckObjetives);
    }

    private void PayOwedCheck()
    {
        isCheckOwed = false;
        CheckObjetives();
    }

    public void ReallyCheckObjetives()
    {
        LoseMainObjectiveIfDead();
        for (var row = 0; row < objetives.Count; row++)
        {
            if (objetives[row].Accomplished || objetives[row].Failed)
                continue;
            ObjetivesManager.IsObjectiveAccomplished(objetives[row], this);
            if (!myplayercontrol.isDead)
                Hud.ObjetivesPanel.RefreshObjetiveData(row);
        }
        if (!isfinalmision && objetives is [var main, ..] && (main.Accomplished || (main.Failed && FailureEndsMission(main))))
            End(checkObjectives: false);

        if (IsNewMatch)
            CheckMatchMakingProgression();
        else if (Definition.IsMissionTournament)
            CheckProgression();
    }

    /// <summary>
    /// The rows stand still once the hero is down, so at his fall the life row is brought to the nothing he has left: the
    /// death view would otherwise keep the last chance's sliver, "(1%)" over an empty life bar.
    /// </summary>
    public void ShowLifeAtDeath() => RefreshOpenRows(MissionObjetiveTypes.HEALTH);

    /// <summary>
    /// The unseen rows turn to "detected" with the warning itself: the check that follows it comes a moment later, and when
    /// the row is the main objective that check ends the mission, so the row would never be seen to read anything else.
    /// </summary>
    private void ShowDetectedOnRows()
    {
        if (!myplayercontrol.isDead)
            RefreshOpenRows(MissionObjetiveTypes.STEALTH, MissionObjetiveTypes.STEALTH_FIRSTOBJETIVE);
    }

    /// <summary>Judges and redraws at once the rows of these kinds that are still open.</summary>
    private void RefreshOpenRows(params MissionObjetiveTypes[] kinds)
    {
        for (var row = 0; row < objetives.Count; row++)
        {
            if (objetives[row] is not { Accomplished: false, Failed: false } open || !kinds.Contains(open.ObjType))
                continue;
            ObjetivesManager.IsObjectiveAccomplished(open, this);
            Hud.ObjetivesPanel.RefreshObjetiveData(row);
        }
    }

    /// <summary>The player has died. That loses a mission that was still open, unless dying is how it is meant to end.</summary>
    public void MuertoEnMission()
    {
        LoseMainObjectiveIfDead();
        End(checkObjectives: true);
    }

    /// <summary>
    /// A dead hero has lost, even when a bullet or a grenade that was still on its way, or a kill that ends the mission,
    /// clears the field in the second before his death reaches the director: nothing met after he fell can win it.
    /// </summary>
    private void LoseMainObjectiveIfDead()
    {
        if (
            myplayercontrol.IsAlive
            && myplayercontrol.isDead
            && objetives is [{ Accomplished: false, ObjType: not MissionObjetiveTypes.ENEMIESDIED_WHENPLAYERDIES } main, ..]
        )
            main.Failed = true;
    }

    /// <summary>Stops the scene, waits a moment, and hands on the outcome. It runs once in a scene.</summary>
    public IEnumerator FinalMission()
    {
        if (endRoutineStarted)
            yield break;
        endRoutineStarted = true;
        myplayercontrol.UpdateDeathsByClips();
        var wait = EndWait();
        StopScene();
        yield return Wait.Seconds(wait);

        ReallyCheckObjetives();
        myaudiocontroller.IfAlive()?.EndMusic(IsMainObjetiveAccomplished());
        RecordObjectives();
        MissionTempData.PlayerHealth = (int)myplayercontrol.actual_life;
        ReportOutcome();
        Garrovar.CurrentPerks.Clear();
        (isplayingmision, isShowCanvas) = (false, true);

        if (HasEarnedEndMovie && PlaysMovies)
            PlayMovie(Definition.movie_finish);
        else
            FinalMission_step2();
        myplayercontrol.hide_CanvasUIPlayer();
        if (!Definition.IsMissionTournament && !Definition.IsEventMission)
            AddToStatistics();
        if (IsNewMatch)
            ReportMatch();
    }

    /// <summary>The end movie has closed.</summary>
    public void FinalPostVideo()
    {
        if (HasEarnedEndMovie)
            FinalMission_step2();
    }

    public void FinalMission_step2()
    {
        Log.Warning("[FinalMission_step2] Start");
        if (fix_onlyone_finalmision_step2)
            return;
        fix_onlyone_finalmision_step2 = true;
        Metricas.FlushEvents();
        if (ShowsPoses && !Definition.IsMissionTournament && !Definition.IsSecondaryMission)
            (IsMainObjetiveAccomplished() ? winpose : loserpose).IfAlive()?.Active = true;
        if (!(winpose is { Active: true } || loserpose is { Active: true }))
            EndView.Hold(myplayercontrol, StageGround(), myplayercontrol.IfAlive()?.LayerCamaraCollider ?? LayerMask.None);
        ShowResults();
    }

    /// <summary>Where the last stage's soldiers stood, or their covers, for the view behind the results.</summary>
    private IEnumerable<Vector3> StageGround() =>
        map_enemies_OleadaActual.Count > 0
            ? map_enemies_OleadaActual.Where(soldier => soldier.IsAlive).Select(soldier => soldier.Object.Position)
            : map_coberturas_OleadaActual.Where(cover => cover.IsAlive).Select(cover => cover.Object.Position);

    public void ReloadMission()
    {
        ShowLoadingScreen();
        CallAfter(LeavingDelay, ReloadMission_step2);
    }

    /// <summary>Asks for the mission by its id, so that the replay reads fresh objectives.</summary>
    public void ReloadMission_step2()
    {
        Garrovar.mission_load = Definition.mission_name ?? Definition.missionstring;
        HideResults();
        SceneLoader.Load(SceneLoader.Active.Name);
    }

    public void LoadNextMission()
    {
        Log.Info("Loading next mission");
        var sentToMainKey = MissionKey("_forceMainFirstTime");
        if (WasWonBefore && Definition.forceMainFirstTime && !SavedData.LoadBool(sentToMainKey, false))
        {
            SavedData.SaveBool(sentToMainKey, true);
            LeaveTo(Garrovar.SCREENS.menu, "main");
        }
        else if (Definition.next_mission == "events")
            LeaveTo(Garrovar.SCREENS.events, "events");
        else if (Definition.next_mission is null or "" or "menu" || !GoStraightOn(Definition.next_mission))
            LeaveToMap();
    }

    public void LoadNextMission2()
    {
        HideResults();
        Garrovar.Navigate(Garrovar.SCREENS.battleCampaign);
        Garrovar.LoadSceneAsync(Definition.scene, true);
    }

    /// <summary>The results screen saves a mission's progress, so the director has nothing of its own to save.</summary>
    public void GuardarDatosPartida() { }

    private static bool FailureEndsMission(MissionObjetive main) =>
        main.ObjType is MissionObjetiveTypes.TIME or MissionObjetiveTypes.STEALTH_FIRSTOBJETIVE
        || (main.ObjType == MissionObjetiveTypes.CIVS_KILLED && Definition.IsEventMission);

    /// <summary>
    /// The check runs at once, past the limit on how often one runs: the kill that ends a fight is often a moment after
    /// the shot before it asked for one, and the rows then read the final count through the slow motion and the wait.
    /// </summary>
    private void End(bool checkObjectives)
    {
        (isfinalmision, estadoescena) = (true, EstadosEscena.finalmision);
        if (checkObjectives)
            ReallyCheckObjetives();
        Run(FinalMission());
    }

    private float EndWait()
    {
        var runOut = myplayercontrol.myspawnplayer.IfAlive()?.nextSpawnPlayerFront.IfAlive()?.TimeCamera ?? 0f;
        return IsNewMatch ? MatchEndWait
            : runOut > 1f ? MathF.Min(LongestEndWait, runOut)
            : UsualEndWait;
    }

    private void StopScene()
    {
        CancelCalls(CheckObjetives);
        // The sign over his cover goes with the fight, before the results come up over where it stood.
        myplayercontrol.myspawnplayer.IfAlive()?.coberturaCanvasLinked.IfAlive()?.hidePanel();
        helicopterController.IfAlive()?.stop_helicopter();
        foreach (var ride in EnabledVehicleRides)
            ride.Stopping();
        map_drones.ForEach(drone => drone.isActivo = false);
        map_spiders.ForEach(spider => spider.IsActivo = false);
        foreach (var sound in AmbientAudios)
            sound.Stop();
    }

    private void RecordObjectives()
    {
        MissionTempData.ObjetivesCompleted = 0;
        foreach (var (row, objective) in objetives.Take(ObjectiveRows).Index())
        {
            if (!objective.Accomplished)
                continue;
            MissionTempData.ObjetiveCompleted[row] = true;
            MissionTempData.ObjetivesCompleted++;
        }
        Log.Info("FinalMission LAst CheckObjetives!!!");
        if (!IsMainObjetiveAccomplished())
            Hud.ObjetivesPanelCanvasGroup.Alpha = 0;
    }

    private void ReportOutcome()
    {
        if (Definition.IsMissionTournament)
        {
            TournamentMissionTempData.isWIN = IsNewMatch ? LeadsOrTies : IsMainObjetiveAccomplished();
            TournamentMissionTempData.isTimeOut = !IsNewMatch && TimeAttack_time <= 0;
            Metricas.Add_TournamentFinishedMission(MissionTempData.MissionNameId);
        }
        else if (Definition.IsEventMission)
            Metricas.Add_EventMissionCompleted(EventMissionTempData.EventName);
        else
        {
            if (MissionTempData.ObjetiveCompleted[0] && !MissionTempData.isModeHard && !WasWonBefore)
                Garrovar.CampaignClearedMissions++;
            Metricas.Add_CampaignCompletedMission(MissionTempData.MissionNameId);
        }
    }

    private bool GoStraightOn(string next)
    {
        PointFlaresAtPlayerCamera();
        var camera = CameraPlayerLinks._instance.CamaraPlayerRoot;
        (previousMissionCamera_bool, previousMissionCamera_pos, previousMissionCamera_rot) = (
            true,
            camera.Position,
            camera.Rotation
        );
        Garrovar.mission_load = "";
        mission_name = next;
        if (!MLoadMission.carga_mission(next, 0))
            return false;
        Garrovar.mission_load = Definition.missionstring;
        ShowLoadingScreen();
        CallAfter(LeavingDelay, LoadNextMission2);
        return true;
    }

    private void LeaveToMap() => LeaveTo(Garrovar.SCREENS.battleMap, "missions");

    private void LeaveTo(Garrovar.SCREENS screen, string scene)
    {
        ShowLoadingScreen();
        Garrovar.Navigate(screen);
        Garrovar.LoadScene(scene, true);
    }

    private void ShowLoadingScreen() => myscreenfade.IfAlive()?.ShowScreen(true);
}
