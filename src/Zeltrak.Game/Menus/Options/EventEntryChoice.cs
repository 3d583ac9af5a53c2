using System.Globalization;

namespace Zeltrak.Game.Menus.Options;

/// <summary>
/// Which timed event the main menu's entry shows, and what its line says: rewards waiting, how long it stays open, open now,
/// or how long until it opens. Working it out marks an event that is shown as open for the first time.
/// </summary>
public sealed class EventEntryChoice
{
    private const double ComingDays = 20;
    private const string ShortFormat = "{0:D2} h {1:D2} min";
    private const string LongFormat = "{0:D1} d {1:D2} h";
    private const string SecondsFormat = "{0:D2} min {1:D2} s";

    public enum Kind
    {
        None,
        Finished,
        Running,
        Available,
        Coming,
    }

    public Kind State { get; private init; }
    public DataEventRangeDates? Record { get; private init; }
    public DataEvent? Event => Record?.Event;
    public string TimeText { get; private init; } = "";
    public enumcolores NameColour { get; private init; } = enumcolores.blanco;
    public enumcolores TimeColour { get; private init; } = enumcolores.blanco;

    public static string StatusKey(DataEvent e) => e.EventKey + "_status";

    public static string StartedKey(DataEvent e) => e.EventKey + "_timestarted";

    /// <summary>Sorts every event of the list, fixes the statuses that the menu owns and chooses what the entry shows.</summary>
    public static EventEntryChoice Check(DataEventsList list, DateTime now)
    {
        if (SavedData.LoadInt("EventZombie01_status", 0) != 3 && SavedData.LoadInt("EventDesert01_status", 0) == 3)
            SavedData.SaveInt("EventZombie01_status", 3);
        var build = SavedData.LoadInt("idbuild", Garrovar.CONTROL_VERSION);
        var s0 = Garrovar.datetime_now();
        var from = Garrovar.from_seconds(SavedData.LoadInt("install_date", s0));
        EventLocalNotificationUtils.Pending.Clear();
        EventLocalNotificationUtils.CurrentOpened = null;

        List<DataEventRangeDates> finished = [],
            running = [],
            available = [],
            coming = [];
        foreach (var e in list.list_events)
        {
            var status = SavedData.LoadInt(StatusKey(e), 0);
            var length = e.CalculateEndDateTimeSpan();
            if (e.SecondsToOpenFromPreviousEvent > 0)
            {
                if (SavedData.LoadInt(e.PreviousEventClosedToOpenThis + "_status", 0) < 3)
                    continue;
                // Not reset afterwards: the events after this one count from the same moment.
                from = Garrovar.from_seconds(SavedData.LoadInt(e.PreviousEventClosedToOpenThis + "_timestarted", s0 + 1));
            }
            var isDate = e.EventType == DataEvent.DataEventType.DATE;
            var open = e.IsOpen(now, from) || (status <= 1 && e.IsOpenLate(now, from));
            var tooNew = e.MaxIdBuild >= 0 && e.MaxIdBuild < build;
            if (open && status is 0 or 1)
            {
                if (!tooNew)
                    available.Add(new(e, e.CalculateOpenDate(isDate ? now : from), length));
            }
            else if (open && status == 2)
                AddStarted(e, length, running, finished, now, s0, mustHaveBegun: false);
            else if (!open && status is 1 or 2)
                AddStarted(e, length, running, finished, now, s0, mustHaveBegun: true);
            else if (!open && status == 0)
            {
                if (tooNew || (!isDate && now >= e.CalculateOpenDate(from)))
                    continue;
                AddComing(e, e.CalculateOpenDate(isDate ? now : from), length, coming, now);
            }
            else if (!open && status == 3 && isDate)
            {
                SavedData.SaveInt(StatusKey(e), 0);
                AddComing(e, e.CalculateOpenDate(now), length, coming, now);
            }
        }
        return Choose(finished, running, available, coming, now);
    }

    /// <summary>A span in days and hours from a day up, else in hours and minutes.</summary>
    public static string Remaining(TimeSpan rest) =>
        rest.TotalDays < 1
            ? InLanguage(ShortFormat, (int)rest.TotalHours, rest.Minutes)
            : InLanguage(LongFormat, (int)rest.TotalDays, rest.Hours);

    /// <summary>As <see cref="Remaining"/>, but in minutes and seconds under an hour.</summary>
    public static string Until(TimeSpan wait) =>
        wait.TotalHours < 1 ? InLanguage(SecondsFormat, (int)wait.TotalMinutes, wait.Seconds) : Remaining(wait);

    // The units are written as the language writes them on the game's other countdowns: each form is a text of the
    // language table, its English text its key. Its blanks do not break, so that a line too long for a narrow box wraps
    // before the span and never between a figure and its unit.
    private static string InLanguage(string form, int larger, int smaller) =>
        string.Format(CultureInfo.InvariantCulture, LoadLanguage.gettext(form), larger, smaller).Replace(' ', KeptBlank);

    /// <summary>The blank inside a span, which keeps its figures and units on one line.</summary>
    public const char KeptBlank = '\u00A0';

    private static void AddStarted(
        DataEvent e,
        TimeSpan length,
        List<DataEventRangeDates> running,
        List<DataEventRangeDates> finished,
        DateTime now,
        int s0,
        bool mustHaveBegun
    )
    {
        var started = Garrovar.from_seconds(SavedData.LoadInt(StartedKey(e), s0 + 1));
        if (mustHaveBegun && now < started)
            return;
        (now < started + length ? running : finished).Add(new(e, started, length));
    }

    private static void AddComing(DataEvent e, DateTime opens, TimeSpan length, List<DataEventRangeDates> coming, DateTime now)
    {
        var days = (opens - now).TotalDays;
        if (days is >= 0 and < ComingDays)
            coming.Add(new(e, opens, length));
    }

    private static EventEntryChoice Choose(
        List<DataEventRangeDates> finished,
        List<DataEventRangeDates> running,
        List<DataEventRangeDates> available,
        List<DataEventRangeDates> coming,
        DateTime now
    )
    {
        if (finished.Count > 0)
            return new()
            {
                State = Kind.Finished,
                Record = finished[0],
                TimeText = LoadLanguage.gettext("GET REWARDS"),
                NameColour = enumcolores.amarillo,
                TimeColour = enumcolores.amarillo,
            };
        if (running.Count > 0)
        {
            var record = running[0];
            EventLocalNotificationUtils.CurrentOpened = record.Event;
            return new()
            {
                State = Kind.Running,
                Record = record,
                TimeText = LoadLanguage.gettext("WILL BE CLOSED IN") + " " + Remaining(record.StartDate + record.Length - now),
            };
        }
        if (available.Count > 0)
        {
            var record = Earliest(available);
            SavedData.SaveInt(StatusKey(record.Event!), 1);
            EventLocalNotificationUtils.CurrentOpened = record.Event;
            return new()
            {
                State = Kind.Available,
                Record = record,
                TimeText = LoadLanguage.gettext("AVAILABLE NOW") + "!",
                TimeColour = enumcolores.verde_radiactivo,
            };
        }
        if (coming.Count > 0)
        {
            var record = Earliest(coming);
            EventLocalNotificationUtils.Pending.Add(record.Event!);
            return new()
            {
                State = Kind.Coming,
                Record = record,
                TimeText = LoadLanguage.gettext("THIS EVENT WILL BE OPENED IN") + " " + Until(record.StartDate - now),
                NameColour = enumcolores.amarillo,
                TimeColour = enumcolores.rojo,
            };
        }
        // In capitals, as the band's other lines come from the language table; the countdowns' units keep their small letters.
        return new() { TimeText = LoadLanguage.ToUpper(LoadLanguage.gettext("Coming soon")) };
    }

    /// <summary>The earliest, unless a calendar event begins inside its window.</summary>
    private static DataEventRangeDates Earliest(List<DataEventRangeDates> records)
    {
        records.Sort(DataEventRangeDates.Comparer);
        var first = records[0];
        var dated = records.Find(record => record.Event?.EventType == DataEvent.DataEventType.DATE);
        return dated is not null && DateUtils.DateInRange(first.StartDate, first.StartDate + first.Length, dated.StartDate)
            ? dated
            : first;
    }
}
