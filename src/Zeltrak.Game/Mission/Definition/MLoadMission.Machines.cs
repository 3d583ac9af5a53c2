/*
 * Turns the mission XML of mechs, drones, mutants, spiders and custom enemies into lists of data
 * objects, one per element and in the same order. ReadMachine fills the fields that mechs, mutants
 * and drones share; ReadMech extends it directly, while ReadRoamer adds the detection paths and
 * serves mutants as well as ReadDrone. Spiders and custom enemies are built separately because
 * their elements use other names. The alert radii come from ReadAlertRadii, which soldiers use
 * too. The loaders work on the elements they are given, except loadMutants, which needs a parsed
 * document in xmlDoc and replaces the shared mutantsData.
 */
using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Definition;

public static partial class MLoadMission
{
    /// <summary>
    /// The spread runs the query before returning, so an element that cannot be read throws here
    /// and the caller gets no partial list.
    /// </summary>
    public static List<MechData> LoadMechs(IEnumerable<XElement> elements) => [.. elements.Select(ReadMech)];

    public static List<DroneData> LoadDrones(IEnumerable<XElement> elements) => [.. elements.Select(ReadDrone)];

    public static List<MutantData> LoadMutants(IEnumerable<XElement> elements) => [.. elements.Select(ReadRoamer<MutantData>)];

    public static List<SpiderData> LoadSpiders(IEnumerable<XElement> elements) => [.. elements.Select(ReadSpider)];

    public static List<CustomEnemyData> LoadCustomEnemies(IEnumerable<XElement> elements) =>
        [.. elements.Select(ReadCustomEnemy)];

    /// <summary>Reads the mutants of the file parsed last into <see cref="mutantsData"/>.</summary>
    public static void loadMutants()
    {
        // A new list replaces the old one, so whoever still holds the earlier list keeps its
        // contents.
        mutantsData = [];
        // The check tells "nothing parsed yet", which throws, from a parsed mission.
        var mission = MissionIn(xmlDoc ?? throw new InvalidOperationException("No mission file has been parsed."));
        mutantsData.AddRange(mission.All("Mutants", "Mutant").Select(ReadRoamer<MutantData>));
    }

    /// <summary>
    /// The new() constraint lets one reader create the caller's own type, so ReadMech and
    /// ReadRoamer can go on filling the same object instead of copying it.
    /// </summary>
    private static T ReadMachine<T>(XElement element)
        where T : MachineData, new()
    {
        var machine = new T
        {
            Id = element.AttributeValue<int>("id"),
            prefab_name = element.RequiredText("prefab"),
            oleada_asignada = element.Required<int>("oleada"),
            turno_en_oleada = element.Required<int>("turno"),
            grupoCobertura = element.Required<int>("grupoCobertura"),
            IsInitialActivo = element.Required<bool>("IsInitialActivo"),
            IsLoopingWay = element.Required<bool>("IsLoopingWay"),
            inital_Path = element.PointNames("inital_Path"),
            retardoStart = element.Or("retardo", 0f),
            isBoss = element.Or("isBoss", false),
        };
        (machine.Radio_Alerta_Front, machine.Radio_Alerta_Back, machine.Radio_Alerta_otherEnemies) = ReadAlertRadii(element);
        (machine.Potencia_damageToPlayer, machine.Probabilidad_damageToPlayer, machine.Damage_Objetive) = ReadStrength(element);
        return machine;
    }

    /// <summary>
    /// Three floats in a fixed order: ReadMachine and ReadSpider deconstruct them by position, so a
    /// swap would still compile. The element Damage_Objetive leaves here under the name Health.
    /// Soldiers do not come through here and have their own fallbacks, 0.4 instead of 0.5 for the
    /// hit chance and 40 instead of 300 for Damage_Objetive.
    /// </summary>
    private static (float Damage, float HitChance, float Health) ReadStrength(XElement element) =>
        (
            element.Or("Potencia_damageToPlayer", 20f),
            element.Or("Probabilidad_damageToPlayer", 0.5f),
            element.Or("Damage_Objetive", 300f)
        );

    private static MechData ReadMech(XElement element)
    {
        var mech = ReadMachine<MechData>(element);
        mech.second_Path = element.PointNames("second_Path");
        mech.third_Path = element.PointNames("third_Path");
        mech.multiplier_Shake = element.Or("multiplier_Shake", 1f);
        // Each of the five parts has its own number, 100 when left out, separate from the single
        // Damage_Objetive that ReadStrength has already set.
        mech.damage_canonLeft = element.Or("damage_canonLeft", 100f);
        mech.damage_canonRight = element.Or("damage_canonRight", 100f);
        mech.damage_canonCentral = element.Or("damage_canonCentral", 100f);
        mech.damage_sensor = element.Or("damage_sensor", 100f);
        mech.damage_cabina = element.Or("damage_cabina", 100f);
        // These flags do not touch the numbers above: a part flagged as damaged still carries its
        // full damage value.
        mech.isInitialLeftDamaged = element.Or("isInitialLeftDamaged", false);
        mech.isInitialRightDamaged = element.Or("isInitialRightDamaged", false);
        mech.isInitialCentralDamaged = element.Or("isInitialCentralDamaged", false);
        mech.isInitialCabinaDamaged = element.Or("isInitialCabinaDamaged", false);
        mech.isInitialSensorDamaged = element.Or("isInitialSensorDamaged", false);
        // Mechs fall back to true, while drones and spiders fall back to false, so a mech without
        // a mark must say so in the file.
        mech.hasTargetMark = element.Or("hasTargetMark", true);
        return mech;
    }

    private static T ReadRoamer<T>(XElement element)
        where T : RoamerData, new()
    {
        var roamer = ReadMachine<T>(element);
        roamer.RandomDetectedPaths = element.PointNames("Detected_Path");
        // This is a number with fallback 0, not a bool like the required IsLoopingWay that
        // ReadMachine reads.
        roamer.isloopingwayfirstPath = element.Or("IsLoopingWayFirstPath", 0);
        return roamer;
    }

    private static DroneData ReadDrone(XElement element)
    {
        var drone = ReadRoamer<DroneData>(element);
        // Each axis falls back to 0 by itself: a file with just OffsetPosY 2 gives (0, 2, 0).
        drone.offsetpos = new(element.Or("OffsetPosX", 0f), element.Or("OffsetPosY", 0f), element.Or("OffsetPosZ", 0f));
        drone.Speed = element.Or("Speed", 4f);
        drone.hasTargetMark = element.Or("hasTargetMark", false);
        return drone;
    }

    /// <summary>
    /// ReadMachine does not fit here: the element says "isactivo" and "spawn" where machines say
    /// "IsInitialActivo" and "inital_Path". The spawn must be present, but both paths may be
    /// missing and are then empty strings, not null.
    /// </summary>
    private static SpiderData ReadSpider(XElement element)
    {
        var spider = new SpiderData
        {
            Id = element.AttributeValue<int>("id"),
            prefab_name = element.RequiredText("prefab"),
            oleada_asignada = element.Required<int>("oleada"),
            turno_en_oleada = element.Required<int>("turno"),
            IsInitialActivo = element.Required<bool>("isactivo"),
            Spawn = element.RequiredText("spawn"),
            InitalPath = element.Text("initialpath") ?? "",
            PatrolPath = element.Text("patrolpath") ?? "",
            IsBoss = element.Or("isBoss", false),
            AttachGround = element.Or("attachground", false),
            InitialState = element.Or("initialstate", 0),
            PausedOnIntro = element.Or("pausedOnIntro", true),
            Speed = element.Or("speed", 3f),
            IdleTime = element.Or("idletime", 0f),
            HasTargetMark = element.Or("hasTargetMark", false),
            Parts = [.. element.All("parts", "part").Select(ReadSpiderPart)],
        };
        (spider.Radio_Alerta_Front, spider.Radio_Alerta_Back, spider.Radio_Alerta_otherEnemies) = ReadAlertRadii(element);
        (spider.Potencia_damageToPlayer, spider.Probabilidad_damageToPlayer, spider.Damage_Objetive) = ReadStrength(element);
        // The fallback is the value the new SpiderData already holds, so these two lines need the
        // finished object and cannot move into the initializer.
        spider.RailgunDamage = element.Keep("railgundamage", spider.RailgunDamage);
        spider.RailgunTime = element.Keep("railguntime", spider.RailgunTime);
        return spider;
    }

    /// <summary>
    /// The health element must be there, but text that Parse turns into null counts as 0 instead of
    /// stopping the load.
    /// </summary>
    private static SpiderPartData ReadSpiderPart(XElement part) =>
        new() { Name = part.RequiredText("name"), Health = MissionXml.Parse<float>(part.RequiredText("health")) ?? 0f };

    private static CustomEnemyData ReadCustomEnemy(XElement element)
    {
        // An id that is missing or gives no number becomes 0, so ids need not be unique among
        // custom enemies.
        var enemy = new CustomEnemyData
        {
            Id = MissionXml.Parse<int>(element.Attribute("id")?.Value) ?? 0,
            Prefab = element.RequiredText("prefab"),
            InitialPath = element.Texts("path"),
        };
        // From here on each setting passes its current value as the fallback, so the defaults live
        // in CustomEnemyData and are changed there. The tags are spelled "frecuency" although the
        // properties say "frequency"; the tags must match the mission files.
        enemy.Delay = element.Keep("delay", enemy.Delay);
        enemy.InitialHealth = element.Keep("health", enemy.InitialHealth);
        enemy.Damage = element.Keep("damage", enemy.Damage);
        enemy.DamageProbability = element.Keep("damage_probability", enemy.DamageProbability);
        enemy.frequencyShootMin = element.Keep("frecuency_shoot_min", enemy.frequencyShootMin);
        enemy.frequencyShootMax = element.Keep("frecuency_shoot_max", enemy.frequencyShootMax);
        enemy.ShootingDurationMin = element.Keep("frecuency_shoot_duration_min", enemy.ShootingDurationMin);
        enemy.ShootingDurationMax = element.Keep("frecuency_shoot_duration_max", enemy.ShootingDurationMax);
        enemy.Turn = element.Keep("turn", enemy.Turn);
        enemy.Wave = element.Keep("wave", enemy.Wave);
        enemy.isBoss = element.Keep("is_boss", enemy.isBoss);
        enemy.hasTargetMark = element.Keep("has_target_mark", enemy.hasTargetMark);
        enemy.speed_interpoints = element.Keep("speed_interpoints", enemy.speed_interpoints);
        enemy.speed_onalarm = element.Keep("speed_onalarm", enemy.speed_onalarm);
        return enemy;
    }
}
