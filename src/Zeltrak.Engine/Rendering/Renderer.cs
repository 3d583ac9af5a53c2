namespace Zeltrak.Engine.Rendering;

/// <summary>Something that cameras see.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Running = [];
    private static readonly List<IStepped> RunningSteppers = [];
    private static readonly List<Renderer> DueToRest = [];

    private Material? material;

    [NotCopied]
    private Material? ownMaterial;

    [NotCopied]
    private int place;

    [NotCopied]
    private int stepperPlace;

    /// <summary>It is on the list of steppers.</summary>
    [NotCopied]
    private bool stepping;

    /// <summary>It has asked to leave that list once this frame's steps are over.</summary>
    [NotCopied]
    private bool restDue;

    public bool CastsShadows = true;
    public bool ReceivesShadows = true;

    /// <summary>Among see-through things a higher order is drawn later; equal orders go from far to near.</summary>
    public int SortingOrder;

    /// <summary>Every enabled renderer on an active object, in no special order.</summary>
    public static IReadOnlyList<Renderer> All => Running;

    /// <summary>The running renderers that move on once a frame, kept apart so that a frame need not look through them all.</summary>
    internal static IReadOnlyList<IStepped> Steppers => RunningSteppers;

    /// <summary>The material drawn with. Changing its values changes every renderer that shares it.</summary>
    public Material Material
    {
        get => material ?? DefaultMaterial;
        set => material = value;
    }

    /// <summary>A copy of the material for this renderer alone, made at first use and drawn with from then on.</summary>
    public Material OwnMaterial => ownMaterial == Material ? ownMaterial : material = ownMaterial = Material.Copy();

    /// <summary>The upright box around it, in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether it is running and in the view of some camera.</summary>
    public bool IsVisible => IsRunning && Camera.AnySees(this);

    protected virtual Material DefaultMaterial => Material.Translucent;

    protected override void OnEnable()
    {
        place = Running.Count;
        Running.Add(this);
        if (this is IStepped)
            StartStepping();
        VisibilityWatch.Consider(this);
    }

    protected override void OnDisable()
    {
        var last = Running[^1];
        Running[place] = last;
        last.place = place;
        Running.RemoveAt(Running.Count - 1);
        if (stepping)
            StopStepping();
        restDue = false;
        VisibilityWatch.Forget(this);
    }

    /// <summary>
    /// Takes a stepper that has nothing to do off the list that every frame goes through, once this frame's steps are over, so
    /// that a crowd of spent effects costs a frame nothing. <see cref="Wake"/> puts it back.
    /// </summary>
    internal void Rest()
    {
        if (!stepping || restDue)
            return;
        restDue = true;
        DueToRest.Add(this);
    }

    /// <summary>Puts a resting stepper back on the list, if it is running.</summary>
    internal void Wake()
    {
        restDue = false;
        if (!stepping && IsRunning && this is IStepped)
            StartStepping();
    }

    /// <summary>Lets the steppers that asked for it rest; the frame calls it after their steps.</summary>
    internal static void PutToRest()
    {
        foreach (var renderer in DueToRest)
            if (renderer.restDue && renderer.stepping)
                renderer.StopStepping();
        foreach (var renderer in DueToRest)
            renderer.restDue = false;
        DueToRest.Clear();
    }

    private void StartStepping()
    {
        stepperPlace = RunningSteppers.Count;
        RunningSteppers.Add((IStepped)this);
        stepping = true;
    }

    private void StopStepping()
    {
        var lastStepper = (Renderer)RunningSteppers[^1];
        RunningSteppers[stepperPlace] = (IStepped)lastStepper;
        lastStepper.stepperPlace = stepperPlace;
        RunningSteppers.RemoveAt(RunningSteppers.Count - 1);
        stepping = false;
    }
}
