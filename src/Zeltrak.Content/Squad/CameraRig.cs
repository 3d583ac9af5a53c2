namespace Zeltrak.Content.Squad;

/// <summary>The cameras of a fight.</summary>
public static class CameraRig
{
    /// <summary>How far the fight's camera sees, in metres; the far-range camera under it draws what lies beyond.</summary>
    public const float SightDistance = 600f;
    private const int InsetWidth = 384;
    private const int InsetHeight = 216;
    private const int DeathViewWidth = 288;
    private const int DeathViewHeight = 162;
    private const float DeathViewSeconds = 0.6f;
    private const float DeathViewMargin = 24f;

    /// <summary>
    /// How far the death view rises into its place as it fades in, in units. The headshot's badge stands just under that place
    /// as the view comes, and a view that slid up the whole way from below passed under the badge, which stood over its picture.
    /// </summary>
    private const float DeathViewRise = 12f;

    /// <summary>From the hero's feet to the point that the view turns about. Camera flights are laid at this height.</summary>
    public static readonly Vector3 Pivot = new(0f, 1.15f, 0f);

    /// <summary>What the cameras keep out of: the level itself, but neither loose props nor unseen backstops.</summary>
    public static readonly LayerMask Walls = Masks.Scenery & ~LayerMask.Of(CombatLayers.Props, CombatLayers.NoImpactEffect);

    /// <summary>
    /// What the hero's camera keeps out of: all that shows, props too. It hangs behind him, where the covers of the fight
    /// before stand, and looking up lowers it to their height.
    /// </summary>
    public static readonly LayerMask Solids = Masks.Scenery & ~LayerMask.Of(CombatLayers.NoImpactEffect);

    /// <summary>At a high cover the view waits where he will step out, or he would step into it.</summary>
    public static Vector3 PivotAt(bool isHighCover) => Pivot with { X = isHighCover ? ArmedClips.StepOutDistance : 0f };

    public static CameraPlayerLinks Build()
    {
        var root = new SceneObject("1_CameraPlayerRoot");
        var camera = Filtered("CameraPlayer", root);
        camera.Object.Tag = Camera.MainTag;
        var links = new CameraPlayerLinks
        {
            CamaraPlayerRoot = root,
            CamaraPlayerLocal = camera.Object,
            CamaraPlayerLocal_cam = camera,
        };
        SniperScope.FitTo(links);
        FarRange(camera);
        return root.Add(links);
    }

    /// <summary>
    /// The camera under the fight's that draws from where the cover's view ends out to the far distance; it follows the fight
    /// camera's place, field of view and switch, and the fight camera draws over it.
    /// </summary>
    private static void FarRange(Camera fight) =>
        new SceneObject("CameraPlayerFar", fight.Object)
            .With(new Camera { Depth = fight.Depth - 1f })
            .Add(new SecondCameraClip { firstCamera = fight });

    /// <summary>
    /// The lens flares' drawing, on a camera over the fight's that draws only them, after the fight's screen filter, so that
    /// the filter's blur and grade leave them clean. It keeps to the fight camera's field of view, place on the screen and
    /// switch. A place with no flare goes without, and saves the camera's pass.
    /// </summary>
    public static void Glare(Camera fight)
    {
        new SceneObject("Flares") { Layer = CombatLayers.Flares }.Add(new LensFlareRenderer());
        var glare = new SceneObject("Glare", fight.Object).Add(
            new Camera
            {
                Background = CameraBackground.Keep,
                Mask = LayerMask.Of(CombatLayers.Flares),
                Depth = 0.5f,
                Far = SightDistance,
            }
        );
        glare.Object.Add(new FlareOverCam { CameraToSync = fight });
    }

    /// <summary>The views that slide in during a camera flight or a soldier's death: 0 from the left, 1 from the right.</summary>
    public static List<SplitCamController?> Insets()
    {
        var screen = Ui.Screen("Insets", SortOrders.Backdrop);
        return [Inset(screen, Alignment.Left, -1f), Inset(screen, Alignment.Right, 1f)];
    }

    /// <summary>
    /// The view that rises into its place below the pause button when a soldier falls at a cover that has a death camera, and
    /// sinks away again, fading in and out along its way; it keeps out of the final shot. Each such camera draws into its
    /// picture. It slides whole, frame and all, over the screen under its place: dropping in from above, it came through the
    /// pause button's row and showed as a box cut short at the top.
    /// </summary>
    public static DeathView DeathView()
    {
        var screen = Ui.Screen("Death view", SortOrders.Backdrop);
        var group = screen.Group();
        group.BlocksPointer = false;
        screen.Add(new QuietInFinalShot { Group = group });
        var slot = screen
            .AddChild("Slot")
            .Sized(DeathViewWidth + 16, DeathViewHeight + 16)
            .At(Alignment.TopRight, DeathViewMargin, 108);
        // A soldier still shooting from the top right must not stand behind a picture of one who fell: the view makes way
        // along the top, and comes back once he has gone from under its place for a rise and a duck.
        slot.Add(
            new KeepsClear
            {
                OfMarks = true,
                OverContent = true,
                Margin = 4f,
                Glide = 0.25f,
                BackHomeAfter = Ui.MarkGoneFor,
                Places =
                [
                    .. new[] { 1, 2 }.Select(steps =>
                        (Alignment.TopRight, Ui.Inwards(Alignment.TopRight, DeathViewMargin + steps * (DeathViewWidth + 32), 108))
                    ),
                ],
            }
        );
        slot.Add(
            new OffTheGlass
            {
                FullSize = new(DeathViewWidth + 16, DeathViewHeight + 16),
                EdgeMargin = DeathViewMargin,
                GlassShare = SniperScope.GlassShare,
                Group = slot.Group(),
            }
        );
        var frame = slot.Panel().Named("Death view").Fill().Hidden();
        var picture = new RenderTexture(DeathViewWidth, DeathViewHeight);
        frame.Box("View").Fill(8, 8, 8, 8).Add(new Image { Texture = picture, BlocksPointer = false });
        // A lit edge round the picture, so that it reads as a view of the fight and not as a patch of the screen gone wrong.
        frame.Shape(Plates.Frame(Palette.Primary)).Fill(4f).BlocksPointer = false;
        var panel = frame.Add(
            new CanvasCAnimator
            {
                myrect = frame.Rect,
                _movimiento = CanvasCAnimator.TipoMovement.fromDownToDown,
                UprightLength = DeathViewRise,
                // Neither way overshoots its ends: past its place it would rise into the pause button.
                _tipoEaseIn = CanvasCAnimator.TipoEase.easeOutCubic,
                _tipoEaseOut = CanvasCAnimator.TipoEase.linear,
                countertimeTotal = DeathViewSeconds,
            }
        );
        frame.Add(
            new FadesOffItsPlace
            {
                Slide = panel,
                Group = frame.Group(),
                Distance = DeathViewRise,
            }
        );
        return new(panel, picture);
    }

    /// <summary>
    /// A camera that watches a cover from a point on the hero's side of it, for the death view: while shown it draws every
    /// frame, and on low graphics one frame in two.
    /// </summary>
    public static DeathCam DeathCamera(SceneObject cover, Vector3 eye, DeathView view)
    {
        var eyepoint = new SceneObject("Death camera", cover) { Position = eye };
        eyepoint.LookAt(cover.Position + Vector3.Up * 0.4f);
        var camera = eyepoint.Add(OnTheFight());
        (camera.Target, camera.FieldOfView) = (view.Picture, 38f);
        eyepoint.Add(new CameraPreRenderTexture());
        eyepoint.Add(new ShownAtRate { Feed = camera });
        return cover.AddChild("Death view").Add(new DeathCam { DeathCamera = camera, SplitCanvas = view.Panel });
    }

    /// <summary>A camera on the fight, with the mission's screen filter.</summary>
    public static Camera Filtered(string name, SceneObject parent) =>
        new SceneObject(name, parent)
            .With(new Orvil_LookupFilter { lookupTexture = ColorLookup.Neutral, Grey_amount = 0 })
            .Add(OnTheFight());

    private static Camera OnTheFight() =>
        new()
        {
            Far = SightDistance,
            Mask = ~LayerMask.Of(CombatControls.OverlayLayer, CombatLayers.Scope, CombatLayers.EndPoses),
        };

    private static SplitCamController Inset(SceneObject screen, Alignment side, float outwards)
    {
        var camera = new SceneObject($"{side} inset camera") { Active = false }.Add(OnTheFight());
        (camera.Target, camera.FieldOfView) = (new RenderTexture(InsetWidth, InsetHeight), 35f);
        camera.Object.Add(new CameraPreRenderTexture());
        var frame = screen.Panel().Named($"{side} inset").Sized(InsetWidth + 16, InsetHeight + 16).At(side, 24).Hidden();
        frame.Box("View").Fill(8, 8, 8, 8).Add(new Image { Texture = camera.Target, BlocksPointer = false });
        return frame.Add(
            new SplitCamController
            {
                CameraObjLinked = camera.Object,
                AnimationPosInitial = Vector3.Right * (outwards * (InsetWidth + 48)),
                _tipoEasePositionIn = EaseFunction.tipoEase.easeOutSine,
                _tipoEasePositionOut = EaseFunction.tipoEase.easeOutSine,
            }
        );
    }
}

/// <summary>The death view's sliding panel, and the picture that the death cameras draw into.</summary>
public sealed record DeathView(CanvasCAnimator Panel, RenderTexture Picture);
