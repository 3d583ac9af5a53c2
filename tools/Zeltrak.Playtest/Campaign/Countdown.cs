using System.Text.RegularExpressions;

namespace Zeltrak.Playtest.Campaign;

/// <summary>Reads the waits that the screens show, as "01:02:03", "02:03", "1d 4h" or "3h 20m".</summary>
public static partial class Countdown
{
    /// <summary>The wait that a text shows, if it shows one.</summary>
    public static TimeSpan? In(string text)
    {
        if (Clock().Match(text) is { Success: true } clock)
        {
            var parts = clock.Value.Split(':').Select(int.Parse).Reverse().ToArray();
            return TimeSpan.FromSeconds(parts[0] + 60 * parts[1] + (parts.Length > 2 ? 3600 * parts[2] : 0));
        }
        var units = Units().Matches(text);
        if (units.Count == 0)
            return null;
        var seconds = 0L;
        foreach (Match unit in units)
            seconds +=
                long.Parse(unit.Groups[1].Value)
                * char.ToLowerInvariant(unit.Groups[2].Value[0]) switch
                {
                    'd' => 86400,
                    'h' => 3600,
                    'm' => 60,
                    _ => 1,
                };
        return TimeSpan.FromSeconds(seconds);
    }

    /// <summary>The longest wait among these texts, if any shows one.</summary>
    public static TimeSpan? Longest(IEnumerable<string> texts) =>
        texts.Select(In).OfType<TimeSpan>().DefaultIfEmpty().Max() is { Ticks: > 0 } longest ? longest : null;

    [GeneratedRegex(@"\b\d{1,3}(:\d{2}){1,2}\b")]
    private static partial Regex Clock();

    [GeneratedRegex(@"\b(\d+)\s*([dhms])\b", RegexOptions.IgnoreCase)]
    private static partial Regex Units();
}
