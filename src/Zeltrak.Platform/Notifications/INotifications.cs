namespace Zeltrak.Platform.Notifications;

/// <summary>Reminders that fall due while the player is away. The schedule outlives the run.</summary>
public interface INotifications
{
    /// <summary>The player came back through a notification of this kind.</summary>
    event Action<int>? Opened;

    IReadOnlyList<ScheduledNotification> Scheduled { get; }

    /// <summary>
    /// Whether the device shows the player what is scheduled while the game is away; where it shows nothing, no reminder
    /// reaches the player and the game offers no switch for them.
    /// </summary>
    bool ReachesPlayer { get; }

    /// <summary>Replaces an earlier notification of the same id.</summary>
    void Schedule(int id, int kind, TimeSpan delay, string title, string text);

    /// <summary>Calls off a notification that has not fallen due yet.</summary>
    void Cancel(int id);

    /// <summary>Removes every notification, due or not.</summary>
    void Clear();
}
