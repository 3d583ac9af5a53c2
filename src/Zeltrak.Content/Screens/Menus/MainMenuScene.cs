namespace Zeltrak.Content.Screens.Menus;

/// <summary>The "main" scene: the squad on its stage, the ways into the other menus, the chapter's progress and the news.</summary>
public static class MainMenuScene
{
    private const float TileWidth = 184f;
    private const float TileHeight = 106f;
    private const float ColumnWidth = 2 * TileWidth + Ui.Gap;
    private const float Top = 96f;

    /// <summary>Where the locked tournament's words begin, beside its lock.</summary>
    private const float LockedTextLeft = 64f;

    /// <summary>
    /// The share of the height that a squarish window adds above the top rows. The left column's two upper panels each grow
    /// by as much again, so that its panels stand as close as on a wide screen, and the right column's tiles grow by the rest.
    /// </summary>
    private const float TopShare = 1f / 3f;
    private const float EntriesHeight = 520f;
    private const float LeftWidth = 368f;
    private const float SquadWidth = 460f;
    private const float SquadHeight = 340f;
    private const float SquadTop = 200f;

    /// <summary>Where the featured hero's panel begins, down from the top: below the two save notices under the bar, in units.</summary>
    private const float FeaturedTop = 192f;

    private const float UpgradeGlowSize = 300f;
    private const float PlayHaloSize = 460f;
    private const float PlayHaloAlpha = 0.7f;

    /// <summary>
    /// The room that one tip's text may take. A tip goes round once it has travelled twice that, so the news window, which
    /// widens with the screen, stays narrower than it at 21:9 and no tip goes round while its end still shows.
    /// </summary>
    private const float TipWidth = 1100f;

    /// <summary>The news strip runs from beside the exit button to just short of the right-hand column.</summary>
    private const float NewsLeft = 88f + 56f + 2 * Ui.Gap;
    private const float NewsRight = 24f + ColumnWidth + 2 * Ui.Gap;
    private const float NewsHeight = 48f;
    private const float NewsBottom = 28f;

    /// <summary>Seconds after the main menu comes up before it makes what the map's first visit would otherwise make.</summary>
    private const float MapPreparationDelay = 1f;

    /// <summary>
    /// What the main menu's first visit would otherwise make, a step at a time, for the boot to make while it waits. A first install
    /// goes from the boot to its first fight, so it is spared them.
    /// </summary>
    public static IEnumerable<Action> Preparation()
    {
        if (introScript.IsFirstInstall())
            yield break;
        yield return () => _ = Template.At(CanvasUIUpper.TemplatePath).Root;
        foreach (var step in SquadStage.Preparation())
            yield return step;
    }

    public static void Build()
    {
        var topBar = MenuScene.Standard(painted: false);
        SquadStage.Build();
        var screen = Ui.Screen("MainMenu");
        screen.Shape(Plates.FadeIn(Palette.Backdrop.WithAlpha(0.85f))).Along(Alignment.Bottom, 160f);

        // The squad's place is laid out for the height of a wide screen and stands in the middle of a taller one, as the camp's
        // camera, which keeps its width, shows the squad in the middle. The columns share the height that a taller one adds
        // (see SharingHeight): the left one's panels grow into it, the right one's tiles grow into it, and the bottom rows
        // stand over the news as on a wide one.
        var body = screen.AddChild("Body").Along(Alignment.Centre, Ui.LaidOutHeight);
        var columns = screen.AddChild("Columns").Fill();
        // The squad stands between the columns, under the band that the notices may take: they keep off the heroes.
        body.Box("Squad").Sized(SquadWidth, SquadHeight).At(Alignment.Top, 0f, SquadTop).With(new ContentArea());
        // What is drawn here lies under every panel of the menu, wherever its owner sits.
        var beneath = body.AddChild("BeneathPanels").Fill();
        var hub = new MainMenuController { UIUpper = topBar };
        Progress(columns, hub);
        Extras(body, columns, screen);
        Entries(columns, hub, beneath);
        News(screen, hub);
        OldSkirmishReward(screen, hub);
        var settings = screen.IconButton("settings", 56f).At(Alignment.BottomLeft, 24f, 24f).Named("Options");
        var exit = screen.IconButton("exit", 56f).At(Alignment.BottomLeft, 88f, 24f).Named("Exit");
        screen.Add(hub);
        settings.Does(hub.OpenOptions);
        exit.Does(hub.AskToLeave);
        DeveloperPanel.Build(screen, topBar);
        // Once the menu has settled, the first visits of the characters and of the map are made ready while the player looks at
        // it: the heroes' faces first, which take a moment, then the map, whose places take long, and the weapons' faces.
        new SceneObject("Preparation").Add(
            new Preparation
            {
                Steps = () => EquipmentScene.HeroFaces().Concat(MapScene.Preparation()).Concat(EquipmentScene.WeaponFaces()),
                Delay = MapPreparationDelay,
            }
        );
    }

    private static void Progress(SceneObject columns, MainMenuController hub)
    {
        var card = columns
            .Panel()
            .Sized(LeftWidth, 200f)
            .At(Alignment.TopLeft, 24f, Top)
            .Named("Chapter")
            .SharingHeight(TopShare, 2f * TopShare);
        // Narrow margins over the chapter's name and under the combat level leave the rows room to stand apart where the card
        // has no height to gain, as on a wide screen.
        var column = card.Column(0f).Fill(24f, 6f, 24f, 5f);
        hub.chapter_title = column.Heading().Sized(320f, 34f).Aligned(Alignment.Left);
        column.AddChild("Gap").Sized(0f, 2f);
        // A chapter's line takes two lines of caption, and the room left in the card keeps them clear of the rows below.
        hub.chapter_name = column.Caption().Sized(320f, 42f).Aligned(Alignment.Left);
        // The room left in the card, which a taller screen grows, is shared out evenly above each of the rows under the
        // chapter's line, so that they stand as far apart as the first from that line and leave no empty band.
        column.Spacer();
        (hub.campaign_fillimage_missions, hub.campaign_porcentaje_missions_text) = ProgressRow(
            column,
            "HUB_MISSIONS_WON",
            "flag"
        );
        column.Spacer();
        (hub.campaign_fillimage_stars, hub.campaign_porcentaje_stars_text) = ProgressRow(column, "HUB_OBJECTIVES", "star");
        column.Spacer();
        var level = column.Row(Ui.Gap).Sized(320f, 28f);
        level.Overline("HUB_COMBAT_LEVEL").Aligned(Alignment.Left).Grow();
        hub.levelcombat_text = level.Number().Tinted(Palette.Primary).Snug();
    }

    /// <summary>The timed crate stack, the daily gamble, the special offers and the invitation to the studio's other game.</summary>
    private static void Extras(SceneObject body, SceneObject columns, SceneObject screen)
    {
        var crates = CrateStackWidget.Build(columns);
        crates
            .Object.At(Alignment.TopLeft, 24f + (LeftWidth - CrateStackWidget.Width) / 2f, Top + 208f)
            .SharingHeight(2f * TopShare, 1f);
        // The gamble's entry keeps its place while it waits for the internet's time, so the offers beside it do not move when it
        // appears; where it stays hidden the offers take the column's whole width, in line with the crates above.
        var row = columns
            .Row(Ui.Gap)
            .Named("Extras")
            .Sized(LeftWidth, 120f)
            .At(Alignment.TopLeft, 24f, Top + 416f)
            .SharingHeight(1f);
        var gamble = GambleEntry.Build(row);
        gamble.Object.FoldsWhile(() => gamble.StaysHidden);
        var offersPopup = StoreScreens.OfferPopUp(Ui.Screen("Offers", SortOrders.Popup, screen));
        var offers = StoreScreens.OffersButton(row);
        offers.Object.Sized(0f, StoreScreens.OffersButtonHeight).Grow();
        offers.OfferPopUp = offersPopup;
        CrossPromoPopup.Build(screen, offersPopup.Object);
        // Above the news, between the tiles: the band at the top is the save notices', which would otherwise be sent to odd
        // places, split up, as it stood there.
        StoreScreens.PremiumPromo(body).Object.At(Alignment.Bottom, 0f, NewsBottom + NewsHeight + 2 * Ui.Gap);
        // For the players it is offered to, the featured hero stands in the middle, in front of the squad, under the band that
        // the save notices take at the top, and level at his foot with the tiles beside him.
        FeaturedHero.Build(body).mycanvasui!.Object.At(Alignment.Top, 0f, FeaturedTop);
    }

    private static (Image Bar, Label Percent) ProgressRow(SceneObject column, string key, string icon)
    {
        var row = column.Row(Ui.Gap).Sized(320f, 34f);
        row.Icon(icon, 24f);
        var words = row.Column(2f).Sized(220f, 34f);
        words.Overline(key).Sized(220f, 22f).Aligned(Alignment.Left);
        var bar = words.Bar(Palette.Accent, 220f, 10f);
        var percent = row.Number().Showing("0%").Sized(64f, 34f).Aligned(Alignment.Right);
        return (bar, percent);
    }

    private static void Entries(SceneObject columns, MainMenuController hub, SceneObject beneath)
    {
        // It reaches from the top rows' share of the added height to the bottom rows'.
        var column = columns
            .AddChild("Entries")
            .Sized(ColumnWidth, EntriesHeight)
            .At(Alignment.TopRight, 24f, Top)
            .SharingHeight(TopShare, 1f);
        // The tiles grow into all the height that a taller screen adds to the column, so that the tournament and PLAY stand
        // under them as close as on a wide screen, and the column's panels end level with the left one's.
        var grid = column
            .Grid(TileWidth, TileHeight, columns: 2, spacing: Ui.Gap)
            .Sized(ColumnWidth, 3 * TileHeight + 2 * Ui.Gap);
        grid.At(Alignment.Top).SharingHeight(0f, 1f, laidOut: EntriesHeight);
        grid.Require<GridLayout>().FillsHeight = true;

        var team = Entry(
            grid,
            "HUB_TEAM",
            "team",
            hub.GotoEquipo,
            out hub.obj_team,
            out hub.obj_locked_team,
            out hub.locked_team_text
        );
        hub.notificationteam = team.Dress.Badge().Holder.Hidden();
        hub.notificationteam_pendingTime = team
            .Dress.Icon("clock", 24f)
            .At(Alignment.TopLeft, -6f, -6f)
            .Floating()
            .Object.Hidden();
        // When an upgrade completes the team's tile lights up. The light is drawn on the menu's own level, so that it spills over
        // the neighbouring tiles instead of going under them.
        var upgraded = team.Dress.Glow(Palette.Primary, UpgradeGlowSize);
        upgraded.BlocksPointer = false;
        upgraded.Object.Add(new fxaddCanvas { newParent = columns });
        hub.animationUpgradeCompleted = upgraded.Object.Hidden();

        var characters = grid.TileButton("HUB_CHARACTERS", "characters", TileWidth, TileHeight)
            .Does(hub.GotoCustomizeTeam)
            .KeepingItsIcon();
        hub.newCharacterNotification = characters.Dress.Badge().Holder.Hidden();
        var counters = characters.Dress.AddChild("Counters").Sized(64f, 48f).At(Alignment.TopLeft, 8f, 6f).Floating();
        hub.counter_characters_weapons_obj = counters;
        var heroes = counters.Row(4f).Sized(64f, 22f).At(Alignment.Top);
        heroes.Icon("person", 16f).Tinted(Palette.Quiet);
        hub.characters_counter_text = heroes.Caption().Snug();
        var guns = counters.Row(4f).Sized(64f, 22f).At(Alignment.Bottom);
        guns.Icon("ammo", 16f).Tinted(Palette.Quiet);
        hub.weapons_counter_text = guns.Caption().Snug();

        var market = Entry(
            grid,
            "HUB_BLACK_MARKET",
            "scrap",
            hub.GotoMarket,
            out hub.obj_blackmarket,
            out hub.obj_locked_blackmarket,
            out hub.locked_blackmarket_text
        );
        hub.notificationmarket = market.Dress.Badge().Holder.Hidden();
        Entry(
            grid,
            "HUB_CRATES",
            "crate-epic",
            hub.GotoCrates,
            out hub.obj_crates,
            out hub.obj_locked_crates,
            out hub.locked_crates_text
        );
        Entry(
            grid,
            "HUB_CARDS",
            "cards",
            hub.GotoCardGallery,
            out hub.obj_cardcollection,
            out hub.obj_locked_cardcollection,
            out hub.locked_cardcollection_text
        );
        var events = Entry(
            grid,
            "HUB_EVENTS",
            "events",
            hub.GotoEventsEntry,
            out hub.obj_events,
            out hub.obj_locked_events,
            out hub.locked_events_text
        );
        EventEntry.Dress(events, hub);

        Tournament(column, hub);
        var play = column
            .PrimaryButton("HUB_PLAY", "play")
            .Sized(ColumnWidth, 72f)
            .At(Alignment.Bottom)
            .Named("HUB_PLAY")
            .Does(hub.GotoCampaign);
        // PLAY's halo spills round the button onto the camp, but under the tournament panel and the tiles above it.
        var halo = play.Dress.Glow(Palette.Primary.WithAlpha(PlayHaloAlpha), PlayHaloSize).Named("PlayHalo");
        halo.BlocksPointer = false;
        halo.Object.Add(
            new CanvasSetOrder
            {
                vinculado = play.Object.Rect,
                newparent = beneath,
                isLinkVisible = true,
            }
        );
    }

    /// <summary>A menu entry and its locked look, which tells the mission that opens it.</summary>
    private static Button Entry(
        SceneObject grid,
        string key,
        string icon,
        Action press,
        out SceneObject? open,
        out SceneObject? locked,
        out Label? lockText
    )
    {
        var cell = grid.AddChild(key).Sized(TileWidth, TileHeight);
        var button = cell.TileButton(key, icon, TileWidth, TileHeight).Does(press).KeepingItsIcon();
        button.Object.Fill();
        Label? reason = null;
        var (shut, look) = LockedLook(cell, () => reason);
        look.Shape(Plates.Tile).Tinted(Palette.Panel.Shaded(0.8f)).Fill();
        look.Icon("lock", 24f).Tinted(Palette.Quiet).At(Alignment.Top, 0f, 6f);
        look.Text(TextStyle.Overline, key).Along(Alignment.Top, 22f, 32f, Ui.Gap);
        // Room for two lines: in some languages "unlock after mission N" is longer than the tile is wide.
        reason = look.Text(TextStyle.Caption).Along(Alignment.Bottom, 44f, 8f, 2f).Aligned(Alignment.Centre);
        (open, locked, lockText) = (button.Object, shut, reason);
        return button;
    }

    /// <summary>
    /// The locked look of an entry, over the entry's cell and shown in its place: a press on it tells the mission that opens
    /// the entry, as its text reads. Returns the look and the object that holds what is drawn on it.
    /// </summary>
    private static (SceneObject Look, SceneObject Dress) LockedLook(SceneObject cell, Func<Label?> reason)
    {
        var look = cell.BlankButton(ButtonLook.Bare).Named("Locked");
        look.Object.Fill();
        look.Does(() =>
        {
            // The answer stands by the tile that was pressed, where the player looks for it.
            if (reason() is { Text.Length: > 0 } text)
                CanvasUISMS.Show(text.Text).Beside(look.Object.Rect);
        });
        look.Object.Active = false;
        return (look.Object, look.Dress);
    }

    private static void Tournament(SceneObject column, MainMenuController hub)
    {
        var cell = column.AddChild("HUB_TOURNAMENT").Sized(ColumnWidth, 88f).At(Alignment.Bottom, 0f, 72f + Ui.Gap);
        var button = cell.BlankButton(ButtonLook.Panel).Named("HUB_TOURNAMENT").Does(hub.GotoTournament);
        button.Object.Fill();
        button.Dress.Icon("tournament", 48f).Tinted(Palette.Primary).At(Alignment.Left, 16f);
        button.Dress.Subheading("HUB_TOURNAMENT").Sized(200f, 28f).At(Alignment.TopLeft, 76f, 14f).Aligned(Alignment.Left);
        hub.tournament_time_text = button
            .Dress.Caption()
            .Sized(244f, 24f)
            .At(Alignment.BottomLeft, 76f, 14f)
            .Aligned(Alignment.Left);
        hub.TournamentNotification = button.Dress.Badge().Holder.Hidden();
        var tier = button.Dress.Tag(Palette.Primary);
        tier.Holder.At(Alignment.Right, 16f).Hidden();
        (hub.SkirmishZozaziRovivuObj, hub.SkirmishZozaziRovivuText) = (tier.Holder, tier);
        var rival = button.Dress.AddChild("RivalRank").Sized(72f, 48f).At(Alignment.Right, 16f).Hidden();
        hub.rivalRankObj = rival;
        hub.rivalrankPosition = rival.Text(TextStyle.Number with { Size = 80f }).Tinted(Palette.Primary).Fill(); // the place over its <size=50> suffix
        var (shut, look) = LockedLook(cell, () => hub.locked_tournament_text);
        look.Shape(Plates.Panel).Tinted(Palette.Panel.Shaded(0.8f)).Fill();
        look.Icon("lock", 32f).Tinted(Palette.Quiet).At(Alignment.Left, 20f);
        // The reason takes the tile's width beside the lock, which the longest languages' "after mission 3-12" needs.
        look.Subheading("HUB_TOURNAMENT")
            .Tinted(Palette.Quiet)
            .Sized(220f, 28f)
            .At(Alignment.TopLeft, LockedTextLeft, 14f)
            .Aligned(Alignment.Left);
        hub.locked_tournament_text = look.Caption()
            .Sized(ColumnWidth - LockedTextLeft - 16f, 24f)
            .At(Alignment.BottomLeft, LockedTextLeft, 14f)
            .Aligned(Alignment.Left);
        (hub.obj_tournament, hub.obj_locked_tournament) = (button.Object, shut);
        // Over the locked look, the first time the tournament opens.
        var opening = cell.AddChild("Opening").Fill();
        opening.Rays(Palette.Primary, 240f).BlocksPointer = false;
        opening.Tag(Palette.Primary, "HUB_NEW").Holder.At(Alignment.Right, 16f).Pulses();
        hub.animationUnlockMenu_skirmish = opening.Hidden();
    }

    private static void News(SceneObject screen, MainMenuController hub)
    {
        var strip = screen.Shape(Plates.Glass).Object.Named("News");
        strip.Rect.Anchor(
            Vector2.Zero,
            Vector2.UnitX,
            new(0.5f, 0f),
            new((NewsLeft - NewsRight) / 2f, NewsBottom),
            new(-(NewsLeft + NewsRight), NewsHeight)
        );
        strip.Require<Image>().BlocksPointer = false;
        strip.Icon("news", 28f).Tinted(Palette.Accent).At(Alignment.Left, 12f);
        var lane = strip.AddChild("Lane").Fill(52f, 0f, 12f, 0f).With(new UiMask());
        var tips = new List<SceneObject>();
        var buttons = new List<Button>();
        for (var i = 0; i < 2; i++)
        {
            var tip = lane.BlankButton(ButtonLook.Bare).Sized(TipWidth, 44f).At(Alignment.Right, -TipWidth).Named($"News{i + 1}");
            // A tip is read as it slides along, so it stays one line at its size: a second line would pass under the first,
            // its start gone before the first line's end shows. A tip longer than its room does not fit it.
            var text = tip.Dress.Body().Fill().Aligned(Alignment.Left);
            (text.Wraps, text.MinFontSize) = (false, 0f);
            // A tip waiting beyond the window's edge for its turn is neither drawn nor pressed.
            tip.Object.Group();
            tip.Object.Add(new HideCanvasScreen());
            tips.Add(tip.Object);
            buttons.Add(tip);
        }
        var carousel = new CarruselNews
        {
            templates = tips,
            DistanceToNext = 2 * TipWidth,
            SpeedAvance = -2f,
            News =
            [
                new News { text = "NEWS_CAMPAIGN", sceneToLoad = MenuScenes.Campaign },
                new News { text = "NEWS_SQUAD", sceneToLoad = MenuScenes.Team },
                new News { text = "NEWS_ENERGY" },
                new News { text = "NEWS_ENERGY_BACK" },
            ],
        };
        strip.Add(carousel);
        buttons[0].Does(carousel.News1_OnClick);
        buttons[1].Does(carousel.News2_OnClick);
        hub.NewsPanel = carousel;
    }

    private static void OldSkirmishReward(SceneObject screen, MainMenuController hub)
    {
        var modal = Ui.Screen("OldSkirmishReward", SortOrders.Popup, screen);
        var dialog = modal.Dialog(520f);
        dialog.Header("HUB_SKIRMISH_CHANGED");
        dialog.Paragraph("OLD_SKIRMISH_REWARD");
        dialog.PrimaryButton("HUB_CLAIM").Does(hub.ReceiveRewardsForChangeSkirmish);
        // Closed unclaimed, it comes back at the next opening of the hub.
        dialog.CloseButton().Does(() => modal.Active = false);
        modal.Active = false;
        hub.objRewardForChangingSkirmish = modal;
    }

    /// <summary>
    /// A tile whose icon keeps the size that it has on a wide screen, in the middle of the room over its caption, where a
    /// taller screen grows the tile.
    /// </summary>
    private static Button KeepingItsIcon(this Button tile)
    {
        const float side = TileHeight - 56f;
        tile.Dress.Find("Icon")!.Sized(side, side).At(Alignment.Centre, 0f, 14f);
        return tile;
    }

    extension(SceneObject row)
    {
        /// <summary>
        /// Moves a row hung at a point of its parent, placed for the parent's laid-out height (the screen's unless given), down
        /// by a share of the height that a taller screen adds to the parent: its top by <paramref name="top"/> and its bottom
        /// by <paramref name="bottom"/> (by the same share unless given), so that it grows by the difference.
        /// </summary>
        private SceneObject SharingHeight(float top, float? bottom = null, float? laidOut = null)
        {
            var rect = row.Rect;
            var parent = laidOut ?? Ui.LaidOutHeight;
            var (pivot, size) = (rect.Pivot, rect.Size);
            var low = rect.AnchorMin.Y * parent + rect.AnchoredPosition.Y - pivot.Y * size.Y;
            var (lowAnchor, highAnchor) = (1f - (bottom ?? top), 1f - top);
            // Each edge counts from its own anchor, and stands where it stood on the laid-out height.
            var (fromLow, fromHigh) = (low - lowAnchor * parent, low + size.Y - highAnchor * parent);
            var grown = fromHigh - fromLow;
            rect.Anchor(
                new(rect.AnchorMin.X, lowAnchor),
                new(rect.AnchorMax.X, highAnchor),
                pivot,
                new(rect.AnchoredPosition.X, fromLow + pivot.Y * grown),
                new(size.X, grown)
            );
            return row;
        }
    }
}
