namespace Zeltrak.Playtest.Checks;

/// <summary>The assets exist without which buttons would be silent and cloud uploads would fail.</summary>
public sealed class FixedAssetRule : IContentRule
{
    private static readonly string[] Paths = [PlaySoundOnclick.DefaultClick, GPGStorageImpl.CoverImagePath];

    public IEnumerable<string> Faults() =>
        Paths.Where(path => !AssetStore.Has<Asset>(path)).Select(path => $"'{path}' does not exist");
}
