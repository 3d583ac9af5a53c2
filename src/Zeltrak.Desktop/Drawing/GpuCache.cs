using System.Runtime.CompilerServices;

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
