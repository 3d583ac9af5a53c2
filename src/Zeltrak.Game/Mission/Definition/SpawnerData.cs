namespace Zeltrak.Game.Mission.Definition;

/// <summary>A mission's settings for one of the level's spawners.</summary>
[Shared]
public class SpawnerData
{
    /// <summary>The spawner's path in the scene.</summary>
    public string Name = "";

    public bool Pooled;
    public bool DisableAfterHorde = true;

    /// <summary>It frees its slots when it is switched off.</summary>
    public bool Clean;

    /// <summary>Entities in a batch; below 1, one for each slot.</summary>
    public int SpawnsAtTime;

    /// <summary>Seconds between batches.</summary>
    public float Frequency = 5f;

    /// <summary>Batches in all.</summary>
    public int MaxSpawns;

    /// <summary>Its wave.</summary>
    public int Horde;

    public List<string> Prefabs = [];
}

/// <summary>A spawner's settings, with a description of what appears in each of its slots.</summary>
public abstract class SpawnerData<TSlot> : SpawnerData
{
    public List<TSlot> Slots = [];
}

public sealed class EnemySpawnerData : SpawnerData<EnemyData>;

public sealed class CivilSpawnerData : SpawnerData<CivilData>;

public sealed class MechSpawnerData : SpawnerData<MechData>;

public sealed class MutantSpawnerData : SpawnerData<MutantData>;

public sealed class DroneSpawnerData : SpawnerData<DroneData>;

public sealed class SpiderSpawnerData : SpawnerData<SpiderData>;
