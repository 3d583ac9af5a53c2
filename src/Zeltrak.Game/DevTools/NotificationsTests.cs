namespace Zeltrak.Game.DevTools;

/// <summary>Schedules a burst of notifications a few seconds apart, and clears them when the game comes back.</summary>
public sealed class NotificationsTests : Component
{
    private const int FirstAfterSeconds = 5;

    /// <summary>How many notifications one press schedules.</summary>
    public int NUM_NOTIFICATIONS = 100;

    protected override void OnCreate() => NotificationsUtils.Init();

    public void SendNotifications()
    {
        var now = WallClock.Now;
        for (var id = 0; id < NUM_NOTIFICATIONS; id++)
            NotificationsUtils.AddScheduledLocalNotification(
                id,
                NotificationType.GENERIC,
                "notification: " + id,
                now.AddSeconds(id + FirstAfterSeconds),
                false,
                "",
                1
            );
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
        {
            NotificationsUtils.ClearNotifications();
            Log.Info("[NotificationsTests] resumed");
        }
        else
            Log.Info("[NotificationsTests] paused");
    }
}
