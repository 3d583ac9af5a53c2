/*
 * Adds drawing helpers to Modeller for flat signs, markings and light ironwork, each put together
 * from its patches, polygons, beams and rods. A helper draws into the modeller's current frame and
 * in the caller's own unit, so the same railing serves halls in metres and wagons in centimetres.
 * Flat shapes lie in the xy plane to be looked at from -z, so a caller who wants them on another
 * wall turns the frame first. Sagging is the bare curve that Cable follows.
 */
namespace Zeltrak.Content.Scenery;

/// <summary>Shapes for things that are seen from their front, which faces -z as lettering does.</summary>
public static class Fronts
{
    extension(Modeller m)
    {
        /// <summary>A flat rectangle about (x, y).</summary>
        public Piece Poster(Paint paint, float x, float y, float width, float height, float z) =>
            m.Patch(paint, new(x, y, z), -width, height);

        /// <summary>A rectangle that stands out from a wall at z.</summary>
        public Piece Plaque(Paint paint, float x, float y, float width, float height, float depth, float z = 0) =>
            m.Pad(paint, new(x, y, z), new(-width, height, -depth));

        /// <summary>A ragged flat patch: fallen plaster, soot, a shell hole.</summary>
        public Piece Blemish(Paint paint, Vector3 centre, float width, float height, int seed)
        {
            const int Corners = 9;
            // The scatter is taken at i % Corners, so Rim(9) falls exactly on Rim(0) and the
            // ragged outline closes.
            Vector3 Rim(int i) =>
                centre
                + new Vector3(float.SinPi(2f * i / Corners) * width, float.CosPi(2f * i / Corners) * height, 0)
                    * Scatter.Between(0.28f, 0.58f, seed, i % Corners);
            return m.Group(() =>
            {
                for (var i = 0; i < Corners; i++)
                    m.Polygon(paint, centre, Rim(i), Rim(i + 1));
            });
        }

        /// <summary>A band of slanted warning stripes about a centre.</summary>
        public void Hazard(Vector3 centre, float width, float height, Paint? light = null, Paint? dark = null)
        {
            // A stripe is about 0.83 of the height wide, but there are at least three. For 760 by
            // 60 this gives (int)15.2 = 15.
            var count = Math.Max(3, (int)(width / height * 1.2f));
            var (step, up) = (width / count, new Vector3(0, height / 2, 0));
            // A lean of 1 moves the point one stripe along, which slants the stripes; the clamp
            // cuts them off upright at both ends of the band.
            Vector3 Edge(int i, float lean) => centre + new Vector3(Math.Clamp((i + lean) * step, 0, width) - width / 2, 0, 0);
            // Starts at -1 because the slant leaves a triangle open at the top of the near end,
            // which the clamped stripe -1 fills. Its remainder is -1, not 0, so it is dark beside
            // the light stripe 0.
            for (var i = -1; i < count; i++)
                m.Polygon(
                    i % 2 == 0 ? light ?? Hues.Warning : dark ?? Hues.Soot,
                    Edge(i, 0) - up,
                    Edge(i, 1) + up,
                    Edge(i + 1, 1) + up,
                    Edge(i + 1, 0) - up
                );
        }

        /// <summary>The Directorate's mark: an eye in a downward wedge.</summary>
        public void Insignia(Paint paint, Vector3 centre, float size)
        {
            // The mark is modelled 10 units wide, so this scale makes size its width. The move
            // comes first, so that the centre itself is not scaled.
            using (m.At(centre))
            using (m.Scaled(size / 10))
                foreach (var _ in m.BothSides())
                {
                    m.Polygon(paint, new(0, -5, 0), new(0, -2, 0), new(3.4f, 4, 0), new(5, 4, 0));
                    m.Polygon(paint, new(0, 0.4f, 0), new(0, 4.4f, 0), new(1.5f, 2.6f, 0));
                }
        }

        /// <summary>A cable that sags between two points.</summary>
        public Piece Cable(Paint paint, Vector3 from, Vector3 to, float sag, float radius) =>
            m.Tube(paint, radius, [.. Enumerable.Range(0, 9).Select(i => Sagging(from, to, sag, i / 8f))], sides: 3);

        /// <summary>A square lattice mast that narrows towards its top.</summary>
        public void Lattice(Paint paint, float footHalf, float topHalf, float height, int stages, float bar)
        {
            Vector3 Corner(int stage, int side)
            {
                var half = float.Lerp(footHalf, topHalf, (float)stage / stages);
                return new(half * side, height * stage / stages, -half);
            }
            foreach (var _ in m.Around(4))
            {
                // A face draws only the leg at its side 1; the four turns supply the rest.
                m.Beam(paint, Corner(0, 1), Corner(stages, 1), bar * 1.6f, bar * 1.6f);
                for (var i = 0; i < stages; i++)
                {
                    // The ends swap sides from stage to stage, -1 to 1 and then 1 to -1, so the
                    // diagonals join into one zigzag.
                    m.Beam(paint * 0.85f, Corner(i, i % 2 * 2 - 1), Corner(i + 1, 1 - i % 2 * 2), bar, bar);
                    m.Beam(paint, Corner(i + 1, -1), Corner(i + 1, 1), bar, bar);
                }
            }
        }

        /// <summary>A handrail on posts.</summary>
        public void Railing(Paint paint, Vector3 from, Vector3 to, float height, int gaps)
        {
            var (up, bar) = (new Vector3(0, height, 0), height * 0.03f);
            m.Rod(paint, from + up, to + up, bar * 1.3f, sides: 4);
            m.Rod(paint, from + up / 2, to + up / 2, bar * 0.7f, sides: 3);
            for (var i = 0; i <= gaps; i++)
            {
                // There are gaps + 1 posts, both ends included. gaps must be at least 1, since 0 /
                // 0 would place the post at NaN.
                var foot = Vector3.Lerp(from, to, (float)i / gaps);
                m.Rod(paint, foot, foot + up, bar * 0.8f, sides: 3);
            }
        }
    }

    /// <summary>
    /// The factor 4s(1 - s) is 0 at both ends and 1 halfway, so sag is the drop in the middle; a
    /// quarter of the way along it is 0.75 of that.
    /// </summary>
    public static Vector3 Sagging(Vector3 from, Vector3 to, float sag, float share) =>
        Vector3.Lerp(from, to, share) - new Vector3(0, sag * 4 * share * (1 - share), 0);
}
