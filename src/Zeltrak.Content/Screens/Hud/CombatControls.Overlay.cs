namespace Zeltrak.Content.Screens.Hud;

// What is drawn over the fight. The markers and arrows lie far under the level, before a camera whose view is two units high.
public static partial class CombatControls
{
    /// <summary>The layer that only the markers' camera draws.</summary>
    public const int OverlayLayer = 5;

    private const float OverlayDepth = 2f;

    /// <summary>The reticle's width and height, in UI units.</summary>
    public const float ReticleSize = 36f;

    /// <summary>
    /// The hit mark's width and height, in UI units. Its strokes stand outside the reticle's ring, so that the ring and its dark
    /// shadow hide none of them when a hit lands on the centre.
    /// </summary>
    public const float HitMarkSize = 64f;

    // The arms kick out on every round, hit or miss, so they are thin and faint: the red cross of a hit is the only bright mark.
    private static readonly Plate ArmLook = new()
    {
        From = Palette.Quiet.WithAlpha(0.6f),
        To = Palette.Quiet.WithAlpha(0.6f),
        Edge = Palette.Backdrop.WithAlpha(0.5f),
    };

    // Drawn in the order made: the ring's shadow, the ring, the arms, and over them all the marks of where a round landed.
    private static void Reticle(SceneObject screen)
    {
        var centre = screen.Box("Reticle").Sized(0, 0);
        var shadow = centre.Art("hud/reticle-shadow").Sized(ReticleSize, ReticleSize);
        var point = centre.Art("hud/reticle").Sized(ReticleSize, ReticleSize);
        var (up, down, left, right) = (Arm(3, 12), Arm(3, 12), Arm(12, 3), Arm(12, 3));
        var impact = centre.Shape().Sized(4, 4);
        centre.Add(
            new MirillaController
            {
                mirillaShadow = shadow,
                mirillaDefaultPoint = point,
                mirillaPoint = impact,
                mirillasku = impact.Object.Art("hud/hit").Sized(HitMarkSize, HitMarkSize),
                mirillaUp = up,
                mirillaDown = down,
                mirillaLeft = left,
                mirillaRight = right,
                minOffset = 26f,
            }
        );

        Image Arm(float width, float height) => centre.Shape(ArmLook).Sized(width, height);
    }

    private static Camera Markers()
    {
        var view = new SceneObject("CameraUI") { Position = new(0, -500, 0) };
        var targets = new SceneObject("Targets", view) { LocalPosition = new(0, 0, OverlayDepth) };
        var marker = targets.AddChild("Marker");
        var bracket = Picture(marker, "marker", new(0.13f));
        bracket.LocalEuler = new(90, 0, 0);
        marker.Add(new ScreenMark { Picture = bracket.Require<SpriteRenderer>() });
        targets.Add(new TargettingScreen { Targetting_template = marker });

        // The view is two units high about its middle, and the point is in the middle across. The lines stand near enough to it
        // that one pointing down keeps clear of the screen's lower edge.
        var pivot = new Vector3(0f, 2f * DamageLines.Pivot.Y - 1f, OverlayDepth);
        var threats = new SceneObject("Threats", view) { LocalPosition = pivot };
        var line = threats.AddChild("Line");
        Picture(line, "threat", new(0.39f, 0.13f)).LocalPosition = new(0, -0.2f, 0);
        threats.Add(new DamageLines { damageline_template = line });

        return view.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 1f,
                Far = 10f,
                Depth = 50,
                Background = CameraBackground.Keep,
                Mask = LayerMask.Of(OverlayLayer),
            }
        );
    }

    /// <summary>They stand on a ring around the hero, which is tilted so that forward is up the screen.</summary>
    private static MovementHUD CoverArrows(SceneObject badges, Camera view, GameControlsUI controls, Image zoom)
    {
        var ring = new SceneObject("Cover arrows", view.Object)
        {
            LocalPosition = new(0, -0.4f, OverlayDepth),
            LocalEuler = new(-10, 0, 0),
        }.Hidden();
        var arrows = ring.Add(
            new MovementHUD
            {
                Radius = 1.1f,
                RadiusInScope = 1.25f,
                HudCamera = view,
                KeepOff = [controls.btn_disparar_image, controls.btn_reload_image, controls.btn_apuntar_image, zoom],
                Ref = new SceneObject("Cover axes"),
                RefOnCover = true,
                Fwd = Arrow(Button3DSpawnMove.SpawnDirection.FWD),
                Back = Arrow(Button3DSpawnMove.SpawnDirection.BACK),
                Left = Arrow(Button3DSpawnMove.SpawnDirection.LEFT),
                Right = Arrow(Button3DSpawnMove.SpawnDirection.RIGHT),
            }
        );
        Badge(arrows.Fwd, CombatInput.ForwardKey, controls.btn_moveFwd);
        Badge(arrows.Back, CombatInput.BackKey, controls.btn_moveBack);
        Badge(arrows.Left, CombatInput.LeftKey, controls.btn_moveLeft);
        Badge(arrows.Right, CombatInput.RightKey, controls.btn_moveRight);
        return arrows;

        Button3DSpawnMove Arrow(Button3DSpawnMove.SpawnDirection direction) =>
            new SceneObject($"{direction}", ring) { Layer = OverlayLayer }
                .With(new SphereCollider { Radius = 0.1f, IsTrigger = true })
                .Add(new Button3DSpawnMove { Direction = direction });

        void Badge(Button3DSpawnMove arrow, Key key, Button urgent)
        {
            // A soldier's bracket steps off it as off the fight's buttons: the arrow and its key inside a bracket read as one.
            var badge = badges.Box($"Arrow {key}").Sized(40, 40).With(new MarksStepOff());
            badge.KeyHint($"{key}").At(Alignment.Bottom, 0, -24);
            badge.Add(
                new CoverArrowBadge
                {
                    Arrows = arrows,
                    Arrow = arrow,
                    Urgent = urgent.Object,
                    Chevron = badge.Art("hud/chevron").Tinted(Palette.Accent).Sized(40, 40).Object,
                    Look = MissionHud.Faded(badge),
                }
            );
        }
    }

    private static SceneObject Picture(SceneObject parent, string name, Vector2 size) =>
        new SceneObject(name, parent) { Layer = OverlayLayer }.With(
            new SpriteRenderer
            {
                Sprite = AssetStore.Load<Sprite>($"art/hud/{name}"),
                Size = size,
                Color = Palette.Danger,
            }
        );
}
