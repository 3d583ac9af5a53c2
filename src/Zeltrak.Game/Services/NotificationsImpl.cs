/*
 * Lets NotificationsUtils schedule, clear and switch notifications without knowing the device's
 * own interface.
 */
namespace Zeltrak.Game.Services;

/// <summary>A way of reaching the device's local notifications.</summary>
public interface NotificationsImpl
{
    /// <summary>
    /// NotificationsUtils subscribes just after Init returns, so an opening raised during Init does
    /// not reach it.
    /// </summary>
    event Action<NotificationType>? OnNotificationOpened;

    void Init();

    bool Enabled { get; }

    void EnableNotifications(bool enabled);

    IEnumerator EnableNotificationsCoroutine(bool enabled);

    void AddScheduledLocalNotification(
        int id,
        NotificationType t,
        string text,
        DateTime scheduledTime,
        bool hasAction,
        string actionText,
        int badgeNumber
    );

    void ClearRemoteNotifications();

    void ClearLocalNotifications();

    IEnumerator ShowNotificationsAlert(Component caller);
}
