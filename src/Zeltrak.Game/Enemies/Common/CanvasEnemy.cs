namespace Zeltrak.Game.Enemies.Common;

/// <summary>The small health bar of a machine or a prop. It slides in on damage, hides again, and retires with its owner.</summary>
public sealed class CanvasEnemy : Component
{
    private const float ShownSeconds = 5f;
    private const float RetiringLoss = 0.99f;
    private const float DecorationShownFrom = 0.9f;
    private const float DecorationHiddenUntil = 0.1f;

    public tipoEase EaseModeIn;
    public tipoEase EaseModeOut;

    /// <summary>Fades the whole bar.</summary>
    public UiGroup? canvasgroup;

    /// <summary>Where the panel was authored, which is where its slide ends.</summary>
    public Vector3 localpos;

    /// <summary>The panel, which slides out from the bar's origin.</summary>
    public SceneObject? CanvasRect;

    /// <summary>The background, which stretches along its x axis.</summary>
    public SceneObject? bgbox;
    public Vector3 bgbox_initialScale;

    /// <summary>A decoration that shows only while the bar is fully out.</summary>
    public SceneObject? showhidebgbox;

    /// <summary>An animation is running.</summary>
    public bool isAction;

    /// <summary>The last animation started was a show.</summary>
    public bool actionShow;

    /// <summary>The last animation started was a hide.</summary>
    public bool actionHide;

    /// <summary>Its owner is destroyed, and it never shows again.</summary>
    public bool isDamaged;

    /// <summary>Seconds into the running animation.</summary>
    public float countertime;

    /// <summary>Length of an animation, in seconds.</summary>
    public float countertimeTotal = 0.5f;

    /// <summary>The level label.</summary>
    public Label? damage_text;

    /// <summary>The health label.</summary>
    public Label? damage_value_text;

    /// <summary>How far the slide lags behind the fade, as a share of the fade.</summary>
    public float delayTimeBet = 0.2f;

    /// <summary>It is told the share of health lost and shows the percentage left; otherwise it shows the number it is told.</summary>
    public bool isPorcentaje = true;

    public enum tipoEase
    {
        easeInBack,
        easOutBack,
        spring,
        easeOutCubic,
        easeOutBounce,
        easeOutElastic,
    }

    public SceneObject tr => Object;

    private float EasedEnd => 1f + delayTimeBet;

    public void updateText(float damage, string rango)
    {
        damage_text?.Text = rango;
        updateDamage(damage);
    }

    public void updateDamage(float damage)
    {
        if (isDamaged)
        {
            canvasgroup?.Alpha = 0f;
            return;
        }
        damage_value_text?.Text = isPorcentaje
            ? FormattableString.Invariant($"{Math.Max(0, 100 - float.CeilingToInt(damage * 100f))}%")
            : FormattableString.Invariant($"{float.CeilingToInt(damage)}");
        isDamaged = isPorcentaje ? damage >= RetiringLoss : damage <= 0f;
        if (isDamaged)
            hidePanel();
        else if (!isAction)
            ShowPanel();
    }

    public void ShowPanel()
    {
        if (actionShow)
            return;
        Animate(show: true);
        CancelCalls(hidePanel);
        CallAfter(ShownSeconds, hidePanel);
    }

    public void hidePanel()
    {
        if (!actionHide)
            Animate(show: false);
    }

    /// <summary>Runs from 0 to one more than <see cref="delayTimeBet"/>.</summary>
    public float EaseValue(tipoEase mytipo, float t) =>
        mytipo switch
        {
            tipoEase.easeInBack => EaseFunction.easeInBack(0f, EasedEnd, t),
            tipoEase.easOutBack => EaseFunction.easeOutBack(0f, EasedEnd, t),
            tipoEase.spring => EaseFunction.spring(0f, EasedEnd, t),
            tipoEase.easeOutCubic => EaseFunction.easeOutCubic(0f, EasedEnd, t),
            tipoEase.easeOutBounce => EaseFunction.easeOutBounce(0f, EasedEnd, t),
            tipoEase.easeOutElastic => EaseFunction.easeOutElastic(0f, EasedEnd, t),
            _ => t,
        };

    protected override void OnCreate()
    {
        localpos = CanvasRect?.LocalPosition ?? default;
        bgbox_initialScale = bgbox?.LocalScale ?? default;
        Pose(alpha: 0f, slide: 0f, width: 0f);
        Visibility.Hide(showhidebgbox);
    }

    protected override void OnFrame()
    {
        if (!isAction)
            return;
        countertime += Time.Delta;
        var eased = EaseValue(actionShow ? EaseModeIn : EaseModeOut, countertime / countertimeTotal);
        if (actionShow)
        {
            Pose(eased, eased - delayTimeBet, float.Clamp01(eased));
            if (eased > DecorationShownFrom)
                Visibility.Show(showhidebgbox);
        }
        else
        {
            Pose(1f - eased, EasedEnd - eased, MathF.Max(0f, 1f - eased));
            if (eased < DecorationHiddenUntil)
                Visibility.Hide(showhidebgbox);
        }
        isAction = eased < EasedEnd;
    }

    private void Animate(bool show) => (isAction, actionShow, actionHide, countertime) = (true, show, !show, 0f);

    private void Pose(float alpha, float slide, float width)
    {
        canvasgroup?.Alpha = alpha;
        CanvasRect?.LocalPosition = localpos * float.Clamp01(slide);
        bgbox?.LocalScale = bgbox_initialScale with { X = bgbox_initialScale.X * width };
    }
}
