/*
 * Furnishes a command hall and the reactor at its far end. Sample lays the hall first, sets the
 * reactor in a frame of its own, mirrors desks, racks, catwalks and doors over x = 0, and ends by
 * laying out the fight on the finished site. Reactor draws its still parts in one go and makes the
 * coils separate objects, since they turn. Positions are plain numbers that rely on one another,
 * so moving a catwalk or a wall means moving what stands on or against it.
 */
namespace Zeltrak.Content.Scenery.Places;

/// <summary>The Directorate's command hall, round its reactor.</summary>
public static class BunkerPlace
{
    private const int Magenta = 0xFF3CB4;

    public static readonly HallStyle Style = new(
        0x585C70,
        new(0x787E96, shine: 0.6f),
        0x484A5C,
        Paint.Light(Magenta, 1.4f),
        Paint.Light(0x90C8FF, 1.2f),
        Surfaces.Streaks
    );

    /// <summary>A column of light 12 m tall, between two housings and inside turning coils.</summary>
    public static void Reactor(Site site)
    {
        // A single box blocks the way for the whole column, whatever its outline.
        site.Solid(Substance.Metal, default, new(6, 12, 6));
        site.Draw(m =>
        {
            // The lower housing ends at y = 3 and the upper one begins at 9, with the same radius
            // of 1.8; the glowing rod fills the space between.
            m.Lathe(Hues.Armour, default, 12, (4.6f, 0), (4.6f, 0.8f), (3.4f, 1.2f), (3.2f, 2.2f), (1.8f, 3)).Flat();
            m.Lathe(Hues.Armour, new(0, 9, 0), 12, (1.8f, 0), (3.2f, 0.9f), (3.4f, 2), (4.6f, 3)).Flat();
            m.Rod(Paint.Light(Magenta, 1.8f), new(0, 3, 0), new(0, 9, 0), 0.9f, sides: 10);
            m.Ball(Paint.Light(0xFFB0EC, 2.5f), new(0, 6, 0), 1.5f, 12);
            m.Torus(Paint.Light(Magenta, 1.5f), new(0, 1.7f, 0), 3.3f, 0.1f, 12, 4);
            // The tubes bow out to 3.9 between y = 3.6 and 8.4 to leave room for the coils, which
            // reach about 2.8 from the axis.
            foreach (var _ in m.Around(6))
                m.Tube(Hues.Iron, 0.3f, [new(2.6f, 1, 0), new(3.9f, 3.6f, 0), new(3.9f, 8.4f, 0), new(2.6f, 11, 0)]);
        });
        foreach (var side in (int[])[-1, 1])
        {
            var coil = new Modeller();
            coil.Torus(Hues.Steel, default, 2.5f, 0.22f, 16, 4).Flat();
            foreach (var _ in coil.Around(6))
                coil.Box(Paint.Light(0x60D8FF, 1.5f), new(0, 0, 2.5f), new(0.6f, 0.5f, 0.55f));
            // The coils sit at y = 4.3 and 7.7, and the sign of side makes them turn against each
            // other.
            coil.ToObject("Coil", site.Anchor(0, 6 + side * 1.7f, 0)).Add(new RotateTransform { Speed = new(0, side * 40, 0) });
        }
        site.Lamp(new(0, 6, -3), Magenta, 21, 3.4f);
    }

    public static Location Sample()
    {
        var site = new Site("command bunker", Skies.CommandBunker);
        // Seven bays of 6 m from z = -6 put the north wall at 36, just behind the doors and
        // banners.
        using (site.At(0, -6))
            site.Hall(Style, 24, 7, 12);
        using (site.At(0, 29))
            Reactor(site);
        foreach (var side in (int[])[-1, 1])
        {
            foreach (var z in (float[])[8, 13, 18])
            {
                site.Put(Equipment.CommandDesk, side * 7.4f, z, side * 50);
                site.Put(Equipment.ServerRack, side * 11.4f, z + 1.6f, side * 90);
            }
            using (site.At(side * 8.4f, 25))
                site.Catwalk(7, 4, Hues.Steel);
            // A post under the catwalk's inner end. Its top at 3.8 goes slightly into the slab,
            // whose underside is at 3.75.
            site.Block(Hues.Iron, new(side * 5.3f, 0, 25), new(0.3f, 3.8f, 0.3f), Substance.Metal);
            site.Put(FacadeParts.Banner, side * 8.2f, 35.9f, y: 11, scale: 1.4f);
            SlidingDoor.Build(site.Anchor(side * 8.2f, 0, 35.8f));
            site.Draw(m => m.Stripe(Paint.Light(Magenta, 1.2f), side * 5.2f, 9, 0.12f, 30));
            site.Lamp(new(side * 6, 4.5f, 12), 0x80B8FF, 13, 1.6f);
        }
        site.Dot(Fragile.GasBottles, (-4.4f, 20));
        site.Lamp(new(0, 4, 12), 0xC8DCFF, 13, 2);
        site.Lamp(new(0, 4, -1), 0xB0C8FF, 11, 1.4f);
        Weather.Motes(site.Anchor(0, 5, 24), new(14, 9, 10), Color.Hex(0xFF90E0), 90);
        // The perch stands on the catwalk at positive x, so its height of 4 must stay that
        // catwalk's height.
        return site.WithFight(CoverProps.BunkerCases, CoverProps.BunkerCases, spot => spot.Perch("catwalk", 7.5f, 4, 24.8f));
    }
}
