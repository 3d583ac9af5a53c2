/*
 * Checks the timing and the camera of missions in which the player rides a helicopter, a mech or a
 * drone. Three tests load a mission under proving/ through Enter with play off, so that the
 * vehicle can be inspected before play begins, and then wait for isplayingmision. From there they
 * step frames and measure durations as differences of Time.Now. The last test starts its mission
 * with Fresh.Play and samples the camera while a bot fights.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests;

public class RideTests
{
    [GameFact]
    public void The_helicopter_flies_its_orbit_in_a_minute_and_then_again()
    {
        var director = Enter("helicopter_ride", play: false);
        var helicopter = director.helicopterController!;
        Assert.InRange(helicopter.distanceBezier, 119f, 121f);
        Assert.InRange(helicopter.totaltime, 59.5f, 60.5f);

        Driver.Until(() => director.isplayingmision, () => "Play did not begin");
        var seat = helicopter.myspawnplayer!;
        Assert.Equal(helicopter.Object, seat.Object.Parent);
        var rotor = helicopter.rotor_up.LocalRotation;
        // One orbit takes about 60 s, so the limit of 70 leaves some ten seconds to spare.
        Frames.RunUntil(helicopter.hasOneLoop, limit: 70f);
        Assert.NotEqual(rotor, helicopter.rotor_up.LocalRotation);
        // Half an orbit more must leave the count at 1; a counter that kept rising after the first
        // loop would show here.
        Frames.RunFor(30f);
        Assert.Equal(1, helicopter.counterLoops);
    }

    [GameFact]
    public void The_mech_flies_its_view_into_the_cabin_and_walks_on_a_second_after_the_wave()
    {
        var director = Enter("mech_ride", play: false);
        var ride = Scene.Find<MechPlayerPathSystem>()!;
        Assert.True(ride.isActivo);
        Assert.True(ride.mechexternal_obj.Active);

        Driver.Until(
            () => director.isplayingmision,
            () =>
                $"Play did not begin {director.estadoescena} {ride.Object.Active} {ride.temp_percentage_cam} {director.myplayercontrol.myspawnplayer?.Object.Name}"
        );
        Frames.Run(2);
        Assert.True(ride.mechinternal_obj.Active);
        Assert.False(ride.mechexternal_obj.Active);
        Assert.False(ride.CameraIntro.Object.Active);

        var start = ride.MechPlayerTr.Position;
        // Only wave 0 is killed, with damage far beyond any health, so the wave index moves to 1
        // and the later soldiers stay.
        foreach (var soldier in director.map_enemies.Where(soldier => soldier.OleadaAsignada == 0))
            soldier.ApplyDamage(
                1e6f,
                1f,
                default,
                soldier.Hips,
                soldier.Hips.Position,
                EnemyBodyParameter.partesCuerpo.pecho,
                false
            );
        Frames.RunUntil(() => director.id_oleada_actual == 1);
        var passed = Time.Now;
        // The walk counts as begun once 0.2 is covered, which is why the range allows up to 1.3 s
        // for a pause of one second.
        Frames.RunUntil(() => Vector3.Distance(start, ride.MechPlayerTr.Position) > 0.2f);
        Assert.InRange(Time.Now - passed, 1f, 1.3f);
    }

    [GameFact]
    public void The_view_moves_into_the_drone_in_two_seconds_and_its_aim_is_held_to_its_limits()
    {
        var director = Enter("drone_ride", play: false);
        var drone = director._dronePlayerController!;
        Assert.Equal(drone, director.myplayercontrol.dronplayercontrol);
        Driver.Until(() => director.isplayingmision, () => "Play did not begin");
        Assert.True(drone.CameraPlayer.Enabled);
        var (start, began) = (drone.Object.Position, Time.Now);

        Frames.RunUntil(() => drone.isCamInFinalPos, limit: 3f);
        Assert.InRange(Time.Now - began, 1.9f, 2.1f);
        Assert.True(Vector3.Distance(start, drone.Object.Position) < 0.5f, "It waits for the view before it flies");
        Assert.True(drone.dronevision.Enabled);

        // Pitch is held to -10..60 and yaw to -45..45: 80 becomes 60 and -90 becomes -45, while
        // the last row lies inside both ranges and must come back unchanged.
        foreach (
            var (pitch, yaw, heldPitch, heldYaw) in new[] { (80f, 70f, 60f, 45f), (-30f, -90f, -10f, -45f), (20f, 10f, 20f, 10f) }
        )
        {
            (drone.pitch, drone.yaw) = (pitch, yaw);
            Frames.Run();
            Assert.Equal((heldPitch, heldYaw), (drone.pitch, drone.yaw));
        }
        Frames.RunFor(4f);
        Assert.True(Vector3.Distance(start, drone.Object.Position) > 1f, "Then it flies its path");

        // ToList makes the three calls once, in order and with no frame between them, so the
        // drone's own flight cannot account for the distances. The third point falling back near
        // the first shows two alternating sides.
        var sides = Enumerable.Range(0, 3).Select(_ => drone.pointOfFire()).ToList();
        Assert.True(
            Vector3.Distance(sides[0], sides[1]) > 0.5f && Vector3.Distance(sides[0], sides[2]) < 0.3f,
            "Shots take turns"
        );
    }

    [GameFact]
    public void The_door_gunner_camera_stays_under_the_cabin_roof_through_the_fight()
    {
        var director = Fresh.Play("mission_nieve_exterior_2");
        var helicopter = director.helicopterController!;
        var begun = Time.Now;
        var (highest, when) = (float.MinValue, 0f);
        // The fight looks down at the pines and up at the station, past the first pass of the orbit.
        new Bot(director).Fight(() =>
        {
            // In the helicopter's own space the height and tilt of the orbit drop out, and Y can
            // be compared with the roof.
            var height = helicopter.Object.ToLocal(Camera.Main!.Object.Position).Y;
            // The first second is the step into the seat.
            if (Time.Now - begun > 1f && height > highest)
                (highest, when) = (height, Time.Now - begun);
            // The callback is both the probe and the stop condition: the fight goes on until it
            // returns true, after 75 s.
            return Time.Now - begun > 75f;
        });
        Assert.True(
            highest < Helicopters.RoofHeight - 0.1f,
            FormattableString.Invariant($"The camera rose to {highest:F2} m above the floor at {when:F0} s")
        );
    }

    private static SceneController Enter(string mission, bool play = true)
    {
        GameBoot.Prepare(Scratch.Folder);
        return play ? Missions.Play($"proving/{mission}") : Missions.Start($"proving/{mission}");
    }
}
