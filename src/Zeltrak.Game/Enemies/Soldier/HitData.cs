namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>One hit of a shot or a blast on one target: decided already, and waiting to be applied.</summary>
public sealed class HitData
{
    public RayHit hit;

    /// <summary>The kill camera has applied it.</summary>
    public bool isDamagedApplied;

    public float DamageToApply;

    /// <summary>Seconds that a shot waits after its previous record before it applies this one.</summary>
    public float delayToApply;

    public EnemyController? myenemycontrol;
    public civilianController? myciviliancontrol;

    /// <summary>The zone of the soldier or civilian that was hit.</summary>
    public EnemyBodyParameter? myenemybody;

    public MechController? mymechcontrol;
    public dronController? mydroncontrol;
    public SpiderHit? spiderhit;
    public MutantController? mymutantcontrol;

    /// <summary>The code of the mech part that takes the damage.</summary>
    public int parteToDamage;

    public GrenadeController? myexplosivecontrol;
    public DestructionSimple? mydestructioncontrol;
    public PhysicsBody? myrigidbody;
    public DestructibleShield? shield;
    public CustomEnemy? customenemy;

    /// <summary>Says which of the target fields is set.</summary>
    public HitType Type;

    /// <summary>A blast applies its records from the lowest value up.</summary>
    public int Prioridad;

    /// <summary>How far the kill camera's bullet still has to fly to this hit, in metres.</summary>
    public float DistanceLeftToImpact;

    public enum HitType
    {
        CIVILIAN,
        ENEMY,
        MECH,
        DRON,
        SPIDER,
        MUTANT,
        EXPLOSIVE,
        DESTRUCTIBLE,
        RIGIDBODY,
        SHIELD,
        CUSTOM_ENEMY,

        /// <summary>A surface that stopped the shot and only gets a bullet hole.</summary>
        NONE,
    }
}
