namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Slides a panel in from a side and out again, with an optional second panel and a camera that is on while it shows.</summary>
public sealed class CanvasCAnimator : Component, IVisibilityListener
{
    /// <summary>Lengths of a slide, in canvas units.</summary>
    public const float SidewaysSlide = 180f;
    public const float UprightSlide = 250f;

    /// <summary>How far this panel slides up or down, in canvas units: a panel with others close under it rises only a little.</summary>
    public float UprightLength = UprightSlide;

    public enum TipoMovement
    {
        /// <summary>No movement.</summary>
        ninguno,
        fromLeftToLeft,
        fromLeftToRight,
        fromRightToLeft,
        fromRightToRight,
        fromDownToDown,
        fromDownToUp,
        fromDownToRight,
        fromDownToLeft,
        fromUpToUp,
        fromUpToDown,
    }

    public enum TipoEase
    {
        linear,
        easeInBack,
        easeOutBack,

        /// <summary>Moves like <see cref="linear"/>.</summary>
        spring,
        easeOutCubic,
        easeOutBounce,
    }

    public required UiRect myrect;

    /// <summary>A camera's object that is shown with the panel.</summary>
    public SceneObject? CamaraAsociada;

    /// <summary>A linked panel that slides along.</summary>
    public UiRect? myrect_vinculado;

    /// <summary>Where the slide comes from and goes to.</summary>
    public TipoMovement _movimiento;

    /// <summary>Length of every slide, in seconds.</summary>
    public float countertimeTotal = 0.5f;
    public TipoEase _tipoEaseIn;
    public TipoEase _tipoEaseOut;

    private Slide main = new();
    private Slide linked = new();

    /// <summary>The panel's resting place, recorded on the first <see cref="Activar"/>, and the ends of the present slide.</summary>
    public Vector2 original_pos => main.Rest;
    public Vector2 start_localpos => main.From;
    public Vector2 target_localpos => main.To;

    /// <summary>The same for the linked panel.</summary>
    public Vector2 original_pos_vinculado => linked.Rest;
    public Vector2 start_localpos_vinculado => linked.From;
    public Vector2 target_localpos_vinculado => linked.To;
    private bool firstTimeActive;
    private float countertime;

    /// <summary>Set from <see cref="Activar"/> until the object is disabled; nothing slides without it.</summary>
    public bool isActivo { get; private set; }
    public bool isShowing { get; private set; }
    public bool isHiding { get; private set; }

    /// <summary>The offsets at which a slide-in starts and a slide-out ends.</summary>
    private (Vector2 In, Vector2 Out) Offsets
    {
        get
        {
            var (right, up) = (Vector2.Right * SidewaysSlide, Vector2.Up * UprightLength);
            return _movimiento switch
            {
                TipoMovement.fromLeftToLeft => (-right, -right),
                TipoMovement.fromLeftToRight => (-right, right),
                TipoMovement.fromRightToLeft => (right, -right),
                TipoMovement.fromRightToRight => (right, right),
                TipoMovement.fromDownToDown => (-up, -up),
                TipoMovement.fromDownToUp => (-up, up),
                TipoMovement.fromDownToRight => (-up, right),
                TipoMovement.fromDownToLeft => (-up, -right),
                TipoMovement.fromUpToUp => (up, up),
                TipoMovement.fromUpToDown => (up, -up),
                _ => default,
            };
        }
    }

    /// <summary>Shows the panel and slides it in.</summary>
    public void Activar()
    {
        if (!firstTimeActive)
            (main.Rest, linked.Rest) = (myrect.AnchoredPosition, myrect_vinculado?.AnchoredPosition ?? default);
        (firstTimeActive, countertime) = (true, 0f);
        (isActivo, isShowing, isHiding) = (true, true, false);
        SetShown(true);
        if (_movimiento == TipoMovement.ninguno)
            return;
        (main.From, main.To) = (main.Rest + Offsets.In, main.Rest);
        (linked.From, linked.To) = (linked.Rest + Offsets.In, linked.Rest);
        MoveTo(0f);
    }

    /// <summary>Slides the panel out from where it is, and then hides it.</summary>
    public void Desactivar()
    {
        (countertime, isShowing, isHiding) = (0f, false, true);
        (main.From, linked.From) = (myrect.AnchoredPosition, myrect_vinculado?.AnchoredPosition ?? default);
        (main.To, linked.To) = (main.From + Offsets.Out, linked.From + Offsets.Out);
    }

    public void UpdateCam(Vector3 newpos) => CamaraAsociada?.Position = newpos;

    public void UpdateLookCam(Vector3 newpos) => CamaraAsociada?.LookAt(newpos);

    void IVisibilityListener.OnBecameVisible() => Log.Info($"{this} became visible");

    void IVisibilityListener.OnBecameInvisible() => Log.Info($"{this} became invisible");

    protected override void OnDisable()
    {
        isActivo = false;
        Log.Info($"{this} was disabled");
    }

    protected override void OnFrame()
    {
        if (!isActivo || !(isShowing || isHiding))
            return;
        countertime += Time.Delta;
        var progress = countertimeTotal > 0f ? Math.Min(1f, countertime / countertimeTotal) : 1f;
        if (_movimiento != TipoMovement.ninguno)
            MoveTo(Eased(isShowing ? _tipoEaseIn : _tipoEaseOut, progress));
        if (progress < 1f)
            return;

        var hides = isHiding;
        isShowing = isHiding = false;
        if (hides)
            SetShown(false);
    }

    public static float easeInBack(float start, float end, float value) => EaseFunction.easeInBack(start, end, value);

    public static float easeOutBack(float start, float end, float value) => EaseFunction.easeOutBack(start, end, value);

    public static float spring(float start, float end, float value) => EaseFunction.spring(start, end, value);

    public static float easeOutCubic(float start, float end, float value) => EaseFunction.easeOutCubic(start, end, value);

    public static float easeOutSine(float start, float end, float value) => EaseFunction.easeOutSine(start, end, value);

    public static float easeOutBounce(float start, float end, float value) => EaseFunction.easeOutBounce(start, end, value);

    public static float easeOutElastic(float start, float end, float value) => EaseFunction.easeOutElastic(start, end, value);

    // The slide's own spring moves evenly: only the bounce and the back and cubic curves shape it.
    private static float Eased(TipoEase ease, float progress) =>
        ease switch
        {
            TipoEase.easeInBack => EaseFunction.easeInBack(0f, 1f, progress),
            TipoEase.easeOutBack => EaseFunction.easeOutBack(0f, 1f, progress),
            TipoEase.easeOutCubic => EaseFunction.easeOutCubic(0f, 1f, progress),
            TipoEase.easeOutBounce => EaseFunction.easeOutBounce(0f, 1f, progress),
            _ => progress,
        };

    private void MoveTo(float eased)
    {
        myrect.AnchoredPosition = Vector2.Lerp(main.From, main.To, eased);
        myrect_vinculado?.AnchoredPosition = Vector2.Lerp(linked.From, linked.To, eased);
    }

    private void SetShown(bool shown)
    {
        Object.Active = shown;
        CamaraAsociada?.Active = shown;
        myrect_vinculado?.Object.Active = shown;
    }

    /// <summary>A panel's resting place and the ends of its present slide. They are anchored, so they outlast a resized window.</summary>
    private record struct Slide(Vector2 Rest, Vector2 From, Vector2 To);
}
