/*
 * Keeps three parallel arrays, indexed 0 classic, 1 rare and 2 epic, that tell when each free
 * crate is due. Starting has to fill them from the saved data before chekcFreeCrate compares the
 * times with the clock. That check only ever raises isFree; the Calculate methods lower it through
 * Next, which also sets and saves the next wait.
 */
namespace Zeltrak.Game.Economy.Market;

/// <summary>The time of the next free crate of each type, and the deliveries since the last long wait.</summary>
public static class CheckFreeCrates
{
    private static readonly string[] TimeKeys =
    [
        "lastcofreclassic_timestamp",
        "lastcofrerare_timestamp",
        "lastcofreepic_timestamp",
    ];
    private static readonly string[] CountKeys =
    [
        "lastcountercofreclassic_entregado",
        "lastcountercofrerare_entregado",
        "lastcountercofreepic_entregado",
    ];

    public static long[] nextTimes = new long[3];
    public static int[] delivered = new int[3];
    public static bool[] isFree = new bool[3];

    public static void Starting()
    {
        var now = ConvertTime.convert_seconds_timenow();
        for (var type = 0; type < 3; type++)
        {
            // The current time is the fallback, so a type with nothing saved is due at the next
            // check.
            nextTimes[type] = SavedData.LoadLong(TimeKeys[type], now);
            delivered[type] = SavedData.LoadInt(CountKeys[type], 0);
        }
    }

    public static void chekcFreeCrate()
    {
        var now = ConvertTime.convert_seconds_timenow();
        for (var type = 0; type < 3; type++)
            if (now >= nextTimes[type])
                isFree[type] = true;
    }

    public static void CalculateNextCofreClassicFree() =>
        Next(0, Garrovar.time_next_cofre_classic, Garrovar.time_next_cofre_classic_aftermaxday, Garrovar.max_cofree_classic_day);

    public static void CalculateNextCofreRareFree() =>
        Next(1, Garrovar.time_next_cofre_rare, Garrovar.time_next_cofre_rare_aftermaxday, Garrovar.max_cofree_rare_day);

    public static void CalculateNextCofreEpicFree() =>
        Next(2, Garrovar.time_next_cofre_epic, Garrovar.time_next_cofre_epic_aftermaxday, Garrovar.max_cofree_epic_day);

    private static void Next(int type, long shortWait, long longWait, long dailyMost)
    {
        var now = ConvertTime.convert_seconds_timenow();
        // With dailyMost 3, counts 0 and 1 give the short wait and count 2 gives the long one and
        // starts again at 0. The long wait ends the round, not a change of date; a dailyMost of 1
        // gives the long wait each time.
        if (delivered[type] < dailyMost - 1)
        {
            nextTimes[type] = now + shortWait;
            delivered[type]++;
        }
        else
        {
            nextTimes[type] = now + longWait;
            delivered[type] = 0;
        }
        isFree[type] = false;
        SavedData.SaveLong(TimeKeys[type], nextTimes[type]);
        SavedData.SaveInt(CountKeys[type], delivered[type]);
    }
}
