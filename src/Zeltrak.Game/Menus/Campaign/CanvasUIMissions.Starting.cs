/*
 * Turns a press on the campaign map into a running mission, and handles the way back to the menu.
 * A start records difficulty and mission name, pays its price, then either plays in place when the
 * scene holds a SceneController or schedules a load. The scheduled call comes LoadDelay seconds
 * later and takes its mission from startingData or continueData, so these must be set before
 * CallAfter. Both loads end in LeaveForMission, and isloading keeps a second one from being
 * scheduled.
 */
namespace Zeltrak.Game.Menus.Campaign;

public sealed partial class CanvasUIMissions
{
    /// <summary>The mission that the last start asked for, kept from the press so that the load cannot lose it.</summary>
    private MissionData? startingData;

    /// <summary>
    /// Compared with MissionString, and also the prefix of the saved play count that
    /// IntroducedByComic reads.
    /// </summary>
    private const string ComicMission = "mission_trendesierto_1";
    private const string ComicScene = "comic";

    public void StartMission()
    {
        if (currentMissionData is not { } mission)
            return;
        SetDifficulty(mission);
        if (!SpendAndCount(mission))
            return;
        // True means the mission already runs in this scene and the map is destroyed, so no load
        // may follow.
        if (PlayInPlace())
            return;
        if (isloading)
            return;
        (isloading, startingData) = (true, mission);
        CallAfter(LoadDelay, LoadGame);
    }

    /// <summary>A chapter card's continue button.</summary>
    public void Continue(MissionUI? mission)
    {
        // A card whose chapter has no mission left to continue passes null, which ends here.
        if (isloading || !mission.IsAlive)
            return;
        SetDifficulty(mission!.missionData);
        if (!SpendAndCount(mission.missionData))
            return;
        if (PlayInPlace())
            return;
        (isloading, continueData) = (true, mission.missionData);
        CallAfter(LoadDelay, ContinueGame);
    }

    public void LoadGame()
    {
        // The fade is optional; the load goes ahead without it.
        myscreenfade.IfAlive()?.ShowScreen(true);
        LeaveForMission(startingData);
    }

    public void ContinueGame()
    {
        myscreenfade.IfAlive()?.ShowScreen(true);
        LeaveForMission(continueData);
    }

    /// <summary>The first god-mode start is free.</summary>
    public void StartMissionGodMode(int goldneeded)
    {
        if (currentMissionData is not { } mission)
            return;
        var starts = SavedData.LoadInt("GMC", 0);
        SetDifficulty(mission);
        var price = Garrovar.GodModePrice(goldneeded);
        if (Garrovar.gold() < price)
        {
            ShowGoldPanel();
            return;
        }
        // Checked before any flag, count or gold changes, because SpendGold does nothing without a
        // top bar.
        if (!HasTopBar)
            return;
        (LoadCartas.forzarEmpezarSinCartas, Garrovar.MODE_DIOS) = (true, true);
        SavedData.SaveInt("GMC", starts + 1);
        if (price > 0)
            SpendGold(price);
        DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_MISSIONS_VARIABLE, 1);
        if (PlayInPlace() || isloading)
            return;
        (isloading, startingData) = (true, mission);
        CallAfter(LoadDelay, LoadGame);
    }

    /// <summary>Destroys the map and has the mission scene's director set its mission up.</summary>
    public void HideAndPreCreateMission()
    {
        Object.Destroy();
        Scene.Find<SceneController>()?.PreCreateMission();
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        PressBackButton();
    }

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public void PressBackButton()
    {
        // Ignored while the start menu is missing or already showing, so back cannot load the main
        // scene twice over it.
        if (!uiinicial.IsAlive || uiinicial!.IsShowing)
            return;
        myscreenfade.IfAlive()?.ShowScreen(true);
        Garrovar.Navigate(SCREENS.menu);
        Garrovar.LoadSceneAsync(MenuScenes.Main, false);
    }

    /// <summary>
    /// Chapter counts from 1 while the list counts from 0: chapter 3 reads Chapters[2]. A number
    /// outside the list leaves the previous difficulty and mission_load as they were.
    /// </summary>
    private void SetDifficulty(MissionData mission)
    {
        if (mission.Chapter < 1 || mission.Chapter > Chapters.Count)
            return;
        var chapter = Chapters[mission.Chapter - 1];
        MissionTempData.Difficulty = Garrovar.isUserWithABTest_BigBalance01 ? chapter.Difficulty_TestAB : chapter.Difficulty;
        Garrovar.mission_load = mission.MissionString;
    }

    /// <summary>Spends the energy and counts the daily task; false when the start must stop.</summary>
    private bool SpendAndCount(MissionData mission)
    {
        // Set again here because SetDifficulty skips it for a chapter outside the list.
        Garrovar.mission_load = mission.MissionString;
        // Opening the panel does not end the start; the false from SpendEnergy does.
        if (Garrovar.player_energy < mission.EnergyNeeded)
            OpenFillEnergyPanel();
        if (!HasTopBar)
            return false;
        if (!SpendEnergy(mission.EnergyNeeded))
        {
            Log.Error("no tienes sufiente energia!");
            return false;
        }
        // Reached only once the energy is spent, so a refused start does not count towards the
        // daily task.
        DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_MISSIONS_VARIABLE, 1);
        LoadCartas.forzarEmpezarSinCartas = true;
        return true;
    }

    /// <summary>Inside a mission scene the mission starts where it is.</summary>
    private bool PlayInPlace()
    {
        if (Scene.Find<SceneController>() is not { } director)
            return false;
        // The mission starts before the map's own objects go; Object.Destroy comes last because it
        // removes this component's object.
        director.Start_Mission();
        uiinicial.IfAlive()?.EndCanvas(true);
        DestroyTopBar();
        Object.Destroy();
        return true;
    }

    private void LeaveForMission(MissionData? mission)
    {
        Garrovar.Navigate(SCREENS.battleCampaign);
        TextureSpriteManager.CleanList();
        Metricas.StopBackgroundUploading();
        // With no mission the screen has been navigated and the sprites cleared, but no scene is
        // loaded.
        if (mission is null)
            return;
        Garrovar.mission_load = mission.MissionString;
        Garrovar.LoadSceneAsync(IntroducedByComic(mission) ? ComicScene : mission.Scene, false);
    }

    /// <summary>The story pages come before the first play of the train's first mission; they open its scene themselves.</summary>
    private static bool IntroducedByComic(MissionData mission) =>
        mission.MissionString == ComicMission
        && SavedData.LoadInt(ComicMission + "_nplayed", 0) == 0
        && SceneLoader.Exists(ComicScene);
}
