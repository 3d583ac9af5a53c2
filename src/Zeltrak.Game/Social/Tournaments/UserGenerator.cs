using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments;

/// <summary>
/// Makes the simulated users of the tournaments and their tournaments, plays them, and keeps them in files. It holds no
/// state: every draw comes from the generator passed in, in a fixed order, so that a seed gives the same tournament.
/// </summary>
public static partial class UserGenerator
{
    public const string BASE_NAME = "PLAYER";

    /// <summary>The name lists "Tournaments/players1" to "Tournaments/players4".</summary>
    public const int MAX_FILES = 4;

    public const string TOURNAMENT_FILENAME = "tournament.json";
    public const string USER_GENERATED_FILENAME = "users.json";
    public const byte ENERGY_PER_DAY = 24;
    public const byte BASE_MAX_ENERGY = 6;
    public const byte BASE_GAMES_PER_HOUR = 1;
    public const byte BASE_VICTORIES = 8;

    /// <summary>Wins and losses that one hour slot can hold.</summary>
    public const byte MAX_GAMES_PER_HOUR = 12;

    public const byte MAX_GAMES_PER_HOUR_WEEKEND = 12;
    public const byte GAME_HOURS_PER_DAY = 8;
    public const byte GAME_HOURS_WEEKENDS = 16;
    public const byte MAX_VIP_LEVEL = 2;
    public const byte BASE_VIP_LEVEL = 1;

    /// <summary>The most likely share of a user's results against medium opponents.</summary>
    public const double NORMAL_GAMES_PERCENTAGE = 0.8;

    public const float SIMULATED_PARTICIPANTS_PERC = 0.9f;

    /// <summary>The share of copycats in a tournament made of copycats and padding alone.</summary>
    public const float COPYCATS_PERCENTAGE = 0.75f;

    /// <summary>Points of a win against the easy, the medium and the hard opponent, when no player sets them.</summary>
    public const int WIN_POINTS_EASY = 250;
    public const int WIN_POINTS_MID = 500;
    public const int WIN_POINTS_HARD = 900;

    public const float WIN_MUL_FACTOR = 2.0f;
    public const double MIN_PLAY_DECISION = 0.25;
    public const double MAX_PLAY_DECISION = 0.8;
    public const byte TIMEZONES = 24;

    /// <summary>The two separators of a shortened name: a full stop and a space.</summary>
    public const string SEPS = ". ";

    /// <summary>Users made from a name list at most; anonymous users come on top.</summary>
    public const int MAX_USERS = 10000;

    public const int ANONYMOUS_USERS = 2000;

    private const int FirstNameNumber = 10000;
    private const int NameNumbersEnd = 20000;
    private const int FirstSuffix = 2000;
    private const int SuffixesEnd = 5000;
    private const int FirstEveningHour = 16;

    /// <summary>By hour slot, the hours that the debug view shows as play hours: the evening.</summary>
    public static readonly bool[] TIME_DISTRIBUTION = EveningHours();

    public static readonly bool[] TIME_DISTRIBUTION_WEEKENDS = EveningHours();

    /// <summary>"PLAYER" and a number from 10000 to 19999.</summary>
    public static string GeneratePlayerName()
    {
        var random = FreshGenerator();
        return BASE_NAME + random.Next(FirstNameNumber, NameNumbersEnd).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A generator of its own, seeded from the game's chance so that a seeded game stays repeatable.</summary>
    public static Random FreshGenerator() => new(Dice.Range(int.MinValue, int.MaxValue));

    /// <summary>One draw from the triangular distribution with minimum <paramref name="a"/>, maximum <paramref name="b"/> and mode <paramref name="c"/>.</summary>
    public static double NextTriangular(Random r, double a, double b, double c)
    {
        var u = r.NextDouble();
        return (c - a) / (b - a) > u ? a + Math.Sqrt(u * (b - a) * (c - a)) : b - Math.Sqrt((1 - u) * (b - a) * (b - c));
    }

    public static double Tri(Random r, TriangleCurve curve) => NextTriangular(r, curve.Min, curve.Max, curve.Mode);

    public static void Shuffle<T>(Random rng, List<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = rng.Next(n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }

    public static void Shuffle<T>(Random rng, T[] list)
    {
        for (var n = list.Length; n > 1; n--)
        {
            var k = rng.Next(n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }

    /// <summary>Shuffles the places from <paramref name="start"/> up to, not including, <paramref name="end"/>.</summary>
    public static void Shuffle<T>(Random rng, List<T> list, int start, int end)
    {
        while (end - start > 1)
        {
            var k = start + rng.Next(end - start);
            end--;
            (list[end], list[k]) = (list[k], list[end]);
        }
    }

    /// <summary>
    /// A variant of a name: one word gets a number; of several words in shuffled order one is kept whole and the others
    /// shrink to initials ("A.L.Moss", "Ann L.M.", "A Lee M").
    /// </summary>
    public static string generateName(string name, Random rand)
    {
        var words = name.Trim().Split(' ').ToList();
        if (words.Count == 1)
            return string.Format(CultureInfo.InvariantCulture, "{0}{1}", words[0], rand.Next(FirstSuffix, SuffixesEnd));
        Shuffle(rand, words);
        var separator = SEPS[rand.Next(2)];
        var kept = rand.Next(0, words.Count);
        var result = new System.Text.StringBuilder();
        for (var i = 0; i < kept; i++)
            result.Append(Initial(words[i])).Append(separator);
        result.Append(words[kept]);
        if (kept == words.Count - 1)
            return result.ToString();
        result.Append(' ');
        for (var i = kept + 1; i < words.Count - 1; i++)
            result.Append(Initial(words[i])).Append(separator);
        result.Append(Initial(words[^1]));
        if (separator == '.')
            result.Append('.');
        return result.ToString();
    }

    /// <summary>The error function, to within 1.5e-7.</summary>
    public static double Erf(double x)
    {
        var t = 1 / (1 + 0.3275911 * Math.Abs(x));
        var poly = t * (0.254829592 + t * (-0.284496736 + t * (1.421413741 + t * (-1.453152027 + t * 1.061405429))));
        return Math.Sign(x) * (1 - poly * Math.Exp(-x * x));
    }

    /// <summary>A standard normal deviate; the mean and spread are not applied.</summary>
    public static double NextGaussian(Random r, double mu, double sigma)
    {
        var u1 = r.NextDouble();
        var u2 = r.NextDouble();
        return Math.Sqrt(-2 * Math.Log(u1)) * Math.Cos(2 * Math.PI * u2);
    }

    /// <summary>The larger of <paramref name="min"/> and the smaller of the value and <paramref name="max"/>.</summary>
    public static int Clamp(int value, int min, int max) => Math.Max(min, Math.Min(value, max));

    public static bool isWeekend(DateTime time) => time.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    // Two spaces in a row leave an empty word, which has no initial and so adds nothing.
    private static string Initial(string word) => word.Length == 0 ? "" : word[..1];

    private static bool[] EveningHours() => [.. Enumerable.Range(0, TIMEZONES).Select(hour => hour >= FirstEveningHour)];
}
