using System.Globalization;

namespace Zeltrak.Game.Services;

/// <summary>A two-button system dialog whose answer comes back as an event. It removes itself once answered.</summary>
public sealed class AndroidDialog : Component
{
    public const string ObjectName = "AndroidDialogPopup";

    public string title = "";
    public string message = "";
    public string yes = "";
    public string no = "";
    public string? accion;

    public static event Action<MessageState>? onDialogPopupComplete;

    public static AndroidDialog Create(string title, string message, string yes, string no, string? action)
    {
        var dialog = new SceneObject(ObjectName).Add(
            new AndroidDialog
            {
                title = title,
                message = message,
                yes = yes,
                no = no,
                accion = action,
            }
        );
        AndroidNativePopUps.showDialog(title, message, yes, no, action);
        return dialog;
    }

    /// <summary>The device's answer: the pressed button as a decimal number.</summary>
    public void OnDialogPopUpCallBack(string state)
    {
        var answer = int.TryParse(state, CultureInfo.InvariantCulture, out var value) ? value : (int)MessageState.CLOSED;
        onDialogPopupComplete?.Invoke((MessageState)answer);
        Object.Destroy();
    }
}
