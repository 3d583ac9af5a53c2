using Zeltrak.Content.Screens.Menus;

namespace Zeltrak.Content.Screens.Rewards;

/// <summary>The VIP panel with a card for each level, the VIP bar under it and the top bar's VIP badge.</summary>
public static class VipScreens
{
    public const float CardWidth = 300f;
    private const float LevelsInset = 72f;

    /// <summary>The gap between two level cards, which is the panel's own.</summary>
    private const float LevelsSep = 20f;

    /// <summary>The gap between the card shown and each side of the view: half the cards' own, so that the next card stays out of view.</summary>
    private const float ViewGap = LevelsSep / 2f;
    public const float CardHeight = 420f;
    private const int RewardSlots = 5;

    // A reward's row: its height, the gap under it, the padding before its icon and the icon's size.
    private const float SlotHeight = 32f;
    private const float SlotGap = 4f;
    private const float SlotPitch = SlotHeight + SlotGap;
    private const float SlotPadding = 6f;
    private const float SlotIcon = 24f;

    /// <summary>The top bar's badge; the top bar refreshes it.</summary>
    public static VIPButtonUpperUI Badge(SceneObject parent)
    {
        var badge = parent.Panel(Plates.Lit(Palette.Primary)).Sized(72f, 36f).Named("VIP badge");
        var row = badge.Row(4f).Fill(4f);
        var label = row.Overline().Showing("VIP").Snug();
        var level = row.Text(TextStyle.Number with { Size = 22f }).Showing("0").Snug();
        return badge.Add(
            new VIPButtonUpperUI
            {
                VipMemberBg = badge.Require<Image>(),
                VipLabel = label,
                VipLevel = level,
                VipActiveColor1 = Palette.Primary,
                VipActiveColor2 = Palette.Text,
                VipUnactiveColor1 = Palette.Quiet,
                VipUnactiveColor2 = Palette.Quiet,
            }
        );
    }

    /// <summary>The bar under the VIP and store panels, hidden until opened.</summary>
    public static VIPBottomMenuUI BottomBar(SceneObject parent, Action openVip, Action openShop)
    {
        var bar = parent.Panel(Plates.Band).Along(Alignment.Bottom, 88f).Named("VIP bar");
        bar.Shape().Tinted(Palette.Backdrop.WithAlpha(0.94f)).Object.SiblingIndex = 0;
        var bottom = new VIPBottomMenuUI();
        var none = bar.Box("No VIP").Fill(24f, 8f, 280f, 8f);
        none.Body("VIP_NO_POINTS").Aligned(Alignment.Left).Fill();
        var info = bar.Row(2 * Ui.Gap, Alignment.Left).Fill(24f, 8f, 280f, 8f).Named("VIP info");
        var current = info.Panel(Plates.Lit(Palette.Primary)).Sized(84f, 60f);
        current.Overline().Showing("VIP").At(Alignment.Top, 0f, 2f).Sized(80f, 24f);
        bottom.CurrentVipLevel = current.Text(TextStyle.Title with { Size = 30f }).Along(Alignment.Bottom, 34f);
        var progress = info.Column(2f).Sized(380f, 60f);
        bottom.VipLevelPoints = progress.Text(TextStyle.Number with { Size = 18f }).Aligned(Alignment.Left).Sized(380f, 24f);
        bottom.NextLevelSlider = progress.SliderBar(0f, 1f, 380f);
        bottom.NextLevelSlider.Interactable = false;
        var next = info.Column(2f).Sized(300f, 60f);
        bottom.NextVipLevel = next.Subheading().Aligned(Alignment.Left).Sized(300f, 28f);
        bottom.NextVipLevelPointsInfo = next.Caption().Aligned(Alignment.Left).Sized(300f, 24f);
        (bottom.NoVipInfo, bottom.VipInfo) = (none, info);
        var vip = bar.SecondaryButton("VIP LEVELS", "vip").At(Alignment.Right, 24f).Sized(220f, Ui.ButtonHeight);
        vip.Does(openVip);
        var shop = bar.PrimaryButton("STORE", "store").At(Alignment.Right, 24f).Sized(220f, Ui.ButtonHeight);
        shop.Does(openShop);
        WayLock.IntoStore(shop.Object, 22f);
        (bottom.VipBt, bottom.ShopBt) = (vip.Object, shop.Object);
        bottom.OutAnim = bar.AddChild("Out").With(new OutAnimation()).Hidden();
        bar.Add(bottom);
        bar.Active = false;
        return bottom;
    }

    /// <summary>The VIP panel, hidden until opened, with its bottom bar.</summary>
    public static VipsPanelUI Panel(SceneObject parent, VIPBottomMenuUI bottom)
    {
        var root = parent.Box("VIP panel");

        // The VIP bar stays bright under the panel.
        root.Scrim().Fill(0f, 0f, 0f, 88f);
        var panel = new VipsPanelUI { BottomMenu = bottom, VipLevelsSep = LevelsSep };
        // One level at a time stands in the middle, a gap from each side, with its neighbours gliding in as the arrows step:
        // a view wider than a card would leave half of itself bare beside the first and the last level.
        // Between the top bar and the VIP bar, with the room of a gap above and below it on a screen as low as 720 units.
        var window = root.Window(CardWidth + 2 * (LevelsInset + ViewGap), CardHeight + 100f).At(Alignment.Centre, 0f, 4f);
        window.Header("VIP LEVELS");
        window.CloseButton().Does(panel.CloseFromCross);
        var view = window.Box("Levels").Fill(LevelsInset, 72f, LevelsInset, 24f);
        var scroll = view.Scroller(vertical: false);
        scroll.Scrolled += panel.OnScrollChange;
        panel.VipScroll = scroll;
        // The cards lie between two margins of half a view less half a card, so that the far left and the far right of
        // the scroll show the first and the last card in the middle. The row of cards ends half a gap past the last one,
        // and a level's glide moves the scroll by one card and gap for each level as a share of the row up to the last
        // card: the right margin is half a gap less, so that the scroll runs exactly that far and every glide ends with its
        // card in the middle.
        var margin = (window.Rect.Width - 2 * LevelsInset - CardWidth) / 2f;
        scroll.Content.Object.Add(
            new StackLayout
            {
                Padding = new Padding(margin, 0f, margin - LevelsSep / 2f, 0f),
                Alignment = Alignment.Left,
                FitsWidth = true,
            }
        );
        panel.RewardsRoot = scroll.Content.Object.AddChild("Cards").Sized(0f, CardHeight);
        panel.CenterPosition = view.Box("Centre").Sized(2f, 2f);
        panel.PreviousPosition = view.Box("Previous").Sized(2f, 2f).At(Alignment.Centre, -CardWidth * 0.6f);
        panel.NextPosition = view.Box("Next").Sized(2f, 2f).At(Alignment.Centre, CardWidth * 0.6f);
        panel.btn_left = window.IconButton("left", 52f).At(Alignment.Left, 12f).Does(panel.PreviousVip).Object;
        panel.btn_right = window.IconButton("right", 52f).At(Alignment.Right, 12f).Does(panel.NextVip).Object;
        var template = LevelCard(window).Hidden();
        panel.VipRewardsUIPrefab = template.Require<VipRewardsUI>();
        panel.OutAnim = root.AddChild("Out").With(new OutAnimation()).Hidden();
        root.Add(panel);
        root.Active = false;
        return panel;
    }

    private static SceneObject LevelCard(SceneObject parent)
    {
        var card = parent.Panel(Plates.Tile).Sized(CardWidth, CardHeight).Named("VIP level");
        var ui = new VipRewardsUI { CurrentVipBg1 = card.Require<Image>() };
        ui.CurrentVipBg2 = card.Shape(Plates.Fade(Palette.Primary.WithAlpha(0.25f)));
        ui.ActiveColor = Palette.Text;
        ui.UnActiveColor = Palette.Quiet;
        ui.ActiveColorReward = Palette.Panel;
        ui.UnActiveColorReward = Palette.Backdrop;
        ui.bgImageVip = card.Art(fit: ImageFit.Cover).Tinted(Color.White.WithAlpha(0.22f));
        // The card is as high as a level with every reward slot filled needs; a level with fewer holds its rows, the points still
        // missing under them, in the card's middle, so that what is left over is an even margin above and below, not a bare foot.
        var column = card.Column(6f, Alignment.Centre).Fill(16f, 10f, 16f, 10f);
        var head = column.Row(Ui.Gap).Sized(0f, 56f);
        head.Icon("vip", 44f).Tinted(Palette.Primary);
        ui.VipLevelLabel = head.Text(TextStyle.Title).Snug();
        ui.VipRewardsLabel = column.Caption().Sized(0f, 40f);
        ui.VipLengthLabel = column.Overline().Sized(0f, 24f);
        var slots = column.Column(SlotGap).Sized(0f, RewardSlots * SlotPitch).Snug().Named("Rewards");
        ui.RewardsLine = RewardsLine(slots);
        ui.PrimaryRewards = [.. Enumerable.Range(0, RewardSlots).Select(_ => Slot(slots))];
        ui.PlusLabel = column.Caption();
        ui.PlusLabel.Object.FoldsWhenEmpty();
        ui.VipPointsLabel = column.Caption().Tinted(Palette.Primary).Sized(0f, 44f);

        // At the foot of the card, where the points still missing stand on a level not reached: the two never show together.
        ui.VipActiveText = card.Subheading().Tinted(Palette.Good).Sized(280f, 26f).At(Alignment.Bottom, 0f, 12f);
        ui.SecondPlaneBg = card.Shape().Tinted(Palette.Backdrop.WithAlpha(0.55f)).Object.Hidden();
        // A flash of the frame each time the card comes forward, which then fades away.
        var flash = card.Shape(Plates.Frame(Palette.Primary) with { GlowSize = 16f }).Fill(-2f).Object;
        flash.Group();
        flash.Add(
            new CanvasAnimation
            {
                UseUnScaledTime = true,
                AffectCanvasGroup = true,
                TimeAniAlpha = 0.8f,
                initial_Alpha = 1f,
                target_Alpha = 0f,
            }
        );
        ui.FirstPlaneAnim = flash.Hidden();
        ui.EnabledAnim = card.Tag(Palette.Good, "ACTIVE").Holder.At(Alignment.TopRight, 10f, 10f).Hidden();
        ui.CompletedAnim = card.Tag(Palette.Quiet, "ENDED").Holder.At(Alignment.TopRight, 10f, 10f).Hidden();
        return card.With(ui);
    }

    /// <summary>
    /// The line that joins the rewards' icons behind their rows, from the first icon's middle down: it is laid along its own
    /// width and turned down the column, so that its width's scale, which follows the number of rewards, ends it at the last.
    /// </summary>
    private static SceneObject RewardsLine(SceneObject slots)
    {
        var line = slots.Shape().Tinted(Palette.Primary.WithAlpha(0.6f)).Floating().Object;
        var firstIcon = new Vector2(SlotPadding + SlotIcon / 2f, -SlotHeight / 2f);
        line.Rect.Anchor(Vector2.UnitY, Vector2.UnitY, new(0f, 0.5f), firstIcon, new((RewardSlots - 1) * SlotPitch, 4f));
        line.LocalEuler = new(0f, 0f, -90f);
        return line;
    }

    internal static VipRewardUIData Slot(SceneObject parent)
    {
        var row = parent.Panel(Plates.Well).Sized(0f, SlotHeight).Named("Reward").AsRow(Ui.Gap, SlotPadding);
        var slot = new VipRewardUIData { RewardRoot = row, BgImage = row.Require<Image>() };
        slot.fxadd = row.Shape(Plates.Fade(Color.White, sideways: true)).Tinted(Palette.Primary.WithAlpha(0.4f)).Floating();
        slot.fxadd.Object.Fill();
        slot.RewardIdcon = row.Art().Sized(SlotIcon, SlotIcon);
        slot.Description = row.Caption().Aligned(Alignment.Left).Grow();
        slot.UnActiveImg = row.Shape().Tinted(Palette.Backdrop.WithAlpha(0.45f)).Floating();
        slot.UnActiveImg.Object.Fill();
        return slot;
    }
}
