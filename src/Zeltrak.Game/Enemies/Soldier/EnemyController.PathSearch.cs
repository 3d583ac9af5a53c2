namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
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
        return GridSearch.Distance(a, b);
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

        if (!GridSearch.Search(grid, startNode, targetNode))
            return false;
        RetracePath(startNode, targetNode, target, toCoverFinal);
        return true;
    }

    public void RetracePath(Node startNode, Node endNode, Vector3 target, bool toCoverFinal)
    {
        pathToCoverFinal.Clear();
        pathToCoverFinal.AddRange(GridSearch.Route(startNode, endNode).Select(node => node.worldPosition));
        if (toCoverFinal)
            pathToCoverFinal.Add(target);
    }

    private bool FailSearch(string warning)
    {
        Log.Warning(warning);
        return isallok = false;
    }
}
