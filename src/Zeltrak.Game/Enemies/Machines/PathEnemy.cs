namespace Zeltrak.Game.Enemies.Machines;

/// <summary>What mechs, drones and mutants share: their place in the waves, their strength and a curve to travel along.</summary>
public abstract class PathEnemy : Component, Enemy
{
    /// <summary>Its wave, and its turn in that wave.</summary>
    public int OleadaAsignada;
    public int TurnoEnOleada;

    /// <summary>Its cover group.</summary>
    public int GrupoCobertura;
    public bool isBoss;
    public bool IsInitialActivo;
    public bool isActivo;
    public bool isActivoToShooting;
    public bool isPlayerDetected;

    /// <summary>Its health, and its full health.</summary>
    public float damage_global = 100f;
    public float initialdamage;
    public float damageToApply = 30f;
    public float probabilidad_damageToPlayer;

    /// <summary>Seconds between shots.</summary>
    public float ratioFiring = 0.05f;

    /// <summary>Seconds added to the director's activation delay.</summary>
    public float retardoStart;
    public float radioFrontAlerta = 10f;
    public float radioBackAlerta = 3f;

    /// <summary>How far the warnings of other enemies carry to it.</summary>
    public float radioAlertaOtherEnemies = 20f;
    public bool isloopingway;
    public List<SceneObject> InitialPath = [];
    public float Speed = 4f;
    public SceneController? myscenecontroller;
    public PlayerControl? myplayercontroller;
    public SoundSource? myaudiosource;

    /// <summary>What it aims at: the ally when there is one, or else the player.</summary>
    protected SceneObject? objetivoPlayer;

    /// <summary>The point of the curve that it makes for, and the smoothed point where it is.</summary>
    protected Vector3 finalTarget;
    protected Vector3 actualTarget;
    protected List<Vector3> waypoints_bezier = [];

    /// <summary>Seconds that the whole curve takes, and that it has travelled.</summary>
    protected float totaltime = 1f;
    protected float actualtime;

    private List<float> normalizedtime = [];
    private bool isActivating;

    protected SceneObject tr => Object;
    protected bool HasCurve => waypoints_bezier.Count > 0;
    protected float HealthShare => initialdamage > 0f ? damage_global / initialdamage : 0f;
    protected Vector3 PlayerPosition => objetivoPlayer.IfAlive()?.Position ?? tr.Position + tr.Forward;
    protected static bool IsAlarmOn => RunningMission.Director?.estadoescena == SceneController.EstadosEscena.detectado;

    public virtual void ApplyDifficultyFactorToInitialHealth(float factor) => initialdamage *= factor;

    public virtual void ApplyDifficultyFactorToHealth(float factor) => damage_global *= factor;

    public void ApplyDifficultyFactorToDamage(float factor) => damageToApply *= factor;

    public void ApplyDifficultyFactorToDamageProbability(float factor) => probabilidad_damageToPlayer *= factor;

    public virtual float GetInitialHealth() => isActivo ? initialdamage : damage_global;

    public float GetCurrentHealth() => damage_global;

    public float GetDamage() => damageToApply;

    public float GetDamageProbability() => probabilidad_damageToPlayer;

    public virtual void SetInitialHealth(float health) => initialdamage = health;

    public virtual void SetCurrentHealth(float health) => damage_global = health;

    public void SetDamage(float damage) => damageToApply = damage;

    public void SetDamageProbability(float prob) => probabilidad_damageToPlayer = prob;

    public int GetWave() => OleadaAsignada;

    public int GetTurn() => TurnoEnOleada;

    public bool IsBoss() => isBoss;

    public bool IsActive() => isActivo;

    public bool OnlyActiveOnSceneDetected() => false;

    /// <summary>Brings it into the fight after a delay. Only the first call counts.</summary>
    public IEnumerator Activar(float timeToActivate)
    {
        if (isActivating)
            yield break;
        isActivating = true;
        yield return Enter(timeToActivate + retardoStart);
    }

    protected abstract IEnumerator Enter(float delay);

    protected void FindPlayer()
    {
        myscenecontroller = RunningMission.Director;
        myplayercontroller = RunningMission.Player ?? Scene.Find<PlayerControl>();
        objetivoPlayer = myscenecontroller?.myPlayerApoyo.IfAlive()?.Object ?? myplayercontroller?.Object;
    }

    protected void Follow(SceneObject start, List<SceneObject> nodes, bool loops, SceneObject? end = null)
    {
        waypoints_bezier = Bezier.GetBezierCurve(start, nodes, end ?? nodes[^1], loops);
        normalizedtime = Bezier.CalculateNormalizedTimes(waypoints_bezier, out var distanceBezier);
        totaltime = distanceBezier / Speed;
    }

    protected Vector3 PointAt(float share) => Bezier.GetPositionInternal(waypoints_bezier, normalizedtime, share);

    /// <summary>Stands it on its first node. A path too short to travel leaves it there, or where it is.</summary>
    protected void TakeStart(string warning)
    {
        if (InitialPath.Count < 2)
            Log.Warning(warning + tr.Name);
        tr.Position = finalTarget = actualTarget = InitialPath.Count > 0 ? InitialPath[0].Position : tr.Position;
    }

    /// <summary>One frame's turn of a rotation towards a direction.</summary>
    protected static Quaternion Turned(Quaternion from, Vector3 direction, float rate) =>
        direction == Vector3.Zero ? from : Quaternion.Blend(from, Quaternion.Look(direction), rate * Time.Delta);

    protected void PlayLoop(SoundClip? loop)
    {
        if (myaudiosource.IfAlive() is not { } source)
            return;
        if (loop is not null && source.Clip != loop)
            source.Clip = loop;
        if (!source.IsPlaying)
            source.Play();
    }

    public void AudioStop() => myaudiosource.IfAlive()?.Stop();

    protected void HitPlayer(Vector3 muzzle, Vector3 point, PlayerControl.origenDamage origin)
    {
        var way = muzzle - PlayerPosition;
        myplayercontroller.IfAlive()?.ApplyDamage(damageToApply, way, point, way, tr, origin, tr);
    }
}
