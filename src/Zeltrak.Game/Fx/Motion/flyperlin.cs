namespace Zeltrak.Game.Fx.Motion;

/// <summary>Hovers on the scene's clock, in step with all others of its kind.</summary>
public sealed class flyperlin : NoiseHover
{
    public flyperlin() => activateTime = 1.6f;

    protected override float NoiseTime => Time.SinceSceneLoad;

    public override void ActivateOn() => CallAfter(activateTime, Activate);

    protected override void OnCreate() => tr = Object;
}
