/*
 * Checks when a mutant throws and leaps, how it dies, and what a second activation or a path of
 * one node does to it. Hit strikes the upper spine with a chosen damage, and ThrowsWithin runs the
 * game while noting the start of each throw. Most of the tests send the mutant round Loop so that
 * it keeps moving.
 */
using static Zeltrak.Journeys.Tests.Machines.Trial;

namespace Zeltrak.Journeys.Tests.Machines;

public class MutantTests
{
    private const string Loop = "plaza far, plaza left, plaza near, plaza right";

    [GameFact]
    public void A_mutant_that_knows_of_the_player_throws_every_few_seconds_and_when_badly_hurt_leaps_after_each_throw()
    {
        var mutant = With(Mutant(Loop, """IsLoopingWay="true" Damage_Objetive="1000" """)).map_mutants.Single();
        Until(mutant.IsActive);
        // One point of damage tells the mutant about the player while leaving it nearly unhurt, so
        // the throws that follow are those of a healthy one.
        Hit(mutant, 1f);

        var throws = ThrowsWithin(mutant, 17f);
        Assert.True(throws.Count >= 3, $"{throws.Count} throws");
        Assert.All(throws.Zip(throws.Skip(1), (first, next) => next - first), gap => Assert.InRange(gap, 3.9f, 6.3f));
        Assert.NotEmpty(Scene.FindAll<GrenadeController>());

        // Taking 60 percent of what it has left makes it badly hurt but keeps it alive to leap.
        // The next throw must begin within a second of landing.
        Hit(mutant, mutant.damage_global * 0.6f);
        Until(() => mutant.isJumping, 15f);
        var takeOff = mutant.Object.Position;
        Until(() => !mutant.isJumping, 5f);
        Assert.True(Vector3.Distance(takeOff, mutant.Object.Position) > 2f);
        Until(() => mutant.isLaunching, 1f);
    }

    [GameFact]
    public void A_mutant_dies_once_with_a_moment_of_slow_motion_and_falls_as_a_ragdoll()
    {
        var battle = With(Mutant(Loop, """IsLoopingWay="true" """));
        var mutant = battle.map_mutants.Single();
        Until(mutant.IsActive);
        var kills = battle.EnemiesDiedCounter_enMisionActual;

        Hit(mutant, 1e5f);
        // The second fatal hit strikes a mutant that is already dead and must not add another
        // kill.
        Hit(mutant, 1e5f);
        Until(() => Time.Scale < 0.5f, 1f);
        Assert.Equal(0.2f, Time.Scale, 0.01f);
        Assert.Equal(kills + 1, battle.EnemiesDiedCounter_enMisionActual);
        Assert.Equal(CombatLayers.DeadBodies, mutant.Bones.Hips.Layer);
        // Slow motion changes the global time scale, so it has to return to exactly 1 for the game
        // to go on at normal speed.
        Until(() => Time.Scale == 1f, 2f);
    }

    [GameFact]
    public void A_mutant_that_is_activated_again_stays_where_and_as_it_is()
    {
        var battle = With(Mutant(Loop, """IsLoopingWay="true" """));
        var mutant = battle.map_mutants.Single();
        Until(mutant.IsActive);
        // Three seconds of walking take it away from its start, so being put back there would show
        // as a jump. The limit of one unit allows for its steps during the three frames.
        Frames.RunFor(3f);
        Hit(mutant, 10f);
        var (place, health) = (mutant.Object.Position, mutant.GetInitialHealth());

        battle.Run(mutant.Activar(0f));
        Frames.Run(3);

        Assert.Equal(health, mutant.GetInitialHealth());
        Assert.True(Vector3.Distance(place, mutant.Object.Position) < 1f);
    }

    [GameFact]
    public void A_mutant_with_one_node_stands_there_throws_once_the_alarm_is_up_and_can_be_killed()
    {
        // A single node logs this error when the battle starts, so it is allowed beforehand.
        Errors.Allow("NO HAY PUNTOS PARA VOLAR");
        var battle = With(Mutant("plaza near"));
        var mutant = battle.map_mutants.Single();
        Until(mutant.IsActive);
        var node = mutant.InitialPath.Single().Position;

        // No hit is needed here: the battle's alarm alone makes the mutant throw, and it must
        // still be on its node then.
        battle.PlayerDetected();
        Until(() => mutant.isLaunching, 10f);
        Assert.True(Vector3.Distance(node, mutant.Object.Position) < 0.5f);
        Hit(mutant, 1e5f);
        Assert.True(mutant.isDead);
    }

    private static void Hit(MutantController mutant, float damage) =>
        mutant.ApplyDamage(damage, 1f, Vector3.Forward, mutant.Bones.Spine2, mutant.Bones.Spine2.Position);

    /// <summary>When each throw begins.</summary>
    private static List<float> ThrowsWithin(MutantController mutant, float seconds)
    {
        // Starting from the current state keeps a throw already under way from being counted; a
        // start is noted on the frame where isLaunching turns from false to true.
        var (starts, end, was) = (new List<float>(), Time.Now + seconds, mutant.isLaunching);
        while (Time.Now < end)
        {
            Frames.Run();
            if (mutant.isLaunching && !was)
                starts.Add(Time.Now);
            was = mutant.isLaunching;
        }
        return starts;
    }
}
