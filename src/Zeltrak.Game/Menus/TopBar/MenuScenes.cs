namespace Zeltrak.Game.Menus.TopBar;

/// <summary>The names of the menu scenes.</summary>
public static class MenuScenes
{
    public const string Main = Garrovar.MainMenuScene;
    public const string Campaign = "missions";
    public const string Team = "equipo";
    public const string Market = "market";
    public const string Characters = "Characters";
    public const string Perks = "perks";
    public const string Tournament = "tournament";
    public const string Events = "events";

    /// <summary>Records the screen, saves, and starts to load its scene.</summary>
    public static void Open(SCREENS screen, string scene, bool saveToCloud = false)
    {
        Garrovar.Navigate(screen);
        Garrovar.LoadSceneAsync(scene, saveToCloud);
    }

    public static void ShowLoadingScreen() => ScreenFadeInOut.instance?.ShowScreen();
}
