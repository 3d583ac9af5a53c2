namespace Zeltrak.Engine.Audio;

/// <summary>The software mixer. A speaker opens it and pulls stereo frames from it on its own thread.</summary>
public sealed class SoundOutput : IDisposable
{
    /// <summary>The limiter holds every sample under this.</summary>
    private const float Ceiling = 0.95f;

    /// <summary>The share of its reduction that the limiter gives back each frame: most of it in a fifth of a second.</summary>
    private const float Recovery = 10f / SoundClip.Rate;

    /// <summary>Room for several loud sounds at once before the limiter acts.</summary>
    private const float Headroom = 0.8f;

    private readonly List<OutputChannel> channels = [];
    private readonly Lock gate = new();
    private float limit = 1f;

    private SoundOutput() { }

    internal static SoundOutput? Current { get; private set; }

    public static SoundOutput Open() => Current = new SoundOutput();

    /// <summary>Fills the frames with what sounds next: x is left and y is right.</summary>
    public void Fill(Span<Vector2> frames)
    {
        frames.Clear();
        lock (gate)
        {
            foreach (var channel in channels)
                channel.AddTo(frames);
            channels.RemoveAll(channel => channel.IsFinished);
        }
        Limit(frames);
    }

    public void Dispose() => Current = null;

    /// <summary>Voices that began in one frame of the game begin on the same sample.</summary>
    internal void Follow(List<SoundVoice> voices, SceneObject? ears)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (!voice.IsSent)
                    channels.Add(new OutputChannel(voice));
                voice.IsSent = true;
            }
            foreach (var channel in channels)
                channel.Follow(ears);
        }
    }

    private void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = Headroom * MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limit += (1f - limit) * Recovery;
            if (peak * limit > Ceiling)
                limit = Ceiling / peak;
            frame *= Headroom * limit;
        }
    }
}
