namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>Marks a path of the player's drone.</summary>
public sealed class dronePlayerPathOnDraw : RidePathMarker;
