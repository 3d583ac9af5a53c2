/*
 * Checks that a custom enemy's death is reported once, whether it is killed while waiting to enter
 * or from inside its own damage handler. Both tests compare the battle's kill counter before and
 * after.
 */
using static Zeltrak.Journeys.Tests.Machines.Trial;

namespace Zeltrak.Journeys.Tests.Machines;

public class CustomEnemyTests
{
    [GameFact]
    public void An_enemy_killed_while_it_waits_to_enter_stays_out_and_is_counted_once()
    {
        var battle = With(Laser("LaserSweeper", settings: """turn="1" """));
        var enemy = battle.map_custom_enemies.Single();
        var (kills, deaths) = (battle.EnemiesDiedCounter_enMisionActual, 0);
        enemy.DeadCallback = () => deaths++;

        // The kill lands one second into a two-second wait. The wait then runs out and a second
        // activation follows, so both ways in are tried on a dead enemy.
        battle.Run(enemy.Activate(2f));
        Frames.RunFor(1f);
        enemy.Kill();
        enemy.Kill();
        Frames.RunFor(2f);
        battle.Run(enemy.Activate(0f));
        Frames.RunFor(1f);

        Assert.False(enemy.isActive);
        Assert.Equal((kills + 1, 1), (battle.EnemiesDiedCounter_enMisionActual, deaths));
        enemy.ApplyDamage(enemy.Object, 10f, default, default);
        Assert.Equal(0f, enemy.CurrentHealth);
    }

    [GameFact]
    public void A_hit_whose_handler_kills_the_enemy_reports_one_death()
    {
        var battle = With(Laser("LaserSweeper"));
        var enemy = battle.map_custom_enemies.Single();
        Until(enemy.IsActive);
        var kills = battle.EnemiesDiedCounter_enMisionActual;
        // The handler kills the enemy while ApplyDamage is still running, so two paths could
        // report the same death.
        enemy.DamageCallback = (_, _, _, _) => enemy.Kill();

        enemy.ApplyDamage(enemy.Object, 1f, default, default);

        Assert.True(enemy.isDead);
        Assert.Equal(kills + 1, battle.EnemiesDiedCounter_enMisionActual);
    }
}
