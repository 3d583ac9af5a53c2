namespace Zeltrak.Game.Enemies.Spider;

// The lights and the hull, which blink faster and faster before the leap.
public sealed partial class SpiderKamikazeAttack
{
    private const float SlowestBlink = 0.5f;
    private const float BrightestFlash = 0.4f;

    /// <summary>The hull that flashes.</summary>
    public Renderer? mesh;

    /// <summary>The lights that blink.</summary>
    public SceneObject[] AdditiveAnim = [];

    /// <summary>Length of the warning, in seconds.</summary>
    public float AdditiveAnimTime = 3f;

    /// <summary>Seconds to the next blink, for a progress of the warning from 0 to 1.</summary>
    private static float BlinkInterval(float progress) =>
        progress switch
        {
            > 0f and < 0.5f => SlowestBlink,
            < 0.75f => 0.25f,
            0.75f => 0f,
            < 0.9f => 0.1f,
            _ => 0.05f,
        };

    private void StartWarning()
    {
        Run(flickAnimation());
        if (mesh.IsAlive)
            Run(flickAnimation2());
    }

    private void HideWarnings() => Array.ForEach(AdditiveAnim, Visibility.Hide);

    private IEnumerator flickAnimation() =>
        Beat(phase =>
        {
            if (phase >= 1f)
                Array.ForEach(AdditiveAnim, static light => light.Active = !light.Active);
        });

    private IEnumerator flickAnimation2() =>
        Beat(phase => HitFlash.Set(mesh, BrightestFlash * float.BackAndForth(2f * phase, 1f)));

    /// <summary>Tells, in each frame of the warning, how much of the present interval has passed: 1 as it runs out.</summary>
    private IEnumerator Beat(Action<float> show)
    {
        var (interval, passed) = (SlowestBlink, 0f);
        return Timed.Over(
            AdditiveAnimTime,
            progress =>
            {
                passed += Time.Delta;
                show(passed < interval ? passed / interval : 1f);
                if (passed >= interval)
                    (interval, passed) = (BlinkInterval(progress), 0f);
            }
        );
    }
}
