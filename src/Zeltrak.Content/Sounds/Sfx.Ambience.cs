/*
 * Defines the background loops of the game's places. Each gives Loop a name, a length in seconds
 * and a recipe that layers steady wind, hum or hiss, and in most cases scatters short sounds over
 * it. The span given to Scatter repeats the loop's length, so the two must change together. Where
 * there is a Room it comes last, so that it covers all the layers. Mains and Birdcall are helpers
 * for these recipes.
 */
using Zeltrak.Content.Sounds.Synthesis;
using static Zeltrak.Content.Sounds.Synthesis.Pitch;
using static Zeltrak.Content.Sounds.Synthesis.Take;

namespace Zeltrak.Content.Sounds;

public static partial class Sfx
{
    /// <summary>
    /// The low-pass filters take the edge off the shots and the two heavier bursts, so they sound
    /// far away.
    /// </summary>
    public static readonly SoundSet CityAmbience = Loop(
        "Ambience/city",
        12f,
        Faint,
        t =>
            t.Add(t.Wind(330f, 0.8f), 0.5f)
                .Scatter(14, 0f, 12f, 0.5f, () => t.Report(1.5f, 500f).LowPass(650f))
                .Scatter(2, 0f, 12f, 0.9f, () => t.Burst(0.4f).LowPass(130f))
                .Room(2.2f, 0.9f)
    );

    public static readonly SoundSet DesertAmbience = Loop(
        "Ambience/desert",
        12f,
        Faint,
        t => t.Add(t.Wind(480f, 1.4f)).Add(t.Wind(3200f, 0.7f), 0.12f).Add(t.Hiss().LowPass(110f), 0.4f)
    );

    public static readonly SoundSet JungleAmbience = Loop(
        "Ambience/jungle",
        12f,
        Faint,
        t =>
            t.Add(t.Wind(700f, 0.5f), 0.35f)
                .Add(t.Hiss().BandPass(5200f, 14f).Flutter(27f, 0.9f).Flutter(0.4f, 0.7f), 0.3f)
                .Scatter(11, 0f, 12f, 0.6f, t.Birdcall)
                .Room(1.4f, 0.6f)
    );

    /// <summary>
    /// The pitch of a beep is picked inside the function given to Scatter, not once for the recipe.
    /// </summary>
    public static readonly SoundSet LaboratoryAmbience = Loop(
        "Ambience/laboratory",
        12f,
        Faint,
        t =>
            t.Add(t.Mains(60f), 0.5f)
                .Add(t.Hiss().BandPass(900f, 0.6f).LowPass(2500f), 0.3f)
                .Scatter(6, 0f, 12f, 0.15f, () => Beep(t.Random.Pick([1320f, 1760f]), 0.08f))
                .Scatter(24, 0f, 12f, 0.14f, t.Drip)
                .Room(1f, 0.5f)
    );

    public static readonly SoundSet SnowAmbience = Loop(
        "Ambience/snow",
        12f,
        Faint,
        t => t.Add(t.Wind(620f, 9f), 0.8f).Add(t.Wind(930f, 14f), 0.35f).Add(t.Wind(260f, 0.7f))
    );

    /// <summary>The hum of failing tubes, drips, and now and then a train's rumble far off in the tunnels.</summary>
    public static readonly SoundSet MetroAmbience = Loop(
        "Ambience/metro",
        12f,
        Faint,
        t =>
            t.Add(t.Mains(50f), 0.45f)
                .Add(t.Wind(90f, 2f), 0.5f)
                .Scatter(9, 0f, 12f, 0.4f, t.Drip)
                .Scatter(3, 0f, 12f, 0.25f, () => t.Metal(240f, 0.4f).Fade(0.1f, 0f))
                .Room(2.2f, 1.1f)
    );

    /// <summary>
    /// The metal fades in over a tenth of a second, which hides its strike and leaves only the
    /// ringing.
    /// </summary>
    public static readonly SoundSet TunnelAmbience = Loop(
        "Ambience/tunnel",
        12f,
        Faint,
        t =>
            t.Add(t.Wind(110f, 3f), 0.7f)
                .Scatter(13, 0f, 12f, 0.5f, t.Drip)
                .Scatter(2, 0f, 12f, 0.3f, () => t.Metal(170f, 0.3f).Fade(0.1f, 0f))
                .Room(2.8f, 1.4f)
    );

    /// <summary>
    /// Only the hum pulses, as the flutter is applied before the wind is added. At 0.75 a second it
    /// makes nine whole pulses in 12 seconds, so the loop's end meets its start.
    /// </summary>
    public static readonly SoundSet ReactorAmbience = Loop(
        "Ambience/reactor",
        12f,
        Faint,
        t =>
            t.Add(t.Mains(46f).Flutter(0.75f, 0.6f))
                .Add(t.Wind(170f, 2f), 0.5f)
                .Scatter(7, 0f, 12f, 0.15f, t.Spark)
                .Room(1.8f, 0.6f)
    );

    /// <summary>
    /// About 19 drips a second run together into a steady ripple.
    /// </summary>
    public static readonly SoundSet WaterAmbience = Loop(
        "Ambience/water",
        8f,
        Faint,
        t => t.Add(t.Wind(1100f, 0.5f)).Add(t.Hiss().LowPass(240f), 0.5f).Scatter(150, 0f, 8f, 0.25f, t.Drip)
    );

    /// <summary>
    /// The sine lies just off the saw's second harmonic, so the hum beats slowly: at 50 Hz, 100.5
    /// against 100 Hz gives one beat in two seconds.
    /// </summary>
    private static Signal Mains(this Take t, float hertz) =>
        t.Bed().Tone(Wave.Saw, hertz).Tone(Wave.Sine, hertz * 2.01f, 0.6f).LowPass(hertz * 5f);

    private static Signal Birdcall(this Take t)
    {
        // The rate is drawn once and used for both the pitch and the loudness, so that they waver
        // in step.
        var (rate, seconds) = (t.Range(6f, 15f), t.Range(0.25f, 0.7f));
        return Signal
            .Silence(seconds)
            .Tone(Wave.Sine, Waver(t.Range(1700f, 3400f), rate, 0.17f))
            .Flutter(rate, 1f)
            .Fade(0.05f, seconds / 2f);
    }
}
