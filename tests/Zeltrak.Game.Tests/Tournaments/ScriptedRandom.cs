namespace Zeltrak.Game.Tests.Tournaments;

/// <summary>A generator that gives the draws it is told, in order, so that a test can name every random step.</summary>
internal sealed class ScriptedRandom(params double[] draws) : Random(0)
{
    private readonly Queue<double> draws = new(draws);

    public int Taken { get; private set; }

    public override double NextDouble() => Take();

    /// <summary>A scripted value below 1 is a share of the range; one of 1 or more is the number itself.</summary>
    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        var value = Take();
        return value < 1 ? minValue + (int)(value * (maxValue - minValue)) : (int)value;
    }

    private double Take()
    {
        Taken++;
        return draws.Count > 0 ? draws.Dequeue() : 0.5;
    }
}
