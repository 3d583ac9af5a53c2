namespace Zeltrak.Content.Sounds.Synthesis;

/// <summary>One channel of samples being worked on. Each operation changes it in place and returns it. Times are in seconds.</summary>
/// <param name="frames">Its length.</param>
/// <param name="isCycle">Its end runs on into its start: tones fit whole cycles, and filters and tails wrap around.</param>
internal sealed partial class Signal(int frames, bool isCycle = false)
{
    public const float Rate = SoundClip.Rate;

    public readonly float[] Samples = new float[frames];
    public readonly bool IsCycle = isCycle;

    public float Length => Samples.Length / Rate;

    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var sample in Samples)
                peak = float.MaxNative(peak, MathF.Abs(sample));
            return peak;
        }
    }

    public static Signal Silence(float seconds, bool isCycle = false) => new(SoundClip.FramesIn(seconds), isCycle);

    public Signal Hiss(RandomSource random)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] += random.Range(-1f, 1f);
        return this;
    }

    public Signal Tone(Wave wave, float hertz, float level = 1f) => Tone(wave, _ => hertz, level);

    /// <summary>Adds an oscillator whose pitch is a function of time.</summary>
    public Signal Tone(Wave wave, Func<float, float> hertz, float level = 1f)
    {
        var tuning = IsCycle ? WholeCycleTuning(hertz) : 1.0;
        var phase = 0.0;
        for (var i = 0; i < Samples.Length; i++)
        {
            var step = Math.Min(tuning * hertz(i / Rate) / Rate, 0.49);
            Samples[i] += level * Oscillate(wave, (float)phase, (float)step);
            phase += step;
            phase -= Math.Floor(phase);
        }
        return this;
    }

    /// <summary>Multiplies it by a function of time.</summary>
    public Signal Shape(Func<float, float> gain)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain(i / Rate);
        return this;
    }

    /// <summary>Falls to about a third in each span of that many seconds.</summary>
    public Signal Decay(float seconds)
    {
        var (gain, factor) = (1f, MathF.Exp(-1f / (seconds * Rate)));
        for (var i = 0; i < Samples.Length; i++, gain = gain > 1e-6f ? gain * factor : 0f)
            Samples[i] *= gain;
        return this;
    }

    /// <summary>Rises from silence at its start and falls to silence at its end.</summary>
    public Signal Fade(float rise, float fall)
    {
        var (rising, falling) = (
            Math.Min(SoundClip.FramesIn(rise), Samples.Length),
            Math.Min(SoundClip.FramesIn(fall), Samples.Length)
        );
        for (var i = 0; i < rising; i++)
            Samples[i] *= float.SmoothBlend(0f, 1f, (float)i / rising);
        for (var i = 0; i < falling; i++)
            Samples[^(i + 1)] *= float.SmoothBlend(0f, 1f, (float)i / falling);
        return this;
    }

    /// <summary>Makes its volume flutter, by a depth from 0 to 1.</summary>
    public Signal Flutter(float hertz, float depth)
    {
        var rate = IsCycle ? MathF.Max(1f, MathF.Round(hertz * Length)) / Length : hertz;
        return Shape(time => 1f - depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * rate * time)));
    }

    /// <summary>Squashes its peaks: 1 is gentle and 10 is harsh.</summary>
    public Signal Drive(float amount)
    {
        Normalize(amount);
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] /= MathF.Sqrt(1f + Samples[i] * Samples[i]);
        return this;
    }

    public Signal Scale(float gain)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain;
        return this;
    }

    public Signal Normalize(float peak) => Peak is > 0f and var found ? Scale(peak / found) : this;

    /// <summary>Mixes in a layer, so that the layer's own peak is at <paramref name="level"/>.</summary>
    public Signal Add(Signal layer, float level = 1f, float at = 0f) => Mix(layer, level / MathF.Max(layer.Peak, 1e-9f), at);

    /// <summary>Mixes in a layer times a gain.</summary>
    public Signal Mix(Signal layer, float gain, float at = 0f)
    {
        var place = SoundClip.FramesIn(at);
        foreach (var sample in layer.Samples)
        {
            if (place >= Samples.Length && !IsCycle)
                break;
            if (place >= Samples.Length)
                place %= Samples.Length;
            Samples[place++] += sample * gain;
        }
        return this;
    }

    private double WholeCycleTuning(Func<float, float> hertz)
    {
        var cycles = 0.0;
        for (var i = 0; i < Samples.Length; i++)
            cycles += hertz(i / Rate) / (double)Rate;
        return Math.Max(1.0, Math.Round(cycles)) / cycles;
    }

    private static float Oscillate(Wave wave, float phase, float step) =>
        wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Saw => Saw(phase, step),
            _ => Saw(phase, step) - Saw(phase < 0.5f ? phase + 0.5f : phase - 0.5f, step),
        };

    /// <summary>The jump is rounded over two samples, which keeps high notes from aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        var ramp = 2f * phase - 1f;
        if (phase < step)
            return ramp + (1f - phase / step) * (1f - phase / step);
        return phase > 1f - step ? ramp - (1f + (phase - 1f) / step) * (1f + (phase - 1f) / step) : ramp;
    }
}
