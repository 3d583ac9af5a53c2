namespace Zeltrak.Content.Sounds;

/// <summary>Puts every effect and every piece of music at its path.</summary>
public sealed class SoundPack : IContentPack
{
    public static IEnumerable<SoundSet> All =>
        typeof(Sfx).GetFields().Select(member => member.GetValue(null)).OfType<SoundSet>().Concat(Soundtrack.All);

    public void Register()
    {
        foreach (var set in All)
        foreach (var (variant, path) in set.Paths.Index())
            AssetStore.Register(path, () => set.Variant(variant));
    }
}
