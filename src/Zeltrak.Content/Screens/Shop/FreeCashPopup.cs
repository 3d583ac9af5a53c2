namespace Zeltrak.Content.Screens.Shop;

/// <summary>The free-cash offer: 2500 cash for a video, a few times a day.</summary>
public static class FreeCashPopup
{
    public static CanvasGoldVideoReward Build(SceneObject parent)
    {
        var root = parent.Panel(Plates.Lit(Palette.Good)).Sized(280f, 72f).Named("FreeCash");
        var group = root.Group();
        root.Icon("cash", 40f).At(Alignment.Left, 16f, 0f);
        root.Subheading().Showing($"+{CanvasGoldVideoReward.CashPrize}").Sized(96f, 40f).At(Alignment.Left, 64f, 0f);
        var watch = root.SecondaryButton("WATCH", "video").Sized(112f, 48f).At(Alignment.Right, 12f, 0f).Named("WatchForCash");
        var waiting = root.Spinner(32f).At(Alignment.Right, 52f, 0f);
        waiting.Object.Active = false;
        var none = root.Caption("NO VIDEO NOW").Sized(112f, 48f).At(Alignment.Right, 12f, 0f);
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
