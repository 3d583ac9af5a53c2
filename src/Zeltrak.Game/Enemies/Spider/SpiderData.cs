namespace Zeltrak.Game.Enemies.Spider;

/// <summary>What a mission file says of one spider.</summary>
[Shared]
public sealed class SpiderData
{
    public int Id;

    /// <summary>Its template, under "GarrovarPrefabs/Spiders/".</summary>
    public string prefab_name = "";

    public string FSMName = "";

    /// <summary>Its wave, its turn in that wave, and its group of covers.</summary>
    public int oleada_asignada;
    public int turno_en_oleada;
    public int grupoCobertura;

    public bool IsBoss;
    public bool IsTargetData;
    public bool HasTargetMark;

    /// <summary>The peak speed of a surge, in metres a second.</summary>
    public float Speed = 12f;

    /// <summary>It fights from its first frame, without the activation's delay.</summary>
    public bool IsInitialActivo;

    /// <summary>Seconds before it walks; below 0, for ever.</summary>
    public float IdleTime;

    /// <summary>The name of the object that marks where it appears.</summary>
    public string Spawn = "";

    /// <summary>The name of the line path that it walks first.</summary>
    public string InitalPath = "";
    public float InitialPathTime;

    /// <summary>The name of the line path that it then patrols.</summary>
    public string PatrolPath = "";
    public float PatrolPathTime;

    /// <summary>How often it walks an open patrol path.</summary>
    public int Loops;

    // How far it notices things ahead and behind, and hears other enemies, in metres.
    public float Radio_Alerta_Front = 10f;
    public float Radio_Alerta_Back = 3f;
    public float Radio_Alerta_otherEnemies = 20f;

    /// <summary>The damage of one bullet on the player, and the base chance of it.</summary>
    public float Potencia_damageToPlayer = 30f;
    public float Probabilidad_damageToPlayer;

    /// <summary>Its health.</summary>
    public float Damage_Objetive = 100f;

    public int Rango;
    public bool AttachGround;
    public bool ApplyForceOnDestroy = true;
    public bool ExplodeOnDestroy = true;
    public List<SpiderPartData> Parts = [];
    public float RailgunDamage = 200f;

    /// <summary>Seconds for which the rail gun charges.</summary>
    public float RailgunTime = 7f;

    /// <summary>The number of its first <see cref="SpiderMovementController.SpiderFSMState"/>.</summary>
    public int InitialState;

    /// <summary>Its activation waits until the mission is being played.</summary>
    public bool PausedOnIntro = true;
}
