namespace Zeltrak.Game.Fx.Filters;

/// <summary>A test screen: a click starts a ripple, and three sliders shape it.</summary>
public sealed class CreateShockWave_OnClick : Component
{
    private const float Thousandths = 1000f;

    /// <summary>The size, speed and strength of the next ripple.</summary>
    public float MaxRadius = 0.5f,
        Speed = 1f,
        Amp = 1f;

    public required Slider MaxRadiusSlider,
        SpeedSlider,
        AmplitudeSlider;

    public required Label MaxRadiusText,
        SpeedText,
        AmplitudeText;

    protected override void OnPhysicsStep()
    {
        MaxRadius = Read(MaxRadiusSlider, MaxRadiusText, "MaxRadius: ");
        Speed = Read(SpeedSlider, SpeedText, "Speed: ");
        Amp = Read(AmplitudeSlider, AmplitudeText, "Amplitude: ");
    }

    protected override void OnFrame()
    {
        if (Mouse.WasPressed())
            ShockWave.Get()?.StartIt(Mouse.Position, MaxRadius, Speed, Amp);
    }

    private static float Read(Slider slider, Label label, string caption)
    {
        label.Text = FormattableString.Invariant($"{caption}{MathF.Round(slider.Value * Thousandths) / Thousandths}");
        return slider.Value;
    }
}
