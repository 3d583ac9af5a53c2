namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>Marks a path of the player's helicopter.</summary>
public sealed class HelicopterPathOnDraw : RidePathMarker;
