namespace Zeltrak.Engine.Audio;

/// <summary>A tree of faders, with named volumes that the game sets and snapshots that it fades between.</summary>
public sealed class SoundMixer : Asset
{
    /// <summary>The level, in decibels, at and below which nothing is heard.</summary>
    public const float Silence = -80f;

    private readonly List<MixerGroup> groups = [];
    private float fadeStart;
    private float fadeLength;

    /// <summary>The snapshot that it is at or is fading to.</summary>
    public MixerSnapshot? Current { get; private set; }

    internal float Progress => fadeLength > 0f ? float.Clamp01((Time.UnscaledNow - fadeStart) / fadeLength) : 1f;

    public static float GainOf(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    public MixerGroup AddGroup(string name, MixerGroup? parent = null, string? parameter = null)
    {
        groups.Add(new MixerGroup(this, name, parent, parameter));
        return groups[^1];
    }

    public MixerSnapshot AddSnapshot(string name, params (MixerGroup Group, float Decibels)[] levels) =>
        new(this, name, levels.ToDictionary());

    /// <summary>Sets a volume at once: 0 dB is full and <see cref="Silence"/> is off. Snapshots leave it alone.</summary>
    public void SetParameter(string name, float decibels)
    {
        foreach (var group in GroupsOf(name))
            group.Decibels = decibels;
    }

    public float GetParameter(string name) => GroupsOf(name)[0].Decibels;

    internal void HeadFor(MixerSnapshot snapshot, float seconds)
    {
        foreach (var group in groups)
            group.HeadFor(GainOf(snapshot.DecibelsOf(group)));
        (Current, fadeStart, fadeLength) = (snapshot, Time.UnscaledNow, seconds);
    }

    private List<MixerGroup> GroupsOf(string parameter) =>
        groups.FindAll(group => group.Parameter == parameter) is [_, ..] found
            ? found
            : throw new KeyNotFoundException($"The mixer has no parameter '{parameter}'");
}
