namespace Zeltrak.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    /// <summary>How many quads deep blended particles may pile up before they are thinned (see <see cref="FillThinningPiles"/>).</summary>
    private const float PileDepth = 8f;

    /// <summary>The least share of a pile's particles that is drawn, however deep it is.</summary>
    private const float LeastPileShare = 0.3f;

    /// <summary>How far beyond the share the lots reach over which particles fade out, so that a changing share fades them.</summary>
    private const float PileFade = 0.1f;

    /// <summary>The cells across and up the box around the quads in the picture, in which their depth is counted.</summary>
    private const int PileCells = 8;

    private const uint SmallStir = 0x9E3779B9u,
        PileStir = 0x85EBCA6Bu;

    /// <summary>A particle's quad as it is drawn, and the square that it covers in the picture (a metre ahead of the eye).</summary>
    private record struct Placement(int Index, Vector3 Center, float Half, Vector2 Low, Vector2 High);

    [ThreadStatic]
    private static Placement[]? placements;

    [ThreadStatic]
    private static float[]? pileCells;

    /// <summary>
    /// Lists the quads of blended particles that face the camera as <see cref="Fill(QuadList, in Viewpoint, float)"/> does, but
    /// thins them where they pile up deep. Each of the rasteriser's tiles is shaded by one thread, so the tile under the
    /// thickest smoke sets how long the picture takes: a rocket's trail seen from behind the shooter piles some thirty puffs
    /// over a few tiles. How deep the quads pile is counted in cells of the box around them in the picture; over each quad, on
    /// average, it is <c>D</c>, and beyond <see cref="PileDepth"/> only the share <see cref="PileDepth"/> / <c>D</c> of such
    /// quads (never below <see cref="LeastPileShare"/>) is drawn, chosen by their lots, each more opaque (see
    /// <see cref="KeptInPile"/>). A few puffs overlapping are left whole: so few thinned would leave gaps and blots.
    /// </summary>
    private void FillThinningPiles(QuadList quads, in Viewpoint view, float pixelSpread)
    {
        var (toWorld, axes) = (ParticlesToWorld, SquareAxes(view));
        var reach = new Vector2(1f / view.Projection.M11, 1f / view.Projection.M22);
        var placed = placements ??= new Placement[64];
        var (count, min, max) = (0, reach, -reach);
        for (var i = 0; i < Live.Length; i++)
        {
            if (!Placed(Live[i], view, pixelSpread, toWorld, out var center, out var half))
                continue;
            var seen = Vector3.Transform(center, view.WorldToView);
            var depth = Math.Max(seen.Z, view.Near);
            var (middle, extent) = (seen.AsVector2() / depth, new Vector2(half / depth));
            var (low, high) = (Vector2.Max(middle - extent, -reach), Vector2.Min(middle + extent, reach));
            if (count == placed.Length)
            {
                Array.Resize(ref placed, count * 2);
                placements = placed;
            }
            placed[count++] = new Placement(i, center, half, low, high);
            if (low.X < high.X && low.Y < high.Y)
                (min, max) = (Vector2.Min(min, low), Vector2.Max(max, high));
        }
        var cells = pileCells ??= new float[PileCells * PileCells];
        Array.Clear(cells);
        var cell = (max - min) / PileCells;
        var deep = count > PileDepth && cell.X > 0f && cell.Y > 0f;
        if (deep)
            foreach (ref readonly var quad in placed.AsSpan(0, count))
                Overlap(quad, min, cell, cells, add: true);
        foreach (ref readonly var quad in placed.AsSpan(0, count))
        {
            ref readonly var particle = ref Live[quad.Index];
            var color = ColorOf(particle) * NearFade(view, quad.Center, quad.Half);
            var share = deep ? Math.Clamp(PileDepth / Overlap(quad, min, cell, cells, add: false), LeastPileShare, 1f) : 1f;
            if (KeptInPile(particle, share, ref color))
                AddSquare(quads, particle, axes, quad.Center, quad.Half, color);
        }
    }

    /// <summary>
    /// Counts a quad into the cells that it overlaps, each by the share of the cell that it covers; or, not adding, gives how
    /// many quads cover the cells under it, weighed by how much of it lies in each.
    /// </summary>
    private static float Overlap(in Placement quad, Vector2 origin, Vector2 cell, float[] cells, bool add)
    {
        var (low, high) = ((quad.Low - origin) / cell, (quad.High - origin) / cell);
        var (x0, y0) = ((int)Math.Max(0f, low.X), (int)Math.Max(0f, low.Y));
        var (x1, y1) = (Math.Min(PileCells - 1, (int)high.X), Math.Min(PileCells - 1, (int)high.Y));
        var (weighed, covered) = (0f, 0f);
        for (var y = y0; y <= y1; y++)
        {
            var tall = Math.Min(high.Y, y + 1) - Math.Max(low.Y, y);
            for (var x = x0; x <= x1; x++)
            {
                var share = (Math.Min(high.X, x + 1) - Math.Max(low.X, x)) * tall;
                if (share <= 0f)
                    continue;
                if (add)
                    cells[y * PileCells + x] += share;
                else
                    (weighed, covered) = (weighed + share * cells[y * PileCells + x], covered + share);
            }
        }
        return covered > 0f ? weighed / covered : 0f;
    }

    /// <summary>
    /// Whether a particle of a pile of which only that share is drawn is one of those, chosen by its lot; those drawn are made
    /// more opaque, each as much as the pile's others together (its alpha a becomes 1 - (1 - a)^(1 / share)), so that as much
    /// light comes through the pile where they overlap, on average. The lots just beyond the share fade out, so that the pile
    /// changes smoothly when the share does.
    /// </summary>
    private static bool KeptInPile(in Particle particle, float share, ref Color color)
    {
        if (share >= 1f)
            return true;
        var kept = Math.Clamp((share - Scattered(particle.Lot, PileStir)) / PileFade + 1f, 0f, 1f);
        if (kept == 0f)
            return false;
        // The share of the lots that is drawn, counting those that fade by how much of them is drawn.
        var top = Math.Min(1f, share + PileFade);
        var drawn = top - (top - share) * (top - share) / (2f * PileFade);
        color = color.WithAlpha(1f - MathF.Pow(1f - Math.Clamp(color.A, 0f, 1f), kept / drawn));
        return true;
    }
}
