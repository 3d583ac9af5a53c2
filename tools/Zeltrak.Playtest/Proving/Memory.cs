namespace Zeltrak.Playtest.Proving;

/// <summary>What this process holds in memory, in bytes.</summary>
public static class Memory
{
    /// <summary>The process's resident memory as the system counts it.</summary>
    public static double Now => Environment.WorkingSet;

    /// <summary>After a full collection, so that only what is still held counts: the managed heap and the whole process.</summary>
    public static (double Heap, double Process) AfterCollecting()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(forceFullCollection: false), Now);
    }
}
