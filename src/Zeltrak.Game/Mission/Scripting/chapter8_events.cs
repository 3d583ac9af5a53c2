/*
 * Starts and stops the sounds of three bridge pillars through start and end methods, which hand a
 * pillar's own source, clip and loop flag to the shared Play and StopLoop. Going down reuses the
 * sound of going up, and once pillar 1 or 2 is down an object is shown as well. A start has to
 * come before its end, which only silences what the start set going.
 */
namespace Zeltrak.Game.Mission.Scripting;

/// <summary>The sounds of the bridge's three pillars, raised by their clips. A pillar sounds the same going up and coming down.</summary>
public sealed class chapter8_events : Component
{
    public required SoundSource AudioPillar1,
        AudioPillar2,
        AudioPillar3;

    public SoundClip? Pillar1UpClip,
        Pillar2UpClip,
        Pillar3UpClip;

    /// <summary>A looping sound stops with the pillar; any other plays out.</summary>
    public bool Pillar1UpClipLoop,
        Pillar2UpClipLoop,
        Pillar3UpClipLoop;

    /// <summary>
    /// Optional: with none set, the end of the descent just stops the sound.
    /// </summary>
    public SceneObject? ObjectToShowOnPillar1Down,
        ObjectToShowOnPillar2Down;

    public void Pillar1Up_Start() => Play(AudioPillar1, Pillar1UpClip, Pillar1UpClipLoop);

    public void Pillar1Up_End() => StopLoop(AudioPillar1, Pillar1UpClip, Pillar1UpClipLoop);

    public void Pillar1Down_Start() => Pillar1Up_Start();

    public void Pillar1Down_End()
    {
        Pillar1Up_End();
        ObjectToShowOnPillar1Down.IfAlive()?.Active = true;
    }

    public void Pillar2Up_Start() => Play(AudioPillar2, Pillar2UpClip, Pillar2UpClipLoop);

    public void Pillar2Up_End() => StopLoop(AudioPillar2, Pillar2UpClip, Pillar2UpClipLoop);

    public void Pillar2Down_Start() => Pillar2Up_Start();

    public void Pillar2Down_End()
    {
        ObjectToShowOnPillar2Down.IfAlive()?.Active = true;
        Pillar2Up_End();
    }

    public void Pillar3Up_Start() => Play(AudioPillar3, Pillar3UpClip, Pillar3UpClipLoop);

    public void Pillar3Up_End() => StopLoop(AudioPillar3, Pillar3UpClip, Pillar3UpClipLoop);

    /// <summary>
    /// Clip and loop flag are assigned before playback at each start, so the source never plays
    /// with settings left from earlier.
    /// </summary>
    private static void Play(SoundSource source, SoundClip? clip, bool loops)
    {
        (source.Clip, source.Loop) = (clip, loops);
        source.Play();
    }

    private static void StopLoop(SoundSource source, SoundClip? clip, bool loops)
    {
        if (clip is not null && loops)
            source.Stop();
    }
}
