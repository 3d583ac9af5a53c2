namespace Zeltrak.Content.Sounds.Synthesis;

/// <summary>One variant of a sound while it is being made: the mix, its own chance, and the raw materials of every recipe.</summary>
internal sealed partial class Take(float length, bool loops, int variant, int seed)
{
    /// <summary>A decaying layer is kept for this many of its decay times, by when it is 55 dB down.</summary>
    private const float DecaysKept = 6.5f;
    private const float Onset = 0.0004f;

    public readonly Signal Mix = Signal.Silence(length, loops);
    public readonly RandomSource Random = new(seed);

    public int Variant => variant;

    public float Length => length;

    public float Range(float from, float to) => Random.Range(from, to);

    /// <summary>A value off by up to a share, so that no two variants are alike.</summary>
    public float Vary(float value, float share = 0.1f) => value * Range(1f - share, 1f + share);

    public Take Add(Signal layer, float level = 1f, float at = 0f)
    {
        Mix.Add(layer, level, at);
        return this;
    }

    /// <summary>An empty layer as long as the take, which loops if the take does.</summary>
    public Signal Bed() => Signal.Silence(length, loops);

    /// <summary>Noise as long as the take.</summary>
    public Signal Hiss() => Bed().Hiss(Random);

    public Signal Hiss(float seconds) => Signal.Silence(seconds).Hiss(Random);

    /// <summary>Noise that starts at once and dies away.</summary>
    public Signal Burst(float decay) => Struck(Hiss(decay * DecaysKept), decay);

    /// <summary>A tone that starts at once and dies away.</summary>
    public static Signal Ping(Wave wave, Func<float, float> hertz, float decay) =>
        Struck(Signal.Silence(decay * DecaysKept).Tone(wave, hertz), decay);

    /// <summary>The low punch of a drum, a shot or a footfall.</summary>
    public static Signal Thump(float fromHertz, float toHertz, float decay) =>
        Ping(Wave.Sine, Pitch.Settle(fromHertz, toHertz, decay / 2.5f), decay);

    /// <summary>A struck object: overtones at the given multiples of its pitch, the higher ones weaker and shorter.</summary>
    public static Signal Ring(float hertz, float decay, params float[] overtones)
    {
        var ring = Ping(Wave.Sine, _ => hertz, decay);
        foreach (var overtone in overtones.Where(overtone => hertz * overtone < 16000f))
            ring.Mix(Ping(Wave.Sine, _ => hertz * overtone, decay / MathF.Sqrt(overtone)), 0.8f / MathF.Sqrt(overtone));
        return ring;
    }

    public Signal Metal(float hertz, float decay) =>
        Ring(Vary(hertz), decay, Vary(1.51f), Vary(2.32f), Vary(3.17f), Vary(4.4f), Vary(5.9f));

    /// <summary>Two parts of a mechanism meeting.</summary>
    public Signal Clack(float hertz, float decay = 0.012f) =>
        Metal(hertz, decay).Normalize(0.6f).Add(Burst(decay / 2f).BandPass(hertz * 1.6f, 0.9f));

    /// <summary>Air rushing by, its pitch passing through the given ones.</summary>
    public Signal Whoosh(float seconds, params float[] hertz) =>
        Hiss(seconds).BandPass(Pitch.Glide(seconds, hertz), 1.8f).LowPass(6000f).Fade(seconds * 0.45f, seconds * 0.55f);

    /// <summary>Strews small sounds between two times: debris thins out and fades, and a loop's are spread evenly.</summary>
    public Take Scatter(int count, float from, float to, float level, Func<Signal> piece)
    {
        for (var i = 0; i < count; i++)
        {
            var share = Random.Value;
            var fade = loops ? 1f : 1f - 0.85f * share;
            Add(piece(), level * fade * Range(0.4f, 1f), float.Lerp(from, to, loops ? share : share * share));
        }
        return this;
    }

    /// <summary>Plays a sound that many times at even intervals through the take.</summary>
    public Take Repeat(int count, float level, Func<Signal> piece)
    {
        for (var i = 0; i < count; i++)
            Add(piece(), Vary(level), length * i / count);
        return this;
    }

    /// <summary>Plays notes one after another.</summary>
    public Take Play(Func<float, Signal> instrument, float interval, float level, params int[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
            Add(instrument(Pitch.Of(notes[i])), level, interval * i);
        return this;
    }

    public Take Room(float seconds, float level)
    {
        Mix.Room(seconds, level);
        return this;
    }

    public Take Drive(float amount)
    {
        Mix.Drive(amount);
        return this;
    }

    /// <summary>Takes out any offset, closes both ends unless it loops, and sets its peak.</summary>
    public float[] Finish(float peak)
    {
        Mix.HighPass(24f);
        return (loops ? Mix : Mix.Fade(Onset, length / 4f)).Normalize(peak).Samples;
    }

    private static Signal Struck(Signal signal, float decay) => signal.Decay(decay).Fade(Onset, decay);
}
