/*
 * Fills a MissionConfigData from the Player and Recompensa sections of a mission file, and from
 * the funnel section. ReadIdentity is the common base: fill_mission_basic_data adds two display
 * settings to it, and fill_menu_data adds the kind, objectives and rewards. ReadPlayerSettings
 * covers the kind, camera, rides and remaining play settings, but not the identity. The config
 * passed in may already hold values: those handed back as their own fallback survive a missing
 * element, while the others are reset to a fixed one. ReadNeighbour reads another mission's hero
 * without disturbing xmlDoc.
 */
using System.Xml;
using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Definition;

public static partial class MLoadMission
{
    /// <summary>
    /// Added to CombatLevel when the file gives no CombatLevelPro: level 12 becomes 42.
    /// </summary>
    private const int HardModeExtraLevels = 30;

    public static void fill_mission_basic_data(XDocument document, MissionConfigData config)
    {
        var player = MissionIn(document)?.Element("Player");
        // The level handed over for malformed text is 20 here and 500 in fill_menu_data, so the
        // two can show different levels for the same broken file.
        ReadIdentity(player, config, malformedLevel: 20);
        config.factor_desplaz_zoom = player.Or("FactorDesplazZoom", 1f);
        config.mission_title_is_color_white = player.Or("title_color_white", true);
    }

    /// <summary>Reads what the menus show, and leaves the current mission alone.</summary>
    public static void fill_menu_data(XDocument document, MissionConfigData config)
    {
        var mission = MissionIn(document);
        var player = mission?.Element("Player");
        ReadIdentity(player, config, malformedLevel: 500);
        ReadKind(player, config);
        // An absent limit keeps the config's own value; the last argument is for malformed text.
        config.max_timeattack_time = player.Keep("max_timeattack_time", config.max_timeattack_time, 999999f);
        // Takes the mission from the given document, not from xmlDoc as loadObjetives does, and so
        // leaves the current mission's document out of it.
        ReadObjectives(mission, config);
        ReadRewards(mission?.Element("Recompensa"), config);
    }

    /// <summary>
    /// Replaces supportData as a whole, so nothing of an earlier one remains. Each child of
    /// &lt;changes&gt; counts as a change whatever its tag, and must have a wave and a turn; shoot
    /// falls back to false.
    /// </summary>
    public static void fill_tournament_support_data(XElement support, MissionConfigData config) =>
        config.supportData = new()
        {
            start_cover = support.RequiredText("initial_spawn"),
            id_support_player_forced = support.Or("id_support_player_forced", 0),
            changes =
            [
                .. support
                    .Child("changes")
                    .Elements()
                    .Select(change => new PlayerSupportData.SupportChanges
                    {
                        wave = change.Required<int>("wave"),
                        turn = change.Required<int>("turn"),
                        shoot = change.Strict("shoot", false),
                    }),
            ],
        };

    public static void fill_debug_tournamentdata(XDocument? document, MissionConfigData config)
    {
        // The document may be null. Each setting falls back to the value already in the config, so
        // a file that leaves them out changes nothing.
        var player = MissionIn(document)?.Element("Player");
        config.DebugPositionTournament = player.Strict("debug_tournament_position", config.DebugPositionTournament);
        config.DebugTournamentOpponentToSimulate = player.Strict(
            "debug_opponent_to_simulate",
            config.DebugTournamentOpponentToSimulate
        );
        config.DebugTournamentId = player.Strict("debug_tournament_id", config.DebugTournamentId);
    }

    /// <summary>A malformed funnel section fails nothing: the mission then has no funnel.</summary>
    public static bool fill_ftue_data(XElement section, MissionConfigData config)
    {
        try
        {
            // ReadFunnel finishes before the assignment, so a failure never leaves a half-filled
            // funnel: FTUEData stays as it was and the caller gets false. Exceptions other than
            // XmlException still reach the caller.
            config.FTUEData = ReadFunnel(section);
            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    private static void ReadIdentity(XElement? player, MissionConfigData config, int malformedLevel)
    {
        // A missing node is just logged and reading goes on; ReadHero then leaves the matching
        // fields as they are.
        foreach (var name in (string[])["prefab_player", "mode_player"])
            if (player.Text(name) is null)
                Log.Warning("no existe nodo de confugracion de partida");
        ReadHero(player, config);
        config.capitulo_id = player.Keep("capitulo", config.capitulo_id, 1);
        config.mission_id = player.Keep("mision", config.mission_id, 1);
        config.missionImageIconName = player.Text("MissionImage") ?? config.missionImageIconName;
        // Must come before the next two lines, whose fallbacks use it: with CombatLevel 12 and
        // nothing else in the file, RecommendedCL is 12 and CombatLevelPro is 42.
        config.CombatLevel = player.Keep("CombatLevel", config.CombatLevel, malformedLevel);
        config.RecommendedCL = player.Or("CombatLevelR", config.CombatLevel);
        config.CombatLevelPro = player.Or("CombatLevelPro", config.CombatLevel + HardModeExtraLevels);
        config.factor_hard = player.Or("FactorHard", 1f);
        config.energyneeded = player.Or("energyNeeded", 1);
        config.isReplaying = player.Keep("isReplaying", config.isReplaying);
        config.forceMainFirstTime = player.Keep("forceMainFirstTime", config.forceMainFirstTime);
        config.isFinalBossMission = player.Or("isFinalBossMission", false);
        config.scene = player.Text("scene") ?? config.scene;
        config.mission_title = player.Text("title") ?? config.mission_title;
        config.mission_description = player.Text("description") ?? config.mission_description;
    }

    /// <summary>
    /// Template and mode are independent: the absence of one leaves its fields alone and does not
    /// stop the other. ReadNeighbour calls this with a new config, so there the class defaults
    /// remain.
    /// </summary>
    private static void ReadHero(XElement? player, MissionConfigData config)
    {
        if (player.Text("prefab_player") is { } template)
        {
            config.prefab_player_name = template;
            // The skin follows from the template's exact name. An unknown template gets the
            // American skin but keeps its own prefab name.
            config.skin_player = template switch
            {
                "Player_Ruso" => MissionConfigData.list_skin_player.Ruso,
                "Player_Girl" => MissionConfigData.list_skin_player.ChineseGirl,
                "Player_Hacker" => MissionConfigData.list_skin_player.HackerGirl,
                _ => MissionConfigData.list_skin_player.American,
            };
        }
        // "drone" is matched here, with case, before the text goes to convert_string_to_mode.
        if (player.Text("mode_player") is { } mode)
            config.mode_player =
                mode == "drone" ? MissionConfigData.list_modes_player.drone : MissionConfigData.convert_string_to_mode(mode);
    }

    /// <summary>What both a summary and a load for play need beyond the basics.</summary>
    private static void ReadKind(XElement? player, MissionConfigData config)
    {
        config.initialTimeAttack = player.Or("initialTimeAttack", 0f);
        config.IsSecondaryMission = player.Keep("is_secondary_mission", config.IsSecondaryMission);
        config.HelicopterPath = player.Text("HelicopterPath") ?? config.HelicopterPath;
        // The links to other missions become empty when absent, so a reused config does not carry
        // over those of the mission before. HelicopterPath and the two jeep settings do keep their
        // earlier values.
        config.Previous_mission = player.Text("Previous_mission") ?? "";
        config.next_mission = player.Text("next_mission") ?? "";
        config.JeepPlayerPath = player.Keep("JeepPlayerPath", config.JeepPlayerPath);
        config.JeepPlayerSystem = player.Keep("JeepPlayerSystem", config.JeepPlayerSystem);
        config.id_player_forced = player.Or("id_player_forced", 0);
    }

    /// <summary>
    /// Expects ReadIdentity to be called separately, since title, level, scene and hero are not
    /// read here.
    /// </summary>
    private static void ReadPlayerSettings(XElement? player, MissionConfigData config)
    {
        ReadKind(player, config);
        ReadCamera(player, config);
        ReadRides(player, config);
        config.isInitialDetectado = player.Keep("inicio_en_alerta", config.isInitialDetectado);
        // The fallback is -1, which leaves 0 free as an id that a file can give.
        config.idtutorial = player.Or("idtutorial", -1);
        config.tip = player.Texts("tip");
        config.SpawnPlayer = player.Text("SpawnPlayer") ?? config.SpawnPlayer;
        config.IsMissionApoyo = player.Keep("IsMissionApoyo", config.IsMissionApoyo);
        config.IsEventMission = player.Keep("IsEventMission", config.IsEventMission);
        config.IsMissionTournament = player.Keep("IsMissionTournament", config.IsMissionTournament);
        config.initialAudio = player.Text("initialAudio") ?? "";
        config.movie = player.Text("movie") ?? "";
        config.movie_finish = player.Text("movie_finish") ?? "";
        config.id_weapon_forced = player.Or("id_weapon_forced", 0);
        config.SaveTime = player.Keep("save_time", config.SaveTime);
        // Needs IsMissionApoyo from the lines above. When it is false, a support_data section is
        // ignored and supportData stays as it was.
        if (config.IsMissionApoyo && player?.Element("support_data") is { } support)
            fill_tournament_support_data(support, config);
    }

    /// <summary>
    /// All but FollowCamMultiplier are reset to fixed fallbacks, so camera settings from an earlier
    /// mission do not linger. With no offsets in the file the camera offset is (1, 2, -10).
    /// </summary>
    private static void ReadCamera(XElement? player, MissionConfigData config)
    {
        config.Zbuffer3person = player.Or("Zbuffer3person", true);
        config.Zbuffer1person = player.Or("Zbuffer1person", true);
        config.FoV = player.Or("FoV", 18f);
        config.defaultOffsetPlayerX = player.Or("defaultOffsetPlayerX", 1f);
        config.defaultOffsetPlayerY = player.Or("defaultOffsetPlayerY", 2f);
        config.defaultOffsetPlayerZ = player.Or("defaultOffsetPlayerZ", -10f);
        config.DepthProfundidad = player.Or("DepthProfundidad", 12f);
        config.FollowCamMultiplier = player.Keep("FollowCamMultiplier", config.FollowCamMultiplier);
        config.hasDisparoFinalAssault = player.Or("hasDisparoFinalAssault", false);
    }

    private static void ReadRides(XElement? player, MissionConfigData config)
    {
        // The assignment sits inside the log message, so deleting the log call would also stop the
        // path from being stored. Without the tag the earlier path stays.
        if (player.Text("dronPath") is { } dronePath)
            Log.Info($"dronePath:{config.dronePath = dronePath}");
        // The tags are "dronPath" and "dronSpeed" but "dronePathSpawn"; they must match the
        // mission files.
        config.dronePathSpeed = player.Or("dronSpeed", 2f);
        config.dronePathSpawn = player.Text("dronePathSpawn") ?? config.dronePathSpawn;
        config.HelicopterSpawn = player.Text("HelicopterSpawn") ?? config.HelicopterSpawn;
        config.HelicopterSpeed = player.Or("HelicopterSpeed", 2f);
        config.HelicopterPos = player.Or("HelicopterPos", 0);
        config.JeepPlayerTime = player.Keep("JeepPlayerTime", config.JeepPlayerTime);
        config.JeepPlayerLoop = player.Keep("JeepPlayerLoop", config.JeepPlayerLoop);
        config.OffsetPathInitial = player.Or("OffsetPathInitial", 0f);
        config.RailOffsetPathInitial = player.Or("RailOffsetPathInitial", 0f);
        config.RailPathTime = player.Or("RailPathTime", 0f);
    }

    /// <summary>None when its file is missing or malformed: that is no fault of the mission being loaded.</summary>
    private static MissionConfigData? ReadNeighbour(string id)
    {
        // Looking up the other mission's section can replace xmlDoc, so the current document is
        // put back at once. Otherwise loadObjetives and loadMutants would go on to read the
        // neighbour's file.
        var own = xmlDoc;
        var player = SectionOf(defaultdirectorymissions + id, "Player");
        xmlDoc = own;
        if (player is null)
            return null;
        // Just the spawn point and the hero fields are filled; the rest of this config holds class
        // defaults and says nothing about the neighbour.
        var neighbour = new MissionConfigData { SpawnPlayer = player.Text("SpawnPlayer") ?? "" };
        ReadHero(player, neighbour);
        return neighbour;
    }

    /// <summary>
    /// The section may be null, as it is for a mission without Recompensa; the amounts and
    /// percentages are then 0. Nothing is kept from the config, so a reload never mixes two
    /// missions' rewards. The forced-card tags say "forzada" where the fields say "forzadas".
    /// </summary>
    private static void ReadRewards(XElement? rewards, MissionConfigData config)
    {
        config.monedas = rewards.Or("monedas", 0f);
        config.prob_gold = rewards.Or("prob_gold", 0f);
        config.prob_energy = rewards.Or("prob_energy", 0f);
        config.percentage_cards_potencialrewards = rewards.Or("percentage_cards_potencialrewards", 0f);
        config.percentage_cards_raras = rewards.Or("percentage_cards_raras", 0f);
        config.percentage_cards_especiales = rewards.Or("percentage_cards_especiales", 0f);
        config.cards_potencialrewards = rewards.Numbers("cards_potencialrewards");
        config.cards_potencialrewards_hard = rewards.Numbers("cards_potencialrewards_hard");
        config.cards_forzadas_firsttime = rewards.Numbers("cards_forzada_firsttime");
        config.cards_forzadas_firsttime_count = rewards.Numbers("cards_forzada_firsttime_count");
        config.cards_forzadas_firsttime_pro = rewards.Numbers("cards_forzada_firsttime_pro");
        config.cards_forzadas_firsttime_pro_count = rewards.Numbers("cards_forzada_firsttime_pro_count");
    }

    /// <summary>
    /// The ten steps in the initializer are required, so a section lacking one of them yields no
    /// funnel at all, while the steps of a wave may be left out.
    /// </summary>
    private static FTUEMissionData ReadFunnel(XElement section)
    {
        var funnel = new FTUEMissionData
        {
            missionLoadingStart_step = section.Required<int>("loading_start_step"),
            missionLoadingEnd_step = section.Required<int>("loading_end_step"),
            missionCinematicStart_step = section.Required<int>("cinematic_start_step"),
            missionCinematicEnd_step = section.Required<int>("cinematic_end_step"),
            missionWin_step = section.Required<int>("win_step"),
            missionStarsShow_step = section.Required<int>("stars_step"),
            missionRankShow_step = section.Required<int>("rank_step"),
            missionGachaShow_step = section.Required<int>("gacha_show_step"),
            missionGachaFirstOpen_step = section.Required<int>("gacha_first_step"),
            missionGachaLastOpen_step = section.Required<int>("gacha_last_step"),
        };
        // Waves count from 1 and the wave number is itself the index, so index 0 is not written
        // and the last index used is Waves. For wave 2 the tags are wave_2_start_step,
        // wave_2_end_step and so on; a step left out is stored as -1.
        for (var wave = 1; wave <= FTUEMissionData.Waves; wave++)
        {
            funnel.waves_start_step[wave] = section.Strict($"wave_{wave}_start_step", -1);
            funnel.waves_end_step[wave] = section.Strict($"wave_{wave}_end_step", -1);
            funnel.waves_fk_step[wave] = section.Strict($"wave_{wave}_fk_step", -1);
            funnel.notify_grenades[wave] = section.Strict($"wave_{wave}_grenades", false);
        }
        return funnel;
    }
}
