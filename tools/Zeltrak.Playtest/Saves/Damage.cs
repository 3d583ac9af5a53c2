/*
 * Spoils a saved file on disk in one named way, so that a test can start the game on it. Apply
 * picks the way: five of them work on the raw file, while "wrong" and "stripped" go through
 * Rewrite, which takes the text from SavedCopies, edits it and writes it back. Rewrite sends .json
 * files to ChangeJson and other files through the regular expressions at the end. The names in
 * Ways and the cases in Apply must match, as DamageMatrix makes its cases from the keys of Ways.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Zeltrak.Playtest.Saves;

/// <summary>The seven ways in which the matrix damages a saved file, as disks, crashes and hands do.</summary>
public static partial class Damage
{
    /// <summary>Each way's name, with what it does.</summary>
    public static readonly IReadOnlyDictionary<string, string> Ways = new Dictionary<string, string>
    {
        ["zeros"] = "every byte zero, the length kept (a block never written)",
        ["short"] = "cut at half its length (a write that stopped)",
        ["empty"] = "no bytes at all",
        ["noise"] = "random bytes, the length kept",
        ["wrong"] = "well formed, with values that cannot be: cash \"lots\", a rank of 20 digits, energy -5, a card count of -3",
        ["stripped"] = "well formed, without its core: the cash, gold and mission keys, or every card",
        ["deleted"] = "the file removed",
    };

    /// <summary>Damages one file of a data folder in one way; a file that is not there is made for the ways that write.</summary>
    public static void Apply(string path, string way, int seed)
    {
        // A missing file counts as empty, so "zeros" and "noise" still write 64 bytes and "short"
        // leaves an empty file.
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        switch (way)
        {
            case "zeros":
                File.WriteAllBytes(path, new byte[Math.Max(bytes.Length, 64)]);
                break;
            case "short":
                // Integer division rounds down: 5 bytes become 2.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "noise":
                var noise = new byte[Math.Max(bytes.Length, 64)];
                // The same seed and length give the same noise, so a failing case can be repeated.
                new Random(seed).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case "wrong":
                Rewrite(path, WrongValues);
                break;
            case "stripped":
                Rewrite(path, Stripped);
                break;
            case "deleted":
                // Deleting a file that is already gone does nothing.
                File.Delete(path);
                break;
            default:
                throw new ArgumentException($"There is no way of damage '{way}'; the ways are {string.Join(", ", Ways.Keys)}");
        }
    }

    private static void Rewrite(string path, Func<string, string> change)
    {
        // Where SavedCopies gives no text, nothing is written. For JSON the change is not run;
        // comparing it with Stripped only tells ChangeJson which of the two ways was asked for.
        if (SavedCopies.TextOf(path) is { } text)
            SavedCopies.WriteText(path, IsJson(path) ? ChangeJson(text, change == Stripped) : change(text));
    }

    private static bool IsJson(string path) => path.EndsWith(".json", StringComparison.Ordinal);

    private static string WrongValues(string text)
    {
        // The match takes in the "<" of the closing tag, so each replacement puts it back: ">500<"
        // becomes ">lots<". A key that is absent leaves the text as it was.
        text = ValueOf("monedas").Replace(text, "${open}lots<");
        // Twenty digits, more than a 64-bit integer can hold.
        text = ValueOf("rankpoints").Replace(text, "${open}98765432109876543210<");
        text = ValueOf("player_energy").Replace(text, "${open}-5<");
        return CardCount().Replace(text, "count=\"-3\"");
    }

    private static string Stripped(string text) => Card().Replace(CoreEntry().Replace(text, ""), "");

    /// <summary>A settings file of the device: every value of the wrong kind, or none at all.</summary>
    private static string ChangeJson(string text, bool strip)
    {
        // A root that is not an object, such as an array, also becomes an empty object.
        if (strip || JsonNode.Parse(text) is not JsonObject members)
            return "{}";
        // The names are copied to a list first because the loop assigns to the object it would
        // otherwise be reading. Strings become the number 42 and other values the string "42":
        // {"a":"x","b":3} turns into {"a":42,"b":"42"}.
        foreach (var name in members.Select(member => member.Key).ToList())
            members[name] = members[name] is JsonValue value && value.TryGetValue<string>(out _) ? 42 : "42";
        return members.ToJsonString();
    }

    /// <summary>
    /// The key goes into the pattern unescaped, so it must hold no regex signs.
    /// </summary>
    private static Regex ValueOf(string key) =>
        new($"(?<open><data id=\"{key}\" type=\"[^\"]*\">)[^<]*<", RegexOptions.CultureInvariant);

    /// <summary>
    /// Matches the whole element, so removing it leaves no empty tag behind.
    /// </summary>
    [GeneratedRegex("<data id=\"(monedas|gold|mission_[^\"]*)\" type=\"[^\"]*\">[^<]*</data>", RegexOptions.CultureInvariant)]
    private static partial Regex CoreEntry();

    /// <summary>
    /// Covers both a self-closed card and one with plain text inside.
    /// </summary>
    [GeneratedRegex("<carta [^>]*/>|<carta [^>]*>[^<]*</carta>", RegexOptions.CultureInvariant)]
    private static partial Regex Card();

    [GeneratedRegex("count=\"[^\"]*\"", RegexOptions.CultureInvariant)]
    private static partial Regex CardCount();
}
