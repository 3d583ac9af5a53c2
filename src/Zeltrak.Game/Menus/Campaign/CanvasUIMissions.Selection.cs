/*
 * Decides which mission is current on the campaign map, where the strip rests when the map opens
 * or changes mode, and when the briefing shows. Selecting stores the mission's data in
 * currentMissionData and its button's callback in selectFunction; the two are set and cleared
 * together, and UpdatePanelLateral then shows or hides the briefing to match. The preselect
 * methods mostly just move the strip, through a coroutine that gives way to the player's drag. A
 * forced selection turns AllowSelectMissions off, after which the ordinary select and deselect
 * methods return at once.
 */
namespace Zeltrak.Game.Menus.Campaign;

public sealed partial class CanvasUIMissions
{
    private const float PreselectWait = 0.5f;
    private const float AfterSelectWait = 0.1f;

    public void CheckMode()
    {
        // Both conditions must hold: the saved objective equals 1 and the saved build number is
        // below 164, so 163 offers the modes and 164 does not.
        var isOffered =
            SavedData.LoadInt("mission_trendesierto_8_obj_0", 0) == 1
            && SavedData.LoadInt("idbuild", Garrovar.CONTROL_VERSION) < 164;
        if (!isOffered)
        {
            btn_modeNormal_canvas.IfAlive()?.Ocultar();
            btn_modePro_canvas.IfAlive()?.Ocultar();
            return;
        }
        if (IsModeHard)
        {
            btn_modeNormal_canvas.IfAlive()?.Desactivar();
            btn_modePro_canvas.IfAlive()?.Activar();
        }
        else
        {
            btn_modeNormal_canvas.IfAlive()?.Activar();
            btn_modePro_canvas.IfAlive()?.Desactivar();
        }
        MissionUIs.ForEach(button => button.RefreshInfo());
        episodes.ForEach(card => card.RefreshLockUnlock());
    }

    public void SelectHard()
    {
        // The mode is set before CheckMode runs, since that method picks the active button and
        // redraws the missions and cards by it.
        MissionTempData.isModeHard = true;
        CheckMode();
        PreselectForMode(mission_newunlocked_pro ?? mission_lastPlayed_pro);
    }

    public void SelectEasy()
    {
        MissionTempData.isModeHard = false;
        CheckMode();
        PreselectForMode(mission_newunlocked ?? mission_lastPlayed);
    }

    /// <summary>
    /// Opens the map on a mission: the one asked for, the one newly unlocked, the one last picked, or else the furthest one
    /// reached on an open chapter, since a new mission's mark lasts one look and a player led on by the rewards' continue has picked none; the
    /// map then opens on the same path at every look, after a restart too.
    /// </summary>
    public void PreselectMission()
    {
        // The first match wins. Only a forced mission is sure to be selected as well as scrolled
        // to; a last played one is selected under the conditions in PreselectLastPlayed.
        if (mission_forceSelect.IsAlive)
            Run(preselectMission(mission_forceSelect!, true));
        else if (!IsModeHard && mission_newunlocked.IsAlive)
            Run(preselectMission(mission_newunlocked!, false));
        else if (IsModeHard && mission_newunlocked_pro.IsAlive)
            Run(preselectMission(mission_newunlocked_pro!, false));
        else if (!IsModeHard && mission_lastPlayed.IsAlive)
            PreselectLastPlayed(mission_lastPlayed!);
        else if (IsModeHard && mission_lastPlayed_pro.IsAlive)
            PreselectLastPlayed(mission_lastPlayed_pro!);
        else if (
            mission_lastUnlock.IsAlive
            && !(IsModeHard ? mission_lastUnlock!.Episode.Locked_Pro : mission_lastUnlock!.Episode.Locked)
        )
            Run(preselectMission(mission_lastUnlock, false));
    }

    public IEnumerator preselectMission(MissionUI mission, bool isopendetail)
    {
        // Taken before the details open, so a drag at any time during the wait below cancels the
        // centring.
        var drags = DragsSoFar();
        mission.Episode.ShowDetails();
        yield return Wait.Seconds(PreselectWait);
        if (!HandTookStrip(drags))
        {
            // The position is passed as a plain number, so it is read only after the wait;
            // movement of the strip in the meantime would make an earlier reading stale.
            yield return Run(centerPos(mission.Object.Position.X));
            // Centred, the strip goes on to the nearest place where it shows whole things at both edges.
            if (!HandTookStrip(drags))
                myscroll.SettleWhole();
        }
        if (isopendetail)
            mission.SelectThis(true);
        yield return Wait.Seconds(AfterSelectWait);
        UiLayout.Refresh(contentRect);
    }

    public void SelectMission(MissionUI b)
    {
        if (!AllowSelectMissions)
            return;
        // The previous button is told to deselect before its callback is overwritten; afterwards
        // there would be no way to reach it.
        if (currentMissionData is not null)
            selectFunction?.Invoke(false);
        (currentMissionData, selectFunction) = (b.missionData, b.SelectThis);
        // Each mode keeps its own last mission, under separate keys.
        SavedData.SaveString(IsModeHard ? "last_mission_selected_pro" : "last_mission_selected", b.missionData.MissionString);
        UpdatePanelLateral(true);
    }

    public void SelectMission(SecondaryMissionsUI b)
    {
        if (!AllowSelectMissions)
            return;
        if (currentMissionData is not null)
            selectFunction?.Invoke(false);
        (currentMissionData, selectFunction) = (b.missionData, b.SelectThis);
        if (b.missionconfigData is { } config)
            MLoadMission.carga_mission(config);
        UpdatePanelLateral(true);
    }

    public void DeSelectMission()
    {
        if (!AllowSelectMissions)
            return;
        if (currentMissionData is not null)
            selectFunction?.Invoke(false);
        (currentMissionData, selectFunction) = (null, null);
        UpdatePanelLateral(false);
    }

    public void DeSelectMission(MissionUI b) => DeselectIfCurrent(b.missionData);

    public void DeSelectMission(SecondaryMissionsUI b) => DeselectIfCurrent(b.missionData);

    public void ForceSelectActualMission(MissionUI d)
    {
        // The buttons must exist before the search below, which matches by MissionString and so
        // accepts a different button object for the same mission. With no match nothing changes
        // and selection stays allowed.
        if (!missions_created)
            CreateMissions();
        if (MissionUIs.Find(button => button.missionData.MissionString == d.missionData.MissionString) is not { } found)
            return;
        Log.Info($"mission FORCE SELECTED: {found.missionData.MissionString}");
        (currentMissionData, selectFunction, AllowSelectMissions) = (found.missionData, found.SelectThis, false);
        // The delayed call goes straight to UpdatePanelLateral, which does not test
        // AllowSelectMissions, so the lock just set does not stop the briefing.
        CallAfter(ForcedBriefingDelay, ShowForcedBriefing);
    }

    public void ForceSelectActualMission(SecondaryMissionsUI d)
    {
        Log.Info($"mission FORCE SELECTED: {d.missionstring}");
        (currentMissionData, selectFunction, AllowSelectMissions) = (d.missionData, d.SelectThis, false);
        CallAfter(ForcedBriefingDelay, ShowForcedBriefing);
    }

    /// <summary>Finds the briefing when the map has none.</summary>
    public void ForceSelectActualMission_step3() => uiinicial ??= Scene.Find<CanvasUIInicio>(includeInactive: true);

    public void UpdatePanelLateral(bool showhide)
    {
        uiinicial ??= Scene.Find<CanvasUIInicio>(includeInactive: true);
        if (!uiinicial.IsAlive)
        {
            // With no live briefing, a pending delayed creation is cancelled and run now instead;
            // this call then ends without showing anything.
            CancelCalls(CreateResources);
            CreateResources();
            return;
        }
        // A request to show with no current mission does nothing, neither showing nor hiding.
        if (showhide && currentMissionData is not null)
        {
            uiinicial!.Object.Active = true;
            uiinicial.updateTextMission(currentMissionData);
            uiinicial.ShowCanvas(BriefingFade);
        }
        else if (!showhide)
            uiinicial!.HideCanvas(true);
    }

    /// <summary>A developer aid: selects any mission.</summary>
    public void SelectRandomMission()
    {
        if (MissionUIs.Count == 0)
            return;
        var button = MissionUIs[Dice.Range(0, MissionUIs.Count)];
        Log.Warning($"Random select mission: {button.missionData.MissionString}");
        // This only starts the eased scroll, which StepScroll advances, so the selection below
        // does not wait for it.
        MoveScrollTo(button);
        button.SelectThis(true);
    }

    public void extraCards() { }

    public void OnScrollChanged(Vector2 position) { }

    private void PreselectForMode(MissionUI? target)
    {
        // Chapter counts from one and currentDetailedChapter from zero: with index 2 open, a
        // mission of chapter 3 leaves the strip alone.
        if (target.IsAlive && target!.missionData.Chapter != currentDetailedChapter + 1)
            Run(preselectMission(target, false));
    }

    private void PreselectLastPlayed(MissionUI button)
    {
        Run(preselectMission(button, false));
        if (!SavedData.LoadBool("show_last_mission_selected", false))
            return;
        // The flag is cleared as soon as it is read, so it serves one opening of the map.
        SavedData.SaveBool("show_last_mission_selected", false);
        // A missing count defaults to the maximum and selects nothing; with a maximum of 3, a
        // saved 2 would select the mission.
        if (
            SavedData.LoadInt(button.missionData.MissionString + "_numreplaysdisponibles", Garrovar.player_MAXreplays)
            < Garrovar.player_MAXreplays
        )
            button.SelectThis(true);
    }

    private void DeselectIfCurrent(MissionData mission)
    {
        // A button that is not the current one cannot clear another's selection. The callback is
        // dropped here without being invoked, unlike in the DeSelectMission that takes no button.
        if (!AllowSelectMissions || currentMissionData != mission)
            return;
        (currentMissionData, selectFunction) = (null, null);
        UpdatePanelLateral(false);
    }

    private void ShowForcedBriefing() => UpdatePanelLateral(true);
}
