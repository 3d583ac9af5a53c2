namespace Zeltrak.Engine.Audio;

/// <summary>A level for each group of a mixer; those that it does not name are at 0 dB.</summary>
public sealed class MixerSnapshot : Asset
{
    private readonly SoundMixer mixer;
    private readonly Dictionary<MixerGroup, float> levels;

    internal MixerSnapshot(SoundMixer mixer, string name, Dictionary<MixerGroup, float> levels) =>
        (this.mixer, AssetName, this.levels) = (mixer, name, levels);

    /// <summary>Moves the mixer from wherever it is to these levels, over that many real seconds.</summary>
    public void FadeIn(float seconds) => mixer.HeadFor(this, seconds);

    internal float DecibelsOf(MixerGroup group) => levels.GetValueOrDefault(group);
}
