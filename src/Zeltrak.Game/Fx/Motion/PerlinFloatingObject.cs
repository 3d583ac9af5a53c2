namespace Zeltrak.Game.Fx.Motion;

/// <summary>Hovers on a clock of its own: once it is active, its activation time is the moment at which it began.</summary>
public sealed class PerlinFloatingObject : NoiseHover
{
    protected override float NoiseTime => Time.Now - activateTime;

    public override void ActivateOn()
    {
        if (activateTime > 0f)
            CallAfter(activateTime, Activate);
        else
            Activate();
    }

    public override void Activate()
    {
        base.Activate();
        activateTime = Time.Now;
    }
}
