/*
 * Builds the game's mixer while the class is initialised: two top groups with a volume parameter
 * each, six child groups under Music, and snapshots that give each of those six a level in
 * decibels. Static fields are initialised from top to bottom, so the mixer must stay above the
 * groups, and the groups above the snapshots that read them.
 */
namespace Zeltrak.Content.Sounds;

/// <summary>The game's one mixer. The player's switches set its two parameters; a mission's snapshots choose the layers of its music.</summary>
public static class GameMixer
{
    private const float Off = SoundMixer.Silence;

    public static readonly SoundMixer Mixer = new() { AssetName = "GameMixer" };

    public static readonly MixerGroup Music = Mixer.AddGroup("Music", parameter: "MusicVolume");
    public static readonly MixerGroup Effects = Mixer.AddGroup("Effects", parameter: "EffectsVolume");

    public static readonly MixerGroup Opening = Mixer.AddGroup("Opening", Music);
    public static readonly MixerGroup Layer1 = Mixer.AddGroup("Layer1", Music);
    public static readonly MixerGroup Layer2 = Mixer.AddGroup("Layer2", Music);
    public static readonly MixerGroup Layer3 = Mixer.AddGroup("Layer3", Music);
    public static readonly MixerGroup Ending = Mixer.AddGroup("Ending", Music);
    public static readonly MixerGroup EndingLoop = Mixer.AddGroup("EndingLoop", Music);

    public static readonly MixerSnapshot MusicStart = Snapshot("MusicStart", 0f, Off, Off, Off, Off, Off);
    public static readonly MixerSnapshot MusicLoop1 = Snapshot("MusicLoop1", Off, 0f, Off, Off, Off, Off);
    public static readonly MixerSnapshot MusicLoop2 = Snapshot("MusicLoop2", Off, 0f, 0f, Off, Off, Off);
    public static readonly MixerSnapshot MusicLoop3 = Snapshot("MusicLoop3", Off, 0f, 0f, 0f, Off, Off);
    public static readonly MixerSnapshot MusicEnding = Snapshot("MusicEnding", Off, Off, Off, Off, 0f, Off);
    /// <summary>
    /// Ending stays open while EndingLoop joins it, so moving here from MusicEnding does not cut
    /// the ending off.
    /// </summary>
    public static readonly MixerSnapshot MusicEndingLoop = Snapshot("MusicEndingLoop", Off, Off, Off, Off, 0f, 0f);

    /// <summary>The music steps back, so that a special effect stands alone.</summary>
    public static readonly MixerSnapshot SpecialFxHigh = Snapshot("SpecialFxHigh", Off, -12f, -24f, Off, -6f, -12f);

    static GameMixer() => Effects.HushesLoopsInPause = true;

    /// <summary>
    /// Levels pair with groups by position. Zip stops at the shorter list, so a call with too few
    /// levels leaves the last groups out of its snapshot without an error.
    /// </summary>
    private static MixerSnapshot Snapshot(string name, params float[] decibels) =>
        Mixer.AddSnapshot(name, [.. new[] { Opening, Layer1, Layer2, Layer3, Ending, EndingLoop }.Zip(decibels)]);
}
