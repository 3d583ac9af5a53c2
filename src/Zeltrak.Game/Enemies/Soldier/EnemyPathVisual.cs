namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>An aid for level design: finds, in every frame, a soldier's route to the nearest cover. It changes nothing in the mission.</summary>
public sealed class EnemyPathVisual : Component
{
    private const float AreaMargin = 1.25f;
    private const float LongestRoute = 10000f;

    public bool isinitialwalking = true;
    public bool isloopingway;
    public bool MovingToCoverOnShoot;

    /// <summary>Way-points that the area must hold.</summary>
    public List<SceneObject> interpoints = [];

    public float speed_interpoints = 0.5f;
    public List<SceneObject> covers = [];

    // The box around the covers and way-points.
    public float margenMinX;
    public float margenMaxX;
    public float margenMinY;
    public float margenMaxY;
    public float margenMinZ;
    public float margenMaxZ;

    /// <summary>The middle of the grid.</summary>
    public Vector3 PuntoCentralPath;

    /// <summary>Where the routes start.</summary>
    public required SceneObject seeker;

    /// <summary>What blocks a cell.</summary>
    public LayerMask unwalkableMask;

    /// <summary>The grid's extent along world x and z, in metres.</summary>
    public Vector2 gridWorldSize;

    /// <summary>Half the side of a cell, in metres.</summary>
    public float nodeRadius = 0.5f;

    [NotCopied]
    public Node?[,] grid = new Node?[0, 0];

    public float nodeDiameter;
    public int gridSizeX;
    public int gridSizeY;

    /// <summary>The route searched last.</summary>
    public List<Node> path = [];

    /// <summary>The route to the nearest cover, as the middles of its cells.</summary>
    public List<Vector3> pathToCoverFinal = [];

    /// <summary>Length of the route measured last, in metres.</summary>
    public float Longitudpath;

    /// <summary>The preview runs.</summary>
    public bool showPathToCover;

    public SceneObject tr => Object;

    protected override void OnStart()
    {
        BuildGrid();
        FitArea();
    }

    protected override void OnFrame()
    {
        if (!showPathToCover || grid.Length == 0 || NearestCover() is not { } nearest)
            return;
        FindPath(nearest);
        pathToCoverFinal = path.ConvertAll(static cell => cell.worldPosition);
    }

    private void BuildGrid()
    {
        nodeDiameter = 2f * nodeRadius;
        gridSizeX = float.RoundToInt(gridWorldSize.X / nodeDiameter);
        gridSizeY = float.RoundToInt(gridWorldSize.Y / nodeDiameter);
        grid = new Node?[gridSizeX, gridSizeY];
        var corner = PuntoCentralPath - new Vector3(gridWorldSize.X, 0f, gridWorldSize.Y) / 2f;
        for (var x = 0; x < gridSizeX; x++)
        for (var y = 0; y < gridSizeY; y++)
        {
            var middle = corner + new Vector3(x + 0.5f, 0f, y + 0.5f) * nodeDiameter;
            grid[x, y] = new Node(Cast.Overlap(middle, nodeRadius, unwalkableMask).Count == 0, middle, x, y);
        }
    }

    private void FitArea()
    {
        var min = covers.Count > 0 ? covers[0].Position : new Vector3(margenMinX, margenMinY, margenMinZ);
        var max = covers.Count > 0 ? min : new Vector3(margenMaxX, margenMaxY, margenMaxZ);
        foreach (var point in interpoints.Concat(covers))
            (min, max) = (Vector3.Min(min, point.Position), Vector3.Max(max, point.Position));
        (margenMinX, margenMinY, margenMinZ) = (min.X, min.Y, min.Z);
        (margenMaxX, margenMaxY, margenMaxZ) = (max.X, max.Y, max.Z);
        PuntoCentralPath = (min + max) / 2f;
        var size = (max - min) * AreaMargin;
        gridWorldSize = new(MathF.Ceiling(size.X), MathF.Ceiling(size.Z));
    }

    private SceneObject? NearestCover()
    {
        (SceneObject? Cover, float Length) best = (null, LongestRoute);
        foreach (var cover in covers)
        {
            if (!FindPath(cover))
                continue;
            Longitudpath = 0f;
            for (var i = 1; i < path.Count; i++)
                Longitudpath += Vector3.Distance(path[i - 1].worldPosition, path[i].worldPosition);
            if (Longitudpath < best.Length)
                best = (cover, Longitudpath);
        }
        return best.Cover;
    }

    private bool FindPath(SceneObject cover)
    {
        var (start, target) = (CellAt(seeker.Position), CellAt(cover.Position));
        if (!GridSearch.Search(grid, start, target))
            return false;
        path = GridSearch.Route(start, target);
        return true;
    }

    private Node CellAt(Vector3 point)
    {
        var offset = point - PuntoCentralPath;
        return grid[Index(offset.X, gridWorldSize.X, gridSizeX), Index(offset.Z, gridWorldSize.Y, gridSizeY)]!;

        static int Index(float offset, float extent, int cells) =>
            float.RoundToInt((extent > 0f ? float.Clamp01(offset / extent + 0.5f) : 0.5f) * (cells - 1));
    }

    public sealed class Node(bool walkable, Vector3 worldPosition, int gridX, int gridY)
        : GridCell(walkable, worldPosition, gridX, gridY);
}
