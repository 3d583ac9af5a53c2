/*
 * Moves the player's view from his own camera into the drone and dresses the drone's camera to
 * match. ActivarCamaraDrone swaps the enabled cameras, and OnFrame then calls UpdateView, which
 * stays false until the camera has docked, so aiming and flying wait for it. While the drone's
 * camera is off, it shadows the player's, which gives the move its starting point. MoveIntoDrone
 * then blends towards refposCam for two seconds and hands over to Dock, which switches on the
 * drone's effects.
 */
namespace Zeltrak.Game.Vehicles.Rides;

public sealed partial class dronPlayerController
{
    private const float CameraMoveTime = 2f;

    // For this share of its move the camera turns to the drone, and after it to the drone's own view.
    private const float ApproachShare = 0.7f;
    /// <summary>
    /// Multiplied by the move's share to give the turn's strength: at share 0.4 it is 1.5 * 0.4 =
    /// 0.6.
    /// </summary>
    private const float ApproachTurn = 1.5f;
    /// <summary>
    /// Multiplied by the share beyond ApproachShare, so this turn starts again from 0: at share 0.8
    /// it is 3 * 0.1 = 0.3.
    /// </summary>
    private const float DockingTurn = 3f;

    /// <summary>The drone's camera. It ends up at its parent's origin.</summary>
    public required Camera CameraPlayer;

    /// <summary>The camera's place on the drone.</summary>
    public required SceneObject refposCam;

    /// <summary>The camera has arrived there.</summary>
    public bool isCamInFinalPos;

    /// <summary>Where the camera's move began, in the world.</summary>
    public Vector3 localpos;

    // The camera's colour filter and its drone's-eye look.
    public Orvil_LookupFilter? lookupfiltercam;
    public required Orvil_DroneVision dronevision;

    /// <summary>
    /// Cleared by OnStart when the effect has no shader or graphics are low; Dock then leaves
    /// dronevision off.
    /// </summary>
    public bool dronshader_issupported = true;

    /// <summary>The enemies' materials, which stand out in the drone's view.</summary>
    public List<Material> enemieShader = [];

    private static Camera PlayerCamera => CameraPlayerLinks._instance.CamaraPlayerLocal_cam;

    private SceneObject Eye => CameraPlayer.Object;

    public void ActivarCamaraDrone()
    {
        Log.Warning("Activando Camara Dron!");
        SwitchView(PlayerCamera, CameraPlayer);
        UpdateLookupfilter();
    }

    public void DesactivarCamaraDrone()
    {
        Log.Warning("Desactivando Camara Dron!");
        SwitchView(CameraPlayer, PlayerCamera);
    }

    /// <summary>Gives the drone's camera the look of the player's.</summary>
    public void UpdateLookupfilter()
    {
        // The look is copied only when both cameras carry a filter, but the far plane below is
        // copied in either case.
        if (lookupfiltercam is { } own && PlayerCamera.Object.Get<Orvil_LookupFilter>() is { } played)
        {
            own.TakeLookOf(played);
            (own.DepthProfundidad, own.DepthFog, own.fogColor) = (played.DepthProfundidad, played.DepthFog, played.fogColor);
            (own.BlurProfundidad, own.bubblemultiplier) = (played.BlurProfundidad, played.bubblemultiplier);
        }
        CameraPlayer.Far = PlayerCamera.Far;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The list is filled once, from the enemies in the mission's maps at this moment. OfType
        // drops the nulls of soldiers without a skinned renderer.
        if (myscenecontroller.IfAlive() is { } mission)
            enemieShader = [.. EnemyRenderers(mission).OfType<Renderer>().Select(renderer => renderer.OwnMaterial).Distinct()];
        if (dronevision.shader is null || GraphicsLevel.Saved == GraphicsLevel.Low)
            dronshader_issupported = dronevision.Enabled = false;
    }

    protected override void OnDisable() => HighlightEnemies(false);

    private static IEnumerable<Renderer?> EnemyRenderers(SceneController mission) =>
        [
            .. mission.map_enemies.Select(soldier => soldier.Object.GetInChildren<SkinnedMeshRenderer>(includeInactive: true)),
            .. mission.map_mechs.SelectMany(mech => mech.CanonLeft_Renderers.Concat(mech.CanonRight_Renderers)),
        ];

    private static void SwitchView(Camera from, Camera to)
    {
        // Without a lens flare renderer in the scene, this assignment is skipped.
        Scene.Find<LensFlareRenderer>()?.Camera = to;
        (from.Enabled, to.Enabled) = (false, true);
    }

    private void HighlightEnemies(bool on)
    {
        foreach (var material in enemieShader)
            material.SetKeyword(EnemyController.DroneVisionKeyword, on);
    }

    /// <summary>Says whether the player sees through the drone.</summary>
    private bool UpdateView()
    {
        CameraPlayer.FieldOfView = PlayerCamera.FieldOfView;
        if (!CameraPlayer.Enabled)
        {
            // Overwritten each frame until the switch, so localpos holds the last place of the
            // player's camera when the move begins.
            Eye.SetPose(localpos = PlayerCamera.Object.Position, PlayerCamera.Object.Rotation);
            return false;
        }
        if (!isCamInFinalPos)
            MoveIntoDrone((actualtime += Time.Delta) / CameraMoveTime);
        return isCamInFinalPos;
    }

    private void MoveIntoDrone(float share)
    {
        if (share >= 1f)
        {
            Dock();
            return;
        }
        // Blends from the fixed start, not from the current position, so the share alone decides
        // how far along the camera is.
        Eye.Position = Vector3.Blend(localpos, refposCam.Position, share);
        // The direction is taken from the player's camera, because one from the moving eye would
        // shrink to nothing as it nears refposCam. The cap matters late in the approach, where 1.5
        // * 0.7 gives 1.05.
        var (facing, turn) =
            share <= ApproachShare
                ? (Quaternion.Look(refposCam.Position - PlayerCamera.Object.Position), ApproachTurn * share)
                : (refposCam.Rotation, DockingTurn * (share - ApproachShare));
        Eye.Rotation = Quaternion.Blend(Eye.Rotation, facing, Time.PerFrameBlend(MathF.Min(turn, 1f)));
    }

    /// <summary>
    /// Sets the local pose outright, since the last blend had a share below 1 and stopped short.
    /// Clearing actualtime ends its use as the move's timer.
    /// </summary>
    private void Dock()
    {
        (isCamInFinalPos, actualtime) = (true, 0f);
        (Eye.LocalPosition, Eye.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (dronshader_issupported)
            dronevision.Enabled = true;
        HighlightEnemies(true);
    }
}
