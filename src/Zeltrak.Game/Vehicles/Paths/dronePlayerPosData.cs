namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>A point of the path of the player's drone.</summary>
public sealed class dronePlayerPosData : FlightNode
{
    public Quaternion dirDrone;
}
