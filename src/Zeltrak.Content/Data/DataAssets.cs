using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zeltrak.Content.Data;

/// <summary>Registers the records of every file in content/data as assets. docs/data.md has the format.</summary>
public sealed class DataAssets : IContentPack
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };
    private static readonly ILookup<string, Type> GameTypes = typeof(DataCard)
        .Assembly.GetExportedTypes()
        .ToLookup(type => type.Name);
    private static readonly List<DataRecord> Authored = [];
    private static readonly List<Action<Asset>> Finishers = [];

    /// <summary>Every record, file by file and as written.</summary>
    public static IReadOnlyList<DataRecord> Records => Authored;

    public void Register()
    {
        foreach (var file in ContentFolder.Files("data", "*.json"))
            Add(file, ContentFolder.ReadText(file));
    }

    /// <summary>Registers the records of one file's text.</summary>
    public static void Add(string file, string json)
    {
        try
        {
            foreach (var group in JsonNode.Parse(json, documentOptions: Lenient)!.AsArray())
                AddGroup(file, group!.AsObject());
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"{file}: {error.Message}", error);
        }
    }

    /// <summary>Runs on each record of a kind once it has been read, to fill in what is computed and not authored.</summary>
    public static void AfterReading<T>(Action<T> finish)
        where T : Asset =>
        Finishers.Add(asset =>
        {
            if (asset is T wanted)
                finish(wanted);
        });

    internal static void Finish(Asset asset) => Finishers.ForEach(finish => finish(asset));

    internal static Type TypeNamed(string name) =>
        GameTypes[name].FirstOrDefault() ?? throw new InvalidOperationException($"the game has no type '{name}'");

    private static void AddGroup(string file, JsonObject group)
    {
        var kind = TypeNamed((string)Part(group, "type")!);
        var folder = (string)Part(group, "folder")!;
        foreach (var (key, fields) in Part(group, "records").AsObject())
        {
            var record = new DataRecord(file, folder, key, kind, group["defaults"], fields);
            AssetStore.Register(record.Path, kind, record.Load);
            Authored.Add(record);
        }
    }

    private static JsonNode Part(JsonObject group, string name) =>
        group[name] ?? throw new InvalidOperationException($"a group lacks '{name}'");
}
