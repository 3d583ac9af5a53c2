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

    public static string FrameRateText => $"FPS: {(HasOwnFrameRate ? FrameRate : BaseFrameRate)}";

    public static int NextLevel => ByLevel(GraphicsLevel.Medium, GraphicsLevel.Low, GraphicsLevel.High);

    /// <summary>None when the saved frame rate is not one of the choices.</summary>
    public static int? NextFrameRate =>
        FrameRate switch
        {
            BaseFrameRate => 60,
            60 => 120,
            120 => BaseFrameRate,
            _ => null,
        };

    private static bool HasOwnFrameRate => FrameRate is 60 or 120;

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
