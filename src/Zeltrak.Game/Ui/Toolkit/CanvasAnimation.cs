namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Tweens a UI element's position, scale, rotation and alpha. A channel with a duration of 0 is off. Times are in seconds.</summary>
public sealed partial class CanvasAnimation : Component
{
    private static readonly Curve Straight = Curve.Linear((0f, 0f), (1f, 1f));
    private static readonly Curve Flat = Curve.Constant(0f);

    /// <summary>Raised once when all channels have ended.</summary>
    public event Action? OnFinished;

    /// <summary>Starts again each time the object is enabled.</summary>
    public bool isActiveOnEnable = true;

    /// <summary>The channels advance only while this is set.</summary>
    public bool isActive = true;

    /// <summary>Freezes while the running mission is paused.</summary>
    public bool isPauseOnSceneControllerPaused;

    public bool UseUnScaledTime;

    /// <summary>The element to animate, when it is not this object.</summary>
    public SceneObject? target_manual;

    /// <summary>A tween that is started at the finish.</summary>
    public CanvasAnimation? activateCanvasOnFinish;
    public SceneObject? activateObjectOnFinish;
    public SceneObject? HideObjectOnFinish;

    /// <summary>Set once the component has started.</summary>
    public bool firstime;

    /// <summary>An author's note on what the tween is for; the tween never reads it.</summary>
    public string Commentary = "";

    /// <summary>The target, known from the start on.</summary>
    private SceneObject? myrect;
    private Image? myimage;
    private UiGroup? mycanvasgroup;

    /// <summary>Starts every configured channel. Position and scale begin that share of the way through.</summary>
    public void Starting(float PorcentageToStart)
    {
        StartPosition(PorcentageToStart);
        StartScale(PorcentageToStart);
        StartRotation();
        StartAlpha();
        isActive = true;
    }

    public void Starting() => Starting(0f);

    public void StartingAndShow()
    {
        Object.Active = true;
        Starting();
    }

    /// <summary>Shows the element with no tween, now and at every later start.</summary>
    public void Play()
    {
        TimeAniRotating = TimeAniScale = TimeAniPosition = TimeAniAlpha = 0f;
        StartingAndShow();
    }

    public void Pause() => isActive = false;

    public void finishedAnimation()
    {
        activateCanvasOnFinish.IfAlive()?.Starting();
        activateObjectOnFinish?.Active = true;
        HideObjectOnFinish?.Active = false;
        OnFinished?.Invoke();
        isActive = false;
    }

    protected override void OnEnable()
    {
        if (isActiveOnEnable && firstime)
            Starting();
    }

    protected override void OnStart()
    {
        myrect = target_manual.IfAlive() ?? Object;
        myimage = myrect.Get<Image>();
        mycanvasgroup = myrect.Get<UiGroup>();
        starting_position = myrect.LocalPosition;
        restingOrigin = AnchorOrigin;
        if (isActive && !firstime)
            Starting();
        firstime = true;
    }

    protected override void OnFrame()
    {
        if (!isActive || (isPauseOnSceneControllerPaused && SceneController._instance.IfAlive() is { isPaused: true }))
            return;
        var seconds = UseUnScaledTime ? Time.UnscaledDelta : Time.Delta;
        AdvancePosition(seconds);
        AdvanceScale(seconds);
        AdvanceRotation(seconds);
        AdvanceAlpha(seconds);
        if (!(isPositioning || isScaling || isRotating || isAlphing))
            finishedAnimation();
    }
}
