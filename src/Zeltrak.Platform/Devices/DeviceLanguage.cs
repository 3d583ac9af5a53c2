namespace Zeltrak.Platform.Devices;

/// <summary>The system languages that the game tells apart.</summary>
public enum DeviceLanguage
{
    Other,
    English,
    Spanish,
    French,
    Italian,
    German,
    Russian,
    Japanese,
    Portuguese,
    Turkish,
    Korean,

    /// <summary>Chinese with neither script nor region given.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
}
