namespace Zeltrak.Game.Mission.Blackboards;

/// <summary>The named values through which a scene's scripts talk to each other and to the objectives.</summary>
public sealed class SmartObjectsGlobalBlackboard : Component
{
    public static SmartObjectsGlobalBlackboard? _instance;

    // The menus after a mission have none of their own, and the one left would hold the whole mission scene.
    static SmartObjectsGlobalBlackboard() =>
        SceneLoader.Unloaded += _ =>
        {
            if (!_instance.IsAlive)
                _instance = null;
        };

    private readonly Dictionary<string, BlackBoardData> bb = [];

    /// <summary>The two boolean kinds differ only in how a write combines with the stored value.</summary>
    public enum DataType
    {
        INT,
        FLOAT,
        BOOL_AND,
        BOOL_OR,
        STRING,
    }

    public void SetData(string name, BlackBoardData value) => bb[name] = value;

    /// <summary>Merges the value into the stored one, or stores it when there is none.</summary>
    public void CombineData(string name, BlackBoardData valueToCombine)
    {
        if (!bb.TryGetValue(name, out var stored))
            bb[name] = valueToCombine;
        else if (stored.GetType() == valueToCombine.GetType())
            stored.Combine(valueToCombine.Val);
        else
            ReportOtherType(name);
    }

    public bool ExistsData(string name) => bb.ContainsKey(name);

    /// <summary>An absent name reads as the type's default. So does a value of another type, which is also logged.</summary>
    public T? GetData<T>(string name)
    {
        var stored = bb.GetValueOrDefault(name)?.Val;
        if (stored is T value)
            return value;
        if (stored is not null)
            ReportOtherType(name);
        return default;
    }

    protected override void OnCreate()
    {
        if (_instance.IsAlive)
            DestroyComponentNow();
        else
            _instance = this;
    }

    private void ReportOtherType(string name) => Log.Error($"The blackboard holds another type of value under '{name}'.", this);
}
