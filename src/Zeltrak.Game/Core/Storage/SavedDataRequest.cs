namespace Zeltrak.Game.Core.Storage;

/// <summary>The outcome of reading the cloud copy of the progress file.</summary>
public sealed class SavedDataRequest
{
    /// <summary>0, or one of the cloud codes of <see cref="SaveFiles"/>.</summary>
    public int rc;

    /// <summary>The entries that were read.</summary>
    public List<SavedDataTuple> state = [];

    /// <summary>After a time-out, the synchronisation that is still running.</summary>
    public CoroutineWrapper<SynchronizationState>? sync;
}
