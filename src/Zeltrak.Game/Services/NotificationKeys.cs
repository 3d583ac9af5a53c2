namespace Zeltrak.Game.Services;

/// <summary>The saved keys that the notification back ends share.</summary>
internal static class NotificationKeys
{
    public const string Asked = "NOTIFICATIONS_ASKED";
    public const string Allowed = "ALLOW_NOTIFICATIONS";
    public const string Count = "local_notifications_count";
    public const string PendingFormat = "local_notification_{0}";
}
