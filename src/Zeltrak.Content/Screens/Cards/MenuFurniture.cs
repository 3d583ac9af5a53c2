namespace Zeltrak.Content.Screens.Cards;

/// <summary>What every menu scene of the cards holds: the loading screen, the sound switches, the music and the top bar.</summary>
public static class MenuFurniture
{
    public const string TopBarPath = "GarrovarPrefabs/CanvasUIUpper";

    public static void Furnish()
    {
        LoadingScreen.Build();
        Fixtures.SoundSwitches();
        Fixtures.MenuMusic();
        AssetStore.Find<Template>(TopBarPath)?.Make();
    }
}
