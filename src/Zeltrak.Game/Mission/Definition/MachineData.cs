namespace Zeltrak.Game.Mission.Definition;

/// <summary>What a mission file says alike of a mech, a drone and a mutant.</summary>
[Shared]
public abstract class MachineData
{
    public int Id;
    public string prefab_name = "";

    /// <summary>Its wave, its turn in that wave, and its group of covers.</summary>
    public int oleada_asignada;
    public int turno_en_oleada;
    public int grupoCobertura;

    public bool isBoss;
    public bool IsInitialActivo;
    public bool IsLoopingWay;

    /// <summary>Seconds from its activation to its start.</summary>
    public float retardoStart;

    public List<string> inital_Path = [];

    // How far it notices things ahead and behind, and warns others, in metres.
    public float Radio_Alerta_Front;
    public float Radio_Alerta_Back;
    public float Radio_Alerta_otherEnemies;

    /// <summary>The damage of one hit on the player, and the chance of it.</summary>
    public float Potencia_damageToPlayer;
    public float Probabilidad_damageToPlayer;

    /// <summary>Its health.</summary>
    public float Damage_Objetive;

    public int Rango;
}
