namespace Zeltrak.Playtest.Shots;

/// <summary>Each machine and monster at work in its proving mission, as a strip of frames.</summary>
public sealed class MachineShots : IShotSet
{
    public string Name => "machines";

    public void Take(Studio studio)
    {
        using var sheet = studio.Sheet("at-work", columns: 4, cellWidth: 480);
        foreach (var kind in new[] { "drones", "mech", "mutant", "spiders", "lasers" }.Where(studio.Wants))
        {
            var spot = Missions.Play($"proving/{kind}").myplayercontrol.Object;
            Scene.Build(() => Studio.AddCamera(spot.ToWorld(new(3, 2.5f, 4)), spot.ToWorld(new(0, 2.6f, 15)), 42).Depth = 10);
            sheet.AddStrip(kind, frames: 8, secondsApart: 1.7f);
        }
    }
}
