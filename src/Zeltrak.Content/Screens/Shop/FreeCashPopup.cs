namespace Zeltrak.Content.Screens.Shop;

/// <summary>The free-cash offer: 2500 cash for a video, a few times a day.</summary>
public static class FreeCashPopup
{
    public static CanvasGoldVideoReward Build(SceneObject parent)
    {
        // As wide as the free crate's panel over it, with a WATCH button of the same size.
        var root = parent.Panel(Plates.Lit(Palette.Good)).Sized(400f, 72f).Named("FreeCash");
        var group = root.Group();
        root.Icon("cash", 40f).At(Alignment.Left, 16f, 0f);
        root.Subheading().Showing($"+{CanvasGoldVideoReward.CashPrize}").Sized(96f, 40f).At(Alignment.Left, 64f, 0f);
        var (width, height) = (MarketScene.WatchSize.X, MarketScene.WatchSize.Y);
        var watch = root.SecondaryButton("WATCH", "video")
            .Sized(width, height)
            .At(Alignment.Right, 16f, 0f)
            .Named("WatchForCash");
        var waiting = root.Spinner(32f).At(Alignment.Right, 16f + (width - 32f) / 2f, 0f);
        waiting.Object.Active = false;
        var none = root.Caption("NO VIDEO NOW").Sized(width, height).At(Alignment.Right, 16f, 0f);
        none.Object.Active = false;
        var popup = root.Add(
            new CanvasGoldVideoReward
            {
                RootCanvas = group,
                VideoButton = watch.Object,
                VideoRequesting = waiting.Object,
                VideoNotAvailable = none.Object,
            }
        );
        watch.Does(popup.RequestVideo);
        return popup;
    }
}
