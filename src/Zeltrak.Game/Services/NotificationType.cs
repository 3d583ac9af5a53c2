namespace Zeltrak.Game.Services;

/// <summary>What a local notification is about. The number travels to the device and back.</summary>
public enum NotificationType
{
    SKILL = 0,
    CRATE = 1,
    SKIRMISH = 2,
    EVENT = 3,
    SUBSCRIPTION = 4,
    DB = 5,
    GENERIC = 6,
    ENERGY = 7,
    CHAPTER = 8,
    UNKNOWN = 9,
}
