namespace Zeltrak.Playtest.Fighting;

/// <summary>Turns the view with the mouse. Like a player, it learns how far the view follows, and cannot turn it at any speed.</summary>
public sealed class MouseHand(MouseHand.Pace? pace = null)
{
    /// <summary>How fast the hand turns the view.</summary>
    /// <param name="FastestDegreesPerFrame">The most that it turns the view in a frame.</param>
    /// <param name="Eagerness">The share of the remaining way that it covers in a frame.</param>
    public readonly record struct Pace(float FastestDegreesPerFrame, float Eagerness);

    private static readonly Pace Steady = new(FastestDegreesPerFrame: 3f, Eagerness: 0.4f);

    private readonly Pace pace = pace ?? Steady;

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
        lastMotion = (off * pace.Eagerness).WithZ().LimitedTo(pace.FastestDegreesPerFrame).XY / degreesPerPixel;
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
