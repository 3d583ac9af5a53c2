namespace Zeltrak.Content.Sounds.Synthesis;

internal sealed partial class Signal
{
    private const float Flat = 0.707f;

    /// <summary>A filter's cutoff is worked out once in this many samples.</summary>
    private const int CutoffStride = 16;

    /// <summary>Keeps dying tails out of the tiny numbers on which processors crawl.</summary>
    private const float Floor = 1e-18f;

    /// <summary>How much of a cycle's end is run through a filter or a room first, so that its start carries the tail.</summary>
    private const float RunUp = 4f;

    private static readonly int[] RoomEchoes = [1229, 1373, 1553, 1759, 1949, 2143];
    private static readonly int[] RoomDiffusers = [223, 367, 587];

    private int RunUpFrames => IsCycle ? Math.Min(Samples.Length, SoundClip.FramesIn(RunUp)) : 0;

    public Signal LowPass(float hertz, float resonance = Flat) => LowPass(_ => hertz, resonance);

    public Signal LowPass(Func<float, float> hertz, float resonance = Flat) => Filter(hertz, resonance, Vector3.UnitX);

    public Signal BandPass(float hertz, float resonance = 1f) => BandPass(_ => hertz, resonance);

    public Signal BandPass(Func<float, float> hertz, float resonance = 1f) => Filter(hertz, resonance, Vector3.UnitY / resonance);

    public Signal HighPass(float hertz) => Filter(_ => hertz, Flat, Vector3.UnitZ);

    /// <summary>Adds reverberation that takes that many seconds to die away.</summary>
    public Signal Room(float seconds, float level) => Mix(Reverberation(seconds), level);

    /// <summary>The reverberation alone. Another <paramref name="size"/> gives an unrelated one, for the other ear.</summary>
    public Signal Reverberation(float seconds, float size = 1f)
    {
        var wet = new Signal(Samples.Length, IsCycle);
        foreach (var delay in RoomEchoes)
            EchoInto(wet.Samples, (int)(delay * size), MathF.Pow(0.001f, delay * size / Rate / seconds));
        foreach (var delay in RoomDiffusers)
            wet.Diffuse((int)(delay * size));
        return wet.Scale(1f / RoomEchoes.Length).HighPass(120f);
    }

    public Signal Copy() => new Signal(Samples.Length, IsCycle).Mix(this, 1f);

    /// <summary>A two-pole filter; <paramref name="taps"/> weighs its low, band and high outputs.</summary>
    private Signal Filter(Func<float, float> hertz, float resonance, Vector3 taps)
    {
        var (damping, tuning, scale, bandState, lowState) = (1f / resonance, 0f, 0f, 0f, 0f);
        for (var i = -RunUpFrames; i < Samples.Length; i++)
        {
            var at = i < 0 ? i + Samples.Length : i;
            if (i % CutoffStride == 0 || tuning == 0f)
            {
                tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz(at / Rate), 10f, 0.45f * Rate) / Rate);
                scale = 1f / (1f + tuning * (tuning + damping));
            }
            var high = (Samples[at] + Floor - (damping + tuning) * bandState - lowState) * scale;
            var band = tuning * high + bandState;
            var low = tuning * band + lowState;
            (bandState, lowState) = (band + tuning * high, low + tuning * band);
            if (i >= 0)
                Samples[at] = taps.X * low + taps.Y * band + taps.Z * high;
        }
        return this;
    }

    private void EchoInto(float[] wet, int delay, float feedback)
    {
        const float Brightness = 0.45f;
        var line = new float[delay];
        var dulled = 0f;
        for (int i = -RunUpFrames, tap = 0; i < Samples.Length; i++, tap = tap + 1 == delay ? 0 : tap + 1)
        {
            dulled += (line[tap] - dulled) * Brightness;
            line[tap] = Samples[i < 0 ? i + Samples.Length : i] + dulled * feedback + Floor;
            if (i >= 0)
                wet[i] += dulled;
        }
    }

    private void Diffuse(int delay)
    {
        const float Feedback = 0.6f;
        var line = new float[delay];
        for (int i = -RunUpFrames, tap = 0; i < Samples.Length; i++, tap = tap + 1 == delay ? 0 : tap + 1)
        {
            var delayed = line[tap];
            line[tap] = Samples[i < 0 ? i + Samples.Length : i] + delayed * Feedback + Floor;
            if (i >= 0)
                Samples[i] = delayed - line[tap] * Feedback;
        }
    }
}
