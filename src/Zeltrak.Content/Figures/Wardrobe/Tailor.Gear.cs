/*
 * Makes the clothing and gear that goes over a finished body. Fitted pieces take their rings from
 * Over or the stored trunk and are weighted by SpineAt so that they bend with the spine, while
 * small items sit in a frame from OnTrunk or in the caller's current one. Vest and Jacket record
 * their thickness in padding, which SideStraps and Cape read to lie outside them, so those two
 * come first. Where isHero is tested, it decides which edges are bevelled and whether a vest has
 * side straps.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Figures.Wardrobe;

internal sealed partial class Tailor
{
    /// <summary>A vest from a height up to the armpits, with straps over the shoulders.</summary>
    public void Vest(Paint cloth, float thickness = 1.8f, float bottom = 111)
    {
        // The first and last rings lie inside the trunk, so the open ends of the loft are hidden.
        // Two rings at the same height form the flat underside of the hem. Near the top the width
        // is set by hand, to leave room for the arms.
        Ring[] rings =
        [
            Over(bottom, -0.5f),
            Over(bottom, thickness, cloth * 0.75f),
            Over(bottom + 3, thickness),
            Over(125, thickness),
            Over(134, thickness),
            Over(143, thickness) with
            {
                Width = 15 * physique.Chest,
            },
            Over(144, -1) with
            {
                Width = 13,
            },
        ];
        m.Loft(cloth, TrunkSides, rings, TrunkSquareness, caps: false).Flat().Weigh(SpineAt);
        // Must be set before SideStraps, which adds 0.4 to it to lie on top of the vest.
        padding = thickness;
        if (isHero)
            SideStraps(cloth * 0.6f);
        // The depth of chest and back is measured on this body, so the straps start at its surface
        // whatever the physique.
        var (front, back) = (TrunkPoint(141, 0, 0.6f).Z, TrunkPoint(141, 180, 0.6f).Z);
        using var chest = m.On((int)Bone.Spine2);
        foreach (var _ in m.BothSides())
        {
            // The profile runs as depth and height from the chest over the shoulder at 154 and
            // down the back. The strap and its buckle share one x, which moves out with the chest:
            // 10.6 for a girth of 1 and about 11.5 for 1.22.
            m.Side(
                cloth * 0.8f,
                5.6f,
                [(front, 139), (front - 2.6f, 148.5f), (3, 154), (-5, 154), (back + 2.2f, 149), (back, 139)],
                isHero ? 0.8f : 0,
                x: 6.4f + 4.2f * physique.Chest
            );
            m.Pad(Steel, new(6.4f + 4.2f * physique.Chest, 143, front - 1.2f), new(3.6f, 2.4f, 0.9f), 0.3f).Turn(-15);
        }
    }

    /// <summary>A hard plate over the breastbone, or over the back at angle 180, with a badge. Only enemies, who face the camera, have it bevelled.</summary>
    public void Breastplate(Paint plate, Paint badge, float angle = 0)
    {
        using var front = OnTrunk(135, angle);
        // Only the width is stretched, so a broad chest gets a wider plate and not a taller one.
        // The badge is drawn inside this scope and widens with it.
        using var girth = m.Scaled(new Vector3(physique.Chest, 1, 1));
        m.Front(
            plate,
            5,
            [(-7, -9), (7, -9), (13, -3), (12, 6), (8, 9.5f), (-8, 9.5f), (-12, 6), (-13, -3)],
            isHero ? 0 : 1.8f,
            z: 0.2f
        );
        Chevron(badge, new(0, 1.5f, 2.8f), 4.5f);
    }

    /// <summary>The V that both armies wear, on a surface that faces +z.</summary>
    public void Chevron(Paint paint, Vector3 centre, float size)
    {
        // The frame is moved before it is scaled, so the centre stays in the caller's units. The V
        // is drawn one unit to each side, which makes a size of 4.5 come out 9 wide.
        using var at = m.At(centre);
        using var scale = m.Scaled(size);
        foreach (var _ in m.BothSides())
            m.Polygon(paint, new(0, -0.7f, 0), new(1, 0.1f, 0), new(1, 0.65f, 0), new(0, -0.15f, 0));
    }

    public void Belt(Paint strap, Paint? buckle = null)
    {
        // The outer rings have no thickness, so both rims of the belt run into the trunk without a
        // gap.
        m.Loft(
                strap,
                TrunkSides,
                [Over(100.5f, 0), Over(101, 1.1f), Over(106, 1.3f), Over(106.5f, 0)],
                TrunkSquareness,
                caps: false
            )
            .Flat()
            .Weigh(SpineAt);
        using (OnTrunk(103.5f, 0, 1.2f))
            m.Pad(buckle ?? Steel, Vector3.Zero, new(6, 4.6f, 1.2f), 0.6f);
    }

    /// <summary>A pouch with a flap, on a surface that faces +z. Only a hero's pouches on the back, in sight all game, are bevelled.</summary>
    public void Pouch(Paint paint, float width, float height, float depth, bool inSight = true)
    {
        // Both shapes reach from 1 behind the surface to the full depth, so no gap shows where the
        // trunk curves away behind a flat pouch. For depth 4 the box is 5 deep with its centre at
        // 1.5.
        if (isHero && inSight)
            m.Box(paint, new(0, 0, depth / 2 - 0.5f), new(width, height, depth + 1), 0.8f);
        else
            m.Pad(paint, new(0, 0, -1), new(width, height, depth + 1), 0.5f);
        // The flap is wider than the pouch and stands 0.5 in front of it, and the fastener lies
        // another 0.1 out, so that no faces coincide.
        m.Pad(paint * 0.8f, new(0, height * 0.32f, 0), new(width + 0.6f, height * 0.42f, depth + 0.5f), 0.3f);
        m.Patch(Rubber, new(0, height * 0.16f, depth + 0.6f), 1.4f, 2.4f);
    }

    /// <summary>
    /// Angles are expected between -180 and 180: anything past 100 on either side counts as the
    /// back. Near the waist the pouches are set out by 1.
    /// </summary>
    public void Pouches(Paint paint, float y, Vector3 size, params ReadOnlySpan<float> angles)
    {
        foreach (var angle in angles)
            using (OnTrunk(y, angle, y < WaistLine + 4 ? 1 : 0))
                Pouch(paint, size.X, size.Y, size.Z, inSight: MathF.Abs(angle) > 100);
    }

    /// <summary>A strap from one shoulder to the other hip, front and back, with cartridges if they have a colour.</summary>
    public void Bandolier(Paint strap, Paint? cartridges = null, int shoulder = -1)
    {
        const int steps = 16;
        Vector3 PointAt(float turn, float across)
        {
            // One turn goes round the body from the breastbone, and the sine carries the strap up
            // over one shoulder and down to the other hip. With shoulder -1 it is at 130 in front,
            // 108.5 at 90 degrees, 130 behind and 151.5 at 270 degrees.
            var sin = float.SinPi(turn * 2);
            // The strap narrows as it climbs: its half-width of 3.4 falls to 1.36 on top of the
            // shoulder. The maximum keeps the hip side at full width.
            var y = 130 + sin * shoulder * 21.5f + across * 3.4f * (1 - 0.6f * MathF.Max(0, sin * shoulder));
            return TrunkPoint(y, turn * 360, 1) + new Vector3(0, MathF.Max(0, sin * shoulder) * 1.5f, 0);
        }
        m.Sheet(strap, steps, 1, (u, v) => PointAt(u, v * 2 - 1)).TwoSided().Weigh(SpineAt);
        if (cartridges is not { } paint)
            return;
        // Two groups of five, centred on the breastbone and the spine. A step of 0.027 turns is
        // just under 10 degrees, and the front group starts at a negative turn.
        foreach (var middle in (float[])[0, 0.5f])
            for (var i = -2; i <= 2; i++)
            {
                var at = PointAt(middle + i * 0.027f, 0) * new Vector3(1.03f, 1, 1.05f);
                // Square to the strap, which slopes down away from the chosen shoulder. Its slope
                // in x and y is the same in front and behind, so one lean serves both groups.
                var lean = new Vector3(-shoulder * 2.3f, 2.3f, 0);
                // The weights come from the middle of the cartridge and hold for all of it, so it
                // moves stiffly and does not bend with the spine.
                using (m.On(SpineAt(at)))
                    m.Rod(paint, at - lean, at + lean, 1.3f, 1, sides: 4);
            }
    }

    public void Grenade(float y, float angle, Paint paint)
    {
        // The offset of 3 is just over the widest radius of 2.9, so the grenade hangs against the
        // trunk without sinking in.
        using var at = OnTrunk(y, angle, 3);
        m.Loft(
                paint,
                6,
                [
                    new(-4, 1.6f, 1.6f),
                    new(-2, 2.9f, 2.9f),
                    new(1.6f, 2.9f, 2.9f),
                    new(3.2f, 1.2f, 1.2f, Paint: Steel),
                    new(5.4f, 1.2f, 1.2f),
                ]
            )
            .Flat();
    }

    /// <summary>A scarf wound round the neck, with a point over the chest.</summary>
    public void Scarf(Paint cloth)
    {
        // Starts from the neck's own radius at its foot, 6 times the jaw, so the scarf fits thick
        // and thin necks. For jaw 1 the folds go 10.4, 10, 7.8, 8.4 and 5, and the bulge at 156
        // reads as a second winding.
        var r = 6 * physique.Jaw;
        Ring[] folds =
        [
            new(149.5f, r + 4.4f, r + 4.8f, Tilt: -2.5f),
            new(152.5f, r + 4, r + 4.6f, Paint: cloth * 0.8f, Tilt: -2),
            new(154, r + 1.8f, r + 2.4f, Tilt: -2),
            new(156, r + 2.4f, r + 3, Tilt: -2),
            new(158, r - 1, r - 0.5f, Tilt: -2),
        ];
        using (m.On(new((int)Bone.Spine2, (int)Bone.Neck, 0.3f)))
            Cloth(m.Loft(cloth, 8, folds, caps: false).Roughen(0.5f));
    }

    /// <summary>A collar that stands round the neck and is open at the throat.</summary>
    public void Collar(Paint outside, Paint inside, float height, float spread = 2, float opening = 30)
    {
        // Keeps 1.5 clear of the neck's foot, and even the innermost ring, at r - 1, stays 0.5
        // outside it.
        var r = 6 * physique.Jaw + 1.5f;
        // The rings go up the outside, across the rim and down the inside, so the collar has a
        // thickness, 1.4 at the rim, and can be seen into from above.
        Ring[] rings =
        [
            new(148, r + 3, r + 3, -0.5f, Tilt: -2),
            new(151 + height, r + spread + 1, r + spread + 1, -0.8f, Paint: inside, Tilt: -height * 0.3f),
            new(151 + height, r + spread - 0.4f, r + spread - 0.4f, -0.8f, Paint: inside * 0.7f, Tilt: -height * 0.3f),
            new(149, r - 1, r - 1, -0.5f),
        ];
        using (m.On((int)Bone.Spine2))
            m.Shell(outside, 10, opening, 360 - opening, rings).Flat();
    }

    /// <summary>A jacket over the trunk, open by an angle on either side of the breastbone.</summary>
    public void Jacket(Paint cloth, Paint trim, float bottom = 100, float opening = 14)
    {
        const float thickness = 1.3f;
        // Above the hem the jacket copies the body's own rings, so trunk must be filled by then.
        // Only rings higher than bottom + 3 are taken, which keeps them above the hem rings, and
        // clearing Paint stops the body's colours from coming through.
        Ring[] rings =
        [
            Over(bottom, 0),
            Over(bottom, thickness + 0.3f, trim),
            Over(bottom + 3, thickness + 0.3f),
            .. trunk.Where(ring => ring.Y > bottom + 3).Select(ring => ring.Grown(thickness) with { Paint = null }),
        ];
        Cloth(m.Shell(cloth, TrunkSides, opening, 360 - opening, rings, TrunkSquareness)).Weigh(SpineAt);
        // Leaves out the first ring, which lies on the body, and moves the rest out by 0.35 so
        // that the trim covers the cloth. Its own paints are cleared too.
        Ring[] edge = [.. rings[1..].Select(ring => ring.Grown(0.35f) with { Paint = null })];
        // The strip overhangs the opening by 1 degree and covers 8 of the cloth: for an opening of
        // 14 it runs from 13 to 22. It has two sides because the overhang can be seen from within.
        foreach (var _ in m.BothSides())
            m.Shell(trim, 1, opening - 1, opening + 8, edge, TrunkSquareness).TwoSided().Weigh(SpineAt);
        padding = thickness;
    }

    /// <summary>The skirts of a coat, one for each leg so that they follow a stride.</summary>
    public void CoatTails(Paint cloth, Paint lining, float bottom, float opening = 30, float rags = 0)
    {
        var hips = physique.Hips;
        // The bottom must be below 88, or the second ring would no longer lie under the middle
        // one. A bottom of 86 gives 86, 88.5, 89.5 and 93.
        Ring[] rings =
        [
            new(bottom, 24 * hips, 16 * hips, -1, Paint: lining),
            new(bottom + 2.5f, 23.8f * hips, 15.8f * hips, -1),
            new((bottom + 93) / 2, 22.6f * hips, 15.4f * hips, -1),
            new(93, 21 * hips, 14.8f * hips, -0.8f),
            Over(WaistLine, 1),
        ];
        foreach (var side in m.BothSides())
        {
            // Each half stops at 179 degrees, which leaves a slit down the back where the two can
            // part. Only the two lowest rings are within 3 of the bottom, so the tearing leaves
            // the rest alone. It shifts points up or down by their place round the hem, and rags
            // of 0 keeps the hem even.
            var tail = m.Shell(cloth, 6, opening, 179, rings, TrunkSquareness + 0.1f)
                .Bend(point =>
                    point.Y < bottom + 3 ? point + Vector3.UnitY * Scatter.Offset(point with { Y = 0 }, side).X * rags : point
                );
            // The cloth goes from following the hips at 104 to following the thigh of its own side
            // at 72, so the waist holds still while the hem swings.
            Cloth(tail)
                .TwoSided(lining * 0.6f)
                .Weigh(point => Across(Bone.Hips, OnSide(Bone.RightUpLeg, side), point.Y, 104, 72));
        }
    }

    /// <summary>A cape from the shoulders down the back to a height. Its hem is torn by up to <paramref name="rags"/>.</summary>
    /// <param name="underneath">Whether another cape lies over this one from the shoulders down, so that it need only reach up under it.</param>
    public void Cape(Paint cloth, Paint trim, float bottom, float rags = 0, float lift = 0, bool underneath = false)
    {
        const int columns = 8;
        // Rows from the hem up, and the tests on row below count on this order. An upper cape
        // hides the rest, so the lower one stops at 136. The bottom must be below 130 to keep the
        // heights rising.
        float[] heights = underneath
            ? [bottom, bottom + 3, (bottom + 136) / 2, 136]
            : [bottom, bottom + 3, (bottom + 136) / 2, 136, 146, 152, 156];
        var cape = m.Sheet(
            cloth,
            columns,
            heights.Length - 1,
            (u, v) =>
            {
                // The sheet hands over fractions, and rounding recovers the whole column and row.
                // A plain cast could fall one short when a fraction lands just under a whole
                // number.
                var (column, row) = ((int)MathF.Round(u * columns), (int)MathF.Round(v * (heights.Length - 1)));
                // Grows with the drop below 140: it is 2 at a height of 60 and 0 from 140 up.
                var hang = MathF.Max(0, 140 - heights[row]) / 40;
                // Below 136 the ring at 136 is used again, so the cape falls from the shoulder
                // blades and does not follow the waist. Odd columns stand out further than even
                // ones, which makes the folds: at a height of 60 they add 7.4 and 3.
                var ring = Over(
                    MathF.Max(heights[row], 136),
                    padding + lift + (row > 3 ? 3.4f : 1.8f) + hang * (1.5f + column % 2 * 2.2f)
                );
                // The spread about the back is 66 degrees each way up to 136, 84 at 146 and 130
                // above that, so the top wraps round the neck to the front.
                var point = ring.PointAt(
                    180
                        + (u * 2 - 1)
                            * (
                                row > 4 ? 130
                                : row > 3 ? 84
                                : 66
                            ),
                    TrunkSquareness
                );
                // The two lowest rows move together, which keeps the trim band at one width. The
                // hem rises by up to 7 towards its sides, and odd columns hang lower in proportion
                // to rags.
                return point with
                {
                    Y =
                        heights[row]
                        + (row < 2 ? MathF.Abs(u - 0.5f) * 14 - column % 2 * rags * (0.5f + Scatter.Value(column)) : 0),
                };
            }
        );
        // Counts faces across the calls of the lambda to give the first eight the trim. This
        // relies on Repaint going through the bottom row first.
        var face = 0;
        Cloth(cape.Repaint((_, _, paint) => face++ < columns ? trim : paint)).TwoSided(cloth * 0.55f).Weigh(SpineAt);
    }

    /// <summary>A whip aerial from a point, in the current frame.</summary>
    public void Aerial(Vector3 foot, float length, Paint tip)
    {
        m.Rod(Gunmetal, foot, foot + new Vector3(0, 6, 0), 1.2f, 0.9f, sides: 5);
        // The top leans forward by 0.12 of the length but the middle by only 0.03, so the whip
        // curves. A length of 50 leans 6 at the tip.
        var top = foot + new Vector3(0, length, length * 0.12f);
        m.Tube(Rubber, 0.5f, [foot, foot + new Vector3(0, length * 0.55f, length * 0.03f), top], 0.3f, sides: 4);
        m.Ball(tip, top, 0.9f, sides: 4);
    }

    /// <summary>An upright gas bottle with a band and a valve, in the current frame.</summary>
    public void Bottle(Paint shell, Paint band, Vector3 foot, float radius, float height)
    {
        using var at = m.At(foot);
        Ring Round(float y, float share, Paint? paint = null) => new(y, radius * share, radius * share, Paint: paint);
        // Height excludes the valve, which adds 4. It has to be more than about 14.3, so that the
        // shoulder at height - 4 stays above the ring at 0.72 of the height.
        m.Loft(
            shell,
            6,
            [
                Round(0, 0.6f),
                Round(2.5f, 1),
                Round(height * 0.55f, 1, band),
                Round(height * 0.72f, 1),
                Round(height - 4, 1),
                Round(height, 0.35f, Steel),
                Round(height + 4, 0.35f),
            ]
        );
    }

    /// <summary>A spare rocket, nose up, in the current frame.</summary>
    public void SpareRocket(Paint warhead, Vector3 foot, float lean)
    {
        // The lean turns about the foot, which stays where it is. The nose, 65 up, moves sideways
        // by about 11 for a lean of 10 degrees.
        using var at = m.At(foot, roll: lean);
        m.Loft(
                Gunmetal,
                6,
                [
                    new(0, 3, 3),
                    new(5, 2.2f, 2.2f),
                    new(34, 2.2f, 2.2f, Paint: warhead),
                    new(41, 5, 5, Paint: Amber),
                    new(44, 5, 5, Paint: warhead),
                    new(48, 5, 5, Paint: warhead),
                    new(61, 1.2f, 1.2f, Paint: Steel),
                    new(65, 0.8f, 0.8f),
                ]
            )
            .Smooth(50);
    }

    /// <summary>A stain or a wound on the trunk.</summary>
    public void Stain(Paint paint, float y, float angle, float size)
    {
        // The number of points on the outline, used both for the sheet and for the scatter below,
        // which must agree for the rim to close.
        const int corners = 11;
        Vector3 PointAt(float u, float v)
        {
            var (sin, cos) = float.SinCosPi(u * 2);
            // Falls from the rim to nothing at the centre as v goes to 1. The remainder gives the
            // last corner the same scatter as the first, so the outline meets itself. Size 5
            // reaches between 3 and 6.5, and stains at the same whole angle share an outline.
            var reach = size * (1 - v) * Scatter.Between(0.6f, 1.3f, (int)MathF.Round(u * corners) % corners, (int)angle);
            // Points below the centre go twice as far, so the stain seems to run down. The
            // sideways reach is turned from centimetres into degrees to follow the curve of the
            // trunk.
            return TrunkPoint(y + sin * reach * (sin < 0 ? 2 : 1), angle + cos * reach * DegreesPerCentimetre, 0.45f);
        }
        m.Sheet(paint, corners, 2, PointAt).Weigh(SpineAt);
    }

    /// <summary>Straps under the arms, on the flank that the camera looks at while a hero aims.</summary>
    private void SideStraps(Paint strap)
    {
        // Two straps on each flank, 3.2 high and centred on 118 and 126, from 45 degrees round to
        // 165. They rest on the current padding, so the vest has to set it first.
        foreach (var _ in m.BothSides())
        foreach (var y in (float[])[118, 126])
            m.Shell(strap, 4, 45, 165, [Over(y - 1.6f, padding + 0.4f), Over(y + 1.6f, padding + 0.4f)], TrunkSquareness)
                .Flat()
                .Weigh(SpineAt);
    }
}
