namespace Zeltrak.Game.Services;

/// <summary>Asks the device whether its games service can be used.</summary>
public static class AndroidUtils
{
    /// <summary>The class of the game's main window.</summary>
    public static string ACTIVITY_CLASS = "Zeltrak.Desktop.GameWindow";

    /// <summary>0 when the service can be used.</summary>
    public static int IsPlayServicesAvailable()
    {
        Log.Info("[AndroidUtils:IsPlayServicesAvailable]");
        var code = AndroidNativePopUps.CheckPlayServices();
        Log.Info("[AndroidUtils:IsPlayServicesAvailable] returned: " + code);
        return code;
    }
}
