namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Shows testers the version and the frame rate, measured in real time. It survives scene loads.</summary>
public sealed class FPSDisplay : Component
{
    public required Label Readout;

    /// <summary>Seconds between measurements.</summary>
    public float updateInterval = 0.5f;

    private double lastInterval;
    private int frames;
    private float fps;

    protected override void OnCreate()
    {
        lastInterval = Time.RealNow;
        Object.SurvivesLoads = true;
        ShowRate();
    }

    protected override void OnFrame()
    {
        frames++;
        var now = Time.RealNow;
        if (lastInterval + updateInterval >= now)
            return;
        fps = (float)(frames / (now - lastInterval));
        (frames, lastInterval) = (0, now);
        ShowRate();
    }

    private void ShowRate() => Readout.Text = FormattableString.Invariant($"v{PlatformServices.Device.AppVersion} fps {fps:F2}");
}
