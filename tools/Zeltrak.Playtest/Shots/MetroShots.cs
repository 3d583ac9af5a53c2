namespace Zeltrak.Playtest.Shots;

/// <summary>Every fighting spot of the metro station, the hall from the ticket gates, the bridge, and its lifts at work.</summary>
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
        studio.Shoot("over the train");
        Studio.AddCamera(new(9, 4, 52), new(14, 5, 58), 50);
        studio.Shoot("fan");
        // Where the chapter's picture on the map is taken from.
        var bridge = station[MetroSpots.Bridge].Origin;
        Studio.AddCamera(bridge.ToWorld(new(-1.5f, 5, -12)), bridge.ToWorld(new(0, 3, 30)), 50);
        studio.Shoot("chapter");

        Studio.AddCamera(new(3, 2.4f, 88), new(0, 1.6f, 100), 60);
        using var lifts = studio.Sheet("lifts", columns: 4, cellWidth: 480);
        foreach (var turn in (string[])[BridgeFight.FirstTurn, BridgeFight.SecondTurn])
        {
            Scene.Find(turn)!.Require<PlayAnimationOnEnable>().Enabled = true;
            lifts.AddStrip(turn, frames: 4, secondsApart: 1f);
        }
    }
}
