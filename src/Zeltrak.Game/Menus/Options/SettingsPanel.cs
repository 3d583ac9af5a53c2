namespace Zeltrak.Game.Menus.Options;

/// <summary>The rows that the options screen and the pause panel have in common.</summary>
public abstract class SettingsPanel : Component
{
    private const string SensitivityKey = "sensitivity";
    private const float LeastSensitivity = 0.1f;
    private const float MostSensitivity = 3f;

    /// <summary>The caption of the touch-pressure row, which a screen built for a device without touch pressure leaves out.</summary>
    public Label? forcetouchtext;

    /// <summary>The captions of the rows.</summary>
    public required Label graphicstouchtext,
        fpstouchtext,
        invertcontrols_text,
        invertYAxis_text;

    /// <summary>The aiming sensitivity; its maximum is set here.</summary>
    public required Slider sensibilidad;

    public required Label sensibilidad_text;

    public static float SavedSensitivity => SavedData.LoadFloat(SensitivityKey, 1f);

    protected static string ForceTouchText => Garrovar.ForceTouchActivated ? "FORCE TOUCH: ON" : "FORCE TOUCH: OFF";

    public void OnSliderChanged()
    {
        sensibilidad.Max = MostSensitivity;
        var value = MathF.Round(sensibilidad.Value * 100f) / 100f;
        SavedData.SaveFloat(SensitivityKey, value);
        UseSensitivity(value);
    }

    public virtual void ChangeInvertControls()
    {
        Garrovar.InvertControls = !Garrovar.InvertControls;
        CheckInvertControls();
    }

    public void ChangeYAxis()
    {
        Garrovar.InvertYAxis = !Garrovar.InvertYAxis;
        CheckYAxis();
    }

    protected void checkSensibility()
    {
        sensibilidad.Max = MostSensitivity;
        sensibilidad.SetQuietly(SavedSensitivity);
        UseSensitivity(SavedSensitivity);
    }

    protected void CheckInvertControls() => invertcontrols_text.Text = YesOrNo("INVERT CONTROLS", Garrovar.InvertControls);

    protected void CheckYAxis() => invertYAxis_text.Text = YesOrNo("INVERT Y AXIS", Garrovar.InvertYAxis);

    protected void CheckForceFPS()
    {
        fpstouchtext.Text = GraphicsSettings.FrameRateText;
        GraphicsSettings.ApplyFrameRate();
    }

    private static string YesOrNo(string key, bool on) =>
        LoadLanguage.Labelled(LoadLanguage.gettext(key), LoadLanguage.gettext(on ? "YES" : "NO"));

    /// <summary>The factor is shown with one decimal on every screen that shows it, moved or not.</summary>
    private void UseSensitivity(float value)
    {
        var factor = Garrovar.factor_sensibilidad_touch = Math.Clamp(value, LeastSensitivity, MostSensitivity);
        sensibilidad_text.Text = " x" + factor.ToString("F1", LoadLanguage.Figures());
    }
}
