namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Plays a clip once, some time after the component has started.</summary>
public sealed class PlayAnimationOnEnable : Component
{
    public required ClipPlayer Anim;
    public required AnimationClip Clip;

    /// <summary>In seconds.</summary>
    public float Delay;

    protected override void OnStart() => Run(PlayLater());

    private IEnumerator PlayLater()
    {
        yield return Wait.Seconds(Delay);
        Anim.Play(Clip);
    }
}
