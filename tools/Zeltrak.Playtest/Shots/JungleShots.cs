namespace Zeltrak.Playtest.Shots;

/// <summary>Every fighting spot of the jungle river, the bridge and the temple from the air.</summary>
public sealed class JungleShots : IShotSet
{
    public string Name => "jungle";

    public void Take(Studio studio)
    {
        Location river = null!;
        studio.Stage(() => river = JungleRiver.Build());
        using (var sheet = studio.Sheet("spots", columns: 2, cellWidth: 640))
            SpotShots.Tour(studio, river, sheet);
        Studio.AddCamera(new(-30, 40, 40), new(30, 0, 95), 55);
        studio.Shoot("aerial");
        Studio.AddCamera(new(-16, 2.6f, 60), new(20, 1, 76), 55);
        studio.Shoot("bridge");
        // From the temple's line to the gate by which the relief comes in.
        Studio.AddCamera(new(47.2f, 2.4f, 88.6f), new(65, 1.6f, 100), 20);
        studio.Shoot("gateway");
    }
}
