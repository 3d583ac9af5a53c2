/*
 * Reads and writes typed entries in whichever list the caller passes, without loading the progress
 * file or using the store's index. Loads find an entry by scanning and let SavedText parse it;
 * saves format the value through SavedText and then update or append.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zeltrak.Game.Core.Storage;

/// <summary>The typed reads and writes of <see cref="SavedData"/> on any list, such as a downloaded cloud copy.</summary>
public static class SavedDataTupleHelpers
{
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? LoadString(string variabletoLoad, string? defaultValue, List<SavedDataTuple> data) =>
        SavedText.AsString(Find(variabletoLoad, data), defaultValue);

    /// <summary>
    /// The default covers only a missing entry. Text such as "3000000000", too large for 32 bits,
    /// reads as 0, though LoadLong returns it whole.
    /// </summary>
    public static int LoadInt(string variabletoLoad, int defaultValue, List<SavedDataTuple> data) =>
        SavedText.AsInt(Find(variabletoLoad, data), defaultValue);

    public static long LoadLong(string variabletoLoad, long defaultValue, List<SavedDataTuple>? data) =>
        SavedText.AsLong(Find(variabletoLoad, data), defaultValue);

    public static float LoadFloat(string variabletoLoad, float defaultValue, List<SavedDataTuple>? data) =>
        SavedText.AsFloat(Find(variabletoLoad, data), defaultValue);

    public static bool LoadBool(string variabletoLoad, bool defaultValue, List<SavedDataTuple>? data) =>
        SavedText.AsBool(Find(variabletoLoad, data), defaultValue);

    public static void SaveString(string key, string? valueto, bool saveToFile, List<SavedDataTuple> data) =>
        Store(key, SavedText.StringType, valueto, data);

    public static void SaveInt(string key, int valueto, List<SavedDataTuple> data) =>
        Store(key, SavedText.IntType, SavedText.Of(valueto), data);

    public static void SaveLong(string key, long valueto, List<SavedDataTuple> data) =>
        Store(key, SavedText.LongType, SavedText.Of(valueto), data);

    public static void SaveFloat(string key, float valueto, List<SavedDataTuple> data) =>
        Store(key, SavedText.FloatType, SavedText.Of(valueto), data);

    public static void SaveBool(string key, bool valueto, List<SavedDataTuple> data) =>
        Store(key, SavedText.BoolType, SavedText.Of(valueto), data);

    /// <summary>
    /// The first match in list order wins, compared by exact characters; a null list counts as
    /// having no entries.
    /// </summary>
    internal static SavedDataTuple? Find(string key, List<SavedDataTuple>? data) => data?.Find(entry => entry.variable == key);

    private static void Store(string key, string type, string? text, List<SavedDataTuple> data)
    {
        // An update replaces only the text and keeps the first type name. Saving the float 2.5
        // over an "int" entry leaves tipo as "int" and valor as "2.500", which LoadFloat reads as
        // 2.5 and LoadInt as 0.
        if (Find(key, data) is { } entry)
            entry.valor = text;
        else
            data.Add(new SavedDataTuple(key, type, text));
    }
}
