namespace Zeltrak.Engine.Ui;

/// <summary>A margin at each side of a rectangle, in units.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Padding(float all) => new(all, all);

    public Rect Inside(Rect area) => new(area.Min + new Vector2(Left, Bottom), area.Size - Total);
}
