namespace Zeltrak.Platform.Notifications;

/// <summary>A reminder for the player.</summary>
/// <param name="Kind">The game's own number for what it is about.</param>
/// <param name="Due">In UTC.</param>
public sealed record ScheduledNotification(int Id, int Kind, DateTime Due, string Title, string Text);
