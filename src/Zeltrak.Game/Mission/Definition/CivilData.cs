namespace Zeltrak.Game.Mission.Definition;

/// <summary>A civilian of a mission file.</summary>
[Shared]
public sealed class CivilData
{
    public int Id;
    public string prefab_name = "";

    /// <summary>His wave, and his turn in it.</summary>
    public int oleada_asignada;
    public int turno_en_oleada;

    /// <summary>The points that he walks at first, and those along which he flees.</summary>
    public List<string> inital_Path = [];
    public List<string> CaminoFuga = [];

    public float speed_interpoints;
    public bool isInitialRun;

    /// <summary>Seconds before he starts.</summary>
    public float DelayStart;

    public bool StartOnIntro;

    /// <summary>He can flee.</summary>
    public bool puedeHuir;

    public bool isalertZombie;
    public bool IsLoopingWay;

    /// <summary>His health bar shows when he is hit.</summary>
    public bool isCanvasVisible;

    /// <summary>His health.</summary>
    public int damageobjetive;

    /// <summary>The player's shots do not hurt him.</summary>
    public bool PlayerNoDamage;

    /// <summary>His death counts as an enemy's.</summary>
    public bool IsEnemy;
}
