using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zeltrak.Platform.Files;

/// <summary>The JSON files in which the local services keep their records.</summary>
internal static class JsonFile
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    /// <summary>Gives null for a missing file, and for a garbled one once it is set aside. A failed read is thrown.</summary>
    public static T? Read<T>(string path)
        where T : class
    {
        if (!Disk.Files.Exists(path))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(Disk.ReadText(path), Options);
        }
        catch (JsonException)
        {
            Log.Warning($"{path} is damaged and has been set aside.");
            Disk.SetAsideDamaged(path);
            return null;
        }
    }

    /// <summary>Like <see cref="Read"/>, but a file that cannot be read at all is set aside too.</summary>
    public static T ReadOrNew<T>(string path)
        where T : class, new()
    {
        T? content = null;
        if (!Disk.Try(() => content = Read<T>(path)))
        {
            Log.Warning($"{path} cannot be read and has been set aside.");
            Disk.SetAsideDamaged(path);
        }
        return content ?? new T();
    }

    public static bool Write<T>(string path, T content)
    {
        var written = Disk.Try(() => Disk.Replace(path, JsonSerializer.Serialize(content, Options)));
        if (!written)
            Log.Warning($"{path} could not be written.");
        return written;
    }
}
