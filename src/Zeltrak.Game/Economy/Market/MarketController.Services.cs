namespace Zeltrak.Game.Economy.Market;

public sealed partial class MarketController
{
    /// <summary>The scene's top bar; found when the shop starts.</summary>
    public Component? UpperUI;

    /// <summary>The crate table passed to the reward screen.</summary>
    public object? Data;

    /// <summary>The pop-up that turns the player's scrap into a prize.</summary>
    public Component? ConversionUI;

    /// <summary>The rewarded-video handler, taken when the screen is created.</summary>
    public Component? rewardedAds;

    private bool HasTopBar => UpperUI is not null;

    public void PressBackButton()
    {
        // SURFACE
        MenuScenes.ShowLoadingScreen();
        var (screen, scene) = (SceneNameLogger.instance?.getlastscene() ?? MenuScenes.Main) switch
        {
            MenuScenes.Campaign => (SCREENS.battleMap, MenuScenes.Campaign),
            MenuScenes.Team => (SCREENS.teamCards, MenuScenes.Team),
            _ => (SCREENS.menu, MenuScenes.Main),
        };
        MenuScenes.Open(screen, scene);
    }

    public void OpenScrapMarket()
    {
        // SURFACE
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
        // SURFACE
    }

    public void showVideoError() => Run(ShowVideoErrorFor(3f));

    public void showVideoRequest()
    {
        VideoButton?.Active = true;
        RootCanvas.Interactable = true;
    }

    public void hideVideoRequest() => VideoButton?.Active = false;

    private IEnumerator ShowVideoErrorFor(float seconds)
    {
        VideoNotification?.Active = true;
        yield return Wait.Seconds(seconds);
        VideoNotification?.Active = false;
        RootCanvas.Interactable = true;
    }

    private bool HasVideo()
    {
        // SURFACE
        return false;
    }

    private void AttachTopBar()
    {
        // SURFACE
    }

    private void ShowBackButton()
    {
        // SURFACE
    }

    private void HideBackButton()
    {
        // SURFACE
    }

    private void SetTopBarInteractable(bool interactable)
    {
        // SURFACE
    }

    private void OpenGoldProducts()
    {
        // SURFACE
    }

    private void SpendGold(int amount)
    {
        // SURFACE
        Garrovar.quitagold(amount);
    }

    private void ShowNoGold(int missing)
    {
        // SURFACE
    }

    private void ShowScrapConversion(int scrap)
    {
        // SURFACE
    }

    /// <summary>The reward list of the opened crate; none when the reward screen could not be made.</summary>
    private List<_SortedCards>? OpenCrateOnRewardScreen()
    {
        // SURFACE
        return null;
    }
}
