namespace Zeltrak.Game.Core.State;

/// <summary>Remembers the last scenes, so that back buttons can return. It belongs in a scene that loads only once.</summary>
public sealed class SceneNameLogger : Component
{
    public static SceneNameLogger? _instance;

    /// <summary>Build indexes of the last scenes, oldest first.</summary>
    public List<int> LastScenes = [];

    /// <summary>The names of the same scenes.</summary>
    public List<string> LastScenesName = [];

    /// <summary>How many scenes are remembered.</summary>
    public int countermaxlog = 5;

    private bool started;

    public static SceneNameLogger? instance => _instance.IfAlive();

    /// <summary>The scene before the current one, or the main menu when there was none.</summary>
    public string getlastscene() => LastScenesName is [.., var previous, _] ? previous : Garrovar.MainMenuScene;

    protected override void OnEnable() => SceneLoader.Loaded += Remember;

    protected override void OnDisable() => SceneLoader.Loaded -= Remember;

    protected override void OnStart()
    {
        _instance = this;
        started = true;
        Object.SurvivesLoads = true;
    }

    private void Remember(SceneDefinition scene)
    {
        if (!started)
            return;
        LastScenes.Add(scene.BuildIndex);
        LastScenesName.Add(scene.Name);
        if (LastScenes.Count <= countermaxlog)
            return;
        LastScenes.RemoveAt(0);
        LastScenesName.RemoveAt(0);
    }
}
