namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>A point of the path of the player's helicopter.</summary>
public sealed class HelicopterPosData : FlightNode
{
    public Quaternion dirHelicopter;
}
