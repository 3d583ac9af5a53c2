namespace Zeltrak.Game.Enemies.Spider;

// The warning lights, which pulse while the spider attacks.
public sealed partial class SpiderAim
{
    public SpriteRenderer[] leds = [];

    /// <summary>Their colour at rest, and at the height of a pulse.</summary>
    public Color LedColor1;
    public Color LedColor2;

    /// <summary>Half a pulse, in seconds.</summary>
    public float ledsAnimTime = 1f;

    private Routine? ledsAnimEnabled;
    private Routine? ledsStopAnim;

    public void EnableLeds(bool enable)
    {
        if (leds.Length == 0 || (enable ? ledsAnimEnabled : ledsStopAnim) is not null)
            return;
        (enable ? ledsStopAnim : ledsAnimEnabled)?.Stop();
        ledsAnimEnabled = enable ? Run(animateLeds(ledsAnimTime)) : null;
        ledsStopAnim = enable ? null : Run(turnDownLeds(ledsAnimTime));
    }

    private IEnumerator animateLeds(float time)
    {
        // A pulse of no length would never give the frame back.
        time = MathF.Max(time, Time.ReferenceFrame);
        while (true)
        {
            yield return Timed.Over(time, SetLeds);
            yield return Timed.Over(time, progress => SetLeds(1f - progress));
        }
    }

    private IEnumerator turnDownLeds(float time)
    {
        var range = (LedColor2 - LedColor1).ToVector().LengthSquared();
        var lit = range > 0f ? float.Clamp01((leds[0].Color - LedColor1).ToVector().LengthSquared() / range) : 0f;
        yield return Timed.Over(time * lit, progress => SetLeds(MathF.Sqrt(lit) * (1f - progress)));
        SetLeds(0f);
    }

    private void SetLeds(float alarm)
    {
        foreach (var led in leds)
            led.Color = Color.Blend(LedColor1, LedColor2, alarm);
    }
}
