/*
 * Dresses a laboratory hall for a fight, using the shared hall builder with this class's Style.
 * Sample shifts the hall 6 m back, mirrors most of the equipment about x = 0 with a loop over side
 * = -1 and 1, then adds door, catwalk, lamps and steam. WithFight closes the site, so everything
 * must be placed before it.
 */
namespace Zeltrak.Content.Scenery.Places;

/// <summary>A white hall lined with specimen tanks.</summary>
public static class LaboratoryPlace
{
    public static readonly HallStyle Style = new(
        0xE8F0F4,
        0xA8B8C4,
        0xC4D0D8,
        Paint.Light(0x2FD4E8, 1.2f),
        Paint.Light(0xF0FCFF, 2),
        Surfaces.Tiles
    );

    public static Location Sample()
    {
        var site = new Site("laboratory", Skies.Laboratory);
        using (site.At(0, -6))
            site.Hall(Style, 19, 6, 8);
        foreach (var side in (int[])[-1, 1])
        {
            foreach (var z in (float[])[9, 15, 21])
            {
                site.Put(Equipment.SpecimenTank, side * 7.4f, z, side * 35);
                site.Lamp(new(side * 5.6f, 2, z - 1), 0x40E0F0, 6.5f, 0.8f);
            }
            site.Put(Equipment.LabDesk, side * 8.2f, 4.5f, side * 90);
            site.Put(Equipment.ServerRack, side * 3.6f, 29.5f);
            site.Put(Equipment.LabDesk, side * 6.4f, 29.3f);
            site.Put(Fragile.Pane, side * 6.4f, 25);
            site.Draw(m => m.Stripe(Hues.Warning, side * 5.4f, 12, 0.22f, 34));
        }
        SlidingDoor.Build(site.Anchor(0, 0, 29.8f));
        site.Put(Fragile.Switch, 2.3f, 28.6f);
        site.Dot(Fragile.GasBottles, (-4.6f, 18));
        using (site.At(0, 28.9f))
            site.Catwalk(18, 3.9f, Hues.Warning);
        site.Sign("BIO LAB 02", new(0, 6.4f, 29.8f), 0.7f, 0x16404C, Paint.Light(0x9CF4FF));
        site.Lamp(new(0, 5.5f, 3), 0xFFFFFF, 15, 0.7f);
        site.Lamp(new(0, 5.5f, 22), 0xFFFFFF, 15, 0.7f);
        site.Stains(new(0.25f, 0.6f, 0.15f, 0.45f), 5, new(-5, 5, 10, 10), 0.8f);
        site.Strew(Furniture.Litter, 16, new(-6, 2, 12, 22));
        Fumes.Steam(site.Anchor(-8.8f, 5.6f, 17), 3);
        // The perch repeats the catwalk's height of 3.9 m and stands within 10 cm of its z of
        // 28.9. Move both together, or the spot no longer lies on the walkway.
        return site.WithFight(CoverProps.LabCases, CoverProps.LabCases, spot => spot.Perch("catwalk", -4, 3.9f, 28.8f));
    }
}
