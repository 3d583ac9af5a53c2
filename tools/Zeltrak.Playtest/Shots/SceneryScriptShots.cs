using Zeltrak.Content.Levels.Laboratory;
using Zeltrak.Content.Levels.MountainPass;
using Zeltrak.Content.Levels.SnowBase;

namespace Zeltrak.Playtest.Shots;

/// <summary>The scripts that keep the levels moving: the apron's hoist, the flares, the fallen scree, a security camera, the specimen that turns in its tank, the map hologram, the river's drift and the city's gusts.</summary>
public sealed class SceneryScriptShots : IShotSet
{
    public string Name => "scenery-scripts";

    public void Take(Studio studio)
    {
        studio.Stage(() => FrostBase.Build());
        Studio.AddCamera(new(2, 3, 62), new(16, 3, 80), 60);
        Studio.AddCamera(new(-5, 40, 40), new(-18, 0, 90), 50);
        studio.Shoot("snow base from above");
        Studio.AddCamera(new(2, 3, 62), new(16, 3, 80), 60);
        using (var sheet = studio.Sheet("hoist", columns: 4, cellWidth: 480))
            sheet.AddStrip("hoist", frames: 8, secondsApart: 3.5f);
        Studio.AddCamera(new(0, 2, 16), new(0, 12, 40), 60);
        Studio.Wait(12);
        studio.Shoot("flares");

        studio.Stage(() => MountainRoad.Build());
        Studio.Wait(7);
        Studio.AddCamera(new(3, 2.5f, 24), new(10, 0.5f, 34), 55);
        studio.Shoot("scree");

        studio.Stage(() => JungleRiver.Build());
        Studio.AddCamera(new(-16, 3, -8), new(0, 0, 14), 60);
        using (var sheet = studio.Sheet("river", columns: 4, cellWidth: 480))
            sheet.AddStrip("drift", frames: 4, secondsApart: 8f);

        // Out of a mission nothing wires the viewer, so each picture points the scripts at its own camera.
        Location lab = null!;
        studio.Stage(() => lab = Biolab.Build());
        var eye = Studio.AddCamera(new(-4, 1.7f, 4), new(-10, 4.5f, 14), 55).Object;
        foreach (var look in lab.Root.GetAllInChildren<LookAt>())
            look.cam = eye;
        Studio.Wait(0.2f);
        studio.Shoot("security camera");

        // The living subject in the specimen hall turns and relaxes under its scanner's shell.
        var subject = lab.Root.FindDeep("Subject")!;
        Studio.AddCamera(subject.ToWorld(new(0.6f, 1.2f, 2.6f)), subject.ToWorld(new(0, 1f, 0)), 45);
        using (var sheet = studio.Sheet("specimen", columns: 6, cellWidth: 320))
            sheet.AddStrip("specimen", frames: 12, secondsApart: 1f);

        Location bunker = null!;
        studio.Stage(() => bunker = CommandBunker.Build());
        foreach (var (name, distance) in new (string, float)[] { ("hologram near", 7), ("hologram far", 24) })
        {
            var viewer = Studio.AddCamera(new(2, 3, 34 - distance), new(0, 2.6f, 34), distance < 10 ? 60 : 30).Object;
            foreach (var zip in bunker.Root.GetAllInChildren<cremallera>())
                zip.objCamM = viewer;
            Studio.Wait(0.2f);
            studio.Shoot(name);
        }

        studio.Stage(() => CityDistrict.Build());
        Studio.AddCamera(new(0, 1.8f, 4), new(0, 1, 20), 60);
        using (var sheet = studio.Sheet("gusts", columns: 4, cellWidth: 480))
            sheet.AddStrip("gusts", frames: 12, secondsApart: 1.5f);
    }
}
