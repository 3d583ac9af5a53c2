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
        BootScenes.Logo(screen);
        var line = screen.Subheading().Sized(720, 40).At(Alignment.Bottom, 0, 88).Aligned(Alignment.Centre);
        var benchmark = screen.Add(new BenchMarking { loading_text = line });
        Gauge(screen, benchmark);
    }

    /// <summary>A bar that fills over the lead-in and the measured window, turning from the accent to the primary amber.</summary>
    private static void Gauge(SceneObject screen, BenchMarking benchmark)
    {
        var bar = screen.Bar(Palette.Accent, 480, 12).FilledTo(0f);
        bar.Holder.At(Alignment.Bottom, 0, 148);
        bar.Object.Add(
            new canvasfillanimation
            {
                durationAnimation = benchmark.initial_time_start + benchmark.duration_test,
                AnimationFillValue = Curve.Smooth((0f, 0f), (1f, 1f)),
                initialColor = Palette.Accent,
                finalColor = Palette.Primary,
                AnimationColor = Curve.Linear((0f, 0f), (1f, 1f)),
            }
        );
    }
}
