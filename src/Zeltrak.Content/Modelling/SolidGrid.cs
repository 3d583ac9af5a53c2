/*
 * Estimates how shut in a surface point is by marking cells of a grid and sampling them. The
 * constructor sizes the grid from a box and a reach, Fill marks the cells along each triangle, and
 * Enclosure walks short rays out from a point and weighs what they hit. Fill the whole model
 * first, since a triangle not yet marked shuts off nothing.
 */
using System.Runtime.CompilerServices;

namespace Zeltrak.Content.Modelling;

/// <summary>Marks the cells of space that a model's surfaces pass through, to tell how enclosed a point is.</summary>
internal sealed class SolidGrid
{
    private const int StepsPerRay = 4;
    private const float MostCells = 16e6f;

    /// <summary>Directions about +z in which a point looks for surfaces.</summary>
    private static readonly Vector3[] Rays =
    [
        Vector3.UnitZ,
        .. Enumerable
            .Range(0, 8)
            .Select(i => new Vector3(float.CosPi(i / 4f), float.SinPi(i / 4f), i % 2 == 0 ? 0.45f : 1.1f).Normalized),
    ];

    private readonly Vector3 origin;
    private readonly float cell;
    private readonly int width;
    private readonly int height;
    private readonly BitArray solid;

    public SolidGrid(Vector3 low, Vector3 high, float reach)
    {
        var size = high - low + new Vector3(reach * 4);
        // A fifth of the reach, unless that takes too many cells: a padded volume of 200,000 makes
        // a cell at least 0.23 wide.
        cell = MathF.Max(reach / (StepsPerRay + 1), MathF.Cbrt(size.X * size.Y * size.Z / MostCells));
        // Eight cells on each side hold the farthest sample of a point in the box, 5.3 cells out,
        // so IndexOf can go without a bounds check.
        var margin = new Vector3(cell * (StepsPerRay + 4));
        origin = low - margin;
        var cells = (high + margin - origin) / cell;
        (width, height) = ((int)cells.X + 1, (int)cells.Y + 1);
        solid = new(width * height * ((int)cells.Z + 1));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        (a, b, c) = ((a - origin) / cell, (b - origin) / cell, (c - origin) / cell);
        var lines = (int)MathF.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)) + 1;
        var span = Vector3.Distance(b, c);
        for (var line = 0; line <= lines; line++)
        {
            // Lines run parallel to bc, from the corner a at 0 to bc itself at 1, less than a cell
            // apart.
            var share = (float)line / lines;
            var steps = (int)(span * share) + 1;
            var (at, step) = (a + (b - a) * share, (c - b) * (share / steps));
            for (var i = 0; i <= steps; i++, at += step)
                solid[IndexOf(at)] = true;
        }
    }

    /// <summary>How much of a surface point's sky is shut off, from 0 to 1. Near surfaces count for more.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Enclosure(Vector3 point, Vector3 normal)
    {
        var u = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var v = Vector3.Cross(normal, u);
        // Begins 1.3 cells out, to get clear of the cells that the point's own surface marked.
        var start = (point - origin) / cell + normal * 1.3f;
        var shut = 0f;
        foreach (var ray in Rays)
        {
            var direction = u * ray.X + v * ray.Y + normal * ray.Z;
            var step = 1;
            while (step <= StepsPerRay && !solid[IndexOf(start + direction * step)])
                step++;
            // A hit at step 1 counts 1, at step 2 0.875 and at step 4 0.625; a ray that meets
            // nothing counts 0.
            shut += step > StepsPerRay ? 0 : 1 - (step - 1) * 0.5f / StepsPerRay;
        }
        return shut / Rays.Length;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int IndexOf(Vector3 at) => (int)at.X + width * ((int)at.Y + height * (int)at.Z);
}
