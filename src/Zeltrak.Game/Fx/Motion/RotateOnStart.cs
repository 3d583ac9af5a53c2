namespace Zeltrak.Game.Fx.Motion;

/// <summary>Gives an object a wobble that dies away; its angle is a rate, in degrees a second.</summary>
public sealed class RotateOnStart : TimedTurn
{
    /// <summary>Its own object when unset.</summary>
    public SceneObject? target;

    protected override void OnStart() => target ??= Object;

    protected override void Turn() => target?.LocalEuler += angulo * (punch(amplitud, countertime) * Time.Delta);
}
