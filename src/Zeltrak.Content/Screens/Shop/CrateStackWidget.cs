namespace Zeltrak.Content.Screens.Shop;

/// <summary>
/// The timed crate stack for a menu: three crates that slide along as the front one's time runs, the countdown, the claim,
/// the receive-now offer and the half-time video.
/// </summary>
public static class CrateStackWidget
{
    /// <summary>The width of the hub's left column, whose cards it stands between; its countdown needs the room in Russian and French.</summary>
    public const float Width = 368f;
    private const float Height = 200f;
    private const int PictureSize = 160;

    private const float TrackHeight = 96f;
    private const float ButtonWidth = 112f;
    private const float OfferCaptionHeight = 22f;

    /// <summary>The countdown's width: from the left margin to a gap before the buttons at the right.</summary>
    private const float TimeWidth = Width - 16f - 12f - ButtonWidth - 2 * Ui.Gap;

    /// <summary>
    /// The stack's path from the start of a crate's time to its end, in units from the track's top, where the track's
    /// pivot lies.
    /// </summary>
    private static readonly Vector3[] Path = [new(-36f, -TrackHeight / 2f, 0f), new(0f, -TrackHeight / 2f, 0f)];

    public static CrateStackUI Build(SceneObject parent)
    {
        var root = parent.Panel().Sized(Width, Height).Named("CrateStack");
        root.Overline("FREE CRATES").Sized(Width - 96f, 28f).At(Alignment.TopLeft, 16f, 12f).Aligned(Alignment.Left);
        // The crates stand in the middle of the room between the title and the countdown, however tall the panel has grown.
        var room = root.Box("Room").Fill(16f, 36f, 16f, Height - 36f - TrackHeight);
        var middle = room.Box("Middle").Sized(Width - 32f, TrackHeight).At(Alignment.Centre);
        var track = middle.Box("Track").Sized(Width - 32f, TrackHeight).At(Alignment.Top);
        var stack = track.Box("Stack");
        var crates = new Image[3];
        var glows = new Image[3];
        // Back to front, so that the first crate covers the others.
        for (var slot = 2; slot >= 0; slot--)
        {
            var size = 92f - 20f * slot;
            var x = 48f + slot * 84f;
            glows[slot] = stack.Glow(Palette.Primary, size * 1.5f).At(Alignment.BottomLeft, x - size * 0.25f, -size * 0.2f);
            crates[slot] = stack.Art().Sized(size, size).At(Alignment.BottomLeft, x, 0f);
        }
        // The countdown keeps a gap before the claim and gold buttons.
        var time = root.Caption().Sized(TimeWidth, 48f).At(Alignment.BottomLeft, 16f, 10f).Aligned(Alignment.Left);
        var premium = root.Caption().Sized(TimeWidth, 48f).At(Alignment.BottomLeft, 16f, 10f).Aligned(Alignment.Left);
        premium.Object.Active = false;
        // The heading keeps to its own line: a longer one, as in Russian, shrinks to the width instead of wrapping.
        foreach (var label in new[] { time, premium })
            (label.Wraps, label.MinFontSize) = (false, 12f);
        var premiumMark = root.Icon("vip", 24f).At(Alignment.TopRight, 64f, 14f).Object;
        premiumMark.Active = false;
        var claim = root.PrimaryButton("CLAIM").Sized(ButtonWidth, 44f).At(Alignment.BottomRight, 12f, 10f);
        claim.Object.Pulses();
        // The ready mark stands on the claim, not in the panel's corner, where the video button would seem to wear it.
        var badge = claim.Object.Badge();
        // The gold price falls with the countdown: its caption says that it buys the crate now, instead of the wait.
        var offer = root.Box("ReceiveNow").Sized(ButtonWidth, 44f + OfferCaptionHeight).At(Alignment.BottomRight, 12f, 10f);
        offer.Caption("RECEIVE NOW").Sized(ButtonWidth + 20f, OfferCaptionHeight).At(Alignment.Top).Aligned(Alignment.Centre);
        var buyNow = offer.PriceButton("gold").Sized(ButtonWidth, 44f).At(Alignment.Bottom);
        var widget = root.Add(
            new CrateStackUI
            {
                TimeLeft = time,
                TimeLeftPremiumSimulated = premium,
                obj_premium = premiumMark,
                Crates = crates,
                FxCrates = glows,
                CrateTypes =
                [
                    new CrateTypeDesc { img = CratePictures.SpriteOf(0, PictureSize), color = Color.Hex(0xFFF1DC) },
                    new CrateTypeDesc { img = CratePictures.SpriteOf(1, PictureSize), color = Color.Hex(0xDCEBFF) },
                    new CrateTypeDesc { img = CratePictures.SpriteOf(2, PictureSize), color = Color.Hex(0xF0DCFF) },
                ],
                Points = Path,
                ClaimBt = claim.Object,
                notif = badge.Holder,
                receive_now_obj = offer,
                receive_now_prize = buyNow.Caption,
                Data = AssetStore.Find<CratesData>(MarketScene.CrateTable),
            }
        );
        claim.Does(widget.OnClaim);
        buyNow.Does(widget.OnPressReceiveNow);
        HalfTimeVideo(root, widget);
        // The store's crate-speed pack stands beside the stack, and hides itself while it cannot be bought.
        var beside = root.Box("CrateSpeed").Sized(260f, 128f).At(Alignment.Right, -276f, 0f);
        StoreScreens.CrateSpeedOffer(beside).mycratestack = widget;
        return widget;
    }

    /// <summary>The video button in the stack's corner that halves the wait.</summary>
    private static void HalfTimeVideo(SceneObject root, CrateStackUI stack)
    {
        var popup = root.Box("HalfTime").Sized(44f, 44f).At(Alignment.TopRight, 12f, 6f);
        var group = popup.Group();
        var button = popup.IconButton("video", 44f);
        button.Object.Named("HALVE THE WAIT");
        var waiting = popup.Spinner(28f);
        waiting.Object.Active = false;
        var none = popup.Icon("warning", 28f).Tinted(Palette.Quiet).Object;
        none.Active = false;
        var more = popup.Caption().Sized(140f, 28f).At(Alignment.Right, 48f, 0f).Tinted(Palette.Quiet);
        more.Object.Active = false;
        var halfTime = popup.Add(
            new CanvasVideoRewardCrateHalfTime
            {
                mycratestacks = stack,
                RootCanvas = group,
                VideoButton = button.Object,
                VideoRequesting = waiting.Object,
                VideoNotAvailable = none,
                VideoWaitToMoreVideos = more.Object,
                VideoWaitToMoreVideos_text = more,
            }
        );
        button.Does(halfTime.RequestVideo);
        stack.video_reward_obj = popup;
    }
}
