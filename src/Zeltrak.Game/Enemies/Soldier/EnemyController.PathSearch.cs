namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const int StraightCost = 10;
    private const int DiagonalCost = 14;
    private const int UnknownCost = 1000;

    /// <summary>The path found last: the middles of its cells, and then the cover itself.</summary>
    public List<Vector3> pathToCoverFinal = [];

    public int GetDistance(Node? a, Node? b)
    {
        if (a is null || b is null)
        {
            Log.Warning("NODE A OR B VACIO!!");
            return UnknownCost;
        }
        var (dx, dy) = (Math.Abs(a.gridX - b.gridX), Math.Abs(a.gridY - b.gridY));
        return DiagonalCost * Math.Min(dx, dy) + StraightCost * Math.Abs(dx - dy);
    }

    /// <summary>Searches the grid with A* and leaves the path in <see cref="pathToCoverFinal"/>.</summary>
    /// <param name="start">Where the path begins.</param>
    /// <param name="target">Where it should end.</param>
    /// <param name="toCoverFinal">The path ends on the target itself, not in the middle of its cell.</param>
    /// <param name="localCoords">Both points are given in the space of his moving parent.</param>
    public bool FindPath(Vector3 start, Vector3 target, bool toCoverFinal, bool localCoords)
    {
        if (localCoords && ObjetoPadre.IsAlive)
            (start, target) = (ObjetoPadre.ToWorld(start), ObjetoPadre.ToWorld(target));
        if (grid.Length == 0 || NodeFromWorldPoint(target) is not { } targetNode)
            return FailSearch("Error al ejecutar: " + Object.Name);
        if (NodeFromWorldPoint(start) is not { } startNode)
            return FailSearch("CURRENT NODE NULO");

        List<Node> open = [startNode];
        HashSet<Node> closed = [];
        while (open.MinBy(static node => (node.fCost, node.hCost)) is { } current)
        {
            open.Remove(current);
            closed.Add(current);
            if (current == targetNode)
            {
                RetracePath(startNode, targetNode, target, toCoverFinal);
                return true;
            }
            foreach (var neighbour in GetNeighbours(current))
                if (neighbour.walkable && !closed.Contains(neighbour))
                    Reach(neighbour, current, targetNode, open);
        }
        return false;
    }

    public void RetracePath(Node startNode, Node endNode, Vector3 target, bool toCoverFinal)
    {
        pathToCoverFinal.Clear();
        for (var node = endNode; node is not null && node != startNode; node = node.parent)
            pathToCoverFinal.Add(node.worldPosition);
        pathToCoverFinal.Reverse();
        if (toCoverFinal)
            pathToCoverFinal.Add(target);
    }

    private void Reach(Node cell, Node from, Node targetNode, List<Node> open)
    {
        var cost = from.gCost + GetDistance(from, cell);
        if (!open.Contains(cell))
            open.Add(cell);
        else if (cost >= cell.gCost)
            return;
        (cell.gCost, cell.hCost, cell.parent) = (cost, GetDistance(cell, targetNode), from);
    }

    private bool FailSearch(string warning)
    {
        Log.Warning(warning);
        return isallok = false;
    }
}
