/*
 * Photographs the river's vehicles into picture sheets, first as still scenery and models, then in
 * running missions. Take goes through four steps in order, and each opens its own sheet and
 * disposes it when done. Every picture is first checked by name with Studio.Wants, so a run can be
 * narrowed to a few. Place and Models build bare scenes through Studio.Stage, while Rides and
 * GoingDown start missions under "proving/" and film what happens there.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The aircraft, boats and walker of the jungle river, on their own and at work in their missions.</summary>
public sealed class AirShots : IShotSet
{
    public string Name => "air";

    public void Take(Studio studio)
    {
        Place(studio);
        Models(studio);
        Rides(studio);
        GoingDown(studio);
    }

    /// <summary>The jungle river from the squad's bank, from the water and from the air.</summary>
    private static void Place(Studio studio)
    {
        (string Name, Vector3 Eye, Vector3 Target)[] views =
        [
            ("river from the jetty", new(-24, 2.5f, -6), new(20, 1, 24)),
            ("river upstream", new(0, 1.5f, -40), new(10, 2, 80)),
            ("river from the air", new(-40, 30, -30), new(20, 0, 40)),
        ];
        using var sheet = studio.Sheet("air-river", columns: 3, cellWidth: 640);
        foreach (var (name, eye, target) in views.Where(view => studio.Wants(view.Name)))
        {
            // The river is built anew for each view, so a view depends on nothing that an earlier
            // one left behind.
            studio.Stage(() =>
            {
                JungleRiver.Build();
                Studio.AddCamera(eye, target, 50);
            });
            sheet.AddStrip(name, frames: 2, secondsApart: 0.5f);
        }
    }

    /// <summary>
    /// Shows each vehicle by itself over a patch of water, with no mission to drive it. Whatever a
    /// mission would switch on, such as a hull or a shield, has to be switched on here after the
    /// scene is staged.
    /// </summary>
    private static void Models(Studio studio)
    {
        // Eye and target are given relative to the model's own origin; the staging below shifts
        // both by the model's position. The transport's eye of (-9, 4, 9) thus ends at (-9, 5.5,
        // 9), and its target at (0, 2.7, 0).
        using var sheet = studio.Sheet("air-models", columns: 4, cellWidth: 480);
        (string Name, Func<SceneObject> Build, Vector3 Eye, Vector3 Target)[] models =
        [
            ("transport", Helicopters.Transport, new(-9, 4, 9), new(0, 1.2f, 0)),
            ("gunship", Helicopters.Gunship, new(-9, -3, 9), new(0, -5.8f, 0)),
            ("patrol boat", Boats.Patrol, new(-7, 3, 7), new(0, 0.6f, 0)),
            ("squad drone", PlayerDrone.Build, new(-3.2f, 1.6f, 4f), Vector3.Zero),
            ("shielded drone", () => Zeltrak.Content.Machines.Drones.Shielded().Object, new(-2.2f, 1f, 2.6f), Vector3.Zero),
        ];
        foreach (var (name, build, eye, target) in models.Where(model => studio.Wants(model.Name)))
        {
            // Filled in by the staging callback, and read after Stage returns to wake the model's
            // parts.
            SceneObject made = null!;
            studio.Stage(() =>
            {
                // The water lies at -0.2 and the model is lifted to 1.5, which puts its origin 1.7
                // above the water's.
                Water(new(0, -0.2f, 0));
                made = build();
                made.Position = Vector3.Up * 1.5f;
                Studio.AddCamera(eye + made.Position, target + made.Position, 40);
            });
            // A vehicle shows itself only when its riders call it up.
            made.Get<JeepControllerAni>()?.rootJeep.Active = true;
            // Does nothing for a model without a drone controller or without a shield, so the same
            // steps serve the whole table.
            made.Get<dronController>()?.Shield?.Object.Active = true;
            // A boat that no rider has called up stands still; here it floats as a moored hull does.
            if (made.Get<JeepControllerAni>() is { isBoat: true } boat)
                boat.bodyCar.Add(
                    new ocean_bouncy
                    {
                        followObj = boat.JeepRoot,
                        speeddelta = 3f,
                        speeddelta_rot = 3f,
                    }
                );
            // Rotors are caught a few frames apart; a boat over half a second, as it rides the waves.
            sheet.AddStrip(name, frames: 4, secondsApart: made.Get<JeepControllerAni>() is { isBoat: true } ? 0.5f : 0.04f);
        }
        // The walker stands outside the table because its ride needs a path with a stop to be made
        // from, and its own parts turned off.
        if (studio.Wants("squad walker"))
        {
            studio.Stage(() =>
            {
                // One path object serves as both path arguments of the ride. The ride's object and
                // its two cameras are then switched off together, and the camera added last frames
                // the walker.
                Water(new(0, -0.2f, 0));
                var path = new SceneObject("Path");
                new SceneObject("Stop", path).Add(new MechPlayerPosData());
                var ride = PlayerMech.Ride("", path, path);
                ride.Object.Active = ride.CameraIntro.Enabled = ride.CameraCabinaOnly.Enabled = false;
                Studio.AddCamera(new(-6, 4, 8), new(0, 2.2f, 0), 40);
            });
            sheet.Add("squad walker");
        }
    }

    /// <summary>Each ride in its mission, as the player sees it.</summary>
    private static void Rides(Studio studio)
    {
        using var sheet = studio.Sheet("air-rides", columns: 4, cellWidth: 480);
        // A ride's name is both the word that selects it and the mission's name under "proving/",
        // so the two must stay the same. It also labels the strip.
        foreach (
            var ride in new[]
            {
                "helicopter_ride",
                "helicopter_snow",
                "boat_chase",
                "drone_ride",
                "mech_ride",
                "shielded_drone",
            }.Where(studio.Wants)
        )
        {
            Missions.Play($"proving/{ride}");
            sheet.AddStrip(ride, frames: 8, secondsApart: 1.5f);
        }
    }

    /// <summary>A gunship shot down over the river spins down and explodes.</summary>
    private static void GoingDown(Studio studio)
    {
        // Leaves before the sheet is opened and the mission started, so an unwanted shot costs
        // neither.
        if (!studio.Wants("gunship down"))
            return;
        using var sheet = studio.Sheet("air-gunship-down", columns: 6, cellWidth: 320);
        var director = Missions.Play("proving/helicopter_ride");
        var gunship = director.jeeps.First(vehicle => vehicle.isHelicopter);
        // The gunship must be active before it is shot down, and the camera below takes its place
        // from where the body is at that moment.
        Driver.Until(() => gunship.isActivo, () => "The gunship did not take off");
        var body = gunship.bodyCar;
        // Added to the mission's running scene instead of a staged one. Eye and target are worked
        // out once, so this code does not make the camera follow the fall; it has to be in place
        // before the gunship is destroyed for the strip to start with the hit.
        Scene.Build(() => Studio.AddCamera(body.Position + new Vector3(-14, 5, -14), body.Position, 45).Depth = 10);
        gunship.destruyeJeep();
        sheet.AddStrip("gunship down", frames: 6, secondsApart: 0.25f);
    }

    /// <summary>
    /// Lays out the water and the jungle light for a staged model. The light comes with it, so
    /// callers add only their subject and a camera; the given position moves the water alone.
    /// </summary>
    private static void Water(Vector3 at)
    {
        var water = new SceneObject("Water") { Position = at };
        water.Add(
            new WaterSurface
            {
                WaveHeight = 0.28f,
                WaveLength = 11f,
                WaveSpeed = 1.8f,
            }
        );
        water.Add(new WaterMesh { Size = new(60, 60), Cells = 40 });
        new SceneObject("Sun").Add(new SceneLighting { Lighting = Skies.Jungle });
    }
}
