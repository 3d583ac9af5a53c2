namespace Zeltrak.Game.Core.Util;

/// <summary>A fixed number of copies made up front, handed out and taken back. It never grows.</summary>
public sealed class SceneObjectPool : Component
{
    /// <summary>The main template.</summary>
    public Template? Prefab;

    /// <summary>Path of the main template, used when <see cref="Prefab"/> is absent.</summary>
    public string PrefabName = "";

    /// <summary>Further templates, used in turn with the main one.</summary>
    public Template[] Prefabs = [];

    /// <summary>Paths of further templates; when there are any, they replace <see cref="Prefabs"/>.</summary>
    public string[] PrefabsNames = [];

    /// <summary>The number of copies.</summary>
    public int PoolSize = 1;

    /// <summary>Seconds between looks at a copy that was given back while still active.</summary>
    public float PollForInactivtyFrequency = 0.2f;

    [NotCopied]
    private PooledSceneObject[] pool = [];

    [NotCopied]
    private PooledSceneObject? used;

    [NotCopied]
    private PooledSceneObject? free;

    /// <summary>Whether <see cref="Request"/> has a copy to give.</summary>
    public bool HasFree => free is not null;

    /// <summary>Fills the pool, unless it is filled.</summary>
    public void CreateObjects()
    {
        if (pool.Length > 0)
            return;
        var templates = FindTemplates();
        if (templates.Count == 0)
            throw new InvalidOperationException("No elements to be pooled!");

        pool = [.. Enumerable.Range(0, PoolSize).Select(i => new PooledSceneObject(MakeCopy(templates[i % templates.Count], i)))];
        for (var i = pool.Length - 1; i >= 0; i--)
            (pool[i].Next, free) = (free, pool[i]);
    }

    /// <summary>Hands out the copy that was freed last. It is inactive: the caller places and activates it.</summary>
    public SceneObject Request() =>
        free is null ? throw new InvalidOperationException("All pooled objects are in use!") : MoveNode(ref free, ref used);

    /// <summary>Takes a copy back as soon as it is inactive. Anything that is not handed out is ignored.</summary>
    public void Free(SceneObject element)
    {
        if (element.Active)
        {
            Run(FreeOnceInactive(element));
            return;
        }
        ref var link = ref used;
        while (link is not null && link.Object != element)
            link = ref link.Next;
        if (link is not null)
            MoveNode(ref link, ref free);
    }

    /// <summary>Destroys every copy.</summary>
    public void Clear()
    {
        foreach (var node in pool)
            node.Object.Destroy();
        (pool, used, free) = ([], null, null);
    }

    protected override void OnDestroy() => Clear();

    private static SceneObject MoveNode(ref PooledSceneObject? from, ref PooledSceneObject? to)
    {
        var node = from!;
        from = node.Next;
        node.Next = to;
        to = node;
        return node.Object;
    }

    private List<Template> FindTemplates()
    {
        Prefab ??= AssetStore.Find<Template>(PrefabName);
        IEnumerable<Template?> further = PrefabsNames.Length > 0 ? PrefabsNames.Select(AssetStore.Find<Template>) : Prefabs;
        return [.. further.Prepend(Prefab).OfType<Template>()];
    }

    private SceneObject MakeCopy(Template template, int index)
    {
        var copy = template.Make(Object);
        copy.Name = $"PooledObject_{template.Root.Name}_{index}";
        copy.Active = false;
        return copy;
    }

    private IEnumerator FreeOnceInactive(SceneObject element)
    {
        while (element is { IsDestroyed: false, Active: true })
            yield return Wait.Seconds(PollForInactivtyFrequency);
        if (element.IsAlive)
            Free(element);
    }
}
