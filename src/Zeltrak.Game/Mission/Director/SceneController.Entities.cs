/*
 * Builds the population of a mission from the record lists in MLoadMission. create_enemies turns
 * each record into an object through DataUtils, scales it for difficulty, hands most kinds a
 * reference to this controller and the player, and counts it; create_civiles does the like for
 * civilians, while create_spawners configures spawners that already stand in the scene. Apart from
 * mechs, the enemies and civilians are parked under poolEnemies, which must therefore be assigned
 * first. The totals and lists filled here are what the kill handling later measures progress
 * against, such as the music's share of enemies killed.
 */
namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    /// <summary>The inactive object under which entities wait for their wave.</summary>
    public SceneObject poolEnemies = null!;

    /// <summary>Every enemy that counts for the mission, of any kind.</summary>
    public List<Enemy> total_enemies = [];

    // What the mission file created.
    public List<EnemyController> map_enemies = [];
    /// <summary>
    /// create_enemies assigns a new list here and to the drones, mutants and spiders, so a
    /// reference kept from before a call goes on showing the old one.
    /// </summary>
    public List<MechController> map_mechs = [];
    public List<dronController> map_drones = [];
    public List<MutantController> map_mutants = [];
    public List<SpiderController> map_spiders = [];
    public List<CustomEnemy> map_custom_enemies = [];
    public List<civilianController> map_civilians = [];
    public List<Spawner> map_spawners = [];
    public List<SpawnableElement> map_spawnables = [];
    public List<CoberturaEnemy> map_coberturas = [];

    /// <summary>The enemies' vehicles and, in the same order, the names of their paths.</summary>
    public List<JeepControllerAni> jeeps = [];
    public List<string> jeep_paths = [];

    /// <summary>
    /// Raised by one for each mech in PrepareMech, as the three below are in their own prepare
    /// methods, apart from the overall total_enemigos_mision.
    /// </summary>
    public int total_mechs_mision;
    public int total_drones_mision;
    public int total_spider_mission;
    public int total_mutants_mision;

    public void create_enemies()
    {
        // Stays ahead of the building steps, which read difficultyFactor as they run.
        ChooseDifficulty();
        total_enemigos_mision = 0;
        (jeep_paths, jeeps) = ([], []);
        // These are the same two lists, not copies, paired by index: RecordReparented adds to both
        // together.
        var (names, moved) = (objetos_emparentados_string, objetos_emparentados_obj);

        // Spawnables enter neither total_enemies nor the mission's count here.
        map_spawnables = [.. MLoadMission.FakeData.Select(DataUtils.CreateSpawnableFromData)];
        // Soldiers bypass CreateAll because CreateSoldier counts them only under a condition;
        // OfType drops the nulls it returns.
        map_enemies = [.. MLoadMission.enemiesData.Select(CreateSoldier).OfType<EnemyController>()];
        map_mechs = CreateAll(
            MLoadMission.MechsData,
            data => DataUtils.CreateMechFromData(data, names, moved, Cache),
            PrepareMech
        );
        map_drones = CreateAll(
            MLoadMission.DronesData,
            data => DataUtils.CreateDroneFromData(data, names, moved, Cache),
            PrepareDrone
        );
        map_spiders = CreateAll(MLoadMission.SpidersData, data => DataUtils.CreateSpiderFromData(data, Cache), PrepareSpider);
        map_mutants = CreateAll(
            MLoadMission.mutantsData,
            data => DataUtils.CreateMutantFromData(data, names, moved, Cache),
            PrepareMutant
        );
        // Appends, so entries already in the list stay, where the other kinds get a fresh list.
        map_custom_enemies.AddRange(
            CreateAll(
                MLoadMission.CustomEnemiesData,
                data => DataUtils.CreateCustomEnemyFromData(data, names, moved, Cache),
                PrepareCustomEnemy
            )
        );
    }

    public void create_civiles()
    {
        map_civilians = [];
        foreach (var data in MLoadMission.civilesData)
        {
            // A record whose prefab yields no civilianController is skipped.
            if (Make($"civiles/{data.prefab_name}").Get<civilianController>() is not { } civilian)
                continue;
            // Id 4 in wave 1, turn 0 gives "civilian4_1_0".
            civilian.Object.Name = $"civilian{data.Id}_{data.oleada_asignada}_{data.turno_en_oleada}";
            // FindPathPoints keeps the order of the names but leaves out those that resolve to
            // null, so the path can be shorter than its record.
            civilian.InitialPath = FindPathPoints(data.inital_Path);
            civilian.CaminoDeFuga01 = FindPathPoints(data.CaminoFuga);
            DataUtils.SetNotInSceneData(civilian, data);
            map_civilians.Add(civilian);
            civilian.Object.SetParent(poolEnemies);
            // Added directly and not through CountForMission, so total_enemigos_mision does not
            // rise for a civilian.
            if (civilian.IsEnemy)
                total_enemies.Add(civilian);
        }
    }

    public void create_spawners()
    {
        map_spawners = [];
        PrepareSpawners(MLoadMission.EnemySpawnersData, DataUtils.SetEnemySpawnerData);
        PrepareSpawners(MLoadMission.MechSpawnersData, DataUtils.SetMechSpawnerData);
        PrepareSpawners(MLoadMission.DroneSpawnersData, DataUtils.SetDroneSpawnerData);
        PrepareSpawners(MLoadMission.MutantSpawnersData, DataUtils.SetMutantSpawnerData);
        PrepareSpawners(MLoadMission.SpiderSpawnersData, DataUtils.SetSpiderSpawnerData);
        PrepareSpawners(MLoadMission.CivilSpawnersData, DataUtils.SetCivilSpawnerData);
    }

    private EnemyController? CreateSoldier(EnemyData data)
    {
        var (names, moved) = (objetos_emparentados_string, objetos_emparentados_obj);
        // May be null, and the tournament boss is then created with null for both character and
        // weapon.
        var opponent = TournamentMissionTempData.opponentData;
        var soldier =
            Definition.IsMissionTournament && data.isBoss
                ? DataUtils.CreateTournamentBossFromData(
                    data,
                    opponent?.selected_character,
                    opponent?.selected_weapon,
                    jeep_paths,
                    jeeps,
                    names,
                    moved,
                    Cache
                )
                : DataUtils.CreateEnemyFromData(data, jeep_paths, jeeps, names, moved, Cache);
        if (soldier is null)
            return null;

        // A soldier gets one set of changes or the other, and either comes before PreStart.
        if (Definition.IsMissionTournament)
            applyTournamentModifications(soldier, data);
        else
            applyCampaignDifficultyModifications(soldier, difficultyFactor);
        // Runs before the soldier is parked and before this method gives him his two references.
        soldier.PreStart();
        soldier.Object.SetParent(poolEnemies);
        (soldier.myscenecontroller, soldier.myplayercontrol) = (this, myplayercontrol);
        // A soldier who waits for detection still goes into map_enemies, where
        // ReleaseWaitingSoldiers finds him, but not into the totals: of 10 soldiers with 3
        // waiting, 7 are counted.
        if (!soldier.ActivateOnlyOnSceneDetected)
            CountForMission(soldier);
        return soldier;
    }

    /// <summary>
    /// Select is lazy, so each record is created, prepared and counted before the next is created.
    /// Records for which create returns null leave no trace in the list or the totals.
    /// </summary>
    private List<TEnemy> CreateAll<TData, TEnemy>(List<TData> records, Func<TData, TEnemy?> create, Action<TEnemy> prepare)
        where TEnemy : class, Enemy
    {
        List<TEnemy> created = [];
        foreach (var enemy in records.Select(create).OfType<TEnemy>())
        {
            created.Add(enemy);
            prepare(enemy);
            CountForMission(enemy);
        }
        return created;
    }

    private void CountForMission(Enemy enemy)
    {
        // Bosses are included, though EnemiesDiedCounter_enMisionActual leaves them out: with 10
        // counted, 2 of them bosses, the 8 ordinary kills bring CheckIntensidadMusic to a share of
        // 0.8.
        total_enemigos_mision++;
        total_enemies.Add(enemy);
    }

    /// <summary>
    /// Leaves the mech under the parent it was created with, where the other prepare methods move
    /// theirs to poolEnemies.
    /// </summary>
    private void PrepareMech(MechController mech)
    {
        (mech.myscenecontroller, mech.myplayercontroller) = (this, myplayercontrol);
        applyCampaignDifficultyModifications(mech, difficultyFactor);
        total_mechs_mision++;
    }

    private void PrepareDrone(dronController drone)
    {
        drone.Object.SetParent(poolEnemies);
        (drone.myscenecontroller, drone.myplayercontroller) = (this, myplayercontrol);
        applyCampaignDifficultyModifications(drone, difficultyFactor);
        total_drones_mision++;
    }

    private void PrepareSpider(SpiderController spider)
    {
        spider.Object.SetParent(poolEnemies);
        (spider.myscenecontroller, spider.myplayercontroller) = (this, myplayercontrol);
        applyCampaignDifficultyModifications(spider, difficultyFactor);
        total_spider_mission++;
    }

    private void PrepareMutant(MutantController mutant)
    {
        mutant.Object.SetParent(poolEnemies);
        (mutant.myscenecontroller, mutant.myplayercontroller) = (this, myplayercontrol);
        applyCampaignDifficultyModifications(mutant, difficultyFactor);
        total_mutants_mision++;
    }

    private void PrepareCustomEnemy(CustomEnemy enemy)
    {
        enemy.Object.SetParent(poolEnemies);
        applyCampaignDifficultyModifications(enemy, difficultyFactor);
    }

    private void PrepareSpawners<TData>(List<TData> records, Action<Spawner, TData> configure)
        where TData : SpawnerData
    {
        foreach (var data in records)
        {
            // Looks the spawner up by name and creates nothing; a record without a matching
            // object, or whose object has no Spawner, is passed over.
            if (Scene.Find(data.Name)?.Get<Spawner>() is not { } spawner)
                continue;
            // Must precede Initialize, so that the spawner starts with its record already applied.
            configure(spawner, data);
            spawner.Initialize();
            map_spawners.Add(spawner);
        }
    }
}
