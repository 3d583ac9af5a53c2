namespace Zeltrak.Game.Core.Util;

/// <summary>A fixed number of pools of one size.</summary>
public sealed class ArrayBuckets<T>(int numBuckets, int bucketSize)
{
    private readonly Pool<T>[] buckets = [.. Enumerable.Range(0, numBuckets).Select(_ => new Pool<T>(bucketSize))];

    public int Count => buckets.Length;

    public Pool<T> this[int index] => buckets[index];
}
