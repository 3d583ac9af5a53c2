namespace Zeltrak.Game.Economy.Crates;

/// <summary>
/// The timed crate stack: the front crate is timed, and once its time is up it can be claimed, which starts the next.
/// Crates come in a repeating order of types and take longer one after another, up to the last time of the schedule.
/// </summary>
public static class CratesStack
{
    public const int STACK_SIZE = 3;
    public const string TIMES_KEY = "CST";
    public const string FREQ_KEY = "CSF";
    public const string PENDING_KEY = "CSP";
    public const string START_TIME_KEY = "CSST";
    public const string MULTIPLIER_KEY = "mct";
    public const string SPEED_KEY = "ctsm";

    /// <summary>The crate time when the schedule cannot say, in seconds.</summary>
    private const int FallbackTime = 14400;
    private const int MissingScheduleTime = 28800;
    private const float PremiumShare = 0.75f;
    private const int OldSequenceBuild = 199;

    /// <summary>The full receive-now price in gold, by crate type.</summary>
    public static int[] GOLD_RECEIVE_NOW = [20, 50, 100];

    public static int current_t_idx;
    public static int current_c_idx;
    public static int pending_crate = -1;
    public static DateTime start_time;
    public static bool data_loaded;

    /// <summary>Seconds per crate, in order; the last one repeats.</summary>
    public static int[] crate_times =>
        Garrovar.isUserWithABTest_BigBalance02 ? [360, 600, 3600, 7200, 14400, 14400, 14400, 14400]
        : Garrovar.isUserWithABTest_BigBalance01 ? [360, 900, 3600, 7200, 14400, 14400, 14400, 14400]
        : [300, 300, 900, 3600, 7200, 14400, 14400, 14400];

    /// <summary>The repeating order of crate types: 0 classic, 1 rare, 2 epic.</summary>
    public static int[] crate_types =>
        Garrovar.isUserWithABTest_MissionsC ? [0, 0, 1, 0, 0, 1, 0, 0, 1]
        : Garrovar.isUserWithABTest_BigBalance02 ? [0, 1, 0, 0, 1, 0, 0, 1, 0]
        : Garrovar.isUserWithABTest_BigBalance01 ? [0, 0, 1, 0, 0, 0, 1, 0]
        : Garrovar.InstallBuild < OldSequenceBuild ? [0, 2, 0, 0, 1, 0, 0, 1, 0]
        : [0, 1, 0, 0, 1, 0, 0, 2, 0];

    private static int[] ReceiveNowPrices =>
        Garrovar.isUserWithABTest_Gambling ? [35, 70, 100]
        : Garrovar.isUserWithABTest_BigBalance01 ? [20, 35, 75]
        : GOLD_RECEIVE_NOW;

    private static int multiplerCratesTime => SavedData.LoadInt(MULTIPLIER_KEY, 1);

    private static int currentTimeSpeed => SavedData.LoadInt(SPEED_KEY, 1);

    public static int PendingCrate
    {
        get
        {
            LoadStackData();
            return pending_crate;
        }
    }

    public static void LoadStackData()
    {
        if (data_loaded)
            return;
        current_t_idx = SavedData.LoadInt(TIMES_KEY, 0);
        current_c_idx = SavedData.LoadInt(FREQ_KEY, 0);
        pending_crate = SavedData.LoadInt(PENDING_KEY, -1);
        start_time = SavedData.HasData(START_TIME_KEY) ? FromFileTime(SavedData.LoadLong(START_TIME_KEY, 0)) : WallClock.Now;
        SaveStackData();
        data_loaded = true;
    }

    public static void SaveStackData()
    {
        SavedData.SaveInt(TIMES_KEY, current_t_idx);
        SavedData.SaveInt(FREQ_KEY, current_c_idx);
        SavedData.SaveInt(PENDING_KEY, pending_crate);
        SaveStartTime();
    }

    public static bool NewCrateAvailable()
    {
        LoadStackData();
        if (pending_crate >= 0)
            return true;
        var times = crate_times;
        var seconds =
            current_t_idx < 0 || current_t_idx >= times.Length
                ? FallbackTime
                : finalcurrentCrateTime() * multiplerCratesTime / Math.Max(1, currentTimeSpeed);
        var types = crate_types;
        var candidate = current_c_idx >= 0 && current_c_idx < types.Length ? types[current_c_idx] : 0;
        if (WallClock.Now < start_time.AddSeconds(seconds))
            return false;
        pending_crate = candidate;
        return true;
    }

    public static int NextCrateType(int offset)
    {
        var types = crate_types;
        return types[Modulo(current_c_idx + offset, types.Length)];
    }

    public static void ClaimPendingCrate()
    {
        LoadStackData();
        if (pending_crate < 0)
            return;
        current_c_idx = Modulo(current_c_idx + 1, crate_types.Length);
        current_t_idx = Math.Min(current_t_idx + 1, crate_times.Length - 1);
        start_time = WallClock.Now;
        pending_crate = -1;
        SaveStackData();
    }

    /// <summary>
    /// Makes the current crate ready at once, for the gold that the caller has taken. The state is saved at once, so that
    /// quitting before the claim does not lose what was bought.
    /// </summary>
    public static void ReduceTimebyGold()
    {
        LoadStackData();
        pending_crate = CurrentType();
        SaveStackData();
    }

    /// <summary>Takes a share of the time left off the current crate.</summary>
    public static void ReduceTime(float percentageToReduce)
    {
        LoadStackData();
        var left = (start_time.AddSeconds(CurrentCrateTime()) - WallClock.Now).TotalSeconds;
        start_time = start_time.AddSeconds(-left * percentageToReduce);
        SaveStartTime();
    }

    public static int Gold_Needed() => ReceiveNowPrices[Math.Clamp(CurrentType(), 0, 2)];

    public static DateTime CurrentCrateStartDate()
    {
        LoadStackData();
        return start_time;
    }

    public static int CurrentCrateTime() => finalcurrentCrateTime() * multiplerCratesTime / Math.Max(1, currentTimeSpeed);

    public static int finalcurrentCrateTime()
    {
        LoadStackData();
        var times = crate_times;
        if (times.Length == 0)
            return MissingScheduleTime;
        var entry = times[Math.Clamp(current_t_idx, 0, times.Length - 1)];
        return Garrovar.IsPremiumSubscriptionActive() ? (int)MathF.Ceiling(entry * PremiumShare) : entry;
    }

    public static TimeSpan NextFreeCrateTimeLeft() => CurrentCrateStartDate().AddSeconds(CurrentCrateTime()) - WallClock.Now;

    /// <summary>The type of the crate being timed; a saved index past a shorter sequence gives a classic crate.</summary>
    private static int CurrentType()
    {
        var types = crate_types;
        return current_c_idx >= 0 && current_c_idx < types.Length ? types[current_c_idx] : 0;
    }

    private static void SaveStartTime() => SavedData.SaveLong(START_TIME_KEY, ToFileTime(start_time));

    private static long ToFileTime(DateTime local) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), WallClock.Zone).ToFileTimeUtc();

    private static DateTime FromFileTime(long fileTime) =>
        DateTime.SpecifyKind(
            TimeZoneInfo.ConvertTimeFromUtc(DateTime.FromFileTimeUtc(fileTime), WallClock.Zone),
            DateTimeKind.Local
        );

    private static int Modulo(int value, int length) => length == 0 ? 0 : ((value % length) + length) % length;
}
