/*
 * Turns flat outlines into solids. Front, Side and Plan differ in their view matrix and in where
 * the middle lies, then share Extrude. It lays down copies of the outline, joins them with AddBand
 * and closes both ends with the triangles that Outline cuts, since a face must be convex.
 */
namespace Zeltrak.Content.Modelling;

public sealed partial class Modeller
{
    /// <summary>
    /// Swaps x and z, which mirrors the frame, so AddFace reverses the corners and the faces still
    /// look outwards. PlanView does the same with y and z.
    /// </summary>
    private static readonly Matrix4x4 SideView = new(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1);
    private static readonly Matrix4x4 PlanView = new(1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1);

    /// <summary>A front view of (x, y) corners, made thick about a z. An outline may be concave and run either way.</summary>
    public Piece Front(Paint paint, float thickness, ReadOnlySpan<(float X, float Y)> outline, float bevel = 0, float z = 0) =>
        Extrude(paint, Matrix4x4.Identity, new(outline), z, thickness, bevel);

    /// <summary>A side view of (z, y) corners, made thick about an x.</summary>
    public Piece Side(Paint paint, float thickness, ReadOnlySpan<(float Z, float Y)> outline, float bevel = 0, float x = 0) =>
        Extrude(paint, SideView, new(outline), x, thickness, bevel);

    /// <summary>A floor plan of (x, z) corners, raised from a y.</summary>
    public Piece Plan(Paint paint, float height, ReadOnlySpan<(float X, float Z)> outline, float bevel = 0, float y = 0) =>
        Extrude(paint, PlanView, new(outline), y + height / 2, height, bevel);

    private Piece Extrude(Paint paint, Matrix4x4 view, Outline outline, float middle, float thickness, float bevel)
    {
        var piece = Begin(Vector3.Transform(new(0, 0, middle), view));
        var (first, count, half) = (points.Count, outline.Corners.Length, thickness / 2);
        // Keeps the two inner layers apart: a thickness and bevel of 0.2 give a bevel of 0.095 and
        // layers at -0.1, -0.005, 0.005 and 0.1.
        bevel = MathF.Min(bevel, half * 0.95f);
        (float Z, float Inset)[] layers =
            bevel > 0 ? [(-half, bevel), (bevel - half, 0), (half - bevel, 0), (half, bevel)] : [(-half, 0), (half, 0)];
        using (In(view))
        {
            foreach (var (z, inset) in layers)
                for (var i = 0; i < count; i++)
                    AddPoint(new(outline.Inset(i, inset), middle + z));
            for (var layer = 0; layer < layers.Length - 1; layer++)
                AddBand(
                    bevel > 0 && layer != 1 ? paint * EdgeWear : paint,
                    first + layer * count,
                    count,
                    closed: true,
                    reversed: false
                );
            foreach (var (a, b, c) in outline.Triangles())
            {
                // Outline runs anticlockwise, so the low end takes its triangles backwards to look
                // away from the solid.
                AddFace(paint, Face.Flat, [c, b, a], first);
                AddFace(paint, Face.Flat, [a, b, c], points.Count - count);
            }
        }
        // AddBand gave the sides a round crease, which Flat must replace to keep their edges hard.
        return piece.Closed().Flat();
    }
}
