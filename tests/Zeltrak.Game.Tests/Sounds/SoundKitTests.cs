/*
 * Measures the shipped sounds as raw samples, so a bad recording or mix level fails without anyone
 * listening. FaultsOf turns each SoundSet into fault texts, using HasSeam for loops, and the first
 * test joins them into one message. The other two read the Gain of mixer groups after a snapshot
 * or volume parameter has been set, because that gain decides what the player hears.
 */
namespace Zeltrak.Game.Tests;

public sealed class SoundKitTests
{
    private const float FullScale = short.MaxValue;

    [GameFact]
    public void No_sound_is_silent_clips_clicks_or_repeats_and_no_loop_has_a_seam()
    {
        var faults = SoundPack.All.ToList().AsParallel().SelectMany(FaultsOf).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [GameFact]
    public void The_layers_of_a_mission_keep_time_grow_louder_and_stay_under_a_shot()
    {
        var shot = Loudness(Sfx.RifleShot.Clip.Samples.Take(SoundClip.Rate / 10).Select(sample => (float)sample));
        var music = Soundtrack.Assault;
        SoundClip[] layers = [music.Layer1, music.Layer2, music.Layer3];
        Assert.Single(layers.DistinctBy(layer => layer.Frames));

        var before = 0f;
        foreach (var snapshot in new[] { GameMixer.MusicLoop1, GameMixer.MusicLoop2, GameMixer.MusicLoop3 })
        {
            snapshot.FadeIn(0f);
            var heard = new float[layers[0].Samples.Length];
            // Gain is read after FadeIn(0f), so the sum is what this snapshot lets through.
            foreach (var (samples, gain) in layers.Select(layer => (layer.Samples, layer.Group!.Gain)))
                for (var i = 0; i < heard.Length; i++)
                    heard[i] += samples[i] * gain;
            // The first pass has a lower bound of 0; each later snapshot must be at least 3%
            // louder than the one before.
            Assert.InRange(Loudness(heard), before * 1.03f, shot / 2f);
            before = Loudness(heard);
        }
    }

    [GameFact]
    public void Every_sound_is_at_its_path_and_obeys_one_of_the_players_switches()
    {
        new SoundPack().Register();
        GameMixer.Mixer.SetParameter("EffectsVolume", SoundMixer.Silence);
        foreach (var path in SoundPack.All.SelectMany(set => set.Paths))
            Assert.Equal(path.Contains("/Music/"), AssetStore.Load<SoundClip>(path).Group!.Gain > 0f);

        GameMixer.Mixer.SetParameter("MusicVolume", SoundMixer.Silence);
        Assert.All(Soundtrack.All, set => Assert.Equal(0f, set.Clip.Group!.Gain));
    }

    private static IEnumerable<string> FaultsOf(SoundSet set)
    {
        foreach (var clip in set.Clips)
        {
            var wave = clip.Samples.Where((_, i) => i % clip.Channels == 0).Select(sample => sample / FullScale).ToArray();
            if (wave.Max(MathF.Abs) is < 0.05f or > 0.95f)
                yield return $"{clip} peaks at {wave.Max(MathF.Abs)}";
            if (MathF.Abs(wave.Average()) > 0.01f)
                yield return $"{clip} is off centre";
            // Other clips must start and end within 0.002 of silence, but a loop may stop at any
            // level if it joins smoothly.
            if (set.Loops ? HasSeam(wave) : MathF.Abs(wave[0]) > 0.002f || wave[^50..].Max(MathF.Abs) > 0.002f)
                yield return $"{clip} clicks at an end";
        }
        // Clips count as equal when their sums of squared samples match.
        if (set.Clips.DistinctBy(clip => clip.Samples.Sum(sample => (long)sample * sample)).Count() < set.Paths.Count)
            yield return $"{set.Path} has two equal variants";
    }

    /// <summary>A seam is a sharper kink across the join than any just before it.</summary>
    private static bool HasSeam(float[] wave)
    {
        // Bend at i by second difference: 0.1, 0.2, 0.3 gives 0. The modulo makes the last
        // sample's neighbour the first one.
        float Kink(int i) => MathF.Abs(wave[(i + 1) % wave.Length] - 2f * wave[i] + wave[i - 1]);
        // Reaches back to sample Length - 601, so a loop needs at least 601 samples.
        return Kink(wave.Length - 1) > 1.5f * Enumerable.Range(wave.Length - 600, 599).Max(Kink) + 0.002f;
    }

    private static float Loudness(IEnumerable<float> samples) =>
        MathF.Sqrt(samples.Average(sample => sample * sample)) / FullScale;
}
