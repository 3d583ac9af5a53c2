using PlayerClass = Zeltrak.Game.Combat.Weapons.modeplayer.mode_player;

namespace Zeltrak.Content.Screens.Cards;

/// <summary>
/// "Characters": every character and weapon in two endless carousels, the shown one on a lit turntable that the player turns and
/// zooms, its skills, perks and figures, and the four team slots.
/// </summary>
public static class EquipmentScene
{
    public const float TileWidth = 132f;
    public const float TileHeight = 150f;
    private const float CarouselHeight = 168f;

    /// <summary>How far the strip's tiles keep from its ends: past the arrows (16 in, 48 wide) and two gaps more.</summary>
    private const float ViewInset = 16f + 48f + 2 * Ui.Gap;
    private const float InfoWidth = 388f;
    private const float ShownWidth = 420f;
    private const float TeamWidth = 240f;
    private const float ShownHeight = 310f;

    /// <summary>
    /// The room that the tabs leave under the bar, in units, where the answer to a press on one of the bar's shut tabs stands
    /// under that tab: a line's notice (56 high), the margin that it keeps from the bar's edge and from the tabs, and a step
    /// of its places. It holds the tags that hang from the bar's tabs.
    /// </summary>
    private const float AnswerRoom = 56f + 3 * Ui.Gap;

    // The tabs begin under that room, and the stage under them.
    private const float TabsTop = TopBarTemplate.BandHeight + AnswerRoom;
    private const float ShownTop = TabsTop + 56f;
    private const float BadgeSize = 36f;
    private const int LevelStars = 5;
    private const float WeaponShownScale = 1.8f;
    private const float WeaponTop = 0.46f;

    // The camera stands far and high enough that a hero's helmet clears the tabs over the stage at every width, 4:3 to 21:9,
    // and his feet stand on the turntable over the buttons under it.
    public static readonly Vector3 Eye = new(0.25f, 1.2f, -3.58f);
    public static readonly Vector3 Target = new(0.3f, 1.09f, 0f);

    /// <summary>
    /// What the first visit would otherwise draw as it comes up, for home to draw while it stands: the faces of every hero,
    /// which the strip, the team's slots and the locked tiles show, and which would otherwise come in blank and fill a moment
    /// later. The screen opens on the heroes.
    /// </summary>
    public static IEnumerable<Action> HeroFaces() =>
        LoadCartas.mycharacters.characterslist.Select(character =>
            (Action)(() => PicturesAhead.Take(character.image_face_delayed))
        );

    /// <summary>The same for the weapons' view, which the screen's second tab opens.</summary>
    public static IEnumerable<Action> WeaponFaces() =>
        LoadCartas.myweapons.weaponslist.Select(weapon => (Action)(() => PicturesAhead.Take(weapon.image_face_delayed)));

    public static void Build()
    {
        MenuScene.Standard(painted: false);
        var stage = MenuStage.Build(new SceneObject("Stage"), Eye, Target);
        stage.Stand.Parent!.LocalEuler = new(0f, 40f, 0f);
        // A weapon shown alone rides over a pedestal where the camera looks, larger than in a hand, so that it fills the stage as
        // a hero does.
        var weaponStand = MenuStage.WeaponStand(stage, WeaponTop, WeaponShownScale);
        var screen = Ui.Screen("Equipment");
        // The hero or the weapon on the turntable, under the tabs: the save notices keep off it, even in the pose mode.
        screen.Box("Shown").Sized(ShownWidth, ShownHeight).At(Alignment.Top, 0f, ShownTop).With(new ContentArea());
        var root = screen.AddChild("Menu").Fill();
        var scene = new SceneEquipmentController
        {
            CameraPlayer = stage.Camera.Object,
            CameraPlayerCam = stage.Camera,
            baseplayerRef = stage.Root.Find("Stage"),
            baseplayer_submachine_Ref = stage.Stand,
            baseweapon_Ref = weaponStand,
            particlesBasePlayer = stage.Effects,
            particlesUI = screen.Glow(Palette.Accent.WithAlpha(0.2f), 900f).Object,
        };
        // What the pose mode hides besides the info panel and the carousel: the tabs, the team and the buttons.
        var extras = root.Box("Extras");
        scene.MainButtons = extras;
        Tabs(extras, scene);
        InfoPanel(root, scene);
        TeamPanel(extras, scene);
        Carousels(root, scene);
        Actions(extras, root, scene);
        scene.PhotocallControl = PoseControls.Build(screen, scene);
        scene.PhotocallControl.ShowHidePanels = scene.btn_showhidepanel;
        screen.Add(
            new Gestures
            {
                FingerMoved = scene.OnFingerMove,
                Pinched = scene.OnPinch,
                Swiped = scene.OnSwipe,
                AvoidsUi = true,
            }
        );
        screen.Add(scene);
    }

    private static void Tabs(SceneObject root, SceneEquipmentController scene)
    {
        var tabs = root.Row(Ui.Gap).Sized(440f, 48f).At(Alignment.Top, 0f, TabsTop).Named("Tabs");
        scene.mainbutton_characters_selected = Tab(tabs, "CHARACTERS", "characters", scene.OpenCharacters);
        scene.mainbutton_weapons_selected = Tab(tabs, "WEAPONS", "aim", scene.OpenWeapons);
    }

    private static SceneObject Tab(SceneObject tabs, string key, string icon, Action open)
    {
        var button = tabs.TextButton(ButtonLook.Secondary, key, icon).Does(open);
        button.Object.Sized(216f, 48f);
        return button.Dress.Shape(Plates.Frame(Palette.Primary)).Hidden().Named("Selected").Object;
    }

    private static void InfoPanel(SceneObject root, SceneEquipmentController scene)
    {
        // The panel stacks its parts and is as tall as what the view shows: the hero's perks and roster, or the weapon's figures
        // right under its lines.
        var panel = root.Panel().Sized(InfoWidth, 400f).At(Alignment.TopLeft, 24f, 80f).Named("Info");
        panel.Add(
            new StackLayout
            {
                Vertical = true,
                FitsHeight = true,
                Alignment = Alignment.Top,
                Spacing = Ui.Gap / 2f,
                Padding = new Padding(24f, 12f),
            }
        );
        scene.panelCharacters = panel;
        var head = panel.AddChild("Head").Sized(InfoWidth - 48f, 84f);
        scene.name_selected = head.Title().Sized(InfoWidth - 48f, 52f).At(Alignment.TopLeft).Aligned(Alignment.Left);
        scene.name_image_selected = head.Art().Sized(InfoWidth - 48f, 52f).At(Alignment.TopLeft).Hidden();
        var kind = head.Row(Ui.Gap, Alignment.Left).Sized(InfoWidth - 48f, 28f).At(Alignment.BottomLeft);
        scene.icon_type_selected = CardWidgets.ClassIcons(kind, 26f);
        scene.type_selected = kind.Overline().Tinted(Palette.Accent).Snug();
        var stars = head.Stars(LevelStars, 20f);
        stars[0].Object.Parent!.Parent!.At(Alignment.BottomRight);
        var level = panel.Add(new uicharacterstarslevel { starsOK = [.. stars.Select(star => star.Object)] });
        panel.Add(new ShownLevel { Equipment = scene, Stars = level });
        scene.description_selected = panel.Body().Sized(InfoWidth - 48f, 64f).Aligned(Alignment.TopLeft);
        scene.description_selected.Tinted(Palette.Quiet).FitsHeight = false;
        // The perks and the squad's roster belong to the characters' view; the skill bars follow them, and move up
        // into their place in the weapons' view.
        var lower = panel.Column(Ui.Gap / 2f, Alignment.Top).Sized(InfoWidth - 48f, 220f).Snug();
        var view = lower.AddChild("Hero").Sized(InfoWidth - 48f, 36f + Ui.Gap + BadgeSize);
        scene.PerksPanel = view;
        var perks = view.Row(Ui.Gap, Alignment.Left).Sized(InfoWidth - 48f, 36f).At(Alignment.TopLeft).Named("Perks");
        perks.Overline("PERKS").Snug();
        scene.perks_availables_seleted =
        [
            .. LoadCartas.myperks.perkslist.OrderBy(perk => perk.id).Select(perk => PerkMark(perks, perk)),
        ];
        Roster(view, scene);
        scene.panelskill_selected = CardWidgets.SkillPanel(lower, InfoWidth - 48f, 2);
        scene.panelskill_selected.simboloencasocero = "-";
        scene.WeaponStatsPanel = CardWidgets.WeaponStats(lower, InfoWidth - 48f);
        // Effects flash and go, so that the next change plays them again.
        scene.fx_changeline_selected = panel
            .Shape(Plates.Frame(Palette.Accent))
            .Object.Floating()
            .PopsIn()
            .Named("Changed")
            .Hidden();
        scene.fx_changeline_selected.Add(new HideAfter { seconds = 0.6f });
    }

    /// <summary>The whole squad at a glance, a round face for each hero, locked ones behind a padlock; a press shows that hero.</summary>
    private static void Roster(SceneObject view, SceneEquipmentController scene)
    {
        var row = view.Row(6f, Alignment.Left).Sized(InfoWidth - 48f, BadgeSize).At(Alignment.BottomLeft);
        row.Named("Roster");
        foreach (var (index, hero) in LoadCartas.mycharacters.characterslist.Index())
        {
            var badge = row.BlankButton(ButtonLook.Bare).Sized(BadgeSize, BadgeSize).Named("Roster " + hero.name);
            var face = badge.Dress.Art(fit: ImageFit.Cover).Fill(3f);
            face.Sprite = MenuPictures.SpriteOf(hero.image_face_delayed, (int)BadgeSize, (int)BadgeSize);
            var ring = badge.Dress.Art("ring").Tinted(Palette.Accent).Fill().Object;
            var chosen = badge.Dress.Art("ring").Tinted(Palette.Primary).Fill().Object.Hidden();
            var locked = badge.Dress.Shape().Tinted(Color.Black.WithAlpha(0.6f)).Fill(3f).Object;
            locked.Icon("lock", 18f).Tinted(Palette.Text);
            var mini = badge.Object.Add(
                new btn_Equipo_miniselect
                {
                    EquipmentController = scene,
                    indexListCharacter = index,
                    characterdata = hero,
                    circle_bg = ring,
                    circle_select = chosen,
                    circle_locked = locked,
                }
            );
            badge.Does(mini.SelectThisCharacter).Does(() => scene.PressCharacterScroll(hero));
        }
    }

    private static SceneObject PerkMark(SceneObject row, DataPerk perk)
    {
        var mark = row.Shape(Plates.Well).Sized(36f, 36f).Named("Perk " + perk.id).Object;
        mark.Icon(PerkIcons.Of(perk), 28f).Tinted(Palette.Primary);
        return mark.Hidden();
    }

    private static void TeamPanel(SceneObject root, SceneEquipmentController scene)
    {
        // Wide enough that the longest class name ("TIREUR D'ÉLITE") stands beside the face at its full size.
        var panel = root.Panel().Sized(TeamWidth, 392f).At(Alignment.TopRight, 24f, 80f).Named("Team");
        // Called the squad, apart from the bar's TEAM tab: that tab opens the squad's skills and stays shut until mission 4.
        panel.Header("SQUAD");
        var slots = panel.Column(Ui.Gap).Fill(16f, 64f, 16f, 16f);
        // A press on a slot shows that class's team member, the character in the characters' view and the weapon in the other.
        Image Slot(PlayerClass playerClass, string classKey, string icon, out SceneObject effect)
        {
            var button = slots.BlankButton(ButtonLook.Well).Sized(TeamWidth - 32f, 70f).Named(classKey);
            button.Does(() => scene.ShowTeamMember(playerClass));
            var slot = button.Dress;
            var face = slot.Art(fit: ImageFit.Cover).Sized(60f, 60f).At(Alignment.Left, 6f);
            slot.Icon(icon, 22f).Tinted(Palette.Accent).At(Alignment.TopRight, 8f, 8f);
            slot.Overline(classKey).Sized(TeamWidth - 112f, 22f).At(Alignment.BottomRight, 8f, 8f).Aligned(Alignment.Right);
            effect = slot.Shape(Plates.Frame(Palette.Good)).Object.PopsIn().Hidden();
            effect.Add(new HideAfter { seconds = 1.2f });
            return face;
        }
        scene.image_selected_assault = Slot(PlayerClass.submachinegun, "ASSAULT", "class-assault", out var assault);
        scene.image_selected_sniper = Slot(PlayerClass.sniper, "SNIPER", "class-sniper", out var sniper);
        scene.image_selected_bazooka = Slot(PlayerClass.bazooka, "DEMOLITION", "class-bazooka", out var bazooka);
        scene.image_selected_hacker = Slot(PlayerClass.hacker, "HACKER", "class-hacker", out var hacker);
        (scene.effectfx_team_assault, scene.effectfx_team_sniper) = (assault, sniper);
        (scene.effectfx_team_bazooka, scene.effectfx_team_hacker) = (bazooka, hacker);
        var level = root.Panel().Sized(TeamWidth, 56f).At(Alignment.TopRight, 24f, 480f).Named("Combat level");
        scene.panelCombatLevel = level;
        level.Overline("COMBAT LEVEL").Sized(120f, 24f).At(Alignment.Left, 12f);
        scene.levelCombattext = level.Number().Sized(64f, 32f).At(Alignment.Right, 12f).Aligned(Alignment.Right);
    }

    private static void Carousels(SceneObject root, SceneEquipmentController scene)
    {
        var characters = Carousel(root, "Character carousel", scene.PressDragCharacterPrevious, scene.PressDragCharacterNext);
        var weapons = Carousel(root, "Weapon carousel", scene.PressDragWeaponPrevious, scene.PressDragWeaponNext);
        foreach (var panel in new[] { characters.Panel, weapons.Panel })
            panel.Add(new WheelTurns { Turned = scene.WheelCarousel });
        (scene.panelSliderCharacters, scene.panelSliderWeapons) = (characters.Panel, weapons.Panel);
        (scene.slidercharacterselectortr, scene.sliderweaponselectortr) = (characters.Container, weapons.Container);
        scene.btn_characterselector_template = EquipmentTiles.Character(characters.Frame).Object;
        scene.btn_weaponselector_template = EquipmentTiles.Weapon(weapons.Frame).Object;
        foreach (var template in new[] { scene.btn_characterselector_template, scene.btn_weaponselector_template })
            template.At(Alignment.Left);
        characters.Panel.Active = weapons.Panel.Active = false;
    }

    /// <summary>
    /// A strip whose tiles count from its left edge. The tile template lies in a frame of the same shape beside the tiles'
    /// container, which holds nothing but the tiles.
    /// </summary>
    private static (SceneObject Panel, SceneObject Frame, SceneObject Container) Carousel(
        SceneObject root,
        string name,
        Action previous,
        Action next
    )
    {
        var panel = root.Panel(Plates.Band).Along(Alignment.Bottom, CarouselHeight).Named(name);
        // The view keeps a clear gap short of the arrows and is as wide as whole tiles, so that a strip at rest cuts none.
        var view = panel
            .Box("View")
            .Fill(ViewInset, 8f, ViewInset, 8f)
            .With(new UiMask())
            .With(
                new WholeItems
                {
                    Pitch = SceneEquipmentController.TileSpacing,
                    Gap = SceneEquipmentController.TileSpacing - TileWidth,
                    Inset = ViewInset,
                }
            );
        // The reference point stands left of the view by as much as the centring leaves the shown tile right of it, so that
        // an opened view shows that tile whole at its left edge.
        var reference = new Vector2(-SceneEquipmentController.CentredAt, 0f);
        SceneObject FromLeft(string box) =>
            view.Box(box).Rect.Anchor(Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), reference, Vector2.Zero).Object;
        var (frame, container) = (FromLeft("Template"), FromLeft("Tiles"));
        // The arrows are named for the strip, which hides them while its view shows every tile.
        panel.IconButton("left", 48f).At(Alignment.Left, 16f).Named(SceneEquipmentController.PreviousArrow).Does(previous);
        panel.IconButton("right", 48f).At(Alignment.Right, 16f).Named(SceneEquipmentController.NextArrow).Does(next);
        return (panel, frame, container);
    }

    private static void Details(SceneObject carousel, Action show)
    {
        var details = carousel.SecondaryButton("DETAILS", "info").Does(show);
        details.Object.Sized(176f, 56f).At(Alignment.TopLeft, 24f + 232f + Ui.Gap, -68f);
    }

    /// <summary>A character who joins the team dances on the turntable.</summary>
    private static void Celebrate(SceneEquipmentController scene)
    {
        if (scene.modeOpen == SceneEquipmentController.CharactersView)
            scene.myanimcharacter_actual_menu?.Victory();
    }

    private static void ShowWeaponCard(SceneEquipmentController scene)
    {
        if (scene.actual_weapon is { } weapon)
            scene.ShowInfoCard(weapon);
    }

    private static void Actions(SceneObject extras, SceneObject root, SceneEquipmentController scene)
    {
        var above = CarouselHeight + 12f;
        var actions = extras.Row(Ui.Gap).Sized(440f, 56f).At(Alignment.Bottom, 0f, above).Named("Actions");
        scene.btn_select_this_character = actions
            .PrimaryButton("SELECT", "check")
            .Does(scene.PressSelectCharacterOrWeapon)
            .Does(() => Celebrate(scene))
            .Object;
        scene.btn_select_this_weapon = actions
            .SecondaryButton("EQUIP WEAPON", "aim")
            .Does(scene.PressSelectWeapon)
            .Object.Hidden();
        // Each view's details ride on its carousel, which the other view and the pose mode hide: the 3D screen of the
        // character, or the card of the weapon.
        Details(scene.panelSliderCharacters!, scene.showdetail3D_assault);
        Details(scene.panelSliderWeapons!, () => ShowWeaponCard(scene));
        var market = extras
            .SecondaryButton("HUB_CRATES", "market")
            .Does(scene.Press_GotoBlackMarket)
            .Object.At(Alignment.BottomRight, 24f, above);
        scene.btn_market = market;
        // The market opens with a later mission: till then the way to it looks locked, as the hub's tile does.
        market.Add(new WayLock { Scene = MenuScenes.Market, Locked = WayLock.Look(market, 20f, -6f).Locked });
        var toggle = root.SecondaryButton("HIDE ALL PANELS", "eye").Does(scene.ShowHidePanels);
        toggle.Object.Sized(232f, 56f).At(Alignment.BottomLeft, 24f, above);
        scene.btn_showhidepanel = toggle.Object;
        scene.btn_showhidepaneltext = toggle.Caption;
    }
}
