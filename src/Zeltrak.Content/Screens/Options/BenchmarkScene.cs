namespace Zeltrak.Content.Screens.Options;

/// <summary>A loading screen, behind which the device's speed is measured.</summary>
public static class BenchmarkScene
{
    public static void Build()
    {
        new SceneObject("Camera").Add(new Camera { Background = CameraBackground.Color, BackgroundColor = Palette.Backdrop });
        LoadingScreen.Build();
        Fixtures.SoundSwitches();
        var screen = Ui.Screen("Benchmark");
        screen.Backdrop();
        screen.Logo(480).At(Alignment.Top, 0, 120);
        screen.Spinner(56).At(Alignment.Bottom, 0, 148);
        var line = screen.Subheading().Sized(720, 40).At(Alignment.Bottom, 0, 88).Aligned(Alignment.Centre);
        screen.Add(new BenchMarking { loading_text = line });
    }
}
