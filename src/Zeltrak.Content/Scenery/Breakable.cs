namespace Zeltrak.Content.Scenery;

/// <summary>Describes a prop that comes apart, for whoever wires it to the rules. By itself it does nothing.</summary>
public sealed class Breakable : Component
{
    public BreakableRole Role;
    public Substance Substance;

    /// <summary>The one box around the whole prop, on this object.</summary>
    public required BoxCollider Collider;

    /// <summary>The children that fly off, in the order in which they should. Each has a mesh about its middle and a disabled box.</summary>
    public List<SceneObject> Pieces = [];

    /// <summary>The child that stays on the ground when every piece is gone.</summary>
    public SceneObject? Remains;
}
