namespace Zeltrak.Engine.Rendering;

/// <summary>
/// Keeps the particle arrays of emitters that have fallen quiet, by size, so that a new effect or a grown one takes an
/// array that an earlier effect gave back instead of a new one. Emitters run on the game's thread only.
/// </summary>
internal static class ParticleStore
{
    private const int SmallestShift = 3;

    /// <summary>Room for 2^18 particles; an emitter never holds more.</summary>
    private const int Sizes = 16;

    /// <summary>
    /// The arrays kept of one size; beyond this a given-back array is left to the collector. A fight's marks and pooled bullets
    /// hold a few hundred of the small sizes together.
    /// </summary>
    private const int MostKept = 256;

    private static readonly Stack<Particle[]>[] Kept = Enumerable.Range(0, Sizes).Select(_ => new Stack<Particle[]>()).ToArray();

    /// <summary>An array with room for at least that many particles; its contents are left over and must be written first.</summary>
    public static Particle[] Take(int least)
    {
        var size = SizeFor(least);
        if (size < Sizes && Kept[size].TryPop(out var kept))
            return kept;
        return new Particle[Math.Max(least, 1 << (size + SmallestShift))];
    }

    /// <summary>Takes back an array that its emitter no longer reads.</summary>
    public static void Give(Particle[] array)
    {
        var size = SizeFor(array.Length);
        // Only arrays of a whole size go back, so that a taken array always has the room its size promises.
        if (size < Sizes && array.Length == 1 << (size + SmallestShift) && Kept[size].Count < MostKept)
            Kept[size].Push(array);
    }

    private static int SizeFor(int least) => Math.Max(0, 32 - int.LeadingZeroCount(Math.Max(least, 1) - 1) - SmallestShift);
}
