namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>
/// A human enemy. His flags make him a rifleman, sniper, bazooka or shotgun soldier, a rider, a turret gunner, a boss or a zombie.
/// </summary>
public sealed partial class EnemyController : Humanoid, Enemy
{
    // States of the body's animation.
    public const string HittingFullState = "Base Layer.RifleHit1";
    public const string HittingUpState = "Shooting.hit_reaction";
    public const string CoverIdleAimState = "Base Layer.CoverLo.Rifle_Idle";
    public const string RifleIdleAimState = "Base Layer.Rifle_Idle Blend Tree";
    public const string MiniGunAimState = "Base Layer.MG_Shoot_Long";
    public const string TorretaIdleAimState = "Base Layer.torreta_idle";
    public const string ClimbingState = "Base Layer.climbing";
    public const string CoverIdleAimHiRState = "Base Layer.CovHiR.CoverHi_AimR";
    public const string CoverIdleAimHiLState = "Base Layer.CovHiR.CoverHi_AimL";
    public const string CoverIdleAimHiR2State = "Base Layer.CovHiR.CoverHi_CoverR2Idle_Right";
    public const string CoverIdleAimHiL2State = "Base Layer.CovHiR.CoverHi_CoverL2Idle_Left";
    public const string CoverIdleAimLoFrontState = "Base Layer.CovLoFront.Rifle_CrouchLoop";
    public const string LaunchGrenadeState = "Base Layer.Grenade_Throw";

    /// <summary>Seconds between the steps of his countdowns and of his waits for play.</summary>
    private const float Tick = 0.1f;
    private const float TicksPerSecond = 10f;

    /// <summary>The wait of one tick, shared by every routine that counts in ticks, so that a tick allocates nothing.</summary>
    private static readonly Wait OneTick = Wait.Seconds(Tick);

    public SceneController myscenecontroller = null!;
    public PlayerControl myplayercontrol = null!;

    /// <summary>Whom he watches and shoots at: the ally in a mission that has one, else the player.</summary>
    public SceneObject objetivoPlayer = null!;

    public SceneObject tr = null!;
    public Animator anim = null!;
    public SkinnedMeshRenderer? meshrenderer;
    public SoundSource? myaudiosource;

    /// <summary>The moving object that he rides on: a vehicle, a platform or a moving cover.</summary>
    public SceneObject? ObjetoPadre;

    public DestructibleShield? Shield;
    public bool HasShield;

    /// <summary>The outline that helps the player to find him, and whether it is shown.</summary>
    public DrawContour? ContourHint;
    public bool ShowContour;

    /// <summary>The wave that he fights in.</summary>
    public int OleadaAsignada;

    /// <summary>The wave that activates him, when it is not the one that he fights in.</summary>
    public int OleadaNacimiento;

    /// <summary>His turn within the wave.</summary>
    public int TurnoEnOleada;

    public bool isBoss;
    public bool isActivo;
    public bool isDead;

    /// <summary>The damage of one hit on the player.</summary>
    public float potencia_damageToPlayer = 10f;

    /// <summary>The chance, 0 to 1, that a shot hits.</summary>
    public float probabilidad_damageToPlayer = 0.15f;

    /// <summary>Full health.</summary>
    public float damage_objetive = 100f;

    /// <summary>The damage taken so far.</summary>
    public float damage;

    private static bool InTournament => MLoadMission.missionconfigData?.IsMissionTournament == true;

    private bool IsTournamentBoss => isBoss && InTournament;
    private bool IsFighting => isActivo && !isDead;
    private Animator? Anim => anim.IfAlive();
    private SceneController? Director => myscenecontroller.IfAlive();
    private SceneController.EstadosEscena SceneState => Director?.estadoescena ?? SceneController.EstadosEscena.normal;
    private bool SceneIsDetected => SceneState == SceneController.EstadosEscena.detectado;
    private bool SceneIsUndetected => SceneState is SceneController.EstadosEscena.normal or SceneController.EstadosEscena.alerta;
    private bool MissionIsEnding => Director?.IsEnding == true;
    private bool MissionIsPlaying => Director?.isplayingmision == true;
    private bool SceneIsPaused => Director?.isPaused == true;

    public void ApplyDifficultyFactorToInitialHealth(float factor) => damage_objetive *= factor;

    public void ApplyDifficultyFactorToHealth(float factor) => SetCurrentHealth(factor * GetCurrentHealth());

    public void ApplyDifficultyFactorToDamage(float factor) => potencia_damageToPlayer *= factor;

    public void ApplyDifficultyFactorToDamageProbability(float factor) => probabilidad_damageToPlayer *= factor;

    public float GetInitialHealth() => damage_objetive;

    public float GetCurrentHealth() => damage_objetive - damage;

    public float GetDamage() => potencia_damageToPlayer;

    public float GetDamageProbability() => probabilidad_damageToPlayer;

    public void SetInitialHealth(float health) => damage_objetive = health;

    public void SetCurrentHealth(float health) => damage = damage_objetive - health;

    public void SetDamage(float damage) => potencia_damageToPlayer = damage;

    public void SetDamageProbability(float prob) => probabilidad_damageToPlayer = prob;

    public int GetWave() => OleadaAsignada;

    public int GetTurn() => TurnoEnOleada;

    public bool IsBoss() => isBoss;

    public bool IsActive() => isActivo;

    public bool OnlyActiveOnSceneDetected() => ActivateOnlyOnSceneDetected;

    public IEnumerator waitAndCall(float time, Action callback)
    {
        yield return Wait.Seconds(time);
        callback();
    }

    public void DisableEnemy()
    {
        StopAllRoutines();
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        looktargetpersonaje.IfAlive()?.Destroy();
        poolBalasRoot.IfAlive()?.Destroy();
        foreach (var tracer in poolBalas)
            tracer.IfAlive()?.Destroy();
    }

    private IEnumerator WaitForPlay()
    {
        do yield return OneTick;
        while (!MissionIsPlaying);
    }
}
