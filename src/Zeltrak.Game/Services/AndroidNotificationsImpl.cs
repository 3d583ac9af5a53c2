using System.Globalization;

namespace Zeltrak.Game.Services;

/// <summary>
/// Hands each notification to the device, remembers the ids of this run so that it can call them off, and turns the
/// device's word about a notification that opened the app into an event.
/// </summary>
public sealed class AndroidNotificationsImpl : NotificationsImpl
{
    private const string Title = "Zeltrak";
    private const string Channel = "zkchannel";

    /// <summary>The ids scheduled since the last clear, in order.</summary>
    public readonly List<int> pending = [];

    public event Action<NotificationType>? OnNotificationOpened;

    public bool Enabled => SavedData.LoadBool(NotificationKeys.Allowed, true);

    public void Init()
    {
        SavedData.SaveBool(NotificationKeys.Asked, true);
        var receiver = new SceneObject(AndroidNotificationsReceiver.ObjectName).Add(new AndroidNotificationsReceiver());
        receiver.OnNotificationReceived = OnLocalNotificationReceived_Event;
        ClearLocalNotifications();
    }

    public void EnableNotifications(bool enabled)
    {
        if (!enabled)
            ClearLocalNotifications();
        SavedData.SaveBool(NotificationKeys.Allowed, enabled);
    }

    public IEnumerator EnableNotificationsCoroutine(bool enabled)
    {
        EnableNotifications(enabled);
        yield return null;
    }

    /// <summary>Desktops ask no permission.</summary>
    public IEnumerator ShowNotificationsAlert(Component caller)
    {
        yield return null;
    }

    public void ShowNotificationsAlert() { }

    public void AddScheduledLocalNotification(
        int id,
        NotificationType t,
        string text,
        DateTime scheduledTime,
        bool hasAction,
        string actionText,
        int badgeNumber
    )
    {
        var now = WallClock.Now;
        if (scheduledTime <= now)
            return;
        var delay = TimeSpan.FromSeconds(Math.Floor((scheduledTime - now).TotalSeconds));
        var shown = now + delay;
        Log.Info($"Queueing scheduled notification: {shown.ToLongTimeString()} {shown.ToLongDateString()} text:{text} id: {id}");
        Schedule(id, t, delay, text);
        pending.Add(id);
        SavedData.SaveInt(NotificationKeys.Count, pending.Count);
        SavedData.SaveInt(string.Format(CultureInfo.InvariantCulture, NotificationKeys.PendingFormat, pending.Count - 1), id);
    }

    public void ClearRemoteNotifications() { }

    public void ClearLocalNotifications()
    {
        for (var n = 0; n < pending.Count; n++)
        {
            Log.Info("Removed notification " + pending[n]);
            PlatformServices.Notifications.Cancel(pending[n]);
            SavedData.RemoveData(string.Format(CultureInfo.InvariantCulture, NotificationKeys.PendingFormat, n));
        }
        pending.Clear();
        SavedData.SaveInt(NotificationKeys.Count, 0);
        PlatformServices.Notifications.Clear();
    }

    public void OnLocalNotificationReceived_Event(string type)
    {
        Log.Info("[AndroidNotificationsImpl:OnLocalNotificationReceived_Event]");
        if (OnNotificationOpened is { } opened && int.TryParse(type, CultureInfo.InvariantCulture, out var kind))
            opened((NotificationType)kind);
    }

    // The device makes the channel itself, once; the title, text and kind are all it keeps.
    private static void Schedule(int id, NotificationType t, TimeSpan delay, string text) =>
        PlatformServices.Notifications.Schedule(id, (int)t, delay, Title, text);
}
