namespace Zeltrak.Content.Scenery;

/// <summary>A tired lamp: it burns steadily most of the time, then stutters and dips before it catches again.</summary>
public sealed class FailingLamp : Component
{
    /// <summary>The share of each round that the lamp burns steadily.</summary>
    private const float Steady = 0.7f;

    /// <summary>How many times it blinks while it stutters.</summary>
    private const float Blinks = 7;

    /// <summary>The share of its light left at the bottom of a blink.</summary>
    private const float Dimmest = 0.08f;

    public required PointLight Light;

    /// <summary>Seconds of one round of steady light and stutter.</summary>
    public float Period = 5;

    /// <summary>Where in its round the lamp starts, from 0 to 1, so that neighbours fail apart.</summary>
    public float Phase;

    private float full;

    protected override void OnStart() => full = Light.Intensity;

    protected override void OnFrame() => Light.Intensity = full * BrightnessAt((Time.Now / Period + Phase) % 1f);

    private static float BrightnessAt(float round)
    {
        if (round < Steady)
            return 1f;
        var stutter = (round - Steady) / (1f - Steady);
        var blink = MathF.Abs(MathF.Sin(stutter * Blinks * MathF.PI * (1f + stutter)));
        return float.Lerp(Dimmest, 1f, blink * blink);
    }
}
