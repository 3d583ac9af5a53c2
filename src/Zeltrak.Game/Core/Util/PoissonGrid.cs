/*
 * Divides a rectangle into square cells and remembers one point for each. The generator records
 * each accepted point with Store and asks InNeighbourhood about the next candidate, so a point
 * holds others off only once it is stored. Both find their cell through CellOf, with rows along
 * world z and columns along world x.
 */
namespace Zeltrak.Game.Core.Util;

/// <summary>The cells in which <see cref="PoissonDiskGenerator"/> looks for a new point's neighbours.</summary>
internal sealed class PoissonGrid
{
    private const float CellDiagonal = 1.4142135f;
    private const float DebugSeconds = 30f;

    private readonly int w,
        h;
    private readonly PoissonSample[,] grid;
    private readonly Vector3 origin;
    private readonly float cell;
    private readonly float minDist;

    public PoissonGrid(Rect area, float minDist, float height)
    {
        this.minDist = minDist;
        // The cell's diagonal equals minDist, so two points inside one cell would be too close and
        // one slot per cell is enough.
        cell = minDist / CellDiagonal;
        // Rounding up covers the partial cell at the far edge: a width of 10 with minDist 2 gives
        // 7.07, so 8 columns.
        w = (int)MathF.Ceiling(area.Width / cell);
        h = (int)MathF.Ceiling(area.Height / cell);
        grid = new PoissonSample[h, w];
        origin = new Vector3(area.X, height, area.Y);
    }

    public void Store(Vector3 point)
    {
        var at = CellOf(point);
        grid[at.y, at.x] = new PoissonSample(point, valid: true);
    }

    /// <summary>Looks only at the point's own cell and the three below it, which sets how densely the boss's grenades fall.</summary>
    public bool InNeighbourhood(Vector3 point)
    {
        var at = CellOf(point);
        for (var row = Math.Max(0, at.y - 1); row <= at.y; row++)
        {
            for (var column = Math.Max(0, at.x - 1); column <= at.x; column++)
            {
                // An empty cell holds a default sample at zero, which the valid flag keeps from
                // counting as a neighbour. A distance of exactly minDist is accepted.
                if (grid[row, column].valid && Vector3.DistanceSquared(point, grid[row, column].s) < minDist * minDist)
                    return true;
            }
        }
        return false;
    }

    public void DrawPoissonGrid()
    {
        var (across, along) = (Vector3.UnitX * cell, Vector3.UnitZ * cell);
        // The end is inclusive because h rows have h + 1 borders.
        for (var row = 0; row <= h; row++)
            DebugLines.Draw(origin + along * row, origin + along * row + across * w, Color.Green, DebugSeconds);
        for (var column = 0; column <= w; column++)
            DebugLines.Draw(origin + across * column, origin + across * column + along * h, Color.Green, DebugSeconds);
        var centre = origin + (across * w + along * h) / 2f;
        DebugLines.Draw(origin with { Y = 0f }, origin, Color.Yellow, DebugSeconds);
        DebugLines.Draw(centre with { Y = 0f }, centre, Color.Red, DebugSeconds);
    }

    // A first point may lie on the far edge, which belongs to no cell.
    private Point CellOf(Vector3 point) =>
        new(Math.Clamp((int)((point.X - origin.X) / cell), 0, w - 1), Math.Clamp((int)((point.Z - origin.Z) / cell), 0, h - 1));

    private readonly record struct Point(int x, int y);

    private readonly record struct PoissonSample(Vector3 s, bool valid);
}
