/*
 * Plans walking routes with Dijkstra's search over a flat grid of cells centred on the start. The
 * constructor marks the cells close to solid boxes and queues the start; each call to To then
 * searches as far as its goal needs, straightens the chain of cells and pads it with midpoints.
 * The search state outlives a call, so later goals reuse the tree that earlier ones grew. Boxes
 * are read once, so scenery that moves afterwards does not change the ways.
 */
using Cell = (int X, int Z);

namespace Zeltrak.Content.Levels.Layout;

/// <summary>Finds the ways on foot from one point round a place's scenery, on the ground at that point's height.</summary>
internal sealed class Footpaths
{
    // Metres.
    private const float CellSize = 0.4f;
    private const float Reach = 32f;
    private const float Clearance = 0.55f;
    private const float KneeHeight = 0.5f;
    private const float HeadHeight = 1.5f;

    /// <summary>Squeezing past a prop costs this many free steps, so that a start or a goal beside one can still be reached.</summary>
    private const float SqueezeCost = 40f;

    private const int Half = (int)(Reach / CellSize);

    private readonly Vector3 start;
    private readonly HashSet<Cell> blocked = [];
    /// <summary>
    /// Settled cells, each with its neighbour one step nearer the start; the start's cell maps to
    /// itself.
    /// </summary>
    private readonly Dictionary<Cell, Cell> cameFrom = [];
    /// <summary>
    /// A cell may wait here several times at different costs; the cheapest comes out first and
    /// settles it, and Search drops the rest.
    /// </summary>
    private readonly PriorityQueue<(Cell At, Cell From), float> frontier = new();

    public Footpaths(Location place, Vector3 start)
    {
        // Must be set before Block runs, which measures cells and heights from it.
        this.start = start;
        foreach (
            var box in place
                .Root.GetAllInChildren<BoxCollider>()
                .Where(box => box.Enabled && !box.IsTrigger && box.Object.Layer != CombatLayers.NoImpactEffect)
        )
            Block(box);
        frontier.Enqueue(default, 0f);
    }

    /// <summary>The way to a goal as a fixed number of points, or more when it has more corners.</summary>
    public List<Vector3> To(Vector3 goal, int points)
    {
        var way = Straightened([start, .. Search(CellOf(goal)).Select(CentreOf), goal]);
        while (way.Count < points)
        {
            // Halves the longest leg, the first one on a tie: legs ending at 0 and 8 m become 0,
            // 4, 8, then 0, 2, 4, 8.
            var longest = Enumerable.Range(1, way.Count - 1).MaxBy(end => Vector3.Distance(way[end - 1], way[end]));
            way.Insert(longest, (way[longest - 1] + way[longest]) / 2);
        }
        return way;
    }

    private static bool IsInReach(Cell cell) => Math.Abs(cell.X) <= Half && Math.Abs(cell.Z) <= Half;

    private Cell CellOf(Vector3 point) =>
        (float.RoundToInt((point.X - start.X) / CellSize), float.RoundToInt((point.Z - start.Z) / CellSize));

    private Vector3 CentreOf(Cell cell) => start + new Vector3(cell.X, 0f, cell.Z) * CellSize;

    private void Block(BoxCollider box)
    {
        var (centre, half) = (box.Object.ToWorld(box.Center), Vector3.Abs(box.Size * box.Object.LocalScale) / 2);
        var rotation = box.Object.Rotation;
        var extent =
            Vector3.Abs(rotation * (Vector3.Right * half.X))
            + Vector3.Abs(rotation * (Vector3.Up * half.Y))
            + Vector3.Abs(rotation * (Vector3.Forward * half.Z));
        if (centre.Y + extent.Y < start.Y + KneeHeight || centre.Y - extent.Y > start.Y + HeadHeight)
            return;
        var (low, high) = (CellOf(centre - extent - new Vector3(Clearance)), CellOf(centre + extent + new Vector3(Clearance)));
        for (var x = Math.Max(low.X, -Half); x <= Math.Min(high.X, Half); x++)
        for (var z = Math.Max(low.Z, -Half); z <= Math.Min(high.Z, Half); z++)
        {
            // Tests the height between knee and head that is nearest the box's centre, so a low
            // crate or a hanging beam still counts.
            var height = float.Limit(centre.Y, start.Y + KneeHeight, start.Y + HeadHeight);
            var offset = Vector3.Abs(rotation.Inverted * (CentreOf((x, z)) with { Y = height } - centre));
            // Distance to the box's surface in its own frame: with a half width of 1 m, a cell 1.4
            // m from the centre is blocked, one at 1.6 m is free.
            if (Vector3.Max(offset - half, Vector3.Zero).Length() < Clearance)
                blocked.Add((x, z));
        }
    }

    /// <summary>The cells between the start and a goal. The search goes on from where the last one stopped.</summary>
    private List<Cell> Search(Cell goal)
    {
        // With no cells between, To falls back to a straight line that ignores scenery.
        if (!IsInReach(goal))
            return [];
        while (!cameFrom.ContainsKey(goal) && frontier.TryDequeue(out var step, out var cost))
        {
            if (cameFrom.TryAdd(step.At, step.From))
                Spread(step.At, cost);
        }
        List<Cell> cells = [];
        // The lookup cannot miss, as blocked cells cost more but are still entered, so each cell
        // in reach gets settled.
        for (var cell = cameFrom[goal]; cell != default; cell = cameFrom[cell])
            cells.Insert(0, cell);
        return cells;
    }

    private void Spread(Cell from, float cost)
    {
        for (var x = -1; x <= 1; x++)
        for (var z = -1; z <= 1; z++)
        {
            Cell next = (from.X + x, from.Z + z);
            if (IsInReach(next) && !cameFrom.ContainsKey(next))
                frontier.Enqueue((next, from), cost + float.Hypot(x, z) * (blocked.Contains(next) ? SqueezeCost : 1f));
        }
    }

    private List<Vector3> Straightened(List<Vector3> steps)
    {
        List<Vector3> corners = [steps[0]];
        // Jumps to the farthest step in clear view of the last corner, and by at least one step,
        // so the loop ends even when the next step is obstructed.
        for (var at = 0; at < steps.Count - 1; corners.Add(steps[at]))
            at = Math.Max(at + 1, steps.FindLastIndex(step => IsClear(corners[^1], step)));
        return corners;
    }

    /// <summary>Either end may stand close to a prop.</summary>
    private bool IsClear(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        // Skips a cell's length at both ends, so legs up to 0.8 m pass untested.
        for (var along = CellSize; along < length - CellSize; along += CellSize / 2)
        {
            if (blocked.Contains(CellOf(Vector3.Lerp(from, to, along / length))))
                return false;
        }
        return true;
    }
}
