namespace Zeltrak.Game.App.Boot;

/// <summary>Where a cloud check runs, and the dialogs it uses there.</summary>
public sealed record CloudVariant(
    Component Owner,
    bool IsBoot,
    Func<DialogModal?> SyncFailureDialog,
    Func<ErrorUI> BlockingPanel,
    Func<DialogModal?> QuestionDialog,
    Func<ReplaceSaveDialog?> ReplaceDialog,
    Func<SynchronizationState, IEnumerator> HandleSyncFailure
);
