namespace Zeltrak.Game.Core.Util;

/// <summary>This frame's step of a value that closes in on a target; the rate is the share of the way per game second.</summary>
public static class Approach
{
    public static float To(float value, float target, float rate) => float.Blend(value, target, rate * Time.Delta);

    /// <summary>As <see cref="To(float, float, float)"/>, on the real clock: for what the player reads, which slow motion does not slow.</summary>
    public static float OnRealClock(float value, float target, float rate) =>
        float.Blend(value, target, rate * Time.UnscaledDelta);

    public static Vector3 To(Vector3 value, Vector3 target, float rate) => Vector3.Blend(value, target, rate * Time.Delta);

    public static Color To(Color value, Color target, float rate) => Color.Blend(value, target, rate * Time.Delta);

    public static Quaternion To(Quaternion value, Quaternion target, float rate) =>
        Quaternion.Lerp(value.Normalized, target.Normalized, float.Clamp01(rate * Time.Delta));

    /// <summary>The frame time for which a shake's size is given: a sixtieth of a second.</summary>
    public const float ShakeFrame = 1f / 60f;

    /// <summary>
    /// A shake draws a fresh random target every frame and closes in on it at a rate: the longer the frame, the farther each
    /// step goes toward the target and the wider the value swings, three times as wide at a frame of 0.15 s as at one of a
    /// sixtieth. This is the factor for the target's size that makes the swing as wide at this frame's time as at a
    /// sixtieth of a second, for a value that closes in at this rate.
    /// </summary>
    public static float ShakeShare(float rate)
    {
        var (given, now) = (float.Clamp01(rate * ShakeFrame), float.Clamp01(rate * Time.Delta));
        if (now <= 0f || given <= 0f)
            return 1f;
        // A step of share a toward a fresh target of spread s leaves a spread of s * sqrt(a / (2 - a)).
        return MathF.Sqrt(given / (2f - given) * ((2f - now) / now));
    }
}
