namespace Zeltrak.Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>The components as the list itself, for the engine's loops that go through every tree in every frame.</summary>
    internal List<Component> ComponentList => components;

    /// <summary>Attaches a component. On an active object its created and enabled hooks run inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Object is not null)
            throw new InvalidOperationException($"{component} is attached already");
        component.Object = this;
        components.Add(component);
        HierarchyVersion++;
        if (dying)
            component.MarkDestroyed();
        else
            component.Refresh();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component and gives the object back, for builders.</summary>
    public SceneObject With(Component component) => Add(component).Object;

    /// <summary>Its first component of a class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    /// <summary>A component that must be there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class
    {
        List<T> found = [];
        foreach (var component in components)
            if (component is T each)
                found.Add(each);
        return found;
    }

    /// <summary>The first such component on this object or, depth first, below it. Inactive children are skipped unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            if (includeInactive || children[i].active)
                found = children[i].GetInChildren<T>(includeInactive);
        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The object at a path of child names such as "Arm/Hand", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        return null;
    }

    /// <summary>The first object of that name at any depth below this one, active or not.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var child in children)
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<SceneObject> Tree(bool includeInactive = true)
    {
        Stack<SceneObject> waiting = new([this]);
        while (waiting.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                if (includeInactive || next.children[i].active)
                    waiting.Push(next.children[i]);
        }
    }

    /// <summary>Calls each of its components that is a <typeparamref name="T"/>, enabled or not. An exception ends only that call.</summary>
    public void Notify<T>(Action<T> call)
        where T : class => Notify<T, Action<T>>(call, static (listener, call) => call(listener));

    /// <inheritdoc cref="Notify{T}"/>
    public void Notify<T, TArgument>(TArgument argument, Action<T, TArgument> call)
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T listener and Component { IsDestroyed: false })
                Log.Guard((listener, argument, call), static notice => notice.call(notice.listener, notice.argument), listener);
    }

    internal void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            if (includeInactive || child.active)
                child.Collect(found, includeInactive);
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        HierarchyVersion++;
    }
}
