/*
 * Checks that a floating object keeps to its leader's place on the map while its height comes from
 * the water. The scene holds a sea, a leader high above it and a buoy that starts as the leader's
 * child. After six seconds to settle, the buoy is compared with the water heights at that moment.
 */
namespace Zeltrak.Game.Tests.Vehicles;

public sealed class FloatingTests
{
    [GameTheory]
    [InlineData(0f, 1f)]
    [InlineData(0.4f, 0.5f)]
    public void A_float_follows_its_leader_over_the_map_at_the_height_of_the_water(float waves, float mag)
    {
        SceneObject leader = null!,
            buoy = null!;
        WaterSurface water = null!;
        Scene.Build(() =>
        {
            water = new SceneObject("Sea") { Position = Vector3.Up * 2f }.Add(new WaterSurface { WaveHeight = waves });
            leader = new SceneObject("Leader") { Position = new(3f, 9f, -4f), Euler = new(0f, 30f, 0f) };
            buoy = new SceneObject("Buoy", leader)
                .Add(
                    new ocean_bouncy
                    {
                        followObj = leader,
                        mag = mag,
                        speeddelta = 2f,
                    }
                )
                .Object;
        });
        Frames.RunFor(6f);

        // The buoy must leave its parent, or it would inherit the leader's height and turn as
        // well.
        Assert.Null(buoy.Parent);
        Assert.Equal((leader.Position.X, leader.Position.Z), (buoy.Position.X, buoy.Position.Z));
        // The water is felt under the leader and six metres ahead of it.
        var ahead = leader.ToWorld(Vector3.Forward * 6f);
        // The factor scales the whole mean height, not just the waves, so 0.5 puts the buoy at
        // half the water's height. Moving waves get a wider tolerance than calm water.
        var under = mag * (water.HeightAt(leader.Position.X, leader.Position.Z) + water.HeightAt(ahead.X, ahead.Z)) / 2f;
        Assert.Equal(under, buoy.Position.Y, waves == 0f ? 0.01f : 0.3f);
        if (waves == 0f)
            Assert.True(
                Vector3.Dot(buoy.Forward, leader.Forward) > 0.999f,
                "On calm water it keeps level along its leader's heading"
            );
    }
}
