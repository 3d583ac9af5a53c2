namespace Zeltrak.Game.App.Boot;

/// <summary>
/// How far the cloud's start-up on return to the game (<see cref="AppExitManager.InitRemoteStorage"/>) has come: whether it
/// waits on the cloud itself, for its back end to get ready or for a synchronisation to end, rather than on its own pause.
/// </summary>
public sealed class CloudStartUp
{
    /// <summary>The pause, in real seconds, that the start-up makes once the back end is ready, before it synchronises.</summary>
    public const float SettleSeconds = 2f;

    /// <summary>Since when, in real seconds, it has waited on the cloud; null while it does not.</summary>
    public float? WaitingSince { get; set; }

    /// <summary>Whether it has waited on the cloud for longer than <paramref name="seconds"/> by now.</summary>
    public bool HasWaitedLongerThan(float seconds) => WaitingSince is { } since && Time.RealNow - since > seconds;
}
