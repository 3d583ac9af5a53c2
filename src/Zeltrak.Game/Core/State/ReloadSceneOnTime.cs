namespace Zeltrak.Game.Core.State;

/// <summary>Sends a player who has stayed very long in one menu scene back to the main menu, which refreshes its data.</summary>
public sealed class ReloadSceneOnTime : Component
{
    /// <summary>Scenes with a higher build index are missions, which are never interrupted.</summary>
    public const int LastMenuBuildIndex = 7;

    private static ReloadSceneOnTime? instance;

    /// <summary>Build index of the scene being watched.</summary>
    public int lastsceneindex;

    /// <summary>Real seconds allowed in one scene.</summary>
    public float TimeMaxSeconds = 1800f;

    /// <summary>When the scene was entered, in real seconds since start-up.</summary>
    public float TimeSinceLoad;

    public static ReloadSceneOnTime? _instance => instance.IfAlive();

    public void ReloadScene()
    {
        TimeSinceLoad = Time.RealNow;
        ScreenFadeInOut.instance?.ShowScreen();
        Garrovar.LoadSceneAsync(Garrovar.MainMenuScene, false);
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive)
        {
            Object.DestroyNow();
            return;
        }
        instance = this;
        Object.SurvivesLoads = true;
    }

    protected override void OnEnable() => SceneLoader.Loaded += Watch;

    protected override void OnDisable() => SceneLoader.Loaded -= Watch;

    // A load under way may be a mission that the player has just paid for, so it is left to finish. The boot is left
    // alone too: it ends by itself, and leaving it early would save a half-made game over the question it is asking.
    protected override void OnFrame()
    {
        if (
            Time.RealNow - TimeSinceLoad >= TimeMaxSeconds
            && lastsceneindex <= LastMenuBuildIndex
            && !SceneLoader.IsLoading
            && AppExitManager.IsBootFinished
        )
            ReloadScene();
    }

    private void Watch(SceneDefinition scene)
    {
        if (scene.BuildIndex != lastsceneindex)
            (lastsceneindex, TimeSinceLoad) = (scene.BuildIndex, Time.RealNow);
    }
}
