/*
 * Builds breakable cover. Each property makes its prop on first read and keeps it in its backing
 * field, so later reads share one instance. A builder chain lists the pieces that can come off,
 * with a piece that rests on another listed before it, and Leaving models what stays behind.
 * Pieces and remains are modelled separately but must meet, so heights in one repeat numbers from
 * the other. Bags, Wall and Cases turn a piece number into a place by arithmetic; Crate, Log and
 * BarrierTop draw one part for the chains that call them.
 */
namespace Zeltrak.Content.Scenery.Props;

/// <summary>Things to take cover behind. They look right from both sides, and shed their top first.</summary>
public static class CoverProps
{
    private static readonly Paint Charred = 0x76584A;

    public static BreakableProp Sandbags => field ??= Bags("Sandbags", Hues.Burlap, Hues.Burlap);
    /// <summary>
    /// A top that differs from the cloth is what turns the snow on: Bags paints rows 3 and 4 with
    /// it. Sandbags passes Burlap twice and so gets plain bags.
    /// </summary>
    public static BreakableProp SnowySandbags => field ??= Bags("Snowy sandbags", 0x8C9088, Hues.Snow);
    public static BreakableProp LowWall => field ??= Wall("Low wall", BreakableRole.LowCover, Hues.Brick, 230, 2);
    /// <summary>
    /// Five courses make 175 of brick in two layers of 87.5 on a footing of 26, a nominal top of
    /// 201. The two courses of LowWall reach 96.
    /// </summary>
    public static BreakableProp HighWall => field ??= Wall("High wall", BreakableRole.HighCover, Hues.Brick, 170, 5);
    public static BreakableProp TempleWall => field ??= Wall("Temple wall", BreakableRole.LowCover, 0x8F9C78, 230, 2);
    public static BreakableProp SupplyCases => field ??= Cases("Supply cases", Hues.Olive, Hues.Warning);
    public static BreakableProp LabCases => field ??= Cases("Lab cases", 0xDDE6EA, Paint.Light(0x2FD4E8));
    public static BreakableProp BunkerCases => field ??= Cases("Bunker cases", 0x4A4A5C, Paint.Light(0xFF3CB4));

    /// <summary>
    /// BarrierTop numbers its slabs 0 to 3 from -x to +x. The array turns piece order into place,
    /// so the ends, 3 and 0, come before the middle slabs, 2 and 1.
    /// </summary>
    public static BreakableProp Barrier =>
        field ??= new BreakableProp("Barrier", BreakableRole.LowCover, Substance.Concrete)
            .Pieces(4, (m, i) => BarrierTop(m, ((int[])[3, 0, 2, 1])[i]))
            .Leaving(m =>
            {
                // The profile ends 42 high and 32 deep, which is where BarrierTop starts its slabs
                // and how deep it makes them. Change both together, or a step or gap shows.
                m.Side(Hues.Concrete, 240, [(-34, 0), (34, 0), (34, 14), (16, 42), (-16, 42), (-34, 14)], 2);
                foreach (var _ in m.Around(2))
                {
                    m.Poster(Hues.Soot, 62, 5, 32, 10, -34.5f);
                    // Runs from 40 to 80 high at z = 0, inside the slabs that fill 42 to 98, so a
                    // bar shows once the slab around it is gone: place 2, or place 1 for the half
                    // turn.
                    m.Rod(Hues.Rust, new(40, 40, 0), new(46, 80, 0), 1.5f, sides: 3);
                }
            });

    /// <summary>
    /// The first crate stands at 54, on top of the third, which fills 12 to 54. Listing it first
    /// keeps it from hanging over a gap.
    /// </summary>
    public static BreakableProp Crates =>
        field ??= new BreakableProp("Crates", BreakableRole.LowCover, Substance.Wood)
            .Piece(m => Crate(m, new(58, 54, 0), new(92, 42, 62), 4, Hues.Timber * 1.1f))
            .Piece(m => Crate(m, new(-52, 12, 0), new(104, 86, 72), -2, Hues.Timber))
            .Piece(m => Crate(m, new(56, 12, 0), new(102, 42, 72), 0, Hues.Timber * 0.85f))
            .Leaving(m =>
            {
                // Fills 8 to 12: the feet under it are 8 high, and the lower crates stand at 12.
                m.Block(Hues.Timber * 0.75f, new(0, 8, 0), new(224, 4, 80));
                foreach (var _ in m.Row(3, new(100, 0, 0)))
                    m.Block(Hues.Timber * 0.6f, new(-100, 0, 0), new(14, 8, 78));
            });

    /// <summary>The Directorate's portable armour plate.</summary>
    public static BreakableProp BlastShield =>
        field ??= new BreakableProp("Blast shield", BreakableRole.HighCover, Substance.Metal)
            .Pieces(
                3,
                (m, i) =>
                {
                    // Centres fall at 182, 114 and 46 for i = 0, 1 and 2. Plates 66 high at steps
                    // of 68 leave a slit of 2 between them, and the markings sit at -6.5, half a
                    // centimetre before the face.
                    m.Box(Hues.Armour * 1.5f, new(0, 182 - i * 68, 0), new(130, 66, 12), 4);
                    foreach (var _ in m.Around(2))
                        if (i == 0)
                            m.Poster(Hues.Soot, 0, 180, 70, 10, -6.5f);
                        else if (i == 1)
                            m.Insignia(Hues.Chalk, new(0, 114, -6.5f), 48);
                        else
                            m.Hazard(new(0, 36, -6.5f), 118, 22);
                }
            )
            .Leaving(m =>
            {
                foreach (var _ in m.BothSides())
                    m.Side(
                        Hues.Iron,
                        10,
                        [(-28, 0), (28, 0), (28, 10), (10, 40), (8, 200), (-8, 200), (-10, 40), (-28, 10)],
                        x: 68
                    );
            });

    /// <summary>A burnt-out car, seen from its side, with its roof crushed low enough to fire over.</summary>
    public static BreakableProp Wreck =>
        field ??= new BreakableProp("Wreck", BreakableRole.LowCover, Substance.Metal, Surfaces.Streaks)
            .Piece(m =>
            {
                m.Box(Charred, new(-25, 104, 0), new(140, 6, 130), 2).Roughen(2);
                // The pillars belong to the same piece as the roof, so they go with it. They lean
                // inwards: for x = 1 and z = 1 the foot is at (73, 70, 70) and the head at (39,
                // 103, 60), just under the roof panel.
                foreach (var (x, z) in ((int, int)[])[(-1, -1), (-1, 1), (1, -1), (1, 1)])
                    m.Beam(Charred * 0.7f, new(x * 95 - 22, 70, z * 70), new(x * 64 - 25, 103, z * 60), 7, 7);
            })
            .Piece(m => m.Box(0x6C948C, new(130, 80, 0), new(100, 5, 134), 2).Turn(roll: 12))
            .Pieces(2, (m, i) => m.Box(0x6C948C, new(-15, 46, i * 156 - 78), new(110, 48, 6), 2).Fade(0.6f, 1.1f))
            .Piece(m => m.Box(0x6C948C, new(-152, 72, 0), new(62, 5, 134), 2).Turn(roll: -7))
            .Leaving(m =>
            {
                m.Front(
                        Charred,
                        152,
                        [(-190, 18), (190, 18), (192, 52), (176, 66), (78, 72), (66, 48), (-100, 48), (-112, 70), (-186, 66)],
                        6
                    )
                    .Top(Hues.Soot * 1.6f)
                    .Mottle(0.18f);
                foreach (var _ in m.Row(2, new(70, 0, 0)))
                    m.Block(Hues.Soot, new(-80, 48, 0), new(16, 36, 116), 5).Lean(-8, 0);
                // The half turn repeats the bumper at the other end. Together with BothSides it
                // makes four wheels out of one, at x = ±122 on either flank.
                foreach (var _ in m.Around(2))
                {
                    m.Box(Hues.Steel * 0.7f, new(194, 28, 0), new(10, 12, 156), 3);
                    foreach (var side in m.BothSides())
                    {
                        m.Rod(Hues.Soot, new(122, 27, 58), new(122, 27, 79), 28, sides: 10);
                        m.Rod(Hues.Steel * 0.6f, new(122, 27, 79), new(122, 27, 81), 16, 12);
                    }
                }
            });

    public static BreakableProp Planter =>
        field ??= new BreakableProp("Planter", BreakableRole.LowCover, Substance.Concrete)
            .Pieces(
                3,
                (m, i) =>
                {
                    // Gives x = 76, -76, 0 for i = 0, 1, 2, so the ends come before the middle.
                    // The step equals the width of a section, which makes them adjoin.
                    var x = (i + 2) % 3 * 76 - 76;
                    m.Block(Hues.Stone * 0.9f, new(x, 30, 0), new(76, 38, 60));
                    m.Block(Hues.Stone, new(x, 66, 0), new(76, 12, 70), 3);
                    m.Rock(0x6C8C3C, new(x, 82, 0), new(44, 16, 26), i);
                }
            )
            .Leaving(m => m.Block(Hues.Stone * 0.8f, default, new(236, 30, 70), 4));

    /// <summary>
    /// Piece 0 is the single top log at 79. Pieces 1 and 2 lie at 49 with z = -17 and 17, over the
    /// hollows between the three logs that stay at z = -35, 0 and 35.
    /// </summary>
    public static BreakableProp Logs =>
        field ??= new BreakableProp("Logs", BreakableRole.LowCover, Substance.Wood, Surfaces.Streaks)
            .Pieces(3, (m, i) => Log(m, i == 0 ? new(6, 79, 0) : new(i * 9 - 14, 49, i * 34 - 51)))
            .Leaving(m =>
            {
                for (var i = -1; i <= 1; i++)
                    Log(m, new(i * 7, 18, i * 35));
            });

    /// <summary>A wooden box with battens, standing on a point.</summary>
    public static void Crate(Modeller m, Vector3 foot, Vector3 size, float yaw, Paint wood)
    {
        // Moves the origin to the foot until the method returns, so the boards below are placed
        // relative to the crate and the caller's frame comes back afterwards.
        using var frame = m.At(foot, yaw: yaw);
        // The core is 5 narrower and 1 lower than the crate, so the battens stand out by 2.5 on
        // the sides and the top band covers its lid.
        m.Block(wood * 0.78f, default, size - new Vector3(5, 1, 5));
        foreach (var y in (float[])[0, size.Y - 9])
            m.Block(wood, new(0, y, 0), size with { Y = 9 });
        // One upright and one diagonal are drawn; the half turn supplies those of the opposite end
        // and face. The upright is 18 shorter than the crate because it fits between two bands of
        // 9.
        foreach (var _ in m.Around(2))
        {
            m.Block(wood, new(size.X / 2 - 4, 9, 0), new(8, size.Y - 18, size.Z - 1));
            m.Beam(wood * 0.95f, new(8 - size.X / 2, 8, 2 - size.Z / 2), new(size.X / 2 - 8, size.Y - 8, 2 - size.Z / 2), 9, 3);
        }
    }

    /// <summary>
    /// Lays the log along x, 115 to either side of its middle. The end grain is found by normals
    /// that point along x, so a log laid along another axis would lose its pale ends.
    /// </summary>
    private static void Log(Modeller m, Vector3 middle) =>
        m.Rod(0x7A5838, middle - new Vector3(115, 0, 0), middle + new Vector3(115, 0, 0), 19, 17)
            .Repaint((_, normal, bark) => MathF.Abs(normal.X) > 0.9f ? 0xE0BC84 : bark)
            .Mottle(0.12f);

    /// <summary>
    /// Draws one slab for a place from 0 to 3; the arrays hold five cuts, and a slab reads its own
    /// and the next.
    /// </summary>
    private static void BarrierTop(Modeller m, int place)
    {
        // Neighbours share a cut, so their slanted edges match. Place 1 runs from -52 to -8 at the
        // bottom and from -68 to 10 at the top.
        float[] below = [-120, -52, -8, 66, 120],
            above = [-120, -68, 10, 54, 120];
        m.Front(
            Hues.Concrete,
            32,
            [(below[place], 42), (below[place + 1], 42), (above[place + 1], 98), (above[place], 98)],
            1.2f
        );
        // The stripes are drawn at -16.6, just before the face at -16; scaling z by -1 puts the
        // same strip on the back.
        foreach (var side in (int[])[-1, 1])
            using (m.Scaled(new Vector3(1, 1, side)))
                m.Hazard(new(place * 58 - 87, 74, -16.6f), 58, 17);
    }

    private static BreakableProp Bags(string name, Paint cloth, Paint top)
    {
        // Lays count bags of one row, starting at number first. Rows 0 to 3 hold four bags,
        // numbers 0 to 3, and row 4 holds three.
        void Course(Modeller m, int row, int first, int count)
        {
            for (var i = first; i < first + count; i++)
            {
                var paint = cloth * Scatter.Between(0.82f, 1.1f, row, i);
                // Odd rows shift by 8 and even ones by -8, which staggers the joints: row 3, bag 1
                // lands at x = -21, y = 67. Row 4 moves another 29, half a bag, to centre its
                // three bags at -66, -8 and 50.
                using var bag = m.At(
                    i * 58 - 87 + row % 2 * 16 - 8 + (row == 4 ? 29 : 0),
                    10 + row * 19,
                    Scatter.Between(-3, 3, i, row),
                    yaw: Scatter.Between(-7, 7, row, i + 5)
                );
                // The loft rises from -31 to 31 along its own y, and the roll lays that length
                // along the row. Group hands back the finished bag after the rolled frame has
                // closed, and the shading is applied to that.
                var piece = m.Group(() =>
                {
                    using (m.At(0, 0, 0, roll: 90))
                        m.Loft(paint, 6, [new(-31, 5, 19), new(-23, 13, 24), new(23, 13, 24), new(31, 5, 19)], 0.25f);
                });
                // Below row 3, or when top equals cloth, the bag keeps its own varied shade on top
                // as well.
                piece.Fade(0.6f, 1.1f).Top(row >= 3 && top != cloth ? top : paint);
            }
        }
        // Row 4 goes bag by bag in the order 2, 0, 1. Then rows 3 and 2 go in pairs, bags 0 and 1
        // before 2 and 3, and rows 1 and 0 remain.
        return new BreakableProp(name, BreakableRole.LowCover, Substance.Sand)
            .Pieces(3, (m, i) => Course(m, 4, (i + 2) % 3, 1))
            .Pieces(4, (m, i) => Course(m, 3 - i / 2, i % 2 * 2, 2))
            .Leaving(m =>
            {
                Course(m, 1, 0, 4);
                Course(m, 0, 0, 4);
            });
    }

    private static BreakableProp Wall(string name, BreakableRole role, Paint paint, float width, int courses)
    {
        const float Footing = 26,
            Course = 35;
        // The joint lies 12% of the width off centre, to -x on level 0 and to +x on level 1, so
        // the two joints don't line up. For a width of 230 that is ±27.6.
        float Joint(int level) => (level % 2 * 2 - 1) * width * 0.12f;
        return new BreakableProp(name, role, Substance.Concrete, Surfaces.Bricks)
            .Pieces(
                4,
                (m, i) =>
                {
                    // Pieces 0 and 1 are the upper level, left and right; 2 and 3 the lower. At a
                    // width of 230 piece 0 reaches from -115 to the joint at 27.6, so it is
                    // centred on -43.7 and 142.6 wide.
                    var (level, edge) = (1 - i / 2, (i % 2 * 2 - 1) * width / 2);
                    var height = Course * courses / 2;
                    var foot = new Vector3((edge + Joint(level)) / 2, Footing + level * height, 0);
                    // Piece 0 is cut 12 short for a ragged top. Piece 1 loses 4, and its coping of
                    // 8 then ends 4 above the nominal height. The lower level keeps its full
                    // height, since the upper one stands on it.
                    var size = new Vector3(MathF.Abs(edge - Joint(level)), height - (i == 0 ? 12 : level * 4), 36);
                    m.Block(paint * (1.1f - i * 0.04f), foot, size, 1.5f);
                    if (i == 1)
                        m.Block(paint.Mix(Hues.Stone, 0.8f), foot + new Vector3(0, size.Y, 0), new(size.X, 8, 44), 2);
                }
            )
            .Leaving(m => m.Block(paint.Mix(Hues.Concrete, 0.7f), default, new(width + 4, Footing, 44), 3));
    }

    private static BreakableProp Cases(string name, Paint shell, Paint mark)
    {
        void Case(Modeller m, float x, float y, float width)
        {
            // The turn and shade are keyed on the position cut to whole numbers, so moving a case
            // can also change its look.
            using var frame = m.At(x, y, 0, yaw: Scatter.Between(-4, 4, (int)x, (int)y));
            m.Block(shell * Scatter.Between(0.85f, 1.1f, (int)y, (int)x), default, new(width, 32, 60), 4);
            m.Block(Hues.Soot, new(0, 22, 0), new(width + 1, 2, 61));
            foreach (var _ in m.Around(2))
            {
                m.Poster(mark, 0, 13, width * 0.3f, 6, -30.5f);
                m.Block(Hues.Iron, new(width * 0.33f, 0, 0), new(7, 33, 63));
            }
        }
        // The first two cases are the upper pair, at ±48 and 65 high; the others lie at ±54 and
        // 32.5. Layers step by 32.5 for cases 32 high, which leaves a narrow slit, and the wide
        // case at the bottom stays.
        return new BreakableProp(name, BreakableRole.LowCover, Substance.Metal)
            .Pieces(4, (m, i) => Case(m, (i % 2 * 2 - 1) * (i < 2 ? 48 : 54), 65 - i / 2 * 32.5f, i < 2 ? 90 : 104))
            .Leaving(m => Case(m, 0, 0, 220));
    }
}
