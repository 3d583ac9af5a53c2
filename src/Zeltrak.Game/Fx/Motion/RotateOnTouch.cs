namespace Zeltrak.Game.Fx.Motion;

/// <summary>Lets the player spin its object by dragging; the spin dies away after the release.</summary>
public sealed class RotateOnTouch : Component
{
    /// <summary>A drag counts anywhere on the screen.</summary>
    public bool isfullscreen;

    /// <summary>Otherwise it counts in this share of the screen, from the left.</summary>
    public float porcentageTouchXMin = 0.25f;

    /// <summary>Its square is the degrees turned for each pixel.</summary>
    public float speed = 1f;

    /// <summary>"Inertia speed": the share of the spin lost in a second.</summary>
    public float speedInercia = 1f;

    /// <summary>The present impulse, per frame.</summary>
    public Vector2 touchDeltaPosition;

    /// <summary>A drag is under way.</summary>
    private bool iniciarmouse;

    private Vector2 initialmouseposition;

    protected override void OnFrame()
    {
        if (Mouse.WasPressed())
            (iniciarmouse, initialmouseposition) = (true, Mouse.Position);
        else if (!Mouse.IsHeld())
            iniciarmouse = false;
        else if (iniciarmouse && (isfullscreen || Mouse.Position.X / Display.Width < porcentageTouchXMin))
            Drag();
        touchDeltaPosition = Vector2.Blend(touchDeltaPosition, Vector2.Zero, Time.Delta * speedInercia);
        Object.Turn(Vector3.Up * Time.PerFrame(touchDeltaPosition.X * speed));
    }

    private void Drag()
    {
        if (Time.PerFrame(1f) is not (> 0f and var frames))
            return;
        var moved = (Mouse.Position - initialmouseposition) / frames;
        (touchDeltaPosition, initialmouseposition) = (new Vector2(-moved.X, moved.Y) * speed, Mouse.Position);
    }
}
