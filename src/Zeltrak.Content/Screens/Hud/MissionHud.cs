namespace Zeltrak.Content.Screens.Hud;

/// <summary>Everything on the screen during a fight. It keeps to the edges, and leaves the middle to the reticle.</summary>
public static partial class MissionHud
{
    private const float Margin = 24f;
    private const float RowHeight = 30f;
    private const float StreakFromTop = 304f;

    /// <summary>The life panel's width, which the upgrade's row over it shares, so that the two read as one column.</summary>
    private const float VitalsWidth = 288f;

    /// <summary>
    /// Where the first of the messages stands, in units from the top: a gap under the objectives, for a long line, as some
    /// hints and languages write, reaches under their column.
    /// </summary>
    private const float MessageFromTop = Margin + MostObjectives * RowHeight + 8f;

    /// <summary>How far apart the three messages stand, one band's height and a gap.</summary>
    private const float MessageStep = 48f;

    /// <summary>How much further in a message or the streak stands while a soldier's mark would lie under it, in units.</summary>
    private const float MessageAway = 300f;
    private const float StreakAway = 72f;

    /// <summary>How tall the cinema bars are at the top and the bottom, in units.</summary>
    private const float TopBand = 64f;
    private const float BottomBand = 96f;

    /// <summary>How far the streak's tag keeps from a mark, in units: clear of a bracket's arms through the tag's pop.</summary>
    private const float StreakMarkMargin = 12f;

    public static InGameHUD Build()
    {
        var screen = Ui.Screen("HUD", SortOrders.Hud);
        var bands = screen.Box("Bands").Fill();
        bands.Shape().Tinted(Color.Black).Along(Alignment.Top, TopBand);
        bands.Shape().Tinted(Color.Black).Along(Alignment.Bottom, BottomBand);
        var intro = screen.Box("Intro").Fill();
        var title = intro.Text(TextStyle.Title).Sized(800, 88).At(Alignment.BottomLeft, 48, 10).Aligned(Alignment.Left);
        var play = screen.Box("Play").Fill();
        var phases = screen.Add(new HudPhases { Intro = intro.Group(), Play = play.Group() });
        play.Group().Alpha = 0f;

        play.Box("View").At(Alignment.Centre).With(new ContentArea()).With(new FightView { GlassShare = SniperScope.GlassShare });
        var allyHurt = AllyHurt();
        var (objectives, timePlaces) = Objectives(Aside(play, phases, "Objectives"));
        var clock = objectives
            .Object.Panel(Plates.Glass)
            .Named("Countdown")
            .Sized(CountdownWidth, RowHeight - 2)
            .At(Alignment.TopRight);
        clock.Icon("timer", 18).Tinted(Palette.Primary).At(Alignment.Left, 8);
        var vitals = Aside(play, phases, "Vitals")
            .Panel(Plates.Glass)
            .Named("Vitals")
            .Sized(VitalsWidth, 68)
            .At(Alignment.BottomLeft, Margin, Margin);
        // The upgrade in effect stands over the life panel, above the bottom bar: it stays away while the bars show and fade,
        // rather than stand in the film's picture, or where the fire button is when the buttons are swapped.
        // A soldier close below the view can stand under it, and his bracket is drawn over the HUD: the box keeps its place and
        // fades out there while he stands under it, so that he and his bracket show through.
        var upgradesSpot = Aside(play, phases, "Upgrades", afterBars: true)
            .ClearOfMarks("Upgrades", Alignment.BottomLeft, new(Margin, UpgradesFromBottom));
        var upgradesPlacing = upgradesSpot.Require<KeepsClear>();
        (upgradesPlacing.FadesForMarks, upgradesPlacing.FadeAfter) = (true, RoundsFadeAfter);
        var upgrades = upgradesSpot.Box("Upgrades").Sized(VitalsWidth, UpgradeRowHeight).At(Alignment.BottomLeft).Hidden();
        // The reload's ring and notices go with the rounds while a film plays, as the counter does on the run.
        var roundsLayer = Aside(play, phases, "Rounds", standsOnBars: false);
        // A soldier at the right, as the raised view draws him in, can stand under the counter: it keeps its one place, where
        // the player looks for the rounds and the reload's state, and dims there with its notices while he stands under it, so
        // that it neither hides him nor wanders as the hero rises and ducks, and can still be read.
        var roundsSpot = roundsLayer.ClearOfMarks("Rounds", Alignment.BottomRight, new(Margin, RoundsFromBottom));
        var roundsPlacing = roundsSpot.Require<KeepsClear>();
        (roundsPlacing.FadesForMarks, roundsPlacing.BackHomeAfter, roundsPlacing.FadeAfter, roundsPlacing.FadedOpacity) = (
            true,
            RoundsBackAfter,
            RoundsFadeAfter,
            Ui.DimmedForMarks
        );
        var rounds = OverRounds(roundsSpot.Panel(Plates.Glass).Named("Rounds"));
        rounds.Icon("ammo", 24).Tinted(Palette.Primary).At(Alignment.Left, 10);
        var reload = roundsLayer.Ring(Palette.Primary, 72);
        reload.Holder.At(Alignment.Centre);
        var reloading = Notice(roundsSpot, "RELOADING");
        var clipFull = Notice(roundsSpot, "CLIP FULL");
        // The fight's words are the fight's: the pause panel hides them, rather than standing over them cut by its edge.
        var words = play.Box("Words").Fill().With(new HiddenUnderPause());
        var upper = Message(words, MessageFromTop, Palette.Accent.Shaded(0.8f));
        var central = Message(words, MessageFromTop + MessageStep, Palette.Backdrop);
        KeepOffTheSights(central);
        var assault = Message(words, MessageFromTop + 2 * MessageStep, Palette.Danger);
        // Under the death view that drops in at the top right, whose picture of the fallen soldier it would hide.
        // It stands at the right side only, and makes way down that side, so that the player always finds it there.
        var streakSpot = Aside(play, phases, "Streak")
            .ClearOfMarks("Streak", Alignment.TopRight, new(Margin, StreakFromTop), StreakAway, 2f * StreakAway);
        var streakPlacing = streakSpot.Require<KeepsClear>();
        (streakPlacing.InLine, streakPlacing.Margin) = (true, StreakMarkMargin);
        var streak = streakSpot.Box("Streak").Sized(260, 48).At(Alignment.TopRight);
        var perks = Aside(play, phases, "Perks", afterBars: true).Box("Perks").Fill();
        var signs = play.Box("Signs").Fill().With(new HiddenUnderPause());
        var (alarms, grenades) = (Pointers(signs, "alert"), Pointers(signs, "grenade"));
        var progress = play.Bar(Palette.Primary, 360, 18).FilledTo(0);
        progress.Holder.At(Alignment.Top, 0, 80);
        // A match's scoreboard and its clock stand at the top, where the top bar comes.
        var scores = Aside(play, phases, "Match");
        var timeAttack = scores.Shape(Plates.Solid).Sized(120, 44).At(Alignment.Top, 0, Margin).Hidden();
        var match = scores.Box("Match").Sized(496, 44).At(Alignment.Top, 0, Margin).Hidden();
        var (you, rival) = (Side(match, Alignment.Left, Palette.Accent), Side(match, Alignment.Right, Palette.Danger));
        // The marks of the modes stand beside the pause button, on the top bar.
        var modes = Aside(play, phases, "Modes");
        var (buttons, pause, arrowBadges, arrows) = CombatControls.Build(
            screen,
            play,
            perks,
            Aside(play, phases, "Reticle", standsOnBars: false)
        );

        return screen.Add(
            new InGameHUD
            {
                franja_downCanvasGroup = bands.Group(),
                damageApoyoCanvasGroup = Faded(allyHurt),
                ObjetivesPanel = objectives,
                ObjetivesPanelCanvasGroup = objectives.Objetives_Canvas,
                PanelTiempoCanvasGroup = Faded(clock),
                TimeText = clock.Text(TextStyle.Hud).Tinted(Palette.Primary).Fill(26, 0, 4, 0).Aligned(Alignment.Centre),
                time_tr = clock,
                time_ref_tr = timePlaces,
                PanelLifeCanvasGroup = vitals.Group(),
                life_slider = Gauge(vitals, "heart", Palette.Good, 10, 22),
                cover_slider = Gauge(vitals, "cover", Palette.Accent, 42, 14),
                bulletsCounterCanvasGroup = Faded(rounds),
                txt_bulletsRemain = Rounds(rounds),
                txt_bulletsRemain_ForceTouch = Rounds(rounds),
                txt_bulletsRemainT = rounds
                    .Text(TextStyle.Hud)
                    .Tinted(Palette.Quiet)
                    .Sized(36, 36)
                    .At(Alignment.BottomRight, 6, 2)
                    .Aligned(Alignment.Left),
                panelReloadingCanvas = Faded(reload.Holder),
                imagebgreloadingCanvas = reload,
                panelReloadingNotice = Faded(reloading),
                panelClipFull = Faded(clipFull),
                ControlsUICanvasGroup = buttons,
                PanelbtnpauseCanvasGroup = pause,
                PanelArrowMasterCanvasGroup = arrowBadges,
                MHUD = arrows,
                PanelUpper = Faded(upper.Holder),
                panelUpperText = upper,
                PanelCentral = Faded(central.Holder),
                panelCentralText = central,
                panelCentralImage = central.Holder.Require<Image>(),
                PanelFrontAssault = Faded(assault.Holder),
                panelFrontAssaultText = assault,
                PanelKillStreak = Faded(streak),
                KillStreak_HeadShot = Badge(streak, "headshot", "HEADSHOT"),
                KillStreak_Double = Badge(streak, "skull", "DOUBLE KILL"),
                KillStreak_Triple = Badge(streak, "skull", "TRIPLE KILL"),
                PanelTitle_obj = title.Object.Hidden(),
                PanelTitle_text = title,
                PanelUISkills = upgrades,
                PanelSkillsCanvasGroup = upgrades.Group(),
                skillUItemplate = UpgradeRow(upgrades),
                PanelPerksCanvasGroup = perks.Group(),
                PerkCardsCanvasGroup = PerkCards(perks, out var perkCard),
                PerkCardTemplate = perkCard,
                PanelAlarm = alarms.Object,
                AlarmSign_Controller = alarms,
                PanelGrenades = grenades.Object,
                GrenadesSign_Controller = grenades,
                HardModeObj = Mode(modes, "skull", 0),
                GodModeObj = Mode(modes, "shield", 1),
                RecordObj = Mode(modes, "video", 2),
                ProgresoPanelCanvasGroup = Faded(progress.Holder),
                ProgresoFillImage = progress,
                ProgresoText = progress.Holder.Text(TextStyle.Hud).Sized(70, 28).At(Alignment.Left, -76),
                TournamentProgress = Crowns(progress.Holder),
                TimeAttackObj = timeAttack.Object,
                TimeAttackBG = timeAttack,
                txt_TimeAttack = timeAttack
                    .Object.Text(TextStyle.Number with { Size = 32, Color = Palette.Ink })
                    .Fill()
                    .Aligned(Alignment.Centre),
                MatchMaking_Obj = match,
                MatchMaking_Name1 = you.Name,
                MatchMaking_Name2 = rival.Name,
                MatchMaking_Points1 = you.Points,
                MatchMaking_Points2 = rival.Points,
            }
        );
    }

    /// <summary>
    /// The glow round the screen's edge when the ally is hurt. It has a canvas of its own, unscaled, where a unit is a pixel,
    /// so that its one-pixel picture stretched to the screen's pixels covers the screen exactly.
    /// </summary>
    private static SceneObject AllyHurt()
    {
        var canvas = new SceneObject("Ally hurt").With(new Canvas { SortOrder = SortOrders.Hud - 1 });
        var glow = canvas.AddChild("Glow").Sized(1, 1);
        glow.Add(new Image { Texture = EdgeGlow(Palette.Primary), BlocksPointer = false });
        glow.Add(new AdjustCamDamage { multiplier_width = 1, multiplier_height = 1 });
        return glow;
    }

    /// <summary>A colour that is strongest at the edges and gone a sixth of the way in.</summary>
    private static Texture EdgeGlow(Color color) =>
        Texture.Paint(
            128,
            72,
            (u, v) =>
            {
                var edge = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
                var strength = MathF.Pow(float.Clamp01(1 - edge / 0.16f), 2);
                return color.WithAlpha(color.A * strength);
            }
        );

    /// <summary>
    /// A layer of the fight's panels that gives way to the cinema bars, so that no panel stands on a bar while the hero runs
    /// to his next stage or a scene plays. It keeps its place among the HUD's layers.
    /// </summary>
    private static SceneObject Aside(
        SceneObject play,
        HudPhases phases,
        string name,
        bool standsOnBars = true,
        bool afterBars = false
    )
    {
        var layer = play.Box($"{name} layer").Fill();
        phases.UnderBars.Add(layer.Group());
        if (standsOnBars)
            phases.OnBars.Add(layer.Group());
        if (afterBars)
            phases.AfterBars.Add(layer.Group());
        return layer;
    }

    internal static UiGroup Faded(SceneObject panel)
    {
        var group = panel.Group();
        (group.Alpha, group.BlocksPointer) = (0f, false);
        return group;
    }

    /// <summary>One side of a match's scoreboard, with its points next to the clock.</summary>
    private static (Label Name, Label Points) Side(SceneObject match, Alignment side, Color color)
    {
        var plate = match.Panel(Plates.Lit(color)).Sized(180, 44).At(side);
        var inner = side == Alignment.Left ? Alignment.Right : Alignment.Left;
        return (
            plate.Text(TextStyle.Number with { Size = 20 }).Sized(116, 36).At(side, 12).Aligned(side),
            plate.Text(TextStyle.Number with { Size = 32 }).Sized(48, 44).At(inner, 4).Aligned(Alignment.Centre)
        );
    }

    /// <summary>Where the box that names the upgrades in effect stands, in units up from the bottom: over the life bar.</summary>
    private const float UpgradesFromBottom = 100f;

    /// <summary>
    /// How high the upgrade's row is, in units: two lines of its name, so that a long one (as the cover skill's in German or
    /// Russian) breaks onto a second line on the smallest screen rather than shrink under the least size.
    /// </summary>
    private const float UpgradeRowHeight = 48f;

    /// <summary>Where the rounds counter stands, in units up from the bottom, and how tall it is.</summary>
    private const float RoundsFromBottom = 120f;
    private const float RoundsHeight = 52f;

    /// <summary>
    /// How long no mark must have lain under the rounds counter before it shows again, in seconds: the moment the hero takes
    /// to duck out of a raised view that drew a soldier under it, so that in cover the count is there to read.
    /// </summary>
    private const float RoundsBackAfter = 0.5f;

    /// <summary>
    /// Seconds that a mark lies under the rounds counter before it fades: as the scope drops for a reload, a soldier's mark swept
    /// across it and put out "RELOADING" for half a second just after the press.
    /// </summary>
    private const float RoundsFadeAfter = 0.2f;

    /// <summary>Sizes and places a panel where the rounds counter stands, in the spot that keeps it clear of the marks.</summary>
    private static SceneObject OverRounds(SceneObject panel) => panel.Sized(136, RoundsHeight).At(Alignment.BottomRight);

    /// <summary>A plate over the rounds counter that says what its figures cannot: that a reload runs, or that the clip is full.</summary>
    private static SceneObject Notice(SceneObject parent, string key)
    {
        var plate = OverRounds(parent.Panel(Plates.Lit(Palette.Primary)).Named(key));
        plate.Text(TextStyle.Heading with { Size = 22 }, key).Fill(8, 4, 8, 4).Aligned(Alignment.Centre);
        return plate;
    }

    private static Label Rounds(SceneObject panel) =>
        panel.Text(TextStyle.Hud with { Size = 38 }).Sized(54, 52).At(Alignment.Left, 34).Aligned(Alignment.Right);

    private static SceneObject Mode(SceneObject screen, string icon, int place) =>
        screen.Icon(icon).Tinted(Palette.Danger).At(Alignment.TopRight, 96 + 40 * place, Margin + 8).Object.Hidden();

    private static Image Gauge(SceneObject vitals, string icon, Color color, float fromBottom, float height)
    {
        var bar = vitals.Bar(color, 232, height);
        bar.Holder.At(Alignment.BottomLeft, 42, fromBottom).Icon(icon, 22).At(Alignment.Left, -30);
        return bar;
    }

    /// <summary>The widest that a message's line grows, in units: the HUD is never narrower than 1280 of them.</summary>
    private const float MessageWidth = 1100f;

    /// <summary>
    /// The rules choose the text's colour, black as often as white, so it stands on a band that carries both. A long line,
    /// as some languages write a mission's orders, is set smaller rather than run off the screen.
    /// </summary>
    private static Label Message(SceneObject screen, float fromTop, Color color)
    {
        var text = screen
            .ClearOfMarks("Message", Alignment.Top, new(0, fromTop), MessageAway)
            .Shape(Plates.Leaning)
            .Tinted(color)
            .Sized(320, 40)
            .Named("Message")
            .Object.AsRow(0f, 28f)
            .Snug()
            .At(Alignment.Top)
            .Text(TextStyle.Heading with { Size = 26, Shadow = default })
            .Snug();
        (text.MaxWidth, text.MinFontSize) = (MessageWidth, 18f);
        return text;
    }

    /// <summary>
    /// The central message says what became of the shot just fired, as a miss, and the player reads it with his eyes on his
    /// man: it keeps off the sights, and through the scope the middle of the glass round them, as off a soldier's mark, and so
    /// stands on the glass above them. While one of them lies under it, it stands below the sights, else beside them at their
    /// height, else in the corner under the objectives.
    /// </summary>
    private static void KeepOffTheSights(Label message)
    {
        var placing = message.Object.Parent!.Parent!.Require<KeepsClear>();
        placing.OffOwnContent = true;
        placing.Places =
        [
            (Alignment.Top, Ui.Inwards(Alignment.Top, 0f, MessageFromTop + MessageStep + MessageUnderSights)),
            (Alignment.Left, Ui.Inwards(Alignment.Left, Margin, 0f)),
            (Alignment.TopLeft, Ui.Inwards(Alignment.TopLeft, Margin, MessageFromTop)),
        ];
    }

    /// <summary>How far down from its home the central message stands to be clear below the sights, in units.</summary>
    private const float MessageUnderSights = 360f;

    private static SceneObject Badge(SceneObject streak, string icon, string key)
    {
        var badge = streak.Box(key).Fill();
        badge.Icon(icon, 44).Tinted(Palette.Primary).At(Alignment.Right);
        badge
            .Text(TextStyle.Heading with { Outline = Palette.Backdrop }, key)
            .Tinted(Palette.Primary)
            .Fill(0, 0, 52, 0)
            .Aligned(Alignment.Right);
        // It grows from its right end, by the screen's edge, so that its pop stays on screen.
        return badge.With(Sfx.KillReward.Source(0.6f)).PopsIn(fromScale: 1.5f, from: new(1f, 0.5f)).Hidden();
    }
}
