namespace Zeltrak.Engine.Audio;

/// <summary>A voice as the speaker plays it, with a cursor of its own that the device drives.</summary>
internal sealed class OutputChannel(SoundVoice voice)
{
    /// <summary>The most that a gain changes in one frame: a full swing takes 6 ms, too slow to click.</summary>
    private const float Glide = 1f / 256f;

    /// <summary>An effect whose samples are not made within this many frames is dropped rather than played late.</summary>
    private const int LongestWait = SoundClip.Rate / 2;

    /// <summary>Clips of more seconds than this keep time while their samples are made, so that layers of music stay together.</summary>
    private const float LongestEffect = 5f;

    private readonly SoundClip clip = voice.Clip;
    private Vector2 gains;
    private Vector2 wanted;
    private double cursor;
    private float pitch;
    private int waited;
    private bool loops;
    private bool held;
    private bool stopped;

    public bool IsFinished => (stopped && gains == Vector2.Zero) || (!loops && (cursor >= clip.Frames || waited > LongestWait));

    /// <summary>Takes over the voice's state. Main thread only.</summary>
    public void Follow(SceneObject? ears)
    {
        (pitch, loops, held, stopped) = (voice.Pitch, voice.Loops, voice.IsHeld, voice.WasStopped);
        wanted = held ? Vector2.Zero : voice.GainsFor(ears);
        if (cursor == 0)
            gains = wanted;
    }

    public void AddTo(Span<Vector2> mix)
    {
        if (held && gains == Vector2.Zero)
            return;
        if (!clip.IsReady && clip.Length <= LongestEffect)
            waited += mix.Length;
        else if (!clip.IsReady || (gains == Vector2.Zero && wanted == Vector2.Zero))
            Skip(mix.Length);
        else
            Sound(mix, clip.Samples);
    }

    private void Skip(int frames)
    {
        gains = Vector2.Zero;
        cursor += (double)pitch * frames;
        if (loops)
            cursor %= clip.Frames;
    }

    private void Sound(Span<Vector2> mix, short[] samples)
    {
        for (var i = 0; i < mix.Length && cursor < clip.Frames; i++)
        {
            var frame = (int)cursor;
            var next =
                frame + 1 < clip.Frames ? frame + 1
                : loops ? 0
                : frame;
            var change = wanted - gains;
            gains = change.LengthSquared() <= Glide * Glide ? wanted : gains + Vector2.Normalize(change) * Glide;
            mix[i] += Vector2.Lerp(Read(samples, frame), Read(samples, next), (float)(cursor - frame)) * gains;
            cursor += pitch;
            if (loops && cursor >= clip.Frames)
                cursor %= clip.Frames;
        }
    }

    private Vector2 Read(short[] samples, int frame) =>
        new Vector2(samples[frame * clip.Channels], samples[(frame + 1) * clip.Channels - 1]) / short.MaxValue;
}
