/*
 * Plays rewarded videos as a timed dialog. Initialize makes videos available and raises Ready;
 * Show then opens the panel or fails, as settings.Answer decides, and both ways finish in End. The
 * loaded and IsShowing flags allow one video at a time.
 */
namespace Zeltrak.Platform.Adverts;

/// <summary>A panel that stands in for the video. A failing service still offers videos, so that their failure can be played.</summary>
internal sealed class LocalAdverts(ServiceSettings settings) : IAdverts
{
    private static readonly DialogContent Panel = new("ADVERT_TITLE", "ADVERT_MESSAGE", ["ADVERT_SKIP"]) { Seconds = 5f };

    private bool loaded;

    public event Action<string>? Ready;
    public event Action<string>? Failed;
    public event Action<string>? Started;
    public event Action<string, AdvertResult>? Ended;

    public bool IsSupported => true;
    public bool IsInitialized { get; private set; }
    public bool IsShowing { get; private set; }

    public void Initialize(string gameId)
    {
        if (IsInitialized)
            return;
        // Set before the answer arrives, so a second call cannot load twice.
        IsInitialized = true;
        settings.Answer(Load, Load);
    }

    public bool IsReady(string placement = IAdverts.DefaultPlacement) => loaded && !IsShowing;

    public void Show(string placement, Action<AdvertResult> done)
    {
        if (!IsReady(placement))
        {
            // Posted rather than called directly, and none of the events is raised for a refused
            // request.
            MainThread.Post(() => done(AdvertResult.Failed));
            return;
        }
        // Set before the answer, so another Show is refused while this one is still pending.
        IsShowing = true;
        settings.Answer(Play, Fail);

        void Play()
        {
            ServiceDialog.Open(
                ServiceDialog.AdvertPath,
                Panel,
                answer => End(answer == ServiceDialog.TimeUp ? AdvertResult.Finished : AdvertResult.Skipped)
            );
            Started?.Invoke(placement);
        }

        void Fail()
        {
            Failed?.Invoke("The video could not be played.");
            End(AdvertResult.Failed);
        }

        void End(AdvertResult result)
        {
            // Cleared first, so that done may itself show the next video. The caller's callback
            // runs before the listeners of Ended.
            IsShowing = false;
            done(result);
            Ended?.Invoke(placement, result);
        }
    }

    private void Load()
    {
        loaded = true;
        Ready?.Invoke(IAdverts.DefaultPlacement);
    }
}
