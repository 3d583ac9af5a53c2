/*
 * Saves a Simulation as text and restores it, in two separate formats. SerializeSimulationJson
 * streams typed JSON that LoadSimulationFromJson parses, while SerializeSimulation builds a node
 * tree with text values that LoadSimulation reads back. The two use different key names, so a key
 * changed in a writer must change in its own reader too. Neither stores more of an entry's user
 * than the name, so both loaders index the given population by name and attach the users again.
 * Elapsed time goes through ElapsedText and ParseElapsed in both, and start and end through file
 * times.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zeltrak.Game.Social.Tournaments;

// The running tournament in tournament.json. An entry keeps only its user's name, and is linked back to the population when read.
public static partial class UserGenerator
{
    /// <summary>The file's text; fills in the record's file times and elapsed text first.</summary>
    public static string SerializeSimulationJson(Simulation s)
    {
        // These three fields are derived from ElapsedTime, StartTime and EndTime, and have to be
        // set before the writer reads them below. Saving therefore changes the record passed in,
        // though its actual times stay as they were.
        s.ElapsedTimeString = ElapsedText(s.ElapsedTime);
        s.StartTimeFileTime = ToFileTime(s.StartTime);
        s.EndTimeFileTime = ToFileTime(s.EndTime);
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes what it still holds into the
        // buffer. Reading the buffer before that could give cut-off JSON.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray("entries");
            // The whole list is written, whatever Total says; the tree form stops after Total
            // entries.
            foreach (var entry in s.entries)
                WriteEntry(json, entry);
            json.WriteEndArray();
            json.WritePropertyName("player");
            WritePlayer(json, s.player);
            json.WriteNumber("HardcoreEntries", s.HardcoreEntries);
            json.WriteNumber("AverageEntries", s.AverageEntries);
            json.WriteNumber("CasualEntries", s.CasualEntries);
            json.WriteNumber("Simulated", s.Simulated);
            json.WriteNumber("Total", s.Total);
            json.WriteNumber("LevelCombatEntered", s.LevelCombatEntered);
            json.WriteNumber("CopyCatsEntries", s.CopyCatsEntries);
            json.WriteNumber("PaddingEntries", s.PaddingEntries);
            json.WriteNumber("StartTimeFileTime", s.StartTimeFileTime);
            json.WriteNumber("EndTimeFileTime", s.EndTimeFileTime);
            json.WriteString("ElapsedTimeString", s.ElapsedTimeString);
            json.WriteNumber("SimulationDays", s.SimulationDays);
            json.WriteBoolean("Ended", s.Ended);
            json.WriteNumber("StepSize", s.StepSize);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The record read from the file's text, with the given generator; the player is put in by the caller.</summary>
    /// <exception cref="JsonException">The text is no JSON.</exception>
    /// <exception cref="FormatException">The text is no tournament, or its elapsed time is missing or unreadable.</exception>
    public static Simulation LoadSimulationFromJson(string json, FakeUsersList users, Random seed)
    {
        // The document is released when the method returns, so everything is read out of it before
        // then; the entries are gathered into a real list, not left as a lazy query.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        // TryGetProperty throws InvalidOperationException on anything but an object. Checking
        // first makes valid JSON such as [] fail with the documented FormatException.
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("A tournament file holds one object");
        // The id is not part of this format, so the record keeps the one a new Simulation has.
        var s = new Simulation
        {
            seed = seed,
            HardcoreEntries = (int)NumberOf(root, "HardcoreEntries"),
            AverageEntries = (int)NumberOf(root, "AverageEntries"),
            CasualEntries = (int)NumberOf(root, "CasualEntries"),
            Simulated = (int)NumberOf(root, "Simulated"),
            Total = (int)NumberOf(root, "Total"),
            CopyCatsEntries = (int)NumberOf(root, "CopyCatsEntries"),
            PaddingEntries = (int)NumberOf(root, "PaddingEntries"),
            StartTimeFileTime = NumberOf(root, "StartTimeFileTime"),
            EndTimeFileTime = NumberOf(root, "EndTimeFileTime"),
            ElapsedTimeString = StringOf(root, "ElapsedTimeString"),
            SimulationDays = (int)NumberOf(root, "SimulationDays"),
            Ended = root.TryGetProperty("Ended", out var ended) && ended.ValueKind == JsonValueKind.True,
        };
        // LevelCombatEntered and StepSize are assigned only when the file holds a number for them;
        // otherwise the defaults of a new Simulation stay in force.
        if (root.TryGetProperty("LevelCombatEntered", out var level) && level.ValueKind == JsonValueKind.Number)
            s.LevelCombatEntered = level.GetInt32();
        if (root.TryGetProperty("StepSize", out var step) && step.ValueKind == JsonValueKind.Number)
            s.StepSize = step.GetInt32();
        if (root.TryGetProperty("entries", out var entries) && entries.ValueKind == JsonValueKind.Array)
            s.entries = [.. entries.EnumerateArray().Select(ReadEntry)];
        // A player saved as null is no object, so it is skipped here and the record's player stays
        // as a new Simulation has it.
        if (root.TryGetProperty("player", out var player) && player.ValueKind == JsonValueKind.Object)
            s.player = ReadPlayer(player);
        // Needs ElapsedTimeString, which the initializer has read by now. The typed times are
        // rebuilt from their stored forms, the reverse of the first steps of
        // SerializeSimulationJson.
        s.ElapsedTime = ParseElapsed(s.ElapsedTimeString);
        // The result is marked universal, so ToFileTime turns it back into the same number on the
        // next save, whatever the device's zone.
        s.StartTime = DateTime.FromFileTimeUtc(s.StartTimeFileTime);
        s.EndTime = DateTime.FromFileTimeUtc(s.EndTimeFileTime);
        // Total and the list come from separate keys and may disagree. With a Total of 100 and 80
        // entries read, 80 are linked; the smaller number keeps the index within the list.
        LinkUsers(s.entries, Math.Min(s.Total, s.entries.Count), users);
        return s;
    }

    /// <summary>The tree form that the debug view keeps; every value is text, and the player is left out.</summary>
    public static JsonObject SerializeSimulation(Simulation s)
    {
        // Only the first Total entries go into the tree. Take accepts a Total beyond the list's
        // end and then yields what there is.
        var entries = new JsonArray();
        foreach (var entry in s.entries.Take(s.Total))
            entries.Add(TreeEntry(entry));
        return new JsonObject
        {
            ["id"] = Text(s.id),
            ["elapsedtime"] = ElapsedText(s.ElapsedTime),
            ["starttime"] = Text(ToFileTime(s.StartTime)),
            ["endtime"] = Text(ToFileTime(s.EndTime)),
            ["ended"] = s.Ended ? "true" : "false",
            ["simulationdays"] = Text(s.SimulationDays),
            ["hardcore"] = Text(s.HardcoreEntries),
            ["average"] = Text(s.AverageEntries),
            ["casuals"] = Text(s.CasualEntries),
            ["copycats"] = Text(s.CopyCatsEntries),
            ["padding"] = Text(s.PaddingEntries),
            ["baselevel"] = Text(s.LevelCombatEntered),
            ["entries"] = entries,
        };
    }

    /// <summary>The tree form read back; the counts of simulated and all entries are worked out, not read.</summary>
    /// <exception cref="FormatException">The elapsed time is missing or unreadable, or the id is no number.</exception>
    public static Simulation LoadSimulation(JsonNode json, FakeUsersList users, Random seed)
    {
        var s = new Simulation { seed = seed };
        // An absent base level keeps the default of a new Simulation; one that is present but
        // unreadable becomes 0 through TreeInt.
        if (json["baselevel"] is { } baseLevel)
            s.LevelCombatEntered = TreeInt(baseLevel);
        // The id is parsed strictly: text that is no number throws, where the TreeInt fields below
        // would turn it into 0.
        if (json["id"] is { } id)
            s.id = int.Parse(TreeText(id), NumberStyles.Integer, CultureInfo.InvariantCulture);
        s.ElapsedTime = ParseElapsed(json["elapsedtime"] is { } elapsed ? TreeText(elapsed) : null);
        s.StartTime = DateTime.FromFileTimeUtc(TreeLong(json["starttime"]));
        s.EndTime = DateTime.FromFileTimeUtc(TreeLong(json["endtime"]));
        // Case is ignored, and text other than "true" counts as not ended.
        s.Ended = TreeText(json["ended"]).Equals("true", StringComparison.OrdinalIgnoreCase);
        s.SimulationDays = TreeInt(json["simulationdays"]);
        s.HardcoreEntries = TreeInt(json["hardcore"]);
        s.AverageEntries = TreeInt(json["average"]);
        s.CasualEntries = TreeInt(json["casuals"]);
        s.PaddingEntries = TreeInt(json["padding"]);
        s.CopyCatsEntries = TreeInt(json["copycats"]);
        // Both sums need the counts read above. With 2 hardcore, 3 average and 5 casual entries
        // Simulated is 10; 1 copycat and 4 padding entries then make Total 15. Total also limits
        // how many entries SerializeSimulation writes.
        s.Simulated = s.HardcoreEntries + s.AverageEntries + s.CasualEntries;
        s.Total = s.CopyCatsEntries + s.Simulated + s.PaddingEntries;
        // Built once for all entries, so that linking each one is a lookup and not a search
        // through the population.
        var byName = FirstOfEachName(users);
        // A missing list gives no entries, but a value there that is not an array makes AsArray
        // throw.
        foreach (var node in json["entries"]?.AsArray() ?? [])
            s.entries.Add(ReadTreeEntry(node, byName));
        return s;
    }

    /// <summary>"1.02:03:04.5000000": days and a full stop from one day on, and the fraction when there is one.</summary>
    public static string ElapsedText(TimeSpan elapsed) => elapsed.ToString("c", CultureInfo.InvariantCulture);

    /// <summary>A time as a file time of universal time; one not marked universal counts as the device's local time.</summary>
    public static long ToFileTime(DateTime time) =>
        time.Kind == DateTimeKind.Utc
            ? time.ToFileTimeUtc()
            : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(time, DateTimeKind.Unspecified), WallClock.Zone).ToFileTimeUtc();

    /// <summary>
    /// Elapsed time does not fall back to zero as the counts do: DrawPlan works out the
    /// tournament's progress from it, so a silent zero would draw plans as if the tournament had
    /// just begun. "1.02:03:04" reads as 26 hours, 3 minutes and 4 seconds, and a bare "5" as five
    /// days.
    /// </summary>
    private static TimeSpan ParseElapsed(string? text) =>
        text is not null && TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var elapsed)
            ? elapsed
            : throw new FormatException($"'{text}' is no elapsed time");

    // Two users of one name: entries link to the first.
    private static Dictionary<string, FakeUser> FirstOfEachName(FakeUsersList users)
    {
        // Names are matched exactly, including case. TryAdd leaves an existing key alone, where
        // Add would throw on the second user of a name.
        var byName = new Dictionary<string, FakeUser>();
        foreach (var user in users.users)
            byName.TryAdd(user.Name, user);
        return byName;
    }

    /// <summary>
    /// The count must not exceed the list's length. An entry whose name is not in the population
    /// keeps its Username but gets no user, and DrawPlan then uses time zone 0 and level 0 for it.
    /// </summary>
    private static void LinkUsers(List<FakeUserEntry> entries, int count, FakeUsersList users)
    {
        var byName = FirstOfEachName(users);
        for (var i = 0; i < count; i++)
            if (entries[i].Username is { } name && byName.TryGetValue(name, out var user))
                entries[i].User = user;
    }

    /// <summary>
    /// Key case matters: "wins" is the entry's own count, while "Wins" inside the blackboard is the
    /// array by hour slot. ReadEntry looks for exactly these spellings.
    /// </summary>
    private static void WriteEntry(Utf8JsonWriter json, FakeUserEntry entry)
    {
        json.WriteStartObject();
        json.WriteNumber("score", entry.Score);
        json.WriteNumber("easy", entry.Easy);
        json.WriteNumber("medium", entry.Medium);
        json.WriteNumber("hard", entry.Hard);
        json.WriteNumber("wins", entry.Wins);
        json.WriteNumber("losesscore", entry.LosesScore);
        json.WriteNumber("winsscore", entry.WinsScore);
        json.WriteString("username", entry.Username ?? "");
        json.WritePropertyName("blackboard");
        // An entry without a plan is stored as null. ReadEntry then creates no blackboard, and
        // FreshBoard supplies one when the next plan is drawn.
        if (entry.Params is { } board)
        {
            json.WriteStartObject();
            json.WriteNumber("lasthourplayed", board.LastHourPlayed);
            json.WriteNumber("minutesoffset", board.MinutesOffset);
            WriteBytes(json, "Wins", board.Wins);
            WriteBytes(json, "Loses", board.Loses);
            json.WriteNumber("totalwins", board.TotalWins);
            json.WriteStartArray("GamesDistribution");
            foreach (var share in board.GamesDistribution)
                json.WriteNumberValue(share);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes the bytes as an array of plain numbers and not as base64 text, because ReadBytes
    /// accepts only an array.
    /// </summary>
    private static void WriteBytes(Utf8JsonWriter json, string key, byte[] values)
    {
        json.WriteStartArray(key);
        foreach (var value in values)
            json.WriteNumberValue(value);
        json.WriteEndArray();
    }

    private static void WritePlayer(Utf8JsonWriter json, PlayerData? player)
    {
        if (player is null)
        {
            // The caller has already written the property name, so a value must follow even when
            // there is no player.
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteNumber("Score", player.Score);
        json.WriteNumber("Victories", player.Victories);
        json.WriteString("Name", player.Name);
        json.WriteNumber("Hard", player.Hard);
        json.WriteNumber("Normal", player.Normal);
        json.WriteNumber("Easy", player.Easy);
        json.WriteNumber("Tries", player.Tries);
        json.WriteNumber("TournamentID", player.TournamentID);
        json.WriteString("deviceID", player.deviceID);
        json.WriteString("deviceName", player.deviceName);
        json.WriteStartObject("tier");
        json.WriteNumber("winPointsOp1", player.tier.winPointsOp1);
        json.WriteNumber("winPointsOp2", player.tier.winPointsOp2);
        json.WriteNumber("winPointsOp3", player.tier.winPointsOp3);
        json.WriteEndObject();
        json.WriteNumber("CL", player.CL);
        json.WriteEndObject();
    }

    /// <summary>
    /// User is left unset here; LinkUsers fills it in by Username once the whole list is read.
    /// </summary>
    private static FakeUserEntry ReadEntry(JsonElement element)
    {
        var entry = new FakeUserEntry
        {
            Score = (int)NumberOf(element, "score"),
            Easy = (int)NumberOf(element, "easy"),
            Medium = (int)NumberOf(element, "medium"),
            Hard = (int)NumberOf(element, "hard"),
            Wins = (int)NumberOf(element, "wins"),
            LosesScore = (int)NumberOf(element, "losesscore"),
            WinsScore = (int)NumberOf(element, "winsscore"),
            Username = StringOf(element, "username"),
        };
        // LastHourPlayed is signed because DrawPlan sets it to -1 for a new day, which makes
        // Distribute start at slot 0.
        if (element.TryGetProperty("blackboard", out var board) && board.ValueKind == JsonValueKind.Object)
            entry.Params = new FakeUserBlackboard
            {
                LastHourPlayed = (sbyte)NumberOf(board, "lasthourplayed"),
                MinutesOffset = (byte)NumberOf(board, "minutesoffset"),
                Wins = ReadBytes(board, "Wins"),
                Loses = ReadBytes(board, "Loses"),
                TotalWins = (int)NumberOf(board, "totalwins"),
                GamesDistribution = ReadShares(board),
            };
        return entry;
    }

    private static byte[] ReadBytes(JsonElement board, string key)
    {
        // The result has one slot per hour however long the stored array is, since FreshBoard
        // reuses only blackboards of that size. Surplus values are dropped and missing ones stay
        // 0. A value that is no number still takes up its slot, so [2, "x", 3] gives 2, 0, 3 and
        // then zeros.
        var values = new byte[FakeUserBlackboard.Hours];
        if (board.TryGetProperty(key, out var array) && array.ValueKind == JsonValueKind.Array)
        {
            var i = 0;
            foreach (var value in array.EnumerateArray().Take(values.Length))
                values[i++] = value.ValueKind == JsonValueKind.Number ? (byte)value.GetInt32() : (byte)0;
        }
        return values;
    }

    private static double[] ReadShares(JsonElement board)
    {
        // Three shares, the length FreshBoard checks for; short or long arrays are treated as in
        // ReadBytes.
        var shares = new double[3];
        if (board.TryGetProperty("GamesDistribution", out var array) && array.ValueKind == JsonValueKind.Array)
        {
            var i = 0;
            foreach (var value in array.EnumerateArray().Take(shares.Length))
                shares[i++] = value.ValueKind == JsonValueKind.Number ? value.GetDouble() : 0;
        }
        return shares;
    }

    private static PlayerData ReadPlayer(JsonElement element)
    {
        var player = new PlayerData
        {
            Score = (int)NumberOf(element, "Score"),
            Victories = (int)NumberOf(element, "Victories"),
            Name = StringOf(element, "Name"),
            Hard = (int)NumberOf(element, "Hard"),
            Normal = (int)NumberOf(element, "Normal"),
            Easy = (int)NumberOf(element, "Easy"),
            Tries = (int)NumberOf(element, "Tries"),
            TournamentID = (int)NumberOf(element, "TournamentID"),
            deviceID = StringOf(element, "deviceID"),
            deviceName = StringOf(element, "deviceName"),
            CL = (int)NumberOf(element, "CL"),
        };
        // Without a stored tier the player keeps the one a new PlayerData has.
        if (element.TryGetProperty("tier", out var tier) && tier.ValueKind == JsonValueKind.Object)
            player.tier = new Tier
            {
                winPointsOp1 = (int)NumberOf(tier, "winPointsOp1"),
                winPointsOp2 = (int)NumberOf(tier, "winPointsOp2"),
                winPointsOp3 = (int)NumberOf(tier, "winPointsOp3"),
            };
        return player;
    }

    private static JsonObject TreeEntry(FakeUserEntry entry)
    {
        // An empty blackboard stands in for a missing one in the output only; the entry is not
        // changed. Read back, such an entry has a blackboard and not null.
        var board = entry.Params ?? new FakeUserBlackboard();
        return new JsonObject
        {
            ["user"] = entry.User?.Name ?? entry.Username ?? "",
            ["score"] = Text(entry.Score),
            ["wins_score"] = Text(entry.WinsScore),
            ["loses_score"] = Text(entry.LosesScore),
            ["wins"] = Text(entry.Wins),
            ["easy"] = Text(entry.Easy),
            ["medium"] = Text(entry.Medium),
            ["hard"] = Text(entry.Hard),
            ["tempdata"] = new JsonObject
            {
                ["minutes"] = Text(board.MinutesOffset),
                ["lasthour"] = Text(board.LastHourPlayed),
                ["total"] = Text(board.TotalWins),
                ["distributions"] = new JsonArray([.. board.GamesDistribution.Select(share => (JsonNode)Text(share))]),
                ["buckets"] = new JsonArray([.. board.Wins.Select(count => (JsonNode)Text(count))]),
                ["buckets_loses"] = new JsonArray([.. board.Loses.Select(count => (JsonNode)Text(count))]),
            },
        };
    }

    private static FakeUserEntry ReadTreeEntry(JsonNode? node, Dictionary<string, FakeUser> users)
    {
        var name = TreeText(node?["user"]);
        var entry = new FakeUserEntry
        {
            Score = TreeInt(node?["score"]),
            Wins = TreeInt(node?["wins"]),
            Easy = TreeInt(node?["easy"]),
            Medium = TreeInt(node?["medium"]),
            Hard = TreeInt(node?["hard"]),
            LosesScore = TreeInt(node?["loses_score"]),
            WinsScore = TreeInt(node?["wins_score"]),
        };
        // Linking happens here, entry by entry, so this format needs no later pass of LinkUsers.
        if (users.TryGetValue(name, out var found))
            entry.User = found;
        var temp = node?["tempdata"];
        var board = new FakeUserBlackboard
        {
            MinutesOffset = (byte)TreeInt(temp?["minutes"]),
            LastHourPlayed = (sbyte)TreeInt(temp?["lasthour"]),
            TotalWins = TreeInt(temp?["total"]),
        };
        // The values are copied into the arrays the new blackboard already has, so their sizes do
        // not depend on the stored text.
        TreeValues(temp?["distributions"], board.GamesDistribution, TreeDouble);
        TreeValues(temp?["buckets"], board.Wins, value => (byte)TreeInt(value));
        TreeValues(temp?["buckets_loses"], board.Loses, value => (byte)TreeInt(value));
        entry.Params = board;
        return entry;
    }

    /// <summary>
    /// Copies as many values as both arrays have room for. Two stored values for three places set
    /// the first two and leave the third as it was; a node that is not an array changes nothing.
    /// </summary>
    private static void TreeValues<T>(JsonNode? array, T[] into, Func<JsonNode?, T> read)
    {
        if (array is not JsonArray values)
            return;
        for (var i = 0; i < into.Length && i < values.Count; i++)
            into[i] = read(values[i]);
    }

    /// <summary>
    /// Unreadable text gives 0 and no exception. A sign and outer spaces are allowed, so " -3 " is
    /// -3, but "2.5" and numbers beyond the range of int give 0.
    /// </summary>
    private static int TreeInt(JsonNode? node) =>
        int.TryParse(TreeText(node), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// File times count steps of 100 nanoseconds and are far too large for an int, so start and end
    /// need this wider form.
    /// </summary>
    private static long TreeLong(JsonNode? node) =>
        long.TryParse(TreeText(node), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// The invariant culture keeps the full stop as decimal sign on every device: "0.25" and "1E-3"
    /// are read, while "0,25" gives 0.
    /// </summary>
    private static double TreeDouble(JsonNode? node) =>
        double.TryParse(TreeText(node), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
