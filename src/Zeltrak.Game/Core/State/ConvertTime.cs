using System.Globalization;

namespace Zeltrak.Game.Core.State;

/// <summary>
/// Timestamps and countdown texts. A timestamp is the whole seconds since 1970 on the local wall clock, in
/// 32 bits: every saved timer holds one, so neither the zone nor the width may change.
/// </summary>
public static class ConvertTime
{
    private const string DateFormat = "dd/MM/yyyy HH:mm:ss";
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;
    private const string DaysAndClock = "{0}d {1}";
    private const string DaysAndHours = "{0}d {1}h";
    private const string HoursAndMinutes = "{0}h {1}m ";
    private const string MinutesAndSeconds = "{0}m {1}s ";
    private const string HoursMinutesSeconds = "{0}h:{1}m:{2}s";

    internal static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The first and last clock that the game takes: a timestamp's 32 bits of seconds run out in January 2038, and a day at
    /// either end leaves room for any zone.
    /// </summary>
    public static readonly DateTimeOffset EarliestClock = new(1970, 1, 2, 0, 0, 0, TimeSpan.Zero);

    /// <inheritdoc cref="EarliestClock"/>
    public static readonly DateTimeOffset LatestClock = new(2037, 12, 31, 23, 59, 59, TimeSpan.Zero);

    public static long convert_seconds_timenow() => convert_seconds(WallClock.Now);

    /// <summary>A moment beyond what 32 bits hold gives the nearest end rather than a number wrapped round to the far side.</summary>
    public static long convert_seconds(DateTime mytime) =>
        (int)Math.Clamp((mytime - Epoch).Ticks / TimeSpan.TicksPerSecond, int.MinValue, int.MaxValue);

    /// <summary>Seconds that have passed since a timestamp.</summary>
    public static long diference_inseconds_to_timenow(long timeref) => convert_seconds_timenow() - timeref;

    /// <summary>Seconds left until a timestamp; negative once it has passed.</summary>
    public static long diference_inseconds_to_timefuture(long timeref) => timeref - convert_seconds_timenow();

    /// <summary>The timestamp of a "dd/MM/yyyy HH:mm:ss" text; -1 when it has another form.</summary>
    public static long convertStringDateToLong(string? datestring) =>
        TryParse(datestring, out var date) ? convert_seconds(date) : -1;

    /// <summary>The text's day and time, moved into the current year.</summary>
    public static DateTime convertStringDateIgnoreYear(string datestring)
    {
        var date = Parse(datestring);
        return date.AddYears(WallClock.Now.Year - date.Year);
    }

    public static long convertStringDateToTicksIgnoreYear(string datestring) => convertStringDateIgnoreYear(datestring).Ticks;

    /// <summary>The text's date read as universal time. Despite the name, its year is kept.</summary>
    public static DateTime convertStringUTCDateIgnoreYear(string datestring, DateTime now) =>
        DateTime.SpecifyKind(Parse(datestring), DateTimeKind.Utc);

    /// <summary>"05:07:09", or "2d 05:07:09" from one day on.</summary>
    public static string convertLongToTimeString(long diference_inseconds)
    {
        var total = (int)Math.Max(0, diference_inseconds);
        var (hours, minutes, seconds) = Split(total % SecondsPerDay);
        var clock = $"{hours:00}:{minutes:00}:{seconds:00}";
        return total < SecondsPerDay ? clock : InLanguage(DaysAndClock, total / SecondsPerDay, clock);
    }

    /// <summary>"07:09", or "27:07:09" from one hour on.</summary>
    public static string convertLongToTimeStringShort(long diference_inseconds)
    {
        var (hours, minutes, seconds) = Split((int)diference_inseconds);
        return hours < 1 ? $"{minutes:00}:{seconds:00}" : $"{hours:00}:{minutes:00}:{seconds:00}";
    }

    /// <summary>"27h:07m:09s".</summary>
    public static string convertLongToTimeStringText(long diference_inseconds)
    {
        var (hours, minutes, seconds) = Split((int)diference_inseconds);
        return WithUnits(hours, minutes, seconds);
    }

    /// <summary>The two largest units: "2d 5h", "05h 07m " or "07m 09s ".</summary>
    public static string TimeSpanToString(TimeSpan ts) =>
        ts.Days >= 1 ? InLanguage(DaysAndHours, ts.Days, ts.Hours)
        : ts.Hours >= 1 ? InLanguage(HoursAndMinutes, $"{ts.Hours:00}", $"{ts.Minutes:00}")
        : InLanguage(MinutesAndSeconds, $"{ts.Minutes:00}", $"{ts.Seconds:00}");

    /// <summary>"02h:03m:04s"; whole days are dropped.</summary>
    public static string TimeSpanToStringShortVersion(TimeSpan ts) => WithUnits(ts.Hours, ts.Minutes, ts.Seconds);

    private static string WithUnits(int hours, int minutes, int seconds) =>
        InLanguage(HoursMinutesSeconds, $"{Math.Max(0, hours):00}", $"{minutes:00}", $"{seconds:00}");

    // The units' letters are the language's own: each form is a text of the language table, its English text its key.
    private static string InLanguage(string form, params object[] numbers) =>
        string.Format(CultureInfo.InvariantCulture, LoadLanguage.gettext(form), numbers);

    private static (int Hours, int Minutes, int Seconds) Split(int seconds) =>
        (seconds / SecondsPerHour, seconds % SecondsPerHour / SecondsPerMinute, seconds % SecondsPerMinute);

    private static DateTime Parse(string text) =>
        TryParse(text, out var date) ? date : throw new FormatException("Wrong datetime format");

    // Authored dates must read the same under every regional setting.
    private static bool TryParse(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date);
}
