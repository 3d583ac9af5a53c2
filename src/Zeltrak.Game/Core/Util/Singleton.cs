namespace Zeltrak.Game.Core.Util;

/// <summary>A component of which there is one, made on first use. Once it is destroyed it is gone for the rest of the run.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>The one in the scene, or else a new one that survives loads; none once destroyed or quitting.</summary>
    public static T? Instance => applicationIsQuitting ? null : _instance = _instance.IfAlive() ?? Scene.Find<T>() ?? Create();

    public static bool HasInstance => _instance.IsAlive;

    public static new bool IsDestroyed => !HasInstance;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            Retire();
    }

    protected override void OnQuit() => Retire();

    // The instance is known before its created hook runs, so that the hook may ask for it.
    private static T Create() => new SceneObject(typeof(T).Name) { SurvivesLoads = true }.Add(_instance = new T());

    private static void Retire() => (_instance, applicationIsQuitting) = (null, true);
}
