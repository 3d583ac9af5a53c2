/*
 * Lays out the district's battles: where the hero takes cover, where enemies hold, climb or come
 * in, and the routes from one stand to the next. LayOutFights places each spot by position and yaw
 * and hands it a method that fills in the plan in local coordinates, z ahead of the hero and x to
 * his right. The runs then join the spots by the names of their covers, giving a main way from
 * checkpoint to plaza and a branch from the underpass through the yard to the rooftop.
 */
namespace Zeltrak.Content.Levels.City;

public static partial class CityDistrict
{
    /// <summary>
    /// Yaw turns a plan's axes: at 90, local z adds to x and local x comes off z. The yard's tower
    /// perch at local (-5.5, 27) is therefore at x 39 + 27 = 66 and z 25 + 5.5 = 30.5, where the
    /// tower was put. The spots come first because the runs look up covers on them.
    /// </summary>
    private static void LayOutFights(Site site)
    {
        var checkpoint = site.Spot(CitySpots.Checkpoint, 0, 0, 0, Checkpoint);
        var crossing = site.Spot(CitySpots.Crossing, 0, 22.5f, 0, Crossing);
        var market = site.Spot(CitySpots.Market, 0, 46, 0, Market);
        var fountain = site.Spot(CitySpots.Fountain, -1, 69, 90, Fountain);
        var petrol = site.Spot(CitySpots.PetrolStation, 21, 72, 90, PetrolStation);
        var forecourt = site.Spot(CitySpots.Forecourt, 41, 63, 180, Forecourt);
        var underpass = site.Spot(CitySpots.Underpass, 42, 44, 90, Underpass);
        var camp = site.Spot(CitySpots.Camp, 63, 44, 90, Camp);
        var plaza = site.Spot(CitySpots.Plaza, 85, 50, 90, Plaza);
        var yard = site.Spot(CitySpots.Yard, 39, 25, 90, Yard);
        // Must come after yard, whose covers it shares; the lambda carries that spot in beside the
        // plan. The last argument lifts the whole spot, so heights within Rooftop count from the
        // roof and not from the ground.
        var rooftop = site.Spot(CitySpots.Rooftop, 22.7f, 26.5f, 90, spot => Rooftop(spot, yard), RoofHeight);

        // Route points are district coordinates, not local ones. The x of 1.9 is half of
        // LineApart, which leads the hero out between two covers instead of through one.
        site.Run(checkpoint["middle"], crossing["middle"], new(1.9f, 0, 0.1f), new(1.9f, 0, 2), new(0.6f, 0, 12));
        site.Run(crossing["middle"], market["middle"], new(1.9f, 0, 22.6f), new(1.9f, 0, 25), new(0.4f, 0, 36));
        // At yaw 90 the fountain's right cover is its southern one, the nearest for someone who
        // comes up from the market.
        site.Run(market["middle"], fountain["right"], new(-1.9f, 0, 46.1f), new(-1.9f, 0, 48.5f));
        site.Run(fountain["middle"], petrol["middle"], new(-0.9f, 0, 70.9f), new(2, 0, 70.9f));
        // Leaves round the end of the line: the right cover is at z 72 - 3.8 = 68.2, and the path
        // starts 2 beyond it.
        site.Run(petrol["right"], forecourt["right"], new(21.1f, 0, 66.2f), new(24, 0, 66.2f));
        site.Run(forecourt["middle"], underpass["left"], new(39.1f, 0, 62.9f), new(39.1f, 0, 60));
        site.Run(underpass["middle"], camp["middle"], new(42.1f, 0, 45.8f), new(45, 0, 45.8f), new(58, 0, 44.4f));
        site.Run(camp["middle"], plaza["right"], new(63.1f, 0, 45.8f), new(66, 0, 45.8f), new(80, 0, 45));
        site.Run(underpass["right"], yard["left"], new Vector3(39.5f, 0, 39));
        // The two middle points are the foot and head of the yard stairs; the outer ones keep the
        // path level before and after the climb.
        site.Run(
            yard["left"],
            rooftop["left"],
            new(36, 0, 32),
            new(35, 0, 32),
            new(24, RoofHeight, 32),
            new(22.6f, RoofHeight, 32)
        );
    }

    /// <summary>How far apart the hero's three covers stand along his line.</summary>
    private const float LineApart = 3.8f;

    /// <summary>
    /// Mind the argument order: Enemy and Entrance take x, z and then an optional height, while
    /// Perch and Balcony take x, height, z. This spot is at the origin without yaw, so its numbers
    /// are also district coordinates.
    /// </summary>
    private static void Checkpoint(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Barrier, CoverProps.Sandbags, CoverProps.Crates, LineApart);
        spot.Enemy("wreck", CoverProps.Wreck, -3.2f, 14);
        spot.Enemy("barrier", CoverProps.Barrier, 3.2f, 13);
        spot.Enemy("sandbags", CoverProps.Sandbags, -1.6f, 19.5f);
        spot.Enemy("shield", CoverProps.BlastShield, 4.6f, 19);
        spot.Enemy("gate", CoverProps.SupplyCases, -1.2f, 28.5f);
        // The balconies hang on the house fronts, which stand along x -10 and 10, so they depend
        // on the terraces in RaiseStreet.
        spot.Balcony("left balcony", -10, 3.3f, 23);
        spot.Balcony("right balcony", 10, 3.3f, 14);
        spot.Balcony("cafe balcony", 10, 3.3f, 29);
        // Lies in a gap between houses: the first western row ends at z 16 and the next starts at
        // 19.
        spot.Entrance("left alley", -14, 17.5f);
        spot.Entrance("right alley", 14, 20.5f);
    }

    private static void Crossing(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Sandbags, CoverProps.Barrier, CoverProps.Barrier, LineApart);
        spot.Enemy("cases", CoverProps.SupplyCases, 3.4f, 13);
        spot.Enemy("sandbags", CoverProps.Sandbags, -2.6f, 15);
        spot.Enemy("wreck", CoverProps.Wreck, 5.6f, 20);
        spot.Enemy("barrier", CoverProps.Barrier, -6, 20);
        // TowerFloor can be used as it is because this spot stands on the ground; Rooftop has to
        // subtract its own height.
        spot.Perch("watchtower", 8.2f, Fieldworks.TowerFloor, 13.7f);
        spot.Entrance("west road", -17, 17);
        spot.Entrance("east road", 17, 21);
    }

    private static void Market(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Crates, CoverProps.LowWall, CoverProps.Sandbags, LineApart);
        spot.Enemy("crates", CoverProps.Crates, -5.4f, 13);
        spot.Enemy("planter", CoverProps.Planter, 2.2f, 13.5f);
        spot.Enemy("wall", CoverProps.HighWall, 6.6f, 17.5f);
        spot.Enemy("stalls", CoverProps.Crates, -6.2f, 24);
        spot.Enemy("fountain", CoverProps.Sandbags, 4.8f, 29);
        spot.Balcony("tea house balcony", -20, 3.3f, 24);
        spot.Entrance("west corner", -17, 9);
        spot.Entrance("east lane", 19, 19);
    }

    /// <summary>
    /// Faces east, so left is north: the bookshop balcony at local (-19, 20) comes out at (19, 88),
    /// on the front of the BOOKS house.
    /// </summary>
    private static void Fountain(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Planter, CoverProps.Crates, CoverProps.Planter, apart: 3.6f);
        spot.Enemy("crates", CoverProps.Crates, 1.6f, 12.5f);
        spot.Enemy("sandbags", CoverProps.Sandbags, -5.6f, 14);
        spot.Enemy("shield", CoverProps.BlastShield, -9, 19);
        spot.Enemy("barrier", CoverProps.Barrier, -0.8f, 18);
        spot.Balcony("bookshop balcony", -19, 3.3f, 20);
        spot.Entrance("north stalls", -17, 17);
        spot.Entrance("post office", 8, 13.5f);
    }

    private static void PetrolStation(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.LowWall, CoverProps.Barrier, CoverProps.Sandbags, LineApart);
        spot.Enemy("wreck", CoverProps.Wreck, -5.6f, 13.5f);
        spot.Enemy("cases", CoverProps.SupplyCases, 1.6f, 13);
        spot.Enemy("pumps", CoverProps.Barrier, -2.4f, 21);
        spot.Enemy("crates", CoverProps.Crates, 4.4f, 22);
        spot.Enemy("kiosk", CoverProps.Sandbags, 2.4f, 28);
        // Comes out at (38.2, 75), on the canopy of the station placed at (42, 78).
        spot.Perch("canopy", -3, CityLandmarks.CanopyTop, 17.2f);
        spot.Entrance("tanker", -16, 21);
        spot.Entrance("garage", 14, 25);
    }

    /// <summary>
    /// Turned 180, so both axes flip: the "east road" entrance at local (-18, 17) is at x 41 + 18 =
    /// 59 and z 63 - 17 = 46.
    /// </summary>
    private static void Forecourt(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Barrier, CoverProps.SupplyCases, CoverProps.LowWall, LineApart);
        spot.Enemy("barrier", CoverProps.Barrier, -3.6f, 11.5f);
        spot.Enemy("sandbags", CoverProps.Sandbags, 4, 12);
        spot.Enemy("wreck", CoverProps.Wreck, -7.6f, 23);
        spot.Enemy("crates", CoverProps.Crates, 4.4f, 22);
        spot.Entrance("east road", -18, 17);
        spot.Entrance("west road", 18, 17);
    }

    private static void Underpass(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Sandbags, CoverProps.Barrier, CoverProps.SupplyCases, apart: 3.6f);
        spot.Enemy("cases", CoverProps.SupplyCases, -3.4f, 11.5f);
        spot.Enemy("sandbags", CoverProps.Sandbags, 1.8f, 14.5f);
        spot.Enemy("shield", CoverProps.BlastShield, -2.8f, 18.5f);
        spot.Enemy("crates", CoverProps.Crates, 1.2f, 27.5f);
        spot.Perch("container", 8.2f, Fieldworks.ContainerHeight, 11.5f);
        spot.Entrance("garage corner", -13, 18);
        spot.Entrance("yard gate", 11, 19);
    }

    private static void Camp(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Crates, CoverProps.Sandbags, CoverProps.Barrier, apart: 3.6f);
        spot.Enemy("barrier", CoverProps.Barrier, 2, 13);
        spot.Enemy("sandbags", CoverProps.Sandbags, -3.4f, 18);
        spot.Enemy("wreck", CoverProps.Wreck, 2.6f, 21);
        spot.Enemy("cases", CoverProps.SupplyCases, 0.4f, 28);
        spot.Entrance("tent", -14, 17);
        spot.Entrance("mill corner", 8.6f, 26);
    }

    /// <summary>
    /// The side fronts set the balconies' x: local -17 is z 67, the hotel's row, and 16 is z 34,
    /// the bank's.
    /// </summary>
    private static void Plaza(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Planter, CoverProps.Sandbags, CoverProps.Planter, apart: 4.2f);
        spot.Enemy("left planter", CoverProps.Planter, -6, 14);
        spot.Enemy("right planter", CoverProps.Planter, 6, 14);
        spot.Enemy("boss front", CoverProps.Barrier, 0, 18);
        spot.Enemy("boss left", CoverProps.SupplyCases, -5, 23);
        spot.Enemy("boss right", CoverProps.SupplyCases, 5, 23);
        spot.Enemy("steps", CoverProps.Sandbags, 2, 27.5f);
        spot.Balcony("hotel balcony", -17, 3.3f, 25);
        spot.Balcony("bank balcony", 16, 3.3f, 22);
        spot.Entrance("left wing", -15, 21);
        spot.Entrance("right wing", 14.5f, 26);
    }

    private static void Yard(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Crates, CoverProps.Sandbags, CoverProps.LowWall, LineApart);
        spot.Enemy("crates", CoverProps.Crates, -2.6f, 15);
        spot.Enemy("wreck", CoverProps.Wreck, 3.6f, 16.5f);
        spot.Enemy("sandbags", CoverProps.Sandbags, 9.6f, 21);
        spot.Enemy("cases", CoverProps.SupplyCases, 0, 24);
        spot.Enemy("wall", CoverProps.HighWall, 5.6f, 28);
        spot.Perch("watchtower", -5.5f, Fieldworks.TowerFloor, 27);
        spot.Entrance("containers", 18.5f, 14);
        spot.Entrance("gate", -12.5f, 12);
    }

    private static void Rooftop(SpotPlan spot, FightSpot yard)
    {
        spot.HeroLine(CoverProps.LowWall, CoverProps.Sandbags, CoverProps.LowWall, apart: 3.1f);
        // These names must match those that Yard gives its enemy covers. Sharing them means the
        // same covers serve both fights, seen from the ground in one and from the roof in the
        // other.
        spot.Share(yard, "crates", "wreck", "sandbags", "cases", "wall");
        // Subtracting RoofHeight cancels the spot's lift and sets the cover on the ground; without
        // it the cover would hang at roof level.
        spot.Enemy("mill door", CoverProps.Barrier, -1, 52, -RoofHeight);
        spot.Perch("watchtower", -4, Fieldworks.TowerFloor - RoofHeight, 43.3f);
        // The top of the stacked pair in the yard: 22.7 + 37.5 = 60.2 for x and 26.5 - 18 = 8.5
        // for z.
        spot.Perch("containers", 18, 2 * Fieldworks.ContainerHeight - RoofHeight, 37.5f);
        // Negative because it hangs below the roof; the next balcony, at 0, is level with it.
        spot.Balcony("mill balcony", -3, -3.3f, 55);
        spot.Balcony("high balcony", 9, 0, 55);
        spot.Entrance("behind containers", 20.5f, 44, -RoofHeight);
        spot.Entrance("gate", -10.5f, 47, -RoofHeight);
    }
}
