using Zeltrak.Desktop;

namespace Zeltrak.Journeys.Tests;

public sealed class WindowFitTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 1024, 768, 1024, 576)]
    [InlineData(1280, 720, 800, 600, 800, 450)]
    [InlineData(1920, 1080, 1366, 768, 1365, 768)]
    [InlineData(3000, 500, 1024, 768, 1024, 170)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void A_window_larger_than_its_display_shrinks_to_fit_it_in_the_same_shape(
        int width,
        int height,
        int displayWidth,
        int displayHeight,
        int fittedWidth,
        int fittedHeight
    )
    {
        var fitted = new WindowOptions(width, height, FullScreen: true).FitWithin(displayWidth, displayHeight);

        Assert.Equal((fittedWidth, fittedHeight), (fitted.Width, fitted.Height));
        Assert.True(fitted.FullScreen);
    }
}
