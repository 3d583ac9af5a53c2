namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>
/// The ring that the desert road and the railway take round the Directorate's radar camp: two straights along z joined by
/// half circles, driven clockwise seen from above, so that the camp is always on the right. A lane is given by its radius,
/// the distance from the line down the camp's middle.
/// </summary>
public static class DesertLoop
{
    /// <summary>Half the length of a straight, in metres.</summary>
    public const float HalfStraight = 150f;

    /// <summary>The radii of the squad's lane, the Directorate's lane, the railway and the strip beside it.</summary>
    public const float SquadLane = 58f;

    public const float EnemyLane = 47f;
    public const float Railway = 74f;

    /// <summary>The sand between the road and the railway, where jeeps race the train.</summary>
    public const float Trackside = 65f;

    /// <summary>The middle of the road and how wide it is.</summary>
    public const float RoadMiddle = 52.5f;

    public const float RoadWidth = 22f;

    public static float Length(float radius) => 4 * HalfStraight + 2 * MathF.PI * radius;

    /// <summary>The point a distance along a lane, from the start of the left straight's southern end.</summary>
    public static Vector3 At(float radius, float distance, float height = 0)
    {
        var s = float.Wrap(distance, Length(radius));
        var straight = 2 * HalfStraight;
        var bend = MathF.PI * radius;
        if (s < straight)
            return new(-radius, height, s - HalfStraight);
        s -= straight;
        if (s < bend)
        {
            var angle = s / radius;
            return new(-radius * MathF.Cos(angle), height, HalfStraight + radius * MathF.Sin(angle));
        }
        s -= bend;
        if (s < straight)
            return new(radius, height, HalfStraight - s);
        var back = (s - straight) / radius;
        return new(radius * MathF.Cos(back), height, -HalfStraight - radius * MathF.Sin(back));
    }

    /// <summary>The point at the same share of the way round as a distance along another lane.</summary>
    public static Vector3 Beside(float radius, float otherRadius, float distance, float height = 0) =>
        At(radius, distance / Length(otherRadius) * Length(radius), height);

    /// <summary>How far a point lies from the middle of the road, across it.</summary>
    public static float FromRoad(float x, float z)
    {
        var spine = new Vector2(0, float.Clamp(z, -HalfStraight, HalfStraight));
        return MathF.Abs(Vector2.Distance(new(x, z), spine) - RoadMiddle);
    }

    /// <summary>How far out from the camp a point lies, in lane radii.</summary>
    public static float RadiusOf(float x, float z) =>
        Vector2.Distance(new(x, z), new(0, float.Clamp(z, -HalfStraight, HalfStraight)));

    /// <summary>Points along a lane, a step apart, with the way each faces, for a path's nodes.</summary>
    public static IEnumerable<(Vector3 Position, float Yaw)> Nodes(float radius, float step, float height = 0)
    {
        var count = (int)MathF.Round(Length(radius) / step);
        var spacing = Length(radius) / count;
        for (var i = 0; i < count; i++)
        {
            var (here, next) = (At(radius, i * spacing, height), At(radius, i * spacing + 1, height));
            yield return (here, Quaternion.Look((next - here).Flat).EulerAngles.Y);
        }
    }
}
