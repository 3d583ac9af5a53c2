namespace Zeltrak.Content.Screens.Cards;

/// <summary>
/// "GarrovarPrefabs/CanvasUIDetailPersonaje": a character or weapon on its own lit turntable, with its name, class, level, the
/// skills that its card changes or the weapon's figures, and the buttons to select it and to go on.
/// </summary>
public static class CharacterDetail
{
    /// <summary>Far from any other stage, so that its camera sees its own alone.</summary>
    private static readonly Vector3 Away = new(300f, 0f, 0f);

    private const float PanelWidth = 440f;

    /// <summary>A weapon shown alone rides low over its pedestal, as large as the stage frames a hero.</summary>
    private const float WeaponTop = 0.5f;
    private const float WeaponScale = 0.75f;

    /// <summary>The share of the screen, from the left, in which a drag spins the turntable: the stage, not the info panel.</summary>
    private const float SpinShare = 0.6f;

    /// <summary>About the view's shape at 1280 x 720 under the top bar: a squarer view keeps the width it has at this shape.</summary>
    private const float ShapeKept = 1.9f;

    public static SceneObject Build()
    {
        var root = new SceneObject("CanvasUIDetailPersonaje");
        var world = root.AddChild("World", Away);
        var stage = MenuStage.Build(world, new(0.95f, 1f, -3f), new(0.95f, 0.78f, 0f), 40f);
        var turntable = stage.Stand.Parent!;
        turntable.LocalEuler = new(0f, 4f, 0f);
        // A drag across the stage, left of the info panel, spins the turntable, which runs on a little after the release.
        turntable.Add(
            new RotateOnTouch
            {
                porcentageTouchXMin = SpinShare,
                speed = 0.5f,
                speedInercia = 2f,
            }
        );
        // The stand is left of the view's middle, beside the info panel; on a squarer screen the view keeps its width, so that
        // the stand and what it shows stay whole rather than slide off the left edge.
        stage.Camera.NarrowestAspect = ShapeKept;
        stage.Camera.Enabled = false;
        var screen = Ui.Screen("Detail", SortOrders.Popup + 20, root);
        // Below the top bar, which stays in view whole, its tabs' labels too; the stage's camera draws into this rectangle, which
        // takes the presses meant for the scene under it (a drag still spins the turntable, which reads the mouse itself).
        screen
            .Box("View")
            .Fill(0f, TopBarTemplate.BandHeight, 0f, 0f)
            .With(new Image { Color = Color.Clear })
            .Add(new CameraSlot { Camera = stage.Camera });
        var detail = new CanvasUINuevoPersonaje
        {
            EnableUpperUIOnDestroy = true,
            refPosCharacter = stage.Stand,
            refPosWeapon = MenuStage.WeaponStand(stage, WeaponTop, WeaponScale),
            bulletrandomtemplate = Bullet(stage.Stand.AddChild("Bullets", new(0f, 1.2f, 0f))),
            typemissions_icon = [],
        };
        Panel(screen, detail);
        root.Add(detail);
        return root;
    }

    // The panel stacks what the shown hero or weapon has and is as tall as that: a starting hero's lines and weapon, with no
    // skill changes, stand right over the buttons rather than over an empty box.
    private static void Panel(SceneObject screen, CanvasUINuevoPersonaje detail)
    {
        const float Inner = PanelWidth - 48f;
        var panel = screen.Panel().Sized(PanelWidth, 600f).At(Alignment.TopRight, 32f, 88f).Named("Info");
        panel.Add(
            new StackLayout
            {
                Vertical = true,
                FitsHeight = true,
                Alignment = Alignment.Top,
                Spacing = 2 * Ui.Gap,
                Padding = new Padding(24f, 20f),
            }
        );
        detail.canvasui_info = panel.Group();
        detail.canvasui_intro = screen.Group();
        panel.CloseButton().Does(detail.PressBackButton);
        var head = panel.Box("Name").Sized(Inner, 52f);
        detail.name_text = head.Title().Fill().Aligned(Alignment.Left);
        detail.name_image = head.Art().Fill().Hidden();
        var kind = panel.Row(Ui.Gap, Alignment.Left).Sized(Inner, 30f);
        detail.typemissions_icon = CardWidgets.ClassIcons(kind, 28f);
        detail.combatstyle_text = kind.Overline().Tinted(Palette.Accent).Snug();
        kind.Spacer();
        kind.Overline("LEVEL").Snug();
        detail.actualranktext = kind.Number().Tinted(Palette.Primary).Snug();
        detail.levelcombatvalue_text = panel.Caption().Sized(1f, 1f).Hidden();
        // A character's lines, the weapon in his hands, then the skills that his card changes.
        var about = panel.Box("About").Sized(Inner, 138f);
        detail.description_text = about.Body().Sized(Inner, 96f).At(Alignment.TopLeft).Aligned(Alignment.TopLeft);
        detail.description_text.Tinted(Palette.Quiet).FitsHeight = false;
        var held = about.Row(Ui.Gap, Alignment.Left).Sized(Inner, 30f).At(Alignment.TopLeft, 0f, 108f);
        held.Overline("WEAPON").Snug();
        held.Spacer();
        detail.weapon_text = held.Overline().Tinted(Palette.Accent).Snug();
        detail.WeaponStats = CardWidgets.WeaponStats(panel, Inner);
        // Room for three lines of skill changes, more than any hero's card makes; the perks' row stays hidden on this screen.
        var skills = panel.Box("Skills").Sized(Inner, 132f);
        var row = CardWidgets.SkillLine(skills, Inner);
        row.Object.At(Alignment.TopLeft);
        detail.skilltemplate = row.Object;
        var perks = skills.Row(Ui.Gap, Alignment.Left).Sized(Inner, 40f).At(Alignment.BottomLeft).Named("Perks");
        detail.perkAvailable_template = perks.Art().Sized(40f, 40f);
        // What unlocks a hero or weapon still locked, right over the buttons.
        detail.unlock_text = panel.Caption().Tinted(Palette.Primary).Sized(Inner, 72f).Aligned(Alignment.Left).Hidden();
        var buttons = panel.Row(2 * Ui.Gap).Sized(Inner, 56f);
        var select = buttons.SecondaryButton("SELECT", "check").Does(detail.SelectThis);
        detail.btn_select_obj = select.Object;
        // Its usual face is the state before the choice; once chosen, it turns green and reads SELECTED.
        detail.select_no_obj = select.Dress;
        detail.select_yes_obj = select.Object.StateFace(ButtonLook.Good, "SELECTED", "check").Hidden();
        detail.btn_continue = buttons.PrimaryButton("CONTINUE", "play").Does(detail.CloseThisWindow).Object;
    }

    /// <summary>A spent brass casing that tumbles past the hero.</summary>
    private static SceneObject Bullet(SceneObject parent)
    {
        var casing = Modeller.MeshOf(m =>
        {
            m.Lathe(
                Paint.Metal(0xC8963C),
                Vector3.Zero,
                10,
                (0.012f, 0),
                (0.012f, 0.05f),
                (0.01f, 0.056f),
                (0.006f, 0.07f),
                (0, 0.075f)
            );
        });
        var bullet = parent.AddChild("Bullet");
        bullet.Add(new MeshRenderer { Mesh = casing });
        bullet.Add(new RotateIt { Speed = 220f });
        bullet.Layer = MenuStage.Layer;
        bullet.Active = false;
        return bullet;
    }
}
