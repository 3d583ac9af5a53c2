namespace Zeltrak.Game.Mission.Spawning;

/// <summary>A slot of a mech spawner. Mission files can describe it, but it places nothing.</summary>
public sealed class MechSpawnSlot : EmptySpawnSlot<MechData>;
