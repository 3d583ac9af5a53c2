/*
 * Sets up a Simulation and keeps the player and the copycats in it up to date. The order of
 * s.entries is a contract: hard, medium and easy simulated users, then copycats, then padding,
 * with the player at index Total; the counters beside it are the borders by which the steps,
 * UpdateCopycats and the opponent selection find their ranges. A tournament is generated first,
 * AddPlayerDataToSimulation follows, and UpdatePlayerData or UpdatePlayerName come after that. The
 * generator passed in becomes s.seed, so generation and later play draw from one stream.
 */
namespace Zeltrak.Game.Social.Tournaments;

// Generating a simulated tournament, its start scores, the player's entry, the copycats and the opponents' names.
public static partial class UserGenerator
{
    public const string NotInSimulation = "The player is not part of the simulation";

    private const float PaddingScoredShare = 0.3f;
    private const double HardShareOfRest = 0.7;

    public static Simulation GenerateTournament(
        int id,
        FakeUsersList users,
        Random rand,
        DateTime startTime,
        DateTime end,
        TriangleCurve _paramsForParticipants,
        TriangleCurve percentageSimulated,
        TriangleCurve _paramsForHard,
        TriangleCurve _paramsForMid,
        float CopyCatsPercentage,
        TournamentsBotsData botsData
    )
    {
        var s = NewSimulation(rand, startTime, end);
        s.id = id;
        // Shuffles the caller's lists in place; taking users from the front is then a random
        // choice, and AddFollowers can go on where the simulated ones stopped.
        ShuffleKinds(users, rand);
        var total = Math.Min((int)Tri(rand, _paramsForParticipants), users.users.Count);
        // With total 1000 and draws of 0.9, 0.25 and 0.5, 900 are simulated: 225 hard, 450 medium
        // and the remaining 225 easy. A CopyCatsPercentage of 0.75 then makes 75 of the other 100
        // copycats and leaves 25 as padding.
        var simulated = (int)(total * Tri(rand, percentageSimulated));
        var hard = Math.Min((int)(Tri(rand, _paramsForHard) * simulated), users.hard.Count);
        var medium = Math.Min((int)(Tri(rand, _paramsForMid) * simulated), users.medium.Count);
        var weekend = isWeekend(startTime);
        AddSimulated(s, users.hard, hard, rand, botsData, weekend);
        s.HardcoreEntries = hard;
        AddSimulated(s, users.medium, medium, rand, botsData, weekend);
        s.AverageEntries = medium;
        var casual = simulated - hard - medium;
        // The runner's curves keep the easy users within their group; past its end there is nobody more to take.
        AddSimulated(s, users.easy, Math.Min(casual, users.easy.Count), rand, botsData, weekend);
        s.CasualEntries = casual;

        var others = total - simulated;
        s.CopyCatsEntries = (int)(others * CopyCatsPercentage);
        s.PaddingEntries = others - s.CopyCatsEntries;
        s.Simulated = simulated;
        AddFollowers(s, users, rand, others, Math.Max(casual, 0), medium, hard);

        // Padding stands last, so raising the bound below by this draw lets some of it start with
        // points: 25 padding entries give a limit of 7, hence 0 to 6 scored.
        var scoredPadding = rand.Next(0, (int)(s.PaddingEntries * PaddingScoredShare));
        var scored = Math.Min(simulated + s.CopyCatsEntries + scoredPadding, s.entries.Count);
        for (var i = 0; i < scored; i++)
            InitScore(s, s.entries[i]);
        // Only a population whose kinds hold fewer users than the whole runs out early; the entries made are the tournament.
        s.Total = Math.Min(total, s.entries.Count);
        return s;
    }

    /// <summary>A tournament of copycats and padding alone.</summary>
    public static Simulation GenerateCCTournament(
        FakeUsersList users,
        Random rand,
        DateTime startTime,
        DateTime end,
        TriangleCurve _paramsForParticipants
    )
    {
        var s = NewSimulation(rand, startTime, end);
        ShuffleKinds(users, rand);
        var total = Math.Min((int)Tri(rand, _paramsForParticipants), users.users.Count);
        s.CopyCatsEntries = (int)(total * COPYCATS_PERCENTAGE);
        // Copycats and padding are made alike; only their place against CopyCatsEntries tells them
        // apart. Of 200 entries the first 150 are copycats.
        AddFollowers(s, users, rand, total, 0, 0, 0);
        s.Total = total;
        s.PaddingEntries = total - s.CopyCatsEntries;
        return s;
    }

    /// <summary>A plan with an opponent split and a minute, and nothing planned.</summary>
    public static FakeUserBlackboard createEmptyBlackBoard(Random rand)
    {
        var board = new FakeUserBlackboard();
        DrawDistribution(rand, board.GamesDistribution);
        board.MinutesOffset = (byte)rand.Next(60);
        // The steps play LastHourPlayed + 1 next, so -1 makes hour 0 the first one.
        board.LastHourPlayed = -1;
        return board;
    }

    /// <summary>A small random start: one win or one loss, worth more for harder users.</summary>
    public static void InitScore(Simulation s, FakeUserEntry entry)
    {
        var vip = entry.User?.VIPLevel ?? 0;
        var x = DrawResult(s.seed, vip);
        // The split holds the medium, hard and easy shares in that order. With 0.7, 0.2 and 0.1, r
        // = 0.75 lies past 0.7 but below 0.9 and means a hard opponent.
        var split = entry.Params!.GamesDistribution;
        var c0 = split[0];
        var c1 = split[0] + split[1];
        var r = s.seed.NextDouble();
        if (x >= 0.5)
        {
            var points =
                r < c0 ? WIN_POINTS_MID
                : r < c1 ? WIN_POINTS_HARD
                : WIN_POINTS_EASY;
            entry.WinsScore += (int)(float)(Math.Max(1, (int)vip) * points);
        }
        else
        {
            // The mode grows with the level, as in PlaySlot: the share of the 900 points for a
            // lost hard game peaks at 0.1 for level 0 and at 0.5 for level 2.
            var (points, mode) =
                r < c0 ? (WIN_POINTS_MID, 0.4 + 0.1 * vip)
                : r < c1 ? (WIN_POINTS_HARD, 0.1 + 0.2 * vip)
                : (WIN_POINTS_EASY, 0.5);
            entry.LosesScore += (int)(NextTriangular(s.seed, 0, 1, mode) * points);
        }
        entry.Score = entry.WinsScore + entry.LosesScore;
    }

    /// <summary>Puts the player last, at <see cref="Simulation.Total"/>, reusing its entry when it is there.</summary>
    public static void AddPlayerDataToSimulation(Simulation s, PlayerData data)
    {
        var user = new FakeUser(data.Name ?? "");
        // The first call finds exactly Total entries and appends one; a later call finds the
        // player's entry there and overwrites it.
        if (s.entries.Count == s.Total)
            s.entries.Add(new FakeUserEntry());
        var entry = s.entries[s.Total];
        entry.User = user;
        CopyRecord(entry, data);
        s.player = data;
    }

    /// <summary>Takes the player's record; each copycat answers a rise of the player's points with one result.</summary>
    /// <exception cref="InvalidOperationException">The player has no entry.</exception>
    public static void UpdatePlayerData(Simulation sim, PlayerData data)
    {
        // Must be worked out before UpdatePlayerName replaces sim.player. Going from 1500 to 2000
        // points is a rise of 500; an equal or lower score leaves the copycats alone.
        var rise = data.Score - (sim.player?.Score ?? 0);
        UpdatePlayerName(sim, data);
        if (rise > 0)
            UpdateCopycats(sim, rise);
    }

    /// <inheritdoc cref="UpdatePlayerData"/>
    public static void UpdatePlayerName(Simulation sim, PlayerData data)
    {
        // Checked before anything is changed, so a failed call leaves the simulation as it was.
        if (sim.entries.Count <= sim.Total)
            throw new InvalidOperationException(NotInSimulation);
        sim.player = data;
        var entry = sim.entries[sim.Total];
        entry.User = new FakeUser(data.Name ?? "");
        CopyRecord(entry, data);
    }

    /// <summary>Every copycat gets one win or one loss in its next free hour, however far the player rose.</summary>
    public static void UpdateCopycats(Simulation sim, int scoreDiff)
    {
        for (var i = sim.Simulated; i < sim.Simulated + sim.CopyCatsEntries; i++)
        {
            var copycat = sim.entries[i];
            if (DrawResult(sim.seed, copycat.User?.VIPLevel ?? 0) >= 0.5)
                DistributeWinsAlongHours(copycat, sim, 1);
            else
                DistributeLosesAlongHours(copycat, sim, 1);
        }
    }

    public static string SelectHardcoreOponentFromTournament(Simulation s) => NameAt(s, 0, s.HardcoreEntries);

    public static string SelectAverageOponentFromTournament(Simulation s) =>
        NameAt(s, s.HardcoreEntries, s.HardcoreEntries + s.AverageEntries);

    public static string SelectEasyOponentFromTournament(Simulation s) =>
        NameAt(s, s.HardcoreEntries + s.AverageEntries, s.HardcoreEntries + s.AverageEntries + s.CasualEntries);

    // An empty group gives the first place after its own.
    private static string NameAt(Simulation s, int from, int to)
    {
        // Math.Max keeps the bounds in order, since Next throws when the upper one is lower. The
        // draw comes from s.seed, so picking an opponent also shifts what later steps draw.
        var index = s.seed.Next(from, Math.Max(from, to));
        return index < s.entries.Count ? s.entries[index].User?.Name ?? s.entries[index].Username ?? "" : "";
    }

    private static Simulation NewSimulation(Random rand, DateTime startTime, DateTime end) =>
        new()
        {
            seed = rand,
            SimulationDays = 0,
            StartTime = startTime,
            EndTime = end,
            ElapsedTime = TimeSpan.Zero,
        };

    private static void ShuffleKinds(FakeUsersList users, Random rand)
    {
        Shuffle(rand, users.hard);
        Shuffle(rand, users.medium);
        Shuffle(rand, users.easy);
    }

    private static void AddSimulated(
        Simulation s,
        List<FakeUser> group,
        int count,
        Random rand,
        TournamentsBotsData botsData,
        bool weekend
    )
    {
        for (var i = 0; i < count; i++)
        {
            var entry = new FakeUserEntry { Score = 0, User = group[i] };
            if (weekend)
                RecalculateParamsForWeekend(rand, entry, s, botsData);
            else
                RecalculateParams(rand, entry, s, botsData);
            s.entries.Add(entry);
        }
    }

    // Copycats and padding come from the users that the simulated entries left, from a kind drawn each time.
    private static void AddFollowers(
        Simulation s,
        FakeUsersList users,
        Random rand,
        int count,
        int easyTaken,
        int mediumTaken,
        int hardTaken
    )
    {
        // Next is the index of the group's first user not yet entered; it starts at the number
        // taken, so the simulated users are not picked again. A group with nobody left stays out.
        var pool = new List<(List<FakeUser> Group, int Next)>();
        if (easyTaken < users.easy.Count)
            pool.Add((users.easy, easyTaken));
        if (mediumTaken < users.medium.Count)
            pool.Add((users.medium, mediumTaken));
        if (hardTaken < users.hard.Count)
            pool.Add((users.hard, hardTaken));
        for (var i = 0; i < count; i++)
        {
            var entry = new FakeUserEntry { Params = createEmptyBlackBoard(rand), Score = 0 };
            if (pool.Count == 0)
                break;
            var pick = rand.Next(pool.Count);
            var (group, next) = pool[pick];
            entry.User = group[next];
            // The tuple is a copy, so the advanced index has to be stored back; a used-up group
            // leaves the pool before its index passes the end.
            if (next + 1 >= group.Count)
                pool.RemoveAt(pick);
            else
                pool[pick] = (group, next + 1);
            s.entries.Add(entry);
        }
    }

    // Below 0.5 a loss, from 0.5 a win; harder users win more often.
    private static double DrawResult(Random random, int vip)
    {
        // Level 0 peaks at 0 with top 0.75, level 1 at 0.25 with 0.8, level 2 at 0.5 with 0.85; a
        // win is then about 11, 20 and 41 percent likely.
        var mode = Math.Max(0, 0.25 + 0.25 * (vip - 1));
        var top = Math.Max(0, 0.8 + 0.05 * (vip - 1));
        return NextTriangular(random, 0, top, mode);
    }

    private static void DrawDistribution(Random rand, double[] split)
    {
        // hard is drawn from what medium leaves, so the three shares add up to 1: medium 0.8
        // leaves 0.2, with hard most likely 0.14. PlaySlot and InitScore rely on this index order.
        var medium = NextTriangular(rand, 0, 1, NORMAL_GAMES_PERCENTAGE);
        var hard = NextTriangular(rand, 0, 1 - medium, HardShareOfRest * (1 - medium));
        split[0] = medium;
        split[1] = hard;
        split[2] = 1 - medium - hard;
    }

    private static void CopyRecord(FakeUserEntry entry, PlayerData data)
    {
        // Replaces the figures rather than adding to them. WinsScore and LosesScore are not
        // touched, so the player's Score is not their sum.
        entry.Wins = data.Victories;
        entry.Hard = data.Hard;
        entry.Medium = data.Normal;
        entry.Easy = data.Easy;
        entry.Score = data.Score;
    }
}
