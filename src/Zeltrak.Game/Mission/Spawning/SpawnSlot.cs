namespace Zeltrak.Game.Mission.Spawning;

/// <summary>A place through which a spawner brings in one element at a time, and which reports when that one is gone.</summary>
public abstract class SpawnSlot : Component
{
    /// <summary>Seconds between looks at the element.</summary>
    public float pollFrequency = 0.2f;

    public delegate void FreeSlot(SpawnSlot slot);

    public event FreeSlot? OnSlot_Free;

    /// <summary>The object that the slot was given last.</summary>
    public SceneObject? Element { get; protected set; }

    public virtual bool TakesElements => true;

    /// <summary>Prepares and starts an element.</summary>
    public abstract void Spawn(SceneObject element);

    /// <summary>Lets go of what the slot holds.</summary>
    public virtual void FreeElement() { }

    protected void notifyFree() => OnSlot_Free?.Invoke(this);

    /// <summary>Runs an element's activation, then frees the slot once he is dead.</summary>
    protected IEnumerator Watch(IEnumerator activation, Func<bool> isDead)
    {
        yield return Run(activation);
        do yield return Wait.Seconds(pollFrequency);
        while (!isDead());
        notifyFree();
    }
}
