namespace Zeltrak.Game.Economy.Rewards;

/// <summary>
/// The one way to the reward videos. A screen asks whether it may offer one, plays it through
/// <see cref="ShowAdCoroutine"/> and grants only when the result is <see cref="Finished"/>.
/// It also keeps a daily allowance of videos.
/// </summary>
public sealed class RewardedAdsHandler : Singleton<RewardedAdsHandler>
{
    public const int Failed = 0;
    public const int Skipped = 1;
    public const int Finished = 2;
    public const int VIDEOS_PER_DAY = 10;
    public const int MISSION_PER_VIDEO = 4;
    public const string DefaultZone = IAdverts.DefaultPlacement;
    public const string VideosLeftKey = "vpd";
    public const string DayKey = "fyberday";

    private const string Tag = "[RewardedAdsHandler:";

    /// <summary>The advert service's ids of the game, by store; the service starts with the second.</summary>
    public string iOSGameID = "",
        AndroidGameID = "";

    /// <summary>A video that this handler started is on screen and its result has not come.</summary>
    public bool isShowingAd;

    /// <summary>The last result: 0 failed, 1 skipped, 2 finished.</summary>
    public int last_rc;

    /// <summary>Counts missions down to the next video.</summary>
    public int counter_for_show_video = MISSION_PER_VIDEO;

    private static IAdverts Service => PlatformServices.Adverts;

    protected override void OnCreate()
    {
        if (AndroidGameID.Length == 0)
            AndroidGameID = PlatformServices.Settings.Adverts.GameId;
        if (!Service.IsSupported)
            return;
        Listen(true);
        counter_for_show_video = MISSION_PER_VIDEO;
        if (!Service.IsInitialized)
            Service.Initialize(AndroidGameID);
    }

    protected override void OnDestroy()
    {
        Listen(false);
        base.OnDestroy();
    }

    /// <summary>Plays a video and yields 0 until it ends; its last value is the result.</summary>
    public IEnumerator ShowAdCoroutine(string zone)
    {
        if (Service.IsShowing)
        {
            Log.Info(Tag + "ShowAdCoroutine] Ad is being showed");
            yield return Failed;
            yield break;
        }
        if (string.IsNullOrEmpty(zone))
            zone = DefaultZone;
        if (!Service.IsSupported || !Service.IsReady(zone))
        {
            Log.Info(Tag + "ShowAdCoroutine] Ad is not ready");
            yield return Failed;
            yield break;
        }
        (isShowingAd, last_rc) = (true, Failed);
        Service.Show(zone, AdCallbackhandler);
        while (isShowingAd)
            yield return Failed;
        Log.Info(Tag + "ShowAdCoroutine] Ad finished: " + last_rc);
        yield return last_rc;
    }

    public bool HasVideo() => Garrovar.ShowVideos && IsReady();

    public bool IsReady() => Service.IsSupported && Service.IsReady();

    public bool IsShowingVideo() => Service.IsShowing || isShowingAd;

    /// <summary>The daily allowance: a new day gives 10 again.</summary>
    public bool IsVideoAvailable()
    {
        var last = GetLastDay();
        var today = WallClock.Now;
        var left = SavedData.LoadInt(VideosLeftKey, VIDEOS_PER_DAY);
        Log.Info($"{Tag}IsVideoAvailable] Last day: {last:T}, {last:D}");
        Log.Info($"{Tag}IsVideoAvailable] Today: {today:T}, {today:D}");
        Log.Info($"{Tag}IsVideoAvailable] videos left: {left}");
        if (last.DayOfYear != today.DayOfYear || last.Year != today.Year)
        {
            SavedData.SaveLong(DayKey, today.ToFileTime());
            ResetVideoCounter();
        }
        else if (left < 1)
            return false;
        return Garrovar.ShowVideos && !Garrovar.STARTERPACK_PURCHASED;
    }

    public void ResetVideoCounter() => SavedData.SaveInt(VideosLeftKey, VIDEOS_PER_DAY);

    public DateTime GetLastDay() =>
        SavedData.HasData(DayKey) ? DateTime.FromFileTime(SavedData.LoadLong(DayKey, 0)) : WallClock.Now;

    /// <summary>Shows a video at once, without waiting for its result.</summary>
    public void ShowAd(string zone)
    {
        if (string.IsNullOrEmpty(zone))
            zone = DefaultZone;
        if (Service.IsReady(zone))
            Service.Show(zone, AdCallbackhandler);
    }

    /// <summary>Holds the game still while a video shows.</summary>
    public IEnumerator WaitForAd()
    {
        var scale = Time.Scale;
        Time.Scale = 0f;
        yield return null;
        while (Service.IsShowing)
            yield return null;
        Time.Scale = scale;
    }

    public bool canShowVideos() => counter_for_show_video < 1;

    public void DecrementCounter()
    {
        if (counter_for_show_video < 0)
            counter_for_show_video = MISSION_PER_VIDEO;
        counter_for_show_video--;
    }

    public void AdCallbackhandler(AdvertResult result)
    {
        (isShowingAd, last_rc) = (false, (int)result);
        Log.Info(
            result switch
            {
                AdvertResult.Finished => "Ad Finished. Rewarding player...",
                AdvertResult.Skipped => "Ad skipped. Son, I am dissapointed in you",
                _ => "I swear this has never happened to me before",
            }
        );
    }

    private void Listen(bool on)
    {
        if (on)
        {
            Service.Ready += OnReady;
            Service.Failed += OnError;
            Service.Started += OnStarted;
            Service.Ended += OnEnded;
        }
        else
        {
            Service.Ready -= OnReady;
            Service.Failed -= OnError;
            Service.Started -= OnStarted;
            Service.Ended -= OnEnded;
        }
    }

    private static void OnReady(string placement) => Log.Info($"{Tag}OnReady] Ad ready");

    private static void OnError(string message) => Log.Info($"{Tag}OnError] {message}");

    private static void OnStarted(string placement) => Log.Info($"{Tag}OnStart] {placement}");

    private static void OnEnded(string placement, AdvertResult result)
    {
        if (result == AdvertResult.Failed)
            Log.Warning("The ad did not finish due to an error.");
        else
            Log.Info($"{Tag}OnFinish] " + (result == AdvertResult.Finished ? "Ad Finished" : "Ad Skipped"));
    }
}
