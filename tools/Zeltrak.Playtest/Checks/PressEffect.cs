namespace Zeltrak.Playtest.Checks;

/// <summary>
/// Whether a press changed anything that a player sees: the scene, a text, or what can be pressed, as the drive's "texts"
/// answer tells them. A text that changes by itself (a timer, the news ticker) is no answer to the press.
/// </summary>
public static class PressEffect
{
    /// <summary>The lines that differ between two looks at the screen.</summary>
    public static HashSet<string> Difference(IEnumerable<string> one, IEnumerable<string> other)
    {
        var changed = new HashSet<string>(one, StringComparer.Ordinal);
        changed.SymmetricExceptWith(other);
        return changed;
    }

    /// <summary>
    /// True when a look after the press differs from the look before it in a line that did not change by itself (the
    /// <paramref name="drift"/> between two looks with no press between them).
    /// </summary>
    public static bool Changed(IEnumerable<string> before, IReadOnlySet<string> drift, params IEnumerable<string>[] after) =>
        after.Any(look => Difference(before, look).Except(drift).Any());

    /// <summary>
    /// Controls that rightly change nothing that the screen shows at once, each with its reason; a press on any other that
    /// changes nothing is a fault.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Quiet = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["TOPBAR_HOME"] = "the current tab on the hub: it says so by its frame, and a press on it stays home",
    };

    public static bool IsQuiet(string control) => Quiet.ContainsKey(control);
}
