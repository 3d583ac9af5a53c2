namespace Zeltrak.Game.Mission.Blackboards;

/// <summary>A value on the blackboard.</summary>
public abstract class BlackBoardData
{
    public abstract object? Val { get; }

    /// <summary>Merges a plain value of the same type into this one.</summary>
    public abstract void Combine(object? other);
}
