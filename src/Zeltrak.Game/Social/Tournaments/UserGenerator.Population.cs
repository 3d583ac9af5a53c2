/*
 * Builds the population of simulated users that tournaments draw from and turns it into text and
 * back. Both generators fill list.users, shuffle it and let SplitByKind cut it by position, so a
 * user object stands in the whole list and in one kind. One JSON form, written by
 * SerializeUsersListToJson and read by ParseUsersList, keeps four arrays and both levels as
 * numbers; the other, SerializeUsers and LoadUsers, keeps three arrays of text and rebuilds the
 * whole list. The order of the draws from rand decides what a seed yields.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zeltrak.Game.Social.Tournaments;

// The simulated population and its two file forms.
public static partial class UserGenerator
{
    private const string AnonymousName = "ANONYMOUS";
    /// <summary>
    /// The numbers double as levels: SplitByKind stores them in VIPLevel and PlayerLevel, the JSON
    /// forms write them out, and scoring multiplies a win's points by the level but at least by 1,
    /// so only Hard doubles them.
    /// </summary>
    private const byte Easy = 0;
    private const byte Medium = 1;
    private const byte Hard = 2;

    /// <summary>Up to 10 000 users from a name list, one name a line, each name scrambled; then 2 000 anonymous users.</summary>
    public static FakeUsersList GenerateFakeUsers(
        TextReader reader,
        Random rand,
        TriangleCurve _paramsForHard,
        TriangleCurve _paramsForMid
    )
    {
        var list = new FakeUsersList();
        var named = 0;
        // The limit is tested before the read, so no line past it is taken from the reader. A
        // blank line still counts and yields a name made of the number alone.
        while (named < MAX_USERS && reader.ReadLine() is { } line)
        {
            list.users.Add(NewUser(generateName(line, rand), rand));
            named++;
        }
        // One random start and consecutive numbers keep the anonymous names apart: first = 2500
        // gives ANONYMOUS2500 to ANONYMOUS4499.
        var first = rand.Next(FirstSuffix, SuffixesEnd);
        for (var j = 0; j < ANONYMOUS_USERS; j++)
            list.users.Add(NewUser(AnonymousName + (first + j).ToString(CultureInfo.InvariantCulture), rand));
        // The split goes by position; without this shuffle the anonymous users would all sit at
        // the end, where the easy kind is cut.
        Shuffle(rand, list.users);
        var count = list.users.Count;
        // The cast drops the fraction. For 12000 users, draws of 0.25 and 0.5 give 3000 hard, then
        // 4500 medium out of the 9000 left, and 4500 easy.
        var hard = Math.Min((int)(Tri(rand, _paramsForHard) * count), count);
        var medium = Math.Min((int)(Tri(rand, _paramsForMid) * (count - hard)), count - hard);
        SplitByKind(list, hard, medium);
        return list;
    }

    /// <summary>A population of exactly these names, unscrambled and without anonymous users.</summary>
    public static FakeUsersList GenerateFakeUsersFromNames(
        string[] names,
        Random rand,
        TriangleCurve _paramsForHard,
        TriangleCurve _paramsForMid
    )
    {
        var list = new FakeUsersList();
        foreach (var name in names)
            list.users.Add(NewUser(name, rand));
        Shuffle(rand, list.users);
        var count = list.users.Count;
        var hard = Math.Min((int)(Tri(rand, _paramsForHard) * count), count);
        // The medium share is of the whole list here; it stops at the list's end when the shares add up to more than all.
        var medium = Math.Min((int)(Tri(rand, _paramsForMid) * count), count - hard);
        SplitByKind(list, hard, medium);
        return list;
    }

    /// <summary>The text of users.json: the whole population, then the three kinds, each user with all its fields.</summary>
    public static string SerializeUsersListToJson(FakeUsersList users)
    {
        using var buffer = new MemoryStream();
        // This block ends before the buffer is read because disposing the writer flushes it;
        // otherwise the text could lack its tail.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            WriteUsers(json, "users", users.users);
            WriteUsers(json, "hard", users.hard);
            WriteUsers(json, "easy", users.easy);
            WriteUsers(json, "medium", users.medium);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads users.json; none when the text holds no object. A user stands in its kind as a record of its own.</summary>
    /// <exception cref="JsonException">The text is no JSON.</exception>
    public static FakeUsersList? LoadUsersListFromJson(string file) => ParseUsersList(StorageUtils.ReadAllTextLocal(file));

    public static FakeUsersList? ParseUsersList(string text)
    {
        // The elements are valid only until the document is disposed; ReadUsers builds its lists
        // at once, so no lazy query outlives it.
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return null;
        var root = document.RootElement;
        return new FakeUsersList
        {
            users = ReadUsers(root, "users"),
            hard = ReadUsers(root, "hard"),
            easy = ReadUsers(root, "easy"),
            medium = ReadUsers(root, "medium"),
        };
    }

    /// <summary>The tree form: the three kinds, every value as text, and no list of all users.</summary>
    public static JsonObject SerializeUsers(FakeUsersList users) =>
        new()
        {
            ["hard"] = serializeUsersList(users.hard),
            ["medium"] = serializeUsersList(users.medium),
            ["easy"] = serializeUsersList(users.easy),
        };

    /// <summary>
    /// PlayerLevel is not written; parseUsersList sets it from vip, which loses nothing while both
    /// levels are equal, as SplitByKind leaves them.
    /// </summary>
    public static JsonArray serializeUsersList(List<FakeUser> users) =>
        [
            .. users.Select(user => new JsonObject
            {
                ["name"] = user.Name,
                ["timezone"] = Text(user.TimeZone),
                ["vip"] = Text(user.VIPLevel),
            }),
        ];

    /// <summary>The tree form read back; the list of all users comes out ordered hard, medium, easy.</summary>
    public static FakeUsersList LoadUsers(JsonNode json)
    {
        var list = new FakeUsersList();
        // parseUsersList also appends to list.users, so the order of these three calls is the
        // order of the whole list.
        list.hard = parseUsersList(json["hard"], list);
        list.medium = parseUsersList(json["medium"], list);
        list.easy = parseUsersList(json["easy"], list);
        return list;
    }

    public static List<FakeUser> parseUsersList(JsonNode? json, FakeUsersList users)
    {
        var group = new List<FakeUser>();
        foreach (var child in json?.AsArray() ?? [])
        {
            var level = TreeByte(child?["vip"]);
            var user = new FakeUser(TreeText(child?["name"]))
            {
                TimeZone = TreeByte(child?["timezone"]),
                VIPLevel = level,
                PlayerLevel = level,
            };
            group.Add(user);
            users.users.Add(user);
        }
        return group;
    }

    private static FakeUser NewUser(string name, Random rand) =>
        new(name) { PlayerLevel = Easy, TimeZone = (byte)rand.Next(TIMEZONES) };

    /// <summary>
    /// Needs empty kind lists and hard + medium no greater than the count. With 10 users, hard 2
    /// and medium 5, places 0 and 1 are hard, 2 to 6 medium and 7 to 9 easy.
    /// </summary>
    private static void SplitByKind(FakeUsersList list, int hard, int medium)
    {
        for (var i = 0; i < list.users.Count; i++)
        {
            var user = list.users[i];
            var kind =
                i < hard ? Hard
                : i < hard + medium ? Medium
                : Easy;
            user.VIPLevel = user.PlayerLevel = kind;
            (
                kind == Hard ? list.hard
                : kind == Medium ? list.medium
                : list.easy
            ).Add(user);
        }
    }

    private static void WriteUsers(Utf8JsonWriter json, string key, List<FakeUser> users)
    {
        json.WriteStartArray(key);
        foreach (var user in users)
        {
            json.WriteStartObject();
            json.WriteString("name", user.Name);
            json.WriteNumber("timezone", user.TimeZone);
            json.WriteNumber("viplevel", user.VIPLevel);
            json.WriteNumber("playerlevel", user.PlayerLevel);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static List<FakeUser> ReadUsers(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var array) || array.ValueKind != JsonValueKind.Array)
            return [];
        return
        [
            .. array
                .EnumerateArray()
                .Select(user => new FakeUser(StringOf(user, "name"))
                {
                    TimeZone = (byte)NumberOf(user, "timezone"),
                    VIPLevel = (byte)NumberOf(user, "viplevel"),
                    PlayerLevel = (byte)NumberOf(user, "playerlevel"),
                }),
        ];
    }

    /// <summary>
    /// The element's kind is checked first because TryGetProperty throws on anything but an object.
    /// </summary>
    private static string StringOf(JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object
        && element.TryGetProperty(key, out var value)
        && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";

    private static long NumberOf(JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object
        && element.TryGetProperty(key, out var value)
        && value.ValueKind == JsonValueKind.Number
            ? value.GetInt64()
            : 0;

    private static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes text and bare numbers alike, so "2" and 2 give the same result; a missing node, an
    /// object or an array gives empty text.
    /// </summary>
    private static string TreeText(JsonNode? node) =>
        node is JsonValue value
            ? value.TryGetValue<string>(out var text)
                ? text
                : value.ToJsonString().Trim('"')
            : "";

    /// <summary>
    /// Text that is no whole number from 0 to 255 counts as 0, so a level of "300" reads as easy.
    /// </summary>
    private static byte TreeByte(JsonNode? node) =>
        byte.TryParse(TreeText(node), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : (byte)0;
}
