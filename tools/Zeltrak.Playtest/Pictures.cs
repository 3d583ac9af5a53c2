using Zeltrak.Desktop;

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

    public static Texture Capture()
    {
        Open();
        return Graphics.CaptureScreen();
    }

    public static void Resize(int width, int height) => Display.Resize(width, height);
}
