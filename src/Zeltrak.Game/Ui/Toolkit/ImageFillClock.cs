namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Wipes an image in and out like the hand of a clock, always turning the same way.</summary>
public sealed class ImageFillClock : Component
{
    public required Image ImageToAnim;

    /// <summary>Length of one filling or one emptying.</summary>
    public float AnimTimeSeconds = 2f;
    public bool AnimOnEnable = true;

    public void PlayAnim()
    {
        StopAllRoutines();
        Run(Wipe());
    }

    protected override void OnEnable()
    {
        if (AnimOnEnable)
            PlayAnim();
    }

    protected override void OnStart()
    {
        if (ImageToAnim.Fill == FillMode.None)
            ImageToAnim.Fill = FillMode.Radial;
    }

    // A wipe of no length would never give up its frame.
    private IEnumerator Wipe()
    {
        for (var fills = true; AnimTimeSeconds > 0f; fills = !fills)
        {
            ImageToAnim.Clockwise = fills;
            var (from, to) = fills ? (0f, 1f) : (1f, 0f);
            for (var timeLeft = AnimTimeSeconds; timeLeft > 0f; timeLeft -= Time.Delta)
            {
                ImageToAnim.FillAmount = float.SmoothBlend(from, to, 1f - timeLeft / AnimTimeSeconds);
                yield return null;
            }
        }
    }
}
