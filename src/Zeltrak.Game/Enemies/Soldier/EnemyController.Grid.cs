namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const int CellLimit = 500;

    /// <summary>A cover farther than this many cell radii from the start does not widen the grid.</summary>
    private const float FarthestCover = 31.622776f;

    /// <summary>Half the side of a cell of his cover search, in metres.</summary>
    public float nodeRadius;
    public float nodeDiameter;

    /// <summary>What he cannot walk through.</summary>
    public LayerMask unwalkableMask;

    /// <summary>The grid also takes in the points of <see cref="InitialPath"/>.</summary>
    public bool CalculateZPath = true;

    // The bounds of the searched area.
    public float margenMinX;
    public float margenMaxX;
    public float margenMinY;
    public float margenMaxY;
    public float margenMinZ;
    public float margenMaxZ;

    /// <summary>The middle of the area.</summary>
    public Vector3 PuntoCentralPath;

    /// <summary>The area's width (x) and depth (y), in whole metres.</summary>
    public Vector3 gridWorldSize;

    /// <summary>The area's lowest (x) and highest (y) height.</summary>
    public Vector2 gridHeight;

    public int gridSizeX;
    public int gridSizeY;

    /// <summary>The cells, by column (world x) and row (world z).</summary>
    [NotCopied]
    public Node?[,] grid = new Node?[0, 0];

    /// <summary>A usable grid exists.</summary>
    public bool GridActivo;

    /// <summary>The grid and the last search were sound.</summary>
    public bool isallok = true;

    public void UpdatePathGrid()
    {
        LayOutGrid();
        CreateGridFast();
    }

    public void CalculateMarginsPath(Vector3 start)
    {
        (margenMinX, margenMaxX) = (start.X - 1f, start.X + 1f);
        (margenMinY, margenMaxY) = (start.Y, start.Y);
        (margenMinZ, margenMaxZ) = (start.Z - 1f, start.Z + 1f);
        if (CalculateZPath)
            foreach (var point in InitialPath)
                WidenArea(point.Position);
        foreach (var cover in covers_available)
        {
            if (Vector3.Distance(cover.Object.Position, start) >= nodeRadius * FarthestCover || !Fits(cover.Object.Position))
                Log.Warning("Cover discarded: " + cover.Object.Name);
            else
                WidenArea(cover.Object.Position);
        }
        PuntoCentralPath = new Vector3(margenMinX + margenMaxX, margenMinY + margenMaxY, margenMinZ + margenMaxZ) / 2f;
        gridWorldSize = new(MathF.Ceiling(margenMaxX - margenMinX), MathF.Ceiling(margenMaxZ - margenMinZ), 0f);
        gridHeight = new(margenMinY, margenMaxY);
    }

    /// <summary>Builds the grid, searches it and acts on the result.</summary>
    public void CreateGridFast()
    {
        // An earlier search's path must not be walked again when this grid is too large to search.
        pathToCoverFinal.Clear();
        if (BuildGrid())
        {
            isallok = GridActivo = true;
            CalculaPathToCoverMasCercano(tr.Position);
        }
        if (!isallok)
            RetrySearch();
        else if (pathToCoverFinal.Count == 0)
            shootFromHere();
        else
            MovingToCover_step2();
    }

    /// <summary>Only builds the grid, and says whether it can be searched.</summary>
    public bool createGridFast() => isallok = GridActivo = BuildGrid();

    /// <summary>The cell of a point; a point beyond the grid lands on its edge. None when the grid has no cells.</summary>
    public Node? NodeFromWorldPoint(Vector3 position)
    {
        if (grid.Length == 0 || grid[0, 0] is not { } corner)
            return null;
        var cells = Vector3.Abs(position - corner.localPosition) / nodeDiameter;
        return grid[(int)float.Limit(cells.X, 0f, gridSizeX - 1), (int)float.Limit(cells.Z, 0f, gridSizeY - 1)];
    }

    public List<Node> GetNeighbours(Node node) => GridSearch.Neighbours(grid, node);

    private void LayOutGrid()
    {
        CalculateMarginsPath(ObjetoPadre.IsAlive ? ObjetoPadre.ToWorld(waypointLastPos) : waypointLastPos);
        nodeDiameter = 2f * nodeRadius;
        (gridSizeX, gridSizeY) = (CellsAcross(gridWorldSize.X), CellsAcross(gridWorldSize.Y));
    }

    /// <summary>
    /// Says whether the grid, widened to take in a point, stays below the limit of cells. A soldier who has lost his own cover
    /// weighs every free cover of the fight, and in a dense field they span more cells than a search may take: those that
    /// still fit make his grid, in the order he weighs them, and he runs to one of them instead of failing the whole search.
    /// </summary>
    private bool Fits(Vector3 point)
    {
        var diameter = 2f * nodeRadius;
        if (diameter <= 0f)
            return true;
        var width = MathF.Max(margenMaxX, point.X + nodeRadius) - MathF.Min(margenMinX, point.X - nodeRadius);
        var depth = MathF.Max(margenMaxZ, point.Z + nodeRadius) - MathF.Min(margenMinZ, point.Z - nodeRadius);
        return float.FloorToInt(MathF.Ceiling(width) / diameter) * float.FloorToInt(MathF.Ceiling(depth) / diameter) < CellLimit;
    }

    private int CellsAcross(float metres) => nodeDiameter > 0f ? float.FloorToInt(metres / nodeDiameter) : 0;

    private void WidenArea(Vector3 point)
    {
        Widen(ref margenMinX, ref margenMaxX, point.X, nodeRadius);
        Widen(ref margenMinY, ref margenMaxY, point.Y, 0f);
        Widen(ref margenMinZ, ref margenMaxZ, point.Z, nodeRadius);

        static void Widen(ref float min, ref float max, float value, float margin)
        {
            if (value < min)
                min = value - margin;
            if (value > max)
                max = value + margin;
        }
    }

    /// <summary>Says whether the grid stayed below the limit of cells.</summary>
    private bool BuildGrid()
    {
        grid = new Node?[gridSizeX, gridSizeY];
        var origin = PuntoCentralPath - new Vector3(gridWorldSize.X, 0f, gridWorldSize.Y) / 2f;
        var cells = 0;
        for (var x = 0; x < gridSizeX; x++)
        for (var y = 0; y < gridSizeY; y++)
        {
            if (cells == CellLimit)
            {
                Log.Error("Mas de 500 CheckSpheres:" + Object.Name);
                break;
            }
            cells++;
            var corner = origin + new Vector3(x, 0f, y) * nodeDiameter;
            var centre = corner + new Vector3(nodeRadius, 0f, nodeRadius);
            grid[x, y] = new Node(Cast.Overlap(centre, nodeRadius, unwalkableMask).Count == 0, centre, corner, x, y);
        }
        return cells < CellLimit;
    }

    /// <summary>One cell of the cover search.</summary>
    public sealed class Node(bool walkable, Vector3 worldPosition, Vector3 localPosition, int gridX, int gridY)
        : GridCell(walkable, worldPosition, gridX, gridY)
    {
        /// <summary>Its low corner, in the world too.</summary>
        public readonly Vector3 localPosition = localPosition;
    }
}
