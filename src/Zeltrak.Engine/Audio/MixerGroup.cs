namespace Zeltrak.Engine.Audio;

/// <summary>A fader that sounds play through. Its level is that of the current snapshot, plus its parameter, plus its parents'.</summary>
public sealed class MixerGroup : Asset
{
    private float from = 1f;
    private float to = 1f;

    internal MixerGroup(SoundMixer mixer, string name, MixerGroup? parent, string? parameter) =>
        (Mixer, AssetName, Parent, Parameter) = (mixer, name, parent, parameter);

    public SoundMixer Mixer { get; }

    public MixerGroup? Parent { get; }

    /// <summary>The name under which the game sets its volume, if it may.</summary>
    public string? Parameter { get; }

    /// <summary>Its looping sounds, such as guns and engines, fall silent while game time stands still.</summary>
    public bool HushesLoopsInPause { get; set; }

    /// <summary>The factor on a sound that plays through it now.</summary>
    public float Gain => SnapshotGain * SoundMixer.GainOf(Decibels) * (Parent?.Gain ?? 1f);

    internal float Decibels { get; set; }

    // Blending power rather than decibels leaves no hole in the middle of a cross-fade.
    private float SnapshotGain => MathF.Sqrt(float.Lerp(from * from, to * to, Mixer.Progress));

    internal void HeadFor(float gain) => (from, to) = (SnapshotGain, gain);
}
