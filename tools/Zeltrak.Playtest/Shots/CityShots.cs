/*
 * Times the building of the city inside a stage, passes the resulting location to SpotShots.Tour
 * to fill a contact sheet, then adds its own camera for one aerial picture.
 */
using System.Diagnostics;

namespace Zeltrak.Playtest.Shots;

/// <summary>Every fighting spot of the city, and the district from the air.</summary>
public sealed class CityShots : IShotSet
{
    public string Name => "city";

    public void Take(Studio studio)
    {
        // Assigned inside the stage callback, so it holds a location only once that has run.
        Location city = null!;
        studio.Stage(() =>
        {
            var clock = Stopwatch.StartNew();
            city = CityDistrict.Build();
            Console.WriteLine($"built in {clock.ElapsedMilliseconds} ms");
        });
        using (var sheet = studio.Sheet("spots", columns: 3, cellWidth: 640))
            SpotShots.Tour(studio, city, sheet);
        Studio.AddCamera(new(20, 85, -30), new(42, 0, 42), 55);
        studio.Shoot("aerial");
    }
}
