/*
 * Finds the cheapest way between two cells. Search spreads from the start and leaves costs and a
 * parent in each cell it reaches; Route then follows the parents back from the target. These
 * results live in the cells themselves, so read the route before searching the same grid again.
 */
namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>A* over a grid of cells, with steps in eight directions.</summary>
public static class GridSearch
{
    /// <summary>
    /// Step lengths 1 and √2, times ten and rounded, keep the costs whole numbers.
    /// </summary>
    private const int StraightCost = 10;
    private const int DiagonalCost = 14;

    /// <summary>
    /// Goes diagonally along the shorter offset and straight for the rest: 3 by 1 cells cost 14 + 2
    /// * 10 = 34.
    /// </summary>
    public static int Distance(GridCell a, GridCell b)
    {
        var (dx, dy) = (Math.Abs(a.gridX - b.gridX), Math.Abs(a.gridY - b.gridY));
        return DiagonalCost * Math.Min(dx, dy) + StraightCost * Math.Abs(dx - dy);
    }

    public static List<T> Neighbours<T>(T?[,] grid, T middle)
        where T : GridCell
    {
        List<T> neighbours = [];
        for (var x = Math.Max(middle.gridX - 1, 0); x <= Math.Min(middle.gridX + 1, grid.GetLength(0) - 1); x++)
        for (var y = Math.Max(middle.gridY - 1, 0); y <= Math.Min(middle.gridY + 1, grid.GetLength(1) - 1); y++)
            if (grid[x, y] is { } cell && cell != middle)
                neighbours.Add(cell);
        return neighbours;
    }

    /// <summary>Says whether the target can be reached. If so, <see cref="Route"/> gives the way.</summary>
    public static bool Search<T>(T?[,] grid, T start, T target)
        where T : GridCell
    {
        List<T> open = [start];
        HashSet<T> closed = [];
        // Equal totals go to the smaller estimate. An empty list gives null, which ends the loop.
        while (open.MinBy(static cell => (cell.fCost, cell.hCost)) is { } current)
        {
            open.Remove(current);
            closed.Add(current);
            if (current == target)
                return true;
            foreach (var neighbour in Neighbours(grid, current))
                // A cover's own cell nearly always touches the cover.
                if ((neighbour.walkable || neighbour == target) && !closed.Contains(neighbour))
                    Reach(neighbour, current, target, open);
        }
        return false;
    }

    /// <summary>The cells of the route just found, without its start.</summary>
    public static List<T> Route<T>(T start, T end)
        where T : GridCell
    {
        List<T> route = [];
        // The start may still hold a parent from an earlier search, so the walk must stop there.
        for (var cell = end; cell is not null && cell != start; cell = cell.parent as T)
            route.Add(cell);
        route.Reverse();
        return route;
    }

    private static void Reach<T>(T cell, T from, T target, List<T> open)
        where T : GridCell
    {
        var cost = from.gCost + Distance(from, cell);
        // A cell not yet open may hold old costs, so they are overwritten without comparing.
        if (!open.Contains(cell))
            open.Add(cell);
        else if (cost >= cell.gCost)
            return;
        (cell.gCost, cell.hCost, cell.parent) = (cost, Distance(cell, target), from);
    }
}
