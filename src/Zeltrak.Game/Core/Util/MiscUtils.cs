namespace Zeltrak.Game.Core.Util;

/// <summary>Weighted sampling and shuffles.</summary>
public static class MiscUtils
{
    /// <summary>
    /// Stochastic universal sampling: N distinct indices, picked by evenly spaced pointers from one random
    /// start. The weights are sorted from largest to smallest, and there are at least N of them.
    /// </summary>
    public static List<int> SUS(IReadOnlyList<float> sorted_population, int N)
    {
        List<int> chosen = [];
        if (N <= 0)
            return chosen;

        var total = 0f;
        var sums = sorted_population.Select(weight => total += weight).ToArray();
        var step = total / N;
        var start = Dice.Range(0f, step);
        for (var j = 0; j < N; j++)
            chosen.Add(FreeIndexAt(start + step * j, sums, chosen));
        return chosen;
    }

    /// <summary>Shuffles an array or a list in place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var end = list.Count; end > 1; end--)
            MoveRandomToEnd(list, 0, end);
    }

    /// <summary>Shuffles the elements from start up to, but not including, end.</summary>
    public static void Shuffle<T>(IList<T> list, int start, int end)
    {
        for (; start < end; end--)
            MoveRandomToEnd(list, start, end);
    }

    private static void MoveRandomToEnd<T>(IList<T> list, int start, int end)
    {
        var drawn = Dice.Range(start, end);
        (list[end - 1], list[drawn]) = (list[drawn], list[end - 1]);
    }

    private static int FreeIndexAt(float pointer, float[] sums, List<int> taken)
    {
        for (var i = 0; i < sums.Length; i++)
        {
            if (sums[i] >= pointer && !taken.Contains(i))
                return i;
        }

        // Rounding can put the last pointer just past the total.
        return Enumerable.Range(0, sums.Length).Last(i => !taken.Contains(i));
    }
}
