namespace Zeltrak.Engine.Animation;

/// <summary>The geometry of a limb with one hinge.</summary>
public static class TwoBones
{
    // A limb never quite straightens, so that the way it bends stays known.
    private const float Slack = 0.001f;

    /// <summary>Where the hinge and the end lie when the limb reaches for a goal, or as near to it as it can.</summary>
    /// <param name="bulge">The direction in which the hinge sticks out.</param>
    public static (Vector3 Hinge, Vector3 End) Reach(Vector3 root, Vector3 goal, float upper, float lower, Vector3 bulge)
    {
        var along = (goal - root).Normalized;
        var span = Math.Clamp(Vector3.Distance(root, goal), MathF.Abs(upper - lower) + Slack, upper + lower - Slack);
        var toHinge = (upper * upper - lower * lower + span * span) / (2 * span);
        var outwards = (bulge - along * Vector3.Dot(bulge, along)).Normalized;
        var height = MathF.Sqrt(MathF.Max(0, upper * upper - toHinge * toHinge));
        return (root + along * toHinge + outwards * height, root + along * span);
    }
}
