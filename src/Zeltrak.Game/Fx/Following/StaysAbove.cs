namespace Zeltrak.Game.Fx.Following;

/// <summary>
/// Keeps its object a set height above another one after the animation has posed it, as a sign over a head that must stay
/// over it when he crouches behind a low cover or falls.
/// </summary>
public sealed class StaysAbove : Component
{
    public required SceneObject Target;

    /// <summary>Metres above the target.</summary>
    public float Height;

    /// <summary>Metres more that it stands, as a soldier's signs over the bracket that marks his head grown round it.</summary>
    public float Lift;

    protected override void OnLateFrame()
    {
        if (Target.IsAlive)
            Object.Position = Target.Position + Vector3.Up * (Height + Lift);
    }
}
