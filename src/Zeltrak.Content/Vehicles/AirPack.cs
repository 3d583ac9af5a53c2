/*
 * Registers the builders of aircraft and boats, mostly under path constants kept beside the
 * builders themselves; the shielded drone's path is written out here.
 */
namespace Zeltrak.Content.Vehicles;

/// <summary>The aircraft and boats that missions and rides load by name.</summary>
internal sealed class AirPack : IContentPack
{
    public void Register()
    {
        Template.Register(Helicopters.TransportPath, Helicopters.Transport);
        Template.Register(Helicopters.GunshipPath, Helicopters.Gunship);
        Template.Register(Boats.PatrolPath, Boats.Patrol);
        Template.Register(PlayerDrone.TemplatePath, PlayerDrone.Build);
        Template.Register(PlayerDrone.TracerPath, PlayerDrone.Tracer);
        Template.Register("GarrovarPrefabs/drones/Shielded", () => Machines.Drones.Shielded().Object);
    }
}
