namespace Zeltrak.Engine.Assets;

/// <summary>The path of an asset that is made only when it is first needed. It may be empty.</summary>
public readonly record struct AssetRef<T>(string? Path)
    where T : Asset
{
    public bool IsEmpty => string.IsNullOrEmpty(Path);

    public static implicit operator AssetRef<T>(string path) => new(path);

    /// <summary>The asset, or none when the reference is empty.</summary>
    public T? Load() => IsEmpty ? null : AssetStore.Load<T>(Path!);

    public void Unload()
    {
        if (!IsEmpty)
            AssetStore.Unload<T>(Path!);
    }
}
