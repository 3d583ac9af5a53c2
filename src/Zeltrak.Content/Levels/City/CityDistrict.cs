/*
 * Builds the whole city level in one pass over a single Site, which gathers everything until
 * Finish turns it into the Location. Ground, houses and overpass come first, then the dressing of
 * each area, then the fights, and last the skyline and the boundary. The steps agree through
 * repeated coordinates and not through values passed between them, so a shifted road or house has
 * to be followed by hand in the dressing and the spots.
 */
namespace Zeltrak.Content.Levels.City;

/// <summary>
/// The occupied district. The checkpoint street runs north (+z) from the origin, under the broken overpass, into the market. From
/// there the way leads east through the petrol station, back under the overpass and along it to the ministry's plaza.
/// </summary>
public static partial class CityDistrict
{
    /// <summary>
    /// Height of the rooftop fight and of the stairs up to it. It equals two floors, so the CAFE
    /// LUNA house beneath has to keep its 2.
    /// </summary>
    private const float RoofHeight = 2 * House.FloorHeight;

    private static readonly Paint Ochre = 0xE2AE5C;
    private static readonly Paint Cream = 0xEBD3A4;
    private static readonly Paint Terracotta = 0xD2845A;
    private static readonly Paint Sage = 0x93B0A0;
    private static readonly Paint Paving = 0xB5AA98;
    /// <summary>
    /// Spans x -40 to 132 and z -24 to 100, the same ground that LayGround covers.
    /// </summary>
    private static readonly Rect Limits = new(-40, -24, 172, 124);

    public static Location Build()
    {
        var site = new Site("City", Skies.City);
        LayGround(site);
        RaiseHouses(site);
        using (site.At(0, 44))
            CityLandmarks.Overpass(site);
        DressCheckpoint(site);
        DressMarket(site);
        DressPetrolStation(site);
        DressUnderpass(site);
        DressYard(site);
        DressPlaza(site);
        LayOutFights(site);
        // The farthest corner of Limits is about 108 from this centre, so a ring of radius 135
        // stays outside them.
        using (site.At(45, 40))
            site.Towers(radius: 135, count: 44);
        site.Enclose(Limits, height: 45);
        return site.Finish();
    }

    private static void LayGround(Site site)
    {
        using (site.At(0, -24))
            site.Road(12, 62);
        using (site.At(-40, 44, 90))
            site.Road(12, 118);
        // The slabs begin where the 12-wide roads end: the street fills x -6 to 6 and the cross
        // road z 38 to 50. Changing a road's width or place means moving the slabs beside it.
        site.Floor(Paving, new(-40, -24, 34, 62), Surfaces.Tiles);
        site.Floor(Paving, new(6, -24, 18, 62), Surfaces.Tiles);
        site.Floor(0xA8987E, new(24, -24, 54, 62));
        site.Floor(0xC4AC8C, new(-40, 50, 66, 50), Surfaces.Tiles);
        site.Floor(0x9C9890, new(26, 50, 52, 50));
        site.Floor(0xC2B8A6, new(78, -24, 54, 124), Surfaces.Tiles);
        site.Kerb(-6, -17, 38);
        site.Kerb(6, -17, 38);
        site.Crossing(7.5f, 12);
        site.Crossing(35.5f, 12);
        // Turned 90, so local x 6 is the road's south edge at z 38 and -6 its north edge at z 50.
        // The north kerb breaks off between x 32 and 51, where the petrol station opens onto the
        // road.
        using (site.At(0, 44, 90))
        {
            site.Kerb(6, 6, 78);
            site.Kerb(-6, -34, 32);
            site.Kerb(-6, 51, 78);
        }
        foreach (
            var area in (Rect[])
                [new(-10, -6, 20, 42), new(-18, 36, 96, 18), new(-18, 56, 78, 34), new(26, 6, 50, 28), new(78, 36, 36, 28)]
        )
        {
            // One piece per 70 square units, rounded down: 20 by 42 gives 12 of debris and of
            // litter, 6 dark stains and 4 pale ones.
            var count = (int)(area.Width * area.Height / 70);
            site.Strew(Furniture.Debris, count, area);
            site.Strew(Furniture.Litter, count, area);
            site.Stains(new(0.1f, 0.08f, 0.07f, 0.3f), count / 2, area, 1.6f);
            site.Stains(new(0.62f, 0.52f, 0.38f, 0.22f), count / 3, area, 3);
        }
    }

    /// <summary>
    /// Yaw sets which way a row grows: -90 north, 90 south, 0 east, 180 west. The corners meet at 3
    /// units per count of width: the bazaar's 5 + 4 + 4 run 39 from x -20 to 19, where the BOOKS
    /// row starts. Changing one house's width therefore shifts the rest of its row.
    /// </summary>
    private static void RaiseHouses(Site site)
    {
        RaiseStreet(site);
        site.Terrace(-34, 13, -90, [new(7, 2, Sage), new(7, 2, Hues.Brick) { IsBrick = true, HasBareRoof = true }], 6);
        site.Terrace(-20, 54, -90, [new(4, 3, Terracotta, "SPICES"), new(5, 2, Cream, "TEA HOUSE"), new(4, 3, Ochre)]);
        site.Terrace(-20, 93, 0, [new(5, 4, Ochre, "GRAND BAZAAR"), new(4, 3, Cream), new(4, 4, Terracotta, "CARPETS")]);
        site.Terrace(29, 93, 0, [new(5, 3, Sage, "TYRES"), new(6, 4, Cream) { IsRuin = true }]);
        site.Terrace(14, 54, 0, [new(5, 2, Terracotta, "POST OFFICE")], 9, backs: true);
        site.Terrace(19, 93, 90, [new(4, 3, Cream, "BOOKS")], 10, backs: true);
        site.Terrace(
            62,
            93,
            90,
            [new(4, 4, Terracotta), new(5, 5, Ochre, "MOTEL"), new(4, 3, Hues.Brick, "GARAGE") { IsBrick = true, IsRuin = true }],
            16,
            backs: true
        );
        site.Terrace(
            78,
            4,
            180,
            [new(6, 3, Hues.Brick, "DEPOT 2") { IsBrick = true }, new(6, 2, Cream), new(6, 2, Sage, "FREIGHT")]
        );
        site.Terrace(78, 34, 90, [new(5, 3, Hues.Brick, "CITY MILLS") { IsBrick = true }, new(5, 4, Ochre) { IsRuin = true }]);
        site.Terrace(120, 34, 180, [new(5, 3, Cream, "BANK"), new(5, 2, Terracotta)]);
        site.Terrace(
            78,
            67,
            0,
            [new(5, 4, Sage, "THEATRE"), new(4, 3, Ochre) { IsRuin = true }, new(5, 5, Cream, "GRAND HOTEL")]
        );
    }

    private static void RaiseStreet(Site site)
    {
        site.Terrace(-10, -17, -90, [new(4, 2, Sage), new(4, 2, Cream, "GROCER"), new(3, 3, Terracotta, "BARBER")]);
        site.Terrace(-10, 19, -90, [new(5, 2, Ochre, "PHARMACY") { IsRuin = true }]);
        // Four widths of 3 bring it from z 34 down to 22, and the next row starts at 19; the gap
        // is the right alley. Its depth of 14 puts the back at x 24, where the yard stairs arrive.
        site.Terrace(10, 34, 90, [new(4, 2, Cream, "CAFE LUNA") { HasBareRoof = true }], 14, backs: true);
        site.Terrace(10, 19, 90, [new(4, 4, Ochre, "BAKERY"), new(4, 3, Terracotta, "RADIO"), new(4, 4, Cream)], 14, backs: true);
        site.Terrace(10, -17, 180, [new(7, 2, Ochre, "LAUNDRY")], 6);
    }
}
