using System.Globalization;

namespace Zeltrak.Game.Services;

/// <summary>
/// Forwards each request for a system dialog, by name, to the device's pop-ups. The answer of a two-button dialog comes back
/// as a message to the dialog object.
/// </summary>
public static class AndroidNativePopUps
{
    /// <summary>The device's class of pop-ups.</summary>
    public const string CLASS_NAME = "com.tessaloom.androidplugin.PopupManager";

    public static void showDialog(string title, string message, string yes, string no, string? action) =>
        CallStatic("ShowDialogPopup", title, message, yes, no, action);

    public static void showDialog(string title, string message, string yes, string no) =>
        showDialog(title, message, yes, no, null);

    public static void showRateUsPopUP(string title, string message, string rate, string remind, string declined) =>
        CallStatic("ShowRatePopup", title, message, rate, remind, declined);

    public static void dismissDialog() => CallStatic("CloseDialog");

    public static void showMessage(string title, string message, string ok, string? action) =>
        CallStatic("ShowMessagePopup", title, message, ok, action);

    public static void RedirectToAppStoreRatingPage(string appLink) => CallStatic("OpenAppRatingPage", appLink);

    public static void RedirectToWebPage(string urlString) => CallStatic("OpenWebPage", urlString);

    public static void ShareMedia(string media) => CallStatic("ShareMedia", media);

    /// <summary>0 when the games service can be used.</summary>
    public static int CheckPlayServices() => PlatformServices.IsStarted ? 0 : 1;

    /// <summary>Runs a method of the device's pop-ups. A failure is logged, never retried; nothing waits for the answer.</summary>
    public static void CallStatic(string methodName, params string?[] args)
    {
        try
        {
            Run(methodName, args);
        }
        catch (InvalidOperationException failure)
        {
            Log.Warning(failure.Message);
        }
    }

    private static void Run(string methodName, string?[] args)
    {
        var popups = PlatformServices.Popups;
        switch (methodName)
        {
            case "ShowDialogPopup":
                popups.Show(
                    args[0] ?? "",
                    args[1] ?? "",
                    [args[2] ?? "", args[3] ?? ""],
                    Answer(MessageState.YES, MessageState.NO)
                );
                break;
            case "ShowRatePopup":
                popups.Show(
                    args[0] ?? "",
                    args[1] ?? "",
                    [args[2] ?? "", args[3] ?? "", args[4] ?? ""],
                    Answer(MessageState.RATED, MessageState.REMIND, MessageState.DECLINED)
                );
                break;
            case "ShowMessagePopup":
                popups.Show(args[0] ?? "", args[1] ?? "", [args[2] ?? ""]);
                break;
            case "CloseDialog":
                popups.Dismiss();
                break;
            case "OpenAppRatingPage":
            case "OpenWebPage":
                PlatformServices.Links.Open(args[0] ?? "");
                break;
            case "ShareMedia":
                popups.Share(args[0] ?? "");
                break;
            default:
                throw new InvalidOperationException($"The pop-ups have no method {methodName}.");
        }
    }

    // The device sends the answer to the dialog object by name, as the button's state in decimal.
    private static Action<int> Answer(params MessageState[] states) =>
        index =>
        {
            var state = index >= 0 && index < states.Length ? states[index] : MessageState.CLOSED;
            Scene
                .Find<AndroidDialog>(includeInactive: true)
                .IfAlive()
                ?.OnDialogPopUpCallBack(((int)state).ToString(CultureInfo.InvariantCulture));
        };
}
