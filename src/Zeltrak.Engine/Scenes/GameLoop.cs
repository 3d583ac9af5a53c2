namespace Zeltrak.Engine.Scenes;

/// <summary>One frame of the game, and the notices that the window sends it.</summary>
public static class GameLoop
{
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Set once the game has asked to close; the host then calls <see cref="Shutdown"/>.</summary>
    public static bool QuitRequested { get; private set; }

    private static bool shuttingDown;

    /// <summary>Runs a frame that lasts the given real time. A window passes the call that draws it.</summary>
    public static void Step(float seconds = Time.ReferenceFrame, Action? draw = null)
    {
        Time.Advance(seconds);
        SceneLoader.Step();
        MainThread.RunPosted();
        ReadInput();

        HookLists.RunStarts();
        while (Time.TakePhysicsStep())
            StepPhysics();
        PhysicsWorld.Smooth(Time.PhysicsStepShare);

        HookLists.RunFrame();
        HookLists.RunStarts();
        DelayedCalls.RunDue();
        Routine.ResumeForFrame();

        Animate();
        HookLists.RunLateFrame();
        HookLists.RunStarts();

        PrepareDrawing();
        draw?.Invoke();

        Routine.Resume(WaitKind.EndOfFrame);
        Destruction.RunDue();
        SoundSystem.Step(Time.UnscaledDelta);
        SceneLoader.CollectAfterSwitch(drawn: draw is not null);
    }

    /// <summary>Losing the focus also pauses, and regaining it resumes.</summary>
    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Broadcast(component => component.RaiseFocus(focused));
        Broadcast(component => component.RaisePause(!focused));
    }

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Runs the quit hooks and then destroys every object. A call made while this runs, as when the window is found lost in the
    /// middle of it, does nothing: the quit hooks have run, and running them again would save a game that is half taken down.
    /// </summary>
    public static void Shutdown()
    {
        if (shuttingDown)
            return;
        shuttingDown = true;
        try
        {
            Broadcast(component => component.RaiseQuit());
            foreach (var root in Scene.Roots.ToArray())
                root.DestroyNow();
        }
        finally
        {
            shuttingDown = false;
        }
    }

    private static void ReadInput()
    {
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        UiSystem.ReadInput();
    }

    private static void StepPhysics()
    {
        Time.InPhysicsStep = true;
        HookLists.RunPhysicsStep();
        PhysicsWorld.Step(Time.PhysicsStep);
        Routine.Resume(WaitKind.PhysicsStep);
        Time.InPhysicsStep = false;
    }

    private static void Animate()
    {
        HookLists.RunStarts();
        AnimationSystem.Step();
    }

    private static void PrepareDrawing()
    {
        UiSystem.LayOut();
        Graphics.Step();
    }

    private static void Broadcast(Action<Component> hook)
    {
        foreach (var component in Scene.FindAll<Component>().Where(component => component.IsAlive))
            Log.Guard(component, hook, component);
    }
}
