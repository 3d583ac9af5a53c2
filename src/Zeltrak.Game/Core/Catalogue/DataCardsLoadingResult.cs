namespace Zeltrak.Game.Core.Catalogue;

/// <summary>What came of reading the cloud copy of the collection.</summary>
public sealed class DataCardsLoadingResult
{
    public const int Read = 0;
    public const int Unreadable = -1;
    public const int SyncFailed = -2;
    public const int TimedOut = -3;

    /// <summary>One of the four codes above.</summary>
    public int rc;

    /// <summary>The entries read.</summary>
    public List<CombinedDataCards> state = [];

    /// <summary>When the collection was saved (UTC), if the file says.</summary>
    public DateTime? date;

    /// <summary>The synchronisation that is still running after a time-out.</summary>
    public CoroutineWrapper<SynchronizationState>? sync;
}
