/*
 * Holds one event reference, null until a caller sets it.
 */
namespace Zeltrak.Game.Services;

public sealed class EventLocalNotificationData
{
    public DataEvent? Event;
}
