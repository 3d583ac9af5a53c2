namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Starts or stops the source on its object, as the effects switch says.</summary>
public sealed class checkSoundFX : Component
{
    private SoundSource? myaudio;

    public void CheckAudio()
    {
        myaudio ??= Object.Require<SoundSource>();
        if (!checkMusic.AreEffectsOn)
            myaudio.Stop();
        else if (!myaudio.IsPlaying)
            myaudio.Play();
    }

    protected override void OnStart() => CheckAudio();
}
