/*
 * Photographs the vehicles in two ways: standing alone on a small sand stage that Stand builds,
 * and moving inside missions that are played for the picture. Take goes through its blocks in
 * order and asks studio.Wants before staging, so one picture can be taken without paying for the
 * others. Each block that needs a mission starts it afresh and does not rely on the block before.
 * Cameras laid over a running mission get a Depth of 10 or more, and Follow ties its camera to the
 * vehicle while the other blocks place theirs once.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The jeeps and the train, standing and in their proving missions, with a wreck.</summary>
public sealed class RideShots : IShotSet
{
    public string Name => "rides";

    public void Take(Studio studio)
    {
        using (var sheet = studio.Sheet("models", columns: 3, cellWidth: 480))
        {
            if (studio.Wants("jeeps"))
            {
                // Stand runs the delegate on each call, so the two views get two newly built
                // jeeps. The sign of the eye's Z chooses the end: 5.5 looks from the front, -5
                // from the tail.
                Stand(studio, () => Jeeps.Enemy(), new(-4.5f, 2.2f, 5.5f));
                sheet.Add("enemy jeep");
                Stand(studio, () => Jeeps.Enemy(), new(5, 1.6f, -5));
                sheet.Add("enemy jeep, tail");
                Stand(studio, () => Jeeps.Squad(null).Object, new(-4.5f, 2.2f, 5.5f));
                sheet.Add("squad jeep");
            }
        }
        using (var sheet = studio.Sheet("at-work", columns: 4, cellWidth: 480))
            foreach (var kind in new[] { "jeep_chase", "rail_ride" }.Where(studio.Wants))
            {
                var hero = Missions.Play($"proving/{kind}").myplayercontrol.Object;
                Driver.Wait(2);
                // The points are in the hero's own frame: the eye sits 5 behind and 2.5 up, and
                // looks at a point 8 ahead, so the road stays in view through the bends.
                Follow(hero, new(-3, 2.5f, -5), new(0, 1, 8));
                sheet.AddStrip(kind, frames: 8, secondsApart: 0.8f);
            }
        // The filter adds " intro" to the mission's name, so "jeep_chase intro" can be asked for
        // apart from the plain "jeep_chase" strip above.
        using (var sheet = studio.Sheet("intros", columns: 4, cellWidth: 480))
            foreach (var kind in new[] { "jeep_chase", "rail_ride" }.Where(kind => studio.Wants(kind + " intro")))
            {
                // No camera is added after the start, so the strip shows the intro through the
                // mission's own view.
                Missions.Start($"proving/{kind}");
                sheet.AddStrip(kind, frames: 8, secondsApart: 0.6f);
            }
        if (studio.Wants("trackside"))
        {
            Missions.Play("mission_trendesierto_1");
            // These are world points and the camera has no parent, so it stands still while the
            // train moves through the picture.
            Scene.Build(() => Studio.AddCamera(new(-3, 3.5f, 10), new(-22, -1, 30), 50).Depth = 10);
            using var sheet = studio.Sheet("trackside", columns: 4, cellWidth: 480);
            sheet.AddStrip("passing the train", frames: 8, secondsApart: 0.75f);
        }
        if (studio.Wants("end of the line"))
        {
            Missions.Play("proving/rail_ride");
            var stop = Scene.Find("Buffer stop")!;
            // Both points go through the buffer stop's frame, so the view stays right if the stop
            // is moved or turned in the level.
            Scene.Build(() => Studio.AddCamera(stop.ToWorld(new(-9, 4, -14)), stop.ToWorld(new(0, 0, 4)), 45).Depth = 10);
            Studio.Wait(0.5f);
            studio.Shoot("end of the line");
        }
        if (studio.Wants("traffic"))
            Traffic(studio);
        if (studio.Wants("wheels"))
            Wheels(studio);
        if (studio.Wants("wreck"))
            Wreck(studio);
    }

    /// <summary>The camp's patrol jeep on its round, the far freight train and a dust devil.</summary>
    private static void Traffic(Studio studio)
    {
        Missions.Play("proving/jeep_chase");
        using var sheet = studio.Sheet("traffic", columns: 4, cellWidth: 480);
        var patrol = Scene.Find<JeepController>()!.Object;
        Follow(patrol, new(-5, 2.5f, -6), new(0, 0.5f, 4));
        sheet.AddStrip("patrol", frames: 4, secondsApart: 1.5f);
        var freight = Scene.Find<TrainSystem>()!.Object;
        // The patrol's camera is still in the scene at Depth 10, so this one takes 11 and the next
        // 12 to be seen over it. The freight's position is read once, when the camera is built.
        Scene.Build(() => Studio.AddCamera(freight.Position + new Vector3(-60, 12, -40), freight.Position, 40).Depth = 11);
        sheet.AddStrip("far freight", frames: 4, secondsApart: 1f);
        var devil = Scene.Find<CreatePath>()!.Object;
        Scene.Build(() => Studio.AddCamera(devil.Position + new Vector3(12, 4, -12), devil.Position, 45).Depth = 12);
        sheet.AddStrip("dust devil", frames: 4, secondsApart: 1f);
    }

    /// <summary>The squad's jeep from beside its front wheel, bouncing over the humps of the straight and spinning its wheels.</summary>
    private static void Wheels(Studio studio)
    {
        Missions.Play("proving/jeep_chase");
        var ride = Scene.Find<VehiclePlayerPathSystem>()!;
        // The humps lie along the road, so the wait is for a place (Z beyond -50) and not for a
        // time, which would drift with the jeep's speed.
        Driver.Until(() => ride.vehiclePlayer.Position.Z > -50f, () => "the jeep did not reach the hump", 20);
        Follow(ride.vehiclePlayer, new(-3.2f, 0.9f, 2.2f), new(0, 0.4f, 0.6f));
        using var sheet = studio.Sheet("wheels", columns: 6, cellWidth: 320);
        // Twelve frames 0.05 s apart cover about half a second, close enough together to show the
        // bounce and the turn of the wheels.
        sheet.AddStrip("over a hump", frames: 12, secondsApart: 0.05f);
    }

    /// <summary>An enemy jeep on the road with its riders dead: the wreck burns where it stopped.</summary>
    private static void Wreck(Studio studio)
    {
        var director = Missions.Play("proving/jeep_chase");
        // First in the next statement throws when nothing matches, so this wait must test the same
        // condition before it.
        Driver.Until(() => director.jeeps.Exists(jeep => jeep.isActivo), () => "no jeep drove", 20);
        var jeep = director.jeeps.First(candidate => candidate.isActivo);
        var anchor = jeep.JeepRoot;
        Follow(anchor, new(6, 3, 7), Vector3.Zero);
        using var sheet = studio.Sheet("wreck", columns: 4, cellWidth: 480);
        sheet.AddStrip("driving", frames: 4, secondsApart: 0.3f);
        var engine = jeep.mydestructionContainers[0]!;
        // The hit is a share of the container's own actualDamage, so it keeps its proportion if
        // that value changes: 200 would give a hit of 90. It lands one unit above the part and
        // points down.
        engine.ApplyDamage(engine.actualDamage * 0.45f, engine.Object.Position + Vector3.Up, Vector3.Down, Quaternion.Identity);
        sheet.AddStrip("engine hit", frames: 4, secondsApart: 0.3f);
        Riders.KillAll(jeep);
        sheet.AddStrip("wrecked", frames: 8, secondsApart: 0.4f);
    }

    /// <summary>A camera that rides along with something, from a place in its frame, looking at another.</summary>
    private static void Follow(SceneObject rider, Vector3 eye, Vector3 target) =>
        Scene.Build(() =>
        {
            var camera = Studio.AddCamera(rider.ToWorld(eye), rider.ToWorld(target), 50);
            camera.Depth = 10;
            // Once parented, the camera moves and turns with the rider, so eye and target need
            // converting to world points only once.
            camera.Object.SetParent(rider);
        });

    /// <summary>
    /// Builds the vehicle inside the stage's callback, after the floor is finished, and looks at it
    /// from `eye`. The floor runs from -40 to 40 on both axes, so the vehicle at the origin stands
    /// in its middle.
    /// </summary>
    private static void Stand(Studio studio, Func<SceneObject> build, Vector3 eye) =>
        studio.Stage(() =>
        {
            var site = new Site("Ride", Skies.DesertBase);
            site.Floor(0xC9A070, new(-40, -40, 80, 80), substance: Substance.Sand);
            site.Finish();
            var vehicle = build();
            vehicle.Position = new(0, 0.55f, 0);
            // Standing for its picture, it must not hide itself until a driver comes.
            vehicle.Get<JeepControllerAni>()?.Enabled = false;
            Studio.AddCamera(eye, new(0, 0.7f, 0), 36);
        });
}
