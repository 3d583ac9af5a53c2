namespace Zeltrak.Game.Core.Util;

/// <summary>Scatters points over a horizontal rectangle (its y is world z) so that they keep apart.</summary>
public static class PoissonDiskGenerator
{
    private const float FullTurn = 6.2831855f;

    public static List<Vector3> GeneratePoisson(Rect r, float minDist, int newpoints) =>
        GeneratePoisson(r, minDist, 0f, newpoints);

    public static List<Vector3> GeneratePoisson(Rect r, float minDist, float height, int newpoints) =>
        GeneratePoisson(r, minDist, new Vector3(Dice.Range(r.X, r.Right), height, Dice.Range(r.Y, r.Top)), newpoints);

    /// <summary>Spreads outwards from a first point. The last round is finished, so there may be more than were asked for.</summary>
    public static List<Vector3> GeneratePoisson(Rect r, float minDist, Vector3 initialPoint, int newpoints)
    {
        var grid = new PoissonGrid(r, minDist, initialPoint.Y);
        grid.DrawPoissonGrid();
        grid.Store(initialPoint);
        List<Vector3> active = [initialPoint];
        List<Vector3> points = [initialPoint];
        while (active.Count > 0 && points.Count < newpoints)
        {
            var taken = Dice.Range(0, active.Count);
            var centre = active[taken];
            active.RemoveAt(taken);
            for (var attempt = 0; attempt < newpoints; attempt++)
            {
                var candidate = GenerateRandomPointAroundOnCircunference(centre, minDist * (1f + Dice.Value));
                if (!r.Contains(new Vector2(candidate.X, candidate.Z)) || grid.InNeighbourhood(candidate))
                    continue;
                active.Add(candidate);
                points.Add(candidate);
                grid.Store(candidate);
            }
        }
        return points;
    }

    public static Vector3 GenerateRandomPointAroundOnCircunference(Vector3 point, float radius) =>
        GenerateRandomPointAroundFromAngle(point, radius, 0f, 0f);

    /// <summary>A point of the circle at least <paramref name="minAngle"/> radians away from <paramref name="angle"/>.</summary>
    public static Vector3 GenerateRandomPointAroundFromAngle(Vector3 point, float radius, float angle, float minAngle) =>
        point + radius * GenerateRandomDirectionAround(angle, minAngle);

    public static Vector3 GenerateRandomDirectionAround(float angle, float minAngle)
    {
        var (sin, cos) = MathF.SinCos(angle + Dice.Range(minAngle, FullTurn - minAngle));
        return new Vector3(cos, 0f, sin);
    }

    public static Vector3 GenerateRandomDirectionAround(float minAngle) => GenerateRandomDirectionAround(0f, minAngle);
}
