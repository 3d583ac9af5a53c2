namespace Zeltrak.Content.Screens.Rewards;

/// <summary>The advanced-user badge of the top bar, its info panel, the tier pop-up, the store item and the comparison.</summary>
public static class AdvancedUserScreens
{
    public const string ItemPath = "GarrovarPrefabs/AdvancedUser/AUItem";
    private const int Slots = 4;

    /// <summary>The badge, hidden while no tier runs, and the info panel that it opens.</summary>
    public static AUControlUI Badge(SceneObject parent, SceneObject panelParent)
    {
        // One line that fits the foot of the top bar's band: the star, the tier's name with its mark, and the time left, each
        // at the size that reads at 1024 x 768.
        var badge = parent.BlankButton(ButtonLook.Panel).Sized(212f, 32f).Named("Advanced user");
        var control = new AUControlUI();
        badge.Does(control.ShowAUInfo);
        var row = badge.Dress.Row(4f).Fill(6f, 0f, 6f, 0f);
        row.Icon("star", 20f).Tinted(Palette.Primary);
        control.TitleLabel = row.Overline().Sized(60f, 24f).Grow();
        control.objplus = row.Tag(Palette.Primary).Showing("+").Holder.Hidden();
        control.objplusplus = row.Tag(Palette.Primary).Showing("++").Holder.Hidden();
        control.TimeLabel = row.Text(TextStyle.Number with { Size = 18f }).Sized(62f, 24f).Aligned(Alignment.Right);
        control.AUInfo = InfoPanel(panelParent, control.CloseUIInfo);
        badge.Object.Add(control);
        badge.Object.Active = false;
        return control;
    }

    /// <summary>
    /// What a tier gives and for how long, hidden until shown; its OK and its cross <paramref name="close"/> it, as the back
    /// arrow does, so that the arrow's next press leads on rather than closing it again.
    /// </summary>
    public static AUInfoUI InfoPanel(SceneObject parent, Action close)
    {
        var root = parent.Box("Advanced user info");
        root.Scrim();
        var window = root.Window(560f, 420f);
        window.Header("ADVANCED_USER");
        var info = new AUInfoUI();
        info.imageaasset = window.Art(fit: ImageFit.Cover);
        info.imageaasset.Object.Fill(3f).SiblingIndex = 0;
        var column = window.Column(Ui.Gap).Fill(32f, 80f, 32f, 88f);
        info.Name = column.Subheading();
        info.Length = column.Body().Tinted(Palette.Primary);
        info.Rewards = [.. Enumerable.Range(0, Slots).Select(_ => VipScreens.Slot(column))];
        foreach (var slot in info.Rewards)
            slot.UnActiveImg!.Enabled = false;
        window.PrimaryButton("OK").At(Alignment.Bottom, 0f, 24f).Does(close);
        window.CloseButton().Does(close);
        info.AnimOut = root.AddChild("Out").With(new OutAnimation()).Hidden();
        root.Add(info);
        root.Active = false;
        return info;
    }

    /// <summary>The boosts of a tier, laid in a pop-up whose own line tells its length.</summary>
    private static AUInfoUI RewardList(SceneObject parent)
    {
        var column = parent.Column(4f).Fill();
        var info = new AUInfoUI();
        info.Rewards = [.. Enumerable.Range(0, Slots).Select(_ => VipScreens.Slot(column))];
        foreach (var slot in info.Rewards)
            slot.UnActiveImg!.Enabled = false;
        return parent.With(info).Require<AUInfoUI>();
    }

    /// <summary>The pop-up of a tier, made by the store item that opens it; <paramref name="compare"/> opens the tiers side by side.</summary>
    public static AUInfoPopUp PopUp(SceneObject parent, Action? compare = null)
    {
        var root = Ui.Screen("AUInfoPopUp", SortOrders.Popup, parent);
        var popup = new AUInfoPopUp();
        var dialog = root.Dialog(620f);
        popup.images_bgs = [dialog.Require<Image>()];
        popup.colorsgblist = [Color.White, Color.Hex(0xE8B45A)];
        popup.AUName = dialog.Heading();
        popup.AUDescription = dialog.Paragraph();
        var hours = dialog.Row(2 * Ui.Gap).Sized(0f, 32f);
        popup.obj_hours =
        [
            hours.IconText("clock", TextStyle.Subheading, "AU_HOURS_SHORT").Holder,
            hours.IconText("clock", TextStyle.Subheading, "AU_HOURS_LONG").Holder,
        ];
        // What it grants at once, its cards and VIP points, on its length's line, so that the pop-up stands under the bar.
        popup.CardsText = hours.Subheading().Tinted(Palette.Primary).Snug();
        popup.VipPointsText = hours.Subheading().Tinted(Palette.Primary).Snug();
        var rewards = dialog.Box("Rewards").Sized(0f, Slots * 36f);
        popup.AUInfo = RewardList(rewards);
        var buy = dialog.PriceButton("gift").Sized(260f, Ui.ButtonHeight);
        buy.Does(popup.Purchase_Click);
        popup.PrizeBtText = buy.Caption;
        if (compare is not null)
            dialog
                .SecondaryButton("AU_COMPARE")
                .Sized(260f, 44f)
                .Unstretched()
                .Does(() =>
                {
                    popup.Close();
                    compare();
                });
        dialog.CloseButton().Does(popup.Close);
        root.Add(popup);
        root.Active = false;
        return popup;
    }

    /// <summary>
    /// The store item of a tier. Its pop-up lies over <paramref name="popUpParent"/>, a whole screen, when one is given (over
    /// the item itself otherwise); the store's own item can open the comparison from its pop-up.
    /// </summary>
    public static SceneObject Item(SceneObject? popUpParent = null, Action? compare = null)
    {
        // The size of the store's other items, beside which it stands in a row.
        var root = new SceneObject("AUItem").Sized(Store.StoreItems.ItemWidth, Store.StoreItems.ItemHeight);
        var card = root.Panel(Plates.Tile).Fill();
        var item = new AdvancedUserItemUI();
        // Four boosts, the note and the two buttons fit under the title and length of every tier, so that the buttons of
        // tiers side by side stand level.
        var column = card.Column(4f).Fill(16f);
        column.Icon("star", 48f).Tinted(Palette.Primary).Object.Unstretched();
        item.ProductTitle = column.Subheading().Sized(0f, 36f);
        item.Length = column.IconText("clock", Store.StoreItems.OnCard(TextStyle.Caption));
        item.Length.Tinted(Palette.Primary);
        item.PackName = column.Caption().Sized(0f, 0f);
        item.Boosts =
        [
            .. Enumerable
                .Range(0, Slots)
                .Select(_ =>
                {
                    var row = column.Row(Ui.Gap, Alignment.Left).Sized(0f, 28f);
                    return new AURewards
                    {
                        element = row,
                        img = row.Art().Sized(24f, 24f),
                        name = row.Text(Store.StoreItems.OnCard(TextStyle.Caption)).Aligned(Alignment.Left).Grow(),
                    };
                }),
        ];
        // A tier's limits stand beside those of a VIP level that may run too: the note says which of two limits holds.
        column
            .Text(Store.StoreItems.OnCard(TextStyle.Caption), "BOOST_LARGER_COUNTS")
            .Tinted(Palette.Quiet)
            .Aligned(Alignment.Left)
            .Sized(0f, 82f)
            .Named("Larger counts");
        column.Spacer();
        var buy = column.PriceButton("gift").Sized(268f, Ui.ButtonHeight);
        buy.Does(item.Purchase_Click);
        item.PrizeText = buy.Caption;
        column.TextButton(ButtonLook.Bare, "MORE INFO", "info").Sized(268f, 40f).Does(item.MoreInfo_Click);
        item.PreferableSign = root.Tag(Palette.Primary, "BEST VALUE").Holder.At(Alignment.Top, 0f, -12f).Hidden();
        item.PopUp = PopUp(popUpParent ?? root, compare);
        return root.With(item);
    }

    /// <summary>
    /// The tiers side by side, the better buy marked, hidden until the store's tier pop-up opens it. Its items stand in it
    /// from the start, one per listed tier, so that their pop-ups lie over the whole screen.
    /// </summary>
    public static AdvancedUserInfoComparer Comparer(SceneObject parent)
    {
        var root = parent.Box("AdvancedUserComparer").Hidden();
        root.Scrim();
        var window = root.Window(1040f, 640f);
        window.Header("ADVANCED_USER");
        var row = window.Row(3 * Ui.Gap).Fill(24f, 72f, 24f, 80f);
        var data = AssetStore.Find<AUList>(AUList.Path);
        var items = new List<AdvancedUserItemUI>();
        for (var i = 0; i < (data?.levels.Count ?? 0); i++)
        {
            var item = Item(root);
            item.SetParent(row, keepWorldPose: false);
            items.Add(item.Require<AdvancedUserItemUI>());
        }
        var comparer = new AdvancedUserInfoComparer
        {
            Data = data,
            items = items,
            ScrollContent = row,
            PreferableItem = 1,
        };
        window.SecondaryButton("STORE_CLOSE").Sized(240f, 48f).At(Alignment.Bottom, 0f, 20f).Does(comparer.Close);
        window.CloseButton().Does(comparer.Close);
        return root.Add(comparer);
    }
}
