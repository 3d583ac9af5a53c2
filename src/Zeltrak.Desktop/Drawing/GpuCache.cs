using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// What the graphics card holds for each asset (or renderer). It is freed once the asset is destroyed or no longer referenced.
/// </summary>
internal sealed class GpuCache<TAsset, THeld>(Func<TAsset, THeld> make)
    where TAsset : class, IDestroyable
    where THeld : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, THeld> byAsset = [];
    private readonly List<(WeakReference<TAsset> Asset, THeld Held)> all = [];

    public THeld For(TAsset asset)
    {
        if (byAsset.TryGetValue(asset, out var held))
            return held;
        held = make(asset);
        byAsset.Add(asset, held);
        all.Add((new WeakReference<TAsset>(asset), held));
        return held;
    }

    /// <summary>Puts a new copy in place of the one held for an asset, and frees the old.</summary>
    public void Replace(TAsset asset, THeld held)
    {
        var old = For(asset);
        byAsset.AddOrUpdate(asset, held);
        var at = all.FindIndex(entry => entry.Held == old);
        all[at] = (all[at].Asset, held);
        old.Dispose();
    }

    /// <summary>Each asset that is still there, with what the card holds for it.</summary>
    public IEnumerable<(TAsset Asset, THeld Held)> All()
    {
        foreach (var (asset, held) in all)
            if (asset.TryGetTarget(out var alive) && !alive.IsDestroyed)
                yield return (alive, held);
    }

    /// <summary>Frees what belongs to assets that are gone.</summary>
    public void Sweep()
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Asset.TryGetTarget(out var asset) && !asset.IsDestroyed)
                continue;
            if (asset is not null)
                byAsset.Remove(asset);
            all[i].Held.Dispose();
            all[i] = all[^1];
            all.RemoveAt(all.Count - 1);
        }
    }
}

/// <summary>
/// The software rasteriser keeps what it draws with in the C library's heap, which keeps freed memory for itself: the old
/// scene's pictures and meshes once they are swept, and the scratch memory of each frame and of each program it compiles; so do
/// the physics and the picture painters. After every sweep and every scene load that memory is given back to the system, on a
/// worker, since going through the heap takes a few milliseconds.
/// </summary>
internal static partial class FreedMemory
{
    /// <summary>
    /// How much freed memory the top of a heap may hold before the heap gives it back by itself. The library's own measure
    /// is far smaller than the scratch memory that the rasteriser takes and frees for each draw, so the heap shrank after a
    /// draw and the next draw took the same pages from the system again, each one cleared, on the drawing thread.
    /// </summary>
    private const int HeldAtTop = 64 << 20;

    /// <summary>How much more than it asks for a heap takes from the system when it grows, so that it grows seldom.</summary>
    private const int GrownBy = 16 << 20;

    private const int TrimThreshold = -1;
    private const int TopPad = -2;

    private static bool unavailable = !OperatingSystem.IsLinux();
    private static int givingBack;

    // Scene loads count from the first sweep, or from the start of the drawing.
    static FreedMemory() => SceneLoader.Loaded += _ => GiveBackOnWorker();

    /// <summary>
    /// Lets the heaps keep what is freed between one giving back and the next, rather than give it back at every free; call
    /// it once, before the first frame is drawn.
    /// </summary>
    public static void HoldUntilGivenBack()
    {
        if (unavailable)
            return;
        try
        {
            Hold(TrimThreshold, HeldAtTop);
            Hold(TopPad, GrownBy);
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    public static void AfterSweep() => GiveBackOnWorker();

    private static void GiveBackOnWorker()
    {
        if (unavailable || Interlocked.Exchange(ref givingBack, 1) == 1)
            return;
        // One job queued again and again, so that a sweep in play allocates nothing.
        ThreadPool.UnsafeQueueUserWorkItem(Job.Once, preferLocal: false);
    }

    private sealed class Job : IThreadPoolWorkItem
    {
        public static readonly Job Once = new();

        public void Execute()
        {
            try
            {
                GiveBack(0);
            }
            // A C library other than the usual one has no such call, or goes by another name, and needs none. The job runs
            // on the pool, where anything it lets through would end the game.
            catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
            {
                unavailable = true;
            }
            finally
            {
                Volatile.Write(ref givingBack, 0);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int GiveBack(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Hold(int setting, int value);
}
