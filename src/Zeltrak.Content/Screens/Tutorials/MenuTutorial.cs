namespace Zeltrak.Content.Screens.Tutorials;

/// <summary>
/// The menu tutorial's overlay: prompts on the reward screen, a highlight and an arrow over the skills menu, arrows on the
/// main menu and the campaign map, and a word on a perk card won.
/// </summary>
public static class MenuTutorial
{
    private const int SkillColumns = 5;
    private const int SkillSlots = 10;
    private const float SkillsHintTextHeight = 56f;
    private const float BannerWidth = 760f;
    private const float BannerHeight = 72f;
    private const float BannerIcon = 40f;

    private const float MapBannerWidth = 620f;

    /// <summary>The map's banner's height and its lift off the screen's foot, in units: it keeps within the band under the strip.</summary>
    private const float MapBannerHeight = MapScreen.BandUnderStrip - 2f * MapBannerLift;

    private const float MapBannerLift = 4f;

    /// <summary>The width of a tag over a mission of the map, in units.</summary>
    private const float MarkerWidth = 200f;

    private const float PraiseSeconds = 2.5f;
    private const float FrameWidth = SkillsMenu.TileWidth + 12f;
    private const float FrameHeight = SkillsMenu.TileHeight + 12f;

    public static SceneObject Build()
    {
        var screen = Ui.Screen("CanvasUITutMenus", SortOrders.Tutorial);
        var tutorial = new TutorialMenusController { mastercanvas = screen.Group() };
        tutorial.mastercanvas.BlocksPointer = false;
        Rewards(screen, tutorial);
        Skills(screen, tutorial);
        MainMenu(screen, tutorial);
        Map(screen, tutorial);
        Perk(screen, tutorial);
        return screen.With(tutorial);
    }

    private static void Rewards(SceneObject screen, TutorialMenusController tutorial)
    {
        var (prompt, choose) = Banner(screen, "gift", low: true);
        tutorial.tut0_obj = prompt;
        tutorial.textoelige = choose;
        tutorial.tut0_ok = Praise(screen, "TUT_GOOD");
        tutorial.tut0_animationOut = screen.Box("Prompt out").Sized(0f, 0f).Hidden().With(new HideOnShow { targets = [prompt] });

        var (upgrade, improve) = Banner(screen, "upgrade", low: true);
        tutorial.tut1_obj = upgrade;
        tutorial.textomejorar = improve;
    }

    private static void Skills(SceneObject screen, TutorialMenusController tutorial)
    {
        // The top bar is hidden during this step, which leaves its band free.
        var panel = screen
            .Panel(Plates.Lit(Palette.Accent))
            .Named("Skills hint")
            .Sized(1184f, 72f)
            .At(Alignment.Top, 0f, 4f)
            .Hidden();
        var row = panel.AsRow(2 * Ui.Gap, Ui.Gap, Alignment.Left);
        row.Icon("skills", 40f).Tinted(Palette.Accent);
        // Two lines: the hint and the skill that it points at.
        tutorial.tut2_maintex = row.Body().Grow();
        tutorial.tut2_maintex.Rect.Height = SkillsHintTextHeight;
        tutorial.tut2_obj = panel.PopsIn();

        var slots = screen.Box("Skill slots").Fill();
        for (var slot = 0; slot < SkillSlots; slot++)
            tutorial.refposMask.Add(
                slots.Box($"Slot {slot + 1}").Sized(FrameWidth, FrameHeight).At(Alignment.Top, SlotX(slot), SlotTop(slot))
            );
        var mask = slots
            .Shape(Plates.Frame(Palette.Primary) with { GlowSize = 14f })
            .Sized(SkillsMenu.TileWidth + 12f, SkillsMenu.TileHeight + 12f)
            .At(Alignment.Top, SlotX(0), SlotTop(0));
        mask.BlocksPointer = false;
        var frame = mask.Object.Named("Highlight");
        tutorial.refMask = frame.Hidden();

        // Across the frame's lower edge: above it, it would cover the screen's heading.
        var title = frame.Panel(Plates.Lit(Palette.Primary)).Named("Pick").Sized(220f, 36f).At(Alignment.Bottom, 0f, -18f);
        title.Overline("TUT_SKILL_PICK").Fill().Aligned(Alignment.Centre);
        tutorial.tut2_title_obj = title.Hidden();
        var arrow = frame.Box("Upgrade arrow").Sized(200f, 80f).At(Alignment.Bottom, 0f, -84f);
        arrow
            .Icon("up", 40f)
            .Tinted(Palette.Primary)
            .At(Alignment.Top)
            .Object.Pulses()
            .With(new LessonPointer { Towards = Alignment.Top });
        arrow.Overline("TUT_SKILL_UPGRADE").Sized(200f, 32f).At(Alignment.Bottom).Aligned(Alignment.Centre);
        tutorial.tut3_obj_arrow = arrow.Hidden();

        var done = screen.Box("Upgraded").Hidden().With(new FreeCursor());
        done.Scrim();
        var window = done.Window(560f, 280f).At(Alignment.Centre);
        window.Header("TUT_SKILL_DONE_TITLE");
        window.Paragraph("TUT_SKILL_DONE").Fill(32f, 80f, 32f, 96f);
        window.PrimaryButton("OK").Sized(240f, Ui.ButtonHeight).At(Alignment.Bottom, 0f, 24f).Does(tutorial.CloseTutorial_tut4B);
        tutorial.tut4B_obj = done;

        var back = screen
            .Panel(Plates.Lit(Palette.Accent))
            .Named("Back hint")
            .Sized(420f, 56f)
            .At(Alignment.TopLeft, 96f, 72f)
            .Hidden();
        var backRow = back.AsRow(Ui.Gap, 2 * Ui.Gap, Alignment.Left);
        backRow.Icon("back", 28f).Tinted(Palette.Accent);
        backRow.Subheading("TUT_SKILL_BACK").Grow();
        tutorial.tut4C_obj = back.PopsIn().With(new HideAfter { seconds = 6f });
    }

    private static void MainMenu(SceneObject screen, TutorialMenusController tutorial)
    {
        var callout = screen.Box("Play hint").Sized(0f, 0f).At(Alignment.Centre).Hidden();
        // The callout stands at the middle of the menu's tiles; the pointer stands left of the play button below them, on the
        // camp, since above the button it would cover the tournament's panel. How far below the tiles the button stands
        // follows the screen's height, so the pointer keeps itself level with the button.
        var pointer = callout
            .Box("Pointer")
            .Sized(272f, 44f)
            .At(Alignment.Centre, -420f, -203f)
            .With(new LessonPointer { TargetName = "HUB_PLAY", Keeps = true });
        pointer
            .Panel(Plates.Lit(Palette.Primary))
            .Sized(220f, 44f)
            .At(Alignment.Left)
            .Overline("TUT_PRESS_PLAY")
            .Fill()
            .Aligned(Alignment.Centre);
        pointer.Icon("right", 44f).Tinted(Palette.Primary).At(Alignment.Right).Object.Pulses();
        tutorial.tut4D_obj = callout.With(OnTop());
    }

    private static void Map(SceneObject screen, TutorialMenusController tutorial)
    {
        // The arrow and the marks show with the banner, and are then moved onto the map's missions.
        // They stand on the map, under a briefing opened from it.
        var hints = screen.Box("Map hints").Hidden().With(OnTop(SortOrders.ScreenHints));
        // The banner stands in the band under the strip, where the mode buttons stand: over the strip, the cards of the
        // chapters behind the open one would pass under it as the map is turned. The mode buttons keep to the right of it.
        var (banner, _) = Banner(hints, "campaign", "TUT_PICK_MISSION", height: MapBannerHeight);
        banner.Sized(MapBannerWidth, MapBannerHeight).At(Alignment.Bottom, 0f, MapBannerLift).Active = true;
        tutorial.tut4E_obj = hints;

        var arrow = hints.Box("Mission arrow").Sized(0f, 0f).At(Alignment.Centre);
        arrow
            .Icon("down", 48f)
            .Tinted(Palette.Primary)
            .At(Alignment.Centre, 0f, 100f)
            .Object.Pulses()
            .With(new LessonPointer { Towards = Alignment.Bottom });
        tutorial.tut4E_obj_arrow = arrow.With(OnTop(SortOrders.ScreenHints));
        tutorial.tut4E_obj_newcha = Marker(hints, "characters", "TUT_NEW_CHARACTER");
        tutorial.tut4E_obj_finalboss = Marker(hints, "skull", "FINAL BOSS");
    }

    private static void Perk(SceneObject screen, TutorialMenusController tutorial)
    {
        var root = screen.Box("Perk won").Hidden().With(new FreeCursor());
        root.Scrim();
        var window = root.Window(600f, 300f).At(Alignment.Centre);
        window.Header("TUT_PERK_TITLE");
        var row = window.Row(2 * Ui.Gap, Alignment.Top).Fill(32f, 80f, 32f, 96f);
        row.Icon("perks", 64f).Tinted(Palette.Accent);
        tutorial.tut5_description = row.Paragraph().Grow();
        window.PrimaryButton("OK").Sized(240f, Ui.ButtonHeight).At(Alignment.Bottom, 0f, 24f).Does(tutorial.CloseTutorial);
        tutorial.tut5_obj = root;
    }

    private static float SlotX(int slot) => (slot % SkillColumns - (SkillColumns - 1) / 2f) * (SkillsMenu.TileWidth + 2 * Ui.Gap);

    // The skills menu lays its grid out 144 from the top, with rows 2 * Gap apart; the frame stands 6 proud of the tile.
    private static float SlotTop(int slot) =>
        SkillsMenu.TilesTop + slot / SkillColumns * (SkillsMenu.TileHeight + 2 * Ui.Gap) - 6f;

    /// <summary>
    /// A hint across the screen: under the cards on the reward screen, under the top bar elsewhere. A slim one, for a band
    /// narrower than the common banner, keeps a narrower margin round its icon and line.
    /// </summary>
    private static (SceneObject Banner, Label Text) Banner(
        SceneObject screen,
        string icon,
        string key = "",
        bool low = false,
        float height = BannerHeight
    )
    {
        var banner = screen
            .Panel(Plates.Lit(Palette.Primary))
            .Named($"{icon} hint")
            .Sized(BannerWidth, height)
            .At(low ? Alignment.Bottom : Alignment.Top, 0f, low ? 120f : 88f)
            .Hidden();
        var padding = height < BannerHeight ? Ui.Gap : 2 * Ui.Gap;
        var row = banner.AsRow(2 * Ui.Gap, padding, Alignment.Left);
        row.Icon(icon, float.Min(BannerIcon, height - 2f * padding)).Tinted(Palette.Primary).Object.Pulses();
        var text = row.Subheading(key).Grow();
        // A notice keeps its berth, so as not to read as the lesson's next line.
        return (banner.PopsIn().With(new LessonHint()), text);
    }

    private static SceneObject Marker(SceneObject screen, string icon, string key)
    {
        var marker = screen.Box(key).Sized(0f, 0f).At(Alignment.Centre);
        // High enough above its mission, and to the left, to stay clear of the next one's tile; it ends where its mission's
        // tile ends, so that it stands whole where the tile does at the map's right edge, as the chapter's last mission. The
        // map rests nowhere that cuts it, as where its mission begins at the left edge.
        var tag = marker
            .Panel(Plates.Lit(Palette.Danger))
            .Sized(MarkerWidth, 36f)
            .At(Alignment.Centre, (MissionButton.Size - MarkerWidth) / 2f, 96f)
            .With(new StripOverhang());
        var row = tag.AsRow(Ui.Gap, Ui.Gap, Alignment.Centre);
        row.Icon(icon, 24f).Tinted(Palette.Text);
        row.Overline(key).Snug();
        return marker.With(OnTop(SortOrders.ScreenHints));
    }

    /// <summary>These are moved into the menus' own screens, where they must still draw above the menu.</summary>
    private static Canvas OnTop(int order = SortOrders.Tutorial) => new() { SortOrder = order, TakesPointer = false };

    private static SceneObject Praise(SceneObject screen, string key)
    {
        var praise = screen.Panel(Plates.Lit(Palette.Good)).Named(key).Sized(420f, 56f).At(Alignment.Bottom, 0f, 120f).Hidden();
        var row = praise.AsRow(Ui.Gap, 2 * Ui.Gap, Alignment.Centre);
        row.Icon("check", 32f).Tinted(Palette.Good);
        row.Subheading(key).Snug();
        return praise.PopsIn().With(new HideAfter { seconds = PraiseSeconds });
    }
}
