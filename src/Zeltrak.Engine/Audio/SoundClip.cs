namespace Zeltrak.Engine.Audio;

/// <summary>A sound. Its length is known at once; its samples are made only when a speaker or a tool wants them.</summary>
public sealed class SoundClip : Asset
{
    /// <summary>Frames per second, of every clip and of the output.</summary>
    public const int Rate = 44100;

    private readonly Lazy<short[]> samples;
    private int ordered;

    /// <param name="length">In seconds.</param>
    /// <param name="make">Gives the samples in -1..1, left and right in turn for two channels. It may run on any thread.</param>
    /// <param name="channels">1 or 2.</param>
    public SoundClip(float length, Func<float[]> make, int channels = 1)
    {
        Length = length;
        Channels = channels;
        Frames = FramesIn(length);
        samples = new Lazy<short[]>(() => Pack(make()));
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public int Channels { get; }

    public int Frames { get; }

    /// <summary>The group that it plays through when its source names none.</summary>
    public MixerGroup? Group { get; init; }

    /// <summary>The samples, made now if need be.</summary>
    public short[] Samples => samples.Value;

    internal bool IsReady => samples.IsValueCreated;

    public static int FramesIn(float seconds) => (int)Math.Round((double)seconds * Rate);

    /// <summary>Has the samples made in the background, if there is a speaker to hear them.</summary>
    public void Prepare()
    {
        if (SoundOutput.Current is not null && Interlocked.Exchange(ref ordered, 1) == 0)
            Task.Run(MakeSamples);
    }

    private void MakeSamples()
    {
        try
        {
            _ = Samples;
        }
        catch (Exception error)
        {
            MainThread.Post(() => Log.Exception(error, this));
        }
    }

    private short[] Pack(float[] made)
    {
        var packed = new short[Frames * Channels];
        for (var i = 0; i < Math.Min(made.Length, packed.Length); i++)
            packed[i] = (short)(Math.Clamp(made[i], -1f, 1f) * short.MaxValue);
        return packed;
    }
}
