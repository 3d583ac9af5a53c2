/*
 * Checks scripts that move scenery, feel out a path, run train segments and drive a jeep with
 * physics. Each test builds its own small scene, lets frames pass and reads positions or state
 * back from the script. Wall places obstacles on the layer that the path finder searches, and Near
 * lets positions match within a tolerance.
 */
namespace Zeltrak.Game.Tests.Vehicles;

public sealed class SceneryScriptTests
{
    [GameFact]
    public void Scenery_is_laid_seven_lengths_ahead_and_a_stretch_is_moved_up_only_once_it_is_well_behind()
    {
        var vehicle = new SceneObject("Vehicle");
        List<SceneObject> stretches = [.. Enumerable.Range(0, 4).Select(i => new SceneObject($"Stretch {i}"))];
        var stream = vehicle.Add(
            new AvanceForward
            {
                direction = -Vector3.UnitZ,
                speed = 0f,
                segmentos = stretches,
            }
        );
        Frames.Run(1);

        // Stretches are 40 long, so seven lengths ahead is 280 and the next follow at 320 and 360.
        // The fourth stays at 0 until it is well behind.
        Assert.Equal([280f, 320f, 360f, 0f], stretches.Select(stretch => MathF.Round(stretch.Position.Z)));
        Frames.RunFor(1f);
        Assert.Equal(0f, stretches[3].Position.Z, 0.01f);

        // Speed is 0, so the test moves the scenery itself. That carries the stretches back by 50,
        // and the fourth then takes the next free place, 400, which is 350 in the world.
        stream.masterEscenario.Position += new Vector3(0, 0, -50f);
        Frames.RunFor(0.6f);
        Assert.Equal(400f - 50f, MathF.Round(stretches[3].Position.Z));
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Euler(270f, 90f, 0f), stretches[3].LocalRotation)) > 0.9999f);
    }

    /// <summary>
    /// An open way puts the point 1.5 ahead. A wall in front moves it 2.5 to the left and 1 ahead,
    /// and a second wall there sends it to the same place on the right.
    /// </summary>
    [GameTheory]
    [InlineData(false, false, 0f, 1.5f)]
    [InlineData(true, false, -2.5f, 1f)]
    [InlineData(true, true, 2.5f, 1f)]
    public void A_path_is_felt_for_ahead_then_to_the_left_then_to_the_right(
        bool blockAhead,
        bool blockLeft,
        float across,
        float along
    )
    {
        if (blockAhead)
            Wall(new(0, 0.5f, 1.2f));
        if (blockLeft)
            Wall(new(-2.2f, 0.5f, 1f));
        var walker = new SceneObject("Walker") { Position = new(0, 1, 0) };
        var target = new SceneObject("Target") { Position = new(0, 1, 100) };
        var path = walker.Add(
            new CreatePath
            {
                tr = walker,
                Target = target,
                hitLayers = LayerMask.Of(CombatLayers.Props),
            }
        );
        Frames.Run(2);

        Assert.Equal(new Vector3(across, 1, along), path.objtarget.Position, new Near(0.01f));
    }

    [GameFact]
    public void Train_segments_glide_to_the_last_guide_point_wait_there_and_start_again_at_the_first()
    {
        var guides = Enumerable.Range(0, 4).Select(i => new SceneObject($"Guide {i}") { Position = new(0, 0, i * 10) }).ToArray();
        SceneObject[] segments = [new("Segment 0"), new("Segment 1"), new("Segment 2")];
        var train = new SceneObject("Train").Add(new TrainSystem { segmentos = segments, balls = guides });
        Frames.Run(1);

        // With four guide points only the first two segments glide; the third waits at the last point.
        Assert.Equal([2], train.id_segmentos_out);
        Assert.Equal(30f, segments[2].Position.Z, 0.01f);
        Frames.RunFor(0.5f);
        // Half a second covers about half of the 10 between two guide points.
        Assert.InRange(segments[0].Position.Z, 4f, 6f);

        // The waiting segment is given guide 0 again, so it must jump from 30 back to 0 and leave
        // the waiting list.
        Frames.RunUntil(() => train.ball_assigned[2] == 0, 8f);
        Assert.Equal(0f, segments[2].Position.Z, 0.5f);
        Assert.DoesNotContain(2, train.id_segmentos_out);
    }

    [GameFact]
    public void A_physics_jeep_drives_its_way_points_shifting_up_and_stops_at_the_last()
    {
        // The box is 1 high and centred at -0.5, so its top lies at height 0.
        new SceneObject("Ground") { Position = new(0, -0.5f, 0) }.Add(new BoxCollider { Size = new(400f, 1f, 400f) });
        var route = new SceneObject("Route");
        foreach (var z in (float[])[0, 40, 80])
            route.AddChild("Way-point", new(0, 1, z));
        var jeep = Jeeps.Patrol(null, route);
        var gears = new HashSet<int>();
        var limit = 0;
        // The frame limit ends the loop if the jeep never stops, so the test fails on the check
        // below instead of hanging.
        while (jeep.activo && limit++ < 2000)
        {
            Frames.Run();
            gears.Add(jeep.CurrentGear);
        }

        Assert.False(jeep.activo);
        // The way-point index returns to 0 on stopping, so the position is what shows that the
        // jeep got near the end at 80.
        Assert.Equal(0, jeep.currentWaypoint);
        Assert.True(jeep.tr.Position.Z > 70f, $"it stopped at {jeep.tr.Position}");
        Assert.True(gears.Count > 1, "it never shifted");
        Frames.RunFor(1f);
        Assert.True(jeep.Object.Get<PhysicsBody>()!.Velocity.Length() < 0.5f, "a parked jeep is held still");
    }

    private static void Wall(Vector3 at) =>
        new SceneObject("Wall") { Position = at, Layer = CombatLayers.Props }.Add(new BoxCollider { Size = new(1.5f, 3f, 0.4f) });

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; one made from
        /// coordinates could differ between them.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
