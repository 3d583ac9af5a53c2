using System.Text.Json.Nodes;

namespace Zeltrak.Content.Data;

/// <summary>One authored data asset, read on first use.</summary>
public sealed class DataRecord(string file, string folder, string key, Type kind, JsonNode? defaults, JsonNode? fields)
{
    private Asset? asset;

    public string File => file;
    public string Path { get; } = $"{folder}/{key}";
    public Type Kind => kind;

    /// <summary>The paths of the pictures that the record names, once it has been read.</summary>
    public List<string> Pictures { get; } = [];

    /// <exception cref="InvalidDataException">The record is wrongly written; the message names the file and the field.</exception>
    public Asset Load()
    {
        if (asset.IsAlive)
            return asset;

        // Kept before its fields are read, so that a record which points back at this one finds it.
        var made = asset = (Asset)Activator.CreateInstance(kind)!;
        made.AssetName = key;
        Pictures.Clear();
        try
        {
            new DataReader(this).Fill(made, DataShorthand.Expand(defaults, fields, key).AsObject(), Path);
        }
        catch
        {
            asset = null;
            throw;
        }
        DataAssets.Finish(made);
        return made;
    }
}
