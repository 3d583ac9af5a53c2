namespace Zeltrak.Game.Economy.Store;

/// <summary>The top bar's advanced-user badge: the tier's short name and the time it has left, counted every second.</summary>
public sealed partial class AUControlUI : Component
{
    public AUInfoUI? AUInfo;
    public Label? TimeLabel;
    public Label? TitleLabel;

    /// <summary>The marks of tiers 2 and 3.</summary>
    public SceneObject? objplus,
        objplusplus;

    public SceneObject? obj_isactive;
    public Vector3 refA,
        refB;
    public TimeSpan t = TimeSpan.FromSeconds(1);

    /// <summary>How often the badge stands on the top bar's back stack.</summary>
    public int counter;

    /// <summary>Total hours, minutes and seconds, as 27:05:09.</summary>
    public static string Countdown(TimeSpan left) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0:0}:{1:00}:{2:00}",
            left.Days * 24 + left.Hours,
            left.Minutes,
            left.Seconds
        );

    // SURFACE
    public void CheckAU() { }

    public void ShowAUInfo() => AUInfo?.Show(AdvancedUserUtils.GetAU());

    public void CloseUIInfo() { }
}
