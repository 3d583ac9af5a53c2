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

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>The content areas that show now: active in the tree and not faded away.</summary>
    internal static IEnumerable<ContentArea> Shown() =>
        Running.Where(area => area.Object.ActiveInTree && UiGroup.Over(area.Object).Alpha > 0f);
}
