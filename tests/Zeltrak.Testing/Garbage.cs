namespace Zeltrak.Testing;

/// <summary>What a test of memory needs of the collector.</summary>
public static class Garbage
{
    /// <summary>Collects everything that nothing reaches, finalizers and what they let go included.</summary>
    public static void CollectAll()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
