using System.Globalization;

namespace Zeltrak.Game.Core.State;

public static class DateUtils
{
    /// <summary>The device's short date in English, and day/month/year in every other language.</summary>
    public static string ShortDateFormat(DateTime d) =>
        LoadLanguage.language == LoadLanguage.English ? d.ToShortDateString() : $"{d.Day}/{d.Month}/{d.Year}";

    /// <summary>The start is inside the range and the end is not.</summary>
    public static bool DateInRange(DateTime start, DateTime end, DateTime date) => start <= date && date < end;

    /// <summary>
    /// A date's long form and its short time, "{0}, {1}", in the device's patterns but with the day and month names of the game's
    /// language: an English game on a German system writes "Wednesday, 11. March 2026, 02:00", not the German names.
    /// </summary>
    public static string LongDateAndTime(DateTime date)
    {
        var format = Words(CultureInfo.CurrentCulture.DateTimeFormat);
        return $"{date.ToString(format.LongDatePattern, format)}, {date.ToString(format.ShortTimePattern, format)}";
    }

    private static DateTimeFormatInfo Words(DateTimeFormatInfo device)
    {
        if (LanguageCulture() is not { } language)
            return device;
        var words = language.DateTimeFormat;
        var format = (DateTimeFormatInfo)device.Clone();
        format.DayNames = words.DayNames;
        format.AbbreviatedDayNames = words.AbbreviatedDayNames;
        format.MonthNames = words.MonthNames;
        format.AbbreviatedMonthNames = words.AbbreviatedMonthNames;
        format.MonthGenitiveNames = words.MonthGenitiveNames;
        format.AbbreviatedMonthGenitiveNames = words.AbbreviatedMonthGenitiveNames;
        format.AMDesignator = words.AMDesignator;
        format.PMDesignator = words.PMDesignator;
        return format;
    }

    private static CultureInfo? LanguageCulture()
    {
        if (LoadLanguage.language.Length == 0)
            return null;
        try
        {
            return CultureInfo.GetCultureInfo(LoadLanguage.language);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
