namespace Zeltrak.Engine.Scenes;

/// <summary>A named place in the scene's tree, with a pose and components.</summary>
public sealed partial class SceneObject : IDestroyable
{
    /// <summary>Hooks switch other objects in turn, so nested changes stack up in this one list.</summary>
    private static readonly List<Component> Changing = [];

    private readonly List<SceneObject> children = [];

    /// <summary>The list that holds this object: its parent's children, the scene's roots, or those of a dormant build.</summary>
    private List<SceneObject>? siblings;

    private bool active = true;
    private bool dying;

    /// <summary>Makes an empty object under a parent, on that parent's layer, or at the top of the scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Layer = parent?.Layer ?? 0;
        Attach(parent, Scene.NewRoots);
        ActiveInTree = ShouldBeActive;
    }

    /// <summary>Makes a copy of one object alone, in no tree yet.</summary>
    private SceneObject(SceneObject source)
    {
        (Name, Tag, Layer, IsStatic, active) = (source.Name, source.Tag, source.Layer, source.IsStatic, source.active);
        (localPosition, localRotation, localScale) = (source.localPosition, source.localRotation, source.localScale);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>One of 32, for cameras and physics queries to choose by.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            LayerChanged?.Invoke();
        }
    }

    /// <summary>Raised when <see cref="Layer"/> takes another value, for the index that sorts colliders by layer.</summary>
    internal event Action? LayerChanged;

    /// <summary>A promise that it never moves, so that it may be merged with other scenery.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Whether it stays when another scene is loaded. Only an object at the top of the tree can.</summary>
    public bool SurvivesLoads { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Its own switch. It takes part in the game only while those of all its parents are on too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            HierarchyVersion++;
            RefreshActivity();
        }
    }

    public bool ActiveInTree { get; private set; }

    /// <summary>Changes whenever any object is made, destroyed, switched, re-parented or re-ordered, or gains or loses a component.</summary>
    public static int HierarchyVersion { get; private set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The children as the list itself, for the engine's loops that go through every tree in every frame.</summary>
    internal List<SceneObject> ChildList => children;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Its place among its parent's children. A number past the end means last.</summary>
    public int SiblingIndex
    {
        get => siblings?.IndexOf(this) ?? 0;
        set
        {
            siblings?.Remove(this);
            siblings?.Insert(Math.Clamp(value, 0, siblings.Count), this);
            HierarchyVersion++;
        }
    }

    private bool ShouldBeActive => active && !dying && (Parent?.ActiveInTree ?? siblings == Scene.LiveRoots);

    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, this) { LocalPosition = localPosition };

    /// <summary>Moves it to the end of another parent's children, or to the top of the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent = parent.IfAlive();
        if (dying || parent == Parent)
            return;
        if (parent is not null && parent.IsInside(this))
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}'");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Attach(parent, Scene.NewRoots);
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        Get<IFollowsParent>()?.OnParentChanged(keepWorldPose);
        RefreshActivity();
    }

    /// <summary>Whether it is the other object or lies below it.</summary>
    public bool IsInside(SceneObject other) => this == other || (Parent?.IsInside(other) ?? false);

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerOfTree(layer);
    }

    /// <summary>Destroys it, with all below it, at the end of the frame in which the delay (game seconds) runs out.</summary>
    public void Destroy(float delay = 0f) => Destruction.Schedule(this, delay);

    public void DestroyNow()
    {
        if (dying)
            return;
        List<SceneObject> tree = [.. Tree()];
        var doomed = tree.SelectMany(member => member.components).ToList();
        tree.ForEach(member => member.dying = true);
        doomed.ForEach(component => component.ShutDown());
        foreach (var member in tree)
        {
            (member.IsDestroyed, member.ActiveInTree) = (true, false);
            member.components.ForEach(component => component.MarkDestroyed());
        }
        siblings?.Remove(this);
        siblings = null;
        HierarchyVersion++;
    }

    /// <summary>A deep copy that takes this object's local pose under the given parent.</summary>
    public SceneObject Copy(SceneObject? parent = null) => Release(CopyDormant(parent));

    /// <summary>A deep copy at a place in the world.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = CopyDormant(parent);
        copy.SetPose(position, rotation);
        return Release(copy);
    }

    public override string ToString() => Path;

    /// <summary>Wakes the roots of a dormant build together, as one scene.</summary>
    internal static void Release(List<SceneObject> roots)
    {
        List<Component> changed = [];
        foreach (var root in roots.ToArray())
        {
            root.Attach(null, Scene.NewRoots);
            root.SpreadActivity(changed);
        }
        RefreshInOrder(changed, 0);
    }

    internal SceneObject CopyBranch(Dictionary<object, object> copies)
    {
        var copy = new SceneObject(this);
        copies[this] = copy;
        foreach (var component in components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            (twin.Object, twin.Enabled) = (copy, component.Enabled);
            copy.components.Add(twin);
            copies[component] = twin;
        }
        foreach (var child in children)
            child.CopyBranch(copies).Attach(copy, null);
        return copy;
    }

    private SceneObject CopyDormant(SceneObject? parent)
    {
        var copy = DeepCopy.Of(this);
        copy.SurvivesLoads = false;
        copy.Attach(parent.IfAlive(), Scene.NewRoots);
        copy.Get<IFollowsParent>()?.OnParentChanged(keptWorldPose: false);
        return copy;
    }

    private static SceneObject Release(SceneObject copy)
    {
        copy.RefreshActivity();
        return copy;
    }

    private void Attach(SceneObject? parent, List<SceneObject>? roots)
    {
        siblings?.Remove(this);
        Parent = parent;
        siblings = parent?.children ?? roots;
        siblings?.Add(this);
        HierarchyVersion++;
        MarkMoved();
    }

    private void RefreshActivity()
    {
        var first = Changing.Count;
        SpreadActivity(Changing);
        RefreshInOrder(Changing, first);
        Changing.RemoveRange(first, Changing.Count - first);
    }

    private void SpreadActivity(List<Component> changed)
    {
        if (ActiveInTree == ShouldBeActive || dying)
            return;
        ActiveInTree = !ActiveInTree;
        foreach (var component in components)
        {
            component.StopAllRoutines();
            changed.Add(component);
        }
        foreach (var child in children)
            child.SpreadActivity(changed);
    }

    /// <summary>Goes through the components once for each order that they ask for, lowest first.</summary>
    private static void RefreshInOrder(List<Component> changed, int first)
    {
        var end = changed.Count;
        for (long order = int.MinValue, next; order != long.MaxValue; order = next)
        {
            next = long.MaxValue;
            for (var i = first; i < end; i++)
                if (changed[i].Rank == order)
                    changed[i].Refresh();
                else if (changed[i].Rank > order)
                    next = Math.Min(next, changed[i].Rank);
        }
    }
}
