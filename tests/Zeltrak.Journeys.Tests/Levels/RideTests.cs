/*
 * Rides the jeep_chase and rail_ride missions for set stretches of game time and checks how their
 * vehicles carry the hero, keep pace, stop and are wrecked. Enter starts a mission afresh and
 * returns its director, from which a test picks a jeep by its state or by a component. Jeeps react
 * to the death of their riders on later frames, so a test kills through Riders.Kill and then runs
 * frames before it reads the result.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Levels;

public class RideTests
{
    [GameFact]
    public void The_squad_jeep_carries_the_hero_with_an_ally_at_the_wheel_and_an_enemy_jeep_keeps_pace()
    {
        var director = Enter("jeep_chase");
        var ride = Scene.Find<VehiclePlayerPathSystem>()!;
        var hero = director.myplayercontrol.Object;
        var wheel = ride.ruedaTD_child;
        var (start, spin) = (hero.Position, wheel.LocalRotation);

        Frames.RunFor(3f);

        Assert.True(ride.isActivo);
        Assert.True(hero.IsInside(ride.vehiclePlayer), "the hero rides inside the jeep's tree");
        // A lap of 60 s round the squad's lane is about 16 m a second.
        Assert.InRange(Vector3.Distance(start, hero.Position), 30f, 60f);
        Assert.NotEqual(spin, wheel.LocalRotation);
        var driver = ride.spawnConductorref.GetInChildren<PlayerIAApoyo>();
        Assert.NotNull(driver);
        // Shows that the ally at the wheel is a figure of his own and not the hero.
        Assert.Null(driver.Object.GetInChildren<PlayerControl>());

        var enemy = director.jeeps.Single(jeep => jeep.isActivo);
        // Five samples, 2 s apart, so the distance has to hold over ten seconds and not at one
        // moment only.
        for (var check = 0; check < 5; check++)
        {
            Frames.RunFor(2f);
            Assert.InRange(Vector3.Distance(enemy.JeepRoot.Position, hero.Position), 6f, 30f);
        }
    }

    [GameFact]
    public void A_jeep_whose_riders_all_fall_is_wrecked_once_in_half_speed_slow_motion()
    {
        var director = Enter("jeep_chase");
        var jeep = director.jeeps.Single(candidate => candidate.isActivo);
        var loose = jeep.PartesOnDestroyed;
        // The driver is not among the pasajeros, so the three riders are he and two passengers.
        List<EnemyController> riders = [jeep.conductor!, .. jeep.pasajeros];
        Assert.Equal(3, riders.Count);

        riders.ForEach(Kill);
        Frames.Run(2);
        // The wreck goes by stages: destroyedOneTime is set first, while the jeep still drives,
        // then isActivo falls, and Enabled goes last. The waits below follow that order.
        Assert.True(jeep.destroyedOneTime);
        Assert.True(jeep.isActivo, "on its loop the jeep drives on, burning, before it is wrecked");

        Frames.RunUntil(() => !jeep.isActivo, 1f);
        Frames.RunFor(0.2f);
        Assert.Equal(0.5f, Time.Scale, 0.01f);
        Frames.RunUntil(() => !jeep.Enabled, 1f);
        Assert.All(loose, part => Assert.Equal(CombatLayers.DeadBodies, part.Layer));
        Assert.All(jeep.mydestructionContainers, part => Assert.True(part!.isDamaged));

        // Both steps are called again on a jeep that is already wrecked; the counters must stay at
        // 1, so a repeat may not count it twice.
        jeep.destruyeJeep();
        jeep.destruyeJeepStepFinal();
        Assert.Equal(1, MissionTempData.num_jeepDestrozadosTotal);
        Assert.Equal(1, MissionTempData.num_jeepDestrozadosEnMovimiento);
        Frames.RunFor(1.6f);
        Assert.Equal(1f, Time.Scale, 0.01f);
    }

    [GameFact]
    public void The_hero_and_the_camera_ride_along_from_the_first_frame_of_the_intro()
    {
        var director = Fresh.Start("proving/jeep_chase");
        var (hero, jeep) = (director.myplayercontrol, Scene.Find<VehiclePlayerPathSystem>()!.vehiclePlayer);
        var gaps = new List<float>();
        // 24 steps of 0.25 s follow the ride for 6 s from its start.
        for (var step = 0; step < 24; step++)
        {
            Frames.RunFor(0.25f);
            Assert.InRange(Vector3.Distance(hero.Object.Position, jeep.Position), 0f, 4f);
            gaps.Add(Vector3.Distance(hero.CamaraPlayerCam.Object.Position, jeep.Position));
        }
        // The flight starts some 10 m off to the side and must never be left behind by a jeep doing 16 m a second.
        Assert.True(
            gaps.Max() < 15f && gaps[^1] < 7f,
            string.Join(", ", gaps.Select(gap => gap.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)))
        );
    }

    [GameFact]
    public void A_jeep_that_counts_only_its_passengers_drives_on_without_its_driver_and_one_that_stops_drops_him()
    {
        var director = Enter("jeep_chase");
        var jeep = director.jeeps.Single(candidate => candidate.isActivo);
        // With this flag the driver's death alone must not wreck the jeep; that takes the death of
        // the passengers, as the second half shows.
        jeep.JeepDestroyOnDieOnlyPassengers = true;
        Kill(jeep.conductor!);
        Frames.RunFor(1f);
        Assert.False(jeep.destroyedOneTime);
        Assert.True(jeep.isActivo);

        jeep.pasajeros.ForEach(Kill);
        Frames.Run(2);
        Assert.True(jeep.destroyedOneTime);

        // Enters the mission again, as the jeep of the first ride is already wrecked.
        var braking = Enter("jeep_chase").jeeps.Single(candidate => candidate.isActivo);
        braking.JeepStopOnDieDriver = true;
        var driver = braking.conductor!;
        Kill(driver);
        Frames.Run(2);
        Assert.True(braking.isStopParado);
        // Once its braking time is up, the driver gets off and the jeep stands where it is.
        Assert.InRange(Frames.RunUntil(() => driver.hasbajadojeep, 3f), 1.3f, 2f);
        // The jeep's running time must be exactly the same a second later, so it may not creep on
        // along its path.
        var halted = braking.runningTimeCar;
        Frames.RunFor(1f);
        Assert.Equal(halted, braking.runningTimeCar);
        Assert.False(braking.destroyedOneTime);
    }

    [GameFact]
    public void The_racing_jeep_of_the_second_turn_surges_ahead_and_drops_back()
    {
        var director = Enter("jeep_chase");
        // Clears the passengers of the active jeep and the driver of the first listed one, so that
        // the second turn can come. Append and ToList make a new list, which leaves pasajeros
        // itself unchanged.
        director.jeeps.Single(jeep => jeep.isActivo).pasajeros.Append(director.jeeps[0].conductor!).ToList().ForEach(Kill);
        var racer = director.jeeps.Single(jeep => jeep.Object.Get<changeSincronizedToPlayerPosOnTime>() is not null);
        Frames.RunUntil(() => racer.isActivo, 10f);
        var leads = new List<float>();
        // Samples the lead once a second for 40 s, long enough to see it both rise and fall.
        for (var second = 0; second < 40; second++)
        {
            Frames.RunFor(1f);
            leads.Add(racer.isSincronizedToPlayerPos_offset);
        }

        Assert.True(leads.Max() > 1.2f, $"it never pulled ahead: {string.Join(", ", leads)}");
        // Starts from the first peak, so a low lead before it does not pass for dropping back.
        // With leads of 0.8, 1.3 and 0.9, what remains is 1.3 and 0.9, and the minimum of 0.9
        // passes.
        Assert.True(leads.SkipWhile(lead => lead < leads.Max()).Min() < 1f, "it never dropped back");
    }

    [GameFact]
    public void A_jeep_destroyed_while_it_waits_to_move_off_never_drives()
    {
        var director = Enter("jeep_chase");
        var waiting = director.jeeps.First(jeep => !jeep.isActivo);
        // The lag of 1 s opens a gap between Activar and the start, in which the jeep is
        // destroyed. The 1.5 s run below outlasts it, so a start that was still pending would
        // show.
        waiting.TimeCarLag = 1f;
        waiting.Activar();
        waiting.destruyeJeep();
        Frames.RunFor(1.5f);

        Assert.False(waiting.isActivo);
        Assert.False(waiting.IsMoving);
    }

    [GameFact]
    public void The_train_carries_the_hero_and_freezes_two_and_a_half_seconds_after_the_end_begins()
    {
        var director = Enter("rail_ride");
        var rail = Scene.Find<RailPathSystem>()!;
        var hero = director.myplayercontrol.Object;
        Assert.True(hero.IsInside(rail.vagones[1]));
        var start = rail.train.Position;
        Frames.RunFor(1f);
        Assert.True(Vector3.Distance(start, rail.train.Position) > 3f);

        // Setting the state by hand begins the end. The next two runs, 2.3 s and 0.3 s, straddle
        // the 2.5 s mark: at 3 m a second the 0.2 s left before it give 0.6 m, over the 0.5 m
        // asked, and after 2.6 s the train must stand still.
        director.estadoescena = SceneController.EstadosEscena.prefinal;
        Frames.RunFor(2.3f);
        var before = rail.train.Position;
        Frames.RunFor(0.3f);
        Assert.True(Vector3.Distance(before, rail.train.Position) > 0.5f, "the train runs on until 2.5 s have passed");
        var frozen = rail.train.Position;
        Frames.RunFor(1f);
        Assert.Equal(frozen, rail.train.Position);
    }

    private static void Kill(EnemyController rider) => Riders.Kill(rider);

    private static SceneController Enter(string ride)
    {
        return Fresh.Play($"proving/{ride}");
    }
}
