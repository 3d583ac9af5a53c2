/*
 * Builds indoor spaces and the long fixtures in them. Hall first closes the room with solids and
 * end walls, then dresses it bay by bay in a frame at each bay's middle, where Lining draws walls
 * and ceiling and Fittings adds ribs, lights and pipes. Those pieces run from -Bay / 2 to Bay / 2,
 * so neighbouring bays meet without a gap, and a change to their length must keep that. Catwalk
 * and Track stand alone and can be used outside a hall.
 */
namespace Zeltrak.Content.Scenery;

/// <summary>Rooms, along the frame's z from its origin and centred on x.</summary>
public static class Interiors
{
    /// <summary>The distance between a hall's ribs, in metres.</summary>
    public const float Bay = 6;

    /// <summary>
    /// Walls and ceiling grow outwards by this, so the clear room stays exactly width by height.
    /// </summary>
    private const float Thickness = 0.5f;

    /// <summary>A closed hall with ribs, pipes and light panels.</summary>
    public static void Hall(this Site site, HallStyle style, float width, int bays, float height)
    {
        var length = bays * Bay;
        site.Solid(Substance.Masonry, new(0, height, length / 2), new(width, Thickness, length));
        foreach (var side in (int[])[-1, 1])
        {
            // The side walls get only a solid here, because Lining draws them. The same pass
            // places one end wall: for 42 m of hall their middles come to z = -0.25 and 42.25, and
            // the extra metre of width covers the ends of both side walls.
            site.Solid(Substance.Masonry, new(side * (width + Thickness) / 2, 0, length / 2), new(Thickness, height, length));
            site.Block(
                style.Wall,
                new(0, 0, (length + side * (length + Thickness)) / 2),
                new(width + 1, height + 1, Thickness),
                material: style.Surface
            );
        }
        for (var bay = 0; bay < bays; bay++)
        {
            using var section = site.At(0, (bay + 0.5f) * Bay);
            site.Floor(style.Floor, new(-width / 2, -Bay / 2, width, Bay), Surfaces.Tiles);
            site.Draw(m => Lining(m, style, width / 2, height), style.Surface);
            site.Draw(m => Fittings(m, style, width / 2, height));
        }
    }

    /// <summary>A steel walkway along x, on which soldiers can stand.</summary>
    public static void Catwalk(this Site site, float length, float height, Paint rail)
    {
        // The slab hangs below the given height, so its top, where soldiers stand, is at height
        // itself.
        site.Block(Hues.Iron, new(0, height - 0.25f, 0), new(length, 0.25f, 2), Substance.Metal);
        site.Draw(m =>
        {
            m.Railing(rail, new(-length / 2, height, -0.95f), new(length / 2, height, -0.95f), 0.95f, (int)(length / 1.5f));
            // One centimetre in front of the slab's edge at z = -1, so that the two surfaces do
            // not flicker through each other.
            m.Hazard(new(0, height - 0.125f, -1.01f), length, 0.2f);
        });
    }

    /// <summary>Two rails on sleepers, as a model in metres.</summary>
    public static void Track(this Modeller m, float x, float from, float to)
    {
        using var line = m.At(x, 0, from);
        m.Block(0x6C6258, new(0, 0, (to - from) / 2), new(3.4f, 0.05f, to - from)).Taper(0.85f, 1);
        // One sleeper a metre, set in the middle of its metre; a part of a metre at the end gets
        // none. Their tops are at 0.04 + 0.06 = 0.1, where the rails begin.
        foreach (var _ in m.Row((int)(to - from), Vector3.UnitZ))
            m.Block(0x4C3C30, new(0, 0.04f, 0.5f), new(2.4f, 0.06f, 0.28f));
        foreach (var _ in m.BothSides())
            m.Block(Hues.Steel, new(0.75f, 0.1f, (to - from) / 2), new(0.08f, 0.1f, to - from));
    }

    private static void Lining(Modeller m, HallStyle style, float half, float height)
    {
        m.Block(style.Wall * 0.6f, new(0, height, 0), new(half * 2, Thickness, Bay));
        foreach (var _ in m.BothSides())
        {
            m.Block(style.Wall, new(half + Thickness / 2, 0, 0), new(Thickness, height, Bay)).Fade(1, 0.75f);
            m.Side(style.Wall * 0.6f, 0.12f, [(-Bay / 2, 0), (Bay / 2, 0), (Bay / 2, 1.1f), (-Bay / 2, 1.1f)], x: half);
        }
    }

    private static void Fittings(Modeller m, HallStyle style, float half, float height)
    {
        foreach (var _ in m.BothSides())
        {
            // Half an arch, mirrored to meet at x = 0: a post, a slanted brace and a beam 0.5
            // deep. It stands on the seam at the bay's far end. The brace needs half above 1.8 and
            // height above 1.9.
            m.Front(
                    style.Rib,
                    0.6f,
                    [
                        (half, 0),
                        (half, height),
                        (0, height),
                        (0, height - 0.5f),
                        (half - 1.8f, height - 0.5f),
                        (half - 0.45f, height - 1.9f),
                        (half - 0.45f, 0),
                    ],
                    0.05f,
                    Bay / 2
                )
                .Fade(0.7f);
            m.Box(style.Band, new(half, 1.25f, 0), new(0.16f, 0.14f, Bay));
            m.Box(Hues.Iron, new(half / 2.4f, height - 0.5f, 0), new(0.8f, 0.2f, 2.8f));
            m.Box(style.Panel, new(half / 2.4f, height - 0.64f, 0), new(0.6f, 0.1f, 2.6f));
            // The thicker pipe reaches 0.25 + 0.18 = 0.43 from the wall, less than the ribs' 0.45,
            // so the pipes pass through the ribs.
            for (var i = 0; i < 2; i++)
                m.Rod(
                    i == 0 ? Hues.Steel : Hues.Rust,
                    new(half - 0.25f, height - 2.2f - i * 0.45f, -Bay / 2),
                    new(half - 0.25f, height - 2.2f - i * 0.45f, Bay / 2),
                    0.18f - i * 0.07f,
                    sides: 6
                );
        }
    }
}
