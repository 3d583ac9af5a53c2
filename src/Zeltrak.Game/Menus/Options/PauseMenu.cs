namespace Zeltrak.Game.Menus.Options;

/// <summary>The pause panel of a mission: it stops time, and offers the settings that can change in the middle of play.</summary>
public sealed class PauseMenu : SettingsPanel
{
    private const string MetricsName = "pause_menu";
    private const float DeviceCheckDelay = 0.5f;

    /// <summary>The whole panel. Its object stays active while it is hidden.</summary>
    public required UiGroup mastercanvasgroup;

    /// <summary>Hidden on a device without touch pressure.</summary>
    public SceneObject? btnForceTouch;

    /// <summary>Always hidden: haptics are not offered.</summary>
    public SceneObject? btnHapticFeedback;

    public Label? haptictext;

    /// <summary>The panel's first answer, under the cursor that the panel frees without a click.</summary>
    public SceneObject? btnResume;

    /// <summary>Found in the scene when left empty.</summary>
    public GameControlsUI? gameControls;

    private float previousScaleTime = 1f;

    // A lesson that held the mission when the panel opened still holds it after the panel closes, unless it let go meanwhile.
    private bool wasMissionHeld;

    // While the mission stands still behind the panel, the programs of a graphics level chosen in it are made ahead.
    private DrawingAhead? drawingAhead;

    // The cursor is the panel's while it shows, also over a lesson that lets the view follow the mouse while it holds play.
    private FreeCursor? freeCursor;

    public bool IsShown { get; private set; }

    /// <summary>The pause panel that shows, if one does: the fight's words and signs stand under it hidden.</summary>
    private static PauseMenu? shown;

    /// <summary>Whether a mission's pause panel shows now.</summary>
    public static bool AnyShown => shown is { IsAlive: true, IsShown: true };

    public void PauseGame()
    {
        if (IsShown || RunningMission.Director is { IsEnding: true })
            return;
        SetPaused(true);
        (previousScaleTime, Time.Scale) = (Time.Scale, 0f);
        CheckGraphics();
        CheckForceTouch();
        CheckForceFPS();
        CheckInvertControls();
        CheckYAxis();
        Metricas.AddUIInteraction(MetricsName, "show");
    }

    public void GotoResume()
    {
        if (!IsShown)
            return;
        SetPaused(false);
        Time.Scale = previousScaleTime;
        Metricas.AddUIInteraction(MetricsName, "cancel");
    }

    /// <summary>Abandons the mission.</summary>
    public void GotoMenu()
    {
        mastercanvasgroup.Interactable = false;
        Time.Scale = Garrovar.TIMESCALE_GLOBAL;
        MenuScenes.ShowLoadingScreen();
        MenuScenes.Open(SCREENS.menu, MenuScenes.Main, saveToCloud: true);
    }

    public override void ChangeInvertControls()
    {
        base.ChangeInvertControls();
        Scene.FindAll<customUIPosition>().ForEach(control => control.UpdatePositions());
    }

    public void ChangeGraphics()
    {
        GraphicsSettings.Level = GraphicsSettings.NextLevel;
        CheckGraphics();
    }

    public void ChangeFPS()
    {
        GraphicsSettings.FrameRate = GraphicsSettings.NextFrameRate ?? GraphicsSettings.BaseFrameRate;
        CheckForceFPS();
    }

    public void Switch_ActiveForceTouch()
    {
        Garrovar.ForceTouchActivated = !Garrovar.ForceTouchActivated;
        CheckForceTouch();
        gameControls.IfAlive()?.UpdateControls();
    }

    public void Switch_HapticFeedback()
    {
        Garrovar.HapticFeedback = !Garrovar.HapticFeedback;
        CheckHapticFeedback();
        gameControls.IfAlive()?.UpdateControls();
    }

    protected override void OnStart()
    {
        mastercanvasgroup.SetShown(false);
        drawingAhead = Object.Add(new DrawingAhead { Enabled = false });
        freeCursor = Object.Add(new FreeCursor { Enabled = IsShown, Over = btnResume });
        CallAfter(DeviceCheckDelay, CheckForceTouch);
        CallAfter(DeviceCheckDelay, CheckHapticFeedback);
        gameControls ??= Scene.Find<GameControlsUI>();
        checkSensibility();
        CheckInvertControls();
        CheckYAxis();
    }

    protected override void OnFrame()
    {
        if (!IsShown || !mastercanvasgroup.Interactable || !Keyboard.WasPressed(CombatInput.PauseKey))
            return;
        Keyboard.Swallow(CombatInput.PauseKey);
        GotoResume();
    }

    private void SetPaused(bool paused)
    {
        IsShown = paused;
        shown = paused ? this : null;
        // The cursor is the panel's from the frame that draws it, so a click made as soon as it shows is not lost to aiming.
        freeCursor?.Enabled = paused;
        if (paused)
            Mouse.Captured = false;
        if (RunningMission.Director is { } director)
        {
            if (paused)
                wasMissionHeld = director.isPaused;
            director.isPaused = paused || (wasMissionHeld && director.isPaused);
        }
        mastercanvasgroup.SetShown(paused);
        drawingAhead?.Enabled = paused;
    }

    private void CheckGraphics()
    {
        graphicstouchtext.Text = GraphicsSettings.LevelText;
        GraphicsSettings.ApplyLevel();
        if (GraphicsSettings.Level != GraphicsLevel.Low)
            Scene.Find<Orvil_LookupFilter>()?.isLow = GraphicsSettings.Level == GraphicsLevel.Medium;
    }

    private void CheckForceTouch()
    {
        if (btnForceTouch.IsAlive && !Garrovar.ForceTouchAvailable)
            btnForceTouch.Active = false;
        else
            forcetouchtext.IfAlive()?.Text = ForceTouchText;
    }

    private void CheckHapticFeedback() => Visibility.Hide(btnHapticFeedback);
}
