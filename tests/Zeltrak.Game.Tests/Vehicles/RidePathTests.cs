/*
 * Checks the curves, section lookup and start-up of vehicles that follow paths. Ride builds a jeep
 * on nodes along Z and leaves its calculations to the test, so weights can be changed first. Rail
 * builds a locomotive with three wagons on a straight track and starts it at once. The tests then
 * read the section times, positions and counters that these steps leave behind.
 */
namespace Zeltrak.Game.Tests.Vehicles;

public sealed class RidePathTests
{
    [GameFact]
    public void An_open_curve_runs_from_the_first_point_to_the_last_and_a_loop_closes_on_the_first()
    {
        var open = RidePath.Curve(Points(new(0, 0, 0), new(0, 0, 10)), isLoop: false);
        Assert.Equal(31, open.Count);
        Assert.Equal(new(0, 0, 0), open[0]);
        Assert.Equal(new(0, 0, 10), open[^1]);

        var loop = RidePath.Curve(Points(new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)), isLoop: true);
        Assert.Equal(36, loop.Count);
        Assert.True(Vector3.Distance(loop[0], Vector3.Zero) < 1e-4f);
        // A loop repeats its first place as its last point, so the closing stretch is part of the
        // list.
        Assert.True(Vector3.Distance(loop[^1], Vector3.Zero) < 1e-4f);
        // The curve need only pass near the last corner, which shows that the loop goes round by
        // it before closing.
        Assert.Contains(loop, point => Vector3.Distance(point, new(0, 0, 10)) < 1.5f);
    }

    /// <summary>
    /// The result is the number of nodes whose section time has been reached, and at least 1. With
    /// nodes at 0, 10 and 30 the middle one has time 10/30, so 0.4 gives 2. A first weight of 2
    /// makes that 20/40 = 0.5, so 0.4 gives 1. Times outside 0 to 1 give the first section or the
    /// node count, 3.
    /// </summary>
    [GameTheory]
    [InlineData(1f, 0.5f, 2)]
    [InlineData(1f, 0.4f, 2)]
    [InlineData(2f, 0.4f, 1)]
    [InlineData(1f, 0.2f, 1)]
    [InlineData(1f, -0.1f, 1)]
    [InlineData(1f, 1.2f, 3)]
    public void A_vehicle_finds_its_section_on_the_doubled_node_list(float firstScale, float t, int section)
    {
        var ride = Ride(0, 10, 30);
        // The weight must be set before the calculation, which turns it into section times.
        ride.waypoints_jeep[0].ScaleSpeed = firstScale;
        ride.CalculateEfectiveNodes();

        // Three nodes give 2 * 3 - 1 = 5 entries.
        Assert.Equal(5, ride.efective_waypoints_jeep.Count);
        Assert.Equal(section, ride.calculateIdFirst(t));
    }

    [GameFact]
    public void Section_times_are_the_share_of_the_weighted_length_before_each_node()
    {
        var ride = Ride(0, 10, 30, 30);
        ride.CalculateEfectiveNodes();

        // The lengths are 10, 20 and 0 out of 30, so the sums before the nodes are 0, 10, 30 and
        // 30.
        Assert.Equal([0f, 1 / 3f, 1f, 1f], ride.waypoints_jeep.Select(node => node.tiempoSeccionNormalizada));
        // Two nodes in one place share a time, and the later of them wins.
        Assert.Equal(4, ride.calculateIdFirst(1f));
    }

    [GameFact]
    public void A_vehicle_on_a_path_of_one_point_stands_at_it()
    {
        var ride = Ride(5);
        ride.Starting2();
        Frames.Run(3);

        Assert.True(ride.isActivo);
        // The height is left out of the comparison; only the place on the map is fixed by the
        // node.
        Assert.Equal(new Vector3(0, 0, 5), ride.vehiclePlayer.Position with { Y = 0 });
        // A single point has a path length of zero, and dividing by it would turn the times into
        // NaN.
        Assert.All(ride.normalizedtime, time => Assert.False(float.IsNaN(time)));
    }

    [GameFact]
    public void A_train_starts_six_seconds_along_and_a_start_far_past_the_end_lays_at_most_a_lap_of_pieces()
    {
        var rail = Rail(offset: 0f);
        // The clock already stands at 6 when Starting2 returns, before a frame has run.
        Assert.Equal(6f, rail.countertime);
        // Each place on the track is paired with the share of the track at the end of its stretch, so it lags a little.
        Assert.Equal(0.15f * 400f, rail.train.Position.Z, 4f);
        // The third wagon would lie before the start, so it waits at the start for its place at the far end.
        Assert.Equal(0f, rail.vagones[2].Position.Z, 0.5f);

        // A clock of 6 matches 0.15 of the track, so a full lap is about 40 and a start at 60 lies
        // beyond the end. The count of laid pieces must still stay within one lap.
        var late = Rail(offset: 60f);
        Assert.True(late.isActivo);
        Assert.InRange(late.lastSegmentoCounter, 0, (int)late.totalSegmentosSlice);
    }

    private static List<SceneObject> Points(params Vector3[] places) =>
        [.. places.Select((place, index) => new SceneObject($"Point {index}") { Position = place })];

    /// <summary>
    /// One object fills the body and all the wheel slots, which is enough because the tests read
    /// only the vehicle's position and the path data.
    /// </summary>
    private static VehiclePlayerPathSystem Ride(params float[] zs)
    {
        var path = new SceneObject("Path");
        foreach (var z in zs)
            path.AddChild("Node", new(0, 0, z)).Add(new JeepPosData());
        var wheel = new SceneObject("Wheel");
        var ride = new SceneObject("Ride").Add(
            new VehiclePlayerPathSystem
            {
                vehiclePlayer = new SceneObject("Jeep"),
                bodyCar = wheel,
                spawnConductorref = wheel,
                ruedaDD_root = wheel,
                ruedaDI_root = wheel,
                ruedaTD_root = wheel,
                ruedaTI_root = wheel,
                ruedaDD = wheel,
                ruedaDI = wheel,
                ruedaTD = wheel,
                ruedaTI = wheel,
                pointsPath = [path],
            }
        );
        ride.waypoints_jeep = RidePath.NodesOn<JeepPosData>(path);
        return ride;
    }

    private static RailPathSystem Rail(float offset)
    {
        SceneObject[] pieces = [new("Piece 0"), new("Piece 1"), new("Piece 2")];
        var rail = new SceneObject("Rail").Add(
            new RailPathSystem
            {
                train = new SceneObject("Locomotive"),
                vagones = [new("Wagon 1"), new("Wagon 2"), new("Wagon 3")],
                pointsPath = Points([.. Enumerable.Range(0, 41).Select(i => new Vector3(0, 0, i * 10))]),
                UpdateSegmentos = true,
                segmentos = pieces,
                OffsetPathInitial = offset,
            }
        );
        rail.Starting2();
        return rail;
    }
}
