namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>
/// Hangs its object at one of two places of its parent by what shows: at the second while <see cref="AtSecond"/> holds, at the
/// first otherwise, as a badge does that has its own room on most screens and another on one.
/// </summary>
public sealed class TwoPlaces : UiComponent
{
    public (Alignment Place, Vector2 Offset) First,
        Second;

    public Func<bool>? AtSecond;

    private bool? atSecond;

    protected override void OnFrame()
    {
        var second = AtSecond?.Invoke() ?? false;
        if (second == atSecond)
            return;
        atSecond = second;
        var (place, offset) = second ? Second : First;
        Rect.Place(place, offset, Rect.Area.Size);
    }
}
