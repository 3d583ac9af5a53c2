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
}
