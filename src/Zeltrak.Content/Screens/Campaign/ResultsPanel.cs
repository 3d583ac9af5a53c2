namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The results of a mission: the objectives, their stars and XP, and the ways on.</summary>
public static class ResultsPanel
{
    private const int ObjectiveRows = 3;
    private const int MostStars = 5;

    /// <summary>Seconds between the flips of the objectives' stars.</summary>
    private const float StarStagger = 0.25f;
    private const float Width = 820f;

    /// <summary>The advice panels' height, in units: four lines of a tip at the size that reads on the narrowest screen.</summary>
    private const float AdviceHeight = 122f;

    /// <summary>How far over its button the god mode's line reaches, the top of its price, its free tag or its lock.</summary>
    private const float GodModeLineReach = 30f;

    public static SceneObject Build(string name)
    {
        var screen = Ui.Screen(name, SortOrders.Popup).With(new FreeCursor());
        var group = screen.Group();
        screen.Scrim();
        // The window is as tall as what the play's outcome shows, so that a lost mission, which earns no stars, leaves no hole
        // where they would be.
        var window = screen
            .Window(Width, 600f)
            .At(Alignment.Centre, 0f, -20f)
            .With(
                new StackLayout
                {
                    Vertical = true,
                    Stretches = true,
                    FitsHeight = true,
                    Spacing = 6f,
                    Padding = new Padding(32f, 24f),
                }
            );
        var offers = screen.Box("Offers").Sized(320f, 600f).AsColumn(16f, 0f, Alignment.Top);
        var piggy = EndOfMissionOffers.PiggyBank(offers);
        var starter = EndOfMissionOffers.StarterPack(offers);
        var manual = EndOfMissionOffers.ManualOffer(offers);
        window.Add(
            new AsideForOffers
            {
                Offers = [offers.FindDeep("PiggyBank")!, offers.FindDeep("StarterPack")!],
                Column = offers,
                Raise = -20f,
            }
        );
        var column = window;
        var title = column.Title().Sized(756f, 56f).Aligned(Alignment.Centre);
        var hard = column.Tag(Color.Hex(0xB05CFF), "HARD").Holder.Hidden();

        var (titles, ok, okNew, fail, xp) = (
            new Label[ObjectiveRows],
            new SceneObject[ObjectiveRows],
            new SceneObject[ObjectiveRows],
            new SceneObject[ObjectiveRows],
            new Label[ObjectiveRows]
        );
        for (var i = 0; i < ObjectiveRows; i++)
        {
            var row = column.ListRow(44f);
            var mark = row.Box("Mark").Sized(32f, 32f);
            // Each row keeps the empty place of its star, so that a play that earns none, failed or in god mode, shows where
            // they go; a failed objective says so by its red title alone.
            mark.Icon("star-empty", 32f).Tinted(Palette.Quiet);
            fail[i] = mark.AddChild("Failed");
            ok[i] = mark.Icon("star", 32f).Tinted(Palette.Primary).Object;
            // A won star flips over once, a moment after it shows, one after another down the list.
            ok[i].Add(new RotateStar { timeToStart = i * StarStagger });
            okNew[i] = mark.Glow(Palette.Primary, 56f).Object;
            titles[i] = row.Body().Sized(520f, 40f).Aligned(Alignment.Left);
            xp[i] = row.Subheading().Sized(140f, 40f).Aligned(Alignment.Right).Tinted(Palette.Accent);
        }

        var xpNote = column.Caption().Sized(756f, 24f).Aligned(Alignment.Centre).Tinted(Palette.Quiet);
        xpNote.Object.Active = false;

        // A won mission fills this place with its reward stars and their count, a lost one with the advice: the two never
        // show together.
        var outcome = column.Box("Outcome").Sized(756f, 122f);
        var starsArea = outcome.Box("StarsArea").Sized(756f, 80f).At(Alignment.Top);
        var refs = new[] { 3, 4, 5 }.Select(n => starsArea.AddChild($"Stars{n}").At(Alignment.Centre).Sized(1f, 1f)).ToArray();
        var stars = starsArea.Box("Stars").At(Alignment.Centre).Sized(360f, 72f).AsRow(8f, 0f, Alignment.Centre);
        var big = Enumerable.Range(0, MostStars).Select(_ => stars.CardBack(56f).Hidden()).ToArray();
        var bigPro = Enumerable.Range(0, MostStars).Select(_ => stars.CardBack(56f).Hidden()).ToArray();
        var counter = outcome.Heading().Sized(756f, 36f).At(Alignment.Bottom).Aligned(Alignment.Centre).Tinted(Palette.Primary);

        var advice = outcome
            .Box("Advice")
            .Sized(756f, AdviceHeight)
            .At(Alignment.Centre)
            .AsRow(12f, 0f, Alignment.Centre)
            .Hidden();
        // The band's name says little alone, so it sits under the word for what it is.
        var difficulty = advice.Box("Difficulty").Sized(140f, 72f).AsColumn(4f, 0f, Alignment.Centre);
        var difficultyCaption = difficulty.Overline("DIFFICULTY").Sized(140f, 24f).Aligned(Alignment.Centre).Object.Hidden();
        var band = difficulty.Subheading().Sized(140f, 40f).Aligned(Alignment.Centre);
        var tip = advice.Panel(Plates.Tile).Sized(330f, AdviceHeight).Hidden();
        var tipText = tip.Body().Fill(12f, 5f, 12f, 5f).Aligned(Alignment.Left);
        var general = advice.Panel(Plates.Tile).Sized(260f, AdviceHeight).Hidden();
        var generalText = general.Body().Fill(12f, 5f, 12f, 5f).Aligned(Alignment.Left);
        var grenade = advice.Panel(Plates.Tile).Sized(260f, AdviceHeight).Hidden();
        grenade.Icon("grenade", 32f).At(Alignment.Left, 12f, 0f);
        grenade.Body("TIP_GRENADE").Fill(56f, 8f, 8f, 8f).Aligned(Alignment.Left);
        var mine = advice.Panel(Plates.Tile).Sized(260f, AdviceHeight).Hidden();
        mine.Icon("warning", 32f).At(Alignment.Left, 12f, 0f);
        mine.Body("TIP_MINE").Fill(56f, 8f, 8f, 8f).Aligned(Alignment.Left);

        // Shown to a player who keeps losing a mission that he has never won: he is sent to grow stronger first.
        var forceOut = column.Panel(Plates.Lit(Palette.Danger)).Sized(756f, 72f).Hidden();
        forceOut.Icon("upgrade", 36f).At(Alignment.Left, 16f, 0f);
        forceOut.Body("FORCE_OUT").Fill(64f, 6f, 236f, 6f).Aligned(Alignment.Left);
        var forceOutTeam = forceOut.SecondaryButton("UPGRADE SKILLS").At(Alignment.Right, 12f, 0f).Sized(216f, 48f);
        var replays = column.Box("Replays").Sized(756f, 36f);
        var pip = replays.Icon("retry", 28f).At(Alignment.Left, 0f, 0f);
        pip.Object.Active = false;
        var waitMessage = replays.Caption().Fill(200f, 0f, 0f, 0f).Aligned(Alignment.Left);

        // The god mode's line stands over its button, up to its reach above the row: the room above the row opens to hold it
        // clear of the tips over it, where no line of replays stands between (`CanvasUIFinal.ShowReplaysRow`).
        var room = window.AddChild("Room above the ways").Sized(756f, 12f);
        var ways = window.Box("Ways").Sized(756f, Ui.ButtonHeight).AsRow(12f, 0f);
        var menu = ways.IconButton("home", Ui.ButtonHeight);
        var crates = ways.IconButton("crate-classic", Ui.ButtonHeight);
        var skills = ways.IconButton("skills", Ui.ButtonHeight);
        var market = ways.IconButton("market", Ui.ButtonHeight);
        var revenge = ways.IconButton("offer", Ui.ButtonHeight);
        var cratesBadge = crates.Object.Badge().Holder.Hidden();
        var skillsBadge = skills.Object.Badge().Holder.Hidden();
        ways.Spacer();
        var refill = ways.PriceButton("gold").Sized(160f, Ui.ButtonHeight).Hidden();
        var wait = ways.Box("Wait").Sized(1f, 1f).Hidden();
        // The five ways to the menus and the two retries fill the window's width between its margins.
        var retryGroup = ways.Box("Retry").Sized(404f, Ui.ButtonHeight).AsRow(12f, 0f);
        var godMode = retryGroup.SecondaryButton("GOD MODE", "shield").Sized(172f, Ui.ButtonHeight);
        // God mode's price at this press, or the word that it is free this time, as the briefing tells it: a line over the
        // button, since the row has no room beside its caption once the ways to the squad show.
        var godModePrice = godMode.Object.Box("Cost").Sized(172f, 26f).At(Alignment.Top, 0f, -GodModeLineReach);
        var godModePaid = godModePrice.Box("Paid").Sized(64f, 26f).At(Alignment.Centre);
        godModePaid.Icon("gold", 22f).At(Alignment.Left);
        var godModeCost = godModePaid.Subheading().Fill(26f, 0f, 0f, 0f).Aligned(Alignment.Left);
        // A free start reads as a price too: a green tag, not a bare word over the button.
        var godModeFree = godModePrice.Tag(Palette.Good);
        godModeFree.Holder.At(Alignment.Centre);
        // Below the mission's combat level the button is shut, and the line says so in place of a price: the lock and the
        // level that opens it, marked with the top bar's icon for the player's own.
        var godModeLocked = godModePrice.Box("Locked").Sized(112f, 26f).At(Alignment.Centre).Hidden();
        godModeLocked.Icon("lock", 20f).Tinted(Palette.Quiet).At(Alignment.Left);
        godModeLocked.Icon("skills", 22f).Tinted(Palette.Quiet).At(Alignment.Left, 24f);
        var godModeLevel = godModeLocked.Subheading().Fill(50f, 0f, 0f, 0f).Aligned(Alignment.Left);
        var retry = retryGroup.TextButton(ButtonLook.Secondary, "TRY AGAIN").Sized(220f, Ui.ButtonHeight);
        var price = retry.Dress.Box("Cost").At(Alignment.Right, 10f, 0f).Sized(52f, 36f);
        // The caption keeps to the left of the price.
        retry.Dress.FindDeep("Line")!.Fill(0f, 4f, 62f, 4f);
        var energy = price.Icon("energy", 22f).At(Alignment.Left).Object;
        var ticket = price.Icon("event-ticket", 22f).At(Alignment.Left).Object.Hidden();
        var cost = price.Subheading().Fill(24f, 0f, 0f, 0f).Aligned(Alignment.Left);
        var proceed = ways.PrimaryButton("CONTINUE").Sized(220f, Ui.ButtonHeight);
        var share = window.IconButton("share", 44f).At(Alignment.TopRight, 16f, 16f).Floating().Hidden();

        var results = screen.Add(
            new CanvasUIFinal
            {
                mycanvas = group,
                resultadoText = title,
                modeproObj = hard,
                objetives_titles = titles,
                objetives_checkOk = ok,
                objetives_checkOkNew = okNew,
                objetives_checkNoOK = fail,
                xp_titles = xp,
                stars_root = stars,
                posRef3stars = refs[0],
                posRef4stars = refs[1],
                posRef5stars = refs[2],
                big_stars = big,
                big_stars_pro = bigPro,
                objetive_reward_Text = counter,
                xp_note = xpNote,
                btn_continue = proceed.Object,
                btn_tryagain = retryGroup,
                btn_godmode = godMode,
                godmode_paid = godModePaid,
                godmodepricetext = godModeCost,
                godmode_free = godModeFree,
                godmode_free_tag = godModeFree.Holder,
                godmode_locked = godModeLocked,
                godmode_level = godModeLevel,
                btn_tryagain_icon_energy = energy,
                btn_tryagain_icon_eventticket = ticket,
                energyreplaytext = cost,
                reload_template = pip.Object,
                godmode_room = room,
                godmode_room_open = GodModeLineReach + 4f,
                reload_message_text = waitMessage,
                btn_waitreload = wait,
                btn_refillintentos = refill.Object,
                refillpricetext = refill.Caption,
                btn_cofres = crates.Object,
                btn_skill = skills.Object,
                btn_blackmarket = market.Object,
                notif_cofres = cratesBadge,
                notif_skills = skillsBadge,
                obj_consejo_general = general,
                obj_consejo_general_text = generalText,
                obj_consejo_grenade = grenade,
                obj_consejo_mine = mine,
                difficulty_result = band,
                difficulty_caption = difficultyCaption,
                tip_upgradeNC = tip,
                tip_upgradeNC_text = tipText,
                ShareBt = share.Object,
                ForceOut = forceOut,
                mypiggybank = piggy,
                mystarterpack = starter,
                mymanualoffer = manual,
            }
        );
        proceed.Does(results.PressContinue);
        // The reward cards turn over on the next screen, and a press on them here goes there as CONTINUE does.
        stars.Add(new Button()).Does(results.PressContinue);
        share.Does(results.stopRecording);
        retry.Does(results.tryagain);
        godMode.Does(results.PressStartGodMode);
        refill.Does(results.RefillIntentos);
        menu.Does(results.MainMenu);
        crates.Does(results.Press_GotoBlackMarket);
        skills.Does(results.Press_GotoCharacterCards);
        market.Does(results.Press_GotoBlackMarket);
        // The ways out to screens that the campaign has not opened yet look locked, as the briefing's do.
        foreach (
            var (way, scene) in new[]
            {
                (crates.Object, MenuScenes.Market),
                (skills.Object, MenuScenes.Team),
                (market.Object, MenuScenes.Market),
            }
        )
            way.Add(new WayLock { Scene = scene, Locked = WayLock.Look(way, 20f, -6f).Locked });
        revenge.Does(results.Press_OpenRevengePack);
        forceOutTeam.Does(results.Press_GotoCharacterCards);
        // The advice row is built hidden, like the tips in it, and comes on as the screen is made, before anything in it starts.
        screen.Add(new PreActiveOnAwake { obj = advice });
        return screen;
    }
}
