/*
 * Turns a word into a parameter's index, a comparison and a number once, so that testing it needs
 * no names or parsing.
 */
using System.Globalization;

namespace Zeltrak.Engine.Animation;

/// <summary>One word of a transition's condition: "Flag", "!Flag", "speed&gt;0.5", "speed&lt;0.5" or "kind=2".</summary>
internal readonly record struct TransitionTest(int Parameter, char Comparison, float Value, bool IsTrigger)
{
    private const char Differs = '#';

    public static TransitionTest Parse(string word, AnimationController controller)
    {
        var split = word.IndexOfAny(['<', '>', '=']);
        var name = split < 0 ? word.TrimStart('!') : word[..split];
        var index = controller.RequireParameter(name);
        // The invariant culture reads "0.5" alike where the decimal sign is a comma.
        if (split >= 0)
            return new(index, word[split], float.Parse(word[(split + 1)..], CultureInfo.InvariantCulture), false);
        // "!Flag" tests for exactly 0, "Flag" for anything else, so -1 passes too; only the bare
        // word carries the trigger mark.
        return word[0] == '!' ? new(index, '=', 0, false) : new(index, Differs, 0, controller.Parameters[index].IsTrigger);
    }

    /// <summary>
    /// Equality has no tolerance.
    /// </summary>
    public bool Holds(ParameterValues values) =>
        Comparison switch
        {
            '<' => values[Parameter] < Value,
            '>' => values[Parameter] > Value,
            '=' => values[Parameter] == Value,
            _ => values[Parameter] != Value,
        };
}
