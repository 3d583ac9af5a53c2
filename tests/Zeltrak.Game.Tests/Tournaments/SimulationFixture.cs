/*
 * Builds the repeatable inputs of the simulation tests: users, bot settings, whole tournaments and
 * hand-made entries. Randomness comes from fixed seeds and the drawn quantities from curves
 * without spread, so a test can state exact numbers. There are two ways in: Population feeds
 * Tournament for a run through the real generator, while Entry feeds Holding for a tournament
 * small enough to follow step by step.
 */
namespace Zeltrak.Game.Tests.Tournaments;

/// <summary>Small populations, bots and tournaments for the simulation's tests.</summary>
internal static class SimulationFixture
{
    /// <summary>A Monday.</summary>
    public static readonly DateTime Monday = new(2026, 3, 9, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// All three parameters are equal, so the curve has no width and a draw can give just this
    /// value.
    /// </summary>
    public static TriangleCurve Fixed(double value) => new(value, value, value);

    /// <summary>Every hour a play hour, every user always plays, and a playing hour holds <paramref name="games"/> games of which that many are the mode of the wins.</summary>
    public static TournamentsBotsData EveryHour(float games = 2f) =>
        new()
        {
            PlayTimeBuckets = [.. Enumerable.Repeat(true, 24)],
            PlayTimeBucketsWeekend = [.. Enumerable.Repeat(true, 24)],
            BasePlayDecisionEasy = new(0.6, 0.9, 0.7),
            BasePlayDecisionMedium = new(0.6, 0.9, 0.7),
            BasePlayDecisionHard = new(0.6, 0.9, 0.7),
            GamesPerHourEasy = Curve.Constant(games),
            GamesPerHourNormal = Curve.Constant(games),
            GamesPerHourHard = Curve.Constant(games),
        };

    /// <summary>
    /// The names are unique and run from User00000 upwards. The second curve takes medium as a
    /// share of what hard leaves, scaled by 0.9: the defaults give 0.3 * 0.9 / 0.9 = 0.3, while
    /// hard 0.4 would give 0.45. Keep hard below 1, or the division breaks down.
    /// </summary>
    public static FakeUsersList Population(int count, double hard = 0.1, double medium = 0.3) =>
        UserGenerator.GenerateFakeUsersFromNames(
            [.. Enumerable.Range(0, count).Select(i => $"User{i:D5}")],
            new Random(11),
            Fixed(hard),
            Fixed(medium * 0.9 / (1 - hard))
        );

    /// <summary>
    /// The id is 7 throughout, which tests of saved files rely on. The shares of hard and medium
    /// default to the same numbers as in Population, so change them in both places together.
    /// </summary>
    public static Simulation Tournament(
        FakeUsersList users,
        int participants,
        DateTime start,
        TournamentsBotsData bots,
        double simulated = 0.9,
        double hard = 0.1,
        double medium = 0.3,
        int days = 2,
        int seed = 5
    ) =>
        UserGenerator.GenerateTournament(
            7,
            users,
            new Random(seed),
            start,
            start.AddDays(days),
            Fixed(participants),
            Fixed(simulated),
            Fixed(hard),
            Fixed(medium),
            0.5f,
            bots
        );

    /// <summary>An entry with a plan of its own, for the steps.</summary>
    public static FakeUserEntry Entry(byte vip, double[] split, sbyte lastHour = -1, byte minutes = 0) =>
        new()
        {
            User = new FakeUser("Solo") { VIPLevel = vip },
            Params = new FakeUserBlackboard
            {
                GamesDistribution = [.. split],
                LastHourPlayed = lastHour,
                MinutesOffset = minutes,
            },
        };

    /// <summary>
    /// Skips the generator: Simulated and Total both equal the number of entries given, so there is
    /// no padding, and the window is three days from Monday.
    /// </summary>
    public static Simulation Holding(params FakeUserEntry[] entries) =>
        new()
        {
            seed = new Random(1),
            entries = [.. entries],
            Simulated = entries.Length,
            Total = entries.Length,
            StartTime = Monday,
            EndTime = Monday.AddDays(3),
        };
}
