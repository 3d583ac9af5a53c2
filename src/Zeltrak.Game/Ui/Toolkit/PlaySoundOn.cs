namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Plays one sound once, a while after its screen starts.</summary>
public sealed class PlaySoundOn : Component
{
    /// <summary>Cleared once the sound has played.</summary>
    public bool isActive = true;

    public SoundSource? myaudiosource;
    public SoundClip? myaudioclip;

    /// <summary>Seconds from the start to the sound.</summary>
    public float TimeToPlay;

    public void PlaySound()
    {
        if (!myaudiosource.IsAlive || myaudioclip is null)
            return;
        myaudiosource.PlayOnce(myaudioclip);
        isActive = false;
    }

    protected override void OnStart()
    {
        if (isActive && myaudiosource.IsAlive && myaudioclip is not null)
            CallAfter(TimeToPlay, PlaySound);
    }
}
