namespace Zeltrak.Game.Mission.Definition;

/// <summary>What a mission file says of the player, the rewards and the objectives.</summary>
[Shared]
public sealed class MissionConfigData
{
    /// <summary>The mission's id, which begins each of its saved keys. Empty when no file was read.</summary>
    public string missionstring = "";

    public string mission_file_path = "";

    /// <summary>No file sets it; a mission goes by <see cref="missionstring"/>.</summary>
    public string? mission_name;

    public string scene = "";

    /// <summary>The chapter, and the mission's number in it, both from 1.</summary>
    public int capitulo_id;
    public int mission_id;

    // Language keys.
    public string mission_title = "";
    public string mission_description = "";

    /// <summary>Language keys of the hints shown after a failure.</summary>
    public List<string> tip = [];

    public bool mission_title_is_color_white = true;
    public string missionImageIconName = "";

    // The combat level that is asked for, asked for in hard mode, and recommended.
    public int CombatLevel;
    public int CombatLevelPro;
    public int RecommendedCL;

    /// <summary>Scales the enemies in hard mode.</summary>
    public float factor_hard;

    public int energyneeded;

    /// <summary>The tutorial that play starts with, or -1.</summary>
    public int idtutorial;

    public bool isFinalBossMission;
    public bool isReplaying;

    /// <summary>The first win leads to the main menu instead of the next mission.</summary>
    public bool forceMainFirstTime;

    /// <summary>The date of the first win is saved.</summary>
    public bool SaveTime;

    /// <summary>An ally fights beside the player.</summary>
    public bool IsMissionApoyo;

    public PlayerSupportData? supportData;
    public bool IsMissionTournament;
    public bool IsEventMission;
    public bool IsSecondaryMission;

    /// <summary>It has steps of the first-time-user funnel.</summary>
    public bool IsFTUEMission;

    public FTUEMissionData? FTUEData;
    public string Previous_mission = "";

    /// <summary>A mission's id, "menu", "events", or empty.</summary>
    public string next_mission = "";

    // The films at the start and the end, and the voice line at the start; empty for none.
    public string movie = "";
    public string movie_finish = "";
    public string initialAudio = "";

    // The chances, out of 1, that a reward is cash, gold, energy, one of the mission's own cards, a purple card or a red one.
    public float monedas;
    public float prob_gold;
    public float prob_energy;
    public float percentage_cards_potencialrewards;
    public float percentage_cards_raras;
    public float percentage_cards_especiales;

    // The ids of the mission's own cards.
    public List<int> cards_potencialrewards = [];
    public List<int> cards_potencialrewards_hard = [];

    // The cards that the first win gives and how many of each; "pro" is hard mode.
    public List<int> cards_forzadas_firsttime = [];
    public List<int> cards_forzadas_firsttime_count = [];
    public List<int> cards_forzadas_firsttime_pro = [];
    public List<int> cards_forzadas_firsttime_pro_count = [];

    public string prefab_player_name = "";
    public list_modes_player mode_player;
    public list_skin_player skin_player;

    // The character and the weapon that the mission imposes; 0 leaves the choice to the player.
    public int id_player_forced;
    public int id_weapon_forced;

    /// <summary>The player starts detected.</summary>
    public bool isInitialDetectado;

    /// <summary>The name of the player's first cover.</summary>
    public string SpawnPlayer = "";

    /// <summary>The camera's field of view, in degrees.</summary>
    public float FoV;

    /// <summary>Multiplies the aim's speed while zoomed.</summary>
    public float factor_desplaz_zoom;

    // The camera's place beside, above and behind the player, in metres.
    public float defaultOffsetPlayerX;
    public float defaultOffsetPlayerY;
    public float defaultOffsetPlayerZ;

    /// <summary>How fast the camera follows the player; at 0 or less it snaps.</summary>
    public float FollowCamMultiplier;

    /// <summary>The depth that the camera's filter works with.</summary>
    public float DepthProfundidad;

    // The camera keeps a depth picture behind the player, and through the scope.
    public bool Zbuffer3person;
    public bool Zbuffer1person;

    /// <summary>The winning shot of an automatic weapon gets the kill camera too.</summary>
    public bool hasDisparoFinalAssault;

    /// <summary>None without a helicopter ride; an empty name still makes one.</summary>
    public string? HelicopterPath;

    /// <summary>The cover that rides on the helicopter, and the seat it takes.</summary>
    public string? HelicopterSpawn;
    public int HelicopterPos;
    public float HelicopterSpeed;

    /// <summary>None without a drone ride; an empty name still makes one.</summary>
    public string? dronePath;
    public string? dronePathSpawn;
    public float dronePathSpeed;

    /// <summary>Which of the level's vehicle systems carries the player, on which of its paths (0 for no ride), and for how many seconds.</summary>
    public int JeepPlayerSystem;
    public int JeepPlayerPath;
    public float JeepPlayerTime;
    public bool JeepPlayerLoop;

    // Seconds into the vehicle's and the train's path at the start, and the length of the train's.
    public float OffsetPathInitial;
    public float RailOffsetPathInitial;
    public float RailPathTime;

    /// <summary>For each wave, the kills in each turn that bring in the next.</summary>
    public Dictionary<int, List<int>> enemiesDiedToNextTurno_enOleadaActual = [];

    public List<MissionObjetive> objetives = [];

    // Seconds on a tournament's clock at the start, and at most.
    public float initialTimeAttack = 10f;
    public float max_timeattack_time = 39f;

    // The match that a tournament mission is tested with.
    public int DebugTournamentOpponentToSimulate = 1;
    public int DebugPositionTournament = 2500;
    public int DebugTournamentId;
    public int DebugLevelCombat = 510;

    /// <summary>How the mission is played. A card's class lists these in another order.</summary>
    public enum list_modes_player
    {
        sniper,
        bazooka,
        submachinegun,
        drone,
        turret,
        turretHelicopter,
        boss,
        jeep,
    }

    /// <summary>Who plays a mission: the submachine-gun, bazooka, sniper or hacker character.</summary>
    public enum list_skin_player
    {
        American,
        Ruso,
        ChineseGirl,
        HackerGirl,
    }

    public static list_modes_player convert_string_to_mode(string mode) =>
        mode switch
        {
            "sniper" => list_modes_player.sniper,
            "bazooka" => list_modes_player.bazooka,
            _ => list_modes_player.submachinegun,
        };
}
