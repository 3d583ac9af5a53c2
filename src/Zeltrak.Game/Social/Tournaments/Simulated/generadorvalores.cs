/*
 * A repeating timer set in OnStart drives the draws, and the history sits in MasterGenerator
 * rather than in this component.
 */
using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>Logs a digit every half second that is none of the last eight drawn.</summary>
public sealed class generadorvalores : Component
{
    private const float Interval = 0.5f;
    private const int Remembered = 8;
    private const int Digits = 10;

    protected override void OnStart() => CallEvery(Interval, generador);

    public void generador()
    {
        var drawn = MasterGenerator.ultimos_valores ??= [];
        int value;
        // At most eight remembered values out of ten digits leave a free one, so the retry can
        // end; Remembered must stay below Digits.
        do value = Dice.Range(0, Digits);
        while (drawn.Contains(value));
        drawn.Add(value);
        if (drawn.Count > Remembered)
            drawn.RemoveAt(0);
        Log.Info("valor encontrado=" + value.ToString(CultureInfo.InvariantCulture));
        Log.Info("listado" + string.Concat(drawn.Select(digit => ", " + digit.ToString(CultureInfo.InvariantCulture))));
    }
}
