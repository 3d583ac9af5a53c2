namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>The sound desk of a mission: its layered music, and short effects.</summary>
public sealed partial class AudioController : Component
{
    private const float OpeningDelay = 0.2f;
    private const float MusicFade = 0.5f;
    private const float EndLoopDelay = 0.6f;
    private const float EndLoopFade = 1f;

    public static AudioController _instance = null!;

    /// <summary>Says whether the player has switched the effects off.</summary>
    public SoundMixer? myAudioMixer;

    /// <summary>The mix of the opening.</summary>
    public required MixerSnapshot MusicStart;

    /// <summary>The music mix chosen last, to return to after a special effect.</summary>
    public MixerSnapshot? actualSnapShot;

    /// <summary>The mixes of the three intensities, calmest first.</summary>
    public required MixerSnapshot MusicLoop1,
        MusicLoop2,
        MusicLoop3;

    /// <summary>The mixes of the ending, and of the loop after it.</summary>
    public required MixerSnapshot MusicEnding,
        MusicEndingLoop;

    /// <summary>The mix that makes a special effect stand out.</summary>
    public MixerSnapshot? SpecialFxHigh;

    /// <summary>The opening, the ending and the loop after it.</summary>
    public required SoundSource musicStartSource,
        musicEndSource,
        musicEndLoopSource;

    /// <summary>The three layers. They play together, and the mix says which are heard.</summary>
    public required SoundSource musicLoop1Source,
        musicLoop2Source,
        musicLoop3Source;

    /// <summary>The two endings.</summary>
    public required SoundClip clipEndWin,
        clipEndLose;

    public void StartMusic() => CallAfter(OpeningDelay, StartMusic2);

    public void StartMusic2()
    {
        musicEndSource.Stop();
        musicStartSource.Play();
        MixTo(MusicStart, MusicFade);
        CallAfter(MusicFade, AutomaticMusicLoop);
    }

    public void AutomaticMusicLoop() => ChangeMusicLoop(1, MusicFade);

    /// <summary>Goes to intensity 1, 2 or 3 over some seconds.</summary>
    public void ChangeMusicLoop(int idm, float tiempoTo)
    {
        musicEndSource.Stop();
        musicEndLoopSource.Stop();
        foreach (var layer in (ReadOnlySpan<SoundSource>)[musicLoop1Source, musicLoop2Source, musicLoop3Source])
            if (!layer.IsPlaying)
                layer.Play();
        var mix = idm switch
        {
            2 => MusicLoop2,
            3 => MusicLoop3,
            _ => MusicLoop1,
        };
        MixTo(mix, tiempoTo);
        CallAfter(tiempoTo, EndStartMusic);
    }

    public void EndStartMusic() => musicStartSource.Stop();

    public void EndMusic(bool iswin)
    {
        musicEndSource.Clip = iswin ? clipEndWin : clipEndLose;
        musicStartSource.Stop();
        PlayEnding(MusicEnding, MusicFade);
        CallAfter(EndLoopDelay, EndMusicLoop);
    }

    public void EndMusicLoop() => PlayEnding(MusicEndingLoop, EndLoopFade);

    protected override void OnCreate() => _instance = this;

    protected override void OnStart() => PrepareEffects();

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null!;
    }

    private void PlayEnding(MixerSnapshot mix, float fade)
    {
        musicEndSource.Play();
        musicEndLoopSource.Play();
        MixTo(mix, fade);
    }

    private void MixTo(MixerSnapshot mix, float seconds)
    {
        mix.FadeIn(seconds);
        actualSnapShot = mix;
    }
}
