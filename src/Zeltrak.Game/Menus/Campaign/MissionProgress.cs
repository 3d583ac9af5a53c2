/*
 * Turns one play of a mission into saved keys built from the mission's name and a suffix. Record
 * updates availability, play counts and objectives, passes the result to CountResult, and leaves
 * one-time markers that MissionUI takes when it draws the map. The save comes last so that it
 * covers every key written before it.
 */
namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The family of saved keys that holds the player's progress through the missions, written at a mission's end.</summary>
public static class MissionProgress
{
    public static bool IsLastMission(string? next) => next is null or "" or "menu" or "events";

    /// <summary>Writes the keys of one play of a mission and saves the progress file.</summary>
    public static void Record(MissionConfigData mission, bool won, bool hard, bool god, int xp, List<MissionObjetive> objectives)
    {
        var (m, n, pro) = (mission.missionstring, mission.next_mission, hard ? "_pro" : "");
        if (won && !god && !mission.IsEventMission)
            SavedData.SaveInt("incremento_rankpoints", xp);
        SavedData.RemoveData(m + "_available" + pro);
        if (won && !IsLastMission(n))
            SavedData.SaveBool(n + "_available" + pro, true);
        // Must be read before the next line writes the same key, or no play would ever count as
        // the first.
        var isFirstPlay = !SavedData.HasData(m + "_isplayed" + pro);
        SavedData.SaveBool(m + "_isplayed" + pro, true);
        Add(m + "_nplayed" + pro);
        if (won && !god)
            ObjetivesManager.SaveObjectives(m, objectives, hard);
        // A win with no accomplished objective is counted as a loss.
        if (!god)
            CountResult(mission, won && objectives.Exists(objective => objective.Accomplished), hard);
        if (isFirstPlay)
        {
            SavedData.SaveBool(m + "_actioncompleted" + pro, true);
            SavedData.RemoveData(m + "_actionunlock" + pro);
        }
        // A next mission already played in this mode gets no unlock marker, so winning this one
        // again does not announce it twice.
        if (won && !IsLastMission(n) && !SavedData.HasData(n + "_isplayed" + pro))
            SavedData.SaveBool(n + "_actionunlock" + pro, true);
        SavedData.saveAllDataLocal();
    }

    private static void CountResult(MissionConfigData mission, bool won, bool hard)
    {
        var m = mission.missionstring;
        if (!won)
        {
            Add(m + "_nplayed_NOK");
            if (mission.RecommendedCL > 0 && LoadCartas.ActualLevelCombat >= mission.RecommendedCL)
                Add(m + "_nplayed_NOK_NCR");
        }
        else if (hard)
            Add(m + "_nplayed_pro_OK");
        else
        {
            // Read before the increment: only the first normal win finds 0 here and stores the
            // time.
            var before = SavedData.LoadInt(m + "_nplayed_OK", 0);
            Add(m + "_nplayed_OK");
            if (before == 0 && mission.SaveTime)
                SavedData.SaveLong(m + "_time", WallClock.Now.ToFileTime());
        }
    }

    /// <summary>
    /// A missing key counts as 0, so the first call stores 1.
    /// </summary>
    private static void Add(string key) => SavedData.SaveInt(key, SavedData.LoadInt(key, 0) + 1);
}
