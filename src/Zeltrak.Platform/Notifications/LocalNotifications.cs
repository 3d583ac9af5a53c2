namespace Zeltrak.Platform.Notifications;

/// <summary>
/// Keeps the schedule in a file. The game clears it whenever the player comes back, so the latest notification that has
/// fallen due by then counts as the one they opened.
/// </summary>
internal sealed class LocalNotifications(ServiceSettings settings, DataFolder folder) : INotifications
{
    private const string FileName = "notifications.json";

    private readonly List<ScheduledNotification> schedule = JsonFile.ReadOrNew<List<ScheduledNotification>>(
        folder.PathOf(FileName)
    );

    public event Action<int>? Opened;

    public IReadOnlyList<ScheduledNotification> Scheduled => schedule;

    /// <summary>The schedule stays in its file: a desktop shows none of it.</summary>
    public bool ReachesPlayer => false;

    public void Schedule(int id, int kind, TimeSpan delay, string title, string text)
    {
        if (settings.Mode == ServiceMode.Fails)
        {
            Log.Warning($"Notification {id} was refused.");
            return;
        }
        schedule.RemoveAll(notification => notification.Id == id);
        schedule.Add(new ScheduledNotification(id, kind, WallClock.UtcNow + delay, title, text));
        Save();
    }

    public void Cancel(int id)
    {
        if (schedule.RemoveAll(notification => notification.Id == id && !IsDue(notification)) > 0)
            Save();
    }

    public void Clear()
    {
        if (schedule.Count == 0)
            return;
        if (schedule.Where(IsDue).MaxBy(notification => notification.Due) is { } opened)
            settings.Answer(
                () => Opened?.Invoke(opened.Kind),
                () => Log.Warning($"Notification {opened.Id} could not be opened.")
            );
        schedule.Clear();
        Save();
    }

    private static bool IsDue(ScheduledNotification notification) => notification.Due <= WallClock.UtcNow;

    private void Save() => JsonFile.Write(folder.PathOf(FileName), schedule);
}
