/*
 * Synthesises voices by sending a raw throat sound through filters that stand for a mouth. Cry
 * does this for one run of vowels, while Speech splits a string into words and lays a Cry for each
 * along a timeline, led by a Consonant where one is written. Both return a new Signal and leave
 * the take's Mix alone, so the caller must add the result. They draw on the take's Random, so
 * reordering the calls changes what a seed yields.
 */
namespace Zeltrak.Content.Sounds.Synthesis;

internal sealed partial class Take
{
    /// <summary>The first three resonances of a man's mouth for each vowel, in hertz.</summary>
    private static readonly Dictionary<char, Vector3> Vowels = new()
    {
        ['a'] = new(780f, 1220f, 2600f),
        ['e'] = new(560f, 1800f, 2550f),
        ['i'] = new(330f, 2200f, 2950f),
        ['o'] = new(520f, 880f, 2500f),
        ['u'] = new(360f, 800f, 2350f),
        ['r'] = new(480f, 1300f, 1700f),
        ['m'] = new(260f, 1000f, 2200f),
    };

    /// <summary>A throat and a mouth that moves through the vowels. Gravel runs from 0, sung, to 1, a growl; a larger size is a larger beast.</summary>
    public Signal Cry(string vowels, float seconds, float[] hertz, float gravel = 0.3f, float size = 1f)
    {
        // The random row gives each cry its own wobble; Unsteady stretches the noise from 0..1 to
        // -1..1.
        var (contour, row) = (Pitch.Glide(seconds, hertz), Range(0f, 100f));
        float Unsteady(float time, float rate) => 2f * Noise.Perlin(time * rate, row) - 1f;

        var throat = Signal
            .Silence(seconds)
            .Tone(Wave.Saw, time => contour(time) * (1f + 0.04f * Unsteady(time, 11f) + 0.16f * gravel * Unsteady(time, 90f)))
            .Shape(time => 1f + 1.2f * gravel * Unsteady(time, 55f))
            .Add(Hiss(seconds).LowPass(4000f), 0.25f + gravel);

        var mouth = Signal.Silence(seconds);
        for (var formant = 0; formant < 3; formant++)
        {
            // For "ai" at size 2 the first formant glides from 390 to 165 Hz. A character missing
            // from Vowels throws.
            var path = Pitch.Glide(seconds, [.. vowels.Select(vowel => Vowels[vowel][formant] / size)]);
            // Filtering works on a copy because the later formants and the chest tone below still
            // need the raw throat.
            mouth.Add(throat.Copy().BandPass(path, 6f + 3f * formant), 1f - 0.33f * formant);
        }
        return mouth
            .Add(throat.LowPass(300f / size), 0.25f)
            .Drive(1.2f + 2f * gravel)
            .LowPass(5000f)
            .Fade(MathF.Min(0.025f, seconds / 5f), seconds * 0.45f);
    }

    /// <summary>Something that sounds like words: syllables split by spaces, each led by an optional s, k or h.</summary>
    public Signal Speech(string syllables, float seconds, float hertz, float gravel, float size = 1f)
    {
        var words = syllables.Split(' ');
        var speech = Signal.Silence(seconds);
        // ToArray fixes the random weights; a lazy query would draw new ones at each Sum. The
        // added 1 gives even an empty word a share of time, heard as a pause.
        var weights = words.Select(word => Vary(word.Length + 1f, 0.2f)).ToArray();
        var at = 0f;
        for (var i = 0; i < words.Length; i++)
        {
            var span = 0.92f * seconds * weights[i] / weights.Sum();
            // Strips the whole run of leading consonants, though only the first sounds: "ska"
            // gives an s, then "a".
            var vowels = words[i].TrimStart('s', 'k', 'h');
            var lead = vowels == words[i] ? 0f : MathF.Min(0.05f, span / 4f);
            var pitch = Vary(hertz, 0.13f);
            if (lead > 0f)
                speech.Add(Consonant(words[i][0], lead * 1.5f), 0.25f, at);
            if (vowels.Length > 0)
                speech.Add(
                    Cry(
                        vowels,
                        span * 1.05f - lead,
                        [pitch * 0.92f, pitch * 1.08f, pitch * (i == words.Length - 1 ? 0.72f : 0.97f)],
                        gravel,
                        size
                    ),
                    Vary(0.9f),
                    at + lead
                );
            at += span;
        }
        return speech;
    }

    private Signal Consonant(char letter, float seconds) =>
        letter switch
        {
            's' => Hiss(seconds).BandPass(5500f, 2f).Fade(seconds / 2f, seconds / 2f),
            'k' => Burst(seconds / 6f).BandPass(2000f, 2f),
            _ => Hiss(seconds).BandPass(1300f).Fade(seconds / 2f, seconds / 2f),
        };
}
