namespace Zeltrak.Playtest.Shots;

/// <summary>Every fighting spot of the metro station, the hall from the ticket gates and the bridge's lifts raised.</summary>
public sealed class MetroShots : IShotSet
{
    public string Name => "metro";

    public void Take(Studio studio)
    {
        Location station = null!;
        studio.Stage(() => station = MetroStation.Build());
        using (var sheet = studio.Sheet("spots", columns: 3, cellWidth: 640))
            SpotShots.Tour(studio, station, sheet);
        Studio.AddCamera(new(-3, 3.2f, -14), new(0, 2, 60), 60);
        studio.Shoot("hall");
        Studio.AddCamera(new(10, 6, 70), new(0, 2, 104), 55);
        studio.Shoot("bridge");
    }
}
