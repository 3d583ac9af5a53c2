namespace Zeltrak.Content.Screens.Menus;

/// <summary>The top bar of the menu scenes, with its refill panels.</summary>
public static class TopBarTemplate
{
    private const float BandHeight = 80f;
    private const float TabWidth = 84f;
    private const float TabHeight = 64f;
    private const float CounterWidth = 132f;

    public static SceneObject Build()
    {
        var root = Ui.Screen("CanvasUIUpper", SortOrders.TopBar);
        var group = root.Group();
        var band = root.AddChild("Band").Along(Alignment.Top, BandHeight);
        band.Shape(Plates.Band).Fill();

        var back = band.IconButton("back", 56f).At(Alignment.Left, 12f).Named("Back");
        var rank = band.AddChild("Rank").Sized(150f, 56f).At(Alignment.Left, 80f);
        rank.Shape(Plates.Well).Fill();
        rank.Icon("rank", 32f).At(Alignment.Left, 6f);
        var rankText = rank.Subheading().Sized(100f, 28f).At(Alignment.TopLeft, 44f, 4f).Aligned(Alignment.Left);
        var rankFill = rank.Bar(Palette.Accent, 96f, 8f);
        rankFill.Holder.At(Alignment.BottomLeft, 44f, 10f);
        var level = band.Amount("skills", 112f);
        level.Holder.At(Alignment.Left, 240f);
        var vip = band.IconButton("vip", 48f, ButtonLook.Bare).At(Alignment.Left, 360f).Named("VIP");
        var scrap = band.Amount("scrap", 112f);
        scrap.Holder.At(Alignment.Left, 360f);

        var tabs = band.Row(4f).Sized(6 * TabWidth + 20f, TabHeight).At(Alignment.Centre, 24f);
        var home = Tab(tabs, "TOPBAR_HOME", "home", MenuScenes.Main);
        var map = Tab(tabs, "TOPBAR_MAP", "campaign", MenuScenes.Campaign);
        var team = Tab(tabs, "TOPBAR_TEAM", "team", MenuScenes.Team);
        var crates = Tab(tabs, "TOPBAR_CRATES", "market", MenuScenes.Market);
        var tasks = Tab(tabs, "TOPBAR_TASKS", "tasks", "");
        var store = Tab(tabs, "TOPBAR_STORE", "store", "");
        var teamBadge = team.Button.Dress.Badge();
        var teamPending = team.Button.Dress.Icon("clock", 22f).At(Alignment.TopLeft, -4f, -4f).Floating();
        var chestBadge = crates.Button.Dress.Badge();
        var tasksBadge = tasks.Button.Dress.Badge();
        var storeBadge = store.Button.Dress.Badge();

        var energy = Counter(band, "energy", 1, out var energyFillButton);
        var energyFill = energyFillButton!;
        var tickets = Counter(band, "ticket", 1, out var ticketsFillButton);
        var ticketsFill = ticketsFillButton!;
        var eventTickets = Counter(band, "event-ticket", 1, out var eventTicketsFillButton);
        var eventTicketsFill = eventTicketsFillButton!;
        var cash = Counter(band, "cash", 2, out _, withPlus: false);
        var cups = Counter(band, "cups", 2, out _, withPlus: false);
        var gold = Counter(band, "gold", 3, out var goldPlusButton);
        var goldPlus = goldPlusButton!;

        var crateTag = root.Tag(Palette.Primary).Named("CrateArrived");
        crateTag.Holder.At(Alignment.Top, 0f, BandHeight + 8f).Hidden();
        var shopTag = store.Button.Dress.Tag(Palette.Good).Named("ShopText");
        shopTag.Holder.At(Alignment.Bottom, 0f, -20f).Floating().Hidden();
        var moreGold = root.Tag(Palette.Primary, "TOPBAR_MORE_GOLD");
        moreGold.Holder.At(Alignment.TopRight, 24f, BandHeight + 4f).Hidden();
        var moreCards = root.Tag(Palette.Accent, "TOPBAR_MORE_CARDS");
        moreCards.Holder.At(Alignment.Top, 0f, BandHeight + 40f).Hidden();
        var advanced = root.Tag(Palette.Accent, "TOPBAR_ADVANCED_USER");
        advanced.Holder.At(Alignment.TopRight, 3 * (CounterWidth + 8f) - 40f, BandHeight + 4f).Hidden();

        var sound = root.Add(new SoundSource());
        var bar = new CanvasUIUpper
        {
            UpperCanvasRoot = band,
            mycanvasalpha = group,
            gold_text = gold,
            money_text = cash,
            health_text = energy,
            tickets_text = tickets,
            eventtickets_text = eventTickets,
            cups_text = cups,
            scrap_text = scrap,
            levelcombat_text = level,
            obj_energy = energy.Holder,
            obj_tickets = tickets.Holder.Hidden(),
            obj_eventtickets = eventTickets.Holder.Hidden(),
            obj_money = cash.Holder,
            obj_cups = cups.Holder.Hidden(),
            obj_gold = gold.Holder,
            obj_scrap = scrap.Holder.Hidden(),
            obj_vip = vip.Object,
            rank_text = rankText,
            rank_fillimage = rankFill,
            btn_back = back.Object.Hidden(),
            btn_missions_selected = home.Marker,
            btn_campaign = map.Button.Object,
            btn_equipo = team.Button.Object,
            btn_equipo_selected = team.Marker,
            bnt_equipo_notifs = teamBadge.Holder.Hidden(),
            bnt_equipo_notifs_pendingtime = teamPending.Object.Hidden(),
            btn_home = home.Button.Object,
            notif_chest = chestBadge.Holder.Hidden(),
            crate_available_tag = crateTag.Holder,
            crate_available_tag_text = crateTag,
            btn_perkcards = crates.Button.Object,
            btn_perkcards_selected = crates.Marker,
            btn_logros_selected = tasks.Marker,
            btn_tienda_selected = store.Marker,
            fill_energy_btn = energyFill,
            fill_tickets_btn = ticketsFill,
            fill_eventstickets_btn = eventTicketsFill,
            vip_btn = vip,
            gold_btn = goldPlus,
            AchievementsNotification = tasksBadge.Holder.Hidden(),
            myaudiosource = sound,
            audio_pressback = Sfx.Back.Clip,
            tag_getAdvancedUser = advanced.Holder,
            shop_text = shopTag,
            shop_notification = storeBadge.Holder.Hidden(),
            tag_get_more_gold = moreGold.Holder,
            tag_get_more_cards = moreCards.Holder,
            FillEnergyPanel = RefillPanel.Build(root, FillType.ENERGY),
            FillTicketsPanel = RefillPanel.Build(root, FillType.TICKETS),
            FillEventsTicketsPanel = RefillPanel.Build(root, FillType.EVENTTICKETS),
        };
        root.Add(bar);
        back.Does(bar.Press_backButton);
        home.Button.Does(bar.OpenHome);
        map.Button.Does(bar.OpenCampaign);
        team.Button.Does(bar.OpenEquipo);
        crates.Button.Does(bar.OpenMarket);
        tasks.Button.Does(bar.ShowAchievements);
        store.Button.Does(bar.ShowGoldPanel);
        vip.Does(bar.ShowVIPPanel);
        goldPlus.Does(bar.ShowGoldPanel);
        energyFill.Does(bar.OpenFillEnergyTicketsOrEventPanel);
        ticketsFill.Does(bar.OpenFillEnergyTicketsOrEventPanel);
        eventTicketsFill.Does(bar.OpenFillEnergyTicketsOrEventPanel);
        return root;
    }

    private sealed record TabParts(Button Button, SceneObject Marker);

    /// <summary>A tab with its icon over its name, and a marker that says "here" or "locked".</summary>
    private static TabParts Tab(SceneObject row, string key, string icon, string scene)
    {
        var button = row.BlankButton(ButtonLook.Bare).Sized(TabWidth, TabHeight).Unstretched().Named(key);
        button.Dress.Icon(icon, 30f).At(Alignment.Top, 0f, 6f).Tinted(Palette.Text);
        button.Dress.Text(TextStyle.Overline with { Size = 15f, Color = Palette.Text }, key).Along(Alignment.Bottom, 22f, 4f, 2f);
        var marker = button.Dress.AddChild("Marker").Fill();
        var current = marker.AddChild("Current").Fill();
        current.Shape(Plates.Lit(Palette.Accent)).Fill().BlocksPointer = false;
        current.Shape().Tinted(Palette.Accent).Along(Alignment.Bottom, 3f, 0f, 8f).BlocksPointer = false;
        var locked = marker.AddChild("Locked").Fill();
        locked.Shape(Plates.Tile).Tinted(Palette.Backdrop.WithAlpha(0.72f)).Fill().BlocksPointer = false;
        locked.Icon("lock", 24f).Tinted(Palette.Quiet).At(Alignment.Centre, 0f, -6f).BlocksPointer = false;
        marker.Add(
            new TabMarker
            {
                Scene = scene,
                Current = current,
                Locked = locked,
            }
        );
        marker.Active = false;
        return new TabParts(button, marker);
    }

    /// <summary>A balance in one of the bar's three places from the right, with its "+" button.</summary>
    private static Label Counter(SceneObject band, string icon, int placeFromRight, out Button? plus, bool withPlus = true)
    {
        var amount = band.Amount(icon, CounterWidth);
        amount.Holder.At(Alignment.Right, 16f + (placeFromRight - 1) * (CounterWidth + 8f)).Named(icon);
        plus = null;
        if (!withPlus)
            return amount;
        amount.Fill(44f, 0f, 36f, 0f);
        plus = amount.Holder.IconButton("plus", 28f, ButtonLook.Good).At(Alignment.Right, 4f).Named($"{icon}-plus");
        return amount;
    }
}
