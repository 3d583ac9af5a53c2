using Zeltrak.Content.Sounds.Synthesis;

namespace Zeltrak.Content.Sounds;

/// <summary>The game's sound effects. Each is its path, its number of variants, its length in seconds, its peak, and its recipe.</summary>
public static partial class Sfx
{
    private const string Folder = "GarrovarPrefabs/AudioClips/";

    private const float Loud = 0.9f;
    private const float Firm = 0.7f;
    private const float Soft = 0.45f;
    private const float Faint = 0.25f;

    private static SoundSet Once(string path, int variants, float length, float peak, Func<Take, Take> recipe) =>
        SoundSet.Effect(Folder + path, variants, length, peak, loops: false, recipe);

    private static SoundSet Loop(string path, float length, float peak, Func<Take, Take> recipe) =>
        SoundSet.Effect(Folder + path, 1, length, peak, loops: true, recipe);
}
