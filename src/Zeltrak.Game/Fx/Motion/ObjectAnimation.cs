namespace Zeltrak.Game.Fx.Motion;

/// <summary>Moves, turns, scales and breaks an object, each on its own clock. It stands still in a pause and stops with the mission.</summary>
public sealed partial class ObjectAnimation : Component
{
    private const float BreakDelay = 0.1f;

    private static readonly Curve Straight = Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>The mission whose end stops it; looked for when unset.</summary>
    public SceneController? myscenecontroller;

    /// <summary>Animated in place of its own object.</summary>
    public SceneObject? manualTarget;

    /// <summary>Plays again each time it is enabled.</summary>
    public bool isActiveOnEnable = true;

    /// <summary>It is running. Authored off, it waits to be started.</summary>
    public bool isActive = true;

    /// <summary>The author's note.</summary>
    public string Commentary = "";

    /// <summary>The only mission in which it starts; empty for all.</summary>
    public string mission_toActivate = "";

    public SceneObject? obj_show_on_start,
        obj_show_on_finish;

    /// <summary>Seconds until its own destructible breaks; 0 for never.</summary>
    public float DelayTimeApplyForce;

    /// <summary>From the object to the point from which it is broken, in metres.</summary>
    public Vector3 forceToApply;

    /// <summary>Plays on through a pause and the mission's end.</summary>
    public bool ignoreScenecontroller;

    /// <summary>The component has started.</summary>
    private bool firstime;

    /// <summary>The animated object; none before the component starts.</summary>
    private SceneObject? myrect;

    private DestructionSimple? destructionsimple;
    private float counterTimeDestroying;
    private bool isDestroying;

    /// <summary>Starts anew, with the position and the scale a share of the way through.</summary>
    public void Starting(float PorcentageToStart = 0f)
    {
        if (mission_toActivate.Length > 0 && mission_toActivate != RunningMission.Director?.mission_name)
            return;
        myscenecontroller = myscenecontroller.IfAlive() ?? Scene.Find<SceneController>();
        if (TimeAniPosition > 0f)
            StartPosition(PorcentageToStart);
        if (TimeAniRotating > 0f)
            StartRotation();
        if (DelayTimeApplyForce > 0f && (destructionsimple = Object.Get<DestructionSimple>()) is not null)
            (isDestroying, counterTimeDestroying) = (true, 0f);
        if (TimeAniScale > 0f)
            StartScale(PorcentageToStart);
        isActive = true;
        Visibility.Show(obj_show_on_start);
    }

    public void StartingAndShow()
    {
        Object.Active = true;
        Starting();
    }

    /// <summary>Freezes it where it is; only a new start moves it again.</summary>
    public void Pause() => isActive = false;

    protected override void OnEnable()
    {
        if (isActiveOnEnable && firstime)
            Starting();
    }

    protected override void OnStart()
    {
        myrect = manualTarget.IfAlive() ?? Object;
        starting_position = myrect.LocalPosition;
        if (isActive)
            Starting();
        firstime = true;
    }

    protected override void OnFrame()
    {
        if (!ignoreScenecontroller && myscenecontroller.IfAlive() is { IsEnding: true })
            isActive = false;
        if (!isActive || myrect is null || (!ignoreScenecontroller && RunningMission.IsPaused))
            return;
        if (isDestroying)
            StepBreak();
        if (isPositioning)
            StepPosition(myrect);
        if (isRotating)
            StepRotation(myrect);
        if (isScaling)
            StepScale(myrect);
        if (!(isDestroying || isPositioning || isRotating || isScaling))
            Finish();
    }

    private void StepBreak()
    {
        counterTimeDestroying += Time.Delta;
        if (counterTimeDestroying <= DelayTimeApplyForce)
            return;
        isDestroying = false;
        destructionsimple.IfAlive()?.AutoDestruction(Object.Position + forceToApply, BreakDelay);
    }

    private void Finish()
    {
        isActive = false;
        Visibility.Show(obj_show_on_finish);
    }
}
