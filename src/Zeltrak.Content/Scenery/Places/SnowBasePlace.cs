/*
 * Builds a lit snowfield that ends at a large hangar, with vehicles, fuel and a watchtower around
 * it. Hangar is written with its front at z = 0 facing -z, and Sample sets it down 40 m ahead
 * inside a site.At scope. Sample's Height function shapes the ground and seats the pines on it,
 * and WithFight finishes the site, so it has to be the last call.
 */
namespace Zeltrak.Content.Scenery.Places;

/// <summary>An apron of snow before a hangar.</summary>
public static class SnowBasePlace
{
    private const int Sodium = 0xFFA038;

    /// <summary>A hangar 34 m wide, whose doors stand ajar towards -z.</summary>
    public static void Hangar(Site site)
    {
        // One closed box stands for the whole hangar, a little narrower and lower than the drawn
        // hull, which is 34 m wide and 14 m high. Nobody can walk in; the gap between the doors is
        // only drawn.
        site.Solid(Substance.Metal, new(0, 0, 12), new(32, 12, 24));
        site.Draw(
            m =>
            {
                m.Front(0x7C8CA0, 24, [(-17, 0), (17, 0), (17, 9), (10, 14), (-10, 14), (-17, 9)], 0.2f, 12).Fade(0.7f);
                // The snow is an outline of its own that follows the roof, about 0.8 m thick, and
                // juts out 0.8 m past each wall.
                m.Front(
                    Hues.Snow,
                    25,
                    [
                        (-17.8f, 8.6f),
                        (-10, 14),
                        (10, 14),
                        (17.8f, 8.6f),
                        (17.8f, 9.3f),
                        (10.2f, 14.8f),
                        (-10.2f, 14.8f),
                        (-17.8f, 9.3f),
                    ],
                    0.15f,
                    12
                );
                // The glow is 3 m wide, but each door leaf starts 1.2 m from the middle, so a
                // strip of 2.4 m shows and the leaves hide its edges.
                m.Poster(Paint.Light(0xFFB050, 1.1f), 0, 4.6f, 3, 9.2f, -0.05f);
                m.Plaque(Hues.Iron, 0, 9.6f, 26, 0.8f, 1);
                foreach (var side in m.BothSides())
                {
                    m.Plaque(0x5C6C84, 6.7f, 4.6f, 11, 9.2f, 0.5f);
                    for (var i = 0; i < 5; i++)
                        m.Plaque(0x4C5A70, 1.4f + i * 2.65f, 4.6f, 0.35f, 9.2f, 0.7f);
                    m.Hazard(new(6.7f, 1.2f, -0.72f), 11, 0.9f);
                    m.Text(Hues.Chalk, side > 0 ? "6" : "0", new(5.4f, 5.6f, -0.72f), 3.6f);
                    m.Plaque(Paint.Light(Sodium, 2.5f), 8, 9.1f, 1.2f, 0.25f, 1.3f);
                }
                m.Insignia(Paint.Light(0xF0463C), new(0, 12, -0.05f), 3);
            },
            Surfaces.Streaks
        );
        site.Lamp(new(0, 4, -4), Sodium, 20, 2.6f);
    }

    public static Location Sample()
    {
        var site = new Site("snow base", Skies.SnowBase);
        static float Height(float x, float z) => PlaceSamples.Hills(x, z, 30, 14);
        site.Terrain(Substance.Snow, 600, Height, (_, _) => Hues.Snow);
        site.Mountains(210, 120, 0x4C5870, Hues.Snow);
        // The hangar's back corner comes to about (18, 64), 30 m from the point (0, 40) where the
        // flat strip ends. That is the flat distance given to Hills, so a larger or more distant
        // hangar would meet rising ground.
        using (site.At(1, 40))
            Hangar(site);
        foreach (var (x, z) in ((float, float)[])[(-7, 5), (7.5f, 11), (-7, 19), (8, 26)])
        {
            site.Put(Furniture.StreetLamp, x, z, MathF.Sign(x) * 90);
            // The light hangs 1.8 m from the post towards the middle: x = -7 gives -5.2 and 7.5
            // gives 5.7. The sign also turns the post, so x must not be 0.
            site.Lamp(new(x - MathF.Sign(x) * 1.8f, 5, z), Sodium, 12, 2.4f);
        }
        site.Put(Equipment.Barrack, -16, 23, -60);
        site.Put(Equipment.FuelTank, 22, 33);
        site.Put(ParkedVehicles.Truck, 12, 21, -150);
        site.Put(Fieldworks.Containers[0], -10, 33, 15);
        site.Put(Fieldworks.Watchtower, 12, 31);
        site.Dot(Fragile.RedBarrel, (-5.4f, 16), (6, 17));
        site.Dot(Fieldworks.TankTrap, (8.5f, 8), (-9, 12));
        site.Strew(Flora.SnowyRock, 14, new(-12, 3, 24, 6), 0.14f);
        foreach (var x in (float[])[-60, 26])
            site.Strew(Flora.Pine, 36, new(x, 26, 36, 50), 1.4f, Height);
        foreach (var x in (float[])[-0.4f, 1.6f])
            site.Stain(new(0.1f, 0.14f, 0.24f, 0.4f), x, 20, 0.35f, stretch: 70);
        site.Stains(new(0.14f, 0.2f, 0.32f, 0.3f), 14, new(-10, 2, 20, 34), 1.8f);
        Weather.Snow(site.Anchor(0, 5, 10), new(26, 10, 28));
        return site.WithFight(
            CoverProps.SnowySandbags,
            CoverProps.SupplyCases,
            spot => spot.Perch("watchtower", 12, Fieldworks.TowerFloor, 31)
        );
    }
}
