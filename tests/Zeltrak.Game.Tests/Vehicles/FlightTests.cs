/*
 * Checks that a helicopter flies its node path at the given speed and keeps going with no mission
 * set. The scene builds a path of four nodes, places the helicopter on it and only then activates
 * it; the test then runs one lap and looks at the nodes left for the loop.
 */
namespace Zeltrak.Game.Tests.Vehicles;

public sealed class FlightTests
{
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flight_without_a_mission_flies_on_and_a_loop_of_one_node_keeps_the_whole_path(bool keepsOne)
    {
        const int nodes = 4;
        HelicopterController helicopter = null!;
        Scene.Build(() =>
        {
            GameBoot.RegisterContent();
            var path = new SceneObject("Path");
            for (var i = 0; i < nodes; i++)
                new SceneObject($"Node {i}", path) { Position = new(i * 10f, 5f, 0f) }.Add(
                    new HelicopterPosData { IncludeInLoop = keepsOne ? i == 2 : i > 0 }
                );
            helicopter = Template.At(Helicopters.TransportPath).Make().Require<HelicopterController>();
            helicopter.PosicionarHelicoptero(path, 10f);
            helicopter.ActivarHelicoptero();
        });
        Assert.Equal(helicopter.distanceBezier / 10f, helicopter.totaltime, 0.001f);

        Frames.RunUntil(helicopter.hasOneLoop, limit: helicopter.totaltime + 1f);
        // Nodes outside the loop are dropped after the first lap, leaving three of four. If just
        // one node would remain, the path is kept whole.
        Assert.Equal(keepsOne ? nodes : nodes - 1, helicopter.HelicopterDataPath.Count);
        Frames.RunFor(1f);
        Assert.True(helicopter.actualtime > 0.5f, "The clock runs without a mission");
    }
}
