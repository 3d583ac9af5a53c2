namespace Zeltrak.Game.Economy.Promo;

/// <summary>
/// The promotional film of the studio's other game, played in place of a network advert. It shows a countdown while it
/// plays, and at the end a panel with the game's icon, a link to its store page and a close button; closing earns the reward.
/// </summary>
public sealed class CanvasVideoAds : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasVideoAds";

    public FilmPlayer? _mediaPlayer;
    public List<string> _videoFiles = ["scene1_final.mp4", "scene2_intro.mp4"];

    public SceneObject? canvasTimer_obj,
        btn_showcanvasTimer;
    public Label? time_Text;
    public Image? time_image;

    public SceneObject? panel_final,
        btn_gotoAppStore,
        btn_Close;

    public AssetRef<Picture> panel_final_image_delayedasset;
    public AssetRef<Picture> panel_final_icon_delayedasset;
    public Image? imagebg,
        imageicon;

    protected override void OnStart()
    {
        if (_mediaPlayer is not { } player)
            return;
        canvasTimer_obj?.Active = true;
        btn_showcanvasTimer?.Active = true;
        player.Started += () => OnVideoEvent(player, "Started", "");
        player.Ended += () => OnVideoEvent(player, "FinishedPlaying", "");
        player.Failed += error => OnVideoEvent(player, "Error", error);
        if (_videoFiles.Count > 0)
            player.Open(_videoFiles[Dice.Range(0, _videoFiles.Count)], play: true);
        else
            ShowPanelFinal();
        LoadPicture(panel_final_image_delayedasset, imagebg);
        LoadPicture(panel_final_icon_delayedasset, imageicon);
    }

    protected override void OnFrame()
    {
        if (_mediaPlayer is not { Duration: > 0f } player)
            return;
        var (duration, position) = (player.Duration * 1000f, player.Position * 1000f);
        time_Text?.Text = ((int)MathF.Ceiling((duration - position) * 0.001f)).ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        time_image?.FillAmount = position / duration;
    }

    public void ShowUICountDown() => canvasTimer_obj?.Active = true;

    public void ShowPanelFinal()
    {
        canvasTimer_obj?.Active = false;
        btn_showcanvasTimer?.Active = false;
        panel_final?.Active = true;
        btn_gotoAppStore?.Active = true;
        btn_Close?.Active = true;
    }

    public void CloseVideo() => Object.Active = false;

    public void GotoAppStore()
    {
        Metricas.AddUIInteraction("requestVideoAdsLocal", Garrovar.CurrentScreen.ToString(), "ok");
        FirebaseMetrics.CrossPromoVideo_Click();
        PlatformServices.Links.Open(PlatformServices.Settings.Links.PromotedGame);
    }

    /// <summary>
    /// The player's events. A film that cannot play still ends on the closing panel, so that the screen can always be closed.
    /// </summary>
    public void OnVideoEvent(FilmPlayer player, string videoEvent, string errorCode)
    {
        Log.Info("Event: " + videoEvent + (errorCode.Length > 0 ? " " + errorCode : ""));
        switch (videoEvent)
        {
            case "Started":
                FirebaseMetrics.CrossPromoVideo_Show();
                break;
            case "FinishedPlaying" or "Error":
                ShowPanelFinal();
                break;
        }
    }

    private static void LoadPicture(AssetRef<Picture> asset, Image? image)
    {
        if (asset.IsEmpty || image is null || asset.Load() is not { } picture)
            return;
        image.Color = Color.White;
        image.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture);
    }
}
