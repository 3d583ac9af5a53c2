/*
 * Handles the briefing's buttons: starting a mission from a mission scene, the map or the events
 * menu, switching mode, and leaving for other screens. PressStart picks the route by which
 * controllers are alive, and each route checks its own conditions before it sets
 * has_pressed_startmission, which makes later presses do nothing. A refused start returns before
 * that, so the player can try again.
 */
namespace Zeltrak.Game.Menus.Campaign;

public sealed partial class CanvasUIInicio
{
    private const string TooWeak = "NECESITAS MAS COMBAT LEVEL PARA JUGAR ESTA MISION";

    public void PressStart()
    {
        if (has_pressed_startmission)
            return;
        // The mission scene's route is taken only when neither the map nor the events menu is
        // alive; a map with no mission selected falls through to the event check.
        if (myscenecontroller.IsAlive && !mycanvasmissions.IsAlive && !myeventmenucontroller.IsAlive)
            StartInMissionScene();
        else if (mycanvasmissions is { currentMissionData: { } mission } map)
            StartFromMap(map, mission);
        else if (myeventmenucontroller.IsAlive)
            StartEvent();
    }

    /// <summary>Input is blocked only once the start is accepted, so a refused start leaves the panel live.</summary>
    public void PressStartGodMode()
    {
        if (mycanvasmissions is not { currentMissionData: { } mission } map)
            return;
        // Stricter than the normal start, which tolerates a gap below intervalo_nightmare: here
        // the player's level must reach the mission's in full.
        if (LoadCartas.ActualLevelCombat < mission.CombatLevel)
        {
            Log.Warning(TooWeak);
            return;
        }
        // Remembered so that only a load begun by this call, or a map gone because of it, blocks
        // the panel's input.
        var wasLoading = map.isloading;
        map.StartMissionGodMode(Garrovar.DEFAULT_GODMODE_GOLD);
        if (map.isloading && !wasLoading || !map.IsAlive)
            mycanvas.Interactable = false;
    }

    public void SelectHard()
    {
        // Stored before the refill, so that whatever reads IsModeHard during it sees the new mode.
        // Without a selected map mission only the flag changes.
        MissionTempData.isModeHard = true;
        if (mycanvasmissions?.currentMissionData is { } record)
            updateTextMission(record);
    }

    public void SelectEasy()
    {
        MissionTempData.isModeHard = false;
        if (mycanvasmissions?.currentMissionData is { } record)
            updateTextMission(record);
    }

    public void Press_Store() => ShowGoldPanel();

    public void Press_Goto()
    {
        ScreenFadeInOut.instance?.ShowScreen(false);
        // Follows the button that ShowUpgradeHints left active: the team screen when cards can be
        // upgraded, otherwise the market.
        if (btn_upgradeSkills is { Active: true })
            Leave(SCREENS.teamCards, MenuScenes.Team);
        else
            Leave(SCREENS.blackMarket, MenuScenes.Market);
    }

    public void Press_GotoCharacterCards()
    {
        ScreenFadeInOut.instance?.ShowScreen(false);
        Leave(SCREENS.teamCards, MenuScenes.Team);
    }

    public void Press_GotoBlackMarket()
    {
        ScreenFadeInOut.instance?.ShowScreen(false);
        Leave(SCREENS.blackMarket, MenuScenes.Market);
    }

    public void RecPlay_Toggle(bool on)
    {
        LabelRecBt.IfAlive()?.Text = LoadLanguage.gettext(on ? "REC_ON" : "REC_OFF");
        MissionTempData.RecordGame = on;
    }

    private static void Leave(SCREENS screen, string scene)
    {
        Garrovar.Navigate(screen);
        Garrovar.LoadScene(scene, false);
    }

    private void StartInMissionScene()
    {
        var config = MLoadMission.missionconfigData;
        if (
            Garrovar.finalCombatLevelRequired(config.RecommendedCL) - LoadCartas.ActualLevelCombat
            >= Garrovar.intervalo_nightmare
        )
        {
            Log.Warning(TooWeak);
            return;
        }
        // Comes after the level check because SpendEnergy takes the energy, and a refused start
        // must not cost any. With no top bar the charge is skipped and the mission starts.
        if (HasTopBar && !SpendEnergy(config.energyneeded))
        {
            OpenFillEnergyPanel();
            return;
        }
        mycanvas.Interactable = false;
        has_pressed_startmission = true;
        DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_MISSIONS_VARIABLE, 1);
        myscenecontroller!.Start_Mission();
    }

    private void StartFromMap(CanvasUIMissions map, MissionData mission)
    {
        if (mission.RecommendedCL - LoadCartas.ActualLevelCombat >= Garrovar.intervalo_nightmare)
        {
            Log.Warning(TooWeak);
            return;
        }
        // Only compares the energy and takes none here; having exactly the amount needed is
        // enough.
        if (Garrovar.player_energy < mission.EnergyNeeded)
        {
            OpenFillEnergyPanel();
            return;
        }
        has_pressed_startmission = true;
        map.StartMission();
        // Set before the call to stop a second press, then released if the map is still alive and
        // not loading, since the start did not go through.
        if (!map.isloading && map.IsAlive)
            has_pressed_startmission = false;
    }

    private void StartEvent()
    {
        // At least one ticket is needed. Once past this, the flag stays set, as nothing here
        // releases it.
        if (Garrovar.player_eventtickets <= 0)
        {
            OpenFillEventTicketsPanel();
            return;
        }
        has_pressed_startmission = true;
        myeventmenucontroller!.StartMission();
    }
}
