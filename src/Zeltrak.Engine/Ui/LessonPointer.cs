namespace Zeltrak.Engine.Ui;

/// <summary>
/// A lesson's pointer: an arrow that points one way at the control that its lesson asks for, as "press play" beside the
/// play button. With <see cref="Keeps"/> it stands against that control wherever the control's screen lays it out, its tip
/// <see cref="Gap"/> short of the control's near edge and level with its middle; the layout reading counts a pointer whose
/// line meets another control first, or none, as a fault.
/// </summary>
public sealed class LessonPointer : UiComponent
{
    private static readonly Roster<LessonPointer> Running = new();

    /// <summary>The way it points, in its screen's own terms: <see cref="Alignment.Right"/>, <see cref="Alignment.Left"/>,
    /// <see cref="Alignment.Top"/> or <see cref="Alignment.Bottom"/>.</summary>
    public Alignment Towards = Alignment.Right;

    /// <summary>The control it points at, when code that shows the lesson knows it.</summary>
    public SceneObject? Target;

    /// <summary>
    /// The name of the control it points at, looked for below each of its parents in turn, the nearest first, once it stands
    /// in the screen of that control.
    /// </summary>
    public string TargetName = "";

    /// <summary>Whether it moves itself against its control each frame.</summary>
    public bool Keeps;

    /// <summary>How far its tip stands from the control's edge, in its own units.</summary>
    public float Gap = 8f;

    protected override void OnEnable()
    {
        Running.Add(this);
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
    }

    /// <summary>The control it points at now, if that can be found.</summary>
    public SceneObject? Points()
    {
        if (Target.IsAlive)
            return Target;
        if (TargetName.Length == 0)
            return null;
        for (var above = Object.Parent; above is not null; above = above.Parent)
            if (above.FindDeep(TargetName) is { } found)
                return found;
        return null;
    }

    /// <summary>The pointers that show now.</summary>
    public static IEnumerable<LessonPointer> Shown() =>
        Running.All.Where(pointer => pointer.Object.ActiveInTree && UiGroup.Over(pointer.Object).Alpha > 0f).ToList();

    /// <summary>The way it points as a step of one unit in its own space.</summary>
    public Vector2 Direction =>
        Towards switch
        {
            Alignment.Left => -Vector2.UnitX,
            Alignment.Top => Vector2.UnitY,
            Alignment.Bottom => -Vector2.UnitY,
            _ => Vector2.UnitX,
        };

    protected override void OnLateFrame()
    {
        if (!Keeps || Points() is not { } target || Object.Parent is not { } parent)
            return;
        UiLayout.Refresh(target);
        // The control's box and its own, in the space of its parent, where its place is set.
        Span<Vector3> corners = stackalloc Vector3[4];
        target.Rect.GetWorldCorners(corners);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var local = parent.ToLocal(corner).XY;
            (low, high) = (Vector2.Min(low, local), Vector2.Max(high, local));
        }
        var size = Rect.Area.Size * Object.LocalScale.XY;
        var way = Direction;
        var middle = (low + high) / 2f;
        var half = (high - low) / 2f;
        // Its middle stands back from the control's near edge by the gap and half its own length along the way it points.
        var along = way * (half + size / 2f + new Vector2(Gap));
        var place = new Vector2(way.X != 0f ? middle.X - along.X : middle.X, way.Y != 0f ? middle.Y - along.Y : middle.Y);
        var pivot = Rect.Pivot - new Vector2(0.5f);
        var position = place + pivot * size;
        Object.LocalPosition = new Vector3(position, Object.LocalPosition.Z);
    }
}
