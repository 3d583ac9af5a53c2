/*
 * A list of fault lines that a rule fills by stating what must hold, so one pass reports each
 * broken demand and not just the first.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>Collects the faults of a rule that makes many small demands.</summary>
internal sealed class Demands : List<string>
{
    public void That(bool holds, Asset subject, string demand)
    {
        if (!holds)
            Add($"{subject.GetType().Name} '{subject}' {demand}");
    }

    public void UniqueIds<T>(IEnumerable<T> records, Func<T, int> id)
        where T : Asset
    {
        // Gives one fault per shared id: three records with id 7 yield a single line, naming the
        // third against the first.
        foreach (var sharing in records.GroupBy(id))
            That(sharing.Count() == 1, sharing.Last(), $"shares id {sharing.Key} with '{sharing.First()}'");
    }

    public void Texts(Asset subject, params IEnumerable<string> keys)
    {
        foreach (var key in keys)
            That(LoadLanguage.HasText(key), subject, $"needs the text \"{key}\"");
    }
}
