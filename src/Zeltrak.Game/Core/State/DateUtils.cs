namespace Zeltrak.Game.Core.State;

public static class DateUtils
{
    /// <summary>The device's short date in English, and day/month/year in every other language.</summary>
    public static string ShortDateFormat(DateTime d) =>
        LoadLanguage.language == LoadLanguage.English ? d.ToShortDateString() : $"{d.Day}/{d.Month}/{d.Year}";

    /// <summary>The start is inside the range and the end is not.</summary>
    public static bool DateInRange(DateTime start, DateTime end, DateTime date) => start <= date && date < end;
}
