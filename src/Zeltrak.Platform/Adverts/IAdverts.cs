namespace Zeltrak.Platform.Adverts;

/// <summary>Videos that the player may watch for a reward. A placement is the game's name for where it offers one.</summary>
public interface IAdverts
{
    const string DefaultPlacement = "rewardedVideo";

    event Action<string>? Ready;

    /// <summary>Gives the service's message.</summary>
    event Action<string>? Failed;
    event Action<string>? Started;
    event Action<string, AdvertResult>? Ended;

    bool IsSupported { get; }
    bool IsInitialized { get; }
    bool IsShowing { get; }

    void Initialize(string gameId);

    bool IsReady(string placement = DefaultPlacement);

    void Show(string placement, Action<AdvertResult> done);
}
