/*
 * Lays a record over its group's defaults and then unfolds the rules in the result, so defaults
 * may hold rules and "{key}" as well. Both steps build new nodes, because a JsonNode can have only
 * one parent and the same defaults serve several records.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zeltrak.Content.Data;

/// <summary>Writes out the short forms of the data files: defaults, "{key}" and lists made by a rule.</summary>
internal static class DataShorthand
{
    public static JsonNode Expand(JsonNode? defaults, JsonNode? fields, string key) =>
        Unfold(Merge(defaults, fields ?? new JsonObject()), key, row: 0)!;

    /// <summary>
    /// Objects merge field by field, anything else is replaced whole: {a:{x:1,y:2}} under {a:{x:5}}
    /// gives {a:{x:5,y:2}}. A written null overrides the default.
    /// </summary>
    private static JsonNode? Merge(JsonNode? under, JsonNode? over)
    {
        if (under is not JsonObject lower || over is not JsonObject upper)
            return over?.DeepClone();
        var merged = lower.DeepClone().AsObject();
        foreach (var (name, value) in upper)
            merged[name] = Merge(lower[name], value);
        return merged;
    }

    /// <summary>
    /// The row is the index within the nearest "$count" and 0 outside one. A "$count" of 3 whose
    /// "$each" has "$from" 10 and "$step" 5 gives 10, 15, 20.
    /// </summary>
    private static JsonNode? Unfold(JsonNode? node, string key, int row) =>
        node switch
        {
            JsonObject rule when rule["$count"] is { } count => new JsonArray([
                .. Enumerable.Range(0, (int)count).Select(i => Unfold(rule["$each"], key, i)),
            ]),
            JsonObject rule when rule["$rows"] is JsonArray rows => Unfold(rows[row], key, row),
            JsonObject rule when rule["$from"] is { } from => JsonValue.Create((decimal)from + (decimal)rule["$step"]! * row),
            JsonObject record => new JsonObject(
                record.Select(field => KeyValuePair.Create(field.Key, Unfold(field.Value, key, row)))
            ),
            JsonArray list => new JsonArray([.. list.Select(item => Unfold(item, key, row))]),
            JsonValue text when text.GetValueKind() == JsonValueKind.String => ((string)text!)
                .Replace("{key}", key)
                .Replace("{KEY}", key.ToUpperInvariant()),
            _ => node?.DeepClone(),
        };
}
