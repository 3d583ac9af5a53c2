namespace Zeltrak.Game.Fx.Motion;

/// <summary>Spins its object about its own axes.</summary>
public sealed class RotateTransform : Component
{
    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 Speed;

    protected override void OnFrame() => Object.Turn(Speed * Time.Delta);
}
