/*
 * Plays zombie attacks in a running mission and checks what a grab, a bite and a cut do to the
 * figures involved. Three tests stage the two enemies of Pack through With, while the civilian's
 * test takes its figures from the mission that Prove starts. Each then polls with Until for the
 * moment of interest, acts on an enemy directly or through a Bot, and compares the state
 * afterwards.
 */
using Zeltrak.Playtest.Fighting;
using static Zeltrak.Journeys.Tests.Troops.Drill;

namespace Zeltrak.Journeys.Tests.Troops;

public class ZombieTests
{
    /// <summary>
    /// The order matters: the tests take the grabber as index 0 and the plain zombie as index 1.
    /// </summary>
    private const string Pack = """
        <Enemigo like="grabber shambles" look="4" from="right alley" to="near" speed_interpoints="1" retardo="4" />
        <Enemigo like="zombie shambles" look="1" from="left alley" to="end" speed_interpoints="0.1" />
        """;

    [GameFact]
    public void A_grab_freezes_the_others_until_the_player_has_fought_free()
    {
        var pack = With(Pack, alarm: true);
        var (grabber, other) = (pack[0], pack[1]);
        Until(() => grabber.isquickactioning);
        // Before the player, and clear of the cover between them.
        var standing = grabber.tr.Position;
        Assert.InRange(Vector3.Distance(standing, Player.Object.Position), 1f, 2.5f);
        Assert.Empty(Cast.Overlap(standing + Vector3.Up * 0.5f, 0.3f, Masks.Scenery));
        Assert.InRange(Until(() => Player.isQuickAction), 0.45f, 0.6f);

        // Both values are noted once the player is held, so the exact comparisons below cover the
        // whole struggle.
        var (frozenAt, life) = (other.tr.Position, Player.actual_life);
        new Bot(Battle).Fight(until: () => grabber.isDead);
        Assert.Equal(frozenAt, other.tr.Position);
        Assert.Equal(life, Player.actual_life);
        Until(() => other.tr.Position != frozenAt, patience: 4);
    }

    [GameFact]
    public void A_zombie_killed_as_he_grabs_starts_no_fight()
    {
        var grabber = With(Pack, alarm: true)[0];
        Until(() => grabber.isquickactioning);
        grabber.Hit(1000);
        // Waits well past the 0.45 to 0.6 that the first test allows between grab and struggle, so
        // a late start would show.
        Driver.Wait(2);
        Assert.False(Player.isQuickAction);
    }

    [GameFact]
    public void A_bitten_civilian_is_saved_by_the_biters_death()
    {
        var mission = Prove("zombies");
        var (victim, biter) = (mission.map_civilians[0], mission.map_enemies[2]);
        Until(() => victim.damage > 50);
        Assert.Contains("HUMAN ATTACKED!", Driver.VisibleTexts);

        var damage = victim.damage;
        biter.Hit(1000);
        Driver.Wait(1);
        Assert.Equal(damage, victim.damage);
    }

    [GameFact]
    public void A_cut_at_the_thigh_takes_off_both_legs()
    {
        var zombie = With(Pack, alarm: true)[1];
        Until(() => zombie.isActivo);
        zombie.Hit(1000);
        // One cut, placed at the left thigh only, must part both legs from the hips and leave the
        // head attached.
        zombie.Object.Require<HackOnStart>().manual_cutter(zombie.LeftUpLeg.Position, Vector3.Up, 0);
        Driver.Wait(0.5f);
        Assert.False(zombie.LeftUpLeg.IsInside(zombie.Hips) || zombie.RightUpLeg.IsInside(zombie.Hips));
        Assert.True(zombie.Head.IsInside(zombie.Hips));
        Until(() => !zombie.LeftUpLeg.ActiveInTree);
    }
}
