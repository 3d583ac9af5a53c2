using static Zeltrak.Game.Core.Util.EaseFunction;

namespace Zeltrak.Game.Ui.Toolkit;

public sealed partial class CanvasAnimation
{
    public float TimeAniAlpha;

    /// <summary>Each run's duration differs at random by up to this much.</summary>
    public float TimeAniAlpha_AmplitudDesviacion;
    public float DelayTimeAniAlpha;

    /// <summary>Each run's delay, unless it is 0, differs at random by up to this much.</summary>
    public float DelayTimeAniAlpha_AmplitudDesviacion;

    /// <summary>Fades the target's group instead of its image.</summary>
    public bool AffectCanvasGroup;

    /// <summary>Fades back and forth.</summary>
    public bool isLoopAlpha;
    public tipoEase _tipoEaseAlpha;
    public Curve customCurveAlpha = Straight;
    public float initial_Alpha;
    public float target_Alpha = 1f;

    private TweenChannel alpha;

    /// <summary>The duration and the delay of the present run.</summary>
    private float TimeAniAlphaFinal;
    private float DelayTimeAniAlphaFinal;

    public bool isAlphing => alpha.Running;

    /// <summary>The alpha clock: the seconds of the present pass, its delay included.</summary>
    public float countertimeAlpha => alpha.Clock;

    private static float Scattered(float value, float spread) => spread == 0f ? value : value + Dice.Range(-spread, spread);

    private void StartAlpha()
    {
        (TimeAniAlphaFinal, DelayTimeAniAlphaFinal) = (TimeAniAlpha, DelayTimeAniAlpha);
        if (TimeAniAlpha <= 0f)
            return;
        TimeAniAlphaFinal = Scattered(TimeAniAlpha, TimeAniAlpha_AmplitudDesviacion);
        if (DelayTimeAniAlpha != 0f)
            DelayTimeAniAlphaFinal = Scattered(DelayTimeAniAlpha, DelayTimeAniAlpha_AmplitudDesviacion);
        alpha = TweenChannel.StartedAt(0f);
        FadeTo(AlphaAtEnd(initial_Alpha, 0f));
    }

    private void AdvanceAlpha(float seconds)
    {
        if (alpha.Advance(seconds, DelayTimeAniAlphaFinal, TimeAniAlphaFinal) is not { } progress)
            return;
        var followsCurve = _tipoEaseAlpha == tipoEase.customValues;
        if (progress < 1f)
        {
            var eased = EaseValue(_tipoEaseAlpha, progress, customCurveAlpha);
            FadeTo(followsCurve ? eased : float.Lerp(initial_Alpha, target_Alpha, eased));
            return;
        }

        alpha.EndPass(isLoopAlpha);
        if (!isLoopAlpha)
            FadeTo(AlphaAtEnd(target_Alpha, 1f));
        else if (followsCurve)
            (initial_Alpha, target_Alpha) = (customCurveAlpha.Evaluate(1f), customCurveAlpha.Evaluate(0f));
        else
            (initial_Alpha, target_Alpha) = (target_Alpha, initial_Alpha);
    }

    /// <summary>The alpha at one end of the pass, where the custom easings have their say.</summary>
    private float AlphaAtEnd(float authored, float end) =>
        _tipoEaseAlpha switch
        {
            tipoEase.custom => authored * customCurveAlpha.Evaluate(end),
            tipoEase.customValues => customCurveAlpha.Evaluate(end),
            _ => authored,
        };

    private void FadeTo(float value)
    {
        if (AffectCanvasGroup)
            mycanvasgroup?.Alpha = value;
        else
            myimage?.Alpha = value;
    }
}
