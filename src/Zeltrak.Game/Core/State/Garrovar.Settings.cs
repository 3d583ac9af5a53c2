namespace Zeltrak.Game.Core.State;

public static partial class Garrovar
{
    /// <summary>The time scale of ordinary play, which pauses and slow motion return to.</summary>
    public static float TIMESCALE_GLOBAL = 1;

    public static bool videoViewer = true;

    public static bool ForceTouchAvailable => PlatformServices.Device.HasTouchPressure;

    public static bool ForceTouchActivated
    {
        get => ForceTouchAvailable && SavedData.LoadBool("force3dtouch", true);
        set => SavedData.SaveBool("force3dtouch", value);
    }

    public static bool InvertControls
    {
        get => IsOn("invertbuttons");
        set => SavedData.SaveBool("invertbuttons", value);
    }

    public static bool InvertYAxis
    {
        get => IsOn("invertyaxis");
        set => SavedData.SaveBool("invertyaxis", value);
    }

    /// <summary>Always off: writing it has no effect.</summary>
    public static bool HapticFeedback
    {
        get => false;
        set { }
    }

    /// <summary>The graphics level that the first-run benchmark chose; -1 before it has run.</summary>
    public static int Benchmark
    {
        get => SavedData.LoadInt("benchmarkScore", -1);
        set => SavedData.SaveInt("benchmarkScore", value);
    }

    /// <summary>Reward videos are offered. The saved value is not read back: every run starts with them on.</summary>
    public static bool ShowVideos
    {
        get => videoViewer;
        set
        {
            videoViewer = value;
            SavedData.SaveBool("v_v", value);
        }
    }

    public static bool zk_neuron
    {
        get => SavedData.LoadBool("zk_neuron", true);
        set => SavedData.SaveBool("zk_neuron", value);
    }

    /// <summary>Remembers the first screen size seen, and slows the game a little on the lower graphics levels.</summary>
    public static void UpdateScreenResolution()
    {
        if (!SavedData.HasData("screen_width"))
        {
            SavedData.SaveInt("screen_width", Display.Width);
            SavedData.SaveInt("screen_height", Display.Height);
        }
        TIMESCALE_GLOBAL = GraphicsLevel.Saved switch
        {
            1 => 0.9f,
            2 => 0.8f,
            _ => 1f,
        };
    }
}
