namespace Zeltrak.Game.Fx.Motion;

/// <summary>Darts about its parent's origin for a while.</summary>
public sealed class PerlinOffset : NoiseJitter
{
    /// <summary>Seconds until it ends.</summary>
    public float TimeToHide = 2f;

    /// <summary>Its object is then destroyed.</summary>
    public bool isHideOnTime = true;

    /// <summary>It then stops where it is.</summary>
    public bool isEnableOnTime;

    public void Deactivate() => Enabled = false;

    protected override void OnStart()
    {
        if (isHideOnTime)
            CallAfter(TimeToHide, hide);
        if (isEnableOnTime)
            CallAfter(TimeToHide, Deactivate);
    }
}
