namespace Zeltrak.Game.Core.State;

// Every scene switch goes through here, and every one is a save point.
public static partial class Garrovar
{
    /// <summary>The logical screens. Their names go into the metrics.</summary>
    public enum SCREENS
    {
        title,
        intro,
        menu,
        tournamentsMenu,
        market,
        tournament,
        leaderboard,
        rankedRewards,
        showEnemies,
        events,
        perks,
        teamCards,
        skills,
        characters,
        weapons,
        options,
        battleMap,
        blackMarket,
        store,
        vip,
        battleCampaign,
        battleTournament,
        battleEvent,
        background,
        reward,
        customizeTeam,
    }

    public const string MainMenuScene = "main";

    /// <summary>The load last started by <see cref="LoadSceneAsync"/>; the loading bar reads it.</summary>
    public static SceneLoad? LoadSceneOperationData;

    private static SCREENS currentScreen = SCREENS.background;
    private static SCREENS previousScreen = SCREENS.background;

    public static SCREENS CurrentScreen => currentScreen;
    public static SCREENS PreviousScreen => previousScreen;

    /// <summary>Records the screen that the player is on. It loads nothing.</summary>
    public static void Navigate(SCREENS screenTo)
    {
        previousScreen = currentScreen;
        currentScreen = screenTo;
        if (previousScreen != currentScreen)
            Metricas.Add_LoadScene(previousScreen.ToString(), currentScreen.ToString());
    }

    /// <summary>Writes the progress and the cards. Each step reports its own failure, and the next still runs.</summary>
    public static void savegame(bool saveToCloud)
    {
        GameSessionUtils.RenewSession();
        ActiveCardList.SaveInfoToDisk();
        if (saveToCloud)
        {
            if (StorageUtils.IsCloudStorageAvailable() && (SavedData.CanUseCloud() || LoadCartas.CanUseCloud()))
                AppExitManager.Instance.NotificationUI?.ShowSyncing("Saving");
            SavedData.saveAllDataRemote();
            LoadCartas.Save_TusCartas();
        }
        else
        {
            SavedData.saveAllDataLocal();
            LoadCartas.Save_TusCartas_local();
        }
    }

    public static void LoadSceneAsync(string scene, bool saveToCloud)
    {
        if (RefusesLocked(scene))
            return;
        Log.Info("Loading scene: " + scene);
        savegame(saveToCloud);
        LoadSceneOperationData = SceneLoader.LoadInSteps(scene);
    }

    public static void LoadScene(string scene, bool saveToCloud)
    {
        if (RefusesLocked(scene))
            return;
        savegame(saveToCloud);
        SceneLoader.Load(scene);
    }

    /// <summary>
    /// A menu scene that the campaign has not opened yet is not loaded, by whatever button led to it: the toast says which
    /// mission opens it, and the loading screen that the button raised goes. A scene that loads itself again is no way in.
    /// </summary>
    private static bool RefusesLocked(string scene)
    {
        if (scene == SceneLoader.Active.Name || !MenuLocks.RefusesScene(scene))
            return false;
        ScreenFadeInOut.instance?.HideScreen();
        return true;
    }

    public static void ReloadScene() => LoadScene(GetCurrentScene(), false);

    public static void ReloadSceneAsync() => LoadSceneAsync(GetCurrentScene(), false);

    public static string GetCurrentScene() => SceneLoader.Active.Name;

    /// <summary>Waits for the running load, then forgets it.</summary>
    public static IEnumerator checkLoading()
    {
        while (LoadSceneOperationData is { IsDone: false })
            yield return 0;
        LoadSceneOperationData = null;
    }
}
