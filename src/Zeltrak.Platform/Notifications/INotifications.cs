namespace Zeltrak.Platform.Notifications;

/// <summary>Reminders that fall due while the player is away. The schedule outlives the run.</summary>
public interface INotifications
{
    /// <summary>The player came back through a notification of this kind.</summary>
    event Action<int>? Opened;

    IReadOnlyList<ScheduledNotification> Scheduled { get; }

    /// <summary>Replaces an earlier notification of the same id.</summary>
    void Schedule(int id, int kind, TimeSpan delay, string title, string text);

    /// <summary>Calls off a notification that has not fallen due yet.</summary>
    void Cancel(int id);

    /// <summary>Removes every notification, due or not.</summary>
    void Clear();
}
