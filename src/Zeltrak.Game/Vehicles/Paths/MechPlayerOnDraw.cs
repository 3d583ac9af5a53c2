namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>Marks a path of the player's mech.</summary>
public sealed class MechPlayerOnDraw : RidePathMarker;
