namespace Zeltrak.Content.Screens.Tutorials;

/// <summary>
/// The in-mission tutorial's overlay: a panel for each step, described for mouse and keyboard, and a second wording for
/// devices that fire by pressing harder.
/// </summary>
public static class MissionTutorial
{
    private const float BannerWidth = 640f;

    /// <summary>
    /// The hints stand along the top, right of centre where they keep clear of the objectives' column, and above the HUD's two
    /// message bands (112 and 160 units from the top), which can show during a step. That strip lies over the sky and the
    /// roofs, off the street where the soldiers the hints speak of stand, and high enough to clear the first fight's balconies
    /// as the raised view draws them in, so a hint stays there as the hero rises and ducks. A word of praise takes its hint's
    /// place and goes as soon as the next hint comes.
    /// </summary>
    private const float BannerRightOfCentre = 120f;
    private const float BannerHeight = 64f;
    private const float BannerFromTop = 12f;
    private const float PraiseWidth = 420f;
    private const float PraiseHeight = 56f;
    private const float PraiseFromTop = BannerFromTop + (BannerHeight - PraiseHeight) / 2f;
    private const float CardWidth = 240f;
    private const float CardHeight = 236f;
    private const float CardGap = 24f;
    private const float PraiseSeconds = 2.5f;

    /// <summary>
    /// Where the strip along the top is free, in units from the middle of the HUD, which is never narrower than 1280 of them:
    /// right of the objectives' column (24 in, 340 wide) and left of the mode signs beside the pause button.
    /// </summary>
    private const float StripFrom = -640f + 24f + 340f + 8f;
    private const float StripTo = 640f - 144f;

    /// <summary>Units from the top of the screen to just under the second message band.</summary>
    private const float BelowMessages = 212f;

    /// <summary>How long a hint takes to slide aside from a mark, in seconds: long enough for the eye to follow it.</summary>
    private const float MakingWay = 0.3f;

    /// <summary>
    /// Where a hint of this width that is read with the scope up makes way to while a marked soldier, high on a roof, would be
    /// under it: first to either end of the strip, then to its far left while the first lessons take the objectives away, and
    /// only where he stands under those too, down below the message bands.
    /// </summary>
    private static Vector2[] AsideFromMarks(float width) =>
        [
            new(StripFrom + width / 2f - BannerRightOfCentre, 0f),
            new(StripTo - width / 2f - BannerRightOfCentre, 0f),
            new(-640f + 24f + width / 2f - BannerRightOfCentre, 0f),
            new(0f, BelowMessages - BannerFromTop),
        ];

    /// <summary>Units from the bottom of the screen to a scoped hint that makes way to the glass's lower edge.</summary>
    private const float GlassEdgeFromBottom = 12f;

    /// <summary>Where the reminder of the keys stands, under the objectives, and how tall it is, in units.</summary>
    private const float ReminderFromTop = 124f;
    private const float ReminderHeight = 68f;

    /// <summary>
    /// How long a soldier's mark must lie under the keys reminder before it dims: one that a rise, a duck or a turn sweeps across
    /// it would otherwise leave it dim for the seconds that it waits to come back, with no soldier under it.
    /// </summary>
    private const float ReminderDimsAfter = 0.2f;

    /// <summary>The perks' pictures, by id from 1.</summary>
    private static readonly string[] PerkIcons = ["perk-health", "perk-damage", "perk-strike", "perk-time", "perk-grenade"];

    public static SceneObject Build()
    {
        var screen = Ui.Screen("CanvasUITut", SortOrders.Tutorial);
        var tutorial = new TutorialController
        {
            mastercanvas = screen.Group(),
            canvasscaler = screen.Get<CanvasScaler>(),
            perks_images = [.. PerkIcons.Select(Ui.IconSprite)],
        };
        Intro(screen, tutorial);
        Targeting(screen, tutorial);
        Shooting(screen, tutorial);
        PressurePractice(screen, tutorial);
        Scope(screen, tutorial);
        PerkCards(screen, tutorial);
        tutorial.tut6_obj = Banner(screen, "grenade", "TUT_GRENADE_INCOMING", Palette.Danger);
        tutorial.tut6B_obj = Praise(screen, "TUT_GRENADE_OK");
        tutorial.tut6_keyfirst = Notice(screen, "TUT_KEY_FIRST", Palette.Danger, "grenade", BannerWidth);
        // The lesson on changing cover draws this overlay by the screen's height, which leaves the strip along the top too
        // narrow for a hint at 4:3 between the objectives and the pause button; he stays down for it, so the hint stands under
        // the message bands, and makes way further down.
        tutorial.tut7_obj = Banner(screen, "move-left", "TUT_CHANGE_COVER", fromTop: BelowMessages, aside: CoverHintAside);
        tutorial.tut7_keyfirst = Notice(
            screen,
            "TUT_COVER_FIRST",
            Palette.Accent,
            "move-left",
            BannerWidth,
            BelowMessages + (BannerHeight - PraiseHeight) / 2f,
            CoverHintAside
        );
        var praises = screen.GetAllInChildren<HideAfter>(includeInactive: true).Select(praise => praise.Object).ToList();
        foreach (var hint in screen.GetAllInChildren<HideOnShow>(includeInactive: true))
            hint.targets = praises;
        return screen.With(tutorial);
    }

    private static void Intro(SceneObject screen, TutorialController tutorial)
    {
        var panel = screen.Box("Intro").Hidden().With(new FreeCursor());
        panel.Scrim();
        var window = panel.Window(640, 360);
        window.Header("TUT_INTRO_TITLE");
        var body = window.Column(2 * Ui.Gap).Fill(32, 72, 32, 96);
        var hands = body.Row().Sized(0, 72);
        tutorial.tu0A_ani_normal = hands.Icon("mouse", 64).Tinted(Palette.Accent).Object.Pulses();
        tutorial.tu0A_ani_3dTouch = hands.Icon("pointer", 64).Tinted(Palette.Accent).Object.Pulses().Hidden();
        body.Paragraph("TUT_INTRO");
        var next = window.PrimaryButton("CONTINUE").Sized(264, Ui.ButtonHeight).At(Alignment.Bottom, 0, 24);
        next.Does(tutorial.PressTut0A);
        tutorial.tut0A_obj = panel;
        tutorial.tut0_ok = [Praise(screen, "TUT_GOOD")];
    }

    private static void Targeting(SceneObject screen, TutorialController tutorial)
    {
        var hint = Banner(screen, "target", "TUT_AIM");
        var pressureHint = Banner(screen, "target", "TUT_AIM_PRESSURE");
        tutorial.tut1_objs = [hint];
        tutorial.tut1_hideonOK = [hint];
        tutorial.tut1_ok = [Praise(screen, "TUT_AIM_OK")];
        tutorial.tut1_objs_3dt = [pressureHint];
        tutorial.tut1_hideonOK_3dt = [pressureHint];
        tutorial.tut1_ok_3dt = [Praise(screen, "TUT_AIM_OK")];
        tutorial.tut1_aimfirst = Notice(screen, "TUT_AIM_FIRST", Palette.Primary, "target", BannerWidth);
        tutorial.tut1_waitshow = Notice(screen, "TUT_WAIT_SHOW", Palette.Primary, "target", BannerWidth);
    }

    private static void Shooting(SceneObject screen, TutorialController tutorial)
    {
        var hint = Banner(screen, "fire", "TUT_FIRE");
        var pressureHint = Banner(screen, "fire", "TUT_FIRE_PRESSURE");
        tutorial.tut2_objs = [hint];
        tutorial.tut2_hideonOK = [hint];
        tutorial.tut2_ok = [Praise(screen, "TUT_FIRE_OK")];
        tutorial.tut2_objs_3DTouch = [pressureHint];
        tutorial.tut2_hideonOK_3DTouch = [pressureHint];
        tutorial.tut2_ok_3DTouch = [Praise(screen, "TUT_FIRE_OK")];

        // It stays for the rest of the fight, so it keeps to the column of the objectives, over the street's near side: at the
        // top right, under the pause button, it hid the soldiers on the balconies and the watch tower of the first fight. A
        // soldier on a balcony at the left can still stand under it there; the player reads it where he read it last, so it
        // keeps its place and dims while he stands there, never going out: each rise and duck moves the soldier on and off it,
        // and a reminder that went and came with them would blink through the stage. It makes way for the cinema bars as the
        // objectives above it do.
        var reminderSpot = screen
            .Box("Reminder layer")
            .Fill()
            .With(new GivesWayToBars())
            .ClearOfMarks("Reminder", Alignment.TopLeft, new(24, ReminderFromTop), [], MakingWay);
        var reminderPlacing = reminderSpot.Require<KeepsClear>();
        (reminderPlacing.FadesForMarks, reminderPlacing.FadedOpacity, reminderPlacing.FadeAfter) = (
            true,
            Ui.DimmedForMarks,
            ReminderDimsAfter
        );
        var reminder = reminderSpot
            .Panel(Plates.Glass)
            .Named("Reminder")
            .Sized(340, ReminderHeight)
            .At(Alignment.TopLeft)
            .Hidden();
        var column = reminder.AsColumn(Ui.Gap / 2, Ui.Gap, Alignment.Left);
        var style = TextStyle.Number with { Size = 18f };
        column.IconText("mouse", style, "TUT_REMEMBER_FIRE");
        column.IconText("reload", style, "TUT_REMEMBER_RELOAD_KEY");
        tutorial.tut2_remember = reminder;
        tutorial.tut2_remember_canvas = reminder.Group();
    }

    private static void PressurePractice(SceneObject screen, TutorialController tutorial)
    {
        var panel = screen.Panel(Plates.Glass).Named("Press practice").Sized(560, 220).At(Alignment.Centre, 0, 80).Hidden();
        panel.Subheading("TUT_PRESS_HOLD").Sized(520, 56).At(Alignment.Top, 0, 16).Aligned(Alignment.Centre);
        var meter = panel.Bar(Palette.Accent, 400, 20);
        meter.Holder.At(Alignment.Centre, 0, 0);
        tutorial.touchfill_image = meter;
        tutorial.countdowntext = panel.Heading().Sized(400, 40).At(Alignment.Bottom, 0, 52).Aligned(Alignment.Centre);
        tutorial.fingerpressimage = panel.Icon("pointer", 48).At(Alignment.Bottom, -220, 16).Object.Pulses();
        tutorial.tut2_pre_ok = panel.Icon("check", 48).Tinted(Palette.Good).At(Alignment.Bottom, 220, 16).Object.Hidden();
        tutorial.tut2_pre_btnstart = panel.Overline("TUT_READY").Sized(200, 32).At(Alignment.Bottom, 0, 16).Object.Hidden();
        tutorial.tut2_PreTOUCHobj = panel;
    }

    private static void Scope(SceneObject screen, TutorialController tutorial)
    {
        var scope = Banner(screen, "mouse-right", "TUT_SCOPE");
        var scopePressure = Banner(screen, "aim", "TUT_SCOPE_PRESSURE");
        tutorial.tut3_objs = [scope];
        tutorial.tut3_hideonOK = [scope];
        tutorial.tut3_ok = [Praise(screen, "TUT_SCOPE_OK")];
        tutorial.tut3_objs_3DTouch = [scopePressure];
        tutorial.tut3_hideonOK_3DTouch = [scopePressure];
        tutorial.tut3_ok_3DTouch = [Praise(screen, "TUT_SCOPE_OK")];

        var kill = ScopedBanner(screen, "mouse-wheel", "TUT_SCOPE_KILL");
        var killPressure = ScopedBanner(screen, "fire", "TUT_SCOPE_KILL_PRESSURE");
        tutorial.tut4_objs = [kill];
        tutorial.tut4_hideonOK = [kill];
        tutorial.tut4_ok = [Praise(screen, "TUT_FIRE_OK")];
        tutorial.tut4_objs_3DTouch = [killPressure];
        tutorial.tut4_hideonOK_3DTouch = [killPressure];
        tutorial.tut4_ok_3DTouch = [Praise(screen, "TUT_FIRE_OK")];
    }

    private static void PerkCards(SceneObject screen, TutorialController tutorial)
    {
        var panel = screen.Box("Perk cards").Hidden().With(new FreeCursor());
        panel.Scrim();
        // Below the objectives box at the top left, which the scrim dims but does not hide.
        tutorial.tut5_title = panel.Title().Sized(1000, 56).At(Alignment.Top, 0, 128).Aligned(Alignment.Centre);
        var cards = panel.Box("Cards").Sized(3 * CardWidth + 2 * CardGap, CardHeight).At(Alignment.Centre, 0, 52);
        tutorial.tut5_step1 = panel
            .Paragraph("TUT_PERKS_USE")
            .Sized(880, 48)
            .At(Alignment.Bottom, 0, 244)
            .Aligned(Alignment.Centre);
        tutorial.tut5_step2 = panel
            .Paragraph("TUT_PERKS_SLOW")
            .Sized(880, 48)
            .At(Alignment.Bottom, 0, 196)
            .Aligned(Alignment.Centre);
        tutorial.tut5_step2.Object.Hidden();
        // Above the perk tray along the bottom, which the cards fly down to once it is pressed. It comes once the cards have
        // been read, ready to press: a dim button that would not answer for seconds looks broken.
        var start = panel.PrimaryButton("START").Sized(264, Ui.ButtonHeight).At(Alignment.Bottom, 0, 130);
        start.Does(tutorial.PressTut5);
        tutorial.btn_start = start.Object.Hidden();
        tutorial.tut5_objs = panel;
        tutorial.tut5_ok = Praise(screen, "TUT_PERKS_OK");

        var first = Card(cards, 0);
        var second = Card(cards, 1);
        var third = Card(cards, 2);
        (
            tutorial.perkcard1tr,
            tutorial.perkcardimage1,
            tutorial.perkcardfill1,
            tutorial.perkcardtitle1,
            tutorial.perkcarddescript1,
            tutorial.perkcardcount1
        ) = first;
        (
            tutorial.perkcard2tr,
            tutorial.perkcardimage2,
            tutorial.perkcardfill2,
            tutorial.perkcardtitle2,
            tutorial.perkcarddescript2,
            tutorial.perkcardcount2
        ) = second;
        (
            tutorial.perkcard3tr,
            tutorial.perkcardimage3,
            tutorial.perkcardfill3,
            tutorial.perkcardtitle3,
            tutorial.perkcarddescript3,
            tutorial.perkcardcount3
        ) = third;
        (tutorial.perkcard1Ref, tutorial.perkcard2Ref, tutorial.perkcard3Ref) = (
            Target(cards, 0),
            Target(cards, 1),
            Target(cards, 2)
        );
    }

    private static (SceneObject Card, Image Picture, Image Fill, Label Title, Label Description, Label Count) Card(
        SceneObject cards,
        int place
    )
    {
        var card = cards
            .Panel(Plates.Lit(Palette.Accent))
            .Named($"Card {place + 1}")
            .Sized(CardWidth, CardHeight)
            .At(Alignment.Left, place * (CardWidth + CardGap));
        card.Group();
        var picture = card.Icon("perks", 72).At(Alignment.Top, 0, 16);
        // The uses left, at the top right as on the card in the tray.
        var count = card.Text(TextStyle.Hud).Sized(48, 28).At(Alignment.TopRight, 12, 10).Aligned(Alignment.Right);
        var fill = card.Bar(Palette.Accent, 160, 10);
        fill.Holder.At(Alignment.Top, 0, 100);
        // Room for a long name on two lines, as Spanish has.
        var title = card.Subheading().Sized(CardWidth - 16, 48).At(Alignment.Top, 0, 112).Aligned(Alignment.Centre);
        // Wide enough that the longest description, the Russian, keeps to three lines at full size: the cards stand between
        // the title and the words under them, with no room to grow taller.
        var description = card.Caption().Sized(CardWidth - 16, 66).At(Alignment.Top, 0, 162).Aligned(Alignment.Centre);
        return (card, picture, fill, title, description, count);
    }

    /// <summary>Where a card flies to: below, over the cards of the HUD.</summary>
    private static SceneObject Target(SceneObject cards, int place) =>
        cards.Box($"Over card {place + 1}").Sized(0, 0).At(Alignment.Left, place * (CardWidth + CardGap)).Floating();

    private static SceneObject Banner(
        SceneObject screen,
        string icon,
        string key,
        Color? colour = null,
        float fromTop = BannerFromTop,
        Vector2[]? aside = null
    )
    {
        var banner = HintSpot(screen, key, fromTop, aside)
            .Panel(Plates.Lit(colour ?? Palette.Accent))
            .Named(key)
            .Sized(BannerWidth, BannerHeight)
            .At(Alignment.Top)
            .Hidden();
        var row = banner.AsRow(2 * Ui.Gap, 2 * Ui.Gap, Alignment.Left);
        row.Icon(icon, 40).Tinted(colour ?? Palette.Accent).Object.Pulses();
        // The whole height of the banner, so that a long hint takes a second line before it shrinks.
        row.Subheading(key).Sized(0f, BannerHeight - Ui.Gap).Grow();
        return banner.PopsIn().With(new HideOnShow());
    }

    /// <summary>
    /// Where a hint stands. The player reads it where it showed, and each rise and duck moves the soldiers on the roofs under
    /// it and off again: it keeps its place and dims while one stands under it, as the keys reminder does, so that he shows
    /// through and the hint does not jump along the top. Given places to make way to, it slides there instead.
    /// </summary>
    private static SceneObject HintSpot(SceneObject screen, string key, float fromTop, Vector2[]? aside)
    {
        var home = new Vector2(BannerRightOfCentre, fromTop);
        if (aside is not null)
            return screen.ClearOfMarks(key, Alignment.Top, home, aside, MakingWay);
        var spot = screen.ClearOfMarks(key, Alignment.Top, home, [], glide: 0f);
        var placing = spot.Require<KeepsClear>();
        (placing.FadesForMarks, placing.FadedOpacity, placing.FadeAfter) = (true, Ui.DimmedForMarks, ReminderDimsAfter);
        return spot;
    }

    /// <summary>
    /// A hint read with the scope up. Its glass fills the screen's height, so below the message bands the hint would stand
    /// in the middle of it, over the soldiers that the player looks for next: where a mark lies under the top strip, it makes
    /// way to the glass's lower edge instead, between the life bars and the scope's buttons.
    /// </summary>
    private static SceneObject ScopedBanner(SceneObject screen, string icon, string key)
    {
        var banner = Banner(screen, icon, key, aside: AsideFromMarks(BannerWidth)[..^1]);
        banner.Parent!.Require<KeepsClear>().Places.Add((Alignment.Bottom, new Vector2(0f, GlassEdgeFromBottom)));
        return banner;
    }

    private static SceneObject Praise(SceneObject screen, string key) => Notice(screen, key, Palette.Good, "check", PraiseWidth);

    /// <summary>Where the lesson on changing cover makes way to from a mark: down by its own height.</summary>
    private static readonly Vector2[] CoverHintAside = [new(0f, BannerHeight + 16f)];

    /// <summary>A short word in its hint's place, which goes by itself.</summary>
    private static SceneObject Notice(
        SceneObject screen,
        string key,
        Color colour,
        string icon,
        float width,
        float fromTop = PraiseFromTop,
        Vector2[]? aside = null
    )
    {
        var notice = HintSpot(screen, key, fromTop, aside)
            .Panel(Plates.Lit(colour))
            .Named(key)
            .Sized(width, PraiseHeight)
            .At(Alignment.Top)
            .Hidden();
        var row = notice.AsRow(Ui.Gap, 2 * Ui.Gap, Alignment.Centre);
        row.Icon(icon, 32).Tinted(colour);
        row.Subheading(key).Snug();
        return notice.PopsIn().With(new HideAfter { seconds = PraiseSeconds });
    }
}
