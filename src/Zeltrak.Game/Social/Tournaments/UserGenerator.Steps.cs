namespace Zeltrak.Game.Social.Tournaments;

// Playing a simulated tournament forward: each user plays the hours of its plan whose time has come.
public static partial class UserGenerator
{
    private const int LastHour = FakeUserBlackboard.Hours - 1;

    /// <summary>Plays the entry's hours up to the simulated time of day: an hour counts at the user's minute, and once a later hour has begun.</summary>
    public static void SimulateUserTimeStep(
        FakeUserEntry entry,
        TimeSpan elapsedDayTime,
        Simulation s,
        TournamentsBotsData? botsData
    )
    {
        var points = WinPoints(s);
        var board = entry.Params!;
        var hour = elapsedDayTime.Hours;
        var minute = elapsedDayTime.Minutes;
        while (hour > board.LastHourPlayed + 1 || (hour > board.LastHourPlayed && minute >= board.MinutesOffset))
        {
            board.LastHourPlayed++;
            PlaySlot(entry, board.LastHourPlayed, points, s.seed, wholeDay: false);
        }
    }

    /// <summary>Plays every hour left in the entry's day at once; its last played hour stays where it was.</summary>
    public static void SimulateCompleteDay(FakeUserEntry entry, Simulation s, TournamentsBotsData? botsData)
    {
        var board = entry.Params!;
        if (board.LastHourPlayed >= LastHour)
            return;
        var points = WinPoints(s);
        for (var slot = board.LastHourPlayed + 1; slot <= LastHour; slot++)
            PlaySlot(entry, slot, points, s.seed, wholeDay: true);
    }

    /// <summary>
    /// One step for the simulated users from <paramref name="first"/> up to, not including, <paramref name="last"/>, once the
    /// clock has moved on: across a day's end each plays out its day, and its skipped days, and gets the new day's plan.
    /// </summary>
    public static void SimulateTimeStep(
        Simulation s,
        int first,
        int last,
        DateTime _from,
        DateTime _to,
        TournamentsBotsData botsData
    )
    {
        if (s.ElapsedTime.Days > s.SimulationDays)
            RollOver(s, first, last, _from, _to, botsData);
        for (var i = first; i < last; i++)
            SimulateUserTimeStep(s.entries[i], s.ElapsedTime, s, botsData);
    }

    /// <summary>The copycats of a range play what the player's progress planned for them; they get no new plans.</summary>
    public static void SimulateCCTimeStep(
        Simulation s,
        int first,
        int last,
        DateTime _from,
        DateTime _to,
        TournamentsBotsData? botsData
    )
    {
        if (s.ElapsedTime.Days > s.SimulationDays)
            for (var i = first; i < last; i++)
                SimulateCompleteDay(s.entries[i], s, botsData);
        for (var i = first; i < last; i++)
            SimulateUserTimeStep(s.entries[i], s.ElapsedTime, s, botsData);
    }

    /// <summary>The step over the whole simulation, <see cref="Simulation.StepSize"/> users a frame.</summary>
    public static IEnumerator SimulateTimeStep(Simulation s, DateTime _from, DateTime _to, TournamentsBotsData botsData)
    {
        var reachesEnd = _to > s.EndTime;
        if (reachesEnd)
            _to = s.EndTime;
        s.ElapsedTime += _to - _from;
        var slices = s.Simulated / s.StepSize;
        for (var i = 0; i < slices; i++)
        {
            SimulateTimeStep(s, i * s.StepSize, (i + 1) * s.StepSize, _from, _to, botsData);
            yield return null;
        }
        SimulateTimeStep(s, slices * s.StepSize, s.Simulated, _from, _to, botsData);
        SimulateCCTimeStep(s, s.Simulated, s.Simulated + s.CopyCatsEntries, _from, _to, botsData);
        s.SimulationDays = s.ElapsedTime.Days;
        if (reachesEnd && !s.Ended)
        {
            s.Ended = true;
            s.NotifyEndSimulation();
        }
    }

    /// <summary>The whole step at once, with the day's event; copycats are not played.</summary>
    public static void SimulateCompleteTimeStep(Simulation s, DateTime _from, DateTime _to, TournamentsBotsData botsData)
    {
        if (_to > s.EndTime)
        {
            if (s.Ended)
                return;
            SimulateCompleteTimeStep(s, _from, s.EndTime, botsData);
            s.Ended = true;
            s.NotifyEndSimulation();
            return;
        }
        s.ElapsedTime += _to - _from;
        if (s.ElapsedTime.Days > s.SimulationDays)
        {
            for (var i = 0; i < s.Simulated; i++)
                SimulateCompleteDay(s.entries[i], s, botsData);
            PlaySkippedDays(s, 0, s.Simulated, _from, botsData);
            s.SimulationDays = s.ElapsedTime.Days;
            PlanNewDay(s, 0, s.Simulated, _to, botsData);
            s.NotifyDayPassed();
        }
        for (var i = 0; i < s.Simulated; i++)
            SimulateUserTimeStep(s.entries[i], s.ElapsedTime, s, botsData);
    }

    private static void RollOver(Simulation s, int first, int last, DateTime from, DateTime to, TournamentsBotsData botsData)
    {
        for (var i = first; i < last; i++)
            SimulateCompleteDay(s.entries[i], s, botsData);
        PlaySkippedDays(s, first, last, from, botsData);
        PlanNewDay(s, first, last, to, botsData);
    }

    private static void PlaySkippedDays(Simulation s, int first, int last, DateTime from, TournamentsBotsData botsData)
    {
        for (var day = s.SimulationDays + 1; day < s.ElapsedTime.Days; day++)
        {
            var weekend = isWeekend(from.AddDays(day));
            for (var i = first; i < last; i++)
            {
                var entry = s.entries[i];
                if (weekend)
                    RecalculateParamsForWeekendForAWholeDay(s.seed, entry, s, botsData);
                else
                    RecalculateParamsForAWholeDay(s.seed, entry, s, botsData);
                SimulateCompleteDay(entry, s, botsData);
            }
        }
    }

    private static void PlanNewDay(Simulation s, int first, int last, DateTime to, TournamentsBotsData botsData)
    {
        var weekend = isWeekend(to);
        for (var i = first; i < last; i++)
            if (weekend)
                RecalculateParamsForWeekend(s.seed, s.entries[i], s, botsData);
            else
                RecalculateParams(s.seed, s.entries[i], s, botsData);
    }

    private static (int Easy, int Medium, int Hard) WinPoints(Simulation s) =>
        s.player is { } player
            ? (player.tier.winPointsOp1, player.tier.winPointsOp2, player.tier.winPointsOp3)
            : (WIN_POINTS_EASY, WIN_POINTS_MID, WIN_POINTS_HARD);

    // A loss is worth a random share of a win against the same kind of opponent; harder users lose closer to a win.
    private static void PlaySlot(
        FakeUserEntry entry,
        int slot,
        (int Easy, int Medium, int Hard) points,
        Random seed,
        bool wholeDay
    )
    {
        var board = entry.Params!;
        int w = board.Wins[slot];
        int l = board.Loses[slot];
        board.Wins[slot] = 0;
        board.Loses[slot] = 0;
        var split = board.GamesDistribution;
        var mediumWins = Math.Min(RoundToInt(split[0] * w), w);
        var mediumLoses = Math.Min(RoundToInt(split[0] * l), l);
        var rest = split[1] + split[2];
        var hardShare = rest > 0 ? split[1] / rest : 0;
        var hardWins = Math.Min(RoundToInt(hardShare * (w - mediumWins)), w - mediumWins);
        var easyWins = w - mediumWins - hardWins;
        var hardLoses = Math.Min(RoundToInt(hardShare * (l - mediumLoses)), l - mediumLoses);
        var easyLoses = Math.Max(0, Math.Max(0, l - mediumLoses) - hardLoses);

        entry.Easy += easyWins;
        entry.Hard += hardWins;
        entry.Medium += mediumWins;
        entry.Wins += w;
        var vip = entry.User?.VIPLevel ?? 0;
        var m = Math.Max(1, (int)vip);
        entry.WinsScore +=
            (int)((float)(m * (points.Easy * easyWins)) + m * (points.Medium * mediumWins)) + m * (points.Hard * hardWins);

        var hardMode = 0.5 - (0.4 - 0.2 * vip);
        var mediumMode = 0.6 - (0.2 - 0.1 * vip);
        for (var i = 0; i < hardLoses; i++)
            entry.LosesScore += (int)(LossShare(seed, wholeDay, hardMode) * points.Hard);
        for (var i = 0; i < mediumLoses; i++)
            entry.LosesScore += (int)(LossShare(seed, wholeDay, mediumMode) * points.Medium);
        for (var i = 0; i < easyLoses; i++)
            entry.LosesScore += (int)(LossShare(seed, wholeDay, 0.5) * points.Easy);
        entry.Score = entry.WinsScore + entry.LosesScore;
    }

    private static double LossShare(Random seed, bool wholeDay, double mode) =>
        wholeDay ? seed.NextDouble() : NextTriangular(seed, 0, 1, mode);

    private static int RoundToInt(double value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
