/*
 * Makes a nullable date option whose own parser reads the token in the invariant culture and
 * checks it against the limits in ConvertTime, both ends included. A refused value adds an error
 * to the parse result and yields null.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Zeltrak.Desktop;

/// <summary>The --date option of the game's command lines: a date and time that the game's timers can hold.</summary>
public static class DateOption
{
    private const string Example = "2027-01-01T12:00:00Z";
    private const string Day = "yyyy-MM-dd";

    public static Option<DateTimeOffset?> Make(string description) =>
        new("--date")
        {
            HelpName = "DATE",
            Description = description,
            CustomParser = Parse,
        };

    private static DateTimeOffset? Parse(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // Text without an offset is taken as local time, since no style here assumes UTC:
        // 2027-01-01 means midnight in the machine's zone, while a trailing Z fixes the instant.
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var date))
            argument.AddError($"'{text}' is not a date and time such as {Example}.");
        else if (date < ConvertTime.EarliestClock || date > ConvertTime.LatestClock)
            argument.AddError(
                $"'{text}' lies outside the dates that the game's timers can hold: give one from "
                    + $"{ConvertTime.EarliestClock.ToString(Day, CultureInfo.InvariantCulture)} to "
                    + $"{ConvertTime.LatestClock.ToString(Day, CultureInfo.InvariantCulture)}, such as {Example}."
            );
        else
            return date;
        return null;
    }
}
