namespace Zeltrak.Game.Fx.Drawing;

/// <summary>The player's saved graphics level. Higher numbers are cheaper.</summary>
public static class GraphicsLevel
{
    public const string Key = "LevelGraphics";
    public const int High = 0;
    public const int Medium = 1;
    public const int Low = 2;

    public static int Saved => SavedData.LoadInt(Key, High);

    /// <summary>Has the picture drawn at the saved level.</summary>
    public static void Apply() =>
        Graphics.Quality = Saved switch
        {
            Low => GraphicsQuality.Low,
            Medium => GraphicsQuality.Medium,
            _ => GraphicsQuality.High,
        };
}
