/*
 * Pairs the moments of an early mission with funnel step numbers and builds the matching event
 * names. The step fields belong to an instance and start at -1, while the name builders are static
 * and depend only on their arguments. Nothing here joins the two, so the caller picks the step and
 * the name for the same moment, using one wave number both as array index and as name part.
 */
namespace Zeltrak.Game.Mission.Definition;

/// <summary>The number that each moment of a first mission has in the first-time-user funnel, or -1, and the names of its events.</summary>
public sealed class FTUEMissionData
{
    /// <summary>Waves count from 1 here, so entry 0 of the arrays stays unused.</summary>
    public const int Waves = 4;

    public int missionLoadingStart_step = -1;
    public int missionLoadingEnd_step = -1;
    public int missionCinematicStart_step = -1;
    public int missionCinematicEnd_step = -1;
    public int missionWin_step = -1;
    public int missionStarsShow_step = -1;
    public int missionRankShow_step = -1;
    public int missionGachaShow_step = -1;
    public int missionGachaFirstOpen_step = -1;
    public int missionGachaLastOpen_step = -1;
    /// <summary>
    /// Indexed by wave number directly, so five entries serve waves 1 to 4. The literal length does
    /// not follow the Waves constant: raising that means adding entries here and in the two step
    /// arrays below, or the new last wave falls outside them.
    /// </summary>
    public int[] waves_start_step = [-1, -1, -1, -1, -1];

    /// <summary>The first kill of each wave.</summary>
    public int[] waves_fk_step = [-1, -1, -1, -1, -1];

    public int[] waves_end_step = [-1, -1, -1, -1, -1];
    /// <summary>
    /// Sized from the constant, so it grows with it; entries start as false.
    /// </summary>
    public bool[] notify_grenades = new bool[Waves + 1];

    public static string BuildMissionLoadingStarName(int missionId) => $"mission{missionId}LoadingStart";

    /// <summary>
    /// The wave goes into the name unchecked and counts from 1: mission 2, wave 1 gives
    /// mission2Wave1Start.
    /// </summary>
    public static string BuildWaveStartName(int missionId, int wave) => $"mission{missionId}Wave{wave}Start";

    public static string BuildWaveFirstKill(int missionId, int wave) => $"mission{missionId}Wave{wave}FirstKill";

    public static string BuildWaveEndName(int missionId, int wave) => $"mission{missionId}Wave{wave}End";

    public static string BuildMissionLoadingEndName(int missionId) => $"mission{missionId}LoadingEnd";

    public static string BuildMissionCinematicStartName(int missionId) => $"mission{missionId}CinematicStart";

    public static string BuildMissionCinematicEndName(int missionId) => $"mission{missionId}CinematicEnd";

    public static string BuildMissionWinName(int missionId) => $"mission{missionId}Win";

    public static string BuildMissionStarsShowName(int missionId) => $"mission{missionId}StarsShow";

    public static string BuildMissionRankShowName(int missionId) => $"mission{missionId}RankShow";

    public static string BuildMissionGachaShowName(int missionId) => $"mission{missionId}GachaShow";

    public static string BuildMissionGachaFirstOpenName(int missionId) => $"mission{missionId}GachaFirstOpen";

    public static string BuildMissionGachaLastOpenName(int missionId) => $"mission{missionId}GachaLastOpen";
}
