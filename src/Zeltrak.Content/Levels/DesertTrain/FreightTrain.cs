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
    private const int Wagons = 10;

    /// <summary>Where the first wagon's middle lies, so that the hero's tail cover stands near its rear end.</summary>
    private const float FirstWagon = -WagonsBehind * WagonLength + 1;

    /// <summary>
    /// Metres between two spots' hero lines. Each spot's enemies stand on the deck ahead of its line and short of the next one's,
    /// so the run from one to the next is short.
    /// </summary>
    public const float SpotSpacing = 24;

    /// <summary>How far ahead of a spot's line the middle of its container stands, in metres. Nothing stands behind it on its side.</summary>
    private const float ContainerAhead = 14;

    /// <summary>The x of the containers' middles, on the left and on the right of the decks.</summary>
    private const float ContainerSide = 3.3f;

    private static readonly float Front = FirstWagon + (Wagons - 1) * WagonLength;
    private static readonly Rect Limits = new(-40, -30, 80, 205);

    /// <summary>The tops of the containers, in the train's frame, where lookouts stand: they are seen from the tail along the whole train.</summary>
    public static readonly Vector3 FlatbedsContainerTop = new(
        -ContainerSide,
        Fieldworks.ContainerHeight,
        SpotSpacing + ContainerAhead
    );

    public static readonly Vector3 FarContainerTop = new(ContainerSide, Fieldworks.ContainerHeight, 2 * SpotSpacing + 9.5f);
    public static readonly Vector3 StackTop = new(ContainerSide, 2 * Fieldworks.ContainerHeight, 2 * SpotSpacing + 16);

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
        LoadFreight(site);
        Couplings(site);
        LayOutFights(site, [TrainSpots.Tail, TrainSpots.Flatbeds, TrainSpots.Containers, TrainSpots.Cargo, TrainSpots.Engine]);
        site.Enclose(Limits, height: 50);
        return site.Finish();
    }

    /// <summary>
    /// The freight: a container on one side of each spot's deck, two end to end with a third on top at the container wagons,
    /// drums and cases lashed along the sides, and red fuel drums that should not be there.
    /// </summary>
    internal static void LoadFreight(Site site)
    {
        site.Put(Fieldworks.Containers[1], ContainerSide, ContainerAhead, 90);
        site.Put(Fieldworks.Containers[0], -ContainerSide, SpotSpacing + ContainerAhead, 90);
        site.Put(Fieldworks.Containers[2], ContainerSide, 2 * SpotSpacing + 10, 90);
        site.Put(Fieldworks.Containers[1], ContainerSide, 2 * SpotSpacing + 16, 90);
        site.Put(Fieldworks.Containers[0], ContainerSide, 2 * SpotSpacing + 16, 90, Fieldworks.ContainerHeight);
        site.Put(Fieldworks.Containers[2], -ContainerSide, 3 * SpotSpacing + ContainerAhead, 90);
        site.Dot(Furniture.Drum, (4.2f, 6), (-4.2f, 8), (-4.2f, 31), (4.2f, 55), (-4.2f, 79), (4.3f, 103), (-4.2f, 118));
        site.Dot(Fragile.RedBarrel, (-4.3f, 12.5f), (4.3f, 40.5f), (-4.3f, 62), (4.3f, 89.5f), (-4.3f, 110.5f));
        site.Dot(Fragile.Box, (4.3f, 83), (-4.2f, 98), (4.2f, 115));
        site.Dot(Furniture.Debris, (-1, 4), (2, 26), (-2, 51), (1.5f, 77), (-1.5f, 101));
    }

    /// <summary>
    /// Where two decks meet over their coupling, the lane down the middle is crossed by a volume that makes the hero leap the gap.
    /// </summary>
    private static void Couplings(Site site)
    {
        for (var i = 0; i < Wagons - 1; i++)
        {
            var gap = site.Anchor(Lane, 0.9f, FirstWagon + (i + 0.5f) * WagonLength);
            gap.Name = $"Coupling {i}";
            gap.Layer = CombatLayers.Unswept;
            gap.Add(new BoxCollider { Size = CouplingVolume, IsTrigger = true });
            gap.Add(new TriggerJumpPlayer());
        }
    }

    private static readonly Vector3 CouplingVolume = new(3, 1.8f, 0.8f);

    /// <summary>The five spots along the freight, from the rear, under the names that a place gives them.</summary>
    internal static void LayOutFights(Site site, IReadOnlyList<string> names)
    {
        Action<SpotPlan>[] plans = [Tail, Flatbeds, Containers, Cargo, Engine];
        FightSpot[] spots = [.. names.Select((name, order) => site.Spot(name, 0, order * SpotSpacing, 0, plans[order]))];
        // The way from one spot to the next keeps to the lane left free down the middle of the decks.
        foreach (var (from, to) in spots.Zip(spots.Skip(1)))
            site.RunAhead(from, to, aside: 1.5f, Lane, joinAfter: 6);
    }

    /// <summary>The x of the clear lane; enemy covers stand at <see cref="LeftSide"/> and <see cref="RightSide"/>.</summary>
    private const float Lane = 0.2f;
    private const float LeftSide = -2.6f;
    private const float RightSide = 3;

    /// <summary>How far apart the hero's three covers stand along his line.</summary>
    private const float LineApart = 3.1f;

    // Enemy places are given in the spot's frame: z counts from its hero line. On the side of a spot's container its soldiers
    // stand short of it or on it, since behind it no hero cover could see them.
    private static void Tail(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SupplyCases, CoverProps.Crates, CoverProps.Sandbags, LineApart);
        spot.Enemy("crates", CoverProps.Crates, LeftSide, 11.5f);
        spot.Enemy("cases", CoverProps.SupplyCases, RightSide, 8);
        spot.Enemy("sandbags", CoverProps.Sandbags, LeftSide, 16);
        spot.Enemy("barrier", CoverProps.Barrier, LeftSide, 20);
        spot.Perch("container", ContainerSide, Fieldworks.ContainerHeight, ContainerAhead);
        spot.Entrance("left hatch", -3.6f, 22.5f);
        spot.Entrance("right ladder", 0.6f, 22.5f);
    }

    private static void Flatbeds(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Sandbags, CoverProps.Crates, CoverProps.SupplyCases, LineApart);
        spot.Enemy("wreck", CoverProps.Wreck, LeftSide - 0.7f, 8);
        spot.Enemy("cases", CoverProps.SupplyCases, RightSide, 12);
        spot.Enemy("shield", CoverProps.BlastShield, RightSide, 18);
        spot.Perch("container", -ContainerSide, Fieldworks.ContainerHeight, ContainerAhead);
        spot.Entrance("gangway", 0.4f, 22.5f);
        spot.Entrance("right deck", 3.8f, 22.5f);
    }

    private static void Containers(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Crates, CoverProps.SupplyCases, CoverProps.Barrier, LineApart);
        spot.Enemy("cases", CoverProps.SupplyCases, LeftSide, 9.5f);
        spot.Enemy("sandbags", CoverProps.Sandbags, LeftSide, 14.5f);
        spot.Enemy("shield", CoverProps.BlastShield, LeftSide, 19.5f);
        spot.Perch("low container", ContainerSide, Fieldworks.ContainerHeight, 9.5f);
        spot.Perch("high container", ContainerSide, 2 * Fieldworks.ContainerHeight, 16);
        spot.Entrance("left deck", -3.6f, 22.5f);
        spot.Entrance("right deck", 0.6f, 22.5f);
    }

    private static void Cargo(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Barrier, CoverProps.Crates, CoverProps.Sandbags, LineApart);
        spot.Enemy("drums", CoverProps.Sandbags, LeftSide, 8);
        spot.Enemy("cases", CoverProps.SupplyCases, RightSide, 10.5f);
        spot.Enemy("crates", CoverProps.Crates, RightSide, 15);
        spot.Enemy("shield", CoverProps.BlastShield, RightSide, 20);
        spot.Perch("container", -ContainerSide, Fieldworks.ContainerHeight, ContainerAhead);
        spot.Entrance("left deck", 0.4f, 22.5f);
        spot.Entrance("right deck", 3.8f, 22.5f);
    }

    private static void Engine(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Barrier, CoverProps.Sandbags, CoverProps.Crates, LineApart);
        spot.Enemy("crates", CoverProps.Crates, LeftSide, 10);
        spot.Enemy("wreck", CoverProps.Wreck, RightSide, 13);
        spot.Enemy("barrier", CoverProps.Barrier, LeftSide, 17.5f);
        spot.Enemy("cab", CoverProps.SupplyCases, RightSide, 22);
        spot.Perch("engine roof", 0, 4.4f, 31);
        spot.Entrance("engine door", -0.6f, 25.5f);
        spot.Entrance("cab steps", -3.8f, 25.5f);
    }
}
