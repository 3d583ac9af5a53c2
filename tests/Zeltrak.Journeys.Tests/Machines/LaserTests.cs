/*
 * Puts laser enemies into a battle and checks how they take damage, turn, sweep and die. Enter
 * waits until the enemy is active and returns both its CustomEnemy, which holds health and takes
 * the hits, and the laser component, whose heads serve as targets. Tests of a lone head use
 * IdleHead instead, which kills the enemy first so that nothing else drives the head. Player and
 * Battle are shared static state, so Enter has to run before they are read.
 */
using static Zeltrak.Journeys.Tests.Machines.Trial;

namespace Zeltrak.Journeys.Tests.Machines;

public class LaserTests
{
    [GameFact]
    public void A_column_foresees_a_kill_only_from_hits_on_the_head_at_work_and_up_to_what_it_has_left()
    {
        var (column, stack) = Enter<LaserStackedEnemy>("LaserColumn");
        var (working, next) = (stack.Lasers[0].Col.Object, stack.Lasers[1].Col.Object);
        var full = column.CurrentHealth;

        column.CleanAccumulatedDamage();
        // Hits on the column itself and on the next head add nothing to the forecast. The two on
        // the working head count for no more than that head has left, so the column is still
        // expected to live.
        foreach (var struck in new[] { column.Object, next, working, working })
            Assert.True(column.AccumulateDamage(1e5f, struck).IsAlive);

        column.ApplyDamage(column.Object, 1e5f, default, default);
        column.ApplyDamage(next, 1e5f, default, default);
        Assert.Equal(full, column.CurrentHealth, 0.01f);
        // Damage beyond the head's own health is lost and does not carry over to the rest of the
        // column.
        column.ApplyDamage(working, 1e5f, default, default);
        Assert.Equal(full - stack.laser_health, column.CurrentHealth, 0.01f);
    }

    [GameFact]
    public void A_column_dies_with_its_last_head_and_a_head_lost_before_its_turn_never_starts()
    {
        var (column, stack) = Enter<LaserStackedEnemy>("LaserColumn", """health="100" """);
        Until(() => stack.Lasers[0].Col.Enabled, 5f);
        var kills = Battle.EnemiesDiedCounter_enMisionActual;

        column.ApplyDamage(stack.Lasers[0].Col.Object, stack.laser_health + 5f, default, default);
        // The first head must be gone before this hit, since a waiting head takes no damage while
        // another is at work. The second now dies before its collider is switched on, and the turn
        // passes to the third.
        column.ApplyDamage(stack.Lasers[1].Col.Object, stack.laser_health, default, default);
        Until(() => stack.Lasers[2].Col.Enabled, 3f);
        Frames.RunFor(2f);
        Assert.False(stack.Lasers[1].Col.Enabled);
        Assert.False(column.isDead);

        // Although health was set to 100 in the level, the column's death follows from losing its
        // last head, and its health then reads zero.
        column.ApplyDamage(stack.Lasers[2].Col.Object, stack.laser_health, default, default);
        Assert.True(column.isDead);
        Assert.Equal(0f, column.CurrentHealth);
        Assert.Equal(kills + 1, Battle.EnemiesDiedCounter_enMisionActual);
    }

    [GameFact]
    public void A_twin_turret_loses_health_only_through_its_heads_and_dies_once_with_the_second()
    {
        var (bridge, twin) = Enter<DoubleLaserTurretEnemy>("LaserTwin");
        var full = bridge.CurrentHealth;
        var kills = Battle.EnemiesDiedCounter_enMisionActual;

        bridge.ApplyDamage(bridge.Object, 50f, default, default);
        Assert.Equal(full, bridge.CurrentHealth);
        // Neither the 40 points of excess nor the later 30 on the destroyed head reach the shared
        // health, which falls by exactly one head's worth.
        bridge.ApplyDamage(twin.Laser1.tr, twin.laser_health + 40f, default, default);
        bridge.ApplyDamage(twin.Laser1.tr, 30f, default, default);
        Assert.True(twin.laser1_destroyed);
        Assert.Equal(full - twin.laser_health, bridge.CurrentHealth, 0.01f);

        bridge.ApplyDamage(twin.Laser2.tr, 3f * twin.laser_health, default, default);
        Assert.True(bridge.isDead);
        Assert.Equal(0f, bridge.CurrentHealth);
        Assert.Equal(kills + 1, Battle.EnemiesDiedCounter_enMisionActual);
    }

    [GameFact]
    public void A_hidden_beam_hits_nothing_more()
    {
        var head = IdleHead();
        var hits = 0;
        head.HitCallback = (_, _) => hits++;
        var target = new SceneObject("Target") { Position = head.tr.Position + head.tr.Forward * 5f };

        head.ShowLaserLine(5f);
        head.CheckForTarget(5f, target);
        Frames.Run();
        Assert.Equal(1, hits);
        // A target check that outlived the beam would raise the count during the next three
        // seconds.
        head.HideLaserLine();
        Frames.RunFor(3f);
        Assert.Equal(1, hits);
    }

    /// <summary>
    /// Speed and acceleration are both 90, so reaching full speed takes 1 second and 45 degrees,
    /// and so does braking. A turn of 180 leaves 90 degrees to cruise: 3 seconds. A turn of 30
    /// never reaches full speed and takes twice the square root of 2 * 15 / 90, about 1.155. Two
    /// seconds at full speed take 4 in all and sweep 45 + 180 + 45 = 270 degrees.
    /// </summary>
    [GameTheory]
    [InlineData(180f, 0f, 3f)]
    [InlineData(30f, 0f, 1.155f)]
    [InlineData(0f, 2f, 4f)]
    public void A_head_speeds_up_cruises_and_slows_down(float angle, float spin, float seconds)
    {
        var head = IdleHead();
        (head.RotatingSpeedAPS, head.AngularAcc) = (90f, 90f);
        var facing = head.TurretRoot.Forward;

        var turn = spin > 0f ? head.RotateForTimeAtMaxSpeedC(spin, clockwise: false) : head.RotateAngleC(angle);
        var taken = Frames.RunUntil(() => !turn.IsRunning, 10f);

        Assert.Equal(seconds, taken, 0.1f);
        var swept = spin > 0f ? 270f : angle;
        var expected = Quaternion.Around(Vector3.Up, swept) * facing;
        Assert.True(Vector3.Angle(expected, head.TurretRoot.Forward) < 10f, $"{head.TurretRoot.Forward} for {expected}");
    }

    [GameTheory]
    [InlineData("LaserDigger", 2f)]
    [InlineData("LaserCutter", 0.5f)]
    public void A_laser_that_reaches_into_cover_hurts_a_crouched_player_and_offers_him_another_cover_while_it_sweeps(
        string prefab,
        float delay
    )
    {
        var (bridge, queue) = Enter<LaserCommandQueue>(prefab, """frecuency_shoot_min="0.5" frecuency_shoot_max="0.5" """);
        var life = Player.actual_life;
        Func<bool> isOffered = () => Player.CanMovingToLeftSpawn || Player.CanMovingToRightSpawn;

        Until(() => !isOffered(), 20f);
        var waiting = queue.sweepCommandsRequested;
        // Waiting keeps the highest number of requested sweeps seen so far, so this ends on the
        // first frame where the number drops. The delay before cover is offered is measured from
        // that moment.
        Until(() => queue.sweepCommandsRequested < (waiting = Math.Max(waiting, queue.sweepCommandsRequested)), 20f);
        Assert.Equal(delay, Until(isOffered, 5f), 0.1f);
        Until(() => !isOffered(), 20f);

        // The player is not aiming, so the life he lost was taken while he was down in cover.
        Assert.False(Player.isAiming);
        Assert.True(Player.actual_life < life, $"{Player.actual_life} of {life}");
        Assert.False(bridge.isDead);
    }

    [GameTheory]
    [InlineData("LaserDigger")]
    [InlineData("LaserCutter")]
    public void A_laser_that_reaches_into_cover_falls_silent_when_it_is_destroyed_in_the_middle_of_a_move(string prefab)
    {
        var (bridge, laser) = Enter<LaserTurretEnemy>(prefab, """frecuency_shoot_min="0.5" frecuency_shoot_max="0.5" """);
        var head = laser.Laser;
        // Either audio source may be null, and comparing with true makes a missing one count as
        // silent.
        bool Sounds() => head.LaserAudio?.IsPlaying == true || head.TurretAudio?.IsPlaying == true;
        Until(Sounds, 20f);

        bridge.ApplyDamage(head.tr, 1e5f, default, head.tr.Position);
        // One frame after death a sound must still be playing; four seconds later both must have
        // ended and the beam must be off.
        Frames.Run();
        Assert.True(Sounds(), "The sounds were cut off rather than left to run out");
        Frames.RunFor(4f);

        Assert.True(bridge.isDead);
        Assert.False(Sounds(), $"{head.LaserAudio?.IsPlaying} {head.TurretAudio?.IsPlaying}");
        Assert.False(head.LaserBeam.Active);
    }

    [GameFact]
    public void A_level_beam_passes_over_a_crouched_player()
    {
        var (bridge, queue) = Enter<LaserTurretEnemy>("LaserSweeper", """frecuency_shoot_min="0.5" frecuency_shoot_max="0.5" """);
        var life = Player.actual_life;
        // Waiting for the beam to come on and go off again covers one whole burst before the
        // player's life is compared.
        Until(() => queue.Laser.LaserBeam.Active, 20f);
        Until(() => !queue.Laser.LaserBeam.Active, 20f);
        Assert.Equal(life, Player.actual_life);
        Assert.False(bridge.isDead);
    }

    [GameFact]
    public void Blasts_never_hurt_a_laser()
    {
        var (bridge, _) = Enter<LaserTurretEnemy>("LaserSweeper");
        var full = bridge.CurrentHealth;

        // The blast is centred one unit above the enemy's position, covers all layers and carries
        // far more damage than a head can hold, so unchanged health cannot come from distance or a
        // weak charge.
        var hits = ExplosionLogic.CalculateExplosionDamage(bridge.Object.Position + Vector3.Up, 5f, 1e5f, LayerMask.All);
        Battle.Run(ExplosionLogic.ApplyExplosionDamage(hits));
        Frames.RunFor(1f);

        Assert.Equal(full, bridge.CurrentHealth);
        Assert.False(bridge.isDead);
    }

    [GameFact]
    public void A_laser_whose_node_cannot_be_found_stands_where_it_was_made_sweeps_and_can_be_killed()
    {
        // The unknown node leaves InitialPath empty, and the enemy still has to become active,
        // fire and die at the place where it was made.
        var bridge = With(Laser("LaserSweeper", path: "nowhere")).map_custom_enemies.Single();
        Until(bridge.IsActive, 5f);
        var (place, sweeper) = (bridge.Object.Position, bridge.Object.Get<LaserTurretEnemy>()!);
        Assert.Empty(bridge.InitialPath);

        Until(() => sweeper.Laser.LaserBeam.Active, 20f);
        bridge.ApplyDamage(sweeper.Laser.tr, 1e5f, default, default);

        Assert.True(bridge.isDead);
        Assert.Equal(place, bridge.Object.Position);
    }

    private static (CustomEnemy Bridge, T Laser) Enter<T>(string prefab, string settings = "")
        where T : Component
    {
        var bridge = With(Laser(prefab, settings: settings)).map_custom_enemies.Single();
        Until(bridge.IsActive, 5f);
        return (bridge, bridge.Object.Get<T>()!);
    }

    /// <summary>The head of a sweeper that has been switched off, so that only the test moves it.</summary>
    private static LaserTurret IdleHead()
    {
        var (bridge, sweeper) = Enter<LaserTurretEnemy>("LaserSweeper");
        // Death ends the enemy's own behaviour, and five seconds let its effects run out. Stopping
        // the routines and clearing the speed then makes the head start from rest, which the
        // turning times depend on.
        bridge.Kill();
        Frames.RunFor(5f);
        sweeper.Laser.StopAllRoutines();
        sweeper.Laser.currentRotatingSpeedAPS = 0f;
        return sweeper.Laser;
    }
}
