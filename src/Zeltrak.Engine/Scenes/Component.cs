namespace Zeltrak.Engine.Scenes;

/// <summary>A behaviour or a property of a scene object. A subclass needs a constructor without arguments, which copies use.</summary>
public abstract class Component : IDestroyable
{
    private bool enabled = true;
    private bool created;
    private bool dying;

    /// <summary>The object that this is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (created)
                Refresh();
        }
    }

    /// <summary>Enabled, on an object that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    /// <summary>Routines started under an earlier number have ended.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>The hook lists that hold this component.</summary>
    internal Hooks Listed { get; set; }

    /// <summary>Lower numbers run their created, start and frame hooks earlier. It must not change.</summary>
    protected virtual int Order => 0;

    internal int Rank => Order;

    /// <summary>Starts a routine, whose first step runs inside this call. On an inactive object nothing happens.</summary>
    public Routine Run(IEnumerator steps) => Routine.Start(this, steps);

    /// <summary>Ends this component's routines, and leaves its delayed calls alone.</summary>
    public void StopAllRoutines() => RoutineGeneration++;

    public void CallAfter(float seconds, Action method) => DelayedCalls.Add(this, method, seconds, 0f);

    /// <summary>Calls a method after <paramref name="firstAfter"/> seconds and then at an interval, at most once a frame.</summary>
    public void CallEvery(float interval, Action method, float firstAfter = 0f) =>
        DelayedCalls.Add(this, method, firstAfter, interval);

    /// <summary>Cancels the delayed and repeating calls of a method, or all of this component's.</summary>
    public void CancelCalls(Action? method = null) => DelayedCalls.Cancel(this, method);

    public bool IsCallPending(Action? method = null) => DelayedCalls.IsPending(this, method);

    /// <summary>Destroys this component, but not its object, at the end of the frame in which the delay runs out.</summary>
    public void DestroyComponent(float delay = 0f) => Destruction.Schedule(this, delay);

    public void DestroyComponentNow()
    {
        if (dying)
            return;
        ShutDown();
        MarkDestroyed();
        Object.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on '{Object?.Path}'";

    /// <summary>Runs once, when its object is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first frame in which the component is running.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after animation, just before drawing.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> has.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void RaiseStart() => OnStart();

    internal void RaisePhysicsStep() => OnPhysicsStep();

    internal void RaiseFrame() => OnFrame();

    internal void RaiseLateFrame() => OnLateFrame();

    internal void RaiseFocus(bool focused) => OnFocus(focused);

    internal void RaisePause(bool paused) => OnPause(paused);

    internal void RaiseQuit() => OnQuit();

    /// <summary>Runs whichever of the created, enabled and disabled hooks the present state calls for.</summary>
    internal void Refresh()
    {
        if (!created && !dying && Object.ActiveInTree)
        {
            created = true;
            Log.Guard(this, static component => component.OnCreate(), this);
        }
        var shouldRun = enabled && !dying && Object.ActiveInTree;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            HookLists.Enlist(this);
            Log.Guard(this, static component => component.OnEnable(), this);
        }
        else
            Log.Guard(this, static component => component.OnDisable(), this);
    }

    internal void ShutDown()
    {
        if (dying)
            return;
        dying = true;
        Refresh();
        if (created)
            Log.Guard(this, static component => component.OnDestroy(), this);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopAllRoutines();
    }
}
