/*
 * Plays small proving levels with one kind of machine and checks a mech's order of destruction and
 * a drone's second activation. Enter starts the level and returns its controller, whose lists
 * supply the machine that the test then hits directly.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests;

public class MachineTests
{
    [GameFact]
    public void A_mech_falls_in_order_and_its_death_is_foreseen_only_when_it_comes()
    {
        var mech = Enter("mech").map_mechs.Single();
        Driver.Until(mech.IsActive, () => "The mech did not enter");
        var (whole, body) = (mech.TotalHealth, mech.damage_global);

        foreach (var immune in new[] { mechPart.Body, mechPart.Central, mechPart.Cabin })
            Assert.True(Hit(immune, 1e6f));
        Assert.Equal(whole, mech.TotalHealth);

        foreach (var part in new[] { mechPart.Left, mechPart.Right, mechPart.Cabin })
            Assert.True(Hit(part, 1e6f));
        // The opened cabin takes double, so a quarter of the body's health removes half. The body
        // hit that follows equals the remaining half, which makes it the first one forecast as
        // fatal.
        Assert.True(Hit(mechPart.Cabin, body / 4));
        Assert.Equal(body / 2, mech.damage_global);
        Assert.False(Hit(mechPart.Body, body / 2));
        Assert.True(mech.isDamaged);

        bool Hit(int part, float damage)
        {
            // The forecast adds up over calls, so it is cleared first and then asked before the
            // damage is really applied.
            mech.CleanAccumulatedDamage();
            var survives = mech.AccumulateDamage(damage, part).IsAlive;
            mech.ApplyDamage(damage, part, default, default);
            return survives;
        }
    }

    [GameFact]
    public void A_drone_that_is_activated_again_stays_where_and_as_it_is()
    {
        var director = Enter("drones");
        var drone = director.map_drones[0];
        Frames.RunFor(2f);
        drone.ApplyDamage(10f, default, default);
        var (place, health) = (drone.Object.Position, drone.GetInitialHealth());

        director.Run(drone.Activar(0f));
        Frames.Run(3);

        Assert.Equal(health, drone.GetInitialHealth());
        Assert.True(Vector3.Distance(place, drone.Object.Position) < 1f);
    }

    private static SceneController Enter(string kind)
    {
        return Fresh.Play($"proving/{kind}");
    }
}
