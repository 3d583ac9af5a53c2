namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>Marks a path of a vehicle.</summary>
public sealed class JeepPathOnDraw : RidePathMarker;
