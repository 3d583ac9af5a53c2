using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zeltrak.Platform.Configuration;

internal static class SettingsFile
{
    private const string Name = "settings.json";

    // A misspelt key would otherwise be ignored without a word. The description of the settings is written at build time,
    // since working it out at the start took a good part of it.
    private static readonly JsonSerializerOptions Strict = new(JsonFile.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = SettingsDescription.Default,
    };

    /// <summary>Writes the defaults when there is no file. A file that cannot be used is reported and left alone.</summary>
    public static PlatformSettings Load(DataFolder folder, Action<string> report)
    {
        var path = folder.PathOf(Name);
        var settings = new PlatformSettings();
        try
        {
            if (Disk.Files.Exists(path))
                return JsonSerializer.Deserialize<PlatformSettings>(Disk.ReadText(path), Strict) ?? throw new JsonException();
            JsonFile.Write(path, settings);
        }
        catch (JsonException error)
        {
            // The parser's own message quotes the file, which holds keys and tokens.
            report($"{path} has a mistake on line {(error.LineNumber ?? 0) + 1}");
        }
        catch (Exception error) when (Disk.IsFileError(error))
        {
            report($"{path} cannot be read");
        }
        return settings;
    }
}

[JsonSerializable(typeof(PlatformSettings))]
internal sealed partial class SettingsDescription : JsonSerializerContext;
