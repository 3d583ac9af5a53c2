namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>Makes a child of an explosion effect its scorch mark. That child's scale is the size of all the blast's marks.</summary>
public sealed class ScorchStamp : Component
{
    /// <summary>How far a mark floats over its surface, in the scorched box's own units.</summary>
    public float PushDistance = 0.009f;
}
