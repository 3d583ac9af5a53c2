namespace Zeltrak.Game.Combat.Cameras;

/// <summary>An orbiting camera for inspecting a scene: the right button turns it, and the wheel brings it closer.</summary>
public sealed class CamControl2 : Component
{
    private const float MetresPerScroll = 10f;

    /// <summary>What it circles.</summary>
    public SceneObject? target;

    /// <summary>Metres above the target at which it looks.</summary>
    public float height;

    /// <summary>Its distance and that distance's limits, in metres.</summary>
    public float distance,
        distanceMin,
        distanceMax;

    /// <summary>Degrees for each ten pixels of mouse motion, across and up.</summary>
    public float xSpeed,
        ySpeed;

    /// <summary>Pitch and yaw, in degrees.</summary>
    public float xAngle,
        yAngle;

    protected override void OnFrame()
    {
        Mouse.Captured = Mouse.IsHeld(MouseButton.Right);
        if (Mouse.Captured)
        {
            xAngle -= MouseAxes.Motion.Y * ySpeed;
            yAngle += MouseAxes.Motion.X * xSpeed;
        }
        distance = float.Limit(distance - MouseAxes.Scroll * MetresPerScroll, distanceMin, distanceMax);
        if (!target.IsAlive)
            return;
        Object.Euler = new Vector3(xAngle, yAngle, 0f);
        Object.Position = target.Position + Vector3.Up * height - Object.Forward * distance;
    }
}
