namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Runs an image's fill along a curve, over and over.</summary>
public sealed class ImageFillAnim : Component
{
    public required Image Img;

    /// <summary>Length of a pass, in seconds.</summary>
    public float time = 1f;
    public bool ActiveOnEnabled = true;

    /// <summary>No pass begins while this is clear, not even the first.</summary>
    public bool Loop = true;

    /// <summary>Fill amounts over a pass from 0 to 1.</summary>
    public Curve Values = Curve.Empty;

    public void PlayAnimation() => Run(Fill());

    public void Stop() => StopAllRoutines();

    protected override void OnEnable()
    {
        if (ActiveOnEnabled)
            PlayAnimation();
    }

    protected override void OnDisable()
    {
        if (ActiveOnEnabled)
            Stop();
    }

    // A pass of no length would never give up its frame.
    private IEnumerator Fill()
    {
        while (Loop && time > 0f)
            for (var left = time; left > 0f; left -= Time.Delta)
            {
                Img.FillAmount = Values.Evaluate(1f - left / time);
                yield return null;
            }
    }
}
