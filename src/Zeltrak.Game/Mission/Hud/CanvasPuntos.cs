namespace Zeltrak.Game.Mission.Hud;

/// <summary>A points label that floats over a target for a moment.</summary>
public sealed class CanvasPuntos : Component
{
    private const float Lift = 0.5f;
    private const float ShareTowardsCamera = 0.1f;
    private const float ShownSeconds = 2f;
    private const float FadePerFrame = 0.05f;
    private const float FaintestAlpha = 0.1f;

    public Camera? camara;
    public required Label number;
    public required UiGroup mycanvasgroup;

    /// <summary>The label is free for another use.</summary>
    public bool isAvailable = true;

    public bool isHiding;

    /// <summary>Shows the points over a place, riding along with the target if one is given.</summary>
    public void ActivaPuntos(string? puntos, Vector3 positionTo, SceneObject? parentTr)
    {
        camara = camara.IfAlive() ?? Camera.Main;
        var place = positionTo + Lift * Vector3.Up;
        Object.Position = Vector3.Blend(place, camara?.Object.Position ?? place, ShareTowardsCamera);
        isAvailable = isHiding = false;
        mycanvasgroup.Alpha = 1f;
        number.Text = puntos ?? "";
        if (parentTr.IsAlive)
            Object.SetParent(parentTr.Parent ?? parentTr);
        CancelCalls(Hide);
        CallAfter(ShownSeconds, Hide);
    }

    public void Hide()
    {
        isHiding = true;
        Object.SetParent(null, keepWorldPose: false);
    }

    protected override void OnFrame()
    {
        if (isAvailable)
            return;
        if (isHiding)
            Fade();
        if (Camera.Main is { } camera)
            FaceCamera(camera);
    }

    /// <summary>Turns the label to face the camera, as it is read.</summary>
    public void FaceCamera(Camera camera) => Object.Rotation = Quaternion.Look(Object.Position - camera.Object.Position);

    private void Fade()
    {
        mycanvasgroup.Alpha -= Time.PerFrame(FadePerFrame);
        if (mycanvasgroup.Alpha <= FaintestAlpha)
            (mycanvasgroup.Alpha, isAvailable) = (0f, true);
    }
}
