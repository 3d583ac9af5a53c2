namespace Zeltrak.Game.Social.Tournaments;

// A simulated user's plan for a day: in which hours it plays, and how many of its games there it wins.
public static partial class UserGenerator
{
    private const double PlaysFrom = 0.5;

    /// <summary>A fresh weekday plan for the entry.</summary>
    public static FakeUserEntry RecalculateParams(Random rand, FakeUserEntry entry, Simulation s, TournamentsBotsData botsData) =>
        DrawPlan(rand, entry, s, botsData, botsData.PlayTimeBuckets);

    public static FakeUserEntry RecalculateParamsForWeekend(
        Random rand,
        FakeUserEntry entry,
        Simulation s,
        TournamentsBotsData botsData
    ) => DrawPlan(rand, entry, s, botsData, botsData.PlayTimeBucketsWeekend);

    /// <summary>The plan of a day that a step skips whole; it is drawn as any weekday's.</summary>
    public static FakeUserEntry RecalculateParamsForAWholeDay(
        Random rand,
        FakeUserEntry entry,
        Simulation s,
        TournamentsBotsData botsData
    ) => RecalculateParams(rand, entry, s, botsData);

    public static FakeUserEntry RecalculateParamsForWeekendForAWholeDay(
        Random rand,
        FakeUserEntry entry,
        Simulation s,
        TournamentsBotsData botsData
    ) => RecalculateParamsForWeekend(rand, entry, s, botsData);

    /// <summary>Adds wins to the entry's free room, hours still to come first, then the hours already passed.</summary>
    public static void DistributeWinsAlongHours(FakeUserEntry entry, Simulation s, int wins) =>
        Distribute(entry.Params!, entry.Params!.Wins, wins);

    public static void DistributeLosesAlongHours(FakeUserEntry entry, Simulation s, int loses) =>
        Distribute(entry.Params!, entry.Params!.Loses, loses);

    private static FakeUserEntry DrawPlan(
        Random rand,
        FakeUserEntry entry,
        Simulation s,
        TournamentsBotsData botsData,
        bool[] buckets
    )
    {
        var board = FreshBoard(entry);
        DrawDistribution(rand, board.GamesDistribution);
        board.MinutesOffset = (byte)rand.Next(60);
        board.LastHourPlayed = -1;
        var elapsed = s.ElapsedTime.TotalHours;
        var length = (s.EndTime - s.StartTime).TotalHours;
        var user = entry.User;
        var zone = user?.TimeZone ?? 0;
        for (var hour = 0; hour < FakeUserBlackboard.Hours; hour++)
        {
            var slot = hour - zone;
            if (slot < 0)
                slot += FakeUserBlackboard.Hours;
            if (slot >= buckets.Length || !buckets[slot])
                continue;
            // A window without length is over as soon as it starts.
            var progress = length > 0 ? (float)((elapsed + hour) / length) : 1f;
            if (KindOf(botsData, user?.VIPLevel ?? 0) is not { } kind)
                continue;
            var (decision, drift, games) = kind;
            var mode =
                (float)decision.Min + ((float)decision.Max - (float)decision.Min) * Math.Clamp(drift.Evaluate(progress), 0f, 1f);
            if (NextTriangular(rand, decision.Min, decision.Max, mode) < PlaysFrom)
                continue;
            var cap = games.Evaluate(1f);
            var wins = (int)Math.Round(NextTriangular(rand, 0, cap, games.Evaluate(progress)));
            wins = Math.Clamp(wins, 0, byte.MaxValue);
            board.Wins[slot] = (byte)wins;
            // A curve above its end value can draw more wins than games; the slot then holds no losses.
            board.Loses[slot] = (byte)Math.Clamp((int)(cap - wins), 0, byte.MaxValue);
            board.TotalWins += wins;
        }
        return entry;
    }

    // The new day's plan is written over the entry's own blackboard, whose arrays nothing else holds, so that a day's turn
    // makes no garbage: over a tournament of many thousand users the dropped plans set off collections that held a frame
    // for longer than it lasts. A blackboard whose arrays are not of a plan's size gives way to a new one.
    private static FakeUserBlackboard FreshBoard(FakeUserEntry entry)
    {
        if (
            entry.Params is not { } board
            || board.Wins.Length != FakeUserBlackboard.Hours
            || board.Loses.Length != FakeUserBlackboard.Hours
            || board.GamesDistribution.Length != 3
        )
            return entry.Params = new FakeUserBlackboard();
        Array.Clear(board.Wins);
        Array.Clear(board.Loses);
        board.TotalWins = 0;
        return board;
    }

    private static (TriangleCurve Decision, Curve Drift, Curve Games)? KindOf(TournamentsBotsData bots, byte kind) =>
        kind switch
        {
            Easy => (bots.BasePlayDecisionEasy, bots.ModeDecisionOverTimeEasy, bots.GamesPerHourEasy),
            Medium => (bots.BasePlayDecisionMedium, bots.ModeDecisionOverTimeMedium, bots.GamesPerHourNormal),
            Hard => (bots.BasePlayDecisionHard, bots.ModeDecisionOverTimeHard, bots.GamesPerHourHard),
            _ => null,
        };

    private static void Distribute(FakeUserBlackboard board, byte[] slots, int count)
    {
        var remaining = count;
        if (board.LastHourPlayed < FakeUserBlackboard.Hours - 1)
            for (var slot = board.LastHourPlayed + 1; slot < FakeUserBlackboard.Hours; slot++)
                remaining -= Fill(board, slots, slot, remaining);
        if (remaining >= 1)
            for (var slot = 0; slot <= board.LastHourPlayed; slot++)
                remaining -= Fill(board, slots, slot, remaining);
    }

    private static int Fill(FakeUserBlackboard board, byte[] slots, int slot, int remaining)
    {
        var room = MAX_GAMES_PER_HOUR - board.Wins[slot] - board.Loses[slot];
        var add = Clamp(room, 0, remaining);
        slots[slot] += (byte)add;
        return add;
    }
}
