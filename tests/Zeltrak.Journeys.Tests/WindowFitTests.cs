/*
 * Checks the arithmetic that sizes and places the game's window, on plain numbers and without
 * opening one. FitWithin shrinks a size to a display, RoomOn narrows a monitor to its work area,
 * and PlaceIn centres the fitted window in that room. AreaOf supplies the work area by picking one
 * desktop's four values from a flat list.
 */
using Zeltrak.Desktop;

namespace Zeltrak.Journeys.Tests;

public sealed class WindowFitTests
{
    /// <summary>
    /// The smaller ratio of the two sides sets the scale, and fractions are cut off: 1920x1080 on
    /// 1366x768 scales by 768/1080, giving 1365.3 and so 1365. A display of 0x0 leaves the size as
    /// asked.
    /// </summary>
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

    /// <summary>
    /// The first window fits the room that the desktop leaves on its monitor, here with a panel of 40 pixels along the top or
    /// the bottom, and stands in the middle of it; one that fits as asked stays where the desktop puts it.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0, 0, 1600, 900, 0, 40, 1600, 860, 36, 40, 1528, 860)]
    [InlineData(1600, 900, 0, 0, 1600, 900, 0, 0, 1600, 860, 36, 0, 1528, 860)]
    [InlineData(1280, 720, 0, 0, 1600, 900, 0, 40, 1600, 860, -1, -1, -1, -1)]
    [InlineData(1920, 1080, 1920, 0, 1280, 1024, 0, 0, 3200, 1000, 1920, 140, 1280, 720)]
    [InlineData(1920, 1080, 1920, 0, 1280, 1024, 0, 0, 1920, 1080, 1920, 152, 1280, 720)]
    public void The_first_window_fits_the_work_area_of_its_monitor(
        int width,
        int height,
        int monitorX,
        int monitorY,
        int monitorWidth,
        int monitorHeight,
        int workX,
        int workY,
        int workWidth,
        int workHeight,
        int placeX,
        int placeY,
        int placeWidth,
        int placeHeight
    )
    {
        var monitor = new ScreenArea(monitorX, monitorY, monitorWidth, monitorHeight);
        // The room is the overlap of the two areas: a monitor at 1920 with a work area of
        // 3200x1000 leaves 1280x1000, so a height of 720 starts at (1000 - 720) / 2 = 140. Without
        // an overlap the whole monitor counts, giving 152.
        var room = DesktopArea.RoomOn(monitor, new ScreenArea(workX, workY, workWidth, workHeight));

        var place = new WindowOptions(width, height).PlaceIn(room);

        // A negative width in the data stands for no placement.
        Assert.Equal(placeWidth < 0 ? null : new ScreenArea(placeX, placeY, placeWidth, placeHeight), place);
    }

    [Fact]
    public void The_work_area_is_the_current_desktops_or_the_one_kept_for_all()
    {
        nuint[] two = [0, 0, 1600, 860, 0, 30, 1600, 870];

        Assert.Equal(new ScreenArea(0, 30, 1600, 870), DesktopArea.AreaOf(two, 1));
        // Only one set of four is left, so desktop 3 falls back to it.
        Assert.Equal(new ScreenArea(0, 0, 1600, 860), DesktopArea.AreaOf(two[..4], 3));
        // An incomplete set, or one without size, gives no area.
        Assert.Null(DesktopArea.AreaOf([0, 0, 1600], 0));
        Assert.Null(DesktopArea.AreaOf([0, 0, 0, 0], 0));
        Assert.Equal(new ScreenArea(0, 0, 800, 600), DesktopArea.RoomOn(new(0, 0, 800, 600), null));
    }
}
