/*
 * Configures a level's spawners from their records: first the supply and wave settings, then one
 * record for each slot. The public setters for each kind go through Configure, except the
 * spider's, which calls SetSupply and SetSlots directly. SetSlots reaches a slot through ISlotFor
 * of the record's type, so a slot of another kind is left as it is.
 */
namespace Zeltrak.Game.Mission.Spawning;

public static partial class DataUtils
{
    public static void SetSpawnerData(Spawner spawner, SpawnerData data)
    {
        SetSupply(spawner, data);
        spawner.DisableAfterHorde = data.DisableAfterHorde;
        spawner.CleanWhenDisabled = data.Clean;
        spawner.SpawnsAtTime = data.SpawnsAtTime;
        spawner.HordeNumber = data.Horde;
    }

    public static void SetEnemySpawnerData(Spawner spawner, EnemySpawnerData data) => Configure(spawner, data);

    public static void SetCivilSpawnerData(Spawner spawner, CivilSpawnerData data) => Configure(spawner, data);

    public static void SetMechSpawnerData(Spawner spawner, MechSpawnerData data) => Configure(spawner, data);

    public static void SetDroneSpawnerData(Spawner spawner, DroneSpawnerData data) => Configure(spawner, data);

    public static void SetMutantSpawnerData(Spawner spawner, MutantSpawnerData data) => Configure(spawner, data);

    /// <summary>A spider spawner keeps the wave and the batch size that the level gave it.</summary>
    public static void SetSpiderSpawnerData(Spawner spawner, SpiderSpawnerData data)
    {
        SetSupply(spawner, data);
        SetSlots(spawner, data.Slots);
    }

    private static void Configure<TRecord>(Spawner spawner, SpawnerData<TRecord> data)
    {
        SetSpawnerData(spawner, data);
        SetSlots(spawner, data.Slots);
    }

    private static void SetSupply(Spawner spawner, SpawnerData data)
    {
        spawner.Frequency = data.Frequency;
        spawner.MaxSpawns = data.MaxSpawns;
        spawner.IsPooled = data.Pooled;
        // Builds a new list, so later changes to the record's list don't reach the spawner.
        spawner.PrefabsNames = [.. data.Prefabs];
    }

    /// <summary>Slots beyond the last record repeat it.</summary>
    private static void SetSlots<TRecord>(Spawner spawner, List<TRecord> records)
    {
        // With no records the index below would be -1 and throw; the slots keep their own settings
        // instead.
        if (records.Count == 0)
            return;
        // With five slots and two records, slot 0 gets record 0 and slots 1 to 4 get record 1. A
        // slot of another kind still uses up its position.
        for (var i = 0; i < spawner.Slots.Length; i++)
            spawner.Slots[i].Object.Get<ISlotFor<TRecord>>()?.SetData(records[Math.Min(i, records.Count - 1)]);
    }
}
