using static Zeltrak.Content.Scenery.Places.DesertTrainPlace;

namespace Zeltrak.Content.Levels.DesertTrain;

/// <summary>
/// The Directorate's freight train, crossing the desert at speed. It stands still along +z with its decks at height 0, from the
/// tail wagon at the origin to the locomotive, while the desert streams past. The squad boards at the tail and fights forward.
/// </summary>
public static class FreightTrain
{
    /// <summary>Wagons behind the hero's first cover, and in all.</summary>
    private const int WagonsBehind = 1;
    private const int Wagons = 9;

    /// <summary>Where the first wagon's middle lies, so that the hero's tail cover stands near its rear end.</summary>
    private const float FirstWagon = -WagonsBehind * WagonLength + 1;

    private static readonly float Front = FirstWagon + (Wagons - 1) * WagonLength;
    private static readonly Rect Limits = new(-40, -30, 80, 190);

    public static Location Build()
    {
        var site = new Site("Desert train", Skies.DesertTrain);
        PassingDesert(site);
        Trackside.Stream(site, DeckHeight);
        for (var i = 0; i < Wagons; i++)
            site.Put(FlatWagon, 0, FirstWagon + i * WagonLength);
        site.Put(Locomotive, 0, Front);
        Fumes.Smoke(site.Anchor(1.5f, 7.4f, Front + 1), 16);
        Fumes.Smoke(site.Anchor(-1.5f, 7.4f, Front + 1), 12);
        // The wheels under the decks are heard everywhere on board, over the desert's wind.
        site.Anchor(0, 0, 0).Add(Sfx.Train.Source(volume: 0.45f, spatialBlend: 0));
        Load(site);
        LayOutFights(site);
        site.Enclose(Limits, height: 50);
        return site.Finish();
    }

    /// <summary>The freight: containers, drums and cases lashed along the decks, and red fuel drums that should not be there.</summary>
    private static void Load(Site site)
    {
        site.Put(Fieldworks.Containers[1], 3.3f, 29, 90);
        site.Put(Fieldworks.Containers[0], -3.3f, 44, 90);
        site.Put(Fieldworks.Containers[2], 3.3f, 60, 90);
        site.Put(Fieldworks.Containers[1], -3.3f, 74, 90);
        site.Put(Fieldworks.Containers[0], -3.3f, 74, 90, Fieldworks.ContainerHeight);
        site.Dot(Furniture.Drum, (4.2f, 6), (-4.2f, 8), (-4.2f, 28), (-4.2f, 58), (4.3f, 84), (-4.2f, 88));
        site.Dot(Fragile.RedBarrel, (-4.3f, 13.5f), (4.3f, 41.5f), (-4.3f, 65), (4.3f, 99.5f));
        site.Dot(Fragile.Box, (4.3f, 77), (-4.2f, 97));
        site.Dot(Furniture.Debris, (-1, 4), (2, 26), (-2, 60), (1.5f, 93));
    }

    private static void LayOutFights(Site site)
    {
        var tail = site.Spot(TrainSpots.Tail, 0, 0, 0, Tail);
        var flatbeds = site.Spot(TrainSpots.Flatbeds, 0, 24, 0, Flatbeds);
        var containers = site.Spot(TrainSpots.Containers, 0, 52, 0, Containers);
        var engine = site.Spot(TrainSpots.Engine, 0, 82, 0, Engine);
        // The way from one spot to the next keeps to the lane left free down the middle of the decks.
        site.RunAhead(tail, flatbeds, aside: 1.5f, Lane, joinAfter: 6);
        site.RunAhead(flatbeds, containers, aside: 1.5f, Lane, joinAfter: 6);
        site.RunAhead(containers, engine, aside: 1.5f, Lane, joinAfter: 6);
    }

    /// <summary>The x of the clear lane; enemy covers stand at <see cref="LeftSide"/> and <see cref="RightSide"/>.</summary>
    private const float Lane = 0.2f;
    private const float LeftSide = -2.6f;
    private const float RightSide = 3;

    private static void HeroLine(SpotPlan spot, BreakableProp left, BreakableProp middle, BreakableProp right)
    {
        spot.Hero("left", left, -3.1f);
        spot.Hero("middle", middle, 0);
        spot.Hero("right", right, 3.1f);
    }

    // Enemy places are given in the spot's frame: z counts from its hero line.
    private static void Tail(SpotPlan spot)
    {
        HeroLine(spot, CoverProps.SupplyCases, CoverProps.Crates, CoverProps.Sandbags);
        spot.Enemy("crates", CoverProps.Crates, LeftSide, 12.5f);
        spot.Enemy("cases", CoverProps.SupplyCases, RightSide, 13.5f);
        spot.Enemy("sandbags", CoverProps.Sandbags, LeftSide, 19.5f);
        spot.Enemy("barrier", CoverProps.Barrier, RightSide, 20.5f);
        spot.Perch("container", 3.3f, Fieldworks.ContainerHeight, 29);
        spot.Entrance("left hatch", -3.6f, 27);
        spot.Entrance("right ladder", 0.6f, 29);
    }

    private static void Flatbeds(SpotPlan spot)
    {
        HeroLine(spot, CoverProps.Sandbags, CoverProps.Barrier, CoverProps.SupplyCases);
        spot.Enemy("wreck", CoverProps.Wreck, LeftSide, 12);
        spot.Enemy("cases", CoverProps.SupplyCases, RightSide, 16.5f);
        spot.Enemy("shield", CoverProps.BlastShield, RightSide, 22.5f);
        spot.Perch("container", -3.3f, Fieldworks.ContainerHeight, 20);
        spot.Entrance("gangway", 0.4f, 26.5f);
        spot.Entrance("right deck", 3.8f, 26.5f);
    }

    private static void Containers(SpotPlan spot)
    {
        HeroLine(spot, CoverProps.Crates, CoverProps.SupplyCases, CoverProps.Barrier);
        spot.Enemy("cases", CoverProps.SupplyCases, LeftSide, 12);
        spot.Enemy("sandbags", CoverProps.Sandbags, LeftSide, 16.5f);
        spot.Enemy("shield", CoverProps.BlastShield, RightSide, 20);
        spot.Perch("low container", 3.3f, Fieldworks.ContainerHeight, 8);
        spot.Perch("high container", -3.3f, 2 * Fieldworks.ContainerHeight, 22);
        spot.Entrance("left deck", 0.4f, 28);
        spot.Entrance("right deck", 3.6f, 27);
    }

    private static void Engine(SpotPlan spot)
    {
        HeroLine(spot, CoverProps.Barrier, CoverProps.Sandbags, CoverProps.Crates);
        spot.Enemy("crates", CoverProps.Crates, LeftSide, 11);
        spot.Enemy("wreck", CoverProps.Wreck, RightSide, 15.5f);
        spot.Enemy("barrier", CoverProps.Barrier, LeftSide, 19.5f);
        spot.Enemy("cab", CoverProps.SupplyCases, RightSide, 22);
        spot.Entrance("engine door", -0.6f, 23.5f);
        spot.Entrance("cab steps", -3.8f, 23.5f);
    }
}
