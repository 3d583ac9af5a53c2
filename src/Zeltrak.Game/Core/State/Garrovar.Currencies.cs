/*
 * Keeps the player's balances, rank points, campaign totals and save counter in SavedData, under
 * one key each. A balance reader goes back to the store and refreshes its cached field; an add or
 * spend method rereads the stored number, writes the new total and caches that. The cached fields
 * therefore stay 0 until a reader or a change has run, and don't notice a store that was replaced
 * meanwhile.
 */
namespace Zeltrak.Game.Core.State;

// Spending has no floor: whoever must not overdraw compares the price with the balance first.
public static partial class Garrovar
{
    /// <summary>
    /// These strings are the keys in the player's save: with a changed key, an existing balance
    /// would read as 0.
    /// </summary>
    private const string CoinsKey = "monedas";
    private const string GoldKey = "gold";
    private const string ScrapKey = "scrap";
    private const string CupsKey = "cups";
    private const string RankPointsKey = "rankpoints";
    private const string SaveCounterKey = "savegame_ticks";

    /// <summary>The save counter never reads lower than this, even after the store is replaced.</summary>
    private static long ticks;

    /// <summary>The balances as last read or written.</summary>
    public static int _monedas,
        _gold,
        _scrap,
        _cups;

    public static int player_RankPoints
    {
        // The upper limit applies only on reading; the setter stores a larger value as it is.
        get => Math.Clamp(SavedData.LoadInt(RankPointsKey, 0), 0, MaxRankPoints);
        set => SaveAtLeast(RankPointsKey, 0, value);
    }

    public static int TotalStars
    {
        get => SavedData.LoadInt("totalstars", 0);
        set => SavedData.SaveInt("totalstars", value);
    }

    public static int CampaignClearedMissions
    {
        get => SavedData.LoadInt("campaignmissionscleared", 0);
        set => SavedData.SaveInt("campaignmissionscleared", value);
    }

    public static int CampaignOptionalMissions
    {
        get => SavedData.LoadInt("optionalmissionscleared", 0);
        set => SavedData.SaveInt("optionalmissionscleared", value);
    }

    /// <summary>How many times the whole store has been saved.</summary>
    public static long SaveGameTicks
    {
        // With 9 in memory and a replaced store that holds 5, this gives 9; without a stored
        // counter it gives the one in memory.
        get => Math.Max(SavedData.LoadLong(SaveCounterKey, ticks), ticks);
        set
        {
            ticks = value;
            SavedData.SaveLong(SaveCounterKey, value);
        }
    }

    public static int player_VIPLevel => VIPUtils.GetVIPLevel();
    public static int player_VIPPoints => VIPUtils.GetVIPPoints();

    public static bool can_show_rateus => SavedData.LoadInt(WinsKey("mission_11"), 0) > 0;

    /// <summary>The last mission of the first-time experience has been played.</summary>
    public static bool FTUE_Mission_Cleared => SavedData.LoadInt("mission_trendesierto_1_nplayed", 0) > 0;

    /// <summary>
    /// Tests that the key exists, not its number, so a stored 0 counts as cleared too.
    /// </summary>
    public static bool IsMissionCleared(string mission) => SavedData.HasData(WinsKey(mission));

    /// <summary>
    /// UpdateVIPPoints is handed the new total, not the increase.
    /// </summary>
    public static void addVIPPoints(int points) => VIPUtils.UpdateVIPPoints(player_VIPPoints + points);

    /// <summary>The coins held.</summary>
    public static int monedas() => _monedas = LoadNonNegative(CoinsKey, 0);

    public static int gold() => _gold = LoadNonNegative(GoldKey, 0);

    public static int scrap() => _scrap = LoadNonNegative(ScrapKey, 0);

    public static int cups() => _cups = LoadNonNegative(CupsKey, 0);

    public static void addcoins(int nuevoscoins)
    {
        _monedas = AddToKey(CoinsKey, nuevoscoins);
        // Spending leaves this second total alone: after adding 100 and spending 30, the balance
        // is 70 and this holds 100.
        AddToKey("monedas_acum", nuevoscoins);
    }

    public static void addgold(int nuevogold)
    {
        _gold = AddToKey(GoldKey, nuevogold);
        AddToKey("gold_acum", nuevogold);
    }

    public static void addscraps(int nuevosscraps) => _scrap = AddToKey(ScrapKey, nuevosscraps);

    public static void addcups(int nuevocups) => _cups = AddToKey(CupsKey, nuevocups);

    /// <summary>Spends coins.</summary>
    public static void quitacoins(int nuevoscoins) => _monedas = AddToKey(CoinsKey, -nuevoscoins);

    /// <summary>Spends gold.</summary>
    public static void quitagold(int valorgold) => _gold = AddToKey(GoldKey, -valorgold);

    /// <summary>Spends scrap.</summary>
    public static void quitascraps(int nuevosscraps) => _scrap = AddToKey(ScrapKey, -nuevosscraps);

    /// <summary>Spends cups.</summary>
    public static void quitacups(int valorcups) => _cups = AddToKey(CupsKey, -valorcups);

    private static string WinsKey(string mission) => $"{mission}_nplayed_OK";

    private static int AddToKey(string key, int amount)
    {
        // Starts from the raw stored number, so a debt persists: 10 less 30 stores and caches -20,
        // which monedas() reads as 0, and adding 50 then gives 30.
        var total = SavedData.LoadInt(key, 0) + amount;
        SavedData.SaveInt(key, total);
        return total;
    }

    /// <summary>
    /// Raises only the result to 0; a negative number stays in the store.
    /// </summary>
    private static int LoadNonNegative(string key, int whenAbsent) => Math.Max(0, SavedData.LoadInt(key, whenAbsent));

    private static void SaveAtLeast(string key, int floor, int value) => SavedData.SaveInt(key, Math.Max(floor, value));
}
