namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>A point of a flight. The aircraft takes its local rotation when it passes.</summary>
public abstract class FlightNode : RideNode
{
    /// <summary>It stays in the path after the first pass.</summary>
    public bool IncludeInLoop = true;
}
