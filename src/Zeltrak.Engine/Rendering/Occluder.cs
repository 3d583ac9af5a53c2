namespace Zeltrak.Engine.Rendering;

/// <summary>
/// A solid wall that nothing is seen through but its opening: a rectangle in its object's x-y plane, about its origin, as
/// thick as <see cref="Thickness"/> along z. On low graphics a camera that uses occlusion leaves out still scenery that
/// stands wholly behind it, out of sight of its opening. The wall itself must be drawn with the same layer as its object,
/// and must be opaque wherever the rectangle is, but for the opening.
/// </summary>
public sealed class Occluder : Component
{
    private static readonly Roster<Occluder> Running = new();

    /// <summary>Width along x and height along y, in metres.</summary>
    public Vector2 Size;

    public float Thickness;

    /// <summary>A hole through the wall, in the rectangle's own coordinates (from its middle); none when empty.</summary>
    public Rect Opening;

    public static IReadOnlyList<Occluder> All => Running.All;

    /// <summary>Counts the walls that have come and gone, so that what is worked out from them knows when to work it out again.</summary>
    public static int Changes => Running.Changes;

    protected override void OnEnable()
    {
        Running.Add(this);
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
    }
}
