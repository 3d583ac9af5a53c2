namespace Zeltrak.Game.Combat.Controls;

/// <summary>The panel of combat buttons. The fire button's fill shows the weapon cycling and reloading.</summary>
public sealed class GameControlsUI : Component
{
    /// <summary>Fire, reload and aim.</summary>
    public required Button btn_disparar,
        btn_reload,
        btn_apuntar;

    public required Image btn_disparar_image,
        btn_reload_image,
        btn_apuntar_image;

    /// <summary>The frame that lights round the aim button's face while a right click waits for the reload's end.</summary>
    public SceneObject? btn_apuntar_asked;

    public Label? btn_apuntar_text;

    /// <summary>The cover changes, which the player shows while he offers them.</summary>
    public required Button btn_moveLeft,
        btn_moveRight,
        btn_moveFwd,
        btn_moveBack;

    /// <summary>The layout for firing by pressure, which only a device that senses it needs: its reload button and its gauge.</summary>
    public Button? btn_reload_forcetouch;
    public Image? btn_reload_image_forcetouch,
        slider_forceTouch_image,
        slider_forceTouch_linezoom;

    public SceneObject? slider_forceTouch_obj;
    public Label? slider_forceTouch_text1;

    /// <summary>A second text of the gauge, and an advance button; a scene may author them, and nothing else touches them.</summary>
    public Label? slider_forceTouch_text3;
    public Button? btn_avanzar;

    /// <summary>The zoom control, shown with the scope.</summary>
    public SceneObject? slider_zoom_obj;

    /// <summary>Speeds the intro up.</summary>
    public required Button btn_fastintro;
    public required UiGroup fastintro_canvasgroup;

    public required SceneObject panelperks;
    public SceneObject? cardperk_template;

    /// <summary>The struggle's widget, and the arrow that runs along its gauge.</summary>
    public SceneObject? quickaction,
        quickaction_arrow;

    /// <summary>Where the arrow stands with the gauge empty, and full.</summary>
    public List<SceneObject> quickaction_arrow_refs = [];

    /// <summary>The gauge, the level that wins, and the arrow's picture.</summary>
    public Image? quickaction_filled,
        quickaction_DecisionFloat,
        quickaction_arrow_image;

    public Label? quickaction_porce_text;

    /// <summary>Haptic feedback is on.</summary>
    public bool hf_enabled;

    public bool isforceHideReload;

    [Shared]
    private IDevice hf = null!;
    private bool reloadOwesAimBtn;

    public bool Hf_enabled
    {
        get => hf_enabled;
        set => hf_enabled = value;
    }

    private static MissionConfigData.list_modes_player? Mode => MLoadMission.missionconfigData?.mode_player;

    public void EnableAimBtn(bool enabled) =>
        btn_apuntar.Enabled = btn_apuntar.Interactable = btn_apuntar_image.Enabled = enabled;

    /// <summary>Switches the aim button off so that a running reload does not bring it back, and tells whether he had it.</summary>
    public bool TakeAimBtn()
    {
        var hadIt = btn_apuntar.Enabled || reloadOwesAimBtn;
        reloadOwesAimBtn = false;
        EnableAimBtn(false);
        return hadIt;
    }

    /// <summary>Applies the player's settings.</summary>
    public void UpdateControls()
    {
        var byPressure = Garrovar.ForceTouchActivated;
        EnableFireBtn(!byPressure);
        if (byPressure)
            EnableAimBtn(false);
        else if (
            !btn_apuntar.Enabled
            && Mode is MissionConfigData.list_modes_player.sniper or MissionConfigData.list_modes_player.bazooka
        )
            EnableAimBtn(true);
        slider_forceTouch_obj.IfAlive()?.Active = byPressure;
        hf_enabled = Garrovar.HapticFeedback;
    }

    public void EnableFireBtn(bool enabled)
    {
        btn_disparar.Enabled = btn_disparar.Interactable = btn_disparar_image.Enabled = enabled;
        ShowReload(enabled && !isforceHideReload);
        if (isforceHideReload)
            ShowPressureReload(false);
    }

    /// <summary>Takes effect when the reload button is next shown or hidden.</summary>
    public void EnableBtnReload(bool enabled) => isforceHideReload = !enabled;

    public void EnableZoomSlider(bool enabled)
    {
        if (!slider_zoom_obj.IsAlive)
            return;
        slider_zoom_obj.Active = enabled;
        if (Garrovar.MODE_TRAILER)
            slider_zoom_obj.GetOrAdd<UiGroup>().Alpha = 0f;
    }

    public void Reload(float reloadTime) => Run(AnimateReload(reloadTime));

    /// <summary>
    /// While a reload holds the aim button away, shows its face filling with the clip, as the fire button's does, when she will
    /// be up again at the reload's end, so that the screen tells whether the scope comes back; a right click made meanwhile
    /// (<paramref name="asked"/>) lights a frame round it, which springs in as the click comes, so that the click shows as taken
    /// even when she would have been up again anyway.
    /// </summary>
    public void ShowAimBtnComing(bool comes, bool asked)
    {
        if (btn_apuntar.Enabled || !reloadOwesAimBtn)
        {
            btn_apuntar_asked.IfAlive()?.Active = false;
            return;
        }
        btn_apuntar_image.Enabled = comes;
        btn_apuntar_image.FillAmount = btn_disparar_image.FillAmount;
        btn_apuntar_asked.IfAlive()?.Active = comes && asked;
    }

    /// <summary>
    /// The clip is in: gives back at once the aim button that the reload took, rather than with the end of the fire button's
    /// fill, for a click that waited for it.
    /// </summary>
    public void GiveBackAimBtn()
    {
        if (!reloadOwesAimBtn)
            return;
        reloadOwesAimBtn = false;
        btn_apuntar_image.FillAmount = 1f;
        if (!btn_apuntar.Enabled)
            EnableAimBtn(true);
    }

    public void EndReload()
    {
        StopAllRoutines();
        btn_disparar_image.FillAmount = 1f;
    }

    public void ShowCadency(float cadencyTime) => Run(RefillFireBtn(cadencyTime, hidesReload: false));

    public void UpdateShowHideReload(bool isshow)
    {
        if (Garrovar.ForceTouchActivated)
            ShowPressureReload(isshow && !isforceHideReload);
        else
            ShowReload(isshow && !isforceHideReload);
    }

    public void Hide_ReloadButton()
    {
        if (Garrovar.ForceTouchActivated && btn_reload_forcetouch is { Enabled: true })
            ShowPressureReload(false);
        else
            ShowReload(false);
    }

    /// <summary>Left for scenes that call it when the zoom reads x4; the label is the zoom button's own.</summary>
    public void UpdateZoomBtnText_4x() { }

    public void UpdateForceTouchControl(float fill)
    {
        var zooms = Mode == MissionConfigData.list_modes_player.sniper;
        slider_forceTouch_image.IfAlive()?.FillAmount = fill;
        slider_forceTouch_text1.IfAlive()?.Text = zooms ? LoadLanguage.gettext("Zoom") : "";
        slider_forceTouch_linezoom.IfAlive()?.Enabled = zooms;
    }

    public void OnDamageFeedback() => Vibrate("Damage Feedback", HapticPattern.Light);

    public void TriggerLightFeedback() => Vibrate("TriggerLightFeedback", HapticPattern.Light);

    public void TriggerMediumFeedback() => Vibrate("TriggerMediumFeedback", HapticPattern.Medium);

    public void TriggerHeavyFeedback() => Vibrate("TriggerHardFeedback", HapticPattern.Heavy);

    public void TriggerSuccessFeedback() => Vibrate("TriggerSuccessFeedback", HapticPattern.Success);

    // Ahead of the player, who switches the aim button on for the weapons that have one.
    protected override int Order => -10;

    protected override void OnStart()
    {
        EnableAimBtn(false);
        (hf, hf_enabled) = (PlatformServices.Device, Garrovar.HapticFeedback);
    }

    private void ShowReload(bool shows) => btn_reload.Enabled = btn_reload_image.Enabled = shows;

    private void ShowPressureReload(bool shows)
    {
        btn_reload_forcetouch.IfAlive()?.Enabled = shows;
        btn_reload_image_forcetouch.IfAlive()?.Enabled = shows;
    }

    private IEnumerator AnimateReload(float seconds)
    {
        var tookAimBtn = btn_apuntar.Enabled;
        reloadOwesAimBtn |= tookAimBtn;
        if (tookAimBtn)
            EnableAimBtn(false);
        yield return RefillFireBtn(seconds, hidesReload: true);
        btn_apuntar_image.FillAmount = 1f;
        if (!tookAimBtn)
            yield break;
        if (reloadOwesAimBtn && !btn_apuntar.Enabled)
            EnableAimBtn(true);
        reloadOwesAimBtn = false;
    }

    private IEnumerator RefillFireBtn(float seconds, bool hidesReload)
    {
        for (var left = seconds; left > 0f; )
        {
            left -= Time.Delta;
            btn_disparar_image.FillAmount = 1f - left / seconds;
            if (hidesReload)
                UpdateShowHideReload(false);
            yield return null;
        }
        btn_disparar_image.FillAmount = 1f;
    }

    private void Vibrate(string report, HapticPattern pattern)
    {
        if (!hf_enabled)
            return;
        Log.Info(report);
        hf?.Vibrate(pattern);
    }
}
