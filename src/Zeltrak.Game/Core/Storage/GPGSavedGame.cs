namespace Zeltrak.Game.Core.Storage;

/// <summary>What the cloud back end knows of one cloud file.</summary>
public sealed class GPGSavedGame
{
    /// <summary>The metadata of the copy that the cache holds.</summary>
    public required CloudSave gpggame;

    /// <summary>A download is in the cache and has not been copied over the local file yet.</summary>
    public bool needsync;
}
