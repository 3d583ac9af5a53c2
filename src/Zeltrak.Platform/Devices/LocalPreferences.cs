/*
 * Keeps the preferences in a dictionary that is read from its file once, at construction; reads
 * are served from memory, and a change rewrites the whole file.
 */
using System.Globalization;

namespace Zeltrak.Platform.Devices;

internal sealed class LocalPreferences(DataFolder folder) : IPreferences
{
    private const string FileName = "preferences.json";

    private readonly Dictionary<string, string> values = JsonFile.ReadOrNew<Dictionary<string, string>>(folder.PathOf(FileName));

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key reads as an empty string, which does not parse, so it gives the fallback just
    /// as text that is no number does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        values[key] = value;
        Save();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Remove(string key)
    {
        // Removing an unknown key changes nothing, so the file is not written.
        if (values.Remove(key))
            Save();
    }

    public void Clear()
    {
        values.Clear();
        Save();
    }

    private void Save() => JsonFile.Write(folder.PathOf(FileName), values);
}
