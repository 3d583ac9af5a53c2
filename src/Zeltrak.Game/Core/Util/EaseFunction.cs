/*
 * Eases a value between two ends along one of several progress curves. EaseValue picks the curve
 * and returns bare progress; the named methods go through Between, which stretches that progress
 * over start and end. Where a curve has both an in and an out form, one is the other turned about,
 * as 1 - f(1 - t). No state is kept between calls.
 */
namespace Zeltrak.Game.Core.Util;

/// <summary>Turns a time from 0 to 1 into an eased progress. Only the spring clamps its time.</summary>
public static class EaseFunction
{
    public enum tipoEase
    {
        linear,
        easeInBack,
        easeOutBack,
        spring,
        easeInCubic,
        easeOutCubic,
        easeInBounce,
        easeOutBounce,
        easeOutElastic,
        easeOutSine,
        easeInOutBack,
        /// <summary>
        /// Both custom kinds read the curve passed to EaseValue and run linear when it is null.
        /// </summary>
        custom,
        customValues,
    }

    /// <summary>
    /// Makes BackIn dip to about -0.1 near t = 0.42 before it rises to 1.
    /// </summary>
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// Larger than Overshoot because easeInOutBack halves each side: a dip of about -0.2 comes out
    /// near -0.1 again.
    /// </summary>
    private const float TwoWayOvershoot = 2.5949094f;
    /// <summary>
    /// Equals 2.75 squared, so the first fall in Bounce arrives at 1 when t is 1/2.75.
    /// </summary>
    private const float BounceSteepness = 7.5625f;
    private const float ElasticPeriod = 0.3f;

    public static float EaseValue(tipoEase mytipo, float t, Curve? customEase = null) =>
        mytipo switch
        {
            tipoEase.easeInBack => BackIn(t, Overshoot),
            tipoEase.easeOutBack => 1 - BackIn(1 - t, Overshoot),
            tipoEase.spring => Spring(Math.Clamp(t, 0, 1)),
            tipoEase.easeInCubic => Cube(t),
            tipoEase.easeOutCubic => Cube(t - 1) + 1,
            tipoEase.easeInBounce => 1 - Bounce(1 - t),
            tipoEase.easeOutBounce => Bounce(t),
            tipoEase.easeOutElastic => Elastic(t),
            tipoEase.easeOutSine => MathF.Sin(t * MathF.PI / 2),
            tipoEase.easeInOutBack => t < 0.5f ? BackIn(2 * t, TwoWayOvershoot) / 2 : 1 - BackIn(2 - 2 * t, TwoWayOvershoot) / 2,
            tipoEase.custom or tipoEase.customValues when customEase is not null => customEase.Evaluate(t),
            _ => t,
        };

    public static float easeInBack(float start, float end, float value) => Between(start, end, tipoEase.easeInBack, value);

    public static float easeOutBack(float start, float end, float value) => Between(start, end, tipoEase.easeOutBack, value);

    public static float spring(float start, float end, float value) => Between(start, end, tipoEase.spring, value);

    public static float easeInCubic(float start, float end, float value) => Between(start, end, tipoEase.easeInCubic, value);

    public static float easeOutCubic(float start, float end, float value) => Between(start, end, tipoEase.easeOutCubic, value);

    public static float easeInBounce(float start, float end, float value) => Between(start, end, tipoEase.easeInBounce, value);

    public static float easeOutBounce(float start, float end, float value) => Between(start, end, tipoEase.easeOutBounce, value);

    public static float easeOutElastic(float start, float end, float value) =>
        Between(start, end, tipoEase.easeOutElastic, value);

    public static float easeOutSine(float start, float end, float value) => Between(start, end, tipoEase.easeOutSine, value);

    public static float easeInOutBack(float start, float end, float value) => Between(start, end, tipoEase.easeInOutBack, value);

    private static float Between(float start, float end, tipoEase kind, float t)
    {
        var progress = EaseValue(kind, t);
        // Progress may leave 0 to 1, and the result then leaves the range: easeInBack from 10 to
        // 20 at 0.5 gives about 9.12. Full progress returns end itself, as rounding in the sum
        // could miss it.
        return progress == 1 ? end : start + (end - start) * progress;
    }

    private static float Cube(float t) => t * t * t;

    private static float BackIn(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>
    /// The power of 1 - t fades the swing out by t = 1; above 1 it would be NaN, hence the clamp in
    /// EaseValue.
    /// </summary>
    private static float Spring(float t) =>
        (t + MathF.Sin(MathF.PI * t * (0.2f + 2.5f * Cube(t))) * MathF.Pow(1 - t, 2.2f)) * (1 + 1.2f * (1 - t));

    /// <summary>
    /// At t = 1 the wave would still add about 0.0005, so both ends are returned as they are.
    /// </summary>
    private static float Elastic(float t) =>
        t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t - ElasticPeriod / 4) * MathF.Tau / ElasticPeriod) + 1;

    /// <summary>A fall and three ever smaller hops, each a parabola around its own peak.</summary>
    private static float Bounce(float t)
    {
        // Neighbouring parabolas meet at 1, so the borders, peak times and peak values must change
        // together. At t = 0.5 the second arm gives 7.5625 * 0.04545² + 0.75, about 0.7656.
        var (peakTime, peakValue) = t switch
        {
            < 1 / 2.75f => (0f, 0f),
            < 2 / 2.75f => (1.5f / 2.75f, 0.75f),
            _ when t < 2.5 / 2.75 => (2.25f / 2.75f, 0.9375f),
            _ => (2.625f / 2.75f, 0.984375f),
        };
        return BounceSteepness * (t - peakTime) * (t - peakTime) + peakValue;
    }
}
