namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Gives the source on its object a random track. It does not start it.</summary>
public sealed class MusicControl : Component
{
    /// <summary>The tracks to choose from; at least one.</summary>
    public required SoundClip[] clips;

    public SoundSource? myaudio;

    // Ahead of the source, which may play as soon as it is enabled.
    protected override int Order => -1;

    protected override void OnCreate()
    {
        myaudio = Object.Get<SoundSource>();
        myaudio?.Clip = Dice.Pick(clips);
    }
}
