/*
 * Keeps the notification setting in SavedData and does nothing with requests to schedule or clear.
 * Enabled reads what EnableNotifications wrote, and is true until something has been saved.
 */
namespace Zeltrak.Game.Services;

/// <summary>A stand-in that keeps only the player's setting and never reaches the device.</summary>
public sealed class EditorNotificationsImpl : NotificationsImpl
{
    public event Action<NotificationType>? OnNotificationOpened
    {
        // Handlers are dropped, not stored, because nothing here raises the event.
        add { }
        remove { }
    }

    public bool Enabled => SavedData.LoadBool(NotificationKeys.Allowed, true);

    public void Init() => SavedData.SaveBool(NotificationKeys.Asked, true);

    public void EnableNotifications(bool enabled) => SavedData.SaveBool(NotificationKeys.Allowed, enabled);

    public IEnumerator EnableNotificationsCoroutine(bool enabled)
    {
        // Runs when the coroutine is first advanced, not when the method is called.
        EnableNotifications(enabled);
        yield return null;
    }

    public IEnumerator ShowNotificationsAlert(Component caller)
    {
        yield return null;
    }

    public void AddScheduledLocalNotification(
        int id,
        NotificationType t,
        string text,
        DateTime scheduledTime,
        bool hasAction,
        string actionText,
        int badgeNumber
    ) { }

    public void ClearRemoteNotifications() { }

    public void ClearLocalNotifications() { }
}
