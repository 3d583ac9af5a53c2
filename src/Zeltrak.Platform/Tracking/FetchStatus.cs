namespace Zeltrak.Platform.Tracking;

public enum FetchStatus
{
    Pending,
    Succeeded,
    Failed,

    /// <summary>Failed because fetches came too often.</summary>
    Throttled,
    Cancelled,
}
