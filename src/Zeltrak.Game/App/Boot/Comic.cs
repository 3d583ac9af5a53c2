namespace Zeltrak.Game.App.Boot;

/// <summary>
/// Comic pages played as an animation that halts on each page until the player taps on. Dragging tilts the page a
/// little. The last page preloads the train mission, which opens on the next tap.
/// </summary>
public sealed class Comic : Component, IPointerDown, IPointerUp
{
    public const string NextScene = "room_Tren";
    private const string FallbackScene = "missions";
    private const float DragFactor = 0.05f;
    private const float MostPerFrame = 10f;
    private const float MostTilt = 5f;
    private const float RestRate = 3f;

    /// <summary>
    /// The narrowest shape of screen, width over height, that shows a whole page at its full size, tilted as far as it
    /// goes; on a narrower one the pages shrink to fit its width.
    /// </summary>
    public float pageAspect = 1.6f;

    [NotCopied]
    public Animated? animatorcomic;
    public SceneObject? cameratransform;
    public Vector3 originalCamPos;
    public Quaternion initialRotation = Quaternion.Identity;
    public required SceneObject origin;
    public Quaternion actualgyro = Quaternion.Identity;
    public Vector3 initialTouch;
    public Vector2 targetPos;
    public Vector3 initialmousepos;
    public bool iniitalmousemove;
    public bool isFinal;

    [NotCopied]
    public SceneLoad? async;

    protected override void OnStart()
    {
        animatorcomic = Object.Get<Animated>();
        originalCamPos = cameratransform?.LocalPosition ?? Vector3.Zero;
    }

    public void StopFromAnimator() => animatorcomic?.Speed = 0f;

    public void EndFromAnimator()
    {
        loadmission();
        animatorcomic?.Speed = 0f;
        isFinal = true;
    }

    public void loadmission()
    {
        // Without the train's scene the pages lead back to the campaign map rather than nowhere.
        async = SceneLoader.LoadInSteps(SceneLoader.Exists(NextScene) ? NextScene : FallbackScene);
        async?.AllowActivation = false;
    }

    /// <summary>Goes straight to the end and on to the mission.</summary>
    public void SkipToEnd()
    {
        if (!isFinal)
            EndFromAnimator();
        next_page();
    }

    public void next_page()
    {
        if (!isFinal)
            animatorcomic?.Speed = 1f;
        else
            async?.AllowActivation = true;
    }

    /// <summary>Waits for the preloading; nothing calls it.</summary>
    public IEnumerator Load()
    {
        while (async is { IsDone: false, Progress: < SceneLoad.Ready })
            yield return null;
    }

    public void OnPointerDown(PointerEvent pointer) => Log.Info("OnPointer: " + pointer.Delta);

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnMove1(Vector2 move) => Log.Info("OnMove1 " + move);

    public void OnMove(Vector2 move) => Log.Info("OnMove " + move);

    protected override void OnFrame()
    {
        origin.LocalScale = new Vector3(MathF.Min(1f, Display.Aspect / pageAspect));
        var movement = Vector2.Zero;
        if (Mouse.WasPressed())
        {
            (initialmousepos, iniitalmousemove) = (new Vector3(Mouse.Position, 0f), true);
        }
        else if (Mouse.WasReleased())
        {
            iniitalmousemove = false;
        }
        if (!iniitalmousemove)
        {
            origin.LocalRotation = Quaternion.Blend(origin.LocalRotation, Quaternion.Identity, RestRate * Time.Delta);
            return;
        }
        movement += (Mouse.Position - new Vector2(initialmousepos.X, initialmousepos.Y)) * DragFactor;
        initialmousepos = new Vector3(Mouse.Position, 0f);
        Tilt(movement);
    }

    /// <summary>Turns the page by one frame's drag, and keeps it within a few degrees of rest.</summary>
    public void Tilt(Vector2 movement)
    {
        movement = Vector2.Clamp(movement, new Vector2(-MostPerFrame), new Vector2(MostPerFrame));
        var turned = (origin.LocalRotation * Quaternion.Euler(-movement.Y, movement.X, 0f)).EulerAngles;
        origin.LocalRotation = Quaternion.Euler(Limit(turned.X), Limit(turned.Y), 0f);
    }

    /// <summary>An angle in [0, 360) held within <see cref="MostTilt"/> of rest, on either side.</summary>
    public static float Limit(float angle) =>
        angle switch
        {
            < 180f => MathF.Min(angle, MostTilt),
            > 180f => MathF.Max(angle - 360f, -MostTilt),
            _ => angle,
        };
}
