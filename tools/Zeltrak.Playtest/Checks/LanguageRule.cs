namespace Zeltrak.Playtest.Checks;

/// <summary>Every entry of the language table has a key of its own, an English text and no unknown column.</summary>
public sealed class LanguageRule : IContentRule
{
    public IEnumerable<string> Faults()
    {
        Dictionary<string, string> fileOfKey = [];
        foreach (var (file, entry) in LanguagePack.AuthoredEntries())
        {
            var key = entry.Element(LoadLanguage.KeyElement)?.Value ?? "";
            if (key.Length == 0)
                yield return $"{file}: an entry has no key";
            else if (!fileOfKey.TryAdd(key, file))
                yield return $"{file}: the key '{key}' is already in {fileOfKey[key]}";
            if (string.IsNullOrEmpty(entry.Element(LoadLanguage.English)?.Value))
                yield return $"{file}: '{key}' has no English text";
            foreach (
                var column in entry
                    .Elements()
                    .Select(child => child.Name.LocalName)
                    .Except([LoadLanguage.KeyElement, .. LoadLanguage.Codes])
            )
                yield return $"{file}: '{key}' has the unknown column '{column}'";
        }
    }
}
