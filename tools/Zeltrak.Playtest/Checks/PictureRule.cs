namespace Zeltrak.Playtest.Checks;

/// <summary>Pictures have names of their own, and those that the data files name exist.</summary>
public sealed class PictureRule : IContentRule
{
    public IEnumerable<string> Faults()
    {
        foreach (var sameName in AssetStore.PathsIn<Picture>("").GroupBy(Path.GetFileName).Where(group => group.Count() > 1))
            yield return $"{string.Join(" and ", sameName)} would share one entry of the sprite cache";
        foreach (var record in DataAssets.Records)
        {
            record.Load();
            foreach (var path in record.Pictures.Distinct().Where(path => !AssetStore.Has<Picture>(path)))
                yield return $"{record.File}: {record.Path} refers to '{path}', which does not exist";
        }
    }
}
