/*
 * Synthesises the notes of the music from waves, noise and filters. Each public method fits the
 * Instrument delegate, so Score can take it as an argument and call it with a pitch and a length.
 * Score scales the result to a peak of 1 and reuses it for the same instrument, note and length,
 * so the levels in a recipe set only the balance and colour within a sound. Sustained instruments
 * start from Held, and several of them share Section or Vibrato.
 */
using Zeltrak.Content.Sounds.Synthesis;
using static Zeltrak.Content.Sounds.Synthesis.Pitch;
using static Zeltrak.Content.Sounds.Synthesis.Take;

namespace Zeltrak.Content.Sounds.Music;

/// <summary>Sounds one note of a pitch in hertz, held for that many seconds.</summary>
internal delegate Signal Instrument(Take take, float hertz, float seconds);

/// <summary>The band. Drums ignore the note's length, and all but the toms its pitch.</summary>
internal static class Instruments
{
    public static Signal Kick(Take t, float hertz, float seconds) =>
        Thump(170f, 49f, 0.075f).Add(t.Burst(0.004f).BandPass(2500f), 0.3f).Drive(1.6f);

    public static Signal Snare(Take t, float hertz, float seconds) =>
        t.Burst(0.055f).BandPass(2600f, 0.5f).Add(Thump(270f, 185f, 0.035f), 0.8f).Drive(1.8f);

    public static Signal Rim(Take t, float hertz, float seconds) => Ring(470f, 0.014f, 3.6f).Add(t.Burst(0.006f).BandPass(3000f));

    public static Signal Hat(Take t, float hertz, float seconds) => t.Burst(0.017f).HighPass(7000f).LowPass(13000f);

    public static Signal Crash(Take t, float hertz, float seconds) =>
        t.Burst(0.45f).HighPass(3500f).LowPass(Settle(14000f, 6000f, 0.6f)).Add(t.Metal(2900f, 0.3f), 0.12f);

    /// <summary>
    /// Both pitches of the thump follow the note, so a tom at 100 Hz is built from 190 and 100 Hz.
    /// </summary>
    public static Signal Tom(Take t, float hertz, float seconds) =>
        Thump(hertz * 1.9f, hertz, 0.13f).Add(t.Burst(0.03f).LowPass(1300f), 0.55f).Drive(1.5f);

    public static Signal Anvil(Take t, float hertz, float seconds) => t.Clack(740f, 0.07f);

    public static Signal Bass(Take t, float hertz, float seconds) =>
        Held(seconds, 0.03f)
            .Tone(Wave.Saw, hertz)
            .Tone(Wave.Sine, hertz, -0.7f)
            .LowPass(Settle(1500f, 330f, 0.07f), 1.4f)
            .Drive(1.5f)
            .Fade(0.004f, 0.05f);

    public static Signal AcidBass(Take t, float hertz, float seconds) =>
        Held(seconds, 0.01f).Tone(Wave.Square, hertz).LowPass(Settle(2600f, 260f, 0.055f), 4f).Drive(2f).Fade(0.003f, 0.03f);

    /// <summary>A distorted chord of root and fifth.</summary>
    public static Signal Guitar(Take t, float hertz, float seconds) =>
        Held(seconds, 0.03f)
            .Tone(Wave.Saw, hertz)
            .Tone(Wave.Saw, hertz * 1.501f)
            .Tone(Wave.Saw, hertz * 2.006f, 0.6f)
            .LowPass(Settle(3000f, 700f, seconds))
            .Drive(9f)
            .LowPass(3200f)
            .HighPass(110f)
            .Fade(0.003f, 0.05f);

    /// <summary>
    /// The fade out is 0.2 seconds longer than the release, so the pad begins to sink before its
    /// held time is over.
    /// </summary>
    public static Signal Pad(Take t, float hertz, float seconds) =>
        Section(Held(seconds, 0.6f), hertz, 0.006f).LowPass(1100f).Fade(0.45f, 0.8f);

    /// <summary>Short, bitten bow strokes.</summary>
    public static Signal Strings(Take t, float hertz, float seconds) =>
        Section(Held(seconds, 0.08f), hertz, 0.007f)
            .LowPass(Settle(3800f, 1500f, 0.08f))
            .Decay(0.08f + seconds)
            .Fade(0.01f, 0.1f);

    /// <summary>
    /// The cutoff is a multiple of the pitch, so high and low notes are equally bright. It starts
    /// at 1.2 times the pitch, opens quickly and settles at 4.4 times: for a note of 200 Hz, from
    /// 240 to 880 Hz.
    /// </summary>
    public static Signal Brass(Take t, float hertz, float seconds) =>
        Section(Held(seconds, 0.15f), hertz, 0.003f)
            .LowPass(time => hertz * (1.2f + Settle(0f, 1f, 0.035f)(time) * Settle(6f, 3.2f, 0.3f)(time)), 1.1f)
            .Fade(0.02f, 0.2f);

    /// <summary>
    /// The held length is ignored, as in Bell: the pluck dies away by itself.
    /// </summary>
    public static Signal Pluck(Take t, float hertz, float seconds) =>
        Ping(Wave.Saw, _ => hertz, 0.13f).LowPass(Settle(hertz * 9f, hertz * 1.5f, 0.06f), 1.5f);

    public static Signal Bell(Take t, float hertz, float seconds) => Ring(hertz, 0.38f, 2f, 3f, 4.02f).Fade(0.003f, 0f);

    /// <summary>
    /// The breath noise must last as long as the held note with its release, so the two 0.12s
    /// change together.
    /// </summary>
    public static Signal Flute(Take t, float hertz, float seconds) =>
        Held(seconds, 0.12f)
            .Tone(Wave.Sine, Vibrato(hertz))
            .Tone(Wave.Square, Vibrato(hertz), 0.15f)
            .Add(t.Hiss(seconds + 0.12f).BandPass(hertz * 2f, 5f), 0.2f)
            .LowPass(4000f)
            .Fade(0.05f, 0.18f);

    /// <summary>
    /// Only the square wave wavers; the saw stays steady and slightly sharp, so the two drift
    /// against each other.
    /// </summary>
    public static Signal Lead(Take t, float hertz, float seconds) =>
        Held(seconds, 0.06f)
            .Tone(Wave.Square, Vibrato(hertz), 0.6f)
            .Tone(Wave.Saw, hertz * 1.005f)
            .LowPass(Settle(5000f, 2400f, 0.15f), 1.4f)
            .Fade(0.006f, 0.1f);

    /// <summary>
    /// The release leaves room after the held time for the fade out, and the tones added later fill
    /// the whole length.
    /// </summary>
    private static Signal Held(float seconds, float release) => Signal.Silence(seconds + release);

    /// <summary>Three players, a little out of tune with each other.</summary>
    private static Signal Section(Signal note, float hertz, float spread) =>
        note.Tone(Wave.Saw, hertz).Tone(Wave.Saw, hertz * (1f + spread), 0.6f).Tone(Wave.Saw, hertz * (1f - spread * 0.8f), 0.6f);

    /// <summary>
    /// The waver grows from nothing to its full 0.8 percent over the first half second, so short
    /// notes stay nearly straight. At 440 Hz it ends up swinging about 3.5 Hz either way, 5.3 times
    /// a second.
    /// </summary>
    private static Func<float, float> Vibrato(float hertz) =>
        time => hertz * (1f + 0.008f * float.Clamp01(time * 2f) * MathF.Sin(MathF.Tau * 5.3f * time));
}
