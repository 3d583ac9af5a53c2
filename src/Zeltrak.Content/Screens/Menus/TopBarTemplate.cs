using Zeltrak.Content.Screens.Campaign;

namespace Zeltrak.Content.Screens.Menus;

/// <summary>The top bar of the menu scenes, with its refill panels.</summary>
public static class TopBarTemplate
{
    /// <summary>How tall the bar is, in units; the notices keep the band below it as a place of their own.</summary>
    public const float BandHeight = 80f;

    /// <summary>
    /// Where the tags that hang from the tabs' lower edge end, below the band, in units. A screen that lays its own controls or
    /// cards under the tabs begins them below this, so that a tag that stands as long as what it tells of waits covers none.
    /// </summary>
    internal const float HangingTagsBottom = TabsBottom + HangingTagHeight;

    private const float HangingTagHeight = 24f;
    private const float PerkCellWidth = 68f;
    private const float PerkCellHeight = 56f;

    /// <summary>How far below the top of the briefing's window the perk strip begins, in units.</summary>
    private const float PerkStripBelowWindowTop = 24f;
    private const float TabWidth = 72f;
    private const float TabGap = 2f;

    // The crates tab is the fourth from the left.
    private const int CratesTab = 3;
    private const float TabHeight = 64f;

    // The tabs stand in the middle of the band, so their lower edge lies this far from the band's top.
    private const float TabsBottom = (BandHeight + TabHeight) / 2f;

    // Wide enough for a full energy's "10/10" beside its "+", and the gold beside its own.
    private const float CounterWidth = 124f;

    // The cash's place, which has no "+": wide enough for the largest cash that can be held, shown whole at the size that
    // reads on the narrowest screen, where the bar is drawn at 0.8 (TextStyle.Readable).
    private const float CashCounterWidth = 144f;
    private const int CashPlace = 2;
    private const int GoldPlace = 3;

    // On the narrowest screen (1280 units across) the tabs end at 868 and the three counters begin at 874.
    private const float TabsFromLeft = 426f;
    private const float CountersFromRight = 10f;
    private const float CounterGap = 2f;

    // The rank, the combat level and the VIP box, from the band's left edge, past the back arrow; the scraps take the VIP
    // box's place. They are this tall, so that two rows of them and the badges fit the band.
    private const float StatusFromLeft = 80f;
    private const float RankWidth = 150f;
    private const float CombatLevelFromLeft = 240f;
    private const float CombatLevelWidth = 96f;
    private const float VipFromLeft = 350f;
    private const float VipWidth = 72f;
    private const float ScrapFromLeft = 338f;
    private const float StatusHeight = 36f;
    private const float StatusInset = 4f;
    private const float BadgeHeight = 32f;
    private const float BadgeGap = 6f;

    public static SceneObject Build()
    {
        var root = Ui.Screen("CanvasUIUpper", SortOrders.TopBar);
        var band = root.AddChild("Band").Along(Alignment.Top, BandHeight);
        band.Shape(Plates.Band).Fill();
        var bar = new CanvasUIUpper { UpperCanvasRoot = band, mycanvasalpha = root.Group() };

        var back = band.IconButton("back", 56f).At(Alignment.Left, 12f).Named("Back");
        bar.btn_back = back.Object.Hidden();
        var badges = Badges(band);
        Rank(band, bar, badges);
        // The rank and the combat level are the player's own measures, which no press changes: they stand bare on the band,
        // while the boxes beside them are balances and buttons.
        bar.levelcombat_text = band.BareAmount("skills", CombatLevelWidth);
        StepsUpForBadges(bar.levelcombat_text.Holder, CombatLevelFromLeft, badges);
        var vip = band.BlankButton(ButtonLook.Bare).Sized(VipWidth, StatusHeight).Named("VIP");
        StepsUpForBadges(vip.Object, VipFromLeft, badges);
        bar.VipUpperInfo = VipScreens.Badge(vip.Dress);
        (bar.vip_btn, bar.obj_vip) = (vip, vip.Object);
        bar.scrap_text = band.Amount("scrap", 88f);
        bar.obj_scrap = StepsUpForBadges(bar.scrap_text.Holder, ScrapFromLeft, badges).Hidden();

        Tabs(band, bar);
        Counters(band, bar);
        Tags(root, band, bar);
        Panels(root, bar, badges);
        PerkStrip(root, bar);

        bar.myaudiosource = root.Add(new SoundSource());
        bar.audio_pressback = Sfx.Back.Clip;
        root.Add(bar);
        back.Does(bar.Press_backButton);
        vip.Does(bar.ShowVIPPanel);
        return root;
    }

    /// <summary>
    /// The row at the foot of the band's left part where the badges of a running support tier and of a subscription stand, in
    /// the bar itself: every screen under the bar has its title or its panels just below the band, so a badge hung there lay
    /// over one or the other on most of them. While a badge shows, the rank, the combat level and the VIP box step up to the
    /// band's upper half and leave the lower half to the badges; with none they stand in the band's middle.
    /// </summary>
    private static SceneObject Badges(SceneObject band) =>
        band.Row(BadgeGap, Alignment.Left)
            .Sized(VipFromLeft + VipWidth - StatusFromLeft, BadgeHeight)
            .At(Alignment.BottomLeft, StatusFromLeft, StatusInset)
            .Named("Badges");

    /// <summary>Keeps a thing of the bar's left part in the band's middle, or in its upper half while a badge shows.</summary>
    private static SceneObject StepsUpForBadges(SceneObject thing, float fromLeft, SceneObject badges)
    {
        thing.Add(
            new TwoPlaces
            {
                First = (Alignment.Left, Ui.Inwards(Alignment.Left, fromLeft, 0f)),
                Second = (Alignment.TopLeft, Ui.Inwards(Alignment.TopLeft, fromLeft, StatusInset)),
                AtSecond = () => badges.Children.Any(badge => badge.Active),
            }
        );
        return thing.At(Alignment.Left, fromLeft);
    }

    private static void Rank(SceneObject band, CanvasUIUpper bar, SceneObject badges)
    {
        // One line, so that it keeps to the band's upper half beside the combat level while a badge shows under them.
        var rank = band.AddChild("Rank").Sized(RankWidth, StatusHeight);
        StepsUpForBadges(rank, StatusFromLeft, badges);
        rank.Icon("rank", 28f).At(Alignment.Left, 4f);
        bar.rank_text = rank.Subheading().Sized(58f, 28f).At(Alignment.Left, 36f).Aligned(Alignment.Left);
        bar.rank_fillimage = rank.Bar(Palette.Accent, 48f, 8f);
        bar.rank_fillimage.Holder.At(Alignment.Right, 4f);
    }

    private static void Tabs(SceneObject band, CanvasUIUpper bar)
    {
        var tabs = band.Row(TabGap).Sized(6 * TabWidth + 5 * TabGap, TabHeight).At(Alignment.Left, TabsFromLeft);
        // A name too long for its tab shrinks the others with it, so that the six read as one row.
        tabs.Add(new EvenLettering());
        var home = Tab(tabs, "TOPBAR_HOME", "home", MenuScenes.Main);
        var map = Tab(tabs, "TOPBAR_MAP", "campaign", MenuScenes.Campaign);
        var team = Tab(tabs, "TOPBAR_TEAM", "team", MenuScenes.Team, MenuLocks.TeamKey);
        var crates = Tab(tabs, "TOPBAR_CRATES", "market", MenuScenes.Market, MenuLocks.MarketKey);
        var tasks = Tab(tabs, "TOPBAR_TASKS", "tasks", "", MenuLocks.TasksKey);
        var store = Tab(tabs, "TOPBAR_STORE", "store", "", MenuLocks.StoreKey);
        store.Marker.Require<TabMarker>().IsStore = true;
        tasks.Marker.Require<TabMarker>().IsTasks = true;
        map.Marker.Active = true;
        (bar.btn_home, bar.btn_missions_selected) = (home.Button.Object, home.Marker);
        // A crate that has arrived waits in the free crates at home, where its tag leads: its badge goes on the home tab.
        bar.notif_chest = home.Button.Dress.Badge().Holder.Hidden();
        bar.btn_campaign = map.Button.Object;
        (bar.btn_equipo, bar.btn_equipo_selected) = (team.Button.Object, team.Marker);
        bar.bnt_equipo_notifs = team.Button.Dress.Badge().Holder.Hidden();
        bar.bnt_equipo_notifs_pendingtime = team
            .Button.Dress.Icon("clock", 22f)
            .At(Alignment.TopLeft, -4f, -4f)
            .Floating()
            .Object.Hidden();
        (bar.btn_perkcards, bar.btn_perkcards_selected) = (crates.Button.Object, crates.Marker);

        bar.btn_logros_selected = tasks.Marker;
        bar.AchievementsNotification = tasks.Button.Dress.Badge().Holder.Hidden();
        bar.btn_tienda_selected = store.Marker;
        bar.shop_notification = store.Button.Dress.Badge().Holder.Hidden();
        bar.shop_text = store.Button.Dress.Tag(Palette.Good).Named("ShopText");
        bar.shop_text.Holder.At(Alignment.Bottom, 0f, -20f).Floating().Hidden();
        home.Button.Does(bar.OpenHome);
        map.Button.Does(bar.OpenCampaign);
        team.Button.Does(bar.OpenEquipo);
        crates.Button.Does(bar.OpenMarket);
        tasks.Button.Does(bar.ShowAchievements);
        store.Button.Does(bar.OpenStoreTab);
    }

    private static void Counters(SceneObject band, CanvasUIUpper bar)
    {
        bar.health_text = Counter(band, "energy", 1, out var energyFill);
        bar.tickets_text = Counter(band, "ticket", 1, out var ticketsFill);
        bar.eventtickets_text = Counter(band, "event-ticket", 1, out var eventTicketsFill);
        bar.money_text = Counter(band, "cash", CashPlace, out _, withPlus: false);
        bar.cups_text = Counter(band, "cups", CashPlace, out _, withPlus: false);
        bar.gold_text = Counter(band, "gold", GoldPlace, out var goldPlus);
        bar.obj_energy = bar.health_text.Holder;
        bar.obj_tickets = bar.tickets_text.Holder.Hidden();
        bar.obj_eventtickets = bar.eventtickets_text.Holder.Hidden();
        bar.obj_money = bar.money_text.Holder;
        bar.obj_cups = bar.cups_text.Holder.Hidden();
        bar.obj_gold = bar.gold_text.Holder;
        (bar.fill_energy_btn, bar.fill_tickets_btn, bar.fill_eventstickets_btn, bar.gold_btn) = (
            energyFill,
            ticketsFill,
            eventTicketsFill,
            goldPlus
        );
        foreach (var fill in new[] { energyFill!, ticketsFill!, eventTicketsFill! })
            fill.Does(bar.OpenFillEnergyTicketsOrEventPanel);
        goldPlus!.Does(bar.OpenGoldProducts);
        WayLock.IntoStore(goldPlus!.Object, 12f, 1f);
    }

    private static void Tags(SceneObject root, SceneObject band, CanvasUIUpper bar)
    {
        bar.crate_available_tag_text = band.Tag(Palette.Primary).Named("CrateArrived");
        // It hangs from the home tab's foot, where the crate waits and where a press on it leads, so that it reads as the bar's
        // and not as the label of whatever the screen below shows at the middle of its top edge; the screens below begin their
        // own controls and cards under it. It is the band's, so a screen that hides the bar (the daily shooting) hides it too.
        bar.crate_available_tag = bar.crate_available_tag_text.Holder.At(Alignment.TopLeft, TabsFromLeft, TabsBottom).Hidden();
        bar.crate_available_tag.Get<Image>()!.BlocksPointer = true;
        bar.crate_available_tag.Add(new Button()).Does(bar.OpenHome);
        // Under the gold counter it speaks of, its middle under the counter's, just below the band, so that it covers no
        // tab's frame beside the counter, nor a heading of the screen below.
        var underGold = root.Box("Under gold")
            .Sized(CounterWidth, 24f)
            .At(Alignment.TopRight, CounterFromRight(GoldPlace), BandHeight + 2f);
        bar.tag_get_more_gold = underGold.Tag(Palette.Primary, "TOPBAR_MORE_GOLD").Holder.At(Alignment.Top).Hidden();
        // It hangs from the crates tab's foot, where cards are had and where a press on it leads, in the strip under the tabs
        // that the screens leave free, as the arrived crate's tag does from home's; it shows in that tag's stead. Hung lower,
        // its longer names lay over the skills menu's combat level.
        var underCrates = band.Box("Under crates")
            .Sized(TabWidth, HangingTagHeight)
            .At(Alignment.TopLeft, TabsFromLeft + CratesTab * (TabWidth + TabGap), TabsBottom);
        bar.tag_get_more_cards = underCrates
            .Tag(Palette.Accent, "TOPBAR_MORE_CARDS")
            .Holder.At(Alignment.Top)
            .Named("GetMoreCards")
            .Hidden();
        // It reads as a call, so a press on it leads where cards are had, as the skills menu's own GET CARDS does.
        bar.tag_get_more_cards.Get<Image>()!.BlocksPointer = true;
        bar.tag_get_more_cards.Add(new Button()).Does(() => bar.OpenMarket());
        bar.tag_getAdvancedUser = root.Tag(Palette.Accent, "TOPBAR_ADVANCED_USER")
            .Holder.At(Alignment.TopRight, 16f, BandHeight + 36f)
            .Hidden();
    }

    /// <summary>
    /// The perks' stock, shown on a mission's briefing; each perk's count, like the info button under them, opens the perks
    /// pop-up, which tells what the perk does and how it charges. It stands upright against the left
    /// edge of the briefing's window, from a little below its top, as a tab of it: the window would cover a row under the band,
    /// and the briefing's scrim, under the strip, would dim it and take its button's clicks. Its plate is the window's, as
    /// solid, so that the map's texts that it stands over do not read through it. The perks pop-up opens over it.
    /// </summary>
    private static void PerkStrip(SceneObject root, CanvasUIUpper bar)
    {
        string[] icons = ["perk-health", "perk-damage", "perk-strike", "perk-time", "perk-grenade"];
        var size = new Vector2(PerkCellWidth + 8f, icons.Length * (PerkCellHeight + 4f) + 56f);
        var windowTop = BriefingPanel.Height / 2f - BriefingPanel.Drop;
        var strip = Ui.Screen("Perk strip", SortOrders.Popup + 5, root)
            .Panel(Plates.Window with { Cut = Corners.Diagonal(10f), GlowSize = 12f })
            .Sized(size.X, size.Y)
            .At(Alignment.Centre, -(BriefingPanel.Width + size.X) / 2f, windowTop - PerkStripBelowWindowTop - size.Y / 2f)
            .Named("Perks");
        var row = strip.Column(4f, Alignment.Top).Fill(4f, 6f, 4f, 6f);
        var cells = icons.Select(icon => PerkStock(row, bar, icon)).ToArray();
        (bar.PerksUIValuesText, bar.PerksUICells) = ([.. cells.Select(cell => cell.Value)], [.. cells.Select(cell => cell.Cell)]);
        row.IconButton("info", 44f, ButtonLook.Bare).Does(bar.OpenPopUpPerks);
        (bar.PerksUI, bar.PerksUIcanvas, bar.PerkUIobjs, bar.refPosPerks) = (strip.Hidden(), strip.Group(), row, strip);
    }

    private static (Label Value, UiGroup Cell) PerkStock(SceneObject row, CanvasUIUpper bar, string icon)
    {
        var button = row.BlankButton(ButtonLook.Bare).Sized(PerkCellWidth, PerkCellHeight).Named(icon).Does(bar.OpenPopUpPerks);
        var cell = button.Dress;
        cell.Icon(icon, 36f).At(Alignment.Left, 0f);
        // The count is what the strip is read for: as large as the briefing's own figures beside it, not at the smallest size.
        var value = cell.Text(TextStyle.Number with { Size = 24f })
            .Showing("x0")
            .Sized(36f, 30f)
            .At(Alignment.BottomRight)
            .Aligned(Alignment.Right);
        return (value, button.Object.Group());
    }

    /// <summary>The store, VIP, daily-task and refill panels, the badges' panels and the error pop-ups, all closed.</summary>
    private static void Panels(SceneObject root, CanvasUIUpper bar, SceneObject badges)
    {
        var underBand = Ui.Screen("Store", SortOrders.TopBar - 10, root);
        bar.VipBottomUI = VipScreens.BottomBar(underBand, bar.ShowVIPPanel, bar.ShowGoldPanel);
        bar.GoldPanel = StoreScreens.GoldPanel(underBand, bar.VipBottomUI);
        // The bar draws over the store, which leaves it its strip at the foot.
        bar.VipBottomUI.Object.SiblingIndex = bar.GoldPanel.Object.SiblingIndex;
        bar.VipPanel = VipScreens.Panel(underBand, bar.VipBottomUI);
        bar.VipPanel.UpperUI = bar;
        var popups = Ui.Screen("Popups", SortOrders.Popup, root);
        bar.AUControl = AdvancedUserScreens.Badge(badges, popups);
        StoreScreens.SubscriptionBadge(badges, popups);
        bar.DailyRewards = DailyTasksPanel.Build(popups);
        bar.PErrorUI = StoreScreens.PurchaseError(Ui.Screen("PurchaseError", SortOrders.Popup + 10, root));
        var errorDialog = Dialogs.Error();
        errorDialog.NestIn(root);
        errorDialog.Active = false;
        bar.ErrorDialog = errorDialog.Require<ErrorUI>();
        bar.FillEnergyPanel = RefillPanel.Build(root, FillType.ENERGY);
        bar.FillTicketsPanel = RefillPanel.Build(root, FillType.TICKETS);
        bar.FillEventsTicketsPanel = RefillPanel.Build(root, FillType.EVENTTICKETS);
    }

    private sealed record TabParts(Button Button, SceneObject Marker);

    /// <summary>
    /// A tab with its icon over its name, and a marker that says "here" or "locked". A tab is only dimmed where the bar marks
    /// it off its scene, as while the bar is held behind a reward or the store; its lock shows while the mission of
    /// <paramref name="openedBy"/> is not won, and only then.
    /// </summary>
    private static TabParts Tab(SceneObject row, string key, string icon, string scene, string? openedBy = null)
    {
        var button = row.BlankButton(ButtonLook.Tab).Sized(TabWidth, TabHeight).Unstretched().Named(key);
        button.Dress.Icon(icon, 28f).At(Alignment.Top, 0f, 5f).Tinted(Palette.Text);
        button
            .Dress.Text(TextStyle.Overline with { Color = Palette.Text }, key)
            .Along(Alignment.Bottom, 24f, 2f, 2f)
            .SizedWithNeighbours = true;
        var marker = button.Dress.AddChild("Marker").Fill();
        var current = marker.AddChild("Current").Fill();
        current.Shape(Plates.Frame(Palette.Accent)).Fill().BlocksPointer = false;
        current.Shape().Tinted(Palette.Accent).Along(Alignment.Bottom, 3f, 0f, 8f).BlocksPointer = false;
        var (locked, lockIcon) = WayLock.Look(marker, 18f);
        marker.Add(
            new TabMarker
            {
                Scene = scene,
                OpenedBy = openedBy,
                Current = current,
                Locked = locked,
                LockIcon = lockIcon,
            }
        );
        marker.Active = false;
        return new TabParts(button, marker);
    }

    /// <summary>A balance in one of the bar's three places from the right, with its "+" button.</summary>
    private static float CounterFromRight(int placeFromRight) =>
        CountersFromRight + Enumerable.Range(1, placeFromRight - 1).Sum(place => WidthOf(place) + CounterGap);

    private static float WidthOf(int placeFromRight) => placeFromRight == CashPlace ? CashCounterWidth : CounterWidth;

    private static Label Counter(SceneObject band, string icon, int placeFromRight, out Button? plus, bool withPlus = true)
    {
        var amount = band.Amount(icon, WidthOf(placeFromRight));
        amount.Holder.At(Alignment.Right, CounterFromRight(placeFromRight)).Named(icon);
        plus = null;
        if (!withPlus)
            return amount.Fill(44f, 0f, 8f, 0f);
        amount.Fill(44f, 0f, 36f, 0f);
        plus = amount.Holder.IconButton("plus", 28f, ButtonLook.Good).At(Alignment.Right, 4f).Named($"{icon}-plus");
        return amount;
    }
}
