namespace Zeltrak.Game.Core.Storage;

/// <summary>What a synchronisation routine yields. Callers take the first value other than <see cref="SYNC"/> as the answer.</summary>
public enum SynchronizationState
{
    /// <summary>Still working.</summary>
    SYNC,

    /// <summary>Still working, past the time limit.</summary>
    TIME_OUT,
    SUCCESS,
    FAILED,
}
