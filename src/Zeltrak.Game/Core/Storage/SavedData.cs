using System.Diagnostics.CodeAnalysis;

namespace Zeltrak.Game.Core.Storage;

/// <summary>
/// The progress store: every value that survives a restart, as a typed entry under a text key. Writes stay in memory until a
/// whole-store save, whatever their <c>saveToFile</c> says. The first access of a run loads the progress file.
/// </summary>
public static partial class SavedData
{
    /// <summary>The entries in the order they were added. Reading the list itself does not load it.</summary>
    public static List<SavedDataTuple> _datos = [];

    /// <summary>Whether this run has tried to load the progress file.</summary>
    public static bool dataloaded;

    private static readonly string[] StatusKeys =
    [
        "rankpoints",
        "VIP_POINTS",
        "monedas",
        "cups",
        "gold",
        "player_tickets",
        "player_CurrentMAXtickets",
        "player_energy",
        "player_CurrentMAXenergy",
        "id_selectedplayer_submachine",
        "id_selectedplayer_sniper",
        "id_selectedplayer_bazooka",
        "id_selectedplayer_hacker",
        "id_selectedweapon_submachine",
        "id_selectedweapon_sniper",
        "id_selectedweapon_bazooka",
        "id_selectedweapon_hacker",
    ];

    private static readonly SavedDataIndex Index = new();

    /// <inheritdoc cref="_datos"/>
    public static List<SavedDataTuple> datos => _datos;

    public static bool HasData(string variabletoLoad) => Find(variabletoLoad) is not null;

    public static bool HasData(string variabletoLoad, List<SavedDataTuple> data) => GetData(variabletoLoad, data, out _);

    public static bool GetData(string name, List<SavedDataTuple> data, [NotNullWhen(true)] out SavedDataTuple? entry) =>
        (entry = SavedDataTupleHelpers.Find(name, data)) is not null;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? LoadString(string key, string? defaultValue) => SavedText.AsString(Find(key), defaultValue);

    public static int LoadInt(string key, int defaultValue) => SavedText.AsInt(Find(key), defaultValue);

    public static int LoadInt(string key, int defaultValue, List<SavedDataTuple> data) =>
        SavedDataTupleHelpers.LoadInt(key, defaultValue, data);

    public static long LoadLong(string key, long defaultValue) => SavedText.AsLong(Find(key), defaultValue);

    public static float LoadFloat(string key, float defaultValue) => SavedText.AsFloat(Find(key), defaultValue);

    public static bool LoadBool(string key, bool defaultValue) => SavedText.AsBool(Find(key), defaultValue);

    public static void SaveString(string key, string? valueto, bool saveToFile = false) =>
        Store(key, SavedText.StringType, valueto);

    public static void SaveInt(string key, int valueto, bool saveToFile = false) =>
        Store(key, SavedText.IntType, SavedText.Of(valueto));

    public static void SaveLong(string key, long valueto, bool saveToFile = false) =>
        Store(key, SavedText.LongType, SavedText.Of(valueto));

    public static void SaveFloat(string key, float valueto, bool saveToFile = false) =>
        Store(key, SavedText.FloatType, SavedText.Of(valueto));

    public static void SaveBool(string key, bool valueto, bool saveToFile = false) =>
        Store(key, SavedText.BoolType, SavedText.Of(valueto));

    public static void RemoveData(string key, bool saveTofile = false)
    {
        if (Find(key) is not { } entry)
        {
            Log.Info("Remove Data Not Successful?: No se ha encontrado la variable a borrar");
            return;
        }
        _datos.Remove(entry);
        Log.Info("Remove Data Successful?:" + key);
    }

    /// <summary>A new list of the very same entries.</summary>
    public static List<SavedDataTuple> CopyCurrentData() => [.. _datos];

    /// <summary>Makes the given list itself the store. Nothing is written.</summary>
    public static void SetData(List<SavedDataTuple> data) => _datos = data;

    /// <summary>Makes the next access load the progress file again.</summary>
    public static void CleanPlayersData() => dataloaded = false;

    /// <summary>The entries that the cloud menu shows of a saved game.</summary>
    public static List<SavedDataTuple> GetPlayerStatusCopy() =>
        [.. StatusKeys.Select(key => Index.Find(_datos, key)).OfType<SavedDataTuple>()];

    private static SavedDataTuple? Find(string key)
    {
        if (!dataloaded)
            LoadAllData();
        return Index.Find(_datos, key);
    }

    private static void Store(string key, string type, string? text)
    {
        if (Find(key) is { } entry)
            entry.valor = text;
        else
            Index.Append(_datos, new SavedDataTuple(key, type, text));
    }
}
