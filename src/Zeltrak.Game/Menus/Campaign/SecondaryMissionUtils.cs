namespace Zeltrak.Game.Menus.Campaign;

/// <summary>Whether sets of secondary missions and their missions are open.</summary>
public static class SecondaryMissionUtils
{
    public static bool IsSecondaryMissionsUnlocked(SecondaryMissions missions) => IsWon(missions.MissionToBeat);

    public static bool IsSecondaryMissionUnlocked(SecondaryMissionData mission) =>
        mission.MissionToBeat.Length == 0 || IsWon(mission.MissionToBeat);

    /// <summary>An alternative mission is offered to a player who lacks stars, and closes once the total reaches its mark.</summary>
    public static bool IsAlternativeMissionUnlocked(SecondaryMissionData mission, int currentStars) =>
        mission.MinNumStars > 0
            ? currentStars < mission.MinNumStars
            : mission.MissionToBeat.Length > 0 && IsWon(mission.MissionToBeat);

    private static bool IsWon(string mission) => SavedData.LoadInt(mission + "_obj_0", 0) > 0;
}
