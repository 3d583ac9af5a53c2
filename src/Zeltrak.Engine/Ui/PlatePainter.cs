/*
 * Turns a plate into coloured polygons and hands them to the painter. PlateShape.Paint is the way
 * in: when its key has changed, it empties its lists and runs a PlatePainter, which gives each
 * polygon back through Add; then it passes the stored corners on in the order they were added. In
 * the painter, each loop takes its points from Outline and its colours from an Ink. Insets count
 * inwards, so a negative one lies outside the area.
 */
using System.Runtime.InteropServices;

namespace Zeltrak.Engine.Ui;

/// <summary>
/// Draws a <see cref="Plate"/> as rings of quads, one pixel of which fades out to smooth the outline, into the polygons of a
/// <see cref="PlateShape"/>.
/// </summary>
internal readonly struct PlatePainter(PlateShape into, float pixel, Plate plate, Rect area)
{
    /// <summary>
    /// Each corner has two points even where its cut is 0, so point i of one loop always pairs with
    /// point i of another.
    /// </summary>
    public const int CornerCount = 8;

    /// <summary>How much a cut shortens when the outline moves in by one unit.</summary>
    private const float CutPerInset = 0.586f;
    private const float EdgeAtBottom = 0.5f;
    /// <summary>
    /// Serves as a share of both reach and strength: with a GlowSize of 20 the glow is down to 35%
    /// of its alpha 7 units out, then fades to nothing over the other 13.
    /// </summary>
    private const float GlowKnee = 0.35f;

    private enum Ink
    {
        None,
        Body,
        Edge,
        Rim,
        Glow,
        FaintGlow,
    }

    /// <summary>Writes the outline, clockwise from the left end of the top side.</summary>
    public static void Outline(Rect area, Corners cut, float inset, Span<Vector2> points)
    {
        var half = Math.Max(0f, Math.Min(area.Width, area.Height) / 2f);
        // Stops at half the shorter side, so that opposite sides meet but do not cross.
        var moved = Math.Min(inset, half);
        var (min, max) = (area.Min + new Vector2(moved), area.Max - new Vector2(moved));
        // For a cut at 45 degrees the factor is 2 - √2: a cut of 10 moved in by 2 becomes about
        // 8.83. Moved outwards, even a cut of 0 grows, which bevels the glow round a square
        // corner.
        float Length(float whole) => Math.Max(0f, Math.Min(whole, half) - moved * CutPerInset);

        points[0] = new Vector2(min.X + Length(cut.TopLeft), max.Y);
        points[1] = new Vector2(max.X - Length(cut.TopRight), max.Y);
        points[2] = new Vector2(max.X, max.Y - Length(cut.TopRight));
        points[3] = new Vector2(max.X, min.Y + Length(cut.BottomRight));
        points[4] = new Vector2(max.X - Length(cut.BottomRight), min.Y);
        points[5] = new Vector2(min.X + Length(cut.BottomLeft), min.Y);
        points[6] = new Vector2(min.X, min.Y + Length(cut.BottomLeft));
        points[7] = new Vector2(min.X, max.Y - Length(cut.TopLeft));
    }

    public void Paint()
    {
        var inset = pixel / 2f;
        if (plate.Glow.A > 0f && plate.GlowSize > 0f)
        {
            Ring(-plate.GlowSize, Ink.None, -plate.GlowSize * GlowKnee, Ink.FaintGlow);
            Ring(-plate.GlowSize * GlowKnee, Ink.FaintGlow, 0f, Ink.Glow);
        }

        var hasEdge = plate.Edge.A > 0f;
        // Without an edge this still fades the body out, since EdgeAt then gives the body's own
        // colour.
        Ring(-inset, Ink.Rim, inset, hasEdge ? Ink.Edge : Ink.Body);
        if (hasEdge)
        {
            // Whole pixels, at least one, keep the line even: with a pixel of 0.5, an EdgeWidth of
            // 1.2 becomes 2 pixels, or 1 unit.
            var width = Math.Max(1f, MathF.Round(plate.EdgeWidth / pixel)) * pixel;
            if (width > pixel)
                Ring(inset, Ink.Edge, width - inset, Ink.Edge);
            Ring(width - inset, Ink.Edge, width + inset, Ink.Body);
            // The fill must start where the last ring ended, or a gap or a double layer would
            // show.
            inset += width;
        }

        if (plate.From.A > 0f || plate.To.A > 0f)
            Fill(inset);
    }

    private void Fill(float inset)
    {
        Span<UiPoint> body = stackalloc UiPoint[CornerCount];
        Loop(inset, Ink.Body, body);
        into.Add(body);
    }

    private void Ring(float outerInset, Ink outerInk, float innerInset, Ink innerInk)
    {
        Span<UiPoint> outer = stackalloc UiPoint[CornerCount];
        Span<UiPoint> inner = stackalloc UiPoint[CornerCount];
        Loop(outerInset, outerInk, outer);
        Loop(innerInset, innerInk, inner);
        for (var i = 0; i < CornerCount; i++)
        {
            var next = (i + 1) % CornerCount;
            // A side without length, as at an uncut corner, would give a quad with no area.
            if (outer[i].Position != outer[next].Position)
                into.Add([outer[i], outer[next], inner[next], inner[i]]);
        }
    }

    private void Loop(float inset, Ink ink, Span<UiPoint> loop)
    {
        Span<Vector2> points = stackalloc Vector2[CornerCount];
        Outline(area, plate.Cut, inset, points);
        for (var i = 0; i < CornerCount; i++)
        {
            // Leans about the middle height, so the top goes right as far as the bottom goes left.
            // The colour is taken from the upright point, so a sideways gradient leans along.
            var leaning = points[i] + new Vector2((points[i].Y - area.Center.Y) * plate.Slant, 0f);
            loop[i] = new UiPoint(leaning, GlyphAtlas.SolidSpot, ColorAt(points[i], ink));
        }
    }

    private Color ColorAt(Vector2 point, Ink ink) =>
        ink switch
        {
            Ink.Body => BodyAt(point),
            Ink.Edge => EdgeAt(point),
            Ink.Rim => EdgeAt(point) with { A = 0f },
            Ink.Glow => plate.Glow,
            Ink.FaintGlow => plate.Glow with { A = plate.Glow.A * GlowKnee },
            _ => plate.Glow with { A = 0f },
        };

    private Vector2 SharesOf(Vector2 point) => (point - area.Min) / area.Size;

    private Color BodyAt(Vector2 point) =>
        Color.Blend(plate.From, plate.To, plate.Sideways ? SharesOf(point).X : 1f - SharesOf(point).Y);

    private Color EdgeAt(Vector2 point)
    {
        var body = BodyAt(point);
        var edge = plate.Edge.A * float.Blend(EdgeAtBottom, 1f, SharesOf(point).Y);
        // The edge laid over the body: 0.4 over 0.5 gives 0.4 + 0.5 × 0.6 = 0.7, and the edge's
        // share of the colour is 0.4 / 0.7.
        var alpha = edge + body.A * (1f - edge);
        return alpha > 0f ? Color.Blend(body, plate.Edge, edge / alpha) with { A = alpha } : body;
    }
}

/// <summary>
/// The polygons of a plate as painted for one image, kept while the plate, its area and the size of a pixel stay as they were,
/// so that a plate that does not change is not worked out again in every frame.
/// </summary>
internal sealed class PlateShape
{
    private readonly List<UiPoint> corners = [];
    private readonly List<int> counts = [];
    private (Plate? Plate, Rect Area, float Pixel) paintedFor;

    public void Paint(UiPainter painter, Plate plate, Rect area)
    {
        // Plates are records and compare by value, so an equal new plate repaints nothing.
        if (paintedFor.Plate is null || paintedFor != (plate, area, painter.PixelSize))
        {
            paintedFor = (plate, area, painter.PixelSize);
            corners.Clear();
            counts.Clear();
            new PlatePainter(this, painter.PixelSize, plate, area).Paint();
        }
        // Taken after the rebuild, as the span looks into the list's own storage; nothing may be
        // added while it is in use.
        var all = CollectionsMarshal.AsSpan(corners);
        var first = 0;
        foreach (var count in counts)
        {
            painter.Polygon(all.Slice(first, count));
            first += count;
        }
    }

    public void Add(ReadOnlySpan<UiPoint> polygon)
    {
        foreach (ref readonly var corner in polygon)
            corners.Add(corner);
        // The counts must add up to the number of corners, as Paint cuts the list by them.
        counts.Add(polygon.Length);
    }
}
