namespace Zeltrak.Platform.Devices;

/// <summary>Small values that belong to this device and stay out of the saved game. Each change is written at once.</summary>
public interface IPreferences
{
    bool Has(string key);

    string GetString(string key, string fallback = "");

    int GetInt(string key, int fallback = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void Remove(string key);

    void Clear();
}
