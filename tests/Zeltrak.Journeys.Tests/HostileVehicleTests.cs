/*
 * Checks the end of a destroyed gunship and the ride of a boat, each in a proving mission of its
 * own. Both tests find their vehicle among the director's jeeps, wait until it is active, and
 * compare its later position with one noted beforehand.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests;

public class HostileVehicleTests
{
    [GameFact]
    public void A_destroyed_gunship_spins_down_for_about_a_second_and_explodes()
    {
        var director = Enter("helicopter_ride");
        var gunship = director.jeeps.Single(vehicle => vehicle.isHelicopter);
        Driver.Until(() => gunship.isActivo, () => "The gunship did not take off");
        Frames.RunFor(1f);
        // Noted before the vehicle is destroyed, as the fall and the spin are measured against
        // them.
        var (height, heading) = (gunship.JeepRoot.Position.Y, gunship.JeepRoot.Euler.Y);

        gunship.destruyeJeep();
        // A vehicle on a looping path burns and smokes for a moment before its last step.
        Frames.RunUntil(() => gunship.ishelicopterdestroyed, limit: 2f);
        var downAt = Time.Now;
        Assert.All(gunship.pasajeros.Append(gunship.conductor!), rider => Assert.True(rider.isDead));
        Frames.Run(30);
        Assert.True(gunship.JeepRoot.Position.Y < height - 2f, "It falls about six metres a second");
        Assert.NotEqual(heading, gunship.JeepRoot.Euler.Y);

        Frames.RunUntil(() => !gunship.Object.Active, limit: 3f);
        Assert.InRange(Time.Now - downAt, 0.95f, 1.25f);
    }

    [GameFact]
    public void A_boat_rides_the_river_with_its_body_on_the_waves()
    {
        var director = Enter("boat_chase");
        var boat = director.jeeps.First(vehicle => vehicle.isBoat);
        Driver.Until(() => boat.isActivo, () => "The boat did not set off");
        var water = Scene.Find<WaterSurface>()!;
        var (heights, start) = (new List<float>(), boat.JeepRoot.Position);
        for (var frame = 0; frame < 240; frame++)
        {
            Frames.Run();
            heights.Add(boat.bodyCar.Position.Y);
            var under = water.HeightAt(boat.bodyCar.Position.X, boat.bodyCar.Position.Z);
            // The water's height is read under the body's own place in each frame, so the range
            // follows the waves as the boat moves.
            Assert.InRange(boat.bodyCar.Position.Y - under, -1.2f, 0.8f);
        }
        // A body held at one fixed height could pass the range check above, but not this one.
        Assert.True(heights.Max() - heights.Min() > 0.05f, "The body should bob on the waves");
        Assert.True(Vector3.Distance(start, boat.JeepRoot.Position) > 10f, "The boat should go down the river");
        // The forward vector's Y is the sine of the pitch: 0.3 allows about 17 degrees up or down.
        Assert.True(MathF.Abs(boat.bodyCar.Forward.Y) < 0.3f);
    }

    private static SceneController Enter(string mission)
    {
        return Fresh.Play($"proving/{mission}");
    }
}
