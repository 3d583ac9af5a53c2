namespace Zeltrak.Game.DevTools;

/// <summary>Turns its object about x towards a target angle, covering a share of the remaining way each frame.</summary>
public sealed class borrar : Component
{
    /// <summary>The angle now, in degrees; it starts at 0 whatever the object's rotation.</summary>
    public float ActualRotationX;

    /// <summary>The angle to reach, in degrees.</summary>
    public float TargetRotationX;

    /// <summary>The share of the remaining angle covered per second.</summary>
    public float speed = 0.1f;

    protected override void OnFrame()
    {
        var t = Math.Clamp(Time.Delta * speed, 0f, 1f);
        ActualRotationX += (TargetRotationX - ActualRotationX) * t;
        Object.Euler = new Vector3(ActualRotationX, 0f, 0f);
    }
}
