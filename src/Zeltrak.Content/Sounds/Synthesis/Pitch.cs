namespace Zeltrak.Content.Sounds.Synthesis;

/// <summary>Pitches, and the ways they move in time.</summary>
internal static class Pitch
{
    /// <summary>The hertz of a note; 69 is the A above middle C and each step is a semitone.</summary>
    public static float Of(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Falls or rises quickly at first, most of the way in that many seconds.</summary>
    public static Func<float, float> Settle(float from, float to, float seconds) =>
        time => to + (from - to) * MathF.Exp(-time / seconds);

    /// <summary>Passes evenly through the values over that many seconds, and stays at the last.</summary>
    public static Func<float, float> Glide(float seconds, params float[] values) =>
        time =>
        {
            var place = float.Clamp01(time / seconds) * (values.Length - 1);
            var index = (int)place;
            return float.Lerp(values[index], values[Math.Min(index + 1, values.Length - 1)], place - index);
        };

    /// <summary>Wavers around a pitch, by a share of it.</summary>
    public static Func<float, float> Waver(float hertz, float rate, float share) =>
        time => hertz * (1f + share * MathF.Sin(MathF.Tau * rate * time));
}
