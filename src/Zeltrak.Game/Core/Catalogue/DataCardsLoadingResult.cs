namespace Zeltrak.Game.Core.Catalogue;

/// <summary>What came of reading the cloud copy of the collection.</summary>
public sealed class DataCardsLoadingResult
{
    /// <summary>0, or one of the cloud codes of <see cref="SaveFiles"/>.</summary>
    public int rc;

    /// <summary>The entries read.</summary>
    public List<CombinedDataCards> state = [];

    /// <summary>When the collection was saved (UTC), if the file says.</summary>
    public DateTime? date;

    /// <summary>The synchronisation that is still running after a time-out.</summary>
    public CoroutineWrapper<SynchronizationState>? sync;
}
