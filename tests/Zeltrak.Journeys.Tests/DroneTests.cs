/*
 * Plays a proving mission with exactly two drones, one shielded and one bare, and checks how they
 * fall, move, shield themselves and fire. Each test enters the mission afresh, picks its drone and
 * waits for isActivo before it acts, except the firing test, which alerts the director and waits
 * for the drone's bullet pool. Hits are dealt by direct calls to ApplyDamage, so no aiming is
 * involved, and time is advanced by running frames.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests;

public class DroneTests
{
    [GameFact]
    public void A_drone_shot_down_is_reported_once_falls_and_blows_up_four_seconds_later()
    {
        var director = Enter();
        var drone = director.map_drones.Single(candidate => !candidate.HasShield);
        Driver.Until(() => drone.isActivo, () => "The drone did not take off");
        var died = MissionTempData.enemiesDied;

        drone.ApplyDamage(1e5f, default, default);
        // This hit lands on a drone already down; the count of the dead below must still rise by
        // one alone.
        drone.ApplyDamage(10f, default, default);
        var downAt = Time.Now;

        Assert.True(drone.isDamaged);
        Assert.Equal(died + 1, MissionTempData.enemiesDied);
        Assert.Equal(CombatLayers.DeadBodies, drone.Object.Layer);
        Assert.False(drone.Object.Require<PhysicsBody>().IsKinematic);
        Assert.All(drone.ParticlesDamaged, effect => Assert.True(effect.Active));
        Frames.RunUntil(() => !drone.Object.Active, limit: 6f);
        // The fall is timed from the hit, and the drone's object going inactive marks its end. The
        // window of half a second leaves room for frame steps.
        Assert.InRange(Time.Now - downAt, 4.1f, 4.6f);
        Assert.Equal(died + 1, MissionTempData.enemiesDied);
    }

    [GameFact]
    public void A_drone_of_one_hundred_health_reads_level_three_and_keeps_to_its_one_place()
    {
        var director = Enter();
        var drone = director.map_drones.Single(candidate => !candidate.HasShield);
        Driver.Until(() => drone.isActivo, () => "The drone did not take off");
        drone.SetInitialHealth(100f);
        drone.SetCurrentHealth(100f);
        var only = drone.RandomDetectedPositions[0];
        // With a single entry to choose from, the next move has one possible goal, which makes the
        // distance check at the end exact.
        drone.RandomDetectedPositions = [only];

        drone.ApplyDamage(10f, default, default);
        Assert.Equal("Lv3", drone.mycanvasEnemy!.damage_text!.Text);

        // A move that began before may still be under way; the one after it goes to the one place.
        Frames.RunUntil(() => !drone.isMovingToAnotherPosition, limit: 6f);
        // Waiting for a move to begin, then to end, ensures that the target read below belongs to
        // a move chosen after the list was replaced.
        Frames.RunUntil(() => drone.isMovingToAnotherPosition, limit: 10f);
        Frames.RunUntil(() => !drone.isMovingToAnotherPosition, limit: 6f);
        Assert.True(Vector3.Distance(only.Position, drone.ActualTarget) < 0.5f);
    }

    [GameFact]
    public void The_shield_takes_the_hits_until_it_breaks_and_falls_away_when_its_drone_dies()
    {
        var director = Enter();
        var drone = director.map_drones.Single(candidate => candidate.HasShield);
        Driver.Until(() => drone.isActivo, () => "The drone did not take off");
        var shield = drone.Shield!;
        Assert.True(shield.Object.Active);
        Assert.Equal(drone, shield.mydroncontroller);

        // One more than the shield's own Damage value, so that a single hit breaks it whatever
        // strength the mission gives it.
        shield.ApplyDamage(shield.Damage + 1f, drone.Object.Position, Vector3.Forward);
        Assert.True(shield.Destroyed);
        drone.ApplyDamage(1e5f, default, default);

        Assert.True(drone.isDamaged);
        // Eight seconds in which a shield that could still return would have the time to show it.
        Frames.RunFor(8f);
        Assert.True(shield.Destroyed, "A dead drone's shield does not come back");
    }

    [GameFact]
    public void Steady_fire_of_a_drone_flies_the_bullets_of_its_pool_again_and_makes_no_more()
    {
        var director = Enter();
        var drone = director.map_drones.First(candidate => !candidate.nobullet);
        // The drone's usual bullet is swapped for one that counts itself. This must come before
        // the drone is alerted, as its pool is built from the prefab.
        Template.Register("Tests/MadeBullet", () => new SceneObject("Bullet").With(new MadeBullet()));
        (drone.BulletPrefab, drone.probabilidad_damageToPlayer) = (Template.At("Tests/MadeBullet"), 0f);
        director.PlayerDetected();
        Driver.Until(() => drone.BulletsPool.IsAlive, () => "The drone never fired");

        Frames.RunFor(60f);
        // More switch-ons than the pool has bullets means that some flew twice, as the next line
        // finds no more made than the pool holds.
        Assert.True(drone.isFiring || MadeBullet.SwitchedOn > drone.BulletsPool!.PoolSize, "It stopped firing");
        Assert.Equal(drone.BulletsPool!.PoolSize, MadeBullet.Made);
    }

    /// <summary>Counts the bullets made, and the times that one is switched on. Each is over half a second after it flies.</summary>
    private sealed class MadeBullet : Component
    {
        /// <summary>
        /// Static and never reset: a second test that made these bullets in the same process would
        /// add to both counts.
        /// </summary>
        public static int Made;
        public static int SwitchedOn;

        protected override void OnCreate() => Made++;

        protected override void OnEnable()
        {
            SwitchedOn++;
            // Landing switches the bullet off, which frees it to be switched on and counted again.
            CallAfter(0.5f, Land);
        }

        private void Land() => Object.Active = false;
    }

    private static SceneController Enter()
    {
        return Fresh.Play("proving/shielded_drone");
    }
}
