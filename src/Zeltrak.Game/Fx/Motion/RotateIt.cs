namespace Zeltrak.Game.Fx.Motion;

/// <summary>Spins its object about its z axis.</summary>
public sealed class RotateIt : Component
{
    /// <summary>In degrees a second.</summary>
    public float Speed = 10f;

    protected override void OnFrame() => Object.Turn(Vector3.Forward * (Speed * Time.Delta));
}
