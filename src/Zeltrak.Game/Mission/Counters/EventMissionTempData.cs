namespace Zeltrak.Game.Mission.Counters;

/// <summary>The timed event whose mission is being played.</summary>
public static class EventMissionTempData
{
    public static string? EventName;
}
