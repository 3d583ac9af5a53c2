/*
 * Composes the music from patterns written as text, one score function for each piece. Piece turns
 * a tempo and a number of bars into a clip length and wraps the score in a set of one variant.
 * Mission calls it four times with the same tempo and chords, for a one-bar opening and three
 * loops of equal length that stay in step when played together. The fields are initialized from
 * top to bottom, so shared arrays must stand above the pieces that use them. SoundPack registers
 * what All lists.
 */
using Zeltrak.Content.Sounds.Music;
using static Zeltrak.Content.Sounds.Music.Instruments;

namespace Zeltrak.Content.Sounds;

/// <summary>The game's music. All of it is in D minor, so that any piece can follow any other. Each clip knows its mixer group.</summary>
public static class Soundtrack
{
    private const string Folder = "GarrovarPrefabs/AudioClips/Music/";
    /// <summary>
    /// The theme is exactly this long, and the patterns of the pieces that use it are 1, 2, 4, 8 or
    /// 16 bars. Keep to divisors of 16, so that the loop's end is also the end of a pattern.
    /// </summary>
    private const int LoopBars = 16;
    private const float BeatsPerBar = 4f;

    /// <summary>The squad's theme, over the chords of <see cref="ThemeChords"/>.</summary>
    private const string Theme =
        "0 - - 0 4 - - - | 5 - - 4 2 - - - | 2 - - 3 4 - 6 - | 3 - - - 1 - - . | 0 - - 0 4 - - - | 5 - - 6 7 - - - | 7 - 5 - 3 - 5 - | 4 - - - - - . . | "
        + "7 - - 7 9 - 8 7 | 7 - - - 5 - - . | 6 - - 6 9 - 8 6 | 8 - - - 6 - - . | 7 - - 8 9 - 11 - | 12 - - 11 9 - 7 - | 10 - 9 - 7 - 5 - | 6 - - - 8 - - .";

    /// <summary>
    /// Must stay above Menu: static fields are set in the order they are written, and a piece
    /// declared earlier would capture null. The theme is written to fit these degrees bar by bar:
    /// its third bar moves around 2, 4 and 6, the triad on 2, and its fourth holds 3 and 1, from
    /// the triad on -1. Menu, Briefing and Assault all play the theme over them, so a changed chord
    /// needs a changed tune.
    /// </summary>
    private static readonly int[] ThemeChords = [0, -2, 2, -1, 0, -2, 3, -3];

    /// <summary>
    /// At 92 beats a minute a bar lasts about 2.61 s and the loop 41.7 s. The theme fills all 16
    /// bars, and the crash is written over 8, marking the start of each half.
    /// </summary>
    public static readonly SoundSet Menu = Piece(
        "menu",
        GameMixer.Music,
        92f,
        LoopBars,
        ThemeChords,
        0.5f,
        score =>
            score
                .Riff(Pad, 3, 0.2f, "0+4+9", pan: -0.3f, wet: 0.8f)
                .Riff(Bass, 2, 0.4f, "0 - - 0 - - 0 -", wet: 0f)
                .Riff(Pluck, 4, 0.15f, "0 4 7 4 9 4 7 4 0 4 7 4 9 7 4 2", pan: 0.5f, wet: 0.7f)
                .Tune(Brass, 4, 0.42f, Theme)
                .Drum(Tom, 0.5f, "X.....x.X....... | X.....x.X...x.xx", wet: 0.5f)
                .Drum(Snare, 0.2f, "....X..x....X.xx | ....X..x..xxX.x.", pan: -0.2f, wet: 0.5f)
                .Drum(Crash, 0.16f, "X|.|.|.|.|.|.|.", pan: 0.3f)
    );

    /// <summary>A quieter track for the menus and the results.</summary>
    public static readonly SoundSet Briefing = Piece(
        "briefing",
        GameMixer.Music,
        100f,
        LoopBars,
        ThemeChords,
        0.42f,
        score =>
            score
                .Riff(Pad, 3, 0.22f, "0+2+4", pan: 0.3f, wet: 0.8f)
                .Riff(Bass, 2, 0.38f, "0 . . 0 . . 0 . . . 0 . 4 . 0 .", wet: 0f)
                .Riff(Strings, 3, 0.15f, "7 7 4 7 7 4 9 4", pan: -0.5f)
                .Tune(Bell, 4, 0.3f, Theme, pan: 0.2f, wet: 0.9f)
                .Drum(Kick, 0.45f, "X.....x...X.....")
                .Drum(Rim, 0.2f, "....X.......X..x", wet: 0.6f)
                .Drum(Hat, 0.09f, "x.X.x.X.x.X.x.Xx", pan: 0.4f)
    );

    /// <summary>
    /// The snare of the second layer strikes on the same two main beats as the first layer's rim,
    /// so it reinforces that beat when it joins. The third layer carries the theme, which is why
    /// this mission takes the theme's chords.
    /// </summary>
    public static readonly MissionMusic Assault = Mission(
        "assault",
        126f,
        ThemeChords,
        score =>
            score
                .Riff(Bass, 2, 0.5f, "0 0 0 0 0 0 7 0", wet: 0f)
                .Riff(Pad, 3, 0.2f, "0+4+9", pan: -0.3f, wet: 0.7f)
                .Drum(Kick, 0.7f, "X.....x.X.......")
                .Drum(Rim, 0.25f, "....X.......X...", wet: 0.5f)
                .Drum(Hat, 0.13f, "x.X.x.X.x.X.x.Xx", pan: 0.4f),
        score =>
            score
                .Riff(Strings, 4, 0.4f, "0 0 4 0 0 4 0 0 2 0 0 4 0 2 4 2", pan: 0.35f)
                .Drum(Snare, 0.7f, "....X.......X... | ....X..x....X... | ....X.......X... | ....X..x..x.XxXX", wet: 0.4f)
                .Drum(Tom, 0.45f, "...x......x...x.", pan: -0.4f, wet: 0.4f),
        score =>
            score
                .Tune(Brass, 4, 0.6f, Theme)
                .Riff(Guitar, 2, 0.25f, "0 - - 0 - - 0 0", pan: -0.5f)
                .Drum(Crash, 0.3f, "X|.|.|.", pan: 0.3f)
    );

    /// <summary>
    /// The guitar of the second layer repeats the bass line of the first note for note, so edit
    /// both together. In the tune, 7 degrees make an octave: 0+7 or 4+11 is one note doubled an
    /// octave up. The first four bars are doubled so, and the last four are single notes that climb
    /// higher.
    /// </summary>
    public static readonly MissionMusic Bazooka = Mission(
        "bazooka",
        108f,
        [0, 0, -2, -1, 0, 0, 3, -3],
        score =>
            score
                .Riff(Bass, 2, 0.55f, "0 - . 0 0 - . 0 . 0 0 - 2 - -1 -", wet: 0f)
                .Riff(Pad, 3, 0.18f, "0+4", pan: 0.3f, wet: 0.7f)
                .Drum(Kick, 0.7f, "X..xX....xX.....")
                .Drum(Anvil, 0.16f, "....x.......X...", pan: -0.4f, wet: 0.7f),
        score =>
            score
                .Riff(Guitar, 2, 0.4f, "0 - . 0 0 - . 0 . 0 0 - 2 - -1 -", pan: -0.35f)
                .Drum(Snare, 0.7f, "....X.......X... | ....X.......X.xx", wet: 0.5f)
                .Drum(Hat, 0.2f, "X.x.X.x.X.x.X.x.", pan: 0.4f),
        score =>
            score
                .Tune(
                    Brass,
                    3,
                    0.6f,
                    "0+7 - - - 4+11 - 3+10 2+9 | 3+10 - 2+9 - 0+7 - - . | 2+9 - - - 5+12 - 4+11 2+9 | 3+10 - - - 1+8 - - . | 7 - - - 11 - 10 9 | 10 - 11 - 14 - - . | 12 - - 11 10 - 12 - | 11 - - - - - . .",
                    pan: 0.2f
                )
                .Drum(Tom, 0.5f, "X.....x.....x.x. | X.....x.x.xxX.X.", wet: 0.5f, degree: 2)
                .Drum(Crash, 0.35f, "X|.", pan: 0.3f)
    );

    /// <summary>
    /// The calm bass plays on exactly the steps of the kick, the 1st, 4th, 9th and 12th of 16, so
    /// moving one means moving the other. Most chords last two bars here, but the last two change
    /// bar by bar, and the flute's closing bars follow them.
    /// </summary>
    public static readonly MissionMusic Sniper = Mission(
        "sniper",
        96f,
        [0, 0, -2, -2, 3, 3, -3, -1],
        score =>
            score
                .Riff(Pad, 3, 0.25f, "0+4+7", pan: -0.2f, wet: 0.9f)
                .Riff(Bass, 2, 0.45f, "0 . . 0 . . . . 0 . . 0 . . . .", wet: 0f)
                .Riff(Bell, 5, 0.14f, ". . 4 . . . 2 . | . . . 0 . . . .", pan: 0.5f, wet: 1.2f)
                .Drum(Kick, 0.5f, "X..x....X..x....")
                .Drum(Hat, 0.1f, "..X...X...X...Xx", pan: -0.4f),
        score =>
            score
                .Riff(Pluck, 4, 0.45f, "0 4 7 0 4 7 0 4 9 4 7 0 4 7 2 4", pan: 0.35f, wet: 0.7f)
                .Drum(Tom, 0.55f, "X.....x...x..... | X.....x...x.x.xx", pan: -0.3f, wet: 0.6f)
                .Drum(Rim, 0.45f, "....X.......X..x", wet: 0.6f),
        score =>
            score
                .Tune(
                    Flute,
                    5,
                    0.45f,
                    "4 - - - - - 3 2 | 0 - - - - - . . | 2 - - 3 4 - 7 - | 5 - - - 4 - 2 - | 3 - - - - - 5 3 | 7 - - - 5 - - . | 6 - - - 4 - 3 4 | 1 - - - - - . .",
                    wet: 0.9f
                )
                .Riff(Strings, 3, 0.25f, "0+4 0+4 . 0+4 0+4 . 0+4 2+4", pan: -0.45f)
                .Drum(Snare, 0.45f, "....X..x....X.xx", wet: 0.5f)
    );

    /// <summary>
    /// The parts interlock. The bass rests on the first, second and fourth kicks of the bar and
    /// meets only the third. The second layer's hat leaves free exactly the steps on which the
    /// first layer's hat strikes, the 3rd, 7th, 11th and 15th, so together they fill all 16.
    /// Changing one pattern alone causes doubled hits or holes.
    /// </summary>
    public static readonly MissionMusic Hacker = Mission(
        "hacker",
        135f,
        [0, 0, 2, -1, -2, -2, 3, -3],
        score =>
            score
                .Riff(AcidBass, 2, 0.4f, ". 0 0 7 . 0 0 . 0 . 7 0 . 0 4 0", wet: 0.05f)
                .Riff(Pad, 3, 0.17f, "2+4+7", pan: 0.3f, wet: 0.8f)
                .Drum(Kick, 0.75f, "X...X...X...X...")
                .Drum(Hat, 0.16f, "..X...X...X...X.", pan: -0.3f),
        score =>
            score
                .Riff(Pluck, 4, 0.5f, "0 7 4 9 0 7 4 11 0 7 4 9 7 4 2 4", pan: -0.4f, wet: 0.6f)
                .Drum(Snare, 0.6f, "....X.......X... | ....X....x..X.xx", wet: 0.3f)
                .Drum(Hat, 0.2f, "xx.xxx.xxx.xxx.x", pan: 0.5f),
        score =>
            score
                .Tune(
                    Lead,
                    4,
                    0.5f,
                    "7 - . 7 . 4 7 9 | 8 - 7 - 4 - - . | 9 - . 9 . 6 9 11 | 10 - 8 - 6 - - . | 12 - . 12 . 9 7 9 | 12 - 11 - 9 - - . | 10 - . 10 . 7 10 12 | 11 - - - 8 - 6 -",
                    pan: 0.2f
                )
                .Riff(Strings, 3, 0.22f, ". 0+2+4 . 0+2+4 . 0+2+4 . 0+2+4", pan: -0.4f)
                .Drum(Crash, 0.3f, "X|.|.|.", pan: -0.3f)
    );

    // An ending is started twice, 0.6 s apart, so each opens with a drum roll that is longer than that and bears the restart.
    public static readonly SoundSet Win = Piece(
        "win",
        GameMixer.Ending,
        150f,
        4,
        [0],
        0.65f,
        loops: false,
        compose: score =>
            score
                .Drum(Snare, 0.3f, "xxxxxxxxxxxxXXXX................ | X | . | .", wet: 0.5f)
                .Tune(Brass, 4, 0.4f, ". . -2+0+2 -1+1+3 | 0+2#+4+7 - - 2#+4+7+9# | 0+4+7+9#+11 | .")
                .Tune(Bass, 2, 0.5f, ". . -2 -1 | 0 | 0 | .", wet: 0f)
                .Drum(Tom, 0.7f, "..XX | X..x | X | .", wet: 0.6f)
                .Drum(Crash, 0.35f, ". | X | X | .")
    );

    /// <summary>
    /// A bar at 150 beats a minute lasts 1.6 s, and the roll fills its first half, 16 hits in 0.8
    /// s. Brass and bass enter only then, after the restart. At 200 beats a minute the roll would
    /// shrink to 0.6 s and no longer cover it. The last bar is a rest that leaves room for the
    /// tails, since a piece that doesn't loop can't carry them round to its start.
    /// </summary>
    public static readonly SoundSet Lose = Piece(
        "lose",
        GameMixer.Ending,
        150f,
        4,
        [0],
        0.6f,
        loops: false,
        compose: score =>
            score
                .Drum(Tom, 0.3f, "xxxxxxxxxxxxxxxx................ | . | . | .", wet: 0.6f)
                .Tune(Brass, 3, 0.4f, ". . 0+4+7 - | -2+2+5 - -3+1+4 - | -7+0+2 | .", wet: 0.9f)
                .Tune(Bass, 2, 0.45f, ". . 0 - | -2 - -3 - | 0 | .", wet: 0f)
                .Drum(Tom, 0.8f, "..X. | x.x. | X | .", wet: 0.8f, degree: -3)
    );

    /// <summary>Plays under either ending, so it is open fifths, neither major nor minor.</summary>
    public static readonly SoundSet EndingLoop = Piece(
        "ending_loop",
        GameMixer.EndingLoop,
        75f,
        8,
        [0, 0, -1, 3],
        0.26f,
        score =>
            score
                .Riff(Pad, 3, 0.3f, "0+4+7", wet: 0.9f)
                .Riff(Bass, 2, 0.3f, ". | 0 - - 0 | 0 - - 0 | 0 - - 0", wet: 0f)
                .Riff(Pluck, 4, 0.18f, ". | 0 4 7 8 7 4 7 4 | 0 4 7 8 7 4 7 4 | 0 4 7 8 11 8 7 4", pan: 0.4f, wet: 1f)
    );

    /// <summary>
    /// Effects are found by reflection, but music must be listed here: a new piece or mission that
    /// is left out gets no asset path.
    /// </summary>
    public static IEnumerable<SoundSet> All =>
        [Menu, Briefing, Win, Lose, EndingLoop, .. Assault.All, .. Bazooka.All, .. Sniper.All, .. Hacker.All];

    /// <summary>
    /// One tempo, bar count and chord list for the three layers gives them the same length; a layer
    /// with its own would drift from the others. Each has its own mixer group, so its volume can be
    /// set apart. The peaks add up to 0.27 + 0.32 + 0.33 = 0.92, which keeps the sum below full
    /// scale before any mixer gain.
    /// </summary>
    private static MissionMusic Mission(
        string name,
        float tempo,
        int[] chords,
        Func<Score, Score> calm,
        Func<Score, Score> tense,
        Func<Score, Score> fierce
    ) =>
        new(
            Piece($"{name}_opening", GameMixer.Opening, tempo, 1, chords, 0.5f, OpeningHit, loops: false),
            Piece($"{name}_layer1", GameMixer.Layer1, tempo, LoopBars, chords, 0.27f, calm),
            Piece($"{name}_layer2", GameMixer.Layer2, tempo, LoopBars, chords, 0.32f, tense),
            Piece($"{name}_layer3", GameMixer.Layer3, tempo, LoopBars, chords, 0.33f, fierce)
        );

    /// <summary>
    /// Root, fifth and octaves without a third, held for half the bar. Every mission's chords begin
    /// on 0, so this one hit suits them all.
    /// </summary>
    private static Score OpeningHit(Score score) =>
        score.Tune(Brass, 3, 0.4f, "-7+0+4+7 - . .").Drum(Tom, 0.8f, "X.xxX...", wet: 0.6f).Drum(Crash, 0.3f, "X");

    /// <summary>
    /// The loops flag goes both to the score, which has to make the end meet the start, and to the
    /// set, whose sources repeat by it; the two must agree. The seed comes from the name, so a
    /// piece is composed from the same seed on every run and renaming it changes that seed.
    /// </summary>
    private static SoundSet Piece(
        string name,
        MixerGroup group,
        float tempo,
        int bars,
        int[] chords,
        float peak,
        Func<Score, Score> compose,
        bool loops = true
    )
    {
        // In seconds: at 96 beats a minute, 4 * 60 / 96 = 2.5, so 16 bars make a clip of 40 s.
        var bar = BeatsPerBar * 60f / tempo;
        float[] Perform() => compose(new Score(bar, bars, chords, loops, SoundSet.SeedOf(name))).Finish(peak);
        return new SoundSet(Folder + name, 1, loops, _ => new SoundClip(bar * bars, Perform, channels: 2) { Group = group });
    }
}
