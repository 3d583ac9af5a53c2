namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Plays an animation when an actor arrives.</summary>
public sealed class PlayAnimationSO : SmartObject
{
    /// <summary>Seconds from the arrival.</summary>
    public float delay;

    public required ClipPlayer Anim;

    /// <summary>Replaces the player's own clip.</summary>
    public AnimationClip? Clip;

    public bool PlayOnce = true;

    private bool played;

    public override void Arrive(SceneObject owner)
    {
        if (PlayOnce && played)
            return;
        if (delay > 0f)
            Run(PlayLater());
        else
            Play();
    }

    private IEnumerator PlayLater()
    {
        yield return Wait.Seconds(delay);
        Play();
    }

    private void Play()
    {
        played = true;
        Anim.Clip = Clip ?? Anim.Clip;
        Anim.Play();
    }
}
