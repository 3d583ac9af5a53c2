namespace Zeltrak.Game.Menus.Options;

/// <summary>The saved graphics level and frame rate. The frame rate is a setting of its own: the level never changes it.</summary>
public static class GraphicsSettings
{
    public const string FrameRateKey = "Levelfps";

    /// <summary>The lowest choice of frame rate, which leaves the pace to the platform.</summary>
    public const int BaseFrameRate = 30;

    private const int PlatformDefault = -1;

    public static int Level
    {
        get => GraphicsLevel.Saved;
        set => SavedData.SaveInt(GraphicsLevel.Key, value);
    }

    public static int FrameRate
    {
        get => SavedData.LoadInt(FrameRateKey, BaseFrameRate);
        set => SavedData.SaveInt(FrameRateKey, value);
    }

    public static string LevelText => LoadLanguage.gettext(ByLevel("GRAPHICS: HIGH", "GRAPHICS: MEDIUM", "GRAPHICS: LOW"));

    /// <summary>The frames a second that the game runs at: the lowest choice leaves them to the platform, and says so.</summary>
    public static string FrameRateText =>
        LoadLanguage.Labelled("FPS", $"{(HasOwnFrameRate ? FrameRate : Time.DefaultFrameRate)}");

    public static int NextLevel => ByLevel(GraphicsLevel.Medium, GraphicsLevel.Low, GraphicsLevel.High);

    /// <summary>None when the saved frame rate is not one of the choices.</summary>
    public static int? NextFrameRate =>
        FrameRate switch
        {
            // Where the platform's own pace is already one of the choices, the next press goes past it, or it would show the same.
            BaseFrameRate => OwnFrameRates.FirstOrDefault(rate => rate > Time.DefaultFrameRate, BaseFrameRate),
            60 => 120,
            120 => BaseFrameRate,
            _ => null,
        };

    private static readonly int[] OwnFrameRates = [60, 120];

    private static bool HasOwnFrameRate => OwnFrameRates.Contains(FrameRate);

    public static void ApplyLevel() => GraphicsLevel.Apply();

    public static void ApplyFrameRate() => Time.TargetFrameRate = HasOwnFrameRate ? FrameRate : PlatformDefault;

    private static T ByLevel<T>(T high, T medium, T low) =>
        Level switch
        {
            GraphicsLevel.Medium => medium,
            GraphicsLevel.Low => low,
            _ => high,
        };
}
