namespace Zeltrak.Game.Fx.Motion;

/// <summary>Turns its object by an angle.</summary>
public sealed class RotateTo : TimedTurn
{
    /// <summary>Begins slowly.</summary>
    public bool isEaseInOut;

    /// <summary>Has no effect on the turn; <see cref="RotateOnStart"/> is the one that wobbles.</summary>
    public bool isPunch;

    private Vector3 initialRotation;

    protected override void OnStart() => initialRotation = Object.LocalEuler;

    protected override void Turn()
    {
        var progress = countertime / tiempo;
        Object.LocalEuler = initialRotation + angulo * (isEaseInOut ? 1f - MathF.Cos(progress * MathF.PI / 2f) : progress);
    }
}
