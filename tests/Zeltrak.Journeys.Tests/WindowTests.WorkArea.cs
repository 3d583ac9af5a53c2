/*
 * Publishes work areas on a private virtual screen through Xlib, as a window manager would, and
 * checks that DesktopArea reads back the one for the current desktop.
 */
using Zeltrak.Desktop;

namespace Zeltrak.Journeys.Tests;

public sealed partial class WindowTests
{
    /// <summary>The work area is read as a window manager publishes it on the screen, for the desktop that is shown.</summary>
    [GameFact]
    public void The_work_area_is_read_from_the_screen_for_the_current_desktop()
    {
        using var display = OwnDisplay.Start();
        var connection = display.Connect();
        try
        {
            // Nothing has been published on this new screen yet, so there is no area to read.
            Assert.Null(DesktopArea.WorkAreaOn(connection));

            var (root, cardinal) = (XDefaultRootWindow(connection), XInternAtom(connection, "CARDINAL", 0));
            XChangeProperty(
                connection,
                root,
                XInternAtom(connection, "_NET_WORKAREA", 0),
                cardinal,
                32,
                0,
                [0, 0, 1600, 860, 0, 32, 1600, 868],
                8
            );
            // Desktops count from zero, so 1 selects the second four values above, the area that
            // starts at 32.
            XChangeProperty(connection, root, XInternAtom(connection, "_NET_CURRENT_DESKTOP", 0), cardinal, 32, 0, [1], 1);
            XFlush(connection);

            Assert.Equal(new ScreenArea(0, 32, 1600, 868), DesktopArea.WorkAreaOn(connection));
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }
}
