namespace Zeltrak.Game.App.Boot;

/// <summary>One download's failure, as its handler sees it.</summary>
public sealed record DownloadFailure(
    string Label,
    Func<int> Code,
    Func<Component, IEnumerator> Retry,
    Func<CoroutineWrapper<SynchronizationState>?> Pending,
    Action Refill,
    string ErrorButton,
    string ContinueButton
);
