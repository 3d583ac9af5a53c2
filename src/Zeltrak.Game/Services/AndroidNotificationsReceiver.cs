using System.Globalization;

namespace Zeltrak.Game.Services;

/// <summary>Hears from the device that the app was opened through one of its notifications. It outlives scene loads.</summary>
public sealed class AndroidNotificationsReceiver : Component
{
    public const string ObjectName = "LocalNotificationsReceiver";

    public Action<string>? OnNotificationReceived;

    /// <summary>The device's message: the notification's type as a decimal number.</summary>
    public void OpenedByNotification(string type)
    {
        Log.Info("[AndroidNotificationsReceiver:OpenedByNotification] Opened by notification: " + type);
        OnNotificationReceived?.Invoke(type);
    }

    protected override void OnCreate() => Object.SurvivesLoads = true;

    protected override void OnEnable() => PlatformServices.Notifications.Opened += Deliver;

    protected override void OnDisable() => PlatformServices.Notifications.Opened -= Deliver;

    private void Deliver(int kind) => OpenedByNotification(kind.ToString(CultureInfo.InvariantCulture));
}
