/*
 * Builds the XML tree of one mission from its settings and its soldier and civilian records. Write
 * opens the sections in a fixed order and hands each list to WriteAll, which calls one writer per
 * record. Plain settings are put out unconditionally, while optional ones are left out at their
 * default or when the feature they belong to is not set. The points that soldiers use and the
 * player's chain of spawns come last, through PointExport. The tree is returned to the caller and
 * not saved here.
 */
using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Authoring;

/// <summary>Writes a mission's player settings, objectives, soldiers and civilians, and the points that they use.</summary>
public static class MissionExport
{
    /// <summary>
    /// The soldiers are passed through twice, first for their own records and later for the points
    /// they refer to. Only the civilians' section is dropped when its list is empty; the others are
    /// opened even with nothing in them.
    /// </summary>
    public static XElement Write(string id, MissionConfigData config, List<EnemyData> soldiers, List<CivilData> civilians)
    {
        var mission = new XElement("mission");
        WritePlayer(mission.Open("Player").Put("originalfilename", id), config);
        WriteAll(mission.Open("Objetivos"), config.objetives, WriteObjective);
        WriteAll(mission.Open("Enemigos"), soldiers, WriteSoldier);
        if (civilians.Count > 0)
            WriteAll(mission.Open("Civiles"), civilians, WriteCivilian);
        WriteAll(mission.Open("CoberturasEnemies"), soldiers, PointExport.WritePointsOf);
        // Starts from the mission's first player spawn, the same value that WritePlayer puts in
        // the SpawnPlayer element.
        PointExport.WriteFrontChain(mission.Open("SpawnsPlayers"), config.SpawnPlayer);
        return mission;
    }

    /// <summary>
    /// Keeps the order of the list. The callback gets the section itself and adds its own element
    /// to it.
    /// </summary>
    private static void WriteAll<T>(XElement section, List<T> records, Action<XElement, T> write) =>
        records.ForEach(record => write(section, record));

    /// <summary>
    /// The last argument of PutUnless is the value at which the element is left out: a FoV of 18
    /// writes nothing, a FoV of 20 is written. Whoever reads the file must assume the same value
    /// for a missing element, so a default changed here has to change there too.
    /// </summary>
    private static void WritePlayer(XElement player, MissionConfigData config)
    {
        player
            .Put("capitulo", config.capitulo_id)
            .Put("mision", config.mission_id)
            .Put("scene", config.scene)
            .Put("title", config.mission_title)
            .Put("description", config.mission_description)
            .Put("prefab_player", config.prefab_player_name)
            .Put("mode_player", config.mode_player)
            .Put("inicio_en_alerta", config.isInitialDetectado)
            .Put("CombatLevel", config.CombatLevel)
            .Put("energyNeeded", config.energyneeded)
            .Put("isReplaying", config.isReplaying)
            .Put("isFinalBossMission", config.isFinalBossMission)
            .PutUnless("Zbuffer3person", config.Zbuffer3person, true)
            .PutUnless("Zbuffer1person", config.Zbuffer1person, true)
            .Put("SpawnPlayer", config.SpawnPlayer);
        // Called in the middle of the chain, so the flight elements stand between SpawnPlayer and
        // the mission flags.
        WriteFlights(player, config);
        player
            .PutUnless("IsMissionApoyo", config.IsMissionApoyo, false)
            .PutUnless("IsMissionTournament", config.IsMissionTournament, false)
            .PutUnless("Previous_mission", config.Previous_mission, "")
            .Put("next_mission", config.next_mission)
            .PutUnless("FoV", config.FoV, 18f)
            .PutUnless("defaultOffsetPlayerZ", config.defaultOffsetPlayerZ, -10f)
            .PutUnless("defaultOffsetPlayerY", config.defaultOffsetPlayerY, 2f)
            .PutUnless("defaultOffsetPlayerX", config.defaultOffsetPlayerX, 1f)
            .PutUnless("FollowCamMultiplier", config.FollowCamMultiplier, 0f)
            .Put("DepthProfundidad", config.DepthProfundidad);
        // Path 0 stands for no jeep, and then its time and loop setting are left out as well.
        if (config.JeepPlayerPath != 0)
            player
                .Put("JeepPlayerPath", config.JeepPlayerPath)
                .Put("JeepPlayerTime", config.JeepPlayerTime)
                .Put("JeepPlayerLoop", config.JeepPlayerLoop);
        player
            .Put("OffsetPathInitial", config.OffsetPathInitial)
            .Put("RailOffsetPathInitial", config.RailOffsetPathInitial)
            .Put("RailPathTime", config.RailPathTime)
            .PutUnless("initialAudio", config.initialAudio, "")
            .PutUnless("movie", config.movie, "")
            .PutUnless("movie_finish", config.movie_finish, "");
    }

    /// <summary>
    /// Each flight is written as a whole or not at all, decided by its path being null. A path
    /// without a spawn cannot be expressed, so it throws and ends the export with no tree returned.
    /// </summary>
    private static void WriteFlights(XElement player, MissionConfigData config)
    {
        if (config.HelicopterPath is not null)
            player
                .Put("HelicopterPath", config.HelicopterPath)
                .Put("HelicopterSpawn", config.HelicopterSpawn ?? throw Unset("HelicopterSpawn"))
                .Put("HelicopterSpeed", config.HelicopterSpeed)
                .Put("HelicopterPos", config.HelicopterPos);
        // The element names dronPath and dronSpeed differ from the field names, and dronePathSpawn
        // does not; the spelling belongs to the file format.
        if (config.dronePath is not null)
            player
                .Put("dronPath", config.dronePath)
                .Put("dronSpeed", config.dronePathSpeed)
                .Put("dronePathSpawn", config.dronePathSpawn ?? throw Unset("dronePathSpawn"));
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in a throw
    /// expression after the null test.
    /// </summary>
    private static InvalidOperationException Unset(string element) => new($"The mission cannot be exported without <{element}>.");

    /// <summary>
    /// The objective type is written as its number, so reordering the enum would change the meaning
    /// of files already exported.
    /// </summary>
    private static void WriteObjective(XElement section, MissionObjetive objective) =>
        section
            .Open("Objetivo")
            .Put("title", objective.Name)
            .Put("CheckerId", (int)objective.ObjType)
            .Put("Value", objective.Value);

    /// <summary>
    /// Writes the identity, wave and movement of a soldier, then passes the same element to
    /// WriteBehaviour and WriteVehicle, which append to it.
    /// </summary>
    private static void WriteSoldier(XElement section, EnemyData soldier)
    {
        var element = section
            .Open("Enemigo", soldier.Id)
            .Put("prefab", soldier.prefab_name)
            .Put("prefab_weapon", soldier.prefab_weapon)
            .Put("oleada", soldier.oleada_asignada)
            .Put("turno", soldier.turno_en_oleada)
            .Put("grupoCobertura", soldier.grupoCobertura)
            .Put("isinitialclimbing", soldier.isinitialclimbing)
            .Put("IsInitialWalking", soldier.IsInitialWalking)
            .Put("IsLoopingWay", soldier.IsLoopingWay)
            .Put("IsMovingToCoverOnShoot", soldier.IsMovingToCoverOnShoot)
            .Put("IsChangeCoverOnDestroy", soldier.IsChangeCoverOnDestroy)
            .PutEach("inital_Path", soldier.inital_Path)
            .Put("speed_interpoints", soldier.speed_interpoints)
            .Put("Speed_Between_Covers", soldier.SpeedBetweenCovers)
            .PutEach("Covers_Preferentes", soldier.Covers_Preferentes)
            .PutUnless("isBoss", soldier.isBoss, false);
        // Tours are written for a boss only; a list held by any other soldier is not exported.
        // Each tour gets its own element, which keeps the points of one tour apart from those of
        // the next.
        if (soldier.isBoss)
            soldier.tourpath_list.ForEach(tour => element.Open("tourpath").PutEach("path", tour.path));
        WriteBehaviour(element, soldier);
        WriteVehicle(element, soldier);
    }

    /// <summary>
    /// Values equal to the default are left out: a frecuencyShootMin of 0.75 gives no element, 0.5
    /// gives one. The damage values and the start delay have no default here and are put out for
    /// every soldier.
    /// </summary>
    private static void WriteBehaviour(XElement element, EnemyData soldier) =>
        element
            .PutUnless("IsSniper", soldier.IsSniper, false)
            .PutUnless("Radio_Alerta_Front", soldier.Radio_Alerta_Front, 10f)
            .PutUnless("Radio_Alerta_Back", soldier.Radio_Alerta_Back, 3f)
            .PutUnless("Radio_Alerta_otherEnemies", soldier.Radio_Alerta_otherEnemies, 20f)
            .PutUnless("IsLoopingWayFirstPath", soldier.IsLoopingWayFirstPath, 0)
            .PutUnless("parentnullondie", soldier.parentnullondie, false)
            .PutUnless("canShootOnWalking", soldier.canShootOnWalking, false)
            .PutUnless("showOnStart", soldier.showOnStart, false)
            .PutUnless("ForceHideOnTime", soldier.ForceHideOnTime, 0f)
            .PutUnless("frecuencyShootMin", soldier.frecuencyShootMin, 0.75f)
            .PutUnless("frecuencyShootMax", soldier.frecuencyShootMax, 3f)
            .PutUnless("frecuencyShootDurationMin", soldier.frecuencyShootDurationMin, 1f)
            .PutUnless("frecuencyShootDurationMax", soldier.frecuencyShootDurationMax, 3f)
            .Put("Potencia_damageToPlayer", soldier.Potencia_damageToPlayer)
            .Put("Probabilidad_damageToPlayer", soldier.Probabilidad_damageToPlayer)
            .Put("Damage_Objetive", soldier.Damage_Objetive)
            .Put("retardo", soldier.retardoStart)
            .PutUnless("node_radius", soldier.nodeRadius, 0.5f);

    /// <summary>
    /// The first block depends on a jeep path, whose absence is marked by an empty string and not
    /// by null as for the helicopter. The flags after it are tested one by one, so they can appear
    /// for a soldier without a jeep.
    /// </summary>
    private static void WriteVehicle(XElement element, EnemyData rider)
    {
        if (rider.JeepPath != "")
            element
                .Put("JeepPath", rider.JeepPath)
                .Put("JeepActor", rider.JeepActor)
                .Put("JeepTime", rider.JeepTime)
                .Put("JeepTimeLag", rider.JeepTimeLag)
                .Put("JeepTimeOffsetStart", rider.JeepTimeOffsetStart)
                .Put("JeepExplodeOnDieEnemies", rider.JeepExplodeOnDieEnemies);
        element
            .PutUnless("JeepissincronizedToPlayerPath", rider.JeepissincronizedToPlayerPath, false)
            .PutUnless("JeepissincronizedToPlayerPos", rider.JeepissincronizedToPlayerPos, false)
            .PutUnless("JeepSincronizedToPlayerPosOffset", rider.JeepissincronizedToPlayerPos_offset, 0f)
            .PutUnless("JeepisWayLoop", rider.JeepisWayLoop, false)
            .PutUnless("hasTargetMark", rider.hasTargetMark, false)
            .PutUnless("JeephasTargetMark", rider.JeephasTargetMark, false);
    }

    /// <summary>
    /// Unlike a soldier's record, this one has no defaults: speed, run flag and delay are written
    /// even when they are zero or false. The initial path and the escape path go under separate
    /// names.
    /// </summary>
    private static void WriteCivilian(XElement section, CivilData civilian) =>
        section
            .Open("Civil", civilian.Id)
            .Put("prefab", civilian.prefab_name)
            .Put("oleada", civilian.oleada_asignada)
            .Put("turno", civilian.turno_en_oleada)
            .PutEach("inital_Path", civilian.inital_Path)
            .Put("speed_interpoints", civilian.speed_interpoints)
            .PutEach("CaminoFuga", civilian.CaminoFuga)
            .Put("isInitialRun", civilian.isInitialRun)
            .Put("DelayStart", civilian.DelayStart);
}
