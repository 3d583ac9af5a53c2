namespace Zeltrak.Content.Screens.Shop;

/// <summary>The timed crate stack for a menu: three crates that slide as the front one's time runs, the claim, the receive-now offer and the half-time video.</summary>
public static class CrateStackWidget
{
    private const float Width = 320f;
    private const float Height = 200f;

    public static CrateStackUI Build(SceneObject parent)
    {
        var root = parent.Panel().Sized(Width, Height).Named("CrateStack");
        root.Header("FREE CRATES");
        var track = root.Box("Track").Sized(Width - 32f, 96f).At(Alignment.Top, 0f, 56f);
        var stack = track.Box("Stack").Sized(Width - 32f, 96f);
        var crates = new Image[3];
        var glows = new Image[3];
        for (var slot = 0; slot < 3; slot++)
        {
            var size = 88f - 16f * slot;
            glows[slot] = stack.Glow(Palette.Primary, size * 1.4f).At(Alignment.Left, 8f + slot * 80f, 0f);
            crates[slot] = stack.Icon("crate-classic", size).At(Alignment.Left, 8f + slot * 80f + (88f - size) / 2f, 0f);
        }
        var time = root.Caption().Sized(Width - 140f, 48f).At(Alignment.BottomLeft, 16f, 12f).Aligned(Alignment.Left);
        var premium = root.Caption().Sized(Width - 140f, 48f).At(Alignment.BottomLeft, 16f, 12f).Aligned(Alignment.Left);
        premium.Object.Active = false;
        var premiumMark = root.Icon("vip", 28f).At(Alignment.TopRight, 12f, 12f).Object;
        premiumMark.Active = false;
        var claim = root.PrimaryButton("CLAIM").Sized(112f, 44f).At(Alignment.BottomRight, 12f, 12f);
        claim.Object.Pulses();
        var badge = root.Badge();
        badge.Showing("!");
        var offer = root.Box("ReceiveNow").Sized(120f, 44f).At(Alignment.BottomRight, 12f, 12f);
        var buyNow = offer.PriceButton("gold").Sized(120f, 44f);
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
                    new CrateTypeDesc { img = Ui.IconSprite("crate-classic"), color = Palette.Accent },
                    new CrateTypeDesc { img = Ui.IconSprite("crate-rare"), color = Palette.Of(DataCard._tiposrareza.azul) },
                    new CrateTypeDesc { img = Ui.IconSprite("crate-epic"), color = Palette.Of(DataCard._tiposrareza.morada) },
                ],
                Points = [new Vector3(0f, 0f, 0f), new Vector3(-8f, 0f, 0f)],
                ClaimBt = claim.Object,
                notif = badge.Holder,
                receive_now_obj = offer,
                receive_now_prize = buyNow.Caption,
            }
        );
        claim.Does(widget.OnClaim);
        buyNow.Does(widget.OnPressReceiveNow);
        HalfTimeVideo(root, widget);
        return widget;
    }

    /// <summary>The pop-up that halves the wait for a video.</summary>
    private static void HalfTimeVideo(SceneObject root, CrateStackUI stack)
    {
        var popup = root.Box("HalfTime").Sized(Width, 48f).At(Alignment.Bottom, 0f, -56f);
        var group = popup.Group();
        var button = popup.SecondaryButton("HALVE THE WAIT", "video").Sized(Width, 48f);
        var waiting = popup.Spinner(32f);
        waiting.Object.Active = false;
        var none = popup.Caption("NO VIDEO NOW").Sized(Width, 48f);
        none.Object.Active = false;
        var more = popup.Caption().Sized(Width, 48f);
        more.Object.Active = false;
        var halfTime = popup.Add(
            new CanvasVideoRewardCrateHalfTime
            {
                mycratestacks = stack,
                RootCanvas = group,
                VideoButton = button.Object,
                VideoRequesting = waiting.Object,
                VideoNotAvailable = none.Object,
                VideoWaitToMoreVideos = more.Object,
                VideoWaitToMoreVideos_text = more,
            }
        );
        button.Does(halfTime.RequestVideo);
        stack.video_reward_obj = popup;
    }
}
