namespace Zeltrak.Engine.Audio;

/// <summary>Everything that is sounding, and sounds that need no source.</summary>
public static class SoundSystem
{
    /// <summary>The usual distances, in metres, at which a placed sound begins and ceases to fade.</summary>
    public const float NearDistance = 8f;
    public const float FarDistance = 200f;

    private static readonly List<SoundVoice> voices = [];

    /// <summary>Raised for every clip that begins to play.</summary>
    public static event Action<SoundClip>? Played;

    /// <summary>Plays a clip once, heard alike everywhere. It outlives objects and scenes.</summary>
    public static void Play(SoundClip? clip, float volume = 1f, MixerGroup? group = null)
    {
        if (clip is not null)
            Begin(new SoundVoice(clip, volume) { Group = group });
    }

    /// <summary>Plays a clip once at a place in the world. It outlives objects and scenes.</summary>
    public static void PlayAt(SoundClip? clip, Vector3 place, float volume = 1f, MixerGroup? group = null)
    {
        if (clip is not null)
            Begin(new SoundVoice(clip, volume) { Place = place, Group = group });
    }

    internal static SoundVoice Begin(SoundVoice voice)
    {
        voice.Clip.Prepare();
        voices.Add(voice);
        Played?.Invoke(voice.Clip);
        return voice;
    }

    /// <summary>Tells the speaker what this frame has done, and moves the clocks on by the frame's real time.</summary>
    internal static void Step(float seconds)
    {
        SoundOutput.Current?.Follow(voices, SoundListener.Ears);
        foreach (var voice in voices)
            voice.Advance(seconds);
        voices.RemoveAll(voice => voice.IsOver && (voice.IsSent || voice.WasStopped || SoundOutput.Current is null));
    }
}
