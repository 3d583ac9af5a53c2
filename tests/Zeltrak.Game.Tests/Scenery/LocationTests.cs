/*
 * Builds the places where the game's fights happen and checks by casting rays and spheres that
 * they can be played. Built makes a location and lets a frame pass; the FaultsOf overloads then
 * walk its spots or one of its runs and yield a sentence for each fault; AssertNone fails with the
 * whole list. The checks are lazy, so a location must still stand when its faults are enumerated.
 * Where several places are tried in one test, each is destroyed before the next is built, because
 * casts see whatever is in the scene.
 */
using Zeltrak.Content.Levels.Bunker;
using Zeltrak.Content.Levels.DesertRoad;
using Zeltrak.Content.Levels.DesertTrain;
using Zeltrak.Content.Levels.Freighter;
using Zeltrak.Content.Levels.Laboratory;
using Zeltrak.Content.Levels.MountainPass;
using Zeltrak.Content.Levels.SnowBase;

namespace Zeltrak.Game.Tests.Scenery;

public sealed class LocationTests : PreparedGame
{
    // Some scenery asks the saved graphics level as it is made.
    private const float MuzzleHeight = 1.45f;
    /// <summary>
    /// Serves both for a body standing at its place and for one swept along a run.
    /// </summary>
    private const float BodyRadius = 0.3f;

    /// <summary>
    /// Used for the sweeps along runs, which ignore volumes that are not solid to a body.
    /// </summary>
    private static readonly LayerMask Solid = LayerMask.All.Without(CombatLayers.Unswept);

    [GameFact]
    public void Every_city_spot_can_be_fought() => AssertNone(FaultsOf(Built(CityDistrict.Build)));

    [GameFact]
    public void The_city_runs_are_short_and_clear_and_reach_every_spot()
    {
        var city = Built(CityDistrict.Build);

        AssertNone(city.Runs.SelectMany(FaultsOf));
        // The first spot needs no run leading to it; each later one must have a run that ends at
        // one of its hero covers.
        Assert.All(city.Spots.Skip(1), spot => Assert.Contains(city.Runs, run => spot.HeroCovers.Contains(run.To)));
    }

    [GameFact]
    public void Every_spot_of_the_laboratory_can_be_fought_and_its_runs_are_clear()
    {
        var lab = Built(Biolab.Build);

        AssertNone(FaultsOf(lab).Concat(lab.Runs.SelectMany(FaultsOf)));
        Assert.All(lab.Spots.Skip(1), spot => Assert.Contains(lab.Runs, run => spot.HeroCovers.Contains(run.To)));
    }

    [GameFact]
    public void Every_spot_of_the_metro_station_can_be_fought_and_its_runs_are_clear()
    {
        var station = Built(MetroStation.Build);

        AssertNone(FaultsOf(station).Concat(station.Runs.SelectMany(FaultsOf)));
        Assert.All(station.Spots.Skip(1), spot => Assert.Contains(station.Runs, run => spot.HeroCovers.Contains(run.To)));
    }

    [GameFact]
    public void Every_spot_of_the_service_tunnels_can_be_fought_and_its_runs_are_clear()
    {
        var tunnels = Built(ServiceTunnels.Build);

        AssertNone(FaultsOf(tunnels).Concat(tunnels.Runs.SelectMany(FaultsOf)));
        Assert.All(tunnels.Spots.Skip(1), spot => Assert.Contains(tunnels.Runs, run => spot.HeroCovers.Contains(run.To)));
    }

    [GameFact]
    public void Every_spot_of_the_command_bunker_can_be_fought_and_its_runs_are_clear()
    {
        var bunker = Built(CommandBunker.Build);

        AssertNone(FaultsOf(bunker).Concat(bunker.Runs.SelectMany(FaultsOf)));
        Assert.All(bunker.Spots.Skip(1), spot => Assert.Contains(bunker.Runs, run => spot.HeroCovers.Contains(run.To)));
    }

    [GameFact]
    public void Every_spot_of_the_snow_base_can_be_fought_and_its_runs_are_clear()
    {
        var snow = Built(FrostBase.Build);

        AssertNone(FaultsOf(snow).Concat(snow.Runs.SelectMany(FaultsOf)));
        Assert.All(snow.Spots.Skip(1), spot => Assert.Contains(snow.Runs, run => spot.HeroCovers.Contains(run.To)));
    }

    [GameFact]
    public void Every_spot_of_the_radar_camp_can_be_fought_and_its_runs_are_clear()
    {
        var camp = Built(DesertRoadPlace.Build);
        // The guard post on the ring road is fought from the bed of the squad's jeep, so it has no covers for the hero.
        var onFoot = camp.Spots.Skip(1).Where(spot => spot.HeroCovers.Count > 0);

        AssertNone(FaultsOf(camp).Concat(camp.Runs.SelectMany(FaultsOf)));
        // Two spots are left out, the first and the guard post. Without this count, another spot
        // that lost its hero covers would drop out of the filter unnoticed.
        Assert.Equal(camp.Spots.Count - 2, onFoot.Count());
        Assert.All(onFoot, spot => Assert.Contains(camp.Runs, run => spot.HeroCovers.Contains(run.To)));
    }

    [GameFact]
    public void Every_spot_of_the_train_can_be_fought_and_its_runs_are_short_and_clear()
    {
        var train = Built(FreightTrain.Build);

        AssertNone(FaultsOf(train).Concat(train.Runs.SelectMany(FaultsOf)));
        Assert.All(train.Spots.Skip(1), spot => Assert.Contains(train.Runs, run => spot.HeroCovers.Contains(run.To)));
    }

    [GameFact]
    public void Every_spot_of_the_cargo_ship_can_be_fought_and_its_runs_are_short_and_clear()
    {
        var ship = Built(CargoShip.Build);

        AssertNone(FaultsOf(ship).Concat(ship.Runs.SelectMany(FaultsOf)));
        Assert.All(ship.Spots.Skip(1), spot => Assert.Contains(ship.Runs, run => spot.HeroCovers.Contains(run.To)));
    }

    [GameFact]
    public void Both_banks_of_the_jungle_river_can_be_fought_across_it() => AssertNone(FaultsOf(Built(JungleRiver.Build)));

    [GameFact]
    public void Every_spot_of_the_mountain_pass_can_be_fought_and_its_runs_are_clear()
    {
        var pass = Built(MountainRoad.Build);

        AssertNone(FaultsOf(pass).Concat(pass.Runs.SelectMany(FaultsOf)));
        Assert.All(pass.Spots.Skip(1), spot => Assert.Contains(pass.Runs, run => spot.HeroCovers.Contains(run.To)));
    }

    [GameFact]
    public void The_sample_of_every_other_place_can_be_fought()
    {
        List<string> faults = [];
        // Select builds a place only when the loop asks for it, so the previous one is already
        // gone by then.
        foreach (var place in PlaceSamples.All.Select(Built))
        {
            // AddRange runs the lazy checks here, while the place still stands; after DestroyNow
            // the casts would find nothing.
            faults.AddRange(FaultsOf(place));
            place.Root.DestroyNow();
        }
        AssertNone(faults);
    }

    [GameFact]
    public void Every_firing_level_can_be_fought_from_each_hero_cover()
    {
        List<string> faults = [];
        // The cast gives the list of build methods a type, and the places are again built one at a
        // time.
        foreach (var place in ((Func<Location>[])[FiringRange.Build, FiringJungle.Build, FiringYard.Build]).Select(Built))
        {
            faults.AddRange(FaultsOf(place));
            place.Root.DestroyNow();
        }
        AssertNone(faults);
    }

    [GameFact]
    public void A_broken_off_piece_lies_where_it_was_modelled_and_keeps_its_substance()
    {
        var barrier = CoverProps.Barrier.Build();

        Assert.All(
            barrier.Pieces,
            piece =>
            {
                // Each piece keeps its own height, while its mesh is centred on the piece's
                // origin; a piece left at the barrier's origin would fail the first check.
                Assert.InRange(piece.Position.Y, 0.6f, 0.8f);
                Assert.True(piece.Require<MeshRenderer>().Mesh!.Bounds.Center.Length() < 0.001f);
                Assert.Equal(14, piece.Layer);
            }
        );
        // A wide sphere round the barrier meets its one collider only: the pieces must not add any
        // while it is whole.
        Assert.Equal([barrier.Collider], Cast.Overlap(Vector3.Up, 2));
    }

    /// <summary>
    /// The casts run as the faults are enumerated: Any stops at the first one, and the message goes
    /// through them all.
    /// </summary>
    private static void AssertNone(IEnumerable<string> faults) =>
        Assert.False(faults.Any(), string.Join(Environment.NewLine, faults));

    /// <summary>
    /// Hands back the location one frame after it was built, so casts are made against a scene that
    /// has run.
    /// </summary>
    private static Location Built(Func<Location> build)
    {
        Location location = null!;
        Scene.Build(() => location = build());
        Frames.Run(1);
        return location;
    }

    private static IEnumerable<string> FaultsOf(Location location) =>
        location.Spots.SelectMany(spot => FaultsOf(spot).Select(fault => $"{spot.Name}: {fault}"));

    private static IEnumerable<string> FaultsOf(FightSpot spot)
    {
        foreach (var stand in spot.Stands)
        {
            // The ray starts 0.1 above the place and is 0.15 long, so ground up to 0.05 below the
            // feet still counts as standing.
            if (!Cast.Ray(stand.ToWorld(new(0, 0.1f, 0)), -Vector3.UnitY, out _, 0.15f))
                yield return $"{stand.Name} floats";
            // The sphere covers heights from 0.3 to 0.9, so the floor itself and a low step are
            // not taken for an obstacle.
            if (Cast.Overlap(stand.ToWorld(new(0, 0.6f, 0)), BodyRadius, Seen) is [var thing, ..])
                yield return $"{stand.Name} is inside {Describe(thing.Object)}";
            // One hit is expected, the cover's own collider; a second means that something else
            // shares its place.
            if (stand.Cover is { } cover && Cast.Overlap(cover.Collider.Bounds.Center, 0.4f, Seen).Count > 1)
                yield return $"the cover of {stand.Name} stands in something";
        }
        foreach (var enemy in spot.EnemyCovers.Concat(spot.Perches))
        {
            // At a high cover the enemy is aimed at 0.75 to the side, since the cover would hide a
            // point straight above its place; at a low one, the point is directly above.
            var chest = enemy.ToWorld(new(enemy.IsHigh ? 0.75f : 0, MuzzleHeight, 0));
            // Every enemy place is tried from every hero cover, so one blocked pair is enough for
            // a fault. A spot without hero covers yields none here.
            foreach (var hero in spot.HeroCovers)
                if (Cast.Line(hero.ToWorld(new(0, MuzzleHeight, 0)), chest, out var hit, Seen))
                    yield return $"{enemy.Name} is hidden from {hero.Name} by {Describe(hit.Object)}";
        }
        // A fixed seed gives the same 200 directions on each run, so a failure can be repeated. A
        // ray that hits nothing has found a gap, and the search ends at the first.
        var chance = new RandomSource(1);
        if (
            Enumerable.Range(0, 200).Any(_ => !Cast.Ray(spot.Origin.ToWorld(new(0, MuzzleHeight, 0)), chance.OnSphere, out var _))
        )
            yield return "a shot leaves the level";
    }

    private static IEnumerable<string> FaultsOf(HeroRun run)
    {
        // Lengths of exactly 10 and 26 are allowed.
        if (run.Length is < 10 or > 26)
            yield return $"the run from {run.From.Position} is {run.Length} m long";
        // Pairs each point with the next: four points give three legs, and a single point gives
        // none. The sweep ends at the leg's own length, so a wall beyond a turn is not blamed on
        // it, and it runs 0.3 clear of level ground.
        foreach (var (from, to) in run.Points.Zip(run.Points.Skip(1)))
            if (
                Cast.Sphere(from + new Vector3(0, 0.6f, 0), BodyRadius, to - from, out var hit, Vector3.Distance(from, to), Solid)
            )
                yield return $"the leg from {from} to {to} meets {Describe(hit.Object)}";
    }

    /// <summary>What stops a shot: everything but the volumes that shots and sweeps pass through.</summary>
    private static readonly LayerMask Seen = LayerMask.All.Without(CombatLayers.Unswept);

    /// <summary>
    /// Accepts a hit with no object, and rounds the position to one decimal to keep the message
    /// readable.
    /// </summary>
    private static string Describe(SceneObject? thing) => $"{thing?.Name} at {thing?.Position:0.0}";
}
