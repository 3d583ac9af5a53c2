using System.Xml;
using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Definition;

/// <summary>Reads mission files, and holds the mission that is to be played. A load that fails leaves the previous mission whole.</summary>
public static partial class MLoadMission
{
    /// <summary>The file parsed last, for whatever purpose.</summary>
    public static XDocument? xmlDoc;

    /// <summary>The current mission; none before the first load.</summary>
    public static MissionConfigData missionconfigData = null!;

    /// <summary>Who plays the neighbouring missions and where they start. Valid only while the current mission names them.</summary>
    public static MissionConfigData? Previous_missionconfigData;
    public static MissionConfigData? Next_missionconfigData;

    public static List<EnemyData> enemiesData = [];
    public static List<CivilData> civilesData = [];
    public static List<MechData> MechsData = [];
    public static List<DroneData> DronesData = [];
    public static List<MutantData> mutantsData = [];
    public static List<SpiderData> SpidersData = [];
    public static List<CustomEnemyData> CustomEnemiesData = [];
    public static List<SpawnableData> FakeData = [];
    public static List<EnemySpawnerData> EnemySpawnersData = [];
    public static List<SpiderSpawnerData> SpiderSpawnersData = [];
    public static List<MechSpawnerData> MechSpawnersData = [];
    public static List<DroneSpawnerData> DroneSpawnersData = [];
    public static List<MutantSpawnerData> MutantSpawnersData = [];
    public static List<CivilSpawnerData> CivilSpawnersData = [];

    /// <summary>The character and weapon that go with the mission chosen on the map; none means the squad's own.</summary>
    public static DataCharacter? SelectedCharacter;
    public static DataWeapon? SelectedWeapon;

    /// <summary>The folder of this player's test group, with its closing slash.</summary>
    public static string defaultdirectorymissions =>
        Garrovar.isUserWithABTest_MissionsC ? "missions_C/"
        : Garrovar.isUserWithABTest_BigBalance01 ? "missions_B/"
        : "missions/";

    /// <summary>Loads a campaign mission for play. Both modes use the same file.</summary>
    public static bool carga_mission(string? indicemision, int mode_dificultad)
    {
        var path = defaultdirectorymissions + indicemision;
        if (string.IsNullOrEmpty(indicemision))
            Log.Info("[carga_mission] Failed! indicemision null or empty");
        else if (!AssetStore.Has<TextAsset>(path))
            Log.Info($"[carga_mission] Failed! No text was found at {path}");
        else
            return LoadForPlay(path, indicemision);
        return false;
    }

    public static bool carga_mission(string? missionPath) =>
        !string.IsNullOrEmpty(missionPath) && LoadForPlay(missionPath, IdAt(missionPath));

    /// <summary>Completes a menu summary and makes it the current mission.</summary>
    public static bool carga_mission(MissionConfigData config) =>
        Read(
            config.mission_file_path,
            document =>
            {
                fill_mission_data(document, config);
                missionconfigData = config;
            }
        );

    /// <summary>What a menu shows of a campaign mission; mode 1 reads its hard variant. Without a file the record is empty.</summary>
    public static MissionConfigData carga_mission_formenu(string? indicemision, int mode_dificultad) =>
        string.IsNullOrEmpty(indicemision)
            ? new()
            : Summarise(defaultdirectorymissions + indicemision + (mode_dificultad == 1 ? "_HARD" : ""), indicemision);

    public static MissionConfigData carga_mission_formenu(string? missionPath) =>
        string.IsNullOrEmpty(missionPath) ? new() : Summarise(missionPath, IdAt(missionPath));

    public static string build_alternative_missions_path(string mission, string scene) =>
        build_secondary_missions_path(mission, scene);

    public static string build_secondary_missions_path(string mission, string scene) =>
        Garrovar.SCENES.IndexOf(scene) is >= 0 and var index ? $"missions/Secondaries/Chapter{index + 1}/{mission}" : mission;

    public static string scenename_from_mission(string missionPath) => SectionOf(missionPath, "Player").Text("scene") ?? "main";

    /// <summary>Reads all but the basic player settings. The lists of entities are replaced only once the whole file has been read.</summary>
    public static void fill_mission_data(XDocument document, MissionConfigData config)
    {
        var mission = MissionIn(document);
        ReadPlayerSettings(mission?.Element("Player"), config);
        ReadRewards(mission?.Element("Recompensa"), config);
        ReadObjectives(mission, config);
        config.enemiesDiedToNextTurno_enOleadaActual = ReadTurnTargets(
            mission ?? throw new XmlException("The root is not <mission>.")
        );
        if (mission.Element("ftuedata") is { } funnel)
            config.IsFTUEMission = fill_ftue_data(funnel, config);

        var previous = config.Previous_mission == "" ? Previous_missionconfigData : ReadNeighbour(config.Previous_mission);
        var next = config.next_mission is "" or "menu" or "events" ? Next_missionconfigData : ReadNeighbour(config.next_mission);
        var entities = (
            LoadMechs(mission.All("Mechs", "Mech")),
            LoadDrones(mission.All("Drones", "Drone")),
            LoadSpiders(mission.All("spiders", "spider")),
            LoadEnemies(mission.All("Enemigos", "Enemigo")),
            LoadMutants(mission.All("Mutants", "Mutant")),
            LoadCivils(mission.All("Civiles", "Civil")),
            LoadCustomEnemies(mission.All("custom_enemies", "custom_enemy"))
        );
        var spawners = (
            LoadSpiderSpawners(mission.All("spiderspawners", "spawn")),
            LoadEnemySpawners(mission.All("enemyspawners", "spawn")),
            LoadMechSpawners(mission.All("mechspawners", "spawn")),
            LoadDroneSpawners(mission.All("dronespawners", "spawn")),
            LoadMutantSpawners(mission.All("mechspawners", "spawn")),
            LoadCivilSpawners(mission.All("civilspawners", "spawn"))
        );

        (Previous_missionconfigData, Next_missionconfigData) = (previous, next);
        (MechsData, DronesData, SpidersData, enemiesData, mutantsData, civilesData, CustomEnemiesData) = entities;
        (SpiderSpawnersData, EnemySpawnersData, MechSpawnersData, DroneSpawnersData, MutantSpawnersData, CivilSpawnersData) =
            spawners;
        FakeData = LoadSpawnableData(mission.All("spawnables", "spawnable"));
    }

    private static bool LoadForPlay(string path, string id)
    {
        var config = new MissionConfigData { mission_file_path = path, missionstring = id };
        return Read(path, document => fill_mission_basic_data(document, config)) && carga_mission(config);
    }

    private static MissionConfigData Summarise(string path, string id)
    {
        var summary = new MissionConfigData { mission_file_path = path, missionstring = id };
        return Read(path, document => fill_menu_data(document, summary)) ? summary : new();
    }

    /// <summary>Parses a file and hands it on. False when it is missing, or malformed, which is logged.</summary>
    private static bool Read(string path, Action<XDocument> use)
    {
        if (AssetStore.Find<TextAsset>(path) is not { } file)
            return false;
        try
        {
            use(xmlDoc = XDocument.Parse(file.Text, LoadOptions.SetLineInfo));
            return true;
        }
        catch (XmlException fault)
        {
            Log.Error($"The mission file '{path}' is malformed. {fault.Message}");
            return false;
        }
    }

    private static XElement? SectionOf(string path, string name)
    {
        XElement? section = null;
        Read(path, document => section = MissionIn(document)?.Element(name) ?? new(name));
        return section;
    }

    private static XElement? MissionIn(XDocument? document) => document?.Element("mission");

    private static string IdAt(string path) => Path.GetFileNameWithoutExtension(path);

    private static Dictionary<int, List<int>> ReadTurnTargets(XElement mission) =>
        mission
            .Child("ConfigEnemigos")
            .All("saltoTurnos")
            .GroupBy(target => target.AttributeValue<int>("wave", missing: 0), target => target.As<int>())
            .ToDictionary(wave => wave.Key, wave => wave.ToList());
}
