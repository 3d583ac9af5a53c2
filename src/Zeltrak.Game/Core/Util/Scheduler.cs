namespace Zeltrak.Game.Core.Util;

/// <summary>Spreads tasks over buckets and serves one bucket per update, so that no frame pays for them all.</summary>
public sealed class Scheduler(int numBuckets, int bucketSize)
{
    private readonly ArrayBuckets<ITask> buckets = new(numBuckets, bucketSize);
    private readonly Dictionary<ITask, IEnumerator> routines = new(ReferenceEqualityComparer.Instance);
    private int currentBucketIndex;

    /// <summary>Puts a task into the emptiest bucket and returns its index; -1 when it is queued already or all are full.</summary>
    public int EnqueueTask(ITask task)
    {
        var index = Enumerable.Range(0, buckets.Count).MinBy(i => buckets[i].Count);
        if (buckets[index].IsFull || routines.ContainsKey(task))
            return -1;
        buckets[index].Push(task);
        routines[task] = task.Run();
        return index;
    }

    /// <summary>Advances each task of the next bucket by one step, oldest first, and drops those that are done.</summary>
    public void UpdateTasks()
    {
        var bucket = buckets[currentBucketIndex];
        currentBucketIndex = (currentBucketIndex + 1) % buckets.Count;
        foreach (var task in bucket.Reverse())
        {
            if (routines[task].MoveNext() && !task.Finished)
                continue;
            bucket.Remove(task);
            routines.Remove(task);
        }
    }
}
