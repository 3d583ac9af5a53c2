namespace Zeltrak.Game.Mission.Spawning;

/// <summary>Brings enemies or civilians into a running mission in batches, through the slots that are free.</summary>
public sealed class Spawner : Component
{
    private const float SecondsBetweenElements = 0.05f;

    /// <summary>The id of the one mission in which it works.</summary>
    public string mission = "";

    /// <summary>The wave during which it spawns.</summary>
    public int HordeNumber;

    /// <summary>Elements come from <see cref="Pool"/>, not from the templates.</summary>
    public bool IsPooled;
    public SceneObjectPool? Pool;

    /// <summary>The slots are first used in a random order.</summary>
    public bool ShuffleSlots;
    public SpawnSlot[] Slots = [];

    public Template[] Prefabs = [];

    /// <summary>The whole paths of further templates; the mission file replaces them.</summary>
    public string[] PrefabsNames = [];

    /// <summary>Clear it for a spawner that the waves start. One that is active from the start spawns only when a script asks.</summary>
    public bool IsActivo = true;

    /// <summary>Seconds between two batches; at 0 or less there are no automatic batches.</summary>
    public float Frequency = 5f;

    /// <summary>The number of automatic batches; a negative number never runs out.</summary>
    public int MaxSpawns;

    /// <summary>The automatic batches made so far.</summary>
    public int numSpawns;

    /// <summary>It stops when its wave is over.</summary>
    public bool DisableAfterHorde = true;

    /// <summary>Stopping also cleans the slots.</summary>
    public bool CleanWhenDisabled;

    /// <summary>Set when play begins; the automatic batches wait for it.</summary>
    public bool CanSpawn;

    /// <summary>Elements in a batch; below 1, one for each slot.</summary>
    public int SpawnsAtTime;

    private readonly Queue<SpawnSlot> freeSlots = [];
    private Queue<Template> prefabs = [];
    private bool areSlotsListed;

    private SceneObjectPool? PoolInUse => IsPooled ? Pool.IfAlive() : null;

    /// <summary>Readies the templates and the slots. Repeating it lists nothing twice.</summary>
    public void Initialize()
    {
        if (!PrepareSupply())
        {
            Log.Error("No prefabs to spawn", this);
            return;
        }
        if (!areSlotsListed)
            ListSlots();
        if (SpawnsAtTime < 1)
            SpawnsAtTime = Slots.Length;
    }

    /// <summary>Starts the automatic batches, once.</summary>
    public void Activate()
    {
        if (IsActivo)
            return;
        (IsActivo, numSpawns) = (true, 0);
        StartSpawning();
    }

    public void StartSpawning()
    {
        if (Frequency > 0f)
            Run(SpawnRegularly());
    }

    /// <summary>Starts one batch now.</summary>
    public void Spawn() => Run(SpawnBatch());

    public void StopSpawning()
    {
        if (Frequency > 0f)
            StopSpawnerAndSlots();
        if (CleanWhenDisabled)
            Clean();
    }

    /// <summary>Stops, and has every slot let go of its element. Slots that were busy do not become free again.</summary>
    public void Clean()
    {
        StopSpawnerAndSlots();
        foreach (var slot in Slots)
            slot.FreeElement();
    }

    public void FreeSlot(SpawnSlot slot)
    {
        if (slot.Element.IsAlive)
            PoolInUse?.Free(slot.Element);
        slot.FreeElement();
        freeSlots.Enqueue(slot);
    }

    /// <summary>An element from the pool, or a copy of the template whose turn it is; none when there is neither.</summary>
    public SceneObject? GetElement()
    {
        if (PoolInUse is { } pool)
            return pool.HasFree ? pool.Request() : null;
        if (!prefabs.TryDequeue(out var template))
            return null;
        prefabs.Enqueue(template);
        return template.Make();
    }

    protected override void OnStart()
    {
        if (Scene.Find<SceneController>()?.mission_name != mission)
            Enabled = false;
        else if (IsActivo)
            Initialize();
    }

    protected override void OnDestroy()
    {
        foreach (var slot in Slots)
            slot.OnSlot_Free -= FreeSlot;
    }

    private bool PrepareSupply()
    {
        if (PoolInUse is { } pool)
        {
            Log.Guard(pool.CreateObjects, this);
            return true;
        }
        MiscUtils.Shuffle(Prefabs);
        MiscUtils.Shuffle(PrefabsNames);
        prefabs = new(Prefabs.Concat(PrefabsNames.Select(AssetStore.Find<Template>).OfType<Template>()));
        return prefabs.Count > 0;
    }

    private void ListSlots()
    {
        areSlotsListed = true;
        if (ShuffleSlots)
            MiscUtils.Shuffle(Slots);
        foreach (var slot in Slots.Where(slot => slot.TakesElements))
        {
            slot.OnSlot_Free += FreeSlot;
            freeSlots.Enqueue(slot);
        }
    }

    private void StopSpawnerAndSlots()
    {
        StopAllRoutines();
        foreach (var slot in Slots)
            slot.StopAllRoutines();
    }

    private IEnumerator SpawnRegularly()
    {
        while (!CanSpawn)
            yield return null;
        while (numSpawns != MaxSpawns)
        {
            yield return SpawnBatch();
            numSpawns++;
            yield return Wait.Seconds(Frequency);
        }
    }

    /// <summary>While the pool is empty, the batch keeps asking.</summary>
    private IEnumerator SpawnBatch()
    {
        var left = SpawnsAtTime;
        while (freeSlots.Count > 0 && left > 0)
        {
            if (GetElement() is { } element)
            {
                freeSlots.Dequeue().Spawn(element);
                left--;
            }
            yield return Wait.Seconds(SecondsBetweenElements);
        }
    }
}
