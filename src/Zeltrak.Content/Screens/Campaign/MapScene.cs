namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The scene of the campaign map.</summary>
public static class MapScene
{
    public static void Build()
    {
        new SceneObject("Camera").Add(new Camera { Background = CameraBackground.Color, BackgroundColor = Palette.Backdrop });
        LoadingScreen.Build();
        Fixtures.SoundSwitches();
        Fixtures.MenuMusic();
        new SceneObject("Scene").Add(new SceneMissions());
    }
}
