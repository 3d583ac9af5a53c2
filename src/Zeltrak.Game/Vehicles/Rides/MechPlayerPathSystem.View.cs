namespace Zeltrak.Game.Vehicles.Rides;

public sealed partial class MechPlayerPathSystem
{
    // The mech as seen from outside, and its animator.
    public required SceneObject mechexternal_obj;
    public required Animator mechexternal_animator;

    /// <summary>The cabin as seen from inside.</summary>
    public required SceneObject mechinternal_obj;

    /// <summary>Flies into the cabin before play.</summary>
    public required Camera CameraIntro;

    /// <summary>Draws the cabin over the player's view.</summary>
    public required Camera CameraCabinaOnly;

    // The two ends of the intro camera's flight.
    public required SceneObject initialTransPoint;
    public required SceneObject finalTransPoint;

    // How far it has moved and turned (0 to 1), over the share of its time.
    public Curve aniCamPosCurve = Curve.Linear((0f, 0f), (1f, 1f));
    public Curve aniCamRotCurve = Curve.Linear((0f, 0f), (1f, 1f));

    // The flight's clock and its length, in seconds.
    public float counterTimeCamera;
    public float TimeLengthCamera = 1f;

    // How far it has come, and how far it must come for the view to enter the cabin.
    public float temp_percentage_cam;
    public float PorcentageToChangeCamera = 0.9f;

    /// <summary>The cabin's look, switched on when the view enters it.</summary>
    public required Orvil_MechVision mylookupfilter;

    // The mask and the colour of that look on the player's camera.
    public Texture? shaderMask;
    public Color shaderColor = Color.White;

    public Orvil_MechVision? shaderinCam;
    public Shader? shaderdistortion;

    private static SceneObject? PlayerEye => CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal;

    /// <summary>Takes the view from outside into the cabin, and then hands it to the player.</summary>
    public IEnumerator checkStarting()
    {
        CameraIntro.Enabled = CameraCabinaOnly.Enabled = true;
        ShowCabin(false);
        while (temp_percentage_cam < PorcentageToChangeCamera && !IsPlaying)
            yield return null;
        mylookupfilter.Enabled = true;
        ShowCabin(true);
        while (!IsPlaying)
            yield return null;

        if (myscenecontroller.myplayercontrol.IfAlive() is { } player)
        {
            player.forceNoDamageOnAimTop();
            player.show_message_duckandcover = player.affectpisadas = false;
        }
        if (PlayerEye is { } eye)
        {
            CameraCabinaOnly.Object.SetParent(eye);
            (CameraCabinaOnly.Object.LocalPosition, CameraCabinaOnly.Object.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
        CameraIntro.Object.Active = false;
    }

    private void PrepareView()
    {
        CameraIntro.Object.SetPose(initialTransPoint.Position, initialTransPoint.Rotation);
        shaderinCam = PlayerEye?.Add(new Orvil_MechVision { Mask = shaderMask, visionColor = shaderColor });
        mylookupfilter.Enabled = false;
    }

    private void FlyIntroCamera()
    {
        counterTimeCamera += Time.Delta;
        var share = counterTimeCamera / TimeLengthCamera;
        temp_percentage_cam = aniCamPosCurve.Evaluate(share);
        CameraIntro.Object.SetPose(
            Vector3.Blend(initialTransPoint.Position, finalTransPoint.Position, temp_percentage_cam),
            Quaternion.Blend(initialTransPoint.Rotation, finalTransPoint.Rotation, aniCamRotCurve.Evaluate(share))
        );
    }

    private void UpdateView()
    {
        if (myscenecontroller.estadoescena == SceneController.EstadosEscena.finalmision)
            CameraCabinaOnly.Enabled = false;
        if (!mechexternal_obj.Active && myscenecontroller.myplayercontrol.IfAlive() is { isDead: true })
        {
            ShowCabin(false);
            shaderinCam.IfAlive()?.Enabled = false;
            mechexternal_animator.SetBool("isDeath", true);
        }
        myscenecontroller.Hud.PanelArrowMasterCanvasGroup.Alpha = 0f;
    }

    private void ShowCabin(bool inside) => (mechexternal_obj.Active, mechinternal_obj.Active) = (!inside, inside);
}
