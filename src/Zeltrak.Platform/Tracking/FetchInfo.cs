namespace Zeltrak.Platform.Tracking;

/// <summary>How a fetch of the remote configuration went. Times are UTC.</summary>
public sealed record FetchInfo(FetchStatus Status, DateTime FetchTime = default, DateTime ThrottledUntil = default);
