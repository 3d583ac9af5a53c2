namespace Zeltrak.Game.Economy.Daily;

/// <summary>
/// The login calendars, and the state of the one in use: which day is offered, whether it was collected, and when.
/// A day moves on only on a later calendar day and only once the day before was collected.
/// </summary>
public sealed partial class DailyBonusCollection : Asset
{
    public const string Path = "Data/DailyBonus/DailyBonusCollection";

    public const string DB_DAY_KEY = "dbd";
    public const string DB_GRANTED_KEY = "dbg";
    public const string DB_LAST_DAY_DATE = "dbate";
    public const string DB_CURRENT = "dbc";
    public const string DB_MISSION = "mission_7_obj_0";
    public const string DB_ACTIVE = "db_active";

    /// <summary>Installs before this build all have the bonus; later ones only when it is switched on.</summary>
    private const int FirstSwitchedBuild = 47;

    /// <summary>The main menu offers a day only below this index.</summary>
    private const int LastOfferedDay = 6;

    /// <summary>The crate type of the final prize: epic.</summary>
    public const int FinalCrateType = 2;

    /// <summary>The calendars, used one after another.</summary>
    public DailyBonusList[] DailyBonus = [];

    public static DailyBonusCollection? defaultDailyBonusCollection;
    public static DailyBonusCollection? currentDailyBonusCollection;

    public static bool IsUserWithDailyBonus() =>
        Garrovar.InstallBuild < FirstSwitchedBuild || SavedData.LoadBool(DB_ACTIVE, false);

    public static void SetDailyBonusAvailable(bool db) => SavedData.SaveBool(DB_ACTIVE, db);

    public static DailyBonusCollection LoadDefaultDailyBonusCollection() =>
        defaultDailyBonusCollection ??= AssetStore.Find<DailyBonusCollection>(Path) ?? new DailyBonusCollection();

    public static DailyBonusList CurrentDailyBonus(DailyBonusCollection collection) =>
        collection.DailyBonus.Length == 0
            ? new DailyBonusList()
            : collection.DailyBonus[Modulo(SavedData.LoadInt(DB_CURRENT, 0), collection.DailyBonus.Length)];

    public static DailyBonusList LoadCurrentDailyBonus()
    {
        currentDailyBonusCollection ??= LoadDefaultDailyBonusCollection();
        return CurrentDailyBonus(currentDailyBonusCollection);
    }

    /// <summary>When the last prize was collected, in local time; a day ago when none was.</summary>
    public static DateTime ObtainLastDayPlayed() =>
        SavedData.HasData(DB_LAST_DAY_DATE)
            ? DateTime.SpecifyKind(
                TimeZoneInfo.ConvertTimeFromUtc(
                    DateTime.FromFileTimeUtc(SavedData.LoadLong(DB_LAST_DAY_DATE, 0)),
                    WallClock.Zone
                ),
                DateTimeKind.Local
            )
            : WallClock.Now.AddDays(-1);

    /// <summary>Offers the next day, once on a new calendar day and only when the day before was collected.</summary>
    public static void UpdateDailyBonus()
    {
        if (IsSameDay(ObtainLastDayPlayed(), WallClock.Now))
            return;
        if (!SavedData.LoadBool(DB_GRANTED_KEY, true))
            return;
        SavedData.SaveInt(DB_DAY_KEY, SavedData.LoadInt(DB_DAY_KEY, -1) + 1);
        SavedData.SaveBool(DB_GRANTED_KEY, false);
    }

    /// <summary>
    /// Whether the main menu will offer a prize. Past the final prize no panel opens again, so the answer is then false,
    /// which lets the offer pop-ups that wait for the bonus go on.
    /// </summary>
    public static bool WillAppear()
    {
        if (SavedData.LoadInt(DB_MISSION, 0) < 1)
            return false;
        UpdateDailyBonus();
        return !IsDailyBonusPrizeGranted() && IsDailyBonusAvailable();
    }

    public static bool IsDailyBonusPrizeGranted() => SavedData.LoadBool(DB_GRANTED_KEY, false);

    public static bool IsDailyBonusAvailable() => SavedData.LoadInt(DB_DAY_KEY, -1) < LastOfferedDay;

    public static void resetdailybonus()
    {
        SavedData.SaveBool(DB_GRANTED_KEY, true);
        SavedData.SaveLong(DB_LAST_DAY_DATE, WallClock.UtcNow.ToFileTimeUtc());
    }

    /// <summary>Switches the boost of the day collected last on for the rest of that calendar day, and off after it.</summary>
    public static void CheckDailyBonusBoost()
    {
        var calendar = LoadCurrentDailyBonus();
        var day = SavedData.LoadInt(DB_DAY_KEY, -1) - (SavedData.LoadBool(DB_GRANTED_KEY, false) ? 0 : 1);
        if (day < 0 || day >= calendar.Prizes.Length || calendar.Prizes[day].AssociatedBoost is not { } boost)
            return;
        if (IsSameDay(ObtainLastDayPlayed(), WallClock.Now))
            TemporalBoostsManager.ActivateBoost(boost);
        else
            TemporalBoostsManager.DeactivateBoost(boost);
    }

    /// <summary>The calendar after the current one, skipping those that may not be used twice once the list has gone round.</summary>
    public static int NextCalendarIndex()
    {
        var next = SavedData.LoadInt(DB_CURRENT, 0) + 1;
        var calendars = LoadDefaultDailyBonusCollection().DailyBonus;
        if (next < calendars.Length)
            return next;
        if (calendars.Length == 0)
            return 0;
        var start = next % calendars.Length;
        for (var i = start; i < calendars.Length; i++)
            if (calendars[i].CanBeRepeated)
                return i;
        for (var j = 0; j < start; j++)
            if (calendars[j].CanBeRepeated)
                return j;
        return start;
    }

    private static bool IsSameDay(DateTime a, DateTime b) => a.DayOfYear == b.DayOfYear && a.Year == b.Year;

    private static int Modulo(int value, int length) => ((value % length) + length) % length;
}
