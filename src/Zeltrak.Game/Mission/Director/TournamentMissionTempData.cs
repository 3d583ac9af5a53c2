namespace Zeltrak.Game.Mission.Director;

/// <summary>The tournament match being played.</summary>
public static partial class TournamentMissionTempData
{
    /// <summary>The match was won; decided when the mission ends.</summary>
    public static bool isWIN;
}
