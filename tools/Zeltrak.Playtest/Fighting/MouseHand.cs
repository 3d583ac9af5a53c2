namespace Zeltrak.Playtest.Fighting;

/// <summary>Turns the view with the mouse. Like a player, it learns how far the view follows, and cannot turn it at any speed.</summary>
public sealed class MouseHand
{
    private const float FastestDegreesPerFrame = 3f;

    /// <summary>The share of the remaining way that it covers in a frame.</summary>
    private const float Eagerness = 0.4f;

    private Vector2 degreesPerPixel = new(0.06f);
    private Vector2 lastMotion;
    private Vector2 lastAim;

    /// <summary>Moves the mouse for one frame, and gives the degrees by which the view is still off.</summary>
    /// <param name="aim">The yaw and pitch that the mouse steers, in degrees.</param>
    public float TurnTowards(Vector3 point, SceneObject eye, Vector2 aim)
    {
        Learn(aim);
        var (wanted, present) = (Quaternion.Look(point - eye.Position).EulerAngles, eye.Euler);
        var off = new Vector2(float.AngleDifference(present.Y, wanted.Y), float.AngleDifference(wanted.X, present.X));
        lastMotion = (off * Eagerness).WithZ().LimitedTo(FastestDegreesPerFrame).XY / degreesPerPixel;
        Mouse.FeedMotion(lastMotion);
        return off.Length();
    }

    public void Rest() => lastMotion = Vector2.Zero;

    private void Learn(Vector2 aim)
    {
        var turned = new Vector2(float.AngleDifference(lastAim.X, aim.X), float.AngleDifference(aim.Y, lastAim.Y));
        lastAim = aim;
        for (var axis = 0; axis < 2; axis++)
            if (MathF.Abs(lastMotion[axis]) > 1f && turned[axis] / lastMotion[axis] is > 0.002f and < 1f and var rate)
                degreesPerPixel[axis] = float.Blend(degreesPerPixel[axis], rate, 0.5f);
    }
}
