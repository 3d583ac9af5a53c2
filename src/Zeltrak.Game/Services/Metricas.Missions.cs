/*
 * Reports how missions and events start and end, to the registered back ends and, for missions,
 * also to the text file. Report writes the line before it calls Post, so a failing back end leaves
 * the line in place. The campaign and tournament mission methods run inside Guarded, which logs a
 * failure and goes on; the event methods do not, so there it reaches the caller. Results come from
 * MissionTempData and TournamentMissionTempData, which must still hold the finished mission.
 */
namespace Zeltrak.Game.Services;

public static partial class Metricas
{
    private static bool IsMainObjectiveMet => MissionTempData.ObjetiveCompleted[0];

    public static void Add_StartCampaignMission(string mission) =>
        Guarded(() => Report(StartLine(mission), backEnd => backEnd.PostCampaignStartMission(mission)));

    public static void Add_StartTournamentMission(string mission) =>
        Guarded(() => Report(StartLine(mission), backEnd => backEnd.PostTournamentStartMission()));

    public static void Add_StartEventMission(string? mission) =>
        Report(StartLine(mission), backEnd => backEnd.PostEventStartMission(mission));

    public static void Add_CampaignCompletedMission(string? mission) =>
        Guarded(() =>
            ReportEnd(
                mission,
                IsMainObjectiveMet
                    ? backEnd => backEnd.PostCampaignMissionCompleted()
                    : backEnd => backEnd.PostCampaignMissionFailed()
            )
        );

    public static void Add_TournamentFinishedMission(string? mission) =>
        Guarded(() =>
            ReportEnd(
                mission,
                TournamentMissionTempData.isWIN
                    ? backEnd => backEnd.PostTournamentCompletedMission()
                    : backEnd => backEnd.PostTournamentFailedMission()
            )
        );

    /// <summary>
    /// The outcome is read once, before any back end is told, so they all hear the same one.
    /// </summary>
    public static void Add_EventMissionCompleted(string? mission) =>
        Report(
            StartLine(mission),
            IsMainObjectiveMet
                ? backEnd => backEnd.PostEventCompletedMission(mission)
                : backEnd => backEnd.PostEventFailedMission(mission)
        );

    public static void AddEventStarted() => Post(backEnd => backEnd.PostEventStarted());

    public static void AddEventCompleted() => Post(backEnd => backEnd.PostEventCompleted());

    public static void AddEventMilestone(int milestone) => Post(backEnd => backEnd.PostEventMilestone(milestone));

    public static void AddOpenChestTournament() => Post(backEnd => backEnd.PostOpenChestTournament());

    private static string StartLine(string? mission) => $"MISSION STARTED: {mission} {actual_state()}";

    private static void ReportEnd(string? mission, Action<VelmoraGameMetrics> post)
    {
        // A result for a mission other than the current one is dropped whole, with neither line
        // nor event.
        if (mission != MissionTempData.MissionNameId)
            return;
        // Needs at least three entries; with fewer, the text fails to build before anything is
        // written or sent.
        var met = MissionTempData.ObjetiveCompleted;
        string[] lines =
        [
            "------------ ",
            "MISSION COMPLETED: " + mission,
            $"ISCOMPLETED:{met[0]} Objetive2:{met[1]} Objetive3:{met[2]}",
            FormattableString.Invariant(
                $"PERKS USED:{MissionTempData.idPerksUsed}  LEVELPERK:{MissionTempData.batteryLevelPerkUsed}"
            ),
            " ------------",
        ];
        Report(string.Join(Environment.NewLine, lines), post);
    }
}
