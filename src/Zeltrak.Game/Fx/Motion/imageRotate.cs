namespace Zeltrak.Game.Fx.Motion;

/// <summary>Spins a picture in its own plane.</summary>
public class imageRotate : Component
{
    /// <summary>In degrees a second.</summary>
    public float zvalue;

    protected override void OnFrame() => Object.Turn(Vector3.Forward * (zvalue * Time.Delta));
}
