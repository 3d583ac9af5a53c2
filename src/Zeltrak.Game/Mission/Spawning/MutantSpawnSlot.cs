namespace Zeltrak.Game.Mission.Spawning;

/// <summary>A slot of a mutant spawner. Mission files can describe it, but it places nothing.</summary>
public sealed class MutantSpawnSlot : EmptySpawnSlot<MutantData>;
