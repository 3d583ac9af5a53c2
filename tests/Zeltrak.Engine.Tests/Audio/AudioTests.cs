/*
 * Checks sound timing, mixing, placement and smoothness. Without an output, sources only keep
 * time; with one, Listen runs frames and collects the samples that a speaker would get, and the
 * tests judge those numbers.
 */
using static Zeltrak.Engine.Tests.Yard;

namespace Zeltrak.Engine.Tests;

public sealed class AudioTests
{
    [GameFact]
    public void Without_a_speaker_sources_keep_real_time_and_make_no_samples()
    {
        // Making samples would throw, which proves that silent playback never asks for them.
        var clip = new SoundClip(1f, () => throw new InvalidOperationException("Nobody listens"));
        var source = Put(new SoundSource { Clip = clip, Pitch = 2f });
        // Game time stands still, so only real time can move the source on. At pitch 2 the clip
        // lasts 0.5 seconds: 0.25 are played before the pause, 0.45 after the next 0.2, and the
        // last 0.1 passes the end.
        Time.Scale = 0f;
        source.Play(delay: 0.5f);
        Frames.RunFor(0.75f);
        source.Pause();
        Frames.RunFor(3f);
        Assert.False(source.IsPlaying);
        source.Resume();
        Frames.RunFor(0.2f);
        Assert.True(source.IsPlaying);
        Frames.RunFor(0.1f);
        // Turning on looping after the end must not revive the sound.
        source.Loop = true;
        Assert.False(source.IsPlaying);

        source.Play();
        Frames.RunFor(5f);
        Assert.True(source.IsPlaying);
        source.Object.Active = false;
        source.PlayOnce(clip);
        Assert.False(source.IsPlaying);
    }

    [GameFact]
    public void Snapshots_cross_fade_under_the_players_volume()
    {
        var mixer = new SoundMixer();
        var music = mixer.AddGroup("Music", parameter: "MusicVolume");
        var (calm, wild) = (mixer.AddGroup("Calm", music), mixer.AddGroup("Wild", music));
        mixer.AddSnapshot("Calm", (wild, SoundMixer.Silence)).FadeIn(0f);
        mixer.AddSnapshot("Wild", (calm, SoundMixer.Silence)).FadeIn(1f);
        Frames.RunFor(0.5f);
        // Halfway through the fade both groups stand at 0.707, the root of one half, so their
        // joint power stays even.
        Assert.Equal(0.707f, calm.Gain, 0.01f);
        Assert.Equal(0.707f, wild.Gain, 0.01f);

        mixer.SetParameter("MusicVolume", -20f);
        Frames.RunFor(0.6f);
        Assert.Equal(0f, calm.Gain);
        // A volume of -20 decibels is a gain of 0.1, passed down from the parent group.
        Assert.Equal(0.1f, wild.Gain, 0.001f);
        Assert.Equal(-20f, mixer.GetParameter("MusicVolume"));
    }

    [GameFact]
    public void A_placed_sound_comes_from_its_side_and_fades_with_distance()
    {
        using var output = SoundOutput.Open();
        Put(new SoundListener());
        var source = Put(
            new SoundSource
            {
                Clip = Hum(),
                Loop = true,
                PlayOnEnable = true,
                SpatialBlend = 1f,
            },
            Vector3.Right * 8f
        );
        var near = Listen(output, 10).Aggregate(Vector2.Max);
        source.Object.Position = Vector3.Left * 16f;
        // This frame is thrown away, so the change from the old place does not count in the second
        // measurement.
        Listen(output, 1);
        var far = Listen(output, 10).Aggregate(Vector2.Max);

        Assert.True(near.Y > 2f * near.X);
        // Twice the distance gives half the level, now in the left channel, X.
        Assert.Equal(near.Y / 2f, far.X, 0.01f);
    }

    [GameFact]
    public void Looping_stopping_and_piling_up_neither_click_nor_clip()
    {
        using var output = SoundOutput.Open();
        var source = Put(
            new SoundSource
            {
                Clip = Hum(),
                Loop = true,
                Pitch = 1.1f,
                PlayOnEnable = true,
            }
        );
        // At pitch 1.1 the clip lasts about 0.09 seconds, so 31 frames cross its loop point
        // several times.
        var heard = Listen(output, 31);
        source.Stop();
        heard.AddRange(Listen(output, 2));
        // The upper bound catches a jump between neighbouring samples, and the lower one proves
        // that something was heard.
        Assert.InRange(heard.Zip(heard.Skip(1), Vector2.Distance).Max(), 0.001f, 0.02f);
        Assert.Equal(Vector2.Zero, heard[^1]);

        // Twenty hums of amplitude 0.5 could add up to 10, but the output must stay below 1.
        for (var i = 0; i < 20; i++)
            SoundSystem.Play(source.Clip);
        Assert.InRange(Listen(output, 5).Max(frame => MathF.Abs(frame.X)), 0.9f, 0.96f);
    }

    private static SoundClip Hum()
    {
        // The sine repeats every 441 samples, so 4410 hold ten whole waves and the loop joins
        // without a step.
        var clip = new SoundClip(0.1f, () => [.. Enumerable.Range(0, 4410).Select(i => 0.5f * MathF.Sin(MathF.Tau * i / 441f))]);
        Assert.NotEmpty(clip.Samples);
        return clip;
    }

    private static List<Vector2> Listen(SoundOutput output, int frames)
    {
        List<Vector2> heard = [];
        var block = new Vector2[SoundClip.Rate / 60];
        for (var frame = 0; frame < frames; frame++)
        {
            // The frame runs first, so each block carries the state that the frame has just set.
            Frames.Run();
            output.Fill(block);
            heard.AddRange(block);
        }
        return heard;
    }
}
