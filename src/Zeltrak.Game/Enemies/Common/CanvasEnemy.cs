namespace Zeltrak.Game.Enemies.Common;

/// <summary>A machine's health bar. It slides in at a hit, hides after a while, and retires when its owner is destroyed.</summary>
public sealed class CanvasEnemy : Component
{
    private const float SecondsShown = 5f;
    private const float RetiringLoss = 0.99f;

    public enum tipoEase
    {
        easeInBack,
        easOutBack,
        spring,
        easeOutCubic,
        easeOutBounce,
        easeOutElastic,
    }

    public tipoEase EaseModeIn;
    public tipoEase EaseModeOut;
    public UiGroup? canvasgroup;

    /// <summary>The panel, which slides out from the bar's origin.</summary>
    public UiRect? CanvasRect;

    /// <summary>The background, which stretches sideways.</summary>
    public SceneObject? bgbox;

    /// <summary>A decoration shown only while the bar is fully out.</summary>
    public SceneObject? showhidebgbox;

    /// <summary>The bar is retired.</summary>
    public bool isDamaged;

    /// <summary>Seconds that showing or hiding takes.</summary>
    public float countertimeTotal = 0.5f;

    /// <summary>The level label.</summary>
    public Label? damage_text;
    public Label? damage_value_text;

    /// <summary>How far the slide lags behind the fade.</summary>
    public float delayTimeBet = 0.2f;

    /// <summary>Shows the percentage left, not a plain number.</summary>
    public bool isPorcentaje = true;

    private Vector3 localpos;
    private Vector3 bgbox_initialScale;
    private bool isAction;
    private bool actionShow;
    private bool actionHide;
    private float countertime;

    private float End => 1f + delayTimeBet;

    /// <param name="damage">The share of health lost, or in number mode the number.</param>
    public void updateDamage(float damage)
    {
        if (isDamaged)
        {
            canvasgroup?.Alpha = 0f;
            return;
        }
        damage_value_text?.Text = isPorcentaje
            ? LoadLanguage.Percent(FormattableString.Invariant($"{Math.Max(0, 100 - float.CeilingToInt(damage * 100f))}"))
            : FormattableString.Invariant($"{float.CeilingToInt(damage)}");
        isDamaged = isPorcentaje ? damage >= RetiringLoss : damage <= 0f;
        if (isDamaged)
            hidePanel();
        else if (!isAction)
            ShowPanel();
    }

    public void updateText(float damage, string rango)
    {
        damage_text?.Text = rango;
        updateDamage(damage);
    }

    public void ShowPanel()
    {
        if (actionShow)
            return;
        (actionHide, actionShow, isAction, countertime) = (false, true, true, 0f);
        CancelCalls(hidePanel);
        CallAfter(SecondsShown, hidePanel);
    }

    public void hidePanel()
    {
        if (!actionHide)
            (actionHide, actionShow, isAction, countertime) = (true, false, true, 0f);
    }

    public float EaseValue(tipoEase mytipo, float t) =>
        mytipo switch
        {
            tipoEase.easeInBack => EaseFunction.easeInBack(0f, End, t),
            tipoEase.easOutBack => EaseFunction.easeOutBack(0f, End, t),
            tipoEase.spring => EaseFunction.spring(0f, End, t),
            tipoEase.easeOutCubic => EaseFunction.easeOutCubic(0f, End, t),
            tipoEase.easeOutBounce => EaseFunction.easeOutBounce(0f, End, t),
            tipoEase.easeOutElastic => EaseFunction.easeOutElastic(0f, End, t),
            _ => t,
        };

    protected override void OnCreate()
    {
        localpos = CanvasRect?.Object.LocalPosition ?? default;
        bgbox_initialScale = bgbox?.LocalScale ?? default;
        Pose(opening: 0f, slide: 0f);
        Visibility.Hide(showhidebgbox);
    }

    protected override void OnFrame()
    {
        if (!isAction)
            return;
        countertime += Time.Delta;
        var eased = EaseValue(actionShow ? EaseModeIn : EaseModeOut, countertime / countertimeTotal);
        if (actionShow)
            Pose(float.Clamp01(eased), eased - delayTimeBet);
        else
            Pose(MathF.Max(0f, 1f - eased), End - eased);
        if (actionShow ? eased > 0.9f : eased < 0.1f)
            Visibility.Set(showhidebgbox, actionShow);
        isAction = eased < End;
    }

    private void Pose(float opening, float slide)
    {
        canvasgroup?.Alpha = opening;
        CanvasRect?.Object.LocalPosition = localpos * float.Clamp01(slide);
        bgbox?.LocalScale = bgbox_initialScale with { X = bgbox_initialScale.X * opening };
    }
}
