/*
 * Plays the proving missions of the spiders and the spider tank, and checks how these machines
 * walk, wake, fire and die. Each test enters a mission, takes a machine from the director's
 * map_spiders or builds one from a Record, then alternates between running frames and asserting.
 * The tests rely on the game advancing only while Frames or Driver runs it, so a value read
 * straight after a call shows what that call did by itself. FromRecord leaves its spider under an
 * inactive holder, and the test must then run Activate on the director.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Machines;

public class SpiderTests
{
    /// <summary>The longest that a spider's legs take to finish their steps when it is told to stop, in seconds.</summary>
    private const float StepsToFinish = 0.6f;

    /// <summary>From the moment a step puts a foot down until it lifts it again, the foot must not slide over the ground.</summary>
    [GameTheory]
    [InlineData("spiders", 0)]
    [InlineData("spider_tank", 0)]
    public void A_foot_stays_where_it_was_put_down_while_the_body_walks_on(string mission, int spiderIndex)
    {
        var spider = Enter(mission).map_spiders[spiderIndex];
        // Holds a leg only while its foot is down, with the ankle's position at the moment the
        // step ended. A foot that has not yet finished a step is absent, so it is not measured.
        var grounded = new Dictionary<SpiderLegAnimator, Vector3>();
        var (worst, steps) = (0f, 0);
        foreach (var leg in spider.Movement.locomotion.MotorLegs)
        {
            leg.OnTransitionEnd += (foot, move) =>
            {
                if (move == SpiderLegAnimator.AnimationStatesTransitions.STEPPING)
                    (grounded[foot], steps) = (foot.ankle.Position, steps + 1);
            };
            leg.OnTransitionBegin += (foot, move) =>
            {
                // The foot lifts when SCOOPING begins, so its entry must go here; otherwise the
                // swing to the next foothold would be measured as a slide.
                if (move == SpiderLegAnimator.AnimationStatesTransitions.SCOOPING)
                    grounded.Remove(foot);
            };
        }
        // The walk is summed frame by frame, so a route that bends or returns still counts in
        // full, where the distance from start to end could be near zero.
        var (walked, last) = (0f, spider.Object.Position);
        for (var frame = 0; frame < 900; frame++)
        {
            Frames.Run();
            (walked, last) = (walked + Vector3.Distance(last, spider.Object.Position), spider.Object.Position);
            // Each planted foot is compared with its first position and not with the last frame's,
            // so a slow creep adds up and shows.
            foreach (var (leg, planted) in grounded)
                worst = MathF.Max(worst, (leg.ankle.Position - planted).Flat.Length());
        }

        // Guards the next assertion: if the spider never stepped, nothing would be measured, worst
        // would stay 0 and the slide check would pass for no reason.
        Assert.True(steps > 12 && walked > 3f, $"It walked {walked:0.0} m in {steps} steps");
        Assert.True(worst < 0.005f, $"A foot on the ground slid {worst:0.000} m");
    }

    /// <summary>One woken from a record that makes it active from the outset, as the director does at its wave.</summary>
    [GameFact]
    public void A_spider_that_starts_active_leaves_its_holder_once_with_its_records_health_and_stays_dead()
    {
        var director = Enter("spiders");
        var spider = FromRecord(director, isActive: true, health: 321f);

        director.Run(spider.Activate(0.6f));
        Frames.RunFor(1f);
        // FromRecord put the spider under an inactive holder, where it could not be active in the
        // tree. No parent together with ActiveInTree shows that activation took it out.
        Assert.Equal((null, true), (spider.Object.Parent, spider.Object.ActiveInTree));
        Assert.Equal((321f, 321f), (spider.GetInitialHealth(), spider.GetCurrentHealth()));
        Assert.True(spider.Movement.IsMoving, "It does not walk");

        // Taken before the second activation: a restart of the route would drop the distance to
        // almost nothing, and two frames of walking could not make up for it.
        var walked = spider.Movement.actualDistance;
        director.Run(spider.Activate(0f));
        Frames.Run(2);
        Assert.True(spider.Movement.actualDistance >= walked, "A second activation sent it back to the start of its route");

        // The hit of 1000 is well above the 321 of health, so the activation that follows meets a
        // dead spider and must leave it Dead.
        spider.ApplyDamage(1000f, default, default);
        director.Run(spider.Activate(0f));
        Frames.RunFor(1f);
        Assert.Equal((SpiderMovementController.SpiderFSMState.Dead, false), (spider.Movement.CurrentState, spider.IsActivo));
    }

    [GameFact]
    public void A_killed_spider_is_reported_once_however_often_it_is_hit_and_explodes_two_seconds_later()
    {
        var director = Enter("spiders");
        var gunner = director.map_spiders[0];
        Driver.Until(() => gunner.IsActivo, () => "The gunner did not wake");
        // The count is compared with this starting value, so only deaths from here on matter.
        var killed = director.EnemiesDiedCounter_enMisionActual;

        // Its blast must not take the soldier nearby, whose death would count as well.
        gunner.radioExpansion = 0.01f;

        // The damage equals the health left, which brings it to exactly 0. The further hit of 50
        // then gives the -50 asserted below: a dead spider still loses health, but must not be
        // counted again.
        gunner.ApplyDamage(gunner.damage_global, default, default);
        var died = Time.Now;
        gunner.ApplyDamage(50f, default, default);
        Assert.Equal((CombatLayers.DeadBodies, false, -50f), (gunner.Object.Layer, gunner.IsActivo, gunner.damage_global));
        Driver.Until(() => !gunner.Object.Active, () => "The wreck never exploded");

        // The lower bound is the two seconds before the explosion; the upper one leaves 0.6 s
        // more, as long as StepsToFinish.
        Assert.InRange(Time.Now - died, 2f, 2.6f);
        Assert.Equal(killed + 1, director.EnemiesDiedCounter_enMisionActual);
    }

    [GameFact]
    public void A_spawn_slot_brings_back_a_destroyed_spider_as_it_was_made()
    {
        var director = Enter("spiders");
        var record = Record(isActive: false, health: 250f);
        var slot = new SceneObject("Spider slot").Add(new SpiderSpawnSlot { Delay = 0.1f });
        // The slot gets its record before the first Spawn; the 250 of health asserted after the
        // second Spawn is the record's figure.
        slot.SetData(record);
        var element = Template.At("GarrovarPrefabs/Spiders/Gunner").Make();
        var spider = element.Require<SpiderController>();
        slot.Spawn(element);
        Driver.Until(() => spider.IsActivo, () => "The slot did not activate its spider");
        spider.ApplyDamage(1000f, default, default);
        Driver.Until(() => !element.Active, () => "The wreck did not explode");

        // The same element goes through the slot again. No frame runs before the assertion, so
        // Spawn itself must restore layer, death flag and health, which the hit of 1000 had taken
        // from 250 to below zero.
        slot.Spawn(element);
        Assert.Equal(
            (CombatLayers.Enemies, false, true, 250f, 250f),
            (
                element.Layer,
                spider.isavisoscenetodie,
                spider.GetCurrentAccumulatedDamage().IsAlive,
                spider.initialdamage,
                spider.damage_global
            )
        );
        Driver.Until(() => spider.Movement.IsMoving, () => "The spider did not walk again");
        spider.ApplyDamage(1000f, default, default);
        // The flag was asserted false after the respawn, so true here can come only from the
        // second death.
        Assert.True(spider.isavisoscenetodie, "Its second death was not reported");
    }

    [GameFact]
    public void A_kamikaze_leaps_some_seconds_after_it_stops_and_its_blast_frees_its_marker()
    {
        var kamikaze = Enter("spiders").map_spiders[1];
        var attack = kamikaze.JumpAttack!;
        // The mark is set up by hand so that there is a marker for the blast to free; the last
        // assertion would otherwise hold without one.
        kamikaze.HasTargetMark = true;
        RunningMission.ShowMarker(kamikaze.Object);
        // isJumping already holds during the warning, before the body leaves the ground, so the
        // time taken next is the start of the warning and not of the flight.
        Driver.Until(() => attack.isJumping, () => "It never attacked", patience: 60f);
        var warned = Time.Now;
        Driver.Until(() => !attack.isCancelable, () => "It never detonated");

        // The crouch and the warning, after the legs have finished their steps, and then part of the flight.
        var leap = attack.AdditiveAnimTime - 0.25f;
        // At the earliest it detonates 0.25 s short of the warning's length. At the latest the
        // legs first need StepsToFinish, and the flight then lasts the DelayFactor share of
        // JumpTime.
        Assert.InRange(Time.Now - warned, leap, leap + StepsToFinish + attack.DelayFactor * attack.JumpTime);
        Driver.Until(() => !kamikaze.Object.Active, () => "Its blast did not end it");
        Assert.Null(OverlayMark.Following(TargettingScreen._instance!.Targetting_clones, kamikaze.Object));
    }

    [GameFact]
    public void A_kamikaze_shot_during_its_warning_does_not_leap()
    {
        var kamikaze = Enter("spiders").map_spiders[1];
        var attack = kamikaze.JumpAttack!;
        Driver.Until(() => attack.isJumping, () => "It never attacked", patience: 60f);
        var player = kamikaze.myplayercontroller!.Hips;
        // Measured as the warning starts, so that a leap towards the player would show as a
        // shorter distance.
        var away = Vector3.Distance(kamikaze.Object.Position, player.Position);

        kamikaze.ApplyDamage(kamikaze.damage_global, default, default);
        // Runs for the whole length of the warning after the kill, so that a leap that had not
        // been called off would have its chance to begin.
        Frames.RunFor(attack.AdditiveAnimTime);
        Assert.True(attack.isCancelable, "It detonated by its leap");
        // Allows 2 m of approach: a kamikaze shot 10 m away must still be more than 8 m away.
        Assert.True(Vector3.Distance(kamikaze.Object.Position, player.Position) > away - 2f, "It leapt");
        Assert.All(attack.AdditiveAnim, light => Assert.False(light.Active));
    }

    [GameFact]
    public void The_tanks_parts_have_their_missions_health_and_its_shield_takes_every_hit_and_ripples_for_a_second()
    {
        var tank = Enter("spider_tank").map_spiders.Single();
        var fight = tank.Object.Require<SpiderTankEvents>();
        var (field, surface) = (fight.ForceField, fight.ForceField.mesh.OwnMaterial);
        // Prepend puts the rail gun first, so 450 is its health and the four values of 260 belong
        // to the legs.
        Assert.Equal(
            [450f, 260f, 260f, 260f, 260f],
            fight
                .ObservableLegsPieces.Select(piece => piece.DestructiblePart)
                .Prepend(fight.RailGunPart)
                .Select(part => part.InitialDamage)
        );
        var health = tank.damage_global;

        tank.CleanAccumulatedDamage();
        // The shield is named as the part hit, so even a million of damage must leave the tank
        // alive, both in the accumulated reckoning here and in the direct hit that follows.
        Assert.True(tank.AccumulateDamage(1e6f, field).IsAlive);
        tank.ApplyDamage(1e6f, field, field.Object.Position + Vector3.Up, default);
        Assert.Equal(health, tank.damage_global);
        Assert.Equal((5f, 0f), (surface.GetFloat("_BrightnessCollision"), surface.GetFloat("_RimPower")));
        Frames.RunFor(0.5f);
        // Half of the one-second ripple has passed, so the brightness should be about half of 5,
        // with room for the length of a frame.
        Assert.InRange(surface.GetFloat("_BrightnessCollision"), 2f, 3f);
        // Brings the total to 1.1 s, just past the ripple's end, when both values must be back at
        // rest.
        Frames.RunFor(0.6f);
        Assert.Equal((0f, 5f), (surface.GetFloat("_BrightnessCollision"), surface.GetFloat("_RimPower")));
    }

    [GameFact]
    public void The_rail_gun_charges_for_seven_seconds_and_fires_where_the_player_was_when_it_began()
    {
        var director = Enter("spider_tank");
        var tank = director.map_spiders.Single();
        var charge = tank.Aim.RailgunSpawn!;
        Driver.Until(() => charge.Active, () => "The rail gun did not charge", patience: 60f);
        // The player's position is kept from the start of the charge, because the shell must aim
        // there and not at where the player stands seven seconds later.
        var (began, target) = (Time.Now, director.myplayercontrol.Object.Position);

        // Only a shell that carries an Explosion is taken for the rail gun's; other
        // bulletTrailMove objects in the scene are passed over.
        Driver.Until(() => Scene.FindAll<bulletTrailMove>().Any(shell => shell.Explosion is not null), () => "It never fired");
        var shell = Scene.FindAll<bulletTrailMove>().First(shell => shell.Explosion is not null);
        Assert.InRange(Time.Now - began, 6.9f, 7.1f);
        Assert.True(Vector3.Distance(target, shell.targetpoint) < 0.01f, $"It fired at {shell.targetpoint}, not {target}");
        Assert.Equal(200f, shell.Explosion!.ExplosionDamage);
    }

    [GameFact]
    public void Shooting_off_the_rail_gun_ends_the_shield_and_two_lost_legs_bring_the_tank_down()
    {
        var director = Enter("spider_tank");
        var tank = director.map_spiders.Single();
        var fight = tank.Object.Require<SpiderTankEvents>();
        Driver.Until(() => tank.IsActivo, () => "The tank did not wake");

        fight.RailGunPart.ApplyDamage(1e6f, fight.RailGunPart.Object.Position, default);
        // Read before any frame runs: the loss of the rail gun must break the shield at once.
        Assert.True(fight.ForceField.IsDamaged);
        Frames.RunFor(6f);
        // The legs can be shot only once their colliders are enabled, which is checked after 6 s
        // and before the first leg is hit.
        Assert.All(fight.ObservableLegsPieces, piece => Assert.True(piece.DestructiblePart.AssociatedCollider!.Enabled));

        var (first, second) = (fight.ObservableLegsPieces[0], fight.ObservableLegsPieces[1]);
        first.DestructiblePart.ApplyDamage(1e6f, default, default);
        Frames.RunFor(5f);
        Assert.False(tank.isDamaged, "One lost leg killed it");
        // LegIndex links the piece that was shot to its leg in MotorLegs, so the two lists need
        // not share an order.
        Assert.True(tank.Movement.locomotion.MotorLegs[first.LegIndex].IsDamaged);
        second.DestructiblePart.ApplyDamage(1e6f, default, default);
        Driver.Until(() => tank.isDamaged, () => "Two lost legs did not kill it");
        Driver.Until(director.IsMainObjetiveAccomplished, () => "Its death did not win the mission");
    }

    [GameFact]
    public void A_tank_that_is_woken_idle_is_set_walking_by_its_fight()
    {
        var director = Enter("spider_tank");
        // Record describes a Gunner that patrols, so the prefab, spawn, path and initial state are
        // replaced before the tank is made. The Idle state matters most: the Patrolling asserted
        // at the end can then not come from the record.
        var record = Record(isActive: false, health: 3000f);
        (record.prefab_name, record.Spawn, record.PatrolPath, record.InitialState) = (
            "Tank",
            "CoberturasEnemies/tank round",
            "tank round",
            (int)SpiderMovementController.SpiderFSMState.Idle
        );
        var tank = DataUtils.CreateSpiderFromData(record, null)!;
        // Repeats the steps of FromRecord, which makes its own record and so cannot take this one.
        tank.Object.SetParent(new SceneObject("Holder") { Active = false });
        (tank.myscenecontroller, tank.myplayercontroller) = (director, director.myplayercontrol);

        director.Run(tank.Activate(0.6f));
        Frames.RunFor(2f);

        Assert.Equal(SpiderMovementController.SpiderFSMState.Patrolling, tank.Movement.CurrentState);
        Assert.True(tank.Movement.actualDistance > 0f, "The tank stands idle");
    }

    [GameFact]
    public void A_burst_at_the_default_rate_is_41_bullets_with_its_fire_loop_and_none_fly_from_a_patch_that_forbids_fire()
    {
        var director = Enter("spiders");
        var gunner = director.map_spiders[0];
        // Registered before the gunner is given it as BulletPrefab, so that its shots can be
        // counted by CountedBullet.
        Template.Register("Tests/CountedBullet", () => new SceneObject("Bullet").With(new CountedBullet()));
        (gunner.BulletPrefab, gunner.Cadency, gunner.probabilidad_damageToPlayer) = (
            Template.At("Tests/CountedBullet"),
            0.05f,
            0f
        );

        // The pool's copies are switched on once as they are made, before any of them flies.
        int Flown() => CountedBullet.Made - (gunner.BulletsPool?.PoolSize ?? 0);

        director.PlayerDetected();
        Driver.Until(() => Flown() > 0, () => "It never fired");
        Frames.Run(2);
        Assert.True(gunner.Aim.Canon1AudioSource!.IsPlaying, "Its burst is silent");
        Frames.RunFor(gunner.BurstTime + 0.2f);
        // 41 bullets have 40 gaps between them; at the Cadency of 0.05 set above these come to 2
        // s.
        Assert.Equal(41, Flown());

        foreach (var patch in gunner.Movement.CurrentPath!.patches)
            patch.CanShoot = false;
        // Lets a burst that was under way when the patches changed run out before the count is
        // taken.
        Frames.RunFor(gunner.WaitBetweenFiring + 1.2f);
        var fired = Flown();
        // Spans a full round of firing and waiting with a second to spare, so a gunner still
        // allowed to fire would have added to the count.
        Frames.RunFor(gunner.FiringTime + gunner.WaitBetweenFiring + 1f);
        Assert.Equal(fired, Flown());
        Assert.False(gunner.Aim.Canon1AudioSource.IsPlaying, "Its fire goes on sounding");
    }

    /// <summary>Counts the times that a bullet is switched on: new, or again from the pool.</summary>
    private sealed class CountedBullet : Component
    {
        /// <summary>
        /// Static, so that all copies add to one total. Nothing here sets it back, so another test
        /// that uses it must compare with a starting value.
        /// </summary>
        public static int Made;

        protected override void OnEnable() => Made++;
    }

    /// <summary>
    /// The common record of a Gunner on the "beat" path; tests vary only whether it starts active
    /// and its health, or overwrite fields afterwards.
    /// </summary>
    private static SpiderData Record(bool isActive, float health) =>
        new()
        {
            prefab_name = "Gunner",
            IsInitialActivo = isActive,
            Spawn = "CoberturasEnemies/beat",
            PatrolPath = "beat",
            Damage_Objetive = health,
            Speed = 2f,
            InitialState = (int)SpiderMovementController.SpiderFSMState.Patrolling,
            Probabilidad_damageToPlayer = 0.5f,
        };

    /// <summary>A spider made from a record and held, switched off, as the director holds those of later waves.</summary>
    private static SpiderController FromRecord(SceneController director, bool isActive, float health)
    {
        var spider = DataUtils.CreateSpiderFromData(Record(isActive, health), null)!;
        // The inactive holder keeps the spider out of play until it is activated. The director and
        // the player are then assigned by hand, since the spider did not come with the mission.
        spider.Object.SetParent(new SceneObject("Holder") { Active = false });
        (spider.myscenecontroller, spider.myplayercontroller) = (director, director.myplayercontrol);
        return spider;
    }

    private static SceneController Enter(string kind)
    {
        return Fresh.Play($"proving/{kind}");
    }
}
