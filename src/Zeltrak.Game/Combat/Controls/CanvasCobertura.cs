namespace Zeltrak.Game.Combat.Controls;

/// <summary>The panel over a cover that tells how much of it is left.</summary>
public sealed class CanvasCobertura : Component
{
    /// <summary>The share of a cover gone at which it is lost.</summary>
    public const float LostShare = 0.99f;
    private const float ShownSeconds = 5f;
    private const float LostShownSeconds = 3f;
    private const float SlideHeight = 0.5f;

    public required UiGroup canvasgroup;
    public Label? damage_value_text;

    public Image? image_bg,
        image_icon,
        image_filldamage;

    /// <summary>It slides in from above, not from below.</summary>
    public bool DeArribaAbajo = true;

    /// <summary>An author's flag that nothing reads.</summary>
    public bool showdamageOneTime;

    /// <summary>Seconds that a slide takes.</summary>
    public float countertimeTotal = 0.5f;

    public float countertime;
    public SceneObject tr = null!;
    public Vector3 localpos;

    /// <summary>A slide is under way; the last one was in; it was out.</summary>
    public bool isAction,
        actionShow,
        actionHide;

    /// <summary>The cover is lost.</summary>
    public bool isDamaged;

    /// <param name="damage">The share of the cover that is gone.</param>
    public void updateText(float damage)
    {
        if (isDamaged)
            return;
        isDamaged = damage >= LostShare;
        if (isDamaged)
        {
            ShowPanel();
            // A sign already up for an earlier hit would slide out at that hit's time, which could take the loss away as it shows.
            CancelCalls(hidePanel);
            CallAfter(LostShownSeconds, hidePanel);
            Draw(
                Garrovar._color(enumcolores.rojo, 150),
                Garrovar._color(enumcolores.negro, 250),
                LoadLanguage.gettext("NO COVER"),
                0f
            );
            return;
        }
        if (!isAction)
            ShowPanel();
        var blue = Garrovar._color(enumcolores.azul, 140);
        Draw(
            blue,
            blue,
            LoadLanguage.Percent($"{Math.Max(0, 100 - float.CeilingToInt(damage * 100f))}"),
            MathF.Max(0f, 1f - damage)
        );
    }

    /// <summary>Slides the panel in, unless the mission is over: a shot that lands on a cover then tells nobody anything.</summary>
    public void ShowPanel()
    {
        if (actionShow || SceneController._instance.IfAlive() is { IsMissionFinished: true })
            return;
        (isAction, actionShow, actionHide, countertime) = (true, true, false, 0f);
        KeepOffHero();
        CancelCalls(hidePanel);
        CallAfter(ShownSeconds, hidePanel);
    }

    /// <summary>The sign stands on the cover he crouches behind, and his head and shoulders would hide under it: it keeps off him.</summary>
    private void KeepOffHero()
    {
        if (
            Object.GetInChildren<StaysOnScreen>(includeInactive: true) is { } placing
            && !placing.ClearOfFigure.IsAlive
            && SceneController._instance.IfAlive()?.myplayercontrol.IfAlive()?.anim.IfAlive() is { } body
        )
            placing.ClearOfFigure = body.Object.GetInChildren<SkinnedMeshRenderer>();
    }

    public void hidePanel()
    {
        if (!actionHide)
            (isAction, actionShow, actionHide, countertime) = (true, false, true, 0f);
    }

    /// <summary>
    /// Takes the sign down at once, with no slide: as he runs from the cover the view swings away from it, and a sign sliding
    /// out meanwhile is kept on screen at the edge, where it floats over the run, a "NO COVER" over nothing.
    /// </summary>
    public void HideAtOnce()
    {
        CancelCalls(hidePanel);
        (isAction, actionShow, actionHide, countertime, canvasgroup.Alpha) = (false, false, true, 0f, 0f);
        if (tr.IsAlive)
            tr.LocalPosition = localpos;
    }

    protected override void OnStart() => (tr, localpos, canvasgroup.Alpha) = (Object, Object.LocalPosition, 0f);

    protected override void OnFrame()
    {
        if (!isAction)
            return;
        countertime += Time.Delta;
        var share = float.Clamp01(countertime / countertimeTotal);
        var shown = actionShow ? EaseFunction.easeOutBounce(0f, 1f, share) : 1f - share;
        canvasgroup.Alpha = shown;
        tr.LocalPosition = localpos + Vector3.Up * ((DeArribaAbajo ? SlideHeight : -SlideHeight) * (1f - shown));
        isAction = share < 1f;
    }

    private void Draw(Color background, Color icon, string text, float fill)
    {
        image_bg.IfAlive()?.Color = background;
        image_icon.IfAlive()?.Color = icon;
        damage_value_text.IfAlive()?.Text = text;
        image_filldamage.IfAlive()?.FillAmount = fill;
    }
}
