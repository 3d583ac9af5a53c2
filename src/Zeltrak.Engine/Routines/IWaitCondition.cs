namespace Zeltrak.Engine.Routines;

/// <summary>Something of the game's own that a routine can yield.</summary>
public interface IWaitCondition
{
    /// <summary>Asked once in each later frame, until it answers true.</summary>
    bool IsOver();
}
