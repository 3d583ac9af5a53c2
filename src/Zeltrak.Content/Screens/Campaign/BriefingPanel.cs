namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The mission briefing: what the mission asks and gives, and the start.</summary>
public static class BriefingPanel
{
    private const int ObjectiveRows = 3;
    internal const float Width = 1088f;
    internal const float Height = 560f;

    /// <summary>How far below the screen's middle the window's middle stands, clear of the top bar.</summary>
    internal const float Drop = 24f;
    private const float RewardRowScale = 0.6f;

    /// <summary>The left column's width, its margin and the gap after it; the right column takes the rest of the window.</summary>
    private const float LeftWidth = 440f;
    private const float LeftSide = 32f + LeftWidth + 24f;
    private const float RightWidth = Width - LeftSide - 32f;

    /// <summary>The width of an amount under its currency icon: a little less than the briefing's 150 between two icons.</summary>
    private const float AmountWidth = 142f;

    /// <summary>Where the first currency's icon begins in the row: its amount, wider than the icon, stays inside the row's plate.</summary>
    private const float CurrencyInset = 24f + (AmountWidth - 80f) / 2f;

    // The reward row's two lines, in the row's own units: the currencies' icons (80 high, their amounts 52 under them) and the
    // card tiles (200 high) with a step between, and the row's height that holds both.
    private const float CurrencyLine = 130f;
    private const float CardLine = -70f;
    private const float RewardRowHeight = 360f;
    private const float ProgressStep = 45f;

    public static SceneObject Build()
    {
        var screen = Ui.Screen("Briefing", SortOrders.Popup).With(new FreeCursor());
        var group = screen.Group();
        // In a mission the player's camera is off while the briefing is shown, so the briefing brings the map's own picture to
        // stand on, drawn under the top bar as the map is.
        var backdrop = Ui.Screen("Backdrop", SortOrders.TopBar - 1, screen).Hidden();
        backdrop.Backdrop("map-backdrop");
        // A click on the dim around the panel closes the briefing as its X does; one on a tab of the top bar, which shows
        // through the dim, goes on to the tab.
        var outside = screen.Scrim().Object.Add(new Button());
        var window = screen.Window(Width, Height).At(Alignment.Centre, 0f, -Drop);
        var background = window.Art().Fill(4f);
        background.Fit = ImageFit.Cover;
        background.Alpha = 0.28f;
        var border = window.Shape(Plates.Frame(Palette.Accent));
        var close = window.CloseButton();

        var left = window.Box("Left").Fill(32f, 24f, Width - 32f - LeftWidth, 96f).AsColumn(8f, 0f);
        var title = left.Heading().Sized(440f, 40f);
        var boss = left.Tag(Palette.Danger, "BOSS").Holder.Hidden();
        var isNew = left.Tag(Palette.Good, "NEW MISSION").Holder.Hidden();
        var description = left.Paragraph().Sized(440f, 84f);
        left.Overline("OBJECTIVES");
        var (rows, texts, checks, hardChecks) = (
            new SceneObject[ObjectiveRows],
            new Label[ObjectiveRows],
            new SceneObject[ObjectiveRows],
            new SceneObject[ObjectiveRows]
        );
        for (var i = 0; i < ObjectiveRows; i++)
        {
            var row = left.Box("Objective").Sized(440f, 32f).AsRow(8f, 0f);
            var box = row.Box("Mark").Sized(24f, 24f);
            box.Icon("star-empty", 24f).Tinted(Palette.Quiet);
            checks[i] = box.Icon("star", 24f).Tinted(Palette.Primary).Object;
            hardChecks[i] = box.Icon("star", 24f).Tinted(Color.Hex(0xB05CFF)).Object.Hidden();
            texts[i] = row.Body().Sized(400f, 32f).Aligned(Alignment.Left);
            rows[i] = row;
        }
        var eventRow = left.Box("EventObjective").Sized(440f, 32f).AsRow(8f, 0f).Hidden();
        eventRow.Icon("events", 24f).Tinted(Palette.Accent);
        var eventText = eventRow.Body().Sized(400f, 32f).Aligned(Alignment.Left);
        var progress = ProgressRow(left);
        // What god mode does and costs, shown with its button: three lines, as the longer languages take at the caption's size.
        var godModeInfo = left.Caption().Sized(440f, 68f).Aligned(Alignment.Left);

        var right = window.Box("Right").Fill(LeftSide, 24f, 32f, 96f).AsColumn(8f, 0f);
        var levelRow = right.Box("Level").Sized(RightWidth, 48f).AsRow(8f, 0f);
        // The combat level that the mission asks for, named as home names the player's own and marked with the bar's icon for
        // it, so that the figure it is set against is the one beside that icon above; on two lines where its words need them.
        var levelLabel = levelRow.Overline("RECOMMENDED COMBAT LEVEL").Sized(150f, 48f);
        levelLabel.Wraps = true;
        levelRow.Icon("skills", 28f).Tinted(Palette.Quiet);
        var level = levelRow.Number().Sized(70f, 40f);
        var band = levelRow.Subheading().Sized(160f, 40f);
        var info = right.Caption().Sized(RightWidth, 20f).Hidden();
        var tip = right.Panel(Plates.Tile).Sized(RightWidth, 76f);
        var caution = tip.Icon("warning", 28f).At(Alignment.Left, 12f, 0f);
        var tipText = tip.Body().Fill(52f, 4f, 64f, 4f).Aligned(Alignment.Left);
        var tipButton = tip.IconButton("upgrade", 44f).At(Alignment.Right, 10f, 0f);
        var tipBadge = tipButton.Object.Badge().Holder.Hidden();
        var steps = right.Box("Steps").Sized(RightWidth, 12f).AsRow(4f, 0f).Hidden();
        var stepMarks = StepColours.Select(colour => StepMark(steps, colour)).ToArray();
        var rewardsTitle = right.Overline().Sized(RightWidth, 24f);
        // The row lists what the mission may give; what the player takes is the cards that his stars turn over.
        var howRewards = right.Caption(CanvasUIInicio.AnyRewardNote).Sized(RightWidth, 24f);
        (howRewards.Wraps, howRewards.MinFontSize) = (false, 11f);
        var rewards = right.Box("Rewards").Sized(RightWidth, RewardRowHeight * RewardRowScale).With(new UiMask());
        // The plate stands under the heading's middle, behind the row, and is never narrower than the line over it.
        var rewardPlate = rewards.Shape(Plates.Well).At(Alignment.Centre).Sized(RightWidth, RewardRowHeight * RewardRowScale);
        var rewardRow = rewards.Box("Row").At(Alignment.Left).Sized(700f, RewardRowHeight);
        rewardRow.LocalScale = new(RewardRowScale, RewardRowScale, 1f);
        var rewardBack = rewardRow.Box("Extent").Along(Alignment.Left, RightWidth / RewardRowScale);
        rewardRow.Add(
            new RewardRowFit
            {
                Back = rewardBack,
                Plate = rewardPlate.Object,
                Note = howRewards,
                Visible = RightWidth,
                Largest = RewardRowScale,
                Inset = 24f,
            }
        );
        // The currencies on the upper line, their amounts under them, and the cards on the lower line.
        var bill = rewardRow.Icon("cash", 80f).At(Alignment.Left, CurrencyInset, CurrencyLine).Object;
        var gold = rewardRow.Icon("gold", 80f).At(Alignment.Left, CurrencyInset, CurrencyLine).Object;
        var energy = rewardRow.Icon("energy", 80f).At(Alignment.Left, CurrencyInset, CurrencyLine).Object;
        var tile = BriefingCardTile.Build(rewardRow).Object.At(Alignment.Left, 24f, CardLine);
        var (cash, goldAmount, energyAmount) = (Amount(bill), Amount(gold), Amount(energy));
        Label[] drawMarks = [DrawMark(bill), DrawMark(gold), DrawMark(energy)];
        var replays = right.Box("Replays").Sized(RightWidth, 40f);
        replays.Overline("REPLAYS").At(Alignment.Left).Sized(110f, 40f);
        var replay = replays.Icon("retry", 28f).At(Alignment.Left, 120f, 0f);
        // The wait is written in black, on a pale band that shows while the replays are spent.
        var waitBand = right.Panel(Plates.Lit(Palette.Primary)).Sized(RightWidth, 40f).Hidden();
        var replayMessage = waitBand.Caption().Fill(8f).Aligned(Alignment.Centre);

        var ways = window.Box("Ways").Along(Alignment.Bottom, Ui.ButtonHeight, 24f, 32f).AsRow(12f, 0f);
        var previous = ways.IconButton("left", Ui.ButtonHeight);
        var next = ways.IconButton("right", Ui.ButtonHeight);
        var godMode = ways.SecondaryButton("GOD MODE", "shield").Sized(200f, Ui.ButtonHeight);
        var crates = ways.SecondaryButton("MORE CRATES", "crate-classic").Sized(200f, Ui.ButtonHeight);
        var skills = ways.SecondaryButton("UPGRADE SKILLS", "skills").Sized(200f, Ui.ButtonHeight).Hidden();
        ways.Spacer();
        var refill = ways.PriceButton("gold").Sized(220f, Ui.ButtonHeight).Hidden();
        var start = ways.PrimaryButton("START").Sized(260f, Ui.ButtonHeight);
        var price = start.Dress.Box("Cost").At(Alignment.Right, 14f, 0f).Sized(56f, 36f);
        // The word keeps to the room left of the price, where a long one shrinks rather than run under the bolt.
        start.Dress.Find("Line")!.Fill(0f, 4f, 14f + 56f, 4f);
        var energyIcon = price.Icon("energy", 24f).At(Alignment.Left).Object;
        var ticketIcon = price.Icon("event-ticket", 24f).At(Alignment.Left).Object.Hidden();
        var cost = price.Subheading().Fill(26f, 0f, 0f, 0f).Aligned(Alignment.Left).Tinted(Palette.Ink);
        var locked = ways.Box("Locked").Sized(260f, Ui.ButtonHeight).Hidden();
        locked.Shape(Plates.Lit(Palette.Danger));
        locked.Icon("lock", 28f).At(Alignment.Left, 16f, 0f);
        var lockedLevel = locked.Subheading().Fill(52f, 0f, 8f, 0f);
        var cratesBadge = crates.Object.Badge().Holder.Hidden();
        // Each way to a screen that the campaign has not opened yet looks locked, as the hub's tiles and the bar's tabs do.
        // Their locks sit on the corner, as badges do, clear of the captions that fill the buttons.
        Locks(crates.Object, MenuScenes.Market, 20f, -6f);
        Locks(skills.Object, MenuScenes.Team, 20f, -6f);

        var modes = window.Box("Modes").At(Alignment.BottomLeft, 32f, 96f).Sized(220f, 40f).AsRow(8f, 0f).Hidden();
        var easy = modes.SecondaryButton("NORMAL").Sized(104f, 40f);
        var hard = modes.SecondaryButton("HARD").Sized(104f, 40f);
        var hardMark = window.Tag(Color.Hex(0xB05CFF), "HARD").Holder.At(Alignment.TopLeft, 24f, -12f).Hidden();

        var briefing = screen.Add(
            new CanvasUIInicio
            {
                mycanvas = group,
                title_text = title,
                description_text = description,
                ObjetivesControls = rows,
                ObjetivesText = texts,
                ObjetivesCheck = checks,
                ObjetivesHardCheck = hardChecks,
                ObjetiveEventControl = eventRow,
                ObjetiveEventText = eventText,
                levelcombat_required = level,
                levelcombat_required_info = info,
                difficulty_result = band,
                obj_btnstart = start.Object,
                btn_energy_icon = energyIcon,
                btn_eventticket_icon = ticketIcon,
                energyneeded_text = cost,
                mission_locked = locked,
                mission_locked_leveltext = lockedLevel,
                locked_obj_cofres = crates.Object,
                notif_cofres = cratesBadge,
                notif_upgrades = tipBadge,
                reload_template = replay.Object,
                reload_message_text = replayMessage,
                btn_waitreload = waitBand,
                btn_refillintentos = refill.Object,
                refillpricetext = refill.Caption,
                bill_icon = bill,
                cash_amount_text = cash,
                gold_amount_text = goldAmount,
                energy_amount_text = energyAmount,
                currency_draw_texts = drawMarks,
                gold_icon = gold,
                energy_icon = energy,
                cardbase_icon_obj = tile,
                bg_reward_rect = rewardBack,
                bgground = background,
                btn_next = next.Object,
                btn_previous = previous.Object,
                _missionprogressindicator = progress,
                newmission_obj = isNew,
                tip_upgradeNC = tip,
                tip_upgradeNC_text = tipText,
                tip_upgradeNC_btnbg = tipButton.Face,
                tip_upgradeNC_btnarrow = tipButton.Dress.FindDeep("Icon")!.Require<Image>(),
                tip_upgrade_notif = tipBadge,
                tip_upgrade_caution = caution,
                btn_upgradeSkills = skills.Object,
                btn_moreCrates = crates.Object,
                bgborderimage = border,
                obj_modepro = hardMark,
                title_potencialrewards = rewardsTitle,
                howrewards_text = howRewards,
                difficult_steps_obj = steps,
                difficult_steps_objs = stepMarks,
                boss_obj = boss,
                modeButtons = modes,
                godmode_info_text = godModeInfo,
                btn_godmode = godMode,
                backdropInMissionScene = backdrop,
            }
        );
        close.Does(briefing.PressBackButton);
        outside.Does(briefing.PressOutside);
        start.Does(briefing.PressStart);
        godMode.Does(briefing.PressStartGodMode);
        previous.Does(briefing.PressPreviousMission);
        next.Does(briefing.PressNextMission);
        refill.Does(briefing.RefillIntentos);
        crates.Does(briefing.Press_GotoBlackMarket);
        skills.Does(briefing.Press_GotoCharacterCards);
        tipButton.Does(briefing.Press_Goto);
        // The tip's button leads where the shown one of the two does.
        var tipLock = Locks(tipButton.Object, MenuScenes.Team, 16f, -4f);
        (tipLock.Otherwise, tipLock.OtherScene) = (skills.Object, MenuScenes.Market);
        easy.Does(briefing.SelectEasy);
        hard.Does(briefing.SelectHard);
        // The briefing shows god mode only as a retry of a mission lost on the map (CanvasUIInicio.ShowGodMode).
        godMode.Object.Active = godModeInfo.Object.Active = false;
        window.Add(new Gestures { Swiped = briefing.OnSwipe });
        return screen;
    }

    private static WayLock Locks(SceneObject way, string scene, float lockSize, float inset) =>
        way.Add(new WayLock { Scene = scene, Locked = WayLock.Look(way, lockSize, inset).Locked });

    // The gap's gauge: from the normal band's green to the nightmare's purple, each mark in the colour of its band's name.
    /// <summary>
    /// What a currency card gives, under its icon; the row is drawn at <see cref="RewardRowScale"/>. It is no wider than the
    /// icons' spacing, so that a long range shrinks instead of running past the row's edge or into the next icon's.
    /// </summary>
    /// <summary>
    /// The mark of a currency that only a drawn card brings, as a card tile wears it (its plate the tile's, drawn at the row's
    /// scale as the tile is), beside the icon's top right corner, within the row's plate and clear of the amount under it.
    /// </summary>
    private static Label DrawMark(SceneObject icon)
    {
        var mark = icon.Shape(Plates.Lit(Palette.Primary))
            .Sized(BriefingCardTile.FirstWinSize, BriefingCardTile.FirstWinSize)
            .At(Alignment.TopRight, -BriefingCardTile.FirstWinSize / 3f, 0f)
            .Named("Draw")
            .Object;
        mark.Active = false;
        return mark.Text(TextStyle.Number with { Size = BriefingCardTile.TileText })
            .Tinted(Palette.Primary)
            .Fill()
            .Aligned(Alignment.Centre);
    }

    private static Label Amount(SceneObject icon) =>
        icon.Text(TextStyle.Number with { Size = 40f })
            .Sized(AmountWidth, 52f)
            .At(Alignment.Bottom, 0f, -52f)
            .Aligned(Alignment.Centre);

    private static readonly enumcolores[] StepColours =
    [
        enumcolores.verde_radiactivo,
        enumcolores.amarillo,
        enumcolores.naranja,
        enumcolores.naranja,
        enumcolores.rojo,
        enumcolores.morado_claro,
    ];

    /// <summary>A step of the gauge: a dim slot that stays, and its lit mark, which the briefing shows up to the gap's step.</summary>
    private static SceneObject StepMark(SceneObject steps, enumcolores colour)
    {
        var slot = steps.Box("Step").Sized(64f, 8f);
        slot.Shape(Plates.Well).Fill();
        return slot.Shape(Plates.Lit(Garrovar._color(colour))).Fill().Object;
    }

    private static missionprogressindicator ProgressRow(SceneObject column)
    {
        var row = column.Box("Progress").Sized(440f, 40f);
        // The chapter's circles are laid around the template's place, their middle half a step left of it: the template
        // stands half a step right of the row's middle, so that they are centred in the column.
        // Solid dots, not rings: a mark of the chapter's way, which a press does nothing to, should not look like a choice.
        var circle = row.AddChild("Circle").At(Alignment.Centre, ProgressStep / 2f, 0f).Sized(14f, 14f);
        circle.Add(new Image { Sprite = AssetStore.Load<Sprite>("art/dot"), Color = Palette.Quiet });
        var boss = row.AddChild("Boss").At(Alignment.Centre).Sized(24f, 24f);
        boss.Add(new Image { Sprite = Ui.IconSprite("skull"), Color = Palette.Quiet });
        var marker = row.Icon("pin", 20f).At(Alignment.Centre, 0f, 18f).Tinted(Palette.Primary).Object;
        return row.Add(
            new missionprogressindicator
            {
                circle_actual = marker,
                circle_template = circle,
                circle_boss = boss,
                color_noplayed = Palette.Quiet.WithAlpha(0.5f),
                color_missionavailabe = Palette.Accent,
                color_playedNotCompleted = Palette.Primary,
                color_playerFullCompleted = Palette.Good,
                color_mission_blocked = Palette.Danger,
                color_noplayed_pro = Color.Hex(0x6B4A8F),
                color_missionavailabe_pro = Color.Hex(0xB05CFF),
                color_playedNotCompleted_pro = Color.Hex(0xD58CFF),
                color_playerFullCompleted_pro = Color.Hex(0xE9C2FF),
                color_mission_blocked_pro = Palette.Danger,
            }
        );
    }
}
