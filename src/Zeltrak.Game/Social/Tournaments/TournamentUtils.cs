/*
 * Keeps a start and an end for each tournament id in SavedData and works out which repetition of
 * the window applies at a given moment. The saving overload of CalculateNextDates writes the pair
 * that the Load methods read back; without a saved pair those fall back on the tournament's own
 * texts, or on the given moment when only an id is known. CheckVerficationDates rereads
 * neighbouring windows and may rewrite them through SaveTournamentDates.
 */
using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments;

/// <summary>
/// Each tournament's current window, kept in the progress store as two universal file times, moved on in whole periods once it has ended.
/// </summary>
public static class TournamentUtils
{
    public const string TOURNAMENT_START_DATE_KEY = "TOURNAMENT_{0}_START_DATE";
    public const string TOURNAMENT_END_DATE_KEY = "TOURNAMENT_{0}_END_DATE";

    private const string VerifiedKey = "skirmish_verified";
    /// <summary>
    /// A monthly step is four weeks, not a calendar month, so windows keep their weekday: with Next
    /// at 2 they move 56 days.
    /// </summary>
    private const int DaysPerMonthStep = 28;
    private const int DaysPerWeek = 7;

    /// <summary>A tournament with one of its windows, as universal file times.</summary>
    public sealed record DataTournamentSearch(DataTournament tournament, long start, long end);

    private static string StartKey(int id) => string.Format(CultureInfo.InvariantCulture, TOURNAMENT_START_DATE_KEY, id);

    private static string EndKey(int id) => string.Format(CultureInfo.InvariantCulture, TOURNAMENT_END_DATE_KEY, id);

    public static void GenerateNextDates(List<DataTournament> list, DateTime now)
    {
        foreach (var tournament in list)
            CalculateNextDates(tournament, now);
    }

    /// <summary>Brings the saved window up to date: while it has ended before now, both ends move on one period.</summary>
    public static void CalculateNextDates(DataTournament tournament, DateTime now)
    {
        var (defaultStart, defaultEnd) = DefaultWindow(tournament, now);
        var start = Saved(StartKey(tournament.id)) ?? defaultStart;
        var end = Saved(EndKey(tournament.id)) ?? defaultEnd;
        var step = Step(tournament);
        var utcNow = AsUtc(now);
        // A zero step would never bring the end past now, hence the guard. Both ends move
        // together, which keeps the length: with a weekly step, an end of 1 March and now on 10
        // March, the end goes to 8 and then 15 March. An end equal to now does not move.
        if (step > TimeSpan.Zero)
            while (end < utcNow)
                (start, end) = (start + step, end + step);
        // Saved even when nothing moved, so the first call fixes the window in the store and later
        // calls step on from there, not from the texts.
        SaveTournamentDates(tournament.id, start, end);
    }

    /// <summary>The first window that starts at or after now, from the texts alone; nothing is read or saved.</summary>
    public static void CalculateNextDates(DataTournament tournament, DateTime now, out DateTime start, out DateTime end)
    {
        (start, end) = DefaultWindow(tournament, now);
        // The loop below tests the start, not the end, so a running window is passed over: a
        // weekly one from 1 to 3 March, asked on 2 March, gives 8 to 10 March.
        var step = Step(tournament);
        var utcNow = AsUtc(now);
        if (step > TimeSpan.Zero)
            while (start < utcNow)
                (start, end) = (start + step, end + step);
    }

    public static void SaveTournamentDates(int id, DateTime start, DateTime end)
    {
        SavedData.SaveLong(StartKey(id), AsUtc(start).ToFileTimeUtc());
        SavedData.SaveLong(EndKey(id), AsUtc(end).ToFileTimeUtc());
    }

    public static void ClearDates(List<DataTournament> list)
    {
        foreach (var tournament in list)
        {
            SavedData.RemoveData(StartKey(tournament.id));
            SavedData.RemoveData(EndKey(tournament.id));
        }
    }

    /// <summary>
    /// The fallback is neither saved nor stepped on, so it may already be over; the saving
    /// CalculateNextDates has to run first to get the current repetition.
    /// </summary>
    public static long LoadUTCStartDate(DataTournament tournament, DateTime now) =>
        SavedData.HasData(StartKey(tournament.id))
            ? SavedData.LoadLong(StartKey(tournament.id), 0)
            : DefaultWindow(tournament, now).Start.ToFileTimeUtc();

    public static long LoadUTCEndDate(DataTournament tournament, DateTime now) =>
        SavedData.HasData(EndKey(tournament.id))
            ? SavedData.LoadLong(EndKey(tournament.id), 0)
            : DefaultWindow(tournament, now).End.ToFileTimeUtc();

    /// <summary>
    /// An id alone gives no texts to fall back on, so a missing key yields now itself; with both
    /// keys missing, start and end coincide.
    /// </summary>
    public static long LoadUTCStartDate(int id, DateTime now) => SavedData.LoadLong(StartKey(id), AsUtc(now).ToFileTimeUtc());

    public static long LoadUTCEndDate(int id, DateTime now) => SavedData.LoadLong(EndKey(id), AsUtc(now).ToFileTimeUtc());

    public static long LoadLocalStartDate(DataTournament tournament) => LoadUTCStartDate(tournament, WallClock.UtcNow);

    public static long LoadLocalEndDate(DataTournament tournament) => LoadUTCEndDate(tournament, WallClock.UtcNow);

    /// <summary>Earlier start first; then monthly before weekly before daily, the lower mode, the lower id. Never 0.</summary>
    public static int SortAvailableDataTournamentSearch(DataTournamentSearch a, DataTournamentSearch b)
    {
        if (a.start != b.start)
            return a.start < b.start ? -1 : 1;
        // The larger enum value goes first, the reverse of the other tests, so renumbering
        // TournamentPeriodicity would change this order.
        if (a.tournament.Periodicity != b.tournament.Periodicity)
            return a.tournament.Periodicity > b.tournament.Periodicity ? -1 : 1;
        if (a.tournament.mode_player != b.tournament.mode_player)
            return a.tournament.mode_player < b.tournament.mode_player ? -1 : 1;
        return a.tournament.id >= b.tournament.id ? 1 : -1;
    }

    /// <summary>
    /// A maintenance pass over consecutive tournaments of the list: two windows less than an hour apart are each cut by an hour at
    /// the ends that face each other. Overlapping windows are reported and left alone.
    /// </summary>
    public static void CheckVerficationDates(DateTime now)
    {
        Log.Info("[CheckVerficationDates]");
        if (SavedData.LoadBool(VerifiedKey, false))
            Log.Info("[CheckVerficationDates] Previously Verified!");
        if (AssetStore.Find<DataTournaments>(DataTournaments.AssetPath) is not { } list)
            return;
        DataTournamentSearch? previous = null;
        foreach (var tournament in list.list_tournaments)
        {
            var next = new DataTournamentSearch(tournament, LoadUTCStartDate(tournament, now), LoadUTCEndDate(tournament, now));
            // Only neighbours in list order are compared, so the order of the list decides which
            // pairs are checked.
            if (previous is not null && previous.tournament != tournament)
                Verify(previous, next);
            previous = next;
        }
    }

    private static void Verify(DataTournamentSearch a, DataTournamentSearch b)
    {
        long gap;
        if (a.start < b.start)
        {
            // Windows that merely touch count as overlapping here.
            if (a.end >= b.start)
            {
                Log.Info("tournaments INCORRECTOS en fecha 1");
                return;
            }
            Log.Info("tournaments correctos en fecha A < B");
            gap = b.start - a.end;
        }
        else
        {
            if (b.end >= a.start)
            {
                Log.Info("tournaments INCORRECTOS en fecha 2");
                return;
            }
            Log.Info("tournaments correctos en fecha B < A");
            gap = a.start - b.end;
        }
        // File times count units of 100 nanoseconds, as TimeSpan ticks do, so the difference
        // converts directly.
        var span = TimeSpan.FromTicks(gap);
        if (span >= TimeSpan.FromHours(1))
        {
            Log.Info("tournaments correctos en fecha y HORA");
            SavedData.SaveBool(VerifiedKey, true);
            return;
        }
        Log.Info($"tournaments gap {span.Hours}h {span.Minutes}m");
        var hour = TimeSpan.FromHours(1);
        // All four ends move inwards by an hour, so it does not matter which window comes first,
        // and the gap grows by two hours: 30 minutes become 2 hours 30.
        var (bStart, aEnd) = (FromFile(b.start) + hour, FromFile(a.end) - hour);
        Log.Info($"tournament B start {bStart:u}, tournament A end {aEnd:u}");
        SaveTournamentDates(b.tournament.id, bStart, FromFile(b.end) - hour);
        SaveTournamentDates(a.tournament.id, FromFile(a.start) + hour, aEnd);
    }

    /// <summary>
    /// FromFileTimeUtc throws on a negative value, so one is raised to 0, the start of the year
    /// 1601.
    /// </summary>
    private static DateTime FromFile(long fileTime) => DateTime.FromFileTimeUtc(Math.Max(0, fileTime));

    /// <summary>
    /// Null means that the key is missing, which lets the caller's ?? choose the default; a stored
    /// 0 still counts as a date.
    /// </summary>
    private static DateTime? Saved(string key) => SavedData.HasData(key) ? FromFile(SavedData.LoadLong(key, 0)) : null;

    private static (DateTime Start, DateTime End) DefaultWindow(DataTournament tournament, DateTime now) =>
        (
            ConvertTime.convertStringUTCDateIgnoreYear(tournament.DateTimeStringStart, now),
            ConvertTime.convertStringUTCDateIgnoreYear(tournament.DateTimeStringEnd, now)
        );

    /// <summary>One repetition; zero for a window that does not repeat, or whose period is not positive.</summary>
    private static TimeSpan Step(DataTournament tournament) =>
        tournament.Next < 1
            ? TimeSpan.Zero
            : tournament.Periodicity switch
            {
                TournamentPeriodicity.DAILY => TimeSpan.FromDays(tournament.Next),
                TournamentPeriodicity.WEEKLY => TimeSpan.FromDays(tournament.Next * DaysPerWeek),
                TournamentPeriodicity.MONTHLY => TimeSpan.FromDays(tournament.Next * DaysPerMonthStep),
                _ => TimeSpan.Zero,
            };

    /// <summary>
    /// Local times are read in WallClock.Zone. The kind is cleared first because ConvertTimeToUtc
    /// rejects a Local time paired with a zone other than the system's. An unspecified time is
    /// taken as UTC already: 10:00 stays 10:00, while a Local 10:00 in a zone two hours ahead
    /// becomes 08:00.
    /// </summary>
    private static DateTime AsUtc(DateTime time) =>
        time.Kind switch
        {
            DateTimeKind.Utc => time,
            DateTimeKind.Local => TimeZoneInfo.ConvertTimeToUtc(
                DateTime.SpecifyKind(time, DateTimeKind.Unspecified),
                WallClock.Zone
            ),
            _ => DateTime.SpecifyKind(time, DateTimeKind.Utc),
        };
}
