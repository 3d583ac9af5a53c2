namespace Zeltrak.Game.Core.Storage;

/// <summary>Finds the first entry of a key without a scan. The list is public, so the index watches for outside changes.</summary>
internal sealed class SavedDataIndex
{
    private readonly Dictionary<string, SavedDataTuple> firstOfKey = new(StringComparer.Ordinal);
    private List<SavedDataTuple>? indexed;
    private int count;
    private SavedDataTuple? last;

    public SavedDataTuple? Find(List<SavedDataTuple> list, string key)
    {
        if (list != indexed || list.Count != count || (count > 0 && list[^1] != last))
            Rebuild(list);
        return firstOfKey.GetValueOrDefault(key);
    }

    /// <summary>Appends the entry of a key that <see cref="Find"/> has just missed.</summary>
    public void Append(List<SavedDataTuple> list, SavedDataTuple entry)
    {
        list.Add(entry);
        Note(entry);
    }

    private void Rebuild(List<SavedDataTuple> list)
    {
        indexed = list;
        count = 0;
        firstOfKey.Clear();
        list.ForEach(Note);
    }

    private void Note(SavedDataTuple entry)
    {
        firstOfKey.TryAdd(entry.variable, entry);
        last = entry;
        count++;
    }
}
