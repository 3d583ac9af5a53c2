namespace Zeltrak.Game.Services;

/// <summary>The timed events that the screens found open or coming, for the notifications to announce.</summary>
public static class EventLocalNotificationUtils
{
    /// <summary>Events that are not open yet.</summary>
    public static List<DataEvent> Pending = [];

    public static DataEvent? CurrentOpened;
}
