namespace Zeltrak.Game.Economy.Market;

public sealed partial class MarketController : IBackButtonHandler
{
    /// <summary>The crate table passed to the reward screen.</summary>
    public CratesData? Data;

    /// <summary>The pop-up that turns the player's scrap into a prize.</summary>
    public CurrencyConversion? ConversionUI;

    /// <summary>The rewarded-video handler, taken when the screen is created.</summary>
    public RewardedAdsHandler? rewardedAds;

    private bool isRequestingVideo;

    private static bool HasTopBar => TopBarCalls.HasTopBar;

    protected override void OnCreate() => rewardedAds ??= RewardedAdsHandler.Instance;

    public void PressBackButton()
    {
        MenuScenes.ShowLoadingScreen();
        var (screen, scene) = (SceneNameLogger.instance?.getlastscene() ?? MenuScenes.Main) switch
        {
            MenuScenes.Campaign => (SCREENS.battleMap, MenuScenes.Campaign),
            MenuScenes.Team => (SCREENS.teamCards, MenuScenes.Team),
            MenuScenes.Characters => (SCREENS.characters, MenuScenes.Characters),
            _ => (SCREENS.menu, MenuScenes.Main),
        };
        MenuScenes.Open(screen, scene);
    }

    public void OpenScrapMarket()
    {
        if (Scene.Find<CanvasCardsMarket>().IsAlive)
            return;
        AssetStore.Find<Template>(CanvasCardsMarket.TemplatePath)?.Make();
        btn_scrapmarket?.Active = false;
    }

    public void checkVideos()
    {
        videosLeft = Allowance.Check(VideosPerDay);
        VideoRequesting?.Active = false;
        VideoButton?.Active = videosLeft >= 1 && HasVideo();
    }

    public void RequestVideo()
    {
        if (isRequestingVideo || rewardedAds is not { } ads || !ads.HasVideo() || ads.IsShowingVideo() || videosLeft < 1)
            return;
        isRequestingVideo = true;
        RootCanvas.Interactable = false;
        VideoButton?.Active = false;
        VideoRequesting?.Active = true;
        Run(VideoOffers.WatchVideo(this, ads, VideoCallback));
    }

    public void VideoCallback(bool success)
    {
        VideoOffers.SetNativePopupInFront(false);
        isRequestingVideo = false;
        if (!success)
        {
            checkVideos();
            RootCanvas.Interactable = true;
            return;
        }
        videosLeft = Allowance.Consume(videosLeft);
        (tipoPremio, idcofre) = (_tipoPremio.Classic, 0);
        resultcards.Clear();
        OpenObtenerCartas(CrateOpenType.VIDEO, 0);
        CallAfter(2f, AfterVideoCrate);
    }

    public void showVideoError() => Run(ShowVideoErrorFor(3f));

    public void showVideoRequest()
    {
        VideoButton?.Active = true;
        RootCanvas.Interactable = true;
    }

    public void hideVideoRequest() => VideoButton?.Active = false;

    private void AfterVideoCrate()
    {
        checkVideos();
        RootCanvas.Interactable = true;
    }

    private IEnumerator ShowVideoErrorFor(float seconds)
    {
        VideoNotification?.Active = true;
        yield return Wait.Seconds(seconds);
        VideoNotification?.Active = false;
        RootCanvas.Interactable = true;
    }

    private bool HasVideo() => rewardedAds?.HasVideo() ?? false;

    /// <summary>The scene's top bar; found when the shop starts.</summary>
    public CanvasUIUpper? UpperUI;

    /// <summary>Joins the top bar's back stack, so that its back button and the back key leave the shop.</summary>
    private void AttachTopBar()
    {
        UpperUI ??= CanvasUIUpper.instance;
        UpperUI?.show_backButton(this);
    }

    private void ShowBackButton() => UpperUI?.show_backButton(this);

    /// <summary>Closes the selection's back step; the shop itself stays on the stack, so back still leaves it.</summary>
    private void HideBackButton()
    {
        UpperUI?.hide_backButton();
        counter = 0;
        UpperUI?.show_backButton(this);
    }

    private static void SetTopBarInteractable(bool interactable) => TopBarCalls.SetInteractable(interactable);

    private static void OpenGoldProducts() => TopBarCalls.OpenGoldProducts();

    private static void SpendGold(int amount) => TopBarCalls.SpendGold(amount);

    private static void ShowNoGold(int missing) =>
        AssetStore.Find<Template>(canvasuinogold.TemplatePath)?.Make<canvasuinogold>().UpdateInfo(missing);

    /// <summary>The conversion takes the saved scrap to 0 only when the player takes the prize.</summary>
    private void ShowScrapConversion(int scrap) => ConversionUI?.Show(ScrapKey, scrap);

    /// <summary>The reward list of the opened crate; none when the reward screen could not be made.</summary>
    private List<_SortedCards>? OpenCrateOnRewardScreen()
    {
        if (CanvasUIRecompensa.Create() is not { } screen)
            return null;
        screen.CreateSorterCardsFromCofre(Data, idcofre, true);
        return screen.RandomSortedCards;
    }
}
