namespace Zeltrak.Content.Screens.Hud;

/// <summary>Everything on the screen during a fight. It keeps to the edges, and leaves the middle to the reticle.</summary>
public static partial class MissionHud
{
    private const float Margin = 24f;
    private const float RowHeight = 30f;

    public static InGameHUD Build()
    {
        var screen = Ui.Screen("HUD", SortOrders.Hud);
        var bands = screen.Box("Bands").Fill();
        bands.Shape().Tinted(Color.Black).Along(Alignment.Top, 64);
        bands.Shape().Tinted(Color.Black).Along(Alignment.Bottom, 64);
        var allyHurt = screen.Shape(Plates.Frame(Palette.Primary)).Fill().Object;

        var (objectives, timePlaces) = Objectives(screen);
        var clock = objectives.Object.Box("Countdown").Sized(90, RowHeight);
        var vitals = screen.Box("Vitals").Sized(300, 56).At(Alignment.BottomLeft, Margin, Margin);
        var rounds = screen.Box("Rounds").Sized(150, 56).At(Alignment.BottomRight, 216, Margin);
        rounds.Icon("ammo", 30).At(Alignment.Left);
        var reload = screen.Ring(Palette.Primary, 72).Object;
        var upper = Message(screen, 96, Plates.Solid);
        var central = Message(screen, 150, Plates.Solid);
        var assault = Message(screen, 204, Plates.Glass);
        var streak = screen.Box("Streak").Sized(260, 48).At(Alignment.Right, Margin, 90);
        var title = bands.Text(TextStyle.Title).Sized(800, 110).At(Alignment.BottomLeft, 48, 84).Aligned(Alignment.BottomLeft);
        var upgrades = screen.Box("Upgrades").Sized(280, 36).At(Alignment.TopRight, Margin, 96).Hidden();
        var perks = screen.Box("Perks").Fill();
        var (alarms, grenades) = (Pointers(screen, "alert"), Pointers(screen, "grenade"));
        var progress = screen.Bar(Palette.Primary, 360, 18).FilledTo(0);
        progress.Holder.At(Alignment.Top, 0, Margin);
        var timeAttack = screen.Shape(Plates.Solid).Sized(120, 36).At(Alignment.Top, 0, 56).Hidden();
        var match = screen.Box("Match").Sized(720, 64).At(Alignment.Top, 0, Margin).Hidden();
        var (buttons, pause) = CombatControls.Build(screen, perks);

        return screen.Add(
            new InGameHUD
            {
                franja_downCanvasGroup = Faded(bands),
                damageApoyoCanvasGroup = Faded(allyHurt),
                ObjetivesPanel = objectives,
                ObjetivesPanelCanvasGroup = objectives.Objetives_Canvas,
                PanelTiempoCanvasGroup = Faded(clock),
                TimeText = clock.Text(TextStyle.Hud).Tinted(Palette.Primary).Fill(),
                time_tr = clock,
                time_ref_tr = timePlaces,
                PanelLifeCanvasGroup = vitals.Group(),
                life_slider = Gauge(vitals, "heart", Palette.Good, Alignment.BottomLeft, 24),
                cover_slider = Gauge(vitals, "cover", Palette.Accent, Alignment.TopLeft, 14),
                bulletsCounterCanvasGroup = Faded(rounds),
                txt_bulletsRemain = Rounds(rounds),
                txt_bulletsRemain_ForceTouch = Rounds(rounds),
                txt_bulletsRemainT = rounds.Text(TextStyle.Hud).Tinted(Palette.Quiet).Sized(44, 40).At(Alignment.BottomRight),
                panelReloadingCanvas = Faded(reload.Parent!.At(Alignment.Centre)),
                imagebgreloadingCanvas = reload.Require<Image>(),
                ControlsUICanvasGroup = buttons,
                PanelbtnpauseCanvasGroup = pause,
                PanelArrowMasterCanvasGroup = screen.Box("Arrows").Group(),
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
                HardModeObj = Mode(screen, "skull", 0),
                GodModeObj = Mode(screen, "shield", 1),
                RecordObj = Mode(screen, "video", 2),
                ProgresoPanelCanvasGroup = Faded(progress.Holder),
                ProgresoFillImage = progress,
                ProgresoText = progress.Holder.Text(TextStyle.Hud).Sized(70, 28).At(Alignment.Left, -76),
                TournamentProgress = Crowns(progress.Holder),
                TimeAttackObj = timeAttack.Object,
                TimeAttackBG = timeAttack,
                txt_TimeAttack = timeAttack.Object.Text(TextStyle.Hud).Fill().Aligned(Alignment.Centre),
                MatchMaking_Obj = match,
                MatchMaking_Name1 = Corner(match, Alignment.TopLeft),
                MatchMaking_Name2 = Corner(match, Alignment.TopRight),
                MatchMaking_Points1 = Corner(match, Alignment.BottomLeft),
                MatchMaking_Points2 = Corner(match, Alignment.BottomRight),
            }
        );
    }

    internal static UiGroup Faded(SceneObject panel)
    {
        var group = panel.Group();
        (group.Alpha, group.BlocksPointer) = (0f, false);
        return group;
    }

    private static Label Corner(SceneObject panel, Alignment place) =>
        panel.Text(TextStyle.Hud).Sized(160, 30).At(place).Aligned(place);

    private static Label Rounds(SceneObject panel) =>
        panel.Text(TextStyle.Hud with { Size = 44 }).Sized(70, 56).At(Alignment.Left, 30).Aligned(Alignment.Right);

    private static SceneObject Mode(SceneObject screen, string icon, int place) =>
        screen.Icon(icon).Tinted(Palette.Danger).At(Alignment.TopRight, 96 + 40 * place, Margin + 8).Object.Hidden();

    private static Image Gauge(SceneObject vitals, string icon, Color color, Alignment place, float height)
    {
        var bar = vitals.Bar(color, 260, height);
        bar.Holder.At(place, 36).Icon(icon, 26).At(Alignment.Left, -34);
        return bar;
    }

    private static Label Message(SceneObject screen, float fromTop, Plate plate) =>
        screen
            .Shape(plate)
            .Sized(420, 44)
            .At(Alignment.Top, 0, fromTop)
            .Object.Text(TextStyle.Heading with { Shadow = default })
            .Fill()
            .Aligned(Alignment.Centre);

    private static SceneObject Badge(SceneObject streak, string icon, string key)
    {
        var badge = streak.Box(key).Fill();
        badge.Icon(icon, 44).Tinted(Palette.Primary).At(Alignment.Right);
        badge
            .Text(TextStyle.Heading with { Outline = Palette.Backdrop }, key)
            .Tinted(Palette.Primary)
            .Fill(0, 0, 52, 0)
            .Aligned(Alignment.Right);
        return badge.Hidden();
    }
}
