namespace Zeltrak.Playtest.Shots;

/// <summary>Every fighting spot of the service tunnels, the flooded junction from its gantry's end, the pump room and the cistern.</summary>
public sealed class TunnelShots : IShotSet
{
    public string Name => "tunnels";

    public void Take(Studio studio)
    {
        Location tunnels = null!;
        studio.Stage(() => tunnels = ServiceTunnels.Build());
        using (var sheet = studio.Sheet("spots", columns: 3, cellWidth: 640))
            SpotShots.Tour(studio, tunnels, sheet);
        Studio.AddCamera(new(-3, 3.2f, -12), new(0, 2, 30), 60);
        studio.Shoot("service tunnel");
        Studio.AddCamera(new(6, 2.6f, 24), new(-2, 1.5f, 50), 65);
        studio.Shoot("junction");
        Studio.AddCamera(new(-4, 2.4f, 70), new(2, 1.5f, 86), 65);
        studio.Shoot("pump room");
        Studio.AddCamera(new(2, 2.2f, 95), new(0, 2, 125), 60);
        studio.Shoot("cistern");
    }
}
