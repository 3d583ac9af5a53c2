/*
 * Holds the enabled colliders and answers sweeps and area searches from a settled part and a loose
 * part. Add makes an entry loose, Settle later moves resting ones into the tree, and Loosen brings
 * one back when it moves or changes shape. An entry's Slot points into settled or Loose according
 * to IsSettled, so the two must change together. Callers must not add, remove or loosen entries
 * while a query walks the lists.
 */
namespace Zeltrak.Engine.Physics;

/// <summary>
/// Every collider that is switched on. Scenery settles into a tree; whatever is new or has lately moved stays in a loose list, and in a
/// list for its layer, so that a query looks only at the loose colliders of the layers that it asks for.
/// </summary>
internal static class ColliderIndex
{
    private const int Layers = 32;

    /// <summary>
    /// In physics steps: the wait for a collider that has not moved since it was added, and also
    /// the interval between checks in Settle.
    /// </summary>
    private const int StepsToSettle = 25;
    private const int StepsToSettleAgain = 500;
    private const int LeastWorthSettling = 32;

    /// <summary>
    /// Indexed by the tree's item numbers. A null marks an entry that has left since the last
    /// rebuild, though its box is still in the tree.
    /// </summary>
    private static ColliderEntry?[] settled = [];
    private static ExtentTree tree = new([]);

    private static readonly List<ColliderEntry>[] LooseByLayer =
    [
        .. Enumerable.Range(0, Layers).Select(_ => new List<ColliderEntry>()),
    ];

    public static List<ColliderEntry> Loose { get; } = [];

    public static void Add(ColliderEntry entry)
    {
        // A second Add would subscribe the notices twice and list the entry twice.
        if (entry.IsListed)
            return;
        entry.Object.Moved += entry.MoveNotice;
        entry.Object.LayerChanged += entry.LayerNotice;
        (entry.HasMoved, entry.ChangedAt, entry.AddedAt) = (false, PhysicsWorld.StepCount, PhysicsWorld.StepCount);
        AddLoose(entry);
    }

    public static void Remove(ColliderEntry entry)
    {
        if (!entry.IsListed)
            return;
        entry.Object.Moved -= entry.MoveNotice;
        entry.Object.LayerChanged -= entry.LayerNotice;
        if (entry.IsSettled)
            settled[entry.Slot] = null;
        else
            RemoveLoose(entry);
        (entry.Slot, entry.IsSettled) = (ColliderEntry.Nowhere, false);
    }

    public static void Loosen(ColliderEntry entry)
    {
        // An entry that is already loose stays put, but its wait to settle starts again.
        entry.ChangedAt = PhysicsWorld.StepCount;
        if (!entry.IsSettled)
            return;
        settled[entry.Slot] = null;
        AddLoose(entry);
    }

    /// <summary>Moves a loose collider to the list of its object's new layer.</summary>
    public static void Resort(ColliderEntry entry)
    {
        // A settled entry needs no move, since searches of the tree read the object's current
        // layer through IsIn.
        if (!entry.IsListed || entry.IsSettled)
            return;
        RemoveFromLayer(entry);
        AddToLayer(entry);
    }

    /// <summary>Rebuilds the tree when enough scenery has come to rest outside it.</summary>
    public static void Settle()
    {
        if (PhysicsWorld.StepCount % StepsToSettle != 0)
            return;
        var resting = 0;
        foreach (var entry in Loose)
            resting += IsResting(entry) ? 1 : 0;
        if (resting < LeastWorthSettling)
            return;

        var newcomers = Loose.FindAll(IsResting);
        newcomers.ForEach(RemoveLoose);
        ColliderEntry[] all = [.. settled.OfType<ColliderEntry>(), .. newcomers];
        // Vacated places are gone by now, and renumbering makes Slot, the place in settled and the
        // tree's item number agree: [A, null, C] with newcomer D becomes A 0, C 1, D 2.
        for (var slot = 0; slot < all.Length; slot++)
            (all[slot].Slot, all[slot].IsSettled) = (slot, true);
        tree = new ExtentTree(Array.ConvertAll(all, entry => entry.Extent));
        settled = [.. all];
    }

    /// <summary>Walks the colliders that the sweep hits. With no list to fill, it keeps the nearest alone.</summary>
    public static RayHit Cast(Sweep sweep, int mask, List<RayHit>? all = null, PhysicsBody? except = null)
    {
        var nearest = default(RayHit);
        for (var cursor = 0; tree.Next(sweep, ref cursor, out var slot); )
            if (settled[slot] is { } entry && entry.IsIn(mask))
                Try(entry.Collider);
        for (var layer = 0; layer < Layers; layer++)
            if ((mask >> layer & 1) != 0)
                foreach (var entry in LooseByLayer[layer])
                    if (sweep.Touches(entry.Extent))
                        Try(entry.Collider);
        return nearest;

        void Try(Collider collider)
        {
            if ((except is not null && (collider.IsTrigger || collider.Body == except)) || !collider.IsHit(sweep, out var touch))
                return;
            // Overwrites without comparing distances. With no list this relies on IsHit respecting
            // the sweep's length, which each hit shortens: after one at 8 m, only a touch within 8
            // m may replace it. With a list the length stays, and the returned hit is merely the
            // last found.
            nearest = new RayHit
            {
                Collider = collider,
                Point = touch.Point,
                Normal = touch.Normal,
                Distance = touch.Distance,
            };
            if (all is null)
                sweep.Length = touch.Distance;
            else
                all.Add(nearest);
        }
    }

    /// <summary>
    /// Compares boxes alone and appends to the list without clearing it. The tree's boxes date from
    /// the last rebuild but still hold, because an entry that moves gives up its slot.
    /// </summary>
    public static void FindSettled(in Extent area, int mask, List<ColliderEntry> found)
    {
        for (var cursor = 0; tree.Next(area, ref cursor, out var slot); )
            if (settled[slot] is { } entry && entry.IsIn(mask))
                found.Add(entry);
    }

    /// <summary>The loose colliders of those layers that touch the area.</summary>
    public static void FindLoose(in Extent area, int mask, List<ColliderEntry> found)
    {
        for (var layer = 0; layer < Layers; layer++)
            if ((mask >> layer & 1) != 0)
                foreach (var entry in LooseByLayer[layer])
                    if (area.Touches(entry.Extent))
                        found.Add(entry);
    }

    public static void FindAmong(List<ColliderEntry> entries, in Extent area, int mask, List<ColliderEntry> found)
    {
        foreach (var entry in entries)
            if (entry.IsIn(mask) && area.Touches(entry.Extent))
                found.Add(entry);
    }

    /// <summary>
    /// A part of a falling body never rests. An entry added at step 100 and left alone rests from
    /// 125; if moved at 130, it rests from 630, and Settle can take it at 650.
    /// </summary>
    private static bool IsResting(ColliderEntry entry)
    {
        // Reading the pose makes its object report the next move.
        _ = entry.Object.PoseVersion;
        var wait = entry.HasMoved ? StepsToSettleAgain : StepsToSettle;
        return entry.Part is null && PhysicsWorld.StepCount - entry.ChangedAt >= wait;
    }

    private static void AddLoose(ColliderEntry entry)
    {
        (entry.Slot, entry.IsSettled) = (Loose.Count, false);
        Loose.Add(entry);
        AddToLayer(entry);
    }

    /// <summary>
    /// Fills the gap with the last entry: taking A from [A, B, C] leaves [C, B], with C's Slot now
    /// 0. The removed entry's own Slot is left for the caller to overwrite.
    /// </summary>
    private static void RemoveLoose(ColliderEntry entry)
    {
        var last = Loose[^1];
        Loose[last.Slot = entry.Slot] = last;
        Loose.RemoveAt(Loose.Count - 1);
        RemoveFromLayer(entry);
    }

    private static void AddToLayer(ColliderEntry entry)
    {
        var list = LooseByLayer[entry.LooseLayer = entry.Object.Layer];
        entry.LayerSlot = list.Count;
        list.Add(entry);
    }

    private static void RemoveFromLayer(ColliderEntry entry)
    {
        // Goes by the remembered layer, since the object may already report its new one.
        var list = LooseByLayer[entry.LooseLayer];
        var last = list[^1];
        list[last.LayerSlot = entry.LayerSlot] = last;
        list.RemoveAt(list.Count - 1);
        entry.LayerSlot = ColliderEntry.Nowhere;
    }
}
