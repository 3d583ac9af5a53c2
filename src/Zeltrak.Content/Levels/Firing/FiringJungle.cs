/*
 * Builds the jungle location in one pass: ground and mountains, then river and temple, then props
 * and planting, and last the fighting spot from FiringLanes, which also encloses and finishes the
 * site. FiringPack runs Build when the scene loads, and its missions find their fight through
 * Spot. The lookout prop is made on first use and then shared.
 */
namespace Zeltrak.Content.Levels.Firing;

/// <summary>
/// A training clearing in the jungle, in morning mist: log walls and broken temple stones for cover, a stream across the lanes, and
/// the stepped temple rising behind the far targets.
/// </summary>
public static class FiringJungle
{
    public const string Spot = "jungle";

    private static readonly Paint Moss = 0x62903C;

    public static Location Build()
    {
        var site = new Site("Jungle range", Skies.Jungle);
        // Terrain and the outer planting take their heights from this one function, so the trees
        // keep to the ground when the hills change.
        static float Height(float x, float z) => PlaceSamples.Hills(x, z, 30, 10);
        // The mix weight follows a line that winds 2 m to either side every 44 m along z: 1.4 on
        // the line, 1 at 2 m from it, 0 at 7 m.
        site.Terrain(
            Substance.Sand,
            500,
            Height,
            (centre, _) => Moss.Mix(0xA88C58, 1.4f - MathF.Abs(centre.X - float.SinPi(centre.Z / 22) * 2) / 5f)
        );
        site.Mountains(150, 70, 0x3C6C48, 0x4C8444);
        using (site.At(-2, 6.5f))
            JunglePlace.River(site, 60, 3.6f);
        using (site.At(2, 52))
            JunglePlace.Temple(site);
        Dressing(site, Height);
        // Finish closes the site, so everything must be placed before it. The covers go in the
        // order middle hero, side heroes, near, middle and far row.
        return FiringLanes.Finish(
            site,
            Spot,
            new(CoverProps.Logs, CoverProps.Sandbags, CoverProps.Logs, CoverProps.TempleWall, CoverProps.Logs)
        );
    }

    /// <summary>A lookout of lashed logs on four stilts, its floor as high as a watchtower's, under a roof of palm thatch.</summary>
    private static Prop LookoutHide =>
        field ??= new Prop(m =>
        {
            // Props are modelled in hundredths of a metre, hence the factor of 100 on a height
            // that the lanes use in metres.
            const float Floor = Fieldworks.TowerFloor * 100;
            foreach (var _ in m.Around(4))
            {
                m.Rod(Hues.Timber * 0.8f, new(120, 0, -120), new(105, Floor + 260, -105), 9, 7, sides: 6);
                m.Rod(Hues.Timber * 0.7f, new(115, 60, -118), new(-110, Floor - 30, -112), 5, sides: 5);
                foreach (var i in m.Row(3, new(0, 18, 0)))
                    m.Rod(
                        Hues.Timber * (0.9f + i * 0.05f),
                        new(-125, Floor + 20 + i * 18, -128),
                        new(125, Floor + 20 + i * 18, -128),
                        6,
                        sides: 5
                    );
            }
            foreach (var i in m.Row(9, new(30, 0, 0)))
                m.Rod(Hues.Timber * (0.85f + i % 3 * 0.06f), new(-120, Floor - 6, -135), new(-120, Floor - 6, 135), 8, sides: 6);
            m.Block(Moss * 0.6f, new(0, Floor + 250, 0), new(330, 40, 330)).Taper(0.25f, 0.25f).Mottle(0.12f);
            m.Block(0xA88C58, new(0, Floor + 230, 0), new(340, 24, 340)).Taper(0.85f, 0.85f).Mottle(0.1f);
        }).Solid(Substance.Wood, new(0, Fieldworks.TowerFloor * 100 - 14, 0), new(270, 16, 270));

    private static void Dressing(Site site, Func<float, float, float> height)
    {
        // Both lookouts share x and z with the lanes' left and right posts, whose perches are at
        // the tower floor's height; move them together.
        site.Put(LookoutHide, -13, 21, 90);
        site.Put(LookoutHide, 13.5f, 21, -90);
        site.Put(Fieldworks.Tent, -22, 6, 70);
        site.Dot(JunglePlace.BrokenColumn, (-11, 33), (12, 34), (-15, 12), (16, 11));
        site.Dot(Flora.Palm, (-9, 4), (10.5f, 3), (-19, 24), (19, 27), (-16, 38), (18, 40));
        site.Dot(Fragile.RedBarrel, (-8, 15), (8.5f, 26));
        site.Dot(Flora.Fern, (-6, 2.5f), (6, 2.5f), (-2, 15), (2.5f, 21), (-12, 18), (12, 19));
        // Trees fill x from -48 to -19 and from 19 to 48, outside the posts and gates.
        foreach (var x in (float[])[-48, 19])
        {
            site.Strew(Flora.JungleTree, 26, new(x, 8, 29, 64), 1, height);
            site.Strew(Flora.Bush, 40, new(x < 0 ? -30 : 12, 8, 18, 34), 1.5f, height);
        }
        site.Strew(Flora.JungleTree, 12, new(-26, 74, 52, 14), 1.3f, height);
        site.Strew(Flora.Grass, 260, new(-14, 9, 28, 30));
        site.Strew(Flora.Fern, 30, new(-16, 9, 32, 28), 1.1f);
        Weather.Motes(site.Anchor(0, 3, 18), new(26, 6, 30), Color.Hex(0xFFF0A0), 140);
        Weather.Haze(site.Anchor(0, 2, 40), new(60, 4, 10), Color.Hex(0xF0F4D0, 0.18f), new(0.5f, 0, 0), 6);
    }
}
