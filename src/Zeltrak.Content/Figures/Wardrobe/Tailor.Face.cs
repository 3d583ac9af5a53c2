/*
 * Shapes the neck and skull and lays the features of a living or dead face on them as thin
 * polygons. Head stores the skull's rings, and FacePoint reads them to find the depth of each
 * corner, so Head has to run before any mark is made. Face and DeadFace keep that order: Head,
 * then the frame from OnHead, then the marks. Features are drawn for one half and mirrored by
 * BothSides. Marks that overlap are stacked by their lift, the larger one in front.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Figures.Wardrobe;

internal sealed partial class Tailor
{
    /// <summary>
    /// Head builds the skull with this count and squareness and FacePoint works out its facets from
    /// them, so both must use the same values or marks would sink in or float.
    /// </summary>
    private const int SkullSides = 12;
    private const float SkullSquareness = 0.2f;
    private const float HeadScale = 1.1f;

    private static readonly Paint EyeWhite = new(0xF2EEE6, glow: 0.08f);
    private static readonly Paint Lashes = 0x1E1616;

    /// <summary>
    /// Filled by Head and read by FacePoint. It is empty until Head has run, and a later call to
    /// Head replaces it.
    /// </summary>
    private Ring[] skull = [];

    /// <summary>A frame at the head's joint. The chin is at y -2, the eyes at 11.5 and the crown at 22.</summary>
    public Modeller.Scope OnHead()
    {
        // Only this scope is returned, so closing it is relied on to undo the shift and the scale
        // below as well. The shift comes before the scale, and so stays in plain centimetres.
        var scope = m.On((int)Bone.Head);
        m.At(HumanSkeleton.RestPosition(Bone.Head) / Centimetre - new Vector3(0, 1, 0));
        m.Scaled(HeadScale);
        return scope;
    }

    /// <summary>Neck and skull in one colour, with no face.</summary>
    public void Head(Paint paint, float stubble = 0)
    {
        var jaw = physique.Jaw;
        // A narrow jaw also lifts the chin, while a wide one does not lower it. Jaw 0.9 gives 0.6,
        // which moves the chin ring from -1.4 to -0.44 and the next from 1 to 1.6; jaw 1.1 gives
        // 0.
        var shortening = MathF.Max(0, 1 - jaw) * 6;
        // The neck is built in the body's own heights, before the head's frame is opened. Its two
        // lower rings are shared between Spine2 and Neck, and the top one, at 164, follows Head
        // alone, so the neck bends with both ends attached.
        m.Loft(
                paint * 0.88f,
                8,
                [new(149, 6 * jaw, 6 * jaw, -0.8f), new(156, 5 * jaw, 5.2f * jaw), new(164, 5.2f * jaw, 5.4f * jaw, 0.5f)],
                caps: false
            )
            .Weigh(point => point.Y < 157 ? Across(Bone.Spine2, Bone.Neck, point.Y, 149, 156) : (int)Bone.Head);
        // Jaw changes only the three lowest rings. From 8.5 up the skull is the same for every
        // physique, which lets eyes, brows and ears use fixed positions. The last ring has no
        // width and closes the crown.
        skull =
        [
            new(-1.4f + shortening * 1.6f, 2.9f * jaw * jaw, 3, 5.2f),
            new(1 + shortening, 2 + 3.5f * jaw, 6.6f, 2.6f),
            new(4.5f, 4.4f + 2.5f * jaw, 8.6f, 0.8f),
            new(8.5f, 7.7f, 9.3f, 0.2f),
            new(13.5f, 7.8f, 9.5f),
            new(18, 7, 8.7f, -0.2f),
            new(21, 4.4f, 5.8f, -0.4f),
            new(22.2f, 0, 0, -0.4f),
        ];
        using (OnHead())
            m.Loft(paint, SkullSides, skull, SkullSquareness)
                .Tint(point => point.Y < 6 ? Vector3.One - new Vector3(0.46f, 0.42f, 0.36f) * stubble : Vector3.One);
    }

    public void Face(Features features)
    {
        Head(skin, features.Stubble);
        using var head = OnHead();
        // Having a lip colour also selects the finer face: wider eyes, thinner brows and a smaller
        // nose.
        var isFine = features.Lips is not null;
        foreach (var _ in m.BothSides())
        {
            Eye(features.Eyes, isFine);
            // A frown lowers only the inner end of the brow. The outer points stay at 13.5, where
            // the second mark joins on.
            var (dip, thick) = (features.Frown, isFine ? 0.55f : 1.05f);
            Mark(features.Brows, 0.45f, (1.3f, 13.3f - dip), (4.4f, 13.5f), (4.4f, 13.5f + thick), (1.2f, 13.3f - dip + thick));
            Mark(features.Brows, 0.45f, (4.4f, 13.5f), (5.9f, 13.1f), (4.4f, 13.5f + thick));
            NoseAndEar(isFine ? 0.75f : 1);
        }
        Mouth(features);
    }

    /// <summary>Sunken glowing eyes and a hanging jaw.</summary>
    public void DeadFace()
    {
        Head(skin);
        using var head = OnHead();
        // The side's sign goes into one eye corner and into the drip of blood, so the mirrored
        // halves don't match exactly: the corner is at 12.3 on one side and 11.7 on the other.
        foreach (var side in m.BothSides())
        {
            Mark(skin * 0.3f, 0.25f, (1.2f, 10.6f), (3.4f, 8.4f), (5.7f, 10.4f), (5.6f, 13.6f), (1.2f, 12.6f));
            Mark(GreenLight, 0.4f, (2.3f, 11.1f), (3.5f, 10.4f), (4.7f, 11.2f), (4, 12 + side * 0.3f), (2.6f, 11.8f));
            NoseAndEar(0.6f);
            Mark(Blood, 0.3f, (0, 1.6f), (2.5f, 1.6f), (3.4f, 4.6f), (0, 5.7f));
            Mark(Blood, 0.5f, (0.6f, 1.8f), (1.2f, side * 0.6f - 0.2f), (2, 1.8f));
            Mark(Lashes, 0.5f, (0, 1.7f), (1.8f, 1.9f), (2.7f, 4.5f), (0, 5.2f));
            Mark(Sand, 0.6f, (0.2f, 5.1f), (0.7f, 3.5f), (1.2f, 4.9f));
            Mark(Sand, 0.6f, (1.4f, 4.8f), (1.9f, 3), (2.4f, 4.6f));
            Mark(Sand, 0.6f, (0.5f, 1.8f), (1.5f, 1.9f), (1.1f, 3));
        }
    }

    /// <summary>A flat mark on the face, from (x, y) corners that run anticlockwise. It needs the head's frame.</summary>
    public void Mark(Paint paint, float lift, params ReadOnlySpan<(float X, float Y)> outline)
    {
        Span<Vector3> corners = stackalloc Vector3[outline.Length];
        // Only the corners are set on the skull. A flat polygon cuts under the edges between
        // facets, so the lift must be enough to keep its middle clear.
        for (var i = 0; i < corners.Length; i++)
            corners[i] = FacePoint(outline[i].X, outline[i].Y, lift);
        m.Polygon(paint, corners);
    }

    public void Beard(Paint hair, float length)
    {
        using var head = OnHead();
        // Length moves only the two lowest rings: 5 puts them at -7 and -4.5. It has to be above
        // about 0.7 for the second to stay below the third, at -1.5.
        Ring[] rings =
        [
            new(-2 - length, 0, 0, 9),
            new(-1 - length * 0.7f, 4.6f, 3.6f, 7.6f),
            new(-1.5f, 7.8f, 7, 4.4f),
            new(3, 8.8f, 9.2f, 1.6f),
            new(6.6f, 8.1f, 8.6f, 0.6f, Tilt: -3.4f),
        ];
        m.Shell(hair, 8, -105, 105, rings, SkullSquareness).Roughen(0.35f).Flat().Mottle(0.1f);
        foreach (var _ in m.BothSides())
            m.Tube(hair * 1.1f, 1.1f, [new(0, 6, 10), new(3, 5.3f, 10.2f), new(4.8f, 2.4f, 10.2f)], 0.7f, sides: 4).Flat();
    }

    private void Eye(Paint iris, bool isFine)
    {
        // A fine eye opens by 0.25 both up and down, so the white grows from 1.5 to 2 high. The
        // lash marks below share corners that use this value and must change together to stay
        // joined.
        var open = isFine ? 0.25f : 0;
        Mark(skin * 0.8f, 0.15f, (1.4f, 11), (3.6f, 10.2f), (5.6f, 11.2f), (5.5f, 13.3f), (1.4f, 13));
        Mark(
            EyeWhite,
            0.24f,
            (1.8f, 11.2f),
            (2.8f, 10.7f - open),
            (4.4f, 10.7f - open),
            (5.3f, 11.5f),
            (4.3f, 12.2f + open),
            (2.6f, 12.1f + open)
        );
        Mark(
            iris,
            0.32f,
            (2.9f, 10.75f - open),
            (3.8f, 10.75f - open),
            (4.2f, 11.4f),
            (4.1f, 12.2f + open),
            (2.6f, 12.1f + open),
            (2.5f, 11.4f)
        );
        Mark(Lashes, 0.38f, (3, 11.1f), (3.7f, 11.1f), (3.7f, 12), (3, 12));
        Mark(Lashes, 0.44f, (2.6f, 11.95f + open), (4.3f, 12.05f + open), (4.4f, 12.4f + open * 2), (2.5f, 12.3f + open * 1.5f));
        Mark(Lashes, 0.44f, (4.3f, 12.05f + open), (5.3f, 11.3f), (5.5f + open, 11.7f + open * 2), (4.4f, 12.4f + open * 2));
        Mark(Lashes, 0.44f, (1.7f, 11.1f), (2.6f, 11.95f + open), (2.5f, 12.3f + open * 1.5f));
    }

    private void NoseAndEar(float size)
    {
        // Size scales how far the tip stands out and how wide the wing is: 1 gives 2.1 and 1.8,
        // 0.6 gives 1.26 and 1.08. The bridge stays put. This is half a nose and one ear, so the
        // caller must run it inside BothSides.
        var (bridge, tip, under) = (FacePoint(0, 12.6f, 0.1f), FacePoint(0, 7.4f, 2.1f * size), FacePoint(0, 6.7f, 0.1f));
        var (edge, wing) = (tip + new Vector3(0.6f * size, 0, 0), FacePoint(1.8f * size, 7, 0));
        m.Polygon(skin * 1.03f, tip, edge, bridge + new Vector3(0.45f, 0, 0), bridge);
        m.Polygon(skin * 0.93f, edge, wing, FacePoint(0.9f, 11.6f, 0), bridge + new Vector3(0.45f, 0, 0));
        m.Polygon(skin * 1.15f, under, wing, edge, tip);
        using (m.At(7.5f, 10, -0.6f, -10, 70))
            m.Pad(skin * 0.92f, Vector3.Zero, new(3, 5, 1.5f), 0.6f);
    }

    private void Mouth(Features features)
    {
        foreach (var side in m.BothSides())
        {
            // The smile lifts one corner fully and the other by 0.4 of it, which makes it crooked:
            // 0.5 gives heights of 4.6 and 4.3. The marks below all end at this corner, so they
            // stay joined.
            var corner = (features.Lips is null ? 2.7f : 2.3f, 4.1f + features.Smile * (side > 0 ? 1 : 0.4f));
            Mark(features.Lips ?? skin.Mix(0xA85648, 0.4f), 0.25f, (0, 3), (1.3f, 3.15f), corner, (0, 4));
            if (features.Lips is { } lips)
                Mark(lips * 0.85f, 0.25f, (0, 4), corner, (0.7f, 4.8f), (0, 4.6f));
            Mark(skin * 0.35f, 0.35f, (0, 3.85f), (1.4f, 3.9f), corner, (0, 4.2f));
        }
    }

    /// <summary>The point of the skull's faceted front that lies at an x and y.</summary>
    private Vector3 FacePoint(float x, float y, float lift)
    {
        const float step = 360f / SkullSides;
        var ring = Ring.At(skull, y);
        var (inner, outer) = (ring.PointAt(-step / 2, SkullSquareness), ring.PointAt(step / 2, SkullSquareness));
        // Starts with the front facet, from -15 to 15 degrees, and steps to the ones ending at 45
        // and 75 until one reaches x. The skull is symmetrical, so the size of x is enough.
        for (var angle = step * 1.5f; angle < 90 && outer.X < MathF.Abs(x); angle += step)
            (inner, outer) = (outer, ring.PointAt(angle, SkullSquareness));
        // Depth is read along the straight line between the facet's two corners. Beyond the 75
        // degree corner the line simply runs on, because Lerp does not clamp. The ring must have
        // some width, or this divides zero by zero, so y has to stay below the crown.
        return new(x, y, float.Lerp(inner.Z, outer.Z, (MathF.Abs(x) - inner.X) / (outer.X - inner.X)) + lift);
    }
}
