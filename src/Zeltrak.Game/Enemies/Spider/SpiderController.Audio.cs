namespace Zeltrak.Game.Enemies.Spider;

// Its sounds. Each may also be bound to an event of a scene or a clip.
public sealed partial class SpiderController
{
    private const float WreckVolume = 0.6f;
    private const float DestructionLoudness = 0.9f;

    /// <summary>With none, the source on its object.</summary>
    public SoundSource? myaudiosource;

    public bool LoadAudioClipsFromResources = true;

    /// <summary>The shield.</summary>
    public SoundClip? audio_escudo;

    /// <summary>The rail gun's charge.</summary>
    public SoundClip? audio_cargalaser;

    /// <summary>The rail gun's shot.</summary>
    public SoundClip? audio_disparolaser;

    /// <summary>The machine guns.</summary>
    public SoundClip? audio_disparometralla;

    /// <summary>Its destruction and its explosion.</summary>
    public SoundClip? audio_explosion;

    public void AudioStop() => myaudiosource.IfAlive()?.Stop();

    public void AudioStartDestroyed()
    {
        myaudiosource?.Volume = WreckVolume;
        PlayAlone(audio_explosion, DestructionLoudness);
    }

    public void AudioStartEscudo() => myaudiosource.IfAlive()?.PlayOnce(audio_escudo);

    public void AudioStartCargaLaser() => PlayAlone(audio_cargalaser);

    public void AudioStartDisparoLaser() => PlayAlone(audio_disparolaser);

    public void AudioStartDisparoNormal() => PlayAlone(audio_disparometralla);

    public void AudioStartExplosion() => PlayAlone(audio_explosion);

    private void PlayAlone(SoundClip? clip, float loudness = 1f)
    {
        AudioStop();
        myaudiosource.IfAlive()?.PlayOnce(clip, loudness);
    }
}
