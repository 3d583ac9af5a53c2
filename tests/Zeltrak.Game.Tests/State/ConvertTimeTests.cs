/*
 * Pins the exact texts ConvertTime makes from seconds and time spans, and the way it reads
 * authored dates back. The formatters differ mainly in how they treat hours beyond a day, so the
 * same durations go through several of them. Language, culture and wall clock are shared state
 * that a test sets before it converts anything.
 */
using System.Globalization;

namespace Zeltrak.Game.Tests.State;

public sealed class ConvertTimeTests : PreparedGame
{
    /// <summary>
    /// 190029 is 2 * 86400 + 17229, and 17229 seconds are 4 h 47 min 9 s. Below 86400 no day is
    /// written, and a negative count shows as zero.
    /// </summary>
    [GameTheory]
    [InlineData(-5, "00:00:00")]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "1d 00:00:00")]
    [InlineData(190029, "2d 04:47:09")]
    [InlineData(191229, "2d 05:07:09")]
    public void The_long_countdown_counts_days(long seconds, string text) =>
        Assert.Equal(text, ConvertTime.convertLongToTimeString(seconds));

    /// <summary>
    /// 97629 seconds are 27 h 7 min 9 s. Two forms keep 27 hours, one turns them into 1d 3h and
    /// drops the rest, and the last leaves out the day and shows 03h.
    /// </summary>
    [GameTheory]
    [InlineData(59, "00:59", "00h:00m:59s", "00m 59s ", "00h:00m:59s")]
    [InlineData(18429, "05:07:09", "05h:07m:09s", "05h 07m ", "05h:07m:09s")]
    [InlineData(97629, "27:07:09", "27h:07m:09s", "1d 3h", "03h:07m:09s")]
    public void The_other_forms_differ_in_what_they_do_with_hours(
        int seconds,
        string brief,
        string units,
        string span,
        string briefSpan
    )
    {
        Assert.Equal(brief, ConvertTime.convertLongToTimeStringShort(seconds));
        Assert.Equal(units, ConvertTime.convertLongToTimeStringText(seconds));
        Assert.Equal(span, ConvertTime.TimeSpanToString(TimeSpan.FromSeconds(seconds)));
        Assert.Equal(briefSpan, ConvertTime.TimeSpanToStringShortVersion(TimeSpan.FromSeconds(seconds)));
    }

    [GameTheory]
    [InlineData("ru", "2д 23ч", "05ч 07м ", "1д 04:47:09")]
    [InlineData("ja", "2日23時間", "05時間07分 ", "1日 04:47:09")]
    [InlineData("fr", "2j 23h", "05h 07min ", "1j 04:47:09")]
    public void Countdowns_write_their_units_in_the_language(string code, string days, string hours, string clock)
    {
        LoadLanguage.change_language_to(code);

        Assert.Equal(
            (days, hours, clock),
            (
                ConvertTime.TimeSpanToString(new TimeSpan(2, 23, 0, 0)),
                ConvertTime.TimeSpanToString(new TimeSpan(5, 7, 9)),
                ConvertTime.convertLongToTimeString(103629)
            )
        );
    }

    [GameFact]
    public void Authored_dates_read_the_same_under_any_regional_setting()
    {
        // The invariant culture is read-only, hence the clone. Its odd separators would upset any
        // parsing that took "/" or ":" from the current culture.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.DateTimeFormat.DateSeparator, culture.DateTimeFormat.TimeSeparator) = (".", "h");
        CultureInfo.CurrentCulture = culture;

        // Day comes first: 2 January 1970 and one second is 86400 + 1.
        Assert.Equal(86401, ConvertTime.convertStringDateToLong(" 02/01/1970 00:00:01 "));
        // 29 February does not exist in 2026, so the day falls back to 28.
        Assert.Equal(new DateTime(2026, 2, 28, 8, 0, 0), ConvertTime.convertStringDateIgnoreYear("29/02/2020 08:00:00"));
        Assert.Equal(-1, ConvertTime.convertStringDateToLong("2020-02-29"));
        Assert.Equal(
            "Wrong datetime format",
            Assert.Throws<FormatException>(() => ConvertTime.convertStringUTCDateIgnoreYear("soon", default)).Message
        );
    }

    [GameFact]
    public void Timestamps_follow_the_wall_clock()
    {
        var stamp = Garrovar.datetime_now();
        Assert.Equal(WallClock.Now, Garrovar.from_seconds(stamp));

        WallClock.Shift(TimeSpan.FromSeconds(90.7));
        Assert.Equal(
            (90, -90),
            (ConvertTime.diference_inseconds_to_timenow(stamp), ConvertTime.diference_inseconds_to_timefuture(stamp))
        );
    }
}
