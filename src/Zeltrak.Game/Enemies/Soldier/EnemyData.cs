namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>One soldier as the mission file gives him. <see cref="EnemyController"/> explains the values that it takes over.</summary>
public sealed class EnemyData
{
    public int Id;

    /// <summary>A template under "GarrovarPrefabs/enemies/".</summary>
    public string prefab_name = "";

    /// <summary>A template under "GarrovarPrefabs/weapons/".</summary>
    public string prefab_weapon = "";

    // The wave he fights in, the wave he appears in, his turn and his group of covers.
    public int oleada_asignada;
    public int oleada_nacimiento;
    public int turno_en_oleada;
    public int grupoCobertura;

    public bool isBoss;
    public bool hasTargetMark;
    public bool AllowTargetMark = true;
    public bool ShowContourHint;
    public bool HasShield;
    public ShieldParams ShieldParameters = new();
    public bool ActivateOnlyOnSceneDetected;
    public bool isinitialclimbing;
    public bool IsInitialWalking;
    public bool IsLoopingWay;
    public int IsLoopingWayFirstPath;
    public bool IsMovingToCoverOnShoot;
    public bool IsChangeCoverOnDestroy;
    public bool IsSniper;
    public bool IsBazooka;
    public bool IsShotgun;
    public bool isSlowMissil;
    public bool CalculateZPath;
    public bool canShootOnWalking;
    public bool showOnStart;
    public float ForceHideOnTime;
    public float retardoStart;
    public float nodeRadius;

    /// <summary>The names of the points of his first walk.</summary>
    public List<string> inital_Path = [];

    public float speed_interpoints;
    public float SpeedOnAlarm;

    /// <summary>The names of the covers that he tries first.</summary>
    public List<string> Covers_Preferentes = [];

    // Radii in metres: sight ahead, sight behind, danger, and the warnings of others.
    public float Radio_Alerta_Front;
    public float Radio_Alerta_Back;
    public float Radio_Peligro;
    public float Radio_Alerta_otherEnemies;

    public float SpeedBetweenCovers;
    public float Potencia_damageToPlayer;
    public float Probabilidad_damageToPlayer;

    /// <summary>Full health.</summary>
    public float Damage_Objetive;

    public float tiempoToAlarm;

    /// <summary>A shot that lands farther from the player than this misses, in metres.</summary>
    public float distance_threshold = 10f;

    public float DistanceMaxRaycastShoot = 200f;
    public float frecuencyShootMin;
    public float frecuencyShootMax;
    public float frecuencyShootDurationMin;
    public float frecuencyShootDurationMax;
    public float sniper_shoot_frequency = 2f;
    public float sniper_precission_error = 2f;

    /// <summary>Seconds for which the aiming laser shows before a burst.</summary>
    public float shooting_delay = 4f;

    /// <summary>His vehicle's template under "GarrovarPrefabs/"; "JeepPrefab" when empty.</summary>
    public string JeepPrefab = "";

    /// <summary>His vehicle's path. Soldiers who name the same path share the vehicle.</summary>
    public string JeepPath = "";

    /// <summary>His seat.</summary>
    public string JeepActor = "";

    // The settings of his vehicle.
    public float JeepTime;
    public float JeepTimeLag;
    public float JeepTimeOffsetStart;
    public bool JeepisWayLoop;
    public bool JeepissincronizedToPlayerPath;
    public bool JeepExplodeOnDieEnemies;
    public bool JeepStopOnDieDriver;
    public string JeepPrevioConvoy = "";
    public bool JeepDestroyOnDieOnlyPassengers;
    public bool JeepissincronizedToPlayerPos;
    public float JeepissincronizedToPlayerPos_offset;
    public bool JeepisSincronizedToPlayerPos_instanciadesdeatras;
    public float JeepSincronizedToPlayerPosBoosterTime;
    public bool JeephasTargetMark;

    public bool parentnullondie;

    /// <summary>The cover changes of a tournament boss.</summary>
    public List<tourpath> tourpath_list = [];

    /// <summary>The obstacle layers of his cover search; below 0 he keeps those of his template.</summary>
    public int unwalkable_layer_mask = -1;

    public bool isZombie;
    public int z_id_idle;
    public float z_id_idle_time;
    public float z_id_locomotion;
    public float z_id_attack;
    public bool z_hasweapon;

    /// <summary>The level, 0 to 1, at which the player must hold the gauge to win this zombie's quick-time fight.</summary>
    public float z_Actiondecisionpoint = 0.5f;

    public float z_offset_path_x;
    public float z_offset_path_y;
    public float z_offset_path_z;

    /// <summary>The difficulty that the soldier was written for. No mission file sets it, so it stays 0.</summary>
    public int mode_dificultad_mission_asignada;

    /// <summary>His rank. No mission file sets it, so it stays 0.</summary>
    public int Rango;

    /// <summary>One cover change of a tournament boss.</summary>
    public sealed class tourpath
    {
        /// <summary>The names of its path points.</summary>
        public List<string> path = [];

        public bool TeleportToFirstPoint;
        public bool ForceCover = true;

        /// <summary>The damage that sets the change off.</summary>
        public float Damage;
    }
}
