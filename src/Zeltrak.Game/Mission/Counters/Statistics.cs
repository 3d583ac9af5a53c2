/*
 * Keeps the player's long-term counters as integers under fixed string keys in SavedData. The
 * properties hold no state of their own: a read loads from the store and an assignment saves to
 * it, so an increment is a load followed by a save. The two averages are not stored as such.
 * AddSample keeps a running total and a sample count under two derived keys, and Average divides
 * one by the other on demand. The keys are the link to existing progress, so renaming one makes
 * its figure start again from the default.
 */
namespace Zeltrak.Game.Mission.Counters;

/// <summary>The player's lifetime figures. Each lives in the progress store and reaches the file with the next save.</summary>
public static class Statistics
{
    /// <summary>
    /// Returned while no index has been stored. Unlike the counters, which start at 0, the index
    /// starts in mid-scale so that it can move both ways.
    /// </summary>
    private const int InitialSkillIndex = 100;
    /// <summary>
    /// A prefix, not a full key: the figures lie under stats_AHA_total and stats_AHA_counter.
    /// </summary>
    private const string HealthAverage = "stats_AHA";
    private const string StarsAverage = "stats_AS";

    /// <summary>The skill index, which first attempts move.</summary>
    public static int Indice_Gamer
    {
        get => SavedData.LoadInt("stats_IG", InitialSkillIndex);
        set => SavedData.SaveInt("stats_IG", value);
    }

    /// <summary>Wins of missions that had not been won before.</summary>
    public static int First_Missions_Win
    {
        get => SavedData.LoadInt("stats_FMW", 0);
        set => SavedData.SaveInt("stats_FMW", value);
    }

    /// <summary>Losses in missions that had not been won before.</summary>
    public static int First_Missions_Loses
    {
        get => SavedData.LoadInt("stats_FML", 0);
        set => SavedData.SaveInt("stats_FML", value);
    }

    public static int Missions_Win
    {
        get => SavedData.LoadInt("stats_MW", 0);
        set => SavedData.SaveInt("stats_MW", value);
    }

    public static int Missions_Loses
    {
        get => SavedData.LoadInt("stats_ML", 0);
        set => SavedData.SaveInt("stats_ML", value);
    }

    /// <summary>
    /// Stored under its own key, not worked out from wins and losses, so whoever records a result
    /// must update each figure separately.
    /// </summary>
    public static int Num_Missions_Played
    {
        get => SavedData.LoadInt("stats_NMP", 0);
        set => SavedData.SaveInt("stats_NMP", value);
    }

    /// <summary>Rounds fired.</summary>
    public static int Disparos_Total
    {
        get => SavedData.LoadInt("stats_DT", 0);
        set => SavedData.SaveInt("stats_DT", value);
    }

    /// <summary>Shots that hit.</summary>
    public static int Disparos_Certeros
    {
        get => SavedData.LoadInt("stats_DC", 0);
        set => SavedData.SaveInt("stats_DC", value);
    }

    /// <summary>Shots that missed.</summary>
    public static int Disparos_Fallidos
    {
        get => SavedData.LoadInt("stats_DF", 0);
        set => SavedData.SaveInt("stats_DF", value);
    }

    /// <summary>
    /// Setting a count for one kind of enemy below leaves this total as it is; the two are separate
    /// keys.
    /// </summary>
    public static int Enemies_Died
    {
        get => SavedData.LoadInt("stats_ED", 0);
        set => SavedData.SaveInt("stats_ED", value);
    }

    public static int Enemies_Headshots
    {
        get => SavedData.LoadInt("stats_EH", 0);
        set => SavedData.SaveInt("stats_EH", value);
    }

    public static int Enemies_DoubleKill
    {
        get => SavedData.LoadInt("stats_DK", 0);
        set => SavedData.SaveInt("stats_DK", value);
    }

    public static int Enemies_TripleKill
    {
        get => SavedData.LoadInt("stats_TK", 0);
        set => SavedData.SaveInt("stats_TK", value);
    }

    public static int Enemies_Drones
    {
        get => SavedData.LoadInt("stats_EDR", 0);
        set => SavedData.SaveInt("stats_EDR", value);
    }

    public static int Enemies_Spiders
    {
        get => SavedData.LoadInt("stats_ESP", 0);
        set => SavedData.SaveInt("stats_ESP", value);
    }

    public static int Enemies_Mechs
    {
        get => SavedData.LoadInt("stats_EME", 0);
        set => SavedData.SaveInt("stats_EME", value);
    }

    public static int Enemies_Turrets
    {
        get => SavedData.LoadInt("stats_ETU", 0);
        set => SavedData.SaveInt("stats_ETU", value);
    }

    public static int Enemies_Bosses
    {
        get => SavedData.LoadInt("stats_EBO", 0);
        set => SavedData.SaveInt("stats_EBO", value);
    }

    /// <summary>
    /// Whole seconds only, so a caller that measures in fractions has to round or carry the
    /// remainder itself.
    /// </summary>
    public static int Playing_Time_Seconds
    {
        get => SavedData.LoadInt("stats_PTS", 0);
        set => SavedData.SaveInt("stats_PTS", value);
    }

    /// <summary>The share of rounds that hit, from 0 to 1.</summary>
    public static float Precission => Ratio(Disparos_Certeros, Disparos_Total);

    /// <summary>The life left at the end of a mission, on average.</summary>
    public static float Average_Health_Assault => Average(HealthAverage);

    /// <summary>The objectives met in a mission, on average.</summary>
    public static float Average_Stars => Average(StarsAverage);

    /// <summary>
    /// A value of 0 still counts as a sample and pulls the average down.
    /// </summary>
    public static void Add_Health_Assault(int numberhealth) => AddSample(HealthAverage, numberhealth);

    public static void AddStars(int numberstars) => AddSample(StarsAverage, numberstars);

    /// <summary>
    /// The cast comes before the division, so 3 of 4 gives 0.75 where integer division would give
    /// 0. A whole below 1 yields 0, which covers a player with no shots or samples yet. The result
    /// is not clamped.
    /// </summary>
    private static float Ratio(int part, int whole) => whole < 1 ? 0f : (float)part / whole;

    private static float Average(string name) =>
        Ratio(SavedData.LoadInt($"{name}_total", 0), SavedData.LoadInt($"{name}_counter", 0));

    /// <summary>
    /// Total and counter must move together, or the average drifts. From an empty store, samples 2
    /// and 3 leave a total of 5 and a counter of 2, which Average reads as 2.5.
    /// </summary>
    private static void AddSample(string name, int sample)
    {
        SavedData.SaveInt($"{name}_total", SavedData.LoadInt($"{name}_total", 0) + sample);
        SavedData.SaveInt($"{name}_counter", SavedData.LoadInt($"{name}_counter", 0) + 1);
    }
}
