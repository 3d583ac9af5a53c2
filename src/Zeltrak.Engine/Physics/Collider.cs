namespace Zeltrak.Engine.Physics;

/// <summary>A shape that casts can hit and bodies rest on. It follows its object's pose and scale, and is switched with <c>Enabled</c>.</summary>
public abstract class Collider : Component
{
    [NotCopied]
    private ColliderEntry? entry;

    /// <summary>A trigger is hit by casts and reports what overlaps it, but stops no body.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The body that carries it: the nearest one on its object or above.</summary>
    public PhysicsBody? Body
    {
        get
        {
            for (var item = Object; item is not null; item = item.Parent)
                if (item.Get<PhysicsBody>() is { } body)
                    return body;
            return null;
        }
    }

    /// <summary>The upright box around it, in the world.</summary>
    public Bounds Bounds => new(Entry.Extent.Center, Entry.Extent.Half * 2f);

    internal ColliderEntry Entry => entry ??= new ColliderEntry(this);

    /// <summary>The point of the collider nearest to a point of the world: that point itself when it lies inside.</summary>
    public virtual Vector3 ClosestPoint(Vector3 point) => Entry.Volume.Nearest(point);

    /// <summary>The nearest point of <see cref="Bounds"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Vector3.Clamp(point, Entry.Extent.Min, Entry.Extent.Max);

    /// <summary>Lets the two pass through each other and raise no trigger events, or undoes that.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        Entry.Ignore(other.Entry, ignore);
        other.Entry.Ignore(Entry, ignore);
    }

    /// <summary>Its shape in the world.</summary>
    internal abstract Volume Measure(in Matrix4x4 toWorld, Quaternion rotation);

    internal virtual bool IsHit(in Sweep sweep, out Touch touch) => Entry.Volume.IsHit(sweep, out touch);

    internal virtual bool Overlaps(in Volume volume) =>
        volume.IsSphere
            ? Vector3.Distance(ClosestPoint(volume.Center), volume.Center) <= volume.Radius
            : volume.Overlaps(Entry.Volume);

    protected override void OnEnable() => ColliderIndex.Add(Entry);

    protected override void OnDisable() => ColliderIndex.Remove(Entry);

    private protected static Vector3 ScaleOf(in Matrix4x4 toWorld) =>
        new(toWorld.X.Length(), toWorld.Y.Length(), toWorld.Z.Length());

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        entry?.Invalidate();
    }
}
