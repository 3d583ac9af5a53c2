using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml;
using System.Xml.Linq;

namespace Zeltrak.Playtest.Saves;

/// <summary>
/// Reads what a data folder holds of the player's game, as a tester would open the files: the progress and the cards, on the
/// device, in the cloud back end's local copies and in the cloud folder itself.
/// </summary>
public static class SavedCopies
{
    /// <summary>The amounts compared between the game as it was saved and as it comes back.</summary>
    public static readonly string[] Amounts = ["monedas", "gold", "rankpoints"];

    private const string CloudSuffix = ".save";

    /// <summary>A saved file's text: a cloud folder's file holds it in a member, enciphered as bytes.</summary>
    public static string? TextOf(string path)
    {
        if (!File.Exists(path))
            return null;
        var text = File.ReadAllText(path);
        if (!path.EndsWith(CloudSuffix, StringComparison.Ordinal))
            return text;
        try
        {
            return JsonNode.Parse(text)?["data"]?.GetValue<string>() is { } data
                ? Encoding.UTF8.GetString(Convert.FromBase64String(data))
                : null;
        }
        catch (Exception unreadable) when (unreadable is JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Puts a changed text back in a saved file, in the form the file had.</summary>
    public static void WriteText(string path, string text)
    {
        if (!path.EndsWith(CloudSuffix, StringComparison.Ordinal))
        {
            File.WriteAllText(path, text);
            return;
        }
        var container = JsonNode.Parse(File.ReadAllText(path))!;
        container["data"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
        File.WriteAllText(path, container.ToJsonString());
    }

    /// <summary>The keys and values of a progress file, or null when it cannot be read as one.</summary>
    public static Dictionary<string, string>? Progress(string path)
    {
        try
        {
            if (TextOf(path) is not { } text)
                return null;
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var data in XDocument.Parse(text).Root?.Elements("data") ?? [])
                entries.TryAdd((string?)data.Attribute("id") ?? "", data.Value);
            return entries;
        }
        catch (Exception unreadable) when (unreadable is XmlException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The compared amounts of a progress file, as the drive's balance prints them; null when it cannot be read.</summary>
    public static string? AmountsOf(string path) =>
        Progress(path) is { } entries
            ? string.Join(' ', Amounts.Select(key => $"{key} {(entries.TryGetValue(key, out var value) ? value : "none")}"))
            : null;

    /// <summary>How many cards a card file holds, and how many copies in all; null when it cannot be read as one.</summary>
    public static string? Cards(string path)
    {
        try
        {
            if (TextOf(path) is not { } text || XDocument.Parse(text).Root is not { Name.LocalName: "cartas" } root)
                return null;
            var cards = root.Elements("carta").ToList();
            var copies = cards.Sum(card => int.TryParse((string?)card.Attribute("count"), out var count) ? count : 0);
            return $"{cards.Count} cards, {copies} copies";
        }
        catch (Exception unreadable) when (unreadable is XmlException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
