using System.Diagnostics;
using Zeltrak.Desktop;
using Zeltrak.Desktop.Drawing;

namespace Zeltrak.Playtest;

/// <summary>Pictures of the running game. The window opens when the first one is needed.</summary>
public static class Pictures
{
    private static GameWindow? window;

    /// <summary>Opens a hidden window to draw with, unless it is open.</summary>
    public static GameWindow Open()
    {
        VirtualDisplay.Ensure();
        return window ??= GameWindow.Open(new WindowOptions(Hidden: true));
    }

    /// <summary>The screen as the next frame draws it.</summary>
    public static Texture Capture()
    {
        Open();
        return Graphics.CaptureScreen();
    }

    /// <summary>How long the far copies that a frame asks for may take, on a machine as busy as a test run's.</summary>
    public static readonly TimeSpan CopiesTakeAtMost = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The screen as a player sees it a moment later: on low, the coarser copies that a frame asks for are made on worker
    /// threads and plainer ones stand in until then, so the picture is taken again, once they are made, for as long as a
    /// frame asks for more. Otherwise how far those threads had come would decide the picture, and what the frame sent.
    /// </summary>
    public static Texture Settled()
    {
        var asked = Stopwatch.StartNew();
        while (true)
        {
            // Copies begun before the capture and finished during it would leave their stand-ins in the picture.
            var (begun, idle) = (DrawingCounts.CopiesBegun, DrawingCounts.CopiesBeingMade == 0);
            var picture = Capture();
            if (idle && DrawingCounts.CopiesBegun == begun && DrawingCounts.CopiesBeingMade == 0)
                return picture;
            while (DrawingCounts.CopiesBeingMade > 0 && asked.Elapsed < CopiesTakeAtMost)
                Thread.Sleep(50);
            if (asked.Elapsed >= CopiesTakeAtMost)
                return Capture();
        }
    }

    public static void Resize(int width, int height) => Display.Resize(width, height);
}
