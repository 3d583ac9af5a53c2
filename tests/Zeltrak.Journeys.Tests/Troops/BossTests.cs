/*
 * Plays boss and turret fights to check how scripted soldiers answer damage: by phases, changes of
 * cover, healing or immunity. A test takes its soldiers from Prove, Fresh.Play or With, runs the
 * game with Until to a known state, then changes something, commonly with Drill's Hit. Asserts
 * straight after a Hit see what it did at once; a further Until gives slower reactions time to
 * happen.
 */
using Zeltrak.Playtest.Fighting;
using static Zeltrak.Journeys.Tests.Troops.Drill;

namespace Zeltrak.Journeys.Tests.Troops;

public class BossTests
{
    [GameFact]
    public void The_psychic_loses_his_shield_and_his_guard_with_a_phase_and_then_fights_on()
    {
        var squad = Prove("psychic_boss").map_enemies;
        var (boss, guard) = (squad[0], squad[1]);
        var mind = boss.Object.Require<PsychoSoldier>();
        Until(() => mind.isAttacking);
        Assert.False(mind.Shield.Destroyed);
        Assert.Equal(1f, boss.canvasgroup!.Alpha);

        // Health is set directly and the one-point hit then brings on the phase change. No frame
        // runs before the next two asserts, so the shield must break and the attack stop within
        // the hit itself.
        boss.SetCurrentHealth(0.65f * boss.GetInitialHealth());
        boss.Hit(1);
        Assert.True(mind.Shield.Destroyed);
        Assert.False(mind.isAttacking);
        Assert.InRange(Until(() => guard.isDead), 1.9f, 2.1f);

        Until(() =>
            !mind.Shield.Destroyed && mind.availableGrenades.Count > 0 && mind.CurrentCover!.Object.Name.StartsWith("psychic 2")
        );
    }

    [GameFact]
    public void The_psychic_glides_on_from_a_cover_that_he_already_stands_at()
    {
        var mind = Prove("psychic_boss").map_enemies[0].Object.Require<PsychoSoldier>();
        Until(() => mind.actualdistance > 0 && mind.waypoints_bezier.Count == 0);
        // The tour holds just the cover he is placed on, so the glide has no distance to cover. He
        // must still count it as reached and step cover_id to 1.
        mind.CoversToMove = [mind.CurrentCover!];
        mind.tr.Position = mind.CurrentCover!.Object.Position;
        mind.generate_movement_pattern();

        Until(() => mind.cover_id == 1);
        Assert.Equal(mind.CurrentCover.Object.Position, mind.tr.Position);
    }

    [GameFact]
    public void The_sniper_boss_changes_cover_with_each_third_of_his_health()
    {
        var boss = Prove("sniper_boss").map_enemies[0];
        var tour = boss.Object.Require<BossEnemyTournament>();
        boss.Object.Require<SniperBoss>().ChangeCoverOnShoot = false;
        // The hits ask for 0.34 + 0.34 of his initial health, passing one third and then two
        // thirds. The last 0.3 makes 0.98, which passes no further third, so idcover must stay at
        // 2.
        foreach (var cover in tour.covers[..2])
        {
            Until(() => boss.cover_Actual == cover && boss.isShooting);
            boss.Hit(0.34f * boss.GetInitialHealth());
        }
        Until(() => boss.cover_Actual == tour.covers[2] && boss.isShooting);
        Assert.InRange(Vector3.Distance(boss.tr.Position, tour.covers[2].Object.Position), 0f, 1f);

        boss.Hit(0.3f * boss.GetInitialHealth());
        Driver.Wait(0.5f);
        Assert.Equal(2, tour.idcover);
    }

    [GameFact]
    public void A_gunner_whose_turret_is_wrecked_takes_up_his_rifle()
    {
        var gunner = Prove("turret").map_enemies[0];
        Until(() => gunner.mytorreta is { counterbalas: > 5 });
        var turret = gunner.mytorreta!;
        Assert.InRange(Vector3.Angle(turret.muzzleflash.Forward, Player.Object.Position - turret.Muzzlepos), 0f, 5f);

        turret.Object.Require<DestructionSimple>().ApplyDamage(1000, turret.Muzzlepos, Vector3.Up, Quaternion.Identity);
        // His own tracer appearing shows that he fires again without the turret.
        Until(() => gunner.bulletline is not null);
        Assert.True(turret.isDamaged && gunner.weapon_object!.Active);
        Assert.Equal(1, MissionTempData.num_torretas_destrozadas);
    }

    [GameFact]
    public void The_minigunner_hurt_ahead_of_his_wave_moves_one_cover_on_and_heals_to_its_mark()
    {
        var mission = Fresh.Play("mission_11");
        var boss = mission.map_enemies.Find(soldier => soldier.isBoss)!;
        var script = boss.Object.Require<BossEnemyMinigun>();
        Until(() => boss.isCover && script.covers.Count > 1);
        // Both are read before the hit that sets him moving. With a damage_objetive of 900 and
        // three waves the mark is 600: a hit of 700 must heal back to between 594.99 and 600.
        var (next, mark) = (script.covers[1], boss.damage_objetive * 2 / mission.total_oleadas);

        boss.Hit(mark + 100);
        Until(() => boss.cover_Actual == next && !boss.isMovingToCover);
        Assert.InRange(boss.damage, mark - 5.01f, mark);
    }

    [GameFact]
    public void A_tournament_boss_on_his_way_is_neither_hurt_nor_predicted_to_die()
    {
        var boss = With(
            """<Enemigo like="recruit advances" from="left alley" to="end" speed_interpoints="0.2" isBoss="true" />"""
        )[0];
        MLoadMission.missionconfigData.IsMissionTournament = true;
        // No frame runs between the forecast and the hit, so he is still on his slow way for both.
        Assert.True(boss.AccumulateDamage(1000).IsAlive);
        boss.Hit(1000);
        Assert.Equal(0f, boss.damage);
    }
}
