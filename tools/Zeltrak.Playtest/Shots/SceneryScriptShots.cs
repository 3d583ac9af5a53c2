using Zeltrak.Content.Levels.MountainPass;
using Zeltrak.Content.Levels.SnowBase;

namespace Zeltrak.Playtest.Shots;

/// <summary>The scripts that keep the levels moving: the apron's hoist, the flares, the fallen scree, the river's drift and the city's gusts.</summary>
public sealed class SceneryScriptShots : IShotSet
{
    public string Name => "scenery-scripts";

    public void Take(Studio studio)
    {
        studio.Stage(() => FrostBase.Build());
        Studio.AddCamera(new(-8, 4, 74), new(-23, 3, 90), 60);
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

        studio.Stage(() => CityDistrict.Build());
        Studio.AddCamera(new(0, 1.8f, 4), new(0, 1, 20), 60);
        using (var sheet = studio.Sheet("gusts", columns: 4, cellWidth: 480))
            sheet.AddStrip("gusts", frames: 12, secondsApart: 1.5f);
    }
}
