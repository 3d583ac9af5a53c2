namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>One cell of a grid that routes are searched on.</summary>
public abstract class GridCell(bool walkable, Vector3 worldPosition, int gridX, int gridY)
{
    public readonly bool walkable = walkable;

    /// <summary>Its middle.</summary>
    public readonly Vector3 worldPosition = worldPosition;

    public readonly int gridX = gridX;
    public readonly int gridY = gridY;

    /// <summary>The cost from the start, and the estimate of the rest.</summary>
    public int gCost;
    public int hCost;

    /// <summary>The cell before it on the best path.</summary>
    public GridCell? parent;

    public int fCost => gCost + hCost;
}
