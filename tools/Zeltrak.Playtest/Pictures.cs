namespace Zeltrak.Playtest;

/// <summary>Pictures of the running game. The window opens when the first one is needed.</summary>
public static class Pictures
{
    public static Texture Capture()
    {
        VirtualDisplay.Ensure();
        return Graphics.CaptureScreen();
    }

    public static void Resize(int width, int height) => Display.Resize(width, height);
}
