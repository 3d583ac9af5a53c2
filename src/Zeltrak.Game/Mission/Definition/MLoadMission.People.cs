/*
 * Reads soldiers and civilians from the mission XML. ReadSoldier creates the object from the
 * identity fields and then hands it, with the same element, to five readers for movement, senses,
 * shooting, kind and vehicle. ReadKindOfSoldier goes further for some soldiers, adding tours for a
 * boss, shield parameters and zombie settings. Civilians are read in a single step. No static
 * state is used, so the results depend on the elements alone, and a required value that is missing
 * ends the whole load.
 */
using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Definition;

public static partial class MLoadMission
{
    public static List<EnemyData> LoadEnemies(IEnumerable<XElement> elements) => [.. elements.Select(ReadSoldier)];

    public static List<CivilData> LoadCivils(IEnumerable<XElement> elements) => [.. elements.Select(ReadCivilian)];

    /// <summary>
    /// Pieces are shields themselves, read by this same method, so they can nest to any depth; the
    /// recursion ends at a shield that has no pieces. Numbers left out become 0 and flags become
    /// false.
    /// </summary>
    public static ShieldParams parseShield(XElement shield) =>
        new()
        {
            Damage = shield.Strict("damage", 0f),
            Thickness = shield.Strict("thickness", 0f),
            RestoreTime = shield.Strict("restore_time", 0f),
            CanBeDestroyed = shield.Strict("can_be_destroyed", false),
            AbsorbExplosionDamage = shield.Strict("absorb_explosion", false),
            DestroyChildren = shield.Strict("destroy_children", false),
            Children = [.. shield.Element("pieces").All("piece").Select(parseShield)],
        };

    /// <summary>Each child, or the element's own text, is the number of a layer that the soldier cannot walk through.</summary>
    public static void unwalkable_layers(XElement layers, EnemyData soldier)
    {
        // Cleared first, so that the mask holds just the layers listed in this element and nothing
        // from an earlier value.
        soldier.unwalkable_layer_mask = 0;
        // An XML comment has no layer number and would end in the fault below, so it is skipped.
        foreach (var node in layers.Nodes().Where(node => node is not XComment))
        {
            var text = (node as XElement)?.Value ?? (node as XText)?.Value;
            // Layer numbers are bit positions, 0 to 31. Layers 8 and 10 give 256 | 1024 = 1280,
            // and naming a layer twice changes nothing.
            soldier.unwalkable_layer_mask |=
                1 << (MissionXml.Parse<int>(text) ?? throw MissionXml.Fault(layers, $"'{text}' is not a layer"));
        }
    }

    private static EnemyData ReadSoldier(XElement element)
    {
        var soldier = new EnemyData
        {
            Id = element.AttributeValue<int>("id"),
            prefab_name = element.RequiredText("prefab"),
            prefab_weapon = element.Text("prefab_weapon") ?? "AK47_game",
            oleada_asignada = element.Required<int>("oleada"),
            turno_en_oleada = element.Required<int>("turno"),
            grupoCobertura = element.Required<int>("grupoCobertura"),
            ActivateOnlyOnSceneDetected = element.Or("ActivateOnlyOnSceneDetected", false),
            showOnStart = element.Or("showOnStart", false),
            retardoStart = element.Or("retardo", 0f),
            ForceHideOnTime = element.Or("ForceHideOnTime", 0f),
            Damage_Objetive = element.Or("Damage_Objetive", 40f),
            parentnullondie = element.Or("parentnullondie", false),
            hasTargetMark = element.Or("hasTargetMark", false),
            AllowTargetMark = element.Strict("allow_target_mark", true),
            ShowContourHint = element.Strict("contour_hint", false),
        };
        // The fallback is the soldier's own oleada_asignada, which is why this stands after the
        // initializer: with oleada 3 and no oleada_nacimiento, both are 3.
        soldier.oleada_nacimiento = element.Or("oleada_nacimiento", soldier.oleada_asignada);
        // The five readers below depend on the element and on fields they set themselves, not on
        // one another, so their order is free.
        ReadMovement(element, soldier);
        ReadSenses(element, soldier);
        ReadShooting(element, soldier);
        ReadKindOfSoldier(element, soldier);
        ReadVehicle(element, soldier);
        return soldier;
    }

    private static void ReadMovement(XElement element, EnemyData soldier)
    {
        // These flags and speed_interpoints have no fallback, so each soldier in a file must state
        // them, even when false.
        soldier.isinitialclimbing = element.Required<bool>("isinitialclimbing");
        soldier.IsInitialWalking = element.Required<bool>("IsInitialWalking");
        soldier.IsLoopingWay = element.Required<bool>("IsLoopingWay");
        soldier.IsMovingToCoverOnShoot = element.Required<bool>("IsMovingToCoverOnShoot");
        soldier.IsChangeCoverOnDestroy = element.Required<bool>("IsChangeCoverOnDestroy");
        soldier.inital_Path = element.PointNames("inital_Path");
        soldier.Covers_Preferentes = element.Texts("Covers_Preferentes");
        soldier.speed_interpoints = element.Required<float>("speed_interpoints");
        // Must follow the line above, as the alarm speed falls back to the walking speed: with
        // speed_interpoints 1.5 and no speed_onalarm, both are 1.5. The speed between covers does
        // not follow it and falls back to 2.2.
        soldier.SpeedOnAlarm = element.Strict("speed_onalarm", soldier.speed_interpoints);
        soldier.SpeedBetweenCovers = element.Or("Speed_Between_Covers", 2.2f);
        soldier.CalculateZPath = element.Or("CalculateZPath", true);
        soldier.IsLoopingWayFirstPath = element.Or("IsLoopingWayFirstPath", 0);
        soldier.nodeRadius = element.Or("node_radius", 0.5f);
        soldier.z_offset_path_x = element.Or("z_offset_path_x", 0f);
        soldier.z_offset_path_y = element.Or("z_offset_path_y", 0f);
        soldier.z_offset_path_z = element.Or("z_offset_path_z", 0f);
        // Without the element the mask is not set to 0 but keeps the value that EnemyData starts
        // with.
        if (element.Element("unwalkable_layers") is { } layers)
            unwalkable_layers(layers, soldier);
    }

    private static void ReadSenses(XElement element, EnemyData soldier)
    {
        (soldier.Radio_Alerta_Front, soldier.Radio_Alerta_Back, soldier.Radio_Alerta_otherEnemies) = ReadAlertRadii(element);
        soldier.Radio_Peligro = element.Or("Radio_Peligro", 0f);
        soldier.tiempoToAlarm = element.Or("tiempoToAlarm", 0f);
    }

    /// <summary>
    /// Soldiers, spiders and the other machines share these fallbacks, so a change here reaches
    /// them all. The callers deconstruct by position, and three floats in the wrong order would
    /// still compile.
    /// </summary>
    private static (float Front, float Back, float Others) ReadAlertRadii(XElement element) =>
        (
            element.Or("Radio_Alerta_Front", 10f),
            element.Or("Radio_Alerta_Back", 3f),
            element.Or("Radio_Alerta_otherEnemies", 20f)
        );

    /// <summary>
    /// The sniper values are read for all soldiers, since IsSniper is set later, in
    /// ReadKindOfSoldier, and is not consulted here.
    /// </summary>
    private static void ReadShooting(XElement element, EnemyData soldier)
    {
        soldier.canShootOnWalking = element.Or("canShootOnWalking", false);
        soldier.frecuencyShootMin = element.Or("frecuencyShootMin", 0.75f);
        soldier.frecuencyShootMax = element.Or("frecuencyShootMax", 3f);
        soldier.frecuencyShootDurationMin = element.Or("frecuencyShootDurationMin", 1f);
        soldier.frecuencyShootDurationMax = element.Or("frecuencyShootDurationMax", 3f);
        soldier.shooting_delay = element.Or("shooting_delay", 4f);
        soldier.sniper_shoot_frequency = element.Or("sniper_shoot_frequency", 2f);
        soldier.sniper_precission_error = element.Or("sniper_precission_error", 2f);
        soldier.distance_threshold = element.Or("distance_threshold", 10f);
        soldier.DistanceMaxRaycastShoot = element.Or("distance_max_raycast_shoot", 200f);
        soldier.Potencia_damageToPlayer = element.Or("Potencia_damageToPlayer", 20f);
        soldier.Probabilidad_damageToPlayer = element.Or("Probabilidad_damageToPlayer", 0.4f);
    }

    /// <summary>
    /// The flags come first because the blocks below test them. The kinds do not exclude each
    /// other: a zombie boss with a shield passes through all three blocks.
    /// </summary>
    private static void ReadKindOfSoldier(XElement element, EnemyData soldier)
    {
        soldier.isBoss = element.Or("isBoss", false);
        soldier.IsSniper = element.Or("IsSniper", false);
        soldier.IsBazooka = element.Or("IsBazooka", false);
        soldier.isSlowMissil = element.Or("IsSlowMissil", false);
        soldier.HasShield = element.Or("has_shield", false);
        soldier.IsShotgun = element.Or("is_shotgun", false);
        soldier.isZombie = element.Or("iszombie", false);
        // Tours without points are dropped, so each tour in the list has at least one: of three
        // tours with one empty, two remain. For soldiers who are not bosses, tourpath elements are
        // ignored and the list keeps its initial value.
        if (soldier.isBoss)
            soldier.tourpath_list = [.. element.All("tourpath").Select(ReadTourPath).Where(tour => tour.path.Count > 0)];
        // Both the flag and the element are needed. A <shield> without has_shield is ignored, and
        // has_shield without a <shield> leaves ShieldParameters at its initial value.
        if (soldier.HasShield && element.Element("shield") is { } shield)
            soldier.ShieldParameters = parseShield(shield);
        if (soldier.isZombie)
            ReadZombie(element, soldier);
    }

    /// <summary>
    /// ForceCover falls back to true, so a tour must switch it off explicitly; teleporting falls
    /// back to false.
    /// </summary>
    private static EnemyData.tourpath ReadTourPath(XElement element) =>
        new()
        {
            Damage = element.Strict("damage", 0f),
            TeleportToFirstPoint = element.Strict("teleport_first", false),
            ForceCover = element.Strict("force_cover", true),
            path = element.PointNames("path"),
        };

    /// <summary>
    /// Runs for zombies alone, so other soldiers keep the values that EnemyData gives these fields.
    /// The idle id is an int while the locomotion and attack ids are floats, and the type argument
    /// must match the field.
    /// </summary>
    private static void ReadZombie(XElement element, EnemyData zombie)
    {
        zombie.z_id_idle = element.Or("z_id_idle", 0);
        zombie.z_id_idle_time = element.Or("z_id_idle_time", 0f);
        zombie.z_id_locomotion = element.Or("z_id_locomotion", 0f);
        zombie.z_id_attack = element.Or("z_id_attack", 0f);
        // The tag is named differently from the field; mission files say
        // isZombieActionDecisionFloat.
        zombie.z_Actiondecisionpoint = element.Or("isZombieActionDecisionFloat", 0.5f);
        zombie.z_hasweapon = element.Or("z_hasweapon", true);
    }

    /// <summary>
    /// Runs for each soldier, with or without a jeep. A soldier with no jeep tags still gets the
    /// prefab name "JeepPrefab", so an empty JeepPath, not the prefab, shows that the file gave no
    /// path.
    /// </summary>
    private static void ReadVehicle(XElement element, EnemyData rider)
    {
        rider.JeepPath = element.Text("JeepPath") ?? "";
        rider.JeepPrefab = element.Text("JeepPrefab") ?? "JeepPrefab";
        rider.JeepActor = element.Text("JeepActor") ?? "";
        rider.JeepTime = element.Or("JeepTime", 0f);
        rider.JeepTimeLag = element.Or("JeepTimeLag", 0f);
        rider.JeepTimeOffsetStart = element.Or("JeepTimeOffsetStart", 0f);
        rider.JeepissincronizedToPlayerPath = element.Or("JeepissincronizedToPlayerPath", false);
        // The one flag here that falls back to true; a file must say false to turn it off.
        rider.JeepExplodeOnDieEnemies = element.Or("JeepExplodeOnDieEnemies", true);
        rider.JeepStopOnDieDriver = element.Or("JeepStopOnDieDriver", false);
        rider.JeepDestroyOnDieOnlyPassengers = element.Or("JeepDestroyOnDieOnlyPassengers", false);
        rider.JeepPrevioConvoy = element.Text("JeepPrevioConvoy") ?? "";
        rider.JeepissincronizedToPlayerPos = element.Or("JeepissincronizedToPlayerPos", false);
        // Tag and field differ here and in the next two settings: the offset's tag lacks the "is",
        // and the one after it has no "Jeep" prefix.
        rider.JeepissincronizedToPlayerPos_offset = element.Or("JeepSincronizedToPlayerPosOffset", 0f);
        rider.JeepisSincronizedToPlayerPos_instanciadesdeatras = element.Or(
            "isSincronizedToPlayerPos_instanciadesdeatras",
            false
        );
        rider.JeepSincronizedToPlayerPosBoosterTime = element.Or("JeepSincronizedToPlayerPosBoosterTime", 4.5f);
        rider.JeepisWayLoop = element.Or("JeepisWayLoop", false);
        rider.JeephasTargetMark = element.Or("JeephasTargetMark", false);
    }

    /// <summary>
    /// The rules differ from those for soldiers: DelayStart is required here, while a soldier's
    /// retardo may be left out, and IsLoopingWay is optional with fallback true, while soldiers
    /// must state it. puedeHuir also falls back to true, whether or not CaminoFuga names any
    /// points.
    /// </summary>
    private static CivilData ReadCivilian(XElement element) =>
        new()
        {
            Id = element.AttributeValue<int>("id"),
            prefab_name = element.RequiredText("prefab"),
            oleada_asignada = element.Required<int>("oleada"),
            turno_en_oleada = element.Required<int>("turno"),
            inital_Path = element.PointNames("inital_Path"),
            speed_interpoints = element.Required<float>("speed_interpoints"),
            CaminoFuga = element.PointNames("CaminoFuga"),
            isInitialRun = element.Required<bool>("isInitialRun"),
            DelayStart = element.Required<float>("DelayStart"),
            StartOnIntro = element.Or("StartOnIntro", false),
            puedeHuir = element.Or("puedeHuir", true),
            isalertZombie = element.Or("isalertZombie", false),
            IsLoopingWay = element.Or("IsLoopingWay", true),
            isCanvasVisible = element.Or("isCanvasVisible", false),
            PlayerNoDamage = element.Or("PlayerNoDamage", false),
            damageobjetive = element.Or("damageObjetive", 10),
            IsEnemy = element.Or("is_enemy", false),
        };
}
