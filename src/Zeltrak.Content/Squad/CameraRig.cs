namespace Zeltrak.Content.Squad;

/// <summary>The cameras of a fight.</summary>
public static class CameraRig
{
    private const float SightDistance = 600f;
    private const int InsetWidth = 384;
    private const int InsetHeight = 216;

    /// <summary>From the hero's feet to the point that the view turns about. Camera flights are laid at this height.</summary>
    public static readonly Vector3 Pivot = new(0f, 1.15f, 0f);

    /// <summary>What the cameras keep out of: the level itself, but neither loose props nor unseen backstops.</summary>
    public static readonly LayerMask Walls = Masks.Scenery & ~LayerMask.Of(CombatLayers.Props, CombatLayers.NoImpactEffect);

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
        return root.Add(links);
    }

    /// <summary>The views that slide in during a camera flight or a soldier's death: 0 from the left, 1 from the right.</summary>
    public static List<SplitCamController?> Insets()
    {
        var screen = Ui.Screen("Insets", SortOrders.Backdrop);
        return [Inset(screen, Alignment.Left, -1f), Inset(screen, Alignment.Right, 1f)];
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
