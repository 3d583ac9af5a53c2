namespace Zeltrak.Engine.Ui;

/// <summary>
/// A part of a screen whose point is what shows there and that no text or control of the screen tells of, as the hero that a
/// camera draws on a turntable behind the menu or the squad that stands in the middle of the hub. A thing that floats over the
/// screens (<see cref="KeepsClear"/>) keeps off it as it keeps off a text, and the layout reading counts a notice over it as a
/// fault. It draws nothing and takes no press.
/// </summary>
public sealed class ContentArea : UiComponent
{
    private static readonly List<ContentArea> Running = [];

    /// <summary>How many bands across a round part is told in (<see cref="Footprint"/>).</summary>
    private const int RoundBands = 16;

    /// <summary>
    /// Whether the part is the disc in the middle of its box, as the scope's glass, so that the box's corners are off it. Only
    /// what keeps off its own screen's content (<see cref="KeepsClear.OffOwnContent"/>) reads it so.
    /// </summary>
    public bool Round;

    /// <summary>
    /// The share of its side, about its middle, that what keeps off its own screen's content keeps off
    /// (<see cref="KeepsClear.OffOwnContent"/>), as the middle of the scope's glass round the reticle: a word about the shot
    /// then stands on the glass, where the eye is, and clear of the sights. Everything else keeps off the whole of it.
    /// </summary>
    public float Core = 1f;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>
    /// Where it stands on the screen, in pixels: its box, or for a round part bands across it that together cover the disc
    /// and leave the box's corners free, each band as wide as the disc is at its edge nearer the middle; with
    /// <paramref name="share"/> less than one, of the box shrunk to that share about its middle.
    /// </summary>
    public IEnumerable<Rect> Footprint(float share = 1f)
    {
        var box = Shrunk(UiProbe.OnScreen(Object), share);
        if (!Round || box.Width <= 0f || box.Height <= 0f)
        {
            yield return box;
            yield break;
        }
        var (middle, radius, band) = (box.Center, MathF.Min(box.Width, box.Height) / 2f, box.Height / RoundBands);
        for (var index = 0; index < RoundBands; index++)
        {
            var (low, high) = (box.Y + index * band, box.Y + (index + 1) * band);
            var nearest =
                low <= middle.Y && middle.Y <= high ? 0f : MathF.Min(MathF.Abs(low - middle.Y), MathF.Abs(high - middle.Y));
            var half = nearest >= radius ? 0f : MathF.Sqrt(radius * radius - nearest * nearest);
            if (half > 0f)
                yield return new Rect(middle.X - half, low, 2f * half, band);
        }
    }

    /// <summary>Its box on the screen shrunk to its <see cref="Core"/>, in pixels.</summary>
    public Rect CoreOnScreen() => Shrunk(UiProbe.OnScreen(Object), Core);

    private static Rect Shrunk(Rect box, float share) =>
        share >= 1f ? box : new Rect(box.Center - box.Size * (share / 2f), box.Size * share);

    /// <summary>The content areas that show now: active in the tree and not faded away.</summary>
    internal static IEnumerable<ContentArea> Shown() =>
        Running.Where(area => area.Object.ActiveInTree && UiGroup.Over(area.Object).Alpha > 0f);
}
