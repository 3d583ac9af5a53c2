using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The rival-rank league: the player against a small group of simulated rivals over a tournament's season.</summary>
public static partial class RivalRankUtils
{
    private const int TeensFrom = 11;
    private const int TeensTo = 13;

    /// <summary>The player's place from the top, 0 for first.</summary>
    public static int YourRanking;

    /// <summary>The English ordinal suffix of a place; a place below 1 is its own number.</summary>
    public static string GetOrdinal(int num)
    {
        if (num < 1)
            return num.ToString(CultureInfo.InvariantCulture);
        if (num % 100 is >= TeensFrom and <= TeensTo)
            return "th";
        return (num % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }
}
