namespace Zeltrak.Game.Fx.Motion;

/// <summary>Swings its object to and fro, with a tremble.</summary>
public sealed class OffsetPositionSin : Component
{
    private const float Tremble = 0.025f;

    /// <summary>One end of the swing, in metres.</summary>
    public Vector3 offset;

    /// <summary>In radians a second.</summary>
    public float frecuency;

    private Vector3 rest;

    protected override void OnStart() => rest = Object.LocalPosition;

    protected override void OnFrame() =>
        Object.LocalPosition = rest + offset * MathF.Sin(Time.Now * frecuency) + Dice.InBall * Tremble;
}
