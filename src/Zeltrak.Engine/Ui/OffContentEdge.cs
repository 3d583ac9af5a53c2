namespace Zeltrak.Engine.Ui;

/// <summary>
/// A plate shown over the screens while the game waits, as the one that says it is connecting: it may stand wholly on what
/// another screen shows as its content (<see cref="ContentArea"/>) or wholly off it, but never across its edge, where it
/// cuts a logo or a picture in two and reads as laid on it by mistake. The layout reading counts a plate across such an
/// edge as a fault; it draws nothing and takes no press.
/// </summary>
public sealed class OffContentEdge : UiComponent
{
    private static readonly List<OffContentEdge> Running = [];

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>The plates that show now: active in the tree and not faded away.</summary>
    internal static IEnumerable<OffContentEdge> Shown() =>
        Running.Where(plate => plate.Object.ActiveInTree && UiGroup.Over(plate.Object).Alpha > 0f);
}
