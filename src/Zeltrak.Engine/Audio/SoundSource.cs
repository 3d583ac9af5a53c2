namespace Zeltrak.Engine.Audio;

/// <summary>Plays its clip, and any number of others once on top of it. It runs on real time, and stops when it is switched off.</summary>
public sealed class SoundSource : Component
{
    /// <summary>From 0 to 1. It also scales the clips played once.</summary>
    public float Volume = 1f;

    /// <summary>Speed of playback: 2 is an octave up and half as long.</summary>
    public float Pitch = 1f;

    public bool Loop;

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute;

    /// <summary>Plays its clip whenever it is switched on.</summary>
    public bool PlayOnEnable;

    /// <summary>0 is heard alike everywhere; 1 comes from the object's place and fades with distance.</summary>
    public float SpatialBlend;

    /// <summary>Within this many metres it is at full volume; beyond, it halves with each doubling.</summary>
    public float MinDistance = SoundSystem.NearDistance;

    /// <summary>Beyond this many metres it grows no quieter.</summary>
    public float MaxDistance = SoundSystem.FarDistance;

    /// <summary>With none, each clip plays through its own group.</summary>
    public MixerGroup? Group;

    [NotCopied]
    private readonly List<SoundVoice> voices = [];

    [NotCopied]
    private SoundVoice? main;

    /// <summary>Setting another clip stops the one that plays.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                main?.Stop();
            field = value;
        }
    }

    /// <summary>Its clip or one played once is sounding, or waiting out a delay. False while paused.</summary>
    public bool IsPlaying => !IsPaused && voices.Exists(voice => !voice.IsOver);

    public bool IsPaused { get; private set; }

    /// <summary>How far into its clip it is, in seconds.</summary>
    public float Elapsed => main is { IsOver: false } ? main.Elapsed : 0f;

    /// <summary>Starts its clip from the beginning, after a delay in real seconds.</summary>
    public void Play(float delay = 0f)
    {
        main?.Stop();
        IsPaused = false;
        main = Begin(Clip, 1f, delay, mayLoop: true);
    }

    /// <summary>Plays a clip once, over whatever plays. No clip, no sound.</summary>
    public void PlayOnce(SoundClip? clip, float volume = 1f) => Begin(clip, volume, 0f, mayLoop: false);

    /// <summary>Stops its clip and those played once.</summary>
    public void Stop()
    {
        voices.ForEach(voice => voice.Stop());
        IsPaused = false;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    protected override void OnEnable()
    {
        Clip?.Prepare();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private SoundVoice? Begin(SoundClip? clip, float volume, float delay, bool mayLoop)
    {
        if (clip is null || !IsRunning)
            return null;
        voices.RemoveAll(voice => voice.IsOver);
        voices.Add(
            SoundSystem.Begin(
                new SoundVoice(clip, volume)
                {
                    Source = this,
                    Delay = delay,
                    MayLoop = mayLoop,
                }
            )
        );
        return voices[^1];
    }
}
