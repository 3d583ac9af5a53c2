namespace Zeltrak.Engine.Physics;

/// <summary>What physics knows of one collider at run time. Its shape in the world is worked out only when asked for.</summary>
internal sealed class ColliderEntry(Collider collider)
{
    public const int Nowhere = -1;

    public readonly Collider Collider = collider;

    /// <summary>Its place in the index: in the tree when <see cref="IsSettled"/>, else in the loose list.</summary>
    public int Slot = Nowhere;
    public bool IsSettled;

    /// <summary>While loose, the layer whose list holds it and its place there.</summary>
    public int LooseLayer;
    public int LayerSlot = Nowhere;

    /// <summary>The physics step at which it was last switched on, moved or resized.</summary>
    public long ChangedAt;

    /// <summary>The physics step at which it was last switched on.</summary>
    public long AddedAt;

    /// <summary>It has moved since the step after it was switched on.</summary>
    public bool HasMoved;

    /// <summary>Its place in the simulation, if it has one: as a part of a falling body, or as an obstacle near one.</summary>
    public BodyPart? Part;
    public Obstacle? Obstacle;

    private HashSet<ColliderEntry>? ignored;
    private PhysicsBody? body;
    private int bodyVersion = -1;
    private bool stale = true;
    private int poseVersion;
    private Volume volume;
    private Extent extent;

    public SceneObject Object => Collider.Object;

    /// <summary>
    /// The body that carries it, found again only when the scene's tree has changed, since finding it climbs the tree and a crowd's
    /// triggers ask for it of every pair.
    /// </summary>
    public PhysicsBody? Body
    {
        get
        {
            if (bodyVersion != SceneObject.HierarchyVersion)
                (body, bodyVersion) = (Collider.Body, SceneObject.HierarchyVersion);
            return body;
        }
    }

    public bool IsListed => Slot != Nowhere;

    public ref readonly Volume Volume
    {
        get
        {
            Refresh();
            return ref volume;
        }
    }

    public ref readonly Extent Extent
    {
        get
        {
            Refresh();
            return ref extent;
        }
    }

    public Pose Frame => new(Volume.Center, volume.Rotation);

    public bool IsIn(int mask) => (mask >> Object.Layer & 1) != 0;

    public void Invalidate()
    {
        stale = true;
        ColliderIndex.Loosen(this);
    }

    /// <summary>The two notices that the index listens to, made once, so that switching a collider on and off allocates nothing.</summary>
    public Action MoveNotice => field ??= NoteMove;
    public Action LayerNotice => field ??= NoteLayer;

    public void NoteLayer() => ColliderIndex.Resort(this);

    public void NoteMove()
    {
        HasMoved |= PhysicsWorld.StepCount > AddedAt;
        ColliderIndex.Loosen(this);
    }

    public void Ignore(ColliderEntry other, bool ignore)
    {
        if (ignore)
            (ignored ??= []).Add(other);
        else
            ignored?.Remove(other);
    }

    public bool Meets(ColliderEntry other) =>
        PhysicsWorld.LayersCollide(Object.Layer, other.Object.Layer) && ignored?.Contains(other) != true;

    public bool Overlaps(ColliderEntry other) =>
        Extent.Touches(other.Extent)
        && (
            Collider is MeshCollider || other.Volume.IsSphere ? Collider.Overlaps(other.Volume) : other.Collider.Overlaps(Volume)
        );

    private void Refresh()
    {
        if (!stale && poseVersion == Object.PoseVersion)
            return;
        volume = Collider.Measure(Object.LocalToWorld, Quaternion.Normalize(Object.Rotation));
        extent = volume.Extent;
        (stale, poseVersion) = (false, Object.PoseVersion);
    }
}
