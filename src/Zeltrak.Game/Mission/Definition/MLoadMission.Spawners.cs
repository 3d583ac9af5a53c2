/*
 * Turns the spawner elements of a mission file into typed lists, which fill_mission_data gathers
 * before it replaces any static entity list. Each typed loader passes ReadSpawners a slot element
 * name and the reader for those slots. ReadSpawners makes one spawner per element, has LoadSpawner
 * fill the common settings, then attaches the slots.
 */
using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Definition;

public static partial class MLoadMission
{
    public static List<EnemySpawnerData> LoadEnemySpawners(IEnumerable<XElement> elements) =>
        ReadSpawners<EnemySpawnerData, EnemyData>(elements, "Enemigo", LoadEnemies);

    public static List<CivilSpawnerData> LoadCivilSpawners(IEnumerable<XElement> elements) =>
        ReadSpawners<CivilSpawnerData, CivilData>(elements, "Civil", LoadCivils);

    public static List<MechSpawnerData> LoadMechSpawners(IEnumerable<XElement> elements) =>
        ReadSpawners<MechSpawnerData, MechData>(elements, "Mech", LoadMechs);

    public static List<MutantSpawnerData> LoadMutantSpawners(IEnumerable<XElement> elements) =>
        ReadSpawners<MutantSpawnerData, MutantData>(elements, "Mutant", LoadMutants);

    /// <summary>
    /// The slots here are named "Dron", though the mission's own drones are "Drone" elements; XML
    /// names must match exactly.
    /// </summary>
    public static List<DroneSpawnerData> LoadDroneSpawners(IEnumerable<XElement> elements) =>
        ReadSpawners<DroneSpawnerData, DroneData>(elements, "Dron", LoadDrones);

    public static List<SpiderSpawnerData> LoadSpiderSpawners(IEnumerable<XElement> elements) =>
        ReadSpawners<SpiderSpawnerData, SpiderData>(elements, "spider", LoadSpiders);

    public static List<SpawnableData> LoadSpawnableData(IEnumerable<XElement> elements) =>
        [
            .. elements.Select(element => new SpawnableData
            {
                OleadaAsignada = element.Or("oleada", 0),
                TurnoEnOleada = element.Or("turno", 0),
            }),
        ];

    /// <summary>Reads the settings that every kind of spawner has.</summary>
    public static void LoadSpawner(XElement element, SpawnerData spawner)
    {
        spawner.Name = element.RequiredText("name");
        var templates = element.Child("prefabs");
        // Text directly inside the element, or even an XML comment, counts as a node and is
        // refused. Indentation passes, because XDocument.Parse drops insignificant white space by
        // default.
        if (templates.Nodes().Any(node => node is not XElement))
            throw MissionXml.Fault(templates, "each template's name needs an element of its own");
        spawner.Prefabs.AddRange(templates.Elements().Select(template => template.Value));
        // From here on, each setting hands Keep the value the spawner already holds, so the
        // defaults of SpawnerData matter.
        spawner.Pooled = element.Keep("pooled", spawner.Pooled);
        spawner.DisableAfterHorde = element.Keep("desactivarconoleada", spawner.DisableAfterHorde);
        spawner.Clean = element.Keep("clean", spawner.Clean);
        spawner.SpawnsAtTime = element.Keep("spawns_at_time", spawner.SpawnsAtTime);
        spawner.Frequency = element.Keep("frequency", spawner.Frequency);
        spawner.MaxSpawns = element.Keep("maxspawns", spawner.MaxSpawns);
        spawner.Horde = element.Keep("oleada", spawner.Horde);
    }

    /// <summary>
    /// Slots come out in the type that T's base declares, so T and readSlots must agree on TSlot.
    /// No elements give an empty list, and an exception discards the whole list.
    /// </summary>
    private static List<T> ReadSpawners<T, TSlot>(
        IEnumerable<XElement> elements,
        string slotName,
        Func<IEnumerable<XElement>, List<TSlot>> readSlots
    )
        where T : SpawnerData<TSlot>, new()
    {
        List<T> spawners = [];
        foreach (var element in elements)
        {
            spawners.Add(new());
            LoadSpawner(element, spawners[^1]);
            spawners[^1].Slots = readSlots(element.All("slots", slotName));
        }
        return spawners;
    }
}
