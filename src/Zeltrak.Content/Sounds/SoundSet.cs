using Zeltrak.Content.Sounds.Synthesis;

namespace Zeltrak.Content.Sounds;

/// <summary>A sound of the game, in one or more variants. With several, each variant's path is the set's with its number appended.</summary>
public sealed class SoundSet
{
    private readonly Lazy<SoundClip[]> clips;

    internal SoundSet(string path, int variants, bool loops, Func<int, SoundClip> make)
    {
        Paths = variants == 1 ? [path] : [.. Enumerable.Range(0, variants).Select(variant => path + variant)];
        Loops = loops;
        clips = new(() => [.. Enumerable.Range(0, variants).Select(make)]);
    }

    public IReadOnlyList<string> Paths { get; }

    /// <summary>The path of its first variant.</summary>
    public string Path => Paths[0];

    /// <summary>Its end joins its start without a seam.</summary>
    public bool Loops { get; }

    /// <summary>Its first variant.</summary>
    public SoundClip Clip => Variant(0);

    /// <summary>All its variants, in a new list.</summary>
    public List<SoundClip> Clips => [.. Enumerable.Range(0, Paths.Count).Select(Variant)];

    public SoundClip Variant(int number)
    {
        var clip = clips.Value[number];
        clip.AssetName = System.IO.Path.GetFileName(Paths[number]);
        clip.Prepare();
        return clip;
    }

    /// <summary>A source that plays it whenever its object is switched on, looping if it loops.</summary>
    public SoundSource Source(float volume = 1f, float spatialBlend = 0f) =>
        new()
        {
            Clip = Clip,
            Loop = Loops,
            PlayOnEnable = true,
            Volume = volume,
            SpatialBlend = spatialBlend,
        };

    public static implicit operator SoundClip(SoundSet set) => set.Clip;

    internal static SoundSet Effect(string path, int variants, float length, float peak, bool loops, Func<Take, Take> recipe) =>
        new(
            path,
            variants,
            loops,
            variant => new SoundClip(length, () => recipe(new Take(length, loops, variant, SeedOf(path + variant))).Finish(peak))
            {
                Group = GameMixer.Effects,
            }
        );

    /// <summary>The same on every run, which a string's own hash is not.</summary>
    internal static int SeedOf(string name) => name.Aggregate(17, (seed, letter) => unchecked(seed * 31 + letter));
}
