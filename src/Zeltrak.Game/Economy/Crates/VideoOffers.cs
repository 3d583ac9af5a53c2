namespace Zeltrak.Game.Economy.Crates;

/// <summary>What the screens that offer a rewarded video share: the network check, the video request and its answer.</summary>
public static partial class VideoOffers
{
    /// <summary>The device reports a connection of any kind.</summary>
    public static bool HasNetwork => PlatformServices.IsStarted && PlatformServices.Web.HasNetwork;

    /// <summary>A video can be asked for: one is ready and none is showing.</summary>
    public static bool CanRequest(RewardedAdsHandler? ads) => ads is not null && ads.IsReady() && !ads.IsShowingVideo();

    /// <summary>
    /// Turns a video pop-up to its waiting state when a video can be asked for, and tells whether it can; otherwise it shows
    /// the pop-up's "not available" note and leaves the rest as it was.
    /// </summary>
    public static bool ShowRequesting(
        RewardedAdsHandler? ads,
        UiGroup root,
        SceneObject? button,
        SceneObject? requesting,
        SceneObject? notAvailable
    )
    {
        if (!CanRequest(ads))
        {
            notAvailable?.Active = true;
            return false;
        }
        root.Interactable = false;
        button?.Active = false;
        requesting?.Active = true;
        notAvailable?.Active = false;
        return true;
    }

    /// <summary>Starts the video of a pop-up that offers one: the packaged film where it stands in for adverts, else a network video.</summary>
    public static void Request(Component owner, RewardedAdsHandler ads, string place, Action<bool> answer)
    {
        Garrovar.Ads_LastClick = place;
        owner.Run(Garrovar.ShowCrossPromobyCountry() ? WatchLocalVideo(answer) : WatchVideo(owner, ads, answer));
    }

    /// <summary>Shows a network video and answers whether it was watched to the end.</summary>
    public static IEnumerator WatchVideo(Component owner, RewardedAdsHandler ads, Action<bool> answer)
    {
        SetNativePopupInFront(true);
        var showing = new CoroutineWrapper<int>(ads.ShowAdCoroutine(RewardedAdsHandler.DefaultZone), owner);
        yield return showing.coroutine;
        answer(showing.Result == RewardedAdsHandler.Finished);
    }

    /// <summary>Shows the packaged promotional film instead; it can be closed only once it has played, so closing earns the reward.</summary>
    public static IEnumerator WatchLocalVideo(Action<bool> answer)
    {
        Metricas.AddUIInteraction("requestVideoAdsLocal", "show");
        SetNativePopupInFront(true);
        if (AssetStore.Find<Template>(Promo.CanvasVideoAds.TemplatePath) is not { } template)
        {
            answer(false);
            yield break;
        }
        var film = template.Make();
        while (film.IsAlive && film.ActiveInTree)
            yield return null;
        if (film.IsAlive)
            film.Destroy();
        SavedData.SaveInt("sxpc", SavedData.LoadInt("sxpc", 0) + 1);
        answer(true);
    }

    public static void SetNativePopupInFront(bool inFront) => AppExitManager.IsNativePopupOnForeground = inFront;
}
