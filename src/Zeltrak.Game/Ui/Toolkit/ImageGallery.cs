namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Cross-fades through a list of groups without end.</summary>
public sealed class ImageGallery : Component
{
    public UiGroup[] Gallery = [];

    /// <summary>Seconds that a picture stays.</summary>
    public float ChangeTime = 2f;

    /// <summary>Length of a cross-fade, in seconds.</summary>
    public float BlendTime = 1f;

    /// <summary>The picture shown first, unless <see cref="Randomize"/> is set.</summary>
    public int StartIdx;

    /// <summary>The longest random wait before the cycle starts, in seconds.</summary>
    public float Delay = 1f;
    public bool Randomize;

    /// <summary>
    /// For lines of text on one spot: the one on show fades out in the first half of the blend and the next fades in over the
    /// second, so that two never show over each other as a cross-fade of pictures would.
    /// </summary>
    public bool FadesThrough;

    public int currentIdx { get; private set; }

    protected override void OnStart()
    {
        if (Gallery.Length > 0)
            Run(Cycle());
    }

    private IEnumerator Cycle()
    {
        if (Randomize)
            StartIdx = Dice.Range(0, Gallery.Length);
        foreach (var (i, picture) in Gallery.Index())
            picture.Alpha = i == StartIdx ? 1f : 0f;
        currentIdx = StartIdx;
        yield return Wait.Seconds(Dice.Range(0f, Delay));
        while (true)
        {
            yield return Wait.Seconds(ChangeTime);
            var next = (currentIdx + 1) % Gallery.Length;
            for (var left = BlendTime; left > 0f; left -= Time.Delta)
            {
                Blend(next, 1f - left / BlendTime);
                yield return null;
            }
            Blend(next, 1f);
            currentIdx = next;
        }
    }

    private void Blend(int next, float share) =>
        (Gallery[currentIdx].Alpha, Gallery[next].Alpha) = FadesThrough
            ? (MathF.Max(0f, 1f - 2f * share), MathF.Max(0f, 2f * share - 1f))
            : (1f - share, share);
}
