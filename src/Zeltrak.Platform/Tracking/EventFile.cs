using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zeltrak.Platform.Tracking;

/// <summary>One JSON line per event. A full file becomes the previous one, so the two never outgrow twice the limit.</summary>
internal sealed class EventFile(DataFolder folder)
{
    private const long MaxBytes = 512 * 1024;

    private static readonly JsonSerializerOptions OneLine = new(JsonFile.Options)
    {
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string path = folder.PathOf("events.jsonl");
    private readonly string previousPath = folder.PathOf("events.previous.jsonl");

    /// <summary>An event that cannot be written is lost: the game does not stop for its statistics.</summary>
    public void Add(
        string service,
        string name,
        IEnumerable<(string Name, object? Value)> parameters,
        IReadOnlyDictionary<string, string>? user = null
    )
    {
        var values = new OrderedDictionary<string, object?>();
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Value;
        var entry = new
        {
            Time = WallClock.UtcNow,
            Service = service,
            Event = name,
            Parameters = values,
            User = user,
        };
        Disk.Try(() => Append(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(entry, OneLine) + "\n")));
    }

    public void Clear() =>
        Disk.Try(() =>
        {
            Disk.Files.Delete(path);
            Disk.Files.Delete(previousPath);
        });

    private void Append(byte[] line)
    {
        if (Disk.Files.Exists(path) && new FileInfo(path).Length + line.Length > MaxBytes)
            Disk.Files.Rename(path, previousPath);
        Disk.Files.Append(path, line);
    }
}
