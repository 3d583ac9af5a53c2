namespace Zeltrak.Engine.Scenes;

/// <summary>A scene's name, its number in the build, and the builder that makes its objects.</summary>
[Shared]
public sealed record SceneDefinition(string Name, int BuildIndex, Action Build);

/// <summary>Replaces the scene, always between two frames. Scene names ignore case.</summary>
public static class SceneLoader
{
    private const float ProgressPerFrame = 0.3f;

    private static readonly Dictionary<string, SceneDefinition> Known = new(StringComparer.OrdinalIgnoreCase);
    private static SceneLoad? pending;
    private static bool collectionDue;

    /// <summary>Raised with the old scene and the new, after the new one's created hooks and before its start hooks.</summary>
    public static event Action<SceneDefinition, SceneDefinition>? ActiveChanged;

    /// <summary>Raised just after <see cref="ActiveChanged"/>.</summary>
    public static event Action<SceneDefinition>? Loaded;

    /// <summary>Raised when the old scene's objects are gone and the new one's are not awake yet.</summary>
    public static event Action<SceneDefinition>? Unloaded;

    /// <summary>The scene in play; before the first load, one without a name.</summary>
    public static SceneDefinition Active { get; private set; } = new("", -1, () => { });

    public static IEnumerable<SceneDefinition> All => Known.Values.OrderBy(scene => scene.BuildIndex);
    public static bool IsLoading => pending is not null;

    /// <summary>Whether the next frame builds the scene being loaded or switches to it, which can take long.</summary>
    public static bool SwitchesNow =>
        pending is { Progress: >= SceneLoad.Ready } load && (load.Built is null || load.AllowActivation);

    /// <summary>How many scenes have been built so far.</summary>
    internal static int Builds { get; private set; }

    public static void Register(string name, int buildIndex, Action build) => Known.Add(name, new(name, buildIndex, build));

    public static bool Exists(string name) => Known.ContainsKey(name);

    /// <summary>Switches before the next frame. An unknown name is a logged error.</summary>
    public static void Load(string name) => LoadInSteps(name)?.Progress = SceneLoad.Ready;

    /// <summary>Switches after a few frames, in place of any load under way. An unknown name is a logged error and gives none.</summary>
    public static SceneLoad? LoadInSteps(string name)
    {
        if (!Known.TryGetValue(name, out var scene))
        {
            Log.Error($"No scene is called '{name}'");
            return null;
        }
        pending?.IsDone = true;
        return pending = new(scene);
    }

    internal static void Step()
    {
        if (pending is not { } load)
            return;
        if (load.Progress < SceneLoad.Ready)
        {
            load.Progress = MathF.Min(load.Progress + ProgressPerFrame, SceneLoad.Ready);
            return;
        }
        load.Built ??= Build(load);
        if (load.AllowActivation)
            Activate(load, load.Built);
    }

    private static List<SceneObject> Build(SceneLoad load)
    {
        Builds++;
        return Scene.BuildDormant(() => Log.Guard(load.Definition.Build, load.Definition.Name));
    }

    private static void Activate(SceneLoad load, List<SceneObject> roots)
    {
        pending = null;
        var previous = Active;
        while (Scene.LiveRoots.Find(root => !root.SurvivesLoads) is { } leaving)
            leaving.DestroyNow();
        HookLists.DropStopped();
        Raise(Unloaded, listener => listener(previous));
        AssetStore.ForgetUnused();
        SvgTexture.ForgetUnusedCopies();
        collectionDue = true;

        Active = load.Definition;
        Time.MarkSceneLoad();
        SceneObject.Release(roots);
        (load.Progress, load.IsDone, load.Built) = (1f, true, null);
        Raise(ActiveChanged, listener => listener(previous, Active));
        Raise(Loaded, listener => listener(Active));
    }

    /// <summary>
    /// The old scene's garbage is collected in one go between the scenes, behind the loading screen, so that play starts with
    /// little left over and the runtime has no reason for a full collection in the middle of a fight. The collection also
    /// gives back to the system the memory that the old scene's objects took, rather than keeping it for later growth.
    /// It waits for the end of the first frame that shows the new scene (without a screen, the frame that switched): until
    /// the new scene's objects have woken and started, the statics that name the scene in play (its director, its camera, its
    /// pools) still point into the old one, as do the pictures that drawing keeps for the old cameras until a frame is drawn
    /// without them; the old scene would then outlive the collection whole and stay in the heap as garbage through the new one.
    /// </summary>
    internal static void CollectAfterSwitch(bool drawn)
    {
        if (!collectionDue || !drawn && Graphics.Device is not null)
            return;
        collectionDue = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static void Raise<T>(T? listeners, Action<T> call)
        where T : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(listener, call, listener.Target);
    }
}
