namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Blinks an object.</summary>
public sealed class EnableDisableAnimation : Component
{
    public required SceneObject Target;
    public bool PlayOnEnable = true;

    /// <summary>Seconds for which the target is shown, and then hidden.</summary>
    public float Interval = 1f;

    public void Play()
    {
        StopAllRoutines();
        Run(Blink());
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    private IEnumerator Blink()
    {
        for (var shown = true; ; shown = !shown)
        {
            Target.Active = shown;
            yield return Wait.Seconds(Interval);
        }
    }
}
