namespace Zeltrak.Game.Combat.Player;

// The sniper's scope and its zoom.
public sealed partial class PlayerControl
{
    private const int ShortExtension = 0;
    private const int LongExtension = 1;
    private const int PressureExtension = 2;
    private const float ScopeReadySeconds = 0.4f;
    private const float ScopeDrag = 0.12f;
    private const float ScopeModelRate = 2f;
    private const float BlurPlaneSwing = 13.1f;
    private const float ZoomWheelRate = 3f;
    private const float FullExtensionZoom = 5f;

    private static readonly Vector3 ScopeKick = new(0f, 0.3f, -4f);

    /// <summary>Metres by which the scope's model trails each pixel of input.</summary>
    private static readonly Vector2 ScopeLag = new(0.003f, 0.001f);

    /// <summary>The zoom wheel is being turned, which holds the rest of the camera still.</summary>
    public bool isChangingZoomRueda;

    /// <summary>The wheel's position, in quarter turns.</summary>
    public float ZoomSlider;

    public bool scope_activated;

    /// <summary>How far the scope is drawn out: 0 short, 1 long, 2 by <see cref="forceTouchZoom"/>.</summary>
    public int extension_zoom;

    /// <summary>The pressure that zooms, 0 to 4.</summary>
    public float forceTouchZoom;

    /// <summary>Factor of the field of view in the scope.</summary>
    public float ZoomToggleMultiplier = 1f;

    public bool Scope_activated => scope_activated;

    private bool IsInScope => hasfrancotirador && scope_activated;

    public void ActivarScope()
    {
        if (scope_activated)
            return;
        SwitchScope(true);
        if (Garrovar.MODE_TRAILER)
            Rig.CameraSniper.IfAlive()?.Enabled = false;
        if (hasfrancotirador)
        {
            AimUI.OcultarMirilla();
            ControlsUI.EnableZoomSlider(true);
        }
        else
        {
            AimUI.DesactivarMirilla();
        }
        EndProgrammedSlowTime();
        time_last_fire = Time.RealNow + ScopeReadySeconds - Figures.Cadency;
        CheckDepthSniper();
    }

    public void DesactivarScope()
    {
        if (!scope_activated)
            return;
        SwitchScope(false);
        AimUI.ActivarMirilla();
        EndProgrammedSlowTime();
        CheckDepthSniper();
        ControlsUI.EnableZoomSlider(false);
    }

    /// <summary>Puts everything as it is without the scope, whether or not it was on.</summary>
    public void RestoreScope()
    {
        SwitchScope(false);
        if (hasfrancotirador)
            AimUI.ActivarMirilla();
        if (hasfrancotirador || hasdrone)
            CheckDepthSniper();
        ControlsUI.EnableZoomSlider(false);
    }

    /// <summary>Lets the camera keep its depth only in the views for which the mission asks.</summary>
    public void CheckDepthSniper()
    {
        if (Filter is { isLow: true } || !Rig.IsAlive)
            return;
        var mission = MLoadMission.missionconfigData;
        var keepsDepth = istercerapersona ? mission.Zbuffer3person : mission.Zbuffer1person;
        Rig.CamaraPlayerLocal_cam.KeepsDepth = keepsDepth;
        if (!keepsDepth)
            Filter?.ForceNoDepth = true;
    }

    public void Action_Francotirador_Zoom_x2() => ZoomAndStayUp(ShortExtension);

    public void Action_Francotirador_Zoom_x4() => ZoomAndStayUp(LongExtension);

    public void Action_Francotirador_Zoom(float PorcentageZoom)
    {
        forceTouchZoom = PorcentageZoom;
        ZoomAndStayUp(PressureExtension);
    }

    public void Action_Francotirador_No_Zoom()
    {
        (LevantadoForzado, extension_zoom) = (false, ShortExtension);
        end_levantarse();
    }

    private void ZoomAndStayUp(int extension)
    {
        extension_zoom = extension;
        if (LevantadoForzado)
            return;
        LevantadoForzado = true;
        levantarse();
    }

    /// <summary>Closes the scope, and keeps one that was about to open from doing so.</summary>
    private void LeaveScope()
    {
        cancelInvoke(ActivarScope);
        DesactivarScope();
    }

    private void SwitchScope(bool on)
    {
        scope_activated = on;
        Rig.CamaraSniperObj.IfAlive()?.Active = on && !Garrovar.MODE_TRAILER;
        Rig.CamaraPlayerLocal_cam.Viewport = Rect.Unit;
    }

    private void EndProgrammedSlowTime()
    {
        if (mytimescaling.IsAlive && mytimescaling.TimeProgramado)
            mytimescaling.RestoreTime();
    }

    /// <summary>The narrower the view, the slower it turns.</summary>
    private float ScopeDragFactor()
    {
        var toggleFactor = ZoomToggleMultiplier switch
        {
            > 1f => 0.65f,
            < 1f => 0.5f,
            _ => 1f,
        };
        return ScopeDrag * toggleFactor * (1f + float.InverseBlend(5f, 15f, CamaraPlayerCam.FieldOfView));
    }

    private void TurnZoomWheel()
    {
        var target = MathF.Max(NarrowestFieldOfView, SummedFieldOfView * ZoomToggleMultiplier);
        CamaraPlayerCam.FieldOfView = Approach.To(CamaraPlayerCam.FieldOfView, target, ZoomWheelRate);
        Rig.Scope3dRuedaObj.IfAlive()?.LocalEuler = new Vector3(90f, ZoomSlider * -90f, 0f);
    }

    private void PlaceScopeModel()
    {
        var (blurPlane, model) = (Rig.planoDesenfoque, Rig.Scope3dtr);
        if (!blurPlane.IsAlive || !model.IsAlive)
            return;
        var swing = myspawnplayer.Object.Forward - Rig.CamaraPlayerRoot.Forward;
        blurPlane.LocalPosition = new Vector3(0f, -swing.X, swing.Y) * BlurPlaneSwing;

        (var distance, ZoomCamMultiplier2) = extension_zoom switch
        {
            PressureExtension => (
                12f - float.Limit(forceTouchZoom, 0f, 4f),
                -float.Limit((forceTouchZoom - 1f) * 4f, 0f, FullExtensionZoom)
            ),
            LongExtension => (9f, -FullExtensionZoom),
            _ => (11f, 0f),
        };
        var place = (Rig.Scope3dtr_initiallocalPos.XY + new Vector2(posX, posY) * ScopeLag).WithZ(distance);
        model.LocalPosition = Approach.To(model.LocalPosition, IsFirstFrameOfShot ? place + ScopeKick : place, ScopeModelRate);
    }
}
