namespace Zeltrak.Engine.Ui;

/// <summary>
/// A control over the fight that a mark drawn there (<see cref="ScreenMark"/>) steps off, as a bracket on a soldier in the
/// screen's corner would otherwise lie under the pause button, or against it, and read as part of it.
/// </summary>
public sealed class MarksStepOff : UiComponent
{
    /// <summary>How far a mark keeps from the control, in pixels.</summary>
    public const float Margin = 8f;

    private static readonly List<MarksStepOff> Running = [];
    private static readonly List<Maths.Rect> Areas = [];
    private static readonly List<Maths.Rect> NoOthers = [];

    /// <summary>The pieces that it is drawn in, found once.</summary>
    private List<UiRect>? parts;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>
    /// How far a mark standing on an area of the screen must move, the shortest way that keeps it in the room, so that it lies
    /// on no such control shown now, with the margin round each; none where it lies on none, or where no way is free.
    /// </summary>
    public static Vector2 ShiftOff(Maths.Rect mark, Maths.Rect room) => ShiftOff(mark, room, NoOthers);

    /// <summary>The same, stepping off the areas given as well, as the messages over the fight, with the margin round each.</summary>
    public static Vector2 ShiftOff(Maths.Rect mark, Maths.Rect room, List<Maths.Rect> others)
    {
        var controls = Areas;
        controls.Clear();
        foreach (var control in Running)
            if (control.ShownArea() is { } area)
                controls.Add(new(area.Min - new Vector2(Margin), area.Size + new Vector2(2f * Margin)));
        foreach (var area in others)
            controls.Add(new(area.Min - new Vector2(Margin), area.Size + new Vector2(2f * Margin)));
        if (!Overlaps(controls, mark))
            return Vector2.Zero;
        Vector2? best = null;
        foreach (var control in controls)
        {
            ReadOnlySpan<Vector2> moves =
            [
                new(0f, control.Y - mark.Top),
                new(0f, control.Top - mark.Y),
                new(control.X - mark.Right, 0f),
                new(control.Right - mark.X, 0f),
            ];
            foreach (var move in moves)
            {
                var moved = new Maths.Rect(mark.Min + move, mark.Size);
                var inside = moved.X >= room.X && moved.Right <= room.Right && moved.Y >= room.Y && moved.Top <= room.Top;
                if (inside && !Overlaps(controls, moved) && (best is not { } shortest || move.Length() < shortest.Length()))
                    best = move;
            }
        }
        return best ?? Vector2.Zero;
    }

    /// <summary>The controls that marks step off, shown now, and where on the screen, in pixels from the bottom left.</summary>
    public static IEnumerable<(MarksStepOff Control, Maths.Rect Area)> Shown()
    {
        foreach (var control in Running)
            if (control.ShownArea() is { } area)
                yield return (control, area);
    }

    /// <summary>What the control shows: its own place and what hangs by it, as the key under a button.</summary>
    private Maths.Rect? ShownArea()
    {
        // Faded out, as a cover's arrow whose way is shut, it shows nothing to step off.
        if (!Object.ActiveInTree || UiGroup.ShownAlpha(Object) < 0.01f)
            return null;
        parts ??= Object.GetAllInChildren<UiRect>(includeInactive: true);
        var area = Rect.ScreenArea;
        var (min, max) = (area.Min, area.Max);
        foreach (var part in parts)
        {
            if (!part.IsAlive || !part.Object.ActiveInTree)
                continue;
            var shown = part.ScreenArea;
            (min, max) = (Vector2.Min(min, shown.Min), Vector2.Max(max, shown.Max));
        }
        return Maths.Rect.Between(min, max);
    }

    private static bool Overlaps(List<Maths.Rect> areas, Maths.Rect area)
    {
        foreach (var other in areas)
            if (area.Overlaps(other))
                return true;
        return false;
    }
}
