using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>What the graphics card holds for each asset. It is freed once the asset is destroyed or no longer referenced.</summary>
internal sealed class GpuCache<TAsset, THeld>(Func<TAsset, THeld> make)
    where TAsset : Asset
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

    /// <summary>Frees what belongs to assets that are gone; true when there were any.</summary>
    public bool Sweep()
    {
        var freed = false;
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Asset.TryGetTarget(out var asset) && !asset.IsDestroyed)
                continue;
            if (asset is not null)
                byAsset.Remove(asset);
            all[i].Held.Dispose();
            all[i] = all[^1];
            all.RemoveAt(all.Count - 1);
            freed = true;
        }
        return freed;
    }
}

/// <summary>
/// The software rasteriser keeps what it draws with in the C library's heap, which keeps freed memory for itself. Once a new
/// scene is in and the old scene's pictures and meshes have been freed, that memory is given back to the system; so is what
/// is freed in play later on, such as the rasteriser's scratch memory for the programs it compiles, at most every few seconds.
/// </summary>
internal static partial class FreedMemory
{
    /// <summary>Real seconds between two givings back during a scene: each takes well under a millisecond.</summary>
    private const double SecondsApart = 10;

    private static bool sceneChanged;
    private static bool unavailable = !OperatingSystem.IsLinux();
    private static long lastGiven = Stopwatch.GetTimestamp();

    // Scene loads count from the first sweep.
    static FreedMemory() => SceneLoader.Loaded += _ => sceneChanged = true;

    /// <summary>After a sweep of what the card holds, with whether it freed anything.</summary>
    public static void AfterSweep(bool freed)
    {
        var due = freed && sceneChanged || Stopwatch.GetElapsedTime(lastGiven).TotalSeconds >= SecondsApart;
        if (unavailable || !due)
            return;
        (sceneChanged, lastGiven) = (false, Stopwatch.GetTimestamp());
        try
        {
            GiveBack(0);
        }
        // A C library other than the usual one has no such call, and needs none.
        catch (EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int GiveBack(nuint keep);
}
