namespace Zeltrak.Game.Mission.Spawning;

/// <summary>A slot of a drone spawner. Mission files can describe it, but it places nothing.</summary>
public sealed class DroneSpawnSlot : EmptySpawnSlot<DroneData>;
