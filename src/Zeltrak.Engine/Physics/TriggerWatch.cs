namespace Zeltrak.Engine.Physics;

/// <summary>Keeps what overlaps the colliders of one <see cref="ITriggerListener"/>. Overlaps that nobody listens to are never looked for.</summary>
internal sealed class TriggerWatch(Component owner, ITriggerListener listener)
{
    private static readonly List<TriggerWatch> watches = [];
    private static readonly List<ColliderEntry> nearby = [];

    private readonly Component owner = owner;

    // Lists keep the order in which overlaps are told; the sets answer whether one is there, which a crowd asks often.
    private List<ColliderEntry> inside = [];
    private List<ColliderEntry> before = [];
    private HashSet<ColliderEntry> insideSet = [];
    private HashSet<ColliderEntry> beforeSet = [];

    /// <summary>Starts watching for a component that has been switched on, if it listens.</summary>
    public static void Offer(Component component)
    {
        if (component is ITriggerListener listener)
            Begin(component, listener);
    }

    /// <summary>Drops the watches of components that have stopped, and the colliders that the last search found.</summary>
    public static void ForgetStopped()
    {
        watches.RemoveAll(watch => !watch.owner.IsRunning);
        nearby.Clear();
    }

    public static void ReportAll()
    {
        watches.RemoveAll(watch => !watch.owner.IsRunning);
        for (var i = 0; i < watches.Count; i++)
            watches[i].Report();
    }

    private static void Begin(Component component, ITriggerListener listener)
    {
        if (!watches.Exists(watch => watch.owner == component))
            watches.Add(new TriggerWatch(component, listener));
    }

    private static bool IsRestless(ColliderEntry entry) => entry.HasMoved || entry.Body is not null;

    private void Report()
    {
        (before, inside) = (inside, before);
        (beforeSet, insideSet) = (insideSet, beforeSet);
        inside.Clear();
        insideSet.Clear();
        Search(owner.Object, withChildren: owner.Object.Get<PhysicsBody>() is not null);
        foreach (var entry in before)
            if (!insideSet.Contains(entry))
                Tell(entry, static notice => notice.Listener.OnTriggerLeave(notice.Other));
        foreach (var entry in inside)
            if (beforeSet.Contains(entry))
                Tell(entry, static notice => notice.Listener.OnTriggerStay(notice.Other));
            else
                Tell(entry, static notice => notice.Listener.OnTriggerEnter(notice.Other));
    }

    private void Tell(ColliderEntry entry, Action<(ITriggerListener Listener, Collider Other)> call)
    {
        if (owner.IsRunning)
            Log.Guard((listener, entry.Collider), call, owner);
    }

    private void Search(SceneObject item, bool withChildren)
    {
        for (var i = 0; i < item.Components.Count; i++)
            if (item.Components[i] is Collider { IsRunning: true } collider)
                SearchAround(collider.Entry);
        for (var i = 0; withChildren && i < item.Children.Count; i++)
            if (item.Children[i].Get<PhysicsBody>() is null)
                Search(item.Children[i], withChildren);
    }

    private void SearchAround(ColliderEntry own)
    {
        var mask = listener.TriggerMask.Bits & PhysicsWorld.LayersMetBy(own.Object.Layer);
        nearby.Clear();
        ColliderIndex.FindSettled(own.Extent, mask, nearby);
        ColliderIndex.FindLoose(own.Extent, mask, nearby);
        var ownBody = own.Body;
        var ownIsRestless = own.HasMoved || ownBody is not null;
        var tag = listener.TriggerTag;
        foreach (var other in nearby)
            if (
                (tag is null || other.Object.Tag == tag)
                && MayTrip(own, ownBody, ownIsRestless, other)
                && own.Overlaps(other)
                && insideSet.Add(other)
            )
                inside.Add(other);
    }

    /// <summary>The body is looked for at most once, since finding it climbs the tree.</summary>
    private static bool MayTrip(ColliderEntry own, PhysicsBody? ownBody, bool ownIsRestless, ColliderEntry other)
    {
        if (!(own.Collider.IsTrigger || other.Collider.IsTrigger) || own.Object == other.Object || !own.Meets(other))
            return false;
        if (ownBody is null)
            return ownIsRestless || IsRestless(other);
        return ownBody != other.Body;
    }
}
