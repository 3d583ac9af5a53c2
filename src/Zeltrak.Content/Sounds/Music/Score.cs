using System.Globalization;
using Zeltrak.Content.Sounds.Synthesis;

namespace Zeltrak.Content.Sounds.Music;

/// <summary>
/// The sequencer. A part is a line of bars split by '|', repeated to the end of the piece; the steps of a bar share it evenly. In a drum
/// part each character is a step: 'X' loud, 'x' soft, '.' rest. In a pitched part steps are split by spaces: a degree of D minor
/// (0 is the root, 7 its octave, "2#" a semitone above the third), several joined by '+', '-' to hold and '.' to rest.
/// </summary>
/// <param name="bar">The length of a bar, in seconds.</param>
/// <param name="bars">The length of the piece.</param>
/// <param name="chords">The root degree of each bar, repeated.</param>
/// <param name="loops">Whether what rings past the end comes in at the start.</param>
/// <param name="seed">Makes the noise in its drums.</param>
internal sealed class Score(float bar, int bars, int[] chords, bool loops, int seed)
{
    /// <summary>The note of D in octave 0.</summary>
    private const int Root = 14;
    private const float SoftStroke = 0.5f;
    private const float HallSeconds = 2.2f;

    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    private readonly Take take = new(0f, false, 0, seed);
    private readonly Signal left = Signal.Silence(bar * bars, loops);
    private readonly Signal right = Signal.Silence(bar * bars, loops);
    private readonly Signal hall = Signal.Silence(bar * bars, loops);
    private readonly Dictionary<(Instrument, int Note, float Seconds), Signal> played = [];

    public Score Drum(Instrument drum, float level, string part, float pan = 0f, float wet = 0.15f, int degree = 0)
    {
        var line = part.Split('|', StringSplitOptions.TrimEntries);
        for (var number = 0; number < bars; number++)
        {
            var steps = line[number % line.Length];
            for (var step = 0; step < steps.Length; step++)
                if (steps[step] != '.')
                    Sound(
                        drum,
                        NoteOf(degree, 2),
                        0f,
                        bar * (number + (float)step / steps.Length),
                        take.Vary(level) * (steps[step] == 'X' ? 1f : SoftStroke),
                        pan,
                        wet
                    );
        }
        return this;
    }

    /// <summary>A part whose degrees count from the root of each bar's chord.</summary>
    public Score Riff(Instrument instrument, int octave, float level, string part, float pan = 0f, float wet = 0.3f) =>
        Notes(instrument, octave, level, part, pan, wet, chords);

    /// <summary>A part whose degrees count from the root of the key.</summary>
    public Score Tune(Instrument instrument, int octave, float level, string part, float pan = 0f, float wet = 0.6f) =>
        Notes(instrument, octave, level, part, pan, wet, [0]);

    /// <summary>Left and right samples in turn, at that peak.</summary>
    public float[] Finish(float peak)
    {
        Signal[] sides =
        [
            left.Mix(hall.Reverberation(HallSeconds), 1f),
            right.Mix(hall.Reverberation(HallSeconds, size: 1.13f), 1f),
        ];
        foreach (var side in sides)
            side.HighPass(28f).Fade(loops ? 0f : 0.002f, loops ? 0f : side.Length / 4f);
        var gain = peak / MathF.Max(left.Peak, right.Peak);
        var samples = new float[left.Samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = sides[i % 2].Samples[i / 2] * gain;
        return samples;
    }

    private static int NoteOf(int degree, int octave)
    {
        var octaves = (int)MathF.Floor(degree / 7f);
        return Root + 12 * (octave + octaves) + Minor[degree - 7 * octaves];
    }

    private Score Notes(Instrument instrument, int octave, float level, string part, float pan, float wet, int[] roots)
    {
        var line = part.Split('|', StringSplitOptions.TrimEntries);
        for (var number = 0; number < bars; number++)
        {
            var steps = line[number % line.Length].Split(' ');
            foreach (var (step, chord) in steps.Index().Where(step => step.Item is not ("." or "-")))
            {
                var seconds = bar / steps.Length * (1 + steps.Skip(step + 1).TakeWhile(next => next == "-").Count());
                foreach (var degree in chord.Split('+'))
                {
                    var note =
                        NoteOf(
                            roots[number % roots.Length] + int.Parse(degree.TrimEnd('#'), CultureInfo.InvariantCulture),
                            octave
                        ) + (degree.EndsWith('#') ? 1 : 0);
                    Sound(
                        instrument,
                        note,
                        seconds * 0.92f,
                        bar * (number + (float)step / steps.Length),
                        take.Vary(level),
                        pan,
                        wet
                    );
                }
            }
        }
        return this;
    }

    private void Sound(Instrument instrument, int note, float seconds, float at, float level, float pan, float wet)
    {
        if (!played.TryGetValue((instrument, note, seconds), out var sound))
            played[(instrument, note, seconds)] = sound = instrument(take, Pitch.Of(note), seconds).Normalize(1f);
        left.Mix(sound, level * MathF.Sqrt(1f - pan), at);
        right.Mix(sound, level * MathF.Sqrt(1f + pan), at);
        if (wet > 0f)
            hall.Mix(sound, level * wet, at);
    }
}
